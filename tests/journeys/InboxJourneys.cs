/*
 * Checks what a day's check-in brings: boards shown one after another, mail claimed from the box,
 * and a chat that waits for the boards to close. Both tests restart the game, to see that a day is
 * not counted twice or to load an edited player.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class InboxJourneys
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void TheBoardsOfACheckInShowInTurnAndTheirMailIsClaimedFromTheBox()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var finished = 0;
        var boards = TableManager.Instance.ListOfAttendanceData.Count(board => board.TYPE != AttendanceData.kTYPE.VIP && board.GetIsTodayValidTime());

        AttendanceManager.Instance.ShowTodayAttendanceFromLobby(() => finished++);
        driver.UntilIdle();
        driver.Until(nameof(UIAttendance));
        driver.Tap("UIAttendance/Next");
        // Starts at 1 because UIAttendance was the first board. With three valid boards, two event
        // boards are tapped through, and the callback must not have run before the last.
        for (var shown = 1; shown < boards; shown++)
        {
            Assert.Equal(0, finished);
            driver.Until(nameof(UIEventAttendance));
            driver.Tap("UIEventAttendance/Next");
        }
        driver.UntilGone(nameof(UIEventAttendance));
        Assert.Equal(1, finished);

        driver.Restart();
        AttendanceManager.Instance.ShowTodayAttendanceFromLobby(() => finished++);
        driver.UntilIdle();
        // The second check-in of the day has no board to show, yet it still has to call back.
        Assert.Equal(2, finished);
        driver.ExpectNo(nameof(UIAttendance));

        var gold = Data.GetUserItemCount(kITEM.Gold);
        // Summed before claiming, since claimed mail no longer counts as obtainable.
        var mailed = driver.User.MAIL.Where(mail => mail.IsObtain).SelectMany(mail => mail.REWARD).Where(item => item.ITEM_CODE == (int)kITEM.Gold).Sum(item => item.QTY);
        GameManager.Instance.Push<UIMailPopup>(Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
        driver.UntilIdle();
        driver.Until("UIMailPopup/Rows/UIMailSlot");
        driver.Tap("UIMailPopup/ReceiveAll");
        driver.UntilIdle();
        driver.ExpectNo("UIMailSlot/Receive");
        Assert.True(mailed > 0);
        Assert.Equal(gold + mailed, Data.GetUserItemCount(kITEM.Gold));

        driver.Restart();
        Assert.DoesNotContain(driver.User.MAIL, mail => mail.IsObtain);
        Assert.Equal(gold + mailed, Data.GetUserItemCount(kITEM.Gold));
    }

    [Fact]
    public void TheChatThatABoardGivesPlaysOnceTheBoardsAreClosed()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var welcome = TableManager.Instance.GetAttendanceData(350003)!;
        var chat = welcome.REWARD.Find(item => TableManager.Instance.GetTalkSeqData(item.ITEM_CODE) is not null)!;
        // The stored day is one short of the chat's: for a chat on day 3 it is 2, so the next
        // check-in reaches it.
        driver.EditPlayer(player => player.With($$"""{"ATTENDANCE":{"2":{"INDEX":350003,"TYPE":2,"DAY":{{chat.DAY - 1}},"DT":"1"} } }"""));
        driver.Restart();

        driver.OpenLobby();
        driver.Until(() => TalkManager.Instance.IsPlayingStory);
        Assert.Equal(0, AttendanceManager.Instance.ShowTalkIndex);
        Assert.True(Data.GetUserHasStory(chat.ITEM_CODE, kSTORY_TYPE.Talk));
    }
}
