namespace Orvane.Game;

/// <summary>The card's art alone, with a switch between its two forms once it has awakened.</summary>
public sealed class UICloseUpCard : SLayer
{

    [Bind] UICardBigSlot m_BigCardSlot = null!;
    [Bind] Node m_ObjectOfChange = null!;

    UICardSlot? m_CurrentCardSlot;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
    }

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UICardSlot slot || TableManager.Instance.GetCardData(slot.Index) is not { } row)
            return;

        m_CurrentCardSlot = slot;
        m_BigCardSlot.UpdateUI(row);
        m_ObjectOfChange.Active = row.RANK.TYPE != CardRankData.kTYPE.Wish;
    }

    public void OnTouchChangeAwaken()
    {
        if (m_CurrentCardSlot is not { } slot || TableManager.Instance.GetCardData(slot.Index) is not { } row
            || DataManager.Instance.GetUserCardData(slot.Index) is not { } entry)
            return;

        if (entry.MILKY_WAY.ContainsKey(TableManager.Instance.GetMilkyWayIndex(row.GROUP_CODE, (int)kICON.ShootingStar)))
        {
            CardManager.Instance.ReqAwakenChange(row.INDEX, entry.AWAKEN, () =>
            {
                if (Exists)
                    m_BigCardSlot.UpdateUI(row);
                UICardInfo.NotifyTeamScreens();
            });
            return;
        }

        // The close-up goes first: the screens it covered come back, so that the board covers them in turn and its close returns to
        // the detail screen. Covered by the board, the close-up would be all that the board's close could bring back.
        GameManager.Instance.Pop<UICloseUpCard>();
        GameManager.Instance.Push<UIMilkyWay>(Constants.kPERFAB_UI_MILKY_WAY, () => GameManager.Instance.Show<UICardInfo>());
        GameManager.Instance.Hide<UICardInfo>();
        GameManager.Instance.SendObject<UIMilkyWay>(UIMilkyWay.kNOTIFY.UpdateField, slot);
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UICloseUpCard>();
}
