namespace Orvane.Engine;

public enum ScrollDirection { Vertical, Horizontal, Both }

/// <summary>
/// A window, its node's box, onto <see cref="Content"/>. Drags that begin on anything inside it move it, and so does the wheel.
/// Disabled, it takes no input but still goes where code sends it.
/// </summary>
public sealed class ScrollView : Component, IScrollable
{
    const float WheelPixels = 110, Friction = 3.2f, OverpullShare = 0.4f, ReturnStrength = 14, RestSpeed = 12, BarThickness = 5;

    Vector2 velocity, dragged;
    (Vector2 Target, float Strength, Action? Done)? spring;
    long restingVersion = -1;
    bool isPlaced, isHeldPast;

    public List<Action> OnMove { get; } = [];
    public List<Action> OnDragStart { get; } = [];
    public List<Action> OnDragEnd { get; } = [];

    /// <summary>With <see cref="Snaps"/>: it has chosen a new <see cref="Centered"/>.</summary>
    public List<Action> OnCenter { get; } = [];

    public Node Content { get; private set; } = null!;
    public Panel Panel { get; private set; } = null!;
    public ScrollDirection Direction { get; set; }

    /// <summary>Where <see cref="ResetPosition"/> goes, and where content that is smaller than the view rests.</summary>
    public Vector2 ContentPivot { get; set; } = Pivots.TopLeft;

    /// <summary>Room kept around the content at both ends.</summary>
    public float Padding { get; set; }

    /// <summary>Stands in for the content's real bounds, in its own space, for lists that reuse a few rows.</summary>
    public Rect? VirtualBounds { get; set; }

    /// <summary>A bar thumb of this share of the track, whatever the content's length; null sizes it by the content.</summary>
    public float? BarSize { get; set; }

    /// <summary>False lets it run past the content without end.</summary>
    public bool Bounded { get; set; } = true;

    /// <summary>After a drag it comes to rest with one of <see cref="SnapItems"/> in the middle.</summary>
    public bool Snaps { get; set; }

    public Node? Centered { get; private set; }
    public ScrollBar? Bar { get; private set; }
    public bool IsDragging { get; private set; }
    public bool IsMoving => IsDragging || spring is not null || velocity != default;

    /// <summary>Gives it a thin bar along its right or bottom edge, shown when there is more than fits.</summary>
    public bool HasBar { get; set; }

    /// <summary>The position of <see cref="Content"/>. Setting it ends any motion.</summary>
    public Vector2 Offset
    {
        get => Content.Position;
        set
        {
            Stop();
            isPlaced = true;
            MoveTo(value);
        }
    }

    /// <summary>How far it is scrolled: 0 at the left or top, 1 at the right or bottom.</summary>
    public Vector2 Amount
    {
        get
        {
            var limits = Limits();
            return new Vector2(Share(limits.Right - Offset.X, limits.Width), Share(Offset.Y - limits.Bottom, limits.Height));
        }
        set => Offset = OffsetAt(value);
    }

    public bool CanScroll => Limits().Size is { X: > 0.5f } or { Y: > 0.5f };

    /// <summary>The children of the content, or of the one layout that it holds.</summary>
    public IEnumerable<Node> SnapItems =>
        (Content.Children is [var only] && only.Get<Layout>() is not null ? only : Content).Children.Where(child => child.Active);

    Vector2 Axes => Direction switch { ScrollDirection.Vertical => Vector2.UnitY, ScrollDirection.Horizontal => Vector2.UnitX, _ => Vector2.One };

    public void ResetPosition() => Amount = new Vector2(ContentPivot.X, 1 - ContentPivot.Y);

    public void Stop() => (velocity, spring, isHeldPast) = (default, null, false);

    /// <summary>The offset at which <see cref="Amount"/> has this value.</summary>
    public Vector2 OffsetAt(Vector2 amount) => Limits().At(new Vector2(1 - amount.X, amount.Y));

    /// <summary>The nearest offset at which a node inside it lies at a point of the view, such as <see cref="Pivots.Top"/>.</summary>
    public Vector2 OffsetShowing(Node target, Vector2 where) => Clamp(OffsetPutting(target, where));

    /// <summary>The same for a box in the space of a node inside it, such as an item of a <see cref="Recycler"/> that has no node yet.</summary>
    public Vector2 OffsetShowing(Node space, Rect box, Vector2 where) => Clamp(OffsetPutting(space, box, where));

    /// <summary>The offset at which a node inside it lies at a point of the view, even where that is past the ends of the content.</summary>
    public Vector2 OffsetPutting(Node target, Vector2 where)
    {
        Layout.Settle(Content);
        return OffsetPutting(target.Parent!, target.BoundsInParent() ?? new Rect(target.Position, default), where);
    }

    Vector2 OffsetPutting(Node space, Rect box, Vector2 where)
    {
        Layout.Settle(Content);
        return Offset + ((Panel.ClipBox.At(where) - Node.ToLocal(space.ToWorld(box.At(where)))) * Axes);
    }

    /// <summary>Glides to an offset, kept within its limits. A strength of 8 takes about half a second.</summary>
    public void SpringTo(Vector2 offset, float strength = 8, Action? done = null) =>
        (velocity, spring, isPlaced, isHeldPast) = (default, (offset, strength, done), true, false);

    /// <summary>Glides to an offset even past the ends of the content, and stays there until it is dragged or scrolled.</summary>
    public void SpringPast(Vector2 offset, float strength = 8, Action? done = null)
    {
        SpringTo(offset, strength, done);
        isHeldPast = true;
    }

    public void CenterOn(Node target, float strength = 8, Action? done = null)
    {
        SpringTo(OffsetShowing(target, Pivots.Center), strength, done);
        if (Centered == target)
            return;

        Centered = target;
        HitBox.Run(OnCenter);
    }

    bool IScrollable.Accepts(Vector2 direction) => Enabled && (!Bounded || CanScroll) && Direction switch
    {
        ScrollDirection.Vertical => Math.Abs(direction.Y) * 2 >= Math.Abs(direction.X),
        ScrollDirection.Horizontal => Math.Abs(direction.X) * 2 >= Math.Abs(direction.Y),
        _ => true,
    };

    void IScrollable.BeginDrag()
    {
        Stop();
        IsDragging = true;
        HitBox.Run(OnDragStart);
    }

    void IScrollable.Drag(Vector2 delta)
    {
        if (!IsLive)
            return;

        delta = (Node.ToLocal(delta * World.Camera.Size) - Node.ToLocal(default)) * Axes;
        dragged += delta;
        var withinLimits = Clamp(Offset + delta) - Clamp(Offset);
        MoveTo(Offset + withinLimits + ((delta - withinLimits) * OverpullShare));
    }

    void IScrollable.EndDrag()
    {
        IsDragging = false;
        if (Snaps)
            SnapTowards(Vector2.Clamp(velocity / Friction, -Node.Size / 2, Node.Size / 2));
        else if (Clamp(Offset) != Offset)
            SpringTo(Offset, ReturnStrength);
        HitBox.Run(OnDragEnd);
    }

    void IScrollable.Wheel(float notches)
    {
        var step = notches * (Direction == ScrollDirection.Horizontal ? Vector2.UnitX : -Vector2.UnitY);
        if (Snaps && SnapItems.FirstOrDefault()?.BoundsInParent() is { } item)
            SnapTowards(step * item.Size);
        else
            SpringTo(Clamp((spring?.Target ?? Offset) + (step * WheelPixels)), ReturnStrength);
    }

    protected override void OnAttach()
    {
        Panel = Node.GetOrAdd<Panel>();
        Panel.Clips = true;
        Node.GetOrAdd<HitBox>();
        Content = new Node("Content", Node);
        Node.Add(new Motor(this));
    }

    protected internal override void OnLoaded()
    {
        if (!HasBar)
            return;

        var node = new Node("ScrollBar", Node) { Size = new Vector2(BarThickness) };
        var anchor = node.Add(Direction == ScrollDirection.Horizontal ? new Anchor { Left = 8, Right = 8, Bottom = 1 } : new Anchor { Top = 8, Bottom = 8, Right = 1 });
        var bar = Bar = node.Add<ScrollBar>();
        node.Get<HitBox>()!.Reach = new Vector2(6);
        bar.Thumb = new Node("Thumb", node);
        bar.Thumb.Add<Sprite>().SpriteName = "scroll-thumb";
        bar.OnChange.Add(() => Amount = new Vector2(bar.Value));
        anchor.Apply();
    }

    static float Share(float part, float whole) => whole > 0 ? Math.Clamp(part / whole, 0, 1) : 0;

    /// <summary>The offsets it may rest at.</summary>
    Rect Limits()
    {
        Layout.Settle(Content);
        if ((VirtualBounds ?? Content.ContentBounds()) is not { } bounds)
            return default;

        bounds = bounds.Transformed(Matrix3x2.CreateScale(Content.Scale)).Grown(Axes * Padding);
        var view = Panel.ClipBox;
        var slack = Vector2.Max(view.Size - bounds.Size, default);
        return Rect.Between((view.Max - bounds.Max - (slack * (Vector2.One - ContentPivot))) * Axes, (view.Min - bounds.Min + (slack * ContentPivot)) * Axes);
    }

    Vector2 Clamp(Vector2 offset) => Bounded && Limits() is var limits ? Vector2.Min(Vector2.Max(offset, limits.Min), limits.Max) : offset;

    void SnapTowards(Vector2 travel)
    {
        var middle = Node.ToWorld(Panel.ClipBox.Center - travel);
        if (SnapItems.MinBy(item => ((item.WorldBox.Center - middle) * Axes).LengthSquared()) is { } nearest)
            CenterOn(nearest);
    }

    void MoveTo(Vector2 offset)
    {
        if (Content.Position == offset)
            return;

        Content.Position = offset;
        HitBox.Run(OnMove);
    }

    void Advance(float seconds)
    {
        if (!IsMoving && restingVersion == World.Version)
            return;

        if (!isPlaced)
            ResetPosition();
        if (IsDragging)
        {
            velocity = Vector2.Lerp(velocity, dragged / seconds, 0.4f);
            dragged = default;
        }
        else if (spring is var (target, strength, done))
        {
            Glide(isHeldPast ? target : Clamp(target), strength, seconds, done);
        }
        else if (!isHeldPast && Clamp(Offset) != Offset)
        {
            // Thrown past an end it bounces back; when the content changed under it, it is simply put right.
            if (velocity == default)
                MoveTo(Clamp(Offset));
            else
                SpringTo(Offset, ReturnStrength);
        }
        else if (velocity != default)
        {
            MoveTo(Offset + (velocity * seconds));
            velocity = velocity.Length() < RestSpeed ? default : velocity * MathF.Exp(-Friction * seconds);
        }

        ShowBar();
        restingVersion = World.Version;
    }

    void Glide(Vector2 target, float strength, float seconds, Action? done)
    {
        var arrived = Vector2.Distance(Offset, target) < 0.5f;
        if (arrived)
            spring = null;
        MoveTo(arrived ? target : Vector2.Lerp(Offset, target, 1 - MathF.Exp(-strength * seconds)));
        if (arrived)
            done?.Invoke();
    }

    void ShowBar()
    {
        if (Bar is null)
            return;

        var axis = Direction == ScrollDirection.Horizontal ? 0 : 1;
        Bar.Node.Active = CanScroll;
        Bar.BarSize = BarSize ?? Node.Size[axis] / (Node.Size[axis] + Limits().Size[axis]);
        Bar.SetSilently(Amount[axis]);
    }

    /// <summary>Apart from the view, so that springs run on while the view is switched off.</summary>
    sealed class Motor(ScrollView view) : Component
    {
        protected override void OnLateUpdate() => view.Advance(World.RealDelta);
    }
}
