namespace Zandrovix.Game;

/// <summary>Carries the one test of the edition that game logic makes.</summary>
public sealed class ConfigMode : Component
{
    /// <summary>True in the console edition, which is played with a game pad.</summary>
    public static bool IsSwitch() => ConfigAsset.Instance.mode == ConfigAsset.Mode.SWITCH;
}
