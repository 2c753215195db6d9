/*
 * Runs check-ins through AttendanceManager against a Driver with seeded ATTENDANCE records, then
 * checks which boards moved on and what they paid. CheckIn makes one request and returns the
 * number of boards paid, while DayOf reads a board's day back from the data. The tests restart the
 * driver between steps, both to load edited records and to show that a day taken is stored.
 */
using Orvane.Dev;
using Orvane.Game;
using Board = Orvane.Game.AttendanceData.kTYPE;

namespace Orvane.Tests.Game;

public sealed class AttendanceTests
{
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// A board without a record reads as day 0, which no board that has paid can show.
    /// </summary>
    static int DayOf(Board type) => Data.GetAttendanceData(type)?.DAY ?? 0;

    /// <summary>
    /// Starts at -1 so that a request in which neither callback ran differs from one that paid
    /// nothing, which gives 0. The result is read only after UntilIdle, when the callbacks have
    /// run.
    /// </summary>
    static int CheckIn(Driver driver)
    {
        var paid = -1;
        AttendanceManager.Instance.ReqAttendanceReward(boards => paid = boards.Count, () => paid = 0);
        driver.UntilIdle();
        return paid;
    }

    [Fact]
    public void EachBoardPaysOnceALocalDayInMailAndTheNormalBoardGoesRound()
    {
        // 23:50 on the device, which is eight hours behind UTC.
        var west = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-8), null, null);
        // Day 28 was taken yesterday, so the next check-in wraps to day 1. The spaces between the
        // closing braces are needed: a literal pair of them does not compile in a string opened
        // with two dollar signs.
        var options = DriverOptions.SignedIn(player => player.With(
            $$"""{"ATTENDANCE":{"0":{"INDEX":350001,"TYPE":0,"DAY":28,"DT":"{{player.Now - TimeSpan.MillisecondsPerDay}}"} } }""")) with
        {
            Zone = west,
            Now = new DateTimeOffset(2027, 3, 11, 7, 50, 0, TimeSpan.Zero),
        };
        using var driver = new Driver(options);
        var mails = driver.User.MAIL.Count;
        var events = TableManager.Instance.ListOfAttendanceData.Count(board => board.GetIsEvent() && board.GetIsTodayValidTime());

        // One for the normal board and one for each event board valid today.
        Assert.Equal(1 + events, CheckIn(driver));
        Assert.Equal(1, DayOf(Board.Normal));
        var normal = driver.User.MAIL.Where(mail => mail.TYPE == kMAIL_TYPE.Attendance).ToList();
        Assert.Equal(TableManager.Instance.GetDailyAttendanceReward(1, 350001)!.Count, normal.Count);
        Assert.Equal(1, normal[0].ITEM_INDEX);
        Assert.Equal(0, CheckIn(driver));

        // 23:50 becomes 00:05, a new day on the device, while the UTC date stays 11 March. A count
        // by UTC days would pay nothing here.
        driver.ShiftClock(TimeSpan.FromMinutes(15));
        Assert.Equal(1 + events, CheckIn(driver));
        Assert.Equal(2, DayOf(Board.Normal));
        Assert.True(driver.User.MAIL.Count > mails);
        driver.Restart();
        Assert.Equal(2, DayOf(Board.Normal));
        Assert.Equal(0, CheckIn(driver));
    }

    [Fact]
    public void AMemberTakesTheVipBoardInsteadAndANewMembershipStartsItToday()
    {
        // The normal board is due as well, at day 5 and stamped yesterday, so only the running
        // membership can keep it from paying.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With(
            $$"""{"SUBSCRIPTION":{"2":{"INDEX":2,"STDT":1,"EDDT":"{{player.Now + 9 * TimeSpan.MillisecondsPerDay}}"} },"ATTENDANCE":{"0":{"INDEX":350001,"TYPE":0,"DAY":5,"DT":"{{player.Now - TimeSpan.MillisecondsPerDay}}"} } }""")));

        CheckIn(driver);
        Assert.Equal((0, 1), (DayOf(Board.Normal), DayOf(Board.VIP)));
        Assert.Null(Data.GetAttendanceData(Board.Normal));
        Assert.Equal(0, CheckIn(driver));

        // The first callback would set this to 0. It must not run, since today's VIP day is
        // already taken.
        var taken = -1;
        AttendanceManager.Instance.CheckEnterAttendanceFromAstral(() => taken = 0, null);
        driver.UntilIdle();
        Assert.Equal(1, DayOf(Board.VIP));
        Assert.NotEqual(0, taken);
        driver.Restart();
        Assert.Equal(1, DayOf(Board.VIP));
    }

    [Fact]
    public void AFinishedEventBoardPaysNothingMoreAndAChatRewardOpensTheChat()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var welcome = TableManager.Instance.GetAttendanceData(350003)!;
        var chat = welcome.REWARD.Find(item => TableManager.Instance.GetTalkSeqData(item.ITEM_CODE) is not null)!;
        // Puts the board one day short of the chat reward, so a single check-in lands exactly on
        // it.
        driver.EditPlayer(player => player.With($$"""
            {"ATTENDANCE":{"2":{"INDEX":350003,"TYPE":2,"DAY":{{chat.DAY - 1}},"DT":"1"} } }
            """));
        driver.Restart();

        CheckIn(driver);
        Assert.Equal(chat.DAY, DayOf(Board.BaseEvent));
        Assert.Equal(chat.ITEM_CODE, AttendanceManager.Instance.ShowTalkIndex);
        Assert.True(Data.GetUserHasStory(chat.ITEM_CODE, kSTORY_TYPE.Talk));

        driver.EditPlayer(player => player.With($$"""{"ATTENDANCE":{"2":{"DAY":{{welcome.MAX_DAY}},"DT":"1"} } }"""));
        driver.Restart();
        CheckIn(driver);
        // Unlike the normal board this one does not go round: past its last day it stays there and
        // pays nothing.
        Assert.Equal(welcome.MAX_DAY, DayOf(Board.BaseEvent));
        Assert.False(welcome.GetNextDay() <= welcome.MAX_DAY);
    }
}
