/*
 * Gives server tests a game server over a temporary folder that holds one zip of small JSON
 * tables. The constructor writes the zip and only then starts the server. Stranger, Guest and
 * Player build on one another: a client, a client signed in, and one that has also asked for its
 * user data. The server's clock reads Now at each call, so a test moves time by setting that
 * property.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Orvane.Backend;
using Orvane.Dev;

namespace Orvane.Tests.Backend;

/// <summary>A server on a fresh profile, with a few table rows and a clock that the test sets.</summary>
public abstract class ServerFixture : IDisposable
{
    protected const long Minute = TimeSpan.MillisecondsPerMinute;
    protected const long Hour = TimeSpan.MillisecondsPerHour;

    static readonly Dictionary<string, string> Tables = new()
    {
        ["VALUE"] = """[{"INDEX":800010,"VALUE":300}]""",
        ["LEVEL"] = """[{"LV":1,"MAX_MP":20}]""",
        ["ITEM"] = """[{"INDEX":104,"TYPE":4,"USE":4},{"INDEX":125218,"TYPE":8}]""",
        ["CARD_INFO"] = """[{"INDEX":200001,"RANK":{"RARITY":3}}]""",
        ["EVENT_CALENDAR"] = """[{"KEY_INDEX":3,"COUNT":4}]""",
    };

    protected ServerFixture()
    {
        Directory.CreateDirectory(Path.Combine(Folder, "packs"));
        // The block closes the archive before Start runs, because a zip's directory is written
        // only on disposal.
        using (var pack = ZipFile.Open(Path.Combine(Folder, "packs", "scripts"), ZipArchiveMode.Create))
        {
            foreach (var (name, rows) in Tables)
            {
                // An archive in Create mode allows one open entry at a time, so each writer is
                // disposed before the next pass.
                using var writer = new StreamWriter(pack.CreateEntry($"Scripts/{name}.json").Open());
                writer.Write(rows);
            }
        }

        Server = Start();
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the folder and Now are ready when
    /// the server starts.
    /// </summary>
    protected string Folder { get; } = Directory.CreateTempSubdirectory("lanternfall-server").FullName;
    protected GameServer Server { get; set; }
    /// <summary>
    /// Unix milliseconds, starting at noon UTC, so a shift of under twelve hours either way stays
    /// on the same UTC day.
    /// </summary>
    protected long Now { get; set; } = new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    public void Dispose()
    {
        // The server goes first, so that it is no longer running on the folder when that is
        // deleted.
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// The actual node is written out and parsed again, so both sides are compared as parsed JSON
    /// whatever types built them.
    /// </summary>
    protected static void AssertJson(string expected, JsonNode? actual) =>
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(actual.ToJson())), $"{actual.ToJson()} is not {expected}");

    protected static async Task AssertError(int code, Task<JsonObject> call) => Assert.Equal(code, (await call)["ERROR"].AsInt());

    /// <summary>
    /// Dispose ends only the server held in Server, so a test that starts another has to store it
    /// there or dispose of it itself.
    /// </summary>
    protected GameServer Start() => new(Folder, Folder, new SetClock(this));

    protected ServerClient Stranger() => new(ServerClient.Embedded(Server));

    protected Task<ServerClient> Guest() => Stranger().SignInAsync();

    protected async Task<ServerClient> Player()
    {
        var player = await Guest();
        await LogIn(player);
        return player;
    }

    /// <summary>
    /// The zone is in milliseconds and shifts only the time the client claims: 9 * Hour sends a
    /// local time nine hours ahead of the server's clock.
    /// </summary>
    protected Task<JsonObject> LogIn(ServerClient player, long zone = 0) => player.CallAsync("get_user_dataV6", ("LOCAL_DT", $"{Now + zone}"));

    protected JsonObject Stored(ServerClient player) => Server.ReadRecord(player.UserId);

    sealed class SetClock(ServerFixture fixture) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(fixture.Now);
    }
}
