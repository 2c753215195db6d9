/*
 * Reads the design tables from JSON into lists and serves look-ups over them. Initialization sets
 * the text source, fills the lists through ReadTable, builds the index from them and then runs the
 * linking methods, which complete rows with the index's help. Until then the lists are empty and
 * look-ups give null or their fallback. Calling it again replaces the lists and the index, so rows
 * fetched earlier belong to the previous load.
 */
namespace Orvane.Game;

/// <summary>
/// Holds every design table. Rows keep their file order and a look-up takes the first that matches. Rows are shared, not copied:
/// treat them as read-only. A look-up that returns a list returns a new one, unless it is a whole table or a row's own list.
/// </summary>
public sealed partial class TableManager : SingletonObject<TableManager>
{
    /// <summary>
    /// Tuning numbers, found by INDEX through GetValueData. LoadStagePosition already needs them,
    /// to know how many floors to read.
    /// </summary>
    public List<ValueData> m_ListOfValueData = [];
    /// <summary>
    /// File order matters here: the look-ups by floor take the first step that fits.
    /// </summary>
    public List<StageStepData> m_ListOfStepData = [];
    /// <summary>
    /// A row is found by GROUP_CODE, the step, together with RESULT_TYPE, so a result of 2 stars
    /// reads the row with RESULT_TYPE 3.
    /// </summary>
    public List<RewardData> m_ListOfRewardData = [];
    public List<CharacterData> m_ListOfCharacterData = [];
    public List<SOSScriptData> m_ListOfSosScriptData = [];
    public List<LobbyScriptData> m_ListOfLobbyScriptData = [];
    public List<SOSReactionData> m_ListOfSosReaction = [];
    public List<ItemData> m_ListOfItemData = [];
    public List<StorySeqData> m_ListOfStorySeq = [];
    public List<MonsterData> m_ListOfMonsterData = [];
    /// <summary>
    /// Each row holds the cost of reaching its LV from the one below. GetRequestAccumulatedExp
    /// therefore starts at row 2: reaching level 4 adds up rows 2, 3 and 4.
    /// </summary>
    public List<LevelData> m_ListOfLevelData = [];
    public List<SkillData> m_ListOfSkillData = [];
    /// <summary>
    /// Holds more than the SHOP file after loading, because CafeShopDataSetting appends the café
    /// products.
    /// </summary>
    public List<ShopData> m_ListOfShopData = [];
    public List<TalkSeqData> m_ListOfTalkSeq = [];
    public List<RewardQtyProbData> m_ListOfRewardQtyProbData = [];
    /// <summary>
    /// A card can be asked for by its INDEX or by its PIECE_INDEX; the index keeps a dictionary for
    /// each and one for both.
    /// </summary>
    public List<CardData> m_ListOfCardData = [];
    public List<CallSeqData> m_ListOfCallSeqData = [];
    public List<EnglishStringData> m_ListOfEnglishStringData = [];
    public List<DairySeqData> m_ListOfDiaryData = [];
    public List<ScoutData> m_ListOfScoutData = [];
    public List<CardLevelData> m_ListOfCardLevelData = [];
    /// <summary>
    /// GROUP_CODE names the board a node is on and ROOT its parents, which GetMultyMilkyWayNode
    /// follows back toward the start.
    /// </summary>
    public List<MilkyWayData> m_ListOfMilkyWayData = [];
    public List<AttributeData> m_ListOfAttributeData = [];
    /// <summary>
    /// Prices by cost group and node. The group comes from m_ListOfAttributeGroupData, not from the
    /// node's own GROUP_CODE.
    /// </summary>
    public List<MilkyWayPayData> m_ListOfMilkyWayPayData = [];
    public List<VisitTableData> m_ListOfVisitData = [];
    public List<VisitRewardData> m_ListOfVisitRewardData = [];
    public List<VisitSeqData> m_ListOfVisitSeqData = [];
    public List<CardAttribute> m_ListOfCardAttribute = [];
    public List<PushScriptData> m_ListOfPushScript = [];
    public List<ClosetData> m_ListOfClosetData = [];
    public List<AttendanceData> m_ListOfAttendance = [];
    public List<AttendanceScriptData> m_ListOfAttendanceScript = [];
    public List<ClosetScriptData> m_ListOfClosetScript = [];
    public List<ScoutInfoData> m_ListOfScoutInfoData = [];
    /// <summary>
    /// INDEX and KEY_INDEX are separate keys of the same row, each with its own look-ups; passing
    /// one for the other finds the wrong event or none.
    /// </summary>
    public List<EventCalendarData> m_ListOfEventData = [];
    /// <summary>
    /// Turns a card's rarity and type and an attribute into the cost group that forms the first
    /// half of a NodeCosts key.
    /// </summary>
    public List<CardAttributeGroupData> m_ListOfAttributeGroupData = [];
    public List<MissionData> m_ListOfMissionData = [];
    public List<MissionGroupData> m_ListOfMissionGroupData = [];
    public List<MissionBonusData> m_ListOfMissionBonusData = [];
    /// <summary>
    /// INDEX is the card here; the rewards inside the row are told apart by SLOT_INDEX.
    /// </summary>
    public List<MilkyWaySubReward> m_ListOfMilkyWaySubReward = [];
    public List<LobbyPopupData> m_ListOfLobbyPopup = [];
    public List<EventInfoData> m_ListOfEventInfo = [];
    public List<AnnounceData> m_ListOfAnnounceData = [];
    public List<ScoutTenData> m_ListOfScoutTenData = [];
    public List<IconData> m_ListOfIconData = [];
    public List<SOSScheduleData> m_ListOfSosScheduleData = [];
    public List<TutorialData> m_ListOfTutorialData = [];
    public List<TutorialScriptData> m_ListOfTutorialScriptData = [];
    public List<FlashSaleData> m_ListOfFlashData = [];
    public List<StageFloorData> m_ListOfFloorData = [];
    public List<BannerData> m_ListOfBannerData = [];
    public List<BattleTipData> m_ListOFBattleTipData = [];
    public List<ScoutRewardData> m_ListOfScoutRewardData = [];
    public List<CastData> m_ListOfCastData = [];
    public List<MissionRewardData> m_ListOfMissionRewardData = [];
    public List<DiaryScriptData> m_ListOfDiaryScriptData = [];
    public List<ReviewData> m_ListOfReviewData = [];
    /// <summary>
    /// A running row of type MilkywayUp makes NodeCost halve the gold price. The division is whole,
    /// so 25 becomes 12.
    /// </summary>
    public List<RoutineEventData> m_ListOfRoutineEventData = [];
    /// <summary>
    /// Read from CAFE. The products that join the shop are in m_ListOfCafeShopData, whatever the
    /// row type's name suggests.
    /// </summary>
    public List<CafeShopData> m_ListOfCafeData = [];
    /// <summary>
    /// These row objects are also in m_ListOfShopData after loading, with TYPE set to AdsShop, so a
    /// change to one shows in both lists.
    /// </summary>
    public List<ShopData> m_ListOfCafeShopData = [];
    public List<MissionInfoData> m_ListOfMissionInfoData = [];
    public List<OldMissionData> m_ListOfOldMissionData = [];
    public List<SaleCalendarData> m_ListOfSaleCalendarData = [];

    /// <summary>Null while the tables come from the asset packs.</summary>
    Func<string, string?>? m_ReadText = _ => null;
    /// <summary>
    /// Does not follow the list fields: assigning a new list above leaves the old rows in here
    /// until a new RowIndex is built.
    /// </summary>
    RowIndex m_Index;

    /// <summary>
    /// Field initializers have run by now, so this indexes empty lists. A look-up before
    /// Initialization then misses normally instead of failing on a null index.
    /// </summary>
    public TableManager() => m_Index = new RowIndex(this);

    /// <summary>Loads every table from the asset packs.</summary>
    public void Initialization() => Initialization(null);

    /// <param name="readText">
    /// The JSON text at a path such as "Scripts/VALUE" or "Story/Prologue", null when there is none; without it, the asset packs'.
    /// </param>
    public void Initialization(Func<string, string?>? readText)
    {
        // Must come first, since each ReadTable below consults it. It stays in force afterwards,
        // so later reads of layouts and other files use the same source.
        m_ReadText = readText;
        m_ListOfValueData = ReadTable<ValueData>("VALUE");
        m_ListOfStepData = ReadTable<StageStepData>("STAGE_MAP");
        m_ListOfRewardData = ReadTable<RewardData>("REWARD");
        m_ListOfCharacterData = ReadTable<CharacterData>("CHARACTER");
        m_ListOfSosScriptData = ReadTable<SOSScriptData>("SOS_SCRIPT");
        m_ListOfLobbyScriptData = ReadTable<LobbyScriptData>("LOBBY_SCRIPT");
        m_ListOfSosReaction = ReadTable<SOSReactionData>("SOS_REACTION");
        m_ListOfItemData = ReadTable<ItemData>("ITEM");
        m_ListOfStorySeq = ReadTable<StorySeqData>("STORY_SEQ");
        m_ListOfMonsterData = ReadTable<MonsterData>("MONSTER");
        m_ListOfLevelData = ReadTable<LevelData>("LEVEL");
        m_ListOfSkillData = ReadTable<SkillData>("CARD_SKILL");
        m_ListOfShopData = ReadTable<ShopData>("SHOP");
        m_ListOfTalkSeq = ReadTable<TalkSeqData>("TALK_SEQ");
        m_ListOfRewardQtyProbData = ReadTable<RewardQtyProbData>("REWARD_ITEM");
        m_ListOfCardData = ReadTable<CardData>("CARD_INFO");
        m_ListOfCallSeqData = ReadTable<CallSeqData>("CALL_SEQ");
        m_ListOfEnglishStringData = ReadTable<EnglishStringData>("STRING_SERVER");
        m_ListOfDiaryData = ReadTable<DairySeqData>("DIARY_SEQ");
        m_ListOfScoutData = ReadTable<ScoutData>("Scout");
        m_ListOfCardLevelData = ReadTable<CardLevelData>("CARD_LEVEL");
        m_ListOfMilkyWayData = ReadTable<MilkyWayData>("MILKY_WAY");
        m_ListOfAttributeData = ReadTable<AttributeData>("ATTRIBUTE");
        m_ListOfMilkyWayPayData = ReadTable<MilkyWayPayData>("MILKY_WAY_PAY");
        // The name has to match the file's letter for letter. A name without a file yields an
        // empty list, not an error, so a mismatch shows only as look-ups that find nothing.
        m_ListOfCardAttribute = ReadTable<CardAttribute>("CARD_ATTRIUBUTE");
        m_ListOfPushScript = ReadTable<PushScriptData>("PUSH_SCRIPT");
        m_ListOfVisitData = ReadTable<VisitTableData>("VISIT");
        m_ListOfVisitRewardData = ReadTable<VisitRewardData>("VISIT_REWARD");
        m_ListOfVisitSeqData = ReadTable<VisitSeqData>("VISIT_SEQ");
        m_ListOfClosetData = ReadTable<ClosetData>("CLOSET_SEQ");
        m_ListOfClosetScript = ReadTable<ClosetScriptData>("CLOSET_SCRIPT");
        m_ListOfScoutInfoData = ReadTable<ScoutInfoData>("SCOUT_INFO");
        m_ListOfEventData = ReadTable<EventCalendarData>("EVENT_CALENDAR");
        m_ListOfAttributeGroupData = ReadTable<CardAttributeGroupData>("CARD_ATTRIBUTE_GROUP");
        m_ListOfMissionData = ReadTable<MissionData>("MISSION");
        m_ListOfMissionBonusData = ReadTable<MissionBonusData>("MISSION_BONUS");
        m_ListOfMilkyWaySubReward = ReadTable<MilkyWaySubReward>("MILKY_WAY_REWARD");
        m_ListOfLobbyPopup = ReadTable<LobbyPopupData>("LOBBY_POPUP");
        m_ListOfEventInfo = ReadTable<EventInfoData>("EVENT_INFO");
        m_ListOfAnnounceData = ReadTable<AnnounceData>("ANNOUNCE_POPUP");
        m_ListOfScoutTenData = ReadTable<ScoutTenData>("SCOUT_TEN");
        m_ListOfIconData = ReadTable<IconData>("ICON_INFO");
        m_ListOfSosScheduleData = ReadTable<SOSScheduleData>("SOS_SCHEDULE");
        m_ListOfTutorialData = ReadTable<TutorialData>("TUTORIAL");
        m_ListOfTutorialScriptData = ReadTable<TutorialScriptData>("TUTORIAL_SCRIPT");
        m_ListOfFlashData = ReadTable<FlashSaleData>("FLASH_SALE");
        m_ListOfFloorData = ReadTable<StageFloorData>("FLOOR");
        m_ListOfBannerData = ReadTable<BannerData>("BANNER");
        m_ListOFBattleTipData = ReadTable<BattleTipData>("BATTLE_TIPS");
        m_ListOfScoutRewardData = ReadTable<ScoutRewardData>("SCOUT_REWARD");
        m_ListOfCastData = ReadTable<CastData>("CAST");
        m_ListOfMissionRewardData = ReadTable<MissionRewardData>("MISSION_REWARD");
        m_ListOfDiaryScriptData = ReadTable<DiaryScriptData>("DIARY_SCRIPT");
        m_ListOfReviewData = ReadTable<ReviewData>("REVIEW");
        m_ListOfMissionGroupData = ReadTable<MissionGroupData>("MISSION_GROUP");
        m_ListOfCafeData = ReadTable<CafeShopData>("CAFE");
        m_ListOfCafeShopData = ReadTable<ShopData>("SHOP_CAFE");
        m_ListOfMissionInfoData = ReadTable<MissionInfoData>("MISSION_INFO");
        m_ListOfOldMissionData = ReadTable<OldMissionData>("OLD_MISSION");
        m_ListOfSaleCalendarData = ReadTable<SaleCalendarData>("SALE_CALENDAR");
        m_ListOfAttendance = ReadTable<AttendanceData>("ATTENDANCE");
        m_ListOfAttendanceScript = ReadTable<AttendanceScriptData>("ATTENDANCE_SCRIPT");
        m_ListOfRoutineEventData = ReadTable<RoutineEventData>("ROUTINE_CALENDAR");
        // Belongs between the last read and the first linking step. Built earlier, it would miss
        // the lists read after it; built later, GetStepData and GetValueData would still answer
        // from the previous load during linking.
        m_Index = new RowIndex(this);

        // Needs the value and step look-ups of the index just built; with the old index the
        // positions would land on discarded rows.
        LoadStagePosition();
        ConnectToChild();
        TalkDataSetting();
        CallDataSetting();
        DiaryDataSetting();
        CafeShopDataSetting();
    }

    /// <summary>Reads a file of rows afresh, such as "SELECT" or a layout. A missing file has no rows.</summary>
    public List<T> ReadTable<T>(string name) => m_ReadText is { } read
        ? UtilManager.Instance.ParseToJsonData<T>(read($"Scripts/{name}"))
        : UtilManager.Instance.ParseToBundleJson<T>(kBUNDLE.Scripts, $"Scripts/{name}");

    /// <summary>
    /// Takes the full path, unlike ReadTable, which adds "Scripts/" itself. The prefix picks the
    /// pack, and its case counts: "Story/Prologue" comes from the Story pack, any path without that
    /// prefix from Scripts.
    /// </summary>
    string? ReadText(string path) =>
        m_ReadText is { } read ? read(path) : ResourceManager.Instance.LoadBundleJson(path.StartsWith("Story/", StringComparison.Ordinal) ? kBUNDLE.Story : kBUNDLE.Scripts, path);

    /// <summary>
    /// An empty list gives null, as it has no position to draw. The upper bound handed over is
    /// Count, one past the last position, so this relies on Rng.Range leaving it out.
    /// </summary>
    static T? PickRandom<T>(List<T> rows) where T : class => rows.Count > 0 ? rows[Rng.Range(0, rows.Count)] : null;
}
