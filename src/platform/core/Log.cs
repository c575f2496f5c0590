namespace Zandrovix.Platform;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the run's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, double RealTime);

/// <summary>The run's log: every line goes to each sink, in the order written.</summary>
public sealed class Logger
{
    readonly List<Action<LogEntry>> sinks = [];
    readonly Func<double> realTime;
    readonly object gate = new();

    public Logger(Func<double> realTime) => this.realTime = realTime;

    /// <summary>Counts of the lines written so far, by level, so a test can tell whether anything went wrong.</summary>
    public int Errors { get; private set; }
    public int Warnings { get; private set; }

    public void AddSink(Action<LogEntry> sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public void RemoveSink(Action<LogEntry> sink)
    {
        lock (gate)
            sinks.Remove(sink);
    }

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text, realTime());
        Action<LogEntry>[] targets;
        lock (gate)
        {
            if (level >= LogLevel.Error)
                Errors++;
            else if (level == LogLevel.Warning)
                Warnings++;
            targets = [.. sinks];
        }
        foreach (var sink in targets)
            sink(entry);
    }
}

/// <summary>The log of the current run, for code that has no <see cref="App"/> at hand.</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);
    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    static void Write(LogLevel level, string text)
    {
        if (App.CurrentOrNull is { } app)
            app.Log.Write(level, text);
        else
            Console.Error.WriteLine($"[{level}] {text}");
    }
}
