namespace Zandrovix.Content;

/// <summary>
/// The shared templates of lists and notices: the row view, the game-pad cursor, and the pick-up notices with
/// their floating text. Screens and the play world build them by path.
/// </summary>
public static class ListTemplates
{
    public const string Row = "lists/row";
    public const string SelectCursor = "lists/select_cursor";
    public const string PickUpNotice = "lists/pick_up_notice";
    public const string PickUpNotices = "lists/pick_up_notices";

    /// <summary>
    /// How far a notice drifts up over its life, in canvas units: a backlog starts one every 0.6 s of a 1.5 s life, so
    /// two in a row stand two fifths of this apart, which must be no less than a pill's height.
    /// </summary>
    const float NoticeRise = 115;

    /// <summary>A notice's height and the room its pill leaves above and below, in canvas units.</summary>
    const float NoticeHeight = 52, PillInset = 3;

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(Row, ListRow.Build);
        templates.Register(SelectCursor, Cursor);
        templates.Register(PickUpNotice, Notice);
        templates.Register(PickUpNotices, Notices);
    }

    /// <summary>A ring that the cursor manager lays over the selected control and pulses.</summary>
    static GameObject Cursor()
    {
        var made = new GameObject("SelectCursor");
        made.AddComponent<UiRect>();
        made.AddComponent<Image>(i =>
        {
            i.Sprite = Sprites.Ring;
            i.Kind = ImageKind.Sliced;
            i.SliceScale = 0.8f;
            i.RaycastTarget = false;
        });
        made.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        made.AddComponent<LayoutSize>(s => s.IgnoreLayout = true);
        return made;
    }

    /// <summary>
    /// One floating line: bold dark text with a coloured outline, on a soft cream pill so it reads over the world. The
    /// player's pick-ups come with a white outline, so the words themselves are dark.
    /// </summary>
    static GameObject Notice()
    {
        var made = new GameObject("PickUpNotice");
        made.AddComponent<UiRect>(r => r.Place(new Vector2(0.5f, 0), new Vector2(640, NoticeHeight)));
        made.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var back = Ui.Image(made, "Back", Sprites.Pill, Palette.Cream.WithAlpha(0.6f));
        back.Rect.Stretch(40, PillInset, 40, PillInset);
        var text = Ui.Label(made, "Text", "", Theme.TextSize, Theme.TextColor, Align.Center, wrap: false);
        text.Rect.Stretch(56, 0, 56, 0);
        text.BestFitMin = Theme.MinTextSize;
        text.OutlineWidth = 3;
        text.OutlineColor = Theme.OutlineColor;
        made.AddComponent<FadeText>(f =>
        {
            f.text = text;
            f.move = -NoticeRise;
        });
        made.SetActive(false);
        return made;
    }

    /// <summary>The queue of pick-up notices; it stands where the notices rise from.</summary>
    static GameObject Notices()
    {
        var made = new GameObject("PickUpNotices");
        made.AddComponent<UiRect>(r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(640, 60)));
        made.AddComponent<LayoutSize>(s => s.IgnoreLayout = true);
        made.AddComponent<FadeTextManagerItem>(m => m.fadeTextPrefab = () => App.Current.Templates.Build(PickUpNotice)!);
        return made;
    }
}
