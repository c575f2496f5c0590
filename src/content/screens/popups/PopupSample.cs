using System.Globalization;

namespace Zandrovix.Content;

/// <summary>
/// Two sample rooms that show the shared screens at work: buttons open dialogs stacked on one another, a network
/// wait, the tutorial highlight, and a walk to the other room behind the loading screen. Everything answers to the
/// mouse, to the arrow keys with Enter and Escape, and to the pad.
/// </summary>
public static class PopupSample
{
    public const string SceneName = "PopupSample";
    public const string HallSceneName = "PopupSampleHall";

    /// <summary>Frames the hall takes to build, so that the loading bar has something to show.</summary>
    const int HallBuildFrames = 45;

    const float GiveUpAfterSeconds = 1.5f;
    const float AnswerAfterSeconds = 4f;

    public static void Register(App app)
    {
        app.Scenes.Register(SceneName, scene => Room(scene, Words("popup_room_class"), Palette.Plaster, HallSceneName,
            Words("popup_to_hall")));
        app.Scenes.Register(HallSceneName, BuildHall);
    }

    static IEnumerable<float> BuildHall(Scene scene)
    {
        for (var frame = 0; frame < HallBuildFrames; frame++)
            yield return (float)frame / HallBuildFrames;
        Room(scene, Words("popup_room_hall"), Palette.Mint.Shade(0.45f), SceneName, Words("popup_to_class"));
        yield return 1f;
    }

    static void Room(Scene scene, string title, Color wall, string nextScene, string nextLabel)
    {
        var controller = new GameObject("SceneManager");
        controller.AddComponent<SampleController>();
        scene.Add(controller);

        var canvas = Staging.WallCanvas(scene, "SampleCanvas", wall);

        var panel = Ui.Panel(canvas, "SamplePanel", new Vector2(720, 640), title)
            .Button("MessageButton", Words("popup_message"), "star", quiet: true)
            .With(o => Click(o, () => Message(o))).With(o => Staging.IconDisc(o, Palette.Honey))
            .Button("StackButton", Words("popup_stack"), "plus", quiet: true)
            .With(o => Click(o, () => Question(o, depth: 1))).With(o => Staging.IconDisc(o, Palette.Mint.Shade(-0.2f)))
            .Button("WaitButton", Words("popup_wait"), "globe", quiet: true)
            .With(o => Click(o, () => NetworkWait(o))).With(o => Staging.IconDisc(o, Palette.Sky.Shade(-0.15f)))
            .Button("HighlightButton", Words("popup_highlight"), "arrow", quiet: true)
            .With(o => Click(o, () => Highlight(canvas))).With(o => Staging.IconDisc(o, Palette.Coral))
            .Button("NextSceneButton", nextLabel, "home")
            .With(o => Click(o, () => SceneManagerEx.LoadScene(nextScene)))
            .Label("Hint", Words("popup_hint"), Theme.SmallTextSize, Theme.MutedText, Align.Center);
        panel.Root.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 20);
    }

    static void Click(GameObject button, Action action) => button.GetComponent<Button>()!.Clicked += action;

    static string Words(string key) => Localizer.Localize("samples." + key);

    static string Format(string key, int number) =>
        string.Format(CultureInfo.InvariantCulture, Words(key), number);

    static void Message(GameObject opener)
    {
        var popup = PopupManager.Create<PopupBase>(PopupManager.DialogName);
        if (popup is null)
            return;
        PopupManager.SetText(popup.Title, Words("popup_message"));
        PopupManager.SetText(popup.Body, Words("popup_message_body"));
        popup.onClose = () => Reselect(opener);
    }

    /// <summary>A question whose second button opens another on top, as deep as the player likes.</summary>
    static void Question(GameObject opener, int depth)
    {
        var popup = PopupManager.Create<PopupBase>(PopupManager.MiniSelectName);
        if (popup is null)
            return;
        PopupManager.SetText(popup.Title, Format("popup_question", depth));
        PopupManager.SetText(popup.Body, depth == 1 ? Words("popup_question_first") : Format("popup_question_more", depth));
        PopupManager.SetText(popup.ButtonText[1], Words("popup_one_more"));
        // Each question sits a little lower and to the right, so the stack shows.
        popup.Animator.GameObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(36, -36) * (depth - 1);
        var more = popup.Button[1];
        more.Clicked += () => Question(more.GameObject, depth + 1);
        popup.onClose = () => Reselect(opener);
    }

    /// <summary>A wait that may be given up after a moment and ends by itself a little later.</summary>
    static void NetworkWait(GameObject opener)
    {
        var popup = PopupManager.ShowLoading();
        if (popup is null)
            return;
        popup.onClose = () => Reselect(opener);
        SceneManagerBase.WaitMove(GiveUpAfterSeconds, () =>
        {
            if (popup is { GameObject.IsDestroyed: false, closing: false })
                popup.SetButtonActive();
        });
        SceneManagerBase.WaitMove(AnswerAfterSeconds, () =>
        {
            if (popup is { GameObject.IsDestroyed: false })
                popup.Close();
        });
    }

    /// <summary>Dims the room and lifts the way out above the dim; a touch anywhere, or Esc, ends it.</summary>
    static void Highlight(GameObject canvas)
    {
        var mask = Ui.Canvas("TutorialMask", sortOrder: 1);
        var dim = Ui.Image(mask, "Mask", Sprites.White, Palette.Brown.WithAlpha(0.6f), touchable: true);
        dim.Rect.Stretch();
        var note = Ui.Label(mask, "MaskNote", Words("popup_mask_note"), Theme.TextSize, Color.White, Align.Center);
        note.Rect.Place(new Vector2(0.5f, 0.9f), new Vector2(1400, 60));
        var next = canvas.Transform.Find("SamplePanel/Body/NextSceneButton")!.GameObject;
        TutorialBase.Instance.SetView(next);
        next.GetComponent<Button>()!.Select();
        var end = mask.AddComponent<MaskCloser>();
        end.Mask = mask;
    }

    static void Reselect(GameObject button)
    {
        if (button is { IsDestroyed: false } && button.GetComponent<Button>() is { } control)
            control.Select();
    }

    /// <summary>Ends the highlight on a touch of the mask or a cancel.</summary>
    sealed class MaskCloser : Component, IPressTarget
    {
        public GameObject? Mask { get; set; }

        protected override void OnEnable() => App.Ui.Cancelled += Cancelled;
        protected override void OnDisable() => App.Ui.Cancelled -= Cancelled;

        void Cancelled(Selectable? selected) => End();

        public void PointerDown(PointerEvent pointer) => End();
        public void PointerUp(PointerEvent pointer) { }
        public void PointerClick(PointerEvent pointer) { }

        void End()
        {
            TutorialBase.Instance.Remove();
            Mask?.Destroy();
        }
    }

    /// <summary>The rooms' controller. On phones it loads the way the start scene sets the run up: half a second
    /// at least, and no continue button; the console edition keeps two seconds and waits for the button.</summary>
    sealed class SampleController : SceneManagerBase
    {
        const float PhoneLoadSeconds = 0.5f;

        public override void Initialize()
        {
            if (!ConfigMode.IsSwitch() && !App.Options.Settings.IsConsole)
            {
                SceneManagerEx.LoadTime = PhoneLoadSeconds;
                SceneManagerEx.isViewButton = false;
            }
            base.Initialize();
        }
    }
}
