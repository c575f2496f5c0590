using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zandrovix.Game.Services;

/// <summary>
/// The desktop's stand-in for the phone's local notifications: channels and pending reminders, kept in
/// "reminders.json" in the data folder and rewritten whole at each change. A desktop cannot wake a closed game,
/// so nothing fires them; they keep the channel, texts, fire times and cancel points the game asked for.
/// </summary>
public sealed class ReminderStore
{
    public const string FileName = "reminders.json";

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    readonly DataFolder files;
    State state;

    ReminderStore(DataFolder files)
    {
        this.files = files;
        state = Read(files);
    }

    public static ReminderStore Current => App.Current.Service(() => new ReminderStore(App.Current.Devices.Files));

    /// <summary>What "now" is when a fire time is checked; tests set their own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public DateTime Now => Clock.GetLocalNow().DateTime;

    public IReadOnlyList<Channel> Channels => state.Channels;
    public IReadOnlyList<Reminder> Pending => state.Pending;

    /// <summary>A notification channel; registering an id again replaces it.</summary>
    public sealed record Channel(string Id, string Name, string Description, int Importance);

    /// <summary>One scheduled notification.</summary>
    public sealed record Reminder(string Channel, string Title, string Text, string SmallIcon, string LargeIcon,
        DateTime FireTime, int Number);

    sealed class State
    {
        public List<Channel> Channels { get; init; } = [];
        public List<Reminder> Pending { get; init; } = [];
    }

    public void Register(Channel channel)
    {
        state.Channels.RemoveAll(known => known.Id == channel.Id);
        state.Channels.Add(channel);
        Write();
    }

    /// <summary>Schedules a reminder; one whose time has passed is skipped silently.</summary>
    public bool Schedule(Reminder reminder)
    {
        if (reminder.FireTime < Now)
            return false;
        state.Pending.Add(reminder);
        Write();
        return true;
    }

    /// <summary>Cancels every pending reminder (a desktop shows none, so there are none shown to clear).</summary>
    public void CancelAll()
    {
        if (state.Pending.Count == 0)
            return;
        state.Pending.Clear();
        Write();
    }

    void Write()
    {
        try
        {
            files.WriteTextAtomically(FileName, JsonSerializer.Serialize(state, Json));
        }
        catch (IOException exception)
        {
            Log.Warning($"{FileName} was not written: {exception.Message}");
        }
    }

    static State Read(DataFolder files)
    {
        try
        {
            return files.ReadText(FileName) is { } text ? JsonSerializer.Deserialize<State>(text, Json) ?? new() : new();
        }
        catch (Exception exception) when (exception is JsonException or IOException or NotSupportedException)
        {
            Log.Warning($"{FileName} could not be read and starts empty: {exception.Message}");
            return new();
        }
    }
}
