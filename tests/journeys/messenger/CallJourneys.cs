/*
 * Plays phone calls from ringing to their stored record. A call starts as a reserved forced call,
 * through StartIncomingCall or PlayIncomingCall, or from a notice, the phone's lists or the
 * lobby's start. It then passes from UICallIncoming to UICallScript when answered, or leaves a
 * refusal time when declined or left ringing. Each test creates its own Driver before it touches
 * the game's managers, since these are reached through static instances. Several tests restart the
 * game before reading the CALL entry, so that what they check has outlived the session.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class CallJourneys
{
    [Fact]
    public void AForcedCallIsAnsweredByItselfAndPaysItsFavorOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5201).Favor(kCHARACTER_CODE.Arcturus, 1)));
        // Call 5601 cannot be reserved as a forced call. The refusal comes first because a failed
        // reservation also clears one that was waiting.
        Assert.False(CallManager.Instance.ReserveForceCall(5601));
        Assert.True(CallManager.Instance.ReserveForceCall(5201));
        var continued = false;
        // True means that a reserved call was waiting. The continuation is held back while it
        // rings, and the check after the favor popup shows that hanging up does not run it either.
        Assert.True(CallManager.Instance.PlayReservedForceCall(() => continued = true));

        driver.Until(nameof(UICallIncoming));
        driver.ExpectNo("UICallIncoming/Refuse");
        // The ringing phone shows its caller, the call and its buttons, under no caption of its own.
        driver.ExpectNo("UICallIncoming/Incoming call");
        // The start of the ringing is noted so that the self-answer can be timed: with no one
        // touching the phone, the script must open two to four seconds later.
        var rang = driver.World.Now;
        driver.Until(nameof(UICallScript));
        Assert.InRange(driver.World.Now - rang, 2, 4);
        driver.Until("Warden! Are you standing up?*", 10);
        driver.Until("00:03");
        // Hanging up early still counts as hearing the call: the favor popup comes and the clear
        // time is stored.
        driver.Tap("HangUp");
        driver.Until(nameof(UILikePopup), 20);
        driver.UntilGone(nameof(UILikePopup), 20);
        Assert.False(continued);

        driver.Restart();
        var call = driver.User.CALL.Single(entry => entry.INDEX == 5201);
        Assert.True(call is { FIRST_CLEAR_DT: > 0, LAST_READ_DT: > 0, FIRST_INCOMING_CALL_DT: > 0 });
        // Read after the restart: 20 is a single payment, and a second one would have raised it
        // further.
        Assert.Equal(20, driver.User.CHARACTER.Single(entry => entry.CODE == (int)kCHARACTER_CODE.Arcturus).ACCUMULATE_FAVOR);
        // With no reservation left, the method returns false and runs the continuation at once, so
        // a story can go on without a call.
        Assert.False(CallManager.Instance.PlayReservedForceCall(() => continued = true));
        Assert.True(continued);
    }

    /// <summary>A line of a call types out as a story's does, a tag or a character at a time, and only then waits for its voice.</summary>
    [Fact]
    public void ACallsLinesTypeOutUnitByUnit()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5201)));
        CallManager.Instance.ReserveForceCall(5201);
        CallManager.Instance.PlayReservedForceCall(null);
        driver.Until(nameof(UICallScript));

        var box = GameManager.Instance.GetObject<UICallScript>()!;
        // Looks at the box as soon as it opens, while the first line is still being typed. A later
        // look could find the queue already empty.
        Assert.True(box.GetIsScriptDirection());
        // The first line, "... ...", has seven characters. Queued unit by unit it leaves several
        // entries, while a line queued whole would leave at most one and fail the lower bound.
        Assert.InRange(box.GetTextQueue().Count, 2, 8);
        driver.Until(() => box.GetTextQueue().Count == 0, what: "the first line typed");
        Assert.Equal("... ...", driver.TextOf("CallerText"));
    }

    /// <summary>The picture is of whoever says the line, and the clock holds while the settings are over the call.</summary>
    [Fact]
    public void ACallsPictureFollowsEachLinesSpeakerAndItsClockHoldsUnderTheSettings()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5201)));
        CallManager.Instance.ReserveForceCall(5201);
        CallManager.Instance.PlayReservedForceCall(null);
        driver.Until("Warden! Are you standing up?*", 10);
        // A face is shown either as a texture or as a sprite. The prefix tells the two kinds
        // apart, so a texture and a sprite with the same name do not compare as equal.
        string Picture() => driver.Find<Picture>("Caller/Face") is { Node.IsActiveInHierarchy: true, Texture: { } face }
            ? $"texture {face.Name}"
            : $"sprite {driver.Find<Sprite>("Caller/FaceSprite").SpriteName}";
        // Taken while the caller's line is on screen, to compare with the picture beside the
        // Warden's line later.
        var caller = Picture();

        driver.Until("00:02");
        GameManager.Instance.Push<UIConfigPopup>(popup => popup.Show(), Constants.kPREFAB_UI_CONFIG_CONFIG_POPUP);
        driver.Wait(3);
        // The clock is the one label in the call with a colon in its text. A clock that ran on
        // under the settings would read about 00:05 after the three seconds.
        Assert.Equal("00:02", GameManager.Instance.GetObject<UICallScript>()!.Node.GetAllInChildren<Label>().Single(label => label.Text.Contains(':')).Text);
        driver.Back();
        driver.UntilGone(nameof(UIConfigPopup));
        driver.Until("00:03");

        // Taps on one line at a time, a second apart, until the Warden speaks. The limit of 20
        // ends the loop if the line never comes, and the Until below then fails.
        for (var tap = 0; tap < 20 && !driver.Shows("It's midnight, Arcturus."); tap++)
        {
            driver.TapAt(new Vector2(0, -40));
            driver.Wait(1);
        }

        driver.Until("It's midnight, Arcturus.");
        Assert.NotEqual(caller, Picture());
    }

    [Fact]
    public void AStorysEndRingsItsForcedCallWhichAnswersItselfPaysAndReturnsToTheMap()
    {
        const int FirstRounds = 1102;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Favor(kCHARACTER_CODE.Arcturus, 1)
            .Cleared(1099, 0).Cleared(1101).Selected(FirstRounds)));
        driver.OpenStageMap();
        driver.Tap("Step1-2/Node");
        driver.Until("UIStoryTitle");
        driver.UntilGone("UIStoryTitle");
        // The highest step index is taken as the story's last step. One more tap after it ends the
        // story, which is what sets off the forced call.
        driver.TapTo(TableManager.Instance.GetEpisodeDataList(FirstRounds, kSTORY_TYPE.MainStory)!.Max(step => step.INDEX));
        driver.Wait(3);
        driver.TapAt(Driver.StoryPoint);

        driver.Until(nameof(UICallIncoming), 20);
        driver.ExpectNo("UICallIncoming/Refuse");
        var rang = driver.World.Now;
        // Reads the record anew at each call, so the same function serves before the payment and
        // after the restart.
        int Favor() => driver.User.CHARACTER.Single(entry => entry.CODE == (int)kCHARACTER_CODE.Arcturus).ACCUMULATE_FAVOR;
        // Taken while the phone rings, before the call has paid, so the difference at the end is
        // the call's payment alone.
        var before = Favor();
        driver.Until(nameof(UICallScript));
        Assert.InRange(driver.World.Now - rang, 2, 4);
        driver.Until("00:03", 10);
        driver.Tap("HangUp");
        driver.Until(nameof(UILikePopup), 20);
        driver.UntilGone(nameof(UILikePopup), 20);
        driver.Until("UIStage");
        // Asks the running game first. The check after the restart then covers the stored times,
        // so both views must hold the call as heard.
        Assert.True(DataManager.Instance.GetIsClearStory(5201, kSTORY_TYPE.Call));

        driver.Restart();
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5201) is { FIRST_CLEAR_DT: > 0, FIRST_INCOMING_CALL_DT: > 0 });
        Assert.Equal(before + 20, Favor());
    }

    [Fact]
    public void OnlyTheLastReservedCallWaitsAndAWaitingCallCountsEvenWhenItCanNoLongerRing()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5201, 5601)));
        var continued = 0;
        Assert.True(CallManager.Instance.ReserveForceCall(5201));
        // The failed reservation of 5601 also drops 5201, which was waiting. That is why playing
        // returns false next and runs the continuation at once.
        Assert.False(CallManager.Instance.ReserveForceCall(5601));
        Assert.False(CallManager.Instance.PlayReservedForceCall(() => continued++));
        Assert.Equal(1, continued);

        // Refused meanwhile: it may not ring, yet it was waiting, and the story's continuation still runs.
        driver.EditPlayer(player => player.With($$"""{"CALL":{"5201":{"REFUSE_DT":{{player.Now}} } } }"""));
        Assert.True(CallManager.Instance.ReserveForceCall(5201));
        // The result says only that a call was waiting, not that it rings. Here the refused call
        // stays silent, so the continuation runs and brings the count to 2.
        Assert.True(CallManager.Instance.PlayReservedForceCall(() => continued++));
        Assert.Equal(2, continued);
        driver.Wait(1);
        driver.ExpectNo(nameof(UICallIncoming));
        // Playing uses the reservation up even when nothing rang, so a second try finds none.
        Assert.False(CallManager.Instance.PlayReservedForceCall(() => continued++));
    }

    [Fact]
    public void RefusingACallThatRangAtAStorysEndShowsTheMapAgain()
    {
        // The first call is the one forced call that may be refused; the episode's own call has been heard.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Calls(5101, 5201)
            .With($$"""{"CALL":{"5201":{"LAST_READ_DT":{{player.Now}},"FIRST_CLEAR_DT":{{player.Now}} } } }""")));
        driver.OpenLobby();
        driver.OpenStageMap();
        driver.StartEpisode(1106);
        // Reserved once the episode is running, so that its end finds 5101 waiting. Only the
        // latest reservation is kept.
        Assert.True(CallManager.Instance.ReserveForceCall(5101));
        driver.PlayToTheEnd();
        driver.Tap("UICallIncoming/Refuse");
        driver.UntilGone(nameof(UICallIncoming));
        driver.Until(nameof(UIStage));
        driver.Expect(nameof(UITopBar));
    }

    [Fact]
    public void TheTopBarShowsNoCurrenciesWhileThePhoneRingsAndTheSameOnesAfter()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5402)));
        driver.OpenLobby();
        var topBar = GameManager.Instance.GetObject<UITopBar>()!;
        // The set shown before the call, to be compared after it. It must not be empty, or the
        // comparison would prove nothing.
        var currencies = topBar.GetCurrentItemList();
        Assert.NotEmpty(currencies);
        CallManager.Instance.StartIncomingCall([TableManager.Instance.GetCallSeqData(5402)!], null, false);
        driver.Until("UICallIncoming/Refuse");
        Assert.Empty(topBar.GetCurrentItemList());
        driver.Tap("UICallIncoming/Refuse");
        driver.UntilGone(nameof(UICallIncoming));
        Assert.Equal(currencies, topBar.GetCurrentItemList());
    }

    [Fact]
    public void APaidCallSendsToTheMiniShopRefillsItsPriceAfterBuyingAndGivingUpClosesEveryPopupOverThePhone()
    {
        // No key in hand, so the call cannot be paid for at first, and enough crystals to buy one
        // in the mini shop.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5402).Item(kITEM.StoryKey, 0).Item(kITEM.Crystal, 25)));
        driver.OpenLobby();
        var call = TableManager.Instance.GetCallSeqData(5402)!;
        CallManager.Instance.StartIncomingCall([call], null, false);
        // The time is taken before the phone appears, so the limits at the end cover the ringing
        // and all that happens over it.
        var rang = driver.World.Now;
        // The phone names the caller and the call, and its price in keys.
        driver.Until("UICallIncoming/Keys");
        Assert.Equal((VNTools.GetName(call.CHAR_CODE), TextManager.Instance.GetBundleText(5402), $"{call.PAY!.QTY}"),
            (driver.TextOf("UICallIncoming/Name"), driver.TextOf("UICallIncoming/Title"), driver.TextOf("UICallIncoming/Keys")));
        driver.Tap("UICallIncoming/Answer");
        driver.Until("UICallIncomingAnswerPopup/Answer");
        // Shows keys held against keys needed. After the purchase it reads 1/1 without the popup
        // being opened again.
        Assert.Equal("0/1", driver.TextOf("UICallIncomingAnswerPopup/Price"));
        // The back key leaves the price question open: only its own buttons close it.
        driver.Back();
        driver.Wait(1);
        driver.Expect("UICallIncomingAnswerPopup/Answer");
        driver.Wait(1.5f);
        Assert.True(driver.Host.Vibrations > 0, "the phone shakes under the answer popup");
        // Answering without a key does not start the call but opens the mini shop over the popup.
        driver.Tap("UICallIncomingAnswerPopup/Answer");
        driver.Until("UIMiniShopPopup/Slots/0/Slot");
        // The count is taken when the shop opens and must stand still for three seconds: the phone
        // keeps ringing underneath but no longer shakes.
        var shaken = driver.Host.Vibrations;
        driver.Wait(3);
        Assert.Equal(shaken, driver.Host.Vibrations);
        driver.Tap("UIMiniShopPopup/Slots/0/Slot");
        driver.UntilIdle();
        Assert.Equal("1/1", driver.TextOf("UICallIncomingAnswerPopup/Price"));

        // Still ringing underneath: it gives up by itself, and takes the shop and the popup with it.
        driver.Until(() => !driver.Shows(nameof(UICallIncoming)), 25, "the phone to give up");
        // Neither the price popup nor the shop stops or restarts the ringing, so it still ends
        // about twenty seconds after the start.
        Assert.InRange(driver.World.Now - rang, 19, 23);
        driver.ExpectNo(nameof(UIMiniShopPopup));
        driver.ExpectNo(nameof(UICallIncomingAnswerPopup));
        // Buying the key does not answer the call. Giving up is stored as a refusal.
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5402).REFUSE_DT > 0);
    }

    /// <summary>Vega's second call waits for her first: its row in the log and in her list both name the call to hear first.</summary>
    [Fact]
    public void ACallThatWaitsForAnotherNamesItFromTheLogAndFromTheCallersList()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5301, 5302)));
        var texts = TextManager.Instance;
        // Builds the expected message from the same texts the game uses: text 51206 filled with
        // the caller's name and the title of call 5301.
        var readFirst = TextManager.Bundle(51206, texts.GetBundleText(3), texts.GetBundleText(5301));
        UICall.Open();
        driver.Tap($"UICall/Log/UICallCharacterSlot/{texts.GetBundleText(5302)}");
        driver.Until("UIToast/Text");
        Assert.Equal(readFirst, driver.TextOf("UIToast/Text"));
        // The first toast has to go before the second tap, or the later check could read the old
        // message and pass.
        driver.UntilGone("UIToast/Text", 10);
        driver.ExpectNo(nameof(UICallScript));

        driver.Tap("BookTab");
        driver.Tap($"UICall/Book/UICallCharacterSlot/{texts.GetBundleText(3)}");
        driver.Until(nameof(UICallLogPopup));
        // The second row is her second call, which carries a lock until the first has been heard.
        driver.Expect("UICallLogPopup/UICallStorySlot#2/Lock");
        driver.Tap($"UICallLogPopup/UICallStorySlot/{texts.GetBundleText(5302)}");
        driver.Until("UIToast/Text");
        Assert.Equal(readFirst, driver.TextOf("UIToast/Text"));
        driver.ExpectNo(nameof(UICallScript));
    }

    /// <summary>
    /// A call that a favor level opened while the lobby was not shown rings at the lobby's start after a restart: its gold is the
    /// only change across the restart, and the game and the server agree on it.
    /// </summary>
    [Fact]
    public void ACallOpenedAwayFromTheLobbyRingsAfterARestartAndItsGoldIsStored()
    {
        // Starts with 1000 gold, so the 3000 checked at the end means that 2000 were gained once.
        // A call paid twice would go beyond it.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Favor(kCHARACTER_CODE.Spica, 2).Item(kITEM.Gold, 1000)));
        PlaythroughJourneys.KeepsItsPlaceOverARestart(driver, () =>
        {
            driver.Step();
            driver.OpenLobby();
        });
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5301).FIRST_CLEAR_DT > 0);
        Assert.Equal(3000, DataManager.Instance.GetUserItemCount(kITEM.Gold));
    }

    [Fact]
    public void DecliningACallOverTheLobbyBringsBackTheCurrencies()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5601)));
        driver.OpenLobby();
        // Looks for the drawn Gold slot, not the bar's list of items, so this also covers a bar
        // whose list is right but which stays hidden.
        driver.Expect("UITopbar/Currencies/Gold");
        CallManager.Instance.StartIncomingCall([TableManager.Instance.GetCallSeqData(5601)!], null, false);
        driver.Until("UICallIncoming/Refuse");
        driver.ExpectNo("UITopbar/Currencies/Gold");
        driver.Tap("UICallIncoming/Refuse");
        driver.UntilGone(nameof(UICallIncoming));
        driver.Wait(1);
        driver.Expect("UITopbar/Currencies/Gold");
    }

    [Fact]
    public void TappingANewCallsNoticeOpensThePhoneAndPlaysTheCall()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5601)));
        // The notice carries the call's index as text. The script opens from it without any tap on
        // an Answer button.
        NoticeManager.Instance.OnTouchNoticeSlotAction(NoticeUserData.kTYPE.NewCall, "5601", isPopupInLobby: true);
        driver.Until(nameof(UICallScript));
        driver.Until("Hello, is this the moon?*", 10);
    }

    [Fact]
    public void ACallHeardToItsLastLineEndsByItself()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5601).Favor(kCHARACTER_CODE.Pollux, 1)));
        CallManager.Instance.StartIncomingCall([TableManager.Instance.GetCallSeqData(5601)!], null, false);
        driver.Tap("UICallIncoming/Answer");
        driver.Until("Hello, is this the moon?*", 10);
        // Taps through the lines a second apart and stops once the script is gone. HangUp is never
        // used, so the call must have closed after its last line.
        for (var tap = 0; tap < 20 && driver.Shows(nameof(UICallScript)); tap++)
        {
            driver.TapAt(new Vector2(0, -40));
            driver.Wait(1);
        }

        driver.Until(nameof(UILikePopup), 10);
        driver.UntilIdle();
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5601).FIRST_CLEAR_DT > 0);
    }

    [Fact]
    public void ABirthdayCallRingsOnTheWardensBirthdayOnlyThroughItsEntry()
    {
        // Midnight UTC on 10 March as Unix milliseconds. With GMT set to 0 no time zone moves the
        // day.
        var birthday = new DateTimeOffset(2001, 3, 10, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5202).With($$"""{ "BIRTHDAY": {{birthday}}, "GMT": 0 }""")));
        var fellThrough = 0;
        // The callback runs only when no call rings: the count stays 0 on the birthday and becomes
        // 1 on the second try.
        CallManager.Instance.PlayIncomingCall(() => fellThrough++);
        driver.Until("UICallIncoming/Happy Birthday, Warden!");
        Assert.Equal(0, fellThrough);
        driver.Tap("UICallIncoming/Refuse");
        driver.UntilGone(nameof(UICallIncoming));

        // Moves the birthday back three days of 86,400,000 ms each, to 7 March. The call's entry
        // is set to null as well, so that the refusal just made is not the reason for the silence.
        driver.EditPlayer(player => player.With($$"""{ "BIRTHDAY": {{birthday - (86_400_000L * 3)}}, "CALL": { "5202": null } }"""));
        CallManager.Instance.PlayIncomingCall(() => fellThrough++);
        driver.UntilIdle();
        driver.ExpectNo(nameof(UICallIncoming));
        Assert.Equal(1, fellThrough);
    }

    [Fact]
    public void TheLobbysStartRingsTheFirstCallThatMayRing()
    {
        // The story entry is written straight into the record with its clear and read times, so
        // the story need not be played to open its calls.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)
            .With($$"""{ "STORY": { "1104": { "INDEX": 1104, "FIRST_CLEAR_DT": {{player.Now}}, "LAST_READ_DT": {{player.Now}} } } }""")));
        driver.OpenLobby();
        driver.Until("UICallIncoming/Wrong Number!");
        // Longer than the twenty seconds a phone rings, so the call gives up with no touch and is
        // stored as refused.
        driver.Wait(21);
        driver.ExpectNo(nameof(UICallIncoming));
        driver.Expect(nameof(UILobby));
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5601) is { REFUSE_DT: > 0, FIRST_INCOMING_CALL_DT: > 0 });
        // Only the first call may ring at this start. The other one must not even get an entry in
        // the record.
        Assert.DoesNotContain(driver.User.CALL, entry => entry.INDEX == 5602);
    }

    /// <summary>An answer near the end of the ringing, on a slow line: the phone's own refusal must not go out behind the start.</summary>
    [Fact]
    public void ACallAnsweredJustBeforeItGivesUpIsStoredAsHeardAndNeverAsRefused()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5601).Level(10)));
        CallManager.Instance.StartIncomingCall([TableManager.Instance.GetCallSeqData(5601)!], null, false);
        driver.Until("UICallIncoming/Answer");
        // Lets the requests made by the start of the ringing finish, so that they are neither
        // counted nor delayed below.
        driver.UntilIdle();
        var refusals = 0;
        // Counts each request that saves a refusal. A request without a PACKET gives null, which
        // is not true and adds nothing.
        driver.Server.Faults.Arrived += request => refusals += request.Name.Contains("set_user_data")
            && request.Arguments()["PACKET"]?.AsText().Contains("REFUSE_DT", StringComparison.Ordinal) == true ? 1 : 0;
        // The answer comes about 18 s into the ringing and its reply 5 s later, at about 23 s. The
        // twenty-second limit falls in between, which is when a refusal could slip out.
        driver.Wait(18);
        driver.Server.Faults.Delay(TimeSpan.FromSeconds(5), "set_user_data");
        driver.Tap("UICallIncoming/Answer");
        driver.Until(nameof(UICallScript), 15);
        // Waits on beyond the reply, so that a late refusal would still be counted or would close
        // the script.
        driver.Wait(5);
        driver.Expect(nameof(UICallScript));
        Assert.Equal(0, refusals);

        driver.Restart();
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5601) is { REFUSE_DT: 0, LAST_READ_DT: > 0 });
    }

    [Fact]
    public void AnUnansweredCallIsRefusedAfterTwentySecondsAndNeverRingsAgain()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5601).Level(10)));
        var fellThrough = 0;
        CallManager.Instance.StartIncomingCall([TableManager.Instance.GetCallSeqData(5601)!], () => fellThrough++, false);
        driver.Until("UICallIncoming/Refuse");
        // Brackets the limit: still ringing after 19 s, and gone within three more.
        driver.Wait(19);
        driver.Expect(nameof(UICallIncoming));
        driver.UntilGone(nameof(UICallIncoming), 3);
        Assert.Contains(nameof(kSOUND.CALL_ALARM), driver.Heard);

        driver.Restart();
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5601) is { REFUSE_DT: > 0, LAST_READ_DT: 0 });
        CallManager.Instance.StartIncomingCall([TableManager.Instance.GetCallSeqData(5601)!], () => fellThrough++, false);
        driver.UntilIdle();
        driver.ExpectNo(nameof(UICallIncoming));
        // One run in total: the second start finds a refused call and falls through at once, while
        // giving up after twenty seconds did not run the callback.
        Assert.Equal(1, fellThrough);

        UICall.Open();
        // Refused is not heard: the call still counts as new in both lists, and playing it from
        // the caller's list is what sets its read time.
        driver.Expect("UICallCharacterSlot/New");
        driver.Tap("BookTab");
        driver.Tap("UICall/Book/UICallCharacterSlot/Pollux");
        driver.Until("UICallStorySlot/New");
        driver.Tap("UICallStorySlot");
        driver.Until(nameof(UICallScript));
        driver.Until("Hello, is this the moon?*", 10);
        driver.UntilIdle();
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5601).LAST_READ_DT > 0);
    }

    /// <summary>With vibration switched off the phone neither shakes nor rings, and it still gives up after twenty seconds.</summary>
    [Fact]
    public void WithVibrationOffACallRingsInSilenceAndIsStillRefusedAfterTwentySeconds()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5601).Level(10)));
        // Switched off before the call starts, so that the phone begins its ringing under this
        // setting.
        DataManager.Instance.ConfigData.VIBRATION = false;
        // The count may not be zero at this point, so the check at the end compares with it
        // instead of expecting none.
        var shaken = driver.Host.Vibrations;
        CallManager.Instance.StartIncomingCall([TableManager.Instance.GetCallSeqData(5601)!], null, false);
        driver.Until("UICallIncoming/Refuse");
        driver.Wait(19);
        driver.Expect(nameof(UICallIncoming));
        driver.UntilGone(nameof(UICallIncoming), 3);

        Assert.DoesNotContain(nameof(kSOUND.CALL_ALARM), driver.Heard);
        Assert.Equal(shaken, driver.Host.Vibrations);
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5601).REFUSE_DT > 0);
    }

    /// <summary>
    /// The log lists the newest call first, in the record's own order; a wizard who never called has an empty list; the back key
    /// leaves the phone only once the tutorial is over.
    /// </summary>
    [Fact]
    public void ThePhoneListsTheNewestCallFirstShowsAnEmptyListAndWaitsForTheTutorialBeforeTheBackKeyCloses()
    {
        // Call 5301 is dated a minute back to make 5601 the newer one. In this kind of string
        // double braces hold a value and single ones are JSON, so the spaces keep the JSON's
        // closing braces apart from those that end a value.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5301, 5601).With($$"""
            {"CALL":{"5301":{"CREATE_DT":{{player.Now - 60_000}},"FIRST_INCOMING_CALL_DT":{{player.Now}} },
                     "5601":{"FIRST_INCOMING_CALL_DT":{{player.Now}} } } }
            """)));
        var texts = TextManager.Instance;
        var callers = new[] { 5301, 5601 }.Select(index => TableManager.Instance.GetCallSeqData(index)!.CHAR_CODE).ToList();
        // Takes the first character code from 2 to 7 that belongs to neither caller, so the empty
        // list does not depend on a fixed character.
        var silent = Enumerable.Range(2, 6).First(code => !callers.Contains(code));
        driver.OpenLobby();
        // Set after the lobby has opened, so that the phone sees an unfinished tutorial while the
        // lobby itself came up in the ordinary way.
        DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL = false;
        driver.Tap("UILobby/Calls");
        driver.Until(nameof(UICall));
        Assert.Equal(texts.GetBundleText(5601), driver.TextOf("UICall/Log/UICallCharacterSlot/Title"));
        // The filter keeps the record's order, so this checks that the newer call comes first
        // there too and not just on the screen.
        Assert.Equal([5601, 5301], driver.User.CALL.Select(entry => entry.INDEX).Where(index => index is 5301 or 5601));
        driver.Back();
        driver.Wait(1);
        driver.Expect(nameof(UICall));

        driver.Tap("BookTab");
        driver.Tap($"UICall/Book/UICallCharacterSlot/{texts.GetBundleText(silent)}");
        driver.Until(nameof(UICallLogPopup));
        driver.Expect(TextManager.Bundle(51204, texts.GetBundleText(silent)));
        Assert.Equal(("0", "0"), (driver.TextOf("UICallLogPopup/Read"), driver.TextOf("UICallLogPopup/Total")));
        driver.ExpectNo("UICallStorySlot");
        // The log popup closes on the back key even while the tutorial is unfinished. Only the
        // phone beneath it holds out.
        driver.Back();
        driver.UntilGone(nameof(UICallLogPopup));

        DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL = true;
        driver.Back();
        driver.UntilGone(nameof(UICall));
    }
}
