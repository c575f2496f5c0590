namespace Zandrovix.Platform;

/// <summary>The per-frame hooks: only components that override one are ever visited for it.</summary>
public sealed partial class App
{
    internal enum Hook { Frame, LateFrame, PhysicsStep }

    readonly HookList[] hooks = [new(), new(), new()];
    readonly List<Component> pendingStarts = [];
    readonly List<GameObject> pendingDestroy = [];

    internal void Register(Component component)
    {
        var mask = component.Hooks;
        if ((mask & HookMask.Frame) != 0)
            hooks[(int)Hook.Frame].Add(component);
        if ((mask & HookMask.LateFrame) != 0)
            hooks[(int)Hook.LateFrame].Add(component);
        if ((mask & HookMask.PhysicsStep) != 0)
            hooks[(int)Hook.PhysicsStep].Add(component);
    }

    internal void Unregister(Component component)
    {
        foreach (var list in hooks)
            list.Remove(component);
    }

    internal void QueueStart(Component component) => pendingStarts.Add(component);

    internal void QueueDestroy(GameObject gameObject) => pendingDestroy.Add(gameObject);

    /// <summary>How many components each per-frame hook visits, for the bench and tests.</summary>
    public int VisitedEachFrame => hooks[(int)Hook.Frame].Count + hooks[(int)Hook.LateFrame].Count;

    void RunStarts()
    {
        // A start hook may create objects whose own start must also run before their first frame.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var component = pendingStarts[i];
            if (component.started || component.GameObject.IsDestroyed || !component.IsActiveAndEnabled)
                continue;
            component.started = true;
            Guard(component, c => c.OnStart());
        }
        pendingStarts.Clear();
    }

    void RunHooks(Hook hook)
    {
        var list = hooks[(int)hook];
        list.Iterating = true;
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var component = items[i];
            if (component is null || !component.started)
                continue;
            try
            {
                switch (hook)
                {
                    case Hook.Frame: component.OnFrame(); break;
                    case Hook.LateFrame: component.OnLateFrame(); break;
                    default: component.OnPhysicsStep(); break;
                }
            }
            catch (Exception exception) when (!Options.RethrowExceptions)
            {
                Log.Write(LogLevel.Exception, exception.ToString());
            }
        }
        list.Iterating = false;
        list.Compact();
        // Components made during the frame start before the next hook visits them.
        if (pendingStarts.Count > 0)
            RunStarts();
    }

    void FlushDestroyed()
    {
        // Destroy hooks may destroy more; keep going until nothing is left.
        for (var i = 0; i < pendingDestroy.Count; i++)
            pendingDestroy[i].DestroyNow();
        pendingDestroy.Clear();
    }

    /// <summary>A list that tolerates removal while it is walked: holes are filled in afterwards.</summary>
    sealed class HookList
    {
        public readonly List<Component?> Items = [];
        public bool Iterating;
        int holes;

        public int Count => Items.Count - holes;

        public void Add(Component component)
        {
            Items.Add(component);
        }

        public void Remove(Component component)
        {
            var index = Items.IndexOf(component);
            if (index < 0)
                return;
            if (Iterating)
            {
                Items[index] = null;
                holes++;
            }
            else
                Items.RemoveAt(index);
        }

        public void Compact()
        {
            if (holes == 0)
                return;
            Items.RemoveAll(c => c is null);
            holes = 0;
        }
    }
}
