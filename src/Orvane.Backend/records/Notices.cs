namespace Orvane.Backend;

/// <summary>Notices are stored by type and key, and answered as one array for each type.</summary>
static class Notices
{
    public static readonly string NewMail = Json.Key((long)NoticeCodes.kTYPE.NewMail);

    /// <summary>The key of a type that holds one notice at a time.</summary>
    public const string OnlyKey = "0";

    static readonly string DailyFreeDraw = Json.Key((long)NoticeCodes.kTYPE.DailyFreeScout);
    static readonly string MissionComplete = Json.Key((long)NoticeCodes.kTYPE.CompelteMission);

    public static JsonArray ToAnswer(JsonNode? stored, Func<string, string, bool> include)
    {
        JsonArray answer = [];
        foreach (var (type, notices) in stored.Entries())
        {
            var wanted = notices.Entries().Where(notice => notice.Entry["INDEX"] is not null && include(type, notice.Key));
            JsonArray ofType = [.. wanted.Select(notice => notice.Entry.DeepClone())];
            if (ofType.Count > 0)
                answer.Add(ofType);
        }

        return answer;
    }

    /// <summary>The game shows a notice's banner once for each INDEX, so every mail brings its own.</summary>
    public static void AnnounceMail(UserRecord record, string mailId, long now) => record.Section("NOTICE").Child(NewMail)[OnlyKey] = new JsonObject
    {
        ["TYPE"] = ServerJson.AsNumber(NewMail),
        ["INDEX"] = mailId,
        ["IS_READ"] = false,
        ["DT"] = now,
        ["CREATE_DT"] = now,
    };

    /// <summary>The game raises these only while it has none, so yesterday's have to go.</summary>
    public static void DropDaily(UserRecord record)
    {
        record.Section("NOTICE").Remove(DailyFreeDraw);
        record.Section("NOTICE").Remove(MissionComplete);
    }
}
