/*
 * Tests the link between the game and its server: the request queue and its retry, the activity
 * ping, the clock, refilled magic points, the check on returning to the game, and the sign-in kept
 * on disk. A test starts a Driver first, because Network and the other manager singletons it then
 * calls belong to the running game. Faults on the driver's server lose, delay or replace answers,
 * and their Arrived event counts or keeps the requests that came in. Where a result has to outlive
 * the session, the test restarts the driver and reads it again. The last test swaps the built-in
 * link for a loopback HTTP listener, run by Listen and Stop.
 */
using System.Net;
using System.Text.Json.Nodes;
using Orvane.Backend;
using Orvane.Desktop;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class ServerLinkJourneys
{
    /// <summary>
    /// A part of the request's name, which is why the handlers below test for it with Contains and
    /// not with equality.
    /// </summary>
    const string Store = "set_user_data";
    const string RetryPopup = "*could not be reached*";
    const string Confirm = "UIPopUpButton";
    const string Ping = "set_user_active_dt";

    static NetworkManager Network => NetworkManager.Instance;

    /// <summary>
    /// Whatever goes wrong with the request or its answer, the player must meet the same retry
    /// popup, and the gold must be added one time.
    /// </summary>
    [Theory]
    [InlineData("down")]
    [InlineData("answer lost")]
    [InlineData("slow")]
    [InlineData("rubbish")]
    [InlineData("silent")]
    [InlineData("error code")]
    public void AFailedChangeIsOfferedAgainAndStoredOnce(string fault)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 100)));
        var faults = driver.Server.Faults;
        // With "answer lost" the change may already be stored when the retry goes out, so this
        // case tells a repeat that is recognised (150 gold) from one that is added again (200).
        // The five minutes of "slow" work as a fault because the game gives up waiting sooner.
        Action misbehave = fault switch
        {
            "down" => () => faults.DropRequest(Store),
            "answer lost" => () => faults.DropAnswer(Store),
            "slow" => () => faults.Delay(TimeSpan.FromMinutes(5), Store),
            "rubbish" => () => faults.AnswerText("<html>", Store),
            "silent" => () => faults.AnswerText("", Store),
            _ => () => faults.AnswerError(Constants.kERROR_INVALID_MAIL_ITEM_ACCESS, Store),
        };
        misbehave();
        var callbacks = 0;
        JsonObject change = [];
        // Adds 50 gold to the 100 that the player starts with, so 150 is the one right total after
        // the retry.
        Network.InsertLoggedItem(change, UserData.Log.kTYPE.BattleReward, (int)kITEM.Gold, 50);

        Network.ReqSetUserData(change, () => callbacks++);
        driver.Until(RetryPopup);
        // The back key must leave the popup open, since the tap on its button below depends on it.
        driver.Back();
        // Until the store succeeds neither the callback nor the local balance may move: the client
        // does not run ahead of the server.
        Assert.Equal((0, 100), (callbacks, DataManager.Instance.GetUserItemCount(kITEM.Gold)));
        driver.Tap(Confirm);
        driver.UntilIdle();

        driver.ExpectNo(nameof(UINetworkProgress));
        Assert.Equal((1, 150), (callbacks, DataManager.Instance.GetUserItemCount(kITEM.Gold)));
        driver.Restart();
        // Read again from the loaded record, which shows that the server holds 150 too.
        Assert.Equal(150, DataManager.Instance.GetUserItemCount(kITEM.Gold));
    }

    [Fact]
    public void ACostumeWornWhileTheServerIsDownIsStoredOnceItIsBackAndStaysOn()
    {
        const int ParadeWhites = 125218;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Item(ParadeWhites, 1)));
        driver.OpenLobby();
        driver.Tap("Closet");
        driver.Until(nameof(UICloset));
        var faults = driver.Server.Faults;
        var stored = 0;
        // Arrived is raised for requests that a server marked as down does not handle, so those
        // are left out to count just the stores that could succeed.
        faults.Arrived += request => stored += request.Name.Contains(Store) && !faults.IsDown ? 1 : 0;

        // Unlike DropRequest, this lasts until it is set back, so the server stays away for as
        // long as the popup is being watched.
        faults.IsDown = true;
        driver.Tap($"Item{ParadeWhites}");
        driver.Until(RetryPopup);
        driver.Wait(5);
        driver.Expect(RetryPopup);
        faults.IsDown = false;
        driver.Tap(Confirm);
        driver.UntilIdle();

        Assert.Equal(1, stored);
        // The record keeps a worn costume under its character, as the costume's code written as
        // text.
        Assert.Equal(Json.Key(ParadeWhites), (string?)driver.Record()["CHARACTER"]?[Json.Key((int)kCHARACTER_CODE.Arcturus)]?["USE_COSTUME"]);
        driver.Expect($"Item{ParadeWhites}/Slot/InUse");

        driver.Restart();
        driver.OpenLobby();
        // The lobby figure's skin is named by the costume's code, so this checks what is drawn and
        // not just what is recorded.
        Assert.Equal(Json.Key(ParadeWhites), driver.Find<UILobby>().LobbyCharacter!.Skeleton.Skin);
        // The count must still be 1: loading the costume again is not a reason to store it again.
        Assert.Equal(1, stored);
    }

    [Fact]
    public void RequestsRunInOrderAndAFailedOneDropsThoseBehindIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        List<string> stored = [];
        // The callback notes the name that the user has at that moment, so the list shows both the
        // order of the callbacks and that the answer was applied before its callback ran.
        void Rename(string name) => Network.ReqSetUserData(new JsonObject { ["NAME"] = name }, () => stored.Add(driver.User.NAME!));

        Rename("first");
        Network.ReqChargeItem((int)kITEM.MagicPoint, () => stored.Add("charged"));
        Rename("third");
        // Set after the three calls but before the driver runs the game on, which is still early
        // enough to catch the second request in the queue.
        driver.Server.Faults.DropRequest("item_charge");
        driver.Tap(Confirm);
        driver.UntilIdle();

        // The retry brings back the failed charge alone. The rename behind it is discarded with no
        // callback, so the record keeps "first".
        Assert.Equal(["first", "charged"], stored);
        Assert.Equal("first", driver.Record()["NAME"].AsText());
    }

    /// <summary>
    /// The client's own fields close every call of the queue (the ping goes round it); the version of its packs only once there is a
    /// record to go with it.
    /// </summary>
    [Fact]
    public void EveryCallEndsWithTheClientsVersionAndOnlyCallsAfterTheSignInNameThePacks()
    {
        using var driver = new Driver();
        driver.Until(nameof(UILoginPopup));
        List<(string Name, JsonObject Arguments)> calls = [];
        driver.Server.Faults.Arrived += request =>
        {
            // Keeps calls to the server's functions and leaves out the ping, which does not pass
            // through the queue and would break the order checked below.
            if (request.Path.Contains("functions/", StringComparison.Ordinal) && request.Name != Ping)
                lock (calls)
                    calls.Add((request.Name, request.Arguments()));
        };

        driver.Tap("Guest");
        driver.Tap("UIPopup/Confirm");
        driver.Until(nameof(UIInputNamePopup));
        // Makes sure that at least one call follows the sign-in; without it the check on the later
        // calls could pass on an empty list.
        Network.ReqSetUserData(new JsonObject { ["NAME"] = "Mira" });
        driver.UntilIdle();

        // The order matters as well as the names: the bundle version comes between the project
        // version and the platform, and the arrays are compared with the last members of each
        // call.
        string[] before = ["CLIENT_VERSION", "PROJECT_VERSION", "CLIENT_PLATFORM"], after = ["CLIENT_VERSION", "PROJECT_VERSION", "CLIENT_BUNDLE_VERSION", "CLIENT_PLATFORM"];
        // The number of calls up to and including the record's load. With the load at index 1 this
        // is 2; if it is missing, FindIndex gives -1, the count is 0 and the next check fails.
        var signedIn = calls.FindIndex(call => call.Name == "get_user_dataV6") + 1;
        Assert.Equal(["get_server_dataV3", "get_user_dataV6"], calls.Take(signedIn).Select(call => call.Name));
        // The load of the record belongs to this group: it still goes out without the bundle
        // version, since the record is not there until it is answered.
        Assert.All(calls.Take(signedIn), call => Assert.Equal(before, call.Arguments.Select(member => member.Key).TakeLast(before.Length)));
        Assert.All(calls.Skip(signedIn), call => Assert.Equal(after, call.Arguments.Select(member => member.Key).TakeLast(after.Length)));
        var last = calls[^1].Arguments;
        Assert.Equal(
            (Constants.kVERSION, DataManager.VersionKey, DataManager.Instance.BundleVersion, "AOS"),
            (last["CLIENT_VERSION"].AsInt(), last["PROJECT_VERSION"].AsText(), last["CLIENT_BUNDLE_VERSION"].AsInt(), last["CLIENT_PLATFORM"].AsText()));
    }

    /// <summary>
    /// An access the server cannot trust, and a client or packs out of date, end the game once the player has read why; only the
    /// out-of-date ones may be left by the back key, which ends it too.
    /// </summary>
    [Theory]
    [InlineData(Constants.kERROR_HACKING_ACCESS, "*could not confirm this session*", false)]
    [InlineData(Constants.kERROR_INVALID_SHOP_ITEM_ACCESS, "*could not confirm this session*", false)]
    [InlineData(Constants.kERROR_SERVER_VERSION, "*update to fetch*", true)]
    [InlineData(Constants.kERROR_SERVER_BUNDLE_VERSION, "*update to fetch*", true)]
    public void ARefusalThatEndsTheGameSaysWhyAndOnlyAnOutOfDateOneGoesOnTheBackKey(int code, string text, bool backQuits)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.Server.Faults.AnswerError(code, Store);
        var stored = 0;

        Network.ReqSetUserData(new JsonObject { ["NAME"] = "Mira" }, () => stored++);
        driver.Until(text);
        // The same key press has two right outcomes: it ends the game for the out-of-date codes,
        // and for the others it leaves the message up until the button is tapped.
        driver.Back();
        driver.Wait(0.5f);

        Assert.Equal(backQuits, driver.Host.HasQuit);
        if (!backQuits)
        {
            driver.Expect(text);
            driver.Tap(Confirm);
            Assert.True(driver.Host.HasQuit);
        }
        // A refused change must not run its callback, even though the game is on its way out.
        Assert.Equal(0, stored);
    }

    [Fact]
    public void TheClockFollowsTheServerAndThePingComesOnceAMinute()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var pings = 0;
        driver.Server.Faults.Arrived += request => pings += request.Name == "set_user_active_dt" ? 1 : 0;
        ActiveUserLogManager.Instance.CheckUserActive();
        driver.Wait(130);

        Network.ReqSetUserData([]);
        driver.UntilIdle();

        // The first ping goes out at once and the others after 60 and 120 seconds, which makes
        // three within the 130 seconds.
        Assert.Equal(3, pings);
        // The difference between the host's clock and the game's idea of server time, in
        // milliseconds: a tenth of a second either way is allowed.
        Assert.InRange(driver.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds() - Network.GetCurrentUTCTime(), -100, 100);
    }

    [Fact]
    public void AFailedPingIsSentAgainASecondLaterAndASlowOneHoldsBackTheNext()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var pings = 0;
        driver.Server.Faults.Arrived += request => pings += request.Name == Ping ? 1 : 0;
        driver.Server.Faults.DropRequest(Ping);
        var before = driver.User.ACTIVE_DT;
        ActiveUserLogManager.Instance.CheckUserActive();
        driver.Wait(0.5f);
        // The lost ping still counts as arrived, but the user's active time stays as it was
        // because no answer came.
        Assert.Equal((1, before), (pings, driver.User.ACTIVE_DT));
        // This makes 1.5 seconds since the first ping, enough for the repeat after one second and
        // far too short for the regular minute.
        driver.Wait(1);
        Assert.Equal(2, pings);
        var stored = driver.User.ACTIVE_DT;
        Assert.NotEqual(before, stored);

        // The next one is due a minute on, and takes seconds to answer: none goes out behind it.
        driver.Server.Faults.Delay(TimeSpan.FromSeconds(5), Ping);
        driver.Wait(61);
        // The third ping left about a minute after the second and its answer takes five seconds,
        // so at this point it is still unanswered and the active time has not moved.
        driver.Wait(3);
        Assert.Equal((3, stored), (pings, driver.User.ACTIVE_DT));
        // Now the answer is in. The count must stay at 3, as a second ping sent behind the slow
        // one would have made it 4.
        driver.Wait(5);
        Assert.Equal(3, pings);
        Assert.NotEqual(stored, driver.User.ACTIVE_DT);
    }

    [Fact]
    public void TimeAwayIsAddedEvenWhileAPauseHeldTheGameStill()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        // How far the game's clock lags behind the host's, in milliseconds.
        long Behind() => driver.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds() - Network.GetCurrentUTCTime();
        var before = Behind();

        Time.Scale = 0;
        driver.Wait(10);
        // With the scale at 0 the game's clock stands still while ten seconds pass, so the lag
        // grows by about 10,000.
        Assert.InRange(Behind() - before, 9_900, 10_100);

        // Frames go on while minimised, but count nothing under the pause.
        driver.Host.IsMinimised = true;
        driver.Wait(60);
        driver.Host.IsMinimised = false;
        // The game needs a step to notice the return, and it has to happen while the scale is
        // still 0, as that is the case under test.
        driver.Step();
        Time.Scale = 1;

        // Seventy seconds have passed but the lag is still ten: the minute away was added on the
        // return, and the paused seconds before it stay uncounted.
        Assert.InRange(Behind() - before, 9_900, 10_100);
    }

    [Fact]
    public void TheClockKeepsToUtcAcrossTheChangeToSummerTime()
    {
        // The second Sunday of March at two in the morning; the next line is the first Sunday of
        // November.
        var spring = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 2, DayOfWeek.Sunday);
        var autumn = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 11, 1, DayOfWeek.Sunday);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), spring, autumn);
        var eastern = TimeZoneInfo.CreateCustomTimeZone("Eastern", TimeSpan.FromHours(-5), "Eastern", "Eastern", "Eastern summer", [rule]);
        // Half past one on the night the clocks go forward.
        using var driver = new Driver(DriverOptions.SignedIn() with { Zone = eastern, Now = new DateTimeOffset(2027, 3, 14, 6, 30, 0, TimeSpan.Zero) });

        // Goes from 06:30 to 07:30 UTC, which the local clock shows as 01:30 and then 03:30. A
        // game that measured by local time would count two hours and be 3,600,000 milliseconds
        // out, far beyond the 100 allowed below.
        driver.ShiftClock(TimeSpan.FromHours(1));
        driver.Wait(5);

        Assert.InRange(driver.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds() - Network.GetCurrentUTCTime(), -100, 100);
    }

    [Fact]
    public void AChangeStampsTheTimeOnlyIntoSectionsThatAreObjects()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        JsonObject? sent = null;
        // Keeps the first store alone: other requests yield null, so the assignment stays open
        // until one matches. The change travels as JSON text inside PACKET and has to be parsed a
        // second time.
        driver.Server.Faults.Arrived += request => sent ??= request.Name.Contains(Store) ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;

        // One section is a plain number, which has no room for a time, and the other an empty
        // object, which has.
        Network.ReqSetUserData(new JsonObject { ["CARD"] = 0, ["TALK"] = new JsonObject() });
        driver.UntilIdle();

        Assert.Equal(0, sent!["CARD"].AsInt());
        // The second of tolerance covers the time between the stamp and this reading. A missing
        // section or stamp reads as 0 and fails.
        Assert.Equal(Network.GetCurrentUTCTime(), sent["TALK"]?["DT"].AsLong() ?? 0, tolerance: 1000);
    }

    [Fact]
    public void AChangeGoesWithTheRecordsTimeTheLoginKindItsNullsAndThePendingMissionsInPlaceOfItsOwn()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        JsonObject? arguments = null;
        driver.Server.Faults.Arrived += request => arguments ??= request.Name.Contains(Store) ? request.Arguments() : null;
        var group = TableManager.Instance.GetMissionData(kMISSON_IF_TYPE.BattleWin, 0, 0).First(row => row.GetIsValidMission()).MISSION_GROUP;
        // Both are read before the store, which may move them: the request has to carry the
        // record's time as it was when the change was made.
        var (recordTime, counted) = (driver.User.DT, DataManager.Instance.GetUserMissionGroupData(group)?.QTY ?? 0);
        // These three wins wait in the client until a store takes them along.
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 3);

        // The change brings a null and a mission count of -1 of its own; the null has to survive,
        // and the count has to give way to the pending one.
        var change = new JsonObject { ["NAME"] = "Mira", ["CARD"] = null, ["MISSION_GROUP"] = new JsonObject { [Json.Key(group)] = new JsonObject { ["QTY"] = -1 } } };
        change.Section("ITEM").Put((int)kITEM.Gold, Network.GetItemJson((int)kITEM.Gold, 150));
        Network.ReqSetUserData(change);
        driver.UntilIdle();

        var sent = (JsonObject)Json.Parse(arguments!["PACKET"].AsText())!;
        Assert.Equal(Json.Key(recordTime), arguments["DT"].AsText());
        Assert.Equal(("Mira", (int)DataManager.Instance.ConfigData.LOGIN_TYPE), (sent["NAME"].AsText(), sent["LOGIN_TYPE"].AsInt()));
        // Reading a missing member also gives null, so ContainsKey is what proves that the null
        // was sent and not left out.
        Assert.True(sent.ContainsKey("CARD") && sent["CARD"] is null);
        Assert.Equal((150, true), (sent["ITEM"]!["101"]!["QTY"].AsInt(), sent["ITEM"]!["DT"] is not null));
        // With 0 counted before, the request must say 3: the old count plus the pending wins, with
        // no trace of the -1.
        Assert.Equal(counted + 3, sent["MISSION_GROUP"]![Json.Key(group)]!["QTY"].AsInt());
    }

    [Fact]
    public void SpentMagicPointsReturnOneForEachIntervalEvenUnderAnOpenPopup()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        int Held() => DataManager.Instance.GetUserItemCount(kITEM.MagicPoint);
        var (full, interval) = (Held(), TableManager.Instance.GetValueData(Constants.kVALUE_MAGIC_POINT_RESTORE_TIME));
        ItemChargeManager.Instance.Initialization();
        // Half an interval goes by at full points before any are spent. If the wait were measured
        // from the manager's start and not from the spending, the first point would come back half
        // an interval early and fail the first row below.
        driver.Wait(interval / 2);
        JsonObject change = [];
        Network.InsertStagePayToJson(change, new StagePayData { ITEM_CODE = (int)kITEM.MagicPoint, QTY = 2 });
        Network.ReqSetUserData(change);
        // An open popup must not hold the refill back; it stays up through the whole loop.
        PopupManager.Instance.ShowYesNoPopup("Leave?", null);

        // Counted from the spending, the checks fall at the interval less 5 seconds (2 missing),
        // plus 5 seconds (1 missing), and then one and two intervals later (none missing). The
        // last row shows that the points stop at the full number.
        foreach (var (seconds, missing) in new[] { (interval - 5, 2), (10, 1), (interval, 0), (interval, 0) })
        {
            driver.Wait(seconds);
            Assert.Equal(full - missing, Held());
        }
    }

    [Fact]
    public void AFailedRefillAsksOnceAndItsRetryBringsThePointBack()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        int Held() => DataManager.Instance.GetUserItemCount(kITEM.MagicPoint);
        var (full, interval) = (Held(), TableManager.Instance.GetValueData(Constants.kVALUE_MAGIC_POINT_RESTORE_TIME));
        ItemChargeManager.Instance.Initialization();
        JsonObject change = [];
        Network.InsertStagePayToJson(change, new StagePayData { ITEM_CODE = (int)kITEM.MagicPoint, QTY = 2 });
        Network.ReqSetUserData(change);
        driver.UntilIdle();
        // Set once the spending is stored, so the fault waits for the refill's own request.
        driver.Server.Faults.DropRequest("item_charge");

        driver.Wait(interval);
        driver.Until(RetryPopup);
        // Ten more seconds with the popup open: a refill that kept asking would stack up further
        // popups, and Single would fail.
        driver.Wait(10);
        Assert.Single(driver.Look().FindAll(RetryPopup));
        Assert.Equal(full - 2, Held());
        driver.Tap(Confirm);
        driver.UntilIdle();

        // One interval gives one point, so the retry must leave the second still missing.
        Assert.Equal(full - 1, Held());
        driver.ExpectNo(RetryPopup);
    }

    [Fact]
    public void EveryReturnChecksTheServerAndOnlyAnHourAwayOffersARestart()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var checks = 0;
        // The game asks for the same server data at the start with this flag false, so the flag is
        // needed to count checks alone.
        driver.Server.Faults.Arrived += request =>
            checks += request.Name == "get_server_dataV3" && request.Arguments()["IS_CHECK_SERVER"].AsText() == "true" ? 1 : 0;

        // The engine tells the new manager that it has focus, which is no return.
        ServerCheckManager.Instance.Initialization();
        driver.Step();
        driver.UntilIdle();
        Assert.Equal(0, checks);

        // Gone before the player had a name, so the leaving was not counted: the return is checked all the same.
        var name = driver.User.NAME;
        driver.User.NAME = "";
        // A step follows each change of the window, because the game sees the leaving and the
        // return only when it runs a frame in between.
        driver.Host.IsMinimised = true;
        driver.Step();
        driver.User.NAME = name;
        driver.Host.IsMinimised = false;
        driver.Step();
        driver.UntilIdle();
        Assert.Equal(1, checks);

        // Half an hour away adds a check but no offer; the 61 minutes below add the third check
        // and the restart popup.
        driver.ShiftClock(TimeSpan.FromMinutes(30));
        driver.UntilIdle();
        driver.ExpectNo(nameof(UIRestartPopup));
        driver.ShiftClock(TimeSpan.FromMinutes(61));
        driver.Until(nameof(UIRestartPopup));
        Assert.Equal(3, checks);
    }

    [Fact]
    public void ComingBackDuringMaintenanceShowsItsLocalTimesAndQuits()
    {
        // Nine hours ahead of UTC with no summer time, so the expected local times can be worked
        // out by hand.
        var seoul = TimeZoneInfo.CreateCustomTimeZone("Seoul", TimeSpan.FromHours(9), null, null);
        using var driver = new Driver(DriverOptions.SignedIn() with { Zone = seoul });
        ServerCheckManager.Instance.Initialization();
        driver.Server.SetMaintenance(driver.Options.Now.AddHours(1), driver.Options.Now.AddHours(4));

        // Two hours on falls inside the maintenance, which runs from one to four hours after the
        // start.
        driver.ShiftClock(TimeSpan.FromHours(2));
        // The times are the player's own: 13:00 and 16:00 UTC become 22:00 and, past midnight,
        // 01:00.
        driver.Until("*maintenance*22:00:00*01:00:00");
        driver.Tap(Confirm);

        Assert.True(driver.Host.HasQuit);
        // The user's offset from UTC in hours, taken from the zone that the driver was given.
        Assert.Equal(9, driver.User.GMT);
    }

    [Fact]
    public void TheServersOwnContentFitsTheGame()
    {
        const int Card = 200001;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Card, level: 5, slot: 1)));
        var (data, tables) = (DataManager.Instance, TableManager.Instance);

        Assert.True(data.BundleVersion > 0, "content/server/platform.json has no entry for this version");
        // Everything that the server hands a player, by mail or directly, must exist in the game's
        // own tables, or the client could not show it.
        var gifts = driver.User.MAIL.SelectMany(mail => mail.REWARD).Concat(driver.User.ITEM);
        Assert.All(gifts, item => Assert.NotNull(tables.GetItemData(item.ITEM_CODE)));
        // Distinct keeps the order of first appearance, so the English notice has to come before
        // the Korean one.
        Assert.Equal([Constants.kENGLISH, Constants.kKOREAN], driver.User.PATCH_NOTICE.Select(notice => notice.LANGUAGE).Distinct());
        // The card was put at place 1 of the first team; the other four teams read 999, which
        // means no place.
        Assert.Equal([1, 999, 999, 999, 999], data.GetUserCardData(Card)!.TEAM_SETTING_NUMBER);
    }

    [Fact]
    public void AGuestComesBackAfterASignOutAndAReset()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var id = FirebaseManager.Instance.GetUUID();
        FirebaseManager.Instance.SignOut();
        Assert.Equal("", FirebaseManager.Instance.GetUUID());
        driver.Restart();
        // Signing out clears the id for the session, but the guest's sign-in is still on disk, so
        // the next start finds the same account.
        Assert.Equal((id, kLOGIN_TYPE.Guest), (FirebaseManager.Instance.GetUUID(), DataManager.Instance.ConfigData.LOGIN_TYPE));

        Network.ReqResetUser(null);
        driver.Until(() => driver.Host.HasQuit);

        // The reset empties the record on the server and removes the local settings, yet leaves
        // one identity file, so the guest itself is kept.
        Assert.Empty(driver.Record());
        Assert.False(PreferenceManager.Instance.HasKey<ConfigData>());
        var identity = Assert.Single(Directory.GetFiles(Path.Combine(driver.Host.ProfileFolder, "identity"), "*.json"));
        // The file must be readable and writable by its owner alone. Windows has no such modes,
        // and asking for them there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(identity));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"UserId\":\"x\",\"Tok\u0000\u0000\u0000")]
    public void ADamagedSignInIsSetAsideAndTheGuestKept(string damage)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.Allow("is damaged and was set aside");
        driver.Allow("is used in its place");
        var id = FirebaseManager.Instance.GetUUID();
        // The pattern matches the sign-in file but not its copy, whose name ends in .json.copy.
        // The copy is therefore left whole and the same guest can be read back from it.
        var file = Assert.Single(Directory.GetFiles(Path.Combine(driver.Host.ProfileFolder, "identity"), "*.json"));
        File.WriteAllText(file, damage);

        driver.Restart();
        Assert.Equal(id, FirebaseManager.Instance.GetUUID());
        // The damaged text is moved aside unchanged, not overwritten.
        Assert.Equal(damage, File.ReadAllText(file + ".damaged"));
        Assert.Contains(driver.Host.Log.Lines, line => line.Contains("is damaged and was set aside"));
    }

    /// <summary>
    /// With the file and its copy both damaged, a token still whole in them signs the same guest in; with none, or one that the server
    /// turns away, the title tells the player where the files were kept and makes no account until the player chooses one.
    /// </summary>
    [Theory]
    [InlineData("whole")]
    [InlineData("gone")]
    [InlineData("refused")]
    public void ASignInDamagedWithItsCopyMakesNoGuestUntilThePlayerChooses(string token)
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        foreach (var line in (string[])["Story/Prologue", "episode 1099", "is damaged and was set aside", "are damaged; nobody is signed in", "is read back"])
            driver.Allow(line);
        EntryJourneys.PlayFirstRun(driver);
        var id = FirebaseManager.Instance.GetUUID();
        var file = Assert.Single(Directory.GetFiles(Path.Combine(driver.Host.ProfileFolder, "identity"), "*.json"));
        // "whole" cuts the last three characters and adds two nulls, so the JSON no longer parses
        // but the token can still be found in it. "refused" holds a complete token of 43 letters
        // that the server does not know, and "gone" leaves the file empty.
        var damage = token switch
        {
            "whole" => File.ReadAllText(file)[..^3] + "\u0000\u0000",
            "refused" => $"{{\"Token\":\"{new string('q', 43)}\",\u0000",
            _ => "",
        };
        // Both files have to be damaged, because an intact copy would be used and the player would
        // not be asked.
        File.WriteAllText(file, damage);
        File.WriteAllText(file + ".copy", damage);

        driver.Restart();
        if (token == "whole")
        {
            driver.Tap("UIVideoTitle/Start");
            Assert.Equal((id, "Mira"), (FirebaseManager.Instance.GetUUID(), driver.User.NAME));
            return;
        }

        driver.Until("*is damaged, and so is its copy*");
        Assert.Contains(file + ".damaged", driver.TextOf("UIPopup/Message"));
        // Closed before choosing, the game asks again at the next start.
        driver.Restart();
        driver.Until("*is damaged, and so is its copy*");
        // The server's latest user is still the old guest, which shows that neither start made an
        // account behind the player's back.
        Assert.Equal(id, driver.Server.LatestUserId);
        driver.Tap("UIPopup/Confirm");
        driver.Until(nameof(UILoginPopup));
        // Confirming the message only leads to the choice of sign-in; an account is still not made
        // at this point.
        Assert.Equal(id, driver.Server.LatestUserId);
        Assert.Equal((damage, damage), (File.ReadAllText(file + ".damaged"), File.ReadAllText(file + ".copy.damaged")));

        driver.Tap("Guest");
        driver.Tap("UIPopup/Confirm");
        driver.Until(nameof(UIInputNamePopup));
        // Choosing Guest is what makes a new account, so the id differs from here on.
        Assert.NotEqual(id, FirebaseManager.Instance.GetUUID());
    }

    [Fact]
    public void ALinkedAccountWhoseSignInWasLostComesBackThroughItsProvider()
    {
        using var driver = EntryJourneys.ReturningGuest();
        driver.Allow("is damaged and was set aside");
        driver.Allow("are damaged; nobody is signed in");
        var (id, name) = (FirebaseManager.Instance.GetUUID(), driver.User.NAME);
        // The link has to be made while the sign-in still works: it is the one way back to this
        // account once the files are gone.
        RestoreJourneys.LinkToFacebook(driver, "mira", "lantern light");
        // The wider pattern takes in the copy along with the file itself, so no token is left to
        // read back.
        foreach (var file in Directory.GetFiles(Path.Combine(driver.Host.ProfileFolder, "identity"), "*.json*"))
            File.WriteAllText(file, "{");

        driver.Restart();
        driver.Until("*is damaged, and so is its copy*");
        driver.Tap("UIPopup/Confirm");
        driver.Tap("UILoginPopup/Facebook");
        driver.FillSignIn("mira", "lantern light");
        driver.Tap("UIVideoTitle/Start");
        Assert.Equal((id, name), (FirebaseManager.Instance.GetUUID(), driver.User.NAME));
    }

    [Fact]
    public void ALinkedAccountIsReachedAgainByItsPassphrase()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var cloud = FirebaseManager.Instance;
        var id = cloud.GetUUID();
        List<bool> linked = [];
        // The list's Add serves as the callback, so the entries show the outcomes in order:
        // backing out of the sheet gives false, the finished link true.
        cloud.LinkWithFacebook(linked.Add);
        driver.Until("SignInSheet");
        driver.Back();
        driver.Until(() => linked.Count == 1);
        cloud.LinkWithGoogle(linked.Add);
        // Linking sets the passphrase for this name, which the sign-in after the logout has to
        // repeat.
        driver.FillSignIn("rowan", "paper moon");
        driver.Until(() => linked.Count == 2);
        Assert.Equal([false, true], linked);

        cloud.SignOut();
        Network.ReqLogin(kLOGIN_TYPE.Google);
        driver.FillSignIn("rowan", "paper sun");
        // A wrong passphrase is refused with the sheet still usable, so the right one can be
        // entered without a new login request.
        driver.Until("*another passphrase*");
        driver.FillSignIn("rowan", "paper moon");
        driver.Until(() => Network.m_LoginType == kLOGIN_TYPE.Google);

        Assert.Equal((id, "Rowan"), (cloud.GetUUID(), driver.User.NAME));
    }

    [Fact]
    public void OverHttpAChangeOutlastsAStoppedServer()
    {
        var profile = Directory.CreateTempSubdirectory("lanternfall-http-");
        // The server object lives through the whole test and keeps the data; just the listener in
        // front of it is stopped and started.
        using (var server = new GameServer(profile.FullName, ShippedContent.Folder, TimeProvider.System))
        {
            // Port 0 lets the system pick a free port; the address is kept because the driver goes
            // on using it.
            var host = Listen(server, port: 0);
            var address = host.Address;
            using var driver = new Driver(DriverOptions.SignedIn() with { Server = address });
            Stop(host);

            Network.ReqSetUserData(new JsonObject { ["NAME"] = "Wren" });
            driver.Until(RetryPopup);
            // The new listener must take the same port, or the retry would go to an address where
            // nobody answers.
            host = Listen(server, address.Port);
            driver.Tap(Confirm);
            driver.UntilIdle();
            driver.Restart();

            Assert.Equal("Wren", driver.User.NAME);
            Stop(host);
        }

        // Deleted after the using block, once the server that works in this folder has been
        // disposed of.
        profile.Delete(recursive: true);
    }

    // These block because a driver has to stay on its own thread.
    static HttpHost Listen(GameServer server, int port) => HttpHost.StartAsync(server, new IPEndPoint(IPAddress.Loopback, port)).Result;

    static void Stop(HttpHost host) => host.DisposeAsync().AsTask().Wait();
}
