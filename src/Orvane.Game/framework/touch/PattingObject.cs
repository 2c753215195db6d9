namespace Orvane.Game;

/// <summary>A pat is four strokes to alternate sides of where the press began, and one more movement.</summary>
public sealed class PattingObject : TouchEventObject
{
    const float kVALUE_MIN_PATTING_DISTANCE = 0.3f;
    const float kVALUE_MIN_DRAG_DISTANCE = 3;
    const int kVALUE_PATTING_COUNT = 4;

    Action? m_OnPattingCallback;
    UIGrabHand? m_GrabHand;
    int m_PattingCount;
    bool m_IsLeftValid;
    bool m_IsRightValid;

    public void UpdateObject() => (m_OnPressCallback, m_OnPressEndCallback, m_OnDragCallback) = (OnStartPress, OnEndPress, Patting);

    public void UpdatePattingCallback(Action? pattingCallback) => m_OnPattingCallback = pattingCallback;

    public void UpdateTouchCallback(Action? touchCallback) => m_OnClickCallback = touchCallback;

    public override void DisposeObject()
    {
        m_OnPattingCallback = null;
        OnEndPress();
        base.DisposeObject();
    }

    void OnStartPress() => (m_IsLeftValid, m_IsRightValid, m_PattingCount) = (true, true, 0);

    void OnEndPress()
    {
        (m_IsLeftValid, m_IsRightValid, m_PattingCount) = (false, false, 0);
        GameManager.Instance.Pop(m_GrabHand);
        m_GrabHand = null;
    }

    void Patting(Vector2 delta)
    {
        if (delta.LengthSquared() < kVALUE_MIN_DRAG_DISTANCE)
            return;
        if (m_PattingCount >= kVALUE_PATTING_COUNT)
        {
            OnEndPress();
            m_OnPattingCallback?.Invoke();
            return;
        }

        var offset = m_CurrentTouchPosition.X - m_StartPressPosition.X;
        if (Math.Abs(offset) > kVALUE_MIN_PATTING_DISTANCE && (offset > 0 ? m_IsRightValid : m_IsLeftValid))
        {
            m_PattingCount++;
            (m_IsLeftValid, m_IsRightValid) = (offset > 0, offset < 0);
            m_GrabHand = UIGrabHand.Open(itemCode: null, isGrab: false);
        }

        m_GrabHand?.Node.Position = m_CurrentTouchPosition;
    }
}
