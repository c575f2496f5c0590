namespace Zandrovix.Content;

/// <summary>
/// The developers' icon bench, opened from the test room: the stage editor's parts one at a time under the capture
/// camera, framed as the palette frames them, with buttons to step through them and to write every part's picture
/// as a PNG into the data folder.
/// </summary>
public static class IconCaptureScene
{
    public const string Name = "IconCapture";

    /// <summary>The preview's size on the reference canvas, pixels.</summary>
    const float PreviewSize = 520;

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        if (!App.Current.Templates.Has(SchoolProps.Kinds[0].Path))
            SchoolProps.Register(App.Current.Templates);
        // The screen's own camera sees nothing of the bench, not even the patch on the ground under a part: it looks up
        // and away, and the capture camera's picture is shown instead.
        var eye = Staging.Eye(new Vector3(0, 2, -6), new Vector3(0, 8, -20));
        eye.GetComponent<Camera>()!.Layers = LayerMask.AllBut(IconCapture.IconLayer);
        eye.GetComponent<Camera>()!.Background = Palette.Mint.Shade(-0.35f);
        scene.Add(eye);

        var holder = new GameObject("IconCapture");
        var target = holder.AddChild("Target");
        var lens = holder.AddChild("CaptureCamera").AddComponent<Camera>(c =>
        {
            c.Layers = LayerMask.Of(IconCapture.IconLayer);
            c.Background = Color.Clear;
            c.FieldOfView = IconStudio.FieldOfView;
            c.Lighting = IconStudio.StageLight;
            c.Target = new RenderTexture(200, 200);
        });
        var capture = holder.AddComponent<IconCapture>(c =>
        {
            c.objects = [.. ShareItemPopup.itemNames.Select(ShareStageScene.Part)];
            c.target = target.Transform;
            c.targetCamera = lens;
        });
        scene.Add(holder);

        var canvas = Ui.Canvas("IconCanvas", scene: scene);
        var preview = canvas.AddChild("Preview").AddComponent<RawImage>();
        preview.GameObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(PreviewSize), new Vector2(0, 30));
        var label = Ui.Label(canvas, "PartName", "", Theme.TitleSize, Theme.TextOnAccent, Align.Center, wrap: false);
        label.Rect.Place(new Vector2(0.5f, 1), new Vector2(900, 80), new Vector2(0, -60));
        label.OutlineWidth = 2;
        label.OutlineColor = Theme.OutlineColor;
        var previous = Ui.IconButton(canvas, "PreviousPart", "minus");
        previous.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(96), new Vector2(-PreviewSize / 2 - 90, 30));
        var next = Ui.IconButton(canvas, "NextPart", "plus");
        next.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(96), new Vector2(PreviewSize / 2 + 90, 30));
        var all = Ui.Button(canvas, "CaptureAllButton", Localizer.Localize("samples.capture_all"), "screen");
        all.Rect.Place(new Vector2(0.5f, 0), new Vector2(420, Theme.ButtonHeight), new Vector2(0, 60));
        var back = Ui.Button(canvas, "BackToTestButton", Localizer.Localize("samples.back_to_test"), "door");
        back.Rect.Place(new Vector2(0, 1), new Vector2(320, Theme.ButtonHeight), new Vector2(24, -24));
        canvas.AddComponent<IconBench>(b =>
        {
            b.capture = capture;
            b.preview = preview;
            b.label = label;
            b.previous = previous;
            b.next = next;
            b.all = all;
            b.back = back;
        });
    }
}
