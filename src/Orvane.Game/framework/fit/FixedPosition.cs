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

/// <summary>Moves its node towards a screen edge as <see cref="FixedPosition"/> does, but stays on it and can be told again.</summary>
public sealed class CustomFixedPosition : SObject
{
    [Bind] float kSTART_DELAY;
    [Bind] bool kAUTOMATIC_START = true;
    [Bind] kTYPE m_Type;

    public enum kTYPE { None, Top, Bottom, HalfTop, HalfBottom, Left, Right }

    /// <summary>No desktop screen has one.</summary>
    public bool IsNotch() => false;

    /// <summary>A screen without a notch leaves no free space at the side to take back.</summary>
    public void UpdateNotch() { }

    public void UpdateCallBackNotch() { }

    public void UpdateFixedPosition()
    {
        UpdatePosition();
        UpdateNotch();
    }

    public void UpdatePosition(kTYPE type)
    {
        m_Type = type;
        UpdatePosition();
    }

    public void UpdatePosition() => Node.Position = EdgeShift.Shifted(Node.Position, (int)m_Type);

    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        if (kAUTOMATIC_START && kSTART_DELAY == 0)
        {
            UpdatePosition();
            UpdateNotch();
        }
        else if (kAUTOMATIC_START)
            After(kSTART_DELAY, UpdateFixedPosition);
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

/// <summary>Scales its node once by how far the screen is stretched, and leaves.</summary>
public sealed class FixedRatio : SObject
{
    [Bind] float kSTART_DELAY;
    [Bind] kTYPE m_Type;

    public enum kTYPE { FitToRatio, FitToPortrait, FitToHorizontal, FitToTablet }

    public void UpdateFixedRatio()
    {
        var ratio = GameManager.Instance.Ratio;
        Node.Scale *= m_Type switch
        {
            kTYPE.FitToRatio => ratio,
            kTYPE.FitToPortrait => new Vector2(ratio.Y),
            kTYPE.FitToHorizontal => new Vector2(ratio.X),
            kTYPE.FitToTablet => ratio with { X = Math.Min(ratio.X, ratio.Y) },
            _ => Vector2.One,
        };
        DisposeObject();
    }

    public override void DisposeObject() => Remove();

    protected override void OnCreate()
    {
        if (kSTART_DELAY == 0)
            UpdateFixedRatio();
        else
            After(kSTART_DELAY, UpdateFixedRatio);
    }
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
