namespace Orvane.Game;

/// <summary>What a tutorial step hands out, shown under the overlay until it is closed.</summary>
public sealed class UITutorialRewardPopup : SLayer
{
    [Bind] Grid m_GridOfItem = null!;

    readonly List<UIItemSlot> m_ListOfItemSlot = [];

    /// <summary>The common item slots are made afresh, one to begin with: the popup may open before any other screen has made them.</summary>
    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Clear<UIItemSlot>();
        PoolManager.Instance.Create<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT, 1);
    }

    public override void Show()
    {
        base.Show();
        var items = TutorialManager.Instance.ListOfCurrentItem;
        if (items.Count == 0 || m_ListOfItemSlot.Count > 0)
            return;

        SoundManager.Play(kSOUND.REWARDS);
        foreach (var item in items)
        {
            if (PoolManager.Instance.Pop<UIItemSlot>(m_GridOfItem.Node) is not { } slot)
                continue;

            m_ListOfItemSlot.Add(slot);
            slot.UpdateUI(item.ITEM_CODE, item.QTY);
        }

        m_GridOfItem.Reposition();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UITutorialRewardPopup>();

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        base.DisposeObject();
    }
}
