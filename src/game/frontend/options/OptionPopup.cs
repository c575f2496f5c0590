using Zandrovix.Game.BrenquitSave;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The options: sound and language, display, play, the on-screen controls' layout, the take-over and the save wipe,
/// on tabbed pages. The shadow switch and the close button sit under every page; the pad moves between the tabs,
/// the page and the bottom row.
/// </summary>
public sealed class OptionPopup : PopupBase
{
    public const string EventName = "option_popup";
    static readonly Color ShadowOn = Color.White, ShadowOff = new(0.55f, 0.55f, 0.55f);

    public GameObject? scrool;
    public Button? shadowButton;
    public OptionMenu? optionMenu;
    public Selectable[] upSelectables = [];
    public Selectable[] downSelectables = [];
    public GameObject? touchInputItem;
    public GameObject? takeOverItem;

    public override void Initialize()
    {
        EventLog.Instance.LogEvent(EventName);
        base.Initialize();
        scrool?.SetActive(false);
        var shown = onOpen;
        onOpen = () =>
        {
            shown();
            scrool?.SetActive(true);
        };
        if (shadowButton is not null)
        {
            PaintShadow();
            shadowButton.Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok");
                LightSetting.Change();
                PaintShadow();
            };
        }
        if (optionMenu is null)
            return;
        optionMenu.onSelectCallback = Neighbours;
        if (ConfigMode.IsSwitch())
        {
            if (optionMenu.buttons.Length > 0)
                optionMenu.buttons[0].GameObject.SetActive(false);
            touchInputItem?.SetActive(false);
            takeOverItem?.SetActive(false);
            optionMenu.ButtonSelect(1);
        }
        else
            optionMenu.ButtonSelect(0);
    }

    public override void EventSelectedGameObject()
    {
        if (optionMenu is { buttons.Length: > 1 })
            optionMenu.buttons[1].Select();
        else
            base.EventSelectedGameObject();
    }

    /// <summary>What was changed here is kept even if the game is closed right after.</summary>
    protected override void OnDestroy()
    {
        PlayerPrefsEx.Save(false);
        SaveManager.Instance.Save();
    }

    /// <summary>The shadow switch's mark: white while shadows are on, grey while off.</summary>
    void PaintShadow()
    {
        if (shadowButton?.Ink is [var mark, ..])
            mark.Color = LightSetting.GetFlg() ? ShadowOn : ShadowOff;
    }

    /// <summary>Joins the tabs, page <paramref name="n"/> and the bottom row for the pad.</summary>
    void Neighbours(int n)
    {
        // Every page starts at its top.
        if (scrool?.GetComponent<ScrollView>() is { } pages)
            pages.Fraction = Vector2.Zero;
        if (scrool?.GetComponent<OptionOther>() is { } stick)
            stick.y = 0;
        var page = n < optionMenu!.objs.Length ? optionMenu.objs[n] : null;
        var pageTab = n < optionMenu.buttons.Length ? optionMenu.buttons[n] : null;
        // A page with nothing to press (the controls page away from play) joins the tabs straight to the bottom row.
        var first = Shown(n < upSelectables.Length ? upSelectables[n] : null, page, fromEnd: false)
            ?? (shadowButton is { GameObject.ActiveInHierarchy: true } ? shadowButton : CloseButton);
        var last = Shown(n < downSelectables.Length ? downSelectables[n] : null, page, fromEnd: true) ?? pageTab;
        foreach (var tab in optionMenu.buttons)
            tab.Navigation.Down = first;
        if (CloseButton is not null)
        {
            CloseButton.Navigation.Up = last;
            CloseButton.Navigation.Down = pageTab;
        }
        if (shadowButton is not null)
            shadowButton.Navigation.Up = last;
    }

    /// <summary>
    /// The page's end control, or when this edition hides it (the console has no take-over) the nearest one shown,
    /// so the pad still gets into the page; none when the page shows no control at all.
    /// </summary>
    static Selectable? Shown(Selectable? preferred, GameObject? page, bool fromEnd)
    {
        if (preferred is null || preferred.GameObject.ActiveInHierarchy || page is null)
            return preferred;
        var shown = page.GetComponentsInChildren<Selectable>();
        return fromEnd ? shown.LastOrDefault() : shown.FirstOrDefault();
    }
}
