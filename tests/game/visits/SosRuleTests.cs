using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The rules of an SOS that need no screen: the lobby's periods and the ending that a favor earns.</summary>
public sealed class SosRuleTests : RecordFixture
{
    // Three endings of character 3 that overlap between 50 and 80, and the tutorial's own.
    const string Reactions = """
        [{'INDEX':1,'CHAR_CODE':3,'SCORE':{'MIN_QTY':-999,'MAX_QTY':49,'SCORE_SCRIPT':11}},
         {'INDEX':2,'CHAR_CODE':3,'SCORE':{'MIN_QTY':50,'MAX_QTY':199,'SCORE_SCRIPT':12}},
         {'INDEX':3,'CHAR_CODE':3,'SCORE':{'MIN_QTY':30,'MAX_QTY':80,'SCORE_SCRIPT':13}},
         {'INDEX':4,'CHAR_CODE':3,'EVENT_ITEM_CODE':230010,'SCORE':{'MIN_QTY':150,'MAX_QTY':150,'SCORE_SCRIPT':14}},
         {'INDEX':5,'CHAR_CODE':3,'SCORE':{'MIN_QTY':9999,'MAX_QTY':9999,'SCORE_SCRIPT':185819}},
         {'INDEX':6,'CHAR_CODE':3,'IF':{'TYPE':2,'INDEX':280},'REACTION':[{'ORDER':1,'GROUP_CODE':15,'SCORE_QTY':-10}]}]
        """;

    [Theory]
    [InlineData(-30, 0, true, 1)]
    [InlineData(29, 0, true, 1)]
    [InlineData(30, 0, true, 3)] // exactly the floor of the 30-80 band, which orders before 50-199
    [InlineData(50, 0, true, 2)] // both overlapping bands qualify; the larger MAX_QTY wins
    [InlineData(5000, 0, true, 2)] // above every band reached: the row of the largest ceiling
    [InlineData(-1000, 0, true, 0)]
    [InlineData(120, 0, false, 5)]
    [InlineData(-1000, 0, false, 5)] // the tutorial's ending stands in even for a favor that reaches no floor
    [InlineData(150, 230010, true, 4)] // an event SOS keeps its own ending up to its floor
    [InlineData(151, 230010, true, 0)]
    [InlineData(10, 230011, true, 0)]
    public void TheEndingIsTheLastBandByCeilingWhoseFloorTheFavorReaches(int favor, int eventItem, bool cleared, int expected)
    {
        LoadTables(("SOS_REACTION", Reactions));
        SignIn($"'TUTORIAL':{{'IS_CLEAR_TUTORIAL':{(cleared ? "true" : "false")}}},'SOS_ACTIVE':{{'INDEX':0,'EVENT_ITEM_CODE':{eventItem}}}");
        Assert.Equal(expected, SOSManager.Instance.GetFinalSosReaction(3, favor)?.INDEX ?? 0);
    }

    [Theory]
    [InlineData(5, 59, 0)] // before the first period nothing is open
    [InlineData(6, 0, Constants.kINDEX_SOS_FIRST_TIME)]
    [InlineData(11, 59, Constants.kINDEX_SOS_FIRST_TIME)]
    [InlineData(12, 0, Constants.kINDEX_SOS_SECOND_TIME)]
    [InlineData(18, 0, Constants.kINDEX_SOS_THIRD_TIME)]
    [InlineData(23, 59, Constants.kINDEX_SOS_THIRD_TIME)]
    [InlineData(0, 30, 0)] // after midnight the third period has ended with the day
    public void ThePeriodsRunFromEachStartOnTheLocalDay(int hour, int minute, int expected)
    {
        // A start counts to the minute; its seconds are not read.
        LoadTables(("SOS_SCHEDULE", "[{'INDEX':910000,'TIME':{'HOUR':6}},{'INDEX':910001,'TIME':{'HOUR':12,'SECOND':30}},{'INDEX':910002,'TIME':{'HOUR':18}}]"));
        SignIn();
        // The device's day began at 15:00 UTC the day before.
        SetClock(Now - 3 * Hour + hour * Hour + minute * TimeSpan.MillisecondsPerMinute);
        Assert.Equal(expected, Data.GetSosLobbyTime());
    }

    [Theory]
    [InlineData(7, Constants.kINDEX_SOS_SECOND_TIME)] // the second period began on its own date, long ago
    [InlineData(13, Constants.kINDEX_SOS_SECOND_TIME)]
    [InlineData(19, Constants.kINDEX_SOS_THIRD_TIME)]
    public void APeriodStartThatNamesADateIsTakenOnThatDate(int hour, int expected)
    {
        LoadTables(("SOS_SCHEDULE", """
            [{'INDEX':910000,'TIME':{'HOUR':6}},{'INDEX':910001,'TIME':{'YEAR':2020,'MONTH':1,'DAY':1,'HOUR':12}},
             {'INDEX':910002,'TIME':{'HOUR':18}}]
            """));
        SignIn();
        SetClock(Now - 3 * Hour + hour * Hour);
        Assert.Equal(expected, Data.GetSosLobbyTime());
    }
}

/// <summary>What the SOS requests store.</summary>
public sealed class SosRequestTests
{
    const int Line = 1803011, Food = 230001, FestivalFood = 230010;

    static UserData User => DataManager.Instance.UserData;

    static DriverOptions Running(int favor, bool cleared = true, int remain = 3) => DriverOptions.SignedIn(player =>
    {
        player.With($"{{\"TUTORIAL\":{{\"IS_CLEAR_TUTORIAL\":{(cleared ? "true" : "false")}}}}}").Item(Food, 3).Item(FestivalFood, 1).With($$$"""
            {"SOS_ACTIVE":{"INDEX":{{{Line}}},"CHAR_CODE":3,"FAVOR":{{{favor}}},"REMAIN_COUNT":{{{remain}}},"IS_ACTIVE":true,"SOS_ACCESS":1,"SOS_LOBBY_TIME_INDEX":910001}}
            """);
    });

    [Theory]
    [InlineData(Food, true, 2, 40, 2)]
    [InlineData(FestivalFood, true, 0, 40, 0)] // a festival gift uses every chance at once
    [InlineData(Food, false, 2, 0, 3)] // during the tutorial nothing is gathered or spent
    public void AnAnswerLowersTheChancesAddsItsFavorAndSpendsTheGift(int gift, bool cleared, int remain, int favor, int giftsLeft)
    {
        using var driver = new Driver(Running(favor: 10, cleared));
        var held = DataManager.Instance.GetUserItemCount(gift);
        NetworkManager.Instance.ReqRespondSos(Line + 100, 30, gift, 1, kSOS_ACCESS.Lobby, 3, null);
        Assert.Equal(2, User.SOS_ACTIVE.REMAIN_COUNT);
        driver.UntilIdle();
        driver.Restart();
        Assert.Equal((remain, favor, Line + 100), (User.SOS_ACTIVE.REMAIN_COUNT, User.SOS_ACTIVE.FAVOR, User.SOS_ACTIVE.INDEX));
        Assert.Equal(gift == Food ? giftsLeft : (cleared ? held - 1 : held), DataManager.Instance.GetUserItemCount(gift));
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(2, 7)]
    [InlineData(1, 11)]
    public void AnAnswerTakesTheReactionOfItsTurn(int remain, int favor)
    {
        using var driver = new Driver(Running(favor: 0, remain: remain));
        var row = TableManager.Instance.GetSOSReactionDataListByCharacter(3).Find(reaction => reaction.IF.INDEX == Food)!;
        var (kept, group) = (row.REACTION, row.REACTION[0].GROUP_CODE);
        row.REACTION = [.. new[] { 5, 7, 11 }.Select((qty, at) => new SOSCharacterReactData { ORDER = at + 1, GROUP_CODE = group, SCORE_QTY = qty })];
        try
        {
            SOSManager.Instance.ProcessSos(Food, 1, null);
            driver.UntilIdle();
        }
        finally
        {
            row.REACTION = kept;
        }

        driver.Restart();
        Assert.Equal((favor, remain - 1), (User.SOS_ACTIVE.FAVOR, User.SOS_ACTIVE.REMAIN_COUNT));
    }

    [Theory]
    [InlineData(200, 70)]
    [InlineData(199, 35)]
    public void TheFavorBonusDoublesTheRewardOfAGenerousSos(int gathered, int expected)
    {
        using var driver = new Driver(Running(gathered, remain: 0));
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        TableManager.Instance.m_ListOfRoutineEventData.Add(new RoutineEventData
        {
            INDEX = 369999,
            TYPE = RoutineEventData.kTYPE.FavorUp,
            TIME = new() { START = now - TimeSpan.MillisecondsPerHour, FINISH = now + TimeSpan.MillisecondsPerHour },
        });
        var before = DataManager.Instance.GetCharacterTotalFavor(3);
        var favor = 35;
        NetworkManager.Instance.ReqFinishSos(1803221, 3, new Item { ITEM_CODE = Food, QTY = 2 }, ref favor, kSOS_ACCESS.Lobby, null);
        Assert.Equal(expected, favor);
        driver.UntilIdle();
        driver.Restart();
        Assert.Equal(before + expected, DataManager.Instance.GetCharacterTotalFavor(3));
        Assert.Equal(5, DataManager.Instance.GetUserItemCount(Food));
        Assert.Equal((false, true, 0), (User.SOS_ACTIVE.IS_ACTIVE, User.SOS_ACTIVE.IS_PLAY_SECOND, User.SOS_ACTIVE.FAVOR));
    }
}
