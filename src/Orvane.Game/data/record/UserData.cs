namespace Orvane.Game;

/// <summary>
/// The player's whole progress, rebuilt from the server at every sign-in. Field names are the server's member names;
/// times are milliseconds since 1970 UTC, with 0 for "not set".
/// </summary>
public sealed partial class UserData
{
    public long ACTIVE_DT;
    public long CREATE_DT;

    /// <summary>The player's offset from UTC in hours.</summary>
    public float GMT;
    public long BIRTHDAY;
    public long ENTER_LOBBY_DT;
    public int CONNECT_COUNT;
    public int CAN_ENTER_FLOOR;

    /// <summary>The server's time at its last stamped answer: the base of the server clock.</summary>
    public long DT;
    public long NEXT_ADS_SHOP_DT;
    public int DAY;
    public int CONNECT_DAY;
    public int EXP;
    public int ACCUMULATE_EXP;
    public bool IS_DO_NOT_SELL;
    public bool IS_DAILY_FIRST_CONNECT;

    /// <summary>The index of the chosen profile icon.</summary>
    public int ICON_NAME;
    public int LOBBY_CHARACTER = (int)kCHARACTER_CODE.Arcturus;
    public string BACKGROUND_PATH = "";

    /// <summary>None until the server has one for the player.</summary>
    public string? NAME;
    public int SELECT_FLOOR;
    public int SELECT_HARD_FLOOR;
    public int USER_LEVEL;
    public int CAN_HARD_ENTER_FLOOR = 1;
    public long TODAY_FIRST_DT;
    public int CONTINUOUS_LOGIN_COUNT = 1;
    public List<FloorData> FLOOR = [];
    public List<Mail> MAIL = [];
    public SOSActiveData SOS_ACTIVE = new();
    public StepActiveData STEP_ACTIVE = new();
    public LobbyAdData LOBBY_AD_DATA = new();
    public List<UserCharacterData> CHARACTER = [];
    public List<UserCardData> CARD = [];
    public List<StoryUserData> STORY = [];
    public List<TalkUserData> TALK = [];
    public List<NoticeUserData> NOTICE = [];
    public List<CallUserData> CALL = [];
    public List<DiaryCardUserData> DIARY = [];
    public List<DiaryStoryUserData> DIARY_STORY = [];
    public List<VisitStoryUserData> VISIT_STORY = [];
    public List<PurchaseUserData> PURCHASE_BASE = [];
    public List<Item> ITEM = [];
    public List<VisitData> VISIT = [];
    public List<FlashSaleUserData> FLASH_SALE = [];
    public List<CafeUserData> ADS_SHOP = [];
    public List<MissionBonusUserData> MISSION_BONUS = [];
    public int VISIT_REWARD_COUNT;
    public int STAGE_REWARD_COUNT;
    public long STAGE_REWARD_DT;
    public List<Log> LOG = [];
    public ScoutLogData SCOUT_LOG = new();
    public List<AttendanceUserData> ATTENDANCE = [];

    /// <summary>The selected team; team 0 is the recommended one.</summary>
    public int REPRESENT_TEAM;
    public List<string> TEAM_NAME = [];
    public List<ScoutUserData> SCOUT = [];
    public bool SELECT_HARD;

    /// <summary>Filled from the server's "MISSION_V2".</summary>
    public List<MissionUserData> MISSION = [];

    /// <summary>Filled from the server's "MISSION".</summary>
    public List<OldMissionUserData> OLD_MISSION = [];
    public bool SCOUT_POPUP_OPEN = true;
    public int HARD_AD_COUNT = 5;
    public List<int> USER_ICON = [];
    public TutorialUserData TUTORIAL = new();
    public List<TutorialData> TUTORIAL_REWARD_LOG = [];
    public bool IS_TUTORIAL_CHEAT_ACTIVE;
    public List<SubscriptionUserData> SUBSCRIPTION = [];
    public List<PatchNoticeData> PATCH_NOTICE = [];
    public kLOGIN_TYPE LOGIN_TYPE;
    public List<MissionGroupUserData> MISSION_GROUP = [];

    public bool IS_VIP =>
        CustomSubscriptionManager.Instance.GetIsState(CustomSubscriptionManager.kTYPE.Subscribed, (int)ShopData.kTYPE.VIPMemberShip);

    public bool GetIsTodayBirthDay()
    {
        var birthday = TimeExtension.ParseToGMTTime(BIRTHDAY).AddHours(-GMT);
        var today = NetworkManager.Instance.LocalNow;
        return birthday.Month == today.Month && birthday.Day == today.Day;
    }

    /// <summary>A copy that shares nothing with this record. The maps of its cards and active step come out empty.</summary>
    public UserData CloneData() => RecordJson.Clone(this);

    public DateTime GetCreateUserDate()
    {
        var created = TimeExtension.ParseToLocalTime(CREATE_DT);
        return created.AddMilliseconds(-created.Millisecond);
    }
}
