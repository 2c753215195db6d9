namespace Orvane.Game;

/// <summary>The visit map: the places along a road that scrolls sideways, each with its building, its state and its timer.</summary>
public sealed class UIVisit : SLayer
{
    public const int kMAX_OF_NAME_SLOT = 3;
    public const int kMAX_OF_VIP_NAME_SLOT = 2;
    const float kFAVOR_DELAY = 1.0f;
    const float kFAVOR_INTERVAL = 1.5f;

    // The first member bar is always open; the other two open at the user levels these tuning values hold.
    static readonly int[] kOPEN_LEVEL_VALUES = [0, Constants.kVALUE_ADD_MAGIC_POINT_QTY, Constants.kVALUE_ADD_GOLD_QTY];

    public enum kNOTIFY { UpdateUI, UpdateNameBarUI, UpdateVIPNameBarUI, UpdateTimerUI, UpdateLikeUI, UpdateStopLikeUI }

    public enum kRECEIVE { BaseVisitNameSlot = 0, UIVisitMoveSlot = 1, UIVisitOpenPopupSlot = 2 }

    [Bind] Node m_RootOfLocation = null!;
    [Bind] Node m_RootOfLine = null!;
    [Bind] UIScrollableComponent m_ScrollableComponent = null!;
    [Bind] UIVisitMapDrag m_PlacesDrag = null!;
    [Bind] UIVisitMove m_VisitMove = null!;
    [Bind] List<UIVisitNameSlot> m_ListOfNameSlot = [];
    [Bind] List<UIVisitVIPNameSlot> m_ListOfVIPNameSlot = [];
    [Bind] UIHelpButton m_HelpButton = null!;

    readonly List<UIVisitSlot> m_ListOfSlot = [];
    readonly List<UIVisitDecoLine> m_ListOfLine = [];
    readonly List<VisitLocationData> m_ListOfActiveMember = [];
    Routine? m_FavorRoutine;

    public UIVisitMove Strip => m_VisitMove;

    /// <summary>The member bars, then the club's.</summary>
    public IEnumerable<BaseVisitNameSlot> Bars => m_ListOfNameSlot.Concat<BaseVisitNameSlot>(m_ListOfVIPNameSlot);

    /// <summary>The smallest x the map may take: the middle of the view then shows the places' point at minus this.</summary>
    public float RightLimit => m_ScrollableComponent.RightLimitX;

    /// <summary>The largest x the map may take, set by the screen's template.</summary>
    public float LeftLimit => m_ScrollableComponent.LeftLimitX;

    /// <summary>Pushes and shows the map.</summary>
    public static void Open()
    {
        GameManager.Instance.Push<UIVisit>(Constants.kPREFAB_UI_VISIT, null);
        GameManager.Instance.Show<UIVisit>();
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIVisitSlot>(Constants.kPREFAB_UI_VISIT_SLOT);
        PoolManager.Instance.Create<UIVisitLocationInfoPopupSlot>(Constants.kPREFAB_UI_VISIT_LOCATION_INFO_POPUP_SLOT);
        PoolManager.Instance.Create<UIVisitCharacterPopupSlot>(Constants.kPREFAB_UI_VISIT_CHARACTER_POPUP_SLOT);
        PoolManager.Instance.Create<UIVisitOpenPopupSlot>(Constants.kPREFAB_UI_VISIT_OPEN_POPUP_SLOT);
        PoolManager.Instance.Create<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
        PoolManager.Instance.Create<UIVisitMoveSlot>(Constants.kPREFAB_UI_VISIT_MOVE_SLOT);
        PoolManager.Instance.Create<UIVisitDecoLine>(Constants.kPREFAB_UI_VISIT_DECO_LINE);
        m_PlacesDrag.Route(m_ScrollableComponent);
        for (int k = 0; k < m_ListOfNameSlot.Count && k < kOPEN_LEVEL_VALUES.Length; k++)
            m_ListOfNameSlot[k].OpenLevelValue = kOPEN_LEVEL_VALUES[k];
        foreach (var bar in Bars)
            bar.UpdateUI(null);
        NoticeManager.Instance.AlreadyPopupNotice(NoticeUserData.kTYPE.CompleteVisit);
    }

    public override void Show()
    {
        base.Show();
        UpdateUI();
        GameManager.Instance.Show<UITopBar>();
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
        m_HelpButton.UpdateUI(UIHelpPopup.kTYPE.Visit);
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        // Every running visit starts out in the strip; the places in view take their members back as they are seen.
        foreach (var slot in m_ListOfSlot)
        {
            slot.TimerSetting();
            m_VisitMove.ReceiveObject(UIVisitMove.kRECEIVE.Open, slot);
        }
    }

    public override void Hide()
    {
        m_VisitMove.DisposeObject();
        base.Hide();
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.UpdateUI:
                UpdateUI();
                break;
            case kNOTIFY.UpdateTimerUI:
                m_ListOfSlot.ForEach(slot => slot.TimerSetting());
                break;
            case kNOTIFY.UpdateNameBarUI:
                UpdateNameBars();
                break;
            case kNOTIFY.UpdateVIPNameBarUI:
                UpdateVIPNameBars();
                break;
            case kNOTIFY.UpdateLikeUI:
                m_FavorRoutine?.Stop();
                UILikePopup.Open();
                m_FavorRoutine = StartRoutine(ShowFavor());
                break;
            case kNOTIFY.UpdateStopLikeUI:
                m_FavorRoutine?.Stop();
                m_FavorRoutine = null;
                break;
        }
    }

    public void UpdateUI()
    {
        GameManager.DisposeObjectList(m_ListOfSlot);
        var rows = TableManager.Instance.GetListOfVisitData();
        if (rows.Count == 0)
            return;

        foreach (var row in rows)
        {
            if (PoolManager.Instance.Pop<UIVisitSlot>(m_RootOfLocation) is not { } slot)
                break;

            slot.Node.Name = $"Place{row.INDEX}";
            slot.Show();
            slot.UpdateUI(row.INDEX, row, m_ListOfNameSlot, m_ListOfVIPNameSlot);
            m_ListOfSlot.Add(slot);
        }
        UpdateNameBars();
        UpdateVIPNameBars();
        UpdateDragLimits(rows);
        UpdateLines();
        TutorialManager.Instance.Play(TutorialData.kTYPE.Visit);
    }

    /// <summary>Each place is joined to the one before it.</summary>
    void UpdateLines()
    {
        GameManager.DisposeObjectList(m_ListOfLine);
        foreach (var slot in m_ListOfSlot)
        {
            if (m_ListOfSlot.Find(other => other.VisitIndex == slot.VisitIndex - 1) is not { } previous)
                continue;
            if (PoolManager.Instance.Pop<UIVisitDecoLine>(m_RootOfLine) is not { } line)
                break;

            line.Node.Name = $"Line{slot.VisitIndex}";
            line.Show();
            line.SetDirection(previous.Node, slot.Node);
            m_ListOfLine.Add(line);
        }
    }

    /// <summary>Each member out takes a member bar that is not locked, in the order of the visits; a bar that takes none looks at its lock again.</summary>
    public void UpdateNameBars()
    {
        m_ListOfActiveMember.Clear();
        m_ListOfActiveMember.AddRange(DataManager.Instance.GetActiveVisitData()
            .SelectMany(visit => visit.MEMBER.Select(member => new VisitLocationData { INDEX = visit.INDEX, CODE = member.CODE })));
        foreach (var bar in m_ListOfNameSlot)
        {
            var take = m_ListOfActiveMember.Count > 0 && bar.kNAME_SLOT != BaseVisitNameSlot.kSLOT_STATE.Lock;
            bar.UpdateUI(take ? m_ListOfActiveMember[0] : null);
            if (take)
                m_ListOfActiveMember.RemoveAt(0);
        }
    }

    /// <summary>The members the member bars left take the club's bars, even locked ones.</summary>
    public void UpdateVIPNameBars()
    {
        foreach (var bar in m_ListOfVIPNameSlot)
        {
            bar.UpdateUI(m_ListOfActiveMember.FirstOrDefault());
            if (m_ListOfActiveMember.Count > 0)
                m_ListOfActiveMember.RemoveAt(0);
        }
    }

    /// <summary>The map goes no further left than minus the sum of the first and last places' x (never above 0); its draggable area is three times as wide as the last place's x.</summary>
    void UpdateDragLimits(IReadOnlyList<VisitTableData> rows)
    {
        var (first, last) = (rows[0].POSITION.X, rows[^1].POSITION.X);
        m_ScrollableComponent.RightLimitX = Math.Min(0, -(first + last));
        m_ScrollableComponent.Node.Width = 3 * last;
    }

    /// <summary>Where the map stands: the places' point at minus this is in the middle of the view.</summary>
    public float MapPosition => m_ScrollableComponent.Node.X;

    /// <summary>A bar, a face of the strip or a requirement brings its place into view.</summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        switch (obj)
        {
            case BaseVisitNameSlot bar when Equals(value, kRECEIVE.BaseVisitNameSlot):
                FocusOn(bar.VisitIndex);
                break;
            case UIVisitMoveSlot face when Equals(value, kRECEIVE.UIVisitMoveSlot):
                FocusOn(face.Index);
                break;
            case UIVisitOpenPopupSlot need when Equals(value, kRECEIVE.UIVisitOpenPopupSlot):
                FocusOn(need.VisitIndex);
                break;
        }
    }

    /// <summary>Puts the place in the middle of the view at once, as far as the map's limits allow.</summary>
    public void FocusOn(int visitIndex)
    {
        if (m_ListOfSlot.Find(slot => slot.VisitIndex == visitIndex) is { } slot)
            m_ScrollableComponent.ResetDragablePosition(-slot.Node.X, 0);
    }

    /// <summary>One favor popup for each member who gained, a moment apart.</summary>
    IEnumerator<Wait> ShowFavor()
    {
        while (VisitClearRewardManager.Instance.CharacterPop() is { } member)
        {
            if (member.ACCUMULATE_FAVOR <= 0)
                yield break;
            if (GameManager.Instance.GetObject<UILikePopup>() is not { } popup)
                popup = UILikePopup.Open()!;
            popup?.UpdateUI(member.CODE, member.ACCUMULATE_FAVOR, member.LEVEL, member.FAVOR, kFAVOR_DELAY);
            yield return Wait.Seconds(kFAVOR_INTERVAL);
        }
    }

    public override void OnEscapeEvent()
    {
        var tutorial = DataManager.Instance.UserData.TUTORIAL;
        if (tutorial.TUTORIAL_CLEAR_GROUPS.Contains("VISIT") || !tutorial.IS_CLEAR_TUTORIAL || DataManager.Instance.UserData.IS_TUTORIAL_CHEAT_ACTIVE)
            OnTouchClose();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        var game = GameManager.Instance;
        game.Pop<UIVisit>();
        game.Pop<UIVisitLocationInfoPopup>();
        game.Pop<UIVisitCharacterPopup>();
        game.Pop<UIVisitOpenPopup>();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_FavorRoutine?.Stop();
        GameManager.DisposeObjectList(m_ListOfSlot);
        GameManager.DisposeObjectList(m_ListOfLine);
        m_VisitMove.DisposeObject();
        var game = GameManager.Instance;
        game.Pop<UIHelpPopup>();
        game.Pop<UIVisitCharacterPopup>();
        game.Pop<UILikePopup>();
    }
}

/// <summary>
/// Hands the drags and the wheel that begin on a place to the map, so that a drag over a building moves the map the way one over the
/// ground does, and does not tap the building.
/// </summary>
public sealed class UIVisitMapDrag : SObject, IScrollable
{
    UIScrollableComponent? m_ScrollableComponent;

    public void Route(UIScrollableComponent map) => m_ScrollableComponent = map;

    bool IScrollable.Accepts(Vector2 direction) => m_ScrollableComponent is not null;

    void IScrollable.BeginDrag() { }

    void IScrollable.Drag(Vector2 delta) => m_ScrollableComponent?.OnDragUI(delta);

    void IScrollable.EndDrag() { }

    void IScrollable.Wheel(float notches) => (m_ScrollableComponent as IScrollable)?.Wheel(notches);

    public override void DisposeObject() => m_ScrollableComponent = null;
}
