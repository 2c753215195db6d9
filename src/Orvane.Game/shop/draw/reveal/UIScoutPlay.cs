/*
 * Runs the reveal from the first star to the last turned card. Results are received first;
 * ShowResult then lays them on the cards and prepares faces and cut-ins over the following frames.
 * Star presses arrive in PlayScout, which starts the director once all are lit, while a skip can
 * start a shorter clip instead. Either way timers unlock the cards and, when the clip ends,
 * AllOpen turns them over. A single result has its own card and clips, so most steps branch on
 * that.
 */
namespace Orvane.Game;

/// <summary>
/// The reveal show: a sky of stars over the room. Drawing a line from one star to another starts the director, which lays the cards
/// face down; they turn over one by one or together, each with its cut-in. Skip shortens the show.
/// </summary>
public sealed class UIScoutPlay : UIBaseScoutResults
{
    public enum kNOTIFY { ShowResult, EventRoom, MajorArcana, MinorArcana, ManaRoom, EventTwoRoom, AllOpen }

    const string kBACK_GROUND_PATH = "Textures/BG/Scout_{0}";
    const float kANI_TIME = 2.4f;

    [Bind] Animator m_Animation = null!;
    [Bind] List<UIScoutPlayCard> m_ListOfScoutPlayCard = [];
    [Bind] List<UIScoutStar> m_ListOfScoutStar = [];
    [Bind] UIScoutPlayCard m_ObjectOfCardOne = null!;
    [Bind] Node? m_ObjectOfParticle;
    [Bind] Node? m_ObjectOfTransitionNormal, m_ObjectOfTransitionSsr;
    [Bind] Picture? m_TextureOfBackGround;

    /// <summary>The director for many cards, its skip, the director for one card, its skip.</summary>
    [Bind] string m_ListOfAnimationClip = "Director Skip DirectorOne SkipOne";

    UIScoutStar? m_CunnectStar;
    bool m_IsAllOpen;
    bool m_IsDirectorStarted;

    public IReadOnlyList<UIScoutStar> ListOfScoutStar => m_ListOfScoutStar;
    /// <summary>
    /// The many-card list comes back whole, unused cards included, so callers must filter by active
    /// nodes.
    /// </summary>
    public IReadOnlyList<UIScoutPlayCard> Cards => m_ListOfScoutResult.Count == 1 ? [m_ObjectOfCardOne] : m_ListOfScoutPlayCard;
    public bool IsDirectorStarted => m_IsDirectorStarted;

    /// <summary>
    /// Positions matter: 0 and 1 serve many cards, 2 and 3 a single one, with the skip clip second
    /// in each pair. All four names must be present.
    /// </summary>
    string[] Clips => m_ListOfAnimationClip.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public override void Initialization()
    {
        base.Initialization();
        GameManager.Instance.Hide<UITopBar>();
        GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateFixed);
        SoundManager.Instance.StopBGM();
        SoundManager.Play(kSOUND.SCOUT_1);
        foreach (var star in m_ListOfScoutStar)
            star.ScoutPlay = this;
        // Cards need this reference to pass a touch on to OpenAllCard.
        foreach (var card in m_ListOfScoutPlayCard.Append(m_ObjectOfCardOne))
            card.ScoutPlay = this;
        // Decoded side by side on other threads, instead of one by one in the frames that first show them.
        foreach (var picture in Node.GetAllInChildren<ImageWidget>(includeInactive: true))
            picture.DecodeSoon();
    }

    public override void Notify(Enum value)
    {
        switch (value)
        {
            case kNOTIFY.AllOpen:
                // Both the clip's timer and a touch on a card can ask for this, so the flag lets
                // only the first request through.
                if (m_IsAllOpen)
                    break;
                SoundManager.Play(kSOUND.SCOUT_6);
                if (m_ObjectOfCardOne.Node.Active)
                {
                    m_IsAllOpen = true;
                    m_ObjectOfCardOne.CardOpen(UIScoutPickup.kNOFITY.ShowResult);
                    break;
                }
                m_IsAllOpen = true;
                foreach (var card in m_ListOfScoutPlayCard.Where(card => card.Node.Active))
                    card.CardOpen(UIScoutPickup.kNOFITY.ShowResult);
                break;
            case kNOTIFY.ShowResult:
                PoolManager.Instance.Create<UIScoutLineConnect>(Constants.kPERFAB_UI_SCOUT_LINE_CONNECT);
                GameManager.Instance.Pop<UIScoutPickup>();
                // The cards must be filled before the routine starts: it picks the active ones,
                // and a card without a result prepares nothing.
                UpdateCard();
                StartRoutine(PrepareCards());
                break;
            // The range test relies on the enum's order: the rooms must stay together from
            // EventRoom to EventTwoRoom. The second event room borrows the first one's picture.
            case kNOTIFY room and >= kNOTIFY.EventRoom and <= kNOTIFY.EventTwoRoom:
                var name = room == kNOTIFY.EventTwoRoom ? kNOTIFY.EventRoom : room;
                m_TextureOfBackGround?.Texture = ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.BG, string.Format(kBACK_GROUND_PATH, name), Texture.Extension);
                break;
        }
    }

    public void UpdateCard()
    {
        if (m_ListOfScoutResult.Count == 1)
        {
            m_ObjectOfCardOne.Node.Active = true;
            m_ObjectOfCardOne.UpdateUI(m_ListOfScoutResult[0]);
            foreach (var card in m_ListOfScoutPlayCard)
                card.Node.Active = false;
            return;
        }
        m_ObjectOfCardOne.Node.Active = false;
        for (var i = 0; i < m_ListOfScoutPlayCard.Count; i++)
        {
            var card = m_ListOfScoutPlayCard[i];
            // With 3 results, cards 0 to 2 are filled and the rest are hidden; results past the
            // last card get none.
            card.Node.Active = i < m_ListOfScoutResult.Count;
            if (card.Node.Active)
                card.UpdateUI(m_ListOfScoutResult[i]);
        }
    }

    /// <summary>A little a frame while the stars are joined, so that none of the work falls in the frames that turn the cards over.</summary>
    IEnumerator<Wait> PrepareCards()
    {
        // The list is copied because the routine spans many frames, in which cards may be switched
        // on or off.
        foreach (var card in Cards.Where(card => card.Node.Active).ToList())
        {
            // Two waits a card put the face and the cut-in in separate frames, so ten cards take
            // twenty.
            yield return Wait.Frame;
            card.PrepareFace();
            yield return Wait.Frame;
            card.PrepareCutIn();
        }
    }

    /// <summary>A star was pressed: the one pressed before it dims (itself, when pressed again), and once every star is lit the director starts.</summary>
    public void PlayScout(UIScoutStar star)
    {
        m_CunnectStar?.StartSizeDown();
        m_CunnectStar = star;
        // The pressing star must have set its own IsTouch before it calls, or the last press would
        // not complete the set.
        if (m_ListOfScoutStar.All(each => each.IsTouch))
            PlayDirector();
    }

    public void PlayDirector()
    {
        // OnTouchSkip sets the same flag, so the director and the short clip exclude each other.
        if (m_IsDirectorStarted)
            return;
        m_IsDirectorStarted = true;
        if (m_CunnectStar is { } star)
        {
            star.StartSizeDown();
            star.ScoutLineConnect?.Node.Active = false;
        }
        // With their colliders off, the stars take no more presses during the director.
        foreach (var each in m_ListOfScoutStar)
            each.BoxCollider.Enabled = false;

        m_ObjectOfParticle?.Active = true;
        OnTransition();
        var one = m_ListOfScoutResult.Count == 1;
        var clip = Clips[one ? 2 : 0];
        m_Animation.Play(clip);
        SoundManager.Play(kSOUND.SCOUT_3);
        var length = m_Animation.Length(clip);
        if (one)
        {
            StartRoutine(OpenOneCard(length));
            // The single card can be touched after 2.4 + 0.4 = 2.8 seconds.
            m_ObjectOfCardOne.After(kANI_TIME + 0.4f, m_ObjectOfCardOne.CanOpen);
        }
        else
        {
            var shown = m_ListOfScoutPlayCard.Where(card => card.Node.Active).ToList();
            foreach (var (i, card) in shown.Index())
            {
                card.UpdateCardUI();
                // Cards unlock one after another: the first at 2.4 seconds, the second at 2.6, the
                // tenth at 4.2.
                card.After(kANI_TIME + 0.2f * i, card.CanOpen);
            }
            // This marks the cards open before they turn, so from here on a skip closes the show.
            // CardOpen goes by its own flag and still turns them. A single card is not marked
            // until it really turns.
            shown.ForEach(card => card.IsOpen = true);
        }
        After(length, OpenAllCard);
    }

    public void OnTransition()
    {
        // The item type is checked as well as the rarity, so a piece of an SSR card does not bring
        // the SSR transition.
        var ssr = m_ListOfScoutResult.Any(result =>
            TableManager.Instance.GetItemTypeData(result.Index) == ItemData.kTYPE.Card && TableManager.Instance.GetCardData(result.Index)?.RANK.RARITY == kCARD_RARITY.SSR);
        m_ObjectOfTransitionSsr?.Active = ssr;
        m_ObjectOfTransitionNormal?.Active = !ssr;
    }

    /// <summary>
    /// The glow and the root objects appear after half the given time; the skip passes 0 to have
    /// them without that delay.
    /// </summary>
    public IEnumerator<Wait> OpenOneCard(float time)
    {
        yield return Wait.Seconds(time / 2);
        m_ObjectOfCardOne.UpdateCardUI();
        m_ObjectOfCardOne.UpdateRoot();
    }

    public void OpenAllCard() => Notify(kNOTIFY.AllOpen);

    public void OnTouchSkip()
    {
        var one = m_ObjectOfCardOne.Node.Active;
        // A skip has three outcomes, tested in order. If a shown card is already marked open, the
        // whole show closes.
        if ((one && m_ObjectOfCardOne.IsOpen) || (!one && m_ListOfScoutPlayCard.Any(card => card.Node.Active && card.IsOpen)))
        {
            GameManager.Instance.Pop<UIScoutPickup>();
            GameManager.Instance.Pop(this);
            return;
        }

        SoundManager.Instance.StopEffect();
        // If nothing has started yet, the short clip replaces the director and the cards unlock
        // sooner: 0.6 seconds for a single card, otherwise 0.4, 0.6 and so on up to 2.2 for the
        // tenth.
        if (!Clips.Any(m_Animation.IsPlayingClip) && !m_IsDirectorStarted)
        {
            m_IsDirectorStarted = true;
            foreach (var star in m_ListOfScoutStar)
                star.BoxCollider.Enabled = false;
            var clip = Clips[one ? 3 : 1];
            m_Animation.Play(clip);
            if (one)
            {
                StartRoutine(OpenOneCard(0));
                m_ObjectOfCardOne.After(0.6f, m_ObjectOfCardOne.CanOpen);
            }
            else
            {
                var shown = m_ListOfScoutPlayCard.Where(card => card.Node.Active).ToList();
                foreach (var (i, card) in shown.Index())
                {
                    card.UpdateCardUI();
                    card.After(0.4f + 0.2f * i, card.CanOpen);
                }
                shown.ForEach(card => card.IsOpen = true);
            }
            After(m_Animation.Length(clip), OpenAllCard);
            return;
        }

        // What remains is a running show whose cards are not marked open, such as a single card
        // waiting in its director. It turns at once, and the SSR notice makes the cut-in drop
        // every other result.
        m_Animation.Stop();
        var cards = one ? [m_ObjectOfCardOne] : m_ListOfScoutPlayCard.Where(card => card.Node.Active).ToList();
        cards.ForEach(card => card.UpdateSkip());
        cards.ForEach(card => card.CardOpen(UIScoutPickup.kNOFITY.ShowSSRResult));
    }

    public void OnTouchClose()
    {
        var one = m_ObjectOfCardOne.Node.Active;
        // Closing is refused while any shown card is still unmarked.
        if ((!one && m_ListOfScoutPlayCard.Any(card => card.Node.Active && !card.IsOpen)) || (one && !m_ObjectOfCardOne.IsOpen))
            return;
        GameManager.Instance.Pop(this);
    }

    /// <summary>
    /// The cut-in goes first, as it belongs to this show. The room is then told to refresh, and the
    /// music that Initialization stopped is checked again.
    /// </summary>
    public override void DisposeObject()
    {
        GameManager.Instance.Pop<UIScoutPickup>();
        base.DisposeObject();
        GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateFixed);
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.SCOUT);
    }
}
