namespace Zandrovix.Platform;

/// <summary>A named set of object trees that are loaded and unloaded together.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => roots;

    internal int IndexOf(GameObject root) => roots.IndexOf(root);

    /// <summary>The hooks of its objects run; a scene that is still being built in the background is not live yet.</summary>
    public bool IsLive { get; internal set; }

    public bool IsUnloaded { get; internal set; }

    /// <summary>Places a detached tree in this scene; in a live scene its hooks run at once.</summary>
    public GameObject Add(GameObject root)
    {
        root.AttachTo(this);
        return root;
    }

    internal void AddRoot(GameObject root)
    {
        if (!roots.Contains(root))
            roots.Add(root);
    }

    internal void RemoveRoot(GameObject root) => roots.Remove(root);

    internal void GoLive()
    {
        IsLive = true;
        foreach (var root in roots.ToArray())
            root.SceneWentLive();
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray())
            root.DestroyNow();
        roots.Clear();
        IsLive = false;
        IsUnloaded = true;
    }

    /// <summary>Every object in the scene, depth first, inactive ones included.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (var i = roots.Count - 1; i >= 0; i--)
            stack.Push(roots[i].Transform);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            yield return node.GameObject;
            for (var i = node.ChildCount - 1; i >= 0; i--)
                stack.Push(node.GetChild(i));
        }
    }

    public override string ToString() => Name;
}
