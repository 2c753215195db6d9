/*
 * Gathers a draw's results through Receive and, on the ShowResult notice, hands them to
 * CardManager for storing. Once they are stored, OnStored either lists them at once (mana room) or
 * pushes UIScoutPlay, feeds it the same results and lists them in the callback given to that push.
 * m_ListOfResult holds what was received; m_ListOfExpressResult holds the slots built from it.
 * PayData, ScoutType and IsNotOpen have to be set before ShowResult, because AddResult reads them
 * straight away.
 */
namespace Orvane.Game;

/// <summary>
/// Collects a draw's results, stores them, plays the reveal show (not in the mana room) and then lists them as card and item slots.
/// </summary>
public sealed class UIScoutResultPopup : SLayer
{
    public enum kNOTIFY { ShowResult, RewardCard }

    const int kFIRST_LEVEL = 1;
    /// <summary>
    /// Upper limit for the level put on a slot; from this level on neither the new nor the skill-up
    /// badge is switched on here.
    /// </summary>
    const int kMAX_SHOWN_LEVEL = 10;

    [Bind] Grid m_GridOfResult = null!;
    [Bind] Grid m_GridOfOneResult = null!;

    readonly List<IScoutSlot> m_ListOfResult = [];
    readonly List<IScoutSlot> m_ListOfExpressResult = [];
    ScoutPay m_PayData = new();
    UIScout.kTYPE m_ScoutTapType;
    bool m_IsNotOpen = true;

    static TableManager Tables => TableManager.Instance;

    public ScoutPay PayData { get => m_PayData; set => m_PayData = value; }
    public UIScout.kTYPE ScoutType { get => m_ScoutTapType; set => m_ScoutTapType = value; }
    public bool IsNotOpen { get => m_IsNotOpen; set => m_IsNotOpen = value; }

    public IReadOnlyList<IScoutSlot> Results => m_ListOfResult;
    public IReadOnlyList<IScoutSlot> Shown => m_ListOfExpressResult;

    /// <summary>
    /// The two pools have to exist before InsertCardSlot pops from them, and the popup stays hidden
    /// until its results are stored.
    /// </summary>
    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT);
        PoolManager.Instance.Create<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
        Hide();
    }

    /// <summary>A result of the draw; a card remembers the skill level it had, 1 when it is new. Pieces and items keep theirs.</summary>
    public void Receive(IScoutSlot result)
    {
        if (Tables.GetItemTypeData(result.Index) == ItemData.kTYPE.Card)
        {
            // The owned level is read on arrival, before AddResult sends the request that stores
            // the draw, so it is still the level from before the draw.
            if (DataManager.Instance.GetUserCardData(result.Index) is { } owned)
                result.Before = owned.SKILL_LEVEL;
            if (result.Before <= 0)
                result.Before = kFIRST_LEVEL;
        }
        m_ListOfResult.Add(result);
    }

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is IScoutSlot result)
            Receive(result);
    }

    public override void Notify(Enum value)
    {
        if (value is kNOTIFY.ShowResult)
            AddResult();
    }

    public void AddResult()
    {
        // A separate list goes to the request, while m_ListOfResult stays as it is for OnStored
        // and UpdateUI. The slots inside are shared by both lists.
        var results = m_ListOfResult.ToList();
        Hide();
        var scoutType = CardManager.ConvertTapTypeToScoutType(m_ScoutTapType);
        // A tap type with no matching room stores nothing and leaves the popup hidden.
        if (scoutType == kSCOUT_TYPE.None)
            return;
        CardManager.Instance.ReqScout(results, m_PayData, m_IsNotOpen, scoutType, () => OnStored(scoutType));
    }

    void OnStored(kSCOUT_TYPE scoutType)
    {
        // The reply comes later, and the popup may be gone by then.
        if (!Exists)
            return;
        if (scoutType == kSCOUT_TYPE.Manaroom)
        {
            UITopBar.Tell(UITopBar.kNOTIFY.TicketGoldCrystal);
            Show();
            UpdateUI();
            return;
        }

        GameManager.Instance.Push<UIScoutPlay>(Constants.kPERFAB_UI_SCOUT_PLAY, () =>
        {
            // The top bar is refreshed even when this popup no longer exists, so this call stands
            // before the check.
            UITopBar.Tell(UITopBar.kNOTIFY.TicketGoldCrystal);
            if (!Exists)
                return;
            Show();
            UpdateUI();
        });
        if (GameManager.Instance.GetObject<UIScoutPlay>() is { } play)
        {
            // The show receives all the results before it is told to show them.
            foreach (var result in m_ListOfResult)
                play.Receive(result);
            play.Notify(UIScoutPlay.kNOTIFY.ShowResult);
            play.Notify(CardManager.ConvertScoutTypeToNotifyType(scoutType));
            play.Show();
        }
        GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateButton);
    }

    public void UpdateUI()
    {
        // Old slots must go first: InsertCardSlot counts copies and numbers its slots from this
        // list, so leftovers would raise the levels shown.
        GameManager.DisposeObjectList(m_ListOfExpressResult.OfType<SObject>().ToList());
        m_ListOfExpressResult.Clear();
        // A single result has a grid of its own; an empty list falls to that grid too.
        var grid = m_ListOfResult.Count > 1 ? m_GridOfResult : m_GridOfOneResult;
        foreach (var result in m_ListOfResult)
            InsertCardSlot(grid, result);
        grid.Reposition();
        // Ten cards' pictures come at once: decoded side by side before the first frame that shows them.
        foreach (var picture in grid.Node.GetAllInChildren<ImageWidget>())
            picture.DecodeSoon();
        SoundManager.Play(kSOUND.SCOUT_RESULT);
    }

    /// <summary>
    /// Results must be added in the order drawn, since each slot's level depends on the copies
    /// already shown before it.
    /// </summary>
    public void InsertCardSlot(Grid grid, IScoutSlot obj)
    {
        var card = Tables.GetCardData(obj.Index);
        // A shown piece slot holds its card's index, so pieces are never copies of one another; nor is a piece a copy of its card.
        var copies = m_ListOfExpressResult.Count(shown => shown.Index == obj.Index && shown is not UICardSlot { IsPiece: true });
        IScoutSlot slot;
        if (card is not null)
        {
            // Pieces have card data as well, so they also take a card slot, with a quantity of at
            // least 1.
            var cardSlot = PoolManager.Instance.Pop<UICardSlot>(grid.Node)!;
            if (Tables.GetItemTypeData(obj.Index) == ItemData.kTYPE.CardCrack)
                cardSlot.GetQty = Math.Max(1, obj.Qty);
            slot = cardSlot;
        }
        else
        {
            slot = PoolManager.Instance.Pop<UIItemSlot>(grid.Node)!;
        }
        ((SObject)slot).Node.Name = $"{m_ListOfExpressResult.Count:000}";
        slot.Index = obj.Index;
        // Each earlier copy adds one level. A card owned at level 3 and drawn twice shows 3, then
        // 4; one owned at 9 shows 9, then 10, and a third copy (2 + 9 = 11) is held at 10.
        slot.Before = Math.Min(kMAX_SHOWN_LEVEL, copies + obj.Before);
        slot.UpdateResult();
        if (slot is UICardSlot shownCard)
        {
            // These checks read the badges as they stand after UpdateResult, so they must follow
            // it. A repeated card gets skill-up unless it is at the maximum; a first copy gets the
            // new badge only when no other badge is lit.
            var below = shownCard.Before < kMAX_SHOWN_LEVEL;
            if (copies > 0)
                shownCard.ObjectOfSkillUp.Active = !shownCard.ObjectOfSkillmax.Active && below;
            else
                shownCard.ObjectOfNew.Active = !shownCard.ObjectOfSkillUp.Active && !shownCard.ObjectOfSkillmax.Active && !shownCard.ObjectOfCrack.Active && below;
        }
        // Added last, so that a slot is not counted as a copy of itself and the first one is named
        // 000.
        m_ListOfExpressResult.Add(slot);
    }

    public void OnTouchClose() => GameManager.Instance.Pop(this);

    public override void OnEscapeEvent()
    {
        // Escape does nothing before the tutorial is cleared or while the popup is hidden.
        if (DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL && Node.Active)
            OnTouchClose();
    }

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfExpressResult.OfType<SObject>().ToList());
        m_ListOfExpressResult.Clear();
        base.DisposeObject();
        // A tutorial in progress goes on.
        if (!TutorialManager.IsShown)
            TutorialManager.Instance.Continue();
    }
}
