namespace Orvane.Game;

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
