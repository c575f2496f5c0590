namespace Zandrovix.Content;

/// <summary>
/// The rooms of the small-room picker, each a whole little room built round the origin that the player enters
/// standing at its middle. <see cref="Entry.Key"/> is the text key of its name on the picker's button.
/// </summary>
public static class SmallRooms
{
    public sealed record Entry(string Key, string Icon, Func<GameObject> Build);

    /// <summary>The rooms in the picker's order.</summary>
    public static readonly List<Entry> All = [.. SmallRoomLayouts.Entries];
}
