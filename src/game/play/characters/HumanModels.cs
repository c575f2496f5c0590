namespace Zandrovix.Game;

/// <summary>
/// Where people's bodies come from. The game knows a person by its costume numbers; what those look like is the
/// content's, which sets these when the run is put together. Left empty, a person stays an invisible body.
/// </summary>
public sealed class HumanModels
{
    public static HumanModels Current => App.Current.Service(() => new HumanModels());

    /// <summary>A detached model dressed as the human's kinds say; a "RightHand" or "Item" in it holds the weapon.</summary>
    public Func<Human, GameObject?>? Build;

    /// <summary>Runs on every model a human has just built and put on, so that content may dress it further.</summary>
    public Action<Human, GameObject>? Dressed;

    /// <summary>Tints the hair of a built model in the human's <see cref="Human.hearColor"/>.</summary>
    public Action<Human>? TintHair;

    /// <summary>
    /// The height of the costume in centimetres, from its clothes and face, for the body's capsule; null keeps the
    /// body as it is.
    /// </summary>
    public Func<Human, float?>? Height;
}
