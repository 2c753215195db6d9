/*
 * Runs the start as a chain of steps, several of which wait for a notification. Initialization
 * hides the title behind UIValidClient and UILoading; when the client check closes, it sends
 * BundleCheckComplete, which loads texts and tables and then tries to sign in. SignInSuccess saves
 * the config, initializes the managers and goes on to the name, then to the prologue or the video
 * title. The config held by DataManager carries the choices between starts: the login type, the
 * push setting and the last prologue seen. The app-open advert runs beside this chain and does not
 * hold it up.
 */
namespace Orvane.Game;

/// <summary>
/// Drives each start after the logo: the client and pack check, texts and tables, the sign-in, the feature managers, the name on a
/// first run, the prologue once per language, and the lobby. It stays registered, hidden, until the app ends.
/// </summary>
public sealed class UITitle : SLayer
{
    public const string kSTRING_SERVER_DIRECTORY = "Scripts/STRING_SERVER";
    const string kVIDEO_ROOT = "Video/";
    const int kTEXT_LOST_SIGN_IN = 81015;

    ConfigData m_ConfigData = new();
    bool m_IsBundleCheckComplete;

    public enum kNOTIFY { UpdateLogOut, BundleCheckComplete, SignInSuccess, SignInFailure, InitIAPSuccess }

    /// <summary>The one app-open advert of the process is behind us. A restart through the logo keeps it.</summary>
    public static bool m_IsAlreadyShowAppOpenAd
    {
        get => World.Current.Service<AppOpenAd>().IsShown;
        set => World.Current.Service<AppOpenAd>().IsShown = value;
    }

    public bool IsBundleCheckComplete => m_IsBundleCheckComplete;

    /// <summary>The prologue of the current language.</summary>
    public static string PrologueName => string.Format(Constants.kNAME_PROLOUGE, Constants.GetCurrentAcrLanguage());

    public override void Initialization()
    {
        base.Initialization();
        SoundManager.Instance.PlayBGM(kSOUND.TITLE);
        m_ConfigData = DataManager.Instance.ConfigData;
        CheckValidClient();
        ShowAppOpenAd();
    }

    public override void Show()
    {
        base.Show();
        SoundManager.Instance.CheckPlayBGM(kSOUND.TITLE);
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.BundleCheckComplete:
                BundleCheckComplete();
                break;
            case kNOTIFY.SignInSuccess:
                SignInSuccess();
                break;
            case kNOTIFY.SignInFailure:
                SignInFailure();
                break;
            // Rejoins the chain at the name check, without repeating the sign-in steps.
            case kNOTIFY.InitIAPSuccess:
                CheckUserName();
                break;
        }
    }

    public void CheckValidClient()
    {
        Hide();
        var game = GameManager.Instance;
        game.Push<UIValidClient>(Constants.kPREFAB_UI_VALID_CLIENT);
        game.Push<UILoading>(Constants.kPREFAB_UI_LOADING);
    }

    /// <summary>
    /// Serves both as the first attempt and as the handler of the loaded event. If no advert is
    /// ready, it returns still subscribed, and the event calls it again.
    /// </summary>
    public void ShowAppOpenAd()
    {
        if (m_IsAlreadyShowAppOpenAd)
            return;

        if (CountryCodeManager.Instance.IsContainedCountryCode<kCOUNTRY_CODE_ADS>())
        {
            // For a country in kCOUNTRY_CODE_ADS the advert counts as shown without being shown,
            // so later calls return at the first check.
            m_IsAlreadyShowAppOpenAd = true;
            return;
        }

        var ads = AppLovinManager.Instance;
        // Removing before adding keeps a single subscription however often this runs.
        ads.OnInterstitialAdLoadedEvent -= ShowAppOpenAd;
        ads.OnInterstitialAdLoadedEvent += ShowAppOpenAd;
        if (!ads.IsReadyInterstitialAd())
            return;

        ads.OnInterstitialAdLoadedEvent -= ShowAppOpenAd;
        ads.ShowInterstitial(() => m_IsAlreadyShowAppOpenAd = true);
    }

    /// <summary>
    /// Needs the packs in place, since the server texts are read from the Scripts bundle. Texts and
    /// tables are loaded before the sign-in starts.
    /// </summary>
    public void BundleCheckComplete()
    {
        m_IsBundleCheckComplete = true;
        TextManager.Instance.LoadBundleTextFile(kBUNDLE.Scripts, kSTRING_SERVER_DIRECTORY, ".json", isClear: true);
        TableManager.Instance.Initialization();
        CheckValidLogin();
    }

    public void CheckValidLogin()
    {
        // The guard keeps a repeated login check from pushing a second progress screen.
        if (!GameManager.Instance.HasKey<UINetworkProgress>())
            GameManager.Instance.Push<UINetworkProgress>(Constants.kPREFAB_UI_COMMON_NETWORK_PROGRESS);
        AutoSignIn();
    }

    public void AutoSignIn()
    {
        DataManager.Instance.LoadConfigData();
        m_ConfigData = DataManager.Instance.ConfigData;
        // A lost sign-in is looked at first, so it wins even when a login type is stored.
        // Otherwise a returning player with a stored type signs in directly, and a first login or
        // the type None opens the login popup.
        if (FirebaseManager.Instance.GetAuthInstance()?.LostSignIn is { } aside)
            TellLostSignIn(aside);
        else if (!m_ConfigData.IS_FIRST_LOGIN && m_ConfigData.LOGIN_TYPE != kLOGIN_TYPE.None)
            NetworkManager.Instance.ReqLogin(m_ConfigData.LOGIN_TYPE);
        else
            OpenLoginPopup();
    }

    /// <summary>A guest is never made in place of one whose sign-in was lost: the player reads where it was kept, and chooses.</summary>
    static void TellLostSignIn(string aside)
    {
        if (GameManager.Instance.IsActive<UILoading>())
            GameManager.Instance.Pop<UILoading>();
        var text = string.Format(TextManager.Instance.GetBundleText(kTEXT_LOST_SIGN_IN), aside);
        PopupManager.Instance.ShowPopup(text, isDontEscapeEvent: true, OpenLoginPopup);
    }

    public void SignInFailure() => OpenLoginPopup();

    static void OpenLoginPopup() => GameManager.Instance.Push<UILoginPopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_LOGIN_POPUP);

    public void SignInSuccess()
    {
        var data = DataManager.Instance;
        m_ConfigData = data.ConfigData;
        // Saved at once, so that the next start can take the direct path in AutoSignIn.
        m_ConfigData.IS_FIRST_LOGIN = false;
        data.SaveConfigData();
        TableManager.Instance.GetIsInAppProductSale();
        ProcessDoNotSell();
        RequestPushPermission();
        NetworkManager.Instance.RegisterPurchaseHandlers();
        TutorialManager.Instance.Initialization();
        NoticeManager.Instance.Initialization();
        ActiveUserLogManager.Instance.CheckUserActive();
        StoryManager.Instance.Initialization(isUseBundle: true);
        TalkManager.Instance.Initialization(isUseBundle: true);
        VisitClearRewardManager.Instance.Initialization();
        ServerCheckManager.Instance.Initialization();
        PushManager.Instance.Initialization();
        CheckUserName();
    }

    public static void ProcessDoNotSell()
    {
        // Only a set flag changes the advert service; when it is false, the service's values are
        // left as they were.
        if (DataManager.Instance.UserData.IS_DO_NOT_SELL)
        {
            var ads = AppLovinManager.Instance.Service;
            (ads.HasUserConsent, ads.DoNotSell) = (false, true);
        }
    }

    /// <summary>Asks the device, without waiting for the answer.</summary>
    public void RequestPushPermission() =>
        PushManager.Instance.RequestPushPermissionAndroid(PermitPushCallback, RejectPushCallback, RejectPushCallback);

    /// <summary>A granted permission turns push on at every sign-in, whatever the switch stored before.</summary>
    public void PermitPushCallback() => SetPush(true);

    public void RejectPushCallback() => SetPush(false);

    /// <summary>
    /// Either answer also clears IS_FIRST_CONNECTION, which UIValidClient reads when it chooses
    /// between the packs that came with the game and those of the server.
    /// </summary>
    static void SetPush(bool isOn)
    {
        var data = DataManager.Instance;
        (data.ConfigData.IS_FIRST_CONNECTION, data.ConfigData.PUSH) = (false, isOn);
        FirebaseManager.Instance.SetPushable(isOn);
        data.SaveConfigData();
    }

    /// <summary>
    /// An empty or null name opens the input popup, which is handed CheckIntroVideo as its
    /// callback; a stored name goes there directly.
    /// </summary>
    public void CheckUserName()
    {
        Show();
        if (!string.IsNullOrEmpty(DataManager.Instance.UserData.NAME))
        {
            CheckIntroVideo();
            return;
        }

        GameManager.Instance.Push<UIInputNamePopup>(Constants.kPREFAB_UI_COMMON_INPUT_NAME, CheckIntroVideo);
    }

    public void CheckIntroVideo()
    {
        // Kept in a local so that the name saved when the player closes is the one that was
        // played. PrologueName depends on the language, so a new language no longer matches
        // CLEAR_INTRO_NAME and its prologue plays.
        var name = PrologueName;
        if (string.Equals(DataManager.Instance.ConfigData.CLEAR_INTRO_NAME, name, StringComparison.Ordinal))
        {
            OpenVideoTitle();
            return;
        }

        Hide();
        GameManager.Instance.Push<UIVideoPlayer>(player =>
        {
            // Set before UpdateUI, because a missing clip makes UpdateUI pop the player. The
            // callback then still saves the name and enters the lobby, so a start does not get
            // stuck on an absent prologue.
            player.SetDisposeCallback(() =>
            {
                DataManager.Instance.ConfigData.CLEAR_INTRO_NAME = name;
                DataManager.Instance.SaveConfigData();
                EnterLobby();
            });
            player.UpdateUI(kVIDEO_ROOT + name);
            player.Show();
        }, Constants.kPERFAB_UI_COMMON_VIDEO_PLAYER);
    }

    public void OpenVideoTitle()
    {
        GameManager.Instance.Push<UIVideoTitle>(title => title.Show(), Constants.kPERFAB_UI_TITLE_VIDEO_TITLE);
        Hide();
    }

    /// <summary>The other title, one keeper greeting the player; its start button opens the lobby too.</summary>
    public void OpenCharacterTitle()
    {
        GameManager.Instance.Push<UICharacterTitle>(title => title.Show(), Constants.kPERFAB_UI_TITLE_CHARACTER_TITLE);
        Hide();
    }

    /// <summary>
    /// Reached here from the end of the prologue; when the prologue was already seen,
    /// CheckIntroVideo opens the video title instead.
    /// </summary>
    public void EnterLobby()
    {
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        Hide();
        GameManager.Instance.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        // The attendance's boards open the lobby themselves; with nothing due, or before the tutorial is done, it opens at once.
        AttendanceManager.Instance.CheckEnterAttendance(() => GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY), null);
    }
}

/// <summary>
/// Held as a service of the current World rather than in a static field, so the flag belongs to
/// that World and outlasts a single UITitle.
/// </summary>
sealed class AppOpenAd
{
    public bool IsShown;
}
