/*
 * Shows one notice's text and sprite, then closes on a timer if asked to. UpdateUI fills the
 * widgets and sets that timer, but plays no clip: the opening or idle one starts only when Notify
 * gets Open or Idle. When the wait ends, StartClose sends Close, and the closing clip finishes in
 * EndAnimation, which pops the screen.
 */
namespace Orvane.Game;

/// <summary>The banner that drops in to tell of one notice, and goes by itself. It is not a button.</summary>
public sealed class UINoticeCenter : SLayer
{
    public enum kNOTIFY { Open, Idle, Close }

    const float kDELAY_START_CLOSE_ANIMATION = 2;
    const string kNAME_OPEN_ANIMATION = "Open";
    const string kNAME_CLOSE_ANIMATION = "Close";
    const string kNAME_IDLE_ANIMATION = "Idle";

    [Bind] Label m_LabelOfNotice = null!;
    [Bind] Sprite m_SpriteOfNotice = null!;
    [Bind] Animator m_Animator = null!;

    TimedCall? m_CloseTimer;

    NoticeUserData? m_Data;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        IsTopCheckable = false;
    }

    /// <summary>A new notice while one shows starts the wait before closing again.</summary>
    public void UpdateUI(NoticeUserData noticeData, bool isPlayCloseAnimation)
    {
        m_Data = noticeData;
        m_LabelOfNotice.Text = noticeData.GetAlarmText() ?? "";
        m_SpriteOfNotice.SpriteName = noticeData.GetSpriteName() ?? "";
        // The old wait is cancelled first, or it would close the new notice early: one arriving
        // 1.5 seconds into it would get only 0.5.
        m_CloseTimer?.Cancel();
        // Without the flag no wait is set, so the banner does not start closing by itself.
        m_CloseTimer = isPlayCloseAnimation ? After(kDELAY_START_CLOSE_ANIMATION, StartClose) : null;
    }

    public override void Notify(Enum notify)
    {
        switch (notify)
        {
            case kNOTIFY.Open:
                SoundManager.Play(kSOUND.NOTICE_NEW);
                m_Animator.SetTrigger(kNAME_OPEN_ANIMATION);
                break;
            case kNOTIFY.Idle:
                m_Animator.SetTrigger(kNAME_IDLE_ANIMATION);
                break;
            case kNOTIFY.Close:
                m_Animator.SetTrigger(kNAME_CLOSE_ANIMATION);
                break;
        }
    }

    /// <summary>The close clip calls this at its end.</summary>
    public void EndAnimation() => GameManager.Instance.Pop<UINoticeCenter>();

    public void OnTouchNotice() { }

    public override void DisposeObject()
    {
        // A wait still pending must not trigger the animator after disposal.
        m_CloseTimer?.Cancel();
        m_CloseTimer = null;
        m_Data = null;
        base.DisposeObject();
    }

    void StartClose()
    {
        m_CloseTimer = null;
        Notify(kNOTIFY.Close);
    }
}
