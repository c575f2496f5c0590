namespace Zandrovix.Game;

/// <summary>
/// The how-to-play popup: a row of page buttons over a scrolled page of text. Each button shows its page from the
/// top; the scrolled area is as tall as the page it shows.
/// </summary>
public sealed class ManualViewPopup : PopupBase
{
    /// <summary>Room left under the last line, so it never sits on the frame's edge.</summary>
    const float BottomMargin = 40;

    public ScrollView? scroolObj;
    public UiRect? content;
    public Button[] buttons = [];
    public Text[] texts = [];

    /// <summary>The page shown now.</summary>
    public int Page { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        scroolObj?.GameObject.SetActive(false);
        onOpen = () =>
        {
            scroolObj?.GameObject.SetActive(true);
            for (var i = 0; i < buttons.Length; i++)
            {
                var page = i;
                buttons[i].Clicked += () => Set(page);
            }
            Set(0);
        };
    }

    public override void EventSelectedGameObject()
    {
        if (buttons.Length > 0)
            buttons[0].Select();
        else
            base.EventSelectedGameObject();
    }

    /// <summary>Shows page <paramref name="num"/> alone, scrolled to its top.</summary>
    public void Set(int num)
    {
        Page = num;
        for (var i = 0; i < texts.Length; i++)
            texts[i].GameObject.SetActive(i == num);
        if (content is not null && num >= 0 && num < texts.Length)
        {
            var page = texts[num];
            content.SizeDelta = new Vector2(content.SizeDelta.X, page.Layout.Height + BottomMargin);
        }
        if (scroolObj is not null)
            scroolObj.Fraction = Vector2.Zero;
    }
}
