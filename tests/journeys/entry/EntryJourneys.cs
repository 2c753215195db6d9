/*
 * Plays the ways into the game: first start, guest sign-in, name entry, prologue, adverts, title
 * and lobby, and then the profile popups reached from the lobby. PlayFirstRun walks a fresh
 * profile through to the first episode, and ReturningGuest builds on it by editing the server's
 * record and restarting. Tests that need only a lobby start from DriverOptions.SignedIn instead.
 * Game state is reached through singletons such as DataManager and GameManager, so a change to
 * saved settings or to the record is made first and followed by a Restart, which has the game read
 * it again.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class EntryJourneys
{
    /// <summary>
    /// The agreeing button of the shared question popup. Guest sign-in, the prologue's skip and the
    /// name popups all ask through it, so a tap on it has to follow the tap that raises the
    /// question.
    /// </summary>
    const string Yes = "UIPopup/Confirm";

    /// <summary>From a fresh profile to the first episode: the packs that came with the game, a guest, a name and the prologue.</summary>
    internal static void PlayFirstRun(Driver driver, string name = "Mira")
    {
        // The steps depend on each other: each Until waits for a screen that the taps before it
        // bring up. The prologue is skipped, not watched to its end.
        driver.Until(nameof(UILogo));
        driver.Until(nameof(UILoginPopup));
        driver.Tap("Guest");
        driver.Tap(Yes);
        driver.Until(nameof(UIInputNamePopup));
        EnterName(driver, name);
        driver.Until(nameof(UIVideoPlayer));
        driver.Tap("Touch");
        // The first touch only uncovers the skip button. A question already open here would mean
        // that the touch itself had counted as a skip.
        driver.ExpectNo("UIPopup");
        driver.Tap("Skip");
        driver.Tap(Yes);
        driver.UntilGone(nameof(UIVideoPlayer));
        // The film being gone is not the end of the work it sets off; callers read the server's
        // record or restart right after this returns.
        driver.UntilIdle();
    }

    /// <summary>Fills the name popup with a name and the birthday March 5, and confirms it.</summary>
    internal static void EnterName(Driver driver, string name = "Mira")
    {
        driver.Tap("Name");
        driver.Type(name);
        driver.Tap("Month");
        // The slots are picked by number, and they count from one: #3 is March and #5 the fifth
        // day, which the first-run test reads back as "March 5".
        driver.Tap("UIPrivacyDropboxSlot#3");
        driver.Tap("Day");
        driver.Tap("UIPrivacyDropboxSlot#5");
        driver.Tap("UIInputNamePopup/Confirm");
        driver.Tap(Yes);
    }

    /// <summary>A guest who has been through the first run and, as if by the tutorial, is let into the lobby.</summary>
    internal static Driver ReturningGuest(DriverOptions? options = null)
    {
        // The caller owns the driver and disposes it. Options passed in replace the default whole,
        // so they must set PacksCached themselves if the packs should not be there yet.
        var driver = new Driver(options ?? new DriverOptions { PacksCached = false });
        driver.Allow("Story/Prologue");
        driver.Allow("episode 1099");
        EntryJourneys.PlayFirstRun(driver);
        // The record is changed on the server behind the running game, so the restart below is
        // what makes the tutorial count as done.
        driver.Server.EditRecord(FirebaseManager.Instance.GetUUID(), record => new StoredPlayer(record, driver.Host.Clock).PastTutorial());
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        // Says no to taking up the first episode, which the first run left open. Saying yes would
        // lead into the story and not to the lobby.
        driver.Tap("UIPopup/Cancel");
        driver.PassAttendance();
        return driver;
    }

    static Driver FirstRun()
    {
        // Gives a driver that has not been played yet; tests that need an account call
        // PlayFirstRun on it themselves.
        var driver = new Driver(new DriverOptions { PacksCached = false });
        // The first episode's script comes with the story's own work.
        driver.Allow("Story/Prologue");
        driver.Allow("episode 1099");
        return driver;
    }

    /// <summary>
    /// Korean and English are answered in kind. French stands for a language without texts of its
    /// own and gets the English button.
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

    /// <summary>The guest button asks first; saying no leaves the login popup up and signs nobody in.</summary>
    [Fact]
    public void DecliningTheGuestQuestionKeepsTheLoginPopupAndSignsNobodyIn()
    {
        using var driver = FirstRun();
        driver.Until(nameof(UILoginPopup));
        driver.Tap("Guest");
        driver.Tap("UIPopup/Cancel");
        driver.UntilGone("UIPopup");
        // Two seconds give a sign-in that was wrongly started time to reach the server before its
        // absence is checked.
        driver.Wait(2);
        driver.Expect(nameof(UILoginPopup));
        Assert.Null(driver.Server.LatestUserId);

        // The same button, now answered with yes, has to create a user. This also shows that the
        // null above was not just a value that never changes.
        driver.Tap("Guest");
        driver.Tap(Yes);
        driver.Until(nameof(UIInputNamePopup));
        Assert.NotNull(driver.Server.LatestUserId);
    }

    [Fact]
    public void TheTitleIsHeardBeforeAnyPackIsThere()
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        driver.Until(nameof(UILoginPopup));
        Assert.Equal(nameof(kSOUND.TITLE), SoundManager.Instance.CurrentBGM);
    }

    /// <summary>
    /// FR gets the advert; the other two countries must not. The row for kr is in lower case, so
    /// the rule has to hold for that spelling too.
    /// </summary>
    [Theory]
    [InlineData("FR", true)]
    [InlineData("kr", false)]
    [InlineData("US", false)]
    public void TheOpeningAdvertShowsOnceAndNeverInTheCountriesThatHaveNone(string country, bool shows)
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false, Country = country });
        driver.Until(nameof(UILoginPopup));
        // Looked at as soon as the login popup is up, without waiting: an advert that came later
        // would count as not shown.
        Assert.Equal(shows, driver.Shows(nameof(Orvane.StandIns.AdSheet)));
        if (shows)
            driver.WatchAd();

        // The next advert loads, and is kept for later.
        driver.Until(() => AppLovinManager.Instance.IsReadyInterstitialAd());
        // An advert is ready to show by now, so two quiet seconds mean that the game is holding it
        // back and not that it has none.
        driver.Wait(2);
        driver.ExpectNo(nameof(Orvane.StandIns.AdSheet));
    }

    [Fact]
    public void AnOpeningAdvertThatIsNotReadyAtTheTitleShowsWhenOneHasLoaded()
    {
        // Prepare takes the adverts away as part of the driver's options, so the title is reached
        // with none to show. FR is a country where one would otherwise appear.
        using var driver = new Driver(new DriverOptions { PacksCached = false, Country = "FR", Prepare = game => game.Ads.HasNoAds = true });
        driver.Until(nameof(UILoginPopup));
        driver.Tap("Guest");
        driver.Tap(Yes);
        driver.Until(nameof(UIInputNamePopup));
        driver.ExpectNo(nameof(Orvane.StandIns.AdSheet));

        // From here an advert can load. It is shown late, over the name popup, and that popup must
        // still be there once it has been watched.
        driver.Ads.HasNoAds = false;
        driver.Until(nameof(Orvane.StandIns.AdSheet));
        driver.WatchAd();
        driver.Expect(nameof(UIInputNamePopup));
        // Guards the "once": the next advert to load must not open by itself as the late one did.
        driver.Wait(3);
        driver.ExpectNo(nameof(Orvane.StandIns.AdSheet));
    }

    [Theory]
    [InlineData("Mira")]
    [InlineData("미라")]
    public void AFirstRunGoesFromTheLogoToTheFirstEpisode(string name)
    {
        using var driver = FirstRun();
        PlayFirstRun(driver, name);

        // This is the server's copy, so the checks cover what was stored and not just what the
        // game holds in memory.
        var record = driver.Record();
        Assert.Equal(name, (string?)record["NAME"]);
        // Going through ToString reads the birthday whether the record keeps it as a JSON number
        // or as text.
        var birthday = long.Parse((string)record["BIRTHDAY"]!.AsValue().ToString(), System.Globalization.CultureInfo.InvariantCulture);
        // The stored value becomes a day only together with the user's GMT; with another offset it
        // could fall on March 4 or 6.
        Assert.Equal("March 5", UILobbyUserInfoPopup.GetBirthdayText(birthday, driver.User.GMT, false, ""));
        // An entry for 1099 shows that the run got as far as opening the first episode, while the
        // missing lobby panel below shows that it did not go past it.
        Assert.NotNull(record["STORY"]?["1099"]);
        Assert.Equal(UITitle.PrologueName, DataManager.Instance.ConfigData.CLEAR_INTRO_NAME);
        driver.ExpectNo(nameof(UILobbyUserInfo));
    }

    /// <summary>
    /// Each row breaks one condition and leaves the other intact: a start marked first with its
    /// login kind kept, and a later start with the kind lost. Either one alone must bring the login
    /// popup.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AStartStillMarkedFirstOrWithoutALoginKindAsksForOneEvenWithAnAccount(bool isFirstLogin, bool isKindLost)
    {
        using var driver = ReturningGuest();
        var config = DataManager.Instance.ConfigData;
        config.IS_FIRST_LOGIN = isFirstLogin;
        if (isKindLost)
            config.LOGIN_TYPE = kLOGIN_TYPE.None;
        // The change has to be saved before the restart, which would otherwise start from the
        // settings stored earlier.
        DataManager.Instance.SaveConfigData();

        driver.Restart();
        driver.Until(nameof(UILoginPopup));
        // The title would follow a silent sign-in, so it gets two seconds to appear before it is
        // ruled out.
        driver.Wait(2);
        driver.ExpectNo(nameof(UIVideoTitle));
    }

    [Fact]
    public void APrologueSeenInTheOtherLanguagePlaysOnceInThisOne()
    {
        using var driver = ReturningGuest();
        // The setting holds the name of the prologue last seen. "Intro_kr" is not this language's
        // "Intro_en", so the film counts as unseen.
        DataManager.Instance.ConfigData.CLEAR_INTRO_NAME = "Intro_kr";
        DataManager.Instance.SaveConfigData();

        driver.Restart();
        driver.Until(nameof(UIVideoPlayer));
        driver.Tap("Touch");
        driver.Tap("Skip");
        driver.Tap(Yes);
        driver.UntilGone(nameof(UIVideoPlayer));
        // Playing the film replaced the old name with this language's, and that is why the second
        // restart goes straight to the title.
        Assert.Equal("Intro_en", DataManager.Instance.ConfigData.CLEAR_INTRO_NAME);

        driver.Restart();
        driver.Until(nameof(UIVideoTitle));
        driver.ExpectNo(nameof(UIVideoPlayer));
    }

    [Fact]
    public void TheFirstTouchOnThePrologueOnlyShowsTheSkipAndSayingNoToTheSkipGoesOnWhereItStopped()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        // The player is pushed directly, without the title in front of it. Its film is set before
        // Show, and the test finds it already running.
        GameManager.Instance.Push<UIVideoPlayer>(player =>
        {
            player.UpdateUI("Video/" + UITitle.PrologueName);
            player.Show();
        }, Constants.kPERFAB_UI_COMMON_VIDEO_PLAYER);
        var video = driver.Find<VideoPlayer>("UIVideoPlayer/Film");
        driver.Wait(1);
        driver.ExpectNo("UIVideoPlayer/Skip");
        driver.Tap("UIVideoPlayer/Touch");
        driver.Expect("UIVideoPlayer/Skip");
        driver.ExpectNo("UIPopup");
        Assert.True(video.IsPlaying);

        // The film may run on between this reading and the popup, so the stop position only has to
        // be at or after it. Once the question is open, a whole second must not move it at all.
        var playedBefore = video.Position;
        driver.Tap("UIVideoPlayer/Skip");
        driver.Until("UIPopup");
        var stopped = video.Position;
        Assert.True(stopped >= playedBefore, $"paused at {stopped} s after {playedBefore} s");
        driver.Wait(1);
        Assert.Equal(stopped, video.Position);
        driver.Tap("UIPopup/Cancel");
        driver.Wait(0.5f);

        Assert.True(video.IsPlaying);
        // Half a second has passed since the refusal. Stopped at 1.2 s, the film should be near
        // 1.7 s, and 1.3 to 2.2 s is accepted. A film begun again from the start would fall below
        // that range.
        Assert.InRange(video.Position, stopped + 0.1f, stopped + 1);
        driver.Expect(nameof(UIVideoPlayer));
    }

    [Fact]
    public void APrologueThatEndsWithNoCallToRingComesBackToTheLobbyOnce()
    {
        // The tutorial's first call has been heard, but its flow was never marked as done.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With($$$"""
            {"TUTORIAL":{"IS_CLEAR_TUTORIAL":false,"CURRENT_TYPE":0,"TUTORIAL_CLEAR_GROUPS":null},
             "CALL":{"5101":{"INDEX":5101,"CREATE_DT":{{{player.Now}}},"LAST_READ_DT":{{{player.Now}}},"FIRST_CLEAR_DT":{{{player.Now}}} } } }
            """)));
        // The screens are pushed by hand, because this lobby is expected to hand over to the
        // prologue at once. The top bar must exist beforehand for its hiding and return to be
        // seen.
        GameManager.Instance.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        driver.Until("UIStoryOption/Menu");
        driver.ExpectNo(nameof(UITopBar));
        driver.Tap("UIStoryOption/Menu");
        driver.Tap("UIStoryOption/Skip");

        // The screens that the prologue hid come back, and the lobby does not hand over to it again.
        driver.Until(nameof(UILobby));
        driver.Expect(nameof(UITopBar));
        // Leaves the lobby time to start the prologue a second time, which would show as a story
        // title or a playing story.
        driver.Wait(3);
        driver.ExpectNo(nameof(UIStoryTitle));
        Assert.False(StoryManager.Instance.IsPlayingStory);
    }

    [Fact]
    public void ALaterRunSignsInByItselfAndOpensATalkingLobby()
    {
        using var driver = FirstRun();
        PlayFirstRun(driver);
        var id = FirebaseManager.Instance.GetUUID();
        driver.Server.EditRecord(id, record => new StoredPlayer(record, driver.Host.Clock).PastTutorial().With("""{"NAME": "Mira"}"""));
        // Gold and the user id are taken before the restart, so the later comparison shows that
        // the same account came back with its own items and that no new guest was made.
        var gold = driver.Record()["ITEM"]?[Json.Key((int)kITEM.Gold)]?["QTY"]?.GetValue<int>();

        // Marks how many clips had been heard so far. Skipping that many leaves the ones since the
        // restart, of which two must be the title music.
        var heard = driver.Heard.Count;
        driver.Restart();
        driver.Until(nameof(UIVideoTitle));
        driver.ExpectNo(nameof(UILoginPopup));
        driver.ExpectNo(nameof(UIVideoPlayer));
        // The title's own music starts again from the top with the title picture.
        Assert.Equal(2, driver.Heard.Skip(heard).Count(clip => clip.EndsWith(nameof(kSOUND.TITLE), StringComparison.Ordinal)));
        driver.Tap("UIVideoTitle/Start");
        driver.CloseDailyPopups();
        driver.Until(nameof(UILobby));
        // The first episode was left open, and the lobby offers to take it up again.
        driver.Tap("UIPopup/Cancel");
        driver.PassAttendance();

        Assert.Equal(id, FirebaseManager.Instance.GetUUID());
        Assert.Equal(gold, DataManager.Instance.GetUserItemCount(kITEM.Gold));
        Assert.Equal(8, driver.World.Root.GetAllInChildren<UILobbyIconButton>().Count);
        Assert.Equal("Mira", driver.TextOf("UILobbyUserInfo/Normal/Name"));
        Assert.Equal("Lv. 1", driver.TextOf("UILobbyUserInfo/Normal/Level"));
        Assert.True(driver.Find<UISpineCharacterSlot>().Node.IsActiveInHierarchy);

        driver.Until(() => driver.Shows("UICustomScript"));
        // The line may still be appearing letter by letter. The first tap completes it, so the
        // whole text must begin with what was read here; a later tap moves on to another line.
        var first = driver.TextOf("UICustomScript/Line");
        driver.Tap("LobbyArea");
        var whole = driver.TextOf("UICustomScript/Line");
        Assert.StartsWith(first, whole);
        driver.Wait(3);
        driver.Tap("LobbyArea");
        driver.Wait(3);
        Assert.NotEqual(whole, driver.TextOf("UICustomScript/Line"));
    }

    /// <summary>
    /// The flag is set in one place at a time, on the record or on the device. The expected result
    /// equals the record's value in both rows, so the device's flag must have no effect.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OnlyTheUserRecordKeepsTheAdvertsFromSelling(bool isOnRecord, bool isOnDevice)
    {
        using var driver = FirstRun();
        PlayFirstRun(driver);
        driver.Server.EditRecord(FirebaseManager.Instance.GetUUID(),
            record => new StoredPlayer(record, driver.Host.Clock).PastTutorial().With($$"""{"IS_DO_NOT_SELL": {{(isOnRecord ? "true" : "false")}}}"""));
        DataManager.Instance.ConfigData.IS_DO_NOT_SELL = isOnDevice;
        DataManager.Instance.SaveConfigData();
        driver.Restart();
        driver.Until(nameof(UIVideoTitle));

        var ads = AppLovinManager.Instance.Service;
        Assert.Equal(isOnRecord, ads.DoNotSell);
        // Consent is checked only for a user who forbids selling; nothing is claimed about it in
        // the other row.
        if (isOnRecord)
            Assert.False(ads.HasUserConsent);
    }

    [Fact]
    public void TheTitleCanOpenTheCharacterTitleWhoseStartLeadsToTheLobby()
    {
        using var driver = FirstRun();
        PlayFirstRun(driver);
        driver.Server.EditRecord(FirebaseManager.Instance.GetUUID(), record => new StoredPlayer(record, driver.Host.Clock).PastTutorial());
        driver.Restart();
        driver.Until(nameof(UIVideoTitle));
        var screens = GameManager.Instance;
        var title = screens.GetObject<UITitle>()!;
        // The video title is taken down first, so that the character title stands in its place and
        // the Start tapped below is its own.
        screens.Pop<UIVideoTitle>();
        title.OpenCharacterTitle();
        Assert.False(title.Node.Active);
        driver.Tap("UICharacterTitle/Start");
        driver.CloseDailyPopups();
        driver.Until(nameof(UILobby));
        driver.Tap("UIPopup/Cancel");
        driver.PassAttendance();

        // A change of language clears it with the other shared screens.
        title.OpenCharacterTitle();
        driver.Until(nameof(UICharacterTitle));
        UILogo.UIClear();
        // HasKey asks more than IsActive would: the screen has to be gone from the manager, not
        // merely hidden.
        Assert.False(screens.HasKey<UICharacterTitle>());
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
        driver.Fill("UINameChangePopup/Name", "Juno");
        driver.Tap("UINameChangePopup/Confirm");
        driver.Tap(Yes);
        driver.UntilIdle();
        driver.UntilGone(nameof(UINameChangePopup));
        // Read before any restart: the lobby panel has to take over the new name as soon as the
        // popup closes.
        Assert.Equal("Juno", driver.TextOf("UILobbyUserInfo/Normal/Name"));

        driver.Tap(nameof(UILobbyUserInfo));
        driver.Tap("IconChange");
        driver.Tap("UIIconSlot#2");
        // The slot's index is read while the popup is still open, since Confirm closes it and the
        // slot may not be found afterwards.
        var chosen = driver.Find<UIIconSlot>("UIIconSlot#2").IconData!.INDEX;
        driver.Tap("UILobbyIconSelectPopup/Confirm");
        driver.UntilIdle();
        driver.UntilGone(nameof(UILobbyIconSelectPopup));

        // After a restart the user's data is loaded afresh, so both values can match only if they
        // were stored.
        driver.Restart();
        Assert.Equal(("Juno", chosen), (driver.User.NAME, driver.User.ICON_NAME));
    }

    /// <summary>An empty field stands for the default name: its length is measured, and the letters tested are the typed ones, none.</summary>
    [Fact]
    public void AnEmptyNameStoresTheDefaultNameWhateverItsLetters()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        // The downloaded table with only a default name that a player could not type.
        TextManager.Instance.LoadJson("""[{"INDEX":1,"SCRIPT":{"KOREAN":"로 완","ENGLISH":"Ro wan"}},{"INDEX":81010,"SCRIPT":{"KOREAN":"{0}/8","ENGLISH":"{0}/8"}}]""", isLocal: false, isClear: true);
        driver.Tap(nameof(UILobbyUserInfo));
        driver.Tap("NameChange");
        driver.Fill("UINameChangePopup/Name", "");
        // One step lets the counter take in the emptied field. The cursor is still in it, so the
        // typed length, 0, is what counts.
        driver.Step();
        Assert.Equal("0/8", driver.TextOf("UINameChangePopup/Counter"));

        // Out of the field, the counter counts the default name that it shows.
        driver.Press(Key.Enter);
        driver.Step();
        // "Ro wan" has six characters with its space, hence 6/8. The space could not be typed by a
        // player, yet confirming must store the name as it is.
        Assert.Equal("6/8", driver.TextOf("UINameChangePopup/Counter"));
        driver.Tap("UINameChangePopup/Confirm");
        driver.Tap(Yes);
        driver.UntilIdle();
        driver.UntilGone(nameof(UINameChangePopup));
        Assert.Equal("Ro wan", driver.User.NAME);
    }

    [Fact]
    public void ALockedIconCannotBeChosen()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        var before = driver.User.ICON_NAME;
        driver.Tap(nameof(UILobbyUserInfo));
        driver.Tap("IconChange");
        // First throws when no icon is locked, so the test cannot pass without having tried one.
        var locked = driver.World.Root.GetAllInChildren<UIIconSlot>().First(slot => slot.IsLock);
        driver.Tap($"UILobbyIconSelectPopup/{locked.Node.Name}");
        driver.Tap("UILobbyIconSelectPopup/Confirm");
        driver.UntilIdle();
        // Compares the server's record with the icon held before the attempt. A record without the
        // field counts as 0.
        Assert.Equal(before, (int?)driver.Record()["ICON_NAME"] ?? 0);
    }

    /// <summary>Neither name popup answers the back key, and it reaches no screen beneath them either.</summary>
    [Theory]
    [InlineData(nameof(UIInputNamePopup))]
    [InlineData(nameof(UINameChangePopup))]
    public void TheNamePopupsStayThroughTheBackKey(string popup)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        // A signed-in player is not asked for a first name, so that popup is pushed directly; the
        // other is opened through the profile, as a player would.
        if (popup == nameof(UIInputNamePopup))
        {
            GameManager.Instance.Push<UIInputNamePopup>(Constants.kPREFAB_UI_COMMON_INPUT_NAME);
        }
        else
        {
            driver.Tap(nameof(UILobbyUserInfo));
            driver.Tap("NameChange");
        }

        driver.Until(popup);
        driver.Back();
        driver.Wait(0.5f);
        // Both popups are looked up as UIInputNamePopup, so the name change popup has to be found
        // under that type as well.
        Assert.True(driver.Find<UIInputNamePopup>(popup).Node.Active);
        // Had the key passed through to the lobby, the question about leaving the game would exist
        // by now.
        Assert.False(GameManager.Instance.HasKey<UIExitGamePopup>());
    }

    /// <summary>The icon choice has no answer to the back key: only its close button goes back to the profile.</summary>
    [Fact]
    public void TheIconChoiceClosesOnlyByItsButton()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap(nameof(UILobbyUserInfo));
        driver.Tap("IconChange");
        driver.Until(nameof(UILobbyIconSelectPopup));
        driver.Back();
        driver.Wait(0.5f);
        // Half a second after the back key the popup must still be active. The close button then
        // has to lead to the profile popup and not straight to the lobby.
        Assert.True(GameManager.Instance.IsActive<UILobbyIconSelectPopup>());

        driver.Tap("UILobbyIconSelectPopup/Close");
        driver.UntilGone(nameof(UILobbyIconSelectPopup));
        driver.Until(nameof(UILobbyUserInfoPopup));
    }

    /// <summary>The rating question waits for one of its buttons: the back key leaves it open.</summary>
    [Fact]
    public void TheReviewPopupClosesOnlyByItsButtons()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        // The lobby is left to settle first, so that no work of its own is under way when the
        // rating popup is pushed over it.
        driver.UntilIdle();
        GameManager.Instance.Push<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW_POPUP);
        driver.Until(nameof(UIReviewPopup));
        driver.Back();
        driver.Wait(0.5f);
        Assert.True(GameManager.Instance.IsActive<UIReviewPopup>());
        driver.Tap("UIReviewPopup/Cancel");
        driver.UntilGone(nameof(UIReviewPopup));
    }
}
