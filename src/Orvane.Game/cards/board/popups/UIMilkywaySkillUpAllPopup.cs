/*
 * Previews and carries out the release of several nodes as one request. Open hands the path to
 * UpdateUI, which keeps the list and fills in attribute totals, content icons and the summed
 * price; OnTouchRelease later works from that same list and card index. Prices are fetched anew at
 * the touch, so the button's look from the last fill decides nothing. When the popup is shown
 * again after being hidden, the base class calls Refill, which runs UpdateUI over the kept list.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>Releases a whole path of nodes with one change: what they give together, and what they cost summed.</summary>
public sealed class UIMilkywaySkillUpAllPopup : UIMilkyWayPayPopup
{
    static readonly Color kRED = new(1, 0, 0, 1);

    [Bind] List<Label> m_ListOfAttributeLabel = [], m_ListOfAttributeAfterLabel = [];
    [Bind] List<Sprite> m_ListOfContentSprite = [];
    [Bind] List<Label> m_ListOfContentLabel = [];
    [Bind] Sprite m_SpriteOfButton = null!;
    [Bind] Label m_LabelOfGoldQty = null!;
    [Bind] Node m_ObjectOfNeedGold = null!;
    [Bind] Grid m_GridOfPayItem = null!;
    /// <summary>
    /// Bound like the widgets, so it is not a constant in spite of its prefix.
    /// </summary>
    [Bind] Color kCOLOR_GOLD;

    List<MilkyWayData> m_ListOfMilkyWayData = [];
    int m_Index;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    public static void Open(List<MilkyWayData> nodes, int cardIndex) => GameManager.Instance.Push<UIMilkywaySkillUpAllPopup>(popup =>
    {
        popup.UpdateUI(nodes, cardIndex);
        popup.Show();
    }, Constants.kPERFAB_UI_MILKY_WAY_ALL_SKILL_POPUP);

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
    }

    public void UpdateUI(List<MilkyWayData> milkyWayDataList, int cardIndex)
    {
        PoolManager.Instance.Create<UIMilyWayItemSlot>(Constants.kPERFAB_UI_MILKY_WAY_ITEM_SLOT);
        m_Index = cardIndex;
        // RemoveAll edits the caller's list, and the popup then keeps that very list, so a caller
        // that needs its own must pass a copy, as UpdateAllPopupUI does.
        milkyWayDataList.RemoveAll(node => node.ICON_INDEX == Constants.kSTART_MILKYWAY_ICON);
        m_ListOfMilkyWayData = milkyWayDataList;
        var row = Tables.GetCardData(cardIndex);
        var card = Data.GetUserCardData(cardIndex);
        var totals = new Dictionary<int, int>();
        var i = 0;
        foreach (var (attribute, bonus) in card?.ATTRIBUTE ?? [])
        {
            // The record holds only the gained bonus, so the card's base is added: 300 and 20 give
            // 320. The after labels get the same figure at first, because the method returns early
            // when no node raises an attribute.
            var value = bonus + (row?.GetCardAttribute(attribute)?.QTY ?? 0);
            totals[attribute] = value;
            if (m_ListOfAttributeLabel.ElementAtOrDefault(i) is { } now)
                now.Text = value.ToString("##,###", CultureInfo.InvariantCulture);
            if (m_ListOfAttributeAfterLabel.ElementAtOrDefault(i) is { } after)
                after.Text = value.ToString("##,###", CultureInfo.InvariantCulture);
            i++;
        }

        var contents = milkyWayDataList.Where(node => node.ICON_INDEX > (int)kICON.RankUp).ToList();
        for (var slot = 0; slot < m_ListOfContentSprite.Count; slot++)
        {
            // Contents beyond the number of sprites are not drawn, and sprites beyond the number
            // of contents are hidden.
            var content = contents.ElementAtOrDefault(slot);
            m_ListOfContentSprite[slot].Node.Active = content is not null;
            if (m_ListOfContentLabel.ElementAtOrDefault(slot) is { } label)
                label.Node.Active = content is not null;
            if (content is null)
                continue;

            SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Contents, m_ListOfContentSprite[slot], content.ICON_INDEX.ToString(CultureInfo.InvariantCulture));
            m_ListOfContentLabel.ElementAtOrDefault(slot)?.Text = UIMilkyWayStepSlot.InformationText(content.INDEX, 0);
        }

        var cost = Tables.GetMilkyWayPays(milkyWayDataList, cardIndex);
        // A missing price counts as unaffordable, an empty one as affordable.
        var affordable = cost?.TrueForAll(pay => Data.GetUserItemCount(pay.ITEM_CODE) >= pay.QTY) ?? false;
        m_SpriteOfButton.SpriteName = affordable ? Constants.kBUTTON_DEFAULT_NAME : Constants.kDISABLE_BUTTON_SPRITE_NAME;
        GameManager.DisposeObjectList(m_ListOfPayItem);
        m_LabelOfGoldQty.Text = "";
        m_ObjectOfNeedGold.Active = false;
        foreach (var pay in cost ?? [])
        {
            if (pay.TYPE == (int)kMILKY_WAY_PAY.Gold)
            {
                var short_ = Data.GetUserItemCount((int)kITEM.Gold) < pay.QTY;
                m_LabelOfGoldQty.Text = pay.QTY.ToString("##,###", CultureInfo.InvariantCulture);
                m_LabelOfGoldQty.Color = short_ ? kRED : kCOLOR_GOLD;
                m_ObjectOfNeedGold.Active = short_;
            }
            else if (PoolManager.Instance.Pop<UIMilyWayItemSlot>(m_GridOfPayItem.Node) is { } slot)
            {
                slot.PayData = pay;
                slot.Show();
                m_ListOfPayItem.Add(slot);
            }
        }
        m_GridOfPayItem.Reposition();

        var raising = milkyWayDataList.Where(node => node.ATTRIBUTE_TYPE > 0).ToList();
        if (raising.Count == 0)
            return;

        // ATTRIBUTE_TYPE is a rank within the card, not an attribute code, so each rank is
        // translated first. Two nodes of one rank that give 10 each raise a total of 320 to 340;
        // only a node's first reward is counted.
        for (var rank = 1; rank <= raising.Max(node => node.ATTRIBUTE_TYPE); rank++)
        {
            var code = Tables.GetCardAttribute(cardIndex, rank);
            foreach (var node in raising.Where(node => node.ATTRIBUTE_TYPE == rank))
                totals[code] = totals.GetValueOrDefault(code) + (node.REWARD.FirstOrDefault()?.QTY ?? 0);
        }
        foreach (var (code, total) in totals)
        {
            // Here the label is found by the code's distance from Wind, not by the record's order;
            // a code outside the labels is skipped.
            if (m_ListOfAttributeAfterLabel.ElementAtOrDefault(code - (int)kATTRIBUTE.Wind) is { } label)
                label.Text = total.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    public void OnTouchRelease()
    {
        if (Data.GetUserCardData(m_Index) is not { } card || m_ListOfMilkyWayData.Count == 0)
            return;

        // CheckMilkyway puts the touched node first, so its level condition is the one tested.
        if (card.LEVEL < m_ListOfMilkyWayData[0].LV_CONDITION)
        {
            UIToast.Say(Constants.kTEXT_CARD_LEVEL_TOO_LOW);
            return;
        }

        // A node without a price is never given away.
        if (Tables.GetMilkyWayPays(m_ListOfMilkyWayData, m_Index) is not { } cost)
            return;

        if (cost.Find(pay => Data.GetUserItemCount(pay.ITEM_CODE) < pay.QTY) is { } lacking)
        {
            UIToast.Say(lacking.ITEM_CODE == (int)kITEM.Gold ? Constants.kTEXT_TOO_LITTLE_TO_PAY : Constants.kTEXT_TOO_FEW_ITEMS);
            return;
        }

        // ToDictionary throws on a repeated key, so GetMilkyWayRewards must return each TYPE once.
        var rewards = Tables.GetMilkyWayRewards(m_ListOfMilkyWayData).ToDictionary(reward => reward.TYPE, reward => reward.QTY);
        var isOpenToast = true;
        SoundManager.Play(kSOUND.CARD_MILKYWAY);
        // The flag goes in by ref and is captured by the callback, which therefore reads whatever
        // value the request has left in it by then.
        NetworkManager.Instance.ReqMilkyWayRewards(m_ListOfMilkyWayData, rewards, m_Index, cost, ref isOpenToast, () =>
        {
            AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.GOLD_USE_MILKYWAY);
            GameManager.Instance.Notify<UIMilkyWay>(UIMilkyWay.kNOTIFY.UpdateField);
            GameManager.Instance.Pop<UIMilkywaySkillUpAllPopup>();
            if (isOpenToast)
                UIToast.Say(Constants.kTEXT_REWARD_IN_BAG);
        });
    }

    protected override void Refill() => UpdateUI(m_ListOfMilkyWayData, m_Index);

    public void OnTouchClose() => GameManager.Instance.Pop<UIMilkywaySkillUpAllPopup>();
}
