namespace Orvane.Game;

/// <summary>Turns the pointer's messages on its hit box into callbacks. <see cref="UITouchIgnore"/> silences it.</summary>
public class TouchEventObject : SObject, IPointerHandler
{
    const int kPOINTER = 0, kRELEASED = -1;

    public int FingerID { get; private set; } = kRELEASED;
    public bool IsTouch { get; private set; }

    /// <summary>Whether the press and click callbacks may run.</summary>
    public bool IsCanTouch { get; set; }

    public Action? m_OnClickCallback { get; set; }
    public Action? m_OnPressCallback { get; set; }
    public Action? m_OnPressEndCallback { get; set; }
    public Action<Vector2>? m_OnDragCallback { get; set; }
    public Action<Node>? m_OnDropCallback { get; set; }

    protected Vector2 m_StartPressPosition { get; set; }
    protected Vector2 m_CurrentTouchPosition { get; private set; }

    static bool IsIgnored => GameManager.Instance.HasKey<UITouchIgnore>();

    public Vector2 GetCurrentTouch() => FingerID == kPOINTER ? UtilManager.Instance.InputPosToUIPos(World.Input.Position) : default;

    /// <summary>Nothing at all while the pointer is blocked; a release that this object did not see pressed only ends the touch.</summary>
    public virtual void OnPress(bool press)
    {
        if (IsIgnored)
            return;

        IsTouch = press;
        if (press)
        {
            FingerID = kPOINTER;
            m_CurrentTouchPosition = GetCurrentTouch();
            if (!IsCanTouch)
                return;
            m_StartPressPosition = m_CurrentTouchPosition;
            m_OnPressCallback?.Invoke();
            return;
        }

        if (FingerID != kPOINTER)
            return;
        m_CurrentTouchPosition = GetCurrentTouch();
        FingerID = kRELEASED;
        m_OnPressEndCallback?.Invoke();
    }

    public virtual void OnClick()
    {
        if (IsCanTouch && !IsIgnored)
            m_OnClickCallback?.Invoke();
    }

    public virtual void OnDrag(Vector2 delta)
    {
        if (IsIgnored || FingerID != kPOINTER)
            return;

        m_CurrentTouchPosition = GetCurrentTouch();
        m_OnDragCallback?.Invoke(delta);
    }

    /// <summary>Only a drop by the finger that pressed this object counts.</summary>
    public virtual void OnDrop(Node droppedObj)
    {
        if (FingerID == kPOINTER)
            m_OnDropCallback?.Invoke(droppedObj);
    }

    public override void DisposeObject() => (IsTouch, m_OnClickCallback, m_OnPressCallback, m_OnDragCallback, m_OnDropCallback) = (false, null, null, null, null);
}
