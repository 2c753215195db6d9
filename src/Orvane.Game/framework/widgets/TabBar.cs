namespace Orvane.Game;

/// <summary>
/// A row of tabs, one of which is chosen. The bar keeps which one, gives it its on look and every other tab its off look. A tab's
/// button tells the screen that it was touched; what the tab then shows, and whether touching the chosen tab again does anything,
/// stays the screen's.
/// </summary>
public sealed class TabBar<TTab>(IReadOnlyList<TTab> tabs, Action<TTab, bool> showLook) where TTab : class
{
    public IReadOnlyList<TTab> Tabs => tabs;

    /// <summary>The chosen tab; null before one is chosen, or when the last choice matched none.</summary>
    public TTab? Current { get; private set; }

    public bool IsSelected(TTab tab) => Current == tab;

    /// <summary>
    /// The tab becomes the chosen one: every other tab shows its off look, and then the tab its on look. Null chooses none and
    /// leaves every tab off.
    /// </summary>
    public TTab? Select(TTab? tab)
    {
        Current = tab;
        foreach (var other in tabs)
        {
            if (other != tab)
                showLook(other, false);
        }
        if (tab is not null)
            showLook(tab, true);
        return tab;
    }

    /// <summary>The first tab that matches becomes the chosen one, as <see cref="Select(TTab?)"/> does; none when none matches.</summary>
    public TTab? Select(Predicate<TTab> match)
    {
        foreach (var tab in tabs)
        {
            if (match(tab))
                return Select(tab);
        }
        return Select((TTab?)null);
    }

    /// <summary>The chosen tab shows its off look and none is chosen; the other tabs keep theirs.</summary>
    public void Leave()
    {
        if (Current is { } tab)
            showLook(tab, false);
        Current = null;
    }

    /// <summary>
    /// The tab becomes the chosen one and shows its on look, and the other tabs keep theirs: a tab chosen before and not left with
    /// <see cref="Leave"/> still looks chosen.
    /// </summary>
    public void Mark(TTab tab)
    {
        Current = tab;
        showLook(tab, true);
    }
}

public static class TabBar
{
    /// <summary>A bar of tab slots, each of which shows its own looks.</summary>
    public static TabBar<TTab> Of<TTab>(IReadOnlyList<TTab> tabs) where TTab : UITabSlot => new(tabs, (tab, isOn) => tab.IsActive = isOn);

    /// <summary>The look of a tab whose children "On" and "Off" are its two looks.</summary>
    public static void ShowOnOff(Node tab, bool isOn)
    {
        tab.Find("On")?.Active = isOn;
        tab.Find("Off")?.Active = !isOn;
    }
}
