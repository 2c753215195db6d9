namespace Orvane.Game;

/// <summary>
/// The maker's logo over a picture in the current language. Whoever pushes it decides what follows, through its dispose action:
/// the title at the start, the lobby after a change of language, quitting after a restart.
/// </summary>
public sealed class UILogo : SLayer
{
    const string kGAME_LOGO_PATH = "Textures/Logo/{0}";
    public const string kSTRING_SERVER_DIRECTORY = "Scripts/STRING_SERVER";
    public const string kSTRING_LOCAL_DIRECTORY = "Scripts/STRING_LOCAL";

    [Bind] Picture m_TextureOfLogo = null!;
    [Bind] VideoPlayer m_VideoPlayer = null!;
    [Bind] string kVIDEO_PATH = "";

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        m_TextureOfLogo.Texture = ResourceManager.Instance.LoadResource<Texture>(LogoPath);
        m_TextureOfLogo.FitToTexture();
        PlayVideo();
    }

    static string LogoPath => string.Format(kGAME_LOGO_PATH, LocalizationSettings.Instance.GetCurrentLanguage());

    /// <summary>
    /// Has the clip that the logo's template names and the logo's picture decoded on other threads, while the start is made before the
    /// logo opens: the first picture shows the logo.
    /// </summary>
    public static void Prepare()
    {
        Assets.BuiltIn.TryLoad<Texture>(LogoPath)?.DecodeSoon();
        try
        {
            if (ResourceManager.Instance.LoadResource<Template>(Constants.kPREFAB_UI_LOGO)?.Expanded[nameof(kVIDEO_PATH)] is { Length: > 0 } path)
                Assets.BuiltIn.Prepare<VideoClip>(path);
        }
        catch (TemplateException)
        {
            // The logo reports it when it opens.
        }
    }

    /// <summary>A logo without its clip would never end; it closes on the next frame, once its pusher has set what follows.</summary>
    public void PlayVideo()
    {
        m_VideoPlayer.Stop();
        m_VideoPlayer.Clip = null;
        m_VideoPlayer.Ended += EndAnimation;
        m_VideoPlayer.Prepared += OnVideoPrepared;
        m_VideoPlayer.Clip = ResourceManager.Instance.LoadResource<VideoClip>(kVIDEO_PATH);
        if (m_VideoPlayer.Clip is null)
            After(0, () => EndAnimation(m_VideoPlayer));
        else
            m_VideoPlayer.Prepare();
    }

    public void OnVideoPrepared(VideoPlayer player) => player.Play();

    public void EndAnimation(VideoPlayer player) => GameManager.Instance.Pop<UILogo>();

    /// <summary>Rebuilds the shared screens and the texts in the language that was just chosen.</summary>
    public void ChangeLanguage()
    {
        UIClear();
        PoolManager.Instance.Clear();
        Game.Initialization.CreateCommonPools();
        GameManager.Instance.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        StoryManager.Instance.Initialization(isUseBundle: true);
        var text = TextManager.Instance;
        text.LoadLocalTextFile(kSTRING_LOCAL_DIRECTORY, isClear: true);
        text.LoadBundleTextFile(kBUNDLE.Scripts, kSTRING_SERVER_DIRECTORY, ".json", isClear: true);
    }

    public static void UIClear()
    {
        UIDepthManager.Instance.ClearAllUI();
        StoryManager.Instance.DisposeObject();
        UIManager.Instance.DisposeObject();
        NoticeManager.Instance.HidePushNotice();
        NoticeManager.Instance.IsActiveNotice = false;
        var sound = SoundManager.Instance;
        sound.StopBGM();
        sound.StopVoice();
        sound.StopEffect();
        var game = GameManager.Instance;
        if (game.IsActive<UIBattle>())
            BattleManager.Instance.ForceToEndGame();
        game.Pop<UISorcerers>();
        game.Pop<UICardInfo>();
        game.Pop<UICheat>();
        game.Pop<UITopBar>();
        game.Pop<UILobby>();
        game.Pop<UICharacterTitle>();
    }

    public override void DisposeObject()
    {
        m_VideoPlayer.Ended -= EndAnimation;
        m_VideoPlayer.Prepared -= OnVideoPrepared;
        m_VideoPlayer.Stop();
        base.DisposeObject();
    }
}
