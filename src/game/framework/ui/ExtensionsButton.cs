namespace Zandrovix.Game;

/// <summary>Game-pad wiring for screens: name a control's neighbours one side at a time, and hear when it is selected.</summary>
public static class ExtensionsButton
{
    public static void SetNavigationUp(this Selectable button, Selectable? target) => Explicit(button).Up = target;

    public static void SetNavigationDown(this Selectable button, Selectable? target) => Explicit(button).Down = target;

    public static void SetNavigationLeft(this Selectable button, Selectable? target) => Explicit(button).Left = target;

    public static void SetNavigationRight(this Selectable button, Selectable? target) => Explicit(button).Right = target;

    /// <summary>Runs <paramref name="callback"/> each time the control becomes the selected one.</summary>
    public static void OnSelect(this Selectable button, Action callback) => button.OnSelect += _ => callback();

    /// <summary>
    /// Explicit from now on. A control that was automatic keeps where it already led on its other sides, so naming one
    /// neighbour does not cut the others off.
    /// </summary>
    static Navigation Explicit(Selectable button)
    {
        var navigation = button.Navigation;
        if (navigation.Mode != NavigationMode.Explicit)
        {
            if (navigation.Mode == NavigationMode.Auto && button.IsActiveAndEnabled)
            {
                navigation.Up ??= button.Move(NavDirection.Up);
                navigation.Down ??= button.Move(NavDirection.Down);
                navigation.Left ??= button.Move(NavDirection.Left);
                navigation.Right ??= button.Move(NavDirection.Right);
            }
            navigation.Mode = NavigationMode.Explicit;
        }
        return navigation;
    }
}
