/*
 * Shows one reward of a room's ladder in a card slot or an item slot, together with its claim
 * state. UpdateUI stores the row and room and draws the reward, after which UpdateComplete sets
 * the button and the claimed mark from the user's record. A touch claims through
 * CardManager.ReqScoutResult, which works out the payment with the same Substitute. The slot is
 * pooled, so DisposeObject clears it and hands it back.
 */
namespace Orvane.Game;

/// <summary>One reward of the ladder: what it gives, at what count, and whether it is claimed.</summary>
public sealed class UIScoutStampSlot : SObject
{
    public enum kTYPE { Item = 1, CrackCard = 2, Card = 3 }

    const int kTEXT_AT_COUNT = 50829;

    [Bind] UICardSlot m_CardSlot = null!;
    [Bind] UIItemSlot m_ItemSlot = null!;
    [Bind] Node m_ObjectOfGet = null!, m_ObjectOfGetButton = null!, m_ObjectOfComplete = null!;
    [Bind] Node? m_ObjectOfCrackCardQty;
    [Bind] Label m_LabelOfInformation = null!;

    ScoutUserData? m_UserData;
    ScoutRewardData? m_RewardData;
    UIScout.kTYPE m_ScoutRoomType;
    kSCOUT_TYPE m_ScoutType;

    public bool CanClaim => m_ObjectOfGetButton.Active;
    public bool IsClaimed => m_ObjectOfComplete.Active;
    public ScoutRewardItemData? Shown { get; private set; }

    /// <summary>
    /// What a reward row pays in a room: outside the event rooms a card reward is pick-up card B and pieces are pick-up card A's; in the
    /// second event room a card-coded reward pays pieces of A for order 1, else of B. A copy; the table keeps its row.
    /// </summary>
    public static ScoutRewardItemData Substitute(ScoutRewardItemData row, kSCOUT_TYPE scoutType, ScoutUserData? record)
    {
        var reward = new ScoutRewardItemData { TYPE = row.TYPE, CODE = row.CODE, ORDER = row.ORDER, QTY = row.QTY };
        var tables = TableManager.Instance;
        // Judged by the row's own code, before the code is replaced below.
        var isCard = tables.GetCardData(row.CODE) is not null;
        // Without a record both are 0, so a substituted card reward gets code 0.
        var (a, b) = (record?.CARD_INDEX ?? 0, record?.CARD_INDEX_B ?? 0);
        // With A = 11 and B = 12, a card reward becomes card 12 and a pieces reward becomes the
        // pieces of 11.
        if (scoutType is not (kSCOUT_TYPE.Event or kSCOUT_TYPE.ReturnEvent))
        {
            if (reward.TYPE == (int)kTYPE.Card)
                reward.CODE = b;
            else if (reward.TYPE == (int)kTYPE.CrackCard)
                reward.CODE = tables.GetCardCrackIndex(a);
        }
        // This runs after the block above and overrides it for the second event room: with the
        // same cards, a card-coded row of order 1 pays pieces of 11, and one of order 2 pieces of
        // 12.
        if (scoutType == kSCOUT_TYPE.Event2 && isCard)
            reward.CODE = tables.GetCardCrackIndex(reward.ORDER == 1 ? a : b);
        return reward;
    }

    public void UpdateUI(ScoutRewardData itemData, kSCOUT_TYPE scoutType, UIScout.kTYPE roomType)
    {
        (m_RewardData, m_ScoutType, m_ScoutRoomType) = (itemData, scoutType, roomType);
        m_UserData = DataManager.Instance.GetScoutData(scoutType);
        m_LabelOfInformation.Text = TextManager.Bundle(kTEXT_AT_COUNT, itemData.TIMES);
        var reward = Substitute(itemData.REWARD, scoutType, m_UserData);
        // An owned costume is drawn in the item slot. Only the copy's type changes, not the table
        // row.
        if (TableManager.Instance.GetItemTypeData(reward.CODE) == ItemData.kTYPE.Costume && DataManager.Instance.GetItemData(reward.CODE) is not null)
            reward.TYPE = (int)kTYPE.Item;
        UpdateSlot(reward);
    }

    public void UpdateSlot(ScoutRewardItemData reward)
    {
        Shown = reward;
        // A pooled slot may have shown the other kind before, so both are hidden before one is
        // chosen.
        m_ItemSlot.Node.Active = m_CardSlot.Node.Active = false;
        if (reward.TYPE == (int)kTYPE.Item)
        {
            m_ItemSlot.Node.Active = true;
            m_ItemSlot.UpdateUI(reward.CODE, reward.QTY);
            return;
        }
        // Cards and pieces share this slot; the second argument of UpdateProbUI tells it which of
        // the two it is.
        m_CardSlot.Node.Active = true;
        m_CardSlot.GetQty = reward.QTY;
        m_CardSlot.Index = reward.CODE;
        m_CardSlot.UpdateProbUI(TableManager.Instance.GetCardData(reward.CODE), reward.TYPE == (int)kTYPE.CrackCard, false);
    }

    /// <summary>Only the reward after the last claimed one can be claimed, and only once its count is reached.</summary>
    public void UpdateComplete(int count)
    {
        // Read again because a claim changes the record after UpdateUI has run.
        m_UserData = DataManager.Instance.GetScoutData(m_ScoutType);
        // Position of the last claimed reward; -1 when there is no record, so that slot 0 comes
        // next.
        var claimed = m_UserData?.SCOUT_BONUS_REWARD_COUNT ?? -1;
        m_ObjectOfGetButton.Active = m_ObjectOfGet.Active = m_ObjectOfComplete.Active = false;
        if (m_RewardData is null)
            return;
        // With position 1 claimed, only slot 2 can get the button, and if its row says 30 it does
        // so from the 30th draw on.
        if (count == claimed + 1 && (m_UserData?.SCOUT_COUNT ?? 0) >= m_RewardData.TIMES)
        {
            m_ObjectOfGetButton.Active = true;
            m_LabelOfInformation.Text = "";
        }
        // Slots up to the last claimed position show the claimed mark in place of the count text.
        if (claimed >= count)
        {
            m_ObjectOfGet.Active = m_ObjectOfComplete.Active = true;
            m_ObjectOfGetButton.Active = false;
            m_LabelOfInformation.Text = "";
        }
    }

    public void OnTouchReceiveReward()
    {
        // Kept in a local because the slot may be back in the pool, or reused for another room,
        // when the reply arrives.
        var room = m_ScoutRoomType;
        // The request claims the room's next reward by the record, not by this slot's row. The two
        // agree because the button shows only on the slot after the last claimed one.
        CardManager.Instance.ReqScoutResult(m_ScoutType, () =>
        {
            SoundManager.Play(kSOUND.BUTTON_CONFIRM);
            AppEventManager.Instance.AppEvent(GetEventType(room));
            // The popup then refreshes all its slots, which moves the button on to the next reward
            // if its count is reached.
            GameManager.Instance.Notify<UIScoutStampPopup>(UIScoutStampPopup.kNOTIFY.UpdateCard);
            GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateReward);
        });
    }

    /// <summary>
    /// Rooms other than Event and Minorarcana share one event type.
    /// </summary>
    public static AppEventManager.kEVENT_TYPE GetEventType(UIScout.kTYPE type) => type switch
    {
        UIScout.kTYPE.Event => AppEventManager.kEVENT_TYPE.GACHA_1_CEILING,
        UIScout.kTYPE.Minorarcana => AppEventManager.kEVENT_TYPE.GACHA_3_CEILING,
        _ => AppEventManager.kEVENT_TYPE.GACHA_2_CEILING,
    };

    public override void DisposeObject()
    {
        // Parts are hidden before the slot goes back, so that its next user starts with none of
        // the old state showing.
        foreach (var node in new[] { m_ItemSlot.Node, m_CardSlot.Node, m_ObjectOfGet, m_ObjectOfGetButton, m_ObjectOfComplete })
            node.Active = false;
        m_ObjectOfCrackCardQty?.Active = false;
        PoolManager.Instance.Push(this);
    }
}
