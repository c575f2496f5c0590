using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The main menu: eleven entries that open the game's screens. An entry closes the menu first and hands the menu's
/// close action on to the screen it opens, so the opener's follow-up runs when that screen closes. While a guided
/// goal is open, everything but the entry it needs is dimmed and a hand points at it.
/// </summary>
public sealed class MenuPopup : PopupBase
{
    public const int Items = 0, Craft = 1, Missions = 2, Equip = 3, Fashion = 4, Notices = 5, GodStones = 6,
        CreateSchool = 7, BackToTitle = 8, Options = 9, PowerUp = 10;

    /// <summary>The screen each entry opens, by template name; null for the two entries that ask first.</summary>
    public static readonly string?[] Screens =
    [
        "ItemListPopup", nameof(CraftListPopup), nameof(MissionListPopup), "EquipPopup", "FashionListPopup",
        nameof(NoticePopup), "GodStonePopup", null, null, nameof(OptionPopup), "PowerUpPopup",
    ];

    public Button[] menuButtons = [];

    /// <summary>The bottom row: [0] hidden on the game pad, [2] hidden in the title, [3] the highlight's partner.</summary>
    public Button[] downButtons = [];

    public GameObject? craftText;
    public GameObject? optionText;
    public GameObject? tutorialBlocker;
    public GameObject? tutorialHand;
    public GameObject? tutorialHand2;

    public bool tutorial;
    public bool isTitle;
    public Selectable? openButton;

    /// <summary>What the opener asked for on close, handed on to the screen an entry opens.</summary>
    Action handOn = static () => { };

    /// <summary>Every entry has its click sound; the entries act once this is set.</summary>
    public bool IsWired { get; private set; }

    public override void Initialize()
    {
        openButton = Entry(Craft);
        TutorialView();
        if (ConfigMode.IsSwitch())
            Bottom(0)?.GameObject.SetActive(false);
        isTitle = App.Scenes.Active.Name == nameof(SceneName.Title);
        if (isTitle && Bottom(1) is { } left && Bottom(3) is { } right)
        {
            Bottom(2)?.GameObject.SetActive(false);
            left.Navigation.Right = right;
            right.Navigation.Left = left;
        }
        base.Initialize();
        StartSequence(Wiring());
    }

    public override void EventSelectedGameObject() => openButton?.Select();

    Button? Entry(int index) => index < menuButtons.Length ? menuButtons[index] : null;

    Button? Bottom(int index) => index < downButtons.Length ? downButtons[index] : null;

    /// <summary>
    /// Sounds first, one entry a frame, then the actions in three batches: a press in the first frames after opening
    /// only sounds, so a tap that opened the menu cannot also pick an entry.
    /// </summary>
    IEnumerator Wiring()
    {
        foreach (var entry in menuButtons)
        {
            entry.Clicked += static () => AudioMgr.Instance.PlaySE("ok");
            yield return Wait.EndOfFrame;
        }
        handOn = onClose;
        if (!tutorial)
        {
            WireEntry(Items);
            yield return Wait.EndOfFrame;
        }
        for (var i = Craft; i <= Notices; i++)
            WireEntry(i);
        yield return Wait.EndOfFrame;
        for (var i = GodStones; i <= PowerUp; i++)
            WireEntry(i);
        IsWired = true;
    }

    void WireEntry(int index)
    {
        if (Entry(index) is not { } entry)
            return;
        entry.Clicked += index switch
        {
            CreateSchool => CreateSchoolPressed,
            BackToTitle => BackToTitlePressed,
            _ => () => OpenScreen(index),
        };
    }

    /// <summary>Closes the menu and opens the entry's screen, which inherits what the menu's opener asked for.</summary>
    void OpenScreen(int index)
    {
        if (closing)
            return;
        onClose = static () => { };
        Close();
        var screen = PopupManager.Create<PopupBase>(Screens[index]!);
        if (screen is null)
        {
            // Nothing opened: the opener's follow-up runs now, so the focus it restores is not lost.
            handOn();
            return;
        }
        if (index == PowerUp)
        {
            var own = screen.onClose;
            var after = handOn;
            screen.onClose = () =>
            {
                own();
                after();
            };
        }
        else
            screen.onClose = handOn;
    }

    void CreateSchoolPressed()
    {
        if (isTitle)
        {
            SceneManagerEx.LoadScene(SceneName.ShareTitle);
            return;
        }
        PopupManager.ShowSelect("create_school_pop", "ok", () =>
        {
            onClose = static () => { };
            Close();
            SceneManagerEx.LoadScene(SceneName.ShareTitle);
        }, () => Entry(CreateSchool)?.Select());
    }

    void BackToTitlePressed()
    {
        PopupBase? confirm = null;
        confirm = PopupManager.ShowSelect("back_title_manual", "ok", () =>
        {
            if (confirm is not null)
                confirm.onClose = static () => { };
            Close();
            PlayerPrefsEx.Save(false);
            UserData.Instance.ConnectData();
            AdsNotiPopup.TimeShow(() => SceneManagerEx.LoadScene(SceneName.Title));
        }, () => Entry(BackToTitle)?.Select());
    }

    /// <summary>The guided goals' highlight, chosen at every opening.</summary>
    public void TutorialView()
    {
        switch (GuidedEntry())
        {
            case Craft:
                CraftTutorial();
                break;
            case GodStones:
                Highlight(GodStones, null);
                break;
            case PowerUp:
                Highlight(PowerUp, tutorialHand2);
                EventLog.Instance.LogEvent("tutorial_menu_powerup");
                break;
        }
    }

    /// <summary>The entry the next open guided goal needs, or null once the menu has nothing left to point at.</summary>
    public static int? GuidedEntry()
    {
        var table = MissionDataManager.Instance;
        bool Open(string goal) => table.Goal(goal) is { } mission && !mission.IsClear();
        if (ConfigMode.IsSwitch() && Open(MissionManager.HammerGoal))
            return Craft;
        if (ConfigMode.IsSwitch() && Open(MissionManager.GodStoneGoal))
            return GodStones;
        if (Open(MissionManager.HammerLvGoal))
            return Craft;
        return Open(MissionManager.PowerUpGoal) ? PowerUp : null;
    }

    /// <summary>Crafting is lit and pointed at, and the pad moves only between it and the close button.</summary>
    public void CraftTutorial()
    {
        Highlight(Craft, tutorialHand);
        EventLog.Instance.LogEvent("tutorial_menu");
        if (Entry(Craft) is { } craft && Bottom(3) is { } partner)
        {
            craft.Navigation.Right = partner;
            partner.Navigation.Left = craft;
        }
    }

    /// <summary>Dims all but entry <paramref name="index"/> and the close button; the pad moves only between the two.</summary>
    void Highlight(int index, GameObject? hand)
    {
        tutorial = true;
        tutorialBlocker?.SetActive(true);
        hand?.SetActive(true);
        if (Entry(index) is not { } entry)
            return;
        var lift = TutorialBase.Instance;
        // Lifted entries must sort above the popup canvas that holds the dimming layer.
        lift.order = (PopupManager.PopupCanvas?.SortOrder ?? 0) + 2;
        lift.SetView(entry.GameObject);
        if (CloseButton is not null)
            lift.AddView(CloseButton.GameObject);
        openButton = entry;
        if (Bottom(3) is not { } partner)
            return;
        Only(entry.Navigation, down: partner);
        Only(partner.Navigation, up: entry);
    }

    static void Only(Navigation navigation, Selectable? up = null, Selectable? down = null)
    {
        navigation.Mode = NavigationMode.Explicit;
        (navigation.Up, navigation.Down, navigation.Left, navigation.Right) = (up, down, null, null);
    }

    protected override void OnDestroy()
    {
        // The screen an entry opens may have lifted its own elements by the time the close animation ends: only the
        // menu's own highlight is put back.
        if (tutorial && TutorialBase.instance is { } lift && lift.nowCanvas.All(canvas => canvas.GameObject.IsDestroyed
            || IsInMenu(canvas.Transform)))
            lift.Remove();
    }

    bool IsInMenu(Transform? node)
    {
        for (; node is not null; node = node.Parent)
            if (node == Transform)
                return true;
        return false;
    }
}
