namespace Orvane.Backend;

/// <summary>Gives a record whatever it lacks of a new account's, be it new, reset or wiped by a cheat.</summary>
static class NewAccount
{
    public static void FillIn(UserRecord record, Tables tables, long now)
    {
        var seed = BuiltContent.Seed("new-account");
        var defaults = seed["defaults"]!.AsObject();
        if (record["CREATE_DT"] is null)
        {
            record["CREATE_DT"] = now;
            Merge.Member(seed, "defaults", seed["gifts"]);
            SendWelcomeMails(record, now);
        }

        foreach (var (code, item) in defaults["ITEM"].Entries())
            CompleteItem(item, ServerJson.AsNumber(code)!.Value, record, tables, now);
        foreach (var (name, value) in defaults)
            FillMissing(record.With(name), name, value!);
    }

    static void CompleteItem(JsonObject item, long code, UserRecord record, Tables tables, long now)
    {
        item["ITEM_CODE"] = code;
        item["DT"] = now;
        foreach (var field in (string[])["TYPE", "USE", "KIND"])
            item[field] = tables.Item(code).Get(field).AsLong();
        if (code != MagicPoints.Code)
            return;

        var cap = tables.MaxMagicPoints(Math.Max(1, record["USER_LEVEL"].AsLong()));
        item["QTY"] = cap;
        item["MAX_CHARGE_QTY"] = cap;
        item["LAST_CHARGE_DT"] = now;
    }

    static void FillMissing(JsonObject parent, string key, JsonNode value)
    {
        if (value is JsonObject members)
        {
            foreach (var (name, member) in members)
                FillMissing(parent.Child(key), name, member!);
        }
        else if (parent[key] is null)
        {
            parent.PutInOrder(key, value.DeepClone());
        }
    }

    static void SendWelcomeMails(UserRecord record, long now)
    {
        const int FromServer = 2;

        // Ids are times, as in the game's own mails, so that the mails of a reset account are new ones to the device.
        var id = now - TimeSpan.MillisecondsPerSecond;
        foreach (var (_, mail) in BuiltContent.Seed("welcome-mails").Entries())
        {
            mail["MAIL_ID"] = --id;
            mail["TYPE"] = FromServer;
            mail["STDT"] = now;
            mail["EDDT"] = 0;

            // The mail box lets a mail go only once it is claimed or opened, and this one has nothing to claim.
            if (mail["REWARD"] is null)
                mail["OPEN_DT"] = now;
            record.Section("MAIL").PutInOrder(Json.Key(id), mail.DeepClone());
        }

        Notices.AnnounceMail(record, Json.Key(id), now);
    }
}
