namespace Zandrovix.Content;

/// <summary>
/// The icon bench's controls: it frames the capture camera on each part as it is shown, names it, steps through the
/// parts, and on "capture all" writes each part's picture in turn, a little over a second apiece.
/// </summary>
public sealed class IconBench : Component
{
    /// <summary>Seconds from one capture to the next part: the tool shows its part again a second after a capture.</summary>
    const float Between = 1.2f;

    public IconCapture? capture;
    public RawImage? preview;
    public Text? label;
    public Button? previous, next, all, back;
    GameObject? framed;

    /// <summary>Parts written since the last "capture all" began.</summary>
    public int Written { get; private set; }

    public bool IsCapturingAll { get; private set; }

    protected override void OnStart()
    {
        if (previous is not null)
            previous.Clicked += () => Step(-1);
        if (next is not null)
            next.Clicked += () => Step(1);
        if (all is not null)
            all.Clicked += () =>
            {
                if (!IsCapturingAll)
                    StartSequence(CaptureAll());
            };
        if (back is not null)
            back.Clicked += () => App.Current.Scenes.Load(TestScene.Name);
    }

    protected override void OnLateFrame()
    {
        if (capture is null)
            return;
        if (preview is not null)
            preview.Texture = capture.targetCamera?.Target;
        if (capture.item is { IsDestroyed: false } item && item != framed)
            Frame(item);
    }

    void Step(int by)
    {
        if (capture is null || IsCapturingAll || capture.objects.Count == 0)
            return;
        capture.index = ((capture.index + by) % capture.objects.Count + capture.objects.Count) % capture.objects.Count;
        capture.Show();
    }

    IEnumerator CaptureAll()
    {
        if (capture is null)
            yield break;
        IsCapturingAll = true;
        Written = 0;
        for (var i = 0; i < capture.objects.Count; i++)
        {
            capture.index = i;
            capture.Show();
            // One frame for the framing, one for the picture to be drawn.
            yield return null;
            yield return null;
            capture.Capture();
            Written++;
            yield return Wait.Seconds(Between);
        }
        IsCapturingAll = false;
    }

    /// <summary>Stands the capture camera back from the part as the palette's pictures are framed, and names it.</summary>
    void Frame(GameObject item)
    {
        framed = item;
        if (label is not null)
            label.Content = Localizer.Localize(item.Name);
        if (capture?.targetCamera is not { } lens || item.GetComponent<PropShape>() is not { } shape)
            return;
        var (min, max) = (shape.Bounds.Min, shape.Bounds.Max);
        var corners = new List<Vector3>(8);
        for (var c = 0; c < 8; c++)
            corners.Add(new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z));
        var (look, backOff) = IconStudio.Frame(corners);
        look += item.Transform.Position;
        lens.Transform.Position = look + IconStudio.ViewFrom * backOff;
        lens.Transform.LookAt(look);
        lens.Near = MathF.Max(0.01f, backOff * 0.2f);
        lens.Far = backOff * 4 + 2;
    }
}
