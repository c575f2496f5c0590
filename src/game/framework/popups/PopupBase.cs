namespace Zandrovix.Game;

/// <summary>
/// The base of every popup: an authored template found by name, filled by its opener (title, body, buttons, close
/// action), that springs open and closes through its own close animation. The topmost open popup owns the keys and
/// the pad: Escape or the pad's East button press its close button.
/// </summary>
public class PopupBase : Component
{
    public const string CloseSound = "close";

    /// <summary>How long the dim behind a popup takes to come up, in seconds of real time.</summary>
    const float BackdropSeconds = 0.12f;

    /// <summary>Registered in the open list when created; a template may switch it off.</summary>
    public bool IsPopupList = true;

    public Text? Title;
    public Text? Body;
    public Button? CloseButton;
    public List<Button> Button = [];
    public List<Text> ButtonText = [];

    /// <summary>Runs when the popup has opened.</summary>
    public Action onOpen = static () => { };

    /// <summary>Runs once, when the close animation has ended, before the popup is removed.</summary>
    public Action onClose = static () => { };

    /// <summary>Shown while closing, to swallow touches.</summary>
    public GameObject? touchBlocker;

    /// <summary>The popup's frame; openers may resize it through <see cref="FrameSize"/>.</summary>
    public Image? FrameImage;

    /// <summary>The dim laid over the screen behind the popup; it fades with the popup.</summary>
    public Image? Backdrop;

    /// <summary>Switched off by closing and by some openers; nothing reads it.</summary>
    public bool IsKeyClose;

    public bool closing;

    SpringOpen? animator;
    float backdropAlpha = -1;

    /// <summary>What plays the popup's "Open" and "Close": its frame's spring.</summary>
    public SpringOpen Animator =>
        animator ??= (FrameImage?.Transform.Parent?.GameObject ?? GameObject).GetOrAddComponent<SpringOpen>();

    /// <summary>The size of the frame (the springing panel), in canvas units.</summary>
    public Vector2 FrameSize
    {
        get => FrameRect.SizeDelta;
        set => FrameRect.SizeDelta = value;
    }

    UiRect FrameRect => Animator.GameObject.GetOrAddComponent<UiRect>();

    protected override void OnCreate()
    {
        if (Backdrop is not null)
            backdropAlpha = Backdrop.Color.A;
        Initialize();
    }

    protected override void OnEnable() => App.Ui.Cancelled += Cancelled;

    protected override void OnDisable() => App.Ui.Cancelled -= Cancelled;

    /// <summary>A popup closed before its first frame (a wait that ended at once) is not opened again.</summary>
    protected override void OnStart()
    {
        if (!closing)
            Open();
    }

    /// <summary>Wires the close button and the click sounds, then takes game-pad focus. Overrides call the base.</summary>
    public virtual void Initialize()
    {
        if (CloseButton is not null)
            CloseButton.Clicked += CloseByButton;
        foreach (var button in Button)
            // The close button already sounds its own "close".
            if (button != CloseButton && button.GetComponent<SEPlayer>() is null)
                button.GameObject.AddComponent<SEPlayer>();
        EventSelectedGameObject();
    }

    /// <summary>Gives game-pad focus to the first button, or to the close button when there are none.</summary>
    public virtual void EventSelectedGameObject()
    {
        var first = Button.Count > 0 ? Button[0] : CloseButton;
        first?.Select();
    }

    void CloseByButton()
    {
        if (closing)
            return;
        Close();
        AudioMgr.Instance.PlaySE(CloseSound, 1f);
    }

    void Cancelled(Selectable? selected)
    {
        _ = selected;
        if (!closing && CloseButton is { IsUsable: true } button && PopupManager.IsActivePopup(this))
            button.Press();
    }

    /// <summary>Closes once: touches are blocked and the close animation starts; later calls do nothing.</summary>
    public void Close()
    {
        if (closing)
            return;
        closing = true;
        // Enter, Esc and the pad's face buttons also throw, jump and go back: the press that closes a popup is its
        // own, and so is any button held over it.
        InputControllManager.Instance.SwallowHeldPresses();
        touchBlocker?.SetActive(true);
        IsKeyClose = false;
        if (GameObject.IsLive && GameObject.ActiveInHierarchy)
        {
            Animator.Close(OnClose);
            if (Backdrop is not null)
                StartSequence(FadeBackdrop(Backdrop.Color.A, 0f, SpringOpen.CloseSeconds));
        }
        else
            OnClose();
    }

    /// <summary>The end of the close animation: the opener's close action, then the popup goes.</summary>
    public void OnClose()
    {
        onClose();
        PopupManager.RemovePopup(this);
        GameObject.Destroy();
    }

    /// <summary>Plays the open animation, whose end runs <see cref="OnOpen"/>.</summary>
    public void Open()
    {
        Animator.OpenOnStart = false;
        Animator.Open();
        if (Backdrop is not null && backdropAlpha > 0)
            StartSequence(FadeBackdrop(0f, backdropAlpha, BackdropSeconds));
        StartSequence(OpenEvent());
    }

    /// <summary>The open animation has run its course (a waiting opener polls this).</summary>
    public bool IsOpened { get; private set; }

    public void OnOpen()
    {
        IsOpened = true;
        onOpen();
    }

    IEnumerator OpenEvent()
    {
        while (Animator.IsOpening && FrameRect.Scale.X < 1f)
            yield return null;
        if (!closing)
            OnOpen();
    }

    IEnumerator FadeBackdrop(float from, float to, float seconds)
    {
        for (var t = 0f; t < seconds; t += App.Clock.UnscaledDeltaTime)
        {
            Backdrop!.Color = Backdrop.Color.WithAlpha(from + (to - from) * (t / seconds));
            yield return null;
        }
        Backdrop!.Color = Backdrop.Color.WithAlpha(to);
    }
}
