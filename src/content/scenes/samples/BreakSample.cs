using System.Globalization;
using Zandrovix.Content.Sound;

namespace Zandrovix.Content;

/// <summary>
/// The classroom corner of the render sample made breakable, to judge how a hit and a break feel: every desk, chair
/// and locker is a breakable object, a bat swings where the mouse points, bars and numbers show, pieces fly and the
/// drops are counted in the player's store. R puts the room back; what was collected stays.
/// </summary>
public static class BreakSample
{
    public const string Name = "BreakSample";

    /// <summary>Rows for the corner's props, used when the game ships no object table of its own.</summary>
    public const string FallbackTable = """
        objectName,breakSound,kind,hp,defence,dropItems,dropPar,dropNum
        school_desk,wood,wood,40,0,wood1,100,2-4
        school_chair,wood,wood,26,0,wood1,100,1-3
        locker,metal,metal,6,1,iron1,100,1-2
        """;

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var app = App.Current;
        var templates = app.Templates;
        if (!templates.Has(HudViews.HitEffectPath))
            HudViews.Register(templates);
        var assets = TextAssets.Current;
        if (!assets.Has(CSVLoader.Folder + ObjectDatas.Path))
            assets.Register(CSVLoader.Folder + ObjectDatas.Path, FallbackTable);
        Hooks(app);

        RenderSample.Build(scene);
        foreach (var root in scene.Roots.ToArray())
        {
            if (root.Name == "Confetti")
                root.Destroy();
            else if (root.Name == "Room")
                Solidify(root);
            else if (root.GetComponent<PropShape>() is not null)
                PropBreakables.Make(root);
        }
        foreach (var (prop, at, yaw) in Extras)
        {
            var made = templates.Build(prop)!;
            made.Transform.SetLocal(at, Rotation3.Yaw(yaw));
            scene.Add(made);
            PropBreakables.Make(made);
        }
        scene.Add(HudViews.Manager());
        scene.Add(TestStick.Build());
        scene.Add(Overlay());
    }

    /// <summary>A second row of chairs and a spare locker, so that a swing has more to sweep through.</summary>
    static readonly (string Prop, Vector3 At, float Yaw)[] Extras =
    [
        ("props/school_chair", new Vector3(-1.0f, 0, -0.05f), 176),
        ("props/school_chair", new Vector3(1.1f, 0, 0.0f), 200),
        ("props/school_desk", new Vector3(-2.1f, 0, 0.55f), -4),
        ("props/locker", new Vector3(1.75f, 0, 2.55f), -8),
    ];

    /// <summary>Sound through the run's sound card, and the bat standing in for the player.</summary>
    static void Hooks(App app)
    {
        var hooks = PlayHooks.Current;
        hooks.PlaySE = (name, pitch) =>
            SoundBank.Shared.Get(name) is { } clip ? app.Devices.Audio.Play(clip, 1, pitch, false) : -1;
        hooks.SetVolume = (voice, volume) => app.Devices.Audio.SetVolume(voice, volume);
        // Pieces of one break start inside each other: they fall apart rather than blast each other away.
        app.Physics.IgnoreLayerCollision(Layers.Debris, Layers.Debris);
        hooks.Player = () => app.Scenes.Active.Roots.FirstOrDefault(r => r.Name == "TestStick")?.Transform;
    }

    /// <summary>The room's floor and walls get colliders, so what comes loose lands; a hit on them breaks nothing.</summary>
    static void Solidify(GameObject room)
    {
        foreach (var part in room.Transform.Children)
            if (part.GameObject.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
            {
                part.GameObject.Tag = AttackCollider.NonBreakTag;
                part.GameObject.AddComponent<BoxCollider>(c =>
                {
                    c.Center = mesh.Bounds.Center;
                    c.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(0.02f));
                });
            }
    }

    static GameObject Overlay()
    {
        var canvas = new GameObject("BreakSampleCanvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>(c => c.SortOrder = 10);
        var panel = Ui.Element(canvas, "Counts");
        panel.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(560, 118), new Vector2(24, -24));
        Ui.Plate(panel, Theme.PanelColor, touchable: false);
        var counts = Ui.Label(panel, "CountsText", "", 30, align: Align.Left);
        counts.Rect.Stretch(22, 52, 18, 12);
        var help = Ui.Label(panel, "HelpText", Localizer.Localize("samples.break_help"), 19, Theme.MutedText,
            Align.Left);
        help.Rect.Stretch(22, 12, 18, 68);
        canvas.AddComponent<Counter>(c => c.text = counts);
        return canvas;
    }

    /// <summary>Shows what has been collected, keeps it saved, and puts the room back on R.</summary>
    sealed class Counter : Component
    {
        const float SaveEvery = 1f;

        public Text? text;
        bool changed;
        float sinceSave;

        protected override void OnCreate() => PlayerData.Instance.ItemAdded += Changed;

        protected override void OnDestroy() => PlayerData.Instance.ItemAdded -= Changed;

        void Changed(string id, float amount, float before) => changed = true;

        protected override void OnStart() => Show();

        protected override void OnFrame()
        {
            sinceSave += Time.DeltaTime;
            if (changed && sinceSave >= SaveEvery)
            {
                changed = false;
                sinceSave = 0;
                PlayerPrefsEx.Save();
                Show();
            }
            else if (changed)
                Show();
            if (App.Input.WasPressed(Key.R))
            {
                PlayerPrefsEx.Save();
                App.Scenes.Load(Name);
            }
        }

        void Show()
        {
            var data = PlayerData.Instance;
            if (text is not null)
                text.Content = string.Format(CultureInfo.InvariantCulture, Localizer.Localize("samples.break_counts"),
                    HpBar.NumView(data.GetItem("gold")), HpBar.NumView(data.GetItem("wood1")),
                    HpBar.NumView(data.GetItem("iron1")));
        }
    }
}
