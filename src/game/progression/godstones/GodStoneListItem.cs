using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// One offer of the god-stone popup: a timed god power for a number of minutes at a price in god stones. While the
/// power runs, its button counts down the time left; row 0 is the free offer of god stones for a video instead.
/// </summary>
public sealed class GodStoneListItem : Component
{
    public const string GodStone = MissionManager.GodStone;
    public const string NameKeyPrefix = "god stone_power";
    public const string FreeTitleKey = "view_video";
    public const int FreeStones = 30;
    const float CountdownStep = 0.3f;

    public int index = 1;
    public string itemPowerID = "item_power_1";
    public int cost = 150;
    public int minutes = 5;
    public GodStonePopup? godStonePopup;
    public Text? titleText, bodyText, timeText, buttonText;
    public Button? button;

    Sequence? countdown;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The offer's name: the text of "god stone_power" and the row's index.</summary>
    public string DisplayName => Localizer.Localize(NameKeyPrefix + index.ToString(Invariant));

    protected override void OnCreate()
    {
        if (index != 0 && button is not null)
        {
            var name = DisplayName;
            button.Clicked += () => Use(itemPowerID, name);
        }
        View();
    }

    public void View()
    {
        Set(timeText, Format(Localizer.Localize("time_minute"), minutes));
        if (index == 0)
        {
            Set(titleText, Localizer.Localize(FreeTitleKey));
            Set(buttonText, Format(Localizer.Localize("multi_get"), FreeStones));
            Set(bodyText, Format(Localizer.Localize("god stone_power_body0"), FreeStones));
            return;
        }
        var price = Format(Localizer.Localize("active_god_power"), cost);
        if (PlayerData.Instance.IsActivePower(itemPowerID))
            UpdateButtonText(itemPowerID, buttonText, price);
        else
            Set(buttonText, price);
    }

    /// <summary>Counts the power's time down on the button, and puts the price back once it has run out.</summary>
    public void UpdateButtonText(string key, Text? label, string price)
    {
        StopSequence(countdown);
        countdown = StartSequence(Countdown(key, label, price));
    }

    IEnumerator Countdown(string key, Text? label, string price)
    {
        var expiry = PlayerData.Instance.GetPower(key);
        while (true)
        {
            var left = expiry - DateTime.Now;
            if (left < TimeSpan.Zero)
            {
                Set(label, price);
                countdown = null;
                yield break;
            }
            Set(label, CountdownText(Localizer.Localize("activing"), left));
            yield return Wait.Seconds(CountdownStep);
        }
    }

    /// <summary>The label over the minutes and seconds left; minutes are not capped at an hour.</summary>
    public static string CountdownText(string label, TimeSpan left)
    {
        var seconds = (long)left.TotalSeconds;
        return string.Format(Invariant, "{0}\n{1:00}:{2:00}", label, seconds / 60, seconds % 60);
    }

    /// <summary>Buys the power <paramref name="key"/> for this row's minutes, unless it runs or the stones are short.</summary>
    public void Use(string key, string name)
    {
        var player = PlayerData.Instance;
        if (player.IsActivePower(key))
        {
            PopupManager.ShowMiniDialog("activing_now", () => button?.Select());
            return;
        }
        if (player.GetItem(GodStone) < cost)
        {
            godStonePopup?.NoItem(index);
            return;
        }
        var expiry = DateTime.Now.AddMinutes(minutes);
        PlayerPrefsEx.SetString(key, SaveDates.Format(expiry));
        PlayerPrefsEx.Save(false);
        player.SetPowerTime(key, expiry);
        var goal = MissionDataManager.Instance.Goal(MissionManager.GodStoneGoal);
        var goalWasClear = goal is null || goal.IsClear();
        var popup = godStonePopup;
        var message = PopupManager.ShowMiniDialog("god_stone_use_message", () =>
        {
            if (goalWasClear)
                button?.Select();
            else
                PopupManager.ShowMiniDialog("mission_dialog3", () => popup?.Close());
        });
        Set(message?.Body, Format(Localizer.Localize("god_stone_use_message"), cost, name));
        player.AddItem(GodStone, -cost);
        View();
        popup?.Init();
    }

    static void Set(Text? label, string words) => PopupManager.SetText(label, words);

    static string Format(string format, params object[] values)
    {
        try
        {
            return string.Format(Invariant, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
