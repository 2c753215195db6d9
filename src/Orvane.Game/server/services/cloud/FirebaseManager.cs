using System.Globalization;

namespace Orvane.Game;

/// <summary>The cloud platform that the game server runs on: who is signed in, push topics and analytics.</summary>
public sealed partial class FirebaseManager : ServiceManager<FirebaseManager>
{
    IAuthService? m_FirebaseAuth;
    Action<bool>? m_ActionOfInitFirebase;
    kINIT_STATE m_InitState;
    bool m_IsPush;

    public enum kINIT_STATE { None, Ing, Complete }

    /// <summary>Must have passed before anyone can sign in.</summary>
    public void CheckAndFixDependenciesAsync(Action<bool> callback)
    {
        if (m_InitState == kINIT_STATE.Complete)
        {
            callback(true);
            return;
        }

        m_ActionOfInitFirebase = callback;
        var auth = World.Require<IAuthService>();
        auth.CheckDependencies(isAvailable =>
        {
            if (isAvailable)
                (m_FirebaseAuth, m_InitState) = (auth, kINIT_STATE.Ing);
            else
                callback(false);
        });
    }

    public void Initialization() => Games.Activate();

    public override void DisposeObject()
    {
        ClearConnectHandlers();
        m_FirebaseAuth = null;
        base.DisposeObject();
    }

    /// <summary>Empty when nobody is signed in.</summary>
    public string GetUUID() => m_FirebaseAuth?.CurrentUser?.UserId ?? "";

    public IAuthService? GetAuthInstance() => m_FirebaseAuth;

    public void SignOut() => m_FirebaseAuth?.SignOut();

    /// <summary>There is one topic for each language of the language settings.</summary>
    public void SetPushable(bool isActive)
    {
        if (isActive == m_IsPush)
            return;

        var (messaging, languages) = (World.Require<IMessaging>(), LocalizationSettings.Instance);
        foreach (var language in languages.m_List)
            messaging.Unsubscribe(language.m_Language);
        messaging.TokenReceived -= OnTokenReceived;
        messaging.MessageReceived -= OnMessageReceived;
        m_IsPush = isActive;
        if (!isActive)
            return;

        messaging.Subscribe(languages.GetCurrentLanguage());
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
    }

    // The server addresses its pushes by topic, so neither the token nor a message needs anything of the game.
    public void OnTokenReceived(string token) { }

    public void OnMessageReceived(string message) { }

    public void Event(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        Analytics.Record(Analytics.Cloud, eventName, parameters.ToDictionary(pair => pair.Key, pair => Typed($"{pair.Value}")));

    protected override void OnUpdate()
    {
        if (m_InitState != kINIT_STATE.Ing)
            return;

        m_InitState = kINIT_STATE.Complete;
        m_ActionOfInitFirebase?.Invoke(true);
    }

    static object Typed(string text)
    {
        if (Json.TryWhole(text, out var whole))
            return whole;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : text;
    }
}
