namespace Zandrovix.Game.Services;

/// <summary>
/// What the services need of the player's progression, which <c>PlayerData</c> and the item catalogue own. Until
/// they install their own answers the defaults read the save store directly (an item's count is stored under its
/// id), know no catalogue and report no attack or frame rate.
/// </summary>
public sealed class PlayerLinks
{
    public static PlayerLinks Current => App.Current.Service(() => new PlayerLinks());

    /// <summary>Every item id of the catalogue, in catalogue order.</summary>
    public Func<IReadOnlyList<string>> ItemIds { get; set; } = static () => [];

    /// <summary>The count of one item; a missing key is 0, and reading adds nothing to the store.</summary>
    public Func<string, float> GetItem { get; set; } = StoredCount;

    /// <summary>Replaces an item's count; 0 removes its key.</summary>
    public Action<string, float> SetItem { get; set; } = StoreCount;

    /// <summary>The collection bonus of every weapon owned (<c>PlayerData.GetAllWeaponAt</c>).</summary>
    public Func<float> AllWeaponAttack { get; set; } = static () => 0;

    /// <summary>The average frame rate measured so far.</summary>
    public Func<float> AverageFps { get; set; } = static () => 0;

    static float StoredCount(string id) => PlayerPrefsEx.HasKey(id) ? PlayerPrefsEx.GetFloat(id, 0) : 0;

    static void StoreCount(string id, float count)
    {
        if (count == 0)
            PlayerPrefsEx.DeleteKey(id);
        else
            PlayerPrefsEx.SetFloat(id, count);
    }
}
