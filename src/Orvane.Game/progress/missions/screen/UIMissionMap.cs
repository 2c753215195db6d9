namespace Orvane.Game;

/// <summary>The strip of bonuses along a page: one for each number of missions cleared, taken in order.</summary>
public sealed class UIMissionMap : SLayer
{
    [Bind] UIMission.kTAP m_TypeOfTap;
    [Bind] List<UIMissionMapSlot> m_ListOfMissionSlot = [];

    public void UpdateUI()
    {
        var rows = TableManager.Instance.GetMissionBonusDatas(m_TypeOfTap);
        for (var i = 0; i < m_ListOfMissionSlot.Count; i++)
        {
            var slot = m_ListOfMissionSlot[i];
            slot.kCOUNT = i < rows.Count ? rows[i].COUNT : slot.kCOUNT;
            slot.Node.Active = i < rows.Count;
            if (rows.Find(row => row.COUNT == slot.kCOUNT) is { } row && i < rows.Count)
                slot.UpdateSlot(row);
        }
    }
}
