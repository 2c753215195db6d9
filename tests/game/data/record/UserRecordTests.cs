/*
 * Checks two things the user record does with its own data: deciding whether today is the
 * birthday, and copying itself with CloneData. Both tests sign in through the fixture first. The
 * birthday test then moves the clock, because the answer depends on the record and the current
 * time together.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

public class UserRecordTests : RecordFixture
{
    // Born 5 March 00:00 UTC nine hours ahead: back home it was still 4 March. The device's own calendar decides what today is.
    [Theory]
    [InlineData(9f, -6, true)]
    [InlineData(9f, -5, false)]
    [InlineData(0f, -5, true)]
    [InlineData(-9f, -5, true)]
    [InlineData(-9f, -6, false)]
    public void ABirthdayIsItsDateMovedBackByTheOffsetAndFallsOnTheLocalDay(float gmt, int daysFromNow, bool isToday)
    {
        long born = new DateTimeOffset(1990, 3, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        SignIn($"'BIRTHDAY':{born},'GMT':{gmt.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        // Now is 10 March 03:00 on the device, so -6 gives 4 March and -5 gives 5 March. With GMT
        // 9 the birth moves back to 4 March 15:00, which only -6 matches.
        SetClock(Now + (daysFromNow * Day));
        Assert.Equal(isToday, User.GetIsTodayBirthDay());
    }

    [Fact]
    public void ACopyOfTheRecordSharesNothingAndLeavesItsCardsMapsEmpty()
    {
        SignIn("""
            'NAME':'Mira','GMT':9,'CARD':{'200001':{'INDEX':200001,'LEVEL':3,'TEAM_SETTING':{'0':true},'ATTRIBUTE':{'1050':4}}},
            'ITEM':[{'ITEM_CODE':100,'QTY':5}]
            """);
        Assert.NotEmpty(User.CARD.Single().ATTRIBUTE);

        var copy = User.CloneData();
        var card = copy.CARD.Single();
        Assert.Equal(("Mira", 9f, 200001, 3, true), (copy.NAME, copy.GMT, card.INDEX, card.LEVEL, card.TEAM_SETTING[0]));
        Assert.Empty(card.ATTRIBUTE);
        Assert.Empty(card.MILKY_WAY);

        // Three places are changed, a list entry, a card's map and a nested object, since a copy
        // can be separate at one depth and still shared at the next.
        copy.ITEM.Single().QTY = 1;
        card.TEAM_SETTING[0] = false;
        copy.SOS_ACTIVE.INDEX = 7;
        Assert.Equal((5, true, 0), (User.ITEM.Single().QTY, User.CARD.Single().TEAM_SETTING[0], User.SOS_ACTIVE.INDEX));
    }
}
