namespace Orvane.Game;

// Entries for the episodes that an event has just opened. Their notices are queued, and reach the change with the other pending ones.
public sealed partial class NetworkManager
{
    /// <summary>Adds the episodes of these kinds, in this order, that an event opens, such as a level reached or a story cleared.</summary>
    /// <remarks>Episodes that the player holds already are left as they are: a forced one among them is not reserved again.</remarks>
    public void InsertOpenedStories(JsonObject requestJson, kSTORY_IF_TYPE ifType, int index, int qty, params kSTORY_TYPE[] storyTypes)
    {
        foreach (var type in storyTypes)
            InsertCreateStoryJson(Data.GetNextObtainStoryList(index, qty, type, ifType, true), type, requestJson);
    }

    /// <summary>Adds those of the episodes that the player does not have yet. A forced one is reserved, and not announced.</summary>
    public void InsertCreateStoryJson(List<BaseStorySeqData>? nextObtainStoryDataList, kSTORY_TYPE storyType, JsonObject requestJson)
    {
        foreach (var row in nextObtainStoryDataList?.Where(row => !Data.GetUserHasStory(row.INDEX, storyType)) ?? [])
        {
            var (entry, notice) = row switch
            {
                TalkSeqData talk => (GetNewTalkJSON(row.INDEX, talk.GroupCode), NoticeUserData.kTYPE.NewTalk),
                CallSeqData => (GetNewCallJSON(row.INDEX), NoticeUserData.kTYPE.NewCall),
                DairySeqData => (GetNewDiaryStoryJSON(row.INDEX, 0), NoticeUserData.kTYPE.NewDairy),
                _ => ((JsonObject?)null, default(NoticeUserData.kTYPE)),
            };
            if (entry is null || BaseStorySeqData.GetStoryNetworkSeverKey(storyType) is not { } section)
                continue;

            requestJson.Section(section).Put(row.INDEX, entry);
            if (!ReserveForcedStory(row))
                NoticeManager.Instance.PushNoticePacket(notice, Json.Key(row.INDEX));
        }
    }

    /// <summary>The chats that an event opens, by index; null when it opens none. These are never forced.</summary>
    public JsonObject? GetCreateTalkJson(int index, int qty, kSTORY_IF_TYPE ifType, bool isPushNotice)
    {
        var entries = new JsonObject();
        foreach (var talk in Data.GetNextObtainStoryList(index, qty, kSTORY_TYPE.Talk, ifType, true)?.OfType<TalkSeqData>() ?? [])
        {
            entries.Put(talk.INDEX, GetNewTalkJSON(talk.INDEX, talk.GroupCode));
            if (isPushNotice)
                NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.NewTalk, Json.Key(talk.INDEX));
        }

        return entries.Count > 0 ? entries : null;
    }

    /// <summary>
    /// The diary stories that a favor level opens on the cards that the player owns: only a card with a story of the character that
    /// this level reaches is looked at, and each card once, so that its notices are not queued twice.
    /// </summary>
    public void InsertNewDiaryStoryJson(JsonObject requestJson, int charCode, int favorLevel)
    {
        var cards = Tables.GetDiaryStoryDataListByCharacterCode(charCode).Where(row => row.GetIsRequireFavorLevel(charCode, favorLevel))
            .Select(row => row.CARD_INDEX).Distinct().Where(Data.GetIsHasCard);
        foreach (var card in cards.Select(Tables.GetCardData).OfType<CardData>())
            InsertCreateStoryJson([.. Data.GetNextObtainDiaryData(card, 0, favorLevel)], kSTORY_TYPE.Diary, requestJson);
    }

    public JsonObject GetNewTalkJSON(int talkIndex, int groupCode) => new()
    {
        ["INDEX"] = talkIndex,
        ["GROUP_CODE"] = groupCode,
        ["DT"] = GetCurrentUTCTime(),
        ["LAST_READ_DT"] = 0,
        ["CREATE_DT"] = GetCurrentUTCTime(),
        ["FIRST_CLEAR_DT"] = 0,
        ["PAY_DT"] = 0,
    };

    public JsonObject GetNewCallJSON(int callIndex) => new()
    {
        ["INDEX"] = callIndex,
        ["DT"] = GetCurrentUTCTime(),
        ["LAST_READ_DT"] = 0,
        ["CREATE_DT"] = GetCurrentUTCTime(),
        ["FIRST_CLEAR_DT"] = 0,
        ["REFUSE_DT"] = 0,
        ["FIRST_INCOMING_CALL_DT"] = 0,
        ["PAY_DT"] = 0,
    };

    /// <param name="cardIndex">0 takes the card from the table.</param>
    public JsonObject GetNewDiaryStoryJSON(int storyIndex, int cardIndex) =>
        GetStoryJSON(storyIndex).Put("CARD_INDEX", cardIndex != 0 ? cardIndex : Tables.GetCardIndexByDiarySeqIndex(storyIndex));

    static bool ReserveForcedStory(BaseStorySeqData row) => row switch
    {
        TalkSeqData => TalkManager.Instance.ReserveForceTalk(row.INDEX),
        CallSeqData => CallManager.Instance.ReserveForceCall(row.INDEX),
        _ => false,
    };
}
