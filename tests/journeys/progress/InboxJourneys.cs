/*
 * Plays check-in boards and the mailbox through a running game, comparing what the screens show
 * with the user data behind them. Each test creates a Driver first and only then reads the table,
 * manager and data singletons, which belong to the game that the driver runs. A starting record is
 * set either through DriverOptions before sign-in or through EditPlayer followed by Restart.
 * Screens are reached by taps from the lobby, or by calling a manager or pushing a popup directly.
 * Waits stand between an action and its check, because boards, claims and reveals take time to
 * finish. A restart or a second login then shows what the stored record kept.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class InboxJourneys
{
    /// <summary>
    /// Evaluated at each use, so a read after Restart asks for the current instance and does not
    /// hold on to one from before it.
    /// </summary>
    static DataManager Data => DataManager.Instance;
    static NetworkManager Network => NetworkManager.Instance;

    /// <summary>
    /// Counts the calls of the finish callback to prove that it runs once per sequence of boards,
    /// then follows the gold that the check-ins mailed until it is claimed.
    /// </summary>
    [Fact]
    public void TheBoardsOfACheckInShowInTurnAndTheirMailIsClaimedFromTheBox()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var finished = 0;
        // VIP boards and boards outside their valid time are left out, so this is the number of
        // boards the sequence has to show. The first comes up as UIAttendance and the others as
        // UIEventAttendance, which is why the loop below starts at 1: three boards mean one tap on
        // the first screen and two on the second.
        var boards = TableManager.Instance.ListOfAttendanceData.Count(board => board.TYPE != AttendanceData.kTYPE.VIP && board.GetIsTodayValidTime());

        // An empty list shows nothing and runs nothing.
        AttendanceManager.Instance.ShowAttendancePopup([], () => finished++, isCanGetReward: false);
        // With nothing to show, the callback is not run either; a caller that waits for it to
        // continue must not pass an empty list.
        Assert.Equal(0, finished);

        AttendanceManager.Instance.ShowTodayAttendanceFromLobby(() => finished++);
        driver.UntilIdle();
        driver.Until(nameof(UIAttendance));
        // A day's quantity is the plain number.
        driver.Expect("5000");
        driver.ExpectNo("5,000");
        driver.Tap("UIAttendance/Next");
        for (var shown = 1; shown < boards; shown++)
        {
            // Checked before each event board is closed: the callback has to wait for the last
            // board and not run after each one.
            Assert.Equal(0, finished);
            driver.Until(nameof(UIEventAttendance));
            driver.Tap("UIEventAttendance/Next");
        }
        driver.UntilGone(nameof(UIEventAttendance));
        Assert.Equal(1, finished);

        // The check-ins are already stored, so the same call on the same day shows no board and
        // goes straight to the callback. The counter lives in the test and survives the restart,
        // hence 2.
        driver.Restart();
        AttendanceManager.Instance.ShowTodayAttendanceFromLobby(() => finished++);
        driver.UntilIdle();
        Assert.Equal(2, finished);
        driver.ExpectNo(nameof(UIAttendance));

        var gold = Data.GetUserItemCount(kITEM.Gold);
        // Only mails that can still be claimed are summed, and only their gold. Both numbers have
        // to be taken before ReceiveAll, which changes the balance and the list together.
        var mailed = driver.User.MAIL.Where(mail => mail.IsObtain).SelectMany(mail => mail.REWARD).Where(item => item.ITEM_CODE == (int)kITEM.Gold).Sum(item => item.QTY);
        GameManager.Instance.Push<UIMailPopup>(Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
        driver.UntilIdle();
        driver.Until("UIMailPopup/Rows/UIMailSlot");
        driver.Tap("UIMailPopup/ReceiveAll");
        driver.UntilIdle();
        driver.ExpectNo("UIMailSlot/Receive");
        // Without this the balance check below would also pass with no gold in the box, as gold +
        // 0 equals gold.
        Assert.True(mailed > 0);
        Assert.Equal(gold + mailed, Data.GetUserItemCount(kITEM.Gold));

        // Signing in again reads the stored record, so a claim that had changed only the client's
        // data would show up here as mail that came back or gold that went missing.
        driver.Restart();
        Assert.DoesNotContain(driver.User.MAIL, mail => mail.IsObtain);
        Assert.Equal(gold + mailed, Data.GetUserItemCount(kITEM.Gold));
    }

    /// <summary>
    /// The day stamped at a check-in presses its seal in. Boards closed before their seal has settled give their day slots back to
    /// the pool all the same; the board seen again from the menu shows every day taken with its seal whole.
    /// </summary>
    [Fact]
    public void ADayStampedAndClosedAtOnceShowsItsSealWholeWhenTheBoardIsSeenAgain()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var normal = TableManager.Instance.ListOfAttendanceData.First(board => board.TYPE == AttendanceData.kTYPE.Normal && board.GetIsTodayValidTime());
        // Day 12 was stamped a day ago, so a new check-in is due and moves the board on to day 13.
        // The closing braces are spaced out because two in a row would be read as the end of an
        // interpolation in a raw string with two dollar signs.
        driver.EditPlayer(player => player.With($$"""
            {"ATTENDANCE":{"0":{"INDEX":{{normal.INDEX}},"TYPE":0,"DAY":12,"DT":"{{player.Now - (long)TimeSpan.FromDays(1).TotalMilliseconds}}"} } }
            """));
        driver.Restart();
        // The day's boards come up as the lobby opens, and are closed as soon as they can be.
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Attendance");
        driver.Until("UIAttendance/Next");
        // The seals are read half a second after the board is up, so what is measured is their
        // resting state on this second showing.
        driver.Wait(0.5f);
        // Slots without the stamp mark are skipped, since their seal says nothing about a day that
        // was taken.
        var seals = driver.Find<UIAttendance>().Node.GetAllInChildren<UIAttendanceSlot>()
            .Where(slot => slot.IsShowStempMark).Select(slot => slot.Node.Find("Stamp/Seal")!).ToList();
        // Assert.All passes on an empty list, so the list must be shown to hold something first.
        Assert.NotEmpty(seals);
        // A slot handed back to the pool halfway through its animation could keep a partial scale
        // or alpha; full size and full opacity prove that it was reset.
        Assert.All(seals, seal => Assert.Equal((Vector2.One, 1f), (seal.Scale, seal.Alpha)));
    }

    /// <summary>
    /// The player puts the device's clock back a second, just before local midnight. The game's clock and the server's count on as
    /// they did: a check-in just past midnight keeps its mail, which starts at that moment, and the next login, a moment later on
    /// the server's clock, still finds it open.
    /// </summary>
    [Fact]
    public void AMidnightCheckInKeepsItsMailThroughTheNextLoginWhenTheDevicesClockIsPutBack()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        // The server's clock turned to the device's zone. Only the base offset is used, so
        // daylight saving plays no part in where midnight falls.
        var now = driver.Host.Clock.GetUtcNow().ToOffset(driver.Options.Zone.BaseUtcOffset);
        // The time left until the next local midnight, less one second. At 21:00:00 that is
        // 2:59:59, which brings the clock to 23:59:59.
        driver.ShiftClock(now.Date.AddDays(1) - now.DateTime - TimeSpan.FromSeconds(1));
        // The device now reads 23:59:58 while the game's own clock stays at 23:59:59. After the
        // wait of 1.5 seconds the game is half a second into the new day and the device half a
        // second short of it, so code that asked the device would still see the old day.
        driver.ShiftClock(TimeSpan.FromSeconds(-1));
        driver.Wait(1.5f);
        // A lower bound for the new mail's start, taken after midnight; it keeps the mails of the
        // earlier day out of the Single below.
        var before = Network.GetCurrentLocalTime();

        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Attendance");
        driver.Until(nameof(UIAttendance));
        driver.UntilIdle();

        var mail = Assert.Single(driver.User.MAIL, mail => mail.TYPE == kMAIL_TYPE.Attendance && mail.STDT >= before);
        // A start later than the game's clock would make the mail look not yet open, and the next
        // login could drop it.
        Assert.True(Network.GetCurrentLocalTime() >= mail.STDT);
        // A null result is taken as agreement between the client's data and the server's record of
        // the latest user.
        Assert.Null(Monkey.RecordDifference(driver, driver.Server.LatestUserId!));

        // Runs the login step again inside the same session, without the restart that would build
        // a fresh client. The mail is therefore judged against a clock that has kept counting.
        NetworkManager.Instance.ResLogin(FirebaseManager.kAUTH_STATE.Success);
        driver.UntilIdle();

        Assert.Contains(driver.User.MAIL, kept => kept.MAIL_ID == mail.MAIL_ID);
        Assert.Null(Monkey.RecordDifference(driver, driver.Server.LatestUserId!));
    }

    /// <summary>
    /// A login after two hours on the title (here, a sign-in again after two hours away) judges the record's mails by the login's
    /// time alone: a mail still open for another hour stays in the box.
    /// </summary>
    [Fact]
    public void ALoginLateInTheSessionKeepsAMailThatIsStillOpen()
    {
        // The mail opened a minute before now and ends three hours after it. Once the clock moves
        // on two hours, one hour is left; a login that counted the two hours twice would see four
        // hours gone and drop the mail. The last braces are added as an ordinary string because
        // the raw one cannot hold them side by side.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With(
            $$"""{"MAIL":{"9":{"MAIL_ID":9,"TYPE":5,"STDT":{{player.Now - 60_000}},"EDDT":{{player.Now + (3 * TimeSpan.MillisecondsPerHour)}},"REWARD":[{"ITEM_CODE":101,"QTY":5}]""" + "}}}")));
        driver.UntilIdle();
        driver.ShiftClock(TimeSpan.FromHours(2));

        NetworkManager.Instance.ResLogin(FirebaseManager.kAUTH_STATE.Success);
        driver.UntilIdle();

        Assert.Contains(driver.User.MAIL, mail => mail.MAIL_ID == 9);
        Assert.Null(Monkey.RecordDifference(driver, driver.Server.LatestUserId!));
    }

    /// <summary>
    /// Puts three mails in the box that differ in their end: none, decades away, and a few days
    /// away. Each row's period text is then compared with the text table.
    /// </summary>
    [Fact]
    public void OnlyAMailWithoutAnEndSaysItHasNoLimitAndAnyEndIsCounted()
    {
        // Mail times are the local clock's; an end decades away is counted like any other.
        var now = new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var century = new DateTimeOffset(2099, 12, 31, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Three days and five and a half hours: 11 hours divided by 2 is 19,800,000 ms. The half
        // hour is slack, as the row shows whole hours and the clock runs on while the test opens
        // the box; it still reads 3 days and 5 hours until that half hour is used up.
        var soon = now + (3 * TimeSpan.MillisecondsPerDay) + (11 * TimeSpan.MillisecondsPerHour / 2);
        // An end of 0 stands for no limit. That mail alone carries 20000 gold, so its title also
        // shows that a five-digit quantity is written without a separator.
        string Mail(long id, long end) =>
            $$"""{"MAIL_ID":"{{id}}","STDT":"{{now}}","EDDT":"{{end}}","TYPE":3,"ITEM_INDEX":0,"REWARD":[{"ITEM_CODE":101,"QTY":{{(end == 0 ? 20000 : 5)}}}]}""";
        // The ids are out of order here on purpose of the input only; rows are found by id, so
        // nothing below relies on the order in the record.
        var mails = $"\"{now + 1001}\":{Mail(now + 1001, century)},\"{now + 1000}\":{Mail(now + 1000, soon)},\"{now + 1002}\":{Mail(now + 1002, 0)}";
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("{\"MAIL\":{" + mails + "}}")));
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Mail");
        driver.Until("UIMailPopup/Rows/UIMailSlot");

        // Scrolls until the row's period is in view. It drags in one direction only, so calls must
        // follow the order of the rows from the top; a row already passed would not be found
        // again. Ten drags is the limit, so a missing row cannot hang the test.
        string PeriodOf(long id)
        {
            for (var drags = 0; drags < 10 && !driver.Shows($"UIMailPopup/{id}/Period"); drags++)
            {
                driver.Drag("UIMailPopup/List", new Vector2(0, 240));
                driver.Wait(0.5f);
            }
            return driver.TextOf($"UIMailPopup/{id}/Period");
        }
        Assert.Equal(TextManager.Instance.GetBundleText(50666), PeriodOf(now + 1002));
        Assert.Equal("Gold x 20000", driver.TextOf($"UIMailPopup/{now + 1002}/Title"));
        // Measured just before the row is read, because the remaining time shrinks as the clock
        // runs. Days is the count of whole days and Hours the remainder from 0 to 23, matching the
        // two numbers in the text.
        var left = TimeSpan.FromMilliseconds(century - NetworkManager.Instance.GetCurrentLocalTime());
        Assert.Equal(string.Format(TextManager.Instance.GetBundleText(50665), left.Days, left.Hours), PeriodOf(now + 1001));
        Assert.Equal(string.Format(TextManager.Instance.GetBundleText(50665), 3, 5), PeriodOf(now + 1000));
    }

    /// <summary>
    /// Covers a mail with a card's piece, one with gold, one with no reward and one with a whole
    /// card. The two claims that follow separate what is paid from what is merely cleared away.
    /// </summary>
    [Fact]
    public void ACardsPieceShowsAsTheCardInTheBoxAndAClaimOfNothingLeavesTheBoxSayingItIsEmpty()
    {
        // A card whose owning opens chats and diary pages.
        const int piece = 210001, openingCard = 200004;
        var now = new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        string Mail(long id, string reward) =>
            $$"""{"MAIL_ID":"{{id}}","STDT":"{{now}}","EDDT":"0","OPEN_DT":"{{now}}","TYPE":3,"ITEM_INDEX":0,"REWARD":[{{reward}}]}""";
        var mails = $"\"{now + 1}\":{Mail(now + 1, "{\"ITEM_CODE\":" + piece + ",\"QTY\":3}")},"
            + $"\"{now + 2}\":{Mail(now + 2, "{\"ITEM_CODE\":101,\"QTY\":5}")},\"{now + 3}\":{Mail(now + 3, "")},"
            + $"\"{now + 4}\":{Mail(now + 4, "{\"ITEM_CODE\":" + openingCard + ",\"QTY\":1}")}";
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("{\"MAIL\":{" + mails + "}}")));
        // Guards the fixture: if the table no longer held this item as a card piece, the icon
        // checks below would test something else.
        Assert.Equal(ItemData.kTYPE.CardCrack, TableManager.Instance.GetItemTypeData(piece));
        GameManager.Instance.Push<UIMailPopup>(Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
        driver.UntilIdle();
        driver.Until("UIMailPopup/Rows/UIMailSlot");

        (bool Card, bool Item) PieceOf(long id)
        {
            var row = driver.Find<UIMailPopup>().Node.GetAllInChildren<UIMailSlot>().Single(slot => slot.Node.Name == id.ToString());
            // Single also requires that the mail carries exactly one item, so this helper cannot
            // be used for the mail with an empty reward.
            var piece = row.Node.GetAllInChildren<UIMailItemSlot>().Single().Node;
            return (piece.Find("Card")!.Active, piece.Find("ItemPart")!.Active);
        }
        Assert.Equal((true, false), PieceOf(now + 1));
        Assert.Equal((false, true), PieceOf(now + 2));

        // The welcome mail's card is presented as it is claimed, and what the new card opens is told beside the read mails.
        JsonObject? sent = null;
        // Keeps the first packet that writes a CARD section and ignores other saves, since a null
        // result leaves the variable open for the next request. It must be attached before the tap
        // that sends the claim.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet
                && packet["CARD"] is not null ? packet : null;
        driver.Tap("UIMailPopup/ReceiveAll");
        driver.Until(nameof(UIScoutPickup));
        driver.Tap("UIScoutPickup/Skip");
        driver.UntilGone(nameof(UIScoutPickup));
        driver.UntilIdle();
        string[] opened = [Json.Key((int)NoticeUserData.kTYPE.NewTalk), Json.Key((int)NoticeUserData.kTYPE.NewDairy)];
        // Either kind is enough, as a card may open a chat, a diary page or both. The section's
        // keys are the notice types as numbers.
        Assert.Contains(sent!["NOTICE"]!.AsObject(), section => opened.Contains(section.Key));
        Assert.NotNull(sent!["NOTICE"]![Json.Key((int)NoticeUserData.kTYPE.NewMail)]);
        // A card's first pieces are stored as new.
        Assert.True(driver.Record().Get("CARD").Get(piece).Get("IS_NEW").AsBool());
        // The mail without a reward survives the first claim, so the box is not yet empty. Only a
        // second ReceiveAll, which has nothing to pay, clears it and brings up the empty text.
        driver.Expect($"UIMailPopup/{now + 3}");
        driver.ExpectNo("UIMailPopup/Empty");
        driver.Tap("UIMailPopup/ReceiveAll");
        driver.Expect("UIMailPopup/Empty");
        Assert.Equal(TextManager.Instance.GetBundleText(500010), driver.Find<UIMailPopup>().Node.Find("Empty")!.GetAllInChildren<Label>().Single().Text);
        Assert.Equal("Btn_default_M_3", driver.Find<Sprite>("UIMailPopup/ReceiveAll").SpriteName);
    }

    /// <summary>
    /// Takes one card from the mail into the box, the suggested team and a stored team, then
    /// renames another team and checks after a restart that the two changes stayed apart.
    /// </summary>
    [Fact]
    public void AClaimedCardJoinsTheRecommendedTeamAndARenameChangesOnlyItsOwnTeam()
    {
        const int Card = 200013;
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        var waiting = driver.User.MAIL.Count;
        // Single makes it a precondition that exactly one mail holds the card; its id is kept
        // because the mail itself is gone after the claim.
        var mail = driver.User.MAIL.Single(mail => mail.REWARD.Any(item => item.ITEM_CODE == Card)).MAIL_ID;
        driver.Tap("UITopBarButton/Menu");
        driver.Until("UIMenu/Mail/Badge");
        Assert.Equal($"{waiting}", driver.TextOf("UIMenu/Mail/Badge/label"));
        driver.Tap("UIMenu/Mail");
        driver.Until("UIMailPopup/Rows/UIMailSlot");
        // The row may lie below the visible part of the list, so it is dragged into reach, at most
        // ten times.
        for (var drags = 0; drags < 10 && !driver.CanTap($"UIMailPopup/{mail}/Receive"); drags++)
        {
            driver.Drag("UIMailPopup/List", new Vector2(0, 240));
            driver.Wait(0.5f);
        }
        driver.Tap($"UIMailPopup/{mail}/Receive");
        driver.UntilIdle();

        // The card is presented as a draw presents it, and a tap puts it away.
        driver.Until(nameof(UIScoutPickup));
        Assert.Equal(Card, driver.Find<UIScoutPickup>().ShownIndex);
        driver.Tap("UIScoutPickup/Skip");
        driver.UntilGone(nameof(UIScoutPickup));
        driver.ExpectNo($"UIMailPopup/{mail}");
        Assert.DoesNotContain(driver.User.MAIL, kept => kept.MAIL_ID == mail);
        // Emptied here so that the check below hears only what going back plays.
        driver.Heard.Clear();
        driver.Back();
        driver.UntilGone(nameof(UIMailPopup));
        Assert.DoesNotContain(nameof(kSOUND.POPUP_QUIT), driver.Heard);
        driver.Tap("UITopBarButton/Menu");
        driver.Wait(1);
        Assert.Equal($"{waiting - 1}", driver.TextOf("UIMenu/Mail/Badge/label"));
        driver.Tap("UIMenu/Close");
        driver.UntilGone(nameof(UIMenu));

        // The recommended team is team 0, which a team screen stores as it shows it.
        Assert.Contains(Card, Data.GetRecommnadTeamList()!);
        driver.Tap("Wizard");
        driver.Until(nameof(UISorcerers));
        driver.Tap("UISorcerers/TeamSetting");
        driver.Until(nameof(UIBattleEditTeamPopup));
        driver.UntilIdle();
        // The list checked above is only a suggestion. The flag on the card is set once the team
        // screen has shown team 0 and stored it.
        Assert.True(Data.GetUserCardData(Card)!.TEAM_SETTING[0]);
        Assert.Contains(Card, driver.Find<UIBattleEditTeamPopup>().ListOfGetCardList.Where(slot => slot.ObjectOfCard.Active).Select(slot => slot.Index));
        // Each Next moves on one team, from 0 to 1 and then to 2, so the rename falls on team 2
        // and the card's team 0 must stay as it was.
        driver.Tap("UIBattleEditTeamPopup/Next");
        driver.UntilIdle();
        driver.Tap("UIBattleEditTeamPopup/Next");
        driver.UntilIdle();
        Assert.Equal(2, driver.User.REPRESENT_TEAM);
        driver.RenameTeam("Lanterns");

        driver.Restart();
        Assert.DoesNotContain(driver.User.MAIL, kept => kept.MAIL_ID == mail);
        // The new name stands at index 2 alone; a rename stored under the wrong index or over the
        // whole list would show here.
        Assert.Equal(["TEAM0", "TEAM1", "Lanterns", "TEAM3", "TEAM4"], driver.User.TEAM_NAME);
        Assert.True(DataManager.Instance.GetUserCardData(Card)!.TEAM_SETTING[0]);
    }

    /// <summary>
    /// Goes through the boards by hand where other tests let the driver close them, then claims all
    /// mail and compares the balance before and after a restart.
    /// </summary>
    [Fact]
    public void ANewDaysBoardsShowInTurnTheirChatPlaysAndClaimingAllRevealsACardAndEmptiesTheBox()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var welcome = TableManager.Instance.GetAttendanceData(350003)!;
        // The first reward on the board whose item code is a known chat; its DAY tells which
        // check-in gives it.
        var chat = welcome.REWARD.Find(item => TableManager.Instance.GetTalkSeqData(item.ITEM_CODE) is not null)!;
        // The board stands one day short of the chat, stamped a day ago, so today's check-in lands
        // exactly on it. If the chat came on day 3, the record would say 2.
        driver.EditPlayer(player => player.With($$"""
            {"ATTENDANCE":{"2":{"INDEX":350003,"TYPE":2,"DAY":{{chat.DAY - 1}},"DT":"{{player.Now - (long)TimeSpan.FromDays(1).TotalMilliseconds}}"} } }
            """));
        driver.Restart();
        GameManager.Instance.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);

        // The normal board first, then the event boards, each of them once.
        driver.Until(nameof(UIAttendance));
        driver.Tap("UIAttendance/Next");
        var events = 0;
        // The number of event boards depends on the tables, so the loop closes whatever comes
        // until the story starts. Twenty tries bound it, and the two asserts after it tell a real
        // finish from running out of tries.
        for (var tries = 0; tries < 20 && !TalkManager.Instance.IsPlayingStory; tries++)
        {
            driver.UntilIdle();
            if (driver.CanTap("UIEventAttendance/Next"))
            {
                driver.Tap("UIEventAttendance/Next");
                events++;
            }
            driver.Wait(0.3f);
        }
        Assert.True(events > 0);
        Assert.True(TalkManager.Instance.IsPlayingStory);
        Assert.True(Data.GetUserHasStory(chat.ITEM_CODE, kSTORY_TYPE.Talk));
        driver.Until(nameof(UITalkOption));
        driver.Tap("UITalkOption/Skip");
        driver.UntilGone(nameof(UITalkOption));
        driver.Tap("UITalk/Back");
        driver.UntilGone(nameof(UITalk));
        driver.Until(nameof(UILobby));
        driver.CloseDailyPopups();

        // Claiming all the mail pays every item, presents the card among them, and leaves nothing to claim.
        var waiting = driver.User.MAIL.Where(mail => mail.IsObtain).SelectMany(mail => mail.REWARD).Where(item => item.ITEM_CODE == (int)kITEM.Gold).Sum(item => item.QTY);
        // Read after the boards and the chat are done, so that anything they paid is already in
        // the starting balance.
        var gold = Data.GetUserItemCount(kITEM.Gold);
        const int card = 200013;
        // Makes sure the card is really waiting; otherwise the reveal below would be waited for in
        // vain.
        Assert.Contains(driver.User.MAIL, mail => mail.REWARD.Any(item => item.ITEM_CODE == card));
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Mail");
        driver.Until("UIMailPopup/Rows/UIMailSlot");
        driver.Tap("UIMailPopup/ReceiveAll");
        driver.Until(nameof(UIScoutPickup));
        Assert.Equal(card, driver.Find<UIScoutPickup>().ShownIndex);
        driver.Tap("UIScoutPickup/Skip");
        driver.UntilGone(nameof(UIScoutPickup));
        driver.UntilIdle();
        driver.ExpectNo("UIMailSlot/Receive");
        Assert.DoesNotContain(driver.User.MAIL, mail => mail.IsObtain);
        Assert.Equal(gold + waiting, Data.GetUserItemCount(kITEM.Gold));
        Assert.NotNull(Data.GetUserCardData(card));

        driver.Restart();
        Assert.DoesNotContain(driver.User.MAIL, mail => mail.IsObtain);
        Assert.Equal(gold + waiting, Data.GetUserItemCount(kITEM.Gold));
        Assert.Equal(chat.DAY, Data.GetAttendanceData(350003)!.DAY);
    }

    /// <summary>
    /// The same chat by the shorter way, where the driver opens the lobby and closes the boards
    /// itself.
    /// </summary>
    [Fact]
    public void TheChatThatABoardGivesPlaysOnceTheBoardsAreClosed()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var welcome = TableManager.Instance.GetAttendanceData(350003)!;
        var chat = welcome.REWARD.Find(item => TableManager.Instance.GetTalkSeqData(item.ITEM_CODE) is not null)!;
        // A stamp time of 1 ms after the epoch lies far in the past, so a check-in is due whatever
        // the driver's clock reads.
        driver.EditPlayer(player => player.With($$"""{"ATTENDANCE":{"2":{"INDEX":350003,"TYPE":2,"DAY":{{chat.DAY - 1}},"DT":"1"} } }"""));
        driver.Restart();

        driver.OpenLobby();
        driver.Until(() => TalkManager.Instance.IsPlayingStory);
        // The chat waiting to be shown is cleared by the time it plays, so it cannot be started a
        // second time from the same value.
        Assert.Equal(0, AttendanceManager.Instance.ShowTalkIndex);
        Assert.True(Data.GetUserHasStory(chat.ITEM_CODE, kSTORY_TYPE.Talk));
    }
}
