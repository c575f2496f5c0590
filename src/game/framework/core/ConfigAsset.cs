namespace Zandrovix.Game;

/// <summary>
/// The build's edition. The program sets <see cref="mode"/> from its edition option before the first scene; it
/// holds for the whole run.
/// </summary>
public sealed class ConfigAsset
{
    public const string Path = "config/configAsset";

    public enum Mode { NORMAL = 0, CHINA = 1, SWITCH = 2 }

    public Mode mode = Mode.NORMAL;

    /// <summary>The edition of the current run, made on first use from the edition the run was started in.</summary>
    public static ConfigAsset Instance => App.Current.Service(static () => new ConfigAsset
    {
        mode = App.Current.Options.Settings.Edition == Edition.Console ? Mode.SWITCH : Mode.NORMAL,
    });
}
