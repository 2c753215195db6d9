namespace Orvane.Game;

/// <summary>
/// The title of every later start: a looping clip, an intro clip and then a loop, or a drawn animation from the video pack, under
/// the logo. Its button opens the lobby.
/// </summary>
public sealed class UIVideoTitle : SLayer
{
    const string kVIDEO_ROOT = "Video/";

    [Bind] Label m_LabelOfVersion = null!;
    [Bind] bool m_IsAnim;
    [Bind] bool m_IsDoWhile;
    [Bind] VideoPlayer? m_MainVideoPlayer;
    [Bind] string kMAIN_TITLE_VIDEO_PATH = "";
    [Bind] VideoPlayer? m_SubVideoPlayer;
    [Bind] string kSUB_TITLE_VIDEO_PATH = "";
    [Bind] Animator? m_Animator;
    [Bind] string kANIMATOR_PATH = "";
    [Bind] string kBGM_PATH = "";
    [Bind] Picture? m_TextureOfLogo;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        SoundManager.Instance.PlayBGM(kBUNDLE.Sounds, kBGM_PATH);
        UpdateUI();
    }

    /// <summary>
    /// An intro and loop that lack a clip, or a looping title without its player, would hang over a hidden title for good, so the
    /// title goes straight on to the lobby. A drawn title, or a single loop, stays with its start button whatever it could load.
    /// </summary>
    public void UpdateUI()
    {
        if (m_IsAnim)
        {
            PlayAnimation();
        }
        else if (!PlayVideo())
        {
            After(0, EnterLobby);
            return;
        }

        m_TextureOfLogo?.Texture = ResourceManager.Instance.LoadResource<Texture>($"Textures/Logo/{LocalizationSettings.Instance.GetCurrentLanguage()}");
        m_LabelOfVersion.Text = string.Format(TextManager.Instance.GetBundleText(Constants.kTEXT_VERSION), Application.Version);
    }

    void PlayAnimation()
    {
        m_Animator?.Node.Active = true;
        m_MainVideoPlayer?.Node.Active = false;
        m_SubVideoPlayer?.Node.Active = false;
        if (m_Animator is null || LoadAnimatorController(kANIMATOR_PATH) is not { } controller)
            return;

        m_Animator.Load(controller);
        if (!m_Animator.IsPlaying)
            m_Animator.Play();
    }

    bool PlayVideo()
    {
        m_Animator?.Node.Active = false;
        if (m_MainVideoPlayer is null)
            return false;

        m_MainVideoPlayer.Node.Active = true;
        m_MainVideoPlayer.Clip = LoadVideoClip(kMAIN_TITLE_VIDEO_PATH);
        if (!m_IsDoWhile)
        {
            m_MainVideoPlayer.Loop = true;
            m_MainVideoPlayer.Play();
            return true;
        }

        if (m_SubVideoPlayer is null)
            return false;

        m_SubVideoPlayer.Clip = LoadVideoClip(kSUB_TITLE_VIDEO_PATH);
        m_SubVideoPlayer.Loop = true;
        m_SubVideoPlayer.Node.Active = false;
        if (m_MainVideoPlayer.Clip is null || m_SubVideoPlayer.Clip is null)
            return false;

        m_MainVideoPlayer.Ended += PlayLoop;
        m_MainVideoPlayer.Play();
        return true;
    }

    void PlayLoop(VideoPlayer main)
    {
        main.Ended -= PlayLoop;
        main.Stop();
        main.Node.Active = false;
        m_SubVideoPlayer!.Node.Active = true;
        m_SubVideoPlayer.Play();
    }

    public static VideoClip? LoadVideoClip(string name) => ResourceManager.Instance.LoadBundle<VideoClip>(kBUNDLE.Video, kVIDEO_ROOT + name, VideoClip.Extension);

    public static AnimatorController? LoadAnimatorController(string name) =>
        ResourceManager.Instance.LoadBundle<AnimatorController>(kBUNDLE.Video, kVIDEO_ROOT + name, AnimatorController.Extension);

    public void OnTouchStart()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        EnterLobby();
    }

    /// <summary>It may be called by a timer after this title is gone; it still opens the lobby once.</summary>
    public void EnterLobby()
    {
        var game = GameManager.Instance;
        game.Pop<UIVideoTitle>();
        if (game.HasKey<UILobby>())
            return;

        game.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        game.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
    }

    public override void DisposeObject()
    {
        m_MainVideoPlayer?.Stop();
        m_SubVideoPlayer?.Stop();
        base.DisposeObject();
    }
}
