using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The title's controller. Pressing start fades the title away, shows the data-loading note, cancels the pending
/// reminders, readies the shared managers once per title scene, shows the notice list on phones and then opens the
/// title menu, whose close brings the title back.
/// </summary>
public sealed class TitleManager : SceneManagerBase
{
    public const string TitleMusic = "title_theme";
    public const string FinishLog = "Finish";

    /// <summary>A fade of the title's layers lasts 1 / this seconds.</summary>
    const float FadeSpeed = 2f;

    public Button? starButton;
    public Button? startButton;
    public Button? finishButton;
    public Button? presentButton;
    public Button? optionButton;
    public CanvasGroup[] titleCanvasGroup = [];
    public GameObject? touchBlocker;

    /// <summary>This title scene has already readied the shared managers.</summary>
    public bool isRoad;

    /// <summary>The title menu while it is open.</summary>
    public TitlePopup? Menu { get; private set; }

    protected override void OnCreate()
    {
        PlayerPrefsEx.SetInt(SaveKey.maxLvChallenge, -1);
        if (ConfigMode.IsSwitch())
        {
            foreach (var hidden in new[] { starButton, finishButton, presentButton, optionButton })
                hidden?.GameObject.SetActive(false);
            InputControllManager.Instance.Initialize();
            startButton?.Select();
        }
        else
        {
            ResolutionConverter.Apply();
            if (starButton is not null)
                starButton.Clicked += () =>
                {
                    var back = SelectionAfter(starButton);
                    if (PopupManager.Create<ReviewPopup>() is { } review)
                        review.onClose = () => back?.Select();
                };
            if (finishButton is not null)
                finishButton.Clicked += Finish;
            if (optionButton is not null)
                optionButton.Clicked += () =>
                {
                    var back = SelectionAfter(optionButton);
                    if (PopupManager.Create<OptionPopup>() is { } options)
                        options.onClose = () => back?.Select();
                };
        }
        base.OnCreate();
    }

    protected override void OnStart()
    {
        if (!ConfigMode.IsSwitch())
        {
            LogoManager.UsePhoneLoads();
            // Closed, the prompt hands the selection to start, the button that Enter is named for; left to itself it
            // would fall to the star at its close button's corner, and Enter would only bring the prompt back.
            if (ReviewPrompt.ShouldPromptAtTitle() && PopupManager.Create<ReviewPopup>() is { } review)
                review.onClose = () => startButton?.Select();
        }
        AudioMgr.Instance.ChangeBGM(TitleMusic);
        if (startButton is not null)
            startButton.Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok");
                DataLoadStart();
            };
        fadeInComplete = () =>
        {
            var returning = PlayerPrefsEx.GetInt(LogoManager.TutorialKey, 0) > LogoManager.TutorialUnfinished;
            EventLog.Instance.LogEvent(returning ? "title_scene" : "first_open_game");
            if (!ConfigMode.IsSwitch())
                startButton?.Select();
        };
    }

    /// <summary>
    /// Where the selection goes when a corner button's popup closes: back to that button when it was pressed with the
    /// keys or the pad, which are walking the screen; after a click, to start, the button that Enter is named for, so
    /// Enter does not open the popup again.
    /// </summary>
    Button? SelectionAfter(Button opener) => App.Ui.ShowFocus ? opener : startButton;

    void Finish()
    {
        PlayerPrefsEx.Save(false);
        Log.Info(FinishLog);
        App.Quit();
    }

    /// <summary>The start button: block touches, fade the title away, load the data and open the title menu.</summary>
    public void DataLoadStart()
    {
        if (touchBlocker is { ActiveSelf: true })
            return;
        TouchBlock(true);
        Fade(false, titleCanvasGroup);
        StartSequence(DataLoad());
    }

    IEnumerator DataLoad()
    {
        PopupBase? loading = null;
        if (!ConfigMode.IsSwitch())
        {
            loading = PopupManager.ShowMiniDialog("data_loading");
            loading?.CloseButton?.GameObject.SetActive(false);
        }
        yield return null;
        LocalPushNotification.AllClear();
        yield return null;
        if (!isRoad)
        {
            InitLoad();
            isRoad = true;
        }
        yield return null;
        if (!ConfigMode.IsSwitch())
        {
            var waiting = true;
            var notices = PopupManager.Create<NoticePopup>();
            if (notices is not null)
            {
                notices.OnLoad = () => CloseIfOpen(loading);
                notices.onClose = () => waiting = false;
                while (waiting)
                    yield return Wait.EndOfFrame;
            }
            // A notice list that failed or had nothing to show may close without a word: the note must not stay.
            CloseIfOpen(loading);
        }
        OpenMenu();
    }

    static void CloseIfOpen(PopupBase? popup)
    {
        if (popup is { closing: false, GameObject.IsDestroyed: false })
            popup.Close();
    }

    void OpenMenu()
    {
        Menu = PopupManager.Create<TitlePopup>();
        if (Menu is null)
        {
            ComeBack();
            return;
        }
        Menu.SetTitleManager(this);
        Menu.onClose = ComeBack;
    }

    /// <summary>The title menu was closed: the title comes back and start may be pressed again.</summary>
    void ComeBack()
    {
        Menu = null;
        TouchBlock(false);
        Fade(true, titleCanvasGroup);
        startButton?.Select();
    }

    public void TouchBlock(bool flg) => touchBlocker?.SetActive(flg);

    /// <summary>Fades the groups in or out together over half a second.</summary>
    public void Fade(bool isActive, CanvasGroup[] canvasGroups) => StartSequence(Fading(isActive, canvasGroups));

    static IEnumerator Fading(bool isActive, CanvasGroup[] groups)
    {
        for (var t = 0f; t < 1f; t += FadeSpeed * Time.DeltaTime)
        {
            foreach (var group in groups)
                group.Alpha = isActive ? t : 1 - t;
            yield return null;
        }
        foreach (var group in groups)
            group.Alpha = isActive ? 1 : 0;
    }

    /// <summary>
    /// The start-up step shared with the start scene: the reminders on phones, then the shared managers in the order
    /// the mission tracker needs them (it migrates the save before the tables are read).
    /// </summary>
    public static void InitLoad()
    {
        if (!ConfigMode.IsSwitch())
            LocalPushNotification.RequestReminders();
        _ = MissionManager.Instance;
        _ = ItemDataManager.Instance;
        _ = CraftDataManager.Instance;
        _ = ObjectDataManager.Instance;
        _ = FashionDataManager.Instance;
    }
}
