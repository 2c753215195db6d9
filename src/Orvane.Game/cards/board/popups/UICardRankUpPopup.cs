/*
 * Shows a card's star grade before and after a rank-up and passes the same carrier node on to
 * UICardRankUpInfoPopup when closed. The old grade comes from the node and the new one from the
 * user record, so the node must have been filled before the release changed that record.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>A card's stars before and after a rank-up; it goes on to the fuller result.</summary>
public sealed class UICardRankUpPopup : UIBoardStepPopup
{
    [Bind] UICardBigSlot m_CardBigSlot = null!;
    [Bind] List<Node> m_ListOfStarGrade = [], m_ListOfRootStarGrade = [];
    [Bind] Label m_LabelOfBeforeRank = null!, m_LabelOfAfterRank = null!;
    [Bind] Node m_TransformOfRoot = null!;
    [Bind] Table m_Grid = null!;

    UIMilkyWayStepSlot? m_StepSlot;

    public static void Open(UIMilkyWayStepSlot node) => Open<UICardRankUpPopup>(Constants.kPERFAB_UI_SORCERERS_RANK_UP_POPUP, UIMilkyWay.kNOTIFY.UpdateField, node);

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIMilkyWayStepSlot node || TableManager.Instance.GetCardData(node.m_Index) is not { } row)
            return;

        m_StepSlot = node;
        var grade = DataManager.Instance.GetUserCardData(node.m_Index)?.STAR_GRADE ?? 0;
        m_CardBigSlot.UpdateUI(row);
        for (var i = 0; i < m_ListOfStarGrade.Count; i++)
            m_ListOfStarGrade[i].Active = i < grade;
        var hidden = Math.Max(0, (int)row.RANK.RARITY - (int)kCARD_RARITY.SSR);
        // Frames are taken from the end of the list: with 5 frames and a rarity one above SSR,
        // Skip(4) yields the last one, and at SSR or below nothing is hidden. Reparenting comes
        // before Reposition so that the layout is made without them.
        foreach (var frame in m_ListOfRootStarGrade.Skip(m_ListOfRootStarGrade.Count - hidden))
        {
            frame.SetParent(m_TransformOfRoot);
            frame.Active = false;
        }
        m_Grid.Reposition();
        m_LabelOfBeforeRank.Text = node.m_BeforeStarGrade.ToString(CultureInfo.InvariantCulture);
        m_LabelOfAfterRank.Text = grade.ToString(CultureInfo.InvariantCulture);
    }

    public void OnTouchClose()
    {
        GameManager.Instance.Pop<UICardRankUpPopup>();
        if (m_StepSlot is { } node)
            UICardRankUpInfoPopup.Open(node);
    }
}
