/*
 * Drives one page of missions from its tab buttons down to the pooled slots in its list. Create
 * runs before the page is used: it gathers the tab buttons, makes the slot pool if there is none,
 * and hands UpdateTap to the buttons through OnCreatePage. UpdateTap then records the chosen tap,
 * and UpdateMissionSlot fills the list for that tap and for m_Type. Entering and leaving the page
 * both give the slots back, so a derived page that uses the list must fill it again after
 * base.OnClickTap. A page may also hold one running timer.
 */
using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;

namespace Orvane.Game;

/// <summary>A page of the mission screen: a list of the missions that each group is at, with its tabs and its bonus map.</summary>
public abstract class BaseMissionPage : SLayer
{
    [Bind] protected Grid? m_GirdOfSlot;
    [Bind] protected Node? m_ObjectOfDisabledReceived;
    [Bind] protected Label? m_LabelOfOneDayTime;
    [Bind] protected ScrollView? m_SrollVieOfSlot;
    [Bind] protected Node? m_ButtonOfReceivedAll;
    /// <summary>
    /// UIMission finds a page by this value and takes the first match, so two pages with the same
    /// value would leave the later one out of reach.
    /// </summary>
    [Bind] protected GroupType m_Type = GroupType.Beginner;
    protected List<UIMissionTapButton> m_ListOfTapButton = [];
    TabBar<UIMissionTapButton> m_TapBar = TabBar.Of<UIMissionTapButton>([]);
    [Bind] protected UIMissionMap? m_BonusMap;
    [Bind] protected Template? m_MissionSlotPrefab;

    protected readonly List<UIMissionSlot> m_ListOfMissionSlot = [];
    protected UIMission.kTAP m_CurrentSelectedTap;
    Routine? m_Timer;
    bool m_IsCreated;

    public GroupType Type => m_Type;

    public UIMission.kTAP TapType => m_CurrentSelectedTap;

    /// <summary>Whether the button that takes every reward at once can be pressed.</summary>
    public bool IsActiveReceiveAll => m_ObjectOfDisabledReceived is not { Active: true };

    /// <summary>Runs once, when the page is first shown.</summary>
    public void Create()
    {
        if (m_IsCreated)
            return;
        m_IsCreated = true;
        m_ListOfTapButton = Node.GetAllInChildren<UIMissionTapButton>(includeInactive: true);
        m_TapBar = TabBar.Of(m_ListOfTapButton);
        // The pool is keyed by the slot type and not by the page, so pages share it and a later
        // page must not create it again.
        if (m_MissionSlotPrefab is not null && !PoolManager.Instance.HasKey<UIMissionSlot>())
            PoolManager.Instance.Create<UIMissionSlot>(m_MissionSlotPrefab, 4);
        OnCreatePage();
    }

    protected virtual void OnCreatePage()
    {
        foreach (var button in m_ListOfTapButton)
        {
            // UpdateTap is virtual, so a touch on a button runs the derived page's version.
            button.UpdateUI(UpdateTap);
            button.UpdateNotice();
        }
    }

    public virtual void OnClickTap() => ResetSlots();

    public virtual void OnExitTap() => ResetSlots();

    public virtual void UpdateTap(UIMission.kTAP tap)
    {
        var selected = m_TapBar.Select(button => button.TapType == tap);
        // The tap is kept even when no button matches it, because the list is filled from this
        // field and not from the tab bar.
        m_CurrentSelectedTap = tap;
        selected?.UpdateNotice();
    }

    /// <summary>Fills the list again: what can be taken first, then what is open, then what is done.</summary>
    public virtual void UpdateMissionSlot()
    {
        // Old slots go back before the early return below, so a tap without missions shows an
        // empty list.
        ReturnSlots();
        var missions = MissionManager.Instance.GetPlayingMissionList(m_Type, m_CurrentSelectedTap);
        if (missions.Count == 0 || m_GirdOfSlot is null)
            return;
        missions.Sort(SortMissionSlot);
        foreach (var mission in missions)
        {
            // When the pool gives no slot, the remaining missions are left out, but the slots
            // already filled are still laid out.
            if (PoolManager.Instance.Pop<UIMissionSlot>(m_GirdOfSlot.Node) is not { } slot)
                break;
            slot.UpdateUI(mission);
            slot.Show();
            m_ListOfMissionSlot.Add(slot);
        }
        m_GirdOfSlot.Reposition();
        m_SrollVieOfSlot?.ResetPosition();
        UpdateAllRecieveButton();
    }

    /// <summary>
    /// Sorts by state first and by MISSION_GROUP only within a state. A mission of group 5 whose
    /// reward can be taken gives -1 against an open one of group 2 and comes first; were both open,
    /// group 2 would lead.
    /// </summary>
    public static int SortMissionSlot(MissionData a, MissionData b)
    {
        var data = DataManager.Instance;
        var (aDone, bDone) = (data.GetIsClearMission(a.INDEX), data.GetIsClearMission(b.INDEX));
        var (aCan, bCan) = (data.GetIsCanReceiveMission(a), data.GetIsCanReceiveMission(b));
        return (aDone, bDone) switch
        {
            (true, false) => 1,
            (false, true) => -1,
            (false, false) when aCan != bCan => aCan ? -1 : 1,
            _ => a.MISSION_GROUP.CompareTo(b.MISSION_GROUP),
        };
    }

    public void UpdateAllRecieveButton()
    {
        if (m_ButtonOfReceivedAll is null)
            return;
        var hidden = m_Type is GroupType.Event1 or GroupType.Event2 or GroupType.Beginner or GroupType.Event3;
        m_ButtonOfReceivedAll.Active = !hidden;
        // The disabled mark shows when no listed mission has a reward to take. With an empty list
        // the mark keeps its last state, and OnTouchAllReceive turns an empty list away by itself.
        if (!hidden && m_ListOfMissionSlot.Count > 0 && m_ObjectOfDisabledReceived is not null)
            m_ObjectOfDisabledReceived.Active = !m_ListOfMissionSlot.Exists(slot => slot.MissionData is { } row && DataManager.Instance.GetIsCanReceiveMission(row));
    }

    /// <summary>Takes every reward of the page with the next missions of their chains. It never pays a bonus.</summary>
    public void OnTouchAllReceive()
    {
        if (m_ListOfMissionSlot.Count == 0 || m_ButtonOfReceivedAll is not { Active: true } || !IsActiveReceiveAll)
            return;
        List<MissionData> claims = [];
        List<MissionData?> next = [];
        foreach (var row in m_ListOfMissionSlot.Select(slot => slot.MissionData))
        {
            // The list also holds open and finished missions, so each row is tested again before
            // it is claimed.
            if (row is null || DataManager.Instance.GetIsClearMission(row.INDEX) || !DataManager.Instance.GetIsCanReceiveMission(row))
                continue;
            claims.Add(row);
            // The last mission of a chain has no successor, so next can be shorter than claims and
            // the two do not pair up by index.
            if (row.GetNextMissionData() is { } following)
                next.Add(following);
        }
        if (claims.Count == 0)
            return;
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        MissionManager.Instance.ReqMissionReward(claims, next, null, m_Type);
    }

    public void UpdateBonusMap() => m_BonusMap?.UpdateUI();

    public void UpdateNotice()
    {
        foreach (var button in m_ListOfTapButton)
            button.UpdateNotice();
    }

    public void ReturnSlots()
    {
        // Disposing must come before Clear, since the list is what tells which slots to release.
        GameManager.DisposeObjectList(m_ListOfMissionSlot);
        m_ListOfMissionSlot.Clear();
    }

    public void StopTimer()
    {
        m_Timer?.Stop();
        m_Timer = null;
    }

    protected void StartTimer(IEnumerator<Wait> steps)
    {
        // The old routine is stopped first; otherwise it would run on with nothing left holding it
        // to stop it.
        StopTimer();
        m_Timer = StartRoutine(steps);
    }

    protected void ResetSlots()
    {
        ReturnSlots();
        foreach (var button in m_ListOfTapButton)
            button.UpdateNotice();
    }

    protected static string Text(int code) => TextManager.Instance.GetBundleText(code);
}
