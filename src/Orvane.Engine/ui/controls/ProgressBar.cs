namespace Orvane.Engine;

/// <summary>A value from 0 to 1, shown by filling <see cref="Foreground"/> and moving <see cref="Thumb"/> along the node's box.</summary>
public class ProgressBar : Component
{
    float value;

    public List<Action> OnChange { get; } = [];

    /// <summary>By default the sprite on its child "Fill".</summary>
    public ImageWidget? Foreground { get; set; }

    /// <summary>By default its child "Thumb".</summary>
    public Node? Thumb { get; set; }

    /// <summary>With 2 or more, the number of values it can take.</summary>
    public int Steps { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                HitBox.Run(OnChange);
        }
    }

    /// <summary>From the empty end to the full one, in the node's space.</summary>
    protected virtual (Vector2 From, Vector2 To) Track => Foreground?.FillFrom switch
    {
        FillFrom.Right => (Node.Box.At(Pivots.Right), Node.Box.At(Pivots.Left)),
        FillFrom.Top => (Node.Box.At(Pivots.Top), Node.Box.At(Pivots.Bottom)),
        FillFrom.Bottom => (Node.Box.At(Pivots.Bottom), Node.Box.At(Pivots.Top)),
        _ => (Node.Box.At(Pivots.Left), Node.Box.At(Pivots.Right)),
    };

    public void SetSilently(float amount)
    {
        amount = float.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, 1);
        value = Steps > 1 ? MathF.Round(amount * (Steps - 1)) / (Steps - 1) : amount;
        ShowValue();
    }

    protected override void OnAttach() => Node.Resized += ShowValue;

    protected internal override void OnLoaded()
    {
        Foreground ??= Node.Find("Fill")?.Get<ImageWidget>();
        Thumb ??= Node.Find("Thumb");
        ShowValue();
    }

    protected virtual void ShowValue()
    {
        Foreground?.FillAmount = value;
        Thumb?.Position = Vector2.Lerp(Track.From, Track.To, value);
    }
}

/// <summary>A progress bar that the pointer sets. Its node needs a hit box.</summary>
public class Slider : ProgressBar, IPointerHandler
{
    void IPointerHandler.OnPress(bool isDown)
    {
        if (isDown)
            Follow();
    }

    void IPointerHandler.OnDrag(Vector2 delta) => Follow();

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.GetOrAdd<HitBox>().Scrolls = false;
    }

    void Follow()
    {
        var (from, to) = Track;
        Value = Vector2.Dot(Node.ToLocal(World.Input.WorldPosition) - from, to - from) / (to - from).LengthSquared();
    }
}

/// <summary>A slider whose thumb shows how much of a list is in view. It runs from the top or the left along its longer side.</summary>
public sealed class ScrollBar : Slider
{
    const float ShortestThumb = 28;

    /// <summary>The thumb's share of the bar.</summary>
    public float BarSize
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            ShowValue();
        }
    } = 1;

    protected override (Vector2 From, Vector2 To) Track
    {
        get
        {
            var travel = (Node.Size - ThumbSize) / 2 * new Vector2(1, -1);
            return (Node.Box.Center - travel, Node.Box.Center + travel);
        }
    }

    Vector2 ThumbSize => Node.Height > Node.Width
        ? new Vector2(Node.Width, Math.Max(ShortestThumb, Node.Height * BarSize))
        : new Vector2(Math.Max(ShortestThumb, Node.Width * BarSize), Node.Height);

    protected override void ShowValue()
    {
        Thumb?.Size = ThumbSize;
        base.ShowValue();
    }
}
