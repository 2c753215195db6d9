namespace Orvane.Game;

// A call is stored when it rings, when it is refused and when it is over.
public sealed partial class NetworkManager
{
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
        InsertFavorOf(json, callData.CHAR_CODE, plusFavor);
        var items = new JsonObject();
        foreach (var reward in rewardList.Where(reward => reward.ITEM_CODE is not ((int)kITEM.Favor or (int)kITEM.UserExp or (int)kITEM.CardExp)))
        {
            if (AddItemJson(items, reward.ITEM_CODE, reward.QTY, isReward: true) is null)
                continue;
            UserLogManager.Instance.InsertUserLog(json, UserLog.kTYPE.StoryReward, reward.ITEM_CODE, reward.QTY, GetPendingItemCount(items, reward.ITEM_CODE));
        }

        NoticeManager.Instance.InsertNewNoticeJson(json);
        if (items.Count > 0)
            json["ITEM"] = items;
        ReqSetUserData(json, callback);
    }

    public JsonObject GetIncomingCallJSON(int callIndex) => GetStoryJSON(callIndex).Put("FIRST_INCOMING_CALL_DT", GetCurrentUTCTime());

    public JsonObject GetRefuseCallJSON(int callIndex) => GetStoryJSON(callIndex).Put("REFUSE_DT", GetCurrentUTCTime());
}
