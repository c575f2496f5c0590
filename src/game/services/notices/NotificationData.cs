namespace Zandrovix.Game.Services;

/// <summary>A notification to schedule again after the app returns: texts, small icon and when it fires.</summary>
public sealed class NotificationData
{
    public string Title { get; init; } = "";
    public string Body { get; init; } = "";
    public string Icon { get; init; } = "";
    public Func<DateTime> FireTime { get; init; } = static () => DateTime.MinValue;
}
