namespace Orvane.Game;

public enum AdFormat { Banner, Interstitial, Rewarded }

/// <summary>A watched video reports <see cref="Rewarded"/> before <see cref="Hidden"/>.</summary>
public enum AdEvent { Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, Rewarded, Hidden }

/// <summary>The ad mediation service. Its events come on the main thread, never inside the call that caused them.</summary>
public interface IAdService
{
    event Action<AdFormat, AdEvent>? Reported;

    bool IsInitialized { get; }

    /// <summary>The player allows personalised ads.</summary>
    bool HasUserConsent { get; set; }

    bool DoNotSell { get; set; }

    void Initialize(string sdkKey, Action done);

    void Load(AdFormat format, string placement);

    bool IsReady(AdFormat format);

    /// <summary>A banner shows at the bottom centre, on black.</summary>
    void Show(AdFormat format);

    void HideBanner();

    void ShowDebugger();
}
