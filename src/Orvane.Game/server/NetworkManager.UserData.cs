namespace Orvane.Game;

// Storing a change: a partial user record whose sections hold entries by key, in which null removes.
public sealed partial class NetworkManager
{
    const string kFUNCTION_SET_USER_DATA = "set_user_dataV5_redis";

    /// <summary>Stores a change with the pending mission progress. The callback runs once the answer is merged, and never without that.</summary>
    public void ReqSetUserData(JsonObject json, Action? callback = null)
    {
        var dic = RecordArguments();
        MissionManager.Instance.GetMissionPlusJson(json);
        foreach (var (key, value) in json)
        {
            if (GetIsCheckKeyString(key) && value is JsonObject section)
                section["DT"] = GetCurrentUTCTime();
        }

        json["LOGIN_TYPE"] = (int)Data.ConfigData.LOGIN_TYPE;
        RequestUserData(kFUNCTION_SET_USER_DATA, dic.Put("PACKET", json.ToJson()), callback, () => ReqSetUserData(json, callback));
    }

    /// <summary>Asks whether a change would be accepted, and calls back only when it would. A refusal says nothing.</summary>
    /// <param name="onRefused">Runs on a refusal, for a caller that has something of its own to put away.</param>
    public void ReqCheckUserData(JsonObject json, Action? callback, Action? onRefused = null)
    {
        Request("check_user_dataV3", RecordArguments().Put("PACKET", json.ToJson()), OnAnswer, () => ReqCheckUserData(json, callback, onRefused));

        void OnAnswer(string result)
        {
            if (GetAckCode(result) == Constants.kACK_VALID_ACCESS)
                callback?.Invoke();
            else
                onRefused?.Invoke();
        }
    }

    public void ReqChargeItem(int itemCode, Action? callback) =>
        ReqChargeItem(new JsonObject { ["ITEM_CODE"] = itemCode, ["CHARGE_DT"] = Json.Key(GetCurrentUTCTime()) }, callback);

    public void ReqChargeItem(JsonObject json, Action? callback) =>
        RequestUserData("item_chargeV2", RecordArguments().Put("PACKET", json.ToJson()), callback, () => ReqChargeItem(json, callback));

    /// <summary>Stores a change exactly as it is given, and ignores the answer: <paramref name="callback"/> never runs.</summary>
    public void ReqSetUserDataEditor(JsonObject json, Action? callback) =>
        Request(kFUNCTION_SET_USER_DATA, UserArguments().Put("PACKET", json.ToJson()), _ => { }, () => ReqSetUserDataEditor(json, callback));

    /// <summary>Calls back after any answer, failed or not.</summary>
    public void ReqPatchNoticeUploader(JsonObject json, string language, Action? callback)
    {
        var dic = UserArguments().Put("PACKET", json.ToJson()).Put("LANGUAGE", language);
        AddRequest(RequestFunction("uploadNoticeServerData", dic, (_, _) => callback?.Invoke()));
    }

    /// <summary>The sections that carry a time stamp beside their entries.</summary>
    public bool GetIsCheckKeyString(string key) => key is "DIARY_STORY" or "FLASH_SALE" or "STORY" or "ATTENDANCE" or "SUBSCRIPTION" or "CARD"
        or "ITEM" or "CHARACTER" or "CALL" or "TALK" or "DIARY" or "MISSION_BONUS" or "MISSION_GROUP" or "MISSION_V2" or "FLOOR";

    public void UpdateUserData(string result, Action? callback)
    {
        Data.MergeUserData(result);
        callback?.Invoke();
    }

    void RequestUserData(string function, JsonObject dic, Action? callback, Action retry) =>
        Request(function, dic, result => UpdateUserData(result, callback), retry);
}
