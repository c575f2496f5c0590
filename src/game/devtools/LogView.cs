using System.Globalization;
using System.Text;

namespace Zandrovix.Game;

/// <summary>
/// The on-screen console: every line of the run's log with its time, errors and exceptions in red and warnings in
/// yellow, on a panel that holding + (or P, or more than three fingers) shows and hides. It is kept across scene
/// loads and keeps the newest <see cref="MaxMessages"/> messages.
/// </summary>
public sealed class LogView : Component
{
    public const float ToggleSeconds = 1f;
    public const float RefreshSeconds = 1f;
    public const int MaxMessages = 1000;
    const int GestureFingers = 3;
    const string ColorFormat = "<color={0}>{1}</color>";

    public GameObject? body;
    public Text? text;
    public Button? deleteButton, stopUpdateButton;
    public float openTimer;
    public bool isChange;
    public bool isStop;

    /// <summary>The recorded messages, oldest first; the log text is their concatenation.</summary>
    readonly Queue<string> messages = new();
    readonly StringBuilder builder = new();
    Action<LogEntry>? sink;

    /// <summary>The log text: every message kept, each with its time stamp.</summary>
    public string Sb
    {
        get
        {
            builder.Clear();
            foreach (var message in messages)
                builder.Append(message);
            return builder.ToString();
        }
    }

    public int Count => messages.Count;

    public bool IsOpen => body is { ActiveSelf: true };

    protected override void OnCreate()
    {
        body?.SetActive(false);
        if (GameObject.Scene != App.Scenes.Persistent)
            GameObject.KeepAcrossScenes();
        sink = Record;
        App.Log.AddSink(sink);
        StartSequence(Refreshing());
        if (deleteButton is not null)
            deleteButton.Clicked += Clear;
        if (stopUpdateButton is not null)
            stopUpdateButton.Clicked += () => isStop = true;
    }

    protected override void OnDestroy()
    {
        if (sink is not null)
            App.Log.RemoveSink(sink);
    }

    public void Clear()
    {
        messages.Clear();
        if (text is not null)
            text.Content = "";
        isChange = false;
    }

    void Record(LogEntry entry)
    {
        if (isStop)
            return;
        var (message, stack) = Split(entry);
        message = message.Replace("\r\n", "  ", StringComparison.Ordinal).Replace("\n", "  ", StringComparison.Ordinal);
        var color = entry.Level switch
        {
            LogLevel.Error or LogLevel.Exception => "red",
            LogLevel.Warning => "yellow",
            _ => null,
        };
        if (color is not null)
        {
            message = string.Format(CultureInfo.InvariantCulture, ColorFormat, color, message);
            if (stack.Length > 0)
                stack = string.Format(CultureInfo.InvariantCulture, ColorFormat, color, stack);
        }
        var now = DateTime.Now;
        var stamp = string.Format(CultureInfo.InvariantCulture, "[{0}:{1:D3}] ", now.ToString("T", CultureInfo.CurrentCulture),
            now.Millisecond);
        messages.Enqueue(stamp + message + "\n" + stack + "\n");
        while (messages.Count > MaxMessages)
            messages.Dequeue();
        isChange = true;
    }

    /// <summary>An exception's text is its message line and then its stack trace; other lines have no trace.</summary>
    static (string Message, string Stack) Split(LogEntry entry)
    {
        if (entry.Level != LogLevel.Exception)
            return (entry.Text, "");
        var cut = entry.Text.IndexOf("\n   at ", StringComparison.Ordinal);
        return cut < 0 ? (entry.Text, "") : (entry.Text[..cut].TrimEnd('\r'), entry.Text[(cut + 1)..]);
    }

    IEnumerator Refreshing()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshSeconds);
            if (isChange && IsOpen && text is not null)
            {
                text.Content = Sb;
                isChange = false;
            }
        }
    }

    protected override void OnFrame()
    {
        var input = App.Input;
        if (!InputControllManager.Instance.GetInput().GetButton(InputKind.Plus) && !input.IsHeld(Key.P)
            && input.TouchCount <= GestureFingers)
            return;
        openTimer += Time.DeltaTime;
        if (openTimer <= ToggleSeconds)
            return;
        openTimer = 0;
        body?.SetActive(!IsOpen);
        isStop = false;
    }
}
