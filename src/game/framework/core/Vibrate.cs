namespace Zandrovix.Game;

/// <summary>
/// The device vibrator. Desktops have none, so the bridge calls do nothing; the player's on/off choice is still
/// kept in the platform preferences under "vibrate".
/// </summary>
public static class Vibrate
{
    const string Key = "vibrate";

    /// <summary>Milliseconds of one buzz.</summary>
    public const int DefaultPowerMilliseconds = 50;

    public static int usePower = DefaultPowerMilliseconds;

    public static bool isVibrate
    {
        get => App.Current.Devices.Preferences.GetInt(Key, 1) == 1;
        set => App.Current.Devices.Preferences.SetInt(Key, value ? 1 : 0);
    }

    public static bool isAndroid => true;

    public static void Use()
    {
        if (!isVibrate)
            return;
        Initialize();
        Run(usePower);
        Destruct();
    }

    public static void Initialize() { }

    public static void Run(int msec)
    {
        if (!isVibrate || msec <= 0)
            return;
    }

    public static void Destruct() { }
}
