/*
 * Holds the mission pages and lets one be current at a time. The side buttons, Open and Notify all
 * lead to UpdateUI, which leaves the old page, then shows, creates and enters the new one, or only
 * re-enters the page that is already current. Other screens and slots steer it with kNOTIFY
 * messages and need no reference to a page. Hiding the screen stops the current page's timer, and
 * showing it enters the page again, which starts the timer anew where the page has one.
 */
using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;
using Calendar = Orvane.Game.EventCalendarData.kTYPE;

namespace Orvane.Game;

/// <summary>The mission screen: a page for each kind of mission, chosen with the buttons down its side.</summary>
public sealed partial class UIMission : SLayer
{
    [Bind] Grid m_GridOfButton = null!;
    [Bind] List<UIMissionTypeButton> m_ListOfTypeButton = [];
    [Bind] List<BaseMissionPage> m_ListOfMissionPage = [];
    [Bind] UIHelpButton? m_HelpButton;

    BaseMissionPage? m_CurrentPage;
    TabBar<UIMissionTypeButton>? m_TabBar;

    /// <summary>
    /// Made on first use, so it takes the buttons the list holds at that moment, and is then kept.
    /// </summary>
    TabBar<UIMissionTypeButton> Bar => m_TabBar ??= TabBar.Of(m_ListOfTypeButton);

    public GroupType SelectedPageType => m_CurrentPage?.Type ?? GroupType.None;

    public kTAP SelectedPageTap => m_CurrentPage?.TapType ?? kTAP.None;

    static DataManager Data => DataManager.Instance;

    static bool IsRunning(Calendar type) => TableManager.Instance.GetPlayingEventData(type) is not null;

    /// <summary>Shows the page of a kind, opening the screen first when it is not open.</summary>
    public static void Open(GroupType type)
    {
        if (!GameManager.Instance.HasKey<UIMission>())
        {
            GameManager.Instance.Push<UIMission>(Constants.kPERFAB_UI_MISSION, null);
            GameManager.Instance.Show<UIMission>();
        }
        // Runs whether the screen was just pushed or was there before, so a type that differs from
        // the default replaces it.
        GameManager.Instance.GetObject<UIMission>()?.UpdateUI(type);
    }

    public override void Initialization()
    {
        base.Initialization();
        foreach (var button in m_ListOfTypeButton)
        {
            // A touched button passes its type to UpdateUI, the same path that Open and Notify
            // take.
            button.UpdateUI(UpdateUI);
            button.UpdateNotice();
        }
        UpdateDefaultUI();
    }

    /// <summary>A birthday's missions first, then an event's, else the daily ones.</summary>
    public void UpdateDefaultUI()
    {
        UpdateTypeButton();
        foreach (var page in m_ListOfMissionPage)
            page.Hide();
        // The order settles overlaps: with the birthday and the event both running, Event2 is
        // chosen. Event3, the store event and the beginner missions are reached only by their
        // buttons or a message, even while they run.
        UpdateUI(IsRunning(Calendar.BirthDayEventMission) ? GroupType.Event2 : IsRunning(Calendar.EventMission) ? GroupType.Event1 : GroupType.OneDay);
    }

    public void UpdateTypeButton()
    {
        foreach (var button in m_ListOfTypeButton)
        {
            button.Node.Active = button.TapType switch
            {
                GroupType.OneDay or GroupType.Sorcerers => true,
                GroupType.Event1 => IsRunning(Calendar.EventMission),
                GroupType.Event2 => IsRunning(Calendar.BirthDayEventMission),
                GroupType.Event3 => IsRunning(Calendar.EventMission2),
                GroupType.StoreLinkageEvent => IsRunning(Calendar.EventStoreLinkageMission),
                GroupType.Beginner => !(Data.GetIsAllClearMission(GroupType.Beginner, kTAP.Beginner1) && Data.GetIsAllClearMission(GroupType.Beginner, kTAP.Beginner2)),
                _ => false,
            };
        }
        // Laid out after the switch above, since the buttons shown may have changed.
        m_GridOfButton.Reposition();
    }

    public void UpdateUI(GroupType type)
    {
        Bar.Select(button => button.TapType == type);
        // A type without a page, such as None, leaves the current page in place and only refreshes
        // the red dots.
        if (m_ListOfMissionPage.Find(page => page.Type == type) is { } page)
        {
            // The page already showing is only refreshed; its red dots are left as they are.
            if (page == m_CurrentPage)
            {
                page.OnClickTap();
                return;
            }
            if (m_CurrentPage is { } current)
            {
                // The old page releases its slots and timer before the new one draws from the same
                // slot pool.
                current.OnExitTap();
                current.Hide();
            }
            // Set before the page is entered, because OnClickTap can send a message back to this
            // screen, as the beginner page does when both halves are cleared, and UpdateUI must
            // then see the new page as current.
            m_CurrentPage = page;
            page.Show();
            // Create must come before OnClickTap, which relies on the tab buttons and the slot
            // pool; on later visits it returns at once.
            page.Create();
            page.OnClickTap();
        }
        UpdateNotice();
    }

    public void UpdateNotice()
    {
        foreach (var button in m_ListOfTypeButton)
            button.UpdateNotice();
    }

    /// <summary>
    /// Most messages name a page to go to; the last three refresh the dots, the bonus map or the
    /// whole choice of page. Values outside kNOTIFY are ignored.
    /// </summary>
    public override void Notify(Enum value)
    {
        switch (value)
        {
            case kNOTIFY.UpdateCurrentTap:
                // Passing the current type takes the refresh path of UpdateUI, so the page is
                // entered again without being hidden.
                UpdateUI(SelectedPageType);
                break;
            case kNOTIFY.UpdateOneDay:
                UpdateUI(GroupType.OneDay);
                break;
            case kNOTIFY.UpdateSorcerers:
                UpdateUI(GroupType.Sorcerers);
                break;
            case kNOTIFY.UpdateEvent1:
                UpdateUI(GroupType.Event1);
                break;
            case kNOTIFY.UpdateEvent2:
                UpdateUI(GroupType.Event2);
                break;
            case kNOTIFY.UpdateBeginner:
                UpdateUI(GroupType.Beginner);
                break;
            case kNOTIFY.UpdateEvent3:
                UpdateUI(GroupType.Event3);
                break;
            case kNOTIFY.UpdateStoreLinkageEvent:
                UpdateUI(GroupType.StoreLinkageEvent);
                break;
            case kNOTIFY.UpdateUpdateNotice:
                UpdateNotice();
                break;
            case kNOTIFY.UpdateBonusMap:
                m_CurrentPage?.UpdateBonusMap();
                break;
            case kNOTIFY.UpdateTypeButton:
                UpdateDefaultUI();
                break;
        }
    }

    public override void Show()
    {
        base.Show();
        m_HelpButton?.UpdateUI(UIHelpPopup.kTYPE.Mission);
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
        // Enters the current page again, which brings its list up to date and restarts a timer
        // that Hide stopped.
        UpdateUI(SelectedPageType);
    }

    public override void Hide()
    {
        m_CurrentPage?.StopTimer();
        base.Hide();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIMission>();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIMission>();
    }

    public void OnTouchAllGet()
    {
        if (m_CurrentPage is null)
            return;
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        // The page decides whether anything can be taken, so a touch with no reward waiting sends
        // no request.
        m_CurrentPage.OnTouchAllReceive();
    }

    public override void DisposeObject()
    {
        m_CurrentPage?.StopTimer();
        // Pages already left are included, and the slots are released before the base call, so
        // that they return to the pool and do not go down with the screen.
        foreach (var page in m_ListOfMissionPage)
            page.ReturnSlots();
        base.DisposeObject();
    }
}

/// <summary>A button down the side of the mission screen, with a red dot while a reward waits on its page.</summary>
public sealed class UIMissionTypeButton : UITabSlot<GroupType>
{
    [Bind] Node? m_RootOfRedNotice;

    public GroupType TapType => Type;

    /// <summary>
    /// Rewards and bonuses count separately: the dot stays on after the last reward is taken while
    /// a bonus can still be had.
    /// </summary>
    public void UpdateNotice() => m_RootOfRedNotice?.Active =
        DataManager.Instance.GetMissionValidCount(TapType, UIMission.kTAP.None) > 0 || DataManager.Instance.GetIsCanGetMissionBonus(TapType);

    /// <summary>The button belongs to the screen and keeps its callback for as long as the screen lives.</summary>
    public override void DisposeObject() { }
}
