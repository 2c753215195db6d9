/*
 * Shows one node's reward and price and starts its release, in one of two modes. OpenSingle leaves
 * the button's handlers alone; OpenPath first calls UpdateAllPopupUI, which points the button at
 * OpenAllPopup. In both, SendObject then delivers the carrier node to ReceiveObject, and UpdateUI
 * fills the widgets from it, the tables and the user record. OnTouchRelease makes its own checks
 * before it sends the request, and its callback closes this popup and picks what follows: the
 * awakening screen, the rank-up result or a toast.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// What a node gives and costs. It releases the node, or, when unreleased ancestors stand in the way, hands the whole path to the
/// release-all popup.
/// </summary>
public sealed class UIMilkywaySkillUpPopup : UIMilkyWayPayPopup
{
    const int kTEXT_COUNT = 50390, kTEXT_PATH_COUNT = 50391, kTEXT_RELEASE_ALL = 50349, kTEXT_ATTRIBUTE = 50345;
    const int kRANK_UP_LEVELS = 10;

    static readonly Color kRED = new(1, 0, 0, 1);

    [Bind] Sprite m_SpriteOfAttribute = null!, m_SpriteOfContent = null!, m_SpriteOfButton = null!;
    [Bind] Label m_LabelOfAttribute = null!, m_LabelOfAttributeCurrentQty = null!, m_LabelOfAttributeAfterQty = null!;
    [Bind] Label m_LabelOfNotice = null!, m_LabelOfNeedGold = null!, m_LabelOfRelease = null!, m_LabelOfSlotCount = null!;
    [Bind] Label m_LabelOfContent = null!, m_LabelOfContentName = null!;
    [Bind] Node m_ObjectOfValue = null!, m_ObjectOfContent = null!, m_ObjectOfStoryKey = null!;
    [Bind] Grid m_GridOfPayItem = null!;
    [Bind] Button m_ButtonOfRelease = null!;
    [Bind] Color kCOLOR_GOLD;

    UIMilkyWayStepSlot? m_CurrentStepSlot;
    /// <summary>
    /// m_CallBack opens the release-all popup in path mode; m_OnDispose tells the opener that this
    /// popup has gone.
    /// </summary>
    Action? m_CallBack, m_OnDispose;
    bool m_IsAllPopup, m_IsOpen;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    public Button ButtonOfRelease => m_ButtonOfRelease;

    /// <summary>
    /// Picks the layout, not whether the popup is on screen: true shows the current and after
    /// values, false the content's name and text.
    /// </summary>
    public bool IsOpen
    {
        get => m_IsOpen;
        set
        {
            m_IsOpen = value;
            m_ObjectOfValue.Active = value;
            m_ObjectOfContent.Active = !value;
        }
    }

    public static void OpenSingle(UIMilkyWayStepSlot node, bool canRelease, Action? onDispose)
    {
        GameManager.Instance.Push<UIMilkywaySkillUpPopup>(popup =>
        {
            popup.m_OnDispose = onDispose;
            popup.ButtonOfRelease.Interactable = canRelease;
            popup.Show();
        }, Constants.kPERFAB_UI_MILKY_WAY_SKILL_POPUP);
        // The popup shows nothing of the node until this message reaches ReceiveObject.
        GameManager.Instance.SendObject<UIMilkywaySkillUpPopup>(UIMilkyWay.kNOTIFY.UpdateField, node);
    }

    public static void OpenPath(UIMilkyWayStepSlot node, List<MilkyWayData> nodes, int cardIndex)
    {
        GameManager.Instance.Push<UIMilkywaySkillUpPopup>(popup =>
        {
            // Must run before the node arrives: UpdateLabel keeps a count text that is already
            // set, and UpdateUI skips UpdateButton once path mode is on.
            popup.UpdateAllPopupUI(nodes, cardIndex);
            popup.Show();
        }, Constants.kPERFAB_UI_MILKY_WAY_SKILL_POPUP);
        GameManager.Instance.SendObject<UIMilkywaySkillUpPopup>(UIMilkyWay.kNOTIFY.UpdateField, node);
    }

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIMilkyWayStepSlot node)
            return;

        m_CurrentStepSlot = node;
        PoolManager.Instance.Create<UIMilyWayItemSlot>(Constants.kPERFAB_UI_MILKY_WAY_ITEM_SLOT);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (m_CurrentStepSlot is not { } node || Tables.GetCardData(node.m_Index) is not { } row)
            return;

        // A first choice only: UpdateLabel, which must follow, sets it to true for a rank-up node
        // whatever its attribute.
        IsOpen = node.m_Attribute > 0;
        UpdateLabel(node, row);
        m_LabelOfNotice.Text = TextManager.Instance.GetBundleText(Constants.GetMilkyWayStringIndex((kICON)(Tables.GetMilkyWayData(node.NodeIndex)?.ICON_INDEX ?? 0)));
        var cost = Cost(node, row);
        var gold = cost?.Find(pay => pay.TYPE == (int)kMILKY_WAY_PAY.Gold)?.QTY ?? 0;
        m_LabelOfNeedGold.Text = gold.ToString("N0", CultureInfo.InvariantCulture);
        m_LabelOfNeedGold.Color = Data.GetUserItemCount((int)kITEM.Gold) < gold ? kRED : kCOLOR_GOLD;
        GameManager.DisposeObjectList(m_ListOfPayItem);
        // Gold has its own label, so only item entries take a slot. The old slots are given back
        // just before, or a refill would add to them.
        foreach (var pay in (cost ?? []).Where(pay => pay.TYPE == (int)kMILKY_WAY_PAY.item))
        {
            if (PoolManager.Instance.Pop<UIMilyWayItemSlot>(m_GridOfPayItem.Node) is not { } slot)
                continue;

            slot.PayData = pay;
            slot.Show();
            m_ListOfPayItem.Add(slot);
        }
        m_GridOfPayItem.Reposition();
        if (!m_IsAllPopup)
            UpdateButton(node, cost);
    }

    /// <summary>Path mode: the release button leads to the release of every node of the path.</summary>
    public void UpdateAllPopupUI(List<MilkyWayData> milkywayDataList, int index)
    {
        m_LabelOfRelease.Text = TextManager.Instance.GetBundleText(kTEXT_RELEASE_ALL);
        m_IsAllPopup = true;
        // The old handlers go first, or one click would run them as well as OpenAllPopup.
        m_ButtonOfRelease.OnClick.Clear();
        m_ButtonOfRelease.OnClick.Add(OpenAllPopup);
        m_LabelOfSlotCount.Text = TextManager.Bundle(kTEXT_PATH_COUNT, milkywayDataList.Count);
        // A copy, because the release-all popup removes start nodes from the list it is given and
        // then keeps it.
        var nodes = milkywayDataList.ToList();
        m_CallBack += () => UIMilkywaySkillUpAllPopup.Open(nodes, index);
    }

    public void OpenAllPopup()
    {
        m_CallBack?.Invoke();
        GameManager.Instance.Pop<UIMilkywaySkillUpPopup>();
    }

    /// <summary>Checks the level and what is held, then releases the node.</summary>
    public void OnTouchRelease()
    {
        if (m_CurrentStepSlot is not { } node || Tables.GetCardData(node.m_Index) is not { } row || Data.GetUserCardData(node.m_Index) is not { } card
            || Tables.GetMilkyWayData(node.NodeIndex) is not { } data)
            return;

        if (card.LEVEL < data.LV_CONDITION)
        {
            UIToast.Say(Constants.kTEXT_CARD_LEVEL_TOO_LOW);
            return;
        }

        // A rank-up node also needs its parent released, unless that parent is the start. Copy()
        // does not carry ParentNode, so it is read through Origin, the slot on the board; without
        // an Origin or a parent this test does not apply.
        if (data.ICON_INDEX == (int)kICON.RankUp && node.Origin?.ParentNode is { } parent && !parent.IsStart && !card.MILKY_WAY.ContainsKey(parent.NodeIndex))
            return;

        // A node without a price is never given away.
        if (Cost(node, row) is not { } cost)
            return;

        if (cost.Find(pay => Data.GetUserItemCount(pay.ITEM_CODE) < pay.QTY) is { } lacking)
        {
            UIToast.Say(lacking.ITEM_CODE == (int)kITEM.Gold ? Constants.kTEXT_TOO_LITTLE_TO_PAY : Constants.kTEXT_TOO_FEW_ITEMS);
            return;
        }

        // Rewards of one type are summed, since ToDictionary throws on a repeated key: 10 and 5 of
        // the same type become 15.
        var rewards = data.REWARD.GroupBy(reward => reward.TYPE).ToDictionary(group => group.Key, group => group.Sum(reward => reward.QTY));
        SoundManager.Play(kSOUND.CARD_MILKYWAY);
        // Taken before the request, while the record still holds the old values; the rank-up
        // popups read them from this carrier later.
        node.m_BeforeStarGrade = card.STAR_GRADE;
        node.m_BeforeMaxLevel = card.MAX_LEVEL;
        node.m_BeforeStoryKey = Data.GetUserItemCount((int)kITEM.StoryKey);
        var released = node;
        var isNotOpenToast = false;
        var icon = data.ICON_INDEX;
        var hasRank = data.isRewardType((int)kMILKY_WAY_REWARD_TYPE.Rank);
        // isNotOpenToast goes in by ref and is shared with the callback, so a value set by the
        // request decides about the toast.
        NetworkManager.Instance.ReqMilkyWayReward(node, rewards, node.m_Index, cost, ref isNotOpenToast, () =>
        {
            AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.GOLD_USE_MILKYWAY);
            // An awakening refreshes the board from UIShootingstar.Present, a fifth into its clip,
            // so no refresh is sent here.
            if (icon != (int)kICON.ShootingStar)
                GameManager.Instance.Notify<UIMilkyWay>(UIMilkyWay.kNOTIFY.UpdateField);
            GameManager.Instance.Pop<UIMilkywaySkillUpPopup>();
            if (icon == (int)kICON.ShootingStar)
            {
                AppEventManager.Instance.AppEventMilkyWay(row);
                UIShootingstar.Open(released);
            }
            // At most one of these follows: a rank reward goes to its result popup, and the toast
            // is left to other nodes, awakening excepted, when the flag is still false.
            if (hasRank)
                UICardRankUpInfoPopup.Open(released);
            else if (!isNotOpenToast && icon != (int)kICON.ShootingStar)
                UIToast.Say(Constants.kTEXT_REWARD_IN_BAG);
        });
    }

    protected override void Refill() => UpdateUI();

    public void OnTouchClose() => GameManager.Instance.Pop<UIMilkywaySkillUpPopup>();

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIMilkywaySkillUpPopup>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        // Cleared before it is invoked, so a second disposal cannot run it again.
        var dispose = m_OnDispose;
        m_OnDispose = null;
        dispose?.Invoke();
    }


    /// <summary>
    /// A null result means there is no price: OnTouchRelease then refuses, while UpdateUI shows 0
    /// gold and no items.
    /// </summary>
    static List<MilkyWayPay>? Cost(UIMilkyWayStepSlot node, CardData row) => Tables.GetMilkyWayPay(node.NodeIndex, row, node);

    void UpdateLabel(UIMilkyWayStepSlot node, CardData row)
    {
        var text = TextManager.Instance;
        var card = Data.GetUserCardData(row.INDEX);
        SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Contents, m_SpriteOfContent, node.m_IconIndex);
        // OpenPath has already written the number of nodes here; only an empty label gets the
        // single-node text.
        if (m_LabelOfSlotCount.Text == "")
            m_LabelOfSlotCount.Text = text.GetBundleText(kTEXT_COUNT);
        m_ObjectOfStoryKey.Active = false;
        var sub = Tables.GetMilkyWaySubRewardData(row.INDEX, node.NodeIndex);
        switch ((kICON)(Tables.GetMilkyWayData(node.NodeIndex)?.ICON_INDEX ?? 0))
        {
            case kICON.RankUp:
                m_LabelOfSlotCount.Node.Active = false;
                IsOpen = true;
                m_ObjectOfStoryKey.Active = true;
                m_LabelOfAttribute.Text = text.GetBundleText(Constants.kRANKUP_MILKYWAY);
                SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Contents, m_SpriteOfAttribute, node.m_IconIndex);
                // The new cap is a forecast, since nothing is released yet: a cap of 50 shows 50
                // and 60.
                m_LabelOfAttributeCurrentQty.Text = (card?.MAX_LEVEL ?? 0).ToString(CultureInfo.InvariantCulture);
                m_LabelOfAttributeAfterQty.Text = ((card?.MAX_LEVEL ?? 0) + kRANK_UP_LEVELS).ToString(CultureInfo.InvariantCulture);
                break;
            case kICON.Talk:
                m_LabelOfContentName.Text = sub is null ? "" : text.GetBundleText(sub.INDEX);
                m_LabelOfContent.Text = text.GetBundleText(50395);
                break;
            case kICON.Item:
                (m_LabelOfContent.Text, m_LabelOfContentName.Text) = (text.GetBundleText(50393), text.GetBundleText(50353));
                break;
            case kICON.Icon:
                (m_LabelOfContent.Text, m_LabelOfContentName.Text) = (text.GetBundleText(50396), text.GetBundleText(50354));
                break;
            case kICON.ShootingStar:
                (m_LabelOfContent.Text, m_LabelOfContentName.Text) = ("", text.GetBundleText(50358));
                break;
            case kICON.Voice:
                (m_LabelOfContent.Text, m_LabelOfContentName.Text) = (text.GetBundleText(50394), text.GetBundleText(50357));
                break;
            default:
                SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Battle, m_SpriteOfAttribute, node.m_IconIndex);
                m_LabelOfAttribute.Text = string.Format(CultureInfo.InvariantCulture, text.GetBundleText(kTEXT_ATTRIBUTE), text.GetBundleText(node.m_Attribute));
                // The current value is the card's base plus the bonus gained: 1,300 and 20 with a
                // raise of 10 show 1,320 and 1,330. A missing entry counts as 0.
                var before = (card?.ATTRIBUTE.GetValueOrDefault(node.m_Attribute) ?? 0) + (row.GetCardAttribute(node.m_Attribute)?.QTY ?? 0);
                var raise = Tables.GetMilkyWayData(node.NodeIndex)?.REWARD.Find(reward => reward.TYPE == (int)kMILKY_WAY_REWARD_TYPE.Attribute)?.QTY ?? 0;
                m_LabelOfAttributeCurrentQty.Text = before.ToString("N0", CultureInfo.InvariantCulture);
                m_LabelOfAttributeAfterQty.Text = (before + raise).ToString("N0", CultureInfo.InvariantCulture);
                m_LabelOfNotice.Text = text.GetBundleText(50348);
                break;
        }
    }

    /// <summary>
    /// Changes only the sprite. Whether a click counts rests on Interactable, set by OpenSingle,
    /// and on the checks in OnTouchRelease.
    /// </summary>
    void UpdateButton(UIMilkyWayStepSlot node, List<MilkyWayPay>? cost)
    {
        var released = Data.GetUserCardData(node.m_Index)?.MILKY_WAY ?? [];
        var releaseAll = TextManager.Instance.GetBundleText(kTEXT_RELEASE_ALL);
        // Needs a price and each parent either released or the start; All is true for a node
        // without parents. A shortage, such as 99 gold held for a price of 100, also makes it
        // false unless the button reads release-all.
        var open = cost is not null && !cost.Exists(pay => Data.GetUserItemCount(pay.ITEM_CODE) < pay.QTY && m_LabelOfRelease.Text != releaseAll)
            && node.ListOfParentIndex.All(parent => released.ContainsKey(parent) || Tables.GetMilkyWayData(parent)?.ICON_INDEX == Constants.kSTART_MILKYWAY_ICON);
        if (node.Origin?.ParentNode?.IsStart == true)
            open = true;
        m_SpriteOfButton.SpriteName = open ? Constants.kBUTTON_DEFAULT_NAME : Constants.kDISABLE_BUTTON_SPRITE_NAME;
    }
}
