using System.Collections.Concurrent;
using System.Reflection;

namespace Zandrovix.Platform;

[Flags]
internal enum HookMask { None = 0, Frame = 1, LateFrame = 2, PhysicsStep = 4 }

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>. The hooks run in this order over an object's life:
/// <see cref="OnCreate"/> when it first becomes live and active, <see cref="OnEnable"/>, <see cref="OnStart"/> before
/// its first frame, then each frame <see cref="OnFrame"/> and <see cref="OnLateFrame"/>, each physics step
/// <see cref="OnPhysicsStep"/>, and at the end <see cref="OnDisable"/> and <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    static readonly ConcurrentDictionary<Type, HookMask> masks = new();

    bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool enableHooked;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal HookMask Hooks => masks.GetOrAdd(GetType(), FindHooks);

    /// <summary>A disabled component gets no per-frame hooks; its object and its other components carry on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (GameObject is { IsLive: true, ActiveInHierarchy: true })
            {
                if (value)
                    GameObject.EnableComponent(this);
                else
                    GameObject.DisableComponent(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && GameObject is { IsLive: true, ActiveInHierarchy: true };

    protected App App => App.Current;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnPause(bool paused) { }
    protected internal virtual void OnQuit() { }

    /// <summary>Another body touched, keeps touching or let go of one of this object's solid colliders.</summary>
    protected internal virtual void OnContactEnter(Contact contact) { }
    protected internal virtual void OnContactStay(Contact contact) { }
    protected internal virtual void OnContactExit(Contact contact) { }

    /// <summary>A collider entered, stays in or left one of this object's trigger colliders, or the other way round.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs <paramref name="routine"/> as a timed sequence on this object; it ends with the object.</summary>
    public Sequence StartSequence(IEnumerator routine) => App.StartSequence(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => App.StopSequences(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    static HookMask FindHooks(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(OnFrame)))
            mask |= HookMask.Frame;
        if (Overrides(type, nameof(OnLateFrame)))
            mask |= HookMask.LateFrame;
        if (Overrides(type, nameof(OnPhysicsStep)))
            mask |= HookMask.PhysicsStep;
        return mask;
    }

    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
            ?.GetBaseDefinition().DeclaringType != type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic
            | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType;

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
