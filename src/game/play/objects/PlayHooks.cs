namespace Zandrovix.Game;

/// <summary>
/// The calls that hits and breaks make into parts of the game that live elsewhere: sound, the player, school people,
/// missions, the tutorial, the level-up test, the continue save and the developer flags. Each part sets its own entry
/// when it starts; an entry left empty means that part is not in this run, and the step that needs it is skipped.
/// </summary>
public sealed class PlayHooks
{
    public static PlayHooks Current => App.Current.Service(() => new PlayHooks());

    /// <summary>Plays a sound effect at a pitch and returns its voice, or -1 when nothing plays.</summary>
    public Func<string, float, int>? PlaySE;

    /// <summary>Scales the volume of a voice that <see cref="PlaySE"/> returned.</summary>
    public Action<int, float>? SetVolume;

    /// <summary>Whether the school level-up test is running now.</summary>
    public Func<bool>? IsMaxLvChallenge;

    /// <summary>Freezes a school person for some seconds.</summary>
    public Action<ObjectBase, float>? SetIce;

    /// <summary>Told first of every break, before anything else happens to the object.</summary>
    public Action<ObjectBase>? onBreakObject;

    /// <summary>The developer flag that turns every drop off.</summary>
    public Func<bool>? IsNonItem;

    /// <summary>The player's handling of a broken object's drops; empty: the shared <see cref="DropRule"/>.</summary>
    public Action<ObjectBase.DropItem[], ObjectBase>? DropItems;

    /// <summary>The mission tracker's count of broken objects, by object name.</summary>
    public Action<string>? BreakItem;

    /// <summary>Whether the player is test-playing a stage of their own, when nothing drops.</summary>
    public Func<bool>? IsStageTest;

    /// <summary>A drop was paid out: the player checks what can be crafted shortly after.</summary>
    public Action? DropStarted;

    /// <summary>The amount of an item still waiting in the pick-up notices.</summary>
    public Func<string, float>? StackItemNum;

    /// <summary>Shows a pick-up notice: the item, the amount and the new count.</summary>
    public Action<ItemDataManager.ItemData, float, float>? PickUp;

    /// <summary>A present broke while the tutorial runs: the items it gave and their amounts.</summary>
    public Action<ObjectBase, IReadOnlyList<(ItemDataManager.ItemData Item, float Amount)>>? PresentBroken;

    /// <summary>The player's transform, for what hides when the player is far; null when there is no player.</summary>
    public Func<Transform?>? Player;

    /// <summary>Relabels the player's attack button after the continuous-attack option changed.</summary>
    public Action? AttackButtonUpdate;

    internal bool MaxLvChallengeRuns => IsMaxLvChallenge?.Invoke() ?? false;
    internal Transform? PlayerTransform => Player?.Invoke();
}
