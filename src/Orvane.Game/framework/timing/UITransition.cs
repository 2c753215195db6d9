namespace Orvane.Game;

/// <summary>Sweeps over the screen, runs a callback while all is covered, and closes when its clip ends.</summary>
public sealed class UITransition : SLayer
{
    const float kBEAR_SECONDS = 0.6f, kBRUSH_SECONDS = 1.1f;

    /// <summary>A length that nothing reads: the callback keeps to each kind's own time, and the screen to its clip.</summary>
    public const float kDURING = 1.5f;

    [Bind] Node m_RootOfTransition01 = null!, m_RootOfTransition02 = null!;

    float m_DuringTime, m_RemainTime;
    bool m_IsPlay;
    Action? m_Callback;

    public enum kTYPE { Bear = 1, Brush = 2 }

    /// <param name="duration">Seconds until the callback; -1 takes the kind's own, 0 keeps the last.</param>
    public void UpdateUI(int transitionNumber, Action? callback, float duration = -1)
    {
        var isBrush = transitionNumber == (int)kTYPE.Brush;
        m_RootOfTransition01.Active = !isBrush;
        m_RootOfTransition02.Active = isBrush;
        m_RemainTime = m_DuringTime = duration <= -1 ? (isBrush ? kBRUSH_SECONDS : kBEAR_SECONDS) : duration > 0 ? duration : m_DuringTime;
        m_Callback = callback;
        m_IsPlay = true;
    }

    public void EndAnimation() => GameManager.Instance.Pop<UITransition>();

    public override void DisposeObject()
    {
        m_Callback = null;
        base.DisposeObject();
    }

    protected override void OnUpdate()
    {
        if (!m_IsPlay || (m_RemainTime -= Time.Delta) > 0 || m_Callback is not { } callback)
            return;

        m_Callback = null;
        callback();
    }
}
