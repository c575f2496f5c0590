using Microsoft.Extensions.Logging;

namespace Zandrovix.Server;

/// <summary>Hands the server's log lines to whoever hosts it, so an in-game server writes into the game's own log.</summary>
sealed class SinkLoggerProvider(Action<LogLevel, string> sink) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new SinkLogger(sink);

    public void Dispose()
    {
    }

    sealed class SinkLogger(Action<LogLevel, string> sink) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) => sink(logLevel, formatter(state, exception));
    }
}
