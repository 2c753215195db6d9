namespace Orvane.Game;

/// <summary>Inside a scroll view: spaces its children evenly along the view's axis, and hides those that are out of sight.</summary>
public class UIInfiniteScrollComponent : Component
{
    public int itemSize = 100;
    public bool cullContent = true;
    public bool hideInactive;

    /// <summary>Gets a child, its place in the list, and its position in steps of <see cref="itemSize"/>.</summary>
    public Action<Node, int, int>? onInitializeItem;

    protected readonly List<Node> mChildren = [];

    protected ScrollView? mScroll { get; private set; }
    protected int Axis => mScroll!.Direction == ScrollDirection.Horizontal ? 0 : 1;

    /// <summary>Lists run rightwards or downwards.</summary>
    protected Vector2 Step => Axis == 0 ? new Vector2(itemSize, 0) : new Vector2(0, -itemSize);

    /// <summary>What the scroll view shows, in this node's space.</summary>
    protected Rect View => Rect.Between(ToOwn(mScroll!.Panel.ClipBox.Min), ToOwn(mScroll.Panel.ClipBox.Max));

    public void ResetChild() => mChildren.Clear();

    public void AddChild(Node child) => mChildren.Add(child);

    public bool CacheScrollView() => (mScroll = Node.GetInParents<ScrollView>() is { Direction: not ScrollDirection.Both } view ? view : null) is not null;

    public void SortBasedOnScrollMovement() => Collect(children => children.OrderBy(child => Vector2.Dot(child.Position, Step)));

    public void SortAlphabetically() => Collect(children => children.OrderBy(child => child.Name, StringComparer.Ordinal));

    public virtual void WrapContent()
    {
        if (mScroll is null || !cullContent)
            return;

        var view = View;
        foreach (var child in mChildren.Where(child => World.Input.Pressed?.Node.IsWithin(child) != true))
            child.Active = child.Position[Axis] > view.Min[Axis] - itemSize && child.Position[Axis] < view.Max[Axis] + itemSize;
    }

    protected virtual void ResetChildPositions()
    {
        foreach (var (i, child) in mChildren.Index())
        {
            child.Position = Step * i;
            UpdateItem(child, i);
        }

        SetLength(mChildren.Count);
    }

    protected void UpdateItem(Node item, int index) => onInitializeItem?.Invoke(item, index, (int)MathF.Round(item.Position[Axis] / itemSize));

    /// <summary>Tells the view how many places the list has, since hidden rows take no room by themselves.</summary>
    protected void SetLength(int places)
    {
        var first = Rect.Around(mScroll!.Content.ToLocal(Node.WorldPosition), new Vector2(itemSize));
        mScroll.VirtualBounds = first.Union(first.Moved(Step * Math.Max(0, places - 1)));
    }

    protected override void OnStart()
    {
        SortBasedOnScrollMovement();
        WrapContent();
        if (mScroll is { } view)
            view.OnMove.Add(() => OnMove(view));
    }

    /// <summary>The view has scrolled.</summary>
    public virtual void OnMove(ScrollView panel) => WrapContent();

    Vector2 ToOwn(Vector2 inView) => Node.ToLocal(mScroll!.Node.ToWorld(inView));

    void Collect(Func<IEnumerable<Node>, IEnumerable<Node>> sort)
    {
        if (!CacheScrollView())
            return;

        ResetChild();
        mChildren.AddRange(sort(Node.Children.Where(child => child.Active || !hideInactive)));
        ResetChildPositions();
    }
}
