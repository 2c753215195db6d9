using System.Numerics;

namespace Orvane.Game;

/// <summary>
/// The reveal show: a sky of stars over the room. Drawing a line from one star to another starts the director, which lays the cards
/// face down; they turn over one by one or together, each with its cut-in. Skip shortens the show.
/// </summary>
public sealed class UIScoutPlay : SLayer
{
    public enum kNOTIFY { ShowResult, EventRoom, MajorArcana, MinorArcana, ManaRoom, EventTwoRoom, AllOpen }

    const string kBACK_GROUND_PATH = "Scout_{0}";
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

    readonly List<IScoutSlot> m_ListOfScoutResult = [];
    UIScoutStar? m_CunnectStar;
    bool m_IsAllOpen;
    bool m_IsDirectorStarted;

    public IReadOnlyList<UIScoutStar> ListOfScoutStar => m_ListOfScoutStar;
    public IReadOnlyList<UIScoutPlayCard> Cards => m_ListOfScoutResult.Count == 1 ? [m_ObjectOfCardOne] : m_ListOfScoutPlayCard;
    public bool IsDirectorStarted => m_IsDirectorStarted;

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
        foreach (var card in m_ListOfScoutPlayCard.Append(m_ObjectOfCardOne))
            card.ScoutPlay = this;
    }

    public void Receive(IScoutSlot result) => m_ListOfScoutResult.Add(result);

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is IScoutSlot result)
            Receive(result);
    }

    public override void Notify(Enum value)
    {
        switch (value)
        {
            case kNOTIFY.AllOpen:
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
                UpdateCard();
                break;
            case kNOTIFY room and >= kNOTIFY.EventRoom and <= kNOTIFY.EventTwoRoom:
                var name = room == kNOTIFY.EventTwoRoom ? kNOTIFY.EventRoom : room;
                m_TextureOfBackGround?.Texture = SpriteManager.LoadTexture(kBUNDLE.BG, string.Format(kBACK_GROUND_PATH, name));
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
            card.Node.Active = i < m_ListOfScoutResult.Count;
            if (card.Node.Active)
                card.UpdateUI(m_ListOfScoutResult[i]);
        }
    }

    /// <summary>A star was pressed: the one before it dims, and once every star is lit the director starts.</summary>
    public void PlayScout(UIScoutStar star)
    {
        if (m_CunnectStar is { } previous && previous != star)
            previous.StartSizeDown();
        m_CunnectStar = star;
        if (m_ListOfScoutStar.All(each => each.IsTouch))
            PlayDirector();
    }

    public void PlayDirector()
    {
        if (m_IsDirectorStarted)
            return;
        m_IsDirectorStarted = true;
        if (m_CunnectStar is { } star)
        {
            star.StartSizeDown();
            star.ScoutLineConnect?.Node.Active = false;
        }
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
            m_ObjectOfCardOne.After(kANI_TIME + 0.4f, m_ObjectOfCardOne.CanOpen);
        }
        else
        {
            var shown = m_ListOfScoutPlayCard.Where(card => card.Node.Active).ToList();
            foreach (var (i, card) in shown.Index())
            {
                card.UpdateCardUI();
                card.After(kANI_TIME + 0.2f * i, card.CanOpen);
            }
            shown.ForEach(card => card.IsOpen = true);
        }
        After(length, OpenAllCard);
    }

    public void OnTransition()
    {
        var ssr = m_ListOfScoutResult.Any(result =>
            TableManager.Instance.GetItemTypeData(result.Index) == ItemData.kTYPE.Card && TableManager.Instance.GetCardData(result.Index)?.RANK.RARITY == kCARD_RARITY.SSR);
        m_ObjectOfTransitionSsr?.Active = ssr;
        m_ObjectOfTransitionNormal?.Active = !ssr;
    }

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
        if ((one && m_ObjectOfCardOne.IsOpen) || (!one && m_ListOfScoutPlayCard.Any(card => card.Node.Active && card.IsOpen)))
        {
            GameManager.Instance.Pop<UIScoutPickup>();
            GameManager.Instance.Pop(this);
            return;
        }

        SoundManager.Instance.StopEffect();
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

        m_Animation.Stop();
        var cards = one ? [m_ObjectOfCardOne] : m_ListOfScoutPlayCard.Where(card => card.Node.Active).ToList();
        cards.ForEach(card => card.UpdateSkip());
        m_IsAllOpen = true;
        cards.ForEach(card => card.CardOpen(UIScoutPickup.kNOFITY.ShowSSRResult));
    }

    public void OnTouchClose()
    {
        var one = m_ObjectOfCardOne.Node.Active;
        if ((!one && m_ListOfScoutPlayCard.Any(card => card.Node.Active && !card.IsOpen)) || (one && !m_ObjectOfCardOne.IsOpen))
            return;
        GameManager.Instance.Pop(this);
    }

    public override void DisposeObject()
    {
        GameManager.Instance.Pop<UIScoutPickup>();
        base.DisposeObject();
        GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateFixed);
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.SCOUT);
    }
}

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
    bool m_IsOpen, m_IsCanOpen, m_IsShootingStar, m_IsFlipped;

    public UIScoutPlay? ScoutPlay { get; set; }

    public bool IsOpen { get => m_IsOpen; set => m_IsOpen = value; }
    public IScoutSlot? Result => m_CurrentResult;

    public void UpdateUI(IScoutSlot result)
    {
        m_CurrentResult = result;
        m_CardBigSlot.Node.Active = false;
        if (TableManager.Instance.GetCardData(result.Index) is { } card)
            UpdateCard(card);
        else if (TableManager.Instance.GetItemData(result.Index) is { } item)
            UpdateItem(item);
    }

    public void UpdateCard(CardData data)
    {
        m_CurrentCardData = data;
        m_Clip = $"CardOpen{data.RANK.RARITY.ToString().ToUpperInvariant()}";
    }

    public void UpdateItem(ItemData item)
    {
        m_CurrentCardData = null;
        m_Clip = kCILP_NAME;
    }

    void FillFace()
    {
        if (m_CurrentResult is null)
            return;
        if (m_CurrentCardData is { } card)
        {
            m_CardBigSlot.UpdateUI(card);
            if (TableManager.Instance.GetItemTypeData(m_CurrentResult.Index) == ItemData.kTYPE.CardCrack)
                m_CardBigSlot.UpdateCrack();
        }
        else if (TableManager.Instance.GetItemData(m_CurrentResult.Index) is { } item)
        {
            m_CardBigSlot.UpdateItem(item);
        }
        m_CardBigSlot.Node.Active = true;
    }

    /// <summary>The light of its rarity shows through the back of the card.</summary>
    public void UpdateCardUI()
    {
        foreach (var rarity in m_ListOfRarity)
            rarity.Active = false;
        if (m_CurrentCardData is not { } card)
        {
            m_ListOfRarity.ElementAtOrDefault(1)?.Active = true;
            return;
        }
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
        if (m_IsFlipped || m_CurrentResult is null)
            return;
        m_IsFlipped = true;
        m_IsOpen = true;
        m_Animation.Play(m_Animation.Find(m_Clip) is not null ? m_Clip : kCILP_NAME);
        var length = m_Animation.Current?.Length ?? 0;
        StartRoutine(OpenCard(length, notice));
    }

    public IEnumerator<Wait> OpenCard(float time, UIScoutPickup.kNOFITY notice)
    {
        var result = m_CurrentResult!;
        GameManager.Instance.Push<UIScoutPickup>(pickup => pickup.Hide(), Constants.kPERFAB_UI_SCOUT_PICK_UP);
        GameManager.Instance.GetObject<UIScoutPickup>()?.Receive(result);
        yield return Wait.Seconds(time / 6);
        FillFace();
        yield return Wait.Seconds(time);
        foreach (var rarity in m_ListOfRarity)
            rarity.Active = false;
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
        if (!m_IsCanOpen || m_CardBigSlot.Node.Active || GameManager.Instance.HasKey<UIScoutPickup>())
            return;
        ScoutPlay?.OpenAllCard();
    }

    public override void DisposeObject()
    {
        (m_IsOpen, m_IsCanOpen, m_IsFlipped) = (false, false, false);
        foreach (var node in m_ListOfShootingStar.Concat(m_ListOfRarity))
            node.Active = false;
        m_CardBigSlot.Node.Active = false;
    }
}

/// <summary>A star of the show's sky. Pressing it starts a line; its glow grows while it is held.</summary>
public sealed class UIScoutStar : SObject, IPointerHandler
{
    const float kMAX_SIZE = 200, kGROW = 50, kSHRINK = 10;

    [Bind] Particles m_ParticleSystem = null!;
    [Bind] Node? m_ObjectOfSubParticle;
    [Bind] Node m_ObjectOfActive = null!;

    Routine? m_SizeDown;
    bool m_IsTouch;

    public UIScoutPlay? ScoutPlay { get; set; }
    public UIScoutLineConnect? ScoutLineConnect { get; set; }
    /// <summary>The box that a line's end is tested against.</summary>
    public HitBox BoxCollider => Node.Get<HitBox>()!;
    public bool IsTouch => m_IsTouch;

    public void OnPress(bool isDown)
    {
        if (isDown)
            OnTouchLine();
    }

    public void OnTouchLine()
    {
        if (ScoutLineConnect is not null || !Input.Current.IsHeld || ScoutPlay is not { IsDirectorStarted: false } play)
            return;
        m_SizeDown?.Stop();
        if (PoolManager.Instance.Pop<UIScoutLineConnect>(Node) is not { } line)
            return;
        line.Node.Position = Vector2.Zero;
        (line.ScoutStar, ScoutLineConnect) = (this, line);
        line.IsStop = false;
        line.Show();
        StartRoutine(SizeUp());
        play.PlayScout(this);
        line.Action += () => BoxCollider.Enabled = false;
    }

    public IEnumerator<Wait> SizeUp()
    {
        m_IsTouch = true;
        m_ObjectOfActive.Active = true;
        m_ObjectOfSubParticle?.Active = true;
        SoundManager.Play(kSOUND.SCOUT_2);
        while (m_ParticleSystem.StartSize.X < kMAX_SIZE)
        {
            m_ParticleSystem.StartSize = new Vector2(Math.Min(kMAX_SIZE, m_ParticleSystem.StartSize.X + kGROW));
            yield return Wait.FixedStep;
        }
    }

    public void StartSizeDown()
    {
        m_SizeDown?.Stop();
        m_SizeDown = StartRoutine(SizeDown());
    }

    public IEnumerator<Wait> SizeDown()
    {
        while (m_ParticleSystem.StartSize.X > 0)
        {
            m_ParticleSystem.StartSize = new Vector2(Math.Max(0, m_ParticleSystem.StartSize.X - kSHRINK));
            yield return Wait.FixedStep;
        }
        m_ObjectOfSubParticle?.Active = false;
    }

    /// <summary>Let go before reaching another star.</summary>
    public void NotConnect()
    {
        StartSizeDown();
        m_ObjectOfActive.Active = false;
        m_ObjectOfSubParticle?.Active = false;
        m_IsTouch = false;
        ScoutLineConnect = null;
    }

    public void ForcePlayScout() => ScoutPlay?.PlayDirector();

    public override void DisposeObject() { }
}

/// <summary>The line drawn from a star to the finger, and then to the star it reached.</summary>
public sealed class UIScoutLineConnect : SObject
{
    [Bind] Line m_SpriteOfClearLine = null!;

    public UIScoutStar? ScoutStar { get; set; }
    public Action? Action { get; set; }
    public bool IsStop { get; set; }

    public float Length => m_SpriteOfClearLine.Points is [_, var end] ? end.Length() : 0;

    protected override void OnUpdate()
    {
        if (ScoutStar is not { } start)
            return;
        var input = Input.Current;
        if (input.IsHeld && !IsStop)
        {
            Aim(start.Node.ToLocal(input.WorldPosition));
            foreach (var hit in input.PickAll(input.Position))
            {
                if ((hit.Node.Get<UIScoutStar>() ?? hit.Node.Parent?.Get<UIScoutStar>()) is not { } other || other.Node.Name == start.Node.Name)
                    continue;
                Action?.Invoke();
                Action = null;
                IsStop = true;
                Aim(start.Node.ToLocal(other.Node.WorldPosition));
                break;
            }
        }
        else if (input.WentUp)
        {
            if (!IsStop)
            {
                start.NotConnect();
                Action = null;
            }
            if (!start.IsTouch)
            {
                DisposeObject();
                return;
            }
            IsStop = true;
            start.ForcePlayScout();
        }
    }

    void Aim(Vector2 to) => m_SpriteOfClearLine.Points = [Vector2.Zero, to.Length() <= 0.00001f ? Vector2.Zero : to];

    public override void DisposeObject()
    {
        ScoutStar = null;
        Action = null;
        IsStop = false;
        m_SpriteOfClearLine.Points = [];
        PoolManager.Instance.Push(this);
    }
}
