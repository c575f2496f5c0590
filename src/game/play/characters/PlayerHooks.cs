namespace Zandrovix.Game;

/// <summary>
/// What the player reaches in parts of the game that live elsewhere: missions, the tutorial, the menus, bombs, the
/// school level-up test and the room's occlusion. Each part sets its entry when it starts; an empty entry skips
/// the step that needs it.
/// </summary>
public sealed class PlayerHooks
{
    public static PlayerHooks Current => App.Current.Service(() => new PlayerHooks());

    /// <summary>Checks what can be crafted now, shortly after a burst of drops.</summary>
    public Action? RecipeCheck;

    /// <summary>A reward offer was watched to its end, for the missions that count them.</summary>
    public Action? AdsVideoFinish;

    /// <summary>The tutorial's step, or null when no tutorial runs.</summary>
    public Func<int?>? TutorialStep;

    /// <summary>Whether the main guide lets the menu open (true when there is no guide).</summary>
    public Func<bool>? MenuUnlocked;

    /// <summary>Whether the main guide lets the school level open (true when there is no guide).</summary>
    public Func<bool>? SchoolLvUnlocked;

    /// <summary>Opens the menu; opens the school level screen.</summary>
    public Action? OpenMenu, OpenSchoolLv;

    /// <summary>Throws the equipped bomb; readies the equipped bomb after an equipment change.</summary>
    public Action<Player>? ThrowBomb, SetBomb;

    /// <summary>Hides what stands between the camera and the player: the player's position and the camera's view.</summary>
    public Action<Vector3, Vector3>? Occlusion;

    internal int? Tutorial => TutorialStep?.Invoke();
}
