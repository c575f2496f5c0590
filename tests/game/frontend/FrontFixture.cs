using System.Text.Json;
using Zandrovix.Content;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Frontend;

/// <summary>
/// A run with the front end installed: the real start scene and title screen (the title without its 3D school), and
/// bare rooms with controllers standing in for the play scenes and the shared-stage scene.
/// </summary>
public static class FrontFixture
{
    public static readonly string[] Rooms =
        [nameof(Zandrovix.Game.SceneName.GameScene), nameof(Zandrovix.Game.SceneName.SmallRoom),
            nameof(Zandrovix.Game.SceneName.ShareTitle)];

    /// <summary>A run on <paramref name="dataFolder"/> (a new one when null), in the given edition, not yet in a scene.</summary>
    public static TestRun Run(string? dataFolder = null, bool console = false)
    {
        var run = UiDriver.WithFonts(dataFolder: dataFolder);
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        GameData.Install(run.App);
        PopupTemplates.Install(run.App);
        PlayerServiceLinks.Install(run.App);
        ServiceScreens.Install(run.App);
        FrontScreens.Register(run.App);
        TutorialTemplates.Register(run.App.Templates);
        MissionTemplates.Register(run.App.Templates);
        CraftTemplates.EnsureRegistered(run.App.Templates);
        AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        run.App.Scenes.Register(LogoScene.Name, LogoScene.Build);
        run.App.Scenes.Register(TitleScene.Name, scene => TitleScene.Screen(scene));
        foreach (var room in Rooms)
            run.App.Scenes.Register(room, scene => ScreensFixture.Room(scene, room));
        return run;
    }

    /// <summary>Loads <paramref name="scene"/> at once and lets it settle past its fade-in.</summary>
    public static TestRun Enter(this TestRun run, string scene)
    {
        run.App.Scenes.LoadNow(scene);
        return run.Seconds(1.5f);
    }

    /// <summary>Steps until a load has finished and the new scene's fade is gone, or gives up after a while.</summary>
    public static TestRun Settle(this TestRun run)
    {
        for (var i = 0; i < 600 && (SceneManagerEx.IsLoading || SceneManagerBase.isFade); i++)
            run.Step();
        return run.Seconds(1);
    }

    public static string SceneNow(this TestRun run) => run.App.Scenes.Active.Name;

    public static T? Open<T>() where T : PopupBase =>
        PopupManager.popupBaseList.OfType<T>().LastOrDefault(p => !p.GameObject.IsDestroyed);

    public static T? Find<T>() where T : class =>
        App.Current.Scenes.Active.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public static List<string> Events(this TestRun run)
    {
        var path = Path.Combine(run.DataFolder, AnalyticsFile.FileName);
        return !File.Exists(path) ? [] :
            [.. File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement)
                .Where(line => line.TryGetProperty("event", out _)).Select(line => line.GetProperty("event").GetString()!)];
    }
}
