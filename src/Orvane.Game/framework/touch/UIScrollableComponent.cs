namespace Orvane.Game;

/// <summary>A board larger than the screen that moves with drags, within limits, over a background that moves more slowly.</summary>
public sealed class UIScrollableComponent : TouchEventObject, IScrollable
{
    const float kWHEEL_PIXELS = 90;

    [Bind] float m_DistanceRatio = 1;
    [Bind] int m_LeftLimitX, m_RightLimitX, m_DownLimitY, m_UpLimitY;
    [Bind] kDIRECTION m_Direction;
    [Bind] Node? m_RootOfBG;
    [Bind] Picture? m_BGTexture;

    public enum kDIRECTION { HORIZON, VERTICAL, FREE }

    /// <summary>The largest x the board may take.</summary>
    public int LeftLimitX => m_LeftLimitX;

    /// <summary>The smallest x the board may take. A board that lays its own content out works it out from that.</summary>
    public int RightLimitX { get => m_RightLimitX; set => m_RightLimitX = value; }

    public int DownLimit => m_DownLimitY;
    public int UpLimit => m_UpLimitY;

    float Parallax => m_BGTexture is null || Node.Width == 0 ? 0 : m_BGTexture.Width / 4 / Node.Width;

    public void OnDragUI(Vector2 delta)
    {
        var (to, step) = (Node.Position + (delta / m_DistanceRatio), delta / m_DistanceRatio);
        if (m_Direction == kDIRECTION.VERTICAL)
            Node.Position = new Vector2(0, to.Y > m_UpLimitY ? m_UpLimitY : Math.Max(to.Y, m_DownLimitY));
        else if (m_Direction == kDIRECTION.HORIZON)
        {
            Node.Position = new Vector2(Held(to.X, 1), 0);
            m_RootOfBG?.Position = new Vector2(Held(m_RootOfBG.X + (Parallax * step.X), Parallax), 0);
        }
        else if (to.X <= m_LeftLimitX && to.X >= m_RightLimitX && to.Y <= m_UpLimitY && to.Y >= m_DownLimitY)
            Node.Position = to;
    }

    public void ResetDragablePosition()
    {
        Node.Position = default;
        m_RootOfBG?.Position = default;
    }

    /// <summary>Only a horizontal board keeps to its limits here.</summary>
    public void ResetDragablePosition(float pos_x, float pos_y)
    {
        if (m_Direction != kDIRECTION.HORIZON)
        {
            Node.Position = new Vector2(m_Direction == kDIRECTION.FREE ? pos_x : 0, pos_y);
            return;
        }

        Node.Position = new Vector2(pos_x < m_RightLimitX ? m_RightLimitX : Math.Min(pos_x, m_LeftLimitX), 0);
        m_RootOfBG?.Position = Node.Position * Parallax;
    }

    /// <summary>A dragged x within the limits scaled by <paramref name="scale"/>; the left limit is tried first.</summary>
    float Held(float x, float scale) => x > scale * m_LeftLimitX ? scale * m_LeftLimitX : Math.Max(x, scale * m_RightLimitX);

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    // The board takes the wheel only: drags reach it as messages, its own or those its slots forward.
    bool IScrollable.Accepts(Vector2 direction) => !World.Input.IsHeld;

    void IScrollable.BeginDrag() { }

    void IScrollable.Drag(Vector2 delta) { }

    void IScrollable.EndDrag() { }

    void IScrollable.Wheel(float notches) =>
        m_OnDragCallback?.Invoke(notches * kWHEEL_PIXELS * (m_Direction == kDIRECTION.HORIZON ? Vector2.UnitX : -Vector2.UnitY));

    protected override void OnCreate() => (m_OnDragCallback, IsCanTouch) = (OnDragUI, true);
}

/// <summary>Passes the drags on its hit box to the board on screen.</summary>
public sealed class UIScrollableScrollView : SObject, IPointerHandler
{
    UIScrollableComponent? m_ScrollableComponent;

    public void OnDrag(Vector2 delta)
    {
        if (TutorialManager.IsShown)
            return;
        m_ScrollableComponent?.m_OnDragCallback?.Invoke(delta);
    }

    public override void DisposeObject() => m_ScrollableComponent = null;

    protected override void OnEnable() => m_ScrollableComponent = World.FindActive<UIScrollableComponent>();
}
