namespace Orvane.Engine;

/// <summary>
/// Places its node's active children, and gives the node the size they take, around its pivot. It lays out by itself
/// late in a frame in which the children changed; call <see cref="Reposition"/> to have the result at once.
/// </summary>
public abstract class Layout : Component
{
    readonly List<Node> items = [];
    long seenVersion = -1;
    int seenChildren;

    public List<Action> OnReposition { get; } = [];

    /// <summary>Without this or <see cref="Sort"/>, children keep their order in the tree. Names that are numbers sort as numbers.</summary>
    public bool SortByName { get; set; }

    public Comparison<Node>? Sort { get; set; }

    /// <summary>The active children in the order of the last layout.</summary>
    public IReadOnlyList<Node> Items => items;

    public void Reposition()
    {
        items.Clear();
        var shown = Node.Children.Where(child => child.Active);
        var order = Sort ?? (SortByName ? CompareNames : null);
        items.AddRange(order is null ? shown : shown.Order(Comparer<Node>.Create(order)));
        Arrange(items);
        seenChildren = Signature();
        HitBox.Run(OnReposition);
    }

    /// <summary>Brings the layouts at and below a node up to date, innermost first.</summary>
    internal static void Settle(Node node)
    {
        var layout = node.Get<Layout>();
        if (layout is not Grid && (layout is not null || node.Size == default))
        {
            var children = node.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].Active)
                    Settle(children[i]);
            }
        }

        if (layout is { Enabled: true } && layout.Signature() != layout.seenChildren)
            layout.Reposition();
    }

    protected abstract void Arrange(List<Node> items);

    /// <summary>What about a child, besides its being there, calls for a new layout.</summary>
    protected virtual int Footprint(Node child) => 0;

    protected override void OnEnable() => Reposition();

    protected override void OnLateUpdate()
    {
        if (seenVersion == World.Version)
            return;

        Settle(Node);
        seenVersion = World.Version;
    }

    static int CompareNames(Node a, Node b) =>
        long.TryParse(a.Name, out var x) && long.TryParse(b.Name, out var y) ? x.CompareTo(y) : string.CompareOrdinal(a.Name, b.Name);

    int Signature()
    {
        var (hash, children) = (new HashCode(), Node.ChildList);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true } child)
                hash.Add(HashCode.Combine(child, child.Name, child.Position, Footprint(child)));
        }

        return hash.ToHashCode();
    }
}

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

/// <summary>Rows and columns as large as the children in them.</summary>
public sealed class Table : Layout
{
    /// <summary>0 is one endless row.</summary>
    public int Columns { get; set; } = 1;

    public Vector2 Gap { get; set; }

    /// <summary>Where a smaller child sits in its cell: one of <see cref="Pivots"/>.</summary>
    public Vector2 CellAlign { get; set; } = Pivots.Center;

    protected override int Footprint(Node child) => child.BoundsInParent()?.Size.GetHashCode() ?? 0;

    protected override void Arrange(List<Node> items)
    {
        items.ForEach(Settle);
        var columns = Math.Max(1, Columns > 0 ? Math.Min(Columns, items.Count) : items.Count);
        var bounds = items.ConvertAll(item => item.BoundsInParent()?.Moved(-item.Position) ?? default);
        var widths = new float[columns];
        var heights = new float[(items.Count + columns - 1) / columns];
        for (var i = 0; i < items.Count; i++)
        {
            widths[i % columns] = Math.Max(widths[i % columns], bounds[i].Width);
            heights[i / columns] = Math.Max(heights[i / columns], bounds[i].Height);
        }

        Node.Size = items.Count == 0 ? default : new Vector2(widths.Sum(), heights.Sum()) + (Gap * new Vector2(columns - 1, heights.Length - 1));
        var pen = Node.Box.At(Pivots.TopLeft);
        for (var i = 0; i < items.Count; i++)
        {
            var size = new Vector2(widths[i % columns], heights[i / columns]);
            items[i].Position = new Rect(pen with { Y = pen.Y - size.Y }, size).At(CellAlign) - bounds[i].At(CellAlign);
            pen = i % columns == columns - 1 ? new Vector2(Node.Box.Left, pen.Y - size.Y - Gap.Y) : pen with { X = pen.X + size.X + Gap.X };
        }
    }
}
