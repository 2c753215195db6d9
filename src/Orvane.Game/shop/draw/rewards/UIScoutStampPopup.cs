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

    public void UpdateUI(kSCOUT_TYPE scoutType)
    {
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
            slot.UpdateUI(row, scoutType, m_ScoutRoomType);
            slot.UpdateComplete(p);
            slot.Node.Name = (p + 1).ToString("000", CultureInfo.InvariantCulture);
            m_ListOfStampSlot.Add(slot);
        }
        m_TableOfSlot.Reposition();

        m_ScoutUserData = Data.GetScoutData(scoutType);
        var draws = m_ScoutUserData?.SCOUT_COUNT ?? 0;
        m_LabelOfScoutCount.Text = draws.ToString(CultureInfo.InvariantCulture);
        var next = TableManager.Instance.GetScoutRewardNextCount(draws, kind);
        m_LabelOfNextRewardCount.Text = Math.Max(0, next - draws).ToString(CultureInfo.InvariantCulture);
        m_ObjectOfChangeCard.Active = scoutType is not (kSCOUT_TYPE.Event or kSCOUT_TYPE.ReturnEvent);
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
            foreach (var (p, slot) in m_ListOfStampSlot.Index())
                slot.UpdateComplete(p);
            return;
        }
        ChangeCard();
    }

    public void ChangeCard() => CardManager.Instance.ReqChangeScoutReward(m_ScoutIndex, () =>
    {
        AppEventManager.Instance.AppEvent(m_ScoutRoomType == UIScout.kTYPE.Majorarcana
            ? AppEventManager.kEVENT_TYPE.GACHA_2_CEILING_CHANGE
            : AppEventManager.kEVENT_TYPE.GACHA_3_CEILING_CHANGE);
        if (!Exists)
            return;
        DisposeSlots();
        UpdateUI(m_ScoutIndex);
        GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateReward);
    });

    public void OnTouchChange()
    {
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
        if (!free && Data.GetUserItemCount(kITEM.Crystal) < TableManager.Instance.GetValueData(Constants.kVALUE_CHANGE_PRICE))
        {
            UIToast.Say(Constants.kTEXT_SHORT_OF_CRYSTALS);
            return;
        }
        if ((Data.GetScoutData(m_ScoutIndex)?.SCOUT_CHANGE_COUNT ?? 0) > 0 || free)
        {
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
        var isCard = tables.GetCardData(row.CODE) is not null;
        var (a, b) = (record?.CARD_INDEX ?? 0, record?.CARD_INDEX_B ?? 0);
        if (scoutType is not (kSCOUT_TYPE.Event or kSCOUT_TYPE.ReturnEvent))
        {
            if (reward.TYPE == (int)kTYPE.Card)
                reward.CODE = b;
            else if (reward.TYPE == (int)kTYPE.CrackCard)
                reward.CODE = tables.GetCardCrackIndex(a);
        }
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
        if (TableManager.Instance.GetItemTypeData(reward.CODE) == ItemData.kTYPE.Costume && DataManager.Instance.GetItemData(reward.CODE) is not null)
            reward.TYPE = (int)kTYPE.Item;
        UpdateSlot(reward);
    }

    public void UpdateSlot(ScoutRewardItemData reward)
    {
        Shown = reward;
        m_ItemSlot.Node.Active = m_CardSlot.Node.Active = false;
        if (reward.TYPE == (int)kTYPE.Item)
        {
            m_ItemSlot.Node.Active = true;
            m_ItemSlot.UpdateUI(reward.CODE, reward.QTY);
            return;
        }
        m_CardSlot.Node.Active = true;
        m_CardSlot.GetQty = reward.QTY;
        m_CardSlot.Index = reward.CODE;
        m_CardSlot.UpdateProbUI(TableManager.Instance.GetCardData(reward.CODE), reward.TYPE == (int)kTYPE.CrackCard, false);
    }

    /// <summary>Only the reward after the last claimed one can be claimed, and only once its count is reached.</summary>
    public void UpdateComplete(int count)
    {
        m_UserData = DataManager.Instance.GetScoutData(m_ScoutType);
        var claimed = m_UserData?.SCOUT_BONUS_REWARD_COUNT ?? -1;
        m_ObjectOfGetButton.Active = m_ObjectOfGet.Active = m_ObjectOfComplete.Active = false;
        if (m_RewardData is null)
            return;
        if (count == claimed + 1 && (m_UserData?.SCOUT_COUNT ?? 0) >= m_RewardData.TIMES)
        {
            m_ObjectOfGetButton.Active = true;
            m_LabelOfInformation.Text = "";
        }
        if (claimed >= count)
        {
            m_ObjectOfGet.Active = m_ObjectOfComplete.Active = true;
            m_ObjectOfGetButton.Active = false;
            m_LabelOfInformation.Text = "";
        }
    }

    public void OnTouchReceiveReward()
    {
        var room = m_ScoutRoomType;
        CardManager.Instance.ReqScoutResult(m_ScoutType, () =>
        {
            SoundManager.Play(kSOUND.BUTTON_CONFIRM);
            AppEventManager.Instance.AppEvent(GetEventType(room));
            GameManager.Instance.Notify<UIScoutStampPopup>(UIScoutStampPopup.kNOTIFY.UpdateCard);
            GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateReward);
        });
    }

    public static AppEventManager.kEVENT_TYPE GetEventType(UIScout.kTYPE type) => type switch
    {
        UIScout.kTYPE.Event => AppEventManager.kEVENT_TYPE.GACHA_1_CEILING,
        UIScout.kTYPE.Minorarcana => AppEventManager.kEVENT_TYPE.GACHA_3_CEILING,
        _ => AppEventManager.kEVENT_TYPE.GACHA_2_CEILING,
    };

    public override void DisposeObject()
    {
        foreach (var node in new[] { m_ItemSlot.Node, m_CardSlot.Node, m_ObjectOfGet, m_ObjectOfGetButton, m_ObjectOfComplete })
            node.Active = false;
        m_ObjectOfCrackCardQty?.Active = false;
        PoolManager.Instance.Push(this);
    }
}

/// <summary>The price of a pick-up change, with the paid changes left; also the price of the cafe's reset.</summary>
public sealed class UIResetPayPopup : SLayer
{
    const int kTEXT_CAFE_TITLE = 707114, kTEXT_CAFE_QUESTION = 707115, kTEXT_CAFE_CONFIRM = 707116;

    [Bind] Label m_LabelOfQty = null!;
    [Bind] Label? m_LabelOfTitle, m_LabelOfQuestion, m_LabelOfConfirm;
    [Bind] Label? m_LabelOfCount;
    [Bind] Node? m_RootOfRemainQty;

    Action? m_Callback;
    ScoutUserData? m_ScoutUserData;

    public void UpdateUI(kSCOUT_TYPE scoutType, Action callback)
    {
        var tables = TableManager.Instance;
        m_ScoutUserData = DataManager.Instance.GetScoutData(scoutType);
        m_RootOfRemainQty?.Active = true;
        m_LabelOfQty.Text = DataManager.Instance.GetIsFreeChange(scoutType) ? "0" : tables.GetValueData(Constants.kVALUE_CHANGE_PRICE).ToString(CultureInfo.InvariantCulture);
        var cap = tables.GetValueData(Constants.kVALUE_CHANGE_CAP);
        m_LabelOfCount?.Text = $"{Math.Min(m_ScoutUserData?.SCOUT_CHANGE_COUNT ?? 0, cap)}/{cap}";
        m_Callback = callback;
    }

    public void UpdateCafeResetUI(Action callback)
    {
        m_LabelOfQty.Text = TableManager.Instance.GetValueData(Constants.kVALUE_CAFE_RESET_CRYSTAL).ToString(CultureInfo.InvariantCulture);
        m_RootOfRemainQty?.Active = false;
        // The popup is the draw rooms' card change; the cafe asks about its stock in its own words.
        m_LabelOfTitle?.Text = TextManager.Instance.GetBundleText(kTEXT_CAFE_TITLE);
        m_LabelOfQuestion?.Text = TextManager.Instance.GetBundleText(kTEXT_CAFE_QUESTION);
        m_LabelOfConfirm?.Text = TextManager.Instance.GetBundleText(kTEXT_CAFE_CONFIRM);
        m_Callback = callback;
        UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
    }

    public void OnTouchChange() => m_Callback?.Invoke();

    public void OnTouchClose() => GameManager.Instance.Pop(this);

    public override void DisposeObject()
    {
        m_Callback = null;
        base.DisposeObject();
    }
}
