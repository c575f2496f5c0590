namespace Zandrovix.Game.Services;

/// <summary>
/// Told when the whole save was replaced underneath the running game: a take-over wrote another device's save, or
/// the player wiped theirs. Whatever keeps parts of the save in memory follows the new one: the user id and
/// password here, and the timed powers and enchantments, which <c>PlayerData</c> reloads from <see cref="Followers"/>.
/// The wipe calls <see cref="Announce"/> once the store is cleared.
/// </summary>
public static class SaveReplaced
{
    sealed class State
    {
        public Action? followers;
    }

    static State Current => App.Current.Service(() => new State());

    /// <summary>Run after the identity has followed; each should drop what it cached of the old save.</summary>
    public static event Action Followers
    {
        add => Current.followers += value;
        remove => Current.followers -= value;
    }

    public static void Announce()
    {
        LoginMgr.instance?.ForgetCached();
        Current.followers?.Invoke();
    }
}
