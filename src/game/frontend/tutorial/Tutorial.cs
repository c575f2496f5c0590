using Zandrovix.Game.BrenquitSave;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The first-run tutorial of the small-room scene: walk for a moment, turn the camera for a moment, then break
/// thirteen panes of glass, after which the school opens. A present appears once the glass step starts; breaking
/// it instead hands the player the menu, and the glass no longer ends the tutorial: once the menu's crafting goals (the
/// first hammer and its next level) are met and every screen is closed, the room sends the player on to the school.
/// </summary>
public sealed class Tutorial : Component
{
    public const string Key = "tutorial";
    public const int NotStarted = 0, PresentTaken = 1, Finished = 99;

    /// <summary>The steps: walk, turn the camera, break glass, finished, present broken.</summary>
    public const int MoveStep = 0, CameraStep = 1, GlassStep = 2, EndStep = 3, PresentStep = 4;

    const float FadeSpeed = 2f;

    /// <summary>
    /// Metres below where the present stood at which it counts as knocked out of the room (through a broken window,
    /// say) and falling for ever: it is put back, or the present that pays for the first hammer would be lost.
    /// </summary>
    public const float PresentLostBelow = 5f;

    public int index;
    public float moveTimer = 1.5f, moveTimerMax = 1.5f;
    public float moveCameraTimer = 1.5f, moveCameraTimerMax = 1.5f;
    public float AttackCounter = 13, AttackCounterMax = 13;

    /// <summary>The tutorial room, made when the tutorial starts.</summary>
    public Func<GameObject>? template;
    public ObjectBase? present;
    public Panel? panel;

    public GameObject? selectPanel, backButton, MessageImage, godViewButton, menuButton;
    public GameObject[] hideObject = [];
    public CanvasGroup? tutorialMove, tutorialMoveCamera, tutorialAttack, AttackUI, presentPanel, menuPanel;
    public Image? tutorialMoveProgress, tutorialMoveCameraProgress, tutorialAttackProgress, tutorialAttackProgressSwitch;
    public GameObject[] AttackButton = [];
    public GameObject? messageImage, tutorialHand;

    /// <summary>The room made from <see cref="template"/>.</summary>
    public GameObject? room;

    /// <summary>Where the present stood when it was shown, and where it comes back to once lost.</summary>
    Vector3 presentHome;
    Quaternion presentHomeTurn = Quaternion.Identity;

    /// <summary>The menu was handed over with goals still open in it; meeting them ends the tutorial.</summary>
    public bool menuGuiding;

    /// <summary>
    /// Whether the menu still points at something the present paid for: crafting or (game pad) the god stones. A
    /// power-up it may point at next costs more gold than the room holds; the school's desks pay for it.
    /// </summary>
    static bool MenuGuides => MenuPopup.GuidedEntry() is MenuPopup.Craft or MenuPopup.GodStones;

    sealed class Running
    {
        public Tutorial? data;
    }

    static Running State => App.Current.Service(() => new Running());

    /// <summary>The tutorial playing now, or null when none runs or its scene is gone.</summary>
    public static Tutorial? Data => State.data is { GameObject.IsDestroyed: false } live ? live : null;

    protected override void OnStart()
    {
        var stored = PlayerPrefsEx.GetInt(Key, NotStarted);
        // A scene handed to the level-up test has no room for the tutorial as well.
        if (stored > Finished - 1 || PlayHooks.Current.MaxLvChallengeRuns
            || PlayerPrefsEx.GetInt(ObjectBase.MaxLvChallengeKey, -1) >= 0)
        {
            GameObject.Destroy();
            return;
        }
        var player = ScenePlayer.Current;
        player.SetCharacterShown?.Invoke(true);
        panel ??= Panel.Data;
        panel?.manualPlus?.SetActive(false);
        panel?.manualMinus?.SetActive(false);
        panel?.manualR1?.SetActive(false);

        EventLog.Instance.LogEvent("tutorial");
        State.data = this;
        Link();
        if (template is not null)
        {
            room = template();
            present ??= FindPresent(room);
            GameObject.Scene?.Add(room);
        }
        present?.GameObject.SetActive(false);

        foreach (var hidden in (GameObject?[])[selectPanel, backButton, MessageImage, godViewButton, menuButton])
            hidden?.SetActive(false);
        foreach (var group in (CanvasGroup?[])[AttackUI, presentPanel, menuPanel, tutorialMoveCamera, tutorialAttack])
            group?.GameObject.SetActive(false);
        foreach (var hidden in hideObject)
            hidden.SetActive(false);
        // On a phone the attack buttons come with the glass step, where they are first of use.
        if (!ConfigMode.IsSwitch())
            foreach (var button in AttackButton)
                button.SetActive(stored == PresentTaken);
        Show(tutorialMove, true);

        if (stored == PresentTaken)
        {
            index = PresentStep;
            Show(tutorialMove, false);
            Show(presentPanel, false);
            Show(menuPanel, true);
            menuButton?.SetActive(true);
            player.SetMenuBlocked?.Invoke(false);
            panel?.manualPlus?.SetActive(true);
            menuGuiding = MenuGuides;
        }
    }

    protected override void OnDestroy()
    {
        if (State.data != this)
            return;
        State.data = null;
        Unlink();
    }

    protected override void OnFrame()
    {
        if (index == GlassStep)
            BringBackLostPresent();
        switch (index)
        {
            case MoveStep when Held(left: true):
                moveTimer -= Time.DeltaTime;
                Fill(tutorialMoveProgress, 1 - moveTimer / moveTimerMax);
                if (moveTimer <= 0)
                {
                    index = CameraStep;
                    Fade(tutorialMove, false);
                    Fade(tutorialMoveCamera, true);
                    EventLog.Instance.LogEvent("tutorial_move");
                }
                break;
            case CameraStep when Held(left: false):
                moveCameraTimer -= Time.DeltaTime;
                Fill(tutorialMoveCameraProgress, 1 - moveCameraTimer / moveCameraTimerMax);
                if (moveCameraTimer <= 0)
                {
                    index = GlassStep;
                    if (present is not null)
                    {
                        present.GameObject.SetActive(true);
                        present.SetActive(true);
                        presentHome = present.Transform.Position;
                        presentHomeTurn = present.Transform.Rotation;
                    }
                    Fade(tutorialMoveCamera, false);
                    Fade(tutorialAttack, true);
                    Fade(AttackUI, true);
                    if (!ConfigMode.IsSwitch())
                        foreach (var button in AttackButton)
                            button.SetActive(true);
                    EventLog.Instance.LogEvent("tutorial_camera_move");
                }
                break;
            case PresentStep when menuGuiding && !MenuGuides && PopupManager.PopupCount() == 0 && !SceneManagerEx.IsLoading:
                // The present's path is walked, and the way on is the school.
                index = EndStep;
                menuGuiding = false;
                Fade(menuPanel, false);
                menuButton?.SetActive(false);
                TutorialEnd();
                break;
        }
    }

    /// <summary>One pane of glass broken: the count goes down, and in the glass step the last one ends the tutorial.</summary>
    public void BreakGlass()
    {
        AttackCounter -= 1;
        Fill(ConfigMode.IsSwitch() ? tutorialAttackProgressSwitch : tutorialAttackProgress,
            1 - AttackCounter / AttackCounterMax);
        if (AttackCounter > 0 || index != GlassStep)
            return;
        index = EndStep;
        Fade(tutorialAttack, false);
        TutorialEnd();
        EventLog.Instance.LogEvent("tutorial_break_glass");
    }

    /// <summary>A present knocked out of the room stands again where it was shown, still as hurt as it was.</summary>
    void BringBackLostPresent()
    {
        if (present is not { isDestroy: false, GameObject: { IsDestroyed: false, ActiveInHierarchy: true } } box
            || box.Transform.Position.Y > presentHome.Y - PresentLostBelow)
            return;
        box.RemoveRigid();
        box.Transform.SetPositionAndRotation(presentHome, presentHomeTurn);
    }

    /// <summary>The present broke: the menu opens up instead, and the glass no longer ends the tutorial.</summary>
    public void BreakPresent()
    {
        // Once the panes have ended it, a present broken on the way out must not bring the tutorial back.
        if (index == EndStep)
            return;
        index = PresentStep;
        Fade(presentPanel, false);
        Fade(menuPanel, true);
        ScenePlayer.Current.SetMenuBlocked?.Invoke(false);
        panel?.manualPlus?.SetActive(true);
        if (!ConfigMode.IsSwitch())
            menuButton?.SetActive(true);
        PlayerPrefsEx.SetInt(Key, PresentTaken);
        menuGuiding = MenuGuides;
        EventLog.Instance.LogEvent("tutorial_break_present");
    }

    /// <summary>Marks the tutorial done and sends the player to the school once its message is closed.</summary>
    public void TutorialEnd()
    {
        PlayerPrefsEx.SetInt(Key, Finished);
        PlayerPrefsEx.Save(false);
        EventLog.Instance.LogEvent("tutorial_finish");
        PopupManager.ShowMiniDialog("mission_dialog0", () =>
        {
            if (RemoteConfig.Instance.ads_tutorial_enable.value)
                AdsNotiPopup.TimeShow(static () => { });
            SceneManagerEx.LoadScene(SceneName.GameScene);
        });
    }

    /// <summary>Fades a group in or out over half a second, then runs <paramref name="completed"/>.</summary>
    public void Fade(CanvasGroup? group, bool isShow, Action? completed = null)
    {
        if (group is null)
        {
            completed?.Invoke();
            return;
        }
        StartSequence(Fading(group, isShow, completed));
    }

    static IEnumerator Fading(CanvasGroup group, bool isShow, Action? completed)
    {
        if (isShow && !group.GameObject.ActiveSelf)
        {
            group.Alpha = 0;
            group.GameObject.SetActive(true);
        }
        for (var t = 0f; t < 1; t += FadeSpeed * Time.DeltaTime)
        {
            group.Alpha = isShow ? t : 1 - t;
            yield return null;
        }
        group.Alpha = isShow ? 1 : 0;
        if (!isShow)
            group.GameObject.SetActive(false);
        completed?.Invoke();
    }

    /// <summary>Whether that half of the screen is held and moved: by a finger, or by the keys or
    /// stick that stand for one.</summary>
    static bool Held(bool left)
    {
        var touch = InputManager.Instance;
        if (left ? touch.touchLeftFlg && touch.touchLeftMovePos != Vector2.Zero
            : touch.touchRightFlg && touch.touchRightMovePos != Vector2.Zero)
            return true;
        var input = InputControllManager.Instance.GetInput();
        var stick = left ? InputKind.StickL : InputKind.StickR;
        return input.GetButton(stick) && input.GetStick(stick) != Vector2.Zero;
    }

    static void Fill(Image? image, float amount)
    {
        if (image is not null)
            image.FillAmount = amount;
    }

    static void Show(CanvasGroup? group, bool shown)
    {
        if (group is null)
            return;
        group.Alpha = shown ? 1 : 0;
        group.GameObject.SetActive(shown);
    }

    static ObjectBase? FindPresent(GameObject room)
    {
        foreach (var thing in room.GetComponentsInChildren<ObjectBase>(includeInactive: true))
            if (thing.Kind == ObjectBase.ObjectKind.Present)
                return thing;
        return null;
    }

    /// <summary>Tells the player, the missions and the small room that the tutorial runs, and hears the present.</summary>
    void Link()
    {
        PlayerHooks.Current.TutorialStep = static () => Data?.index;
        MissionHooks.Current.TutorialRuns = static () => Data is not null;
        MissionHooks.Current.BreakGlass = static () => Data?.BreakGlass();
        ScenePlayer.Current.IsTutorial = static () => Data is not null;
        PlayHooks.Current.PresentBroken = static (broken, yielded) =>
        {
            if (Data is not { } tutorial || broken != tutorial.present)
                return;
            tutorial.BreakPresent();
            PresentDialog(yielded);
        };
    }

    static void Unlink()
    {
        PlayerHooks.Current.TutorialStep = null;
        MissionHooks.Current.TutorialRuns = null;
        MissionHooks.Current.BreakGlass = null;
        ScenePlayer.Current.IsTutorial = null;
        PlayHooks.Current.PresentBroken = null;
    }

    /// <summary>What the present gave, one line an item, in the wide dialog.</summary>
    static void PresentDialog(IReadOnlyList<(ItemDataManager.ItemData Item, float Amount)> yielded)
    {
        const float Width = 1200, Height = 566;
        var body = new System.Text.StringBuilder();
        foreach (var (item, amount) in yielded)
            body.Append(string.Format(Localizer.Localize("present_get"), item.ItemName, HpBar.NumView(amount))).Append('\n');
        var dialog = PopupManager.Create<PopupBase>("Dialog");
        if (dialog is null)
            return;
        PopupManager.SetText(dialog.Title, Localizer.Localize("present_box"));
        PopupManager.SetText(dialog.Body, body.ToString());
        dialog.FrameImage?.Rect.SetSize(new Vector2(Width, Height));
    }
}
