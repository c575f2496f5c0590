namespace Zandrovix.Game;

/// <summary>
/// A leftover of a continue feature: it listens to breaks without acting, and when the app goes to the background
/// it stores the (always empty) list of broken objects under "continue_data".
/// </summary>
public sealed class ContenueSaveManager : Component
{
    public const string ContinueKey = "continue_data";

    public readonly Dictionary<string, bool> breakObjectDic = new(StringComparer.Ordinal);

    static void Ignore(ObjectBase broken) => _ = broken;

    protected override void OnEnable() => PlayHooks.Current.onBreakObject += Ignore;

    protected override void OnDisable() => PlayHooks.Current.onBreakObject -= Ignore;

    protected override void OnPause(bool paused)
    {
        if (!paused)
            return;
        var data = string.Join(",", breakObjectDic.Keys);
        Log.Error(data);
        PlayerPrefsEx.SetString(ContinueKey, data);
    }
}
