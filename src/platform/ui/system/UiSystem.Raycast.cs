namespace Zandrovix.Platform;

/// <summary>A graphic under a screen point; the first of a ray cast is the frontmost.</summary>
public readonly record struct UiHit(Graphic Graphic, Canvas Canvas)
{
    public GameObject GameObject => Graphic.GameObject;
}

public sealed partial class UiSystem
{
    readonly List<UiHit> hits = [];

    /// <summary>
    /// Every touchable graphic under a screen point, frontmost first: later canvases before earlier ones, later
    /// siblings before earlier ones. Graphics that are not raycast targets, lie under a group that lets touches
    /// through, or are clipped away by a mask at that point are not hit. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<UiHit> RaycastAt(Vector2 screenPoint) => Raycast(screenPoint, ignoreMasks: false, hits);

    /// <summary>Whether the interface would take a touch at this point (the game leaves such touches alone).</summary>
    public bool IsOverUi(Vector2 screenPoint) => RaycastAt(screenPoint).Count > 0;

    /// <summary>The frontmost object hit at a point, or null.</summary>
    public GameObject? TopAt(Vector2 screenPoint)
    {
        var found = RaycastAt(screenPoint);
        return found.Count > 0 ? found[0].GameObject : null;
    }

    internal List<UiHit> Raycast(Vector2 point, bool ignoreMasks, List<UiHit> into)
    {
        into.Clear();
        for (var b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            var items = batch.items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (!item.Blocks || !item.Graphic.RaycastTarget || !item.Graphic.IsActiveAndEnabled)
                    continue;
                if (!item.Screen.Contains(point) || (!ignoreMasks && item.Clipped && !item.Clip.Contains(point)))
                    continue;
                if (item.Graphic.HitsAt(point))
                    into.Add(new UiHit(item.Graphic, batch.Canvas));
            }
        }
        return into;
    }

    /// <summary>The nearest object, from <paramref name="node"/> upwards, that has a component of kind T.</summary>
    internal static T? Handler<T>(GameObject? node) where T : class
    {
        for (var at = node?.Transform; at is not null; at = at.Parent)
        {
            var components = at.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T found && components[i].IsActiveAndEnabled)
                    return found;
        }
        return null;
    }

    internal static bool IsWithin(GameObject? node, GameObject ancestor)
    {
        for (var at = node?.Transform; at is not null; at = at.Parent)
            if (at.GameObject == ancestor)
                return true;
        return false;
    }
}
