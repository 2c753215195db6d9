namespace Orvane.Game;

/// <summary>Fades a widget evenly, on game time: once, in a loop, or back and forth. A start delay holds only after <see cref="ResetToPlay"/>.</summary>
public sealed class UITweenAlpha : Component
{
    [Bind] float m_To = 1;
    [Bind] float m_From;
    [Bind] kTYPE m_Type;
    [Bind] float m_During = 1;
    [Bind] float m_StartDelay;

    /// <summary>Its own node's widget when the template names none.</summary>
    [Bind] Widget? m_Widget;

    float m_PlayTime;
    bool m_IsReverse;

    /// <summary>True while the start delay is still to run.</summary>
    bool m_IsEndStartDelay;

    public enum kTYPE { Once, Loop, PingPong }

    public float To { get => m_To; set => m_To = value; }
    public float From { get => m_From; set => m_From = value; }
    public float During { get => m_During; set => m_During = value; }
    public float StartDelay { get => m_StartDelay; set => m_StartDelay = value; }

    public void ResetToPlay() => (m_PlayTime, m_IsReverse, m_IsEndStartDelay) = (0, false, true);

    public void DisposeObject() => m_Widget = null;

    protected override void OnCreate() => m_Widget ??= Node.Get<Widget>();

    protected override void OnUpdate()
    {
        m_PlayTime += Time.Delta;
        if (m_IsEndStartDelay)
        {
            if (m_PlayTime <= m_StartDelay)
                return;
            (m_IsEndStartDelay, m_PlayTime) = (false, 0);
        }

        var t = m_During > 0 ? Math.Clamp(m_PlayTime / m_During, 0, 1) : 1;
        switch (m_Type)
        {
            case kTYPE.Once:
                m_Widget?.Alpha = float.Lerp(m_From, m_To, t);
                if (m_PlayTime >= m_During)
                    Enabled = false;
                break;
            case kTYPE.Loop:
                m_Widget?.Alpha = float.Lerp(m_From, m_To, t);
                if (t >= 1)
                    m_PlayTime = 0;
                break;
            case kTYPE.PingPong:
                m_Widget?.Alpha = m_IsReverse ? float.Lerp(m_To, m_From, t) : float.Lerp(m_From, m_To, t);
                if (t >= 1)
                    (m_PlayTime, m_IsReverse) = (0, !m_IsReverse);
                break;
        }
    }
}
