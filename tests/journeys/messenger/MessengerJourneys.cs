/*
 * Plays the messenger's chats, replies, payments and favor popup through a Driver, with timing and
 * stored data checked along the way. Most journeys give the player chats by number, open the
 * messenger or lobby, wait for a line by its text, and hold a reply to send it. TalkManager,
 * DataManager and GameManager are the running game's shared state, so they are used after the
 * Driver is built. A restart followed by a second look separates what was saved from what was
 * merely on screen. The typing-time test alone needs no running game.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class MessengerJourneys
{
    /// <summary>
    /// As a limit for Until it leaves room for several lines to be typed; given to Wait it is the
    /// whole time that passes, long enough for a chat that is not held to move on.
    /// </summary>
    const float Chat = 60;

    [Fact]
    public void AChatTypesLineByLineTakesAHeldReplyAndKeepsItInTheHistory()
    {
        // A name of the player's own, not the stand-in that the cast table gives the player's lines.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201).With("""{"NAME":"Mira"}""")));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");

        driver.Until("Warden! You survived*");
        driver.ExpectNo("I doubted it a little*");
        driver.Until("I doubted it a little*", Chat);
        // The chat already counts as cleared here, while its lines are still coming and before a
        // reply is sent. The record is added as the failure message.
        Assert.True(driver.User.TALK.Find(talk => talk.INDEX == 6201)?.FIRST_CLEAR_DT > 0, driver.Record()["TALK"]?.ToJsonString());

        driver.Until("I'll bring the toast.", Chat);
        // How to send a reply is the replies' own hint, which follows them after a few seconds.
        driver.ExpectNo("UITalkSelect/Hint");
        driver.Until("UITalkSelect/Hint", 4);
        // A tap must not send. The reply's label and the line it sends differ, so the longer text
        // shows whether sending happened; the hold of 1.3 that follows does send it.
        driver.Tap("I'll bring the toast.");
        driver.ExpectNo("I'll bring the toast. Burnt, I hear?");
        driver.Hold("I'll bring the toast.", 1.3f);
        driver.Until(nameof(UILikePopup));
        // Sending hides the replies but leaves the input area as it opened: nothing closes it between replies.
        var input = GameManager.Instance.GetObject<UITalkSelect>()!.Node.SelfAndDescendants().Select(node => node.Get<Animator>()).OfType<Animator>().Single();
        Assert.Equal("Open", input.Current?.Name);
        driver.Until("I'll bring the toast. Burnt, I hear?", Chat);
        Assert.Contains("Mira", driver.Look().FindAll("UITalkScript/Name").Select(name => name.Text));
        Assert.DoesNotContain("Rowan", driver.Look().FindAll("UITalkScript/Name").Select(name => name.Text));
        driver.Until("End", Chat);
        driver.ExpectNo("That's why it's the best part*");
        driver.UntilGone(nameof(UILikePopup));
        // 6201011 is the first reply's number; the second reply of the same chat stores 6201012.
        Assert.Equal(6201011, driver.User.TALK.Find(talk => talk.INDEX == 6201)?.SELECT.Single().SELECT_INDEX);

        driver.Restart();
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        // The wait is far shorter than playing the chat would take, so finding its last line shows
        // that the history is laid out at once and not typed again.
        driver.Wait(1);
        driver.Expect("I'll bring the toast. Burnt, I hear?");
        driver.Expect("Sleep well. I'll knock twice. Loudly.");
        driver.ExpectNo("That's why it's the best part*");
        driver.ExpectNo(nameof(UITalkOption));

        // A speaker's second line in a row goes without the name again, in the history as it did live.
        var rows = driver.Look().FindAll("UITalkScript").Select(row => row.Node.Get<UITalkScript>()!).Where(row => row.ScriptData is not null)
            .OrderByDescending(row => row.Node.Position.Y).ToList();
        // The name's node may stay in the row while hidden, so being active in the hierarchy is
        // what counts.
        bool Named(UITalkScript row) => row.Node.SelfAndDescendants().Any(node => node.Name == "Name" && node.IsActiveInHierarchy);
        // The rows run from top to bottom, as a greater Y is higher up. Pairing each with the next
        // turns speakers A, A, B into (A, A) and (A, B), and the same-speaker pair is kept.
        var runs = rows.Zip(rows.Skip(1)).Where(pair => pair.First.ScriptData!.NAME_CODE == pair.Second.ScriptData!.NAME_CODE).ToList();
        // Without at least one such pair the check on all of them would pass on nothing.
        Assert.NotEmpty(runs);
        Assert.All(runs, pair => Assert.False(Named(pair.Second)));
        // Some row must still show a name, or hiding every name would pass too.
        Assert.Contains(rows, Named);
    }

    [Fact]
    public void AMessengerOpenedAgainFromTheLobbyKeepsItsBarAndRepliesOverTheChat()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Talks(6201)));
        driver.OpenLobby();
        // Three rounds of opening and closing come before the one that counts, with pauses that
        // let each screen settle, so that anything left over from an earlier opening has had its
        // chance to build up.
        for (var opening = 0; opening < 3; opening++)
        {
            driver.Tap("Talk");
            driver.Until(nameof(UITalk));
            driver.Wait(1.5f);
            driver.Back();
            driver.UntilGone(nameof(UITalk));
            driver.Wait(0.5f);
        }

        driver.Tap("Talk");
        driver.Until(nameof(UITalk));
        driver.Tap("UITalkSlot");
        driver.Until("UITalkOption/Speed");
        driver.Tap("UITalkOption/Speed");
        // One tap on Speed gives Fast2x, which also proves that the tap reached the bar.
        Assert.Equal(kAUTO.Fast2x, TalkManager.Instance.Auto);
        driver.Until("I'll bring the toast.", Chat);
        driver.Hold("I'll bring the toast.", 1.3f);
        driver.Until(nameof(UILikePopup));
    }

    [Fact]
    public void TheSecondReplysBranchIsAllThatTheReopenedRoomShows()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201)));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Until("Sunrise is very early.", Chat);
        driver.Hold("Sunrise is very early.", 1.3f);
        driver.Until("End", Chat);
        Assert.Equal(6201012, driver.User.TALK.Find(talk => talk.INDEX == 6201)?.SELECT.Single().SELECT_INDEX);
        // The favor popup comes up with the reply, so it has to be gone before the messenger's own
        // Back is tapped.
        driver.UntilGone(nameof(UILikePopup));

        // Run twice: after closing and reopening the messenger in the same session, then after a
        // restart, when the choice has to come from stored data.
        void ExpectOnlyTheSecondBranch()
        {
            driver.Wait(1);
            driver.Expect("Sunrise is... very early.");
            driver.Expect("That's why it's the best part*");
            driver.Expect("Sleep well. I'll knock twice. Loudly.");
            // The star lets this match both the first reply's label and the line it would have
            // sent.
            driver.ExpectNo("I'll bring the toast*");
            driver.ExpectNo("Ha! Black as the roof*");
            driver.ExpectNo(nameof(UITalkOption));
        }

        driver.Tap("UITalk/Back");
        driver.UntilGone(nameof(UITalk));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        ExpectOnlyTheSecondBranch();

        driver.Restart();
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        ExpectOnlyTheSecondBranch();
    }

    [Fact]
    public void APaidChatIsPaidForOnceAndEndsByOfferingTheNextBelowIt()
    {
        // Chat 6201 is marked as read so that the room starts with the paid 6202. Favor 5 is the
        // level at which "Beside Is Better" opens, which lets 6202 offer it at its end.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201, 6202).Item(kITEM.StoryKey, 3).Favor(kCHARACTER_CODE.Arcturus, 5)
            .With($$"""{ "TALK": { "6201": { "FIRST_CLEAR_DT": {{player.Now}}, "LAST_READ_DT": {{player.Now}} } } }""")));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Until("UIBuyStoryPopup/Confirm");
        Assert.Equal("1", driver.Find<Label>("UIBuyStoryPopup/KeyQty").Text);
        driver.Tap("UIBuyStoryPopup/Confirm");
        driver.Until("Warden. Are you busy?*", Chat);
        driver.Tap("UITalkOption/Speed");
        driver.Tap("UITalkOption/Speed");
        driver.Expect("UITalkOption/x3");
        driver.Until("A little.", Chat);
        driver.Hold("A little.", 1.3f);
        driver.Until(nameof(UITalkContinueSelect), Chat);
        // Three keys less the one paid. The same count after the restart shows that reading on
        // into the next chat cost no further key.
        Assert.Equal(2, DataManager.Instance.GetUserItemCount(kITEM.StoryKey));
        var exit = driver.Find<UITalkContinueSelectSlot>("UITalkContinueSelect/Exit");
        // Pressing for 0.5 is shorter than the hold that chooses, so this tests the state in
        // between: the exit is blocked during the press and must be usable again after an early
        // release.
        driver.PressAt(driver.PointOf("Keep reading: Beside Is Better"));
        driver.Wait(0.5f);
        Assert.False(exit.IsCanTouch, "the exit takes no touch while going on is held");
        driver.Release();
        Assert.True(exit.IsCanTouch, "letting go early frees the exit again");
        driver.Hold("Keep reading: Beside Is Better", 1.3f);
        driver.Until("Warden. When we fight next*", Chat);
        // A line of the finished chat is still there once the next has begun, so the new chat is
        // added to the room and does not replace the old one.
        driver.Expect("She gave me cake. I think I lost the argument.");

        driver.Restart();
        Assert.Equal(2, DataManager.Instance.GetUserItemCount(kITEM.StoryKey));
        Assert.True(driver.User.TALK.Single(talk => talk.INDEX == 6202) is { PAY_DT: > 0, FIRST_CLEAR_DT: > 0 });
    }

    [Fact]
    public void APaidChatWithoutKeysSendsToTheMiniShopAndAfterBuyingIsPaidOnceAndContinuesBelow()
    {
        // No keys but 25 crystals, so the first Confirm cannot pay and the player still has
        // something to spend in the mini shop.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201, 6202).Item(kITEM.StoryKey, 0).Item(kITEM.Crystal, 25)
            .Favor(kCHARACTER_CODE.Arcturus, 5)
            .With($$"""{ "TALK": { "6201": { "FIRST_CLEAR_DT": {{player.Now}}, "LAST_READ_DT": {{player.Now}} } } }""")));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Until("UIBuyStoryPopup/Confirm");
        var price = driver.Find<Label>("UIBuyStoryPopup/KeyQty");
        Assert.Equal("1", price.Text);
        // The price leaves the normal ink colour while the keys fall short. The popup stays open
        // under the shop and has to return to ink by itself once a key is bought.
        Assert.NotEqual(Theme.Colour("ink"), price.Color);

        driver.Tap("UIBuyStoryPopup/Confirm");
        driver.Until("UIMiniShopPopup/Slots/0/Slot");
        driver.ExpectNo(nameof(UIToast));
        driver.Tap("UIMiniShopPopup/Slots/0/Slot");
        driver.UntilIdle();
        Assert.Equal(1, DataManager.Instance.GetUserItemCount(kITEM.StoryKey));
        driver.Tap("UIMiniShopPopup/Close");
        driver.UntilGone(nameof(UIMiniShopPopup));
        Assert.Equal(Theme.Colour("ink"), driver.Find<Label>("UIBuyStoryPopup/KeyQty").Color);

        // Buying the key does not pay for the chat; a second Confirm does, and takes the count
        // from 1 back to 0.
        driver.Tap("UIBuyStoryPopup/Confirm");
        driver.UntilGone(nameof(UIBuyStoryPopup));
        driver.Until("Warden. Are you busy?*", Chat);
        Assert.Equal(0, DataManager.Instance.GetUserItemCount(kITEM.StoryKey));
        driver.Tap("UITalkOption/Speed");
        driver.Tap("UITalkOption/Speed");
        driver.Expect("UITalkOption/x3");
        driver.Until("A little.", Chat);
        driver.Hold("A little.", 1.3f);
        driver.Until(nameof(UITalkContinueSelect), Chat);
        driver.Hold("Keep reading: Beside Is Better", 1.3f);
        driver.Until("Warden. When we fight next*", Chat);
        driver.Until("I was wrong. Beside is better. I can see you there.", Chat);
        // Both lines must exist before they are measured, as Height throws if it does not find
        // exactly one label with the text. A greater Y means higher up in the chat.
        Assert.True(Height(driver, "She gave me cake. I think I lost the argument.") > Height(driver, "I was wrong. Beside is better. I can see you there."),
            "the old chat's bubbles stay above the new one's");
        Assert.Equal(0, DataManager.Instance.GetUserItemCount(kITEM.StoryKey));

        driver.Restart();
        Assert.Equal(0, DataManager.Instance.GetUserItemCount(kITEM.StoryKey));
        Assert.True(driver.User.TALK.Single(talk => talk.INDEX == 6202) is { PAY_DT: > 0, FIRST_CLEAR_DT: > 0 });
    }

    /// <summary>Where a bubble with the text stands in the chat, shown or scrolled away.</summary>
    static float Height(Driver driver, string text) =>
        driver.Find<UITalk>().Node.SelfAndDescendants().Select(node => node.Get<Label>()).Single(label => label?.Text == text)!.Node.WorldPosition.Y;

    /// <summary>
    /// The screen's type name serves as the node to wait for, as the root of its Back button's path
    /// and as the node that must be gone before the lobby is looked for again.
    /// </summary>
    [Theory]
    [InlineData("Chats", nameof(UITalk))]
    [InlineData("Calls", nameof(UICall))]
    [InlineData("Diary", nameof(UIDiary))]
    public void TheLobbysIconsOpenTheMessengerThePhoneAndTheDiary(string icon, string screen)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201)));
        driver.OpenLobby();
        driver.Tap($"UILobby/{icon}");
        driver.Until(screen);
        driver.Tap($"{screen}/Back");
        driver.UntilGone(screen);
        driver.Until(nameof(UILobby));
    }

    [Fact]
    public void TheEpisodeListExplainsLockedChatsAndGroupsAndPhotosWork()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6801, 6603)));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot/Keepers' Table*");
        driver.Until("Everybody! The new Warden*");
        var first = driver.Find<UITalkScript>().ReadCount;
        driver.Until("Welcome, Warden! Rounds at sunrise!", Chat);
        // The same lookup is read twice: 6 after the first line, 5 once a later one has come.
        // Skipping then brings every row found to 0.
        Assert.Equal((6, 5), (first, driver.Find<UITalkScript>().ReadCount));

        driver.Tap("UITalkOption/Skip");
        driver.UntilGone(nameof(UITalkOption));
        Assert.All(driver.Look().FindAll("UITalkScript"), row => Assert.Equal(0, row.Node.Get<UITalkScript>()!.ReadCount));
        driver.Tap("Episodes");
        // The text after the first slash is "1 / 2", the label the episode list shows at this
        // point.
        driver.Until("UITalkBoxPopup/1 / 2");
        driver.Tap("The Ink Goes Down");
        driver.Until("Opens after step 2-8 of your rounds.");
        driver.Back();

        driver.Tap("UITalkSlot/Pollux");
        driver.Until("Snapshot", Chat);
        driver.Tap("Snapshot");
        driver.Until(nameof(UITalkPhotoPopup));
        // The back key leaves the photo open, and its own Close button is what takes it away. The
        // chat then has to carry on to its replies.
        driver.Back();
        driver.Expect(nameof(UITalkPhotoPopup));
        driver.Tap("UITalkPhotoPopup/Close");
        driver.Until("UISelectSlot", Chat);
        driver.Hold("UISelectSlot#2", 1.3f);
        driver.Until("Don't worry, they were all delivered*", Chat);
        Assert.Equal(6603012, driver.User.TALK.Find(talk => talk.INDEX == 6603)?.SELECT.Single().SELECT_INDEX);
    }

    [Fact]
    public void AGroupRoomsTitleCountsItsMembersAndAChatLockedBehindACardOpensItsUnlockPopup()
    {
        // 6201 counts as read, so Arcturus's room opens on its history with Episodes within reach,
        // and no chat plays first.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6801, 6201)
            .With($$"""{ "TALK": { "6201": { "FIRST_CLEAR_DT": {{player.Now}}, "LAST_READ_DT": {{player.Now}} } } }""")));
        driver.OpenMessenger();
        driver.Expect("UITalk/UIHelpButton");
        driver.Tap("UITalkSlot/Keepers' Table*");
        driver.Until("Everybody! The new Warden*");
        Assert.Equal("Keepers' Table(7)", driver.TextOf("UITalk/RoomName"));
        // The help button seen before the room was opened must be gone in the group room.
        driver.ExpectNo("UITalk/UIHelpButton");
        driver.Tap("UITalkOption/Skip");
        driver.UntilGone(nameof(UITalkOption));

        driver.Tap("UITalkSlot/Arcturus*");
        driver.Until("UITalk/Episodes");
        // The input area shows its lock and nothing more: how to reply is the replies' own hint.
        driver.Expect("UITalk/InputArea/Lock");
        driver.ExpectNo("UITalk/InputArea/Hold a reply*");
        driver.Tap("UITalk/Episodes");
        driver.Tap("UITalkBoxPopup/Burnt on Purpose");
        driver.Until(nameof(UICardOpenPopup));
        driver.Expect($"{nameof(UICardOpenPopup)}/{nameof(UIObtainPathSlot)}");
        // Here the card popup is the answer to the tap, so no toast may come with it.
        driver.ExpectNo(nameof(UIToast));
    }

    [Fact]
    public void AChatThatOpensNoOtherStoresItsFavorBeforeTheReadMarkOfItsNotice()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6203)
            .With("""{"NOTICE":{"3":{"0":{"INDEX":"6203","TYPE":"3","IS_READ":false}}}}""")));
        JsonObject? sent = null;
        // Hooked up before the messenger opens so that the first save is not missed. Requests with
        // another name leave the variable null, and once a packet is held, ??= no longer looks at
        // later ones.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Until(nameof(UILikePopup));

        // Members keep their order in the packet, and comparing the sequence checks it: CHARACTER,
        // which holds the favor, has to stand before NOTICE. Other members are left out of the
        // comparison.
        Assert.Equal(["CHARACTER", "NOTICE", "TALK"], sent!.Select(member => member.Key).Where(key => key is "CHARACTER" or "NOTICE" or "TALK"));
        Assert.True(driver.User.NOTICE.Single(notice => notice.INDEX == "6203").IS_READ);
    }

    [Fact]
    public void AChatWaitingForAnUnreadOneSaysWhichWithoutTheRefusalSound()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201, 6202)));
        driver.OpenMessenger();
        UITalkBoxPopup.Open(6902);
        // The count marks where the list of sounds stands now, so that Skip leaves just those the
        // next tap causes. It is taken again before the second tap.
        var heard = driver.Heard.Count;
        driver.Tap("UITalkBoxPopup/The Quiet Drill");
        driver.Until("Read \"Rounds Report\" first.");
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CANCEL), driver.Heard.Skip(heard));

        heard = driver.Heard.Count;
        driver.Tap("UITalkBoxPopup/Beside Is Better");
        driver.Until("Opens at favor level 5.");
        // The contrast to the case above: a chat locked by favor does give the refusal sound,
        // while one waiting for another chat explains itself without it.
        Assert.Contains(nameof(kSOUND.BUTTON_CANCEL), driver.Heard.Skip(heard));
    }

    [Fact]
    public void SkippingWhileTheRepliesAreUpLeavesNoTypingBubbleAndNoReplies()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201)));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Until("I'll bring the toast.", Chat);
        // The replies take their room from the chat view: its height is 204 while they are up and
        // 420 once skipping has removed them.
        Assert.Equal(204, driver.Find<ScrollView>("ChatView").Node.Size.Y);
        // The player's typing bubble shows the icon and leaves the name as the row had it, hidden.
        var typing = GameManager.Instance.GetObject<UITalk>()!.LastInsertTalkScript!;
        Assert.True(typing.IsWritingDummy);
        bool Shows(string name) => typing.Node.SelfAndDescendants().Any(node => node.Name == name && node.IsActiveInHierarchy);
        Assert.True(Shows("Icon"));
        Assert.False(Shows("Name"));
        driver.Tap("UITalkOption/Skip");
        driver.UntilGone(nameof(UITalkOption));
        driver.ExpectNo("UISelectSlot");
        // The pause would let a late typing bubble or line still appear, so the checks after it
        // cover more than the moment of the skip.
        driver.Wait(3);
        Assert.Equal(420, driver.Find<ScrollView>("ChatView").Node.Size.Y);
        Assert.DoesNotContain(driver.Look().FindAll("UITalkScript"), row => row.Node.Get<UITalkScript>()!.IsWritingDummy);
        Assert.False(TalkManager.Instance.IsPlayingStory);
        driver.ExpectNo("I'll bring the toast. Burnt, I hear?");

        driver.Restart();
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Wait(1);
        // No reply was ever held, yet the reopened history includes the first reply's line, which
        // was absent right after the skip.
        driver.Expect("I'll bring the toast. Burnt, I hear?");
    }

    [Fact]
    public void OnlyTheLastReservedChatWaitsAndAForcedOnePlaysInItsRoomAlone()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201, 6301)));
        var talk = TalkManager.Instance;
        Assert.True(talk.ReserveForceTalk(6301));
        Assert.False(talk.ReserveForceTalk(6201));
        // The refused 6201 also drops the 6301 reserved before it, so nothing is left to play. In
        // the other order below, 6301 comes last, is accepted and plays.
        Assert.False(talk.PlayReservedForceTalk(false));

        Assert.False(talk.ReserveForceTalk(6201));
        Assert.True(talk.ReserveForceTalk(6301));
        Assert.True(talk.PlayReservedForceTalk(false));
        driver.Until("{0}, are you awake?*".Replace("{0}", driver.User.NAME, StringComparison.Ordinal));
        // The player has two chats, but during the forced one the list shows a single room, and
        // the Back button does not close the messenger.
        Assert.Single(driver.Look().FindAll("UITalkSlot"));
        driver.Tap("UITalk/Back");
        driver.Expect(nameof(UITalk));
        // Playing uses up the reservation, so a second call finds none.
        Assert.False(talk.PlayReservedForceTalk(false));
    }

    [Fact]
    public void AChatClosesTheSideMenuAndWaitsUnderTheSettings()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201)));
        driver.OpenLobby();
        driver.Tap("UILobby/Chats");
        driver.Until(nameof(UITalk));

        // The side menu covers the rooms; a chat that opens under it, as the lobby's start opens one, closes it.
        driver.Tap("UITopBarButton/Menu");
        driver.Until(nameof(UIMenu));
        // Starts the chat straight from the manager, as no room can be tapped under the open menu.
        TalkManager.Instance.ForceToPlayTalk(6201, false, false);
        driver.Until(nameof(UITalkOption));
        driver.ExpectNo(nameof(UIMenu));

        // The settings do not open at a tap while a chat plays; whatever brings them up holds the chat until they go.
        var line = TalkManager.Instance.LastAddScriptData;
        GameManager.Instance.Push<UIConfigPopup>(popup => popup.Show(), Constants.kPREFAB_UI_CONFIG_CONFIG_POPUP);
        driver.Until(nameof(UIConfigPopup));
        driver.Wait(Chat);
        // The same object, not just equal text, proves that no line was added during the whole
        // wait.
        Assert.Same(line, TalkManager.Instance.LastAddScriptData);
        driver.Back();
        driver.UntilGone(nameof(UIConfigPopup));
        driver.Until("I doubted it a little*", Chat);
    }

    /// <summary>Whatever brings these up over a playing chat holds its next line until they go. The shop hides the messenger, which ends the chat.</summary>
    [Theory]
    [InlineData(typeof(UITutorial))]
    [InlineData(typeof(UIBuyStoryPopup))]
    public void AChatWaitsUnderTheTutorialAndTheBuyPopup(Type cover)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201, 6202)));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Until("Warden! You survived*");

        var game = GameManager.Instance;
        // The two covers open in different ways, so the type's name chooses how; closing goes
        // through the same Pop for both.
        switch (cover.Name)
        {
            case nameof(UITutorial):
                game.Push<UITutorial>(Constants.kPREFAB_UI_TUTORIAL);
                game.Show<UITutorial>();
                break;
            default:
                // The callback can stay empty because the popup is popped and not confirmed.
                UIBuyStoryPopup.Open(6202, kSTORY_TYPE.Talk, () => { });
                break;
        }

        driver.Until(cover.Name);
        var line = TalkManager.Instance.LastAddScriptData;
        driver.Wait(Chat);
        Assert.Same(line, TalkManager.Instance.LastAddScriptData);
        game.Pop(cover);
        driver.UntilGone(cover.Name);
        driver.Until("I doubted it a little*", Chat);
    }

    /// <summary>
    /// Three characters get the shortest time, 1.5, ten get 2 and fifty-one get 4. Emoticon_Laugh
    /// is longer than "Ten chars!" and still gets 1.5, so for kinds 3 and 4 the text's length does
    /// not count.
    /// </summary>
    [Theory]
    [InlineData("Hi.", 0, 1.5f)]
    [InlineData("Ten chars!", 0, 2)]
    [InlineData("Ten chars!", 1, 2)]
    [InlineData("A line that runs on for well over forty characters.", 1, 4)]
    [InlineData("Emoticon_Laugh", 3, 1.5f)]
    [InlineData("Illust_Garden", 4, 1.5f)]
    public void ALineTypesForItsLengthWithinBounds(string text, int kind, float seconds)
    {
        // SPEED is 1 just for kind 1 and 0 for the rest; the ten-character line must take 2 either
        // way.
        var line = new VNScriptData { TYPE = (VNScriptData.kTYPE)kind, SPEED = kind == 1 ? 1 : 0, ENGLISH = text };
        Assert.Equal(seconds, UITalkScript.TypingTime(line, line.GetTalkScriptType(), text), 3);
    }

    /// <summary>
    /// No gain, or a level of 20 before it, shows no popup. In the third case the gauge climbs from
    /// level 1 to 3, the level the player's record is given below.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(240, 20, false)]
    [InlineData(240, 1, true)]
    public void TheFavorPopupFillsItsGaugeAndClosesOnlyAfterItsHold(int gain, int levelBefore, bool isShown)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Favor(kCHARACTER_CODE.Arcturus, 3)));
        // Taken before the popup opens, so the range at the end measures its whole life on screen.
        var opened = driver.World.Now;
        UILikePopup.Open()?.UpdateUI((int)kCHARACTER_CODE.Arcturus, gain, levelBefore, 0, 2);
        if (!isShown)
        {
            driver.Step();
            driver.ExpectNo(nameof(UILikePopup));
            Assert.DoesNotContain(nameof(kSOUND.GET_FAVOR), driver.Heard);
            return;
        }

        driver.Until("Lv. 1");
        Assert.Contains(nameof(kSOUND.GET_FAVOR), driver.Heard);
        driver.Until("Lv. 3");
        driver.Expect("Level up!");
        driver.Tap("Hurry");
        driver.UntilGone(nameof(UILikePopup));
        // The tap on Hurry must not close the popup before 2 have passed, and it may not linger
        // beyond 5.
        Assert.InRange(driver.World.Now - opened, 2, 5);
    }

    [Fact]
    public void TheFavorPopupForACharacterWithoutARecordShowsOnlyTheFaceAndNameAndStillCloses()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Favor(kCHARACTER_CODE.Arcturus, 3)));
        // Removed after signing in, so that the popup finds no entry for Sirius and has no level
        // to show.
        driver.User.CHARACTER.RemoveAll(entry => entry.CODE == (int)kCHARACTER_CODE.Sirius);
        UILikePopup.Open()?.UpdateUI((int)kCHARACTER_CODE.Sirius, 30, 1, 0, 2);
        driver.Until("UIIntimacyUpSlot/Face");
        driver.Expect(VNTools.GetName((int)kCHARACTER_CODE.Sirius));
        // The level and gain parts could still come in late, so their absence is checked after a
        // pause.
        driver.Wait(1);
        driver.ExpectNo("UIIntimacyUpSlot/Level");
        driver.ExpectNo("UIIntimacyUpSlot/FavorUp");
        driver.ExpectNo("UIIntimacyUpSlot/LevelUp");
        driver.UntilGone(nameof(UILikePopup), 10);
    }
}
