/*
 * Passes analytics events, sales and the push token to the attribution service. Event and
 * SimpleRevenue go through the paced queue, which OnUpdate steps and which calls Send; Revenue,
 * OnTokenReceived and the methods prefixed AppsFlyer skip it. All of these end in AppsFlyerEvent,
 * which turns the values into texts. Initialization must run before new tokens are heard.
 */
namespace Orvane.Game;

/// <summary>A queued report: the revenue of a store product when it has one, a named event otherwise.</summary>
public sealed record AppsFlyerEventData(string NAME, IReadOnlyDictionary<string, object>? ARGS, StoreProduct? PRODUCT = null);

/// <summary>The attribution service that is told every analytics event, and the push token by which it notices an uninstall.</summary>
public sealed class AppsFlyerManager : SingletonGameObject<AppsFlyerManager>
{
    const float kLOG_INTERVAL_SEC = 0.166f;
    const string kPURCHASE = "af_purchase";

    readonly PacedQueue<AppsFlyerEventData> m_QueueOfEvent;

    public AppsFlyerManager() => m_QueueOfEvent = new(kLOG_INTERVAL_SEC, Send);

    public void Initialization()
    {
        var setting = AppsFlyerSetting.Instance;
        AppsFlyerEvent("start", new Dictionary<string, object> { ["app_id"] = setting.m_AndroidAppID, ["has_dev_key"] = setting.m_DevKey != "" });
        World.Require<IMessaging>().TokenReceived += OnTokenReceived;
    }

    /// <summary>
    /// The immediate flag is left to the queue to act on, unlike in AdjustManager, which goes
    /// around its queue.
    /// </summary>
    public void Event(string eventName, IReadOnlyDictionary<string, object>? parameters, bool isImmediate) =>
        m_QueueOfEvent.Send(new(eventName, parameters), isImmediate);

    public void AppsFlyerEvent(string eventName, IReadOnlyDictionary<string, object>? parameters) =>
        Analytics.Record(Analytics.Attribution, eventName, Analytics.AsTexts(parameters));

    /// <summary>
    /// The name can stay empty because Send looks at the product first and then does not read it.
    /// </summary>
    public void SimpleRevenue(StoreProduct product, bool isImmediate) => m_QueueOfEvent.Send(new("", null, product), isImmediate);

    /// <summary>
    /// Counts one unit per sale and sends the price as the store's display text, where
    /// AdjustManager sends the number.
    /// </summary>
    public void AppsFlyerSimpleRevenue(StoreProduct product) =>
        AppsFlyerEvent(kPURCHASE, Purchase(product.IsoCurrencyCode, product.LocalizedPriceString, "1"));

    /// <summary>
    /// Copies the shared fields into a new dictionary and adds the content type to them.
    /// </summary>
    public void Revenue(string contentType, string quantity, string revenue, string currency) =>
        AppsFlyerEvent(kPURCHASE, new Dictionary<string, object>(Purchase(currency, revenue, quantity)) { ["af_content_type"] = contentType });

    public void OnTokenReceived(string token) => AppsFlyerEvent("uninstall_token", new Dictionary<string, object> { ["token"] = token });

    // What the service learns about the install is of no use to the game.
    public void onConversionDataSuccess(string data) => Log.Debug($"{nameof(onConversionDataSuccess)}: {data}");

    public void onConversionDataFail(string error) => Log.Debug($"{nameof(onConversionDataFail)}: {error}");

    public void onAppOpenAttribution(string data) => Log.Debug($"{nameof(onAppOpenAttribution)}: {data}");

    public void onAppOpenAttributionFailure(string error) => Log.Debug($"{nameof(onAppOpenAttributionFailure)}: {error}");

    protected override void OnUpdate() => m_QueueOfEvent.Step();

    void Send(AppsFlyerEventData entry)
    {
        if (entry.PRODUCT is { } product)
            AppsFlyerSimpleRevenue(product);
        else
            AppsFlyerEvent(entry.NAME, entry.ARGS);
    }

    /// <summary>
    /// Three strings in a row, so the compiler cannot catch a swap; Revenue receives the same
    /// values in the opposite order.
    /// </summary>
    static Dictionary<string, object> Purchase(string currency, string revenue, string quantity) =>
        new() { ["af_currency"] = currency, ["af_revenue"] = revenue, ["af_quantity"] = quantity };
}

/// <summary>
/// The start event carries the Android id and whether a developer key is set, not the key itself.
/// </summary>
public sealed class AppsFlyerSetting : SettingsAsset<AppsFlyerSetting>
{
    public string m_DevKey = "";
    public string m_AndroidAppID = "";
    public string m_IOSAppID = "";
    public bool m_IsSendingSkanPostback;
    public string m_EndPointURL = "";

    public static string AppID => Instance.m_AndroidAppID;
    public static bool IsSendingSkanPostback => Instance.m_IsSendingSkanPostback;
    public static string EndPointURL => Instance.m_EndPointURL;
}
