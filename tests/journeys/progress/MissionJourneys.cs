/*
 * Plays the mission pages through a running game: progress, claims, bonuses, the midnight renewal,
 * event pages and the buttons that lead elsewhere. Progress is made by real play, by
 * CompleteMissions, by collecting it in MissionManager and sending an empty change, or by writing
 * the counts directly. Pages are tapped again after such a change so that their slots are drawn
 * from the new data. Several tests listen to the requests reaching the server and inspect the
 * saved packet, including the order of its sections. Event rows are edited in the live tables, so
 * that has to happen after the driver is created and before the page reads them.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;
using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;
using Tap = Orvane.Game.UIMission.kTAP;

namespace Orvane.Tests.Journeys;

public sealed class MissionJourneys
{
    /// <summary>
    /// The item code as a number, for rewards and JSON keys; the same constant also selects the
    /// overloads that take a plain code.
    /// </summary>
    const int Ticket = (int)kITEM.MagicTicket;

    static DataManager Data => DataManager.Instance;

    /// <summary>Scrolls the list up until the target can be reached.</summary>
    static void TapInList(Driver driver, string target)
    {
        // Five drags at most. The tap after the loop is made in any case, so a target that never
        // came into reach is left for Tap to deal with and does not loop forever.
        for (var tries = 0; !driver.CanTap(target) && tries < 5; tries++)
        {
            driver.Drag("Halves/List", new(0, 200));
            driver.Wait(0.6f);
        }
        driver.Tap(target);
    }

    /// <summary>
    /// Claims the first half one by one, inspects the packet of its final claim, then claims the
    /// second half after a restart. The ticket balance proves that the bonus was paid exactly once.
    /// </summary>
    [Fact]
    public void NineBeginnerClaimsPayTheBonusOnceOpenTheSecondHalfAndAllEighteenTakeTheButtonAway()
    {
        // Starting from zero tickets lets the final balance be compared directly with the sum of
        // what was paid.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Ticket, 0)));
        var first = TableManager.Instance.GetMissionDatas(GroupType.Beginner, Tap.Beginner1);
        var bonus = TableManager.Instance.GetMissionBonusData(Tap.Beginner1)!;
        // Tickets from the missions' own rewards only. The half's bonus is added separately in the
        // check below.
        var paid = first.Sum(row => TableManager.Instance.GetMissionRewardItemDataList(row.REWARD)!.Where(item => item.ITEM_CODE == Ticket).Sum(item => item.QTY));
        driver.OpenMissions();
        driver.CompleteMissions(GroupType.Beginner, Tap.Beginner1);

        driver.Tap("UIMission/Beginner");
        driver.Expect("Halves/FirstTitle");
        JsonObject? sent = null;
        // Overwrites on each save, so after the loop it holds the packet of the last claim.
        // Requests of other kinds leave the earlier packet in place.
        driver.Server.Faults.Arrived += request =>
            sent = request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : sent;
        for (var n = 1; n <= first.Count; n++)
        {
            // Rows are named from 1, so n runs up to and including the count.
            TapInList(driver, $"First{n}/Receive");
            driver.UntilIdle();
            driver.Expect($"First{n}/Completion");
        }

        // The last claim of the half takes the bonus and gives the second half: the bonus, then the missions, then the items.
        var (last, change) = (first[^1], sent!);
        // Other sections may be present and are filtered out; what is compared is the relative
        // order of these four.
        Assert.Equal(["LOG", "MISSION_BONUS", "MISSION_V2", "ITEM"], change.Select(section => section.Key).Where(key => key is "LOG" or "MISSION_BONUS" or "MISSION_V2" or "ITEM"));
        Assert.Equal(["INDEX", "QTY", "TYPE", "DT"], change["MISSION_BONUS"]![Json.Key((int)bonus.TYPE)]!.AsObject().Select(member => member.Key));
        var missions = change["MISSION_V2"]!.AsObject();
        // The packet must hold the mission just claimed, followed by every mission of the second
        // half in table order. DT is skipped because it is the section's time and not a mission
        // index, and int.Parse would fail on it.
        Assert.Equal([last, .. TableManager.Instance.GetMissionDatas(GroupType.Beginner, Tap.Beginner2)],
            missions.Where(entry => entry.Key != "DT").Select(entry => TableManager.Instance.GetMissionData(int.Parse(entry.Key))));
        // The first entry is the claimed mission, so its members are those of a cleared one.
        Assert.Equal(["INDEX", "GROUP_CODE", "DT", "IS_CLEAR"], missions.First().Value!.AsObject().Select(member => member.Key));

        Assert.Equal(paid + bonus.REWARD.QTY, Data.GetUserItemCount(Ticket));
        Assert.Equal(bonus.COUNT, Data.GetMissionBonusCount(MissionBonusData.kTYPE.Beginner1));
        var second = TableManager.Instance.GetMissionDatas(GroupType.Beginner, Tap.Beginner2);
        // The second half exists in the user's data from the moment the first is finished, before
        // its page has been opened.
        Assert.All(second, row => Assert.NotNull(Data.GetUserMissionData(row.INDEX)));

        driver.Restart();
        driver.OpenMissions();
        driver.CompleteMissions(GroupType.Beginner, Tap.Beginner2);
        driver.Tap("UIMission/Beginner");
        driver.Tap("Tabs/Beginner2");
        // The warning covers the second half only while it is locked.
        driver.ExpectNo("Halves/Warning");
        for (var n = 1; n <= second.Count; n++)
        {
            TapInList(driver, $"Second{n}/Receive");
            driver.UntilIdle();
        }

        // With both halves taken the page has nothing left to offer and its button is removed at
        // once, without waiting for the next sign-in.
        driver.ExpectNo("UIMission/Beginner");
        // The bonus count of the first half is unchanged, so claiming the second half did not pay
        // into it again.
        Assert.Equal(bonus.COUNT, Data.GetMissionBonusCount(MissionBonusData.kTYPE.Beginner1));
        Assert.True(Data.GetIsAllClearMission(GroupType.Beginner, Tap.Beginner2));
        driver.Restart();
        driver.OpenMissions();
        driver.ExpectNo("UIMission/Beginner");
    }

    /// <summary>
    /// Earns the progress by playing a stage repeatedly from the map, so it covers the way from
    /// battle results to mission counts as well as the claim.
    /// </summary>
    [Fact]
    public void BattlesWonOnTheMapCountForTheDayAndTheirClaimPaysOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => StageJourneys.Strong(player).Cleared(1099, 0).Cleared(1101).Selected(1101)));
        // The daily mission for three battle wins, found by its condition and not by an index, so
        // it follows the table.
        var wins = TableManager.Instance.GetMissionDatas(GroupType.OneDay).Find(row => row.IF is { TYPE: kMISSON_IF_TYPE.BattleWin, QTY: 3 })!;
        var reward = TableManager.Instance.GetMissionRewardItemDataList(wins.REWARD)!.Find(item => item.ITEM_CODE == (int)kITEM.Gold)!.QTY;
        driver.OpenLobby();
        driver.Tap("UILobby/Play");
        driver.Until(nameof(UIStage));
        driver.Tap("Step1-1/Node");
        driver.Until("UIStageFarmingPopup");
        driver.Tap("UIStageFarmingPopup/Many");
        driver.Until("UIStageFarmingResultPopup/Run5");
        driver.UntilIdle();
        driver.Wait(1);
        driver.Tap("UIStageFarmingResultPopup/Confirm");
        driver.UntilGone("UIStageFarmingResultPopup");
        driver.UntilIdle();
        // Five runs count as five wins although the goal is three: the count is not capped at the
        // goal.
        Assert.Equal(5, Data.GetUserMissionQty(wins));
        // The experience from five runs may or may not bring a new level, depending on the tables,
        // so the popup is closed only if it is there.
        if (driver.Shows("UILevelUpPopup/Confirm"))
            driver.Tap("UILevelUpPopup/Confirm");
        driver.UntilGone("UILevelUpPopup");
        driver.Tap("UIStageFarmingPopup/Close");
        driver.UntilGone("UIStageFarmingPopup");

        driver.Tap("UIStage/Home");
        driver.Until(nameof(UILobby));
        driver.PassAttendance();
        driver.Tap("UILobby/Mission");
        driver.Until(nameof(UIMission));
        driver.Tap("UIMission/OneDay");
        var gold = Data.GetUserItemCount(kITEM.Gold);
        driver.Tap("Daily/ReceiveAll");
        driver.UntilIdle();
        Assert.True(Data.GetIsClearMission(wins.INDEX));
        var paid = Data.GetUserItemCount(kITEM.Gold);
        // ReceiveAll takes every daily mission that is ready, and others may pay gold too, so this
        // mission's reward is only a lower bound. The exact balance is kept in paid for the checks
        // that follow.
        Assert.True(paid >= gold + reward);
        driver.Tap("Daily/ReceiveAll");
        driver.UntilIdle();
        Assert.Equal(paid, Data.GetUserItemCount(kITEM.Gold));

        driver.Restart();
        Assert.True(Data.GetIsClearMission(wins.INDEX));
        Assert.Equal(paid, Data.GetUserItemCount(kITEM.Gold));
    }

    /// <summary>
    /// The parts of a slot for each mix of count and cleared flag. The count is judged first: in
    /// the last row the mission is marked cleared but stands at 2 of 3, and the slot still offers
    /// Go without a stamp. At 3 of 3 the flag decides between Receive and the stamp.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, false)]
    [InlineData(false, false, false, true, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(true, true, true, false, false)]
    public void ADailySlotOffersGoShortOfItsGoalReceiveAtItAndOnceTakenOnlyItsStamp(bool isShort, bool cleared, bool go, bool receive, bool stamp)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 0)));
        driver.OpenMissions();
        driver.Tap("UIMission/OneDay");
        var wins = TableManager.Instance.GetMissionDatas(GroupType.OneDay).Find(row => row.IF is { TYPE: kMISSON_IF_TYPE.BattleWin, QTY: 3 })!;
        var count = isShort ? wins.QTY - 1 : wins.QTY;
        // Progress is stored per mission group while the cleared flag is stored per mission, so
        // the two can be set independently, even in combinations that normal play would not reach.
        var change = new JsonObject { ["MISSION_GROUP"] = new JsonObject().Put(wins.MISSION_GROUP, NetworkManager.Instance.GetNewMissionGroupJson(wins.MISSION_GROUP, count)) };
        if (cleared)
            change["MISSION_V2"] = new JsonObject().Put(wins.INDEX, MissionManager.Instance.GetClearMissionJson(wins));
        NetworkManager.Instance.ReqSetUserData(change);
        driver.UntilIdle();
        // Confirms that the written state arrived, so a failure below is one of display and not of
        // setup.
        Assert.Equal((cleared, count), (Data.GetIsClearMission(wins.INDEX), Data.GetUserMissionQty(wins)));
        // The page was drawn before the change; touching its button again draws the slots anew.
        driver.Tap("UIMission/OneDay");

        // Slots that are not active in the hierarchy are excluded, as they may still carry the
        // data of an earlier showing.
        var slot = driver.Find<UIMission>().Node.GetAllInChildren<UIMissionSlot>().Single(slot => slot.Node.IsActiveInHierarchy && slot.MissionData?.INDEX == wins.INDEX);
        Assert.Equal((go, receive, stamp), (slot.Node.Find("Perform")!.Active, slot.ObjectOfReceive, slot.ObjectOfCompletion));
    }

    /// <summary>
    /// Arranges one claim that pays magic points and also raises the level, whose refill writes the
    /// same item. The packet has to hold a single entry with both amounts in it.
    /// </summary>
    [Fact]
    public void AClaimThatPaysMagicPointAndANewLevelRefillsFromThePaidTotalInAFreshEntry()
    {
        const int MagicPoint = (int)kITEM.MagicPoint, UserExp = (int)kITEM.UserExp;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.MagicPoint, 12)));
        var tables = TableManager.Instance;
        // The case needs a mission that pays both items; First throws if the tables hold none.
        var mission = tables.GetMissionDatas(GroupType.OneDay).First(row => tables.GetMissionRewardItemDataList(row.REWARD) is { } items
            && items.Exists(item => item.ITEM_CODE == MagicPoint) && items.Exists(item => item.ITEM_CODE == UserExp));
        var rewards = tables.GetMissionRewardItemDataList(mission.REWARD)!;
        var (paid, earned) = (rewards.Find(item => item.ITEM_CODE == MagicPoint)!.QTY, rewards.Find(item => item.ITEM_CODE == UserExp)!.QTY);
        // Leaves the player short of level 2 by exactly what the mission pays. If the level needed
        // 100 and the mission paid 20, the player would start at 80 and the claim would end right
        // on the threshold.
        var shortOfLevel2 = tables.GetRequestExpData(2, ExperienceData.kTYPE.User) - earned;
        driver.OpenMissions();
        driver.Tap("UIMission/OneDay");
        // Level and experience are set together with the mission's finished count, in one change
        // made after the page is open.
        NetworkManager.Instance.ReqSetUserData(new JsonObject
        {
            ["USER_LEVEL"] = 1,
            ["EXP"] = shortOfLevel2,
            ["ACCUMULATE_EXP"] = shortOfLevel2,
            ["MISSION_GROUP"] = new JsonObject().Put(mission.MISSION_GROUP, NetworkManager.Instance.GetNewMissionGroupJson(mission.MISSION_GROUP, mission.QTY)),
        });
        driver.UntilIdle();
        driver.Tap("UIMission/OneDay");
        JsonObject? sent = null;
        // Attached only after the setup has been sent, and it keeps the first packet it sees, so
        // what it holds is the claim and not the preparation.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;

        driver.Tap("Daily/ReceiveAll");
        driver.UntilIdle();

        // The refill counts from what the claim pays and replaces its entry: no reward mark is left on it.
        var cap = tables.GetMaxMagicPoint(2);
        var refill = sent!["ITEM"]![Json.Key(MagicPoint)]!.AsObject();
        // The exact members in order. Any extra one left over from the reward's entry would make
        // this fail.
        Assert.Equal(["ITEM_CODE", "QTY", "DT", "TYPE", "USE", "KIND", "MAX_CHARGE_QTY", "LAST_CHARGE_DT"], refill.Select(member => member.Key));
        // The total is the 12 held, the points paid and a full refill for level 2. With 10 paid
        // and a cap of 50 that makes 72, which may exceed the cap: the refill adds to the balance
        // and does not fill it up to the limit.
        Assert.Equal((12 + paid + cap, cap), (refill["QTY"].AsInt(), refill["MAX_CHARGE_QTY"].AsInt()));
        Assert.Equal((2, 12 + paid + cap), (Data.UserData.USER_LEVEL, Data.GetUserItemCount(kITEM.MagicPoint)));
    }

    /// <summary>
    /// Follows one day's claims and bonus and then crosses midnight in a zone nine hours ahead of
    /// UTC, where the local day changes while the UTC day does not.
    /// </summary>
    [Fact]
    public void DailyClaimsPayOnceAndThePageGivesNewMissionsAtLocalMidnight()
    {
        var east = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 0)) with { Zone = east });
        driver.OpenMissions();
        driver.Tap("UIMission/OneDay");
        // Progress is only collected here. The empty change sent next carries it to the server, so
        // without that request the page would still show the old count.
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 3);
        NetworkManager.Instance.ReqSetUserData([]);
        driver.UntilIdle();
        driver.Tap("UIMission/OneDay");

        var wins = TableManager.Instance.GetMissionDatas(GroupType.OneDay).Find(row => row.IF is { TYPE: kMISSON_IF_TYPE.BattleWin, QTY: 3 })!;
        var gold = TableManager.Instance.GetMissionRewardItemDataList(wins.REWARD)!.Find(item => item.ITEM_CODE == (int)kITEM.Gold)!.QTY;
        // Cleared so that the two confirm sounds counted below belong to this one claim.
        driver.Heard.Clear();
        driver.Tap("Daily/ReceiveAll");
        driver.UntilIdle();

        // The screen's button confirms, and so does the page as it sends the claim.
        Assert.Equal(2, driver.Heard.Count(name => name == nameof(kSOUND.BUTTON_CONFIRM)));
        // A second touch with nothing left to claim must not pay again; the balance is compared
        // with a single reward.
        driver.Tap("Daily/ReceiveAll");
        driver.UntilIdle();
        Assert.True(Data.GetIsClearMission(wins.INDEX));
        Assert.Equal(gold, Data.GetUserItemCount(kITEM.Gold));

        // Two cleared: the first bonus can be taken, once; the one for three cannot.
        var bonuses = TableManager.Instance.GetMissionBonusDatas(UIMission.kTAP.None);
        Assert.True(bonuses[0].REWARD.QTY >= 1000, "the fixture needs a bonus of four digits");
        // Four digits would show a thousands separator if the label used one, hence the minimum of
        // 1000 required above.
        Assert.Equal($"x{bonuses[0].REWARD.QTY}", driver.TextOf("Daily/BonusMap/Bonus1/Qty"));
        // Not yet earned, so this touch must leave the balance alone; the total checked further
        // down allows for the first bonus only.
        driver.Tap("Daily/BonusMap/Bonus2");
        JsonObject? taken = null;
        driver.Server.Faults.Arrived += request =>
            taken ??= request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;
        driver.Tap("Daily/BonusMap/Bonus1");
        driver.UntilIdle();
        // The fold of pending progress follows what the bonus writes.
        Assert.Equal(["LOG", "MISSION_BONUS", "ITEM", "MISSION_V2"], taken!.Select(section => section.Key).Where(key => key is "LOG" or "MISSION_BONUS" or "MISSION_V2" or "ITEM"));
        // Taken a second time, to show that the bonus is paid once.
        driver.Tap("Daily/BonusMap/Bonus1");
        driver.UntilIdle();
        // The bonus item comes from the table and need not be gold; the expected balance grows
        // only if it is.
        gold += bonuses[0].REWARD.ITEM_CODE == (int)kITEM.Gold ? bonuses[0].REWARD.QTY : 0;
        Assert.Equal(gold, Data.GetUserItemCount(kITEM.Gold));
        Assert.Equal(bonuses[0].COUNT, Data.GetMissionBonusCount(MissionBonusData.kTYPE.OneDay));

        // Noon in UTC is 21:00 on the device: the page waits out the night and gives the day's missions afresh once, with the time of
        // the change.
        var created = Data.GetUserMissionData(wins.INDEX)!.CREATE_DT;
        // Holds the first save after this point, which has to be the one the page sends by itself
        // at midnight, as nothing is tapped from here on.
        JsonObject? reset = null;
        driver.Server.Faults.Arrived += request =>
            reset ??= request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;
        // Counted from 21:00, the shift leads to 23:59:55. Three seconds later it is 23:59:58 and
        // nothing may have changed; three more bring 00:00:01, when the day's missions are given
        // anew.
        driver.ShiftClock(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(5));
        driver.Wait(3);
        Assert.Equal(created, Data.GetUserMissionData(wins.INDEX)!.CREATE_DT);
        driver.Wait(3);
        driver.UntilIdle();
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        // The time in the packet must lie within the last 3000 ms, the length of the second wait,
        // so a time taken when the page opened would fail.
        Assert.InRange(long.Parse(reset!["DT"]!.GetValue<string>()), now - 3000, now);
        var renewed = Data.GetUserMissionData(wins.INDEX)!;
        Assert.False(renewed.IS_CLEAR);
        Assert.True(renewed.CREATE_DT > created);
        // Both the mission's count and the day's bonus count go back to zero; resetting only the
        // cleared flag would let the mission be claimed again at once.
        Assert.Equal(0, Data.GetUserMissionQty(renewed));
        Assert.Equal(0, Data.GetMissionBonusCount(MissionBonusData.kTYPE.OneDay));

        // Two more seconds with the page open, then a restart: an unchanged CREATE_DT shows that
        // the missions were renewed once and not at every tick or sign-in.
        driver.Wait(2);
        driver.Restart();
        Assert.Equal(renewed.CREATE_DT, Data.GetUserMissionData(wins.INDEX)!.CREATE_DT);
        Assert.Equal(gold, Data.GetUserItemCount(kITEM.Gold));
    }

    /// <summary>
    /// Moves the clock and the event rows so that the countdown has a known value, then tries the
    /// exchange button outside and inside the exchange's own period.
    /// </summary>
    [Fact]
    public void TheStorePageCountsDownToTheStartOfTheLastLocalDayAndOpensTheExchangeOnlyWhileItRuns()
    {
        var offset = TimeSpan.FromHours(9);
        var east = TimeZoneInfo.CreateCustomTimeZone("East", offset, null, null);
        using var driver = new Driver(DriverOptions.SignedIn() with { Zone = east });
        var events = TableManager.Instance.m_ListOfEventData;
        var clock = NetworkManager.Instance;

        // The event ends at 03:30 on the device, its countdown stops at the midnight before.
        var lastDay = new DateTimeOffset(DateTimeOffset.FromUnixTimeMilliseconds(clock.GetCurrentUTCTime()).ToOffset(offset).Date.AddDays(4), offset);
        var season = events.Find(row => row.TYPE == EventCalendarData.kTYPE.EventStoreLinkageMission)!;
        // 210 minutes after midnight is 03:30. The end is put inside the day so that counting to
        // the end itself would show three and a half hours more than expected.
        season.TIME.FINISH = lastDay.AddMinutes(210).ToUnixTimeMilliseconds();
        // Sets the clock to 50 hours and 30 seconds before that midnight. Fifty hours are 2 days
        // and 2 hours, and the seconds are dropped, which gives the text 02:02:00 as days, hours
        // and minutes.
        driver.ShiftClock(TimeSpan.FromMilliseconds(lastDay.AddHours(-50).AddSeconds(-30).ToUnixTimeMilliseconds() - clock.GetCurrentUTCTime()));
        var exchange = events.Find(row => row.TYPE == EventCalendarData.kTYPE.EventStoreLinkageExchange)!;
        var now = clock.GetCurrentUTCTime();
        // The exchange ran from two days ago until yesterday, so it is over while the mission
        // event still runs. The two periods are independent.
        exchange.TIME = new EventTimeData { START = now - 2 * TimeSpan.MillisecondsPerDay, FINISH = now - TimeSpan.MillisecondsPerDay };

        driver.OpenMissions();
        driver.Tap("UIMission/StoreLinkageEvent");
        driver.Step();
        Assert.Equal(string.Format(TextManager.Instance.GetBundleText(8005), "02:02:00"), driver.TextOf("Store/Timer"));

        driver.Tap("Store/GoStore");
        driver.Until("UIToast/Text");
        Assert.Equal(TextManager.Instance.GetBundleText(8004), driver.TextOf("UIToast/Text"));
        driver.ExpectNo(nameof(UIShop));

        // The same moment now lies in the middle of the period, a day from either end, and the
        // button is touched again without reopening the page.
        exchange.TIME = new EventTimeData { START = now - TimeSpan.MillisecondsPerDay, FINISH = now + TimeSpan.MillisecondsPerDay };
        driver.Tap("Store/GoStore");
        driver.Until(nameof(UIShop));
        driver.UntilIdle();
        Assert.Equal(ShopData.kTYPE.EventExchange, driver.Find<UIShop>().CurrentType);
    }

    /// <summary>
    /// The tab that is already selected acts as a switch to the other half. While that one is
    /// locked, its title and warning show but none of its missions do.
    /// </summary>
    [Fact]
    public void TouchingTheFirstHalfWhileItShowsTurnsToTheSecondWhichWaitsBehindItsWarning()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenMissions();
        driver.Tap("UIMission/Beginner");
        driver.Expect("Halves/First1");
        driver.ExpectNo("Halves/Warning");

        driver.Tap("Tabs/Beginner1");
        driver.Expect("Halves/SecondTitle");
        driver.Expect("Halves/Warning");
        driver.ExpectNo("Halves/First1");
        driver.ExpectNo("Halves/Second1");

        driver.Tap("Tabs/Beginner2");
        driver.Expect("Halves/FirstTitle");
        driver.ExpectNo("Halves/Warning");
    }

    /// <summary>
    /// Takes the single mission of each event page and looks at what remains in place of the Go
    /// button.
    /// </summary>
    [Theory]
    [InlineData("Event1", true)]
    [InlineData("Birthday", false)]
    public void ATakenEventMissionKeepsAGreyGoButtonThatDoesNothingWhereTheBirthdayPageLosesIt(string page, bool keepsButton)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenMissions();
        var type = page == "Event1" ? GroupType.Event1 : GroupType.Event2;
        driver.CompleteMissions(type, Tap.None);
        // The button is named after the group type and the page by its own name, so for the
        // birthday case this touches Event2 while the slots are looked up under Birthday.
        driver.Tap($"UIMission/{type}");
        driver.UntilIdle();
        driver.Tap($"{page}/Receive");
        driver.UntilIdle();
        driver.Wait(0.5f);

        // Requires exactly one completed slot among the visible ones, which is the mission just
        // received.
        var taken = driver.Find<UIMission>().Node.GetAllInChildren<UIMissionSlot>().Single(slot => slot.Node.IsActiveInHierarchy && slot.ObjectOfCompletion);
        Assert.True(Data.GetIsClearMission(taken.MissionData!.INDEX));
        var perform = taken.Node.Find("Perform")!;
        Assert.Equal(keepsButton, perform.Active);
        // Asks for the state in the hierarchy, so it holds in both cases: either Go itself is off
        // or the whole Perform part around it is.
        Assert.False(taken.Node.Find("Perform/Go")!.IsActiveInHierarchy);
        if (!keepsButton)
            return;

        // The grey face shows, and a touch on it only clicks.
        Assert.Contains(driver.Look().FindAll($"{page}/Perform/Off"), shown => shown.Node.IsWithin(perform));
        // Several slots can match the same path, so the position of this very node among the
        // matches is looked up. The suffix counts from 1 while IndexOf counts from 0.
        var order = driver.Look().FindAll($"{page}/Perform").Select(shown => shown.Node).ToList().IndexOf(perform) + 1;
        driver.Heard.Clear();
        driver.Tap($"{page}/Perform#{order}");
        driver.UntilIdle();
        // Compares the whole list, so any further sound, such as a confirmation, would fail as
        // well. The checks after it show that the page stayed and no other screen opened.
        Assert.Equal([nameof(kSOUND.BUTTON_CLICK)], driver.Heard);
        Assert.Equal(type, driver.Find<UIMission>().SelectedPageType);
        driver.ExpectNo(nameof(UIScout));
        driver.ExpectNo(nameof(UIStage));
    }

    /// <summary>
    /// The page is opened while its event runs, and the event is then ended underneath it.
    /// </summary>
    [Fact]
    public void AnEventPageWhoseEventIsOverTurnsToTheDailyPage()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenMissions();
        driver.Tap("UIMission/Event1");
        driver.UntilIdle();
        Assert.Equal(MissionData.kGROUP_TYPE.Event1, driver.Find<UIMission>().SelectedPageType);

        var now = NetworkManager.Instance.GetCurrentUTCTime();
        // Both ends lie in the past, two days and one day ago. The row in the live table is
        // changed, so the page learns of it at the next touch, without a restart.
        TableManager.Instance.GetEventDataByKeyIndex((int)MissionData.kGROUP_TYPE.Event1)!.TIME =
            new EventTimeData { START = now - 2 * TimeSpan.MillisecondsPerDay, FINISH = now - TimeSpan.MillisecondsPerDay };
        driver.Tap("UIMission/Event1");
        driver.UntilIdle();
        Assert.Equal(MissionData.kGROUP_TYPE.OneDay, driver.Find<UIMission>().SelectedPageType);
        driver.Expect("Daily/UIMissionSlot");
    }

    /// <summary>
    /// Starts from the login that the lobby counts by itself, claims its mission, and then follows
    /// a completion notice from its popup to the lobby's list.
    /// </summary>
    [Fact]
    public void TheLobbyCountsTheLoginAndItsMissionIconLeadsToTheRewardAndTheNotice()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 0)));
        driver.OpenLobby();
        var login = TableManager.Instance.GetMissionDatas(GroupType.OneDay).Find(row => row.IF.TYPE == kMISSON_IF_TYPE.LoginCount)!;
        Assert.Equal(1, Data.GetUserMissionQty(login));
        Assert.True(UILobby.UpdateMissionNotice());

        // Without a store-linkage event the dot follows the daily bonus alone, which one login does not earn.
        var events = TableManager.Instance.m_ListOfEventData;
        var linkage = events.FindAll(row => row.TYPE == EventCalendarData.kTYPE.EventStoreLinkageMission);
        // The rows are taken out only for the two checks below and put back afterwards, as later
        // steps use the same tables. They return at the end of the list, so their position may
        // differ from before.
        events.RemoveAll(linkage.Contains);
        Assert.False(Data.GetIsCanGetMissionBonus(GroupType.OneDay));
        Assert.False(UILobby.UpdateMissionNotice());
        events.AddRange(linkage);

        driver.Tap("UILobby/Mission");
        driver.Until(nameof(UIMission));
        driver.Tap("UIMission/OneDay");
        driver.Tap("Daily/UIMissionSlot/Receive");
        driver.UntilIdle();
        Assert.True(Data.GetIsClearMission(login.INDEX));

        // The first win after the claim tells of the missions it completed with the change after.
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 3);
        // Three wins complete the mission for three battles. The notice about it is not expected
        // yet; it travels with the next change.
        NetworkManager.Instance.ReqSetUserData([]);
        driver.UntilIdle();
        // One more win gives that next change something to carry, after which the unread notice
        // must be in the user's data and shown on screen.
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 1);
        NetworkManager.Instance.ReqSetUserData([]);
        driver.UntilIdle();
        Assert.Contains(driver.User.NOTICE, notice => notice.TYPE == NoticeUserData.kTYPE.CompelteMission && !notice.IS_READ);
        driver.Until(nameof(UINoticeCenter));
        // The popup has to be gone before the header's back button is touched.
        driver.UntilGone(nameof(UINoticeCenter));

        driver.Tap("UIMission/Header/Back");
        driver.UntilGone(nameof(UIMission));

        // The lobby's list of notices leads back to the missions, and the notice is read for good.
        driver.Tap("UILobby/Notice");
        // The entry is found by the title that the tables give for this notice type; the asterisks
        // let it match within a longer text.
        driver.Tap($"UILobbyNoticePopup/*{TextManager.Instance.GetBundleText(TableManager.Instance.GetLobbyPopupData(NoticeUserData.kTYPE.CompelteMission)!.TITLE)}*");
        driver.UntilIdle();
        driver.Until(nameof(UIMission));
        driver.ExpectNo(nameof(UILobbyNoticePopup));

        driver.Restart();
        Assert.DoesNotContain(driver.User.NOTICE, notice => notice.TYPE == NoticeUserData.kTYPE.CompelteMission && !notice.IS_READ);
        Assert.True(Data.GetIsClearMission(login.INDEX));
        Assert.Equal(1, Data.GetUserMissionQty(login));
    }

    /// <summary>
    /// A record of the older format alone moves over at the lobby's start, and every group the move leaves out starts at its first
    /// mission's count, one the player held already too: the old section goes with the same change.
    /// </summary>
    [Fact]
    public void TheLobbyMovesAnOlderRecordOverAndStartsEveryGroupItLeavesOut()
    {
        // A group the player already has in the record, with a count of 1. It is there to show
        // that the move starts held groups again as well as missing ones.
        const int Held = 312001;
        // Written with single quotes for legibility and turned into valid JSON by the Replace
        // below, so no value in it may contain a single quote.
        var record = "{'MISSION':{'318002':{'INDEX':318002,'QTY':3,'CLEAR_COUNT':1}},'MISSION_GROUP':{'" + Held + "':{'INDEX':" + Held + ",'QTY':1,'TYPE':'5'}}}";
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With(record.Replace('\'', '"'))));
        Assert.NotEmpty(driver.User.OLD_MISSION);
        JsonObject? sent = null;
        // The packet is recognised by the key being present and not by its value, because the old
        // section is sent as null and the indexer gives null for a missing key too.
        driver.Server.Faults.Arrived += request => sent ??= request.Name.Contains("set_user_data")
            && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject change && change.ContainsKey("MISSION") ? change : null;
        driver.OpenLobby();

        var tables = TableManager.Instance;
        // Null under a key that is known to be present: this is how the change removes the
        // section, as the empty OLD_MISSION after the restart confirms.
        Assert.Null(sent!["MISSION"]);
        var groups = sent["MISSION_GROUP"]!.AsObject();
        Assert.All(tables.GetMissionGroupData(), group => Assert.True(groups.ContainsKey(Json.Key(group.INDEX)), $"group {group.INDEX}"));
        // The held count of 1 is replaced by the initial count of the group's first mission.
        Assert.Equal(tables.GetFirstMissionData(Held)!.GetInitQty(), groups[Json.Key(Held)]!["QTY"].AsInt());
        driver.Restart();
        Assert.Empty(driver.User.OLD_MISSION);
    }

    /// <summary>
    /// Shows which room comes next as events are taken away: without type 0 the button opens the
    /// room of ReturnEvent, and without types 0 and 14 that of Event2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, UIScout.kTYPE.ReturnEvent)]
    [InlineData(new[] { 0, 14 }, UIScout.kTYPE.Event2)]
    public void ADrawMissionsGoButtonOpensTheRoomOfTheEventThatRuns(int[] ended, UIScout.kTYPE room)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        // The rows are removed before the mission page is opened and are not put back.
        TableManager.Instance.m_ListOfEventData.RemoveAll(row => ended.Contains((int)row.TYPE));
        driver.OpenMissions();
        driver.Tap("UIMission/OneDay");
        // Only a slot that still shows its Go button will do, so those ready to receive or already
        // completed are passed over.
        var draw = driver.Find<UIMission>().Node.GetAllInChildren<UIMissionSlot>()
            .First(slot => slot.Node.IsActiveInHierarchy && slot.MissionData?.IF.TYPE is kMISSON_IF_TYPE.GetScoutCard && !slot.ObjectOfReceive && !slot.ObjectOfCompletion);

        var go = draw.Node.Find("Perform/Go")!;
        // Other slots have a Go button too, so the loop waits for this exact node to come into
        // view, for eight drags at most.
        for (var tries = 0; !driver.Look().FindAll("Daily/List/Go").Any(shown => shown.Node == go) && tries < 8; tries++)
        {
            driver.Drag("Daily/List", new(0, 200));
            driver.Wait(0.6f);
        }
        // Worked out after the scrolling, since the position among the matches depends on what is
        // in view at that moment.
        var order = driver.Look().FindAll("Daily/List/Go").Select(shown => shown.Node).ToList().IndexOf(go) + 1;
        driver.Tap($"Daily/List/Go#{order}");
        driver.Until(nameof(UIScout));
        Assert.Equal(room, driver.Find<UIScout>().EventTap);
    }

    /// <summary>
    /// Leaves the mission page through a battle mission and checks that a notice which arrived in
    /// the meantime is held back until the map is up.
    /// </summary>
    [Fact]
    public void ABattleMissionsGoButtonShowsTheStageMapWhichThenTellsOfWhatWaits()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 0)));
        driver.OpenLobby();
        driver.PassAttendance();
        driver.Tap("UILobby/Mission");
        driver.Until(nameof(UIMission));
        driver.Tap("UIMission/OneDay");
        // Waits out any notice already on screen; otherwise the last check could be met by that
        // one and not by the notice added below.
        driver.UntilGone(nameof(UINoticeCenter));
        var battle = driver.Find<UIMission>().Node.GetAllInChildren<UIMissionSlot>()
            .First(slot => slot.MissionData?.IF.TYPE == kMISSON_IF_TYPE.BattleWin && !slot.ObjectOfCompletion);

        // A notice that came while the missions were up shows once the map is shown.
        driver.User.NOTICE.Add(new NoticeUserData { TYPE = NoticeUserData.kTYPE.NewCall, INDEX = "7001" });
        // Calls the slot's handler directly, so the row does not have to be scrolled into view
        // first.
        battle.OnTouchPerformMove();
        driver.Until(nameof(UIStage));
        driver.Until(nameof(UINoticeCenter));
    }
}
