namespace Zandrovix.Game;

/// <summary>
/// Loads an authored asset by address over a few frames and reports progress, for screens that show a bar.
/// Texts come from <see cref="TextAssets"/> and object trees from the run's templates.
/// </summary>
public static class ResourcesAssetBundle<T> where T : class
{
    public const string HostName = "ResourcesAssetBundle";

    /// <summary>Loads <paramref name="name"/>; <paramref name="callback"/> gets the asset, or null when there is none.</summary>
    public static void Load(string name, Action<T?> callback, Action? failed = null, Action<int>? loadpar = null)
    {
        _ = failed;
        CoroutineRunnner.Run(Loading(name, callback, loadpar), HostName);
    }

    /// <summary>The timed sequence form: progress as a fraction, and <paramref name="failed"/> when nothing loads.</summary>
    public static IEnumerator LoadCube(string address, Action<T> callback, Action? failed = null, Action<float>? loadpar = null)
    {
        Log.Error(address);
        loadpar?.Invoke(0f);
        yield return null;
        var asset = Find(address);
        loadpar?.Invoke(1f);
        Log.Error(asset is null ? "Failed" : "Succeeded");
        if (asset is not null)
            callback(asset);
        else
            failed?.Invoke();
    }

    /// <summary>No asset comes from the web, so no download is ever running.</summary>
    public static object? FindBundleRequest() => null;

    static IEnumerator Loading(string name, Action<T?> callback, Action<int>? loadpar)
    {
        loadpar?.Invoke(0);
        yield return null;
        var asset = Find(name);
        loadpar?.Invoke(100);
        callback(asset);
    }

    static T? Find(string address)
    {
        if (typeof(T) == typeof(TextAsset))
            return TextAssets.Current.Load(address) as T;
        if (typeof(T) == typeof(GameObject))
            return App.Current.Templates.Build(address) as T;
        return null;
    }
}
