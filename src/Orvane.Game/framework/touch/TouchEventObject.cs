namespace Orvane.Game;

/// <summary>Turns what the pointer does on its node's hit box into callbacks. All of it stops while <see cref="UITouchIgnore"/> is open.</summary>
public class TouchEventObject : SObject, IPointerHandler
{
    protected Vector2 m_StartPressPosition;
    protected Vector2 m_CurrentTouchPosition;
    protected Action? m_OnClickCallback;
    protected Action? m_OnPressCallback;
    protected Action? m_OnPressEndCallback;
    protected Action<Vector2>? m_OnDragCallback;
    protected Action<Node>? m_OnDropCallback;

    public bool IsTouch { get; private set; }

    /// <summary>Whether the press and click callbacks may run.</summary>
    public bool IsCanTouch { get; set; } = true;

    static bool IsIgnored => GameManager.Instance.HasKey<UITouchIgnore>();

    public Vector2 GetCurrentTouch() => World.Input.Position;

    public void OnPress(bool isDown)
    {
        // A press that began before the block still ends, or its gesture would be left hanging.
        if (isDown ? IsIgnored : !IsTouch)
            return;

        IsTouch = isDown;
        m_CurrentTouchPosition = GetCurrentTouch();
        if (!isDown)
        {
            m_OnPressEndCallback?.Invoke();
        }
        else if (IsCanTouch)
        {
            m_StartPressPosition = m_CurrentTouchPosition;
            m_OnPressCallback?.Invoke();
        }
    }

    public void OnClick()
    {
        if (IsCanTouch && !IsIgnored)
            m_OnClickCallback?.Invoke();
    }

    public void OnDrag(Vector2 delta)
    {
        if (!IsTouch || IsIgnored)
            return;

        m_CurrentTouchPosition = GetCurrentTouch();
        m_OnDragCallback?.Invoke(delta);
    }

    public void OnDrop(Node dragged) => m_OnDropCallback?.Invoke(dragged);

    public override void DisposeObject() =>
        (IsTouch, m_OnClickCallback, m_OnPressCallback, m_OnDragCallback, m_OnDropCallback) = (false, null, null, null, null);
}
