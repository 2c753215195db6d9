/*
 * Carries one result from its hidden back to its turned face and on to the cut-in. UpdateUI stores
 * the result and picks the opening clip; PrepareFace and PrepareCutIn may then do the slow work
 * early, and OpenCard calls both again in case they have not run. UIScoutPlay unlocks cards with
 * CanOpen and turns them with CardOpen, while a touch here only asks it to open them all.
 * DisposeObject clears the state flags and glows for the next use.
 */
namespace Orvane.Game;

/// <summary>A face-down card of the show.</summary>
public sealed class UIScoutPlayCard : SObject
{
    const string kCILP_NAME = "CardOpenN";

    [Bind] UICardBigSlot m_CardBigSlot = null!;

    /// <summary>SSR, UR, and every other rarity.</summary>
    [Bind] List<Node> m_ListOfShootingStar = [];

    /// <summary>Named by the rarities; the first two also serve items.</summary>
    [Bind] List<Node> m_ListOfRarity = [];

    [Bind] Animator m_Animation = null!;
    [Bind] Node? m_ObjectOfRootCard, m_ObjectOfRootStar;

    IScoutSlot? m_CurrentResult;
    CardData? m_CurrentCardData;
    string m_Clip = kCILP_NAME;
    bool m_IsOpen, m_IsCanOpen, m_IsShootingStar, m_IsFlipped, m_IsFaceFilled, m_IsCutInPrepared;

    public UIScoutPlay? ScoutPlay { get; set; }

    public bool IsOpen { get => m_IsOpen; set => m_IsOpen = value; }

    public void UpdateUI(IScoutSlot result)
    {
        // A new result makes earlier preparation stale, so both flags are cleared along with it
        // and the face is hidden until the card turns.
        m_CurrentResult = result;
        (m_IsFaceFilled, m_IsCutInPrepared) = (false, false);
        m_CardBigSlot.Node.Active = false;
        if (TableManager.Instance.GetCardData(result.Index) is { } card)
            UpdateCard(card);
        else if (TableManager.Instance.GetItemData(result.Index) is { } item)
            UpdateItem(item);
    }

    public void UpdateCard(CardData data)
    {
        m_CurrentCardData = data;
        // The rarity in capitals completes the clip name, as in "CardOpenSSR"; CardOpen falls back
        // to the N clip when the animator lacks it.
        m_Clip = $"CardOpen{data.RANK.RARITY.ToString().ToUpperInvariant()}";
    }

    /// <summary>An item lights the first rarity glow from the start; its face is filled with the card's.</summary>
    public void UpdateItem(ItemData item)
    {
        m_ListOfRarity.ElementAtOrDefault(0)?.Active = true;
        m_CurrentCardData = null;
        m_Clip = kCILP_NAME;
    }

    /// <summary>
    /// Fills the face while the card still shows its back, and starts decoding its pictures, so that turning it over later costs its
    /// frame little.
    /// </summary>
    public void PrepareFace()
    {
        // The flag is set once the face is filled, so the second call, made while the card turns,
        // costs nothing if the first came in time.
        if (m_IsFaceFilled || m_CurrentResult is not { } result)
            return;
        m_IsFaceFilled = true;
        FillFace(result);
        m_CardBigSlot.DecodeSoon();
    }

    /// <summary>Starts reading what the card's cut-in shows and says.</summary>
    public void PrepareCutIn()
    {
        if (m_IsCutInPrepared || m_CurrentResult is not { } result)
            return;
        m_IsCutInPrepared = true;
        UIScoutPickup.Prepare(result);
    }

    void FillFace(IScoutSlot result)
    {
        if (m_CurrentCardData is { } card)
        {
            m_CardBigSlot.UpdateUI(card);
            // A piece also carries card data, so the slot is drawn as that card first and then
            // marked as a piece.
            if (TableManager.Instance.GetItemTypeData(result.Index) == ItemData.kTYPE.CardCrack)
                m_CardBigSlot.UpdateCrack();
        }
        else if (TableManager.Instance.GetItemData(result.Index) is { } item)
        {
            m_CardBigSlot.UpdateItem(item);
        }
    }

    /// <summary>The light of its rarity shows through the back of the card.</summary>
    public void UpdateCardUI()
    {
        foreach (var rarity in m_ListOfRarity)
            rarity.Active = false;
        if (m_CurrentCardData is not { } card)
        {
            // Items have no rarity, so the second glow stands in for it and replaces the first
            // one, lit by UpdateItem.
            m_ListOfRarity.ElementAtOrDefault(1)?.Active = true;
            return;
        }
        // When this flag is set the star stays unlit; UpdateSkip sets it before calling here.
        if (!m_IsShootingStar)
        {
            var star = card.RANK.RARITY switch { kCARD_RARITY.SSR => 0, kCARD_RARITY.UR => 1, _ => 2 };
            m_ListOfShootingStar.ElementAtOrDefault(star)?.Active = true;
        }
        var name = card.RANK.RARITY.ToString().ToUpperInvariant();
        m_ListOfRarity.Find(rarity => rarity.Name == name)?.Active = true;
    }

    public void UpdateRoot()
    {
        m_ObjectOfRootCard?.Active = true;
        m_ObjectOfRootStar?.Active = true;
    }

    public void CanOpen()
    {
        m_IsCanOpen = true;
        SoundManager.Play(kSOUND.SCOUT_4);
        SoundManager.Play(kSOUND.SCOUT_5);
    }

    /// <summary>Turns the card over and hands its result to the cut-in; a card turns over once.</summary>
    public void CardOpen(UIScoutPickup.kNOFITY notice)
    {
        // IsOpen cannot serve as the guard, because UIScoutPlay sets it before the cards turn.
        if (m_IsFlipped || m_CurrentResult is null)
            return;
        m_IsFlipped = true;
        m_IsOpen = true;
        m_Animation.Play(m_Animation.Find(m_Clip) is not null ? m_Clip : kCILP_NAME);
        // The length is read after Play, from the clip now running; with no current clip it is 0.
        var length = m_Animation.Current?.Length ?? 0;
        StartRoutine(OpenCard(length, notice));
    }

    public IEnumerator<Wait> OpenCard(float time, UIScoutPickup.kNOFITY notice)
    {
        var result = m_CurrentResult!;
        PrepareCutIn();
        // The cut-in is pushed hidden and given the result before any waiting, so results of cards
        // opened together gather in one queue.
        GameManager.Instance.Push<UIScoutPickup>(pickup => pickup.Hide(), Constants.kPERFAB_UI_SCOUT_PICK_UP);
        GameManager.Instance.GetObject<UIScoutPickup>()?.Receive(result);
        // A clip of 0.6 seconds shows the face after 0.1 and tries the cut-in 0.6 later.
        yield return Wait.Seconds(time / 6);
        PrepareFace();
        m_CardBigSlot.Node.Active = true;
        yield return Wait.Seconds(time);
        foreach (var rarity in m_ListOfRarity)
            rarity.Active = false;
        // The first card to get this far shows the cut-in for the whole queue. The others find it
        // active, or already closed, and stop.
        if (GameManager.Instance.GetObject<UIScoutPickup>() is not { } cutIn || cutIn.Node.Active)
            yield break;
        cutIn.Show();
        cutIn.Notify(notice);
    }

    public void UpdateSkip()
    {
        m_IsShootingStar = true;
        Node.Scale = Vector2.One;
        UpdateCardUI();
        CanOpen();
    }

    public void OnTouchOpen()
    {
        // A touch counts only once the card is unlocked, its face is still hidden and no cut-in is
        // registered.
        if (!m_IsCanOpen || m_CardBigSlot.Node.Active || GameManager.Instance.HasKey<UIScoutPickup>())
            return;
        ScoutPlay?.OpenAllCard();
    }

    public override void DisposeObject()
    {
        (m_IsOpen, m_IsCanOpen, m_IsFlipped, m_IsFaceFilled, m_IsCutInPrepared) = (false, false, false, false, false);
        // Glows and stars are switched off by hand, or a reused card would begin with the light of
        // its last result.
        foreach (var node in m_ListOfShootingStar.Concat(m_ListOfRarity))
            node.Active = false;
        m_CardBigSlot.Node.Active = false;
    }
}
