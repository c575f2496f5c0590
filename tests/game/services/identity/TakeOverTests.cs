/*
 * Tests moving a save between installations and the player identity that goes with it. The main
 * test uploads from one installation, loads the code on a second, and restarts that one from its
 * folder to see that the result was kept. Others feed in wrong codes, malformed replies and raw
 * text, and compare the whole store before and after. Network work finishes only while the
 * installation is stepped, so tests wait for a dialog before checking. The upload text has two
 * halves split by "φ": the catalogue items, then the stored entries.
 */
using Zandrovix.Game.Services;

namespace Zandrovix.Tests.Game.Services;

public class TakeOverTests
{
    static readonly string[] Catalogue = ["gold", "wood1", "school_lectern_desk"];

    static Installation Install(Uri server, string? folder = null)
    {
        var game = new Installation(server, folder);
        // The catalogue decides which keys are written to the item half of an upload, so it is set
        // before any upload or load.
        PlayerLinks.Current.ItemIds = () => Catalogue;
        return game;
    }

    /// <summary>
    /// Pairs each value with its type name, so an entry that changes type but still prints the same
    /// counts as a change.
    /// </summary>
    static Dictionary<string, string> Snapshot() =>
        PlayerPrefsEx.Store.Entries.ToDictionary(entry => entry.Key, entry => entry.Value.TypeName + ":" + entry.Value);

    [Fact]
    public void Two_installations_move_a_save_through_one_server_and_the_identity_follows_it()
    {
        var server = Installation.StartServer();
        try
        {
            string oldId, oldPassword, code;
            using (var oldDevice = Install(server.Server.BaseAddress))
            {
                // An id of digits with a leading zero would come back as 123456789 if it were read
                // as a number. It is stored before the first GetID, which then returns it instead
                // of making a new one.
                PlayerPrefsEx.SetString(LoginMgr.IdKey, "0123456789");
                oldId = LoginMgr.Instance.GetID();
                oldPassword = LoginMgr.Instance.GetPassword();
                PlayerPrefsEx.SetFloat("gold", 123456789f);
                PlayerPrefsEx.SetFloat("wood1", 2.5f);
                PlayerPrefsEx.SetInt("MaxMap", 7);
                PlayerPrefsEx.SetBool("tutorial_done", true);
                PlayerPrefsEx.SetString("player_name", "<color=red>ゆうき</color>");

                TakeOver.Upload();
                oldDevice.StepUntil(() => oldDevice.Dialogs.Messages.Count == 1);
                code = PlayerPrefsEx.GetString(LoginMgr.TakeOverKey, "");
                Assert.True(code.Length >= 10, code);
                Assert.Equal(string.Format(Installation.Text(TakeOver.CreatedKey), oldId, code), oldDevice.LastMessage.Body);
                Assert.Equal(0, oldDevice.Dialogs.OpenLoadings);
                // The code gives access to the save, so it must not show up in the log; the load
                // below checks the same for the password.
                Assert.DoesNotContain(oldDevice.Lines, line => line.Contains(code, StringComparison.Ordinal));
                PlayerPrefsEx.Save();
            }

            using var newDevice = Install(server.Server.BaseAddress);
            var newId = LoginMgr.Instance.GetID();
            // Exists only on the new device, to show that a load replaces the save rather than
            // merging into it.
            PlayerPrefsEx.SetFloat("school_lectern_desk", 1);
            var followed = 0;
            SaveReplaced.Followers += () => followed++;

            // The spaces around the id check that Load trims what the player typed.
            TakeOver.Load(" " + oldId + " ", code);
            newDevice.StepUntil(() => newDevice.Dialogs.Messages.Count == 1);
            var done = newDevice.LastMessage;
            Assert.Equal((Installation.Text(TakeOver.TitleKey), Installation.Text(TakeOver.DoneKey)), (done.Title, done.Body));
            Assert.DoesNotContain(newDevice.Lines, line => line.Contains(code, StringComparison.Ordinal)
                || line.Contains(oldPassword, StringComparison.Ordinal));

            Assert.NotEqual(oldId, newId);
            Assert.Equal((oldId, oldPassword, 1), (LoginMgr.Instance.GetID(), LoginMgr.Instance.GetPassword(), followed));
            var storedId = PlayerPrefsEx.Store.Entries.Single(entry => entry.Key == LoginMgr.IdKey).Value;
            Assert.Equal(SaveType.String, storedId.Type);
            // The upload writes seven significant digits, so 123456789 travels as 1.234568E+08 and
            // arrives as 123456800. The bool arrives as the text "True", because only numbers are
            // given a type on the way back.
            Assert.Equal((123456800f, 2.5f, 7, "True"), (PlayerPrefsEx.GetFloat("gold", 0), PlayerPrefsEx.GetFloat("wood1", 0),
                PlayerPrefsEx.GetInt("MaxMap", 0), PlayerPrefsEx.GetString("tutorial_done", "")));
            Assert.Equal("<color=red>ゆうき</color>", PlayerPrefsEx.GetString("player_name", ""));
            // The old device owned no desk, so the new one no longer does either.
            Assert.False(PlayerPrefsEx.HasKey("school_lectern_desk"));

            // The title scene is entered after the player closes the message, so the dialog goes
            // first and the run then gets time to change scene.
            done.Close();
            newDevice.Settle(2);
            Assert.Equal(TakeOver.TitleScene, newDevice.Run.Scene.Name);

            var folder = newDevice.Folder;
            newDevice.Run.Step(2);
            newDevice.Dispose();
            // A new installation on the same folder can know these values only from disk, so this
            // proves that the loaded save was written.
            using var restarted = Install(server.Server.BaseAddress, folder);
            Assert.Equal((oldId, 2.5f), (LoginMgr.Instance.GetID(), PlayerPrefsEx.GetFloat("wood1", 0)));
        }
        finally
        {
            Installation.Stop(server);
        }
    }

    [Fact]
    public void A_wrong_code_changes_nothing_and_says_so()
    {
        var server = Installation.StartServer();
        try
        {
            using var game = Install(server.Server.BaseAddress);
            var id = LoginMgr.Instance.GetID();
            PlayerPrefsEx.SetFloat("gold", 5);
            // Taken after GetID, which stores a new id on first use; an earlier snapshot would
            // differ for that reason alone.
            var before = Snapshot();

            TakeOver.Load(id, "wrongcode123");
            game.StepUntil(() => game.Dialogs.Messages.Count == 1);

            Assert.Equal(Installation.Text(TakeOver.WrongCodeKey), game.LastMessage.Body);
            Assert.Equal(before, Snapshot());
            Assert.Equal((id, 0), (LoginMgr.Instance.GetID(), game.Dialogs.OpenLoadings));
        }
        finally
        {
            Installation.Stop(server);
        }
    }

    /// <summary>
    /// In order: not JSON, no data field, data that is a number, no "φ" between the halves, an item
    /// without a value, an item value that is no number, and NaN. The last four also carry a new
    /// ID, which would show up in the store if a bad text were applied in part.
    /// </summary>
    [Theory]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("""{"id":1,"user_id":"a"}""")]
    [InlineData("""{"id":1,"data":17}""")]
    [InlineData("""{"id":1,"data":"gold∴99∵ID∴intruder"}""")]
    [InlineData("""{"id":1,"data":"gold∴99∵wood1φID∴intruder"}""")]
    [InlineData("""{"id":1,"data":"gold∴lotsφID∴intruder"}""")]
    [InlineData("""{"id":1,"data":"gold∴NaNφID∴intruder"}""")]
    public void A_malformed_take_over_changes_nothing_and_shows_net_failed(string reply)
    {
        using var rubbish = StubServer.Answering(200, reply);
        using var game = Install(rubbish.Root);
        var id = LoginMgr.Instance.GetID();
        PlayerPrefsEx.SetFloat("gold", 5);
        var before = Snapshot();
        var failed = 0;

        TakeOver.Load(id, "anycode", () => failed++);
        game.StepUntil(() => game.Dialogs.Messages.Count == 1);
        // The message is closed before the checks, which then expect the failure callback to have
        // run exactly once.
        game.LastMessage.Close();

        Assert.Equal(Installation.Text(TakeOver.FailedKey), game.LastMessage.Body);
        Assert.Equal(before, Snapshot());
        Assert.Equal((id, 1, 0), (LoginMgr.Instance.GetID(), failed, game.Dialogs.OpenLoadings));
        Assert.DoesNotContain(game.Lines, line => line.Contains("anycode", StringComparison.Ordinal)
            || line.Contains("intruder", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("**")]
    [InlineData("***")]
    [InlineData("ok1234567890")]
    [InlineData("failed")]
    public void An_upload_reply_without_a_code_is_a_failure_that_keeps_the_last_code(string reply)
    {
        using var game = new Installation();
        PlayerPrefsEx.SetString(LoginMgr.TakeOverKey, "previous1234");
        // Hands the reply straight to Result, so no server is needed. Even "ok1234567890", long
        // enough to hold a code, counts as a failure and leaves the stored code in place.
        TakeOver.Result(reply);

        Assert.Equal(Installation.Text(TakeOver.FailedKey), game.LastMessage.Body);
        Assert.Equal("previous1234", PlayerPrefsEx.GetString(LoginMgr.TakeOverKey, ""));
    }

    [Fact]
    public void Entries_come_back_typed_by_how_they_read_except_the_identity_which_stays_text()
    {
        // "∵" separates entries and "∴" a key from its value. "d∴x∴y" keeps only x, "broken" has
        // no value and is counted as skipped, and 5000000000 is too large for an int and becomes a
        // float. ID, Password and take_over stay text although they look like numbers, which keeps
        // the leading zero of the id.
        const string data = "gold∴1.234568E+08∵wood1∴0φa∴1∵b∴1.5∵c∴True∵d∴x∴y∵broken∵big∴5000000000∵"
            + "ID∴0123456789∵Password∴1.5∵take_over∴42";
        using var game = new Installation();
        var parsed = Assert.IsType<TakeOverData.Parsed>(TakeOverData.Parse(data));

        Assert.Equal([("gold", 123456800f), ("wood1", 0f)], parsed.Items);
        Assert.Equal(1, parsed.SkippedEntries);
        var shown = parsed.Entries.Select(entry => $"{entry.Key}={entry.Value.TypeName}:{entry.Value}");
        Assert.Equal(["a=System.Int32:1", "b=System.Single:1.5", "c=System.String:True", "d=System.String:x",
            "big=System.Single:5E+09", "ID=System.String:0123456789", "Password=System.String:1.5",
            "take_over=System.String:42"], shown);
    }

    [Fact]
    public void The_upload_text_lists_every_catalogue_item_with_seven_digits_then_the_whole_store()
    {
        using var game = new Installation();
        PlayerLinks.Current.ItemIds = () => Catalogue;
        // Empties the store so that the second half lists exactly the two entries set next.
        PlayerPrefsEx.Store.DeleteAll();
        PlayerPrefsEx.SetFloat("gold", 123456789f);
        PlayerPrefsEx.SetString("name", "ゆうき");

        // Items the player doesn't own are still listed, with 0. Gold appears in both halves,
        // since it is a catalogue item and a stored entry.
        Assert.Equal("gold∴1.234568E+08∵wood1∴0∵school_lectern_desk∴0φgold∴1.234568E+08∵name∴ゆうき",
            TakeOver.BuildData());
    }

    [Fact]
    public void The_id_and_password_are_made_once_from_the_62_characters_and_a_wipe_drops_the_cached_ones()
    {
        using var game = new Installation();
        var id = LoginMgr.Instance.GetID();
        var password = LoginMgr.Instance.GetPassword();
        Assert.Matches("^[0-9a-zA-Z]{10}$", id);
        Assert.Matches("^[0-9a-zA-Z]{10}$", password);
        Assert.NotEqual(id, password);
        Assert.Equal((id, password), (LoginMgr.Instance.GetID(), PlayerPrefsEx.GetString(LoginMgr.PasswordKey, "")));

        PlayerPrefsEx.DeleteAll();
        // LoginMgr holds on to the id it has handed out. After the wipe and this announcement
        // GetID makes a new one and stores it, instead of returning the old one.
        SaveReplaced.Announce();
        var fresh = LoginMgr.Instance.GetID();
        Assert.NotEqual(id, fresh);
        Assert.Equal(fresh, PlayerPrefsEx.GetString(LoginMgr.IdKey, ""));
        // The console edition cuts the shown id at "φ"; the other shows it whole.
        Assert.Equal(("ID：abcφ2", "ID：abc"),
            (ViewUserID.Text("abcφ2", console: false), ViewUserID.Text("abcφ2", console: true)));
    }
}
