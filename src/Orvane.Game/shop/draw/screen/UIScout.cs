/*
 * Runs the draw screen, from choosing a room to handing a draw over to UIScoutPayPopup.
 * UpdateButton is the centre: it sets m_EventTap, loads the room's prices into m_InfoData, redraws
 * the screen and restarts the countdown. Prices are adjusted inside the pay options themselves, so
 * UpdatePayData has to run before UpdateUI and before a draw is touched. Other code reaches the
 * screen through Open and Notify.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The draw screen: a tab and a page for each room, the prices of a draw and of ten, the room's line and dates, the mana room's daily
/// free draw with its countdown, and the panel of draw-count rewards.
/// </summary>
public sealed partial class UIScout : SLayer
{
    public enum kNOTIFY { UpdateScout, UpdateButton, UpdateFree, UpdateFixed, UpdateReward }

    const int kINFOMATION_Event = 50847, kINFOMATION_Majorarcana = 50848, kINFOMATION_Minorarcana = 50849, kINFOMATION_Manaroom = 50850;
    const int kINFOMATION_Event2 = 50851, kINFOMATION_ReturnEvent = 50858;
    const int kTEXT_EVENT_DAYS = 50838, kTEXT_ALWAYS = 50839, kTEXT_FREE_NOW = 50842, kTEXT_FREE = 50843;
    const string kFREE_SPRITE_NAME = "Scout_balloon_{0}";

    [Bind] List<UIScoutPage> m_ListOfScoutPage = [];
    [Bind] List<UIScoutTabSlot> m_ListOfScoutTab = [];
    [Bind] Label m_LabelOfOneQty = null!, m_LabelOfTenQty = null!;
    [Bind] Sprite m_SpriteOfOne = null!, m_SpriteOfTen = null!;
    [Bind] Node? m_RootOfCountKr, m_RootOfCountEn;
    [Bind] Node? m_ObjectOfFixed;
    [Bind] Label m_LabelOfInformation = null!;
    [Bind] Sprite? m_SpriteOfFree;
    [Bind] Node? m_ObjectOfTagSr;
    [Bind] Label m_LabelOfDays = null!;
    [Bind] Node m_ObjectOfFreeLabel = null!;
    [Bind] Label m_LabelOfFreeTime = null!;
    [Bind] UIScoutReward? m_ObjectOfReward;
    [Bind] UIHelpButton? m_HelpButton;

    /// <summary>
    /// The selected room's row, or null when the table has none; PayOf then finds no option and a
    /// draw touch does nothing.
    /// </summary>
    ScoutInfoData? m_InfoData;
    /// <summary>
    /// The running countdown. RestartTimer stops the old one before starting another, so two never
    /// write the same label.
    /// </summary>
    Routine? m_Coroutine;
    kTYPE m_EventTap = kTYPE.Majorarcana;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    public kTYPE EventTap => m_EventTap;
    public ScoutInfoData? InfoData => m_InfoData;

    /// <summary>Whether the tutorial screen is open; the draws then go ahead without asking and are marked as the tutorial's.</summary>
    internal static bool IsTutorialOpen => TutorialManager.IsShown;

    /// <summary>Opens the screen, on a room when one is given; a room that is already showing is refreshed.</summary>
    public static void Open(kTYPE? room = null)
    {
        // The screen is pushed just when it isn't there yet, but shown either way. Without a room,
        // the screen keeps the one it has chosen.
        if (!GameManager.Instance.HasKey<UIScout>())
            GameManager.Instance.Push<UIScout>(Constants.kPREFAB_UI_SCOUT);
        GameManager.Instance.Show<UIScout>();
        if (room is { } type && GameManager.Instance.GetObject<UIScout>() is { } screen)
            screen.UpdateUI(type);
    }

    /// <summary>
    /// Meant for the three event rooms: a permanent room would fall to the last case and be judged
    /// by the season's event, which is why OnTouchScout asks IsEventRoom first.
    /// </summary>
    public static bool GetIsValidScoutEvent(kTYPE type) => Tables.GetPlayingEventData(type switch
    {
        kTYPE.ReturnEvent => EventCalendarData.kTYPE.EventReturnGachaReward,
        kTYPE.Event2 => EventCalendarData.kTYPE.BirthDayEventGacha,
        _ => EventCalendarData.kTYPE.GachaSeasonReward,
    }) is not null;

    static bool IsEventRoom(kTYPE type) => type is kTYPE.Event or kTYPE.Event2 or kTYPE.ReturnEvent;

    public override void Initialization()
    {
        base.Initialization();
        UITopBar.Tell(UITopBar.kNOTIFY.TicketGoldCrystal);
        // Until the tutorial is cleared, the screen starts on Majorarcana even while an event is
        // running.
        if (Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
            FirstUpdateTab();
        else
            UpdateButton(kTYPE.Majorarcana);
        UpdateFreeScoutNotice();
        RestartTimer();
        foreach (var page in m_ListOfScoutPage)
            page.UpdateUI();
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.SCOUT);
        m_HelpButton?.UpdateUI(UIHelpPopup.kTYPE.Scout);
    }

    /// <summary>
    /// The array's order is the priority: with ReturnEvent and Event2 both running, the screen
    /// opens on ReturnEvent. With no event it opens on Majorarcana.
    /// </summary>
    public void FirstUpdateTab() =>
        UpdateButton(new[] { kTYPE.Event, kTYPE.ReturnEvent, kTYPE.Event2 }.FirstOrDefault(GetIsValidScoutEvent, kTYPE.Majorarcana));

    public override void Show()
    {
        base.Show();
        m_HelpButton?.UpdateUI(UIHelpPopup.kTYPE.Scout);
        RestartTimer();
        UITopBar.Tell(UITopBar.kNOTIFY.TicketGoldCrystal);
        // Events can start or end while the screen is hidden, so their tabs are checked at each
        // showing. The selected room stays as it was.
        foreach (var type in new[] { kTYPE.Event, kTYPE.Event2, kTYPE.ReturnEvent })
            UpdateValidEventButton(type);
        NoticeManager.Instance.HidePushNotice();
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.SCOUT);
    }

    public override void Hide()
    {
        base.Hide();
        PopDrawPopups();
    }

    public override void DisposeObject()
    {
        m_Coroutine?.Stop();
        base.DisposeObject();
        PopDrawPopups();
    }

    /// <summary>
    /// Called on hiding and on disposal, so that the draw's popups don't outlive the screen beneath
    /// them.
    /// </summary>
    static void PopDrawPopups()
    {
        GameManager.Instance.Pop<UIScoutResultPopup>();
        GameManager.Instance.Pop<UIScoutPayPopup>();
        GameManager.Instance.Pop<UIHowToGetPopup>();
    }

    /// <summary>Selects a room, for the screens that open this one.</summary>
    public void UpdateUI(kTYPE eType)
    {
        UpdateButton(eType);
        foreach (var tab in m_ListOfScoutTab)
            tab.UpdateButton(tab.Type == m_EventTap);
        ShowPage(m_EventTap);
    }

    /// <summary>
    /// The order matters: the room is set first because the later steps read it, and the prices are
    /// loaded before UpdateUI writes them to the labels.
    /// </summary>
    public void UpdateButton(kTYPE type)
    {
        m_EventTap = type;
        foreach (var tab in m_ListOfScoutTab)
            tab.UpdateButton(tab.Type == type);
        UpdatePayData(type);
        UpdateUI();
        RestartTimer();
    }

    void RestartTimer()
    {
        m_Coroutine?.Stop();
        // The countdown runs when the manager reports the screen active or its node is active;
        // otherwise the field is cleared and a later call has to start it.
        m_Coroutine = GameManager.Instance.IsActive<UIScout>() || Node.Active ? StartRoutine(CheckFreeTimer()) : null;
    }

    /// <summary>
    /// Chooses what each option costs right now. The pay objects are changed in place, so the
    /// labels and OnTouchScout both see the result through PayOf.
    /// </summary>
    public void UpdatePayData(kTYPE type)
    {
        m_InfoData = Tables.GetScoutInfoData(type);
        if (m_InfoData is null)
            return;
        var (one, ten) = (PayOf(ScoutPay.kSCOUT_COUNT.One), PayOf(ScoutPay.kSCOUT_COUNT.Ten));
        // Rooms other than the mana room accept tickets. In the mana room a waiting free draw sets
        // the single option's price to 0, and the ten-draw keeps its own.
        if (type != kTYPE.Manaroom)
        {
            var tickets = Data.GetUserItemCount((int)kITEM.MagicTicket);
            // Each option is tested alone against all the tickets: with 4, the single draw costs 1
            // ticket and the ten-draw keeps its price; with 10, both switch to tickets. OfType
            // drops an option that doesn't exist.
            foreach (var pay in new[] { one, ten }.OfType<ScoutPay>().Where(pay => (int)pay.COUNT <= tickets))
                (pay.ITEM_CODE, pay.QTY) = ((int)kITEM.MagicTicket, (int)pay.COUNT);
        }
        else if (one is not null && Data.GetIsFreeScout(kSCOUT_TYPE.Manaroom))
        {
            (one.INDEX, one.QTY) = (kSCOUT_TYPE.Manaroom, 0);
        }
    }

    /// <summary>
    /// Null when the room has no row or the row has no option for this count.
    /// </summary>
    ScoutPay? PayOf(ScoutPay.kSCOUT_COUNT count) => m_InfoData?.PAY.Find(pay => pay.COUNT == count);

    public void UpdateUI()
    {
        var language = LocalizationSettings.Instance.GetCurrentLanguage();
        // A language other than Korean or English hides both roots.
        m_RootOfCountKr?.Active = language == Constants.kKOREAN;
        m_RootOfCountEn?.Active = language == Constants.kENGLISH;
        UpdateLableInfo();
        UpdateScoutButton();
        UpdateEventDate();
        ShowPage(m_InfoData?.SCOUT_TYPE ?? m_EventTap);
    }

    void ShowPage(kTYPE type)
    {
        foreach (var page in m_ListOfScoutPage)
        {
            if (page.Type == type)
                page.Show();
            else
                page.Hide();
        }
    }

    public void UpdateLableInfo()
    {
        m_LabelOfInformation.Text = TextManager.Instance.GetBundleText(m_EventTap switch
        {
            kTYPE.Event => kINFOMATION_Event,
            kTYPE.Majorarcana => kINFOMATION_Majorarcana,
            kTYPE.Minorarcana => kINFOMATION_Minorarcana,
            kTYPE.Manaroom => kINFOMATION_Manaroom,
            kTYPE.Event2 => kINFOMATION_Event2,
            kTYPE.ReturnEvent => kINFOMATION_ReturnEvent,
            _ => 0,
        });
        m_LabelOfInformation.Node.Parent?.Active = true;
    }

    public void UpdateScoutButton()
    {
        // A missing option leaves the label and sprite as they were.
        if (PayOf(ScoutPay.kSCOUT_COUNT.Ten) is { } ten)
        {
            m_LabelOfTenQty.Text = ten.QTY.ToString("N0", CultureInfo.InvariantCulture);
            SpriteManager.Instance.UpdateItem(m_SpriteOfTen, ten.ITEM_CODE);
        }
        if (PayOf(ScoutPay.kSCOUT_COUNT.One) is { } one)
        {
            m_LabelOfOneQty.Text = one.QTY.ToString("N0", CultureInfo.InvariantCulture);
            SpriteManager.Instance.UpdateItem(m_SpriteOfOne, one.ITEM_CODE);
        }

        // The mana room returns early because it has no reward panel and no SR tag; the branch
        // below brings both back for the other rooms.
        if (m_EventTap == kTYPE.Manaroom)
        {
            m_ObjectOfFreeLabel.Active = true;
            var free = Data.GetIsFreeScout(kSCOUT_TYPE.Manaroom);
            if (free)
            {
                // Runs after the price was written above, so the text replaces the number.
                m_LabelOfOneQty.Text = TextManager.Instance.GetBundleText(kTEXT_FREE);
                m_SpriteOfOne.SpriteName = TextManager.Instance.GetBundleText(kTEXT_FREE);
            }
            m_ObjectOfReward?.Hide();
            m_ObjectOfTagSr?.Active = false;
            UpdateFreeScoutNotice();
            return;
        }
        m_ObjectOfFreeLabel.Active = false;
        m_ObjectOfTagSr?.Active = true;
        if (m_ObjectOfReward is { } reward)
        {
            reward.Show();
            reward.UpdateUI(CardManager.ConvertTapTypeToScoutType(m_EventTap));
        }
    }

    public void UpdateEventDate()
    {
        if (!IsEventRoom(m_EventTap))
        {
            m_LabelOfDays.Text = TextManager.Bundle(kTEXT_ALWAYS);
            return;
        }
        // The dates are found in two steps, from room to draw type and from there to the clear
        // index, whose number is the key of the event row.
        var clear = CardManager.ConvertTypeToScoutClearType(CardManager.ConvertTapTypeToScoutType(m_EventTap));
        // Without a row the label is emptied, or it would go on showing the previous room's dates.
        if (Tables.GetEventData((int)clear) is not { } row)
        {
            m_LabelOfDays.Text = "";
            return;
        }
        // Uses the device's local time and no padding: month 3 and day 5 end in "3/5", not
        // "03/05".
        static string Day(long ms)
        {
            var local = ms.ParseToLocalTime();
            return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", local.Year, local.Month, local.Day);
        }
        m_LabelOfDays.Text = TextManager.Bundle(kTEXT_EVENT_DAYS, Day(row.STDT), Day(row.EDDT));
    }

    public void UpdateFreeScoutNotice()
    {
        if (m_ListOfScoutTab.Find(tab => tab.Type == kTYPE.Manaroom) is { } tab)
            tab.UpdateNotice(Data.GetIsFreeScout(kSCOUT_TYPE.Manaroom));
    }

    public void UpdateValidEventButton(kTYPE type)
    {
        if (m_ListOfScoutTab.Find(tab => tab.Type == type) is { } tab)
            tab.Node.Active = GetIsValidScoutEvent(type);
    }

    /// <summary>The mana room's countdown to its next free draw, once a second; it stops when the draw is free.</summary>
    public IEnumerator<Wait> CheckFreeTimer()
    {
        // The first function gives null once the draw is free, which ends the wait; until then it
        // gives the seconds left. The countdown runs whichever room is selected, so its label is
        // current when the mana room is opened.
        yield return Wait.Steps(Countdown.Run(
            () => Data.GetIsFreeScout(kSCOUT_TYPE.Manaroom) ? null : Countdown.SecondsTo(Data.GetLastFreeTimeScout(kSCOUT_TYPE.Manaroom)),
            remaining =>
            {
                m_SpriteOfFree?.SpriteName = string.Format(CultureInfo.InvariantCulture, kFREE_SPRITE_NAME, 1);
                m_LabelOfFreeTime.Text = TextManager.Bundle(Constants.kTEXT_TIME_TO_GO, Countdown.Fields(remaining));
            }, Countdown.kEND.Never, static _ => 1));

        m_LabelOfFreeTime.Text = TextManager.Instance.GetBundleText(kTEXT_FREE_NOW);
        m_SpriteOfFree?.SpriteName = string.Format(CultureInfo.InvariantCulture, kFREE_SPRITE_NAME, 2);
        // The pay option turns free before the screen says so, or the draw would still be charged.
        UpdatePayData(m_EventTap);
        // UpdateButton would be wrong here: it restarts this routine, which ends at once while the
        // draw is free, and the two would keep calling each other.
        UpdateUI();
    }

    /// <summary>
    /// Values of other enums fall through the switch and are ignored.
    /// </summary>
    public override void Notify(Enum value)
    {
        switch (value)
        {
            case kNOTIFY.UpdateScout:
                UpdateUI();
                break;
            case kNOTIFY.UpdateButton:
                // Sent once a free draw is stored: the room's prices are read again and the
                // countdown to the next free draw begins.
                UpdateButton(m_InfoData?.SCOUT_TYPE ?? m_EventTap);
                break;
            case kNOTIFY.UpdateFree:
                RestartTimer();
                break;
            case kNOTIFY.UpdateFixed:
                // This flips the node instead of setting it, so two notices in a row cancel out.
                m_ObjectOfFixed?.Active = !m_ObjectOfFixed.Active;
                break;
            case kNOTIFY.UpdateReward:
                m_ObjectOfReward?.UpdateUI(CardManager.ConvertTapTypeToScoutType(m_EventTap));
                break;
        }
    }

    public void OnTouchScoutOne() => OnTouchScout(1);

    public void OnTouchScoutTen() => OnTouchScout(10);

    /// <summary>
    /// The count is cast to kSCOUT_COUNT and has to match an option of the room, as 1 and 10 do for
    /// the two buttons.
    /// </summary>
    public void OnTouchScout(int count)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The event may have ended while the screen stayed open, so it is checked again at the
        // touch, before a pay popup can appear.
        if (IsEventRoom(m_EventTap) && !GetIsValidScoutEvent(m_EventTap))
        {
            GameManager.Instance.Push<UIEventClosePopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_EVENT_CLOSE_POPUP);
            return;
        }
        if (PayOf((ScoutPay.kSCOUT_COUNT)count) is not { } pay)
            return;
        // Room and pool are fixed at the touch, so the popup gets the pair that belongs to this
        // price even if the tab changes before its setup runs.
        var (room, pool) = (m_EventTap, Tables.GetScoutData(m_EventTap));
        GameManager.Instance.Push<UIScoutPayPopup>(popup => popup.UpdateUI(pay, room, pool), Constants.kPERFAB_UI_SCOUT_PAY_POPUP);
    }

    public void OnTouchProb()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var room = m_EventTap;
        GameManager.Instance.Push<UIScoutCardListPopup>(popup =>
        {
            popup.Show();
            popup.UpdateSSR(room);
        }, Constants.kPERFAB_UI_SCOUT_CARD_PROB);
    }

    public void OnTouchReward()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Both forms of the room are needed: the popup keeps the tab's value and fills itself by
        // draw type.
        var (room, type) = (m_EventTap, CardManager.ConvertTapTypeToScoutType(m_EventTap));
        GameManager.Instance.Push<UIScoutStampPopup>(popup =>
        {
            popup.Show();
            popup.ScoutRoomType = room;
            popup.UpdateUI(type);
        }, Constants.kPERFAB_UI_SCOUT_STAMP_POPUP);
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop(this);
    }

    public override void OnEscapeEvent()
    {
        // Escape does nothing while UIScoutPlay is on the stack or before the tutorial is cleared.
        // OnTouchClose makes neither check itself.
        if (!GameManager.Instance.HasKey<UIScoutPlay>() && Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
            OnTouchClose();
    }
}
