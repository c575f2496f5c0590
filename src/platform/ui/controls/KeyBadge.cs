namespace Zandrovix.Platform;

/// <summary>
/// The small key cap on a HUD button that names its key; with a pad connected it shows the pad button instead. While
/// the button it sits on is disabled the cap is hidden, since its key does nothing then.
/// </summary>
public sealed class KeyBadge : Component
{
    bool? showingPad;
    bool? shown;
    Selectable? owner;
    bool ownerFound;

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
        if (!ownerFound)
            (owner, ownerFound) = (Transform.Parent?.GameObject.GetComponent<Selectable>(), true);
        var on = owner is not { Interactable: false };
        if (showingPad == pad && shown == on)
            return;
        showingPad = pad;
        shown = on;
        Label.GameObject.SetActive(on && !pad);
        Cap.GameObject.SetActive(on && !pad);
        Glyph.GameObject.SetActive(on && pad);
        if (pad)
        {
            Glyph.Sprite = PadIcon(Pad!.Value);
            Glyph.Color = Color.White;
        }
    }
}
