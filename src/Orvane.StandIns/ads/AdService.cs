/*
 * Simulates loading and showing ads, and reports each step through Reported. A format moves from
 * loading to ready in a posted step, and Show takes it out of ready again, so each showing needs a
 * new Load. Full-screen formats play in an AdSheet, which reports back through the same event; the
 * banner is a single node kept until HideBanner.
 */
namespace Orvane.StandIns;

/// <summary>Shows our own make-believe ads. Each one has to be loaded first, and is used up by being shown.</summary>
public sealed class AdService : IAdService
{
    const int DebuggerTitle = 990005;

    readonly HashSet<AdFormat> ready = [];
    readonly HashSet<AdFormat> loading = [];
    AdBanner? banner;

    public event Action<AdFormat, AdEvent>? Reported;

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent { get; set; }

    public bool DoNotSell { get; set; }

    /// <summary>While set, there is no ad to be had and every load fails.</summary>
    public bool HasNoAds { get; set; }

    public void Initialize(string sdkKey, Action done) => World.Current.Post(() =>
    {
        IsInitialized = true;
        done();
    });

    public void Load(AdFormat format, string placement)
    {
        // A format that is still loading is not loaded twice; the second call gets no report of
        // its own.
        if (!loading.Add(format))
            return;

        World.Current.Post(() =>
        {
            loading.Remove(format);
            // HasNoAds is read when the load ends, so setting it after Load still makes that load
            // fail.
            if (!HasNoAds)
                ready.Add(format);
            Reported?.Invoke(format, HasNoAds ? AdEvent.LoadFailed : AdEvent.Loaded);
        });
    }

    public bool IsReady(AdFormat format) => ready.Contains(format) && !HasNoAds;

    public void Show(AdFormat format)
    {
        if (format == AdFormat.Banner)
        {
            // A banner needs no load and reports nothing, and showing it again keeps the one
            // already there.
            banner ??= Sheet.Open<AdBanner>();
            return;
        }

        // Remove both tests for a loaded ad and uses it up: a second Show without a Load reports
        // DisplayFailed.
        var isReady = ready.Remove(format);
        if (isReady)
            AdSheet.Play(isRewarded: format == AdFormat.Rewarded, report => Reported?.Invoke(format, report));
        World.Current.Post(() => Reported?.Invoke(format, isReady ? AdEvent.Displayed : AdEvent.DisplayFailed));
    }

    public void HideBanner()
    {
        banner?.Node.Destroy();
        banner = null;
    }

    public void ShowDebugger() => NoteSheet.Show(DebuggerTitle,
        [$"Ready: {string.Join(", ", ready.Order())}", $"{nameof(HasUserConsent)}: {HasUserConsent}", $"{nameof(DoNotSell)}: {DoNotSell}"]);
}
