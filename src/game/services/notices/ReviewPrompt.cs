namespace Zandrovix.Game.Services;

/// <summary>
/// The review prompt's rules: when the title offers it, and what its three buttons do (rate the app in the store,
/// report a problem through the outside form, never ask again). The review popup's buttons call these and close.
/// </summary>
public static class ReviewPrompt
{
    public const string NoViewKey = "data_no_view_review";
    public const string ReviewTimeKey = "data_review_time_minute";
    public const string ReviewEvent = "app_review";

    /// <summary>Minutes of play between two prompts at the title.</summary>
    public const int MinutesBetweenPrompts = 20;

    /// <summary>
    /// Whether the title opens the prompt now: not turned off, more than twenty minutes played since the last
    /// prompt, and a device good enough to show the game well. A yes records the minute and saves.
    /// </summary>
    public static bool ShouldPromptAtTitle()
    {
        var played = PlayerPrefsEx.GetInt(SaveKey.dataPlayMinute, 0);
        if (PlayerPrefsEx.GetInt(NoViewKey, 0) == 1 || played - PlayerPrefsEx.GetInt(ReviewTimeKey, 0) <= MinutesBetweenPrompts
            || !FrontLinks.Current.SupportsComputeShaders)
            return false;
        PlayerPrefsEx.SetInt(ReviewTimeKey, played);
        PlayerPrefsEx.Save();
        return true;
    }

    public static void Review()
    {
        Services.EventLog.Instance.LogEvent(ReviewEvent);
        var package = ServiceSettings.Current.PackageId;
        Open(package.Length == 0 ? "" : ServiceSettings.StorePagePrefix + package, "store page");
    }

    public static void Trouble() => Open(ServiceSettings.Current.FeedbackFormUrl, "feedback form");

    public static void NeverAgain()
    {
        PlayerPrefsEx.SetInt(NoViewKey, 1);
        PlayerPrefsEx.Save();
    }

    static void Open(string address, string what)
    {
        if (string.IsNullOrWhiteSpace(address))
            Log.Info($"No {what} address is set; nothing was opened");
        else if (!App.Current.Devices.System.OpenUrl(address))
            Log.Warning($"The {what} could not be opened");
    }
}
