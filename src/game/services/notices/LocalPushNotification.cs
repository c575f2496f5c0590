using System.Globalization;

namespace Zandrovix.Game.Services;

/// <summary>
/// The local reminders: four nudges at 19:30 one, three, six and nine days ahead, on one channel. They are
/// requested at start-up and at the title's first data load, and cancelled when the title starts loading and
/// whenever the app goes to the background while this object exists (it lives in the current scene only).
/// </summary>
public sealed class LocalPushNotification : SceneSingleton<LocalPushNotification>
{
    public const string ReminderChannel = "channelId";
    public const string LargeIcon = "icon_l";
    public const string TitleKey = "zandrovix";
    public const string ChannelKey = "zandrovix2";

    /// <summary>The importance "high" of the platform's channels.</summary>
    const int HighImportance = 4;

    /// <summary>Local time of day at which every reminder fires.</summary>
    public static readonly TimeSpan FireTimeOfDay = new(19, 30, 0);

    /// <summary>The four reminders: text key, days ahead, number.</summary>
    public static readonly (string TextKey, int Days, int Number)[] Reminders =
    [
        ("zandrovix_noti_1", 1, 1),
        ("zandrovix_noti_2", 3, 2),
        ("zandrovix_noti_3", 6, 3),
        ("zandrovix_noti_3", 9, 3),
    ];

    public string _channelId = "local";
    public List<NotificationData> dataList = [];

    static ReminderStore Store => ReminderStore.Current;

    public void RegisterChannel(string cannelId, string title, string description)
    {
        _channelId = cannelId;
        Store.Register(new ReminderStore.Channel(cannelId, title, description, HighImportance));
    }

    /// <summary>
    /// Schedules one reminder with the large icon; a time already past is skipped. The number goes with it as the
    /// badge count, the only use a phone makes of it.
    /// </summary>
    public static void AddSchedule(string title, string message, int description, DateTime elapsedTime, string cannelId) =>
        Store.Schedule(new ReminderStore.Reminder(cannelId, title, message, "", LargeIcon, elapsedTime, description));

    /// <summary>Schedules a record on this object's channel, with the number 1.</summary>
    public void AddSchedule(NotificationData data) =>
        Store.Schedule(new ReminderStore.Reminder(_channelId, data.Title, data.Body, data.Icon, LargeIcon, data.FireTime(), 1));

    public void AddData(NotificationData data) => dataList.Add(data);

    /// <summary>Cancels every scheduled and shown notification of the app.</summary>
    public static void AllClear() => Store.CancelAll();

    /// <summary>The channel and the four reminders, counted from today.</summary>
    public static void RequestReminders()
    {
        var channelName = Localizer.Localize(ChannelKey);
        Instance.RegisterChannel(ReminderChannel, channelName, channelName);
        var title = Localizer.Localize(TitleKey);
        var today = Store.Now.Date;
        foreach (var (textKey, days, number) in Reminders)
            AddSchedule(title, Localizer.Localize(textKey), number, FireTimeOf(today, days), ReminderChannel);
    }

    public static DateTime FireTimeOf(DateTime today, int days) => today.Date.AddDays(days) + FireTimeOfDay;

    protected override void OnPause(bool paused)
    {
        if (!paused)
            return;
        AllClear();
        foreach (var data in dataList)
            AddSchedule(data);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"reminders cancelled; {Store.Pending.Count} kept"));
    }
}
