/*
 * Parses the saved string afresh on each read and rewrites it whole on each change, so no slot
 * state is held between calls. GetNewReleaseID finds an index that SetReleaseID can fill.
 * DeleteReleaseID looks up the id and frees its slot through SetReleaseID.
 */
using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The console edition's ten slots of published stage ids, kept under "switch_share_id" as ten integers joined by
/// ","; -1 marks a free slot.
/// </summary>
public sealed class ShareStageID : SceneSingleton<ShareStageID>
{
    public const int Slots = 10;
    public const int Free = -1;

    public int[] GetSwithShareID()
    {
        var pieces = PlayerPrefsEx.GetString(SaveKey.switchShareID, "").Split(',');
        var ids = new int[Slots];
        // Missing or unreadable pieces become Free and extra ones are ignored: "7,x" gives 7 and
        // then nine times -1.
        for (var i = 0; i < Slots; i++)
            ids[i] = i < pieces.Length && int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
                out var id) ? id : Free;
        return ids;
    }

    /// <summary>
    /// The lowest free index, or -1 when all are taken, which SetReleaseID ignores.
    /// </summary>
    public int GetNewReleaseID() => Array.IndexOf(GetSwithShareID(), Free);

    public void SetReleaseID(int index, int id)
    {
        var ids = GetSwithShareID();
        if (index is < 0 or >= Slots)
            return;
        ids[index] = id;
        PlayerPrefsEx.SetString(SaveKey.switchShareID,
            string.Join(",", ids.Select(i => i.ToString(CultureInfo.InvariantCulture))));
        PlayerPrefsEx.Save();
    }

    public void DeleteReleaseID(int id)
    {
        var slot = Array.IndexOf(GetSwithShareID(), id);
        if (slot < 0)
        {
            Log.Error("消すステージが見つかりませんでした。 [" + id + "]  " + PlayerPrefsEx.GetString(SaveKey.switchShareID, ""));
            return;
        }
        Log.Error(slot + "を削除");
        SetReleaseID(slot, Free);
    }
}
