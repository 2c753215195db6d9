namespace Orvane.Game;

/// <param name="VALUE">What the service sums up over the events of this name.</param>
/// <param name="PARAMS">The caller's own, which must not change afterwards.</param>
public sealed record FacebookLogData(string NAME, float VALUE, IReadOnlyDictionary<string, object>? PARAMS);

/// <summary>The social network: a token for signing in, and app events. It starts with the first token request; earlier events are dropped.</summary>
public sealed class FacebookManager : SingletonGameObject<FacebookManager>
{
    const float kLOG_INTERVAL_SEC = 1.2f;

    readonly PacedQueue<FacebookLogData> m_QueueOfLog = new(kLOG_INTERVAL_SEC, LogEvent);

    string m_AppID = "";

    public bool IsInitialized => Sdk.IsInitialized;

    ISocialNetwork Sdk => World.Require<ISocialNetwork>();

    public void Initialization(string appId)
    {
        m_AppID = appId;
        if (!IsInitialized)
            Sdk.Initialize(ActivateApp);
    }

    /// <summary>Answers the access token, or empty when there is none to be had.</summary>
    public void Authenticate(Action<string> tokenCallback) => CheckAuthenticate(isLoggedIn => tokenCallback(isLoggedIn ? GetToken() : ""));

    public void CheckAuthenticate(Action<bool> callback)
    {
        if (!IsInitialized)
            Sdk.Initialize(() => Initialize(callback));
        else if (HasToken())
            callback(true);
        else
            Initialize(callback);
    }

    public void Initialize(Action<bool> callback)
    {
        if (!IsInitialized)
        {
            callback(false);
            return;
        }

        ActivateApp();
        Sdk.LogIn(["public_profile", "email"], error => callback(error == ""));
    }

    public string GetToken() => Sdk.AccessToken;

    public bool HasToken() => GetToken() != "";

    public void SignOut()
    {
        if (HasToken())
            Sdk.LogOut();
    }

    public void LogAppEvent(Enum eventName, float value, IReadOnlyDictionary<string, object>? parameters, bool isImmediate) =>
        LogAppEvent(eventName.ToString(), value, parameters, isImmediate);

    /// <param name="value">What the service sums up over the events of this name.</param>
    public void LogAppEvent(string eventName, float value, IReadOnlyDictionary<string, object>? parameters, bool isImmediate)
    {
        if (IsInitialized)
            m_QueueOfLog.Send(new(eventName, value, parameters), isImmediate);
    }

    public void LogPurchaseEvent(float price, string currency, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (IsInitialized)
            Record("purchase", parameters, ("price", price), ("currency", currency));
    }

    /// <summary>Opens the publisher's page. The callback runs when the player is back.</summary>
    public void OpenURL(Action? callback) => UtilManager.Instance.OpenURL(FacebookSetting.Instance.m_PageURL, callback);

    public override void DisposeObject()
    {
        m_QueueOfLog.Clear();
        base.DisposeObject();
    }

    protected override void OnUpdate() => m_QueueOfLog.Step();

    static void ActivateApp() => Record("activate_app", null);

    static void LogEvent(FacebookLogData entry) => Record(entry.NAME, entry.PARAMS, ("value_to_sum", entry.VALUE));

    static void Record(string name, IReadOnlyDictionary<string, object>? parameters, params (string Key, object Value)[] more)
    {
        var values = parameters?.ToDictionary() ?? [];
        foreach (var (key, value) in more)
            values[key] = value;
        Analytics.Record(Analytics.Social, name, values);
    }
}

public sealed class FacebookSetting : SettingsAsset<FacebookSetting>
{
    public string m_PageURL = "";
}
