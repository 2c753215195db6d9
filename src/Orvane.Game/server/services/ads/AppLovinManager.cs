/*
 * Turns the ad service's stream of reports into a single answer for a request. A show call either
 * answers at once, when ads are ignored or the format is off, or stores its callback and goes
 * through ShowWhenLoaded, which shows a ready ad or marks the format as awaited and loads it.
 * OnReported then hears what happens: a load shows an awaited ad, while a failure, reward or hide
 * ends the request and schedules the next load a second later. Initialization has to finish first,
 * since IsOn is false until the service is initialized.
 */
namespace Orvane.Game;

/// <summary>Ads: turns the service's many events into one result for each request, and keeps the next ad loaded.</summary>
public sealed class AppLovinManager : ServiceManager<AppLovinManager>
{
    const float kRELOAD_SECONDS = 1;

    /// <summary>The formats whose request waits for an ad to load. A load that ends while an ad plays is none of that request's business.</summary>
    readonly HashSet<AdFormat> m_AwaitingLoad = [];

    Action<kSTATE>? m_RewardedVideoCallback;
    Action? m_InterstitialCloseCallback;

    /// <summary>Kept apart from the callback, which a caller need not give.</summary>
    bool m_IsInterstitialPending;
    /// <summary>
    /// What the game last asked for, kept because a banner may finish loading later; OnAdLoaded
    /// hides one that is not wanted.
    /// </summary>
    bool m_IsShowBanner;
    bool m_IsAdsIgnore;

    public enum kSTATE { None, NotInit, Failed, FailedToDisplay, Rewarded, FreeRewarded, Cancel }

    public event Action? OnInterstitialAdLoadedEvent;

    /// <summary>While set, videos pay without being watched and no other ad shows.</summary>
    public bool AdsIgnore => m_IsAdsIgnore;

    /// <summary>The player's consent is set on the service itself.</summary>
    public IAdService Service => World.Require<IAdService>();

    public void Initialization() => Service.Initialize(AppLovinSetting.SdkKey, () =>
    {
        // Removing first keeps a single subscription if Initialization runs twice. The loads come
        // after it, so their reports are heard.
        Service.Reported -= OnReported;
        Service.Reported += OnReported;
        LoadBanner();
        LoadInterstitial();
        LoadRewardedAd();
    });

    public void SetAdsIgnore(bool isIgnore) => m_IsAdsIgnore = isIgnore;

    public bool IsNotRewardState(kSTATE state) => state is not (kSTATE.Rewarded or kSTATE.FreeRewarded);

    /// <summary>Calls back once, unless a later request replaces this one.</summary>
    public void ShowRewardedVideo(Action<kSTATE> rewardCallback)
    {
        // AdsIgnore is looked at before the service, so the reward is free even when the service
        // is not initialized or the placement is empty.
        if (AdsIgnore || !IsOn(AdFormat.Rewarded))
        {
            rewardCallback(AdsIgnore ? kSTATE.FreeRewarded : kSTATE.NotInit);
            return;
        }

        ExecuteConnectedDBCallback(true);
        m_RewardedVideoCallback = rewardCallback;
        ShowWhenLoaded(AdFormat.Rewarded);
    }

    public void ShowInterstitial(Action? closeCallback = null)
    {
        if (AdsIgnore || !IsOn(AdFormat.Interstitial))
        {
            closeCallback?.Invoke();
            return;
        }

        (m_IsInterstitialPending, m_InterstitialCloseCallback) = (true, closeCallback);
        // The overlay is raised only for a load; a ready ad shows at once. EndInterstitial sends
        // false in both cases, so a listener can get a false with no true before it.
        if (!Service.IsReady(AdFormat.Interstitial))
        {
            Log.Info("[Test] 전면 광고 로딩.");
            ExecuteConnectedDBCallback(true);
        }

        ShowWhenLoaded(AdFormat.Interstitial);
    }

    public bool IsReadyInterstitialAd() => Service.IsInitialized && Service.IsReady(AdFormat.Interstitial);

    public void LoadBanner() => Load(AdFormat.Banner);

    public void LoadInterstitial() => Load(AdFormat.Interstitial);

    public void LoadRewardedAd() => Load(AdFormat.Rewarded);

    public void ShowBanner()
    {
        if (AdsIgnore || !IsOn(AdFormat.Banner))
            return;

        m_IsShowBanner = true;
        Service.Show(AdFormat.Banner);
    }

    public void HideBanner()
    {
        if (!IsOn(AdFormat.Banner))
            return;

        m_IsShowBanner = false;
        Service.HideBanner();
    }

    public void ShowDebugger()
    {
        if (Service.IsInitialized)
            Service.ShowDebugger();
    }

    public override void DisposeObject()
    {
        ClearConnectHandlers();
        HideBanner();
        m_IsAdsIgnore = false;
        Service.Reported -= OnReported;
    }

    static string PlacementOf(AdFormat format) => format switch
    {
        AdFormat.Banner => AppLovinSetting.BannerPlacement,
        AdFormat.Interstitial => AppLovinSetting.InterstitialPlacement,
        _ => AppLovinSetting.RewardedVideoPlacement,
    };

    bool IsOn(AdFormat format) => Service.IsInitialized && PlacementOf(format) != "";

    void Load(AdFormat format)
    {
        if (IsOn(format) && !Service.IsReady(format))
            Service.Load(format, PlacementOf(format));
    }

    void ShowWhenLoaded(AdFormat format)
    {
        if (Service.IsReady(format))
        {
            Service.Show(format);
            return;
        }

        // Marked before the load, so that OnReported and OnAdLoaded can tell this awaited load
        // from a background one.
        m_AwaitingLoad.Add(format);
        Load(format);
    }

    void OnReported(AdFormat format, AdEvent report)
    {
        if (report == AdEvent.Loaded)
            OnAdLoaded(format);
        if (format == AdFormat.Banner || report is AdEvent.Loaded or AdEvent.Displayed or AdEvent.Clicked)
            return;

        // Runs after failures too, so loading keeps retrying. Rewarded and then Hidden schedule
        // two loads for one video; Load skips the second if an ad is ready by then.
        After(kRELOAD_SECONDS, () => Load(format));
        // A failed background load ends here. An awaited one loses its mark and goes on to answer
        // the request, so an ad loaded by the retry is kept and not shown unasked.
        if (report == AdEvent.LoadFailed && !m_AwaitingLoad.Remove(format))
            return;

        if (format == AdFormat.Rewarded)
            EndRewardedVideo(report);
        else
            EndInterstitial();
    }

    void OnAdLoaded(AdFormat format)
    {
        if (m_AwaitingLoad.Remove(format))
            Service.Show(format);
        if (format == AdFormat.Interstitial)
            OnInterstitialAdLoadedEvent?.Invoke();
        if (format == AdFormat.Banner && !m_IsShowBanner)
            Service.HideBanner();
    }

    void EndRewardedVideo(AdEvent report)
    {
        // A watched video is hidden after it has paid, and by then the overlay belongs to the request that stores the reward.
        if (m_RewardedVideoCallback is not { } callback)
            return;

        // Cleared before the call, so the callback may start another video request without losing
        // it, and the Hidden that follows Rewarded finds nothing to answer.
        m_RewardedVideoCallback = null;
        ExecuteConnectedDBCallback(false);
        callback(report switch
        {
            AdEvent.Rewarded => kSTATE.Rewarded,
            AdEvent.LoadFailed => kSTATE.Failed,
            AdEvent.DisplayFailed => kSTATE.FailedToDisplay,
            _ => kSTATE.Cancel,
        });
    }

    void EndInterstitial()
    {
        if (!m_IsInterstitialPending)
            return;

        var callback = m_InterstitialCloseCallback;
        (m_IsInterstitialPending, m_InterstitialCloseCallback) = (false, null);
        ExecuteConnectedDBCallback(false);
        callback?.Invoke();
    }
}
