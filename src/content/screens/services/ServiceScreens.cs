/*
 * Builds the take-over, notice and review popups in code and opens them by name. Install must run
 * first: it registers one template method per popup under the popup base path, and the Open
 * methods then ask PopupManager for the same names. Each template starts with Shell, which
 * supplies the root, a content column and the popup component, then fills the column through
 * Label, Wide and Row and stores the controls in the popup's fields. What a press does is left to
 * the popup classes. Words are looked up while a template runs.
 */
using Zandrovix.Game.Services;

namespace Zandrovix.Content;

/// <summary>
/// The popups of the web services, in the theme of the generic dialogs: the take-over (upload or load a save),
/// the notice list, and the review prompt. Installing them also puts the services' messages and waits on the
/// popup layer.
/// </summary>
public static class ServiceScreens
{
    /// <summary>
    /// The same constant is the end of the template key, the name given to PopupManager.Create and
    /// the name of the built frame, so renaming the class moves them together.
    /// </summary>
    public const string TakeOverName = nameof(TakeOverPopup);
    public const string NoticeName = nameof(NoticePopup);
    public const string ReviewName = nameof(ReviewPopup);

    /// <summary>
    /// A row is built 8 units shorter than this, 182 high, and its inner column loses 12 more at
    /// the top and bottom, which leaves 158 for kind, title and body.
    /// </summary>
    const float NoticeRowHeight = 190;
    const int NoticeViews = 6;
    const int NoticeVisibleRows = 3;
    const int CodeLength = 32;
    const float NoticeListHeight = 500;


    public static void Install(App app)
    {
        app.Templates.Register(PopupData.basePath + TakeOverName, TakeOverTemplate);
        app.Templates.Register(PopupData.basePath + NoticeName, NoticeTemplate);
        app.Templates.Register(PopupData.basePath + ReviewName, ReviewTemplate);
        Dialogs.Install(new PopupDialogs());
    }

    public static TakeOverPopup? OpenTakeOver() => PopupManager.Create<TakeOverPopup>(TakeOverName);

    public static NoticePopup? OpenNotices(Action? onLoad = null)
    {
        var popup = PopupManager.Create<NoticePopup>(NoticeName);
        // Create can return null, and then onLoad is dropped. The callback is set after Create
        // returns, so code that runs during creation does not see it yet.
        if (popup is not null)
            popup.OnLoad = onLoad;
        return popup;
    }

    public static ReviewPopup? OpenReview() => PopupManager.Create<ReviewPopup>(ReviewName);

    static GameObject TakeOverTemplate()
    {
        var (root, content, popup) = Shell<TakeOverPopup>(TakeOverName, new Vector2(1000, 700), "take_over");
        var own = Label(content, "OwnId", "", Theme.TextSize, Theme.MutedText, 40);
        own.GameObject.AddComponent<PlainLabel>();
        own.GameObject.AddComponent<ViewUserID>();
        // Here button is the upload and button2 the load, which belongs to the two text fields
        // between them.
        popup.button = Wide(content, "UploadButton", "take_over_upload", "globe", quiet: false);
        Label(content, "LoadHint", Words("take_over_load_hint"), Theme.SmallTextSize, Theme.MutedText, 44);
        popup.user_id = Ui.TextField(content, "UserIdField", Words("take_over_id_hint"), CodeLength);
        popup.passward = Ui.TextField(content, "CodeField", Words("take_over_code_hint"), CodeLength);
        var row = Row(content);
        popup.button2 = Wide(row, "LoadButton", "take_over_load", "check", quiet: false);
        popup.CloseButton = Wide(row, "CloseButton", "close", "close", quiet: true);
        popup.Button.AddRange([popup.button, popup.button2, popup.CloseButton]);
        return root;
    }

    static GameObject NoticeTemplate()
    {
        // As tall as the title, the list and the close button: the loading line gives way to the list once it is read,
        // and its room would otherwise hang as an empty band under the close button.
        var (root, content, popup) = Shell<NoticePopup>(NoticeName, new Vector2(1200, 762), "notice_title");
        popup.loading = Label(content, "Loading", Words("notice_loading"), Theme.TextSize, Theme.MutedText, 60);
        var list = Ui.Scroll(content, "NoticeList", NoticeListHeight, out _);
        popup.objs.Add(list.GameObject);
        // The pool makes its rows through this callback, so the scroll's own content object is
        // discarded above. The closure hands each row the popup it belongs to.
        popup.ScrollItemPool = RecycledList.Make(list.GameObject, NoticeViews, NoticeVisibleRows, () => NoticeRow(popup));
        popup.CloseButton = Wide(Row(content), "CloseButton", "close", "close", quiet: true);
        return root;
    }

    static GameObject NoticeRow(NoticePopup popup)
    {
        var row = new GameObject("Notice");
        row.AddComponent<UiRect>().SizeDelta = new Vector2(1080, NoticeRowHeight - 8);
        Ui.Plate(row, Theme.PanelColor.Shade(0.05f), shadow: false, touchable: true, slice: 0.8f);
        var inner = Ui.Element(row, "Inner");
        inner.GetComponent<UiRect>()!.Stretch(20, 12, 20, 12);
        inner.AddComponent<LayoutGroup>(g => { g.Kind = LayoutKind.Vertical; g.Spacing = 4; });
        var notice = row.AddComponent<Notice>();
        notice.noticePopup = popup;
        notice.kind = Label(inner, "Kind", "", Theme.SmallTextSize, Theme.Accent, Theme.SmallTextSize * 1.3f, Align.Left);
        notice.title = Label(inner, "NoticeTitle", "", Theme.TextSize, Theme.TextColor, Theme.TextSize * 1.4f, Align.Left);
        notice.body = Label(inner, "NoticeBody", "", Theme.SmallTextSize, Theme.TextColor, -1, Align.Left);
        return row;
    }

    static GameObject ReviewTemplate()
    {
        var (root, content, popup) = Shell<ReviewPopup>(ReviewName, new Vector2(960, 640), "review_title");
        Label(content, "Body", Words("review_body"), 32, Theme.TextColor, -1);
        popup.reviewButton = Wide(content, "ReviewButton", "review_rate", "star", quiet: false);
        popup.troubleButton = Wide(content, "TroubleButton", "review_trouble", "globe", quiet: true);
        popup.noViewButton = Wide(content, "NoViewButton", "review_never", "close", quiet: true);
        // Escape and the pad's East button leave without choosing: the prompt comes back another day.
        popup.CloseButton = Ui.IconButton(root.Transform.Find("Frame")!.GameObject, "CloseButton", "close", size: 64);
        // The button hangs on the frame and not in the content column, so the column's layout does
        // not move it from this corner.
        popup.CloseButton.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(64), new Vector2(-44, -44));
        popup.Button.AddRange([popup.reviewButton, popup.troubleButton, popup.noViewButton]);
        return root;
    }

    /// <summary>Dim, springing cream frame with a title, and a column for the content.</summary>
    static (GameObject Root, GameObject Content, T Popup) Shell<T>(string name, Vector2 size, string titleKey)
        where T : PopupBase, new()
    {
        var (root, frame, popup) = PopupFrame.Build<T>(name, size);
        var content = PopupFrame.Column(frame);
        var title = Label(content, "Title", Words(titleKey), Theme.TitleSize, Theme.TextColor, Theme.TitleSize * 1.4f);
        // The column lays out the 6-unit-high holder, and the stripe is centred inside it, so it
        // keeps its width of 140 however wide the column is.
        var stripe = Ui.Image(Ui.Element(content, "TitleRule").With(6), "Stripe", Sprites.Pill, Theme.Accent);
        stripe.SliceScale = 0.2f;
        stripe.Rect.Place(new Vector2(0.5f), new Vector2(140, 6));
        popup.Title = title;
        return (root, content, popup);
    }

    static GameObject With(this GameObject element, float height)
    {
        element.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, height));
        return element;
    }

    static Text Label(GameObject parent, string name, string words, float size, Color color, float height,
        Align align = Align.Center)
    {
        var label = Ui.Label(parent, name, words, size, color, align);
        label.BestFitMin = Theme.MinTextSize;
        // An index outside the range is pulled to the nearest end: with a kindNum of 5, LangKind 7
        // gives entry 4 and -1 gives entry 0. kindNum must be at least 1, as Math.Clamp throws
        // when its upper bound is below the lower.
        label.Language = Language.All[Math.Clamp(Localizer.LangKind, 0, Localizer.kindNum - 1)].Code;
        label.GameObject.AddComponent<LayoutSize>(s =>
        {
            s.Preferred = new Vector2(-1, height);
            // A negative height asks for no fixed height and lets the label share the spare room,
            // as the notice and review bodies do; zero or more turns that off.
            s.Flexible = height < 0 ? new Vector2(1, 1) : Vector2.Zero;
            s.Shrink = true;
        });
        return label;
    }

    static GameObject Row(GameObject parent)
    {
        var row = Ui.Element(parent, "Buttons");
        row.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Horizontal;
            g.Spacing = Theme.Spacing * 1.5f;
            g.ChildAlign = Align.Center;
        });
        return row.With(Theme.ButtonHeight);
    }

    static Button Wide(GameObject parent, string name, string key, string icon, bool quiet)
    {
        var button = Ui.Button(parent, name, Words(key), icon, quiet: quiet);
        // Ui.Button makes the caption itself, so it is fetched here to get the same language code
        // that Label sets. A button without a Text would throw on the next line.
        var label = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Language = Language.All[Math.Clamp(Localizer.LangKind, 0, Localizer.kindNum - 1)].Code;
        return button;
    }

    static string Words(string key) => Localizer.Localize(key);
}
