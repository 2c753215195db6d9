namespace Orvane.Engine;

/// <summary>Orders and clips what lies below its node.</summary>
public sealed class Panel : Component
{
    /// <summary>Higher draws above lower, across the whole scene. A panel that was never given a depth draws in its place in the tree.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            HasOwnDepth = true;
            Node.Invalidate();
        }
    }

    public bool HasOwnDepth { get; private set; }

    /// <summary>Ranks before <see cref="Depth"/>.</summary>
    public int SortingOrder { get; set => Change(out field, value); }

    public float Alpha { get => Node.Alpha; set => Node.Alpha = value; }

    /// <summary>Children are cut off at <see cref="ClipBox"/>, for drawing and for the pointer.</summary>
    public bool Clips { get; set => Change(out field, value); }

    public Vector2 ClipOffset { get; set => Change(out field, value); }

    /// <summary>The width and height over which the clipped edges fade.</summary>
    public Vector2 Softness { get; set => Change(out field, value); }

    public Rect ClipBox => Node.Box.Moved(ClipOffset);

    void Change<T>(out T slot, T value)
    {
        slot = value;
        Node.Invalidate();
    }
}
