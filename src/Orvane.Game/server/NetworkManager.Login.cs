namespace Orvane.Game;

public sealed partial class NetworkManager
{
    const string kFUNCTION_SERVER_DATA = "get_server_dataV3";
    const int kTEXT_BARRED = 51473;

    static readonly Dictionary<string, kLOGIN_TYPE> kPROVIDER_IDS = new()
    {
        [AuthProvider.Google] = kLOGIN_TYPE.Google,
        [AuthProvider.Facebook] = kLOGIN_TYPE.Facebook,
        [AuthProvider.Twitter] = kLOGIN_TYPE.Twitter,
        [AuthProvider.Apple] = kLOGIN_TYPE.Apple,
    };

    public kLOGIN_TYPE m_LoginType { get; private set; }

    /// <summary>Signs in, checks the server and loads the user record. The title screen is told how it went.</summary>
    public void ReqLogin(kLOGIN_TYPE type)
    {
        var cloud = FirebaseManager.Instance;
        Action<Action<FirebaseManager.kAUTH_STATE>> signIn = type switch
        {
            kLOGIN_TYPE.Google => cloud.SignInWithGoogle,
            kLOGIN_TYPE.Facebook => cloud.SignInWithFacebook,
            kLOGIN_TYPE.GameCenter => cloud.SignInWithGameCenter,
            kLOGIN_TYPE.Apple => cloud.SignInWithApple,
            _ => cloud.SignInGuest,
        };
        signIn(ResLogin);
    }

    public void ResLogin(FirebaseManager.kAUTH_STATE state)
    {
        if (state == FirebaseManager.kAUTH_STATE.Success)
            ReqCheckServerData(() => AddRequest(RequestFunction("get_user_dataV6", LocalTimeArguments(), ResGetUserData)));
        else
            NotifySignInFailure();
    }

    public void UpdateLoginType() => m_LoginType = GetLoginType(FirebaseManager.Instance.GetAuthInstance()?.CurrentUser, m_LoginType);

    /// <summary>The first provider that the game knows; an account that lists none at all leaves the kind it had.</summary>
    public static kLOGIN_TYPE GetLoginType(AuthUser? user, kLOGIN_TYPE current) => user switch
    {
        null => kLOGIN_TYPE.None,
        { IsAnonymous: true } => kLOGIN_TYPE.Guest,
        { Providers.Count: 0 } => current,
        _ => user.Providers.Select(kPROVIDER_IDS.GetValueOrDefault).FirstOrDefault(type => type != kLOGIN_TYPE.None),
    };

    /// <summary>Calls back when the server is open to this client. Any failure ends the app.</summary>
    public void ReqCheckServerData(Action? callback)
    {
        Request(kFUNCTION_SERVER_DATA, UserArguments().Put("IS_CHECK_SERVER", "true"), _ => callback?.Invoke(), GiveUp);

        static void GiveUp() => PopupManager.Instance.ShowLocalPopup(kTEXT_CANNOT_CONTINUE, false, KillApp);
    }

    /// <summary>Loads the platform and version document.</summary>
    /// <param name="failCallback">Runs when the player has answered the error popup, or is back from the store.</param>
    public void ReqGetServerData(Action<int>? callback, Action? failCallback)
    {
        Request(kFUNCTION_SERVER_DATA, UserArguments().Put("IS_CHECK_SERVER", "false"), OnAnswer, failCallback, isShowURL: true);

        void OnAnswer(string result)
        {
            Data.SetServerData(result);
            GameManager.Instance.ClearTick();
            callback?.Invoke(Constants.kERROR_NONE);
        }
    }

    /// <summary>The server tells the player's time zone from the device's own wall clock.</summary>
    static JsonObject LocalTimeArguments() => new() { ["LOCAL_DT"] = Json.Key(Device.UtcNow.ParseToLocalEpoch()), ["UUID"] = FirebaseManager.Instance.GetUUID() };

    void ResGetUserData(string result, bool isError)
    {
        switch (IsResultError(result))
        {
            case Constants.kERROR_BLACKLIST_PLAYER:
                PopupManager.Instance.ShowPopup(kTEXT_BARRED, true, KillApp);
                break;
            case Constants.kERROR_SERVER_CHECKING:
                NetworkErrorPopup(result, Constants.kERROR_SERVER_CHECKING, null);
                break;
            case Constants.kERROR_NONE when !isError:
                UpdateLoginType();
                // The login's time is the clock's new base: its count starts again before the record's mails are judged by it, or the
                // time spent on the title would count twice and drop mails whose window is still open.
                GameManager.Instance.ClearTick();
                Data.SetUserData(result, m_LoginType);
                GameManager.Instance.ClearPlayTime();
                NotifySignInSuccess();
                break;
            default:
                NotifySignInFailure();
                break;
        }
    }

    static void NotifySignInSuccess()
    {
        GameManager.Instance.Show<UITitle>();
        GameManager.Instance.Notify<UITitle>(UITitle.kNOTIFY.SignInSuccess);
    }

    static void NotifySignInFailure() => GameManager.Instance.Notify<UITitle>(UITitle.kNOTIFY.SignInFailure);
}
