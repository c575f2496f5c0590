/*
 * Registers a demo scene whose panel opens the service popups. Register only stores Build under
 * the scene name; Build then makes a wall canvas and a panel of four buttons, each wired through
 * Click to a ServiceScreens call. Those calls use the templates that ServiceScreens.Install
 * registers, so that must have run before a button is pressed.
 */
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
        var canvas = Staging.WallCanvas(scene, "SampleCanvas", Palette.Mint.Shade(0.35f));
        // Each With acts on the button added just before it, so the order of the chain matters.
        // Upload and load open the same popup, which holds both actions.
        var panel = Ui.Panel(canvas, "SamplePanel", new Vector2(720, 560), Words("services_title"))
            .Button("UploadSampleButton", Words("services_upload"), "globe", quiet: true)
            .With(o => Click(o, () => ServiceScreens.OpenTakeOver())).With(o => Staging.IconDisc(o, Palette.Sky.Shade(-0.15f)))
            .Button("LoadSampleButton", Words("services_load"), "check", quiet: true)
            .With(o => Click(o, () => ServiceScreens.OpenTakeOver())).With(o => Staging.IconDisc(o, Palette.Mint.Shade(-0.2f)))
            .Button("NoticesSampleButton", Words("services_notices"), "bell", quiet: true)
            .With(o => Click(o, () => ServiceScreens.OpenNotices())).With(o => Staging.IconDisc(o, Palette.Honey))
            .Button("ReviewSampleButton", Words("services_review"), "heart", quiet: true)
            .With(o => Click(o, () => ServiceScreens.OpenReview())).With(o => Staging.IconDisc(o, Palette.Coral))
            .Label("Hint", Words("services_hint"), Theme.SmallTextSize, Theme.MutedText, Align.Center);
        panel.Root.GetComponent<UiRect>()!.AnchoredPosition = Vector2.Zero;
    }

    static void Click(GameObject button, Action action) => button.GetComponent<Button>()!.Clicked += action;

    /// <summary>
    /// The prefix is added here, so "services_title" is looked up as "samples.services_title".
    /// </summary>
    static string Words(string key) => Localizer.Localize("samples." + key);
}
