namespace Zandrovix.Content;

/// <summary>
/// The face of a popup that picks an amount of something (how many to craft, how many to sell): the title, a line
/// about what is chosen, minus, the slider and plus with its bounds beneath, the chosen count above, a line of what
/// the count takes or fetches, and close and the popup's own button along the bottom, each wired to its
/// <see cref="AmountPopup"/>.
/// </summary>
public static class AmountPopupParts
{
    public static readonly Vector2 Size = new(900, 520);

    /// <summary>
    /// Fills <paramref name="frame"/> of <paramref name="popup"/>: <paramref name="line"/> gives the lower line's text
    /// size, box height and the height of its centre; <paramref name="go"/> names the popup's own button, its text
    /// key and icon.
    /// </summary>
    public static void Build(AmountPopup popup, GameObject frame, string titleKey,
        (float Size, float Height, float Y) line, (string Name, string Key, string Icon) go)
    {
        var title = Ui.Label(frame, "Title", Localizer.Localize(titleKey), Theme.TitleSize, Theme.TextColor);
        title.Rect.Place(new Vector2(0.5f, 1), new Vector2(800, 64), new Vector2(0, -50));
        var info = Ui.Label(frame, "InfoText", "", Theme.TextSize, Theme.TextColor);
        info.Rect.Place(new Vector2(0.5f, 1), new Vector2(820, 44), new Vector2(0, -110));
        var minus = Ui.IconButton(frame, "MinusButton", "minus", size: 64);
        minus.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f), new Vector2(64), new Vector2(-340, 20));
        var plus = Ui.IconButton(frame, "PlusButton", "plus", size: 64);
        plus.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f), new Vector2(64), new Vector2(340, 20));
        var slider = Ui.Slider(frame, "Slider", 1, min: 1, max: 1, wholeNumbers: true);
        slider.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f), new Vector2(520, 56), new Vector2(0, 20));
        var low = Ui.Label(frame, "MinText", "1", Theme.SmallTextSize, Theme.MutedText);
        low.Rect.Place(new Vector2(0.5f), new Vector2(100, 30), new Vector2(-250, -24));
        var high = Ui.Label(frame, "MaxText", "1", Theme.SmallTextSize, Theme.MutedText);
        high.Rect.Place(new Vector2(0.5f), new Vector2(100, 30), new Vector2(250, -24));
        var count = Ui.Label(frame, "NumText", "1", Theme.TitleSize, Theme.Accent);
        count.Rect.Place(new Vector2(0.5f), new Vector2(200, 60), new Vector2(0, 80));
        var under = Ui.Label(frame, "InfoText2", "", line.Size, Theme.TextColor);
        under.Rect.Place(new Vector2(0.5f), new Vector2(820, line.Height), new Vector2(0, line.Y));
        var buttonSize = new Vector2(260, Theme.ButtonHeight);
        var close = Ui.Button(frame, "CloseButton", Localizer.Localize("close"), "close", quiet: true);
        close.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), buttonSize, new Vector2(-150, 50));
        var own = Ui.Button(frame, go.Name, Localizer.Localize(go.Key), go.Icon);
        own.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), buttonSize, new Vector2(150, 50));
        popup.CloseButton = close;
        popup.slider = slider;
        popup.infoText = info;
        popup.infoText2 = under;
        popup.createNumText = count;
        popup.createMinNumText = low;
        popup.createMaxNumText = high;
        popup.craftButton = own;
        popup.plusButton = plus;
        popup.minusButton = minus;
    }
}
