namespace Zandrovix.Game;

/// <summary>
/// The camera options: inverted drags, the slow camera and automatic follow. The static properties read and write
/// them; as a component it is the options widget of four toggles that show and store them.
/// </summary>
public sealed class CameraSetting : Component
{
    public const string CameraMoveXKey = "camera_move_x";
    public const string CameraMoveYKey = "camera_move_y";
    public const string CameraSlowKey = "camera_slow";
    public const string CameraAutoKey = "camera_auto";

    /// <summary>The widget's toggles in the order move x, move y, slow, auto.</summary>
    public Toggle?[] toggle = new Toggle?[4];

    static readonly string[] Keys = [CameraMoveXKey, CameraMoveYKey, CameraSlowKey, CameraAutoKey];
    static readonly bool[] Defaults = [false, false, false, true];

    /// <summary>Inverts horizontal camera drags.</summary>
    public static bool CameraMoveX
    {
        get => PlayerSetting.Flag(CameraMoveXKey, false);
        set => PlayerSetting.SetFlag(CameraMoveXKey, value);
    }

    /// <summary>Inverts vertical camera drags.</summary>
    public static bool CameraMoveY
    {
        get => PlayerSetting.Flag(CameraMoveYKey, false);
        set => PlayerSetting.SetFlag(CameraMoveYKey, value);
    }

    public static bool CameraSlow
    {
        get => PlayerSetting.Flag(CameraSlowKey, false);
        set => PlayerSetting.SetFlag(CameraSlowKey, value);
    }

    /// <summary>The camera swings behind the player by itself.</summary>
    public static bool CameraAuto
    {
        get => PlayerSetting.Flag(CameraAutoKey, true);
        set => PlayerSetting.SetFlag(CameraAutoKey, value);
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < toggle.Length && i < Keys.Length; i++)
        {
            if (toggle[i] is not { } shown)
                continue;
            var key = Keys[i];
            shown.SetWithoutNotify(PlayerSetting.Flag(key, Defaults[i]));
            shown.Changed += on => PlayerSetting.SetFlag(key, on);
        }
    }
}
