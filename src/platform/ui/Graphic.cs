namespace Zandrovix.Platform;

/// <summary>Something an interface element draws: an image, a text or a camera's picture. It fills its rectangle.</summary>
public abstract class Graphic : Component
{
    UiRect? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Touches stop at it (and reach the controls it belongs to); off for decorations and labels.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => rect ??= GameObject.GetOrAddComponent<UiRect>();

    /// <summary>The size it would like to have, in canvas units, for layout groups and fitting.</summary>
    public virtual Vector2 PreferredSize => Rect.Size;

    /// <summary>Whether a screen point, already inside the rectangle, counts as a hit (round shapes can say no).</summary>
    public virtual bool HitsAt(Vector2 screenPoint) => true;
}
