using Zandrovix.Content;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Game.Frontend;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Services;

/// <summary>The services and edition switches that the real start and title scenes hold.</summary>
public class ServiceWiringTests
{
    [Fact]
    public void The_start_scene_holds_the_reward_service_and_the_remote_values_and_both_outlive_it()
    {
        using var run = FrontFixture.Run();
        run.Enter(LogoScene.Name).Settle();

        Assert.NotEqual(LogoScene.Name, run.SceneNow());
        // Revival and the god-stone offer ask for the service without making one: it must be there already.
        Assert.IsType<AdsManagerZVX>(AdManager.instance);
        var remotes = run.App.Scenes.Loaded().SelectMany(scene => scene.AllObjects())
            .Where(node => !node.IsDestroyed && node.GetComponent<RemoteConfig>() is not null).ToList();
        Assert.Single(remotes);
        Assert.Same(remotes[0].GetComponent<RemoteConfig>(), RemoteConfig.Instance);
    }

    [Theory]
    [InlineData(false, false, "icon/hand", "title_hint")]
    [InlineData(true, true, "icon/arrow", "title_hint_pad")]
    [InlineData(true, false, "icon/arrow", "title_hint")] // the game-pad edition at the keyboard names the key
    public void The_title_shows_the_hint_and_start_picture_of_its_edition(bool console, bool pad, string startPicture,
        string hint)
    {
        using var run = FrontFixture.Run(console: console);
        run.App.Input.PadConnected = pad;
        run.Enter(TitleScene.Name);

        Assert.Equal((!console, console), (run.Widget("StartHint").ActiveSelf, run.Widget("StartHintPad").ActiveSelf));
        var shown = run.Widget(console ? "StartHintPad" : "StartHint").GetComponent<Text>()!;
        Assert.Equal(Localizer.Localize(hint), shown.Content);
        var icon = run.Widget("StartButton").Transform.Find("Content/Icon")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(startPicture, icon.Sprite!.Name);
    }
}
