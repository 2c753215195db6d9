using Kind = Orvane.Game.NoticeUserData.kTYPE;

namespace Orvane.Game;

// Visits: their start, their finish with its rolls, and the two ads. Every grant of one finish adds to the item's running total.
public sealed partial class NetworkManager
{
    const double kVISIT_UP_RATE = 0.7f;

    static VisitClearRewardManager Rewards => VisitClearRewardManager.Instance;

    /// <summary>How long a visit of this place lasts, in milliseconds; a third less while the visit bonus runs.</summary>
    public long GetVisitDuration(VisitTableData row)
    {
        long duration = row.TIME * 60_000L;
        return Tables.GetIsValidRoutineEvent(RoutineEventData.kTYPE.VisitUp) ? (long)(duration * kVISIT_UP_RATE) : duration;
    }

    /// <summary>Sends the members off; with none, only opens the place.</summary>
    public void ReqInsertVisit(int visitIndex, List<VisitLocationData>? data, Action? callback)
    {
        if (Tables.GetVisitData(visitIndex) is not { } row)
            return;

        var end = GetCurrentUTCTime() + GetVisitDuration(row);
        var entry = new JsonObject { ["INDEX"] = visitIndex, ["IS_ACTIVE"] = true, ["CLEAR_DT"] = Json.Key(end) };
        if (Data.UserData.VISIT.All(visit => visit.INDEX != visitIndex))
            entry["QTY"] = 0;
        var members = new JsonObject();
        var json = new JsonObject();
        if (data is { Count: > 0 })
        {
            foreach (var member in data)
                members[Constants.GetCharacterSpriteName((kCHARACTER_CODE)member.CODE)] = new JsonObject { ["CODE"] = member.CODE };
            NoticeManager.Instance.PushNoticePacket(Kind.CompleteVisit, Json.Key(visitIndex), end);
            NoticeManager.Instance.InsertNewNoticeJson(json);
        }
        else
        {
            (entry["IS_ACTIVE"], entry["CLEAR_DT"]) = (false, "0");
        }

        entry["MEMBER"] = members;
        json["VISIT"] = new JsonObject().Put(visitIndex, entry);
        ReqSetUserData(json, callback);
    }

    /// <summary>
    /// Ends a visit and grants all it brings; <paramref name="crystalqty"/> is the price of ending it early. What it brings waits in the
    /// visit results for their screens, which empty the item queue once they have shown it.
    /// </summary>
    public void ReqFinishedVisit(int visitIndex, Action? callback, int crystalqty)
    {
        if (Data.UserData.VISIT.Find(visit => visit.INDEX == visitIndex) is not { } visit || Tables.GetVisitData(visitIndex) is null)
            return;

        foreach (var member in visit.MEMBER)
            MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.SuccessVisitWithChar, 1, member.CODE);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.SuccessVisit, 1);

        // Once stored the place keeps no members, so they are free to go again.
        var entry = new JsonObject { ["QTY"] = visit.QTY + 1, ["INDEX"] = visitIndex, ["IS_ACTIVE"] = false, ["MEMBER"] = null };
        var json = new JsonObject { ["VISIT"] = new JsonObject().Put(visitIndex, entry) };
        JsonObject items = [];
        GetJsonNormalRewardVisit(visitIndex, json, items);
        GetJsonRewardVisit(visitIndex, json, items);
        GetJsonRewardBonusVisit(visitIndex, json, items);
        GetRewardBonusStoryVisit(visitIndex);

        // The price comes off the running total, so a crystal that the visit brought is kept.
        if (crystalqty != 0)
        {
            entry["CLEAR_DT"] = 0;
            InsertVisitItem(json, items, UserData.Log.kTYPE.PayCurrency, (int)kITEM.Crystal, -crystalqty);
        }

        json["ITEM"] = items;
        var index = Json.Key(visitIndex);
        if (NoticeManager.Instance.GetReadNoticeJson(Kind.CompleteVisit, index) is { Count: > 0 } read)
            json["NOTICE"] = read;
        NoticeManager.Instance.RemovePopupNotice(Kind.CompleteVisit);
        ReqSetUserData(json, callback);
    }

    /// <summary>Rolls the place's own bonus items.</summary>
    public void GetJsonNormalRewardVisit(int visitIndex, JsonObject requestJson, JsonObject itemJson)
    {
        if (Tables.GetVisitData(visitIndex) is { } row)
            InsertVisitRoll(requestJson, itemJson, row.NORMAL_ITEM_REWARD);
    }

    /// <summary>Favor for every member, and each other reward once per member.</summary>
    public void GetJsonRewardVisit(int visitIndex, JsonObject requestJson, JsonObject itemJson)
    {
        if (Tables.GetVisitData(visitIndex) is not { } row)
            return;

        var members = VisitMembers(visitIndex);
        GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateStopLikeUI);
        Rewards.CharacterClear();
        foreach (var reward in row.REWARD)
        {
            if (reward.ITEM_CODE != (int)kITEM.Favor)
            {
                var amount = reward.QTY * members.Count;
                InsertVisitItem(requestJson, itemJson, UserData.Log.kTYPE.VisitReward, reward.ITEM_CODE, amount);
                Rewards.ItemPush(new Item { ITEM_CODE = reward.ITEM_CODE, QTY = amount });
                continue;
            }

            foreach (var code in members)
            {
                if (Data.GetUserCharacterData(code) is not { } character)
                    continue;
                Rewards.CharacterPush(new UserCharacterData
                {
                    CODE = code,
                    FAVOR = character.FAVOR,
                    ACCUMULATE_FAVOR = reward.QTY,
                    LEVEL = Data.GetCharacterFavorLevel(code),
                });
                InsertFavorJson(requestJson, character, reward.QTY);
            }
        }
    }

    /// <summary>Each member may bring the bonus of the first entry that names them.</summary>
    public void GetJsonRewardBonusVisit(int visitIndex, JsonObject requestJson, JsonObject itemJson)
    {
        if (Tables.GetVisitData(visitIndex) is not { } row)
            return;

        foreach (var code in VisitMembers(visitIndex))
        {
            if (row.BONUS_ITEM_REWARD.Find(bonus => bonus.CHAR_CODE == code) is { } bonus && UtilManager.Instance.CheckRandom(0, 100, bonus.PROB))
                InsertVisitRoll(requestJson, itemJson, bonus.REWARD_INDEX);
        }
    }

    /// <summary>The first bonus episode whose two characters both went, and whose roll comes up. It is only remembered for the results.</summary>
    public void GetRewardBonusStoryVisit(int index)
    {
        if (Tables.GetVisitData(index) is not { } row)
            return;

        var members = VisitMembers(index);
        foreach (var story in row.BONUS_STORY_REWARD)
        {
            if (!members.Contains(story.MAIN_CHAR_CODE) || !members.Contains(story.SUB_CHAR_CODE))
                continue;
            if (UtilManager.Instance.CheckRandom(0, 100, story.PROB))
            {
                Rewards.BonusStorySetting(story.STORY_INDEX, true);
                return;
            }
        }
    }

    List<int> VisitMembers(int visitIndex) =>
        Data.UserData.VISIT.Find(visit => visit.INDEX == visitIndex)?.MEMBER.Select(member => member.CODE).ToList() ?? [];

    /// <summary>Rolls each entry of a reward row, with the better chance for a member of the club.</summary>
    void InsertVisitRoll(JsonObject json, JsonObject items, int rewardIndex)
    {
        if (Tables.GetListOfVisitRewardData().Find(reward => reward.INDEX == rewardIndex) is not { } reward)
            return;

        foreach (var bonus in reward.BONUS_REWARD)
        {
            if (!UtilManager.Instance.CheckRandom(0, 100, Data.UserData.IS_VIP ? bonus.VIP_PROB : bonus.PROB))
                continue;

            var qty = Rng.Range(bonus.MIN_QTY, bonus.MAX_QTY + 1);
            InsertVisitItem(json, items, UserData.Log.kTYPE.VisitBonusReward, bonus.ITEM_CODE, qty);
            Rewards.ItemPush(new Item { ITEM_CODE = bonus.ITEM_CODE, QTY = qty });
        }
    }

    /// <summary>A grant or payment on top of what the finish has already written for that item, and its log.</summary>
    void InsertVisitItem(JsonObject json, JsonObject items, UserData.Log.kTYPE reason, int itemCode, int amount)
    {
        var before = GetPendingItemCount(items, itemCode);
        if (AddItemJson(items, itemCode, amount, isReward: amount > 0) is not null)
            UserLogManager.Instance.InsertUserLog(json, reason, itemCode, amount, before);
    }

    /// <summary>After an ad: the visit ends sooner by the minutes of VALUE 800038.</summary>
    public void ReqTimeVisit(int visitIndex, Action? callback)
    {
        if (Data.UserData.VISIT.Find(visit => visit.INDEX == visitIndex) is not { } visit)
            return;

        var end = visit.CLEAR_DT - Tables.GetValueData(Constants.kVALUE_VISIT_AD_CUT_MINUTES) * 60_000L;
        var json = new JsonObject
        {
            ["VISIT"] = new JsonObject().Put(visitIndex, new JsonObject { ["CLEAR_DT"] = Json.Key(end), ["INDEX"] = visitIndex }),
            ["VISIT_REWARD_COUNT"] = Data.UserData.VISIT_REWARD_COUNT + 1,
        };
        NoticeManager.Instance.PushNoticePacket(Kind.CompleteVisit, Json.Key(visitIndex), end);
        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, callback);
    }

    /// <summary>After an ad: the items of the last finish once more. Favor and the episode are not repeated.</summary>
    public void ReqAdsFinishedVisit(Action? callback)
    {
        JsonObject json = [], items = [];
        while (Rewards.ItemAdsCount() > 0 && Rewards.ItemAdsPop() is { } item)
        {
            var before = GetPendingItemCount(items, item.ITEM_CODE);
            if (AddItemJson(items, item.ITEM_CODE, item.QTY) is not null)
                UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.VisitAds, item.ITEM_CODE, item.QTY, before);
        }
        json["VISIT_REWARD_COUNT"] = Data.UserData.VISIT_REWARD_COUNT + 1;
        json["ITEM"] = items;
        ReqSetUserData(json, callback);
    }
}
