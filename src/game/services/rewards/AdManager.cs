namespace Zandrovix.Game.Services;

/// <summary>
/// The reward service. No advertisement is ever shown: every reward request is granted and every ad break goes on
/// at once, inside the call, before it returns. Callers still write their reward and break logic as completion
/// actions. The mediation service is started at app start (not in the console edition) and shows nothing.
/// </summary>
public class AdManager : Component
{
    /// <summary>The ad unit ids of one platform, all settings.</summary>
    public sealed record IDSetting(string bannerID = "", string interstitialID = "", string rewardedID = "", string mrecID = "");

    /// <summary>The mediation service's key, a setting.</summary>
    public string sdkKey = "";

    public bool isActive = true;
    public bool isViewLog;
    public IDSetting androidID = new();
    public IDSetting iosID = new();
    public AdPosition bannerPosition = AdPosition.BottomCenter;
    public AdPosition adViewPosition = AdPosition.Centered;
    public Color bannerBackColor = Color.Black;
    public bool isShowBanner;
    public bool isRewardShow;
    public bool isInterstitialShow;
    public GameObject? adMask;
    public Action? onRewardEnd;
    public Action? onInterstitialEnd;

    sealed class Holder
    {
        public AdManager? Instance;
    }

    static Holder Current => App.Current.Service(() => new Holder());

    public static AdManager? instance => Current.Instance is { GameObject.IsDestroyed: false } live ? live : null;

    /// <summary>The service of the start scene; a run whose start scene lacks it gets one rather than a crash.</summary>
    public static AdManager Instance
    {
        get
        {
            if (instance is { } live)
                return live;
            if (SceneQuery.FindAny<AdManager>() is { } found)
                return Current.Instance = found;
            Log.Warning($"{nameof(AdManager)} is missing from the start scene; one is made");
            return GameObject.Create(nameof(AdManager)).AddComponent<AdsManagerZVX>();
        }
    }

    protected override void OnCreate()
    {
        if (instance is { } other && other != this)
        {
            GameObject.Destroy();
            return;
        }
        Current.Instance = this;
        GameObject.KeepAcrossScenes();
        Init();
    }

    protected override void OnDestroy()
    {
        if (Current.Instance == this)
            Current.Instance = null;
    }

    /// <summary>Starts the mediation service; the console edition starts none.</summary>
    public virtual void Init()
    {
        if (!isActive)
            return;
        var sdk = AdMediationSdk.Current;
        sdk.Initialized += OnSdkInitialized;
        sdk.Event += OnAdEvent;
        sdk.Start(sdkKey);
    }

    void OnSdkInitialized()
    {
        var sdk = AdMediationSdk.Current;
        if (androidID.bannerID != "")
        {
            sdk.SetBannerBackgroundColor(androidID.bannerID, bannerBackColor);
            sdk.CreateBanner(androidID.bannerID, bannerPosition);
        }
        if (androidID.mrecID != "")
            sdk.CreateMRec(androidID.mrecID, adViewPosition);
        if (androidID.interstitialID != "")
            sdk.LoadInterstitial(androidID.interstitialID);
        if (androidID.rewardedID != "")
            sdk.LoadRewarded(androidID.rewardedID);
    }

    void OnAdEvent(AdEvent kind, string unit, string description)
    {
        var sdk = AdMediationSdk.Current;
        switch (kind)
        {
            case AdEvent.RewardedHidden:
                sdk.LoadRewarded(androidID.rewardedID);
                isRewardShow = false;
                break;
            case AdEvent.InterstitialHidden:
                sdk.LoadInterstitial(androidID.interstitialID);
                isInterstitialShow = false;
                return;
        }
        if (EventPrefixes.TryGetValue(kind, out var prefix))
            ViewLog(prefix, unit, description);
    }

    static readonly Dictionary<AdEvent, string> EventPrefixes = new()
    {
        [AdEvent.RewardedLoaded] = "OnAdLoadedEvent ",
        [AdEvent.RewardedLoadFailed] = "OnAdLoadFailedEvent ",
        [AdEvent.RewardedDisplayFailed] = "OnAdDisplayFailedEvent ",
        [AdEvent.RewardedDisplayed] = "OnAdDisplayedEvent ",
        [AdEvent.RewardedClicked] = "OnAdClickedEvent ",
        [AdEvent.RewardedHidden] = "OnAdHiddenEvent ",
        [AdEvent.RewardReceived] = "OnAdReceivedRewardEvent ",
        [AdEvent.RevenuePaid] = "OnAdRevenuePaidEvent ",
    };

    void ViewLog(string prefix, string unit, string description)
    {
        if (isViewLog)
            Log.Error(prefix + unit + " " + description);
    }

    /// <summary>Grants the reward at once: the success action runs before this returns; the failure never does.</summary>
    public void ShowVideo(Action? onSuccess, Action? onFailure, bool isFourceAd = false) =>
        ShowVideo(success =>
        {
            if (success)
                onSuccess?.Invoke();
            else
                onFailure?.Invoke();
        }, isFourceAd);

    public void ShowVideo(Action<bool>? onComplete, bool isFourceAd = false)
    {
        _ = isFourceAd;
        onComplete?.Invoke(true);
    }

    /// <summary>No break is ever due: the caller goes on at once.</summary>
    public void ShowInterstitial(Action onFinish) => onFinish();

    public void ShowMRec() { }

    public void HideShowMRec() { }

    public void CancelVideo() { }
}

/// <summary>The shipped reward service: the console edition starts no mediation service.</summary>
public sealed class AdsManagerZVX : AdManager
{
    public override void Init()
    {
        if (ConfigMode.IsSwitch())
            isActive = false;
        base.Init();
    }
}

/// <summary>The ad break between screens; none is ever due, so the caller goes on at once.</summary>
public static class AdsNotiPopup
{
    public static void TimeShow(Action onComplete) => onComplete();
}
