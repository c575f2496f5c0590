namespace Zandrovix.Content;

/// <summary>
/// Every effect, over and over, in a corner of a classroom: the small ones (a hit spark, debris, glass, a confetti
/// pop, a pick-up) in a row at the front, each over its name; behind them each bomb in turn sits a moment, then goes
/// off with its own blast or zone, its name on a card in front of it.
/// </summary>
public static class EffectsSample
{
    public const string Name = "EffectsSample";

    /// <summary>Seconds between replays of the small effects.</summary>
    const float Replay = 1.8f;

    /// <summary>Seconds a bomb sits before it goes off, and the pause after a blast before the next bomb.</summary>
    const float Fuse = 0.7f, AfterBlast = 0.4f;

    /// <summary>Seconds the first bomb sits, so short that the sample opens on its blast.</summary>
    const float FirstFuse = 0.05f;

    static readonly Vector3 BlastSpot = new(0, 0, 2.6f);

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var templates = App.Current.Templates;
        Effects.EnsureRegistered(templates);
        Bombs.EnsureRegistered(templates);
        if (!templates.Has("props/school_desk"))
            SchoolProps.Register(templates);

        scene.Add(Sun());
        scene.Add(Eye());
        var floor = new GameObject("Floor");
        WeaponSheet.Solid(floor, "planks", new Vector3(0, -0.1f, 2f), new Vector3(RoomWidth, 0.2f, 14f), Color.Hex("E7BE82"),
            Surface.Wood);
        WeaponSheet.Solid(floor, "wall", new Vector3(0, 2f, WallZ), new Vector3(RoomWidth, 4f, 0.2f), Palette.Plaster,
            Surface.Plaster);
        WeaponSheet.Solid(floor, "wainscot", new Vector3(0, 0.45f, WallZ - 0.12f), new Vector3(RoomWidth, 0.9f, 0.04f),
            Palette.Honey, Surface.Wood);
        scene.Add(floor);
        foreach (var (prop, at, yaw, scale) in Dressing)
        {
            var made = templates.Build("props/" + prop)!;
            made.Transform.SetLocal(at, Rotation3.Yaw(yaw));
            made.Transform.LocalScale = new Vector3(scale);
            scene.Add(made);
        }

        var player = new GameObject("Player");
        player.AddComponent<EffectLoop>();
        scene.Add(player);
    }

    /// <summary>
    /// The classroom behind the blasts: the board before the back wall between two notice boards, desks either side,
    /// a cubby shelf.
    /// </summary>
    static readonly (string Prop, Vector3 At, float Yaw, float Scale)[] Dressing =
    [
        ("blackboard", new(0f, 0, WallZ - 0.35f), 0, 1.3f),
        ("school_desk", new(-3.1f, 0, 2.3f), 10, 1),
        ("school_chair", new(-3.2f, 0, 1.5f), 190, 1),
        ("school_desk", new(3.2f, 0, 2.3f), -12, 1),
        ("school_locker", new(3.9f, 0, WallZ - 0.5f), 0, 1),
        // The wall's furniture is drawn a size up, as the eye stands well back.
        ("notice_board", new(-2.8f, 1.35f, WallZ - 0.14f), 0, 1.4f),
        ("notice_board", new(2.9f, 1.6f, WallZ - 0.14f), 0, 1.2f),
    ];

    /// <summary>Where the back wall stands (metres along z), close enough that the board fills the space above.</summary>
    const float WallZ = 4.6f;

    /// <summary>Metres across the floor and wall: wide enough to fill a 21:9 screen to its edges.</summary>
    const float RoomWidth = 30;

    /// <summary>Where the small effects play, at the height each happens at in the game.</summary>
    static readonly (string Effect, Vector3 At)[] Front =
    [
        ("hit_spark", new(-2.2f, 0.75f, -0.9f)),
        ("debris", new(-1.1f, 0.7f, -0.9f)),
        ("glass_shatter", new(0f, 1.1f, -0.9f)),
        ("confetti_pop", new(1.1f, 0.55f, -0.9f)),
        ("pickup_sparkle", new(2.2f, 0.4f, -0.9f)),
    ];

    /// <summary>Drives the loop in timed sequences; the sample has no per-frame hooks of its own.</summary>
    sealed class EffectLoop : Component
    {
        protected override void OnStart()
        {
            foreach (var (effect, at) in Front)
                App.Scenes.Active.Add(Staging.NameCard(effect, Localizer.Localize("samples.effect_" + effect),
                    new Vector3(at.X, 0.12f, at.Z - 0.3f), width: 160, textSize: 18));
            for (var i = 0; i < Front.Length; i++)
                StartSequence(Replaying(Front[i].Effect, Front[i].At, (i + 1) * Replay / Front.Length));
            StartSequence(Bombs());
        }

        /// <summary>
        /// Plays one small effect at once, then every so often from its own offset, so that the opening shows them
        /// all and afterwards one is always starting.
        /// </summary>
        IEnumerator Replaying(string name, Vector3 at, float offset)
        {
            Play(name, at);
            for (var t = 0f; t < offset; t += App.Clock.DeltaTime)
                yield return null;
            while (true)
            {
                Play(name, at);
                for (var t = 0f; t < Replay; t += App.Clock.DeltaTime)
                    yield return null;
            }
        }

        void Play(string name, Vector3 at)
        {
            var made = App.Templates.Build(Effects.Folder + name)!;
            made.Transform.LocalPosition = at;
            var effect = made.GetComponent<EffectPlayer>()!;
            effect.SetFloor(0f);
            if (name == "debris")
                effect.Recolor(Palette.Honey);
            if (name == "confetti_pop")
                effect.Recolor(Palette.Coral, Palette.Sky);
            App.Scenes.Active.Add(made);
        }

        IEnumerator Bombs()
        {
            var kind = 0;
            var first = true;
            while (true)
            {
                var (name, _, radius, blast, _) = Content.Bombs.Kinds[kind];
                var label = Staging.NameCard(name, ItemDataManager.Instance.GetItem(name)?.ItemName ?? name,
                    BlastSpot + new Vector3(0, 0.25f, -1.4f), width: 220, textSize: 28);
                App.Scenes.Active.Add(label);
                var bomb = App.Templates.Build(Content.Bombs.Folder + kind)!;
                bomb.GetComponent<Rigidbody>()!.IsKinematic = true;
                bomb.Transform.SetLocal(BlastSpot + new Vector3(0, radius, 0), Rotation3.Yaw(160));
                App.Scenes.Active.Add(bomb);
                // The first bomb goes off almost at once, so that the sample opens on a blast.
                for (var t = 0f; t < (first ? FirstFuse : Fuse); t += App.Clock.DeltaTime)
                    yield return null;
                first = false;
                var at = bomb.Transform.Position;
                bomb.Destroy();
                var effect = App.Templates.Instantiate(blast, at, Quaternion.Identity)!.GetComponent<EffectPlayer>()!;
                yield return null;
                while (effect.IsPlaying)
                    yield return null;
                for (var t = 0f; t < AfterBlast; t += App.Clock.DeltaTime)
                    yield return null;
                label.Destroy();
                kind = (kind + 1) % Content.Bombs.Kinds.Length;
            }
        }
    }

    static GameObject Sun() => Staging.Sun(46, -28);

    static GameObject Eye() => Staging.Eye(new Vector3(0, 2.5f, -5.2f), new Vector3(0, 0.6f, 1.4f));
}
