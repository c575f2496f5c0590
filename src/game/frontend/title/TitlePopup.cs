using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The title menu: play in the school, enter the small room or the shared stages, or open the wardrobe, the main
/// menu or the school level. New players see only what they need. On the game pad, Plus and R1 are shortcuts.
/// </summary>
public sealed class TitlePopup : PopupBase
{
    public Button? fashionButton;
    public Button? menuButton;
    public Button? schoolLvButton;

    /// <summary>[0] play in the school, [1] the small room, [2] the shared stages.</summary>
    public Button[] _startButton = [];

    public Text? text;
    public GameObject? tutorialHand;
    public TitleManager? titleManager;

    /// <summary>Hidden while the player has not yet raised the school level.</summary>
    public List<GameObject> tutorialHides = [];

    public void SetTitleManager(TitleManager manager) => titleManager = manager;

    static bool IsNew => LogoManager.GetMapLv() <= 1;

    public override void Initialize()
    {
        PlayerPrefsEx.Save(false);
        base.Initialize();
        UserData.Instance.ConnectData();
        Assets.ReleaseUnused();
        Wire(fashionButton, () => OpenReturning("FashionListPopup", fashionButton));
        Wire(menuButton, () => OpenReturning(nameof(MenuPopup), menuButton));
        Wire(schoolLvButton, () => OpenReturning("SchoolLvPopup", schoolLvButton));
        if (_startButton.Length > 0)
            Wire(_startButton[0], () =>
            {
                if (InputControllManager.Instance.IsInputEnable())
                    return;
                Leave();
                GameStart(SceneName.GameScene);
            });
        if (_startButton.Length > 1)
            Wire(_startButton[1], () =>
            {
                Leave();
                PlayerPrefsEx.SetInt(SaveKey.maxLvChallenge, -1);
                GameStart(SceneName.SmallRoom);
            });
        if (_startButton.Length > 2)
            Wire(_startButton[2], () =>
            {
                Leave();
                titleManager?.TouchBlock(true);
                PlayerPrefsEx.Save(false);
                SceneManagerEx.LoadScene(SceneName.ShareTitle);
            });
        if (ConfigMode.IsSwitch() && CloseButton is not null)
        {
            CloseButton.GameObject.Destroy();
            CloseButton = null;
        }
        if (IsNew)
            foreach (var hidden in tutorialHides)
                hidden.SetActive(false);
        if (_startButton.Length > 0)
            _startButton[0].Select();
    }

    static void Wire(Button? button, Action action)
    {
        if (button is not null)
            button.Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok");
                action();
            };
    }

    /// <summary>Closes for good: the title does not come back, a scene load follows.</summary>
    public void Leave()
    {
        onClose = static () => { };
        Close();
    }

    /// <summary>Opens the screen <paramref name="name"/>; when it closes, the focus returns to <paramref name="from"/>.</summary>
    static void OpenReturning(string name, Selectable? from)
    {
        var screen = PopupManager.Create<PopupBase>(name);
        if (screen is not null)
            screen.onClose = () => from?.Select();
    }

    /// <summary>Starts play in <paramref name="scene"/>, at once through the loader.</summary>
    public void GameStart(SceneName scene)
    {
        titleManager?.TouchBlock(true);
        PlayerPrefsEx.SetInt("tutorial_end", 1);
        SceneManagerEx.LoadScene(scene);
    }

    protected override void OnFrame()
    {
        if (!ConfigMode.IsSwitch())
            return;
        // Read every frame, so that a press is told from a hold even while the shortcuts are not offered.
        var input = InputControllManager.Instance.GetInput();
        if (closing || IsNew || !PopupManager.IsActivePopup(this))
            return;
        var start = _startButton.Length > 0 ? _startButton[0] : null;
        if (input.GetButtonDown(InputKind.Plus))
        {
            OpenReturning(nameof(MenuPopup), start);
            AudioMgr.Instance.PlaySE("ok");
        }
        else if (input.GetButtonDown(InputKind.R1))
        {
            AudioMgr.Instance.PlaySE("ok");
            OpenReturning("SchoolLvPopup", start);
        }
    }
}
