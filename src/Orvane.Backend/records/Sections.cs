namespace Orvane.Backend;

/// <summary>The shape of the user record, as far as the server has to know it.</summary>
static class Sections
{
    /// <summary>Sections of entries, each with the field that repeats an entry's key. The game matches entries by that field.</summary>
    public static readonly IReadOnlyDictionary<string, string> KeyFields = new Dictionary<string, string>
    {
        ["ITEM"] = "ITEM_CODE",
        ["CHARACTER"] = "CODE",
        ["MAIL"] = "MAIL_ID",
        ["ATTENDANCE"] = "TYPE",
        ["PURCHASE_BASE"] = "SHOP_INDEX",
        ["ADS_SHOP"] = "INDEX",
        ["CALL"] = "INDEX",
        ["CARD"] = "INDEX",
        ["DIARY"] = "INDEX",
        ["DIARY_STORY"] = "INDEX",
        ["FLASH_SALE"] = "INDEX",
        ["FLOOR"] = "INDEX",
        ["MISSION"] = "INDEX",
        ["MISSION_BONUS"] = "INDEX",
        ["MISSION_GROUP"] = "INDEX",
        ["MISSION_V2"] = "INDEX",
        ["SCOUT"] = "INDEX",
        ["STORY"] = "INDEX",
        ["SUBSCRIPTION"] = "INDEX",
        ["TALK"] = "INDEX",
        ["TUTORIAL_REWARD_LOG"] = "INDEX",
        ["USER_ICON"] = "INDEX",
        ["VISIT"] = "INDEX",
        ["VISIT_STORY"] = "INDEX",
    };

    /// <summary>Members of an answer that are the server's own. Stored, they would come back at every login.</summary>
    public static bool IsReserved(string name) => name is "DT" or "ERROR" or "ACK" or "PATCH_NOTICE";
}
