/*
 * Checks how a change to the player's record is built as JSON, and what the record, the logs and
 * the game's own data hold once it is stored. Some tests fill a JsonObject through the builders of
 * NetworkManager and UserLogManager and may pass it to Store; others make a whole request and
 * often catch its packet on the way to the server. After a request, the driver has to run until
 * idle before results are read. Member order is compared in places, since a JsonObject keeps the
 * order in which members are added.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class ChangeBuilderTests
{
    /// <summary>
    /// Constants, because attribute arguments must be. Crystal and PaidCrystal share the record's
    /// entry 100: QTY holds the total with the paid ones in it, and IAP_QTY the paid share.
    /// </summary>
    const int Crystal = (int)kITEM.Crystal;
    const int PaidCrystal = (int)kITEM.InAppCrystal;
    const int Gold = (int)kITEM.Gold;
    const int MagicPoint = (int)kITEM.MagicPoint;

    static NetworkManager Network => NetworkManager.Instance;

    /// <summary>
    /// The player starts with 500 crystals, 30 of them paid. Spending 20 leaves 480 and 10;
    /// spending 40 uses up the 30 paid ones and 10 others, which leaves 460 and 0. In the last row
    /// the paid share stops at 0 before the 5 are added, so it ends at 5 and not below zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { PaidCrystal, 300 }, 800, 330)]
    [InlineData(new[] { PaidCrystal, 300, Crystal, 50 }, 850, 330)]
    [InlineData(new[] { Crystal, -20 }, 480, 10)]
    [InlineData(new[] { Crystal, -40 }, 460, 0)]
    [InlineData(new[] { Crystal, -20, Crystal, 100 }, 580, 10)]
    [InlineData(new[] { Crystal, -40, PaidCrystal, 5 }, 465, 5)]
    public void AmountsOfOneItemAddUpAndPaidCrystalsGoFirst(int[] codesAndAmounts, int total, int paid)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""{"ITEM":{"100":{"QTY":500,"IAP_QTY":30}}}""")));
        JsonObject change = [];

        // The pairs come flat, code then amount, and go into one ITEM section, so a later amount
        // has to build on the entry that an earlier one wrote and not on the stored count.
        foreach (var pair in codesAndAmounts.Chunk(2))
            Network.AddItemJson(change.Section("ITEM"), pair[0], pair[1]);
        Store(driver, change);

        Assert.Equal((total, paid), (DataManager.Instance.GetUserItemCount(Crystal), DataManager.Instance.GetUserItemCount(PaidCrystal)));
    }

    /// <summary>
    /// The old total is 500. A new total of 480 means 20 spent: 30 paid ones drop to 10, while 10
    /// paid ones stop at 0. With a rise to 600, the bought 50 join the 30 for 80; with nothing
    /// bought, IAP_QTY is left out of the entry altogether.
    /// </summary>
    [Theory]
    [InlineData(PaidCrystal, 480, 0, 30, 10)]
    [InlineData(PaidCrystal, 480, 0, 10, 0)]
    [InlineData(Crystal, 600, 50, 30, 80)]
    [InlineData(Crystal, 600, 0, 30, null)]
    public void AnItemEntryCarriesTheNewTotalAndThePaidShareThatIsLeft(int code, int total, int bought, int paid, int? paidAfter)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With($$"""{"ITEM":{"100":{"QTY":500,"IAP_QTY":{{paid}} } } }""")));

        var entry = Network.GetItemJson(code, total, false, bought)!;

        string[] members = ["ITEM_CODE", "QTY", "DT", "TYPE", "USE", "KIND", .. paidAfter is null ? Array.Empty<string>() : ["IAP_QTY"]];
        Assert.Equal(members, entry.Select(member => member.Key));
        Assert.Equal((Crystal, total, paidAfter), (entry["ITEM_CODE"].AsInt(), entry["QTY"].AsInt(), entry["IAP_QTY"]?.AsInt()));
        Assert.Null(Network.GetItemJson(9_999_999, 1));
    }

    /// <summary>
    /// A spend needs IAP_QTY in the entry after the grant has already written REWARD_DT, and it
    /// still has to stand before REWARD_DT. The last row spends nothing and grants no paid
    /// crystals, so it has no IAP_QTY.
    /// </summary>
    [Theory]
    [InlineData(new[] { PaidCrystal, 300 }, "IAP_QTY REWARD_DT")]
    [InlineData(new[] { Crystal, 50, Crystal, -20 }, "IAP_QTY REWARD_DT")]
    [InlineData(new[] { Crystal, -20, Gold, 5, PaidCrystal, 10 }, "IAP_QTY REWARD_DT")]
    [InlineData(new[] { Crystal, 50 }, "REWARD_DT")]
    public void AGrantedCrystalEntryKeepsTheMemberOrderOfAFreshOne(int[] codesAndAmounts, string last)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""{"ITEM":{"100":{"QTY":500,"IAP_QTY":30}}}""")));
        JsonObject change = [];

        // A negative amount passes an empty list here and is applied by the loop below, so grants
        // come before spends, whatever the order in the row.
        foreach (var pair in codesAndAmounts.Chunk(2))
            Network.InsertItemDictionaryJson(change, pair[1] > 0 ? [new(pair[0], pair[1])] : []);
        foreach (var pair in codesAndAmounts.Chunk(2).Where(pair => pair[1] < 0))
            Network.AddItemJson(change.Section("ITEM"), pair[0], pair[1]);

        var members = change["ITEM"]![Crystal.ToString()]!.AsObject().Select(member => member.Key);
        Assert.Equal(["ITEM_CODE", "QTY", "DT", "TYPE", "USE", "KIND", .. last.Split(' ')], members);
    }

    [Fact]
    public void ABattlesPaymentDropsAndLevelUpAllReachTheRecord()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 100).Item(MagicPoint, 12)));
        var tables = TableManager.Instance;
        // Exactly what level 2 asks for, so that the player ends at level 2 with 0 experience left
        // over.
        var exp = tables.GetRequestExpData(2, ExperienceData.kTYPE.User);
        static Item Drop(int code, int qty) => new() { ITEM_CODE = code, QTY = qty };
        JsonObject change = [];

        Network.InsertStagePayToJson(change, new StagePayData { ITEM_CODE = MagicPoint, QTY = 7 });
        Item[][] runs = [[Drop(Gold, 50), Drop((int)kITEM.UserExp, exp)], [Drop(Gold, 30), Drop(MagicPoint, 1)]];
        var sums = Network.InsertFarmingItemToJson(change.Section("ITEM"), runs);
        // Has to follow the drops, because it takes the experience out of their sums. The level-up
        // adds its magic points to the same ITEM section, on top of the payment and the drop: 12 -
        // 7 + 1 + cap.
        Network.InsertUserExpJson(change, kITEM.UserExp, sums, change.Section("ITEM"));
        Store(driver, change);

        var (data, cap) = (DataManager.Instance, tables.GetMaxMagicPoint(2));
        Assert.Equal(new Dictionary<string, int> { ["101"] = 80, ["104"] = 1 }, sums);
        Assert.Equal((2, 0, 180), (driver.User.USER_LEVEL, driver.User.EXP, data.GetUserItemCount(Gold)));
        Assert.Equal((12 - 7 + 1 + cap, cap), (data.GetUserItemCount(MagicPoint), (int)data.GetMaxChargeItemCount(MagicPoint)));
        Assert.Equal(["StartStagePay", "GainUserExp"], driver.User.LOG.Select(log => log.TYPE));

        change = [];
        UserLogManager.Instance.InsertUserLog(change, UserData.Log.kTYPE.BattleReward, Gold, qty: 50, userQty: 1000, count: 2, stage: 3);
        // The change before left two logs. The new entry takes key 0, and key 1 is written as well
        // to clear the old second one, so a single log is left.
        Assert.True(change["LOG"].Has(1));
        Store(driver, change);
        var only = Assert.Single(driver.User.LOG);
        // The stage is appended to the type, and the quantity is multiplied by the count: 2 times
        // 50 is 100, and 1000 before makes 1100 after.
        Assert.Equal(("BattleReward_3", 100, 1100), (only.TYPE, only.QTY, only.AFTER_QTY));
    }

    [Fact]
    public void EachKindOfLogEntryWritesItsOwnMembersAndTheFirstClearsTheLastChangesLogs()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""{"ITEM":{"100":{"QTY":500,"IAP_QTY":30}}}""")));
        var logs = UserLogManager.Instance;
        DataManager.Instance.UserData.LOG.AddRange([new(), new(), new()]);
        JsonObject change = [];

        // This scout type writes no log, so it neither adds the section nor clears the old logs.
        logs.InsertScoutLog(change, kSCOUT_TYPE.ReturnEvent, Gold, 5, 0);
        Assert.False(change.ContainsKey("LOG"));
        logs.InsertUserLog(change, UserData.Log.kTYPE.PayCurrency, PaidCrystal, -30, 30);
        // The entry goes to key 0, and keys 1 and 2 hold null to delete the old logs; the next
        // entries then take over those keys.
        Assert.Equal(["0", "1", "2"], change["LOG"]!.AsObject().Select(member => member.Key));
        Assert.Null(change["LOG"]!["1"]);
        Assert.Empty(DataManager.Instance.UserData.LOG);
        logs.InsertCardSkillLevelUpLog(change, UserData.Log.kTYPE.CardSkillLevelUp, 7, 9, 3);
        logs.InsertAttendanceUserLog(change, UserData.Log.kTYPE.Attendance, PaidCrystal, 5, 30, 1000, 2000, 3, 2);
        logs.InsertUserMailLog(change, UserData.Log.kTYPE.Mail, 42, PaidCrystal, 5);
        logs.InsertScoutBonusLog(change, kSCOUT_TYPE.Manaroom, Gold, 2, 10);
        logs.InsertUserExpLog(change, UserData.Log.kTYPE.GainFavorExp, 10, 110, 2, 30, 130, 3, 4);
        logs.InsertUserExpLog(change, UserData.Log.kTYPE.GainUserExp, 10, 110, 2, 30, 130, 2, 4);

        // Joins the members that are not null in the order they were written. Values stay JSON
        // text, so a date stored as a string shows its quotes.
        static string Written(JsonNode? entry) =>
            string.Join(" ", entry!.AsObject().Where(member => member.Value is not null).Select(member => $"{member.Key}={member.Value!.ToJsonString()}"));
        // The lines end in a space because a raw string cannot have a quote right before its
        // closing quotes; TrimEnd takes it off. Entries for paid crystals show code 100 and the
        // held total of 500, not the paid 30 that was passed in.
        string[] expected =
        [
            """ITEM_CODE=100 BEFORE_QTY=500 AFTER_QTY=470 QTY=-30 TYPE="PayCurrency" """,
            """QTY=3 TYPE="CardSkillLevelUp" BEFORE_LEVEL=9 AFTER_LEVEL=10 INDEX=7 """,
            """ITEM_CODE=100 BEFORE_QTY=500 QTY=5 TYPE="Attendance" PRE_ATTENDANCE_DT="1000" ATTENDANCE_DT="2000" YESTERDAY=2 TODAY=3 """,
            """ITEM_CODE=100 BEFORE_QTY=500 AFTER_QTY=505 QTY=5 TYPE="Mail" MAIL_ID="42" """,
            """ITEM_CODE=101 BEFORE_QTY=10 AFTER_QTY=12 QTY=2 TYPE="ScoutManaBonusReward" """,
            """BEFORE_QTY=10 AFTER_QTY=30 QTY=20 TYPE="GainFavorExp" BEFORE_LEVEL=2 AFTER_LEVEL=3 BEFORE_TOTAL_QTY=110 AFTER_TOTAL_QTY=130 CHAR_CODE=4 """,
            """BEFORE_QTY=10 AFTER_QTY=30 QTY=20 TYPE="GainUserExp" BEFORE_LEVEL=2 AFTER_LEVEL=2 BEFORE_TOTAL_QTY=110 AFTER_TOTAL_QTY=130 """,
        ];
        var entries = change["LOG"]!.AsObject();
        Assert.Equal(expected.Select(line => line.TrimEnd()), Enumerable.Range(0, expected.Length).Select(index => Written(entries[$"{index}"])));
        // Every member is written, null where the kind has no use for it; only the attendance entry leaves one out.
        Assert.Equal([17, 17, 16, 17, 17, 17, 17], entries.Select(member => member.Value!.AsObject().Count));
        Assert.False(entries["2"]!.AsObject().ContainsKey("AFTER_QTY"));
    }

    [Fact]
    public void MissionEntriesByIndexNeedARowAndACountNeverGoesBelowZero()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var row = TableManager.Instance.GetMissionData()[0];

        Assert.Null(Network.GetNewMissionGroupJson(row.MISSION_GROUP + 999_999, 3));
        // A count of -4 is written as 0. A group or an index without a row gives null instead of
        // an entry.
        Assert.Equal(0, Network.GetNewMissionGroupJson(row.MISSION_GROUP, -4)!["QTY"].AsInt());
        Assert.Null(Network.GetMoveMissionJson(-1, true));
        var moved = Network.GetMoveMissionJson(row.INDEX, true)!;
        Assert.Equal((row.MISSION_GROUP, true), (moved["GROUP_CODE"].AsInt(), moved["IS_CLEAR"]!.GetValue<bool>()));
        Assert.Equal(moved["CREATE_DT"].AsText(), moved["DT"].AsText());
    }

    [Fact]
    public void TheDevelopersEndOfTheMembershipEndsItNow()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Subscription(2)));
        Assert.True(DataManager.Instance.UserData.IS_VIP);

        Network.ReqEndSubscription();
        driver.UntilIdle();
        driver.Wait(1);

        var stored = driver.Record()["SUBSCRIPTION"]!["2"]!;
        Assert.Equal(2, stored["INDEX"].AsInt());
        // The end is stamped with the moment of the request, so it lies between the driver's start
        // time and now. The wait above lets the clock pass it, after which the player no longer
        // counts as a member.
        Assert.InRange((long)stored["EDDT"]!, driver.Options.Now.ToUnixTimeMilliseconds(), Network.GetCurrentUTCTime());
        Assert.False(DataManager.Instance.UserData.IS_VIP);
    }

    [Fact]
    public void TheEndOfAChatStoresTheChatsThatFollowIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var talks = TableManager.Instance.m_ListOfTalkSeq;
        // Picks a chat that opens on the progress of another, and then that other one, which is
        // the one to finish.
        var next = talks.First(talk => talk.IF?.TYPE == kSTORY_IF_TYPE.TalkProgress);
        var first = talks.First(talk => talk.INDEX == next.IF!.INDEX);
        // Without this the last check would also pass for a chat that the player had from the
        // start.
        Assert.DoesNotContain(driver.User.TALK, talk => talk.INDEX == next.INDEX);

        Network.ReqFinishTalk(first, null);
        driver.UntilIdle();

        Assert.Contains(driver.User.TALK, talk => talk.INDEX == next.INDEX);
    }

    [Fact]
    public void AnInGamePurchaseLogsEveryRewardFromWhatWasHeldBeforeAnyOfThemIsGranted()
    {
        const int Hearth = 200001, Unicorn = (int)kITEM.Unicorn;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 100).Item(kITEM.Unicorn, 3).Card(Hearth)
            .With("""{"CARD":{"200001":{"SKILL_LEVEL":5,"MAX_SKILL_LEVEL":5,"IS_MAX":true}}}""")));
        // A row paid in crystals and without a first-purchase reward, which could add to the
        // counts.
        var row = TableManager.Instance.ShopDataList.First(row => row.PAY.ITEM_CODE == Crystal && row.FIRST_BUY_REWARD.ITEM_CODE == 0);
        row.PAY.QTY = 20;
        // A copy of a card already at its highest skill level turns into a unicorn, on top of the unicorns that the row gives.
        row.REWARD = [new Item { ITEM_CODE = Hearth, QTY = 1 }, new Item { ITEM_CODE = Unicorn, QTY = 2 }];

        Network.ReqPurchase(row, null, null);
        driver.UntilIdle();

        // The card's unicorn is granted but gets no unicorn entry of this type, hence Single. The
        // row's 2 are logged against the 3 held at the start, not the 4 after the card; the count
        // ends at 3 + 1 + 2 = 6.
        var logged = driver.User.LOG.Single(log => log.TYPE == nameof(UserData.Log.kTYPE.ShopReward) && log.ITEM_CODE == Unicorn);
        Assert.Equal((2, 3), (logged.QTY, logged.BEFORE_QTY));
        Assert.Equal(3 + 1 + 2, DataManager.Instance.GetUserItemCount(Unicorn));
    }

    [Fact]
    public void ARestoreGivesBackOneOfAMissingCostumeAndLogsTheRewardsQuantity()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var tables = TableManager.Instance;
        var row = tables.ShopDataList.First(row => row.REWARD.Exists(item => tables.GetItemTypeData(item.ITEM_CODE) == ItemData.kTYPE.Costume));
        var costume = row.REWARD.First(item => tables.GetItemTypeData(item.ITEM_CODE) == ItemData.kTYPE.Costume);
        // Set to 2 so that the two numbers can be told apart: one costume is given, while the log
        // keeps the row's quantity of 2 and the 0 held before.
        costume.QTY = 2;
        Assert.Equal(0, DataManager.Instance.GetUserItemCount(costume.ITEM_CODE));

        Network.ReqRestore(new JsonObject { [Json.Key(row.INDEX)] = "receipt-1" }, null);
        driver.UntilIdle();

        Assert.Equal(1, DataManager.Instance.GetUserItemCount(costume.ITEM_CODE));
        var log = driver.User.LOG.Single(log => log.ITEM_CODE == costume.ITEM_CODE);
        Assert.Equal((nameof(UserData.Log.kTYPE.Restore), 2, 0), (log.TYPE, log.QTY, log.BEFORE_QTY));
        Assert.Equal("receipt-1", driver.Record()["PURCHASE"]![Json.Key(row.INDEX)]!.AsObject().Single().Value.AsText());
    }

    /// <summary>
    /// A choice never recorded is dated and pays 10 favor. One recorded without FIRST_SELECT_DT
    /// gets the date but no favor, and for one that has the date neither is sent.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("""{"GROUP_CODE":3,"SELECT_INDEX":1}""", true, false)]
    [InlineData("""{"GROUP_CODE":3,"SELECT_INDEX":1,"FIRST_SELECT_DT":1900000000000}""", false, false)]
    public void AChoicePaysItsFavorOnlyWhenItWasNeverRecorded(string stored, bool dated, bool favored)
    {
        const int Episode = 5, Character = 2;
        var story = "{\"STORY\":{\"5\":{\"INDEX\":5,\"SELECT\":{\"3\":{\"1\":" + stored + "}}}}}";
        using var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            // With nothing stored the text above is not valid JSON, so it is used only when there
            // is a record to plant.
            if (stored != "")
                player.With(story);
        }));
        var favor = DataManager.Instance.GetUserCharacterData(Character)!.ACCUMULATE_FAVOR;
        JsonObject? sent = null;
        // Keeps the first packet that sets user data; for any other request the value stays null
        // and the next one is tried.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;

        var choice = new VNSelectData { GROUP_CODE = 3, SELECT_INDEX = 1, REWARD = new() { CHAR_CODE = Character, QTY = 10 } };
        Network.ReqSelectStory(Episode, choice, kSTORY_TYPE.MainStory, null);
        driver.UntilIdle();

        Assert.Equal(dated, sent!["STORY"]![Json.Key(Episode)]!["SELECT"]!["3"]!["1"]!["FIRST_SELECT_DT"] is not null);
        Assert.Equal(favored ? favor + 10 : favor, DataManager.Instance.GetUserCharacterData(Character)!.ACCUMULATE_FAVOR);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AStoryClearReservesOnlyTheForcedCallThatItNewlyOpens(bool isHeld, bool isReserved)
    {
        // The forced call that the clear of episode 1102 opens, not yet heard.
        const int Episode = 1102, ForcedCall = 5201;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Calls(isHeld ? [ForcedCall] : [])));
        JsonObject? sent = null;
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;

        Network.ReqFinishStory(Episode, false, null);
        driver.UntilIdle();

        // A call already held is left out of the packet, and nothing is reserved for it. The CALL
        // section itself may be missing, hence the null-conditional access.
        Assert.Equal(!isHeld, sent!["CALL"]?[Json.Key(ForcedCall)] is not null);
        Assert.Equal(isReserved, CallManager.Instance.PlayReservedForceCall(null));
    }

    [Fact]
    public void AnEpisodeFinishedAgainKeepsItsFirstClearAndRewardStamps()
    {
        const int Episode = 1102;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)));
        List<JsonObject> sent = [];
        driver.Server.Faults.Arrived += request =>
        {
            if (request.Name.Contains("set_user_data") && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet)
                sent.Add(packet);
        };

        string Stamps() => string.Join(" ", sent[^1]["STORY"]![Json.Key(Episode)]!.AsObject()
            .Select(member => member.Key).Where(key => key is "REWARD_DT" or "FIRST_CLEAR_DT" or "CLEAR_DT"));
        Network.ReqFinishStory(Episode, false, null);
        driver.UntilIdle();
        Assert.Equal("REWARD_DT FIRST_CLEAR_DT CLEAR_DT", Stamps());

        Network.ReqFinishStory(Episode, false, null);
        driver.UntilIdle();
        // The second clear sends CLEAR_DT alone; leaving the first stamps out is what keeps the
        // stored ones from being overwritten.
        Assert.Equal("CLEAR_DT", Stamps());
    }

    [Fact]
    public void AChatThatStartsGainsItsCharactersFavorEvenWhenTheRewardIsNone()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var data = DataManager.Instance;
        var talk = TableManager.Instance.GetTalkSeqList().First(row => row.REWARD.Count > 0
            && data.GetUserCharacterData(row.CHAR_CODE) is not null && !data.IsClearStorySeq(row.INDEX, kSTORY_TYPE.Talk));
        // With a quantity of 0 there is no favor to add, yet the character's entry still has to be
        // in the packet.
        talk.REWARD[0].QTY = 0;
        JsonObject? sent = null;
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;

        Network.ReqStartStory(talk, kSTORY_TYPE.Talk, true, null, null, null);
        driver.UntilIdle();

        Assert.NotNull(sent!["CHARACTER"]?[Json.Key(talk.CHAR_CODE)]);
    }

    /// <summary>
    /// Each row names a change and the members to look for, in order. Members not listed are passed
    /// over, so a row fails when a listed one is missing or out of place but not when a new one is
    /// added.
    /// </summary>
    [Theory]
    [InlineData("story start", "FLOOR STEP_ACTIVE STORY")]
    [InlineData("choice", "SELECT INDEX DT")]
    [InlineData("hard play", "1151 INDEX")]
    [InlineData("default closet", "BACKGROUND_PATH ITEM")]
    [InlineData("new chat", "INDEX GROUP_CODE DT LAST_READ_DT CREATE_DT FIRST_CLEAR_DT PAY_DT")]
    [InlineData("new call", "INDEX DT LAST_READ_DT CREATE_DT FIRST_CLEAR_DT REFUSE_DT FIRST_INCOMING_CALL_DT PAY_DT")]
    [InlineData("chat start", "CHARACTER NOTICE TALK")]
    [InlineData("sos refusal", "IS_ACTIVE DT FAVOR INDEX REMAIN_COUNT EVENT_ITEM_CODE IS_PLAY_SECOND SOS_ACCESS SOS_LOBBY_TIME_INDEX")]
    [InlineData("paid cafe stock", "NEXT_ADS_SHOP_DT ADS_SHOP ITEM")]
    [InlineData("cafe counter", "INDEX STDT EDDT SHOP_INDEX BUY_DT")]
    [InlineData("lobby advert", "LOBBY_AD_DATA ITEM LOG")]
    public void AChangesMembersComeInTheOrderTheyAreBuilt(string change, string members)
    {
        const int Episode = 1102, HardStep = 1151;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).With("""{"BACKGROUND_PATH":""}""")));
        JsonObject? sent = null;
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;

        JsonObject? part = null;
        switch (change)
        {
            case "story start":
                Network.ReqStartStory(TableManager.Instance.GetStorySeqData(Episode, kSTORY_TYPE.MainStory), kSTORY_TYPE.MainStory, true, null, null, null);
                driver.UntilIdle();
                part = sent;
                break;
            case "choice":
                Network.ReqSelectStory(Episode, new VNSelectData { GROUP_CODE = 3, SELECT_INDEX = 1 }, kSTORY_TYPE.MainStory, null);
                driver.UntilIdle();
                part = sent!["STORY"]![Json.Key(Episode)]!.AsObject();
                break;
            case "hard play":
                var step = TableManager.Instance.GetStepData(HardStep)!;
                Network.ReqHardModeAddCount(1, step, 0, null);
                driver.UntilIdle();
                part = sent!["FLOOR"]![Json.Key(step.FLOOR)]!.AsObject();
                break;
            case "default closet":
                part = [];
                Network.InsertAddClosetItem([Constants.kDEFAULT_BACKGROUND_INDEX], part);
                break;
            case "new chat":
                part = Network.GetNewTalkJSON(3001, 7);
                break;
            case "new call":
                part = Network.GetNewCallJSON(4001);
                break;
            case "chat start":
                // A first clear that pays favor and opens no other chat: the read mark of its own notice follows the favor.
                var (data, talks) = (DataManager.Instance, TableManager.Instance.GetTalkSeqList());
                var talk = talks.First(row => row.REWARD is [{ QTY: > 0 }, ..] && data.GetUserCharacterData(row.CHAR_CODE) is not null
                    && !data.IsClearStorySeq(row.INDEX, kSTORY_TYPE.Talk) && !row.GetIsPayStory()
                    && !talks.Exists(other => other.IF is { TYPE: kSTORY_IF_TYPE.TalkProgress } opens && opens.INDEX == row.INDEX));
                // Plants an unread notice for the chosen chat, so that starting the chat has
                // something to mark as read. The index is put in by Replace, which keeps the
                // JSON's braces clear of string interpolation.
                driver.EditPlayer(player => player.With("""{"NOTICE":{"3":{"0":{"INDEX":"#","TYPE":"3","IS_READ":false}}}}""".Replace("#", $"{talk.INDEX}")));
                Network.ReqStartStory(talk, kSTORY_TYPE.Talk, true, null, null, null);
                driver.UntilIdle();
                part = sent;
                break;
            case "sos refusal":
                driver.EditPlayer(player => player.With($$$"""{"SOS_ACTIVE":{"INDEX":1,"CHAR_CODE":3,"IS_ACTIVE":true,"SOS_LOBBY_TIME_INDEX":{{{Constants.kINDEX_SOS_SECOND_TIME}}}}}"""));
                Network.ReqRefuseResumeSos(null);
                driver.UntilIdle();
                part = sent!["SOS_ACTIVE"]!.AsObject();
                break;
            case "paid cafe stock":
                Network.ReqResetAdsShop(null, isPerfect: false, isNotFree: true);
                driver.UntilIdle();
                part = sent;
                break;
            case "cafe counter":
                part = Network.InsertResetAdsShopJson(TableManager.Instance.GetCafeShopDataList()[0].INDEX).Objects().Single();
                break;
            case "lobby advert":
                Network.ReqLobbyAdMobView(null);
                driver.UntilIdle();
                part = sent;
                break;
        }

        var wanted = members.Split(' ');
        Assert.Equal(wanted, part!.Select(member => member.Key).Where(wanted.Contains));
    }

    [Fact]
    public void ANewIconIsDatedAsANumber()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var entry = Network.GetNewIconJSON(4082);
        // GetValue<long> throws on a JSON string, so a date written as text would fail here.
        Assert.Equal((4082, Network.GetCurrentUTCTime()), (entry["INDEX"].AsInt(), entry["DT"]!.GetValue<long>()));
    }

    [Fact]
    public void MailsOfOneChangeKeepApartByTheirOrderAndLastByTheLocalClock()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-8), null, null);
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""{"MAIL":null}""")) with { Zone = zone });
        JsonObject change = [];

        // Item 102 has a quantity of 0 and gets no mail. Each key is the local time plus the
        // order, so the second call has to start at 2 to keep its mail apart from this one.
        Network.InsertItemMailJson(change, new Dictionary<int, int> { [Gold] = 1000, [102] = 0 }, kMAIL_TYPE.Event, day: 1, messageIndex: 0, startOrder: 1);
        Network.InsertItemMailJson(change, new Dictionary<int, int> { [103] = 5 }, kMAIL_TYPE.Event, day: 0, messageIndex: 0, startOrder: 2);
        var now = Network.GetCurrentLocalTime();
        Assert.Equal([Json.Key(now + 1), Json.Key(now + 2)], change["MAIL"].Members().Select(mail => mail.Key));
        Store(driver, change);

        // The first mail lasts one day, so it is still there after 23 hours and gone after 25; the
        // second, with day 0, stays. Mixing up UTC and local time would move the end by eight
        // hours, to 16 or 32, and fail one of the two checks.
        driver.Restart(TimeSpan.FromHours(23));
        Assert.Equal([Gold, 103], driver.User.MAIL.Select(mail => mail.REWARD[0].ITEM_CODE));
        driver.Restart(TimeSpan.FromHours(2));
        Assert.Equal([103], driver.User.MAIL.Select(mail => mail.REWARD[0].ITEM_CODE));
    }

    [Fact]
    public void AnOfferwallsGrantIsBookedAndLoggedButNotMarkedAsARewardOfTheGame()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 40)));

        Network.ReqOfferwall(Gold, 25, null);
        driver.UntilIdle();

        // The 25 join the 40 held for 65, and no REWARD_DT is set, unlike in an entry built by
        // InsertItemDictionaryJson.
        var stored = driver.Record()["ITEM"]![Json.Key(Gold)]!;
        Assert.Equal((65, null), (stored["QTY"].AsInt(), stored["REWARD_DT"]));
        var log = Assert.Single(driver.User.LOG);
        Assert.Equal(("Offerwall", 25, 65), (log.TYPE, log.QTY, log.AFTER_QTY));
    }

    [Fact]
    public void ExperienceTakesOnlyItsOwnEntryOutOfTheRewardsAndAnyOtherItemGivesNoLevel()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var need = TableManager.Instance.GetRequestExpData(driver.User.USER_LEVEL + 1, ExperienceData.kTYPE.User);
        JsonObject change = [], items = [];
        var sums = new Dictionary<string, int> { ["107"] = need, ["101"] = 30 };

        // Gold is no experience: its entry is taken out of the sums all the same, but neither
        // object gets anything.
        Network.InsertUserExpJson(change, kITEM.Gold, sums, items);
        Assert.Equal((0, 0), (change.Count, items.Count));
        Assert.Equal(["107"], sums.Keys);

        // The sum is exactly what the next level asks for, so the level rises by one and no
        // experience is left over.
        Network.InsertUserExpJson(change, kITEM.UserExp, sums, items);
        Assert.Equal((driver.User.USER_LEVEL + 1, 0), (change["USER_LEVEL"].AsInt(), change["EXP"].AsInt()));
        Assert.Empty(sums);
    }

    /// <summary>
    /// Sends the change and runs the driver until it is idle, so that the record and the game's
    /// data can be read right after. The driver passed in has to be the running one, since Network
    /// is not taken from it.
    /// </summary>
    static void Store(Driver driver, JsonObject change)
    {
        Network.ReqSetUserData(change);
        driver.UntilIdle();
    }
}
