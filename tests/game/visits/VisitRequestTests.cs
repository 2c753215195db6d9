/*
 * Checks what visits store and show: the rewards and price of a finish, the cost of an early
 * return, the clear time of a running visit and the bars that limit who can go out. The request
 * tests seed a player or table rows, send the request, let the driver run until idle and mostly
 * restart before reading, so that they see stored values and not just what is in memory. The bar
 * tests open the visit map from the lobby and read the state of its bars.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class VisitRequestTests
{
    /// <summary>
    /// Roll is the index of a reward row that the first test adds itself; the place's normal reward
    /// and its bonus entries both point to it.
    /// </summary>
    const int Place = 330001, Roll = 339999;
    const int Gold = (int)kITEM.Gold, Crystal = (int)kITEM.Crystal;

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void AFinishAddsEveryGrantOfOneItemPaysFromTheTotalAndFreesItsMembers()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 1000).Item(Crystal, 500).With(
            "{\"VISIT\":{\"" + Place + "\":{\"INDEX\":" + Place + ",\"IS_ACTIVE\":true,\"QTY\":2,\"CLEAR_DT\":\"" + (player.Now + 60_000)
            + "\",\"MEMBER\":{\"Arcturus\":{\"CODE\":2},\"Spica\":{\"CODE\":3}}}}}")));
        // Every roll wins, and the rolls pay gold and crystals, as the fixed reward and the price do.
        TableManager.Instance.GetListOfVisitRewardData().Add(new VisitRewardData
        {
            INDEX = Roll,
            BONUS_REWARD = [new() { ITEM_CODE = Gold, MIN_QTY = 5, MAX_QTY = 5, PROB = 100, VIP_PROB = 100 },
                new() { ITEM_CODE = Crystal, MIN_QTY = 7, MAX_QTY = 7, PROB = 100, VIP_PROB = 100 }],
        });
        // Of the two characters in the bonus list only 2 is out on this visit. Character 4 is not,
        // so its roll must add nothing although its chance is 100.
        var row = new VisitTableData
        {
            INDEX = Place,
            NORMAL_ITEM_REWARD = Roll,
            REWARD = [new() { ITEM_CODE = (int)kITEM.Favor, QTY = 10 }, new() { ITEM_CODE = Gold, QTY = 600 }],
            BONUS_ITEM_REWARD = [new() { CHAR_CODE = 2, REWARD_INDEX = Roll, PROB = 100 }, new() { CHAR_CODE = 4, REWARD_INDEX = Roll, PROB = 100 }],
        };
        var places = TableManager.Instance.GetListOfVisitData();
        // Swaps the row inside the loaded table, so that the request works with this one. If the
        // place were missing, the index of -1 would throw here.
        places[places.FindIndex(place => place.INDEX == Place)] = row;
        var favor = Data.GetUserCharacterData(2)?.ACCUMULATE_FAVOR ?? 0;
        // What the last result screens have not taken yet stays, and so does an episode still to play.
        var rewards = VisitClearRewardManager.Instance;
        rewards.ItemPush(new Item { ITEM_CODE = Gold, QTY = 1 });
        rewards.BonusStorySetting(7801, true);

        NetworkManager.Instance.ReqFinishedVisit(Place, null, crystalqty: 30);
        driver.UntilIdle();

        // Gold: 1000 held, 5 from the normal roll, twice the fixed 600, and 5 from character 2's
        // bonus roll. Crystals: 500 held, 7 from each of the two rolls, less the price of 30.
        Assert.Equal((1000 + 5 + 1200 + 5, 500 + 7 + 7 - 30), (Data.GetUserItemCount(Gold), Data.GetUserItemCount(Crystal)));
        Assert.Equal(favor + 10, Data.GetUserCharacterData(2)!.ACCUMULATE_FAVOR);
        // One item was waiting before, and five grants join it: two from each roll and the fixed
        // gold. Grants of the same item stay separate here, and favor is not among them.
        Assert.Equal(1 + 5, rewards.ItemCount());
        Assert.Equal(2, rewards.CharacterDataCount());
        Assert.Equal((7801, true), (rewards.StoryIndex, rewards.StoryCheck));
        // Signing in again in the same run leaves all of it waiting.
        rewards.Initialization();
        Assert.Equal((1 + 5, 2, 7801, true), (rewards.ItemCount(), rewards.CharacterDataCount(), rewards.StoryIndex, rewards.StoryCheck));
        driver.Restart();
        var visit = Data.UserData.VISIT.Find(visit => visit.INDEX == Place)!;
        // These are read after the restart: the count has gone from 2 to 3, and the clear time is
        // back at 0.
        Assert.Equal((false, 0L, 3), (visit.IS_ACTIVE, visit.CLEAR_DT, visit.QTY));
        Assert.Empty(visit.MEMBER);
    }

    [Theory]
    [InlineData(1799, 6)]
    [InlineData(600, 4)]
    [InlineData(599, 2)]
    [InlineData(0, 2)]
    public void ThePriceOfComingHomeEarlyRisesWithEachSpanBegun(int secondsLeft, int crystals)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        // Pins the two table values that the expected prices rest on, a span of 600 seconds and 2
        // crystals for each span, so a change in the table shows up here first.
        Assert.Equal((600, 2), (TableManager.Instance.GetValueData(800055), TableManager.Instance.GetValueData(800056)));
        // The price is the whole spans left plus one, times 2. 1799 seconds hold 2 whole spans, so
        // 3 * 2 = 6; 600 hold 1, so 4; 599 and 0 hold none, so 2.
        Assert.Equal(crystals, UIVisitTimeReducing.GetCurrentCrystalPay(secondsLeft));
    }

    [Fact]
    public void OpeningAPlaceSendsNobodyAndSendingTwoKeepsBothUntilTheyReturn()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        NetworkManager.Instance.ReqInsertVisit(Place, null, null);
        driver.UntilIdle();
        var opened = Data.UserData.VISIT.Find(visit => visit.INDEX == Place)!;
        // Null members still create the record, but an inactive one without a clear time, so it is
        // not listed among the active visits.
        Assert.Equal((false, 0L, 0), (opened.IS_ACTIVE, opened.CLEAR_DT, opened.QTY));
        Assert.Empty(Data.GetActiveVisitData());

        var row = TableManager.Instance.GetVisitData(Place)!;
        var start = NetworkManager.Instance.GetCurrentUTCTime();
        NetworkManager.Instance.ReqInsertVisit(Place, [new() { CODE = 4 }, new() { CODE = 5 }], null);
        driver.UntilIdle();
        driver.Restart();
        var running = Data.UserData.VISIT.Find(visit => visit.INDEX == Place)!;
        Assert.Equal([4, 5], running.MEMBER.Select(member => member.CODE).Order());
        // TIME is in minutes. The start is read before the request, so the clear time cannot fall
        // below the full duration; the five seconds above it allow for a clock that moves on.
        Assert.InRange(running.CLEAR_DT - start, row.TIME * 60_000L, row.TIME * 60_000L + 5_000);
    }

    [Fact]
    public void WhileTheVisitBonusRunsAPlaceTakesSevenTenthsOfItsTimeInSinglePrecisionRoundedDown()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        TableManager.Instance.m_ListOfRoutineEventData.Add(new RoutineEventData
        {
            INDEX = 369998,
            TYPE = RoutineEventData.kTYPE.VisitUp,
            TIME = new() { START = now - TimeSpan.MillisecondsPerHour, FINISH = now + TimeSpan.MillisecondsPerHour },
        });
        var row = TableManager.Instance.GetVisitData(Place)!;
        Assert.Equal(3, row.TIME);
        // Seven tenths of 3 minutes are 2.1, which is given in whole minutes as 2.
        Assert.Equal(2, UIVisitLocationInfoPopup.GetVisitMinutes(row));

        NetworkManager.Instance.ReqInsertVisit(Place, [new() { CODE = 4 }], null);
        driver.UntilIdle();
        driver.Restart();
        // In single precision 0.7 lies slightly below its true value, so 3 minutes come to a
        // little under 126,000 milliseconds, and dropping the fraction leaves 125,999. The
        // comparison is exact, so nothing that advances the clock may come between reading the
        // time and the request.
        Assert.Equal(now + 125_999, Data.UserData.VISIT.Find(visit => visit.INDEX == Place)!.CLEAR_DT);
    }

    /// <summary>
    /// Level 1 opens one bar, level 4 two and level 8 three, and each member who is away fills one.
    /// Level 8 with two away therefore leaves 3 - 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(4, 0, 2)]
    [InlineData(8, 0, 3)]
    [InlineData(8, 2, 1)]
    [InlineData(4, 2, 0)]
    public void TheBarsThatTheLevelOpensLimitWhoCanGoOut(int level, int away, int free)
    {
        // Members get the codes 2 and up. With nobody away the member list is empty and the place
        // is written as inactive.
        var members = string.Join(",", Enumerable.Range(2, away).Select(code => "\"" + code + "\":{\"CODE\":" + code + "}"));
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(level).With(
            "{\"VISIT\":{\"" + Place + "\":{\"INDEX\":" + Place + ",\"IS_ACTIVE\":" + (away > 0 ? "true" : "false") + ",\"QTY\":0,\"CLEAR_DT\":\""
            + (player.Now + 60_000) + "\",\"MEMBER\":{" + members + "}}}}")));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");
        // Off marks a bar that is open and empty; locked bars and taken ones do not count.
        Assert.Equal(free, driver.Find<UIVisit>().Bars.Count(bar => bar.kNAME_SLOT == BaseVisitNameSlot.kSLOT_STATE.Off));
    }

    [Fact]
    public void ABarOpenedByALevelUpTakesAMemberOnlyFromTheRefreshAfterTheOneThatUnlocksIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(1).With(
            "{\"VISIT\":{\"" + Place + "\":{\"INDEX\":" + Place + ",\"IS_ACTIVE\":true,\"QTY\":0,\"CLEAR_DT\":\"" + (player.Now + 600_000)
            + "\",\"MEMBER\":{\"Arcturus\":{\"CODE\":2},\"Spica\":{\"CODE\":3}}}}}")));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");
        var map = driver.Find<UIVisit>();
        string States() => string.Join(" ", map.Bars.Select(bar => bar.kNAME_SLOT));
        Assert.Equal("On Lock Lock On Lock", States());

        driver.EditPlayer(player => player.Level(4));
        // The first pass only turns the second bar from Lock to Off, while the fourth stays taken.
        // The second pass fills the second bar and locks the fourth. Both notices belong to one
        // pass, since the states are compared only after the pair.
        foreach (var expected in new[] { "On Off Lock On Lock", "On On Lock Lock Lock" })
        {
            GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateNameBarUI);
            GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateVIPNameBarUI);
            Assert.Equal(expected, States());
        }
    }
}
