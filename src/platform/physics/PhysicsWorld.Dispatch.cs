/*
 * Drains the queue that the solver callbacks and the trigger search fill during a step, and turns
 * each report into two sends, one from each collider's side. DispatchEvents handles enters, exits
 * and trigger reports first and contact stays last, so a new contact's enter comes before its
 * first stay. Each send gathers components into the shared receivers list, runs them through Call
 * and empties the list, so one send must not start inside another. The same cached hook lookup
 * answers Listens, which decides when a pair begins whether its stays are reported at all.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zandrovix.Platform;

/// <summary>
/// Handing the step's contact and trigger reports to the components that hear them: only those whose type overrides
/// the hook, found once per type, on the collider's object and on its body's.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly List<PhysicsEvent> dispatching = [];
    readonly List<Component> receivers = [];

    /// <summary>Hands the queued reports to components, then tells every live contact that it stays.</summary>
    void DispatchEvents()
    {
        // Reports may switch colliders off and so queue more; those wait for the next step.
        dispatching.Clear();
        // Hooks run from this copy, because adding to events while it was being enumerated would
        // throw.
        dispatching.AddRange(events);
        events.Clear();
        foreach (var report in dispatching)
        {
            switch (report.Kind)
            {
                case EventKind.ContactEnter:
                case EventKind.ContactExit:
                    var enter = report.Kind == EventKind.ContactEnter;
                    var hook = enter ? PhysicsHooks.ContactEnter : PhysicsHooks.ContactExit;
                    // Normal points from B towards A and the velocity is A's minus B's, so the
                    // second send negates both. With A moving at (3,0,0) and B at (1,0,0), A hears
                    // (2,0,0) and B hears (-2,0,0).
                    SendContact(hook, new Contact(report.A, report.B, report.Point, report.Normal, report.RelativeVelocity));
                    SendContact(hook, new Contact(report.B, report.A, report.Point, -report.Normal, -report.RelativeVelocity));
                    break;
                default:
                    // Both contact kinds are taken above, so the last arm can only be TriggerExit.
                    var trigger = report.Kind switch
                    {
                        EventKind.TriggerEnter => PhysicsHooks.TriggerEnter,
                        EventKind.TriggerStay => PhysicsHooks.TriggerStay,
                        _ => PhysicsHooks.TriggerExit,
                    };
                    SendTrigger(trigger, report.A, report.B);
                    SendTrigger(trigger, report.B, report.A);
                    break;
            }
        }
        dispatching.Clear();

        if (contacts.Count == 0)
            return;
        staying.Clear();
        // Stays was settled when the contact began, so pairs without a listener cost no geometry
        // or sends here.
        foreach (var pair in contacts.Values)
            if (pair.Stays)
                staying.Add(pair);
        foreach (var pair in staying)
        {
            if (!contacts.ContainsKey(pair.Arbiter))
                continue;
            // Read afresh each step, since the point, normal and velocity stored in the pair date
            // from when the contact began.
            var (point, normal) = ContactGeometry(pair.Arbiter);
            var relative = (Vector3)pair.Arbiter.Body1.Velocity - (Vector3)pair.Arbiter.Body2.Velocity;
            SendContact(PhysicsHooks.ContactStay, new Contact(pair.First, pair.Second, point, normal, relative));
            SendContact(PhysicsHooks.ContactStay, new Contact(pair.Second, pair.First, point, -normal, -relative));
        }
        staying.Clear();
    }

    void SendContact(PhysicsHooks hook, Contact contact)
    {
        if (!CollectReceivers(contact.Own, hook))
            return;
        // Activity is checked just before each call, not while collecting, so a component disabled
        // by an earlier receiver is skipped.
        foreach (var component in receivers)
            if (component.IsActiveAndEnabled)
                Call(component, hook, contact, null);
        receivers.Clear();
    }

    void SendTrigger(PhysicsHooks hook, Collider own, Collider other)
    {
        if (!CollectReceivers(own, hook))
            return;
        foreach (var component in receivers)
            if (component.IsActiveAndEnabled)
                Call(component, hook, default, other);
        receivers.Clear();
    }

    /// <summary>Runs one hook; an exception is logged and the step goes on, unless the run is a test.</summary>
    void Call(Component component, PhysicsHooks hook, in Contact contact, Collider? other)
    {
        // Catching around a single hook lets the remaining receivers still hear the report. With
        // RethrowExceptions set the filter is false, and the exception leaves the whole dispatch.
        try
        {
            switch (hook)
            {
                case PhysicsHooks.ContactEnter: component.OnContactEnter(contact); break;
                case PhysicsHooks.ContactStay: component.OnContactStay(contact); break;
                case PhysicsHooks.ContactExit: component.OnContactExit(contact); break;
                case PhysicsHooks.TriggerEnter: component.OnTriggerEnter(other!); break;
                case PhysicsHooks.TriggerStay: component.OnTriggerStay(other!); break;
                default: component.OnTriggerExit(other!); break;
            }
        }
        catch (Exception exception) when (!app.Options.RethrowExceptions)
        {
            app.Log.Write(LogLevel.Exception, exception.ToString());
        }
    }

    /// <summary>The components that hear of a collider's touches: on its object, and on its body's if that is another.
    /// </summary>
    bool CollectReceivers(Collider collider, PhysicsHooks hook)
    {
        // A rethrown exception skips the clearing at the end of a send, so leftovers are dropped
        // here.
        receivers.Clear();
        Collect(collider.GameObject, hook);
        // Without the second test, a body on the collider's own object would have its components
        // called twice.
        if (collider.AttachedRigidbody?.GameObject is { } owner && owner != collider.GameObject)
            Collect(owner, hook);
        return receivers.Count > 0;
    }

    void Collect(GameObject gameObject, PhysicsHooks hook)
    {
        if (gameObject.IsDestroyed)
            return;
        foreach (var component in gameObject.Components)
            if ((HooksOf(component.GetType()) & hook) != 0)
                receivers.Add(component);
    }

    /// <summary>
    /// Unlike Collect, this stops at the first match and leaves receivers alone. It ignores whether
    /// the component is enabled, so one enabled later in the pair's life still hears stays.
    /// </summary>
    static bool Listens(Collider collider, PhysicsHooks hook)
    {
        foreach (var component in collider.GameObject.Components)
            if ((HooksOf(component.GetType()) & hook) != 0)
                return true;
        if (collider.AttachedRigidbody?.GameObject is { } owner && owner != collider.GameObject)
            foreach (var component in owner.Components)
                if ((HooksOf(component.GetType()) & hook) != 0)
                    return true;
        return false;
    }

    /// <summary>
    /// Entries never go stale, because a loaded type's overrides are fixed. Threads racing on a new
    /// type may both run FindHooks, but they get the same answer.
    /// </summary>
    static readonly ConcurrentDictionary<Type, PhysicsHooks> hookCache = new();

    static PhysicsHooks HooksOf(Type type) => hookCache.GetOrAdd(type, FindHooks);

    /// <summary>
    /// A type overriding OnContactEnter and OnTriggerExit yields 1 | 32 = 33; masking that with
    /// TriggerStay (16) gives 0, so it is passed over for stays.
    /// </summary>
    static PhysicsHooks FindHooks(Type type)
    {
        var hooks = PhysicsHooks.None;
        if (Overrides(type, nameof(Component.OnContactEnter), typeof(Contact)))
            hooks |= PhysicsHooks.ContactEnter;
        if (Overrides(type, nameof(Component.OnContactStay), typeof(Contact)))
            hooks |= PhysicsHooks.ContactStay;
        if (Overrides(type, nameof(Component.OnContactExit), typeof(Contact)))
            hooks |= PhysicsHooks.ContactExit;
        if (Overrides(type, nameof(Component.OnTriggerEnter), typeof(Collider)))
            hooks |= PhysicsHooks.TriggerEnter;
        if (Overrides(type, nameof(Component.OnTriggerStay), typeof(Collider)))
            hooks |= PhysicsHooks.TriggerStay;
        if (Overrides(type, nameof(Component.OnTriggerExit), typeof(Collider)))
            hooks |= PhysicsHooks.TriggerExit;
        return hooks;
    }

    /// <summary>
    /// An override inherited from a class between Component and the type counts too, since
    /// DeclaringType is then that class. The argument must be the hook's exact parameter type,
    /// because a lookup that finds nothing also yields true.
    /// </summary>
    static bool Overrides(Type type, string name, Type argument) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument])
            ?.DeclaringType != typeof(Component);

    /// <summary>
    /// Each hook needs a bit of its own, as a type's hooks are combined with | and tested with
    /// &amp;.
    /// </summary>
    [Flags]
    enum PhysicsHooks
    {
        None = 0,
        ContactEnter = 1,
        ContactStay = 2,
        ContactExit = 4,
        TriggerEnter = 8,
        TriggerStay = 16,
        TriggerExit = 32,
    }
}
