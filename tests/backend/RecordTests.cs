/*
 * Tests how the server merges a change into a player's record, what it answers, and what time does
 * to the record. Changes go in through StoreAsync, and the tests compare the answer or the next
 * login with the record that Stored reads from the server. Time comes from the fixture's clock
 * Now, which moves only when a test moves it, so stamps and recharges can be checked exactly.
 */
namespace Orvane.Tests.Backend;

public sealed class RecordTests : ServerFixture
{
    /// <summary>
    /// The texts are the record before, the change, the section as stored and the section as
    /// answered; a null answer means the same as stored. In the STORY case the list [3] replaces
    /// [1,2] whole, the null removes X, and the empty entry 2 leaves nothing. LOG entries are
    /// replaced instead of merged: the old A and the entry 1 are gone.
    /// </summary>
    [Theory]
    // An entry comes back whole, with its key field and without the section's stamp.
    [InlineData("""{"SCOUT":{"5":{"A":1,"B":0}}}""", """{"SCOUT":{"5":{"A":2},"DT":9}}""", """{"5":{"A":2,"B":0,"INDEX":5}}""", null)]
    [InlineData("""{"STORY":{"1":{"L":[1,2],"X":1}}}""", """{"STORY":{"1":{"L":[3],"X":null},"2":{}}}""", """{"1":{"L":[3],"INDEX":1}}""", null)]
    [InlineData("""{"LOBBY_AD_DATA":{"COUNT":2,"DT":5}}""", """{"LOBBY_AD_DATA":{"DT":6}}""", """{"COUNT":2,"DT":6}""", null)]
    [InlineData("""{"LOG":{"0":{"A":1},"1":{"A":2}}}""", """{"LOG":{"0":{"B":1,"C":null}}}""", """{"0":{"B":1}}""", null)]
    [InlineData("""{"STEP_ACTIVE":{"INDEX":1,"AMPLIFICATION":{"2":2.5}}}""", """{"STEP_ACTIVE":{"AMPLIFICATION":{"3":3.5}}}""",
        """{"INDEX":1,"AMPLIFICATION":{"3":3.5}}""", null)]
    // Cards and team names come back as they were sent.
    [InlineData("""{"CARD":{"7":{"T":{"0":false,"1":false}}}}""", """{"CARD":{"7":{"T":{"1":true}}}}""",
        """{"7":{"T":{"0":false,"1":true},"INDEX":7}}""", """{"7":{"T":{"1":true},"INDEX":7}}""")]
    [InlineData("""{"TEAM_NAME":{"0":"a","1":"b"}}""", """{"TEAM_NAME":{"1":"c"}}""", """{"0":"a","1":"c"}""", """{"1":"c"}""")]
    // Removals.
    [InlineData("""{"CARD":{"7":{"LEVEL":1}}}""", """{"CARD":0}""", "null", null)]
    [InlineData("""{"CARD":{"7":{"LEVEL":1}}}""", """{"CARD":{"7":null}}""", "null", null)]
    [InlineData("""{"ATTENDANCE":{"1":{"DAY":1}}}""", """{"ATTENDANCE":{"1":null}}""", "null", """{"1":null}""")]
    [InlineData("""{"VISIT":{"4":{"MEMBER":{"Vega":{"CODE":4}}}}}""", """{"VISIT":{"4":{"MEMBER":null}}}""",
        """{"4":{"INDEX":4}}""", """{"4":{"INDEX":4,"MEMBER":[]}}""")]
    // What only the server adds.
    [InlineData("{}", """{"ITEM":{"125218":{"QTY":1}}}""", """{"125218":{"QTY":1,"ITEM_CODE":125218,"IS_NEW":true}}""", null)]
    [InlineData("{}", """{"MISSION_V2":{"1":{"CREATE_DT":"5","TAP":3},"2":{"CREATE_DT":"5","TAP":0}}}""",
        """{"1":{"CREATE_DT":5,"TAP":3,"INDEX":1,"EVENT_SEASON":5},"2":{"CREATE_DT":5,"TAP":0,"INDEX":2}}""", null)]
    // Each member in the kind that the game reads: decimal text as a number, but a costume's name as text.
    [InlineData("{}", """{"CHARACTER":{"2":{"CODE":"2","USE_COSTUME":3,"FAVOR_DT":"-7","RATE":"0.5"}}}""",
        """{"2":{"CODE":2,"USE_COSTUME":"3","FAVOR_DT":-7,"RATE":"0.5"}}""", null)]
    public async Task AChangeIsMergedAndAnswered(string earlier, string change, string stored, string? answered)
    {
        var player = await Guest();
        // Single throws if a case changes more than one section, since only one is compared.
        var section = Json.Parse(change).Members().Single().Key;
        await player.StoreAsync(earlier);

        var answer = await player.StoreAsync(change);

        // A removed section is expected as null, which is also what the indexer gives for a member
        // that is not there.
        AssertJson(stored, Stored(player)[section]);
        AssertJson(answered ?? stored, answer[section]);
        // The game's clock goes on from the login's time; only the login answers with the server's.
        Assert.False(answer.ContainsKey("DT"));
    }

    [Fact]
    public async Task ALoginAnswersListsInKeyOrderAndNoneOfTheClientsReservedMembers()
    {
        var player = await Player();
        // The names arrive as 10, 2 and later 0. Text order would give 0, 10, 2, so only numeric
        // order yields a, b, c. DT and ERROR are names the server uses in its own answers, and the
        // client's values must not come back in them.
        await player.StoreAsync("""{"TEAM_NAME":{"10":"c","2":"b"},"DT":"1","ERROR":1002,"PURCHASE":{"9":{"123":"receipt"}}}""");
        await player.StoreAsync("""{"TEAM_NAME":{"0":"a"}}""");

        var record = await LogIn(player);

        Assert.Equal(["a", "b", "c"], record["TEAM_NAME"].Members().Select(name => name.Value.AsText()));
        Assert.Equal((Now, false), (record["DT"].AsLong(), record.ContainsKey("ERROR")));
        AssertJson("""{"9":{"123":"receipt"}}""", record["PURCHASE"]);
    }

    [Fact]
    public async Task AChangeResentAfterALostAnswerCountsOnce()
    {
        const string Change = """
            {"ITEM":{"104":{"QTY":5}},"MAIL":{"77":{"TYPE":4}},"NOTICE":{"2":{"7":{"INDEX":"7","DT":1}}},
             "LOG":{"0":{"TYPE":"ScoutMajorReward","ITEM_CODE":200001}}}
            """;
        var player = await Player();
        // The change is stored and only its answer is lost, as the notice found in the record
        // shows.
        Server.Faults.DropAnswer();
        await Assert.ThrowsAsync<HttpRequestException>(() => player.StoreAsync(Change));
        var once = Stored(player);
        Assert.Equal(Now, once["NOTICE"]!["2"]!["7"]!["CREATE_DT"].AsLong());

        // With the clock moved on, an entry stamped a second time would differ from the first
        // copy.
        Now += Minute;
        var answer = await player.StoreAsync(Change);

        AssertJson(once.ToJson(), Stored(player));
        // The repeat is answered in full although it changes nothing.
        Assert.Equal(["7", "77"], answer["NOTICE"].Members().Select(type => type.Value![0]!["INDEX"].AsText()));
        player.DeveloperKey = Server.DeveloperKey;
        // The log entry was sent twice but is counted as one scout.
        AssertJson("""{"305021":{"2027-3-10":{"SCOUT_COUNT":1,"SSR_COUNT":1,"UR_COUNT":0}}}""", await player.CallAsync("get_user_scout_data"));
    }

    /// <summary>
    /// The last number is the charge stamp in minutes after the spending. One point returns in 5
    /// minutes up to a cap of 20: after 12 minutes two points are back, stamped at minute 10, so
    /// the odd 2 minutes still count. At the cap the stamp is the present, minute 500. With 35 left
    /// the amount never fell below the cap, and the stamp stays at -60, an hour before the
    /// spending.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 10, 0)]
    [InlineData(10, 12, 12, 10)]
    [InlineData(10, 500, 20, 500)]
    [InlineData(35, 500, 35, -60)]
    public async Task MagicPointsReturnFromWhenTheyFellBelowTheCap(int left, int minutes, int expected, int lastChargeMinute)
    {
        var player = await Player();
        // This hour at full points must not count. Reckoned from the old stamp, 4 minutes after
        // the spending would already be worth 12 points.
        var spentAt = Now += Hour;
        await player.StoreAsync($$"""{"ITEM":{"104":{"QTY":{{left}} } } }""");

        Now += minutes * Minute;
        var item = (await player.CallAsync("item_chargeV2", ("PACKET", """{"ITEM_CODE":104}""")))["ITEM"]!["104"]!;

        Assert.Equal((expected, spentAt + lastChargeMinute * Minute), (item["QTY"].AsInt(), item["LAST_CHARGE_DT"].AsLong()));
    }

    [Fact]
    public async Task OnlyALocalDaysFirstLoginStartsTheDay()
    {
        const long Zone = 9 * Hour;
        const string Played = """
            {"VISIT_REWARD_COUNT":3,"SOS_ACTIVE":{"IS_PLAY_FIRST":true},"SUBSCRIPTION":{"8":{"IS_CLEAR":true}},"NOTICE":{"1":{"0":{"INDEX":"1"}}}}
            """;
        var player = await Guest();
        // A zone that is two minutes off still comes out as 9 whole hours.
        Assert.Equal(9, (await LogIn(player, Zone + 2 * Minute))["GMT"].AsDouble());
        await player.StoreAsync(Played);

        // From 21:00 local time: 23:00, then 01:00 on the next day, then two days on.
        foreach (var (hours, isFirst, day, streak) in new[] { (2, false, 1, 1), (2, true, 2, 2), (48, true, 3, 1) })
        {
            Now += hours * Hour;
            var record = await LogIn(player, Zone);
            Assert.Equal(isFirst, record["IS_DAILY_FIRST_CONNECT"].AsBool());
            // CONNECT_DAY counts days with a login, so the two-day gap adds only one, while the
            // streak starts again at 1.
            Assert.Equal((day, streak), (record["CONNECT_DAY"].AsInt(), record["CONTINUOUS_LOGIN_COUNT"].AsInt()));
            // The marks set by Played outlast the login at 23:00, are cleared by the one at 01:00,
            // and are not sent again.
            Assert.Equal(!isFirst, record["VISIT_REWARD_COUNT"].AsBool());
            Assert.Equal(!isFirst, record["SOS_ACTIVE"]!["IS_PLAY_FIRST"].AsBool());
            Assert.Equal(!isFirst, record["SUBSCRIPTION"]!["8"]!["IS_CLEAR"].AsBool());
            Assert.Equal(isFirst ? 1 : 2, record["NOTICE"].Size());
        }
    }

    [Fact]
    public async Task AWipeIsFilledInButOnlyAResetBringsTheGiftsAgain()
    {
        var player = await Guest();
        var fresh = await LogIn(player);
        Assert.Equal((20, 6, 4), (fresh["ITEM"]!["104"]!["MAX_CHARGE_QTY"].AsInt(), fresh["CHARACTER"].Size(), fresh["MAIL"].Size()));

        // The null sections are removed. NAME and STAGE_REWARD_DT are set so that a reset which
        // left them would fail the last comparison.
        await player.StoreAsync("""{"NAME":"Rowan","ITEM":null,"MAIL":null,"STAGE_REWARD_DT":5}""");
        var wiped = await LogIn(player);
        // The login puts back full magic points and a zero amount of item 100, but no gifts in the
        // mail.
        Assert.Equal((20, 0, 0), (wiped["ITEM"]!["104"]!["QTY"].AsInt(), wiped["ITEM"]!["100"]!["QTY"].AsInt(), wiped["MAIL"].Size()));

        await player.CallAsync("reset_user_dataV2");
        // The clock has not moved since the first login, so the whole answer can be compared,
        // stamps included.
        AssertJson(fresh.ToJson(), await LogIn(player));
    }
}
