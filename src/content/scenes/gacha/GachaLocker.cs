/*
 * Builds the locker as a template with two bodies in the same space: one intact mesh, and a hidden
 * shell of separate panels. Build makes the root's collider and rigidbody first, then both bodies,
 * the prize mounts and the animator, and hands them to BreakRigid. Panels lays out the shell and
 * calls Piece for each panel, which fills the two lists BreakRigid receives. The animator holds no
 * motion of its own: Shake watches its "run" trigger and moves the root in code.
 */
namespace Zandrovix.Content;

/// <summary>
/// The prize locker of the gacha: a tall coral locker with a star on its door that falls whole, then stands as a
/// shell of bevelled panels (the door in twelve, each side in eight) that crack off and burst apart in real physics.
/// Three mounts inside hold the prize: clothes on the floor, a face or hair style held up large at eye height.
/// </summary>
public static class GachaLocker
{
    public const string Path = "gacha/locker";

    const float Width = 1.1f, Height = 2.1f, Depth = 0.8f, Wall = 0.07f;
    /// <summary>
    /// Rows has to stay even, because each back panel spans a pair of rows; the orange star panel
    /// also relies on there being a row 2 and a column 1.
    /// </summary>
    const int Columns = 3, Rows = 4, SideColumns = 2;
    const float LockerMass = 40f, PieceMass = 0.4f;

    /// <summary>A face or hair style alone is small; it is held up this much larger.</summary>
    const float HeadPrizeScale = 1.6f;

    static readonly Color Body = Palette.Coral, Door = Palette.Coral.Shade(0.12f), Trim = Palette.Cream;

    public static void Register(TemplateLibrary templates) => templates.Register(Path, Build);

    /// <summary>
    /// Checks first, so it can be called again on a library that already has the locker; Register
    /// makes no such check.
    /// </summary>
    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (!templates.Has(Path))
            Register(templates);
    }

    public static GameObject Build()
    {
        var root = new GameObject("GachaLocker");
        // Centred half the height up, so the root's origin lies at the locker's foot and its
        // position is where the locker stands.
        var box = root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(Width, Height, Depth);
            c.Center = new Vector3(0, Height / 2, 0);
        });
        var body = root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = LockerMass;
            // Keeps the locker upright through the fall and landing.
            b.FreezeRotation = true;
        });
        var whole = Whole(root);
        var pieces = root.AddChild("Pieces");
        var (bodies, colliders) = Panels(pieces);
        // The shell fills the same space as the intact model, so it starts hidden or the two would
        // show through each other.
        pieces.SetActive(false);
        var mounts = new Transform?[3];
        for (var kind = 0; kind < mounts.Length; kind++)
        {
            var mount = root.AddChild("ObjParent" + kind);
            // The array index is the prize kind. Kind 0 stands just above the plinth, whose top is
            // at 0.07; the others hang higher and are enlarged. The half turn points a mount's +Z
            // at the door, which is on the -Z side.
            mount.Transform.LocalPosition = kind == 0 ? new Vector3(0, 0.08f, 0) : new Vector3(0, 0.62f, 0);
            mount.Transform.LocalRotation = Rotation3.Yaw(180);
            if (kind > 0)
                mount.Transform.LocalScale = new Vector3(HeadPrizeScale);
            mounts[kind] = mount.Transform;
        }
        var animator = root.AddComponent<Animator>(a => a.Controller = Controller());
        root.AddComponent<Shake>(s => s.animator = animator);
        root.AddComponent<BreakRigid>(b =>
        {
            b.anim = animator;
            b.boxCollider = box;
            b.rigid = body;
            b.moto = whole;
            b.pieces = pieces;
            b.childs = bodies;
            b.childsC = colliders;
            b.objParent = mounts;
        });
        return root;
    }

    /// <summary>
    /// One empty state and a trigger with no transition: "run" is declared only as a signal to be
    /// polled from code.
    /// </summary>
    static AnimatorController Controller()
    {
        var controller = new AnimatorController("gacha_locker");
        controller.AddLayer("Base").AddEmpty("still");
        controller.Trigger("run");
        return controller;
    }

    /// <summary>The intact locker drawn as one mesh: body, door with its star, vents, handle and plinth.</summary>
    static GameObject Whole(GameObject root)
    {
        var whole = root.AddChild("Moto");
        // The door side is -Z, so parts set further out on it subtract from front.
        var front = -Depth / 2;
        var mesh = new MeshBuilder()
            .Paint(Body).Box(new Vector3(0, Height / 2, 0), new Vector3(Width, Height - 0.08f, Depth), 0.03f)
            .Paint(Palette.BoardGreen).Box(new Vector3(0, 0.04f, 0), new Vector3(Width - 0.04f, 0.08f, Depth - 0.04f))
            .Paint(Door).Box(new Vector3(0, Height / 2 + 0.02f, front - 0.01f),
                new Vector3(Width - 0.1f, Height - 0.22f, 0.02f), 0.01f)
            .Paint(Palette.Steel).Box(new Vector3(Width / 2 - 0.12f, Height * 0.5f, front - 0.04f),
                new Vector3(0.04f, 0.2f, 0.04f), 0.01f);
        for (var i = 0; i < 4; i++)
            mesh.Paint(Palette.BoardGreen).Box(new Vector3(0, Height - 0.28f - i * 0.06f, front - 0.025f),
                new Vector3(Width * 0.5f, 0.02f, 0.01f));
        Star(mesh, new Vector3(0, Height * 0.56f, front - 0.025f), 0.2f);
        whole.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh.Build("gacha_locker");
            r.Material = Material.Lit(Color.White, Surface.Metal, "gacha_locker");
        });
        return whole;
    }

    /// <summary>A five-pointed star of small blocks, the gacha's mark on the door.</summary>
    static void Star(MeshBuilder mesh, Vector3 at, float radius)
    {
        mesh.Paint(Palette.Orange.Shade(-0.1f)).Box(at, new Vector3(radius * 0.7f, radius * 0.7f, 0.015f), 0.01f,
            Rotation3.Euler(0, 0, 45));
        for (var arm = 0; arm < 5; arm++)
        {
            // Starts at a quarter turn so that the first arm points straight up; the rest follow
            // 72 degrees apart.
            var angle = MathF.PI / 2 + arm * MathF.Tau / 5;
            var tip = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius * 0.62f;
            // The block is long in Y, hence the 90 degrees taken off to lay it along its arm.
            // Centred at 0.62 of the radius and 0.62 long, it reaches from 0.31 to 0.93 of it.
            mesh.Paint(Palette.Orange).Box(at + tip, new Vector3(radius * 0.34f, radius * 0.62f, 0.016f), 0.01f,
                Rotation3.Euler(0, 0, angle * 180 / MathF.PI - 90));
        }
    }

    /// <summary>The shell that stands in for the intact model once it lands: panels that each come loose alone.</summary>
    static (List<Rigidbody> Bodies, List<Collider> Colliders) Panels(GameObject pieces)
    {
        // Piece adds to both lists once per call, so the same index in each means the same panel.
        // Keep them in step.
        var bodies = new List<Rigidbody>();
        var colliders = new List<Collider>();
        var material = Material.Lit(Color.White, Surface.Metal, "gacha_locker_piece");
        // With these sizes a door panel is about 0.367 wide and 0.508 high.
        var cell = new Vector2(Width / Columns, (Height - Wall) / Rows);
        var side = (Depth - 2 * Wall) / SideColumns;
        for (var row = 0; row < Rows; row++)
        {
            // Row 0 is the lowest: its centre is 0.035 + 0.254 + 0.02, about 0.309.
            var y = Wall / 2 + cell.Y * (row + 0.5f) + 0.02f;
            for (var col = 0; col < Columns; col++)
            {
                var x = -Width / 2 + cell.X * (col + 0.5f);
                // This panel spans heights of about 1.07 to 1.58, which takes in the star's centre
                // at 1.18 on the intact door, so the orange stays in place after the swap.
                var star = row == 2 && col == 1;
                Piece(pieces, "door", new Vector3(x, y, -Depth / 2 + Wall / 2), new Vector3(cell.X, cell.Y, Wall),
                    star ? Palette.Orange : Door, material, bodies, colliders);
                // Back panels are two rows high, so only even rows make them, raised half a cell
                // to centre on the pair: row 0's covers rows 0 and 1.
                if (row % 2 == 0)
                    Piece(pieces, "back", new Vector3(x, y + cell.Y / 2, Depth / 2 - Wall / 2),
                        new Vector3(cell.X, cell.Y * 2, Wall), Body, material, bodies, colliders);
            }
            for (var col = 0; col < SideColumns; col++)
            {
                var z = -Depth / 2 + Wall + side * (col + 0.5f);
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    Piece(pieces, "side", new Vector3(s * (Width / 2 - Wall / 2), y, z), new Vector3(Wall, cell.Y, side),
                        Body.Shade(0.06f), material, bodies, colliders);
            }
        }
        Piece(pieces, "top", new Vector3(0, Height - Wall / 2, 0), new Vector3(Width, Wall, Depth), Trim, material, bodies,
            colliders);
        Piece(pieces, "plinth", new Vector3(0, Wall / 2, 0), new Vector3(Width, Wall, Depth), Palette.BoardGreen, material,
            bodies, colliders);
        return (bodies, colliders);
    }

    static void Piece(GameObject pieces, string name, Vector3 center, Vector3 size, Color color, Material material,
        List<Rigidbody> bodies, List<Collider> colliders)
    {
        var piece = pieces.AddChild(name);
        piece.Transform.LocalPosition = center;
        // Drawn 1.5% smaller than its cell, which leaves thin seams between neighbours; the
        // collider keeps the full size.
        var mesh = new MeshBuilder().Paint(color).Box(Vector3.Zero, size * 0.985f, 0.012f).Build("gacha_" + name);
        piece.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        colliders.Add(piece.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Enabled = false;
        }));
        // Kinematic with its collider off, a panel holds its place in the shell until both are
        // switched for it.
        bodies.Add(piece.AddComponent<Rigidbody>(b =>
        {
            b.Mass = PieceMass;
            b.IsKinematic = true;
        }));
    }

    /// <summary>The locker's "run": it trembles for the half second before it bursts.</summary>
    sealed class Shake : Component
    {
        const float Seconds = 0.5f, Amplitude = 0.03f, Hertz = 28f;

        public Animator? animator;
        Vector3 rest;
        float left;

        protected override void OnFrame()
        {
            if (animator is not null && animator.IsTriggerSet("run"))
            {
                animator.ResetTrigger("run");
                // The resting place is taken as the trigger arrives, and the position is written
                // from it on each frame of the shake, overriding other movement meanwhile.
                rest = Transform.LocalPosition;
                left = Seconds;
            }
            if (left <= 0)
                return;
            left -= Time.DeltaTime;
            // Swings 0.039 at first and fades towards 0.009. The frame on which time runs out uses
            // zero, so the locker ends exactly at rest.
            var wobble = left > 0 ? MathF.Sin(left * Hertz * MathF.Tau) * Amplitude * (left / Seconds + 0.3f) : 0;
            Transform.LocalPosition = rest + new Vector3(wobble, 0, 0);
        }
    }
}
