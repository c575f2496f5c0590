using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression.Levels;

/// <summary>
/// The small room as the game loads it for a level-up test, with a stand-in title scene to leave to. The save is
/// set before the load, as the school-level popup would leave it.
/// </summary>
static class LevelTestFixture
{
    public const string TitleMarker = "TitleStandIn";

    public static TestRun SmallRoom(int level, int maxMap = -1, (string Id, float Count)[]? gear = null,
        Action? beforeLoad = null)
    {
        var run = ScreensFixture.Run();
        run.App.Scenes.Register(nameof(SceneName.Title), scene => scene.Add(new GameObject(TitleMarker)));
        SmallRoomScene.Register(run.App);
        SchoolLevel.MaxMap = maxMap < 0 ? level : maxMap;
        SchoolLevel.PendingChallenge = level;
        // A player offered the test has walked the goal chain up to it, so no goal's dialog stops the clock mid-room.
        foreach (var goal in MissionDataManager.Instance.goalDatas)
            if (goal.idName != MissionManager.SchoolLvGoal && !goal.IsClear())
                goal.Clear();
        foreach (var (id, count) in gear ?? [])
        {
            PlayerData.Instance.SetItem(id, count);
            PlayerData.Instance.Equip(id);
        }
        beforeLoad?.Invoke();
        run.App.Scenes.LoadNow(SmallRoomScene.Name);
        return run;
    }

    /// <summary>
    /// Clicks button <paramref name="index"/> of the open popup named <paramref name="popup"/>; the generic dialogs
    /// share their buttons' names with other screens, so the one meant is named apart first.
    /// </summary>
    public static TestRun ClickDialog(this TestRun run, string popup, int index)
    {
        var button = run.Widget<PopupBase>(popup).Button[index].GameObject;
        button.Name = popup + "Button" + index;
        return run.Click(button.Name);
    }

    public static bool OnTitle(this TestRun run) => run.Scene.Roots.Any(root => root.Name == TitleMarker);

    public static MaxLvChallenge Test => MaxLvChallenge.instance!;

    /// <summary>Frames until the countdown has ended and the clock is running.</summary>
    public static TestRun ToStart(this TestRun run)
    {
        for (var i = 0; i < 600 && Test.countdownText!.Content != Localizer.Localize(MaxLvChallenge.StartTextKey); i++)
            run.Step();
        // The start banner's second and a half.
        return run.Seconds(1.6f);
    }
}
