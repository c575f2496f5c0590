namespace Zandrovix.Content.Sound;

/// <summary>The names under which the game asks for its music and effects.</summary>
public static class SoundNames
{
    // Music, each a seamless loop.
    public const string MainMusic = "BGM005";
    public const string LevelUpTestMusic = "Garage_Dance";
    public const string TitleMusic = "title_theme";

    // Buttons and popups.
    public const string Ok = "ok";
    public const string Close = "close";
    public const string ClickOk = "se1";
    public const string ClickCancel = "se2";
    public const string ClickEnd = "se3";
    public const string ClickAnswer = "se4";

    // Rewards and events.
    public const string Clack = "landing-geta1";
    public const string Shine = "shine1";
    public const string SchoolChime = "school-chime1";
    public const string ChairSit = "chair-sit1";
    public const string LevelUp = "level_up";
    public const string MissionClear = "mission_clear";
    public const string ChestOpen = "chest_open";

    // Hits: the plain one, and one for each material that has its own.
    public const string NormalHit = "soccer-ball2";
    public const string StoneHit = "stone_attack";
    public const string GlassHit = "glass_attack";
    public const string MetalHit = "metal_attack";

    // Breaks: the default, and the material names that the object table may give as an object's break sound.
    public const string NormalBreak = "break_normal";
    public const string Wood = "wood";
    public const string Glass = "glass";
    public const string Metal = "metal";
    public const string Stone = "stone";
    public const string Plastic = "plastic";
    public const string Paper = "paper";
    public const string Cloth = "cloth";
    public const string Bomb = "bomb";

    // The player and the story runner's typing voices.
    public const string Jump = "jump";
    public const string Land = "land";
    public const string Step = "step";
    public const string Talk = "talk";
    public const string TalkDeep = "talk_deep";

    /// <summary>The break sounds by material, for object tables and their lint.</summary>
    public static readonly IReadOnlyList<string> Materials = [Wood, Glass, Metal, Stone, Plastic, Paper, Cloth];
}
