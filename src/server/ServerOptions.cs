using Microsoft.Extensions.Logging;

namespace Zandrovix.Server;

/// <summary>How one server runs: where it keeps its data, where it listens, and the knobs tests and operators turn.</summary>
/// <param name="DataFolder">Holds the database and the operator's files; made when missing.</param>
/// <param name="Urls">Where to listen, separated by ";". Port 0 takes a free port.</param>
public sealed record ServerOptions(string DataFolder, string Urls = ServerOptions.FreeLoopbackPort)
{
    /// <summary>A free port on the loopback address: nothing outside this machine can reach it.</summary>
    public const string FreeLoopbackPort = "http://127.0.0.1:0";

    /// <summary>The address of `./serve` when none is given.</summary>
    public const string DefaultUrls = "http://127.0.0.1:8080";

    /// <summary>Stages published under the sample author at every start, unless the same text is already there.</summary>
    public IReadOnlyList<SeedStage> SeedStages { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Cost of the slow hash over passwords and take-over codes (PBKDF2 with SHA-256).</summary>
    public int HashIterations { get; init; } = 100_000;

    /// <summary>Wrong passwords or codes one client address may send before it has to wait.</summary>
    public int FailureAllowance { get; init; } = 10;

    /// <summary>Time for one more wrong guess to be allowed again.</summary>
    public TimeSpan FailureRefill { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Where the server's own log lines go; by default the console. No line holds a password or code.</summary>
    public Action<LogLevel, string>? Log { get; init; }
}

/// <summary>One sample stage: a name of three or more characters and a stage text that the stage check passes.</summary>
public sealed record SeedStage(string StageName, string Data);
