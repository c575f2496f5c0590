namespace Zandrovix.Content;

/// <summary>The popup of a fallen player: a short warning and the three ways on, the god-stone one in front.</summary>
public static class DeadPopupTemplate
{
    static readonly Color DimColor = Palette.Brown.WithAlpha(0.55f);
    static readonly Vector2 FrameSize = new(1100, 520);

    public static void Register(TemplateLibrary templates) =>
        templates.Register(PopupData.basePath + Player.DeadPopupName, Build);

    static GameObject Build()
    {
        var root = new GameObject(Player.DeadPopupName);
        root.AddComponent<UiRect>().Stretch();
        var dim = Ui.Image(root, "Backdrop", Sprites.White, DimColor, touchable: true);
        dim.Rect.Stretch();
        var frame = Ui.Element(root, "Frame");
        frame.GetComponent<UiRect>()!.Place(new Vector2(0.5f), FrameSize);
        frame.AddComponent<CanvasGroup>();
        var plate = Ui.Plate(frame, Theme.PanelColor, shadow: true, touchable: true, slice: 1.2f);
        var content = Ui.Element(frame, "Content");
        content.GetComponent<UiRect>()!.Stretch(Theme.PanelPadding, Theme.PanelPadding, Theme.PanelPadding, Theme.PanelPadding);
        content.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Vertical;
            g.Spacing = Theme.Spacing;
        });
        var title = Ui.Label(content, "Title", Localizer.Localize("game_over"), Theme.TitleSize, Palette.Coral,
            Align.Center, wrap: false);
        title.GameObject.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, Theme.TitleSize * 1.4f));
        var body = Ui.Label(content, "Body", "", 32, Theme.TextColor, Align.Center);
        body.GameObject.AddComponent<LayoutSize>(s =>
        {
            s.Preferred = new Vector2(-1, -1);
            s.Flexible = new Vector2(1, 1);
            s.Shrink = true;
        });
        var row = Ui.Element(content, "Buttons");
        row.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Horizontal;
            g.Spacing = Theme.Spacing * 1.5f;
            g.ChildAlign = Align.Center;
        });
        row.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, Theme.ButtonHeight));
        var ads = Ui.Button(row, "AdsButton", Localizer.Localize("revival_ads"), "play");
        var stones = Ui.Button(row, "GodStoneButton", Localizer.Localize("revival_god_stone"), "star");
        var giveUp = Ui.Button(row, "CloseButton", Localizer.Localize("give_up"), "close", quiet: true);
        foreach (var button in (Button[])[ads, stones, giveUp])
            button.GameObject.GetComponent<LayoutSize>()!.Flexible = new Vector2(1, 0);
        frame.AddComponent<SpringOpen>(s => s.OpenOnStart = false);
        var blocker = Ui.Image(root, "TouchBlocker", null, Color.Clear, touchable: true);
        blocker.Rect.Stretch();
        blocker.GameObject.SetActive(false);
        root.AddComponent<DeadPopup>(p =>
        {
            p.FrameImage = plate;
            p.Backdrop = dim;
            p.touchBlocker = blocker.GameObject;
            p.Title = title;
            p.Body = body;
            p.adsButton = ads;
            p.godStoneButton = stones;
            p.closeButton = giveUp;
            p.Button = [ads, stones, giveUp];
        });
        return root;
    }
}
