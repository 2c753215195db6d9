namespace Orvane.Game;

/// <summary>The attribution service that is told the revenue of store purchases.</summary>
public sealed class AdjustManager : SingletonGameObject<AdjustManager>
{
    const float kLOG_INTERVAL_SEC = 0.166f;

    readonly PacedQueue m_QueueOfEvent = new(kLOG_INTERVAL_SEC);

    public void Initialization()
    {
        IAPManager.OnRevenue += Revenue;
        Event("start", new Dictionary<string, object>
        {
            ["environment"] = AdjustSetting.IsSandboxMode ? "sandbox" : "production",
            ["log_level"] = AdjustSetting.IsDebugLog ? "verbose" : "suppress",
            ["has_app_token"] = AdjustSetting.AppToken != "",
        });
    }

    public override void DisposeObject() => IAPManager.OnRevenue -= Revenue;

    public void Event(string eventName, IReadOnlyDictionary<string, object>? parameters, bool isImmediate = true) =>
        m_QueueOfEvent.Send(() => Analytics.Record(Analytics.Revenue, eventName, Analytics.AsTexts(parameters)), isImmediate);

    public void Revenue(StoreProduct product, bool isImmediate)
    {
        var values = new Dictionary<string, object>
        {
            ["revenue"] = (double)product.LocalizedPrice,
            ["currency"] = product.IsoCurrencyCode,
            ["transaction_id"] = product.TransactionID,
        };
        m_QueueOfEvent.Send(() => Analytics.Record(Analytics.Revenue, AdjustSetting.RevenueToken, values), isImmediate);
    }

    protected override void OnUpdate() => m_QueueOfEvent.Step();
}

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
