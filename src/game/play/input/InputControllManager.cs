namespace Zandrovix.Game;

/// <summary>
/// The virtual game pad that every play and menu component reads. Presses are queued into it (by the developer
/// tools' scripts, and on the desktop by the keys, mouse and pad) and the state is rebuilt at most once per frame,
/// however many components ask. A timer can stop all input for a while.
/// </summary>
public partial class InputControllManager
{
    /// <summary>The state all readers share; callers keep no copy across frames.</summary>
    protected readonly InputData state = new();

    /// <summary>Frame time until which input is stopped.</summary>
    public float stopInputTime;

    /// <summary>
    /// The frame of the last rebuild. Counted in frames rather than game seconds, so that a frame that adds no game
    /// time (a zero time scale, a stalled clock) still rebuilds once, instead of keeping last frame's presses.
    /// </summary>
    public long preUpdateFrame;

    bool isInit, swallowing;

    /// <summary>
    /// The buttons a screen can take a press of: every one but the directions, which only move a selection and walk
    /// on when a screen closes under a held stick.
    /// </summary>
    static readonly InputKind[] TakenKinds =
    [
        InputKind.A, InputKind.B, InputKind.X, InputKind.Y, InputKind.Plus, InputKind.Minus,
        InputKind.L1, InputKind.R1, InputKind.L2, InputKind.R2,
    ];

    /// <summary>The queue of presses fed in since the last rebuild, as two parallel lists.</summary>
    protected readonly List<InputKind> addKey = [];
    protected readonly List<Vector2> addKeyVector2 = [];

    /// <summary>The run's pad: the console edition's class in that edition, made and initialised on first use.</summary>
    public static InputControllManager Instance => App.Current.ServiceOrNull<InputControllManager>() ?? Make(App.Current);

    /// <summary>Apart from <see cref="Instance"/>, whose every read would otherwise pay for this closure.</summary>
    static InputControllManager Make(App app)
    {
        InputControllManager manager = ConfigMode.IsSwitch() ? new SwitchInputControllManager() : new InputControllManager();
        app.Service(() => manager);
        manager.Initialize();
        return manager;
    }

    public virtual void Initialize()
    {
        if (isInit)
            return;
        isInit = true;
        state.Initialize();
        InstallLanguageKeyRule();
        // Enter and the pad's bottom button confirm a control and also throw and jump. A press that closed the
        // control's screen (a menu hidden, a picker gone) is the interface's alone; one on a screen that stays, which
        // may read the pad itself, is left to it. Cancel is taken by the popups it closes.
        App.Current.Ui.Submitted += chosen =>
        {
            if (chosen is not { IsUsable: true })
                SwallowHeldPresses();
        };
    }

    /// <summary>Rebuilds the state once per frame, unless input is stopped, and returns it.</summary>
    public virtual InputData GetInput()
    {
        if (Time.Now < stopInputTime)
            return state;
        var frame = Time.FrameCount;
        if (preUpdateFrame == frame)
            return state;
        preUpdateFrame = frame;
        state.Reset();
        InputUpdate();
        if (IsEditor)
            AddDesktopPresses();
        state.NonActiveCheck();
        if (swallowing)
            swallowing = SwallowTaken();
        return state;
    }

    /// <summary>
    /// Hides every held button (not the directions) until it is let go: a press that a screen has taken must not also
    /// jump, throw, swing or go back in the scene beneath, in this frame or when that scene resumes or loads.
    /// </summary>
    public void SwallowHeldPresses()
    {
        SwallowTaken();
        swallowing = true;
    }

    /// <summary>Hides the held buttons in this rebuild; false once none is held, and the swallowing ends.</summary>
    bool SwallowTaken()
    {
        var any = false;
        foreach (var kind in TakenKinds)
            any |= state.Swallow(kind);
        return any;
    }

    /// <summary>Feeds the queued presses into the state in the order they came, and empties the queue.</summary>
    public virtual void InputUpdate()
    {
        for (var i = 0; i < addKey.Count; i++)
            state.AddButton(addKey[i], addKeyVector2[i]);
        addKey.Clear();
        addKeyVector2.Clear();
    }

    /// <summary>Queues one press of a button for the next rebuild; a held button is queued again every frame.</summary>
    public void SetInput(InputKind kind) => SetInputStick(kind, Vector2.Zero);

    /// <summary>Queues a kind with a stick value for the next rebuild.</summary>
    public void SetInputStick(InputKind kind, Vector2 value)
    {
        addKey.Add(kind);
        addKeyVector2.Add(value);
    }

    /// <summary>Stops all input for a while: everything reads as released, and presses queued meanwhile wait.</summary>
    public void SetStopInput(float seconds)
    {
        stopInputTime = Time.Now + seconds;
        state.Reset();
        state.NonActiveCheck();
    }

    /// <summary>True while input is stopped: callers ignore a click then. (The name says the opposite; kept.)</summary>
    public bool IsInputEnable() => Time.Now < stopInputTime;
}
