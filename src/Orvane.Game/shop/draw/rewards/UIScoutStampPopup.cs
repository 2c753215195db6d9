/*
 * Lists a room's draw-count rewards in pooled slots and runs the change of its pick-up cards. A
 * change passes from OnTouchChange through UIResetPayPopup to OnShowPayPopup, which checks it, and
 * on to ChangeCard, whose reply rebuilds the list. m_ScoutIndex, set by UpdateUI, is the room
 * these steps work on. ScoutRoomType must be set before UpdateUI, which hands it to the slots.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The ladder of draw-count rewards of a room: one slot per reward, the next one claimable once its count is reached, and the change
/// of the pick-up cards in the rooms that have them.
/// </summary>
public sealed class UIScoutStampPopup : SLayer
{
    public enum kNOTIFY { ChangeCard, UpdateCard }

    const int kTEXT_FREE_CHANGE = 50832;
    const int kTEXT_NO_CHANGES = 500038;

    [Bind] Table m_TableOfSlot = null!;
    [Bind] Label m_LabelOfScoutCount = null!, m_LabelOfNextRewardCount = null!;
    [Bind] Node m_ObjectOfChangeCard = null!;
    [Bind] Label m_LabelOfChange = null!;
    [Bind] Node? m_ObjectOfInfo;

    readonly List<UIScoutStampSlot> m_ListOfStampSlot = [];
    kSCOUT_TYPE m_ScoutIndex;
    ScoutUserData? m_ScoutUserData;
    UIScout.kTYPE m_ScoutRoomType;
    Routine? m_FreeTime;

    static DataManager Data => DataManager.Instance;

    public UIScout.kTYPE ScoutRoomType { get => m_ScoutRoomType; set => m_ScoutRoomType = value; }

    public IReadOnlyList<UIScoutStampSlot> Slots => m_ListOfStampSlot;

    /// <summary>
    /// This only adds slots, so a second call needs DisposeSlots first, as ChangeCard does.
    /// </summary>
    public void UpdateUI(kSCOUT_TYPE scoutType)
    {
        // The slot pool is made on first use and kept for later openings.
        if (!PoolManager.Instance.HasKey<UIScoutStampSlot>())
            PoolManager.Instance.Create<UIScoutStampSlot>(Constants.kPERFAB_UI_SCOUT_STAMP_SLOT);
        var kind = CardManager.ConvertClearTypeToScoutType(scoutType);
        m_ObjectOfInfo?.Active = scoutType is kSCOUT_TYPE.Majorarcana or kSCOUT_TYPE.Minorarcana;

        m_ScoutIndex = scoutType;
        foreach (var (p, row) in TableManager.Instance.GetScoutRewardDataList(kind).Index())
        {
            if (PoolManager.Instance.Pop<UIScoutStampSlot>(m_TableOfSlot.Node) is not { } slot)
                continue;
            slot.Show();
            // UpdateUI comes before UpdateComplete, which needs the row and room it stores and may
            // blank the label it writes. The position p starts at 0, like the claimed position in
            // the record.
            slot.UpdateUI(row, scoutType, m_ScoutRoomType);
            slot.UpdateComplete(p);
            slot.Node.Name = (p + 1).ToString("000", CultureInfo.InvariantCulture);
            m_ListOfStampSlot.Add(slot);
        }
        m_TableOfSlot.Reposition();

        m_ScoutUserData = Data.GetScoutData(scoutType);
        var draws = m_ScoutUserData?.SCOUT_COUNT ?? 0;
        m_LabelOfScoutCount.Text = draws.ToString(CultureInfo.InvariantCulture);
        // Measured from the draws made, not from the rewards claimed: with 30 draws and a next
        // count of 50 the label reads 20. It stays at 0 if the next count is not higher.
        var next = TableManager.Instance.GetScoutRewardNextCount(draws, kind);
        m_LabelOfNextRewardCount.Text = Math.Max(0, next - draws).ToString(CultureInfo.InvariantCulture);
        m_ObjectOfChangeCard.Active = scoutType is not (kSCOUT_TYPE.Event or kSCOUT_TYPE.ReturnEvent);
        // Without this stop, a rebuild would leave two countdowns writing the same label.
        m_FreeTime?.Stop();
        m_FreeTime = StartRoutine(FreeTime());
    }

    /// <summary>The free change, or the time until it, once a second while the popup shows.</summary>
    public IEnumerator<Wait> FreeTime() => Countdown.Run(() => Countdown.SecondsTo(Data.GetScoutData(m_ScoutIndex)?.LAST_CHARGE_DT ?? 0),
        left => m_LabelOfChange.Text = Data.GetIsFreeChange(m_ScoutIndex)
            ? TextManager.Instance.GetBundleText(kTEXT_FREE_CHANGE)
            : TextManager.Bundle(Constants.kTEXT_TIME_TO_GO, Countdown.Fields(left)), Countdown.kEND.Never, static _ => 1);

    public override void Notify(Enum value)
    {
        if (value is kNOTIFY.UpdateCard)
        {
            // A claim changes only the state of the slots, so they are refreshed in place rather
            // than rebuilt.
            foreach (var (p, slot) in m_ListOfStampSlot.Index())
                slot.UpdateComplete(p);
            return;
        }
        // Any notice other than UpdateCard ends up here and requests a change, so a new kNOTIFY
        // value needs its own branch above.
        ChangeCard();
    }

    public void ChangeCard() => CardManager.Instance.ReqChangeScoutReward(m_ScoutIndex, () =>
    {
        AppEventManager.Instance.AppEvent(m_ScoutRoomType == UIScout.kTYPE.Majorarcana
            ? AppEventManager.kEVENT_TYPE.GACHA_2_CEILING_CHANGE
            : AppEventManager.kEVENT_TYPE.GACHA_3_CEILING_CHANGE);
        // The event is recorded even if the popup was closed while the request ran; the redraw is
        // not done then.
        if (!Exists)
            return;
        DisposeSlots();
        UpdateUI(m_ScoutIndex);
        GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateReward);
    });

    public void OnTouchChange()
    {
        // The room is copied for the callback, which uses it once the price popup is there.
        var type = m_ScoutIndex;
        GameManager.Instance.Push<UIResetPayPopup>(popup =>
        {
            popup.Show();
            popup.UpdateUI(type, OnShowPayPopup);
        }, Constants.kPEFAB_UI_COMMON_RESET_PAY_POPUP);
    }

    /// <summary>The price popup's confirm.</summary>
    public void OnShowPayPopup()
    {
        var free = Data.GetIsFreeChange(m_ScoutIndex);
        // A free change skips both the price and the count. For a paid one the crystals are
        // checked first, so a user short of both reads the crystal message.
        if (!free && Data.GetUserItemCount(kITEM.Crystal) < TableManager.Instance.GetValueData(Constants.kVALUE_CHANGE_PRICE))
        {
            UIToast.Say(Constants.kTEXT_SHORT_OF_CRYSTALS);
            return;
        }
        if ((Data.GetScoutData(m_ScoutIndex)?.SCOUT_CHANGE_COUNT ?? 0) > 0 || free)
        {
            // The request goes out before the price popup is closed; the list is rebuilt only when
            // the reply comes.
            Notify(kNOTIFY.ChangeCard);
            GameManager.Instance.Pop<UIResetPayPopup>();
            return;
        }
        UIToast.Say(kTEXT_NO_CHANGES);
    }

    void DisposeSlots()
    {
        GameManager.DisposeObjectList(m_ListOfStampSlot);
        m_ListOfStampSlot.Clear();
    }

    /// <summary>
    /// Closing empties the list at once; if DisposeObject runs afterwards, it finds nothing left to
    /// dispose of.
    /// </summary>
    public void OnTouchClose()
    {
        DisposeSlots();
        GameManager.Instance.Pop(this);
    }

    public override void DisposeObject()
    {
        DisposeSlots();
        base.DisposeObject();
    }
}
