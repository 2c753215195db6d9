namespace Orvane.Game;

// What the client brings up to date itself when the lobby opens and once a day, and the lobby's paid advert.
public sealed partial class NetworkManager
{
    const int kVALUE_LOBBY_AD_COUNT = 800063, kVALUE_LOBBY_AD_COOLDOWN_MINUTES = 800064, kVALUE_LOBBY_AD_GOLD = 800065;
    const int kFULL_HARD_COUNT = 3, kHARD_AD_COUNT = 5;

    /// <summary>
    /// The lobby saw a new day before it stamped its entry time, which the server never keeps: the lobby's SOS flags start again on
    /// the next lobby entry.
    /// </summary>
    public bool m_IsNewLobbyDay { get; set; }

    /// <summary>Sends the lobby-entry change, or calls back at once when there is nothing to send.</summary>
    public void ReqStartLobby(Action? callback)
    {
        var (user, json) = (Data.UserData, new JsonObject());
        var talk = new JsonObject();
        for (var code = (int)kCHARACTER_CODE.Arcturus; code <= (int)kCHARACTER_CODE.Sirius; code++)
            Merge(talk, GetCreateTalkJson(code, Data.GetCharacterFavorLevel(code), kSTORY_IF_TYPE.CharacterFavorLevel, isPushNotice: true));
        foreach (var ifType in (kSTORY_IF_TYPE[])[kSTORY_IF_TYPE.EventPeriod, kSTORY_IF_TYPE.Daily, kSTORY_IF_TYPE.UserBirthDay, kSTORY_IF_TYPE.When])
            Merge(talk, GetCreateTalkJson(0, 0, ifType, isPushNotice: true));

        // A character at the highest favor level has done every favor mission of theirs.
        var maxFavor = Tables.GetValueData(Constants.kVALUE_MAX_FAVOR_LEVEL);
        foreach (var character in user.CHARACTER.Where(character => character.LEVEL >= maxFavor))
            MissionManager.Instance.InsertFixMission(kMISSON_IF_TYPE.FavorLevelUp, character.CODE, maxFavor);

        var item = new JsonObject();
        var cap = Tables.GetMaxMagicPoint(user.USER_LEVEL);
        if (cap > 0 && cap != Data.GetMaxChargeItemCount((int)kITEM.MagicPoint))
            item.Put((int)kITEM.MagicPoint, new JsonObject { ["MAX_CHARGE_QTY"] = cap, ["ITEM_CODE"] = (int)kITEM.MagicPoint });

        var now = GetCurrentUTCTime();
        var util = UtilManager.Instance;
        if (m_IsNewLobbyDay || util.IsDifferentDay(now, user.ENTER_LOBBY_DT))
            json["SOS_ACTIVE"] = new JsonObject { ["IS_PLAY_FIRST"] = false, ["IS_PLAY_SECOND"] = false, ["IS_PLAY_THIRD"] = false };
        m_IsNewLobbyDay = false;
        if (user.LOBBY_AD_DATA.DT != 0 && util.IsDifferentDay(now, user.LOBBY_AD_DATA.DT))
            json["LOBBY_AD_DATA"] = new JsonObject { ["COUNT"] = 0, ["NEXT_DT"] = 0, ["DT"] = now };
        if (util.IsDifferentDay(now, user.STAGE_REWARD_DT))
            (json["STAGE_REWARD_COUNT"], json["STAGE_REWARD_DT"]) = (0, now);

        // A first stock runs a whole period before the cycle draws it again.
        if (Data.GetAdsShopData().Count == 0)
            InsertResetAdsShopJson(json, isPerfectReset: true);
        var isResetStoreLinkage = MissionManager.Instance.CheckResetStoreLinkageMission();
        InsertFlashData(json);

        var calls = Data.GetNextObtainStoryList(0, 0, kSTORY_TYPE.Call, kSTORY_IF_TYPE.UserBirthDay, true);
        InsertCreateStoryJson(calls, kSTORY_TYPE.Call, json);

        var scout = new JsonObject();
        CardManager.Instance.InsertScoutClear(scout);
        foreach (var draw in new[] { kSCOUT_TYPE.Event, kSCOUT_TYPE.Event2, kSCOUT_TYPE.Majorarcana, kSCOUT_TYPE.Minorarcana })
            CardManager.Instance.InsertClearScoutResult(scout, draw);
        if (scout.Count > 0)
            json["SCOUT"] = scout;
        NoticeManager.Instance.PushNoticePacket();

        if (talk.Count > 0)
            json["TALK"] = talk;
        if (item.Count > 0)
            json["ITEM"] = item;
        if (string.IsNullOrEmpty(user.BACKGROUND_PATH))
            json["BACKGROUND_PATH"] = Constants.kDEFAULT_BACKGROUND;
        NoticeManager.Instance.InsertNewNoticeJson(json);

        if (json.Count == 0 && !isResetStoreLinkage)
            callback?.Invoke();
        else
            ReqSetUserData(json, callback);
    }

    /// <summary>The counters of a new day: card marks, the default closet, hard-mode tries and the draw popup.</summary>
    public void ReqTodayReset(Action? callBack)
    {
        var json = new JsonObject();
        CardManager.Instance.InsertCardNew(Data.UserData.CARD.FindAll(card => card.IsShowNewCard()), json);
        // The six default costumes are granted together: the first one stands for them all.
        if (!Data.HasItemQty(Constants.kINDEX_ARCTURUS_DEFAULT_COSTUME, 1))
        {
            var defaults = Constants.MainCharacters.Select(code => Constants.GetCharacterDefaultCostumeIndex(code)).ToList();
            InsertAddClosetItem([.. defaults, Constants.kDEFAULT_BACKGROUND_INDEX], json);
        }

        if (GetHardResetJson(Data.UserData.FLOOR) is { } floors)
            json["FLOOR"] = floors;
        (json["SCOUT_POPUP_OPEN"], json["HARD_AD_COUNT"]) = (true, kHARD_AD_COUNT);
        ReqSetUserData(json, callBack);
    }

    /// <summary>Steps that have used some of their hard tries get all three back; those never opened (negative) are left alone.</summary>
    public static JsonObject? GetHardResetJson(IEnumerable<FloorData> floors)
    {
        var json = new JsonObject();
        foreach (var floor in floors)
        {
            var steps = floor.STEP.Where(step => step.HARD_COUNT is >= 0 and < kFULL_HARD_COUNT).ToList();
            if (steps.Count == 0)
                continue;

            var entry = json.Section(floor.INDEX);
            foreach (var step in steps)
                entry.Put(step.INDEX, new JsonObject { ["HARD_COUNT"] = kFULL_HARD_COUNT });
            entry["INDEX"] = floor.INDEX;
        }

        return json.Count > 0 ? json : null;
    }

    /// <summary>One paid view of the lobby's advert: the count, the cool-down and the gold.</summary>
    public void ReqLobbyAdMobView(Action? callback)
    {
        var (user, now) = (Data.UserData, GetCurrentUTCTime());
        var next = now + unchecked(Tables.GetValueData(kVALUE_LOBBY_AD_COOLDOWN_MINUTES) * 60_000);
        var gold = Tables.GetValueData(kVALUE_LOBBY_AD_GOLD);
        var held = Data.GetUserItemCount(kITEM.Gold);
        var json = new JsonObject
        {
            ["LOBBY_AD_DATA"] = new JsonObject { ["COUNT"] = user.LOBBY_AD_DATA.COUNT + 1, ["NEXT_DT"] = Json.Key(next), ["DT"] = Json.Key(now) },
        };
        json.Section("ITEM").Put((int)kITEM.Gold, GetItemJson((int)kITEM.Gold, held + gold));
        UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.LobbyAdReward, (int)kITEM.Gold, gold, held);
        ReqSetUserData(json, callback);
    }

    public static int LobbyAdViewsPerDay => TableManager.Instance.GetValueData(kVALUE_LOBBY_AD_COUNT);

    static void Merge(JsonObject into, JsonObject? entries)
    {
        foreach (var (key, value) in entries?.ToList() ?? [])
        {
            entries!.Remove(key);
            into[key] = value;
        }
    }
}
