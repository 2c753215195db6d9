/*
 * Turns a finished draw into one JSON change, sends it, and converts between the numberings of
 * rooms, draw types and clear indexes. ReqScout has BuildScoutJson sort the results into cards,
 * pieces and items, fill the SCOUT, CARD and ITEM sections with their log rows, and then passes
 * the change to the network. Item amounts are written as new totals, worked out from what the user
 * owned before the draw. Building also reports missions and app events, and a free single draw
 * moves the local record, so build once per draw.
 */
using System.Globalization;
using Mission = Orvane.Game.kMISSON_IF_TYPE;

namespace Orvane.Game;

/// <summary>The draw half of the card logic: a draw's results, its payment and its counters stored as one change.</summary>
public sealed partial class CardManager
{
    const long kONE_DAY_MS = Constants.kONE_DAY * 1000L;

    /// <summary>Stores a draw; <paramref name="callBack"/> runs once the change is stored.</summary>
    public void ReqScout(List<IScoutSlot> scoutResultList, ScoutPay payData, bool isNotOpen, kSCOUT_TYPE scoutType, Action? callBack)
    {
        // The callback goes in by reference because a free single draw swaps it for a wrapper. The
        // change must therefore be built before the callback is handed to the network.
        var json = BuildScoutJson(scoutResultList, payData, isNotOpen, scoutType, ref callBack);
        Network.ReqSetUserData(json, callBack);
    }

    internal JsonObject BuildScoutJson(List<IScoutSlot> scoutResultList, ScoutPay payData, bool isNotOpen, kSCOUT_TYPE scoutType, ref Action? callBack)
    {
        var json = new JsonObject();
        if (payData.ITEM_CODE == (int)kITEM.Gold)
            AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.GOLD_USE_GACHA);
        // The count grows by the number of results, so a ten-draw adds 10. The mana room adds
        // nothing to it.
        if (scoutType != kSCOUT_TYPE.Manaroom)
            InsertScoutJson(scoutResultList, json, scoutType, scoutResultList.Count);

        var items = new List<IScoutSlot>();
        var cards = new List<IScoutSlot>();
        var pieces = new List<IScoutSlot>();
        foreach (var result in scoutResultList)
        {
            // A result of another type enters none of the lists, yet it was already counted as a
            // draw above.
            switch (Tables.GetItemTypeData(result.Index))
            {
                case ItemData.kTYPE.Item: items.Add(result); break;
                case ItemData.kTYPE.Card: cards.Add(result); break;
                case ItemData.kTYPE.CardCrack: pieces.Add(result); break;
            }
        }

        var cardJson = new JsonObject();
        // Raised by InsertCardToJson through InsertScoutCards, and paid out below as Unicorn
        // items, one for each unit.
        var overflow = 0;
        if (cards.Count > 0)
            InsertScoutCards(json, cardJson, cards, scoutType, ref overflow);

        if (pieces.Count > 0)
        {
            foreach (var piece in pieces)
            {
                // The quantity is corrected on the result itself, so the log,
                // InsertCrackCardToJson and the caller's list all see 1.
                if (piece.Qty == 0)
                    piece.Qty = 1;
                UserLogManager.Instance.InsertScoutLog(json, scoutType, piece.Index, piece.Qty, Data.GetUserCardCrackCount(piece.Index));
            }
            InsertCrackCardToJson(cardJson, pieces);
        }
        if (cardJson.Count > 0)
            json["CARD"] = cardJson;

        var itemJson = new JsonObject();
        var gains = new Dictionary<int, int>();
        if (items.Count > 0 || overflow > 0)
        {
            // Set before the loop, which adds to it: an overflow of 2 and a drawn Unicorn of
            // quantity 3 give 5. After the loop, this assignment would drop the 3.
            if (overflow > 0)
                gains[(int)kITEM.Unicorn] = overflow;
            // Gains are summed by code first because each entry holds a total. Owning 10 and
            // drawing the same item twice gives 12, while separate entries would each say 11. A
            // quantity below one counts as one.
            foreach (var item in items)
                gains[item.Index] = gains.GetValueOrDefault(item.Index) + Math.Max(1, item.Qty);
            foreach (var (code, gained) in gains)
            {
                var owned = Data.GetUserItemCount(code);
                itemJson.Put(code, Network.GetItemJson(code, owned + gained, true, 0));
                UserLogManager.Instance.InsertScoutLog(json, scoutType, code, gained, owned);
            }
        }

        if (!Data.GetIsFreeScoutPay(payData))
        {
            var owned = Data.GetUserItemCount(payData.ITEM_CODE);
            // The paid item may also have been drawn, and both entries use the same key, so this
            // total includes the gain: 100 owned, 10 paid and 3 drawn leave 93.
            itemJson.Put(payData.ITEM_CODE, Network.GetItemJson(payData.ITEM_CODE, owned - payData.QTY + gains.GetValueOrDefault(payData.ITEM_CODE), false, 0));
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.ScoutPay, payData.ITEM_CODE, -payData.QTY, owned, 1, 0);
        }
        else if (scoutResultList.Count == 1)
        {
            // Reached for a free draw with a single result: the next one is due a day from now.
            // The local record takes the same time during the build, before the request goes out.
            var next = Network.GetCurrentUTCTime() + kONE_DAY_MS;
            json.Section("SCOUT").Put((int)scoutType, new JsonObject { ["LAST_CHARGE_DT"] = next.ToString(CultureInfo.InvariantCulture) });
            if (Data.GetScoutData(scoutType) is { } record)
                record.LAST_CHARGE_DT = next;
            else
                Data.UserData.SCOUT.Add(new ScoutUserData { INDEX = (int)scoutType, LAST_CHARGE_DT = next });
            NoticeManager.InsertReadNoticeJson(json, NoticeManager.Instance.GetReadNoticeJson(NoticeUserData.kTYPE.DailyFreeScout));
            // A lambda can't capture a ref parameter, and the copy also keeps the wrapper from
            // calling itself.
            var stored = callBack;
            callBack = () =>
            {
                stored?.Invoke();
                GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateButton);
            };
        }

        if (itemJson.Count > 0)
            json["ITEM"] = itemJson;
        // Stored inverted: ticking "do not open" stores false, and UIScoutPayPopup then confirms
        // later draws without asking.
        json["SCOUT_POPUP_OPEN"] = !isNotOpen;
        if (UIScout.IsTutorialOpen)
            Network.GetJsonTutorialScout(json);
        NoticeManager.Instance.InsertNewNoticeJson(json);
        return json;
    }

    /// <summary>Puts the draw count into a change: what is stored plus <paramref name="count"/>.</summary>
    public void InsertScoutJson(List<IScoutSlot>? ScoutResultList, JsonObject insertJson, kSCOUT_TYPE scoutType, int count) =>
        insertJson.Section("SCOUT").Put((int)scoutType, new JsonObject
        {
            ["INDEX"] = (int)scoutType,
            ["SCOUT_COUNT"] = (Data.GetScoutData(scoutType)?.SCOUT_COUNT ?? 0) + count,
        });

    void InsertScoutCards(JsonObject json, JsonObject cardJson, List<IScoutSlot> cards, kSCOUT_TYPE scoutType, ref int overflow)
    {
        var missions = MissionManager.Instance;
        // Missions overlap by design of these tests: a card from an Event draw counts for three of
        // them, one from Event2 or ReturnEvent for two, and one from another type just for
        // GetScoutCard.
        if (scoutType == kSCOUT_TYPE.Event)
            missions.InsertMissionCollect(Mission.GetEventScout, cards.Count);
        if (scoutType is kSCOUT_TYPE.Event or kSCOUT_TYPE.Event2 or kSCOUT_TYPE.ReturnEvent)
            missions.InsertMissionCollect(Mission.GetAllEvent, cards.Count);
        missions.InsertMissionCollect(Mission.GetScoutCard, cards.Count);

        var copies = new Dictionary<int, int>();
        foreach (var result in cards)
        {
            if (Tables.GetCardData(result.Index) is not { } card)
                continue;
            if (Data.GetUserCardData(card.INDEX) is null)
            {
                // This compares enum numbers, so renumbering the rarities would change which new
                // cards count.
                if (card.RANK.RARITY <= kCARD_RARITY.SSR)
                {
                    missions.InsertMissionCollect(Mission.GetNewSSR, 1);
                    missions.InsertMissionCollect(Mission.GetNewSSRWithChar, 1, card.CHAR_CODE);
                }
                // Each copy of a new card writes the same entries again.
                Network.InsertNewStoryToJson(json, card.INDEX);
            }
            missions.InsertMissionCollect(Mission.GetScoutCardWithChar, 1, card.CHAR_CODE);
            missions.InsertMissionCollect(Mission.GetScoutCardWithIndex, 1, 0, card.INDEX);
            UserLogManager.Instance.InsertScoutLog(json, scoutType, result.Index, 1, 0);
            copies[card.INDEX] = copies.GetValueOrDefault(card.INDEX) + 1;
        }

        // Copies are grouped so that three of one card make a single row with count 3.
        foreach (var (index, count) in copies)
            UserLogManager.Instance.InsertCardSkillLevelUpLog(json, UserData.Log.kTYPE.CardSkillLevelUp, index, Data.GetUserCardSkillLevelData(index), count);

        var levelUps = 0;
        InsertCardToJson(cardJson, cards, ref overflow, ref levelUps);
    }

    /// <summary>
    /// Types not listed become Minorarcana_Index here, but Event_Index in
    /// GetScoutClearIndexFromScoutType. The two agree on the five types named between them.
    /// </summary>
    public static kSCOUT_CLEAR_INDEX ConvertTypeToScoutClearType(kSCOUT_TYPE type) => type switch
    {
        kSCOUT_TYPE.Event => kSCOUT_CLEAR_INDEX.Event_Index,
        kSCOUT_TYPE.Majorarcana => kSCOUT_CLEAR_INDEX.Majorarcana_Index,
        kSCOUT_TYPE.Event2 => kSCOUT_CLEAR_INDEX.Event_Two_Index,
        kSCOUT_TYPE.ReturnEvent => kSCOUT_CLEAR_INDEX.Event_Return_Index,
        _ => kSCOUT_CLEAR_INDEX.Minorarcana_Index,
    };

    public static kSCOUT_CLEAR_INDEX GetScoutClearIndexFromScoutType(kSCOUT_TYPE type) => type switch
    {
        kSCOUT_TYPE.Majorarcana => kSCOUT_CLEAR_INDEX.Majorarcana_Index,
        kSCOUT_TYPE.Minorarcana => kSCOUT_CLEAR_INDEX.Minorarcana_Index,
        kSCOUT_TYPE.Event2 => kSCOUT_CLEAR_INDEX.Event_Two_Index,
        kSCOUT_TYPE.ReturnEvent => kSCOUT_CLEAR_INDEX.Event_Return_Index,
        _ => kSCOUT_CLEAR_INDEX.Event_Index,
    };

    public static kSCOUT_EVENT_TYPE ConvertClearTypeToScoutType(kSCOUT_TYPE type) => type switch
    {
        kSCOUT_TYPE.Event => kSCOUT_EVENT_TYPE.Event,
        kSCOUT_TYPE.Event2 => kSCOUT_EVENT_TYPE.Event2,
        kSCOUT_TYPE.ReturnEvent => kSCOUT_EVENT_TYPE.ReturnEvent,
        _ => kSCOUT_EVENT_TYPE.Normal,
    };

    /// <summary>
    /// Relies on the order of UIScout.kTYPE: Event is 1 and gives 305020, Event2 is 5 and gives
    /// 305024. A value outside the range gives None.
    /// </summary>
    public static kSCOUT_TYPE ConvertTapTypeToScoutType(UIScout.kTYPE type) =>
        type is >= UIScout.kTYPE.Event and <= UIScout.kTYPE.ReturnEvent ? (kSCOUT_TYPE)((int)type + 305019) : kSCOUT_TYPE.None;

    /// <summary>
    /// Takes the same offset away, so a type numbered 305024 gives 5. Types outside the range give
    /// EventRoom.
    /// </summary>
    public static UIScoutPlay.kNOTIFY ConvertScoutTypeToNotifyType(kSCOUT_TYPE type) =>
        type is >= kSCOUT_TYPE.Majorarcana and <= kSCOUT_TYPE.Event2 ? (UIScoutPlay.kNOTIFY)((int)type - 305019) : UIScoutPlay.kNOTIFY.EventRoom;
}
