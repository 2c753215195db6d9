using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Something that draws in its node's box. A node has at most one.</summary>
public abstract class Widget : Component
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>This widget's own opacity; <see cref="Node.Alpha"/> fades its children too.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    public Vector2 Size { get => Node.Size; set => Node.Size = value; }
    public float Width { get => Node.Width; set => Node.Width = value; }
    public float Height { get => Node.Height; set => Node.Height = value; }

    /// <summary>False for widgets that draw far outside their box, and so must not be culled by it.</summary>
    protected internal virtual bool StaysInBox => true;

    /// <summary>Hides all that lies under its box.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>Reads back what is drawn under it, which a canvas that records the frame does not have until it is drawn so far.</summary>
    internal virtual bool ReadsBackdrop => false;

    /// <summary>The canvas's whole matrix as <see cref="Draw"/> is given it, so that drawing need not ask the canvas.</summary>
    internal SKMatrix CanvasMatrix { get; set; }

    /// <summary>The node's box on the canvas that <see cref="Draw"/> is given.</summary>
    protected SKRect CanvasBox => Node.Box.ToCanvas();

    /// <summary>The canvas has its origin at the node's position, with y down. Restore whatever you save.</summary>
    /// <param name="alpha">The opacity of the nodes above and including its own; <see cref="Color"/> is not part of it.</param>
    protected internal abstract void Draw(SKCanvas canvas, float alpha);

    /// <summary>Asks for a redraw, if it is shown.</summary>
    protected void Invalidate()
    {
        if (Exists)
            Node.Invalidate();
    }

    /// <summary>Stores a property's value, and asks for a redraw if that changed it.</summary>
    protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;

        slot = value;
        Invalidate();
        return true;
    }
}
