namespace Orvane.Game;

/// <summary>Sweeps over the screen, runs a callback while all is covered, and closes when its clip ends.</summary>
public sealed class UITransition : SLayer
{
    const float kBEAR_SECONDS = 0.6f, kBRUSH_SECONDS = 1.1f;

    [Bind] Node m_RootOfTransition01 = null!, m_RootOfTransition02 = null!;

    float m_DuringTime, m_RemainTime;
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
    }

    public void EndAnimation() => GameManager.Instance.Pop<UITransition>();

    public override void DisposeObject()
    {
        m_Callback = null;
        base.DisposeObject();
    }

    protected override void OnUpdate()
    {
        if (m_Callback is not { } callback || (m_RemainTime -= Time.Delta) > 0)
            return;

        m_Callback = null;
        callback();
    }
}
