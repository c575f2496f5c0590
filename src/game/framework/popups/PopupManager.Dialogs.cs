namespace Zandrovix.Game;

/// <summary>The generic dialogs, filled from text keys: the short ways in for openers that need nothing more.</summary>
public static partial class PopupManager
{
    public const string DialogName = "Dialog";
    public const string Dialog2Name = "Dialog2";
    public const string MiniDialogName = "MiniDialog";
    public const string MiniSelectName = "MiniSelectPopup";

    /// <summary>The "Dialog": a title and a body; <paramref name="onClose"/> runs when it has closed.</summary>
    public static PopupBase? ShowDialog(string titleKey, string bodyKey, Action? onClose = null)
    {
        var popup = Create<PopupBase>(DialogName);
        if (popup is null)
            return null;
        SetText(popup.Title, Localizer.Localize(titleKey));
        SetText(popup.Body, Localizer.Localize(bodyKey));
        if (onClose is not null)
            popup.onClose = onClose;
        return popup;
    }

    /// <summary>The "MiniDialog": a short message, with a title when given, closed by its button.</summary>
    public static PopupBase? ShowMiniDialog(string bodyKey, Action? onClose = null, string? titleKey = null)
    {
        var popup = Create<PopupBase>(MiniDialogName);
        if (popup is null)
            return null;
        SetText(popup.Body, Localizer.Localize(bodyKey));
        if (titleKey is not null)
            SetText(popup.Title, Localizer.Localize(titleKey));
        if (onClose is not null)
            popup.onClose = onClose;
        return popup;
    }

    /// <summary>
    /// The "MiniSelectPopup": a question whose second button (<paramref name="confirmKey"/>) closes it and runs
    /// <paramref name="onConfirm"/>; its first button, Escape and the pad's East button close it without.
    /// <paramref name="onClose"/> runs when it has closed, either way. <paramref name="cancelKey"/> and
    /// <paramref name="cancelIcon"/> rename and re-picture the first button where backing out means something else.
    /// </summary>
    public static PopupBase? ShowSelect(
        string bodyKey, string confirmKey, Action onConfirm, Action? onClose = null, string? titleKey = null,
        string? cancelKey = null, string? cancelIcon = null)
    {
        var popup = Create<PopupBase>(MiniSelectName);
        if (popup is null)
            return null;
        if (cancelIcon is not null && popup.Button.Count > 0 && popup.Button[0].GameObject
                .GetComponentsInChildren<Image>(true).FirstOrDefault(image => image.GameObject.Name == "Icon") is { } icon)
            icon.Sprite = Sprites.Icon(cancelIcon);
        SetText(popup.Body, Localizer.Localize(bodyKey));
        if (titleKey is not null)
            SetText(popup.Title, Localizer.Localize(titleKey));
        if (cancelKey is not null && popup.ButtonText.Count > 0)
            SetText(popup.ButtonText[0], Localizer.Localize(cancelKey));
        if (popup.ButtonText.Count > 1)
            SetText(popup.ButtonText[1], Localizer.Localize(confirmKey));
        if (popup.Button.Count > 1)
            popup.Button[1].Clicked += () =>
            {
                if (popup.closing)
                    return;
                popup.Close();
                onConfirm();
            };
        if (onClose is not null)
            popup.onClose = onClose;
        return popup;
    }

    /// <summary>The "Dialog2": a body and one button that closes it (a wait that may be given up).</summary>
    public static PopupBase? ShowDialog2(string bodyKey, string buttonKey, Action? onClose = null)
    {
        var popup = Create<PopupBase>(Dialog2Name);
        if (popup is null)
            return null;
        SetText(popup.Body, Localizer.Localize(bodyKey));
        if (popup.ButtonText.Count > 0)
            SetText(popup.ButtonText[0], Localizer.Localize(buttonKey));
        if (onClose is not null)
            popup.onClose = onClose;
        return popup;
    }

    /// <summary>The waiting popup of a request; close it with <see cref="PopupBase.Close"/> when the answer is in.</summary>
    public static LoadingPopup? ShowLoading() => Create<LoadingPopup>();

    /// <summary>Shows <paramref name="words"/> in <paramref name="label"/>, in the face of the current language.</summary>
    public static void SetText(Text? label, string words)
    {
        if (label is null)
            return;
        label.Content = words;
        label.Language = Language.All[Math.Clamp(Localizer.LangKind, 0, Localizer.kindNum - 1)].Code;
    }
}
