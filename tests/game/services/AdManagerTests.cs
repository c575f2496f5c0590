/*
 * Runs the ad service inside a headless TestRun. The first test picks the edition before spawning
 * the service, then checks which ad units the mediation SDK holds and that the show calls report
 * back before they return. The second spawns two services and checks that the later one goes,
 * while the earlier one is still the instance after a scene load.
 */
using Zandrovix.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Services;

public class AdManagerTests
{
    [Theory]
    [InlineData(ConfigAsset.Mode.NORMAL, true)]
    [InlineData(ConfigAsset.Mode.SWITCH, false)]
    public void Every_reward_and_break_completes_inside_the_call_in_both_editions(ConfigAsset.Mode edition, bool sdkStarted)
    {
        using var run = new TestRun();
        ConfigAsset.Instance.mode = edition;
        var start = new GameObject("start");
        var ads = start.AddComponent<AdsManagerZVX>(a => a.androidID = new AdManager.IDSetting(rewardedID: "reward-unit"));
        run.Spawn(start);
        Assert.Equal(sdkStarted, AdMediationSdk.Current.IsStarted);
        // Only the rewarded id was set, so the started SDK holds that one unit; the SWITCH edition
        // registers none.
        Assert.Equal(sdkStarted ? ["rewarded:reward-unit"] : [], AdMediationSdk.Current.Units);

        var log = new List<string>();
        AdManager.Instance.ShowVideo(() => log.Add("granted"), () => log.Add("failed"));
        AdManager.Instance.ShowVideo(success => log.Add($"picks {success}"));
        AdManager.Instance.ShowInterstitial(() => log.Add("after break"));
        AdsNotiPopup.TimeShow(() => log.Add("after popup break"));
        // No Step comes between the calls and this check, so a callback put off to a later frame
        // would be missing here.
        Assert.Equal(["granted", "picks True", "after break", "after popup break"], log);
        Assert.Same(ads, AdManager.Instance);
    }

    [Fact]
    public void A_second_service_destroys_itself_and_the_first_outlives_scenes()
    {
        using var run = new TestRun();
        var first = run.Spawn(new GameObject("first")).AddComponent<AdManager>();
        var second = run.Spawn(new GameObject("second")).AddComponent<AdManager>();
        run.Step();
        Assert.True(second.GameObject.IsDestroyed);

        run.App.Scenes.LoadNow("Empty");
        Assert.Same(first, AdManager.Instance);
    }
}
