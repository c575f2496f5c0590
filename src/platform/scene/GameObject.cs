namespace Zandrovix.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform and its components. A new object is detached: templates
/// build whole trees this way and set their fields, and the hooks run once the tree is placed in a live scene.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;

    public GameObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Makes an object in the current run's active scene, live at once.</summary>
    public static GameObject Create(string name, Transform? parent = null)
    {
        var made = new GameObject(name);
        if (parent is not null)
            made.Transform.SetParent(parent, keepWorld: false);
        else
            App.Current.Scenes.Active.Add(made);
        return made;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>0 to 31; cameras, contacts and queries tell objects apart by it.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene it lives in; null while detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Placed in a scene whose hooks run.</summary>
    public bool IsLive => Scene is { IsLive: true } && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroy was asked for; it takes effect at the end of the frame.</summary>
    public bool IsDestroying { get; private set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        var was = ActiveInHierarchy;
        activeSelf = active;
        ActivityChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields <paramref name="set"/> fills in before any of its hooks run.</summary>
    public T AddComponent<T>(Action<T> set) where T : Component, new()
    {
        var component = new T();
        set(component);
        return Add(component);
    }

    public T Add<T>(T component) where T : Component
    {
        component.GameObject = this;
        components.Add(component);
        if (IsLive && ActiveInHierarchy)
        {
            CreateComponent(component);
            if (component.Enabled)
                EnableComponent(component);
        }
        return component;
    }

    /// <summary>Takes a component off at once, with its disable and destroy hooks.</summary>
    public void RemoveComponent(Component component)
    {
        if (!components.Remove(component))
            return;
        if (IsLive && ActiveInHierarchy && component.Enabled)
            DisableComponent(component);
        if (component.created)
            App.Current.Guard(component, c => c.OnDestroy());
        App.Current.StopSequences(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var component in components)
            if (component is T found)
                into.Add(found);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
            if (node.GameObject.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Adds a child object under this one, for building trees.</summary>
    public GameObject AddChild(string name)
    {
        var child = new GameObject(name) { Layer = Layer };
        child.Transform.SetParent(Transform, keepWorld: false);
        return child;
    }

    /// <summary>Destroys this object and everything under it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroying || IsDestroyed)
            return;
        IsDestroying = true;
        if (IsLive)
            App.Current.QueueDestroy(this);
        else
            DestroyNow();
    }

    /// <summary>Keeps this object (a root) alive when the active scene is replaced.</summary>
    public GameObject KeepAcrossScenes()
    {
        if (Transform.Parent is not null)
            Transform.SetParent(null);
        App.Current.Scenes.Persistent.Add(this);
        return this;
    }

    public override string ToString() => Name;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var app = App.CurrentOrNull;
        if (IsLive && ActiveInHierarchy)
            Deactivate();
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).GameObject.DestroyNow();
        foreach (var component in components)
            if (component.created)
                app?.Guard(component, c => c.OnDestroy());
        foreach (var component in components)
            app?.StopSequences(component);
        IsDestroyed = true;
        IsDestroying = true;
        if (Transform.Parent is null)
            Scene?.RemoveRoot(this);
        Transform.Detach();
        Scene = null;
    }

    /// <summary>The tree, a root, was placed in a scene or moved between scenes.</summary>
    internal void AttachTo(Scene scene)
    {
        var was = IsLive && ActiveInHierarchy;
        if (Transform.Parent is not null)
            Transform.Detach();
        Scene?.RemoveRoot(this);
        scene.AddRoot(this);
        SetScene(scene);
        var now = IsLive && ActiveInHierarchy;
        if (now && !was)
            Activate();
        else if (!now && was)
            Deactivate();
    }

    /// <summary>The scene went live: its trees come to life.</summary>
    internal void SceneWentLive()
    {
        if (ActiveInHierarchy && !IsDestroyed)
            Activate();
    }

    /// <summary>The transform was hung under another parent (or made a root): follow its scene and activity.</summary>
    internal void ParentChanged(Transform? oldParent, bool wasLiveAndActive)
    {
        var scene = Scene;
        if (Transform.Parent is { } parent)
        {
            if (oldParent is null)
                scene?.RemoveRoot(this);
            scene = parent.GameObject.Scene;
        }
        else
            scene?.AddRoot(this);
        SetScene(scene);
        var now = IsLive && ActiveInHierarchy;
        // Activating is idempotent, and a tree moved out from under a parent that is still being created has not
        // had its own creation hooks yet: it comes to life here rather than never.
        if (now)
            Activate();
        else if (wasLiveAndActive)
            Deactivate();
    }

    void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.GameObject.SetScene(scene);
    }

    void ActivityChanged(bool wasActive)
    {
        if (!IsLive || wasActive == ActiveInHierarchy)
            return;
        if (ActiveInHierarchy)
            Activate();
        else
            Deactivate();
    }

    /// <summary>Creation hooks of the whole tree first, so that every field is there before anything is enabled.</summary>
    void Activate()
    {
        CreateTree();
        EnableTree();
    }

    void CreateTree()
    {
        if (!activeSelf)
            return;
        foreach (var component in components.ToArray())
            CreateComponent(component);
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.CreateTree();
    }

    void EnableTree()
    {
        if (!activeSelf || IsDestroyed)
            return;
        foreach (var component in components.ToArray())
            if (component.Enabled)
                EnableComponent(component);
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.EnableTree();
    }

    void Deactivate()
    {
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.activeSelf)
                child.GameObject.Deactivate();
        foreach (var component in components.ToArray())
        {
            if (component.enableHooked)
                DisableComponent(component);
            App.Current.StopSequences(component);
        }
    }

    static void CreateComponent(Component component)
    {
        if (component.created)
            return;
        component.created = true;
        App.Current.Guard(component, c => c.OnCreate());
    }

    internal void EnableComponent(Component component)
    {
        if (component.enableHooked)
            return;
        CreateComponent(component);
        component.enableHooked = true;
        var app = App.Current;
        app.Register(component);
        app.Guard(component, c => c.OnEnable());
        if (!component.started)
            app.QueueStart(component);
    }

    internal void DisableComponent(Component component)
    {
        if (!component.enableHooked)
            return;
        component.enableHooked = false;
        var app = App.Current;
        app.Unregister(component);
        app.Guard(component, c => c.OnDisable());
    }
}
