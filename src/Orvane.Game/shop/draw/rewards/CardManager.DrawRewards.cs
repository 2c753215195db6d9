/*
 * Builds and sends the changes to a room's draw-count rewards and pick-up cards. The Req methods
 * send their JSON through Network.ReqSetUserData, while the Insert methods only add entries to an
 * object the caller owns. GetRewardCardIndex chooses the cards for resets, for filling gaps and
 * for changes, leaving out those in the stored record. SCOUT_EVENT_REWARD_COUNT holds the draw
 * count of the last claimed reward, and SCOUT_BONUS_REWARD_COUNT its position in the ladder, with
 * -1 for none; the two must move together.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The cycle of draw-count rewards: claims into the mailbox, pick-up cards and their change, and the resets.</summary>
public sealed partial class CardManager
{
    const int kTEXT_CYCLE_DONE = 500043;
    const int kMAIL_DAYS = 28;

    /// <summary>
    /// The rooms InsertScoutClear checks, in this order; a room not listed here gets no reset from
    /// it.
    /// </summary>
    static readonly kSCOUT_TYPE[] kSEASON_ORDER =
        [kSCOUT_TYPE.Event, kSCOUT_TYPE.Event2, kSCOUT_TYPE.ReturnEvent, kSCOUT_TYPE.Majorarcana, kSCOUT_TYPE.Minorarcana];

    /// <summary>A room's reward kind and clear index, as the claim and the reset use them together.</summary>
    static (kSCOUT_EVENT_TYPE Kind, kSCOUT_CLEAR_INDEX Clear) CycleOf(kSCOUT_TYPE type) => (ConvertClearTypeToScoutType(type), ConvertTypeToScoutClearType(type));

    /// <summary>A random SSR card of the room's kind, not <paramref name="exceptCardIndex"/>; 0 when there is none.</summary>
    public int GetRandomCardFromScout(UIScout.kTYPE scoutType, int characterCode, int exceptCardIndex)
    {
        // The minor arcana room picks from Wish cards, all other rooms from Wizard cards.
        var kind = scoutType == UIScout.kTYPE.Minorarcana ? CardRankData.kTYPE.Wish : CardRankData.kTYPE.Wizard;
        var now = Network.GetCurrentUTCTime();
        // A card tied to an event counts only in the Event room and while that event runs; the
        // other rooms see only cards with EVENT 0. A characterCode of 0 accepts any character.
        var candidates = Tables.GetCardListData(kind, kCARD_RARITY.SSR).FindAll(card =>
            card.INDEX != exceptCardIndex
            && (card.EVENT == 0 || (scoutType == UIScout.kTYPE.Event && Tables.GetEventInfoData(card.EVENT) is { } info
                && UtilManager.Instance.IsValidTime(info.TIME.START, now, info.TIME.FINISH)))
            && (characterCode == 0 || card.CHAR_CODE == characterCode));
        return candidates.Count == 0 ? 0 : Rng.Pick(candidates).INDEX;
    }

    /// <summary>
    /// The subtraction turns a room number into a tab type, so both enums must keep the same order
    /// from Majorarcana to Event2. A type outside that range is treated as Event.
    /// </summary>
    public int GetRandomCardFromScout(kSCOUT_TYPE scoutType, int characterCode, int exceptCardIndex) =>
        GetRandomCardFromScout(scoutType is >= kSCOUT_TYPE.Majorarcana and <= kSCOUT_TYPE.Event2 ? (UIScout.kTYPE)((int)scoutType - 305019) : UIScout.kTYPE.Event,
            characterCode, exceptCardIndex);

    /// <summary>New pick-up cards for a room that has them.</summary>
    public bool GetRewardCardIndex(kSCOUT_TYPE scoutType, out int cardIndex, out int cardIndexB)
    {
        // With no record both exceptions are 0, so no current card is held back.
        var record = Data.GetScoutData(scoutType);
        var (exceptA, exceptB) = (record?.CARD_INDEX ?? 0, record?.CARD_INDEX_B ?? 0);
        (cardIndex, cardIndexB) = (0, 0);
        // True means that the room has pick-up cards, even if no candidate was found and an index
        // came out as 0.
        switch (scoutType)
        {
            case kSCOUT_TYPE.Majorarcana or kSCOUT_TYPE.Minorarcana:
                // A and B are picked separately, each barred only from its own current card.
                cardIndex = GetRandomCardFromScout(scoutType, 0, exceptA);
                cardIndexB = GetRandomCardFromScout(scoutType, 0, exceptB);
                return true;
            case kSCOUT_TYPE.Event2:
                // The second event room offers cards of one character, named by a table value.
                var character = Tables.GetValueData(Constants.kVALUE_EVENT2_CHARACTER);
                cardIndex = GetRandomCardFromScout(scoutType, character, exceptA);
                // Two different cards are needed; with fewer candidates B stays empty rather than searching for ever.
                for (var tries = 0; tries < 64 && (cardIndexB == 0 || cardIndexB == cardIndex); tries++)
                    cardIndexB = GetRandomCardFromScout(scoutType, character, exceptB);
                // With one candidate, card 7, and nothing excluded, A is 7, all 64 tries give 7
                // for B, and B ends as 0.
                if (cardIndexB == cardIndex)
                    cardIndexB = 0;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The entry that starts a room's cycle afresh.</summary>
    public JsonObject GetScoutClearJson(kSCOUT_TYPE scoutType, kSCOUT_CLEAR_INDEX scoutClearType, int scoutCount)
    {
        // The result can be ignored: a and b stay 0 in rooms without pick-up cards.
        GetRewardCardIndex(scoutType, out var a, out var b);
        var season = Tables.GetEventCount((int)scoutClearType);
        // The bonus count starts at -1 so that position 0, the first reward, is the next to claim;
        // see UIScoutStampSlot.UpdateComplete.
        var json = new JsonObject
        {
            ["INDEX"] = (int)scoutType,
            ["SCOUT_BONUS_REWARD_COUNT"] = -1,
            ["SCOUT_EVENT_REWARD_COUNT"] = 0,
            ["SCOUT_COUNT"] = scoutCount,
        };
        if (!PutEventSeason(json, scoutClearType, season))
        {
            // A fresh cycle in a room with pick-up cards also refills the paid changes to the cap
            // and clears the waiting time that ReqChangeScoutReward sets a day ahead.
            json["SCOUT_CHANGE_COUNT"] = Tables.GetValueData(Constants.kVALUE_CHANGE_CAP);
            json["LAST_CHARGE_DT"] = 0;
            json[SeasonKey(scoutClearType)] = season;
            json["CARD_INDEX"] = a;
            json["CARD_INDEX_B"] = b;
        }
        return json;
    }

    /// <summary>Writes the season of an event room that has no pick-up cards; false for a room that has them.</summary>
    static bool PutEventSeason(JsonObject json, kSCOUT_CLEAR_INDEX scoutClearType, int season)
    {
        switch (scoutClearType)
        {
            case kSCOUT_CLEAR_INDEX.Event_Index:
                json["SCOUT_EVENT_SEASON"] = season;
                return true;
            case kSCOUT_CLEAR_INDEX.Event_Return_Index:
                json["SCOUT_EVENT_SEASON_RETURN"] = season;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The arcana rooms use the same field name as the event room without a clash, because each
    /// room has its own entry. The return event never gets this far: PutEventSeason has already
    /// handled it.
    /// </summary>
    static string SeasonKey(kSCOUT_CLEAR_INDEX scoutClearType) =>
        scoutClearType == kSCOUT_CLEAR_INDEX.Event_Two_Index ? "SCOUT_EVENT_SEASON_TWO" : "SCOUT_EVENT_SEASON";

    /// <summary>The reset entry when the room has no record or its season has passed; null otherwise when checking.</summary>
    public JsonObject? GetScoutClearJson(kSCOUT_TYPE scoutType, bool isCheckClear)
    {
        var clear = GetScoutClearIndexFromScoutType(scoutType);
        // With isCheckClear false the entry is built whatever the record says.
        if (Data.GetScoutData(scoutType) is { } record && isCheckClear && !record.GetIsClearTime())
            return null;
        // A season reset drops the draws made so far, whereas a finished cycle carries its surplus
        // over.
        return GetScoutClearJson(scoutType, clear, 0);
    }

    /// <summary>The entry that fills in missing pick-up cards.</summary>
    public JsonObject GetScoutClearCardJson(kSCOUT_TYPE scoutType, kSCOUT_CLEAR_INDEX scoutClearType)
    {
        GetRewardCardIndex(scoutType, out var a, out var b);
        var season = Tables.GetEventCount((int)scoutClearType);
        // Draw and reward counts are left out on purpose of the merge: InsertClearScoutResult
        // copies these fields over an existing entry, and progress must survive that.
        var json = new JsonObject { ["INDEX"] = (int)scoutType };
        if (!PutEventSeason(json, scoutClearType, season))
        {
            json["SCOUT_CHANGE_COUNT"] = Tables.GetValueData(Constants.kVALUE_CHANGE_CAP);
            json["CARD_INDEX"] = a;
            json["CARD_INDEX_B"] = b;
            json[SeasonKey(scoutClearType)] = season;
        }
        return json;
    }

    /// <summary>Season resets, at the lobby start: rooms without a record, and event rooms whose season has changed.</summary>
    public void InsertScoutClear(JsonObject insertJson)
    {
        foreach (var type in kSEASON_ORDER)
        {
            if (GetScoutClearJson(type, isCheckClear: true) is { } entry)
                insertJson.Put((int)type, entry);
        }
    }

    /// <summary>
    /// The daily reset runs the same check, so a room whose season still holds is left out here
    /// too.
    /// </summary>
    public void InsertTodayScoutClear(JsonObject insertJson) => InsertScoutClear(insertJson);

    /// <summary>Starts a finished cycle again, and chooses pick-up cards that are missing.</summary>
    public void InsertClearScoutResult(JsonObject scoutNodeJson, kSCOUT_TYPE scoutType)
    {
        var record = Data.GetScoutData(scoutType);
        // A room without a record counts as nothing drawn and nothing claimed.
        var (claimed, count) = (record?.SCOUT_EVENT_REWARD_COUNT ?? 0, record?.SCOUT_COUNT ?? 0);
        var (kind, clear) = CycleOf(scoutType);
        var max = Tables.GetScoutRewardMaxCount(kind);
        var key = ((int)scoutType).ToString(CultureInfo.InvariantCulture);
        // The cycle is still running, so the only work left is to fill in pick-up cards, in the
        // three rooms that have them.
        if (claimed < max)
        {
            if (scoutType is not (kSCOUT_TYPE.Majorarcana or kSCOUT_TYPE.Minorarcana or kSCOUT_TYPE.Event2))
                return;
            // One missing card is enough to choose both again, and the fill also sets the paid
            // changes back to the cap.
            if (record is not null && record.CARD_INDEX != 0 && record.CARD_INDEX_B != 0)
                return;
            var fill = GetScoutClearCardJson(scoutType, clear);
            if (scoutNodeJson[key] is JsonObject existing)
            {
                // Merged field by field so that other values already queued for this room stay.
                // The clone is needed because a JSON node can have only one parent.
                foreach (var (name, value) in fill.ToList())
                    existing[name] = value?.DeepClone();
            }
            else
            {
                scoutNodeJson[key] = fill;
            }
            return;
        }
        // Draws beyond the last reward carry over: with 104 drawn and the last reward claimed at
        // 100, the next cycle starts at 4.
        scoutNodeJson[key] = GetScoutClearJson(scoutType, clear, Math.Max(0, count - claimed));
    }

    /// <summary>Claims the next draw-count reward into the mailbox; the last one of a cycle starts the next.</summary>
    public void ReqScoutResult(kSCOUT_TYPE scoutType, Action? callBack)
    {
        if (Data.GetScoutData(scoutType) is not { } record)
            return;
        var (kind, clear) = CycleOf(scoutType);
        // The search starts from the last claimed count, not from the draws made, so rewards are
        // claimed one by one in order.
        var next = Tables.GetScoutRewardNextCount(record.SCOUT_EVENT_REWARD_COUNT, kind);
        // With no further row nothing is sent and callBack does not run.
        if (Tables.GetScoutRewardData(kind, next) is not { } row)
            return;

        // The slot draws its reward through the same Substitute, so what is mailed follows the
        // same room rules as what is shown.
        var reward = UIScoutStampSlot.Substitute(row.REWARD, scoutType, record);
        // Taken before a costume may be swapped below; the log switch still needs the kind of the
        // first reward.
        var itemKind = Tables.GetItemTypeData(reward.CODE);
        var isOwnedCostume = itemKind == ItemData.kTYPE.Costume && Data.GetItemData(reward.CODE) is not null;
        // A costume the user already has is paid as Unicorn, in the amount the table gives.
        if (isOwnedCostume)
            (reward.CODE, reward.QTY) = ((int)kITEM.Unicorn, Tables.GetValueData(Constants.kVALUE_COSTUME_UNICORN));

        var json = new JsonObject();
        // The reward is not added to the user's items here; it travels as a mail entry keyed by
        // its own id.
        var mail = Network.GetItemMailJson(reward.CODE, reward.QTY, kMAIL_TYPE.ScoutReward, kMAIL_DAYS, 0, 0);
        json["MAIL"] = new JsonObject { [mail["MAIL_ID"].AsText()] = mail };
        // The first claim of a cycle moves the position from -1 to 0, which marks the first slot
        // as claimed.
        json.Section("SCOUT").Put((int)scoutType, new JsonObject
        {
            ["SCOUT_EVENT_REWARD_COUNT"] = row.TIMES,
            ["SCOUT_BONUS_REWARD_COUNT"] = record.SCOUT_BONUS_REWARD_COUNT + 1,
        });

        var logs = UserLogManager.Instance;
        // The guarded costume case must stay above the plain one, which then means an owned
        // costume and logs the Unicorn paid instead. The last argument is the amount held now,
        // given as 0 for a card or a new costume.
        switch (itemKind)
        {
            case ItemData.kTYPE.Card:
            case ItemData.kTYPE.Costume when !isOwnedCostume:
                logs.InsertScoutBonusLog(json, scoutType, reward.CODE, 1, 0);
                break;
            case ItemData.kTYPE.CardCrack:
                logs.InsertScoutBonusLog(json, scoutType, reward.CODE, reward.QTY, Data.GetUserCardData(reward.CODE)?.QTY ?? 0);
                break;
            case ItemData.kTYPE.Costume:
                logs.InsertScoutBonusLog(json, scoutType, (int)kITEM.Unicorn, reward.QTY, Data.GetUserItemCount(kITEM.Unicorn));
                break;
            case ItemData.kTYPE.Currency or ItemData.kTYPE.Item:
                logs.InsertScoutBonusLog(json, scoutType, reward.CODE, reward.QTY, Data.GetUserItemCount(reward.CODE));
                break;
        }

        var max = Tables.GetScoutRewardMaxCount(kind);
        var callback = callBack;
        if (row.TIMES < max)
        {
            UIToast.Say(Constants.kTEXT_REWARD_IN_MAILBOX);
        }
        else
        {
            // The last reward restarts the room in the same request. With 53 draws and the last
            // reward at 50, the new cycle begins with 3.
            json.Section("SCOUT").Put((int)scoutType, GetScoutClearJson(scoutType, clear, Math.Max(0, record.SCOUT_COUNT - row.TIMES)));
            callback = () =>
            {
                // The caller's callback goes first, because the slot's callback notifies the stamp
                // popup, which is closed right after.
                callBack?.Invoke();
                GameManager.Instance.Pop<UIScoutStampPopup>();
                UIToast.Say(kTEXT_CYCLE_DONE);
            };
        }
        Network.ReqSetUserData(json, callback);
    }

    /// <summary>New pick-up cards: free once a day, else for crystals while paid changes are left.</summary>
    public void ReqChangeScoutReward(kSCOUT_TYPE scoutType, Action? callBack)
    {
        if (Data.GetScoutData(scoutType) is not { } record)
            return;
        var next = (Network.GetCurrentUTCTime() + kONE_DAY_MS).ToString(CultureInfo.InvariantCulture);
        var free = Data.GetIsFreeChange(scoutType);
        var json = new JsonObject();
        var entry = new JsonObject();
        // A room without pick-up cards leaves both fields out, so its stored values are not
        // overwritten with 0.
        if (GetRewardCardIndex(scoutType, out var a, out var b))
            (entry["CARD_INDEX"], entry["CARD_INDEX_B"]) = (a, b);
        // Only a free change starts the one-day wait; a paid one leaves the running time alone.
        if (scoutType != kSCOUT_TYPE.Event && free)
            entry["LAST_CHARGE_DT"] = next;
        var item = new JsonObject();
        // The Event room pays in crystals even when a free change is reported.
        if (scoutType == kSCOUT_TYPE.Event || !free)
        {
            var price = Tables.GetValueData(Constants.kVALUE_CHANGE_PRICE);
            // The balance is not checked here. UIScoutStampPopup.OnShowPayPopup compares it with
            // the price before this is called.
            var owned = Data.GetUserItemCount(kITEM.Crystal);
            item.Put((int)kITEM.Crystal, Network.GetItemJson((int)kITEM.Crystal, owned - price, false, 0));
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.PayCurrency, (int)kITEM.Crystal, -price, owned, 1, 0);
        }
        // The stored count is cut to the cap before one is taken off: 12 with a cap of 10 becomes
        // 9. The caller has made sure that at least one is left.
        if (!free)
            entry["SCOUT_CHANGE_COUNT"] = Math.Min(record.SCOUT_CHANGE_COUNT, Tables.GetValueData(Constants.kVALUE_CHANGE_CAP)) - 1;
        json.Section("SCOUT").Put((int)scoutType, entry);
        if (item.Count > 0)
            json["ITEM"] = item;
        Network.ReqSetUserData(json, callBack);
    }
}
