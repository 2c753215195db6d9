/*
 * Rebuilds the lobby's row of feature icons from a pool and answers their taps.
 * UpdateLobbyIconButton walks kICON_TYPE; for each value IconOf gives the picture, the text id and
 * the handler, and IsRedDot works out the dot from the player's data. The rebuild runs whenever
 * the lobby is redrawn or receives UpdateIcon, so a dot changes at the next rebuild and not by
 * itself. The handlers open the feature screens, some after setting state or asking the server
 * first.
 */
namespace Orvane.Game;

// The row of feature icons, their red dots, and what each tap opens.
public sealed partial class UILobby
{
    public const string kPATH_CALL_ICON_NAME = "App_call", kPATH_TALK_ICON_NAME = "App_chat", kPATH_DIARY_ICON_NAME = "App_diary";
    public const string kPATH_CLOSET_ICON_NAME = "App_closet", kPATH_SHOP_ICON_NAME = "App_shop", kPATH_MISSION_ICON_NAME = "App_Todo";
    public const string kPATH_VISIT_ICON_NAME = "App_Job", kPATH_FREE_ICON_NAME = "App_Mail";

    /// <summary>The mail icon's picture; the mail box opens from the menu, so the row has no mail icon.</summary>
    public const string kPATH_MAIL_ICON_NAME = "App_mail";
    const int kICON_POOL = 5;
    const int kBEGINNER_SECOND_TAP = 8;

    /// <summary>
    /// The rebuild takes the members in ascending value, so their order here is the order in which
    /// the icons are added. A new member also needs a case in IconOf, where an unlisted one becomes
    /// the shop, and in IsRedDot, where it gets no dot.
    /// </summary>
    public enum kICON_TYPE { Call, Talk, Dairy, Closet, Mission, Visit, FreeCharge, Shop }

    /// <summary>
    /// Only new items of these kinds light the closet's dot; a new item of another kind does not.
    /// </summary>
    static readonly ItemData.kTYPE[] kCLOSET_KINDS = [ItemData.kTYPE.Costume, ItemData.kTYPE.BG, ItemData.kTYPE.Voice];

    public void UpdateLobbyIconButton()
    {
        PoolManager.Instance.Create<UILobbyIconButton>(Constants.kPREFAB_UI_LOBBY_ICON_BUTTON, kICON_POOL);
        // The old buttons are disposed before new ones are popped; otherwise each rebuild would
        // add up to eight more to the row.
        GameManager.DisposeObjectList(m_ListOfButton);
        m_ObjectOfWizardNew?.Active = User.CARD.Exists(card => card.IsShowNewCard());
        m_ObjectOfScoutNew?.Active = DataManager.Instance.GetIsFreeScout(kSCOUT_TYPE.Manaroom);
        foreach (var type in Enum.GetValues<kICON_TYPE>())
        {
            // When the pool yields nothing, this one icon is left out and the rest of the row is
            // still built.
            if (PoolManager.Instance.Pop<UILobbyIconButton>(m_GridOfButton.Node) is not { } button)
                continue;

            var (sprite, text, handler) = IconOf(type);
            button.Node.Name = type.ToString();
            button.UpdateUI(sprite, TextManager.Instance.GetBundleText(text), false, true, handler);
            button.IsShowRedNotice = IsRedDot(type);
            button.Show();
            m_ListOfButton.Add(button);
        }

        // Laid out once, after the last button has been added, so that the whole row is counted.
        m_GridOfButton.Reposition();
    }

    (string Sprite, int Text, Action Handler) IconOf(kICON_TYPE type) => type switch
    {
        kICON_TYPE.Call => (kPATH_CALL_ICON_NAME, 50019, OnTouchCall),
        kICON_TYPE.Talk => (kPATH_TALK_ICON_NAME, 50020, OnTouchTalk),
        kICON_TYPE.Dairy => (kPATH_DIARY_ICON_NAME, 50021, OnTouchDiary),
        kICON_TYPE.Closet => (kPATH_CLOSET_ICON_NAME, 50022, OnTouchCostume),
        kICON_TYPE.Mission => (kPATH_MISSION_ICON_NAME, 50028, OnTouchMission),
        kICON_TYPE.Visit => (kPATH_VISIT_ICON_NAME, 50027, OnTouchVisit),
        kICON_TYPE.FreeCharge => (kPATH_FREE_ICON_NAME, 50080, OnTouchFree),
        _ => (kPATH_SHOP_ICON_NAME, 50023, OnTouchShop),
    };

    /// <summary>Each dot is worked out from the record on every rebuild; none is stored.</summary>
    static bool IsRedDot(kICON_TYPE type)
    {
        var data = DataManager.Instance;
        // For calls and talks, a missing list counts the same as an empty one, since the pattern
        // asks for a list with a Count above 0.
        return type switch
        {
            kICON_TYPE.Call => data.GetUnReadStoryUserDataList(kSTORY_TYPE.Call) is { Count: > 0 },
            kICON_TYPE.Talk => data.GetUnReadStoryUserDataList(kSTORY_TYPE.Talk) is { Count: > 0 },
            kICON_TYPE.Dairy => data.GetIsNoticeDiary(),
            kICON_TYPE.Closet => User.ITEM.Exists(item => item.IS_NEW && kCLOSET_KINDS.Contains((ItemData.kTYPE)item.TYPE)),
            kICON_TYPE.Mission => UpdateMissionNotice(),
            kICON_TYPE.Visit => data.GetWaitClearVisitData().Count > 0,
            kICON_TYPE.Shop => IsShopDot(),
            _ => false,
        };
    }

    static bool IsShopDot()
    {
        var data = DataManager.Instance;
        // Three separate reasons light the dot, tried in turn: a new package, a daily reward that
        // can be claimed from either of the two passes, and a sale.
        if (data.GetIsHasNewShopPackage())
            return true;

        var passes = CustomSubscriptionManager.Instance;
        if (passes.GetIsState(CustomSubscriptionManager.kTYPE.DailyCanClear, (int)ShopData.kTYPE.DailyMiniAstralRewardPremium)
            || passes.GetIsState(CustomSubscriptionManager.kTYPE.DailyCanClear, (int)ShopData.kTYPE.DailyMiniAstralReward))
            return true;
        // A sale counts while the stored preference is 0. ResetSalePlayerPrefs writes that 0 on
        // the day's first connection, so a sale can light the dot again each day.
        return TableManager.Instance.GetIsInAppProductSale() && PreferenceManager.Instance.LoadInt(Constants.kPLAYERPREFS_SALE_KEY_LOBBY) == 0;
    }

    /// <summary>
    /// While a store-linkage event runs, any mission whose reward waits lights the dot; otherwise only the daily missions' bonus does.
    /// </summary>
    public static bool UpdateMissionNotice()
    {
        var (data, tables) = (DataManager.Instance, TableManager.Instance);
        var isBeginnerDone = data.GetIsAllClearMission(MissionData.kGROUP_TYPE.Beginner, UIMission.kTAP.Beginner1);
        var linkage = tables.GetPlayingEventData(EventCalendarData.kTYPE.EventStoreLinkageMission);
        foreach (var mission in User.MISSION.Where(mission => mission.QTY > 0))
        {
            // Passed over are missions without a table row, cleared ones, and those on tab 8 until
            // the first beginner tab is all cleared.
            if (tables.GetMissionData(mission.INDEX) is not { } row || mission.IS_CLEAR || ((int)row.TAP == kBEGINNER_SECOND_TAP && !isBeginnerDone))
                continue;
            if (linkage is not null && mission.GetIsCanReceiveMission(row))
                return true;
        }

        // Reached without an event, and also when an event runs but no mission can be received, so
        // the daily bonus can light the dot in both cases.
        return data.GetIsCanGetMissionBonus(MissionData.kGROUP_TYPE.OneDay);
    }

    public void OnTouchCall() => UICall.Open();

    public void OnTouchTalk() => GameManager.Instance.Push<UITalk>(screen => screen.Show(), Constants.kPREFAB_UI_TALK_TALKUI);

    /// <summary>Opened from here, the diary may start its own tutorial flow.</summary>
    public void OnTouchDiary()
    {
        // Set before the diary opens, so that the type is already in place while the screen starts
        // up.
        TutorialManager.Instance.Type = TutorialData.kTYPE.Diary;
        UIDiary.Open();
    }

    public void OnTouchCostume() => UICloset.Open();

    public void OnTouchMission() => GameManager.Instance.Push<UIMission>(screen => screen.Show(), Constants.kPERFAB_UI_MISSION);

    public void OnTouchVisit() => UIVisit.Open();

    public void OnTouchShop() => UIShop.Open();

    public void OnTouchFree()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        UIFreeChargePopup.Open();
    }

    public void OnTouchWizard()
    {
        UISorcerers.Open();
        SoundManager.Play(kSOUND.BUTTON_CLICK);
    }

    /// <summary>The draw screen is brought up to date before it shows.</summary>
    public void OnTouchScout()
    {
        var game = GameManager.Instance;
        game.Push<UIScout>(Constants.kPREFAB_UI_SCOUT);
        // Notify addresses the screen by its type, so the push has to come first.
        game.Notify<UIScout>(UIScout.kNOTIFY.UpdateScout);
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        game.Show<UIScout>();
    }

    /// <summary>Shown, the map also brings in the news waiting and the tutorial's next step.</summary>
    public void OnTouchPlay()
    {
        UIStage.Open();
        GameManager.Instance.Show<UIStage>();
        SoundManager.Play(kSOUND.BUTTON_CLICK);
    }

    public void OnTouchNotice()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UILobbyNoticePopup>(popup =>
        {
            // Runs as the callback of the push, when the popup exists and can be shown and told to
            // fill itself.
            popup.Show();
            popup.Notify(UILobbyNoticePopup.kNOTIFY.UpdateUI);
        }, Constants.kPREFAB_UI_LOBBY_NOTICE_POPUP);
    }

    /// <summary>A stock past its refresh time is drawn again first, on its cycle; the cafe opens after.</summary>
    public void OnTouchAdsShop()
    {
        // A refresh time equal to now is not yet past: 1000 against 1000 opens the cafe at once,
        // while 999 against 1000 sends the request and leaves the opening to its callback.
        if (User.NEXT_ADS_SHOP_DT < Now)
            NetworkManager.Instance.ReqResetAdsShop(UICafePopup.OpenFromLobby, false, false);
        else
            UICafePopup.OpenFromLobby();
    }
}
