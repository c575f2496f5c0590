namespace Zandrovix.Game;

/// <summary>
/// What the mission tracker asks of parts of the game that live elsewhere: the first-run tutorial and the local
/// clock. Each part sets its entry when it starts; an entry left empty means that part is not in this run.
/// </summary>
public sealed class MissionHooks
{
    public static MissionHooks Current => App.Current.Service(() => new MissionHooks());

    /// <summary>Whether the first-run tutorial runs now; while it does, only its glass step is counted.</summary>
    public Func<bool>? TutorialRuns;

    /// <summary>The tutorial's step for a gained item of the "glass" category.</summary>
    public Action? BreakGlass;

    /// <summary>The local clock that the play-time count reads.</summary>
    public Func<DateTime> Now = static () => DateTime.Now;

    internal bool Tutorial => TutorialRuns?.Invoke() ?? false;
}
