namespace Zandrovix.Game;

/// <summary>The version label of the title screen.</summary>
public sealed class VersionText : Component
{
    /// <summary>The console edition carries its own version number.</summary>
    public const string switchVersion = "1.0.4";

    public const string Prefix = "Version ";

    /// <summary>The label; by default the text element on this object.</summary>
    public ITextElement? text;

    protected override void OnStart()
    {
        text ??= GetComponent<ITextElement>();
        if (text is not null)
            text.Text = Prefix + (ConfigMode.IsSwitch() ? switchVersion : VersionSave.AppVersion);
    }
}
