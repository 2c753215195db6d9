namespace Orvane.Backend;

// What whoever runs the server can do directly. None of it is reachable through a request.
public sealed partial class GameServer
{
    /// <summary>Opens the developer functions. Made on first use and kept in a file that only its owner can read.</summary>
    public string DeveloperKey => developerKey.Value;

    public string DeveloperKeyFile => developerKey.File;

    /// <summary>The user who signed in last, or null. With one player on the server, that is the player.</summary>
    public string? LatestUserId => database.Transact(accounts.LatestUserId);

    /// <summary>A copy of the record as it is stored.</summary>
    public JsonObject ReadRecord(string userId) => database.Transact(() => new UserRecord(database, userId).ToJson());

    /// <summary>The stored record in the form of a login's answer, which counts nothing here: its notices as one array for each type.</summary>
    public JsonObject ReadRecordAsAnswered(string userId) => database.Transact(() =>
    {
        var record = new UserRecord(database, userId);
        var answer = record.ToJson();
        answer["NOTICE"] = Notices.ToAnswer(record["NOTICE"], (_, _) => true);
        return Kinds.Typed(answer);
    });

    /// <summary>Changes the stored record. A user who has never logged in gets a new account's record first.</summary>
    public void EditRecord(string userId, Action<JsonObject> edit) => database.Transact(() =>
    {
        var record = new UserRecord(database, userId);
        NewAccount.FillIn(record, documents.Tables, Clock.Now());
        var json = record.ToJson();
        edit(json);
        record.ReplaceWith(Kinds.Typed(json));
        record.Save();
    });

    public void SetBarred(string userId, bool barred) => database.Transact(() => accounts.SetBarred(userId, barred));

    /// <summary>Changes the block of the platform document that the game reads.</summary>
    public void EditPlatform(Action<JsonObject> edit) => database.Transact(() =>
    {
        var block = documents.Platform(Documents.GamePlatform);
        edit(block);
        documents.SetPlatform(Documents.GamePlatform, block);
    });

    public void SetMaintenance(DateTimeOffset start, DateTimeOffset end) => EditPlatform(block => block["CHECK_SERVER"] = new JsonObject
    {
        ["TYPE"] = Gate.Closed,
        ["STDT"] = start.ToUnixTimeMilliseconds(),
        ["EDDT"] = end.ToUnixTimeMilliseconds(),
    });
}
