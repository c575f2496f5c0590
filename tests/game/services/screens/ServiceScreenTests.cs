/*
 * Drives the service popups (moving a save between devices, notices, review prompt) on a headless
 * installation, mostly by clicks and key presses. A typical test builds the game with Install,
 * opens a screen through ServiceScreens, steps frames until the popup or its effect appears, then
 * checks popup text, saved preferences, log lines or opened addresses. Popups, preferences and
 * settings are reached through static members, so the tests set them up only after the
 * installation exists. Network replies come from the real test server or from a StubServer with a
 * fixed answer.
 */
using Zandrovix.Content;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Services;

public class ServiceScreenTests
{
    static readonly string[] Catalogue = ["gold", "wood1"];

    /// <summary>An installation whose services show their real popups.</summary>
    static Installation Install(Uri? server = null)
    {
        // The Installation constructor puts in dialogs that only record what they show. The
        // template and screen installs therefore have to follow it, or the tests would find no
        // real popups to click.
        var game = new Installation(server);
        PlayerLinks.Current.ItemIds = () => Catalogue;
        PopupTemplates.Install(game.Run.App);
        ServiceScreens.Install(game.Run.App);
        return game;
    }

    /// <summary>The body of the open "Dialog" once it has come up.</summary>
    static PopupBase WaitForDialog(Installation game)
    {
        // The name alone is not enough, because the list may hold an entry that is not live. Last
        // then picks the newest entry when several share the name.
        game.StepUntil(() =>
            PopupManager.popupBaseList.Any(p => p.GameObject is { Name: PopupManager.DialogName, IsLive: true }));
        // Thirty more frames pass after the dialog goes live, before a caller reads its text or
        // sends it a key.
        game.Settle(30);
        return PopupManager.popupBaseList.Last(p => p.GameObject.Name == PopupManager.DialogName);
    }

    static void CloseDialog(Installation game)
    {
        // Closing goes through the Escape key, so the game's own input path is tested too. The
        // frames after it let the closing finish before the next click.
        game.Run.Press(Key.Escape);
        game.Settle(30);
    }

    static void TypeInto(Installation game, string field, string text)
    {
        // The click gives the field the focus; without it the typed characters would not reach it.
        game.Run.Click(field);
        game.Run.Type(text);
    }

    [Fact]
    public void A_save_moves_through_the_popups_and_a_wrong_code_changes_nothing()
    {
        // The server must outlive both devices, because the second one loads what the first
        // uploaded. It is stopped in the finally block, after the new device has been disposed at
        // the end of the try.
        var server = Installation.StartServer();
        try
        {
            string id, code;
            // The old device is disposed at the end of this block, before the new one is built, so
            // the two installations never exist side by side.
            using (var oldDevice = Install(server.Server.BaseAddress))
            {
                id = LoginMgr.Instance.GetID();
                PlayerPrefsEx.SetFloat("wood1", 12);
                PlayerPrefsEx.SetString("player_name", "ゆうき");
                ServiceScreens.OpenTakeOver();
                oldDevice.Settle(30);
                oldDevice.Run.Click("UploadButton");
                var shown = WaitForDialog(oldDevice);
                // The upload stores the code under this key. The empty default makes the length
                // check below fail if nothing was stored.
                code = PlayerPrefsEx.GetString(LoginMgr.TakeOverKey, "");
                Assert.True(code.Length >= 10, code);
                Assert.Equal(string.Format(Installation.Text(TakeOver.CreatedKey), id, code), shown.Body!.PlainText);
                Assert.Equal(0, PopupManager.popupBaseList.Count(p => p is LoadingPopup && p.GameObject.IsLive));
                PlayerPrefsEx.Save();
            }

            using var newDevice = Install(server.Server.BaseAddress);
            newDevice.Run.App.Scenes.Register(TakeOver.TitleScene, _ => { });
            // The new device starts with its own value of 3 and no player name, so an untouched
            // save (3, no name) can be told from a loaded one (12 and the name).
            PlayerPrefsEx.SetFloat("wood1", 3);
            ServiceScreens.OpenTakeOver();
            newDevice.Settle(30);
            TypeInto(newDevice, "UserIdField", id);
            // One extra character makes the code wrong in a way that a single Backspace can repair
            // later.
            TypeInto(newDevice, "CodeField", code + "x");
            newDevice.Run.Click("LoadButton");
            var wrong = WaitForDialog(newDevice);
            Assert.Equal(Installation.Text(TakeOver.WrongCodeKey), wrong.Body!.PlainText);
            Assert.Equal(3f, PlayerPrefsEx.GetFloat("wood1", 0));
            Assert.False(PlayerPrefsEx.HasKey("player_name"));
            CloseDialog(newDevice);

            // The field still holds the code followed by "x". Backspace removes the last
            // character, which leaves the valid code for the second try.
            newDevice.Run.Click("CodeField");
            newDevice.Run.Press(Key.Backspace);
            newDevice.Run.Click("LoadButton");
            var done = WaitForDialog(newDevice);
            Assert.Equal(Installation.Text(TakeOver.DoneKey), done.Body!.PlainText);
            Assert.Equal((12f, "ゆうき"), (PlayerPrefsEx.GetFloat("wood1", 0), PlayerPrefsEx.GetString("player_name", "")));
            CloseDialog(newDevice);
            // Leaving the success dialog is what brings the player to the title scene.
            Assert.Equal(TakeOver.TitleScene, newDevice.Run.Scene.Name);
        }
        finally
        {
            Installation.Stop(server);
        }
    }

    [Fact]
    public void A_failed_upload_shows_net_failed_and_server_texts_stay_plain()
    {
        // The status is 200, so the request itself succeeds; it is the body that is no valid
        // upload reply. The markup in it must not reach the dialog either.
        using var stub = StubServer.Answering(200, "<color=red>no</color>");
        using var game = Install(stub.Root);
        ServiceScreens.OpenTakeOver();
        game.Settle(30);
        game.Run.Click("UploadButton");
        var failed = WaitForDialog(game);
        Assert.Equal(Installation.Text(TakeOver.FailedKey), failed.Body!.PlainText);
        // Getting the default back means that no code was kept from the bad reply.
        Assert.Equal("non", PlayerPrefsEx.GetString(LoginMgr.TakeOverKey, "non"));
    }

    [Fact]
    public void A_message_whose_popup_cannot_open_still_closes_and_keeps_its_body_out_of_the_log()
    {
        // Install is not used here, so no popup templates are present and the dialog cannot be
        // built. The callback must still run once, or a caller waiting for it would hang.
        using var game = new Installation();
        var closed = 0;
        new PopupDialogs().ShowMessage(Zandrovix.Game.Services.Dialogs.Dialog, "take-over", "ID：a1 code：Secret12345",
            () => closed++);
        game.Settle(2);
        Assert.Equal(1, closed);
        Assert.Contains(game.Lines, line => line.Contains("take-over", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Lines, line => line.Contains("Secret12345", StringComparison.Ordinal));
    }

    [Fact]
    public void Notices_show_the_servers_text_verbatim_and_close_when_there_is_nothing()
    {
        // Columns are split by tabs, and the English one is read because Installation sets
        // LangKind to 1. The doubled backslash sends the two characters \n, which the popup turns
        // into a line break, while tags stay visible as text.
        const string table = "date\ttitle\tkind\tja\ten\n"
            + "2026/12/23\t<b>Sale</b>\tEVENT\tセール\tSale on <color=red>now</color>\\nall week\n";
        using var stub = StubServer.Answering(200, table);
        using var game = Install(stub.Root);
        ServiceSettings.Current.NoticeUrl = stub.Root + "notice.tsv";

        ServiceScreens.OpenNotices();
        game.StepUntil(() => Shown(game, "NoticeBody").Count > 0);
        Assert.Equal(["Sale on <color=red>now</color>\nall week"], Shown(game, "NoticeBody"));
        Assert.Equal(["2026/12/23 <b>Sale</b>"], Shown(game, "NoticeTitle"));
        Assert.Equal(["EVENT"], Shown(game, "Kind"));
        CloseDialog(game);

        // From the title the same text is not shown twice: the popup closes by itself.
        var loaded = 0;
        var again = ServiceScreens.OpenNotices(() => loaded++)!;
        // The variable was taken at opening, so the popup's destruction can be observed without
        // any key press. The callback must have run once even so.
        game.StepUntil(() => again.GameObject.IsDestroyed);
        Assert.Equal(1, loaded);
    }

    /// <summary>What the player reads in the filled rows' labels of that name.</summary>
    static List<string> Shown(Installation game, string label) =>
        [.. game.Run.App.Scenes.Active.AllObjects()
            .Where(o => o.Name == label && o.ActiveInHierarchy && !o.IsDestroyed)
            .Select(o => o.GetComponent<Text>()!.PlainText)
            .Where(text => text.Length > 0)];

    // The desktop opens web pages only, so the store page is tried, refused and logged.
    [Theory]
    [InlineData("ReviewButton", null, 0, "The store page could not be opened")]
    [InlineData("TroubleButton", "https://example.org/form", 0, null)]
    [InlineData("NoViewButton", null, 1, null)]
    public void Each_review_button_does_its_part_and_closes(string button, string? opened, int neverAgain, string? logged)
    {
        using var game = Install();
        var shell = (HeadlessShell)game.Run.App.Devices.System;
        ServiceSettings.Current.PackageId = "com.zandrovix.game";
        ServiceSettings.Current.FeedbackFormUrl = "https://example.org/form";
        // The popup is kept so that its destruction can be checked after the click, whichever
        // button was pressed.
        var popup = ServiceScreens.OpenReview()!;
        game.Settle(30);

        game.Run.Click(button);
        game.Settle(30);
        Assert.True(popup.GameObject.IsDestroyed);
        Assert.Equal(opened is null ? [] : [opened], shell.OpenedUrls);
        Assert.Equal(neverAgain, PlayerPrefsEx.GetInt(ReviewPrompt.NoViewKey, 0));
        if (logged is not null)
            Assert.Contains(logged, game.Lines);
    }

    [Fact]
    public void A_button_without_an_address_logs_that_and_opens_nothing()
    {
        // FeedbackFormUrl is left unset in this test, so the button has nothing to open and must
        // say so in the log.
        using var game = Install();
        var shell = (HeadlessShell)game.Run.App.Devices.System;
        ServiceScreens.OpenReview();
        game.Settle(30);
        game.Run.Click("TroubleButton");
        Assert.Empty(shell.OpenedUrls);
        Assert.Contains("No feedback form address is set; nothing was opened", game.Lines);
    }
}
