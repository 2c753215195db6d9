namespace Orvane.Game;

/// <summary>Moves its node once towards a screen edge, by the pixels that the screen has beyond the design size.</summary>
public class CustomFixedPosition : SObject
{
    [Bind] float m_StartDelay;
    [Bind] bool m_IsAutoStart = true;
    [Bind] kTYPE m_Type;

    public enum kTYPE { None, Top, Bottom, HalfTop, HalfBottom, Left, Right }

    /// <summary>No desktop screen has one.</summary>
    public bool IsNotch() => false;

    public void UpdatePosition(kTYPE type)
    {
        m_Type = type;
        UpdateFixedPosition();
    }

    public void UpdateFixedPosition()
    {
        UpdatePosition();
        DisposeObject();
    }

    public void UpdatePosition() => Node.Position += GameManager.Instance.FixPixel * (GameManager.Instance.ScreenOrientation, m_Type) switch
    {
        (ScreenOrientation.Portrait, kTYPE.Top) or (ScreenOrientation.Landscape, kTYPE.Right) => 1,
        (ScreenOrientation.Portrait, kTYPE.Bottom) or (ScreenOrientation.Landscape, kTYPE.Left) => -1,
        (ScreenOrientation.Portrait, kTYPE.HalfTop) => 0.5f,
        (ScreenOrientation.Portrait, kTYPE.HalfBottom) => -0.5f,
        _ => 0,
    };

    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        if (m_IsAutoStart && m_StartDelay == 0)
            UpdateFixedPosition();
        else if (m_IsAutoStart)
            After(m_StartDelay, UpdateFixedPosition);
    }
}

/// <summary>The kind that leaves its node once it has moved it.</summary>
public sealed class FixedPosition : CustomFixedPosition
{
    public override void DisposeObject() => Remove();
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
