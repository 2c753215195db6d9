/*
 * Tests what the server refuses and what a refusal leaves behind: wrong tokens, malformed or
 * oversized bodies, paths outside the packs, closed or outdated clients, unproven restores and
 * damaged databases. The tests share the Server, profile Folder and clock Now of ServerFixture,
 * and move Now by hand where time matters. Calls go through test players, straight into
 * HandleAsync, or over a real loopback connection where the transport itself is tested. A refusal
 * is often followed by a look at the stored data, since an error code alone does not show that
 * nothing changed.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Orvane.Backend;
using Orvane.Dev;

namespace Orvane.Tests.Backend;

public sealed class AccessTests : ServerFixture
{
    const string Rename = """{"NAME":"Mallory"}""";

    [Fact]
    public async Task BadCallsAreRefusedAndStoreNothing()
    {
        var player = await Player();
        var before = Stored(player).ToJson();
        // The intruder's token is genuine but belongs to another account than the id it now
        // claims.
        var intruder = await Guest();
        intruder.UserId = player.UserId;

        foreach (var token in new[] { intruder.Token, "forged", null })
        {
            intruder.Token = token;
            await AssertError(ErrorCode.NotAllowed, intruder.StoreAsync(Rename));
            // The same three values are tried as a developer key, which must not open a developer
            // call either.
            intruder.DeveloperKey = token;
            await AssertError(ErrorCode.NotAllowed, intruder.CallAsync("onGetServerData"));
        }

        // The cases cover cut-off JSON, a list for an object, a slash in a name, a repeated name,
        // a lone surrogate, nesting 100 deep, a packet over the size limit, numbers outside long,
        // a fraction, and a word where a number belongs.
        string[] packets =
        [
            """{"NAME":"Mallory",""", "[1]", """{"NAME":"Mallory","ITEM/100":1}""",
            """{"NAME":"a","NAME":"b"}""", """{"NAME":"Mallory","X":"\ud800"}""",
            string.Concat(Enumerable.Repeat("""{"A":""", 100)) + "1" + new string('}', 100),
            $$"""{"NAME":"{{new string('x', Request.MaxBytes)}}"}""",
            """{"ITEM":{"100":{"ITEM_CODE":100,"QTY":1e400}}}""", """{"ITEM":{"100":{"ITEM_CODE":100,"QTY":9223372036854775808}}}""",
            """{"ITEM":{"100":{"ITEM_CODE":100,"QTY":"-9223372036854775809"}}}""", """{"ITEM":{"100":{"QTY":1.5}}}""",
            """{"CONNECT_COUNT":"many"}""", """{"MISSION_V2":{"7":{"COUNT":[1e19]}}}""",
        ];
        foreach (var packet in packets)
            await AssertError(ErrorCode.Unknown, player.StoreAsync(packet));

        // Several packets pair a valid NAME with the bad part, so a half-applied change would show
        // here.
        Assert.Equal(before, Stored(player).ToJson());
        // The plain rename succeeds for the same player, so the refusals above were due to the
        // packets.
        Assert.Equal("Mallory", (await player.StoreAsync(Rename))["NAME"].AsText());
        // These lie just inside the rules: long.MaxValue is one less than the refused
        // 9223372036854775808, "2" is a number as text, and 3.0 is whole although written with a
        // point.
        var largest = await player.StoreAsync("""{"ITEM":{"100":{"ITEM_CODE":100,"QTY":9223372036854775807,"IAP_QTY":"2","MAX_CHARGE_QTY":3.0}}}""");
        Assert.Equal(long.MaxValue, largest["ITEM"]!["100"]!["QTY"].AsLong());
    }

    [Fact]
    public async Task InvalidTextIsBadInputAndNoFailure()
    {
        var player = await Player();
        var packet = $$"""{"UUID":"{{player.UserId}}","CLIENT_VERSION":54,"PROJECT_VERSION":"v1_0_0","PACKET":"{\"NAME\":\"Mallory\"}","X":"?"}""";
        // 0xC3 opens a two-byte UTF-8 sequence, but the closing quote follows it, so the bytes
        // cannot be decoded.
        var broken = Encoding.UTF8.GetBytes(packet).Select(b => b == (byte)'?' ? (byte)0xC3 : b).ToArray();
        foreach (var path in new[] { "/functions/set_user_dataV5_redis", "/auth/guest", "/offerwall/ConfirmReward" })
        {
            var answer = await Server.HandleAsync(new Request("POST", path, broken) { Token = player.Token });
            Assert.Equal((400, "The text is not valid UTF-8."), (answer.Status, JsonNode.Parse(answer.Body)!["MESSAGE"].AsText()));
        }

        // The undecodable byte sits in X, apart from the PACKET, whose rename must be dropped all
        // the same.
        Assert.NotEqual("Mallory", Stored(player)["NAME"].AsText());
    }

    /// <summary>A body over the limit is refused before it is read, whether its length is announced or not.</summary>
    [Fact]
    public async Task AnOversizedBodyIsRefusedUnread()
    {
        await using var host = await HttpHost.StartAsync(Server, new IPEndPoint(IPAddress.Loopback, 0));
        using var http = new HttpClient { BaseAddress = host.Address };
        const long Size = 30 << 20;
        // Even-numbered bodies announce their length and odd ones do not, which gives eight of
        // each, all sent at once.
        var bodies = Enumerable.Range(0, 16).Select(i => new EndlessContent(Size, announced: i % 2 == 0)).ToList();

        var statuses = await Task.WhenAll(bodies.Select(async body =>
        {
            try
            {
                using var answer = await http.PostAsync("functions/set_user_dataV5_redis", body);
                return (int)answer.StatusCode;
            }
            catch (HttpRequestException)
            {
                // The server closes a connection whose body it will not read; the client may notice that before the answer.
                return 0;
            }
        }));

        Assert.All(statuses, status => Assert.True(status is 413 or 0, $"status {status}"));
        // What the sender got out before the refusal includes what the loopback's buffers took, several megabytes on a busy machine;
        // a server that read the body would have taken all of it.
        Assert.All(bodies, body => Assert.True(body.Sent < Size / 2, $"{body.Sent} bytes were taken of {Size}"));

        // Announced, it is answered before a byte of it has come.
        using var socket = new System.Net.Sockets.TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, host.Address.Port);
        var stream = socket.GetStream();
        // The request is written by hand so that the headers go out with no body behind them.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"POST /functions/set_user_dataV5_redis HTTP/1.1\r\nHost: a\r\nContent-Length: {Size}\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        Assert.Equal("HTTP/1.1 413 Payload Too Large", await reader.ReadLineAsync());
    }

    /// <summary>Zeros, written only as fast as the reader takes them.</summary>
    sealed class EndlessContent(long size, bool announced) : HttpContent
    {
        public long Sent { get; private set; }

        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            var chunk = new byte[64 << 10];
            while (Sent < size)
            {
                // Sent grows only once a write has completed. The full 30 MiB is 480 chunks of 64
                // KiB, and the test demands fewer than 240.
                await stream.WriteAsync(chunk);
                Sent += chunk.Length;
            }
        }

        /// <summary>
        /// On false, HttpClient ignores the length and sends the body chunked, without a
        /// Content-Length.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = size;
            return announced;
        }
    }

    /// <summary>
    /// A well-formed name without a file gives 404, while a path that climbs or starts at the root
    /// gives 400, also when its slashes are written as %2F. The database named here does exist in
    /// the profile.
    /// </summary>
    [Theory]
    [InlineData("/packs/AOS/1/scripts", 200)]
    [InlineData("/packs/AOS/1/missing", 404)]
    [InlineData("/packs/AOS/1/../server/game.db", 400)]
    [InlineData("/packs/AOS/1/..%2Fserver%2Fgame.db", 400)]
    [InlineData("/packs/AOS/1/%2Fetc%2Fpasswd", 400)]
    public async Task OnlyPackFilesAreServed(string path, int status) =>
        Assert.Equal(status, (await Server.HandleAsync(new Request("GET", path, []))).Status);

    [Fact]
    public async Task ThePlatformDocumentTurnsClientsAway()
    {
        var player = await Player();
        await AssertError(ErrorCode.PacksOutOfDate, player.CallAsync("get_server_dataV3", ("CLIENT_BUNDLE_VERSION", 7)));
        await AssertError(ErrorCode.ClientTooOld, player.CallAsync("get_server_dataV3", ("CLIENT_VERSION", 53)));

        var developer = Stranger();
        developer.DeveloperKey = Server.DeveloperKey;
        // The closure runs from now for one hour. The space between the last two braces is needed,
        // as a pair of them would be read as interpolation syntax in a $$ string.
        var closed = $$"""{"VERSION":{},"CHECK_SERVER":{"TYPE":"2","STDT":"{{Now}}","EDDT":"{{Now + Hour}}"} }""";
        await developer.CallAsync("uploadServerPlatformData", ("PLATFORM", "AOS"), ("DATA", closed));
        var refusal = await player.StoreAsync(Rename);
        Assert.Equal((ErrorCode.Maintenance, Now + Hour), (refusal["ERROR"].AsInt(), refusal["EDDT"].AsLong()));
        // The developer key is still answered during the closure, and the document comes back as
        // it was uploaded.
        AssertJson(closed, (await developer.PostAsync("functions/onGetServerData", ""))["PLATFORM"]!["AOS"]);

        // Two hours on, the closure is over and the login succeeds, so the refusal after SetBarred
        // can only come from the bar.
        Now += 2 * Hour;
        await AssertError(0, LogIn(player));
        Server.SetBarred(player.UserId, true);
        await AssertError(ErrorCode.Barred, LogIn(player));
    }

    [Fact]
    public async Task ALinkedAccountKeepsItsIdAndIsRestoredOnce()
    {
        var (source, heir) = (await Player(), await Player());
        await source.StoreAsync("""{"NAME":"Rowan"}""");
        Task<JsonObject> Restore(string id, string credential = "") => heir.CallAsync("onRestoreAccount", ("TARGET_UUID", id), ("CREDENTIAL", credential));
        // A stranger signs in each time, and the first use of a name registers it with the
        // passphrase given.
        Task<JsonObject> Credential(string passphrase, string name = "rowan") =>
            Stranger().PostAsync("auth/credential", $$"""{"PROVIDER":"facebook.com","NAME":"{{name}}","PASSPHRASE":"{{passphrase}}"}""");
        // Without a link there are two refusals: the heir's own id and a malformed one count as
        // unknown, while another existing account is reported as not linked.
        await AssertError(ErrorCode.RestoreUnknown, Restore(heir.UserId));
        await AssertError(ErrorCode.RestoreUnknown, Restore("../nobody"));
        await AssertError(ErrorCode.RestoreNotLinked, Restore(source.UserId));

        var credential = await Credential("paper moon");
        await source.PostAsync("auth/link", credential.ToJson());
        // The credential is tied to the source by now, so a second account cannot link it.
        await AssertError(ErrorCode.NotAllowed, heir.PostAsync("auth/link", credential.ToJson()));
        await AssertError(ErrorCode.NotAllowed, Credential("paper sun"));
        Assert.Equal(source.UserId, (await Stranger().SignInAsync("provider", await Credential("paper moon"))).UserId);

        // Knowing the id is not enough: the restore shows a sign-in to that account, and a refused one uses nothing up.
        var heirs = await Credential("ink well", "heir");
        await heir.PostAsync("auth/link", heirs.ToJson());
        // This proof is fetched before the clock moves on a day, so in the loop below it is the
        // right account's but too old. The heir's credential there is genuine but belongs to the
        // wrong account.
        var proof = (await Credential("paper moon"))["CREDENTIAL"].AsText();
        Now += TimeSpan.MillisecondsPerDay;
        foreach (var wrong in new[] { "", "forged", heirs["CREDENTIAL"].AsText(), proof })
            await AssertError(ErrorCode.RestoreNotProven, Restore(source.UserId, wrong));

        var original = Stored(source).ToJson();
        // If the two records were equal already, the comparison after the restore would prove
        // nothing.
        Assert.NotEqual(original, Stored(heir).ToJson());
        proof = (await Credential("paper moon"))["CREDENTIAL"].AsText();
        Assert.Equal("Success", (await Restore(source.UserId, proof))["DATA"].AsText());
        AssertJson(original, Stored(heir));
        // The restore copies: the source keeps its record.
        AssertJson(original, Stored(source));
        await AssertError(ErrorCode.RestoreUsed, Restore(source.UserId, proof));

        Server.Dispose();
        // Latin-1 turns each byte into one character, so plain text can be searched for in a
        // binary file. The server is disposed first to let go of the database.
        var file = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(Folder, "server", "game.db")));
        Assert.All(["paper moon", source.Token!, credential["CREDENTIAL"].AsText()], secret => Assert.DoesNotContain(secret, file));
    }

    [Fact]
    public async Task AFinishedOfferPaysOnce()
    {
        var device = Stranger();
        const string Body = """{"IDAD":"d1","Index":"1"}""";
        // Offer 2 is finished without having been started, so it must not appear among the rewards
        // below.
        await device.Http.GetStringAsync("offerwall/finish/d1/game/en/2");
        await device.Http.GetStringAsync("offerwall/start/d1/game/en/1");
        await device.Http.GetStringAsync("offerwall/finish/d1/game/en/1");

        AssertJson("""{"Result":0,"Index":[1]}""", await device.PostAsync("offerwall/ConfirmReward", Body));
        AssertJson("""{"Result":0,"Price":30}""", await device.PostAsync("offerwall/GetRewardPrice", Body));
        // The first call paid 30 and used the reward up; asking again pays 0, and the offer is no
        // longer listed.
        AssertJson("""{"Result":0,"Price":0}""", await device.PostAsync("offerwall/GetRewardPrice", Body));
        AssertJson("""{"Result":0,"Index":[]}""", await device.PostAsync("offerwall/ConfirmReward", Body));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(9000)]
    public async Task ADamagedDatabaseIsReportedAndLeftAlone(int keptBytes)
    {
        await Player();
        Server.Dispose();
        var file = Path.Combine(Folder, "server", "game.db");
        // The file keeps its first 0, 50 or 9000 bytes; the range would throw if it were shorter
        // than that.
        var damaged = File.ReadAllBytes(file)[..keptBytes];
        File.WriteAllBytes(file, damaged);

        Assert.Contains("damaged", Assert.Throws<ServerStartException>(Start).Message);
        // A start that wrote a new database here would destroy what might still be recovered.
        Assert.Equal(damaged, File.ReadAllBytes(file));
    }

    [Fact]
    public async Task AProfileHasOneServerAtATimeAndOutlivesIt()
    {
        var player = await Player();
        await player.StoreAsync(Rename);
        // The fixture's own server is still running on this profile, so a second one must not
        // start.
        Assert.Contains("already using", Assert.Throws<ServerStartException>(Start).Message);

        Server.Dispose();
        Server = Start();
        await using var host = await HttpHost.StartAsync(Server, new IPEndPoint(IPAddress.Loopback, 0));
        player.Http = new HttpClient { BaseAddress = host.Address };

        // The token from the first server still leads to the same account, so this guest call
        // makes no new one.
        Assert.Equal(player.UserId, (await player.PostAsync("auth/guest", ""))["UUID"].AsText());
        Assert.Equal("Mallory", (await LogIn(player))["NAME"].AsText());
    }
}
