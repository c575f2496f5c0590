namespace Zandrovix.Platform;

/// <summary>
/// Fades, disables or makes see-through to touches a whole subtree at once: the loading screen's fade, a popup
/// that swallows nothing while it closes, a panel that is shown but not yet usable.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off: every control under it is disabled (drawn so, and not pressable or selectable).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: touches pass through everything under it to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the fading, disabling and see-through of groups above from reaching under this one.</summary>
    public bool IgnoreParentGroups { get; set; }
}
