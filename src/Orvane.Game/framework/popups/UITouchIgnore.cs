namespace Orvane.Game;

/// <summary>While it is registered, touch objects take no notice of the pointer. It closes itself when its time is up.</summary>
public sealed class UITouchIgnore : SLayer
{
    float m_Duration, m_Time;

    public void UpdateUI(float duration) => (m_Duration, m_Time) = (duration, 0);

    protected override void OnUpdate()
    {
        if ((m_Time += Time.Delta) >= m_Duration)
            GameManager.Instance.Pop<UITouchIgnore>();
    }
}
