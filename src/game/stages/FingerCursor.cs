namespace Zandrovix.Game;

/// <summary>
/// The console edition's on-screen cursor, which stands in for the finger: the left stick moves it, and pushing it
/// against the edge of the screen scrolls the editor camera. On phones its area stays hidden.
/// </summary>
public sealed class FingerCursor : Component
{
    /// <summary>Camera scrolling while the cursor presses against an edge, in metres per second.</summary>
    const float EdgeScroll = 5f;

    public ShareStage? _shareStage;
    public Canvas? canvas;
    public UiRect? parentRect;
    public UiRect? fingerRect;

    /// <summary>Canvas units per frame at full stick.</summary>
    public float moveSpeed = 3f;

    public bool isMove;
    public UiRect rectTransform = null!;

    float Scale => canvas?.ScaleFactor ?? 1f;

    /// <summary>The cursor's tip in screen pixels (origin bottom left, as the cameras take it).</summary>
    public Vector2 anchoredPosition
    {
        get => rectTransform.AnchoredPosition * Scale;
        set => rectTransform.AnchoredPosition = value / Scale;
    }

    protected override void OnCreate() => rectTransform ??= GetComponent<UiRect>()!;

    protected override void OnStart()
    {
        if (!ConfigMode.IsSwitch())
        {
            parentRect?.GameObject.SetActive(false);
            return;
        }
        SetCenter();
    }

    public void SetActive(bool active)
    {
        if (GameObject.ActiveSelf != active)
            GameObject.SetActive(active);
    }

    /// <summary>The cursor to the middle of its area.</summary>
    public void SetCenter()
    {
        if (parentRect is not null)
            rectTransform.AnchoredPosition = parentRect.Size / 2;
    }

    /// <summary>True once after each movement; reading clears it.</summary>
    public bool IsMove()
    {
        var moved = isMove;
        isMove = false;
        return moved;
    }

    protected override void OnFrame()
    {
        if (!ConfigMode.IsSwitch() || PopupManager.PopupCount() > 0 || parentRect is null)
            return;
        var input = InputControllManager.Instance.GetInput();
        // With ZL held the left stick drives the camera instead.
        if (!input.GetButton(InputKind.StickL) || input.GetButton(InputKind.L2))
            return;
        var area = parentRect.Size;
        var size = fingerRect?.Size ?? rectTransform.Size;
        var p = rectTransform.AnchoredPosition + input.GetStick(InputKind.StickL) * moveSpeed;
        var (left, right, bottom, top) = (0f, area.X - size.X / 5, size.Y / 5, area.Y);
        var scroll = Vector2.Zero;
        var step = EdgeScroll * Time.DeltaTime;
        if (p.X < left)
            scroll.X -= step;
        if (p.X > right)
            scroll.X += step;
        if (p.Y < bottom)
            scroll.Y -= step;
        if (p.Y > top)
            scroll.Y += step;
        if (scroll != Vector2.Zero)
            _shareStage?.CameraMove(scroll);
        rectTransform.AnchoredPosition = new Vector2(Math.Clamp(p.X, left, right), Math.Clamp(p.Y, bottom, top));
        isMove = true;
    }
}
