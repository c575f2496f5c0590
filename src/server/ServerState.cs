using Microsoft.Extensions.Logging;

namespace Zandrovix.Server;

/// <summary>What every route of one running server shares.</summary>
sealed record ServerState(ServerOptions Options, Database Database, FailureLimiter Limiter, ILogger Log)
{
    public string DataFolder => Options.DataFolder;
}
