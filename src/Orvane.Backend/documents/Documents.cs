namespace Orvane.Backend;

/// <summary>
/// The documents all users share. The database holds only what was uploaded; the rest comes from the content,
/// so a fresh database is seeded at no cost and an old one follows a newer game.
/// </summary>
sealed class Documents(Database database, BuiltContent content)
{
    public const string GamePlatform = "AOS";
    public const string PurchaseTables = "purchase";
    public static readonly string[] Platforms = [GamePlatform, "IOS"];

    Tables? tables;

    public Tables Tables => tables ??= new Tables(ReadTable);

    public JsonObject Platform(string platform) => Read($"platform/{platform}") as JsonObject ?? BuiltContent.Seed("platform");

    public JsonObject AllPlatforms() => new(Platforms.Select(name => KeyValuePair.Create<string, JsonNode?>(name, Platform(name))));

    public void SetPlatform(string platform, JsonObject block)
    {
        Write($"platform/{platform}", block);
        tables = null;
    }

    /// <summary>Notices by language and id.</summary>
    public JsonObject PatchNotices()
    {
        var notices = BuiltContent.Seed("patch-notices");
        foreach (var language in NamesUnder("notices/"))
            notices[language] = Read($"notices/{language}");
        return notices;
    }

    public void SetPatchNotices(string language, JsonObject notices) => Write($"notices/{language}", notices);

    /// <param name="set">A server version, or <see cref="PurchaseTables"/>.</param>
    public List<string> TableNames(string set) => NamesUnder($"tables/{set}/");

    public void SetTable(string set, string name, JsonNode rows)
    {
        Write($"tables/{set}/{name}", rows);
        tables = null;
    }

    public JsonObject DrawTally() => Read("draws") as JsonObject ?? [];

    public void SetDrawTally(JsonObject tally) => Write("draws", tally);

    /// <summary>A table uploaded for the newest released server version holds over the built one.</summary>
    JsonNode? ReadTable(string name)
    {
        var released = Platform(GamePlatform)["VERSION"].Entries().Where(version => version.Entry["STATE"].Text() == "Release");
        var serverVersion = released.Select(version => version.Entry["SERVER_VERSION"].AsLong()).DefaultIfEmpty().Max();
        return Read($"tables/{serverVersion}/{name}") ?? (content.Table(name) is { } built ? JsonNode.Parse(built) : null);
    }

    List<string> NamesUnder(string prefix) =>
        database.Texts("SELECT substr(name, length($1) + 1) FROM documents WHERE instr(name, $1) = 1 ORDER BY name", prefix);

    JsonNode? Read(string name) => database.Text("SELECT json FROM documents WHERE name = $1", name) is { } json ? JsonNode.Parse(json) : null;

    void Write(string name, JsonNode json) => database.Execute("REPLACE INTO documents VALUES ($1, $2)", name, json.ToJson());
}
