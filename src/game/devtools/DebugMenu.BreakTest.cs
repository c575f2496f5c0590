/*
 * Runs a looping stress test over the configured breakable templates. StartBreakTest checks the
 * list and starts BreakTest as a static coroutine, which spawns a batch of one template, then
 * calls HitAll twice on the same slots before moving to the next template.
 */
namespace Zandrovix.Game;

/// <summary>The endless break test: eight of each test object round the player, hurt nearly to death, then broken.</summary>
public sealed partial class DebugMenu
{
    const int BreakSlots = 8;
    const float BreakStepSeconds = 0.25f;
    const float OverkillFactor = 100000;

    void StartBreakTest()
    {
        // BreakTest reads the first template before any check, so an empty list must stop here.
        if (breakTestObject.Length == 0)
        {
            Log.Warning("The break test has no objects to break");
            return;
        }
        // The spread copies the list, so a running test keeps its own set of paths.
        CoroutineRunnner.RunStatic(BreakTest([.. breakTestObject]), "TestBreak");
    }

    /// <summary>Never ends; the debris it leaves is not cleared.</summary>
    static IEnumerator BreakTest(string[] templates)
    {
        var slots = new (ObjectBase? Root, List<ObjectBase> Parts)[BreakSlots];
        // The index wraps: three templates give 0, 1, 2, 0.
        for (var index = 0; ; index = (index + 1) % templates.Length)
        {
            var path = templates[index];
            Log.Error(path);
            var at = Player.Data?.Transform.Position ?? Vector3.Zero;
            var random = App.Current.Random;
            for (var i = 0; i < BreakSlots; i++)
            {
                var offset = new Vector3(random.Next(-2, 2), 0, random.Next(-2, 2));
                var made = App.Current.Templates.Instantiate(path, at + offset, Quaternion.Identity);
                var root = made?.GetComponent<ObjectBase>();
                var parts = new List<ObjectBase>();
                if (root is not null)
                    parts.Add(root);
                if (made is not null)
                    parts.AddRange(made.GetComponentsInChildren<ObjectBase>());
                slots[i] = (root, parts);
            }
            yield return null;
            // For an hpMax of 50 this deals 49, and the next pass 5,000,000.
            yield return HitAll(slots, hpMax => hpMax - 1);
            yield return HitAll(slots, hpMax => OverkillFactor * hpMax);
        }
    }

    static IEnumerator HitAll((ObjectBase? Root, List<ObjectBase> Parts)[] slots, Func<float, float> damage)
    {
        var attacker = Player.Data;
        foreach (var (root, parts) in slots)
        {
            // A failed spawn, or one without an ObjectBase on its root, is skipped, children
            // included.
            if (root is null)
                continue;
            var amount = damage(root.hpMax);
            // Parts take the root's amount, whatever their own hpMax; those already destroyed are
            // passed over.
            foreach (var part in parts)
                if (!part.GameObject.IsDestroyed)
                    part.Damage(amount, attacker);
        }
        yield return Wait.Seconds(BreakStepSeconds);
    }
}
