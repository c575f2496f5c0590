namespace Zandrovix.Content;

/// <summary>The save wipe's question: a warning in coral, "keep" to back out and "delete" to wipe.</summary>
public static class SaveDeleteTemplate
{
    static readonly Vector2 Size = new(900, 480);

    /// <summary>
    /// The two buttons' width and how far each centre stands from the middle: wide enough for "keep" in every language
    /// at full size, with a clear gap between them.
    /// </summary>
    const float ButtonWidth = 380, ButtonOffset = 210;

    public static GameObject Build()
    {
        var (root, frame, popup) = PopupFrame.Build<SaveDeletePopup>(nameof(SaveDeletePopup), Size);
        FrontUi.Heading(frame, Words("wipe_title"), "trash").Color = Palette.Coral.Shade(-0.25f);
        var body = Ui.Label(frame, "Body", Words("wipe_body"), Theme.TextSize, Theme.TextColor, Align.Center);
        body.Rect.Stretch(Theme.PanelPadding + 16, 140, Theme.PanelPadding + 16, 110);
        body.BestFitMin = Theme.MinTextSize;
        var keep = Ui.Button(frame, "CloseButton", Words("wipe_keep"), "close", quiet: true);
        Place(keep, new Vector2(-ButtonOffset, 0));
        // Esc and the pad's East button back out, as on every other question.
        Ui.KeyBadge(keep.GameObject, "Esc", PadButton.East);
        var wipe = Ui.Button(frame, "DeleteButton", Words("wipe_confirm"), "trash");
        wipe.Colors = FrontUi.DangerColors;
        Place(wipe, new Vector2(ButtonOffset, 0));
        popup.CloseButton = keep;
        popup.button = wipe;
        popup.Button = [keep, wipe];
        return root;
    }

    static void Place(Button button, Vector2 x)
    {
        FrontUi.Centre(button.GameObject.GetComponent<UiRect>()!, new Vector2(0.5f, 0),
            new Vector2(ButtonWidth, Theme.ButtonHeight), x + new Vector2(0, Theme.PanelPadding + Theme.ButtonHeight / 2));
        button.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
    }

    static string Words(string key) => Localizer.Localize(key);
}
