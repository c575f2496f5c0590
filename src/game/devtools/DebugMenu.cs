using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The hidden developer panel of a scene: held back button (or M, or more than three fingers) for over a second opens
/// it. It shows the player's attack figures and offers cheats, the play flags that game code reads, the save and
/// break tests and the scripted auto tests. It removes itself when developer tools are off.
/// </summary>
public sealed partial class DebugMenu : SceneSingleton<DebugMenu>
{
    /// <summary>Seconds the open gesture must be held.</summary>
    public const float OpenSeconds = 1f;

    /// <summary>More fingers than this on the screen count as the open gesture.</summary>
    public const int GestureFingers = 3;

    /// <summary>The information text: the weapons' summed attack, the highest school level, the player's figures.</summary>
    public const string InfoKey = "devtools.info";

    public GameObject? body;
    public Button? closeButton, testButton, testBreakButton, testSaveButton, testSceneChangeButton, addItemButton,
        addItemAllButton, addItemAllEquipButton, saveStopButton, schoolLvUpButton, schoolLvDownButton, NonItemButton,
        AdTestButton, npcDestory, nonItemButton;

    /// <summary>Turns the editing aid of every route in the scene on or off.</summary>
    public Button? routeEditButton;

    /// <summary>Laid out with the others but wired to nothing.</summary>
    public Button? testSceneButton;

    /// <summary>What the break test spawns, in turn: template paths.</summary>
    public string[] breakTestObject = [];

    public TextField? addItemCodeInput, addItemNumInput;
    public Text? atText;

    /// <summary>Enables the developer tools in a build that is not a debug build.</summary>
    public bool isDebugEnable;

    /// <summary>The screen-point tap of the scripts logs what it hit.</summary>
    public bool isViewLog;

    public float openTimer;
    public bool isNPCDestory;
    public bool isNonItem;

    /// <summary>The save stress test runs while the panel is shown.</summary>
    bool saveTestOn;

    /// <summary>The editing aid of the routes is on for this scene.</summary>
    bool routeEditOn;

    /// <summary>The language the information text was last written in.</summary>
    int infoLanguage = -1;

    /// <summary>What lasts across scene loads: the running-script flag, and whether this is a debug build.</summary>
    sealed class Shared
    {
        public bool isMove;
        public int jumps;
#if DEBUG
        public bool debugBuild = true;
#else
        public bool debugBuild;
#endif
    }

    static Shared State => App.Current.Service(() => new Shared());

    /// <summary>A scripted auto test is running; the scripts repeat while it is set.</summary>
    public static bool isMove
    {
        get => State.isMove;
        set => State.isMove = value;
    }

    /// <summary>Whether the game was built for debugging; a run may say otherwise, to behave as a release build.</summary>
    public static bool IsDebugBuild
    {
        get => State.debugBuild;
        set => State.debugBuild = value;
    }

    public static bool IsEnable => IsDebugBuild || instance is { isDebugEnable: true };

    public static bool IsDestoryNPC => instance is { isNPCDestory: true };

    public static bool IsNonItem => instance is { isNonItem: true };

    /// <summary>Points the play flags that objects and people read at this menu; done once per run.</summary>
    public static void InstallFlags()
    {
        PlayHooks.Current.IsNonItem = () => IsNonItem;
        PeopleHooks.Current.IsDestoryNPC = () => IsDestoryNPC;
    }

    public bool IsOpen => body is { ActiveSelf: true };

    protected override void OnStart()
    {
        if (!IsEnable)
        {
            GameObject.Destroy();
            return;
        }
        body?.SetActive(false);
        Wire();
        isNPCDestory = false;
        isNonItem = false;
        Tint(npcDestory, false);
        Tint(nonItemButton, false);
        Tint(routeEditButton, false);
        Tint(saveStopButton, PlayerPrefsEx.isSaveActive);
        if (ConfigMode.IsSwitch())
            AdTestButton?.GameObject.SetActive(false);
        AtUpdate();
    }

    protected override void OnFrame()
    {
        var input = App.Input;
        if (!IsOpen && (InputControllManager.Instance.GetInput().GetButton(InputKind.Minus) || input.IsHeld(Key.M)
                        || input.TouchCount > GestureFingers))
        {
            openTimer += Time.DeltaTime;
            if (openTimer > OpenSeconds)
                Open();
            AtUpdate();
        }
        // Esc or the pad's East button closes the panel, as it does a popup, even from one of its text fields.
        if (IsOpen && (input.WasPressed(Key.Escape) || input.WasPressed(PadButton.East)))
            Close();
        // The information text is put together from figures, so a language change reaches it only when it is rewritten.
        if (IsOpen && infoLanguage != Localizer.LangKind)
            AtUpdate();
        if (saveTestOn && IsOpen)
            PlayerPrefsEx.Save(true);
        else
            saveTestOn = false;
        if (input.IsHeld(Key.Digit1))
        {
            var at = PointerFraction();
            Log.Error(at.X.ToString(CultureInfo.InvariantCulture) + " , " + at.Y.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Shows the panel with its close button chosen, so that keys and the pad land on the panel and the key still
    /// held from the gesture types into no field.</summary>
    void Open()
    {
        body?.SetActive(true);
        closeButton?.Select();
    }

    /// <summary>The pointer as fractions of the reference canvas's sides, which is where the scripts tap.</summary>
    Vector2 PointerFraction()
    {
        var point = App.Input.MousePosition;
        return new Vector2(point.X / Math.Max(1, App.Screen.Width), point.Y / Math.Max(1, App.Screen.Height));
    }

    /// <summary>Fills the information text: the weapons' summed attack, the school level and the player's figures.</summary>
    public void AtUpdate()
    {
        if (atText is null)
            return;
        var player = Player.Data;
        infoLanguage = Localizer.LangKind;
        PopupManager.SetText(atText, string.Format(CultureInfo.InvariantCulture, Localizer.Localize(InfoKey),
            HpBar.NumView(10 * PlayerData.GetAllWeaponAt()),
            PlayerPrefsEx.GetInt(SaveKey.mapLvMax, 1),
            HpBar.NumView(player?.attackPower ?? 0),
            HpBar.NumView(player?.defense ?? 0)));
    }

    static readonly StateColors OffColors = new(Grey, Grey.Shade(0.08f), Grey.Shade(-0.1f), Grey, Grey.Shade(-0.2f));

    static Color Grey => new(0.55f, 0.55f, 0.55f);

    /// <summary>A toggle's button: in the buttons' own colours while its state is on, grey while off. (A white plate
    /// would hide the button's white label.)</summary>
    static void Tint(Button? button, bool on)
    {
        if (button is not null)
            button.Colors = on ? Theme.ButtonColors : OffColors;
    }
}
