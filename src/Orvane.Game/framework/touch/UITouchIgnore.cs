namespace Orvane.Game;

/// <summary>While it is open, every <see cref="TouchEventObject"/> ignores the pointer. It closes itself.</summary>
public sealed class UITouchIgnore : SLayer
{
    float m_Duration;
    float m_Time;

    public void UpdateUI(float duration) => (m_Duration, m_Time) = (duration, 0);

    protected override void OnUpdate()
    {
        m_Time += Time.Delta;
        if (m_Time >= m_Duration)
            GameManager.Instance.Pop<UITouchIgnore>();
    }
}
