using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The console edition's published stages, kept on the device since that edition exchanges no stage with a server:
/// each one's record is stored under its id, and its id takes one of the ten slots of <see cref="ShareStageID"/>.
/// Re-publishing a stage keeps its id and slot.
/// </summary>
public static class LocalStages
{
    public const string RecordKeyPrefix = "switch_share_stage_";
    public const string NextIdKey = "switch_share_next_id";

    /// <summary>The stage of <paramref name="id"/>, or null when the device holds none.</summary>
    public static StageData? Load(int id) =>
        StageData.Parse(PlayerPrefsEx.GetString(RecordKeyPrefix + id.ToString(CultureInfo.InvariantCulture), ""));

    /// <summary>
    /// Stores a published stage: a new one takes the next id and the first free slot, a known one (<paramref
    /// name="releaseId"/>) is replaced. False when no slot is free or the id is not this device's.
    /// </summary>
    public static bool Publish(int releaseId, string name, string text, string userId, out int id)
    {
        var slots = ShareStageID.Instance;
        id = releaseId;
        if (releaseId == -1 || Array.IndexOf(slots.GetSwithShareID(), releaseId) < 0)
        {
            var slot = slots.GetNewReleaseID();
            if (slot < 0)
                return false;
            id = PlayerPrefsEx.GetInt(NextIdKey, 1);
            PlayerPrefsEx.SetInt(NextIdKey, id + 1);
            slots.SetReleaseID(slot, id);
        }
        var record = new StageData
        {
            id = id.ToString(CultureInfo.InvariantCulture),
            user_id = userId,
            stage_name = name,
            data = text,
            update_time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        };
        PlayerPrefsEx.SetString(RecordKeyPrefix + record.id, record.ToJson());
        PlayerPrefsEx.Save();
        return true;
    }

    /// <summary>Frees the slot of <paramref name="id"/> and forgets its record.</summary>
    public static void Delete(int id)
    {
        ShareStageID.Instance.DeleteReleaseID(id);
        PlayerPrefsEx.DeleteKey(RecordKeyPrefix + id.ToString(CultureInfo.InvariantCulture));
        PlayerPrefsEx.Save();
    }
}
