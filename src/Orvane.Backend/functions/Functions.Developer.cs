/*
 * Resolves a function name to a handler that reads or replaces the stored tables, platform blocks,
 * patch notices or draw tally. Call asks here before it tries anything else, and null sends the
 * name on to the other functions. Call also tests the developer flag and opens the transaction, so
 * the handlers do neither and only check their arguments.
 */
namespace Orvane.Backend;

// The functions behind the developer key. They answer during maintenance too: ending it is one of their jobs.
sealed partial class Functions
{
    Func<JsonObject, JsonObject>? DeveloperFunction(string name) => name switch
    {
        "get_user_scout_data" => _ => documents.DrawTally(),
        "uploadNoticeServerData" => UploadNotices,
        "checkServerData" => CheckTables,
        "uploadServerData" => arguments => UploadTables(Json.Key(arguments["SERVER_VERSION"].AsLong()), arguments),
        "uploadPurchaseServerData" => arguments => UploadTables(Documents.PurchaseTables, arguments),
        "onGetServerData" => _ => new JsonObject { ["PLATFORM"] = documents.AllPlatforms() },
        "uploadServerPlatformData" => UploadPlatform,
        _ => null,
    };

    static JsonObject Done() => new() { ["DATA"] = "Success" };

    JsonObject UploadNotices(JsonObject arguments)
    {
        documents.SetPatchNotices(PlainName(arguments["LANGUAGE"].Text()), ServerJson.ParseObject(arguments["PACKET"].Text()));
        return Done();
    }

    JsonObject CheckTables(JsonObject arguments)
    {
        var version = arguments["SERVER_VERSION"].AsLong();
        JsonArray names = [.. documents.TableNames(Json.Key(version)).Select(name => (JsonNode)name)];
        return new JsonObject { ["SERVER_VERSION"] = version, ["TABLE"] = names };
    }

    /// <summary>
    /// Both table uploads end here and differ only in the set: the key of a version number, or the
    /// fixed purchase set. A refusal at a later table also undoes those set before it, as they
    /// share one transaction.
    /// </summary>
    JsonObject UploadTables(string set, JsonObject arguments)
    {
        foreach (var (name, text) in arguments["TABLE"] as JsonObject ?? throw Refusal.BadRequest("TABLE must be an object."))
            documents.SetTable(set, PlainName(name), JsonNode.Parse(text.Text()) as JsonArray ?? throw Refusal.BadRequest($"{name} is no array."));
        return Done();
    }

    JsonObject UploadPlatform(JsonObject arguments)
    {
        var platform = arguments["PLATFORM"].Text();
        var block = ServerJson.ParseObject(arguments["DATA"].Text());
        // Gate.Check looks up the current pack version in VERSION, so a block without that object
        // is refused before it is stored.
        if (!Documents.Platforms.Contains(platform) || block["VERSION"] is not JsonObject)
            throw Refusal.BadRequest("PLATFORM must be AOS or IOS, and DATA must hold VERSION.");

        documents.SetPlatform(platform, block);
        return Done();
    }

    /// <summary>
    /// All is true for an empty string, so that case needs its own test. "CARD_INFO" passes; "a/b"
    /// and "a.b" do not.
    /// </summary>
    static string PlainName(string name) => name != "" && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
        ? name
        : throw Refusal.BadRequest("A name is made of letters, digits and '_'.");
}
