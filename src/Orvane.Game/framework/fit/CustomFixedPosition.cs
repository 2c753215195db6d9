namespace Orvane.Game;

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
