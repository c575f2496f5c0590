/*
 * Builds the popup for a fallen player in code and registers it as a template, so the build method
 * runs when the template is built, not at registration. The builder stacks a title, a message and
 * a row of three buttons in one column, then hands those parts to the popup component, which gets
 * them only through these assignments.
 */
namespace Zandrovix.Content;

/// <summary>The popup of a fallen player: a short warning and the three ways on, the god-stone one in front.</summary>
public static class DeadPopupTemplate
{
    static readonly Color DimColor = Palette.Brown.WithAlpha(0.55f);
    static readonly Vector2 FrameSize = new(1100, 520);

    /// <summary>
    /// The key joins the popup base path to the same name constant that the build method gives the
    /// frame, so a rename through the constant keeps both in step.
    /// </summary>
    public static void Register(TemplateLibrary templates) =>
        templates.Register(PopupData.basePath + Player.DeadPopupName, Build);

    static GameObject Build()
    {
        var (root, frame, popup) = PopupFrame.Build<DeadPopup>(Player.DeadPopupName, FrameSize, DimColor);
        var content = PopupFrame.Column(frame);
        var title = Ui.Label(content, "Title", Localizer.Localize("game_over"), Theme.TitleSize, Palette.Coral,
            Align.Center, wrap: false);
        title.GameObject.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, Theme.TitleSize * 1.4f));
        // The message starts empty and is reachable through the popup's Body, assigned below.
        var body = Ui.Label(content, "Body", "", 32, Theme.TextColor, Align.Center);
        body.GameObject.AddComponent<LayoutSize>(s =>
        {
            s.Preferred = new Vector2(-1, -1);
            // Only the message is flexible in height here; the title and button row ask for set
            // heights, so spare room in the column goes to it.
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
        // Equal flexible shares let the three buttons split the row's spare width evenly. Each
        // button already carries a LayoutSize, so it is adjusted, not added.
        foreach (var button in (Button[])[ads, stones, giveUp])
            button.GameObject.GetComponent<LayoutSize>()!.Flexible = new Vector2(1, 0);
        popup.Title = title;
        popup.Body = body;
        popup.adsButton = ads;
        popup.godStoneButton = stones;
        popup.closeButton = giveUp;
        // Holds the same three buttons as the fields above, in the order they joined the row; a
        // button added or moved must be changed in both places.
        popup.Button = [ads, stones, giveUp];
        return root;
    }
}
