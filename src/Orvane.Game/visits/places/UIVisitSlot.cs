/*
 * Runs one place on the visit map, from its fixed look to the countdown of a running visit and the
 * collecting of its reward. UpdateUI must come first, as it sets VisitIndex, by which the place
 * finds its visit in the user data; TimerSetting then starts the countdown if that visit is
 * active. ShowState turns ActiveType, the visit and IsTime into the nodes on show, and runs again
 * when the countdown starts and ends. Touches send requests or open popups, and the view sensor
 * tells the strip when faces should stand in for the place.
 */
namespace Orvane.Game;

/// <summary>A place on the visit map: locked, ready to open, idle, counting down with its members, or waiting for its reward.</summary>
public sealed class UIVisitSlot : SObject
{
    const float kDELAY = 3;

    public enum kVISIT_ACTIVE_TYPE { ActiveClose = 0, ClickOpen = 1, ActiveOpen = 2 }

    public enum kVISIT_SLOT { Up = 0, Down = 1 }

    [Bind] Sprite m_SpriteOfBuilding = null!;
    [Bind] Node m_ObjectOfLock = null!;
    [Bind] Node m_ObjectOfNew = null!;
    [Bind] Node m_ObjectOfDefault = null!;
    [Bind] Node m_ObjectOfDisabled = null!;
    [Bind] Node m_ObjectOfResult = null!;
    [Bind] Node m_ObjectOfPlate = null!;
    [Bind] Label m_LabelOfName = null!;
    [Bind] Label m_LabelOfTime = null!;
    [Bind] Label m_LabelOfMinusTime = null!;
    [Bind] List<Sprite> m_ListOfMember = [];
    [Bind] List<Node> m_ListOfSweat = [];
    [Bind] List<Sprite> m_ListOfResultMember = [];
    [Bind] Animator? m_AnimatorOfOpen;
    [Bind] ViewSensor m_ViewSensor = null!;

    Routine? m_Timer, m_MinusRoutine;
    /// <summary>
    /// Holds the text of the latest countdown tick, because the minus labels show it as the time
    /// taken off.
    /// </summary>
    string m_LastTimeText = "";
    /// <summary>
    /// Keeps the sensor handlers from being added again when UpdateUI runs more than once on the
    /// same piece; without it one change of view would call TellStrip several times.
    /// </summary>
    bool m_IsWatching;

    public int VisitIndex { get; private set; }

    /// <summary>
    /// True only once CountDown has run to its end; UpdateUI, a new countdown and a collected
    /// reward set it back to false.
    /// </summary>
    public bool IsTime { get; private set; }

    public kVISIT_ACTIVE_TYPE ActiveType { get; private set; }

    public kVISIT_SLOT SlotPositionType { get; private set; }

    public VisitStringData StringData { get; private set; } = new();

    /// <summary>The map's bars, which tell how many more members can go.</summary>
    public IReadOnlyList<BaseVisitNameSlot> NameSlots { get; private set; } = [];

    public IReadOnlyList<BaseVisitNameSlot> VIPNameSlots { get; private set; } = [];

    public string BuildingSpriteName => m_SpriteOfBuilding.SpriteName;

    static DataManager Data => DataManager.Instance;

    /// <summary>The members of the running visit; none when the place is idle.</summary>
    public List<VisitLocationData> Members => Visit is { IS_ACTIVE: true } visit ? visit.MEMBER : [];

    static UIVisitMove? Strip => GameManager.Instance.GetObject<UIVisit>()?.Strip;

    /// <summary>
    /// Looked up on each read, so it follows changes to the user data; null when no visit has this
    /// index, which callers treat as not running.
    /// </summary>
    VisitData? Visit => Data.UserData.VISIT.Find(visit => visit.INDEX == VisitIndex);

    /// <summary>The building a place shows: the first row of the table has the first building.</summary>
    public static string GetBuildingSprite(int index)
    {
        // Indexes need not start at 1: with a first row of 11, place 13 gets building 13 - 11 + 1
        // = 3. An empty table falls back to the index itself, which gives building 1.
        var first = TableManager.Instance.GetListOfVisitData().FirstOrDefault()?.INDEX ?? index;
        return string.Format(Constants.kPATH_VISIT_SPRITE, index - first + 1);
    }

    public void UpdateUI(int index, VisitTableData row, IReadOnlyList<BaseVisitNameSlot> list, IReadOnlyList<BaseVisitNameSlot> listvip)
    {
        (NameSlots, VIPNameSlots) = (list, listvip);
        if (!m_IsWatching)
        {
            m_IsWatching = true;
            m_ViewSensor.OnInvisible.Add(TellStrip);
            m_ViewSensor.OnVisible.Add(TellStrip);
        }
        VisitIndex = index;
        // The old countdown belongs to whatever the piece showed before, so it is dropped here. A
        // running visit then shows as still out until TimerSetting starts a new one.
        IsTime = false;
        m_Timer?.Stop();
        // The sides alternate by index: 4 is Down and puts the plate at -176, 5 is Up and puts it
        // at 150.
        SlotPositionType = index % 2 == 0 ? kVISIT_SLOT.Down : kVISIT_SLOT.Up;
        m_SpriteOfBuilding.SpriteName = GetBuildingSprite(index);
        StringData = TableManager.Instance.GetVisitBundleTextIndex(index);
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(StringData.NAME);
        m_ObjectOfPlate.Y = SlotPositionType == kVISIT_SLOT.Up ? 150 : -176;
        Node.Position = new(row.POSITION.X, row.POSITION.Y);
        // Stopping ShowMinus halfway skips the line that hides this label, so a reused piece could
        // otherwise come back with it still on.
        m_LabelOfMinusTime.Node.Active = false;
        ActiveType = TableManager.Instance.GetIsOpenVisit(index);
        ShowState();
    }

    /// <summary>Out of view, the place's members wait in the strip; in view, or gone from the map, they leave it.</summary>
    void TellStrip()
    {
        // Both sensor events lead here and the state is read afresh, so the answer doesn't depend
        // on which one fired. An inactive node counts as gone, not as away, and its faces are
        // removed.
        var isAway = Node.IsActiveInHierarchy && !m_ViewSensor.IsVisible;
        Strip?.ReceiveObject(isAway ? UIVisitMove.kRECEIVE.Open : UIVisitMove.kRECEIVE.Close, this);
    }

    /// <summary>
    /// The default, disabled and result nodes exclude one another: a running visit shows one of the
    /// last two, chosen by IsTime, and the default needs an open place with no running visit.
    /// </summary>
    void ShowState()
    {
        var visit = Visit;
        var running = visit is { IS_ACTIVE: true };
        m_ObjectOfLock.Active = ActiveType == kVISIT_ACTIVE_TYPE.ActiveClose;
        m_ObjectOfNew.Active = ActiveType == kVISIT_ACTIVE_TYPE.ClickOpen;
        m_SpriteOfBuilding.Greyscale = ActiveType != kVISIT_ACTIVE_TYPE.ActiveOpen;
        m_ObjectOfDefault.Active = ActiveType == kVISIT_ACTIVE_TYPE.ActiveOpen && !running;
        m_ObjectOfDisabled.Active = running && !IsTime;
        m_ObjectOfResult.Active = running && IsTime;
    }

    /// <summary>A running visit shows its members and counts down on the server's clock until it can be collected.</summary>
    public void TimerSetting()
    {
        if (Visit is not { IS_ACTIVE: true } visit)
            return;

        // The figures out on the visit sweat; the ones back with the reward do not.
        ShowFigures(m_ListOfMember, visit.MEMBER);
        ShowFigures(m_ListOfResultMember, visit.MEMBER);
        m_ListOfSweat.ForEach(sweat => sweat.Active = true);
        // TimerSetting can be called again while a countdown runs; stopping the old one keeps two
        // routines from writing the same label and both announcing the end.
        m_Timer?.Stop();
        m_Timer = StartRoutine(CountDown(visit.CLEAR_DT));
    }

    static void ShowFigures(List<Sprite> figures, List<VisitLocationData> members)
    {
        // Loops over the figures, not the members: with three figures and two members the third is
        // hidden, and members beyond the last figure are not drawn.
        for (var i = 0; i < figures.Count; i++)
        {
            var member = members.ElementAtOrDefault(i);
            figures[i].Node.Active = member is not null;
            if (member is not null)
                figures[i].SpriteName = string.Format(Constants.kPATH_VISIT_SD_SPRITE, member.CODE);
        }
    }

    IEnumerator<Wait> CountDown(long clearDt)
    {
        IsTime = false;
        ShowState();
        // The end time is turned into remaining seconds again at each reading instead of being
        // counted down locally. The lines below wait until these steps are over.
        yield return Wait.Steps(Countdown.Run(() => Countdown.SecondsTo(clearDt), remain =>
        {
            m_LastTimeText = Countdown.Format(remain, Countdown.kFORM.HourMinuteSecond);
            m_LabelOfTime.Text = m_LastTimeText;
        }));

        // Set before the bars are notified and the nodes redrawn, so both find the visit already
        // finished.
        IsTime = true;
        GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateNameBarUI);
        GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateVIPNameBarUI);
        ShowState();
    }

    public void OnTouchOpen()
    {
        GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateNameBarUI);
        GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateVIPNameBarUI);
        // An open place does nothing here beyond the two bar updates above; its own touches go
        // through the default, disabled and result methods.
        switch (ActiveType)
        {
            case kVISIT_ACTIVE_TYPE.ClickOpen:
                SoundManager.Play(kSOUND.BUTTON_CLICK);
                ActiveType = kVISIT_ACTIVE_TYPE.ActiveOpen;
                ShowState();
                // The place already shows as open before the request goes out, and only the
                // opening animation waits for the callback. Null members mark this as opening a
                // place; the location popup sends a list of members with the same request.
                NetworkManager.Instance.ReqInsertVisit(VisitIndex, null, () => m_AnimatorOfOpen?.Play("Open"));
                break;
            case kVISIT_ACTIVE_TYPE.ActiveClose:
                UIVisitOpenPopup.Open(this);
                break;
        }
    }

    public void OnTouchSlotDefault()
    {
        if (!GameManager.Instance.HasKey<UITutorial>())
            UIVisitLocationInfoPopup.Open(UIVisitLocationInfoPopup.kRECEIVE.FromVisitSlot, this);
    }

    public void OnTouchSlotDisabled()
    {
        GameManager.Instance.Push<UIVisitTimeReducing>(Constants.kPREFAB_UI_VISIT_TIME_REDUCING, null);
        GameManager.Instance.Show<UIVisitTimeReducing>();
        GameManager.Instance.SendObject<UIVisitTimeReducing>(UIVisitTimeReducing.kRECEIVE.UIVisitSlot, this);
    }

    /// <summary>
    /// The plain collect, with the click sound and no crystals spent.
    /// </summary>
    public void OnTouchSlotResult() => OnTouchSlotResult(0, false);

    /// <summary>Collects the visit, paying crystals when it is cut short.</summary>
    public void OnTouchSlotResult(int crystalqty, bool isStopSound)
    {
        if (!isStopSound)
            SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UILikePopup>();
        // The display changes only in the callback. There the faces leave the strip and the timer
        // stops first, so no late tick or stale IsTime is left when UIVisit is told to refresh;
        // the end scene opens after that.
        NetworkManager.Instance.ReqFinishedVisit(VisitIndex, () =>
        {
            Strip?.ReceiveObject(UIVisitMove.kRECEIVE.Close, this);
            m_Timer?.Stop();
            IsTime = false;
            var game = GameManager.Instance;
            game.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateUI);
            game.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateTimerUI);
            UITopBar.Tell(UITopBar.kNOTIFY.UpdateAssets);
            UIVisitEnd.Open();
            AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.VISIT_CLEAR);
        }, crystalqty);
    }

    /// <summary>The time an ad took off, shown for a few seconds.</summary>
    public void ShowRewardLabel()
    {
        var clearDt = Visit?.CLEAR_DT ?? 0;
        // When GetPastSec is above zero the last countdown text is shown as the time removed,
        // otherwise the table's minutes, so a value of 30 reads -00:30:00. A place without a visit
        // asks with 0.
        var text = NetworkManager.Instance.GetPastSec(clearDt) > 0 ? $"-{m_LastTimeText}"
            : $"-00:{TableManager.Instance.GetValueData(Constants.kVALUE_VISIT_AD_CUT_MINUTES)}:00";
        ShowMinusLabel(text);
    }

    public void ShowCrystalLabel() => ShowMinusLabel($"-{m_LastTimeText}");

    void ShowMinusLabel(string text)
    {
        m_AnimatorOfOpen?.Play("Time");
        // Without this, the wait of an earlier label would run out during the new one and hide it
        // before its three seconds are up.
        m_MinusRoutine?.Stop();
        m_MinusRoutine = StartRoutine(ShowMinus(text));
    }

    IEnumerator<Wait> ShowMinus(string text)
    {
        m_LabelOfMinusTime.Text = text;
        m_LabelOfMinusTime.Node.Active = true;
        yield return Wait.Seconds(kDELAY);
        m_LabelOfMinusTime.Node.Active = false;
    }

    public override void Hide()
    {
        m_Timer?.Stop();
        m_MinusRoutine?.Stop();
        base.Hide();
    }

    public override void DisposeObject()
    {
        // Both routines end before the piece goes back to the pool, so that they can't write to
        // its labels once it serves another place.
        m_Timer?.Stop();
        m_MinusRoutine?.Stop();
        PoolManager.Instance.Push(this);
    }
}
