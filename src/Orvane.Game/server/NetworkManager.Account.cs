namespace Orvane.Game;

public sealed partial class NetworkManager
{
    static readonly string[] kRESET_KEYS =
    [
        "ACCUMULATE_EXP", "CHARACTER", "ACTIVE_DT", "AD", "BIRTHDAY", "CONNECT_COUNT", "CAN_ENTER_FLOOR", "DT", "FLOOR", "GMT", "EXP", "ITEM",
        "NAME", "ICON_NAME", "NOTICE", "SELECT_FLOOR", "SELECT_HARD_FLOOR", "IS_DAILY_FIRST_CONNECT", "MAIL", "TALK", "SOS_ACTIVE", "STEP_ACTIVE",
        "STORY", "STAGE_REWARD_COUNT", "USER_LEVEL", "CALL", "ATTENDANCE", "TEAM_NAME", "CARD", "DIARY", "DIARY_STORY", "CREATE_DT", "LOG",
        "CONNECT_DAY", "IS_GET_ATTENDANCE", "DAY", "SCOUT", "VIP", "VISIT", "VISIT_REWARD_COUNT", "VISIT_STORY", "MISSION", "MISSION_V2",
        "PURCHASE_BASE", "PURCHASE", "ONEDAY_MISSION_COUNT", "ONEDAY_MISSON", "HARD_AD_COUNT", "LOBBY_CHARACTER", "SCOUT_POPUP_OPEN", "TUTORIAL",
        "FLASH_SALE", "SUBSCRIPTION", "REPRESENT_TEAM", "USER_ICON", "BACKGROUND_PATH", "SELECT_HARD", "TUTORIAL_REWARD_LOG",
        "CONTINUOUS_LOGIN_COUNT", "LAST_DT", "MISSION_BONUS", "MISSION_GROUP", "TODAY_FIRST_DT", "LOBBY_AD_DATA", "ADS_SHOP",
        "CAN_HARD_ENTER_FLOOR", "NEXT_ADS_SHOP_DT", "LOGIN_TYPE",
    ];

    /// <summary>Deletes the device's preferences and the account's progress, and ends the app.</summary>
    public void ReqResetUser(Action? callback)
    {
        Preferences.Current.DeleteAll();
        ReqResetUserData(new JsonObject(kRESET_KEYS.Select(key => KeyValuePair.Create<string, JsonNode?>(key, null))), () =>
        {
            Log.Info("Reset Done");
            callback?.Invoke();
            KillApp();
        });
    }

    public void ReqResetUserData(JsonObject json, Action? callback) =>
        RequestUserData("reset_user_dataV2", RecordArguments().Put("PACKET", json.ToJson()), callback, () => ReqResetUserData(json, callback));

    /// <summary>
    /// Copies another account's progress onto this one, once the player has signed in to the social network account it is linked to.
    /// A failure is told in a toast; a sign-in the player gave up sends nothing.
    /// </summary>
    public void ReqRestoreAccount(string targetUUID, Action? callback) => FacebookManager.Instance.Authenticate(credential =>
    {
        if (credential == "")
            return;

        AddRequest(RequestFunction("onRestoreAccount", UserArguments().Put("TARGET_UUID", targetUUID).Put("CREDENTIAL", credential), (result, isError) =>
        {
            // Signed in to some other account, the player is asked again next time.
            if (!isError && IsResultError(result) == Constants.kERROR_RESTORE_ACCOUNT_NOT_PROVEN)
                FacebookManager.Instance.SignOut();
            if (RestoreFailureText(result, isError) is { } text)
                UIToast.Say(text);
            else
                callback?.Invoke();
        }));
    });

    public void ReqrestoreCardUserData(Action? callback) =>
        RequestUserData("restore_user_card", RecordArguments(), callback, () => ReqrestoreCardUserData(callback));

    public void ReqGetAttendance(Action? callback, bool isCheat = false) =>
        RequestUserData("req_attendance", LocalTimeArguments().Put("IS_CHEAT", isCheat), callback, () => ReqGetAttendance(callback, isCheat));

    /// <summary>The draw statistics, as a JSON text value. It needs the developer key, and fails silently.</summary>
    public void ReqGetScoutLog(Action<JsonNode> callback) => AddRequest(RequestFunction("get_user_scout_data", null, (result, isError) =>
    {
        if (!isError && IsResultError(result) == Constants.kERROR_NONE)
            callback(JsonValue.Create(result));
    }));

    string? RestoreFailureText(string result, bool isError) => IsResultError(result) switch
    {
        _ when isError => "@다시 시도해주세요.",
        Constants.kERROR_RESTORE_ACCOUNT_ALREADY => "@이미 한번 연동된 계정입니다.",
        Constants.kERROR_RESTORE_ACCOUNT_EMPTY => "@대상 UUID가 잘못 되었습니다. 다시 한번 확인해주세요",
        Constants.kERROR_RESTORE_ACCOUNT_PLATFORM => "@페이스북 계정만 연동 가능합니다.",
        not Constants.kERROR_RESTORE_ACCOUNT_FAILED when Json.Parse(result).Get("DATA").AsText() == "Success" => null,
        _ => "@계정연동이 실패하였습니다. 다시 시도해주세요.",
    };
}
