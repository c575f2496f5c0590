using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// Joins the services to the player's progression: the take-over and the player summary read and write items through
/// <see cref="PlayerData"/> and the catalogue, and a replaced save (a take-over or a wipe) makes it reload its timed
/// powers and enchantments.
/// </summary>
public static class PlayerServiceLinks
{
    public static void Install(App app)
    {
        var links = app.Service(() => new PlayerLinks());
        links.ItemIds = static () => ItemDataManager.Instance.GetAllItem().Select(item => item.id).ToList();
        links.GetItem = static id => PlayerData.Instance.GetItem(id);
        links.SetItem = static (id, count) => PlayerData.Instance.SetItem(id, count);
        links.AllWeaponAttack = PlayerData.GetAllWeaponAt;
        links.AverageFps = FPSChecker.GetFPS;
        app.MakeCurrent();
        SaveReplaced.Followers += static () => PlayerData.Instance.Reload();
    }
}
