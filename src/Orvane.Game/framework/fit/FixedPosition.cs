namespace Orvane.Game;

/// <summary>Moves its node once towards a screen edge, by the pixels that the screen has beyond the design size, and leaves.</summary>
public sealed class FixedPosition : SObject
{
    [Bind] float m_StartDelay;
    [Bind] bool m_IsAutoStart = true;
    [Bind] kTYPE m_Type;

    public enum kTYPE { None, Top, Bottom, HalfTop, HalfBottom, Left, Right }

    /// <summary>No desktop screen has one.</summary>
    public bool IsNotch() => false;

    public void UpdateNotch() { }

    public void UpdateFixedPosition()
    {
        UpdatePosition();
        DisposeObject();
    }

    public void UpdatePosition(kTYPE type)
    {
        m_Type = type;
        UpdatePosition();
        DisposeObject();
    }

    public void UpdatePosition() => Node.Position = EdgeShift.Shifted(Node.Position, (int)m_Type);

    /// <summary>The node stays where it has been moved to.</summary>
    public override void DisposeObject() => Remove();

    protected override void OnCreate()
    {
        if (m_IsAutoStart && m_StartDelay == 0)
            UpdateFixedPosition();
        else if (m_IsAutoStart)
            After(m_StartDelay, UpdateFixedPosition);
    }
}

/// <summary>The shift of both position components; their kinds share the numbers None 0 to Right 6.</summary>
static class EdgeShift
{
    public static Vector2 Shifted(Vector2 position, int kind) => position + GameManager.Instance.FixPixel * (GameManager.Instance.ScreenOrientation, kind) switch
    {
        (ScreenOrientation.Portrait, 1) or (ScreenOrientation.Landscape, 6) => 1,
        (ScreenOrientation.Portrait, 2) or (ScreenOrientation.Landscape, 5) => -1,
        (ScreenOrientation.Portrait, 3) => 0.5f,
        (ScreenOrientation.Portrait, 4) => -0.5f,
        _ => 0,
    };
}

/// <summary>Keeps a sliding node left of its parent's origin.</summary>
public sealed class DragFixedPosition : SObject
{
    [Bind] Widget m_Widget = null!;

    Vector2 m_OriginPosition;

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    protected override void OnStart() => m_OriginPosition = Node.Position;

    protected override void OnLateUpdate()
    {
        if (Node.X >= 0)
            Node.Position = m_OriginPosition with { X = m_OriginPosition.X - m_Widget.Width };
    }
}
