namespace Zandrovix.Game.Services;

/// <summary>
/// Tuning values that the maker can change without a new build. Each entry starts with its default, which readers
/// see until a fetch has completed and been applied; nobody ever waits for it. The set-up runs once a run, on an
/// object kept across scene loads; the fetch runs off the main thread and its values are applied on it.
/// </summary>
public abstract class RemoteConfigBase : Component
{
    static readonly System.Globalization.CultureInfo Invariant = System.Globalization.CultureInfo.InvariantCulture;

    public bool isInit { get; private set; }
    public bool isApplyValues { get; private set; }
    public List<RemoteConfigData> remoteConfigList { get; } = [];

    /// <summary>The registered configuration of the run.</summary>
    sealed class Holder
    {
        public RemoteConfig? Instance;
    }

    static Holder Current => App.Current.Service(() => new Holder());

    /// <summary>The remote-configuration service of the run; the program sets its server address at start-up.</summary>
    public static RemoteConfigSdk Sdk => App.Current.Service(() => new RemoteConfigSdk(App.Current.Devices.Http, null));

    /// <summary>The configuration: the scene's, set up on first use, or a new one when the scene has none.</summary>
    public static RemoteConfig Instance
    {
        get
        {
            var holder = Current;
            if (holder.Instance is { GameObject.IsDestroyed: false } live)
                return live;
            var found = SceneQuery.FindAny<RemoteConfig>()
                ?? GameObject.Create(nameof(RemoteConfig)).AddComponent<RemoteConfig>();
            holder.Instance = found;
            if (!found.isInit)
                found.Initialize();
            return found;
        }
    }

    protected override void OnCreate()
    {
        if (isInit)
            return;
        var holder = Current;
        if (holder.Instance is { GameObject.IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy();
            return;
        }
        holder.Instance = (RemoteConfig)this;
        Initialize();
    }

    public void Initialize()
    {
        if (isInit)
            return;
        GameObject.KeepAcrossScenes();
        Check();
        isInit = true;
    }

    /// <summary>Registers the entries; the derived configuration lists its keys.</summary>
    protected virtual void InitValue() { }

    public void Check()
    {
        InitValue();
        var app = App;
        var sdk = Sdk;
        try
        {
            _ = Task.Run(async () =>
            {
                var status = await sdk.CheckDependenciesAsync().ConfigureAwait(false);
                if (status != RemoteConfigSdk.DependencyStatus.Available)
                    app.Log.Write(LogLevel.Error, $"Could not resolve all remote configuration dependencies: {status}");
                await SetDefault(app, sdk).ConfigureAwait(false);
                Fetch(app, sdk);
            });
        }
        catch (Exception exception)
        {
            app.Log.Write(LogLevel.Warning, $"The remote configuration did not start: {exception.Message}");
        }
    }

    Task SetDefault(App app, RemoteConfigSdk sdk)
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in remoteConfigList)
            if (!defaults.TryAdd(entry.name, entry.defaultValue))
                app.Log.Write(LogLevel.Error, $"キーが重複しています {entry.name}");
        return sdk.SetDefaultsAsync(defaults);
    }

    /// <summary>Fetches again, as at set-up; the program calls it when the server's address came after a failed fetch.</summary>
    public void Fetch() => Fetch(App, Sdk);

    void Fetch(App app, RemoteConfigSdk sdk) =>
        _ = sdk.FetchAsync().ContinueWith(task => app.Post(() => FetchComplete(task)), TaskScheduler.Default);

    void FetchComplete(Task fetch)
    {
        if (fetch.IsCanceled)
            Log.Info("Fetch canceled.");
        else if (fetch.IsFaulted)
            Log.Warning("Fetch encountered an error.");
        else if (fetch.IsCompleted)
            Log.Info("Fetch completed successfully!");

        var sdk = Sdk;
        switch (sdk.LastStatus)
        {
            case RemoteConfigSdk.LastFetchStatus.Success:
                Log.Info("Remote data loaded and ready.");
                var app = App;
                _ = sdk.ActivateAsync().ContinueWith(_ => app.Post(() =>
                {
                    Log.Info($"リモートデータ準備完了 {sdk.LastFetchTime.ToString(Invariant)}");
                    if (!GameObject.IsDestroyed)
                        ApplyValues();
                }), TaskScheduler.Default);
                break;
            case RemoteConfigSdk.LastFetchStatus.Failure:
                if (sdk.LastFailureReason == RemoteConfigSdk.FetchFailureReason.Throttled)
                    Log.Warning("Fetch throttled until " + sdk.ThrottledEndTime.ToString(Invariant));
                else if (sdk.LastFailureReason == RemoteConfigSdk.FetchFailureReason.Error)
                    Log.Warning("Fetch failed for unknown reason");
                break;
            default:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>Every entry takes its fetched value; on the main thread, where all readers are.</summary>
    public virtual void ApplyValues()
    {
        var sdk = Sdk;
        foreach (var entry in remoteConfigList)
            entry.ApplyValue(sdk);
        isApplyValues = true;
    }
}
