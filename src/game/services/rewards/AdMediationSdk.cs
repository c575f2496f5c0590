namespace Zandrovix.Game.Services;

/// <summary>Where an ad view would sit on the screen.</summary>
public enum AdPosition { TopCenter, BottomCenter, Centered }

/// <summary>The events of ad units that the game listens to.</summary>
public enum AdEvent
{
    RewardedLoaded, RewardedLoadFailed, RewardedDisplayFailed, RewardedDisplayed, RewardedClicked, RewardedHidden,
    RewardReceived, RevenuePaid, InterstitialHidden,
}

/// <summary>
/// The ad-mediation service, as far as the game reaches it: start with a key, make or load ad units, and hear its
/// events. This build shows no advertisement, so nothing is ever loaded or displayed; the calls are kept so that
/// the integration stays in one place.
/// </summary>
public sealed class AdMediationSdk
{
    readonly List<string> units = [];

    public static AdMediationSdk Current => App.Current.Service(() => new AdMediationSdk());

    public bool IsStarted { get; private set; }

    /// <summary>The units asked for, as "kind:id", for the developer menu and tests.</summary>
    public IReadOnlyList<string> Units => units;

    public event Action? Initialized;

    /// <summary>What happened to an ad unit, with the unit id and the service's description of the ad or error.</summary>
    public event Action<AdEvent, string, string>? Event;

    /// <summary>The service reports an event of one of its ad units.</summary>
    internal void Report(AdEvent kind, string unit, string description) => Event?.Invoke(kind, unit, description);

    /// <summary>Starts the service with its key; it reports that it is ready at once.</summary>
    public void Start(string sdkKey)
    {
        _ = sdkKey;
        if (IsStarted)
            return;
        IsStarted = true;
        Initialized?.Invoke();
    }

    public void SetBannerBackgroundColor(string unit, Color colour) => _ = (unit, colour);
    public void CreateBanner(string unit, AdPosition position) => units.Add($"banner:{unit}@{position}");
    public void CreateMRec(string unit, AdPosition position) => units.Add($"mrec:{unit}@{position}");
    public void LoadInterstitial(string unit) => units.Add($"interstitial:{unit}");
    public void LoadRewarded(string unit) => units.Add($"rewarded:{unit}");
}
