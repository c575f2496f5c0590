namespace Zandrovix.Game;

/// <summary>An on-screen stick's base or knob, as the interface rectangle of the same object.</summary>
public sealed class StickRect : Component, IStickRect
{
    UiRect Rect => GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    public Vector2 WorldPosition => Rect.ScreenRect.Center;

    public Vector2 AnchoredPosition
    {
        get => Rect.AnchoredPosition;
        set => Rect.AnchoredPosition = value;
    }

    public bool Shown
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }
}
