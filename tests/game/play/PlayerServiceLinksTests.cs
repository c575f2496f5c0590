/*
 * Checks that installing the service links lets services read items through PlayerLinks, and that
 * announcing a replaced save makes PlayerData forget its cached expiries.
 */
using Zandrovix.Game.Services;

namespace Zandrovix.Tests.Game.Play;

public class PlayerServiceLinksTests
{
    [Fact]
    public void The_services_see_the_catalogue_and_a_replaced_save_drops_the_cached_powers()
    {
        using var run = ItemFixture.Run();
        PlayerServiceLinks.Install(run.App);
        var data = PlayerData.Instance;
        data.AddItem("wood1", 30);

        Assert.Contains("wood1", PlayerLinks.Current.ItemIds());
        Assert.Equal(30f, PlayerLinks.Current.GetItem("wood1"));
        // This read caches the power as inactive, which is why the later write stays unseen until
        // the announcement.
        Assert.False(data.IsActivePower("item_power_1"));

        // A take-over writes a save in which the power runs for another hour.
        PlayerPrefsEx.SetString("item_power_1", SaveDates.Format(DateTime.Now.AddHours(1)));
        Assert.False(data.IsActivePower("item_power_1"));
        SaveReplaced.Announce();

        Assert.True(data.IsActivePower("item_power_1"));
    }
}
