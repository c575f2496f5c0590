namespace Zandrovix.Content;

/// <summary>
/// Every effect, over and over, on a classroom floor: the small ones (a hit spark, debris, glass, a confetti pop, a
/// pick-up) in a row at the front, each under its label; behind them each bomb in turn sits a moment, then goes off
/// with its own blast or zone, its name on a card beside it.
/// </summary>
public static class EffectsSample
{
    public const string Name = "EffectsSample";

    /// <summary>Seconds between replays of the small effects.</summary>
    const float Replay = 1.8f;

    /// <summary>Seconds a bomb sits before it goes off, and the pause after a blast before the next bomb.</summary>
    const float Fuse = 0.7f, AfterBlast = 0.4f;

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
        WeaponSheet.Solid(floor, "planks", new Vector3(0, -0.1f, 2f), new Vector3(18f, 0.2f, 14f), Color.Hex("E7BE82"),
            Surface.Wood);
        WeaponSheet.Solid(floor, "wall", new Vector3(0, 2f, 6.5f), new Vector3(18f, 4f, 0.2f), Palette.Plaster, Surface.Plaster);
        scene.Add(floor);
        foreach (var (x, yaw) in (ReadOnlySpan<(float, float)>)[(-3.6f, 10f), (3.7f, -12f)])
        {
            var desk = templates.Build("props/school_desk")!;
            desk.Transform.SetLocal(new Vector3(x, 0, 2.4f), Rotation3.Yaw(yaw));
            scene.Add(desk);
        }

        var player = new GameObject("Player");
        player.AddComponent<EffectLoop>();
        scene.Add(player);
    }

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
            {
                var label = SheetLabel.Card(effect, 0.06f);
                label.Transform.LocalPosition = new Vector3(at.X, 0.12f, at.Z - 0.5f);
                label.Transform.LocalRotation = Rotation3.Euler(20, 0, 0);
                App.Scenes.Active.Add(label);
            }
            for (var i = 0; i < Front.Length; i++)
                StartSequence(Replaying(Front[i].Effect, Front[i].At, i * Replay / Front.Length));
            StartSequence(Bombs());
        }

        /// <summary>Plays one small effect every so often, each starting at its own offset so one is always showing.</summary>
        IEnumerator Replaying(string name, Vector3 at, float offset)
        {
            for (var t = 0f; t < offset; t += App.Clock.DeltaTime)
                yield return null;
            while (true)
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
                for (var t = 0f; t < Replay; t += App.Clock.DeltaTime)
                    yield return null;
            }
        }

        IEnumerator Bombs()
        {
            var kind = 0;
            while (true)
            {
                var (name, _, radius, blast, _) = Content.Bombs.Kinds[kind];
                var label = SheetLabel.Card($"{kind} {name}", 0.09f);
                label.Transform.LocalPosition = BlastSpot + new Vector3(0, 0.2f, -1.9f);
                label.Transform.LocalRotation = Rotation3.Euler(20, 0, 0);
                App.Scenes.Active.Add(label);
                var bomb = App.Templates.Build(Content.Bombs.Folder + kind)!;
                bomb.GetComponent<Rigidbody>()!.IsKinematic = true;
                bomb.Transform.SetLocal(BlastSpot + new Vector3(0, radius, 0), Rotation3.Yaw(160));
                App.Scenes.Active.Add(bomb);
                for (var t = 0f; t < Fuse; t += App.Clock.DeltaTime)
                    yield return null;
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

    static GameObject Eye() => Staging.Eye(new Vector3(0, 3.1f, -4.3f), new Vector3(0, 0.35f, 1.6f));
}
