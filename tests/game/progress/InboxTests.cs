/*
 * Exercises notices and mail from the client's calls to the stored result. The notice tests push
 * notices, fold them into a change and read back what was kept. The mail tests seed mails with ids
 * below 10, open the mail box through OurRows and claim its rows with MailManager. Most then
 * restart the driver, so that the checks read stored data and not what the client held in memory.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class InboxTests
{
    const int Crystal = (int)kITEM.Crystal, PaidCrystal = (int)kITEM.InAppCrystal, Gold = (int)kITEM.Gold, Unicorn = (int)kITEM.Unicorn;
    const int Costume = 125118;

    static NoticeManager Notices => NoticeManager.Instance;

    /// <summary>Not the welcome mails of a new account.</summary>
    static bool Ours(Mail mail) => mail.MAIL_ID < 10;

    /// <summary>The mail box's rows of our mails, as a claim from the box takes them.</summary>
    static List<UIMailSlot> OurRows(Driver driver)
    {
        // The popup has to be open and idle before its slots are read. Without the filter a claim
        // would also take the welcome mails, and the sums below would be off.
        GameManager.Instance.Push<UIMailPopup>(Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
        driver.UntilIdle();
        return [.. GameManager.Instance.GetObject<UIMailPopup>()!.Slots.Where(slot => Ours(slot.Mail!))];
    }

    [Fact]
    public void CallsKeepANoticeEachOtherKindsOnlyTheirFirstAndStoredOnesAreNotSentAgain()
    {
        // Talk notice 6201 is stored from the start, so pushing it again below must add nothing.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""{"NOTICE":{"3":{"0":{"INDEX":"6201","TYPE":"3","IS_READ":false}}}}""")));

        Notices.PushNoticePacket(NoticeUserData.kTYPE.NewCall, "5201");
        Notices.PushNoticePacket(NoticeUserData.kTYPE.NewCall, "5202");
        Notices.PushNoticePacket(NoticeUserData.kTYPE.NewDairy, "7101");
        Notices.PushNoticePacket(NoticeUserData.kTYPE.NewDairy, "7102");
        Notices.PushNoticePacket(NoticeUserData.kTYPE.NewTalk, "6201");
        Notices.PushNoticePacket(NoticeUserData.kTYPE.CompleteVisit, "330001", reserveDT: 99);
        // The change already has a call section with a read mark, so the new calls must be merged
        // into it and not replace it.
        JsonObject change = new() { ["NOTICE"] = new JsonObject { ["2"] = new JsonObject { ["5100"] = new JsonObject { ["IS_READ"] = true } } } };
        Notices.InsertNewNoticeJson(change);

        var notice = change["NOTICE"]!;
        // No section 3 appears, because talk 6201 is stored already.
        Assert.Equal(["2", "5", "9"], notice.AsObject().Select(type => type.Key));
        // Calls are keyed by their own index, which lets several stand side by side.
        Assert.Equal(["5100", "5201", "5202"], notice["2"]!.AsObject().Select(call => call.Key));
        // Diaries share the single key 0: 7101 came first and holds it, so 7102 is dropped.
        Assert.Equal("7101", notice["5"]!["0"]!["INDEX"].AsText());
        Assert.Equal("99", notice["9"]!["330001"]!["RESERVE_DT"]!.GetValue<string>());

        NetworkManager.Instance.ReqSetUserData(change);
        driver.UntilIdle();
        driver.Restart();
        // The read mark of a notice that was never stored is dropped by the server.
        Assert.Equal(["2:5201", "2:5202", "3:6201", "5:7101", "9:330001"], driver.User.NOTICE
            .Where(stored => stored.TYPE != NoticeUserData.kTYPE.NewMail).Select(stored => $"{(int)stored.TYPE}:{stored.INDEX}").Order(StringComparer.Ordinal));
        // Builds read marks for the stored notices of one kind. A kind with none stored gives an
        // empty object, not null.
        var read = Notices.GetReadNoticeJson(NoticeUserData.kTYPE.NewCall);
        Assert.Equal(["5201", "5202"], read["2"]!.AsObject().Select(call => call.Key));
        Assert.Empty(Notices.GetReadNoticeJson(NoticeUserData.kTYPE.DailyFreeScout));
    }

    [Fact]
    public void TheShownMemoryOutlivesARestartAndReadsOlderObjects()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With(
            """{"NOTICE":{"2":{"5201":{"INDEX":"5201","TYPE":"2"},"5202":{"INDEX":"5202","TYPE":"2"}}}}""")));
        // Marks both stored calls as shown. This has to come before the restart, as it is the
        // memory the test expects to survive.
        Notices.AlreadyPopupNotice(NoticeUserData.kTYPE.NewCall);
        // Writes the shown memory as an object instead of through the manager, with one index as
        // text and one as a number. Both forms must be readable.
        PreferenceManager.Instance.SaveString(NoticeUserData.kTYPE.NewDairy, """{"a":"7101","b":7102}""");
        driver.Restart();

        Notices.Initialization();
        Assert.True(Notices.GetIsBeforePopupNotice(NoticeUserData.kTYPE.NewCall, "5202"));
        Assert.True(Notices.GetIsBeforePopupNotice(NoticeUserData.kTYPE.NewDairy, "7102"));
        // 5203 was never shown, so the memory does not simply answer yes to any call.
        Assert.False(Notices.GetIsBeforePopupNotice(NoticeUserData.kTYPE.NewCall, "5203"));
        // A stored notice that was shown before is refused, so it does not pop up twice.
        Assert.False(Notices.PushNewNotice(driver.User.NOTICE[0]));
    }

    [Fact]
    public void AClaimSumsByCodeTurnsASecondCostumeIntoUnicornsAndEmptiesTheBox()
    {
        // Mails 1 and 2 share a costume and gold, mail 3 holds both sorts of crystal, and mail 4
        // is opened already with nothing in it. Three dollar signs leave the JSON's own single and
        // double braces literal.
        using var driver = new Driver(DriverOptions.SignedIn(player => player
            .Item(Crystal, 10).Item(Gold, 5).Item(Unicorn, 0)
            .With($$$"""
                {"MAIL":{
                  "1":{"MAIL_ID":1,"TYPE":2,"REWARD":[{"ITEM_CODE":{{{Costume}}},"QTY":1},{"ITEM_CODE":{{{Gold}}},"QTY":100}]},
                  "2":{"MAIL_ID":2,"TYPE":2,"REWARD":[{"ITEM_CODE":{{{Costume}}},"QTY":1},{"ITEM_CODE":{{{Gold}}},"QTY":50}]},
                  "3":{"MAIL_ID":3,"TYPE":2,"REWARD":[{"ITEM_CODE":{{{PaidCrystal}}},"QTY":50},{"ITEM_CODE":{{{Crystal}}},"QTY":20}]},
                  "4":{"MAIL_ID":4,"TYPE":2,"OPEN_DT":1,"REWARD":[]} } }
                """)));
        var data = DataManager.Instance;
        // The exchange amount is read from the table, so the test holds when that value is
        // changed.
        var unicorns = TableManager.Instance.GetValueData(Constants.kVALUE_COSTUME_UNICORN);

        MailManager.Instance.ObtainMail(OurRows(driver), null, null, isAllObatin: true);
        driver.UntilIdle();
        driver.Restart();

        // Two costumes leave one owned and one turned into unicorns. Gold is 5 + 100 + 50 = 155.
        Assert.Equal((1, unicorns, 155), (data.GetUserItemCount(Costume), data.GetUserItemCount(Unicorn), data.GetUserItemCount(Gold)));
        // The crystal count includes paid crystals: 10 + 20 + 50 = 80, of which 50 are paid.
        Assert.Equal((80, 50), (data.GetUserItemCount(Crystal), data.GetUserItemCount(PaidCrystal)));
        // The three claimed mails are gone, and only mail 4 stays.
        Assert.Equal([4L], driver.User.MAIL.Where(Ours).Select(mail => mail.MAIL_ID));
    }

    [Fact]
    public void ExpiredMailIsClearedAwayAndAClaimOfNothingStillRemovesIt()
    {
        // Mail 1 ends in one hour and mail 2 has no end, so the two-hour shift below expires just
        // the first.
        var options = DriverOptions.SignedIn(player => player.Item(Gold, 5).With($$$"""
            {"MAIL":{"1":{"MAIL_ID":1,"TYPE":2,"STDT":0,"EDDT":{{{player.Now + TimeSpan.MillisecondsPerHour}}},"REWARD":[{"ITEM_CODE":{{{Gold}}},"QTY":100}]},
                     "2":{"MAIL_ID":2,"TYPE":2,"REWARD":[{"ITEM_CODE":{{{Gold}}},"QTY":7}]} } }
            """));
        using var driver = new Driver(options);
        // Picked while still valid, as a player would have it on screen when it runs out.
        var expiring = driver.User.MAIL.Find(mail => mail.MAIL_ID == 1)!;
        driver.ShiftClock(TimeSpan.FromHours(2));

        // A null under the mail's id is how a change asks for its removal. Mail 2 is not named, so
        // it is left alone.
        Assert.Equal("{\"1\":null}", MailManager.Instance.GetClearUpMailJson().ToJson());
        // With nothing to grant, the success callback must not run, yet the request still has to
        // take the expired mail away.
        MailManager.Instance.ReqObtainMail([expiring], () => Assert.Fail("the claim had nothing"), null, isAllObtain: false);
        driver.UntilIdle();
        driver.Restart();
        // Neither the 100 of the expired mail nor the 7 of the unclaimed one was added.
        Assert.Equal(5, DataManager.Instance.GetUserItemCount(Gold));
        Assert.Equal([2L], driver.User.MAIL.Where(Ours).Select(mail => mail.MAIL_ID));
    }

    [Fact]
    public void MailGrantsCardsAndSumsTheirPieces()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""
            {"MAIL":{
              "1":{"MAIL_ID":1,"TYPE":2,"REWARD":[{"ITEM_CODE":200003,"QTY":1},{"ITEM_CODE":210001,"QTY":20}]},
              "2":{"MAIL_ID":2,"TYPE":2,"REWARD":[{"ITEM_CODE":210001,"QTY":5}]} } }
            """)));

        MailManager.Instance.ObtainMail(OurRows(driver), null, null, isAllObatin: true);
        driver.UntilIdle();
        driver.Restart();

        Assert.NotNull(DataManager.Instance.GetUserCardData(200003));
        // Pieces of one card are summed across mails, 20 + 5, before they are stored.
        Assert.Equal(25, DataManager.Instance.GetUserCardCrackCount(210001));
        Assert.True(DataManager.Instance.GetUserCardData(210001)!.IS_NEW);
        Assert.DoesNotContain(driver.User.MAIL, Ours);
    }

    [Fact]
    public void EachCopyOfANewCardFromMailCountsForTheNewCardMissions()
    {
        const int Card = 200004, Wizard = 5;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""
            {"MAIL":{
              "1":{"MAIL_ID":1,"TYPE":2,"REWARD":[{"ITEM_CODE":200004,"QTY":1}]},
              "2":{"MAIL_ID":2,"TYPE":2,"REWARD":[{"ITEM_CODE":200004,"QTY":1}]} } }
            """)));
        // The card must not be owned at the start, or its copies would not count as new.
        Assert.Null(DataManager.Instance.GetUserCardData(Card));
        // A mission of a daily group, asking for new cards of the card's wizard.
        var group = TableManager.Instance.GetMissionDatas(MissionData.kGROUP_TYPE.OneDay)[0].MISSION_GROUP;
        // Added to the loaded table under an existing daily group. The goal of 9 is well above the
        // two copies, so the mission stays unfinished while they are counted.
        TableManager.Instance.GetMissionData().Add(new MissionData
        {
            INDEX = 1,
            MISSION_GROUP = group,
            TYPE = MissionData.kGROUP_TYPE.OneDay,
            IF = new() { TYPE = kMISSON_IF_TYPE.GetNewSSRWithChar, CHAR_CODE = Wizard, QTY = 9 },
        });
        // The group may have progress already, so the check below compares against this and not
        // against zero.
        var before = DataManager.Instance.GetUserMissionGroupData(group)?.QTY ?? 0;

        MailManager.Instance.ObtainMail(OurRows(driver), null, null, isAllObatin: true);
        driver.UntilIdle();

        Assert.NotNull(DataManager.Instance.GetUserCardData(Card));
        // Both copies count, although the first already makes the card an owned one.
        Assert.Equal(before + 2, DataManager.Instance.GetUserMissionGroupData(group)!.QTY);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewCardsNoticesGoWithTheClaimBesideTheReadMarksOfAClaimOfAll(bool isAll)
    {
        const int Card = 200004;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""
            {"MAIL":{"1":{"MAIL_ID":1,"TYPE":2,"REWARD":[{"ITEM_CODE":200004,"QTY":1}]}}}
            """)));
        JsonObject? sent = null;
        // Keeps the first set_user_data packet that carries a CARD section. Other requests leave
        // it null, so the search goes on, and later packets cannot replace it. The handler is
        // attached before the claim so that the packet is not missed.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet
                && packet["CARD"] is not null ? packet : null;
        var rows = OurRows(driver);

        MailManager.Instance.ObtainMail(rows, null, null, isAll);
        driver.UntilIdle();

        // What the card opens brings its own notices; a claim of all marks the new-mail notices read beside them.
        var opened = new[] { NoticeUserData.kTYPE.NewTalk, NoticeUserData.kTYPE.NewDairy }.Select(type => Json.Key((int)type)).ToList();
        Assert.NotNull(DataManager.Instance.GetUserCardData(Card));
        Assert.Contains(sent!["NOTICE"]!.AsObject(), section => opened.Contains(section.Key));
        // The new-mail section is present exactly when all mail is claimed; a claim of single rows
        // leaves those notices unread.
        Assert.Equal(isAll, sent!["NOTICE"]!.AsObject().ContainsKey(Json.Key((int)NoticeUserData.kTYPE.NewMail)));
        // The notices come where the card wrote them, ahead of the claim's own sections.
        string[] sections = ["LOG", "NOTICE", "ITEM", "CARD", "MAIL"];
        // Other sections are filtered out first, so this checks that all five are present and in
        // this order, whatever else the packet holds.
        Assert.Equal(sections, sent!.Select(member => member.Key).Where(sections.Contains));
    }

    [Fact]
    public void AClaimedCardIsPresentedAndASkillRiseIsToldWhenItIsClosed()
    {
        // The card is owned already, so the copy in mail 1 raises its skill level. The pieces in
        // mail 2 give the presentation a second entry that Skip has to put away.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200003).With("""
            {"MAIL":{
              "1":{"MAIL_ID":1,"TYPE":2,"REWARD":[{"ITEM_CODE":200003,"QTY":1}]},
              "2":{"MAIL_ID":2,"TYPE":2,"REWARD":[{"ITEM_CODE":210001,"QTY":5}]} } }
            """)));
        var before = DataManager.Instance.GetUserCardSkillLevelData(200003);

        // Kept because the same rows are looked at again after the claim for the level they
        // remember.
        var rows = OurRows(driver);
        MailManager.Instance.ObtainMail(rows, null, null, isAllObatin: true);
        // The card's row keeps the skill level it had before the claim.
        Assert.Equal(before, rows.Single(row => row.Mail!.MAIL_ID == 1).Before);
        driver.UntilIdle();
        driver.Until(nameof(UIScoutPickup));
        Assert.Equal(200003, driver.Find<UIScoutPickup>().ShownIndex);
        Assert.True(DataManager.Instance.GetUserCardSkillLevelData(200003) > before);
        // The level has risen by now, but the toast has to wait until the presentation is closed.
        driver.ExpectNo("UIToast");
        // Only skip moves on: the pieces waiting behind the card are put away with it.
        driver.ExpectNo("UIScoutPickup/Next");
        driver.Tap("UIScoutPickup/Skip");
        driver.UntilGone(nameof(UIScoutPickup));
        driver.Until("UIToast");
        Assert.Equal(TextManager.Instance.GetBundleText(50649), driver.TextOf("UIToast"));
        // Measured from one level higher there is no rise left to tell, so the claim raised the
        // skill by a single level.
        Assert.False(MailManager.CheckShowLevelUpToast([new ScoutResult { Index = 200003, Before = before + 1 }]));
    }
}
