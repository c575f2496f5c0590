/*
 * Gathers the graphics to draw into batches, one per root canvas or nested canvas with its own
 * sorting. Collect recycles the previous batches, updates the active roots, walks their object
 * trees and sorts the result. Walk passes clip, fade and blocking down by value and appends items
 * in drawing order, parent before children. Batches and their item lists are reused by the next
 * Collect, so a reader must not keep them beyond it.
 */
namespace Zandrovix.Platform;

/// <summary>One graphic to draw this frame: where on the screen, clipped to what, and how faded.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Rect Screen, Rect Clip, bool Clipped, float Alpha, bool Blocks);

/// <summary>The graphics of one canvas (or of a nested canvas that sorts itself), in drawing order.</summary>
public sealed class UiDrawBatch
{
    internal readonly List<UiDrawItem> items = [];

    public Canvas Canvas { get; internal set; } = null!;
    public IReadOnlyList<UiDrawItem> Items => items;
    public int SortOrder { get; internal set; }
    /// <summary>Whether the batch's root canvas stands in the world, sized by its distance from the camera.</summary>
    public bool World { get; internal set; }
    internal float Depth;
    internal int Registration;
}

public sealed partial class UiSystem
{
    readonly List<UiDrawBatch> batches = [];
    readonly List<UiDrawBatch> spareBatches = [];
    readonly List<Canvas> roots = [];

    /// <summary>What the interface draws, back to front: world canvases far to near, then screen canvases by order.</summary>
    public IReadOnlyList<UiDrawBatch> Batches => batches;

    void Collect()
    {
        foreach (var batch in batches)
        {
            batch.items.Clear();
            spareBatches.Add(batch);
        }
        batches.Clear();
        roots.Clear();
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
                roots.Add(canvas);
        foreach (var canvas in roots)
        {
            canvas.Update();
            if (canvas.Space == CanvasSpace.World && canvas.Hidden)
                continue;
            var screen = new Rect(0, 0, app.Screen.Width, app.Screen.Height);
            Walk(canvas.GameObject, NewBatch(canvas), new WalkState(screen, false, 1, true));
        }
        batches.Sort(static (a, b) =>
        {
            if (a.World != b.World)
                return a.World ? -1 : 1;
            // A root at depth 20 comes before one at depth 5 and is painted over by it. Equal
            // depths fall through to SortOrder, then Registration, which is needed because
            // List.Sort does not keep equal entries in order.
            if (a.World && a.Depth != b.Depth)
                return b.Depth.CompareTo(a.Depth);
            return a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Registration.CompareTo(b.Registration);
        });
    }

    UiDrawBatch NewBatch(Canvas canvas)
    {
        UiDrawBatch batch;
        if (spareBatches.Count > 0)
        {
            batch = spareBatches[^1];
            spareBatches.RemoveAt(spareBatches.Count - 1);
        }
        else
            batch = new UiDrawBatch();
        var root = RootOf(canvas);
        batch.Canvas = canvas;
        batch.SortOrder = canvas.SortOrder;
        batch.World = root.Space == CanvasSpace.World;
        batch.Depth = root.Depth;
        batch.Registration = canvas.registration;
        batches.Add(batch);
        return batch;
    }

    /// <summary>
    /// Climbs to the top without stopping at the first canvas met, so the outermost one wins; a
    /// canvas with none above it is its own root. Nested batches take their depth from this root
    /// and so sort at its distance.
    /// </summary>
    static Canvas RootOf(Canvas canvas)
    {
        var root = canvas;
        for (var node = canvas.Transform.Parent; node is not null; node = node.Parent)
            if (node.GameObject.GetComponent<Canvas>() is { } above)
                root = above;
        return root;
    }

    readonly record struct WalkState(Rect Clip, bool Clipped, float Alpha, bool Blocks);

    void Walk(GameObject node, UiDrawBatch batch, WalkState state)
    {
        var components = node.Components;
        // This pass settles fade, batch and layout before the next one records graphics, so a
        // CanvasGroup listed after a Graphic on the same object still fades it.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Nested fades multiply: 0.5 inside 0.5 gives 0.25, while a group that ignores its
                // parents gives 0.5. The clip is kept in both cases.
                case CanvasGroup { Enabled: true } group:
                    state = group.IgnoreParentGroups
                        ? state with { Alpha = group.Alpha, Blocks = group.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * group.Alpha, Blocks = state.Blocks && group.BlocksRaycasts };
                    break;
                // The root's own canvas already has its batch from Collect, hence the test.
                // Reassigning the parameter moves this object and its descendants to the new
                // batch; siblings are not affected.
                case Canvas { Enabled: true, OverrideSorting: true } nested when nested != batch.Canvas:
                    batch = NewBatch(nested);
                    break;
                case LayoutGroup { Enabled: true } layout:
                    layout.Apply();
                    break;
            }
        }
        // A mask narrows its children, not the graphics on its own object, which are tested
        // against the incoming clip.
        var clipForChildren = state;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { Enabled: true } graphic:
                    var rect = graphic.Rect.ScreenRect;
                    if (!state.Clipped || rect.Overlaps(state.Clip))
                        batch.items.Add(new UiDrawItem(graphic, rect, state.Clip, state.Clipped, state.Alpha, state.Blocks));
                    break;
                case RectMask { Enabled: true } mask:
                    var area = mask.GetComponent<UiRect>()?.ScreenRect ?? default;
                    area = area.Inset(-mask.Softness);
                    // Masks inside masks intersect: 0 to 100 and 50 to 150 leave 50 to 100.
                    clipForChildren = clipForChildren with
                    {
                        Clip = clipForChildren.Clipped ? clipForChildren.Clip.Intersect(area) : area,
                        Clipped = true,
                    };
                    break;
            }
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // ActiveSelf is enough because the walk reaches a child through active parents alone.
            if (child.ActiveSelf)
                Walk(child, batch, clipForChildren);
        }
    }
}
