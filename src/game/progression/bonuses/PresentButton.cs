namespace Zandrovix.Game;

/// <summary>
/// The play screen's present button. Nothing shows it: it leaves during the first-run tutorial and the level-up
/// test, and otherwise stays hidden and does nothing.
/// </summary>
public sealed class PresentButton : Component
{
    public const string TutorialKey = "tutorial";
    /// <summary>The tutorial step from which the first run is over.</summary>
    public const int TutorialDone = 99;

    protected override void OnCreate()
    {
        var testRuns = PlayHooks.Current.IsMaxLvChallenge?.Invoke() ?? false;
        if (PlayerPrefsEx.GetInt(TutorialKey, 0) < TutorialDone || testRuns)
            GameObject.Destroy();
        else
            GameObject.SetActive(false);
    }
}
