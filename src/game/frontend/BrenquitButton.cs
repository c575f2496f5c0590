/*
 * Hides its object where ConfigMode.IsSwitch() holds; otherwise a click logs an event, then opens
 * the address FrontLinks holds at that moment.
 */
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>The more-apps button: opens the store page of the maker's other apps. Phones only.</summary>
public sealed class BrenquitButton : Component
{
    public const string EventName = "app_brenquit";

    public Button? button;

    protected override void OnCreate()
    {
        if (ConfigMode.IsSwitch())
            GameObject.SetActive(false);
    }

    protected override void OnStart()
    {
        // No lookup on the object here: button must be assigned before start, or clicks do
        // nothing.
        if (button is not null)
            button.Clicked += Press;
    }

    public static void Press()
    {
        // Logged before the address check, so presses that open nothing count too.
        EventLog.Instance.LogEvent(EventName);
        var address = FrontLinks.Current.MoreAppsUrl;
        if (string.IsNullOrWhiteSpace(address))
            Log.Info("No address of the other apps is set; nothing was opened");
        else if (!App.Current.Devices.System.OpenUrl(address))
            Log.Warning("The page of the other apps could not be opened");
    }
}
