namespace Orvane.Engine;

/// <summary>
/// Stands, inside a scroll view, for a long list of items that each have a box in this node's space; only the items within the view and
/// <see cref="Margin"/> around it have nodes. An item that scrolls away hands its node back, and one that comes near is given one, so a
/// list of thousands costs what a screenful does. Set up as a grid (<see cref="SetCells"/>) it fills rows of <see cref="Columns"/> equal
/// cells from the top left and sizes its node around them, as <see cref="Grid"/> does.
/// </summary>
public sealed class Recycler : Component
{
    readonly List<Rect> boxes = [];
    readonly Dictionary<int, Node> shown = [];
    readonly List<int> leaving = [];
    ScrollView? view;
    Rect seen;

    /// <summary>Gives an item its node, under this one; null leaves the item empty.</summary>
    public Func<int, Node?>? Make { get; set; }

    /// <summary>Takes back the node of an item that left.</summary>
    public Action<int, Node>? Release { get; set; }

    public Vector2 Cell { get; set; } = new(100);

    public int Columns { get; set; } = 1;

    /// <summary>How far beyond the view's edges, in this node's space, items keep or get their nodes.</summary>
    public float Margin { get; set; } = 100;

    public int Count => boxes.Count;

    /// <summary>The items that have nodes now, by their place in the list.</summary>
    public IReadOnlyDictionary<int, Node> Shown => shown;

    public Rect BoxOf(int index) => boxes[index];

    public Node? NodeOf(int index) => shown.GetValueOrDefault(index);

    ScrollView? View => view ??= Attach(Node.GetInParents<ScrollView>());

    /// <summary>A grid of this many cells; every node is made again.</summary>
    public void SetCells(int count)
    {
        var columns = Math.Max(1, Math.Min(Columns, count));
        var rows = (count + columns - 1) / columns;
        Node.Size = count == 0 ? default : Cell * new Vector2(columns, rows);
        var corner = Node.Box.At(Pivots.TopLeft);
        var cells = new Rect[count];
        for (var i = 0; i < count; i++)
            cells[i] = new Rect(corner + (Cell * new Vector2(i % columns, -(i / columns) - 1)), Cell);
        SetBoxes(cells);
    }

    /// <summary>Items with boxes of their own, in this node's space. Every node is made again, unless the items are the same ones as before,
    /// perhaps moved, with others after them: then the nodes that the first ones have are kept and moved with them.</summary>
    public void SetBoxes(IEnumerable<Rect> items, bool keepNodes = false)
    {
        if (!keepNodes)
            ReleaseAll();
        boxes.Clear();
        boxes.AddRange(items);
        foreach (var (index, node) in shown)
        {
            if (index < boxes.Count)
                PlaceAt(node, boxes[index]);
        }

        Fill();
    }

    /// <summary>
    /// The items have changed places, as in a sort: the node of the item that was at a place goes with it to its new place, or back when
    /// it has none (a negative place). Then the items near the view are given nodes as ever.
    /// </summary>
    public void Move(Func<int, int> newPlace)
    {
        var moved = shown.ToList();
        shown.Clear();
        foreach (var (old, node) in moved)
        {
            var place = newPlace(old);
            if (place >= 0 && place < boxes.Count && !shown.ContainsKey(place))
            {
                shown[place] = node;
                PlaceAt(node, boxes[place]);
            }
            else
            {
                Release?.Invoke(old, node);
            }
        }

        Fill();
    }

    /// <summary>Every item near the view gets its node made again, for when what the items show has changed.</summary>
    public void Remake()
    {
        ReleaseAll();
        Fill();
    }

    /// <summary>Scrolls the view, at once, so that an item lies at a point of it such as <see cref="Pivots.Center"/>, and gives its node.</summary>
    public Node? Reveal(int index, Vector2 where)
    {
        if (index < 0 || index >= boxes.Count || View is not { } scroll)
            return null;

        scroll.Offset = scroll.OffsetShowing(Node, boxes[index], where);
        Fill();
        return NodeOf(index) ?? Place(index);
    }

    /// <summary>Gives nodes to the items near the view and takes them from the rest; it runs by itself whenever the view moves.</summary>
    public void Fill()
    {
        if (!Exists)
            return;

        var near = Near();
        seen = near;
        var pressed = World.Input.Pressed?.Node;
        leaving.Clear();
        foreach (var (index, node) in shown)
        {
            if ((index >= boxes.Count || !boxes[index].Overlaps(near)) && pressed?.IsWithin(node) != true)
                leaving.Add(index);
        }

        foreach (var index in leaving)
            Hand(index);
        for (var i = 0; i < boxes.Count; i++)
        {
            if (!shown.ContainsKey(i) && boxes[i].Overlaps(near))
                Place(i);
        }
    }

    protected override void OnLateUpdate()
    {
        if (Near() != seen)
            Fill();
    }

    /// <summary>The view with the margin around it, in this node's space; everything when there is no view.</summary>
    Rect Near()
    {
        if (View is not { } scroll)
            return new Rect(new Vector2(float.MinValue / 2), new Vector2(float.MaxValue));

        var clip = scroll.Panel.ClipBox;
        var (a, b) = (Node.ToLocal(scroll.Node.ToWorld(clip.Min)), Node.ToLocal(scroll.Node.ToWorld(clip.Max)));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b)).Grown(new Vector2(Margin));
    }

    Node? Place(int index)
    {
        if (Make?.Invoke(index) is not { } node)
            return null;

        shown[index] = node;
        PlaceAt(node, boxes[index]);
        return node;
    }

    static void PlaceAt(Node node, Rect box) => node.Position = box.Center - (node.Box.Center * node.Scale);

    void Hand(int index)
    {
        if (shown.Remove(index, out var node))
            Release?.Invoke(index, node);
    }

    void ReleaseAll()
    {
        leaving.Clear();
        leaving.AddRange(shown.Keys);
        foreach (var index in leaving)
            Hand(index);
    }

    ScrollView? Attach(ScrollView? scroll)
    {
        scroll?.OnMove.Add(Fill);
        return scroll;
    }
}
