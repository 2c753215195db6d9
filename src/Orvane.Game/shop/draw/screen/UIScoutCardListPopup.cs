/*
 * Builds the rates popup from the scout table. UpdateSSR comes first: it stores the room in
 * m_CurrentType, which the chances and both tab handlers read later, and either fills the large
 * rows or passes the mana room on to the normal page. OnTouchNormal and OnTouchSSR swap the two
 * pages, fill a page that has no slots yet, and then point the summary label at that page's rows.
 * UpdateCard puts another row into an existing slot of the normal page. DisposeObject gives the
 * slots back and empties both slot lists.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The rates of a room: every row of its pool with its chance against the room's whole weight. The SSR page has a large row for each
/// SSR card; the normal page recycles nine compact rows over the rest. The mana room has only the normal page, in its own layout.
/// </summary>
public sealed class UIScoutCardListPopup : SLayer
{
    /// <summary>
    /// Upper limit of slots on the normal page, and the size the slot pool is created with. A
    /// longer list is shown by refilling these slots through UpdateCard.
    /// </summary>
    const int kROWS = 9;
    const int kFIRST_SSR_NAME = 100000;
    const int kTEXT_MANAROOM = 50844;
    /// <summary>
    /// Distance from one compact row to the next: the slot's compact size is 104 high, so 8 units
    /// stay free between rows.
    /// </summary>
    const int kROW_HEIGHT = 112;
    static readonly int[] kEVENT_FIRST = [Constants.kVALUE_FESTIVAL_A, Constants.kVALUE_FESTIVAL_B, 800067, 800068];
    static readonly int[] kRETURN_FIRST = [800078, 800079, 800080, 800081];

    [Bind] Node m_GridOfCard = null!;
    [Bind] Table m_TableOfCard = null!;
    [Bind] ScrollView m_ScrollView = null!, m_SSRScrollView = null!;
    [Bind] InfinityScroll m_InfinityScroll = null!;
    [Bind] Node m_ObjectSSR = null!, m_ObjectNormal = null!;
    [Bind] Node m_GridOfManaroom = null!;
    [Bind] ScrollView m_ScrollViewManaroom = null!;
    [Bind] InfinityScroll m_InfinityScrollOfManaroom = null!;
    [Bind] Node m_ObjectOfDefaultRoom = null!, m_ObjectOfManaroom = null!;
    [Bind] Node? m_ObjectOfTabs;
    [Bind] Label m_LabelOfInfomation = null!, m_LabelOfProb = null!;

    /// <summary>
    /// Rows the summary label adds up. The list changes with the open tab, so UpdateCard must not
    /// read it.
    /// </summary>
    List<ScoutData> m_ListOfScoutProbData = [];
    /// <summary>
    /// Rows of the normal page in shown order, kept apart from the list above so that UpdateCard
    /// still finds the right row after a visit to the SSR tab.
    /// </summary>
    readonly List<ScoutData> m_ListOfNormalRows = [];
    readonly List<UIScoutCardListSlot> m_ListOfScoutCardSlot = [];
    readonly List<UIScoutCardListSlot> m_ListOFSSRScoutCardSlot = [];
    UIScout.kTYPE m_CurrentType;
    /// <summary>
    /// Weight of the whole room, summed before a page drops its rows; otherwise the percentages
    /// would refer to the page alone.
    /// </summary>
    float m_MaxProb;

    static TableManager Tables => TableManager.Instance;

    public List<ScoutData> ListOfScoutProbData => m_ListOfScoutProbData;
    public IReadOnlyList<UIScoutCardListSlot> NormalSlots => m_ListOfScoutCardSlot;
    public IReadOnlyList<UIScoutCardListSlot> SSRSlots => m_ListOFSSRScoutCardSlot;

    public override void Initialization()
    {
        base.Initialization();
        if (!PoolManager.Instance.HasKey<UIScoutCardListSlot>())
            PoolManager.Instance.Create<UIScoutCardListSlot>(Constants.kPERFAB_UI_SCOUT_CARD_LIST_SLOT, kROWS);
    }

    /// <summary>The chance of a row, in percent of the room's whole weight.</summary>
    public static float Chance(ScoutData row, UIScout.kTYPE type, float total) => total > 0 ? row.GetProb(type) / total * 100 : 0;

    /// <summary>
    /// Expects a value already in percent: weight 3 of 200 gives 1.5 from Chance and "1.500%" here.
    /// </summary>
    public static string Percent(float chance) => chance.ToString("N3", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// The Sum calls in UpdateProbLabel bind to this overload, so m_CurrentType and m_MaxProb must
    /// be set before the label is built.
    /// </summary>
    float Chance(ScoutData row) => Chance(row, m_CurrentType, m_MaxProb);

    static bool IsCardRow(ScoutData row) => Tables.GetItemTypeData(row.CODE) == ItemData.kTYPE.Card;

    static bool IsPieceRow(ScoutData row) => Tables.GetItemTypeData(row.CODE) == ItemData.kTYPE.CardCrack;

    public void UpdateSSR(UIScout.kTYPE type)
    {
        // Must precede the mana room branch, because OnTouchNormal passes on m_CurrentType and not
        // this argument.
        if (m_CurrentType == 0)
            m_CurrentType = type;
        // OnTouchNormal does nothing while m_ObjectNormal is active, so that node has to start
        // inactive for the mana room's page to be filled.
        if (type == UIScout.kTYPE.Manaroom)
        {
            m_ObjectOfTabs?.Active = false;
            OnTouchNormal();
            return;
        }
        if (m_ListOFSSRScoutCardSlot.Count > 0)
        {
            m_SSRScrollView.ResetPosition();
            return;
        }

        var rows = Tables.GetScoutData(type);
        m_MaxProb = rows.Sum(row => row.GetProb(type));
        // Only card rows are filtered: the cut drops cards whose rarity value lies above SSR.
        // Items and pieces stay in the list, since the label sums them too.
        rows.RemoveAll(row => IsCardRow(row) && Tables.GetCardData(row.CODE)!.RANK.RARITY > kCARD_RARITY.SSR);
        SortedList(type, rows);
        m_ListOfScoutProbData = rows;
        // Names count up from 100000, so they have equal length and sort as text in the order of
        // the list.
        var name = kFIRST_SSR_NAME;
        foreach (var row in rows)
        {
            // A row without card data gets no slot but still counts in the label. The same skip
            // covers an empty answer from the pool.
            if (Tables.GetCardData(row.CODE) is not { } card || PoolManager.Instance.Pop<UIScoutCardListSlot>(m_TableOfCard.Node) is not { } slot)
                continue;
            slot.Node.Name = (name++).ToString(CultureInfo.InvariantCulture);
            slot.Show();
            slot.UpdateSSR(card, Chance(row));
            m_ListOFSSRScoutCardSlot.Add(slot);
        }
        UpdateProbLabel();
        m_SSRScrollView.ResetPosition();
        m_TableOfCard.Reposition();
    }

    public void UpdateUI(UIScout.kTYPE type)
    {
        if (m_ListOfScoutCardSlot.Count > 0)
            return;
        var isMana = type == UIScout.kTYPE.Manaroom;
        m_ObjectOfManaroom.Active = isMana;
        m_ObjectOfDefaultRoom.Active = !isMana;
        var (grid, scroll, wrap) = isMana ? (m_GridOfManaroom, m_ScrollViewManaroom, m_InfinityScrollOfManaroom) : (m_GridOfCard, m_ScrollView, m_InfinityScroll);

        var rows = Tables.GetScoutData(type);
        m_MaxProb = rows.Sum(row => row.GetProb(type));
        // The counterpart of the cut in UpdateSSR: cards with a rarity value below SR leave, which
        // takes out the SSR cards.
        rows.RemoveAll(row => IsCardRow(row) && Tables.GetCardData(row.CODE)!.RANK.RARITY < kCARD_RARITY.SR);
        SortedList(type, rows);
        m_ListOfScoutProbData = rows;
        m_ListOfNormalRows.Clear();
        m_ListOfNormalRows.AddRange(rows);

        for (var i = 0; i < Math.Min(kROWS, rows.Count); i++)
        {
            if (PoolManager.Instance.Pop<UIScoutCardListSlot>(grid) is not { } slot)
                continue;
            slot.Node.Name = i.ToString(CultureInfo.InvariantCulture);
            slot.Show();
            slot.UpdateUI(rows[i].CODE, Chance(rows[i]));
            m_ListOfScoutCardSlot.Add(slot);
        }
        UpdateProbLabel();
        scroll.ResetPosition();
        // The wrapper gets its item size, its owner and its range before WrapContent runs. Indices
        // go down from 0: 20 rows give minIndex -19, which makes 20 positions.
        wrap.itemSize = kROW_HEIGHT;
        wrap.CardListPopup = this;
        wrap.minIndex = 1 - rows.Count;
        wrap.WrapContent();
    }

    /// <summary>Puts a page's rows in the order the room shows them.</summary>
    public void SortedList(UIScout.kTYPE type, List<ScoutData> scoutList)
    {
        // Rooms without a case keep the order of the table.
        switch (type)
        {
            case UIScout.kTYPE.Event:
                MoveToFront(scoutList, kEVENT_FIRST);
                break;
            case UIScout.kTYPE.ReturnEvent:
                MoveToFront(scoutList, kRETURN_FIRST);
                break;
            case UIScout.kTYPE.Event2:
                var character = Tables.GetValueData(Constants.kVALUE_EVENT2_CHARACTER);
                // SSR Wizard cards of the configured character with EVENT 0 go first. They are
                // collected before the removal and keep their order among themselves. On the
                // normal page the SSR cards are already gone, so nothing moves.
                var featured = scoutList.FindAll(row => IsCardRow(row) && Tables.GetCardData(row.CODE) is
                { EVENT: 0, RANK: { TYPE: CardRankData.kTYPE.Wizard, RARITY: kCARD_RARITY.SSR } } card && card.CHAR_CODE == character);
                scoutList.RemoveAll(featured.Contains);
                scoutList.InsertRange(0, featured);
                break;
            case UIScout.kTYPE.Manaroom:
                // The three groups become lists before Clear; lazy queries would read the emptied
                // list. OrderBy is stable, so rows with equal keys keep their order. In the last
                // group SosItem items get key 1 and follow the others. Card and piece rows both
                // need card data here.
                var cards = scoutList.Where(IsCardRow).OrderBy(row => Tables.GetCardData(row.CODE)!.RANK.TYPE).ToList();
                var pieces = scoutList.Where(IsPieceRow).OrderBy(row => Tables.GetCardData(row.CODE)!.RANK.RARITY).ToList();
                var others = scoutList.Where(row => !IsCardRow(row) && !IsPieceRow(row))
                    .OrderBy(row => Tables.GetItemData(row.CODE)?.USE == ItemData.kUSE.SosItem ? 1 : 0).ToList();
                scoutList.Clear();
                scoutList.AddRange(cards.Concat(pieces).Concat(others));
                m_LabelOfInfomation.Text = TextManager.Instance.GetBundleText(kTEXT_MANAROOM);
                break;
        }
    }

    static void MoveToFront(List<ScoutData> rows, int[] values)
    {
        // Turns each value key into a row code and takes the first row that has it. Codes absent
        // from this page drop out at OfType, and Distinct stops a row from being inserted twice.
        // Codes 7, 9, 7 over rows 3, 9, 7 give 7, 9, 3.
        var first = values.Select(value => TableManager.Instance.GetValueData(value))
            .Select(code => rows.Find(row => row.CODE == code)).OfType<ScoutData>().Distinct().ToList();
        rows.RemoveAll(first.Contains);
        rows.InsertRange(0, first);
    }

    /// <summary>
    /// Puts row cardIndex of the normal page into slot number index. An index outside either list
    /// leaves the slot as it is.
    /// </summary>
    public void UpdateCard(int cardIndex, int index)
    {
        if (index < 0 || index >= m_ListOfScoutCardSlot.Count || cardIndex < 0 || cardIndex >= m_ListOfNormalRows.Count)
            return;
        var row = m_ListOfNormalRows[cardIndex];
        m_ListOfScoutCardSlot[index].UpdateUI(row.CODE, Chance(row));
    }

    /// <summary>The summed chance of each rarity, then of items and of pieces.</summary>
    public void UpdateProbLabel()
    {
        var text = new System.Text.StringBuilder();
        // A group without rows is left out. Two SR rows of weight 10 and 15 in a room of 1000
        // appear as "[SR] 2.500% ".
        foreach (var rarity in new[] { kCARD_RARITY.SSR, kCARD_RARITY.SR, kCARD_RARITY.R, kCARD_RARITY.N })
        {
            var rows = m_ListOfScoutProbData.FindAll(row => IsCardRow(row) && Tables.GetCardData(row.CODE)!.RANK.RARITY == rarity);
            if (rows.Count > 0)
                text.Append(CultureInfo.InvariantCulture, $"[{rarity}] {rows.Sum(Chance).ToString("N3", CultureInfo.InvariantCulture)}% ");
        }
        var items = m_ListOfScoutProbData.FindAll(row => Tables.GetItemTypeData(row.CODE) == ItemData.kTYPE.Item);
        if (items.Count > 0)
            text.Append(CultureInfo.InvariantCulture, $"[ITEM] {items.Sum(Chance).ToString("N3", CultureInfo.InvariantCulture)}% ");
        var pieces = m_ListOfScoutProbData.FindAll(IsPieceRow);
        if (pieces.Count > 0)
            text.Append(CultureInfo.InvariantCulture, $"[Card Piece] {pieces.Sum(Chance).ToString("N3", CultureInfo.InvariantCulture)}% ");
        m_LabelOfProb.Text = text.ToString();
    }

    public void OnTouchNormal()
    {
        if (m_ObjectNormal.Active)
            return;
        m_ObjectNormal.Active = true;
        m_ObjectSSR.Active = false;
        UpdateUI(m_CurrentType);
        // UpdateUI returns early once the page has slots, so the label is rebuilt here; it would
        // otherwise keep the SSR page's sums.
        UpdateProbLabelFor(m_ListOfNormalRows);
    }

    public void OnTouchSSR()
    {
        if (m_ObjectSSR.Active)
            return;
        m_ObjectNormal.Active = false;
        m_ObjectSSR.Active = true;
        UpdateSSR(m_CurrentType);
        // Takes the rows afresh with the same cut as UpdateSSR, because the SSR page keeps no row
        // list of its own.
        UpdateProbLabelFor(Tables.GetScoutData(m_CurrentType).FindAll(row => !IsCardRow(row) || Tables.GetCardData(row.CODE)!.RANK.RARITY <= kCARD_RARITY.SSR));
    }

    void UpdateProbLabelFor(List<ScoutData> rows)
    {
        m_ListOfScoutProbData = rows;
        UpdateProbLabel();
    }

    public void OnTouchClose() => GameManager.Instance.Pop(this);

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfScoutCardSlot);
        GameManager.DisposeObjectList(m_ListOFSSRScoutCardSlot);
        // An empty slot list is also the sign that a page must be built, as the early returns in
        // UpdateSSR and UpdateUI test it.
        m_ListOfScoutCardSlot.Clear();
        m_ListOFSSRScoutCardSlot.Clear();
        base.DisposeObject();
    }
}
