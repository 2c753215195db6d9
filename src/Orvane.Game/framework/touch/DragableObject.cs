namespace Orvane.Game;

/// <summary>Lets an item's icon be picked up, after a short hold, and carried by the hand.</summary>
public sealed class DragableObject : TouchEventObject
{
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
        if (m_DragTickTime > m_DelayTime)
            Grab();
    }

    void Grab()
    {
        m_StartPressPosition = Node.WorldPosition;
        m_GrabHand = UIGrabHand.Open(m_IconSpriteName, isGrab: true);
        m_GrabHand?.Node.WorldPosition = m_StartPressPosition;
        m_OnGrabItemSlot?.Invoke(m_DraggingObject!);
        ForcreToEndDelay();
    }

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
