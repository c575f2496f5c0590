/*
 * Checks how the game gets a server when none is given, and what happens when the server option
 * cannot be used. EmbeddedServer.Start runs beside a headless installation, requests are sent
 * right after it, and frames are stepped until their callbacks have run. ServerAddress.Current
 * links the two sides: requests wait while it is pending and fail once it is known to be unusable.
 */
using Zandrovix.Desktop;
using Zandrovix.Game.Services;
using WebClient = Zandrovix.Game.Services.Server;

namespace Zandrovix.Tests.Game.Services;

public class EmbeddedServerTests
{
    [Fact]
    public void With_no_address_the_game_serves_itself_and_early_requests_wait_for_it()
    {
        using var game = new Installation();
        // The operator's remote values; the fetch at set-up fails, since the server is not listening yet.
        Directory.CreateDirectory(Path.Combine(game.Folder, EmbeddedServer.FolderName));
        File.WriteAllText(Path.Combine(game.Folder, EmbeddedServer.FolderName, RemoteConfigSdk.FileName), """{"itemMulti": 4}""");
        var config = RemoteConfigBase.Instance;
        using var server = EmbeddedServer.Start(game.Run.App);
        var replies = new List<string>();
        WebClient.Connect("user_log.php?key=first_launch&version=1", replies.Add, isPop: true);
        NetTime.Instance.Initialize();

        game.StepUntil(() => replies.Count == 1 && NetTime.Instance.isGet && config.isApplyValues);

        var root = ServerAddress.Current.Root!;
        Assert.True(root.IsLoopback);
        Assert.Equal(["add_success"], replies);
        Assert.Equal(root + "server/zandrovix/", RemoteConfigBase.Sdk.BaseAddress);
        // The file sets only itemMulti, so the 4 proves that the remote values arrived, while
        // startPosParameter has its value without being listed there.
        Assert.Equal((4f, 2), (config.itemMulti.value, config.startPosParameter.value));
        Assert.Contains("Remote data loaded and ready.", game.Lines);
        Assert.True(Directory.Exists(Path.Combine(game.Folder, EmbeddedServer.FolderName)));
    }

    [Theory]
    [InlineData("ftp://example.org/")]
    [InlineData("not an address")]
    public void An_unusable_server_option_fails_requests_cleanly(string option)
    {
        using var game = new Installation();
        using var server = EmbeddedServer.Start(game.Run.App, option);
        var failed = 0;
        WebClient.Connect("user_log.php?key=a&version=1", _ => { }, isPop: true, () => failed++);
        // The failure callback runs only after the message is closed, so the wait is for the
        // message.
        game.StepUntil(() => game.Dialogs.Messages.Count == 1);
        game.LastMessage.Close();

        Assert.Equal((1, 0, false), (failed, game.Dialogs.OpenLoadings, ServerAddress.Current.IsPending));
    }
}
