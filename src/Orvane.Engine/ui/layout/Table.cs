/*
 * Lays children out in a grid, row by row from the top left. Arrange measures each child around
 * its own position, takes the widest of each column and the tallest of each row, sizes the node to
 * the total, then walks a pen over the cells.
 */
namespace Orvane.Engine;

/// <summary>Rows and columns as large as the children in them.</summary>
public sealed class Table : Layout
{
    /// <summary>0 is one endless row.</summary>
    public int Columns { get; set; } = 1;

    public Vector2 Gap { get; set; }

    /// <summary>Where a smaller child sits in its cell: one of <see cref="Pivots"/>.</summary>
    public Vector2 CellAlign { get; set; } = Pivots.Center;

    /// <summary>
    /// Made from the child's size alone, so moving a child without resizing it gives the same
    /// number.
    /// </summary>
    protected override int Footprint(Node child) => child.BoundsInParent()?.Size.GetHashCode() ?? 0;

    protected override void Arrange(List<Node> items)
    {
        items.ForEach(Settle);
        // Never below 1, so that an empty table does not divide by zero below.
        var columns = Math.Max(1, Columns > 0 ? Math.Min(Columns, items.Count) : items.Count);
        var bounds = items.ConvertAll(item => item.BoundsInParent()?.Moved(-item.Position) ?? default);
        var widths = new float[columns];
        // Rounds up, so a part-filled last row counts: 7 items in 3 columns give (7 + 2) / 3 = 3
        // rows.
        var heights = new float[(items.Count + columns - 1) / columns];
        for (var i = 0; i < items.Count; i++)
        {
            widths[i % columns] = Math.Max(widths[i % columns], bounds[i].Width);
            heights[i / columns] = Math.Max(heights[i / columns], bounds[i].Height);
        }

        Node.Size = items.Count == 0 ? default : new Vector2(widths.Sum(), heights.Sum()) + (Gap * new Vector2(columns - 1, heights.Length - 1));
        // Read after the size is set, since the box depends on it.
        var pen = Node.Box.At(Pivots.TopLeft);
        for (var i = 0; i < items.Count; i++)
        {
            var size = new Vector2(widths[i % columns], heights[i / columns]);
            // Lines up the same point of the cell and of the child's bounds, which need not be
            // centred on its position. Y points up, so a cell's lower edge is the pen less its
            // height.
            items[i].Position = new Rect(pen with { Y = pen.Y - size.Y }, size).At(CellAlign) - bounds[i].At(CellAlign);
            pen = i % columns == columns - 1 ? new Vector2(Node.Box.Left, pen.Y - size.Y - Gap.Y) : pen with { X = pen.X + size.X + Gap.X };
        }
    }
}
