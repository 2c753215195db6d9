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
