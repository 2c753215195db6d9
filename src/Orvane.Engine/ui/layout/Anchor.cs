namespace Orvane.Engine;

/// <summary>
/// Keeps a node at distances from the edges of its parent's box; two opposite edges stretch it. Plain groups are looked through,
/// to the nearest ancestor that has a size. With a <see cref="Target"/> the distances are from that node's edges, inwards.
/// </summary>
public sealed class Anchor : Component
{
    bool applying;

    public float? Left { get; set; }
    public float? Right { get; set; }
    public float? Top { get; set; }
    public float? Bottom { get; set; }

    /// <summary>The same distance from all four edges.</summary>
    public float Inset { set => Left = Right = Top = Bottom = value; }

    public Node? Target
    {
        get;
        set
        {
            field?.Resized -= Apply;
            field = value;
            field?.Resized += Apply;
        }
    }

    /// <summary>Runs by itself when a box involved changes size. Call it after changing the distances or moving the target.</summary>
    public void Apply()
    {
        if (applying || !Enabled || Frame() is not { } frame)
            return;

        applying = true;
        Node.Size = new Vector2(
            Left is { } left && Right is { } right ? Math.Max(0, frame.Width - left - right) : Node.Width,
            Top is { } top && Bottom is { } bottom ? Math.Max(0, frame.Height - top - bottom) : Node.Height);
        var box = Node.Box;
        Node.Position = new Vector2(
            (frame.Left + Left - box.Left) ?? (frame.Right - Right - box.Right) ?? Node.X,
            (frame.Top - Top - box.Top) ?? (frame.Bottom + Bottom - box.Bottom) ?? Node.Y);
        applying = false;
    }

    protected override void OnAttach() => Node.Resized += Apply;

    protected internal override void OnLoaded() => Apply();

    Rect? Frame()
    {
        if (Target is not null)
            return Matrix3x2.Invert(Node.Parent!.WorldMatrix, out var toParent) ? Target.Box.Transformed(Target.WorldMatrix * toParent) : null;

        var sized = Node.Parent;
        while (sized?.Size == Vector2.Zero)
            sized = sized.Parent;
        return sized?.Box;
    }
}
