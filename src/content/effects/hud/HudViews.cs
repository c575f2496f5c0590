namespace Zandrovix.Content;

/// <summary>
/// The looks of what a hit shows, in the theme: the HP bar with its number and damage pop, the debris burst, the
/// speech bubble and the hit spark. A play scene places <see cref="Manager"/> once; its views are pooled there.
/// </summary>
public static class HudViews
{
    public const string HitEffectPath = AttackEffectManager.HitEffectPath;

    /// <summary>One world canvas unit in metres: a bar of 120 units is 60 cm across when seen from 1 m.</summary>
    const float MetresPerUnit = 0.005f;

    static readonly Color DamageColor = Color.Hex("FFD23F");

    public static void Register(TemplateLibrary templates) => templates.Register(HitEffectPath, Spark);

    /// <summary>The scene's pools: ten bars, ten debris bursts and ten bubbles, all waiting.</summary>
    public static GameObject Manager()
    {
        var root = new GameObject(nameof(HpBarManager));
        var bars = new HpBar[HpBarManager.PoolSize];
        var debris = new DestroyParticle[HpBarManager.PoolSize];
        var bubbles = new SpeakPop[HpBarManager.PoolSize];
        for (var i = 0; i < HpBarManager.PoolSize; i++)
        {
            bars[i] = Bar(root, i);
            debris[i] = Debris(root, i);
            bubbles[i] = Bubble(root, i);
        }
        root.AddComponent<HpBarManager>(m =>
        {
            m.bars = bars;
            m.destoryParticle = debris;
            m.speakPops = bubbles;
        });
        return root;
    }

    static HpBar Bar(GameObject parent, int index)
    {
        var view = parent.AddChild("HpBar" + index);
        view.AddComponent<UiRect>();
        view.AddComponent<Canvas>(c =>
        {
            c.Space = CanvasSpace.World;
            c.ReferenceSize = new Vector2(160, 110);
            c.MetresPerUnit = MetresPerUnit;
        });

        var bar = Ui.Element(view, "Bar");
        bar.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(124, 26), new Vector2(0, -10));
        var edge = Ui.Image(bar, "Edge", Sprites.Pill, Palette.Brown.WithAlpha(0.9f));
        edge.SliceScale = 0.8f;
        edge.Rect.Stretch();
        var track = Ui.Image(bar, "Track", Sprites.Pill, Theme.TrackColor);
        track.SliceScale = 0.7f;
        track.Rect.Stretch(3, 3, 3, 3);
        var fill = Ui.Image(bar, "Fill", Sprites.White, Palette.Mint.Shade(-0.15f));
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Rect.Stretch(7, 7, 7, 7);
        var number = Ui.Label(bar, "Number", "0", 17, Color.White, wrap: false);
        number.OutlineWidth = 2.5f;
        number.OutlineColor = Palette.Brown;
        number.Rect.Stretch();

        var damage = Ui.Label(view, "Damage", "", 38, DamageColor, wrap: false);
        damage.OutlineWidth = 4;
        damage.OutlineColor = Palette.Brown;
        damage.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(160, 46), new Vector2(0, 24));
        var pop = damage.GameObject.AddComponent<DamageNumber>();

        var sub = Ui.Label(view, "Sub", "", 15, Color.White, wrap: false);
        sub.OutlineWidth = 2;
        sub.OutlineColor = Palette.Brown;
        sub.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(160, 20), new Vector2(0, -34));

        view.SetActive(false);
        return view.AddComponent<HpBar>(b =>
        {
            b.Index = index;
            b.barObject = bar;
            b.slider = fill;
            b.numText = number;
            b.fadeText = pop;
            b.subText = sub;
            b.recttransform = bar.GetComponent<UiRect>();
        });
    }

    static DestroyParticle Debris(GameObject parent, int index)
    {
        var view = parent.AddChild("Debris" + index);
        var chips = view.AddChild("Chips");
        chips.AddComponent<ParticleSystem>(p =>
        {
            p.Shape = EmitterShape.Box;
            p.Burst = 26;
            p.Duration = 0.1f;
            p.SpeedMin = 1.8f;
            p.SpeedMax = 4.5f;
            p.Gravity = 16f;
            p.Drag = 0.4f;
            p.LifetimeMin = 1.1f;
            p.LifetimeMax = 1.7f;
            p.StartSizeMin = new Vector3(0.1f);
            p.StartSizeMax = new Vector3(0.26f);
            p.EndSize = 0.35f;
            p.Spin = 620f;
            p.Bounce = 0.35f;
            p.Mesh = Chip;
            p.Material = Material.Lit(Color.White, name: "debris");
        });
        chips.AddComponent<ParticleDestory>();
        chips.SetActive(false);
        return view.AddComponent<DestroyParticle>();
    }

    static SpeakPop Bubble(GameObject parent, int index)
    {
        var view = parent.AddChild("Speak" + index);
        var bubble = view.AddChild("Bubble");
        bubble.AddComponent<UiRect>();
        bubble.AddComponent<Canvas>(c =>
        {
            c.Space = CanvasSpace.World;
            c.ReferenceSize = new Vector2(300, 90);
            c.MetresPerUnit = MetresPerUnit;
        });
        Ui.Plate(bubble, Theme.PanelColor, touchable: false, slice: 0.6f);
        var line = Ui.Label(bubble, "Line", "", 24);
        line.Rect.Stretch(16, 10, 16, 10);
        line.BestFitMin = 14;
        view.SetActive(false);
        return view.AddComponent<SpeakPop>(s =>
        {
            s.text = line;
            s.canvas = bubble;
        });
    }

    /// <summary>
    /// The one look of a hit, <see cref="Effects.HitSpark"/>, kept for the scene's pool: it plays each time it is
    /// switched on and switches itself off when spent.
    /// </summary>
    static GameObject Spark()
    {
        var spark = Effects.HitSpark();
        spark.Name = "HitEffect";
        spark.GetComponent<EffectPlayer>()!.DestroyWhenDone = false;
        return spark;
    }

    /// <summary>A bevelled cube a metre across, scaled per chip.</summary>
    static Mesh Chip => App.Current.Service(() => new ChipMesh()).Mesh;

    sealed class ChipMesh
    {
        public readonly Mesh Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, 0.12f).Build("debris_chip");
    }
}
