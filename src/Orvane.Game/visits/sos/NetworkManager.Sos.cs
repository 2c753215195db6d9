namespace Orvane.Game;

// An SOS: its start, each answer, its end with the rewards, and the refusal to take one up again.
public sealed partial class NetworkManager
{
    const int kSOS_DOUBLE_FAVOR_FROM = 200;

    /// <summary>The record of an SOS that starts now on this line. A lobby SOS keeps the period it was started in.</summary>
    public JsonObject GetStartSOSJson(SOSScriptData sosData, kSOS_ACCESS access, int sosLobbyStarttimeIndex)
    {
        var json = new JsonObject
        {
            ["INDEX"] = sosData.INDEX,
            ["CHAR_CODE"] = sosData.CHARACTER.CODE,
            ["FAVOR"] = 0,
            ["REMAIN_COUNT"] = Constants.kSOS_MAX_SOS_CHANCE,
            ["IS_ACTIVE"] = true,
            ["SOS_ACCESS"] = (int)access,
            ["TODAY_SOS_COUNT"] = 0,
            ["DT"] = GetCurrentUTCTime(),
        };
        if (access == kSOS_ACCESS.Lobby)
            json["SOS_LOBBY_TIME_INDEX"] = sosLobbyStarttimeIndex;
        return json;
    }

    public void ReqStartSOS(int sosIndex, kSOS_ACCESS access, int sosLobbyStarttimeIndex, Action? callback)
    {
        if (Tables.GetSosScriptData(sosIndex) is not { } line)
            return;

        ReqSetUserData(new JsonObject { ["SOS_ACTIVE"] = GetStartSOSJson(line, access, sosLobbyStarttimeIndex) }, callback);
    }

    /// <summary>
    /// One answer. The chances left drop in the record at once, so that the screens see them before the server answers. During the
    /// tutorial the answer gathers no favor and spends nothing.
    /// </summary>
    public void ReqRespondSos(int sosIndex, int plusFavor, int itemCode, int itemQty, kSOS_ACCESS access, int characterCode, Action? callback)
    {
        MissionManager.Instance.InsertSosMission(itemCode, characterCode);
        var active = Data.UserData.SOS_ACTIVE;
        if (!active.IS_ACTIVE)
            return;

        active.REMAIN_COUNT--;
        var (json, remain, favor) = (new JsonObject(), active.REMAIN_COUNT, 0);
        if (Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
        {
            favor = plusFavor + active.FAVOR;
            if (Data.GetItemData(itemCode) is not null)
                InsertLoggedItem(json, UserData.Log.kTYPE.SOSPresents, itemCode, -itemQty);
            if (Tables.GetItemData(itemCode) is { KIND: >= ItemData.kKIND.SosFood_Event })
                remain = 0;
        }

        json["SOS_ACTIVE"] = new JsonObject
        {
            ["IS_ACTIVE"] = true,
            ["DT"] = GetCurrentUTCTime(),
            ["FAVOR"] = favor,
            ["INDEX"] = sosIndex,
            ["REMAIN_COUNT"] = remain,
        };
        ReqSetUserData(json, callback);
    }

    /// <summary>Ends the SOS with its favor and item. <paramref name="rewardFavor"/> comes back doubled while the favor bonus runs.</summary>
    public void ReqFinishSos(int sosIndex, int characterCode, Item? reward, ref int rewardFavor, kSOS_ACCESS access, Action? callback)
    {
        var (json, active) = (new JsonObject(), Data.UserData.SOS_ACTIVE);
        var character = Data.GetUserCharacterData(characterCode);
        if (Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
        {
            if (Tables.GetIsValidRoutineEvent(RoutineEventData.kTYPE.FavorUp) && active.FAVOR >= kSOS_DOUBLE_FAVOR_FROM)
                rewardFavor *= 2;
            // Without a record of the character there is no one to take the favor.
            if (character is not null)
                InsertFavorJson(json, character, rewardFavor, isFinalSos: true, access);
        }

        if (reward is not null)
            InsertLoggedItem(json, UserData.Log.kTYPE.SosReward, reward.ITEM_CODE, reward.QTY);

        var sos = new JsonObject { ["FAVOR"] = 0, ["IS_ACTIVE"] = false, ["INDEX"] = sosIndex };
        if (access == kSOS_ACCESS.Lobby && PlayedFlagOf(active.SOS_LOBBY_TIME_INDEX) is { } flag)
            sos[flag] = true;
        json["SOS_ACTIVE"] = sos;
        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, callback);
    }

    /// <summary>Ends an SOS left unfinished: it counts for its character, and a lobby period it was started in is spent.</summary>
    public void ReqRefuseResumeSos(Action? callback)
    {
        var (json, active, now) = (new JsonObject(), Data.UserData.SOS_ACTIVE, Json.Key(GetCurrentUTCTime()));
        var sos = new JsonObject
        {
            ["IS_ACTIVE"] = false,
            ["DT"] = now,
            ["FAVOR"] = 0,
            ["INDEX"] = 0,
            ["REMAIN_COUNT"] = 0,
            ["EVENT_ITEM_CODE"] = 0,
        };
        if (PlayedFlagOf(active.SOS_LOBBY_TIME_INDEX) is { } flag)
            sos[flag] = true;
        (sos["SOS_ACCESS"], sos["SOS_LOBBY_TIME_INDEX"]) = (0, 0);
        json["SOS_ACTIVE"] = sos;
        if (Data.GetSOSActiveCharacterData() is { } character)
        {
            json.Section("CHARACTER").Put(character.CODE, new JsonObject
            {
                ["DAILY_SOS_COUNTING"] = character.DAILY_SOS_COUNTING + 1,
                ["SOS_COUNT"] = character.SOS_COUNT + 1,
                ["SOS_EXIT_DT"] = now,
                ["CODE"] = character.CODE,
            });
        }

        ReqSetUserData(json, callback);
    }

    /// <summary>The record's flag for a lobby period having been played today; null for no period.</summary>
    static string? PlayedFlagOf(int period) => period switch
    {
        Constants.kINDEX_SOS_FIRST_TIME => "IS_PLAY_FIRST",
        Constants.kINDEX_SOS_SECOND_TIME => "IS_PLAY_SECOND",
        Constants.kINDEX_SOS_THIRD_TIME => "IS_PLAY_THIRD",
        _ => null,
    };
}
