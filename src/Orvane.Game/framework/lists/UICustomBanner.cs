namespace Orvane.Game;

/// <summary>The promotion banners of the lobby, the shop or the missions: those that are running, or else the default ones.</summary>
public sealed class UICustomBanner : SObject
{
    readonly List<UIMainPromoteSlot> m_ListOfMainPromote = [];
    readonly List<UIMainPromoteSlideSlot> m_ListOfMainPromoteSlide = [];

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
        var rows = TableManager.Instance.GetBannerList(type);
        var chosen = rows.FindAll(row => !row.IS_DEFAULT && row.GetIsValidTime()) is [_, ..] running ? running : rows.FindAll(row => row.IS_DEFAULT);
        foreach (var row in chosen.Where(row => row.GetIsValidTime()))
        {
            var cell = Add(m_ListOfMainPromote, m_GridOfMainPromote);
            cell.UpdateUI(row.IMAGE, () =>
            {
                if (!row.MoveToScene())
                    UpdateUI(type);
            });
            cell.Node.Size = m_GridOfMainPromote.Cell;
            if (chosen.Count > 1)
                Add(m_ListOfMainPromoteSlide, m_GridOfSlide);
        }

        m_GridOfMainPromote.Reposition();
        m_GridOfSlide.Reposition();
        m_GridOfMainPromote.Node.Get<UICustomSlide>()?.InitSlide();
    }

    public override void DisposeObject()
    {
        Empty();
        PoolManager.Instance.Push(this);
    }

    static T Add<T>(List<T> list, Grid grid) where T : SObject
    {
        list.Add(PoolManager.Instance.Pop<T>(grid.Node)!);
        list[^1].Show();
        return list[^1];
    }

    void Empty()
    {
        GameManager.DisposeObjectList(m_ListOfMainPromote);
        GameManager.DisposeObjectList(m_ListOfMainPromoteSlide);
    }
}
