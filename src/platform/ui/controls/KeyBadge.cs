namespace Zandrovix.Platform;

/// <summary>
/// The small key cap on a HUD button that names its key; with a pad connected it shows the pad button instead.
/// </summary>
public sealed class KeyBadge : Component
{
    bool? showingPad;

    public string Key { get; set; } = "";
    public PadButton? Pad { get; set; }
    public Text Label { get; set; } = null!;
    public Image Glyph { get; set; } = null!;
    public Image Cap { get; set; } = null!;

    /// <summary>The icon of a pad button, drawn by position (the bottom face button is "pad_south").</summary>
    public static Sprite? PadIcon(PadButton button) => button switch
    {
        PadButton.South => Sprites.Icon("pad_south"),
        PadButton.East => Sprites.Icon("pad_east"),
        PadButton.West => Sprites.Icon("pad_west"),
        PadButton.North => Sprites.Icon("pad_north"),
        _ => null,
    };

    protected internal override void OnLateFrame()
    {
        var pad = Pad is { } button && App.Input.PadConnected && PadIcon(button) is not null;
        if (showingPad == pad)
            return;
        showingPad = pad;
        Label.GameObject.SetActive(!pad);
        Cap.GameObject.SetActive(!pad);
        Glyph.GameObject.SetActive(pad);
        if (pad)
        {
            Glyph.Sprite = PadIcon(Pad!.Value);
            Glyph.Color = Color.White;
        }
    }
}
