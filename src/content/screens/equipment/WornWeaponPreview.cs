namespace Zandrovix.Content;

/// <summary>
/// A little stage of its own, away from every scene camera, on which the equipped weapon turns slowly; its camera
/// draws into the texture that the panel shows. It follows every equip while the panel is open.
/// </summary>
public sealed class WornWeaponPreview : Component
{
    /// <summary>The render layer the stage lives on.</summary>
    public const int Layer = 21;
    const float DegreesPerSecond = 45;
    static readonly Vector3 StageAt = new(0, -260, 0);

    public RenderTexture? texture;
    GameObject? stage, holder;
    string shown = "";

    protected override void OnCreate()
    {
        stage = new GameObject("WornWeaponStage") { Layer = Layer };
        stage.Transform.Position = StageAt;
        holder = stage.AddChild("Model");
        var eye = stage.AddChild("PreviewCamera");
        eye.Transform.LocalPosition = new Vector3(0, 0.55f, -2.2f);
        eye.Transform.LocalRotation = Rotation3.Euler(8, 0, 0);
        eye.AddComponent<Camera>(c =>
        {
            c.Target = texture;
            c.Layers = LayerMask.Of(Layer);
            c.Background = Color.Clear;
            c.FieldOfView = 40;
            // The studio's own light, as the workshop's turning weapon has: the scene's sun may be anywhere or absent.
            c.Lighting = IconStudio.StageLight;
        });
        GameObject.Scene?.Add(stage);
        PlayerData.Instance.Equipped += Equipped;
        Show(PlayerData.Instance.EquipWeponID);
    }

    protected override void OnDestroy()
    {
        PlayerData.Instance.Equipped -= Equipped;
        stage?.Destroy();
    }

    void Equipped(ItemDataManager.ItemData record)
    {
        if (record.IsWeapon)
            Show(record.id);
    }

    /// <summary>The weapon now on the stage; empty while none is.</summary>
    public string Shown => shown;

    void Show(string id)
    {
        if (holder is null || id == shown)
            return;
        foreach (var child in holder.Transform.Children.ToArray())
            child.GameObject.Destroy();
        shown = "";
        if (App.Templates.Build(Weapons.LoaderFolder + id) is not { } model)
            return;
        model.Transform.SetParent(holder.Transform, keepWorld: false);
        SetLayer(model);
        shown = id;
    }

    static void SetLayer(GameObject root)
    {
        root.Layer = Layer;
        foreach (var child in root.Transform.Children)
            SetLayer(child.GameObject);
    }

    protected override void OnFrame()
    {
        if (holder is not null)
            holder.Transform.LocalRotation = Rotation3.Euler(0, (float)(App.Clock.UnscaledTime * DegreesPerSecond % 360), 0);
    }
}
