using System.Diagnostics;

namespace Zandrovix.Tests.Desktop;

/// <summary>Runs the built game as its own process, as a player would start it, and collects what it said.</summary>
public static class GameProcess
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public sealed record Outcome(int ExitCode, string Out, string Error)
    {
        public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public const string Game = "Zandrovix.Desktop";
    public const string Tools = "Zandrovix.Tools";

    /// <summary>A program of the solution beside this test build: same configuration, its own output folder.</summary>
    static string PathOf(string program)
    {
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var configuration = Path.GetFileName(here);
        var path = Path.Combine(here, "..", "..", program, configuration, program + ".dll");
        return File.Exists(path) ? Path.GetFullPath(path) : Path.Combine(here, program + ".dll");
    }

    /// <summary>Starts the game with <paramref name="args"/>; <paramref name="environment"/> sets variables, or removes
    /// those given as null.</summary>
    public static Outcome Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null,
        string program = Game)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(PathOf(program));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not end by itself");
        }
        return new Outcome(process.ExitCode, output.Result, error.Result);
    }
}
