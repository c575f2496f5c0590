namespace Zandrovix.Game;

public sealed partial class EventManager
{
    /// <summary>The commands of a story, by name in the table or by number.</summary>
    public enum Events
    {
        maker = 0,
        speak = 1,
        select = 2,
        jump = 3,
        delay = 4,
        animator = 5,
        special = 6,
        cnt_event = 7,
        speak_audio = 8,
        set_value = 9,
        speaker = 10,
        speak_pos = 11,
        end = 12,
    }

    /// <summary>One command row of a story: its number in the table, what it does and its argument.</summary>
    public sealed record EvoEvent(int id, Events eventKind, string str);
}
