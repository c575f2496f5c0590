namespace Zandrovix.Content;

/// <summary>
/// The platform's show room: the sunny classroom corner with furniture that really tumbles, pushed by a click or
/// blown about by a blast, and the widget gallery over it on a key. Here the window, physics, drawing, input and the
/// interface are seen working together before the game's own scenes exist.
/// </summary>
public static class PlatformSample
{
    public const string Name = "PlatformSample";

    public static void Register(App app)
    {
        SchoolProps.Register(app.Templates);
        app.Scenes.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        RenderSample.Build(scene);
        foreach (var root in scene.Roots.ToArray())
        {
            if (root.GetComponent<PropShape>() is { } shape)
                Loose(root, shape.Bounds);
            else if (root.Name == "Room")
                foreach (var part in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    part.GameObject.AddComponent<BoxCollider>(c => c.Size = part.Mesh!.Bounds.Size);
        }

        WidgetGallery.Build(scene);
        var gallery = scene.Roots.Last();
        gallery.SetActive(false);

        var hud = Ui.Canvas("SampleHud", sortOrder: 10, scene: scene);
        var hint = Ui.Label(hud, "HintLabel", Localizer.Localize("samples.platform_hint"),
            Theme.SmallTextSize, Color.White);
        hint.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(1200, 48), new Vector2(0, 48));
        hint.OutlineWidth = 3;
        hint.OutlineColor = Theme.OutlineColor;

        var hands = new GameObject("Hands");
        hands.AddComponent<Hands>(h => h.Gallery = gallery);
        scene.Add(hands);
    }

    /// <summary>Makes a prop a body that falls and tumbles, with one box around its parts.</summary>
    static void Loose(GameObject prop, Bounds bounds)
    {
        prop.AddComponent<BoxCollider>(c =>
        {
            c.Center = bounds.Center;
            c.Size = bounds.Size;
        });
        var volume = bounds.Size.X * bounds.Size.Y * bounds.Size.Z;
        prop.AddComponent<Rigidbody>(b => b.Mass = Math.Clamp(volume * 60f, 2f, 40f));
    }

    /// <summary>What the player's hands can do here: push what the pointer is on, blow everything up, show the widgets.</summary>
    sealed class Hands : Component
    {
        const float PushImpulse = 9f;
        const float BlastForce = 55f;
        const float BlastRadius = 5f;

        public GameObject? Gallery;
        readonly List<Collider> near = [];

        protected override void OnFrame()
        {
            var input = App.Input;
            if (input.WasPressed(Key.Tab) && Gallery is not null)
                Gallery.SetActive(!Gallery.ActiveSelf);
            if (Gallery is { ActiveSelf: true })
                return;
            if (input.WasPressed(MouseButton.Left) && !App.Ui.IsOverUi(input.MousePosition))
                Push(input.MousePosition);
            if (input.WasPressed(Key.Space))
                Blast();
        }

        void Push(Vector2 pointer)
        {
            if (Camera.Main is not { } eye)
                return;
            var ray = eye.ScreenPointToRay(pointer);
            if (!App.Physics.Raycast(ray, 30f, LayerMask.All, out var hit) || hit.Collider.AttachedRigidbody is not { } body)
                return;
            body.WakeUp();
            body.AddForce((ray.Direction + Vector3.UnitY * 0.35f) * PushImpulse, ForceMode.Impulse);
            body.AddTorque(Vector3.Cross(Vector3.UnitY, ray.Direction) * PushImpulse * 0.4f, ForceMode.Impulse);
        }

        void Blast()
        {
            var center = new Vector3(0.2f, 0.2f, 0.6f);
            near.Clear();
            App.Physics.OverlapSphere(center, BlastRadius, LayerMask.All, near);
            foreach (var collider in near)
                if (collider.AttachedRigidbody is { } body)
                {
                    body.WakeUp();
                    body.AddExplosionForce(BlastForce, center, BlastRadius, upwardsModifier: 1f, ForceMode.Impulse);
                }
        }
    }
}
