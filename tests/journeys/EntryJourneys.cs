/*
 * Drives the game through a Driver that taps, types and waits on nodes by name, then checks the
 * player's record, the screens and the managers' state. PlayFirstRun walks a fresh profile as far
 * as the prologue, and ReturningGuest and the first-run tests build on it; the later classes start
 * from a signed-in profile and cover adverts, titles, the change of day, icons, currencies and the
 * menu. Each test creates and disposes its own driver, while the game's managers are reached
 * through static Instance properties. A screen is waited for before it is used, and a restart
 * separates what was stored from what was only held in memory.
 */
using Orvane.Dev;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class EntryJourneys
{
    /// <summary>
    /// The path names the popup as well as the button, because other screens have a Confirm of
    /// their own, such as UIInputNamePopup/Confirm.
    /// </summary>
    const string Yes = "UIPopup/Confirm";

    /// <summary>From a fresh profile to the first episode: the packs that came with the game, a guest, a name and the prologue.</summary>
    internal static void PlayFirstRun(Driver driver, string name = "Mira")
    {
        driver.Until(nameof(UILogo));
        driver.Until(nameof(UILoginPopup));
        driver.Tap("Guest");
        driver.Tap(Yes);
        driver.Until(nameof(UIInputNamePopup));
        driver.Tap("Name");
        driver.Type(name);
        driver.Tap("Month");
        // The slot numbers give the date: #3 under Month is March and #5 under Day is the 5th,
        // which the first-run test reads back as "March 5".
        driver.Tap("UIPrivacyDropboxSlot#3");
        driver.Tap("Day");
        driver.Tap("UIPrivacyDropboxSlot#5");
        driver.Tap("UIInputNamePopup/Confirm");
        // The name popup's own Confirm only raises a question; this second one accepts the name.
        driver.Tap(Yes);
        driver.Until(nameof(UIVideoPlayer));
        // A touch on the video must not raise the question by itself. Only Skip does, and that
        // question has to be confirmed before the player goes away.
        driver.Tap("Touch");
        driver.ExpectNo("UIPopup");
        driver.Tap("Skip");
        driver.Tap(Yes);
        driver.UntilGone(nameof(UIVideoPlayer));
        driver.UntilIdle();
    }

    /// <summary>A guest who has been through the first run and, as if by the tutorial, is let into the lobby.</summary>
    internal static Driver ReturningGuest(DriverOptions? options = null)
    {
        // A caller's options replace the default as a whole, so a caller that passes its own must
        // also choose PacksCached.
        var driver = new Driver(options ?? new DriverOptions { PacksCached = false });
        driver.Allow("Story/Prologue");
        driver.Allow("episode 1099");
        EntryJourneys.PlayFirstRun(driver);
        // The edit is made to the server's record, not to the running game's copy, so the restart
        // below is needed before the game takes the tutorial as passed.
        driver.Server.EditRecord(FirebaseManager.Instance.GetUUID(), record => new StoredPlayer(record, driver.Host.Clock).PastTutorial());
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        // The first run left the first episode open and the lobby offers to resume it; refusing
        // keeps the driver in the lobby.
        driver.Tap("UIPopup/Cancel");
        driver.PassAttendance();
        // The driver is handed over while still running, so the caller has to dispose it.
        return driver;
    }

    /// <summary>
    /// Only prepares the driver. The test calls PlayFirstRun itself, which lets it choose the name
    /// and keep the driver in its own using.
    /// </summary>
    static Driver FirstRun()
    {
        var driver = new Driver(new DriverOptions { PacksCached = false });
        // The first episode's script comes with the story's own work.
        driver.Allow("Story/Prologue");
        driver.Allow("episode 1099");
        return driver;
    }

    /// <summary>
    /// The French row expects the English label: a system language that the game does not speak
    /// falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ko", "게스트로 시작")]
    [InlineData("en", "Play as a guest")]
    [InlineData("fr", "Play as a guest")]
    public void AFirstStartSpeaksTheSystemsLanguageWhenItCan(string system, string guest)
    {
        using var driver = new Driver(new DriverOptions { Language = system, PacksCached = false });
        driver.Until(nameof(UILoginPopup));
        Assert.Equal(guest, driver.TextOf("UILoginPopup/Guest"));
    }

    /// <summary>
    /// The second row types a Hangul name, so input and storage are also checked beyond ASCII.
    /// </summary>
    [Theory]
    [InlineData("Mira")]
    [InlineData("미라")]
    public void AFirstRunGoesFromTheLogoToTheFirstEpisode(string name)
    {
        using var driver = FirstRun();
        PlayFirstRun(driver, name);

        var record = driver.Record();
        Assert.Equal(name, (string?)record["NAME"]);
        // The value goes through text before it is parsed, so it is read alike whether the JSON
        // holds a number or a string.
        var birthday = long.Parse((string)record["BIRTHDAY"]!.AsValue().ToString(), System.Globalization.CultureInfo.InvariantCulture);
        // The stored moment is turned back into a date with the player's own GMT, and must give
        // the month and day tapped in PlayFirstRun.
        Assert.Equal("March 5", UILobbyUserInfoPopup.GetBirthdayText(birthday, driver.User.GMT, false, ""));
        Assert.NotNull(record["STORY"]?["1099"]);
        Assert.Equal(UITitle.PrologueName, DataManager.Instance.ConfigData.CLEAR_INTRO_NAME);
        driver.ExpectNo(nameof(UILobbyUserInfo));
    }

    /// <summary>
    /// The player has the tutorial unfinished but a first clear time on call 5101, so the story
    /// runs when the lobby opens and has no call to pass on to when it ends.
    /// </summary>
    [Fact]
    public void APrologueThatEndsWithNoCallToRingComesBackToTheLobbyOnce()
    {
        // The tutorial's first call has been heard, but its flow was never marked as done.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With($$$"""
            {"TUTORIAL":{"IS_CLEAR_TUTORIAL":false,"CURRENT_TYPE":0,"TUTORIAL_CLEAR_GROUPS":null},
             "CALL":{"5101":{"INDEX":5101,"CREATE_DT":{{{player.Now}}},"LAST_READ_DT":{{{player.Now}}},"FIRST_CLEAR_DT":{{{player.Now}}} } } }
            """)));
        GameManager.Instance.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        // The lobby gives way to the story as soon as it is up, so the wait is for the story's
        // menu and not for the lobby.
        driver.Until("UIStoryOption/Menu");
        driver.ExpectNo(nameof(UITopBar));
        driver.Tap("UIStoryOption/Menu");
        driver.Tap("UIStoryOption/Skip");

        // The screens that the prologue hid come back, and the lobby does not hand over to it again.
        driver.Until(nameof(UILobby));
        driver.Expect(nameof(UITopBar));
        // Three seconds leave room for a second handover; without them the checks below could pass
        // before one had begun.
        driver.Wait(3);
        driver.ExpectNo(nameof(UIStoryTitle));
        Assert.False(StoryManager.Instance.IsPlayingStory);
    }

    [Fact]
    public void ALaterRunSignsInByItselfAndOpensATalkingLobby()
    {
        using var driver = FirstRun();
        PlayFirstRun(driver);
        // Taken before the restart, so that the comparison at the end shows the same guest was
        // signed in again and no new one made.
        var id = FirebaseManager.Instance.GetUUID();
        driver.Server.EditRecord(id, record => new StoredPlayer(record, driver.Host.Clock).PastTutorial().With("""{"NAME": "Mira"}"""));
        // Read from the server's record under the item's number. If any part of the path is
        // missing this is null, and the comparison with the game's own count fails.
        var gold = driver.Record()["ITEM"]?[Json.Key((int)kITEM.Gold)]?["QTY"]?.GetValue<int>();

        driver.Restart();
        driver.Until(nameof(UIVideoTitle));
        // No login popup means the guest signed in unasked, and no video player means the
        // prologue's video is not played a second time.
        driver.ExpectNo(nameof(UILoginPopup));
        driver.ExpectNo(nameof(UIVideoPlayer));
        driver.Tap("UIVideoTitle/Start");
        driver.CloseDailyPopups();
        driver.Until(nameof(UILobby));
        // The first episode was left open, and the lobby offers to take it up again.
        driver.Tap("UIPopup/Cancel");
        driver.PassAttendance();

        Assert.Equal(id, FirebaseManager.Instance.GetUUID());
        Assert.Equal(gold, DataManager.Instance.GetUserItemCount(kITEM.Gold));
        // The count takes in the whole tree, so adding or removing a lobby icon means changing
        // this number.
        Assert.Equal(8, driver.World.Root.GetAllInChildren<UILobbyIconButton>().Count);
        Assert.Equal("Mira", driver.TextOf("UILobbyUserInfo/Normal/Name"));
        Assert.Equal("Lv. 1", driver.TextOf("UILobbyUserInfo/Normal/Level"));
        Assert.True(driver.Find<UISpineCharacterSlot>().Node.IsActiveInHierarchy);

        driver.Until(() => driver.Shows("UICustomScript"));
        // This may be only the part of the line typed so far. The first tap completes the line, so
        // the earlier text must be its beginning; the tap after the wait brings another line.
        var first = driver.TextOf("UICustomScript/Line");
        driver.Tap("LobbyArea");
        var whole = driver.TextOf("UICustomScript/Line");
        Assert.StartsWith(first, whole);
        driver.Wait(3);
        driver.Tap("LobbyArea");
        driver.Wait(3);
        Assert.NotEqual(whole, driver.TextOf("UICustomScript/Line"));
    }

    [Fact]
    public void TheProfileCopiesTheIdAndStoresANewNameAndIcon()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap(nameof(UILobbyUserInfo));
        driver.Tap("IDCopy");
        Assert.Equal(FirebaseManager.Instance.GetUUID(), Device.Clipboard);

        driver.Tap("NameChange");
        driver.Tap("UINameChangePopup/Name");
        // Typing adds to the text already in the field, so the old name is selected and deleted
        // first.
        driver.Press(Key.SelectAll);
        driver.Press(Key.Backspace);
        driver.Type("Juno");
        driver.Tap("UINameChangePopup/Confirm");
        driver.Tap(Yes);
        driver.UntilIdle();
        driver.UntilGone(nameof(UINameChangePopup));
        Assert.Equal("Juno", driver.TextOf("UILobbyUserInfo/Normal/Name"));

        driver.Tap(nameof(UILobbyUserInfo));
        driver.Tap("IconChange");
        driver.Tap("UIIconSlot#2");
        // The index is read while the popup is still open, because the slot goes away with it once
        // the choice is confirmed.
        var chosen = driver.Find<UIIconSlot>("UIIconSlot#2").IconData!.INDEX;
        driver.Tap("UILobbyIconSelectPopup/Confirm");
        driver.UntilIdle();
        driver.UntilGone(nameof(UILobbyIconSelectPopup));

        // After the restart the player's data has to come from what was stored. ICON_NAME holds
        // the chosen icon's index, despite its name.
        driver.Restart();
        Assert.Equal(("Juno", chosen), (driver.User.NAME, driver.User.ICON_NAME));
    }

    [Fact]
    public void ALockedIconCannotBeChosen()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        var before = driver.User.ICON_NAME;
        driver.Tap(nameof(UILobbyUserInfo));
        driver.Tap("IconChange");
        // First throws when no slot is locked, so the test needs a signed-in player who lacks at
        // least one icon.
        var locked = driver.World.Root.GetAllInChildren<UIIconSlot>().First(slot => slot.IsLock);
        driver.Tap($"UILobbyIconSelectPopup/{locked.Node.Name}");
        driver.Tap("UILobbyIconSelectPopup/Confirm");
        driver.UntilIdle();
        // A record without ICON_NAME counts as 0 here, so a player who has never chosen an icon
        // can still be compared.
        Assert.Equal(before, (int?)driver.Record()["ICON_NAME"] ?? 0);
    }
}

public sealed class LobbyAdJourneys
{
    /// <summary>
    /// Asks the manager afresh on each use, so the checks before and after an advert see the
    /// current amount.
    /// </summary>
    static int Gold => DataManager.Instance.GetUserItemCount(kITEM.Gold);

    [Fact]
    public void AClosedAdPaysNothingAndAWatchedOnePaysAndCountsDown()
    {
        // The known start makes the amounts exact: still 100 after the closed advert, and 100 plus
        // the table's pay after the watched one.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 100)));
        driver.OpenLobby();
        var pay = TableManager.Instance.GetValueData(800065);

        driver.Tap(nameof(UILobbyAdMob));
        driver.Tap("AdSheet/Close");
        driver.UntilGone("AdSheet");
        driver.UntilIdle();
        Assert.Equal(100, Gold);

        driver.Tap(nameof(UILobbyAdMob));
        driver.WatchAd();
        driver.UntilIdle();
        Assert.Equal(100 + pay, Gold);
        Assert.Matches(@"^\d\d:\d\d$", driver.TextOf("UILobbyAdMob/Time"));
        // One, not two: the advert closed early was not counted.
        Assert.Equal(1, (int?)driver.Record()["LOBBY_AD_DATA"]?["COUNT"]);

        // The countdown is still running, so this tap must not open another advert.
        driver.Tap(nameof(UILobbyAdMob));
        driver.ExpectNo("AdSheet");
    }

    [Fact]
    public void AtTheDailyLimitTheButtonOnlySaysSo()
    {
        // The count is dated now, so it belongs to today, and NEXT_DT of 0 leaves no countdown
        // running. The refusal can then come only from the limit, which 99 reaches.
        using var driver = new Driver(DriverOptions.SignedIn(player =>
            player.With($$$"""{"LOBBY_AD_DATA": {"COUNT": 99, "NEXT_DT": 0, "DT": {{{player.Now}}} } }""")));
        driver.OpenLobby();
        driver.Tap(nameof(UILobbyAdMob));
        driver.Expect("*all the adverts for today*");
        driver.ExpectNo("AdSheet");

        // The same stored count is now a day old, and opening the lobby must bring it back to 0.
        driver.ShiftClock(TimeSpan.FromDays(1));
        driver.Restart();
        driver.OpenLobby();
        Assert.Equal(0, driver.User.LOBBY_AD_DATA.COUNT);
    }
}

public sealed class MissingClipJourneys
{
    [Fact]
    public void TheCharacterTitleShowsEachOfTheSixAndNoOther()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var screens = GameManager.Instance;
        var seen = new SortedSet<int>();
        // Forty openings give all six codes room to turn up. The set drops repeats and sorts, so
        // the list below must match it exactly, and a seventh code would fail the test.
        for (var title = 0; title < 40; title++)
        {
            screens.Push<UICharacterTitle>(Constants.kPERFAB_UI_TITLE_CHARACTER_TITLE);
            seen.Add(screens.GetObject<UICharacterTitle>()!.CharacterCode);
            screens.Pop<UICharacterTitle>();
            driver.Step();
        }

        Assert.Equal([2, 3, 4, 5, 6, 7], seen);
        screens.Push<UICharacterTitle>(Constants.kPERFAB_UI_TITLE_CHARACTER_TITLE);
        driver.Tap("UICharacterTitle/Start");
        driver.Until(nameof(UILobby));
    }

    [Fact]
    public void ALogoWithoutItsClipStillHandsOn()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.Allow("Video/Nowhere");
        var handedOn = false;
        // The template is built here so that its video path can name a clip that does not exist;
        // the path is the one allowed above.
        var logo = Template.Decode("Logo", """<panel class="UILogo" kVIDEO_PATH="Video/Nowhere"><picture bind="m_TextureOfLogo" /><picture><VideoPlayer bind="m_VideoPlayer" /></picture></panel>"""u8.ToArray());

        GameManager.Instance.Push<UILogo>(logo);
        // The screen object exists only after the push, and the callback is set before the driver
        // waits, so the handover cannot be missed.
        GameManager.Instance.GetObject<UILogo>()!.SetDisposeCallback(() => handedOn = true);
        driver.UntilGone(nameof(UILogo));

        Assert.True(handedOn);
    }

    [Fact]
    public void AVideoTitleWithoutItsClipOpensTheLobby()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.Allow("Video/Nowhere");
        // The path here is only "Nowhere" while the allowance is for "Video/Nowhere": this title's
        // path leaves out the folder that the logo's path includes.
        var title = Template.Decode("Title", """<screen class="UIVideoTitle" kMAIN_TITLE_VIDEO_PATH="Nowhere"><picture><VideoPlayer bind="m_MainVideoPlayer" /></picture><label bind="m_LabelOfVersion" /></screen>"""u8.ToArray());

        GameManager.Instance.Push<UIVideoTitle>(title);
        driver.Until(nameof(UILobby));

        // Seeing the lobby is not enough, as the title could still lie beneath it; the manager
        // must no longer hold it.
        Assert.False(GameManager.Instance.HasKey<UIVideoTitle>());
    }

    [Fact]
    public void TheDrawnTitleTakesItsClipsFromTheVideoPackAndOpensTheLobby()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        GameManager.Instance.Push<UIVideoTitle>("Prefabs/UI/Title/UIAnimTitle");
        var drawn = driver.Find<UIVideoTitle>().Node.Find("Drawn")!;
        // Two seconds let the opening animation run out, so that the animator rests in "Wait" and
        // the brand is fully opaque.
        driver.Wait(2);

        Assert.Equal("Wait", drawn.Get<Animator>()!.Current?.Name);
        Assert.Equal(1, drawn.Find("Brand")!.Alpha, 0.01f);
        // With its clips present the title waits for a tap, unlike the titles without a clip or
        // controller, which open the lobby unaided.
        driver.Tap("UIVideoTitle/Start");
        driver.CloseDailyPopups();
        driver.Until(nameof(UILobby));
    }

    [Fact]
    public void ADrawnTitleWithoutItsControllerOpensTheLobby()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.Allow("Video/Nowhere");
        // m_IsAnim makes the title use its animator, and the controller path names nothing, so
        // this covers the drawn kind of title where the test above covers the video kind.
        var title = Template.Decode("Title", """<screen class="UIVideoTitle" m_IsAnim="true" kANIMATOR_PATH="Nowhere"><node><Animator bind="m_Animator" /></node><label bind="m_LabelOfVersion" /></screen>"""u8.ToArray());

        GameManager.Instance.Push<UIVideoTitle>(title);
        driver.Until(nameof(UILobby));
    }
}

public sealed class LobbyDayJourneys
{
    const string PlayedSos = """{"SOS_ACTIVE": {"IS_PLAY_FIRST": true, "IS_PLAY_SECOND": true}}""";

    /// <summary>
    /// Reads the server's record, not the game's copy. A missing entry gives null, which fails both
    /// Assert.True and Assert.False.
    /// </summary>
    static bool? PlayedFirst(Driver driver) => (bool?)driver.Record()["SOS_ACTIVE"]?["IS_PLAY_FIRST"];

    /// <summary>The lobby's entry time is never stored, so each day's first lobby, and each return after midnight, clears them.</summary>
    [Fact]
    public void ANewDaysLobbyLetsTheLobbysCallsForHelpComeAgain()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With(PlayedSos)));
        driver.OpenLobby();
        Assert.False(PlayedFirst(driver));

        // The day's first lobby has just cleared the flags, so they are set again to see whether a
        // second showing on the same day leaves them alone.
        driver.Server.EditRecord(FirebaseManager.Instance.GetUUID(), record => new StoredPlayer(record, driver.Host.Clock).With(PlayedSos));
        // Hiding and showing keeps the entry time in memory; a restart would lose it and make this
        // count as a first lobby again.
        GameManager.Instance.Hide<UILobby>();
        GameManager.Instance.Show<UILobby>();
        driver.PassAttendance();
        Assert.True(PlayedFirst(driver));

        driver.ShiftClock(TimeSpan.FromDays(1));
        GameManager.Instance.Hide<UILobby>();
        GameManager.Instance.Show<UILobby>();
        driver.PassAttendance();
        Assert.False(PlayedFirst(driver));
    }
}

public sealed class LobbyIconJourneys
{
    /// <summary>
    /// Each row pairs an icon's node name with the screen it opens, since the two can differ:
    /// Wizard opens UISorcerers.
    /// </summary>
    [Theory]
    [InlineData("Talk", nameof(UITalk))]
    [InlineData("Mission", nameof(UIMission))]
    [InlineData("Wizard", nameof(UISorcerers))]
    public void AnIconOpensItsFeatureAndHomeComesBack(string icon, string screen)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap(icon);
        driver.Until(screen);
        driver.ExpectNo(nameof(UILobbyUserInfo));

        driver.Tap($"{screen}/Home");
        driver.UntilGone(screen);
        driver.Until(nameof(UILobbyUserInfo));
        driver.PassAttendance();
    }

    [Fact]
    public void TheCafeIconOpensTheCafe()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap("Cafe");
        driver.Until(nameof(UICafePopup));
    }
}

public sealed class LobbyReturnJourneys
{
    /// <summary>
    /// The order matters as well as the content, because Assert.Equal compares the lists item by
    /// item.
    /// </summary>
    static readonly int[] LobbyCurrencies = [(int)kITEM.MagicPoint, (int)kITEM.Gold, (int)kITEM.Crystal];

    [Fact]
    public void LeavingAFeatureOrGoingHomeBringsTheLobbyBackWithItsCurrencies()
    {
        // The card puts a slot in the grid for the second half of the test to open.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200001, level: 5, slot: 0)));
        driver.OpenLobby();
        driver.Tap("Wizard");
        driver.Until(nameof(UISorcerers));
        driver.Tap("UISorcerers/UIHelpButton/Help");
        driver.Until(nameof(UIHelpPopup));
        driver.Back();
        driver.UntilGone(nameof(UIHelpPopup));
        // The pause gives a Back that wrongly reached the screen beneath the help popup time to
        // show its effect.
        driver.Wait(0.5f);
        driver.Expect(nameof(UISorcerers));
        driver.Back();
        driver.UntilGone(nameof(UISorcerers));
        driver.Until(nameof(UILobbyUserInfo));
        Assert.Equal(LobbyCurrencies, GameManager.Instance.GetObject<UITopBar>()!.GetCurrentItemList());

        driver.Tap("Wizard");
        driver.Tap("CardGrid/UICardSlot");
        driver.Until(nameof(UICardInfo));
        // Home is pressed two screens deep, so it must close the card's page and the wizards'
        // screen under it, where Back would leave one at a time.
        driver.Tap("UITopBarButton/Home");
        driver.UntilGone(nameof(UICardInfo));
        driver.Until(nameof(UILobbyUserInfo));
        driver.ExpectNo(nameof(UISorcerers));
        Assert.Equal(LobbyCurrencies, GameManager.Instance.GetObject<UITopBar>()!.GetCurrentItemList());
    }
}

public sealed class MenuJourneys
{
    [Fact]
    public void TheMenuClosesOnceItHasSlidInAndTheBackKeyClosesItAtOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        // Pressed straight after the tap, while the menu is still sliding in; the Close button
        // below is given a second first.
        driver.Back();
        driver.UntilGone(nameof(UIMenu));

        driver.Tap("UITopBarButton/Menu");
        driver.Wait(1);
        driver.Tap("UIMenu/Close");
        driver.UntilGone(nameof(UIMenu));
        driver.ExpectNo("UIMenu/Cheat");
    }

    [Fact]
    public void TheNewsOpensOnlyFromTheLobby()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/News");
        driver.Until(nameof(UIAcademyNewsPopup));
        driver.UntilGone(nameof(UIMenu));
        // The news popup has to be out of the way before the Mission icon can be tapped.
        driver.CloseDailyPopups();

        driver.Tap("Mission");
        driver.Until(nameof(UIMission));
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/News");
        // Away from the lobby the entry only shows a message, and the menu stays open, whereas a
        // successful opening closes it.
        driver.Expect("*from the lobby*");
        driver.Expect(nameof(UIMenu));
    }
}
