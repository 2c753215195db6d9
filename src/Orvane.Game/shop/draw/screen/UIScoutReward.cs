/*
 * Shows how far the player is from the next draw-count reward and what it will be. UpdateUI reads
 * the saved record and the reward table, writes the counts and the bar, and passes the reward to
 * UpdateEventSlot or UpdateSlot, which end in the item slot or in ShowCard. The state of
 * m_ObjectOfInfo doubles as the answer of IsRewardReady, so that answer is only as fresh as the
 * last UpdateUI.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The draw screen's panel of the next draw-count reward, with the draws still needed.</summary>
public sealed class UIScoutReward : SLayer
{
    [Bind] Label m_LabelOfRewardQty = null!, m_LabelOfNextRewardQty = null!, m_LabelOfQty = null!;
    [Bind] Label? m_LabelOfEnQty;
    [Bind] ProgressBar m_ProgressBar = null!;
    [Bind] UICardSlot m_CardSlot = null!;
    [Bind] UIItemSlot m_ItemSlot = null!;
    [Bind] Node m_ObjectOfInfo = null!;

    kSCOUT_TYPE m_ScoutType;

    static TableManager Tables => TableManager.Instance;

    public bool IsRewardReady => m_ObjectOfInfo.Active;

    public void UpdateUI(kSCOUT_TYPE scoutType)
    {
        // UpdateSlot passes this field to Substitute, so it is stored before the reward is shown.
        m_ScoutType = scoutType;
        var record = DataManager.Instance.GetScoutData(scoutType);
        var draws = record?.SCOUT_COUNT ?? 0;
        var claimed = record?.SCOUT_EVENT_REWARD_COUNT ?? 0;
        // Reward rows are looked up by the converted kind, the player's record by the type itself.
        var kind = CardManager.ConvertClearTypeToScoutType(scoutType);
        var rows = Tables.GetScoutRewardDataCount(kind);
        var next = Tables.GetScoutRewardNextCount(claimed, kind);

        m_LabelOfRewardQty.Text = draws.ToString(CultureInfo.InvariantCulture);
        m_LabelOfNextRewardQty.Text = next.ToString(CultureInfo.InvariantCulture);
        // 30 draws toward 40 fill 0.75 of the bar and leave 10 needed; 45 draws stop at 1 and 0.
        // With no next reward the division by zero is avoided.
        m_ProgressBar.Value = next > 0 ? Math.Min(1f, (float)draws / next) : 0;
        var needed = Math.Max(0, next - draws).ToString(CultureInfo.InvariantCulture);
        m_LabelOfQty.Text = needed;
        m_LabelOfEnQty?.Text = needed;

        // Both slots start hidden and one is switched on below, so a missing reward row leaves
        // neither visible.
        m_ItemSlot.Node.Active = m_CardSlot.Node.Active = false;
        if (Tables.GetScoutRewardData(next, kind) is { } reward)
        {
            if (scoutType is kSCOUT_TYPE.Event or kSCOUT_TYPE.ReturnEvent)
                UpdateEventSlot(reward, record);
            else
                UpdateSlot(reward, record);
        }
        // Without a record draws is 0 and cannot reach a positive next, so the -1 makes no
        // difference. With one, the bonus count must stay below the row count less one: with 5
        // rows, at most 3.
        m_ObjectOfInfo.Active = next > 0 && draws >= next && (record?.SCOUT_BONUS_REWARD_COUNT ?? -1) < rows - 1;
    }

    /// <summary>An item reward, in the item slot.</summary>
    public void UpdateSlot(ScoutRewardItemData reward)
    {
        m_ItemSlot.Node.Active = true;
        m_ItemSlot.UpdateUI(reward.CODE, reward.QTY);
    }

    /// <summary>Outside the event rooms: pieces are pick-up card A's, a card is pick-up card B.</summary>
    public void UpdateSlot(ScoutRewardItemData reward, ScoutUserData? record)
    {
        var shown = UIScoutStampSlot.Substitute(reward, m_ScoutType, record);
        if (shown.TYPE == (int)UIScoutStampSlot.kTYPE.Item)
        {
            UpdateSlot(shown);
            return;
        }
        var isCrack = shown.TYPE == (int)UIScoutStampSlot.kTYPE.CrackCard;
        ShowCard(shown, isCrack, !isCrack);
    }

    /// <summary>In the event rooms the reward is the table's own.</summary>
    public void UpdateEventSlot(ScoutRewardItemData reward, ScoutUserData? record)
    {
        if (reward.TYPE == (int)UIScoutStampSlot.kTYPE.Item)
        {
            UpdateSlot(reward);
            return;
        }
        // What is not an item is drawn with both flags set, unlike UpdateSlot, where the two flags
        // are opposites.
        ShowCard(reward, true, true);
    }

    void ShowCard(ScoutRewardItemData reward, bool isCrack, bool isNotQty)
    {
        m_CardSlot.Node.Active = true;
        m_CardSlot.GetQty = reward.QTY;
        m_CardSlot.Index = reward.CODE;
        m_CardSlot.UpdateProbUI(Tables.GetCardData(reward.CODE), isCrack, isNotQty);
    }

    public override void Show() => Node.Active = true;

    public override void Hide() => Node.Active = false;
}
