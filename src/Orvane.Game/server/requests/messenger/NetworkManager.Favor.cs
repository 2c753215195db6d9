namespace Orvane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Adds a gain of favor, with the calls, chats and diary stories that the new level opens. At the highest level it adds nothing.</summary>
    /// <param name="isFinalSos">The gain ends an SOS, which is counted.</param>
    public void InsertFavorJson(
        JsonObject requestJson, UserCharacterData characterData, int plusFavor, bool isFinalSos = false, kSOS_ACCESS sosAcces = kSOS_ACCESS.None)
    {
        var favor = Data.GetEarnFavor(characterData, plusFavor, out var level, out var total, requestJson);
        if (favor < 0)
            return;

        var (code, counted) = (characterData.CODE, isFinalSos ? 1 : 0);
        InsertOpenedStories(requestJson, kSTORY_IF_TYPE.CharacterFavorLevel, code, level, kSTORY_TYPE.Call, kSTORY_TYPE.Talk);
        InsertNewDiaryStoryJson(requestJson, code, level);
        UserLogManager.Instance.InsertUserExpLog(
            requestJson, UserData.Log.kTYPE.GainFavorExp, characterData.FAVOR, total - plusFavor, characterData.LEVEL, favor, total, level, code);
        requestJson.Section("CHARACTER").Put(code, GetCharacterJSON(
            code, favor, total, level, characterData.DAILY_SOS_COUNTING + counted, characterData.SOS_COUNT + counted, isFinalSos ? sosAcces : default));
    }

    public JsonObject GetCharacterJSON(int characterCode, int favor, int totalFavor, int level, int dailyCount, int sosCount, kSOS_ACCESS sosAccess)
    {
        var entry = new JsonObject
        {
            ["CODE"] = characterCode,
            ["FAVOR"] = favor,
            ["ACCUMULATE_FAVOR"] = totalFavor,
            ["LEVEL"] = level,
            ["SOS_COUNT"] = sosCount,
            ["DT"] = GetCurrentUTCTime(),
        };
        return sosAccess == kSOS_ACCESS.Lobby ? entry.Put("DAILY_SOS_COUNTING", dailyCount).Put("SOS_EXIT_DT", Json.Key(GetCurrentUTCTime())) : entry;
    }

    /// <summary>For the developer menu.</summary>
    public void ReqEarnCharacterFavor(int characterCode, int plusFavor, Action? callback)
    {
        if (Data.GetUserCharacterData(characterCode) is not { } character)
            return;

        var json = new JsonObject();
        InsertFavorJson(json, character, plusFavor);
        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, callback);
    }

    /// <summary>For the developer menu. The app ends once it is stored, so <paramref name="callback"/> never runs.</summary>
    public void ReqResetCharacterFavor(Action? callback = null) => ReqResetFavor(KillApp);

    public void ReqResetFavor(Action? callback) => ReqSetUserData(new JsonObject { ["CHARACTER"] = null }, callback);

    void InsertFavorOf(JsonObject requestJson, int characterCode, int plusFavor)
    {
        if (plusFavor > 0 && Data.GetUserCharacterData(characterCode) is { } character)
            InsertFavorJson(requestJson, character, plusFavor);
    }
}
