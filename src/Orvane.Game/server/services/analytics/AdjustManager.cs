/*
 * Reports store revenue, and named events when asked, to the revenue service through
 * Analytics.Record. Initialization subscribes Revenue to IAPManager.OnRevenue and DisposeObject
 * takes it off again. A call marked immediate is recorded on the spot; any other becomes an
 * AdjustEventData in the paced queue, which OnUpdate steps and which hands entries back to Send.
 */
namespace Orvane.Game;

/// <summary>A queued report: the revenue of a store product when it has one, a named event otherwise.</summary>
public sealed record AdjustEventData(string NAME, IReadOnlyDictionary<string, object>? ARGS, StoreProduct? PRODUCT = null);

/// <summary>The attribution service that is told the revenue of store purchases.</summary>
public sealed class AdjustManager : SingletonGameObject<AdjustManager>
{
    const float kLOG_INTERVAL_SEC = 0.166f;
    const string kREVENUE = "REVENUE";

    readonly PacedQueue<AdjustEventData> m_QueueOfEvent;

    public AdjustManager() => m_QueueOfEvent = new(kLOG_INTERVAL_SEC, Send);

    public void Initialization()
    {
        // Run once for each DisposeObject: a second subscription would report the same purchase
        // twice.
        IAPManager.OnRevenue += Revenue;
        // Goes through the two-argument overload, so it skips the queue and its flags become
        // texts, such as "True" for has_app_token.
        Event("start", new Dictionary<string, object>
        {
            ["environment"] = AdjustSetting.IsSandboxMode ? "sandbox" : "production",
            ["log_level"] = AdjustSetting.IsDebugLog ? "verbose" : "suppress",
            ["has_app_token"] = AdjustSetting.AppToken != "",
        });
    }

    public override void DisposeObject() => IAPManager.OnRevenue -= Revenue;

    public void Event(string eventName, IReadOnlyDictionary<string, object>? parameters, bool isImmediate)
    {
        // The immediate path does not touch the queue, so it can overtake events queued earlier.
        if (isImmediate)
            Event(eventName, parameters);
        else
            m_QueueOfEvent.Send(new(eventName, parameters), isImmediate: false);
    }

    /// <param name="eventName">The event's token at the service.</param>
    public void Event(string eventName, IReadOnlyDictionary<string, object>? parameters) =>
        Analytics.Record(Analytics.Revenue, eventName, Analytics.AsTexts(parameters));

    public void Revenue(StoreProduct product, bool isImmediate)
    {
        // A queued sale carries the product and no arguments; the product is what makes Send treat
        // it as revenue.
        if (isImmediate)
            Revenue(product, kREVENUE);
        else
            m_QueueOfEvent.Send(new(kREVENUE, null, product), isImmediate: false);
    }

    /// <summary>Every purchase counts under the one revenue token, whatever the name.</summary>
    public void Revenue(StoreProduct product, string eventName) => Analytics.Record(Analytics.Revenue, AdjustSetting.RevenueToken, new Dictionary<string, object>
    {
        ["revenue"] = (double)product.LocalizedPrice,
        ["currency"] = product.IsoCurrencyCode,
        ["transaction_id"] = product.TransactionID,
    });

    protected override void OnUpdate() => m_QueueOfEvent.Step();

    void Send(AdjustEventData entry)
    {
        if (entry.PRODUCT is { } product)
            Revenue(product, entry.NAME);
        else
            Event(entry.NAME, entry.ARGS);
    }
}

/// <summary>
/// Initialization reports only whether AppToken is set, while RevenueToken is the event name under
/// which purchases are recorded.
/// </summary>
public sealed class AdjustSetting : SettingsAsset<AdjustSetting>
{
    public string m_AppToken = "";
    public bool m_IsSandboxMode;
    public bool m_IsDebugLog;
    public string m_RevenueToken = "";

    public static string AppToken => Instance.m_AppToken;
    public static bool IsSandboxMode => Instance.m_IsSandboxMode;
    public static bool IsDebugLog => Instance.m_IsDebugLog;
    public static string RevenueToken => Instance.m_RevenueToken;
}
