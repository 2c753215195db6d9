/*
 * Builds the LOG section of a change before NetworkManager sends it. Each Insert method writes its
 * own members into an entry that AddEntry has appended, most of them through AddItemEntry, which
 * works out the quantities. The entries of one change share its JsonObject, and the first one also
 * marks the previous change's logs for removal. Quantities are read from the user data at the time
 * of the call, so log before the change is merged.
 */
namespace Orvane.Game;

/// <summary>Adds to a change's LOG section what moved, by how much and why. The server keeps only the last change's logs.</summary>
public sealed class UserLogManager : SingletonGameObject<UserLogManager>
{
    const int kMAX_LOGGED_SKILL_LEVEL = 10;

    /// <summary>
    /// Each entry starts with all of these as null, so a member that an Insert method writes
    /// belongs in this list too.
    /// </summary>
    static readonly string[] kMEMBERS =
    [
        "ITEM_CODE", "BEFORE_QTY", "AFTER_QTY", "QTY", "TYPE", "BEFORE_LEVEL", "AFTER_LEVEL", "BEFORE_TOTAL_QTY", "AFTER_TOTAL_QTY", "MAIL_ID",
        "INDEX", "CHAR_CODE", "PRE_ATTENDANCE_DT", "ATTENDANCE_DT", "YESTERDAY", "TODAY", "MAX_EXP",
    ];

    static readonly Dictionary<kSCOUT_TYPE, (UserData.Log.kTYPE Reward, UserData.Log.kTYPE Bonus)> kSCOUT_REASONS = new()
    {
        [kSCOUT_TYPE.Event] = (UserData.Log.kTYPE.ScoutEvent1Reward, UserData.Log.kTYPE.ScoutEvent1BonusReward),
        [kSCOUT_TYPE.Majorarcana] = (UserData.Log.kTYPE.ScoutMajorReward, UserData.Log.kTYPE.ScoutMajorBonusReward),
        [kSCOUT_TYPE.Minorarcana] = (UserData.Log.kTYPE.ScoutMinorReward, UserData.Log.kTYPE.ScoutMinorBonusReward),
        [kSCOUT_TYPE.Manaroom] = (UserData.Log.kTYPE.ScoutManaReward, UserData.Log.kTYPE.ScoutManaBonusReward),
        [kSCOUT_TYPE.Event2] = (UserData.Log.kTYPE.ScoutEvent2Reward, UserData.Log.kTYPE.ScoutEvent2BonusReward),
    };

    /// <param name="qty">The change for one unit; negative for a payment.</param>
    /// <param name="userQty">What the player held before.</param>
    public void InsertUserLog(JsonObject requestJson, UserData.Log.kTYPE type, int itemCode, int qty, int userQty, int count = 1, int stage = 0)
    {
        // With qty -50, count 3 and 200 held, the entry reads QTY -150 and AFTER_QTY 50.
        var entry = AddItemEntry(requestJson, type, itemCode, qty * count, userQty);
        if (stage != 0)
            entry["TYPE"] = $"{type}_{stage}";
    }

    public void InsertUserExpLog(
        JsonObject requestJson, UserData.Log.kTYPE type, int beforeExpQty, int beforeTotalExpQty, int beforeLevel,
        int afterExpQty, int afterTotalExpQty, int afterLevel, int charCode = 0)
    {
        var entry = AddEntry(requestJson, type);
        entry["BEFORE_QTY"] = beforeExpQty;
        entry["AFTER_QTY"] = afterExpQty;
        entry["QTY"] = afterExpQty - beforeExpQty;
        entry["BEFORE_LEVEL"] = beforeLevel;
        entry["AFTER_LEVEL"] = afterLevel;
        entry["BEFORE_TOTAL_QTY"] = beforeTotalExpQty;
        entry["AFTER_TOTAL_QTY"] = afterTotalExpQty;
        // For other types the argument is ignored and CHAR_CODE stays null.
        if (type == UserData.Log.kTYPE.GainFavorExp)
            entry["CHAR_CODE"] = charCode;
    }

    public void InsertUserMailLog(JsonObject requestJson, UserData.Log.kTYPE type, long mailID, int itemCode, int qty) =>
        AddItemEntry(requestJson, type, itemCode, qty, DataManager.Instance.GetUserItemCount(itemCode))["MAIL_ID"] = Json.Key(mailID);

    public void InsertCardSkillLevelUpLog(JsonObject requestJson, UserData.Log.kTYPE type, int cardIndex, int prevSkillLevel, int count)
    {
        var entry = AddEntry(requestJson, type);
        entry["QTY"] = count;
        entry["BEFORE_LEVEL"] = prevSkillLevel;
        // Only the logged level is capped: level 8 plus 5 logs 10, while QTY stays 5.
        entry["AFTER_LEVEL"] = Math.Min(prevSkillLevel + count, kMAX_LOGGED_SKILL_LEVEL);
        entry["INDEX"] = cardIndex;
    }

    public void InsertAttendanceUserLog(
        JsonObject requestJson, UserData.Log.kTYPE type, int itemCode, int qty, int userQty, long preDT, long dt, int day, int yesterDay)
    {
        var entry = AddItemEntry(requestJson, type, itemCode, qty, userQty);
        // Takes the member out altogether, so it is sent neither as a number nor as a null.
        entry.Remove("AFTER_QTY");
        entry["PRE_ATTENDANCE_DT"] = Json.Key(preDT);
        entry["ATTENDANCE_DT"] = Json.Key(dt);
        entry["YESTERDAY"] = yesterDay;
        entry["TODAY"] = day;
    }

    public void InsertScoutLog(JsonObject requestJson, kSCOUT_TYPE scoutType, int itemCode, int itemQty, int userQty)
    {
        // A scout type missing from the table logs nothing.
        if (kSCOUT_REASONS.TryGetValue(scoutType, out var reasons))
            InsertUserLog(requestJson, reasons.Reward, itemCode, itemQty, userQty);
    }

    public void InsertScoutBonusLog(JsonObject requestJson, kSCOUT_TYPE scoutType, int itemCode, int itemQty, int userQty)
    {
        if (kSCOUT_REASONS.TryGetValue(scoutType, out var reasons))
            InsertUserLog(requestJson, reasons.Bonus, itemCode, itemQty, userQty);
    }

    static JsonObject AddItemEntry(JsonObject requestJson, UserData.Log.kTYPE type, int itemCode, int change, int userQty)
    {
        var code = NetworkManager.GetStoredItemCode(itemCode);
        // userQty counts the item the caller named. When that item is stored under another code,
        // the count held under that code is read instead, so that BEFORE_QTY and AFTER_QTY
        // describe the logged item.
        var before = code == itemCode ? userQty : DataManager.Instance.GetUserItemCount(code);
        return AddEntry(requestJson, type).Put("ITEM_CODE", code).Put("BEFORE_QTY", before).Put("AFTER_QTY", before + change).Put("QTY", change);
    }

    static JsonObject AddEntry(JsonObject requestJson, UserData.Log.kTYPE type)
    {
        if (requestJson["LOG"] is not JsonObject logs)
        {
            // The nulls remove the last change's logs from the server.
            var previous = DataManager.Instance.UserData.LOG;
            requestJson["LOG"] = logs = [];
            for (var i = 0; i < previous.Count; i++)
                logs.Put(i, null);
            // Emptied at once, so a second change built before the answer arrives does not send
            // the same nulls again.
            previous.Clear();
        }

        // The nulls clear members that an older log left under the same key; TYPE then overwrites
        // its own null.
        var entry = new JsonObject(kMEMBERS.Select(name => KeyValuePair.Create<string, JsonNode?>(name, null))) { ["TYPE"] = type.ToString() };
        // The key is the number of real entries so far, nulls not counted. After three old logs
        // the section holds nulls at 0, 1 and 2; the first new entry replaces the null at 0, the
        // next the one at 1, and the null at 2 still removes the third.
        logs.Put(logs.Objects().Count(), entry);
        return entry;
    }
}
