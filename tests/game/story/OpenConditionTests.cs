/*
 * Puts story conditions to three questions: does an event meet it, does the signed-in player or
 * the clock meet it, and may a story of some type be entered. Condition builds the object under
 * test; the later tests sign in first, because their answers depend on the record or the time.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>When an episode's condition holds: for something that has just happened, and for the player as they stand.</summary>
public sealed class OpenConditionTests : RecordFixture
{
    static StorySeqIfData Condition(kSTORY_IF_TYPE type, int index = 0, int qty = 0, int hour = 0, int prev = 0) =>
        new() { TYPE = type, INDEX = index, QTY = qty, HOUR = hour, PREV_INDEX = prev };

    /// <summary>
    /// The condition asks for subject 5 and quantity 3 in each row, and only the event varies.
    /// StoryProgress and Buy hold with quantity 0, and Buy holds for subject 1 as well.
    /// </summary>
    [Theory]
    [InlineData(kSTORY_IF_TYPE.RankUp, 5, 2, kSTORY_IF_TYPE.RankUp, true)] // at most the rank asked for
    [InlineData(kSTORY_IF_TYPE.RankUp, 5, 3, kSTORY_IF_TYPE.RankUp, true)]
    [InlineData(kSTORY_IF_TYPE.RankUp, 5, 4, kSTORY_IF_TYPE.RankUp, false)]
    [InlineData(kSTORY_IF_TYPE.RankUp, 6, 2, kSTORY_IF_TYPE.RankUp, false)]
    [InlineData(kSTORY_IF_TYPE.CardLevel, 5, 4, kSTORY_IF_TYPE.CardLevel, true)] // at least the level asked for
    [InlineData(kSTORY_IF_TYPE.CardLevel, 5, 2, kSTORY_IF_TYPE.CardLevel, false)]
    [InlineData(kSTORY_IF_TYPE.UserLevel, 9, 3, kSTORY_IF_TYPE.UserLevel, true)] // whatever the subject
    [InlineData(kSTORY_IF_TYPE.StoryProgress, 5, 0, kSTORY_IF_TYPE.StoryProgress, true)]
    [InlineData(kSTORY_IF_TYPE.Buy, 1, 0, kSTORY_IF_TYPE.Buy, true)]
    [InlineData(kSTORY_IF_TYPE.Buy, 1, 0, kSTORY_IF_TYPE.HasCard, false)] // another kind of event
    public void AnEventOpensAnEpisodeByItsKind(kSTORY_IF_TYPE type, int ifIndex, int qty, kSTORY_IF_TYPE ifType, bool opens) =>
        Assert.Equal(opens, Condition(type, 5, 3).GetIsOpenCondition(ifIndex, qty, ifType));

    [Fact]
    public void ThePlayersOwnStandingOpensOrKeepsClosed()
    {
        LoadTables();
        SignIn("'CARD':{'5':{'INDEX':5,'STAR_GRADE':3,'LEVEL':2}},'CALL':{'7':{'INDEX':7}}");

        // Card 5 has grade 3 and level 2, so grade 3 holds while grade 4 and level 3 do not; card
        // 6 is not in the record.
        Assert.Equal(
            (true, false, false, false, false),
            (Condition(kSTORY_IF_TYPE.RankUp, 5, 3).GetIsOpenCondition(1), Condition(kSTORY_IF_TYPE.RankUp, 5, 4).GetIsOpenCondition(1),
             Condition(kSTORY_IF_TYPE.RankUp, 6, 1).GetIsOpenCondition(1), Condition(kSTORY_IF_TYPE.Buy).GetIsOpenCondition(1),
             Condition(kSTORY_IF_TYPE.CardLevel, 5, 3).GetIsOpenCondition(1)));

        // Having call 7 in the record is not enough to enter: the Call check turns true only once
        // LAST_READ_DT is merged in.
        var afterCall = Condition(kSTORY_IF_TYPE.None, prev: 7);
        Assert.False(afterCall.GetIsCanEnterStory(kSTORY_TYPE.Call));
        Merge("'CALL':{'7':{'INDEX':7,'LAST_READ_DT':1}}");
        Assert.Equal((true, true), (afterCall.GetIsCanEnterStory(kSTORY_TYPE.Call), afterCall.GetIsCanEnterStory(kSTORY_TYPE.Diary)));
    }

    [Theory]
    [InlineData(17, 59, false)] // 20:59 local
    [InlineData(18, 0, true)] // 21:00
    [InlineData(18, 59, true)] // 21:59
    [InlineData(19, 0, false)] // 22:00
    public void AnHourAloneOpensItsWholeHourOfLocalTime(int hours, int minutes, bool open)
    {
        SignIn();
        // The offsets are milliseconds. By the rows' local times Now is 03:00, so 18 hours later
        // is 21:00.
        SetClock(Now + (hours * Hour) + (minutes * TimeSpan.MillisecondsPerMinute));

        Assert.Equal(open, Condition(kSTORY_IF_TYPE.When, hour: 21).GetIsOpenCondition(1));
    }
}
