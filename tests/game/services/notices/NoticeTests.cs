/*
 * Covers three services that address the player outside of play: notices downloaded as a table,
 * local reminders, and the prompt for a review. Notice tests parse a fixed table or run the load
 * coroutine until it either shows a list or closes the popup. Reminder tests fix the clock and
 * look at what the store holds, also after a restart on the same folder. Review tests set the
 * saved play minutes and read the decision and the time it records.
 */
using Zandrovix.Game.Services;
using Zandrovix.Tests.Server;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Services;

public class NoticeTests
{
    /// <summary>
    /// The doubled backslash puts a literal \n into the cell, which parsing turns into a line
    /// break. The ";" line, the blank line and the row with only a date and a title yield no
    /// notice.
    /// </summary>
    const string Table = "date\ttitle\tkind\tja\ten\tko\n"
        + "2026/12/20\tWelcome\tNEWS\tようこそ\\n学校へ\tWelcome\\nto school\t환영\n"
        + ";\tan operator's note\n"
        + "\n"
        + "2026/12/21\tshort\n"
        + "2026/12/22\tOnly Japanese\tTIPS\tにほんご\n"
        + "2026/12/23\t<b>Sale</b>\tEVENT\tセール\tSale on <color=red>now</color>\n";

    /// <summary>
    /// Languages 0, 1 and 2 read the ja, en and ko columns, and 6 has no column, so it reads
    /// English. A row without the wanted text falls back to English, as the third does for Korean;
    /// the second has only Japanese and shows that throughout.
    /// </summary>
    [Theory]
    [InlineData(0, "ようこそ\n学校へ", "にほんご", "セール")]
    [InlineData(1, "Welcome\nto school", "にほんご", "Sale on <color=red>now</color>")]
    [InlineData(2, "환영", "にほんご", "Sale on <color=red>now</color>")]
    [InlineData(6, "Welcome\nto school", "にほんご", "Sale on <color=red>now</color>")]
    public void Rows_after_the_header_become_notices_and_short_ones_are_skipped_or_fall_back_to_English(int language,
        string first, string second, string third)
    {
        using var game = new Installation();
        Localizer.LangKind = language;
        var notices = NoticeList.Parse(Table);

        // GetTime joins the date and the title, and leaves markup in the title as it is.
        Assert.Equal(["2026/12/20 Welcome", "2026/12/22 Only Japanese", "2026/12/23 <b>Sale</b>"],
            notices.Select(notice => notice.GetTime()));
        Assert.Equal(["NEWS", "TIPS", "EVENT"], notices.Select(notice => notice.GetKind()));
        Assert.Equal([first, second, third], notices.Select(notice => notice.GetBody()));
    }

    /// <summary>Runs the notice popup's load as the title (with a load action) or the menu (without) would.</summary>
    static (List<NoticeData>? Shown, bool Closed, int Loaded) Open(Installation game, bool fromTitle)
    {
        List<NoticeData>? shown = null;
        var closed = false;
        var loaded = 0;
        CoroutineRunnner.Run(NoticeList.Load(fromTitle ? () => loaded++ : null, list => shown = list, () => closed = true));
        // Load ends in one of two ways, a list or a close, so waiting for either one also ends the
        // wait when a download fails.
        game.StepUntil(() => shown is not null || closed);
        return (shown, closed, loaded);
    }

    [Fact]
    public void The_title_shows_a_notice_text_once_the_menu_always_and_a_failed_download_closes_the_popup()
    {
        var server = Installation.StartServer();
        try
        {
            using var game = new Installation(server.Server.BaseAddress);
            var first = Open(game, fromTitle: true);
            Assert.Equal((false, 1), (first.Closed, first.Loaded));
            Assert.Contains(first.Shown!, notice => notice.GetTime().Contains("Welcome to Zandrovix!", StringComparison.Ordinal));

            // The text was already shown, so the title closes the popup, yet the load action still
            // runs once; without it the title would not hear that loading was over. The count
            // starts again at 0 in each Open.
            Assert.Equal((null, true, 1), Open(game, fromTitle: true));
            Assert.NotEmpty(Open(game, fromTitle: false).Shown!);

            ServerAddress.Current.Set(StubServer.Nowhere());
            // Clearing the remembered text rules out "already shown" as the reason for closing. It
            // must still be empty afterwards, so a failed download doesn't mark anything as seen.
            SaveData.Instance.PreNotice = "";
            Assert.Equal((null, true, 0), Open(game, fromTitle: false));
            Assert.Equal("", SaveData.Instance.PreNotice);
        }
        finally
        {
            Installation.Stop(server);
        }
    }

    [Fact]
    public void The_console_edition_shows_no_notices()
    {
        using var game = new Installation(StubServer.Nowhere());
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        Assert.Equal((null, true, 0), Open(game, fromTitle: false));
    }
}

public class ReminderTests
{
    /// <summary>
    /// A fixed zone of nine hours without daylight saving, so the expected times don't depend on
    /// the machine's own zone.
    /// </summary>
    static readonly TimeZoneInfo Tokyo = TimeZoneInfo.CreateCustomTimeZone("test+9", TimeSpan.FromHours(9), "test+9", "test+9");

    static Installation At(DateTime localNow, string? folder = null)
    {
        var game = new Installation(folder: folder);
        // The offset has to match the zone above; then localNow is exactly the local time that the
        // reminders are planned from.
        ReminderStore.Current.Clock = new ManualClock(new DateTimeOffset(localNow, TimeSpan.FromHours(9)), Tokyo);
        return game;
    }

    [Fact]
    public void Four_reminders_at_half_past_seven_one_three_six_and_nine_days_ahead_are_kept_in_the_data_folder()
    {
        var folder = TestRun.NewFolder();
        using (var game = At(new DateTime(2031, 3, 30, 20, 0, 0), folder))
        {
            LocalPushNotification.RequestReminders();
            Assert.True(File.Exists(Path.Combine(folder, ReminderStore.FileName)));
        }
        // Opens the same folder again, so the reminders checked below must have come from the
        // file.
        using var restarted = At(new DateTime(2031, 3, 30, 20, 0, 0), folder);
        var store = ReminderStore.Current;

        // Counted from 30 March, 1, 3, 6 and 9 days ahead fall on 31 March and 2, 5 and 8 April.
        // The clock stands at 20:00, already past 19:30, and the first reminder is still only one
        // day ahead. The fourth reuses number and text 3.
        Assert.Equal([new DateTime(2031, 3, 31, 19, 30, 0), new DateTime(2031, 4, 2, 19, 30, 0),
            new DateTime(2031, 4, 5, 19, 30, 0), new DateTime(2031, 4, 8, 19, 30, 0)], store.Pending.Select(r => r.FireTime));
        Assert.Equal([1, 2, 3, 3], store.Pending.Select(r => r.Number));
        Assert.Equal([Installation.Text("zandrovix_noti_1"), Installation.Text("zandrovix_noti_2"),
            Installation.Text("zandrovix_noti_3"), Installation.Text("zandrovix_noti_3")], store.Pending.Select(r => r.Text));
        Assert.All(store.Pending, reminder => Assert.Equal(
            (LocalPushNotification.ReminderChannel, Installation.Text("zandrovix"), "icon_l"),
            (reminder.Channel, reminder.Title, reminder.LargeIcon)));
        var channel = Assert.Single(store.Channels);
        Assert.Equal((LocalPushNotification.ReminderChannel, Installation.Text("zandrovix2"), 4),
            (channel.Id, channel.Name, channel.Importance));
    }

    [Fact]
    public void A_past_time_is_skipped_and_going_to_the_background_cancels_only_while_the_reminder_object_exists()
    {
        using var game = At(new DateTime(2031, 3, 30, 12, 0, 0));
        // One minute before the clock's noon, so it is dropped and not fired late.
        LocalPushNotification.AddSchedule("t", "past", 1, new DateTime(2031, 3, 30, 11, 59, 0), "channelId");
        Assert.Empty(ReminderStore.Current.Pending);

        LocalPushNotification.RequestReminders();
        // Pausing clears the four pending reminders and resuming doesn't bring them back.
        game.Run.App.SetPaused(true);
        game.Run.App.SetPaused(false);
        Assert.Empty(ReminderStore.Current.Pending);

        LocalPushNotification.RequestReminders();
        // Loading another scene removes the object that reacts to the pause, so the same pause now
        // leaves all four pending.
        game.Run.App.Scenes.LoadNow("Other");
        game.Run.App.SetPaused(true);
        Assert.Equal(4, ReminderStore.Current.Pending.Count);

        LocalPushNotification.AllClear();
        Assert.Empty(ReminderStore.Current.Pending);
    }
}

public class ReviewPromptTests
{
    /// <summary>
    /// What counts is the play time since the last prompt, and it must be more than 20 minutes: 50
    /// after 25 asks, 50 after 30 is exactly 20 and doesn't. At 99 minutes the never flag or a
    /// device without compute shaders still stops it.
    /// </summary>
    [Theory]
    [InlineData(21, 0, 0, false, true)]
    [InlineData(20, 0, 0, false, false)]
    [InlineData(50, 25, 0, false, true)]
    [InlineData(50, 30, 0, false, false)]
    [InlineData(99, 0, 1, false, false)]
    [InlineData(99, 0, 0, true, false)]
    public void The_title_asks_for_a_review_after_twenty_minutes_of_play_unless_told_never(int played, int lastPrompt,
        int never, bool weakDevice, bool asks)
    {
        using var game = new Installation();
        PlayerPrefsEx.SetInt(SaveKey.dataPlayMinute, played);
        PlayerPrefsEx.SetInt(ReviewPrompt.ReviewTimeKey, lastPrompt);
        PlayerPrefsEx.SetInt(ReviewPrompt.NoViewKey, never);
        FrontLinks.Current.SupportsComputeShaders = !weakDevice;

        Assert.Equal(asks, ReviewPrompt.ShouldPromptAtTitle());
        // Asking also stores the current minutes as the last prompt, so the next wait starts
        // there; a refusal leaves the old value.
        Assert.Equal(asks ? played : lastPrompt, PlayerPrefsEx.GetInt(ReviewPrompt.ReviewTimeKey, -1));
    }

    [Fact]
    public void The_buttons_open_their_pages_only_when_set_and_never_again_sticks()
    {
        using var game = new Installation();
        var shell = (HeadlessShell)game.Run.App.Devices.System;
        ReviewPrompt.Review();
        ReviewPrompt.Trouble();
        Assert.Empty(shell.OpenedUrls);
        Assert.Contains("No feedback form address is set; nothing was opened", game.Lines);

        ServiceSettings.Current.FeedbackFormUrl = "https://example.org/form";
        ReviewPrompt.Trouble();
        Assert.Equal(["https://example.org/form"], shell.OpenedUrls);

        ReviewPrompt.NeverAgain();
        // 500 minutes is far beyond the limit, so only the never flag can make the answer false.
        PlayerPrefsEx.SetInt(SaveKey.dataPlayMinute, 500);
        Assert.False(ReviewPrompt.ShouldPromptAtTitle());
    }
}
