namespace Zandrovix.Game;

/// <summary>
/// An authoring tool for the palette's pictures: shows one part template at a time under <see cref="target"/>,
/// and its capture writes what <see cref="targetCamera"/> sees of it as a PNG into the data folder.
/// </summary>
public sealed class IconCapture : Component
{
    /// <summary>The layer the shown part is put on, so the capture camera can see it alone.</summary>
    public const int IconLayer = 4;

    /// <summary>Where the pictures go, inside the data folder.</summary>
    public const string Folder = "_Game/Image/ShareIcon/";

    /// <summary>Seconds between a capture and showing the template again.</summary>
    const float Pause = 1f;

    public List<BuildList.Template> objects = [];
    public Transform? target;
    public Camera? targetCamera;
    public (int Width, int Height) captureScale = (200, 200);
    public int index;
    public GameObject? item;
    bool capturing;

    protected override void OnCreate() => Show();

    /// <summary>Replaces the shown part with the template at <see cref="index"/>, stripped of bodies and breakables.</summary>
    public void Show()
    {
        if (item is { IsDestroyed: false })
            item.Destroy();
        item = null;
        if (index < 0 || index >= objects.Count)
            return;
        var template = objects[index];
        var made = template.Build();
        made.Name = template.Name;
        // Stripped before it joins the scene, so no breakable piece ever starts (and leaves its parent).
        foreach (var obj in Tree(made).ToArray())
        {
            obj.Layer = IconLayer;
            if (obj.GetComponent<Rigidbody>() is { } body)
                obj.RemoveComponent(body);
            if (obj.GetComponent<ObjectBase>() is { } breakable)
                obj.RemoveComponent(breakable);
        }
        if (target is not null)
            made.Transform.SetParent(target, keepWorld: false);
        else if (GameObject.Scene is { } scene)
            scene.Add(made);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        item = made;
    }

    static IEnumerable<GameObject> Tree(GameObject top)
    {
        yield return top;
        foreach (var child in top.Transform.Children.ToArray())
            foreach (var below in Tree(child.GameObject))
                yield return below;
    }

    /// <summary>Renders the shown part into a picture of <see cref="captureScale"/> and writes it as PNG.</summary>
    public void Capture()
    {
        if (capturing || targetCamera is null || item is null)
            return;
        capturing = true;
        var name = item.Name;
        targetCamera.Target = new RenderTexture(captureScale.Width, captureScale.Height);
        App.Current.Graphics.Capture(targetCamera).Then(png =>
        {
            if (png is { Length: > 0 })
            {
                var files = App.Current.Devices.Files;
                var path = files.PathOf(Folder + name + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                files.WriteAtomically(Folder + name + ".png", png);
                Log.Info(path);
            }
            else
                Log.Warning("No picture of " + name + " could be captured");
            StartSequence(ShowAgain());
        });
    }

    IEnumerator ShowAgain()
    {
        yield return Wait.Seconds(Pause);
        capturing = false;
        Show();
    }
}
