namespace Orvane.Game;

/// <summary>Patting: four strokes to alternate sides of where the press began, and one more movement.</summary>
public sealed class PattingObject : TouchEventObject
{
    const float kVALUE_MIN_PATTING_DISTANCE = 0.3f, kVALUE_MIN_DRAG_DISTANCE = 3;
    const int kVALUE_PATTING_COUNT = 4;

    Action? m_OnPattingCallback;
    UIGrabHand? m_GrabHand;
    int m_PattingCount;

    /// <summary>The sides a stroke may go to next; neither until a press has begun.</summary>
    bool m_IsLeftValid, m_IsRightValid;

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
        (m_IsLeftValid, m_IsRightValid, m_PattingCount, m_GrabHand) = (false, false, 0, null);
        GameManager.Instance.Pop<UIGrabHand>();
    }

    void Patting(Vector2 delta)
    {
        if (!IsTouch || delta.LengthSquared() < kVALUE_MIN_DRAG_DISTANCE)
            return;

        if (m_PattingCount >= kVALUE_PATTING_COUNT)
        {
            OnEndPress();
            m_OnPattingCallback?.Invoke();
            return;
        }

        var distance = m_StartPressPosition.X - m_CurrentTouchPosition.X;
        if (distance < -kVALUE_MIN_PATTING_DISTANCE && m_IsRightValid)
            Stroke(toRight: true);
        else if (distance > kVALUE_MIN_PATTING_DISTANCE && m_IsLeftValid)
            Stroke(toRight: false);

        m_GrabHand?.Node.Position = m_CurrentTouchPosition;
    }

    /// <summary>A stroke to one side opens the way back to the other.</summary>
    void Stroke(bool toRight)
    {
        (m_PattingCount, m_IsLeftValid, m_IsRightValid) = (m_PattingCount + 1, toRight, !toRight);
        m_GrabHand = UIGrabHand.Open(null, isGrab: false);
    }
}
