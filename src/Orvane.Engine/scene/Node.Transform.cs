namespace Orvane.Engine;

// Space is in design pixels with y up; the world's origin is the centre of the screen.
public sealed partial class Node
{
    /// <summary>Its size or pivot has changed.</summary>
    public event Action? Resized;

    /// <summary>Where its pivot lies in its parent's space.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Degrees about the vertical axis, as a card turns: 90 is edge on, 180 mirrored.</summary>
    public float Turn { get; set => Change(ref field, value); }

    /// <summary>Multiplies the opacity of everything on and below this node. What is fully transparent cannot be hit.</summary>
    public float Alpha { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Within a panel, things draw in tree order unless this lifts or lowers a node together with all below it.</summary>
    public int Order { get; set => Change(ref field, value); }

    /// <summary>
    /// Promises that nothing below it reaches outside its box, so that while the box lies wholly outside what clips it, neither it nor
    /// anything below it is drawn or hit. Long scrolling lists of tiles use it.
    /// </summary>
    public bool KeepsChildrenInBox { get; set => Change(ref field, value); }

    /// <summary>The box that its widget draws in, its hit box covers, its panel clips to and its children anchor to. Zero for a plain group.</summary>
    public Vector2 Size { get; set => Resize(ref field, value); }

    /// <summary>The point of the box that sits at <see cref="Position"/>: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; set => Resize(ref field, value); } = Pivots.Center;

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>Its box in its own space.</summary>
    public Rect Box => new(-Size * Pivot, Size);

    /// <summary>The upright box around it in world space.</summary>
    public Rect WorldBox => Box.Transformed(WorldMatrix);

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var scaleX = Turn == 0 ? Scale.X : Scale.X * MathF.Cos(float.DegreesToRadians(Turn));
            var matrix = new Matrix3x2(scaleX, 0, 0, Scale.Y, 0, 0);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>How a button answers the pointer. It changes the drawing only, so that game code keeps <see cref="Scale"/> and <see cref="Alpha"/> to itself.</summary>
    internal (float Scale, float Alpha) Look { get; set => Change(ref field, value); } = (1, 1);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public void ResetTransform() => (Position, Scale, Rotation, Turn) = (Vector2.Zero, Vector2.One, 0, 0);

    /// <summary>The box around everything shown below this node, in this node's space; null when there is nothing.</summary>
    public Rect? ContentBounds()
    {
        Rect? bounds = null;
        foreach (var child in children)
            child.Enclose(Matrix3x2.Identity, ref bounds);
        return bounds;
    }

    /// <summary>Its own box when it has one, else <see cref="ContentBounds"/>; in its parent's space.</summary>
    public Rect? BoundsInParent()
    {
        Rect? bounds = null;
        Enclose(Matrix3x2.Identity, ref bounds);
        return bounds;
    }

    internal void Reanchor()
    {
        Get<Anchor>()?.Apply();
        if (Size == Vector2.Zero)
            ReanchorChildren();
    }

    void Enclose(Matrix3x2 toSpace, ref Rect? bounds)
    {
        if (!active)
            return;

        var matrix = LocalMatrix * toSpace;
        if (Size != Vector2.Zero)
        {
            var box = Box.Transformed(matrix);
            bounds = bounds?.Union(box) ?? box;
            return;
        }

        foreach (var child in children)
            child.Enclose(matrix, ref bounds);
    }

    void ReanchorChildren()
    {
        foreach (var child in children)
            child.Reanchor();
    }

    void Resize(ref Vector2 slot, Vector2 value)
    {
        if (slot == value)
            return;

        Change(ref slot, value);
        ReanchorChildren();
        Resized?.Invoke();
    }

    void SetWorldMatrix(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent!.WorldMatrix, out var inverse))
            return;

        var local = world * inverse;
        var mirror = local.GetDeterminant() < 0 ? -1 : 1;
        Position = local.Translation;
        Turn = 0;
        Rotation = float.RadiansToDegrees(MathF.Atan2(-local.M21, local.M22));
        Scale = new Vector2(mirror * new Vector2(local.M11, local.M12).Length(), new Vector2(local.M21, local.M22).Length());
    }
}
