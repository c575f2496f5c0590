/*
 * Fixes the exact text under which shared values are stored, so renaming a constant is harmless
 * but changing its text leaves values already saved under the old key unread.
 */
namespace Zandrovix.Game;

/// <summary>Names of storage keys that several features share.</summary>
public static class SaveKey
{
    public const string occlusionDistance = "occlusion_distance";
    /// <summary>
    /// SaveStore's table compares keys ordinally, so case counts: "mapLv" would not find an entry
    /// saved as "MapLv".
    /// </summary>
    public const string mapLv = "MapLv";
    public const string mapLvMax = "MaxMap";
    public const string maxLvChallenge = "MaxLvChallenge";
    public const string shareStageState = "share_stage_state";
    public const string switchShareID = "switch_share_id";
    public const string shareStageReleaseEdit = "share_stage_release_edit";
    public const string dataPlayMinute = "data_play_minute";
    public const string itemJump1 = "item_jump_1";
    public const string itemSpeed1 = "item_speed_1";
}
