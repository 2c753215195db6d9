namespace Orvane.Game;

/// <summary>Says that an event's draw room has closed, and leaves it.</summary>
public sealed class UIEventClosePopup : SLayer
{
    public void OnTouchClose()
    {
        GameManager.Instance.Pop<UIScout>();
        GameManager.Instance.Pop<UIMission>();
        GameManager.Instance.Pop<UIEventClosePopup>();
    }
}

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

public sealed class UIEscapeButton : SLayer
{
    Action? m_TouchCallback;

    public void UpdateUI(Action? callback) => m_TouchCallback = callback;

    public void OnTouchButton() => m_TouchCallback?.Invoke();

    public override void DisposeObject()
    {
        m_TouchCallback = null;
        PoolManager.Instance.Push(this);
    }
}
