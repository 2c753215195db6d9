/*
 * Fills one row of the rates list in one of three forms: compact card, compact item or large card.
 * UpdateUI chooses by the code: no card data leads to UpdateItem, an SSR card that is not a piece
 * leads to UpdateSSR, and the rest is filled in place. The popup also calls UpdateSSR directly for
 * its SSR page. Slots are reused, so each form switches off the nodes of the other two.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>A row of the rates list: compact for most rows, large with art and skill for an SSR card.</summary>
public sealed class UIScoutCardListSlot : SObject
{
    static readonly System.Numerics.Vector2 kCOMPACT_SIZE = new(960, 104), kLARGE_SIZE = new(960, 290);

    [Bind] Label m_LabelOfRarity = null!, m_LabelOfCardName = null!, m_LabelOfCharacterName = null!, m_LabelOfProb = null!;
    [Bind] UICardSlot m_CardSlot = null!;
    [Bind] Node m_ObjectOfSr = null!, m_ObjectOfSsr = null!;
    [Bind] Label m_LabelOfSsrCardName = null!;
    [Bind] Node m_ObjectOfItem = null!;
    [Bind] Label m_LabelOfSsrCharacterName = null!, m_LabelOfSsrProb = null!;
    [Bind] List<Label> m_ListOfAttributeLabel = [];
    [Bind] Label m_LabelOfSkillName = null!, m_LabelOfSsrLeftName = null!, m_LabelOfSkillInfomation = null!;
    [Bind] List<UICardBigSlot> m_ListOfBigCard = [];
    [Bind] Sprite m_SpriteOfAttirbute = null!, m_SpriteOfSsrAttribute = null!;
    [Bind] UIItemSlot m_ItemSlot = null!;
    [Bind] Label m_LabelOfItemName = null!, m_LabelOfItemProb = null!;
    [Bind] List<Sprite> m_ListOfIcon = [], m_ListOfSsrIcon = [];
    [Bind] Table m_GirdOfIcon = null!, m_GridOfSsrIcon = null!;
    [Bind] Sprite? m_SpriteOfSSRSkill;

    static TableManager Tables => TableManager.Instance;
    static string Text(int code) => TextManager.Instance.GetBundleText(code);

    /// <summary>
    /// The text last written to a chance label, whichever of the three forms is shown.
    /// </summary>
    public string ShownChance { get; private set; } = "";
    public bool IsLarge => m_ObjectOfSsr.Active;

    public void UpdateUI(int index, float prob)
    {
        // Hides what an earlier item row left behind; UpdateItem switches both on again if the new
        // row is an item too.
        m_ObjectOfItem.Active = false;
        m_ItemSlot.Node.Active = false;
        if (Tables.GetCardData(index) is not { } card)
        {
            UpdateItem(index, prob);
            return;
        }
        m_ObjectOfSr.Active = true;
        m_ObjectOfSsr.Active = false;
        Node.Size = kCOMPACT_SIZE;
        // A piece also has card data, so the item type has to decide. A piece of an SSR card
        // therefore stays compact.
        var isCrack = Tables.GetItemTypeData(index) == ItemData.kTYPE.CardCrack;
        if (!isCrack && card.RANK.RARITY == kCARD_RARITY.SSR)
        {
            UpdateSSR(card, prob);
            return;
        }
        SetIcon(card.GROUP_CODE, m_ListOfIcon, m_GirdOfIcon);
        // UpdateItem may have hidden the card slot on an earlier fill.
        m_CardSlot.Node.Active = true;
        m_CardSlot.Index = index;
        m_CardSlot.UpdateProbUI(card, isCrack, true);
        m_LabelOfCardName.Text = Text(card.INDEX);
        m_LabelOfRarity.Text = card.RANK.RARITY.ToString();
        m_LabelOfCharacterName.Text = Text(card.CHAR_CODE);
        m_LabelOfProb.Text = ShownChance = UIScoutCardListPopup.Percent(prob);
        m_SpriteOfAttirbute.SpriteName = card.MAIN_ATTRIBUTE.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateSSR(CardData data, float prob)
    {
        SetIcon(data.GROUP_CODE, m_ListOfSsrIcon, m_GridOfSsrIcon);
        m_ObjectOfSr.Active = false;
        m_ObjectOfSsr.Active = true;
        m_ObjectOfItem.Active = false;
        Node.Size = kLARGE_SIZE;
        // A Wish card hides the second big picture. This has to come before the loop over the big
        // cards, which fills only active ones.
        if (m_ListOfBigCard.ElementAtOrDefault(1) is { } second)
            second.Node.Active = data.RANK.TYPE != CardRankData.kTYPE.Wish;
        m_LabelOfSsrCardName.Text = Text(data.INDEX);
        m_LabelOfSsrLeftName.Text = $"[{Text(data.INDEX)}]";
        m_LabelOfSsrCharacterName.Text = Text(data.CHAR_CODE);
        m_LabelOfSsrProb.Text = ShownChance = UIScoutCardListPopup.Percent(prob);
        // A label beyond the card's attributes is cleared, so a reused slot keeps no old number.
        // The format writes 12345 as "12,345" and 0 as an empty text.
        foreach (var (k, label) in m_ListOfAttributeLabel.Index())
            label.Text = data.ATTRIBUTE.ElementAtOrDefault(k) is { } attribute ? attribute.QTY.ToString("##,###", CultureInfo.InvariantCulture) : "";
        foreach (var (k, big) in m_ListOfBigCard.Index())
        {
            if (big.Node.Active)
                big.UpdateUI(data, k + 1);
        }
        if (data.RANK.RARITY == kCARD_RARITY.SSR)
            m_SpriteOfSSRSkill?.SpriteName = data.SKILL_INDEX.ToString(CultureInfo.InvariantCulture);
        m_LabelOfSkillName.Text = Text(data.SKILL_INDEX);
        m_SpriteOfSsrAttribute.SpriteName = data.MAIN_ATTRIBUTE.ToString(CultureInfo.InvariantCulture);
        // The description reads the same first-level row as the value beside it.
        var skill = Tables.GetSkillData(data.SKILL_INDEX, 0)?.SKILL ?? new SkillDetailData();
        // A skill without a row is described with the default values of a new SkillDetailData.
        m_LabelOfSkillInfomation.Text = TextManager.Bundle(data.SKILL_INDEX + 18998, skill.DURATION, skill.TARGET_COUNT, skill.PROB,
            Tables.GetSkillValue((kSKILL_TYPE)data.SKILL_INDEX, 1));
    }

    public void UpdateItem(int index, float prob)
    {
        m_ObjectOfSr.Active = m_ObjectOfSsr.Active = false;
        Node.Size = kCOMPACT_SIZE;
        m_CardSlot.Node.Active = false;
        m_ItemSlot.Node.Active = true;
        m_ItemSlot.UpdateUI(index, 1);
        m_ObjectOfItem.Active = true;
        m_LabelOfItemName.Text = Text(index);
        m_LabelOfItemProb.Text = ShownChance = UIScoutCardListPopup.Percent(prob);
    }

    /// <summary>Shows the icons of the kinds of node on the card's board.</summary>
    public void SetIcon(int groupCode, List<Sprite> listOfIcon, Table iconGrid)
    {
        // Icons are matched by sprite name, which has to be a node's ICON_INDEX as text. Nodes
        // with 3, 0, 3 and 5 leave the set "3" and "5", and only icons with these names stay
        // visible.
        var kinds = Tables.GetMilkyWayDatas(groupCode).Where(node => node.ICON_INDEX != 0)
            .Select(node => node.ICON_INDEX.ToString(CultureInfo.InvariantCulture)).ToHashSet();
        foreach (var icon in listOfIcon)
            icon.Node.Active = kinds.Contains(icon.SpriteName);
        // Runs after the switching, so that the layout follows the icons now visible.
        iconGrid.Reposition();
    }

    /// <summary>
    /// Returns the slot to the pool the popup takes it from, with the item part hidden for its next
    /// use.
    /// </summary>
    public override void DisposeObject()
    {
        m_ObjectOfItem.Active = false;
        PoolManager.Instance.Push(this);
    }
}
