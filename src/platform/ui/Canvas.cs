namespace Zandrovix.Platform;

public enum CanvasSpace { Screen, World }

/// <summary>
/// The root of an interface tree. A screen canvas covers the window and scales its reference size with it,
/// blending between matching the width and matching the height; a world canvas stands at its object's place in
/// the scene and is drawn facing the screen at the size its distance gives (HP bars, name tags). Canvases draw in
/// order of <see cref="SortOrder"/>; a canvas inside another one draws with its parent unless it sorts itself.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The design size of the game's screens.</summary>
    public static readonly Vector2 DefaultReferenceSize = new(1600, 900);

    Vector2 referenceSize = DefaultReferenceSize;
    float match = 0.5f;
    Rect rootRect;
    UiMap rootMap = UiMap.Identity;
    (int, int) screenSeen;
    bool dirty = true;
    internal int registration;

    public CanvasSpace Space { get; set; } = CanvasSpace.Screen;

    public Vector2 ReferenceSize { get => referenceSize; set { referenceSize = value; dirty = true; } }

    /// <summary>
    /// On (the default): the whole reference area stays on screen, scaled by the smaller of the two ratios, so a
    /// 4:3 window shows a 16:9 screen whole with room above and below. Off: <see cref="MatchWidthOrHeight"/> blends.
    /// </summary>
    public bool KeepReferenceOnScreen { get; set; } = true;

    /// <summary>0 matches the reference width, 1 the height; between, a blend (on a logarithmic scale).</summary>
    public float MatchWidthOrHeight { get => match; set { match = Math.Clamp(value, 0, 1); dirty = true; } }

    /// <summary>Higher sort orders draw later, on top, and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// On (the default): keys, the pad and touches move the selection among this canvas's controls. Off for a play
    /// screen, whose buttons answer their own keys: were one selected, walking with the arrows would move a focus ring
    /// over it and Enter would press it as well as throwing.
    /// </summary>
    public bool Navigable { get; set; } = true;

    /// <summary>For a canvas inside another: take its own place in the sort order instead of drawing with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>A world canvas is seen through this camera; none means the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>For a world canvas: metres that one canvas unit takes, before its object's scale.</summary>
    public float MetresPerUnit { get; set; } = 0.01f;

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>Goes up when the root rectangle or its mapping changed.</summary>
    public uint Stamp { get; private set; } = 1;

    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>A world canvas whose point is behind its camera, or that has no camera: neither drawn nor hit.</summary>
    public bool Hidden { get; private set; }

    /// <summary>Distance from the camera of a world canvas; world canvases draw far to near, before screen ones.</summary>
    public float Depth { get; private set; }

    internal Rect RootRect
    {
        get
        {
            Update();
            return rootRect;
        }
    }

    internal UiMap RootMap
    {
        get
        {
            Update();
            return rootMap;
        }
    }

    /// <summary>The screen's safe area in this canvas's units (the part clear of notches).</summary>
    public Rect SafeArea
    {
        get
        {
            var safe = App.Screen.SafeArea;
            return Rect.FromMinMax(RootMap.FromScreen(safe.Min), RootMap.FromScreen(safe.Max));
        }
    }

    protected internal override void OnEnable() => App.Ui.AddCanvas(this);
    protected internal override void OnDisable() => App.Ui.RemoveCanvas(this);

    /// <summary>Brings the root rectangle up to date with the screen (or the camera, in the world).</summary>
    internal void Update()
    {
        var screen = App.Screen;
        if (Space == CanvasSpace.World)
        {
            UpdateWorld();
            return;
        }
        if (!dirty && screenSeen == (screen.Width, screen.Height))
            return;
        screenSeen = (screen.Width, screen.Height);
        dirty = false;
        var logWidth = MathF.Log2(screen.Width / referenceSize.X);
        var logHeight = MathF.Log2(screen.Height / referenceSize.Y);
        ScaleFactor = KeepReferenceOnScreen
            ? MathF.Pow(2, MathF.Min(logWidth, logHeight))
            : MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
        Change(new Rect(0, 0, screen.Width / ScaleFactor, screen.Height / ScaleFactor),
            new UiMap(Vector2.Zero, new Vector2(ScaleFactor)));
    }

    void UpdateWorld()
    {
        var camera = WorldCamera ?? Camera.Main;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            Hidden = true;
            return;
        }
        var origin = Transform.Position;
        var centre = camera.WorldToScreen(origin);
        var metres = MetresPerUnit * Transform.LossyScale.X;
        var side = camera.WorldToScreen(origin + camera.Transform.Right * metres * 100);
        Hidden = centre.Z <= camera.Near;
        Depth = centre.Z;
        if (Hidden)
            return;
        ScaleFactor = MathF.Max(1e-4f, (new Vector2(side.X, side.Y) - new Vector2(centre.X, centre.Y)).Length() / 100);
        var size = referenceSize;
        // The canvas rectangle is centred on its object's point.
        var rect = new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
        Change(rect, new UiMap(new Vector2(centre.X, centre.Y), new Vector2(ScaleFactor)));
    }

    void Change(Rect rect, UiMap map)
    {
        if (rect == rootRect && map == rootMap)
            return;
        rootRect = rect;
        rootMap = map;
        Stamp++;
    }
}
