namespace Zandrovix.Platform;

public enum NavigationMode { Auto, Explicit, None }

/// <summary>
/// Where keys and the pad go from a control: to the nearest control that way (automatic), to the neighbours the
/// game names (explicit; an unnamed direction goes nowhere), or nowhere and never selected by moving (none).
/// </summary>
public sealed class Navigation
{
    public NavigationMode Mode { get; set; } = NavigationMode.Auto;
    public Selectable? Up { get; set; }
    public Selectable? Down { get; set; }
    public Selectable? Left { get; set; }
    public Selectable? Right { get; set; }
}

public enum ControlState { Normal, Hover, Pressed, Focused, Disabled }

/// <summary>The tints of a control's background in each of its states.</summary>
public readonly record struct StateColors(Color Normal, Color Hover, Color Pressed, Color Focused, Color Disabled)
{
    public Color For(ControlState state) => state switch
    {
        ControlState.Hover => Hover,
        ControlState.Pressed => Pressed,
        ControlState.Focused => Focused,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// A control that can be pressed and selected: it shows its state (normal, hover, pressed, focused, disabled)
/// by tinting its background, shrinking a little while held, and showing its focus ring when keys or the pad
/// brought the selection to it. Buttons, toggles, sliders and text fields build on it.
/// </summary>
public abstract class Selectable : Component, IPressTarget, IHoverTarget
{
    const float PressedScale = 0.95f;
    const float FadeSeconds = 0.08f;

    bool hovered;
    bool held;
    bool shownScale;
    bool inkMuted;
    Color[] inkColors = [];

    public bool Interactable { get; set; } = true;

    /// <summary>The image tinted by state; usually the control's own background.</summary>
    public Image? Background { get; set; }

    public StateColors Colors { get; set; } = Theme.ButtonColors;

    /// <summary>The label and icon: they turn muted while the control is disabled.</summary>
    public Graphic[] Ink { get; set; } = [];

    /// <summary>Shown while the control is selected by keys or the pad.</summary>
    public GameObject? FocusRing { get; set; }

    /// <summary>Shrinks while pressed, as a toy button gives under a finger.</summary>
    public bool SquashWhenPressed { get; set; } = true;

    public Navigation Navigation { get; } = new();

    public UiRect Rect => GameObject.GetOrAddComponent<UiRect>();

    public bool IsSelected => App.Ui.Selected == this;
    public bool IsHeld => held;

    /// <summary>Raised each time this control becomes the selected one.</summary>
    public event Action<Selectable>? OnSelect;

    /// <summary>Interactable itself and under no group that disables it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable)
                return false;
            for (var node = Transform; node is not null; node = node.Parent)
                if (node.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
                {
                    if (!group.Interactable)
                        return false;
                    if (group.IgnoreParentGroups)
                        break;
                }
            return true;
        }
    }

    /// <summary>Live, shown on a canvas and interactable: something the selection may rest on.</summary>
    public bool IsUsable => IsActiveAndEnabled && IsInteractable && Rect.RootCanvas is { IsActiveAndEnabled: true };

    /// <summary>Keys and the pad may bring the selection here: its mode allows it and its canvas takes part.</summary>
    public bool IsNavigable => Navigation.Mode != NavigationMode.None && Rect.RootCanvas is { Navigable: true };

    /// <summary>Holds the look in one state whatever the pointer does (a gallery or a tutorial showing the states).</summary>
    public ControlState? ShownState { get; set; }

    public ControlState State =>
        ShownState is { } shown ? shown
        : !IsInteractable ? ControlState.Disabled
        : held && hovered ? ControlState.Pressed
        : IsSelected && App.Ui.ShowFocus ? ControlState.Focused
        : hovered ? ControlState.Hover
        : ControlState.Normal;

    /// <summary>Where the selection goes from here when pushed in <paramref name="direction"/>.</summary>
    public virtual Selectable? Move(NavDirection direction)
    {
        if (Navigation.Mode == NavigationMode.Explicit)
        {
            var target = direction switch
            {
                NavDirection.Up => Navigation.Up,
                NavDirection.Down => Navigation.Down,
                NavDirection.Left => Navigation.Left,
                _ => Navigation.Right,
            };
            return target is { IsUsable: true } ? target : null;
        }
        return Navigation.Mode == NavigationMode.None ? null : App.Ui.FindInDirection(this, direction);
    }

    /// <summary>Enter or pad South while selected.</summary>
    public virtual void Submit() { }

    public void Select() => App.Ui.Select(this);

    internal void Selected()
    {
        OnSelected();
        OnSelect?.Invoke(this);
    }

    internal void Deselected() => OnDeselected();

    protected virtual void OnSelected() { }
    protected virtual void OnDeselected() { }

    public virtual void PointerDown(PointerEvent pointer)
    {
        held = true;
        hovered = true;
    }

    public virtual void PointerUp(PointerEvent pointer) => held = false;

    public virtual void PointerClick(PointerEvent pointer) { }

    public void PointerEnter(PointerEvent pointer) => hovered = true;

    public void PointerExit(PointerEvent pointer) => hovered = false;

    protected internal override void OnEnable() => App.Ui.AddSelectable(this);

    protected internal override void OnDisable()
    {
        App.Ui.RemoveSelectable(this);
        held = false;
        hovered = false;
    }

    protected internal override void OnLateFrame()
    {
        var state = State;
        if (Background is { } background)
        {
            var target = Colors.For(state);
            var t = Math.Clamp(App.Clock.UnscaledDeltaTime / FadeSeconds, 0, 1);
            background.Color = background.Color == target ? target : Color.Lerp(background.Color, target, t);
        }
        if (FocusRing is { } ring && ring.ActiveSelf != (state == ControlState.Focused))
            ring.SetActive(state == ControlState.Focused);
        var muted = state == ControlState.Disabled;
        if (muted != inkMuted && Ink.Length > 0)
        {
            inkMuted = muted;
            if (muted)
                inkColors = [.. Ink.Select(g => g.Color)];
            for (var i = 0; i < Ink.Length; i++)
                Ink[i].Color = muted ? Theme.DisabledText : inkColors[i];
        }
        var squash = SquashWhenPressed && state == ControlState.Pressed;
        if (squash != shownScale)
        {
            shownScale = squash;
            Rect.Scale = new Vector2(squash ? PressedScale : 1);
        }
    }
}
