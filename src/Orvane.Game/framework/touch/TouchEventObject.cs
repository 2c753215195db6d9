namespace Orvane.Game;

/// <summary>Turns the pointer's messages on its hit box into callbacks. <see cref="UITouchIgnore"/> silences it.</summary>
public class TouchEventObject : SObject, IPointerHandler
{
    const int kPOINTER = 0, kRELEASED = -1;

    int m_FingerID = kRELEASED;
    bool m_IsTouch;
    bool m_IsCanTouch;

    public int FingerID => m_FingerID;
    public bool IsTouch => m_IsTouch;

    /// <summary>Whether the press and click callbacks may run.</summary>
    public bool IsCanTouch { get => m_IsCanTouch; set => m_IsCanTouch = value; }

    public Action? m_OnClickCallback { get; set; }
    public Action? m_OnPressCallback { get; set; }
    public Action? m_OnPressEndCallback { get; set; }
    public Action<Vector2>? m_OnDragCallback { get; set; }
    public Action<Node>? m_OnDropCallback { get; set; }

    protected Vector2 m_StartPressPosition { get; set; }
    protected Vector2 m_CurrentTouchPosition { get; private set; }

    static bool IsIgnored => GameManager.Instance.HasKey<UITouchIgnore>();

    public Vector2 GetCurrentTouch() => m_FingerID == kPOINTER ? UtilManager.Instance.InputPosToUIPos(World.Input.Position) : default;

    /// <summary>Nothing at all while the pointer is blocked; a release that this object did not see pressed only ends the touch.</summary>
    public virtual void OnPress(bool press)
    {
        if (IsIgnored)
            return;

        m_IsTouch = press;
        if (press)
        {
            m_FingerID = kPOINTER;
            m_CurrentTouchPosition = GetCurrentTouch();
            if (!m_IsCanTouch)
                return;
            m_StartPressPosition = m_CurrentTouchPosition;
            m_OnPressCallback?.Invoke();
            return;
        }

        if (m_FingerID != kPOINTER)
            return;
        m_CurrentTouchPosition = GetCurrentTouch();
        m_FingerID = kRELEASED;
        m_OnPressEndCallback?.Invoke();
    }

    public virtual void OnClick()
    {
        if (m_IsCanTouch && !IsIgnored)
            m_OnClickCallback?.Invoke();
    }

    public virtual void OnDrag(Vector2 delta)
    {
        if (IsIgnored || m_FingerID != kPOINTER)
            return;

        m_CurrentTouchPosition = GetCurrentTouch();
        m_OnDragCallback?.Invoke(delta);
    }

    /// <summary>Only a drop by the finger that pressed this object counts.</summary>
    public virtual void OnDrop(Node droppedObj)
    {
        if (m_FingerID == kPOINTER)
            m_OnDropCallback?.Invoke(droppedObj);
    }

    public override void DisposeObject() => (m_IsTouch, m_OnClickCallback, m_OnPressCallback, m_OnDragCallback, m_OnDropCallback) = (false, null, null, null, null);
}
