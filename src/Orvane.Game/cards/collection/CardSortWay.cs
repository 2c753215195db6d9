namespace Orvane.Game;

/// <summary>
/// The direction control of a sorted card list. Its label names the direction, and the next sort reads it from there: turning it sorts
/// nothing by itself.
/// </summary>
public static class CardSortWay
{
    /// <summary>Ascending turns to descending; descending, or a label that names neither, turns to ascending.</summary>
    public static string Turned(string shown)
    {
        var ascending = TextManager.Instance.GetBundleText(SortedCard.kTEXT_ASCENDING);
        return shown == ascending ? TextManager.Instance.GetBundleText(SortedCard.kTEXT_DESCENDING) : ascending;
    }

    public static void Turn(Label label) => label.Text = Turned(label.Text);
}
