/*
 * Draws a card's node board and presents what its released nodes give. UpdateUI with a card index
 * stores the card, then the overload without arguments clears the board, fills the header, takes a
 * slot from the pool for each layout place and lets Connect wire parents, links and states.
 * ReceiveObject is the way in from other code: a reward node goes to the reward popup, a card slot
 * rebuilds the board. Both slot and line lists belong to the current build only, so references to
 * their entries should not be kept across a rebuild.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// A card's node board: nodes laid out from the layout file of its rarity and kind, joined by links, on a field that scrolls sideways.
/// It is rebuilt from the user record after every release.
/// </summary>
public sealed class UIMilkyWay : SLayer
{
    public enum kNOTIFY { UpdateField, GetItem, GetShootingItem }

    /// <summary>
    /// ReadLayout fills in the rarity, then the kind: SSR and WIZARD give MILKYWAY_SSR_WIZARD.
    /// </summary>
    const string kMILKY_WAY_PATH = "Scripts/MilkyWay/MILKYWAY_{0}_{1}";
    const float kVIEW_HALF_WIDTH = 500;
    const string kGET_ITEM_CLIP = "GetItem";

    [Bind] UICardBigSlot m_BigCard = null!;
    [Bind] Label m_LabelOfCharacterName = null!, m_LabelOfCardName = null!, m_LabelOfLevel = null!;
    [Bind] List<Label> m_ListOfAttributeQty = [];
    [Bind] UIScrollableComponent m_ScrollableComponent = null!;
    [Bind] List<Node> m_ListOfStarGrade = [];
    [Bind] List<Node> m_ListOfStarFrame = [];
    [Bind] Node m_RootOfTransform = null!, m_RootOfLines = null!;
    [Bind] Animator m_AnimationOfGetItem = null!;
    [Bind] Node m_ObjectOfGetItem = null!;
    [Bind] UIHelpButton? m_HelpButton;

    readonly List<UIMilkyWayLineConnect> m_ListOfLineConnect = [];
    readonly List<UIMilkyWayStepSlot> m_ListOfStepSlot = [];
    CardData? m_CurrentCardData;
    /// <summary>
    /// The slot handed to the level-up popup; it comes from ReceiveObject, or is made from the card
    /// index when none has been received.
    /// </summary>
    UICardSlot? m_CurrentCardSlot;
    int m_CardIndex;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    public IReadOnlyList<UIMilkyWayStepSlot> Steps => m_ListOfStepSlot;
    public IReadOnlyList<UIMilkyWayLineConnect> Lines => m_ListOfLineConnect;

    /// <summary>Pushes the board of a card; <paramref name="disposeAction"/> runs when it closes.</summary>
    public static void Open(int cardIndex, Action? disposeAction = null)
    {
        GameManager.Instance.Push<UIMilkyWay>(board =>
        {
            board.SetDisposeCallback(disposeAction);
            board.Show();
            board.UpdateUI(cardIndex);
        }, Constants.kPERFAB_UI_MILKY_WAY);
    }

    public override void Initialization()
    {
        base.Initialization();
        ApplyBar();
    }

    public override void Show()
    {
        base.Show();
        ApplyBar();
        NoticeManager.Instance.HidePushNotice();
    }

    public override void ReceiveObject(Enum value, SObject obj)
    {
        // Matched by name, so another enum's value with the same name is accepted; a name unknown
        // here counts as UpdateField.
        var notify = Enum.TryParse<kNOTIFY>(value.ToString(), out var parsed) ? parsed : kNOTIFY.UpdateField;
        // While awakening is registered, GetItem is dropped before the notice is pushed;
        // GetShootingItem still goes through.
        if (CardScreens.IsAwakeningRegistered && notify == kNOTIFY.GetItem)
            return;

        NoticeManager.Instance.PushNewNotice();
        // The pattern's "or" binds tighter than &&, so both reward kinds need a step slot. With
        // another object they fall through to the card check below.
        if (notify is kNOTIFY.GetItem or kNOTIFY.GetShootingItem && obj is UIMilkyWayStepSlot node)
        {
            PresentReward(notify, node);
            return;
        }

        if (obj is not UICardSlot slot)
            return;

        m_CurrentCardSlot = slot;
        UpdateUI(slot.Index);
    }

    /// <summary>The layout shared by the boards of every card of a rarity and kind.</summary>
    public static List<MilkyWayPositionData> ReadLayout(CardRankData rank) =>
        Tables.GetMilkyWayLayout(string.Format(CultureInfo.InvariantCulture, kMILKY_WAY_PATH, rank.RARITY, rank.TYPE));

    /// <summary>Builds the card's board and scrolls to its first open node.</summary>
    public void UpdateUI(int cardIndex)
    {
        m_CardIndex = cardIndex;
        m_CurrentCardSlot ??= new UICardSlot { Index = cardIndex };
        m_CurrentCardData = Tables.GetCardData(cardIndex);
        UpdateUI();
        var first = m_ListOfStepSlot.Find(step => step.IsOpen);
        // Moving the field by minus the node's X brings that node to the origin: a node at X 700
        // puts the field at -700. "First" follows the layout's order, and with no open node the
        // field returns to 0.
        m_ScrollableComponent.Node.Position = new Vector2(first is null ? 0 : -first.Node.X, 0);
    }

    /// <summary>
    /// Rebuilds for the stored card and leaves the scroll position alone. The old board is cleared
    /// before the card is checked, so without a card row it stays empty.
    /// </summary>
    public void UpdateUI()
    {
        Clear();
        if (m_CurrentCardData is not { } row)
            return;

        // Null for a card with no user record, which is still drawn: level 1, no stars lit and
        // blank attribute labels.
        var card = Data.GetUserCardData(row.INDEX);
        m_BigCard.UpdateUI(row);
        m_LabelOfCardName.Text = TextManager.Instance.GetBundleText(row.INDEX);
        m_LabelOfCharacterName.Text = TextManager.Instance.GetBundleText(row.CHAR_CODE);
        m_LabelOfLevel.Text = (card?.LEVEL ?? 1).ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < m_ListOfStarGrade.Count; i++)
            m_ListOfStarGrade[i].Active = i < (card?.STAR_GRADE ?? 0);
        // Each rarity step above SSR hides one more frame from the end: one step above with five
        // frames shows the first four. SSR and below hide none.
        var hidden = Math.Max(0, (int)row.RANK.RARITY - (int)kCARD_RARITY.SSR);
        for (var i = 0; i < m_ListOfStarFrame.Count; i++)
            m_ListOfStarFrame[i].Active = i < m_ListOfStarFrame.Count - hidden;
        var values = card?.ATTRIBUTE.ToList() ?? [];
        for (var i = 0; i < m_ListOfAttributeQty.Count; i++)
        {
            // Past the last attribute this yields a default pair, and the label is blanked.
            // Otherwise the label shows bonus plus the card's base, so 1200 over a base of 300
            // reads 1,500.
            var (attribute, bonus) = values.ElementAtOrDefault(i);
            m_ListOfAttributeQty[i].Text = i < values.Count
                ? (bonus + (row.GetCardAttribute(attribute)?.QTY ?? 0)).ToString("N0", CultureInfo.InvariantCulture)
                : "";
        }

        PoolManager.Instance.Create<UIMilkyWayStepSlot>(Constants.kPERFAB_UI_MILKY_WAY_SLOT);
        PoolManager.Instance.Create<UIMilkyWayLineConnect>(Constants.kPERFAB_UI_MILKY_WAY_LINE_CONNECT);
        var layout = ReadLayout(row.RANK);
        foreach (var place in layout)
        {
            if (PoolManager.Instance.Pop<UIMilkyWayStepSlot>(m_RootOfTransform) is not { } step)
                continue;

            step.Node.Name = Json.Key(place.CODE);
            step.Node.Position = new Vector2(place.X, place.Y);
            step.NodeIndex = place.CODE;
            step.m_Index = row.INDEX;
            step.m_ScrollableComponent = m_ScrollableComponent;
            step.Show();
            m_ListOfStepSlot.Add(step);
        }

        // Max throws on an empty sequence, hence the check. A rightmost node at X 2100 gives a
        // limit of -(2100 - 500) = -1600.
        if (layout.Count > 0)
            m_ScrollableComponent.RightLimitX = (int)-(layout.Max(place => place.X) - kVIEW_HALF_WIDTH);
        // Runs after every slot is placed, since a parent may come later in the layout than its
        // child.
        Connect(card);
    }

    public override void Notify(Enum value)
    {
        // Unlike ReceiveObject, a name other than UpdateField is ignored here.
        if (value.ToString() == nameof(kNOTIFY.UpdateField))
            UpdateUI();
    }

    /// <summary>Only the back button closes the board: the back key does nothing here.</summary>
    public void OnTouchClose() => GameManager.Instance.Pop<UIMilkyWay>();

    public void OnTouchLevelUp()
    {
        var slot = m_CurrentCardSlot ?? new UICardSlot { Index = m_CardIndex };
        // Back from a level-up the board is built anew and handed its card again, which brings the view to the first open node.
        UICardLevelUpPopup.Open(slot, () =>
        {
            // The popup's callback may run after the board has closed.
            if (!Exists)
                return;
            UpdateUI();
            GameManager.Instance.SendObject<UIMilkyWay>(kNOTIFY.UpdateField, slot);
        });
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        Clear();
        GameManager.Instance.Notify<UICardInfo>(UICardInfo.kNOTIFY.UpdateField);
        GameManager.Instance.Pop<UIMilkywaySkillUpPopup>();
    }

    void ApplyBar()
    {
        UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
        m_HelpButton?.UpdateUI(UIHelpPopup.kTYPE.Milkyway);
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
    }

    /// <summary>
    /// Stale slots left in the list would be found first by the parent lookup in Connect, so this
    /// must run before new slots are added.
    /// </summary>
    void Clear()
    {
        GameManager.DisposeObjectList(m_ListOfLineConnect);
        GameManager.DisposeObjectList(m_ListOfStepSlot);
    }

    /// <summary>Links each node to its parents, and works out which nodes are open and released.</summary>
    void Connect(UserCardData? card)
    {
        var released = card?.MILKY_WAY ?? [];
        foreach (var step in m_ListOfStepSlot)
        {
            // Parents with no slot on this board are dropped, so they get no link and play no part
            // in the node's state.
            var parents = step.ListOfParentIndex.Select(index => m_ListOfStepSlot.Find(other => other.NodeIndex == index)).OfType<UIMilkyWayStepSlot>().ToList();
            for (var i = 0; i < parents.Count; i++)
            {
                var parent = parents[i];
                parent.AddChildNode(step);
                step.ConnectToParent(parent);
                if (PoolManager.Instance.Pop<UIMilkyWayLineConnect>(m_RootOfLines) is { } line)
                {
                    line.Node.Position = parent.Node.Position;
                    line.Show();
                    line.SetDirection(parent.Node, step.Node);
                    // A link is lit by its parent alone, whether or not the child is released.
                    line.UpdateUI(parent.IsStart || released.ContainsKey(parent.NodeIndex));
                    m_ListOfLineConnect.Add(line);
                }
                // Called once per parent with the list so far: for parents A and B, first [A],
                // then [A, B]. The last call sees them all; a node without parents gets no call.
                step.SetDisable(parents[..(i + 1)], card);
            }

            // Comes after the SetDisable calls, so a released node's completion is applied last.
            if (released.ContainsKey(step.NodeIndex))
                step.SetComplete();
        }
    }

    /// <summary>Shows what a released node gave, in the one reward popup.</summary>
    void PresentReward(kNOTIFY notify, UIMilkyWayStepSlot node)
    {
        m_ObjectOfGetItem.Active = true;
        m_ObjectOfGetItem.Scale = Vector2.One;
        if (GameManager.Instance.HasKey<UIItemGet>())
        {
            GameManager.Instance.SendObject<UIItemGet>(notify, node);
            return;
        }

        StartRoutine(OpenReward(notify, node));
    }

    Steps OpenReward(kNOTIFY notify, UIMilkyWayStepSlot node)
    {
        // Copied before the wait, because a rebuild during the clip may dispose of the slot; the
        // indexes are enough to make a carrier afterwards.
        var (cardIndex, nodeIndex) = (node.m_Index, node.NodeIndex);
        m_AnimationOfGetItem.Play(kGET_ITEM_CLIP);
        SoundManager.Play(kSOUND.REWARDS_GIFT);
        yield return Wait.Seconds(m_AnimationOfGetItem.Length(kGET_ITEM_CLIP));
        m_ObjectOfGetItem.Active = false;
        // Checked again after the wait: when one release gives two rewards, both routines can
        // start before a popup exists, and the later one must hand its node to the popup that the
        // earlier one opened.
        if (GameManager.Instance.HasKey<UIItemGet>())
        {
            GameManager.Instance.SendObject<UIItemGet>(notify, UIMilkyWayStepSlot.Carrier(cardIndex, nodeIndex));
            yield break;
        }

        GameManager.Instance.Push<UIItemGet>(popup =>
        {
            popup.Show();
            popup.UpdateUI(cardIndex, nodeIndex);
        }, Constants.kPERFAB_UI_MILKY_WAY_GET_ITEM);
    }
}
