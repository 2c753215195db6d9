/*
 * Drives the settings popup and the start-up screens around it: language, sound, push, account,
 * consent, version and maintenance. Most tests open the popup through OpenSettings, tap something,
 * and compare places that can differ, such as what is drawn, DataManager's ConfigData and the
 * server's record. Where a change has to last, the test restarts the driver and looks again. The
 * account tests start from a returning guest, and both logging out and resetting end in a quit
 * followed by the login popup. The last two begin without cached packs and set the server up
 * before waiting for the start.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class SettingsJourneys
{
    const string Yes = "UIPopup/Confirm";

    /// <summary>
    /// Needs a screen with the top bar's Menu button in view, and leaves the popup open on the
    /// given tab.
    /// </summary>
    static void OpenSettings(Driver driver, string tab)
    {
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Option");
        driver.Tap(tab);
    }

    [Fact]
    public void AnotherLanguageRebuildsTheLobbyOnceAndStays()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        OpenSettings(driver, "Tab2");
        driver.Tap("Korean");
        driver.Tap(Yes);
        driver.Until(nameof(UILogo));
        driver.UntilGone(nameof(UILogo));
        driver.Until(nameof(UILobby));
        driver.PassAttendance();

        Assert.Single(GameManager.Instance.Screens.OfType<UILobby>());
        // Hidden bars are counted as well, so an old one left inactive after the rebuild would
        // fail this.
        Assert.Single(driver.World.Root.GetAllInChildren<UITopBar>(includeInactive: true));
        Assert.Equal("전화", driver.TextOf("Call/Caption"));

        driver.Restart();
        driver.OpenLobby();
        Assert.Equal("전화", driver.TextOf("Call/Caption"));
        OpenSettings(driver, "Tab2");
        driver.Tap("Korean");
        driver.Expect("*이미 한국어*");
    }

    [Fact]
    public void TheChosenTabIsWrittenInWhiteAndTheOthersInGrey()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        OpenSettings(driver, "Tab3");
        var grey = new Color(0.5f, 0.5f, 0.5f, 1);
        // Colours are listed in tab order, so white has to be third, for the chosen Tab3.
        Assert.Equal([grey, grey, Color.White, grey], new[] { "Tab1", "Tab2", "Tab3", "Tab4" }.Select(tab => driver.Find<Label>(tab + "/Label").Color));
        driver.Expect("Tab3/Deco");
    }

    [Fact]
    public void TheContactButtonWritesToTheSupportAddressEvenWhenThereIsNone()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        OpenSettings(driver, "Tab4");
        var address = TextManager.Instance.GetLocalText(900048);
        driver.Tap("ContactUs");
        var mail = Assert.Single(driver.Host.OpenedUrls);
        Assert.Equal("mailto", mail.Scheme);
        // The address comes from the local text table, so the test follows that table instead of
        // repeating its text.
        Assert.StartsWith("mailto:" + address + "?subject=", mail.OriginalString, StringComparison.Ordinal);

        // The built-in table without any text, the support address among them: the mail still opens, to no one.
        TextManager.Instance.LoadJson("[]", isLocal: true, isClear: true);
        driver.Tap("ContactUs");
        driver.Wait(0.5f);
        Assert.Equal(2, driver.Host.OpenedUrls.Count);
        // The first mail is still in the list, so the newest is taken from the end.
        Assert.StartsWith("mailto:?subject=", driver.Host.OpenedUrls[^1].OriginalString, StringComparison.Ordinal);
    }

    [Fact]
    public void TheCreditsCloseByTheirButtonAndNotByTheBackKey()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        OpenSettings(driver, "Tab4");
        driver.Tap("Cast");
        driver.Until(nameof(UIConfigCastPopup));
        driver.Back();
        driver.Wait(0.5f);
        driver.Expect(nameof(UIConfigCastPopup));
        driver.Tap("UIConfigCastPopup/Close");
        driver.UntilGone(nameof(UIConfigCastPopup));
        driver.Expect(nameof(UIConfigPopup));
    }

    [Fact]
    public void ARefusedPermissionLeavesPushOnInTheRecordAndDrawsTheSwitchOff()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        // Replaced before the switch is touched, so the request made on turning push on meets the
        // refusal.
        driver.World.Provide<IDeviceServices>(new RefusingDevice());
        OpenSettings(driver, "Tab2");
        var config = DataManager.Instance.ConfigData;
        Assert.True(config.PUSH);

        driver.Tap("Push");
        Assert.False(config.PUSH);
        Assert.False(driver.Find<UIToggleButton>("Push").IsOn);
        driver.Tap("Push");
        // The device posts its answer instead of giving it within the call, so a step is needed
        // before the refusal shows.
        driver.Step();
        Assert.True(config.PUSH);
        Assert.False(driver.Find<UIToggleButton>("Push").IsOn);

        driver.Tap("UIConfigPopup/Close");
        OpenSettings(driver, "Tab2");
        // A reopened popup draws the switch from ConfigData again, so it shows on although the
        // permission is still denied.
        Assert.True(driver.Find<UIToggleButton>("Push").IsOn);
    }

    /// <summary>A phone whose player says no to every permission.</summary>
    sealed class RefusingDevice : IDeviceServices
    {
        public string GetAdvertisingId() => "";

        public Task StartOnlineServices(string environment) => Task.CompletedTask;

        public bool IsInstalled(string package) => false;

        public bool HasPermission(string permission) => false;

        /// <summary>
        /// Answers Denied through the world's queue, not inside this call, and does nothing when no
        /// callback was given.
        /// </summary>
        public void RequestPermission(string permission, Action<kPERMISSION_ANSWER>? answered = null) =>
            World.Current.Post(() => answered?.Invoke(kPERMISSION_ANSWER.Denied));

        public void ShareText(string title, string subject, string body) { }

        public void SharePicture(string package, string path, Action<string> done) => done("Error");
    }

    [Fact]
    public void AGuestLinksGoogleLogsOutAndComesBackThroughGoogle()
    {
        using var driver = EntryJourneys.ReturningGuest();
        // Kept from the guest account, to show at the end that the Google sign-in leads back to
        // the same player.
        var id = FirebaseManager.Instance.GetUUID();
        OpenSettings(driver, "Tab3");
        driver.Tap("LinkAccount");
        driver.Tap("UIConfigLoginPopup/Google");
        driver.FillSignIn("mira", "lantern light");
        driver.Until("*account is linked*");
        driver.Tap(Yes);
        Assert.Equal(kLOGIN_TYPE.Google, DataManager.Instance.ConfigData.LOGIN_TYPE);
        driver.Tap("LinkAccount");
        driver.Expect("*already linked*");
        driver.Tap(Yes);

        // The back key leaves the question open; only its buttons answer it.
        driver.Tap("LogOut");
        driver.Back();
        driver.Wait(0.5f);
        driver.Expect(nameof(UILogoutPopup));

        // Closing the question runs nothing an opener left for it.
        var ranLeftAction = false;
        GameManager.Instance.GetObject<UILogoutPopup>()!.SetDisposeCallback(() => ranLeftAction = true);
        driver.Tap("UILogoutPopup/Confirm");
        driver.Until(nameof(UILogo));
        Assert.False(ranLeftAction);
        // The logo comes first and the quit follows it, so seeing UILogo is not yet the end of
        // logging out.
        driver.Until(() => driver.Host.HasQuit, what: "the quit after the logo");

        driver.Restart();
        driver.Until(nameof(UILoginPopup));
        driver.Tap("UILoginPopup/Google");
        driver.FillSignIn("mira", "lantern light");
        driver.Until(nameof(UIVideoTitle));
        Assert.Equal(id, FirebaseManager.Instance.GetUUID());
    }

    [Fact]
    public void ThePlayersVolumesOutliveTheNextSignInAndPushComesBackOn()
    {
        using var driver = EntryJourneys.ReturningGuest();
        OpenSettings(driver, "Tab1");
        driver.Drag("Music/Slider", new Vector2(-120, 0));
        // Read after the drag rather than worked out from it; the later checks need the same value
        // back after the restart.
        var volume = DataManager.Instance.ConfigData.BGM_VOLUMN;
        driver.Tap("Tab2");
        driver.Tap("Push");
        driver.Tap("UIConfigPopup/Close");
        Assert.False(DataManager.Instance.ConfigData.PUSH);

        driver.Restart();
        driver.Until(nameof(UIVideoTitle));
        driver.ExpectNo(nameof(UILoginPopup));
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        driver.PassAttendance();

        // With the permission granted, every sign-in turns push on again, whatever the switch stored.
        var config = DataManager.Instance.ConfigData;
        Assert.True(config.PUSH);
        // Bounds the remembered value, so that the equalities after it cannot pass with music that
        // was muted or left at half or above.
        Assert.InRange(volume, 0.01f, 0.49f);
        Assert.Equal(volume, config.BGM_VOLUMN);
        Assert.Equal(volume, SoundManager.Instance.GetBGMVolume());
        Assert.Equal(("Rowan", "Lv. 1"), (driver.TextOf("UILobbyUserInfo/Normal/Name"), driver.TextOf("UILobbyUserInfo/Normal/Level")));
        Assert.Equal(Constants.kUSER_DEFAULT_ICON, DataManager.Instance.GetUserIconData()?.INDEX);
        Assert.Equal("4082", driver.Find<Picture>("UILobbyUserInfo/Normal/Icon").Texture?.Name);
        var slots = driver.World.Root.GetAllInChildren<UICurrencySlot>();
        Assert.Equal(3, slots.Count);
        // Compares each drawn currency with the player's own count, so a slot still showing an old
        // value fails.
        Assert.All(slots, slot => Assert.Equal(DataManager.Instance.GetUserItemCount(slot.ItemType), slot.Qty));
    }

    [Fact]
    public void TheConsentWantsAnAgeAndTheTermsAndKeepsChildrenFromPersonalAdverts()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        GameManager.Instance.Push<UIPrivacyPopUp>(Constants.kPREFAB_UI_COMMON_PRIVACY_POPUP);
        driver.Tap("UIPrivacyPopUp/PersonalAd");
        // Age and terms are both missing here, and the age is asked for first; the terms come up
        // only at the second try, once an age is chosen.
        driver.Tap("Continue/NotReady");
        driver.Expect("*choose your age*");
        driver.Tap("UIPrivacyPopUp/Age");
        driver.Tap("UIPrivacyDropboxSlot#7");
        driver.Tap("Continue/NotReady");
        driver.Expect("*agree to the terms*");
        driver.Tap("ToSPP");
        driver.Tap("Continue/Ready");

        driver.UntilGone(nameof(UIPrivacyPopUp));
        var config = DataManager.Instance.ConfigData;
        // PersonalAd was tapped before the age was chosen, yet age 7 ends with personal adverts
        // off and IS_DO_NOT_SELL on.
        Assert.Equal((7, false, true), (config.AGE, config.IS_PERSONAL_AD, config.IS_DO_NOT_SELL));
    }

    [Fact]
    public void AResetIgnoresTheBackKeyAndGivesAFirstRun()
    {
        using var driver = EntryJourneys.ReturningGuest();
        // Taken before the reset, since the record is looked up by this id after the game has
        // quit.
        var id = FirebaseManager.Instance.GetUUID();
        OpenSettings(driver, "Tab3");
        driver.Tap("Reset");
        driver.Until(nameof(UIResetPopup));
        driver.Back();
        driver.Wait(0.5f);
        driver.Expect(nameof(UIResetPopup));
        driver.Tap("UIResetPopup/Reset");
        driver.Until(() => driver.Host.HasQuit, what: "the quit after the reset");
        // The reset has to reach the server's record, where NAME is gone, and not only the device.
        Assert.Null(driver.Server.ReadRecord(id)["NAME"]);

        driver.Restart();
        driver.Until(nameof(UILoginPopup));
    }

    [Fact]
    public void AServerThatWantsANewerAppHoldsItAtAnUpdatePopup()
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        // One above the running version is enough to hold the start.
        driver.Server.EditPlatform(platform => platform["ESSENTIAL_VERSION"] = Constants.kVERSION + 1);
        driver.Until("*newer version*");
        driver.Back();
        driver.Expect("*newer version*");
        driver.Tap(Yes);
        // Confirm opens a page outside the game, and the login popup stays away because the server
        // still asks for the higher version.
        Assert.NotEmpty(driver.Host.OpenedUrls);
        driver.ExpectNo(nameof(UILoginPopup));

        // Back from the store with the new version, the check runs again and goes on.
        driver.Server.EditPlatform(platform => platform["ESSENTIAL_VERSION"] = Constants.kVERSION);
        driver.Until(nameof(UILoginPopup));
    }

    [Fact]
    public void MaintenanceAtTheStartShowsItsWindowAndQuits()
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        // The window runs from one hour before the driver's time to two hours after it, so the
        // start falls inside.
        driver.Server.SetMaintenance(driver.Options.Now.AddHours(-1), driver.Options.Now.AddHours(2));
        driver.Until("*maintenance*");
        driver.Tap(Yes);
        Assert.True(driver.Host.HasQuit);
    }
}
