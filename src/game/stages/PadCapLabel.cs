namespace Zandrovix.Game;

/// <summary>
/// A key cap of the console editor's hints: the pad button's name while a pad is connected, else the key that stands
/// for it at the keyboard, so the caps name what the player holds.
/// </summary>
public sealed class PadCapLabel : Component
{
    public Text? text;
    public string pad = "";

    /// <summary>The keyboard's name for the button; empty keeps the pad's name at the keyboard too.</summary>
    public string key = "";

    bool? showingPad;

    protected override void OnLateFrame()
    {
        var showPad = App.Input.PadConnected || key.Length == 0;
        if (text is null || showingPad == showPad)
            return;
        showingPad = showPad;
        text.Content = showPad ? pad : key;
    }
}
