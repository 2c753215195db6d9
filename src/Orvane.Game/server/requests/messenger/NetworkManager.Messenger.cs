namespace Orvane.Game;

// A call is stored when it rings, when it is refused and when it is over.
public sealed partial class NetworkManager
{
    /// <summary>For the developer menu: starts a chat without its price or its favor.</summary>
    public void ReqStartCheatTalk(TalkSeqData? talkSeqData, Action? callback)
    {
        if (talkSeqData is null)
            return;

        var json = new JsonObject();
        json.Section("TALK").Put(talkSeqData.INDEX, GetStartStoryJSON(talkSeqData.INDEX, false, kSTORY_TYPE.Talk, talkSeqData.GroupCode));
        InsertReadNotice(json, NoticeUserData.kTYPE.NewTalk, talkSeqData.INDEX);
        ReqSetUserData(json, callback);
    }

    /// <summary>Stores the chats that the end of this one opens.</summary>
    public void ReqFinishTalk(TalkSeqData talkSeqData, Action? callback)
    {
        var json = new JsonObject { ["TALK"] = GetCreateTalkJson(talkSeqData.INDEX, 0, kSTORY_IF_TYPE.TalkProgress, true) ?? [] };
        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, callback);
    }

    public void ReqIncomingCall(int callIndex, Action? callback)
    {
        var json = new JsonObject();
        json.Section("CALL").Put(callIndex, GetIncomingCallJSON(callIndex));
        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, callback);
    }

    public void ReqRefuseCall(int callIndex, Action? callback)
    {
        var json = new JsonObject();
        json.Section("CALL").Put(callIndex, GetRefuseCallJSON(callIndex));
        ReqSetUserData(json, callback);
    }

    /// <summary>The end of a call, with its favor and its other rewards as new totals. Favor and experience are not items.</summary>
    public void ReqFinishCall(CallSeqData callData, int plusFavor, List<Item> rewardList, Action? callback)
    {
        var json = new JsonObject();
        json.Section("CALL").Put(callData.INDEX, GetClearStoryJSON(callData.INDEX, true, kSTORY_TYPE.Call, 0, false));
        // A call heard again gains no favor, and is stored with its character all the same.
        if (Data.GetUserCharacterData(callData.CHAR_CODE) is { } character)
            InsertFavorJson(json, character, plusFavor);
        var items = new JsonObject();
        foreach (var reward in rewardList.Where(reward => reward.ITEM_CODE is not ((int)kITEM.Favor or (int)kITEM.UserExp or (int)kITEM.CardExp)))
        {
            var before = GetPendingItemCount(items, reward.ITEM_CODE);
            if (AddItemJson(items, reward.ITEM_CODE, reward.QTY, isReward: true) is null)
                continue;
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.StoryReward, reward.ITEM_CODE, reward.QTY, before);
        }

        NoticeManager.Instance.InsertNewNoticeJson(json);
        if (items.Count > 0)
            json["ITEM"] = items;
        ReqSetUserData(json, callback);
    }

    /// <summary>A diary episode is stored as finished, given up or not. It pays nothing of its own.</summary>
    public void ReqFinishDiaryStory(int storySeqDataIndex, bool isSkip, Action? callback)
    {
        var json = new JsonObject();
        json.Section("DIARY_STORY").Put(storySeqDataIndex, GetClearStoryJSON(storySeqDataIndex, true, kSTORY_TYPE.Diary, 0, false));
        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, callback);
    }

    /// <summary>A card that is held loses its new mark; for one that is not, only the callback runs.</summary>
    public void ReqTouchDiaryCard(CardData cardData, Action? callBack)
    {
        if (!Tables.GetIsCard(cardData.INDEX))
            return;

        if (!Data.GetIsHasCard(cardData.INDEX))
        {
            callBack?.Invoke();
            return;
        }

        var json = new JsonObject();
        json.Section("DIARY").Put(cardData.INDEX, GetTouchDiaryJSON(cardData));
        ReqSetUserData(json, callBack);
    }

    public void ReqLikeDiaryCard(CardData cardData, bool isLike, Action? callBack)
    {
        if (!Tables.GetIsCard(cardData.INDEX))
            return;

        var json = new JsonObject();
        json.Section("DIARY").Put(cardData.INDEX, new JsonObject
        {
            ["DT"] = GetCurrentUTCTime(),
            ["IS_LIKE"] = isLike,
            ["CHAR_CODE"] = cardData.CHAR_CODE,
            ["INDEX"] = cardData.INDEX,
        });
        ReqSetUserData(json, callBack);
    }

    public JsonObject GetTouchDiaryJSON(CardData cardData) =>
        new() { ["INDEX"] = cardData.INDEX, ["DT"] = GetCurrentUTCTime(), ["IS_NEW"] = false, ["IS_CHECK_NEW"] = true };

    /// <summary>The diary page of a card that has one in the table; null otherwise.</summary>
    public JsonObject? GetNewCardDiaryJSON(int cardIndex)
    {
        if (Tables.GetDiaryStoryDataListByCardIndex(cardIndex).Count == 0)
            return null;

        return new JsonObject
        {
            ["INDEX"] = cardIndex,
            ["DT"] = GetCurrentUTCTime(),
            ["IS_NEW"] = true,
            ["IS_OBTAIN_CARD"] = true,
            ["IS_CHECK_NEW"] = false,
            ["CHAR_CODE"] = Tables.GetCardData(cardIndex)?.CHAR_CODE ?? 0,
        };
    }

    /// <summary>The diary episodes that a card opens at a star grade; -1 takes the held card's. Null when there are none.</summary>
    public JsonObject? GetNewDiaryStoryJson(int cardIndex, int cardRank)
    {
        if (Tables.GetCardData(cardIndex) is not { } card)
            return null;

        var rank = cardRank == -1 ? Data.GetUserCardData(cardIndex)?.STAR_GRADE ?? 0 : cardRank;
        var entries = new JsonObject();
        foreach (var row in Data.GetNextObtainDiaryData(card, rank, Data.GetCharacterFavorLevel(card.CHAR_CODE)))
        {
            entries.Put(row.INDEX, GetNewDiaryStoryJSON(row.INDEX, cardIndex));
            NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.NewDairy, Json.Key(row.INDEX));
        }

        return entries.Count > 0 ? entries : null;
    }

    /// <summary>What holding a card opens: its diary page, its diary episodes and its chats.</summary>
    public void InsertNewStoryToJson(JsonObject rootJson, int cardIndex)
    {
        if (GetNewCardDiaryJSON(cardIndex) is { } page)
            rootJson.Section("DIARY")[Json.Key(cardIndex)] = page;
        MergeInto(rootJson, "DIARY_STORY", GetNewDiaryStoryJson(cardIndex, -1));
        MergeInto(rootJson, "TALK", GetCreateTalkJson(cardIndex, 0, kSTORY_IF_TYPE.HasCard, true));
        NoticeManager.Instance.InsertNewNoticeJson(rootJson);
    }

    /// <summary>The same for every card of a draw's results.</summary>
    public void InsertNewStoryToJson(JsonObject rootJson, IEnumerable<IScoutSlot> cardData)
    {
        foreach (var slot in cardData)
            InsertNewStoryToJson(rootJson, slot.Index);
    }

    static void MergeInto(JsonObject rootJson, string section, JsonObject? entries)
    {
        foreach (var (key, entry) in entries?.ToArray() ?? [])
        {
            entries!.Remove(key);
            rootJson.Section(section)[key] = entry;
        }
    }

    public JsonObject GetIncomingCallJSON(int callIndex) => GetStoryJSON(callIndex).Put("FIRST_INCOMING_CALL_DT", GetCurrentUTCTime());

    public JsonObject GetRefuseCallJSON(int callIndex) => GetStoryJSON(callIndex).Put("REFUSE_DT", GetCurrentUTCTime());
}
