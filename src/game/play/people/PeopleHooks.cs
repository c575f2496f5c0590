namespace Zandrovix.Game;

/// <summary>
/// What the school's people reach elsewhere: the developer flag that clears them away. Left empty, the flag is off.
/// </summary>
public sealed class PeopleHooks
{
    public static PeopleHooks Current => App.Current.Service(() => new PeopleHooks());

    /// <summary>The developer flag that leaves every school person standing as scenery, without behaviour.</summary>
    public Func<bool>? IsDestoryNPC;
}
