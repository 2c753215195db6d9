namespace Orvane.Engine;

/// <summary>Equal cells, filled row by row from the top left; each child is centred in its cell.</summary>
public sealed class Grid : Layout
{
    public Vector2 Cell { get; set; } = new(100);

    /// <summary>0 is one endless row.</summary>
    public int Columns { get; set; }

    /// <summary>With this it fills column by column instead.</summary>
    public int Rows { get; set; }

    protected override void Arrange(List<Node> items)
    {
        var perLine = Math.Max(1, Math.Min(items.Count, Rows > 0 ? Rows : Columns > 0 ? Columns : int.MaxValue));
        var lines = (items.Count + perLine - 1) / perLine;
        Node.Size = items.Count == 0 ? default : Cell * (Rows > 0 ? new Vector2(lines, perLine) : new Vector2(perLine, lines));
        var corner = Node.Box.At(Pivots.TopLeft);
        for (var i = 0; i < items.Count; i++)
        {
            var (column, row) = Rows > 0 ? (i / perLine, i % perLine) : (i % perLine, i / perLine);
            items[i].Position = corner + (Cell * new Vector2(column + 0.5f, -row - 0.5f)) - (items[i].Box.Center * items[i].Scale);
        }
    }
}
