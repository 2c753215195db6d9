/*
 * Draws one run of the result popup from its drop list. UpdateUI may be called again on a reused
 * row: it writes the labels anew and releases the old slots before taking new ones. DisposeObject
 * hands the row back to its pool.
 */
namespace Orvane.Game;

/// <summary>One clear's row: its number, its experience and its drops.</summary>
public sealed class UIStageFarmingSlot : SObject
{
    readonly List<UIItemSlot> m_ListOfItemSlot = [];
    readonly List<UICardSlot> m_ListOFCardRewardSlot = [];

    [Bind] Label m_LabelOfCount = null!, m_LabelOfExp = null!, m_LabelOfVip = null!;
    [Bind] Node m_GridOfItemSlot = null!;

    /// <param name="factor">2 once the advert has doubled the drops; only the figures shown change.</param>
    public void UpdateUI(int number, List<Item> rewards, int factor)
    {
        Node.Name = $"Run{number}";
        m_LabelOfCount.Text = TextManager.Bundle(StageTexts.FarmingRun, number);
        // A run without user experience counts as 0, so the label still gets a figure.
        var exp = (rewards.Find(item => TableManager.Instance.GetItemTypeData(item.ITEM_CODE) == ItemData.kTYPE.UserExp)?.QTY ?? 0) * factor;
        var vip = DataManager.Instance.UserData.IS_VIP;
        m_LabelOfVip.Node.Parent?.Active = vip;
        m_LabelOfVip.Text = $"+{exp} UP!";
        // A VIP's total is twice exp: 50 becomes 100, with "+50 UP!" beside it.
        m_LabelOfExp.Text = TextManager.Bundle(StageTexts.FarmingExp, vip ? exp * 2 : exp);
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        GameManager.DisposeObjectList(m_ListOFCardRewardSlot);
        foreach (var item in rewards.Where(item => TableManager.Instance.GetItemTypeData(item.ITEM_CODE) is not (ItemData.kTYPE.UserExp or ItemData.kTYPE.CardExp)))
        {
            // Copied so that the factor never reaches the stored run, which the advert request
            // also sends.
            var shown = new Item { ITEM_CODE = item.ITEM_CODE, QTY = item.QTY * factor, TYPE = (int)TableManager.Instance.GetItemTypeData(item.ITEM_CODE) };
            StageRewardSlots.TakeInto(m_GridOfItemSlot, shown, m_ListOfItemSlot, m_ListOFCardRewardSlot);
        }
    }

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        GameManager.DisposeObjectList(m_ListOFCardRewardSlot);
        PoolManager.Instance.Push(this);
    }
}
