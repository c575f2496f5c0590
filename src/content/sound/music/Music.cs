namespace Zandrovix.Content.Sound;

/// <summary>The game's three pieces of music, each written down as note data in its own file beside this one.</summary>
public static partial class Music
{
    public static readonly IReadOnlyDictionary<string, Func<Song>> All = new Dictionary<string, Func<Song>>
    {
        [SoundNames.MainMusic] = SchoolDays,
        [SoundNames.LevelUpTestMusic] = GarageDance,
        [SoundNames.TitleMusic] = TitleTheme,
    };
}
