/*
 * Boots the game from the start scene and tears it down again. Boot calls SetUp, which
 * instantiates the scene holding this object; OnCreate then initialises the shared managers, with
 * GameManager and PoolManager first. InitToReady continues through the Firebase check, whose
 * callback pushes the logo and hands it StartGame, and StartGame puts up the title. RestartGame
 * goes the other way: it silences and disposes the managers, clears the screens and then the
 * pools, and pushes a last logo that ends the app.
 */
namespace Orvane.Game;

/// <summary>The start scene's boot object. It brings the game up, and takes it down again after a logout or an account restore.</summary>
public sealed class Initialization : SObject
{
    const string kSTART_SCENE = "Scenes/Start";
    const string kOFFERWALL_PLACEMENT = "OFFERWALL";
    const float kDESIGN_WIDTH = 1280, kDESIGN_HEIGHT = 720;

    /// <summary>
    /// Looked up by tag at each call, so it yields an object only once the start scene has been
    /// instantiated. SetUp therefore reads it last.
    /// </summary>
    public static Initialization Instance => UtilManager.Instance.FindObject<Initialization>(kTAG.Initialization)!;

    /// <summary>Starts the game in the current world.</summary>
    public static void Boot() => SetUp().InitToReady();

    /// <summary>Makes the start scene and everything that screens need, but opens none.</summary>
    public static Initialization SetUp()
    {
        UILogo.Prepare();
        Assets.Load<Template>(kSTART_SCENE)!.Instantiate();
        return Instance;
    }

    /// <summary>
    /// The pools that every screen needs. A change of language makes them anew. They start empty, so that the first picture does not
    /// wait for pieces nobody has asked for yet; each makes its first piece when it is first taken.
    /// </summary>
    public static void CreateCommonPools()
    {
        var pools = PoolManager.Instance;
        pools.Create<UITouchEffect>(Constants.kPREFAB_UI_COMMON_TOUCH_EFFECT, count: 0);
        pools.Create<UITouchFollowEffect>(Constants.kPREFAB_UI_COMMON_TOUCH_FOLLOW_EFFECT, count: 0);
        pools.Create<UIPopUp>(Constants.kPREFAB_UI_POPUP, count: 0);
        pools.Create<UIToast>(Constants.kPREFAB_UI_COMMON_TOAST, count: 0);
        // The touch manager is given types, not prefabs, so the pools of both effect types are
        // made first. RestartGame sets both types back to null.
        TouchEffectManager.Instance.SetTouchEffectType(typeof(UITouchEffect));
        TouchEffectManager.Instance.SetFollowTouchEffectType(typeof(UITouchFollowEffect));
    }

    public void InitPrivacyPopup() => InitToReady();

    public void InitToReady()
    {
        // The answer is dropped: the call is made only for its effect, and the start does not wait
        // for it.
        PackageInfo.GetAdvertisingId(_ => { });
        InitFirebase();
    }

    public static void StartOfferwalls()
    {
        TapjoyManager.Instance.initialization(kOFFERWALL_PLACEMENT);
        AmbrelManager.Instance.Initialization();
    }

    public void StartGame()
    {
        StartOfferwalls();
        // Popping first keeps a title that is already open from being stacked under the new one.
        GameManager.Instance.Pop<UITitle>();
        GameManager.Instance.Push<UITitle>(Constants.kPREFAB_UI_TITLE);
    }

    /// <summary>Tears everything down and plays the logo once more; when that closes, the game quits.</summary>
    public void RestartGame()
    {
        UIManager.Instance.HideCustomScript();
        StoryManager.Instance.DisposeObject();
        UIManager.Instance.DisposeObject();
        NoticeManager.Instance.HidePushNotice();
        NoticeManager.Instance.IsActiveNotice = false;
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.StopVoice();
        SoundManager.Instance.StopEffect();
        // A running battle is ended while its screen is still active, since this test could no
        // longer find it once the screens are cleared.
        if (GameManager.Instance.IsActive<UIBattle>())
            BattleManager.Instance.ForceToEndGame();
        UIDepthManager.Instance.ClearAllUI();
        ItemChargeManager.Instance.DisposeObject();
        NetworkManager.Instance.UnregisterPurchaseHandlers();
        // With no effect types set, a touch during the teardown has no effect type to ask for, so
        // the effects disposed below are not followed by new ones.
        TouchEffectManager.Instance.SetTouchEffectType(null);
        TouchEffectManager.Instance.SetFollowTouchEffectType(null);
        TouchEffectManager.Instance.DisposeAllTouchEffect();
        if (GameManager.Instance.IsActivePopup())
            PopupManager.Instance.PopCurrentPopup();
        // The pools are cleared in the callback, after the screens, because disposed screens and
        // slots hand their pieces back to them. The logo comes last, so that neither clearing
        // takes it away.
        GameManager.Instance.ClearV2(() =>
        {
            PoolManager.Instance.Clear();
            // This logo gets KillApp as its dispose callback in place of StartGame, so the same
            // screen that leads into the game here leads out of it.
            GameManager.Instance.Push<UILogo>(logo => logo.SetDisposeCallback(UtilManager.Instance.KillApp), Constants.kPREFAB_UI_LOGO);
        });
    }

    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        GameManager.Instance.Initialization(kTAG.UIRoot, kDESIGN_WIDTH, kDESIGN_HEIGHT, ScreenOrientation.Landscape);
        PoolManager.Instance.Initialization(kTAG.UIRoot);
        InitEngineServices.Instance.Initialization();
        AppsFlyerManager.Instance.Initialization();
        AdjustManager.Instance.Initialization();
        DefaultInit();
    }

    static void DefaultInit()
    {
        AppLovinManager.Instance.Initialization();
        // The text table and the default data are loaded before the steps below, which read
        // ConfigData for the volumes and make the common pools.
        TextManager.Instance.LoadLocalTextFile(TextManager.kLOCAL_TABLE, isClear: true);
        DataManager.Instance.LoadDefaultResources();
        var sound = SoundManager.Instance;
        BindSound(sound);
        CountryCodeManager.Instance.Initialization();
        SetVolumes(sound, DataManager.Instance.ConfigData);
        CreateCommonPools();
        PopupManager.Instance.SetBtnSFX(nameof(kSOUND.BUTTON_CONFIRM), nameof(kSOUND.BUTTON_CANCEL));
    }

    static void BindSound(SoundManager sound)
    {
        // Each channel finds its audio source by tag. Voice is given three sources, the others one
        // each. DefaultInit calls this before SetVolumes, so the sources are named before their
        // levels are set.
        sound.SetAudioSourceForBGMTag(kTAG.AudioSourceForBGM);
        sound.SetAudioSourceForEffectTag(kTAG.AudioSourceForEffect);
        sound.SetAudioSourceForStoryEffectTag(kTAG.AudioSourceForStoryEffect);
        sound.SetAudioSourceForVoiceTag(kTAG.AudioSourceForVoice);
        sound.SetAudioSourceForVoiceTag(kTAG.AudioSourceForVoice2);
        sound.SetAudioSourceForVoiceTag(kTAG.AudioSourceForVoice3);
        sound.SetBGMRootPath("Sounds/BGM/");
        sound.SetEffectRootPath("Sounds/SFX/");
        sound.SetVoiceRootPath("Sounds/Voice/");
    }

    /// <summary>The story-effect channel keeps its own volume.</summary>
    static void SetVolumes(SoundManager sound, ConfigData config)
    {
        // Muting passes 0 and leaves the stored level alone: with BGM_VOLUMN at 0.7 and
        // IS_MUTE_BGM set, the channel gets 0 while the config still holds 0.7 for when the mute
        // is lifted.
        sound.SetBGMVolume(config.IS_MUTE_BGM ? 0 : config.BGM_VOLUMN);
        sound.SetEffectVolume(config.IS_MUTE_SFX ? 0 : config.SFX_VOLUMN);
        sound.SetVoiceVolume(config.IS_MUTE_VOICE ? 0 : config.VOICE_VOLUMN);
    }

    void InitFirebase() => FirebaseManager.Instance.CheckAndFixDependenciesAsync(isAvailable =>
    {
        // The logo and the title are reached only through this callback, so without the services
        // the start ends here with no screen pushed.
        if (!isAvailable)
            return;

        FirebaseManager.Instance.Initialization();
        GameManager.Instance.Push<UILogo>(Constants.kPREFAB_UI_LOGO, StartGame);
    });
}
