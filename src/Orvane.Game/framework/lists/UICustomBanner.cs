/*
 * Fills a grid with promotion banners and, when several are chosen, a second grid with one dot for
 * each. UpdateUI hands back the old cells, chooses the rows, takes new cells from the pools and
 * finally lets the slide read the pages again. A press on a banner can lead back into UpdateUI.
 * DisposeObject empties both grids before the banner itself returns to its pool.
 */
namespace Orvane.Game;

/// <summary>The promotion banners of the lobby, the shop or the missions: those that are running, or else the default ones.</summary>
public sealed class UICustomBanner : SObject
{
    readonly List<UIMainPromoteSlot> m_ListOfMainPromote = [];
    readonly List<UIMainPromoteSlideSlot> m_ListOfMainPromoteSlide = [];

    /// <summary>The strip, which brings a banner to the middle after a drag while it is on.</summary>
    [Bind] ScrollView? m_ScrollOfOnChild;
    [Bind] Grid m_GridOfMainPromote = null!, m_GridOfSlide = null!;

    public void Initialization()
    {
        PoolManager.Instance.Create<UIMainPromoteSlot>(Constants.kPREFAB_UI_MAIN_PROMOTE_SLOT);
        PoolManager.Instance.Create<UIMainPromoteSlideSlot>(Constants.kPREFAB_UI_MAIN_PROMOTE_SLIDE_SLOT);
    }

    public void UpdateUI(BannerData.kTYPE type)
    {
        Initialization();
        Empty();
        // Laid out while empty, since nothing below lays the grids out again when no row is
        // chosen.
        Reposition();
        var rows = TableManager.Instance.GetBannerList(type);
        // One running row that is not a default is enough to leave out the defaults: with two
        // running and three defaults, the two are chosen. With none running, the three defaults
        // are.
        var chosen = rows.FindAll(row => !row.IS_DEFAULT && row.GetIsValidTime()) is [_, ..] running ? running : rows.FindAll(row => row.IS_DEFAULT);
        if (chosen.Count > 0)
        {
            // Running rows have already passed this test; it matters for the defaults, which were
            // chosen without regard to their time.
            foreach (var row in chosen.Where(row => row.GetIsValidTime()))
            {
                var cell = PoolManager.Instance.Pop<UIMainPromoteSlot>(m_GridOfMainPromote.Node)!;
                cell.UpdateUI(row.IMAGE, () =>
                {
                    // When the row reports that it did not move to a scene, the banners are built
                    // anew, which also drops a row whose time has passed since.
                    if (!row.MoveToScene())
                        UpdateUI(type);
                });
                cell.Node.Size = m_GridOfMainPromote.Cell;
                cell.Show();
                m_ListOfMainPromote.Add(cell);
                // A single banner has no other page to point to, so it gets no dot.
                if (chosen.Count > 1)
                {
                    var dot = PoolManager.Instance.Pop<UIMainPromoteSlideSlot>(m_GridOfSlide.Node)!;
                    dot.UpdateDisableUI();
                    dot.Show();
                    m_ListOfMainPromoteSlide.Add(dot);
                }
            }

            m_ScrollOfOnChild?.Snaps = true;
            Reposition();
        }

        // The pages turn by themselves: the slide reads them afresh.
        m_GridOfMainPromote.Node.Get<UICustomSlide>()?.InitSlide();
    }

    public override void DisposeObject()
    {
        // Snapping is switched off before the object is pooled, and stays off until an UpdateUI
        // that has rows to show.
        m_ScrollOfOnChild?.Snaps = false;
        Empty();
        Reposition();
        PoolManager.Instance.Push(this);
    }

    void Empty()
    {
        GameManager.DisposeObjectList(m_ListOfMainPromote);
        GameManager.DisposeObjectList(m_ListOfMainPromoteSlide);
    }

    void Reposition()
    {
        m_GridOfMainPromote.Reposition();
        m_GridOfSlide.Reposition();
    }
}
