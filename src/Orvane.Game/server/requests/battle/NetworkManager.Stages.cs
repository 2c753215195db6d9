using System.Globalization;

namespace Orvane.Game;

// The player's way over the stage map: floors and steps chosen, battles started and settled, stars rewarded.
public sealed partial class NetworkManager
{

    public void ReqSelectFloor(int floorIndex, bool isHard, Action? callback)
    {
        var json = new JsonObject { [isHard ? "SELECT_HARD_FLOOR" : "SELECT_FLOOR"] = floorIndex };
        json["NOTICE"] = NoticeManager.Instance.GetReadNoticeJson(NoticeUserData.kTYPE.NewStageNormal, Json.Key(floorIndex));
        ReqSetUserData(json, callback);
    }

    /// <summary>A floor's entry that remembers the step chosen on its map, for each difficulty.</summary>
    public JsonObject GetSelectStepJson(int stepIndex, int floor) => new() { ["SELECT_STEP"] = stepIndex, ["INDEX"] = floor };

    public JsonObject GetSelectHardStepJson(int stepIndex, int floor) => new() { ["SELECT_HARD_STEP"] = stepIndex, ["INDEX"] = floor };

    /// <summary>Settles a battle: the step's entry, drops, experience of the player and the team, and the floor it opens.</summary>
    public void ReqResultBattle(int stepIndex, int score, bool isClear, int starGrade, List<Item>? itemDataList, Action? callback)
    {
        if (Tables.GetStepData(stepIndex) is not { } step)
            return;

        var user = Data.UserData;
        var drops = itemDataList ?? [];

        var json = new JsonObject();
        var (floorPart, activePart) = (GetClearStepJson(step, score, isClear, starGrade, drops, isHard: false), GetEndStepActiveJSON(step));
        if (isClear)
            AppEventManager.Instance.AppEventStageClear(stepIndex);

        JsonObject items = [], cards = [];
        var sums = InsertFarmingItemToJson(items, drops, isBattleReward: true);
        var cardExp = sums.GetValueOrDefault(Json.Key((int)kITEM.CardExp));
        if (user.TUTORIAL.IS_CLEAR_TUTORIAL)
        {
            InsertUserExpJson(json, kITEM.UserExp, sums, items);
            var factor = user.IS_VIP ? Tables.GetFloatValueData(Constants.kVALUE_VIP_CARD_EXP_FACTOR) : 1f;
            CardManager.Instance.InsertCardAddExp(cards, Data.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End), GetCardExpGain(factor, cardExp), json);
        }

        if (isClear && step.GetIsCanMoveFloor() is { } stairs)
            OpenFloorAbove(json, step, stairs.MOVE_FLOOR);

        List<IScoutSlot> pieces = [];
        foreach (var (key, qty) in sums)
        {
            var code = int.Parse(key, CultureInfo.InvariantCulture);
            if (Tables.GetItemTypeData(code) == ItemData.kTYPE.CardCrack)
                pieces.Add(new ScoutResult { Index = code, Qty = qty });
            else
                UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.BattleReward, code, qty, Data.GetUserItemCount(code), 1, stepIndex);
        }
        CardManager.Instance.InsertCrackCardToJson(cards, pieces);

        InsertFlashData(json, isClear ? FlashSaleData.kTYPE.ClearStep : FlashSaleData.kTYPE.DailyFail, stepIndex);
        if (drops.Count > 0 && items.Count > 0)
            json["ITEM"] = items;
        json["FLOOR"] = floorPart;
        json["STEP_ACTIVE"] = activePart;
        if (user.TUTORIAL.IS_CLEAR_TUTORIAL)
            json["CARD"] = cards;
        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, callback);
    }

    /// <summary>Card experience for each member of the team: single precision, halves to the even neighbour.</summary>
    public static int GetCardExpGain(float factor, int cardExp) => (int)MathF.Round(factor * cardExp, MidpointRounding.ToEven);

    /// <summary>Marks the floor's star reward taken and sends the reward by mail.</summary>
    public void ReqGetStarScoreReward(Item rewardItem, int floorIndex, Action? callBack)
    {
        var json = new JsonObject();
        var mail = GetItemMailJson(rewardItem.ITEM_CODE, rewardItem.QTY, kMAIL_TYPE.StarScore, eddt: 0, messageIndex: 0, order: 0);
        json.Section("MAIL").Put(mail["MAIL_ID"].AsText(), mail);
        var taken = Data.UserData.SELECT_HARD ? "IS_GET_HARD_STAR_SCORE" : "IS_GET_NORMAL_STAR_SCORE";
        json.Section("FLOOR").Put(floorIndex, new JsonObject { [taken] = true, ["INDEX"] = floorIndex });
        ReqSetUserData(json, callBack);
    }

    /// <summary>Clears a step several times without fighting: the drops of every run, the prices and the hard plays they take.</summary>
    public void ReqFarmingResultStep(int stepIndex, List<StagePayData> payList, List<List<Item>> itemDataSet, int count, Action? callback)
    {
        if (Tables.GetStepData(stepIndex) is not { } step)
            return;

        MissionManager.Instance.InsertBattleData(step, kSTAR_GRADE.None, false, count);
        var json = new JsonObject();
        JsonObject items = [], cards = [];
        var sums = InsertFarmingItemToJson(items, itemDataSet);
        InsertFarmingPieces(cards, itemDataSet);
        LogRewards(json, sums, UserData.Log.kTYPE.FarmingReward, stepIndex);

        foreach (var (key, qty) in InsertStagePayToJson(items, payList))
        {
            var code = int.Parse(key, CultureInfo.InvariantCulture);
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.PayCurrency, code, -qty, Data.GetUserItemCount(code), 1, stepIndex);
        }

        InsertUserExpJson(json, kITEM.UserExp, sums, items);
        PutIfAny(json, "ITEM", items);
        PutIfAny(json, "CARD", cards);
        NoticeManager.Instance.InsertNewNoticeJson(json);
        json["FLOOR"] = InsertHardModeAddCount(-count, step, 0, null);
        ReqSetUserData(json, callback);
    }

    /// <summary>Grants a farming's drops once more for an advert. No experience and no hard play.</summary>
    public void ReqFarmingAds(List<List<Item>> itemDataSet, Action? callback)
    {
        var json = new JsonObject();
        JsonObject items = [], cards = [];
        var sums = InsertFarmingItemToJson(items, itemDataSet);
        InsertFarmingPieces(cards, itemDataSet);
        LogRewards(json, sums, UserData.Log.kTYPE.StageFarmingAds, stage: 0);
        PutIfAny(json, "ITEM", items);
        PutIfAny(json, "CARD", cards);
        json["STAGE_REWARD_COUNT"] = Data.UserData.STAGE_REWARD_COUNT + 1;
        ReqSetUserData(json, callback);
    }

    /// <summary>The FLOOR part with the step's hard plays changed by <paramref name="count"/>. A price first goes out as a crystal use of its own.</summary>
    public JsonObject InsertHardModeAddCount(int count, StageStepData stepData, int pay, Action? callBack)
    {
        if (pay > 0)
            ReqUseItem((int)kITEM.Crystal, pay, null);

        return HardCountPart(stepData, (Data.GetStepUserData(stepData.INDEX)?.HARD_COUNT ?? -1) + count);
    }

    /// <summary>Adds hard plays: for crystals, or for an advert when the price is 0.</summary>
    public void ReqHardModeAddCount(int count, StageStepData stepData, int pay, Action? callBack)
    {
        var json = new JsonObject();
        if (pay > 0)
            InsertLoggedItem(json, UserData.Log.kTYPE.HardCountPay, (int)kITEM.Crystal, -pay);
        else if (pay == 0)
            json["HARD_AD_COUNT"] = Data.UserData.HARD_AD_COUNT - 1;
        json["FLOOR"] = HardCountPart(stepData, (Data.GetStepUserData(stepData.INDEX)?.HARD_COUNT ?? -1) + count);
        ReqSetUserData(json, callBack);
    }

    public void ReqHardModeMinusCount(StageStepData stepData, Action? callBack)
    {
        var left = Data.GetStepUserData(stepData.INDEX)?.HARD_COUNT ?? -1;
        ReqSetUserData(new JsonObject { ["FLOOR"] = HardCountPart(stepData, left == -1 ? kHARD_PLAYS_A_DAY - 1 : left - 1) }, callBack);
    }

    static JsonObject HardCountPart(StageStepData step, int hardCount) =>
        new JsonObject().Put(step.FLOOR, new JsonObject().Put(step.INDEX, new JsonObject { ["HARD_COUNT"] = hardCount }).Put("INDEX", step.FLOOR));

    static void PutIfAny(JsonObject json, string key, JsonObject section)
    {
        if (section.Count > 0)
            json[key] = section;
    }

    /// <summary>
    /// The floor above opens, and a boss won for the first time tells the map. The floor part has already marked a step entry of the
    /// record cleared, so the map hears of it only when the record had no entry for the step.
    /// </summary>
    void OpenFloorAbove(JsonObject json, StageStepData step, int floor)
    {
        var hard = step.GetIsHardMode();
        var field = hard ? "CAN_HARD_ENTER_FLOOR" : "CAN_ENTER_FLOOR";
        if ((hard ? Data.UserData.CAN_HARD_ENTER_FLOOR : Data.UserData.CAN_ENTER_FLOOR) < floor)
        {
            if (Tables.GetStageLevel(floor) is >= 0 and var level && Data.UserData.USER_LEVEL >= level)
                NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.NewStageNormal, Json.Key(floor));
            if (Data.GetIsCanEnterNextFloor(step.FLOOR, hard))
                json[field] = floor;
        }

        if (step.GetIsBoss() && !Data.IsClearStep(step.INDEX))
            GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.ClearBoss);
    }

    /// <summary>Pieces of one card from several runs go in as one entry: an entry holds the new total.</summary>
    void InsertFarmingPieces(JsonObject cards, List<List<Item>> itemDataSet)
    {
        var pieces = itemDataSet.SelectMany(run => run).Where(item => (ItemData.kTYPE)item.TYPE == ItemData.kTYPE.CardCrack);
        CardManager.Instance.InsertCrackCardToJson(cards, [.. pieces.Select(piece => (IScoutSlot)new ScoutResult { Index = piece.ITEM_CODE, Qty = piece.QTY })]);
    }

    /// <summary>Each sum from what the player held before the runs; experience is logged where it is granted.</summary>
    static void LogRewards(JsonObject json, Dictionary<string, int> sums, UserData.Log.kTYPE reason, int stage)
    {
        foreach (var (key, qty) in sums)
        {
            var code = int.Parse(key, CultureInfo.InvariantCulture);
            if (Tables.GetItemTypeData(code) is not (ItemData.kTYPE.UserExp or ItemData.kTYPE.CardExp))
                UserLogManager.Instance.InsertUserLog(json, reason, code, qty, Data.GetUserItemCount(code), 1, stage);
        }
    }
}
