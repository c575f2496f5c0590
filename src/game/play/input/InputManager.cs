namespace Zandrovix.Game;

/// <summary>
/// The touch splitter: a touch that begins on the left half of the screen walks, one on the right half turns the
/// camera. For each side it keeps whether a touch is down and how far it moved from where it began, in canvas
/// units with the origin at the screen centre. Touches that begin over the interface are left to it.
/// </summary>
public sealed class InputManager : SceneSingleton<InputManager>
{
    /// <summary>No finger.</summary>
    public const int NoTouch = -1;

    /// <summary>Kept for the player; nothing here writes it.</summary>
    public Vector2 walkVec;

    public int leftID = NoTouch;
    public bool touchLeftFlg;
    public Vector2 touchLeftStartPos;
    public Vector2 touchLeftMovePos;

    public int rightID = NoTouch;
    public bool touchRightFlg;
    public Vector2 touchRightStartPos;
    public Vector2 touchRightMovePos;

    /// <summary>The canvas whose size defines canvas units; the splitter does nothing until it is set.</summary>
    public InputRegistor? Canvas;

    /// <summary>The interface's answers, set by the composition once per run.</summary>
    sealed class UiProbe
    {
        public Func<Vector2, bool> isOverUi = static _ => false;
    }

    /// <summary>
    /// Whether an element of the interface lies under a screen point (a ray cast through every canvas); the
    /// composition sets it, and until then nothing is.
    /// </summary>
    public static Func<Vector2, bool> IsOverUi
    {
        get => App.Current.Service(() => new UiProbe()).isOverUi;
        set => App.Current.Service(() => new UiProbe()).isOverUi = value;
    }

    /// <summary>Whether a touch at this screen position would land on the interface.</summary>
    public bool IsExist(Vector2 screenPosition) => IsOverUi(screenPosition);

    protected override void OnFrame()
    {
        if (Canvas is null)
            return;
        var screen = App.Screen;
        var canvas = Canvas.Size;
        var touches = App.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var position = new Vector2(
                (touch.Position.X - screen.Width / 2) / screen.Width * canvas.X,
                (touch.Position.Y - screen.Height / 2) / screen.Height * canvas.Y);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch, position);
                    break;
                case TouchPhase.Moved:
                    if (touch.FingerId == rightID)
                        touchRightMovePos = position - touchRightStartPos;
                    else if (touch.FingerId == leftID)
                        touchLeftMovePos = position - touchLeftStartPos;
                    break;
                case TouchPhase.Ended:
                    if (touch.FingerId == rightID)
                        ReleaseRight();
                    else if (touch.FingerId == leftID)
                        ReleaseLeft();
                    break;
            }
        }
    }

    void Begin(Touch touch, Vector2 position)
    {
        if (IsExist(touch.Position))
            return;
        if (position.X < 0)
        {
            leftID = touch.FingerId;
            touchLeftFlg = true;
            touchLeftStartPos = position;
            touchLeftMovePos = Vector2.Zero;
        }
        else
        {
            rightID = touch.FingerId;
            touchRightFlg = true;
            touchRightStartPos = position;
            touchRightMovePos = Vector2.Zero;
        }
    }

    /// <summary>The move offset keeps its last value; readers test the flag first.</summary>
    void ReleaseLeft()
    {
        leftID = NoTouch;
        touchLeftFlg = false;
    }

    void ReleaseRight()
    {
        rightID = NoTouch;
        touchRightFlg = false;
    }

    /// <summary>
    /// Losing focus cancels every finger, and a cancelled touch never ends, so both sides let go here; otherwise the
    /// player would walk on while the window is in the background.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (!paused)
            return;
        ReleaseLeft();
        ReleaseRight();
    }
}
