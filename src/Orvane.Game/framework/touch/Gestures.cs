/*
 * Drives two gestures and the hand drawn for them. DragableObject and PattingObject hang their own
 * methods on the press, release and drag callbacks inherited from TouchEventObject, so
 * Initialzation or UpdateObject must run before the gesture can work. The first waits in OnUpdate
 * until a press has been held long enough to grab; the second counts strokes as drag movements
 * arrive. Both get their hand from UIGrabHand.Open, keep the reference to move it, and drop it and
 * pop that layer on release or disposal.
 */
namespace Orvane.Game;

/// <summary>Lets an item's icon be picked up, after a short hold, and carried by the hand.</summary>
public sealed class DragableObject : TouchEventObject
{
    /// <summary>
    /// Delays up to this length skip the wait, and the grab happens within the press itself.
    /// </summary>
    const float kNO_DELAY = 0.01f;

    Action<SObject>? m_OnGrabItemSlot, m_OnReleaseItemSlot;
    UIGrabHand? m_GrabHand;
    SObject? m_DraggingObject;
    string m_IconSpriteName = "";

    /// <summary>How long the waiting press has been held.</summary>
    float m_DragTickTime;

    /// <summary>A press waits for its delay before the drag begins.</summary>
    bool m_IsPress;

    float m_DelayTime;

    public float DelayTime { set => m_DelayTime = value; }

    /// <summary>The release callback runs even when the drag never began.</summary>
    public void Initialzation(SObject dragObject, string spriteName, Action<SObject>? onGrabCallback, Action<SObject>? onReleaseCallback)
    {
        (m_DraggingObject, m_IconSpriteName, m_OnGrabItemSlot, m_OnReleaseItemSlot) = (dragObject, spriteName, onGrabCallback, onReleaseCallback);
        (m_OnPressCallback, m_OnPressEndCallback, m_OnDragCallback) = (OnStartDragObject, OnEndDragObject, OnDragging);
    }

    /// <summary>
    /// Ends the wait without grabbing; the pointer may still be down, but OnUpdate no longer
    /// counts.
    /// </summary>
    public void ForcreToEndDelay() => (m_IsPress, m_DragTickTime) = (false, 0);

    public override void DisposeObject()
    {
        base.DisposeObject();
        (m_OnGrabItemSlot, m_OnReleaseItemSlot) = (null, null);
        LetGo();
    }

    void OnStartDragObject()
    {
        if (m_IsPress)
            return;

        if (m_DelayTime > kNO_DELAY)
            m_IsPress = true;
        else
            Grab();
    }

    protected override void OnUpdate()
    {
        if (!m_IsPress)
            return;
        m_DragTickTime += Time.Delta;
        // The held time must exceed the delay: with a delay of 0.25 and frames of 0.1, the grab
        // comes on the third frame, at 0.3.
        if (m_DragTickTime > m_DelayTime)
            Grab();
    }

    void Grab()
    {
        // Replaces the finger's position with the item's, so the hand first appears on the item
        // and jumps to the finger at the next drag.
        m_StartPressPosition = Node.WorldPosition;
        m_GrabHand = UIGrabHand.Open(m_IconSpriteName, isGrab: true);
        m_GrabHand?.Node.WorldPosition = m_StartPressPosition;
        m_OnGrabItemSlot?.Invoke(m_DraggingObject!);
        // Without this, OnUpdate would grab again on each later frame of a delayed press.
        ForcreToEndDelay();
    }

    /// <summary>
    /// No hand exists until Grab has run, so movement during the wait shows nothing.
    /// </summary>
    void OnDragging(Vector2 delta) => m_GrabHand?.Node.Position = m_CurrentTouchPosition;

    void OnEndDragObject()
    {
        m_OnReleaseItemSlot?.Invoke(m_DraggingObject!);
        LetGo();
    }

    void LetGo()
    {
        ForcreToEndDelay();
        m_GrabHand = null;
        GameManager.Instance.Pop<UIGrabHand>();
    }
}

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
        // The limit applies to the squared length: a movement of (1, 1) gives 2 and is dropped,
        // (2, 0) gives 4 and counts.
        if (!IsTouch || delta.LengthSquared() < kVALUE_MIN_DRAG_DISTANCE)
            return;

        if (m_PattingCount >= kVALUE_PATTING_COUNT)
        {
            // Resetting first closes both sides, so after the callback no stroke counts until a
            // new press.
            OnEndPress();
            m_OnPattingCallback?.Invoke();
            return;
        }

        // Positive means the finger is left of the start. From a start at 5, reaching 5.4 gives
        // -0.4, a right stroke; the next must pass below 4.7 to count as left.
        var distance = m_StartPressPosition.X - m_CurrentTouchPosition.X;
        if (distance < -kVALUE_MIN_PATTING_DISTANCE && m_IsRightValid)
            Stroke(toRight: true);
        else if (distance > kVALUE_MIN_PATTING_DISTANCE && m_IsLeftValid)
            Stroke(toRight: false);

        // The hand is missing until the first stroke opens it, then follows movements between
        // strokes too.
        m_GrabHand?.Node.Position = m_CurrentTouchPosition;
    }

    /// <summary>A stroke to one side opens the way back to the other.</summary>
    void Stroke(bool toRight)
    {
        (m_PattingCount, m_IsLeftValid, m_IsRightValid) = (m_PattingCount + 1, toRight, !toRight);
        m_GrabHand = UIGrabHand.Open(null, isGrab: false);
    }
}

/// <summary>The hand that follows a gesture, perhaps holding an item.</summary>
public sealed class UIGrabHand : SLayer
{
    const int kICON_SIZE = 100;

    [Bind] string kGRAB_IMAGE_NAME = "", kNOGRAB_IMAGE_NAME = "";
    [Bind] Sprite m_Sprite = null!;
    [Bind] UIBaseSpriteSlot m_Slot = null!;

    /// <summary>The caller places it.</summary>
    public static UIGrabHand? Open(string? itemCode, bool isGrab)
    {
        GameManager.Instance.Push<UIGrabHand>(Constants.kPREFAB_UI_COMMON_GRAB_HAND);
        // The layer is looked up after the push, and callers must accept null when none is found.
        var hand = GameManager.Instance.GetObject<UIGrabHand>();
        hand?.UpdateUI(itemCode, isGrab);
        hand?.Show();
        return hand;
    }

    public void UpdateUI(string? itemCode, bool isGrab)
    {
        m_Slot.Node.Active = !string.IsNullOrEmpty(itemCode);
        m_Slot.UpdateUI(itemCode ?? "", kICON_SIZE, kICON_SIZE);
        m_Sprite.SpriteName = isGrab ? kGRAB_IMAGE_NAME : kNOGRAB_IMAGE_NAME;
    }

    public override void DisposeObject() => UpdateUI(null, false);
}
