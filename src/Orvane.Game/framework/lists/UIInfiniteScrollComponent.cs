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

/// <summary>A long list made of a few rows: one that leaves the view at one end comes back at the other, and is refilled.</summary>
public sealed class InfinityScroll : UIInfiniteScrollComponent
{
    UIScoutCardListPopup? m_CardListPopup;

    /// <summary>The rates popup whose rows these are; it fills a moved row with the card of its place in the whole list.</summary>
    public UIScoutCardListPopup? CardListPopup { get => m_CardListPopup; set => m_CardListPopup = value; }

    /// <summary>The lowest real index; they count down from 0, so a list of n entries has 1 - n.</summary>
    public int minIndex
    {
        get;
        set
        {
            field = value;
            SortAlphabetically();
        }
    }

    public override void WrapContent()
    {
        if (mScroll is null || mChildren.Count == 0)
            return;

        var rows = mChildren.Count;
        var middle = Vector2.Dot(View.Center, Step) / Step.LengthSquared();
        var first = Math.Clamp((int)MathF.Round(middle - ((rows - 1) / 2f)), 0, Math.Max(0, 1 - minIndex - rows));
        for (var entry = first; entry < first + rows; entry++)
        {
            var row = mChildren[entry % rows];
            if (row.Position != Step * entry)
                UpdateItem(row, entry % rows, -entry);
        }
    }

    public void UpdateItem(Node item, int index, int realIndex)
    {
        var entry = Math.Abs(realIndex);
        (item.Position, item.Name) = (Step * entry, Json.Key(entry));
        m_CardListPopup?.UpdateCard(entry, index);
    }

    protected override void ResetChildPositions()
    {
        base.ResetChildPositions();
        SetLength(1 - minIndex);
    }
}
