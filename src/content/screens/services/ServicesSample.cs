namespace Zandrovix.Content;

/// <summary>
/// A sample room for the web services' screens against the game's own server: take a save over (upload or load),
/// read the notices, and see the review prompt.
/// </summary>
public static class ServicesSample
{
    public const string SceneName = "ServicesSample";

    public static void Register(App app) => app.Scenes.Register(SceneName, Build);

    static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("SampleCanvas", scene: scene);
        var wall = Ui.Image(canvas, "Wall", Sprites.White, Palette.Mint.Shade(0.35f));
        wall.Rect.Stretch();
        var panel = Ui.Panel(canvas, "SamplePanel", new Vector2(720, 560), Words("services_title"))
            .Button("UploadSampleButton", Words("services_upload"), "globe", quiet: true)
            .With(o => Click(o, () => ServiceScreens.OpenTakeOver()))
            .Button("LoadSampleButton", Words("services_load"), "check", quiet: true)
            .With(o => Click(o, () => ServiceScreens.OpenTakeOver()))
            .Button("NoticesSampleButton", Words("services_notices"), "star", quiet: true)
            .With(o => Click(o, () => ServiceScreens.OpenNotices()))
            .Button("ReviewSampleButton", Words("services_review"), "heart", quiet: true)
            .With(o => Click(o, () => ServiceScreens.OpenReview()))
            .Label("Hint", Words("services_hint"), Theme.SmallTextSize, Theme.MutedText, Align.Center);
        panel.Root.GetComponent<UiRect>()!.AnchoredPosition = Vector2.Zero;
    }

    static void Click(GameObject button, Action action) => button.GetComponent<Button>()!.Clicked += action;

    static string Words(string key) => Localizer.Localize("samples." + key);
}
