/*
 * Plays one clip, chosen by its path, with the game's other sound stopped. Initialization hooks
 * the player's events before UpdateUI sets the clip and calls Prepare; Prepared then starts
 * playback and Ended pops the screen. DisposeObject unhooks the handlers and releases the clip.
 */
namespace Orvane.Game;

/// <summary>
/// Plays the prologue. The first touch only reveals the skip button, which pauses and asks. However it closes (the end, a confirmed
/// skip, a missing clip), its opener's dispose action runs.
/// </summary>
public sealed class UIVideoPlayer : SLayer
{
    const int kTEXT_SKIP = 900204;

    [Bind] VideoPlayer m_VideoPlayer = null!;
    [Bind] Node m_RootOfSkipButton = null!;
    [Bind] Node m_RootOfVideoButton = null!;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        m_RootOfSkipButton.Active = false;
        var sound = SoundManager.Instance;
        sound.StopBGM();
        sound.StopVoice();
        sound.StopEffect();
        m_VideoPlayer.Ended += OnEndVideoPrepared;
        m_VideoPlayer.Prepared += OnVideoPrepared;
    }

    /// <summary>
    /// Call it after the dispose callback is set, since a clip that fails to load pops the screen
    /// from in here.
    /// </summary>
    public void UpdateUI(string path)
    {
        m_VideoPlayer.Clip = ResourceManager.Instance.LoadResource<VideoClip>(path);
        if (m_VideoPlayer.Clip is null)
        {
            GameManager.Instance.Pop<UIVideoPlayer>();
            return;
        }

        m_VideoPlayer.Prepare();
    }

    public void OnVideoPrepared(VideoPlayer player) => player.Play();

    public void OnTouchVideo()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The swap is one-way: nothing here brings the video button back.
        m_RootOfVideoButton.Active = false;
        m_RootOfSkipButton.Active = true;
    }

    public void OnTouchSkipButton()
    {
        m_VideoPlayer.Pause();
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Yes pops the screen; no calls Play, which resumes the clip paused above.
        PopupManager.Instance.ShowLocalYesNoPopup(kTEXT_SKIP, isDontEscapeEvent: false, () => GameManager.Instance.Pop<UIVideoPlayer>(), m_VideoPlayer.Play);
    }

    public void OnEndVideoPrepared(VideoPlayer player) => GameManager.Instance.Pop<UIVideoPlayer>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_VideoPlayer.Ended -= OnEndVideoPrepared;
        m_VideoPlayer.Prepared -= OnVideoPrepared;
        m_VideoPlayer.Stop();
        m_VideoPlayer.Clip = null;
    }
}
