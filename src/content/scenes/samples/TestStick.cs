namespace Zandrovix.Content;

/// <summary>
/// A wooden bat for trying out breaking without a player: it hovers where the mouse points and swings through that
/// spot on a click or Space. The arrow keys turn the aim, so the keyboard alone can play too. It hits as the player.
/// </summary>
public sealed class TestStick : ObjectBase
{
    public const float Power = 14f;

    /// <summary>The swing's arc either side of the aim, in degrees, and how long it takes.</summary>
    const float Arc = 80f;
    const float SwingSeconds = 0.24f;
    const float RecoverSeconds = 0.16f;

    /// <summary>The pivot stands this far short of the aimed spot, and the bat is this long.</summary>
    const float Reach = 0.78f;
    public const float Length = 1.0f;

    /// <summary>How fast the arrow keys turn the aim, in degrees a second.</summary>
    const float KeyTurn = 70f;

    const float AimDistance = 3f;

    float swingAge = -1;
    float aimYaw;
    float aimPitch;
    Vector3 aimPoint;
    Collider? head;

    public override float AttackPower => Power;

    public bool IsSwinging => swingAge >= 0;

    protected override void OnCreate()
    {
        Kind = ObjectKind.Player;
        isShareEdit = false;
        base.OnCreate();
        head = GameObject.GetComponentInChildren<AttackCollider>(includeInactive: true)?.Collider;
        if (head is not null)
            head.Enabled = false;
    }

    protected override void OnFrame()
    {
        var input = App.Input;
        var camera = Camera.Main;
        if (camera is null)
            return;
        if (input.MouseDelta != Vector2.Zero || aimPoint == Vector3.Zero)
            AimAt(camera.ScreenPointToRay(input.MousePosition));
        var turn = Held(input, Key.Right, Key.D) - Held(input, Key.Left, Key.A);
        var tilt = Held(input, Key.Down, Key.S) - Held(input, Key.Up, Key.W);
        if (turn != 0 || tilt != 0)
        {
            aimYaw += turn * KeyTurn * Time.DeltaTime;
            aimPitch = Math.Clamp(aimPitch + tilt * KeyTurn * Time.DeltaTime, -10, 60);
            var direction = Vector3.Transform(Vector3.UnitZ, Rotation3.Euler(aimPitch, aimYaw, 0));
            AimAt(new Ray(camera.Transform.Position, direction));
        }
        if (!IsSwinging && (input.WasPressed(MouseButton.Left) || input.WasPressed(Key.Space)))
            Swing();
        Pose(camera);
    }

    static int Held(Input input, Key arrow, Key letter) => input.IsHeld(arrow) || input.IsHeld(letter) ? 1 : 0;

    /// <summary>Starts a swing through the aimed spot.</summary>
    public void Swing()
    {
        swingAge = 0;
        if (head is not null)
            head.Enabled = true;
    }

    void AimAt(Ray ray)
    {
        var euler = Rotation3.ToEuler(Rotation3.LookRotation(ray.Direction, Vector3.UnitY));
        (aimPitch, aimYaw) = (euler.X, euler.Y);
        aimPoint = App.Physics.Raycast(ray, AimDistance * 2, LayerMask.Of(Layers.Default), out var hit)
            ? hit.Point
            : ray.At(AimDistance);
    }

    void Pose(Camera camera)
    {
        var toward = aimPoint - camera.Transform.Position;
        toward.Y = 0;
        var facing = toward.LengthSquared() > 1e-6f ? Vector3.Normalize(toward) : Vector3.UnitZ;
        var yaw = MathF.Atan2(facing.X, facing.Z) * 180 / MathF.PI;
        Transform.Position = aimPoint - facing * Reach + new Vector3(0, 0.12f, 0);

        // At rest the bat is raised over the right shoulder; a swing sweeps it down and across, right to left.
        float sweep, lift;
        if (swingAge < 0)
            (sweep, lift) = (Arc, -35f);
        else
        {
            swingAge += Time.DeltaTime;
            if (swingAge < SwingSeconds)
            {
                var t = swingAge / SwingSeconds;
                var eased = t * t * (3 - 2 * t);
                (sweep, lift) = (Arc - 2 * Arc * eased, -35f + 40f * MathF.Sin(eased * MathF.PI));
            }
            else
            {
                if (head is not null)
                    head.Enabled = false;
                var t = MathF.Min(1, (swingAge - SwingSeconds) / RecoverSeconds);
                (sweep, lift) = (-Arc + 2 * Arc * t, -35f);
                if (t >= 1)
                    swingAge = -1;
            }
        }
        Transform.Rotation = Rotation3.Euler(lift + 10, yaw + sweep, 0);
    }

    /// <summary>The bat: a honey handle, a coral grip and a trigger along its far end that does the hitting.</summary>
    public static GameObject Build()
    {
        var stick = new GameObject("TestStick");
        var bat = new MeshBuilder()
            .Paint(Palette.Coral).Cylinder(new Vector3(0, 0, -0.05f), new Vector3(0, 0, 0.25f), 0.024f, 10)
            .Paint(Palette.Honey).Cylinder(new Vector3(0, 0, 0.25f), new Vector3(0, 0, Length - 0.04f), 0.036f, 10)
            .Paint(Palette.DarkHoney).Sphere(new Vector3(0, 0, Length - 0.04f), 0.04f, 10, 6)
            .Build("test_stick");
        var model = stick.AddChild("Model");
        model.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = bat;
            r.Material = Material.Lit(Color.White, Surface.Wood, "test_stick");
        });
        var head = stick.AddChild("Head");
        head.Layer = Layers.Player;
        head.Transform.LocalPosition = new Vector3(0, 0, Length - 0.22f);
        head.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.16f, 0.16f, 0.5f);
            c.IsTrigger = true;
        });
        stick.AddComponent<TestStick>();
        var attack = head.AddComponent<AttackCollider>();
        attack.attacker = stick.GetComponent<TestStick>();
        return stick;
    }
}
