namespace Orvane.Game;

public sealed partial class NetworkManager
{
    const int kVALUE_VIP_USER_EXP_FACTOR = 800053;

    /// <summary>
    /// Turns the user experience among summed rewards into level and experience, with all that a new level brings,
    /// and takes it out of the dictionary. At the highest level nothing happens.
    /// </summary>
    /// <param name="itemNode">The caller's ITEM section, which takes the magic-point refill.</param>
    public void InsertUserExpJson(JsonObject requestJson, kITEM itemType, Dictionary<string, int> dicOfItem, JsonObject itemNode)
    {
        var user = Data.UserData;
        if (user.USER_LEVEL >= Tables.GetValueData(Constants.kVALUE_MAX_USER_LEVEL))
            return;
        // The entry leaves the dictionary whatever it is, so that the caller's reward logs pass over it.
        if (!dicOfItem.Remove(Json.Key((int)itemType), out var earned) || itemType != kITEM.UserExp)
            return;

        var factor = user.IS_VIP ? Tables.GetFloatValueData(kVALUE_VIP_USER_EXP_FACTOR) : 1;
        var exp = Data.GetEarnUserExp((int)(earned * factor), out var level, out var totalExp);
        if (exp < 0)
            return;

        if (level > user.USER_LEVEL)
            InsertLevelUp(requestJson, itemNode, level);
        UserLogManager.Instance.InsertUserExpLog(
            requestJson, UserData.Log.kTYPE.GainUserExp, user.EXP, user.ACCUMULATE_EXP, user.USER_LEVEL, exp, totalExp, level);
        requestJson["ACCUMULATE_EXP"] = totalExp;
        requestJson["EXP"] = exp;
    }

    public void ReqEarnUserExp(int exp, Action? callback)
    {
        JsonObject json = [], items = [];
        InsertUserExpJson(json, kITEM.UserExp, new() { [Json.Key((int)kITEM.UserExp)] = exp }, items);
        NoticeManager.Instance.InsertNewNoticeJson(json);
        if (items.Count > 0)
            json["ITEM"] = items;
        ReqSetUserData(json, callback);
    }

    /// <summary>For the developer menu. The app ends once it is stored, so <paramref name="callback"/> is never called.</summary>
    public void ReqResetUserLevel(Action? callback) => ReqSetUserData(new JsonObject { ["USER_LEVEL"] = 1, ["ACCUMULATE_EXP"] = 0, ["EXP"] = 0 }, KillApp);

    /// <summary>For the developer menu: deletes one card at random. Pieces are no cards, and stay.</summary>
    public void ReqDeleteCrad()
    {
        if (Data.UserData.CARD.FindAll(card => card.GetIsCard()) is not { Count: > 0 } cards)
            return;
        // The server deletes the card; nothing waits for its answer.
        ReqSetUserData(new JsonObject { ["CARD"] = new JsonObject().Put(Rng.Pick(cards).INDEX, null) }, null);
    }

    void InsertLevelUp(JsonObject requestJson, JsonObject itemNode, int level)
    {
        var cap = Tables.GetMaxMagicPoint(level);
        // The refill's entry takes the place of one that the change holds already, counting from its total.
        const int magicPoint = (int)kITEM.MagicPoint;
        if (cap > 0 && GetItemJson(magicPoint, GetPendingItemCount(itemNode, magicPoint) + cap) is { } refill)
            itemNode.Put(magicPoint, refill.Put("MAX_CHARGE_QTY", cap).Put("LAST_CHARGE_DT", GetCurrentUTCTime()));

        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.UserLevelUp, level - Data.UserData.USER_LEVEL);
        requestJson["USER_LEVEL"] = level;
        InsertOpenedStories(requestJson, kSTORY_IF_TYPE.UserLevel, 0, level, kSTORY_TYPE.Call, kSTORY_TYPE.Talk);
    }
}
