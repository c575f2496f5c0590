using System.Diagnostics;

namespace Zandrovix.Tests.Desktop;

/// <summary>
/// A display for the real window: the one the tests were started with, or else a private virtual X server that
/// lives as long as the tests that share it.
/// </summary>
public sealed class XDisplay : IDisposable
{
    readonly Process? server;

    public XDisplay()
    {
        var given = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(given))
        {
            Name = given;
            return;
        }
        for (var number = 150; number < 200 && server is null; number++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
                continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(arg);
            var started = Process.Start(start)!;
            _ = started.StandardError.ReadToEndAsync();
            // The server is ready once its socket exists; give it a few seconds.
            for (var wait = 0; wait < 100 && !started.HasExited; wait++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    server = started;
                    Name = $":{number}";
                    return;
                }
                Thread.Sleep(50);
            }
            if (!started.HasExited)
                started.Kill();
            started.Dispose();
        }
        throw new InvalidOperationException("No display, and no virtual X server could be started (is Xvfb installed?)");
    }

    public string Name { get; } = "";

    /// <summary>Asks the server to end, so that it removes its socket and lock files; a hard kill would leave them.</summary>
    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            var id = server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            using (var polite = Process.Start("kill", ["-TERM", id]))
                polite.WaitForExit();
            if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
                server.Kill();
        }
        server?.Dispose();
    }
}
