/*
 * Answers what calls and diary episodes the player has, can get or has not yet seen, by matching
 * table rows against the records in UserData. Lookups by index give null without a record, and the
 * yes-or-no methods turn that into false or ask the table row instead. Unread state comes from the
 * story lists, but the diary notice from ConfigData.CHECK_DIARY, so the two can differ.
 */
namespace Orvane.Game;

public sealed partial class DataManager
{
    public List<CallUserData> UserCallDataList => UserData.CALL;

    public CallUserData? GetCallUserData(int callSeqIndex) => UserData.CALL.Find(call => call.INDEX == callSeqIndex);

    /// <summary>The character's obtained calls, in table order.</summary>
    public List<CallUserData> GetCallUserCharacterData(int characterCode) =>
        [.. Tables.GetCharacterCallSeqDataList(characterCode).Select(row => GetCallUserData(row.INDEX)).OfType<CallUserData>()];

    /// <summary>
    /// The character is read from the call's table row, so an unread call without a row matches
    /// nobody.
    /// </summary>
    public bool GetIsHasUnreadCall(int characterCode) =>
        GetUnReadStoryUserDataList(kSTORY_TYPE.Call)?.Exists(call => Tables.GetCallSeqData(call.INDEX)?.CHAR_CODE == characterCode) ?? false;

    /// <summary>
    /// An obtained call's own answer is final, even when false; the table row decides only without
    /// a record.
    /// </summary>
    public bool GetIsCanIncomingCall(int callSeqIndex) =>
        GetCallUserData(callSeqIndex)?.GetIsCanIncoming() ?? Tables.GetCallSeqData(callSeqIndex)?.GetIsCanCallIncoming() ?? false;

    /// <summary>
    /// A row without a condition passes.
    /// </summary>
    public List<CallSeqData> GetNextEnterObtainCallData() =>
        Tables.GetCallSeqList().FindAll(row => row.IF?.GetIsCanEnterStory(kSTORY_TYPE.Call) ?? true);

    public DiaryStoryUserData? GetDiaryStoryUserData(int dataIndex) => UserData.DIARY_STORY.Find(episode => episode.INDEX == dataIndex);

    public DiaryCardUserData? GetDiaryCardUserData(int cardIndex) => UserData.DIARY.Find(page => page.INDEX == cardIndex);

    public bool GetIsLikeCard(int cardIndex) => GetDiaryCardUserData(cardIndex)?.IS_LIKE ?? false;

    public bool GetIsNewDiaryCard(int cardIndex) =>
        GetUnReadOwnedStorySeqList(kSTORY_TYPE.Diary).OfType<DairySeqData>().Any(row => row.CARD_INDEX == cardIndex);

    /// <summary>Whether an open diary episode has not been looked at on this device.</summary>
    public bool GetIsNoticeDiary() => Tables.GetDiaryDataList().Exists(IsUnseenDiary);

    public bool GetIsNoticeDiary(int characterCode) => Tables.GetDiaryStoryDataListByCharacterCode(characterCode).Exists(IsUnseenDiary);

    /// <summary>The card's diary episodes that this star grade and favor level open and that the player does not have yet.</summary>
    public List<DairySeqData> GetNextObtainDiaryData(CardData cardData, int rank, int favorLevel) =>
        Tables.GetDiaryStoryDataListByCardIndex(cardData.INDEX).FindAll(row =>
            row.GetIsRequireFavorLevel(cardData.CHAR_CODE, favorLevel) && row.GetIsRequireCardRank(rank)
            && !GetUserHasStory(row.INDEX, kSTORY_TYPE.Diary));

    /// <summary>
    /// An episode that is still closed raises no notice, even though it is missing from
    /// CHECK_DIARY.
    /// </summary>
    bool IsUnseenDiary(DairySeqData row) => !ConfigData.CHECK_DIARY.Contains(row.INDEX) && row.GetIsOpenCondition();
}
