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
