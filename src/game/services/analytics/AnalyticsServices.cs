namespace Zandrovix.Game.Services;

/// <summary>
/// The first analytics service: named events with no parameter or one. Each event is written once, under "event".
/// </summary>
public sealed class EventAnalytics(AnalyticsFile file)
{
    public static EventAnalytics Current => App.Current.Service(() => new EventAnalytics(AnalyticsFile.Current));

    public void LogEvent(string name) => file.Write(json => json.WriteString("event", name));

    public void LogEvent(string name, string parameterName, int parameterValue) => file.Write(json =>
    {
        json.WriteString("event", name);
        json.WriteStartObject("parameters");
        json.WriteNumber(parameterName, parameterValue);
        json.WriteEndObject();
    });

    public void LogEvent(string name, string parameterName, string parameterValue) => file.Write(json =>
    {
        json.WriteString("event", name);
        json.WriteStartObject("parameters");
        json.WriteString(parameterName, parameterValue);
        json.WriteEndObject();
    });
}

/// <summary>
/// The second analytics service: custom events with one value text. The start scene starts it; its copies of
/// events go under "custom_event", so that each event is counted once under "event".
/// </summary>
public sealed class CustomEventAnalytics(AnalyticsFile file)
{
    public static CustomEventAnalytics Current => App.Current.Service(() => new CustomEventAnalytics(AnalyticsFile.Current));

    public bool IsStarted { get; private set; }

    /// <summary>Starts the service, with its push registration, which a desktop has no use for.</summary>
    public void Start() => IsStarted = true;

    public void TrackCustomEvent(string name, string values) => file.Write(json =>
    {
        json.WriteString("custom_event", name);
        json.WriteString("values", values);
    });
}
