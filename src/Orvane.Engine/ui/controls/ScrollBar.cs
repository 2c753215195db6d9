namespace Orvane.Engine;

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
