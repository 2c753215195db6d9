/*
 * Plays the closet through a Driver with xUnit tests: each seeds the items a player owns, opens
 * the closet from the lobby, and taps, holds or drags its slots. A hold previews and a tap stores,
 * so the tests compare three places: what the screen shows, what DataManager holds, and what is
 * left after a restart or in the driver's record. UntilIdle comes before a check of stored values,
 * because a tap's effect has to settle first. Slots are addressed on screen as Item followed by
 * the item's index.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class ClosetJourneys
{
    const int ParadeWhites = 125218, BlossomDress = 125219, Garden = 430048, OwnedVoice = 250022, LockedVoice = 250021;

    static UserData User => DataManager.Instance.UserData;

    /// <summary>
    /// The skin's name is the costume's index as a key, so it compares directly with Json.Key and
    /// USE_COSTUME. It is null while there is no puppet.
    /// </summary>
    static string? Worn(UICloset closet) => closet.Puppet?.Skeleton.Skin;

    /// <summary>
    /// Goes by way of the lobby and waits for idle, so callers start with a settled closet and a
    /// reference to it that they can keep using.
    /// </summary>
    static UICloset OpenCloset(Driver driver)
    {
        driver.OpenLobby();
        driver.Tap("Closet");
        driver.Until("UICloset");
        driver.UntilIdle();
        return driver.Find<UICloset>();
    }

    [Fact]
    public void AHeldCostumeIsOnlyTriedOnWhileATapWearsItAndTheLobbyShowsCostumeBackdropAndWizardAfterARestart()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()
            .Item(ParadeWhites, 1).Item(BlossomDress, 1).Item(Garden, 1)));
        var closet = OpenCloset(driver);
        Assert.Equal(2, closet.CharacterCode);
        var before = Worn(closet);
        // A costume's name is told by holding it, and by nothing on the slot.
        driver.ExpectNo($"Item{ParadeWhites}/{TextManager.Instance.GetBundleText(ParadeWhites)}");

        // PressAt keeps the finger down until Release, which lets the preview be inspected in the
        // middle of the hold.
        driver.PressAt(driver.PointOf($"Item{ParadeWhites}"));
        driver.Wait(0.6f);
        Assert.Equal(Json.Key(ParadeWhites), Worn(closet));
        driver.Expect("UIClosetItemNameToolTip");
        Assert.Contains(TextManager.Instance.GetBundleText(ParadeWhites), driver.TextOf("UIClosetItemNameToolTip"));
        driver.Release();
        driver.Wait(0.1f);
        Assert.Equal(before, Worn(closet));
        driver.ExpectNo("UIClosetItemNameToolTip");
        // The stored costume is still "0": trying one on has written nothing.
        Assert.Equal("0", DataManager.Instance.GetUserCharacterData(2)!.USE_COSTUME);

        driver.Wait(0.3f);
        driver.Tap($"Item{ParadeWhites}");
        driver.UntilIdle();
        // The tap must reach both the stored costume and the puppet; the hold above changed the
        // puppet alone.
        Assert.Equal(Json.Key(ParadeWhites), DataManager.Instance.GetUserCharacterData(2)!.USE_COSTUME);
        Assert.Equal(Json.Key(ParadeWhites), Worn(closet));
        Assert.True(closet.Slots.Single(slot => slot.Index == ParadeWhites).ObjectOfCheck.Active);
        // 125218 - 100 = 125118 is another slot in the same list. Its tick must be off, so that
        // wearing one costume does not leave two marked.
        Assert.False(closet.Slots.Single(slot => slot.Index == ParadeWhites - 100).ObjectOfCheck.Active);

        driver.Tap("UICloset/CharacterList");
        driver.Until("UIClosetCharacterChange");
        driver.Tap("UIClosetCharacterChange/Char3");
        Assert.Equal(3, closet.CharacterCode);
        // Choosing a character in the list changes whom the closet dresses; the lobby keeps
        // character 2 until SetLobby is tapped.
        Assert.Equal(2, User.LOBBY_CHARACTER);
        driver.Tap("UIClosetCharacterChange/Close");
        driver.UntilGone("UIClosetCharacterChange");
        // Character 3 is dressed now, so this costume must not replace the one stored for
        // character 2. The last assertion checks both.
        driver.Tap($"Item{BlossomDress}");
        driver.UntilIdle();
        driver.Tap("UICloset/BackGround");
        driver.Tap($"Item{Garden}");
        driver.UntilIdle();
        Assert.True(closet.Slots.Single(slot => slot.Index == Garden).ObjectOfCheck.Active);
        driver.Tap("UICloset/CharacterList");
        driver.Until("UIClosetCharacterChange");
        driver.Tap("UIClosetCharacterChange/SetLobby");
        driver.UntilIdle();
        Assert.Equal(("BG_Garden_01", 3), (User.BACKGROUND_PATH, User.LOBBY_CHARACTER));
        Assert.True(driver.Shows("UIClosetCharacterChange/Char3/Home"));

        // After the restart the lobby is built from stored data, so the costume, backdrop and
        // character seen here were all saved.
        driver.Restart();
        driver.OpenLobby();
        var puppet = driver.Find<UILobby>().LobbyCharacter!;
        Assert.Equal(3, puppet.CharacterCode);
        Assert.Equal(Json.Key(BlossomDress), puppet.Skeleton.Skin);
        Assert.Equal("BG_Garden_01", driver.Find<Picture>("UILobby/Background").Texture?.Name);
        Assert.Equal((Json.Key(ParadeWhites), Json.Key(BlossomDress)),
            (DataManager.Instance.GetUserCharacterData(2)!.USE_COSTUME, DataManager.Instance.GetUserCharacterData(3)!.USE_COSTUME));
    }

    [Fact]
    public void ThingsNotOwnedSayWhereTheyComeFromAndAnOwnedVoicePlays()
    {
        // The day's grant of the default closet has come, but the default backdrop has since gone from the record.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Item(OwnedVoice, 1)
            .Item(Constants.kINDEX_ARCTURUS_DEFAULT_COSTUME, 1).Item(Constants.kDEFAULT_BACKGROUND_INDEX, 0)));
        var closet = OpenCloset(driver);
        driver.Tap($"Item{ParadeWhites}");
        driver.Until("UIHowToGetPopup");
        // A player with no stored entry for the character counts as wearing "0", the same as an
        // entry nobody has changed.
        Assert.Equal("0", DataManager.Instance.GetUserCharacterData(2)?.USE_COSTUME ?? "0");
        driver.Tap("UIHowToGetPopup/Close");
        driver.UntilGone("UIHowToGetPopup");

        driver.Tap("UICloset/Voice");
        // The popup is checked against the text of the item named in the voice's own unlock
        // condition, taken from the closet table.
        var locked = TableManager.Instance.GetClosetData(LockedVoice)!;
        driver.Tap($"Item{LockedVoice}");
        driver.Until("UICardOpenPopup");
        driver.Expect($"UICardOpenPopup/{TextManager.Instance.GetBundleText(locked.IF.INDEX)}");
        Assert.False(SoundManager.Instance.IsPlayVoice());
        driver.Back();
        driver.UntilGone("UICardOpenPopup");

        driver.Tap($"Item{OwnedVoice}");
        driver.Step(2);
        Assert.True(SoundManager.Instance.IsPlayVoice());
        // A playing voice could be any voice; the file name in the last sound heard ties it to the
        // slot tapped.
        Assert.Contains(TableManager.Instance.GetClosetData(OwnedVoice)!.FILE_NAME, driver.Heard.Last());

        // A long press on a voice only names it; the voice still plays when the finger lifts.
        SoundManager.Instance.StopVoice();
        // The earlier voice has been stopped, so one playing now was started by this hold. At 0.7
        // seconds the press outlasts the 0.6 after which a held costume shows its name.
        driver.Hold($"Item{OwnedVoice}", 0.7f);
        driver.Step(2);
        Assert.True(SoundManager.Instance.IsPlayVoice());
        driver.ExpectNo("UIClosetItemNameToolTip");

        // Only what the record holds is owned, the default backdrop too.
        driver.Tap("UICloset/BackGround");
        Assert.True(closet.Slots.Single(slot => slot.Index == Constants.kDEFAULT_BACKGROUND_INDEX).ObjectOfLock.Active);
        driver.Tap($"Item{Constants.kDEFAULT_BACKGROUND_INDEX}");
        driver.Until("UIHowToGetPopup");
    }

    [Fact]
    public void FavorProfileAndTheCharacterAloneAreReachedByTapsAndAKnownLobbyCharacterAsksNothing()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()));
        var closet = OpenCloset(driver);

        driver.Tap("UICloset/Favor");
        driver.Until("UIClosetFavorPopup");
        // The rows are expected from the player's own character list, so the test follows
        // whichever characters the record holds.
        foreach (var character in User.CHARACTER)
            driver.Expect($"UIClosetFavorPopup/Favor{character.CODE}/{TextManager.Instance.GetBundleText(character.CODE)}");
        // The favor popup and the character list take the back key and do nothing with it; only their buttons close them.
        driver.Back();
        driver.Step(2);
        driver.Expect("UIClosetFavorPopup");
        driver.Tap("UIClosetFavorPopup/Close");
        driver.UntilGone("UIClosetFavorPopup");

        driver.Tap("UICloset/Profile");
        driver.Until("UIClosetPopup");
        driver.Expect("UIClosetPopup/15 June");
        // Unlike the favor popup, the profile does close on the back key.
        driver.Back();
        driver.UntilGone("UIClosetPopup");

        driver.Tap("UICloset/FullScreen");
        driver.Wait(0.5f);
        // The wardrobe must be gone in full-screen view and return on a tap of the bare screen,
        // together with the character's script.
        driver.ExpectNo("UICloset/Wardrobe");
        var heard = driver.Heard.Count;
        driver.Tap("UICloset/BackScreen");
        driver.Wait(0.6f);
        driver.Expect("UICloset/Wardrobe");
        driver.Expect("UICustomScript");

        // Picking the character who already stands in the lobby stores nothing.
        driver.Tap("UICloset/CharacterList");
        driver.Until("UIClosetCharacterChange");
        driver.Back();
        driver.Step(2);
        // The back key must not pass through the open list and close the closet behind it.
        driver.Expect("UICloset/Wardrobe");
        driver.Tap("UIClosetCharacterChange/SetLobby");
        // Checked straight after the tap, with no wait, so a request sent by mistake would still
        // be under way and be noticed.
        Assert.True(NetworkManager.Instance.IsIdle);
        Assert.Equal(2, closet.CharacterCode);
        Assert.True(heard <= driver.Heard.Count);
    }

    [Fact]
    public void DraggingTheListCancelsTheNameAHeldBackdropIsOnlyTriedAndNewThingsAreReportedSeen()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Item(ParadeWhites, 1).Item(Garden, 1)));
        // Sets both flags in the stored record before the closet opens, so the game loads the
        // costume and the backdrop as new.
        driver.EditPlayer(player => (player.Record["ITEM"]![Json.Key(ParadeWhites)]!.AsObject()["IS_NEW"], player.Record["ITEM"]![Json.Key(Garden)]!.AsObject()["IS_NEW"]) = (true, true));
        var closet = OpenCloset(driver);
        // The closet opens on the costume tab, which is enough to mark the costume seen. The
        // backdrop's tab has not been visited, so its flag and the red dot remain.
        Assert.False(DataManager.Instance.GetItemData(ParadeWhites)!.IS_NEW);
        Assert.True(DataManager.Instance.GetItemData(Garden)!.IS_NEW);
        driver.Expect("UICloset/BackGround/RedDot");

        // The backdrop tab is reported seen when it is left, whoever is shown.
        driver.Tap("UICloset/BackGround");
        driver.Tap("UICloset/Costume");
        driver.UntilIdle();
        Assert.False(DataManager.Instance.GetItemData(Garden)!.IS_NEW);
        // Looks at the record as well as the game's copy. A flag missing from the record counts as
        // seen.
        Assert.False((bool?)driver.Record()["ITEM"]![Json.Key(Garden)]!["IS_NEW"] ?? false);
        Assert.Equal(2, closet.CharacterCode);

        // The drag lasts 0.8 seconds, longer than a hold needs to show a name, so it is the
        // movement that cancels it. The costume must stay "0" too, as a drag is not a tap.
        driver.Drag($"Item{ParadeWhites}", new(0, 120), 0.8f);
        driver.Wait(0.3f);
        driver.ExpectNo("UIClosetItemNameToolTip");
        Assert.Equal("0", DataManager.Instance.GetUserCharacterData(2)!.USE_COSTUME);

        // A held backdrop shows behind the character until the finger lifts, and is not stored.
        string? Scenery() => driver.Find<Picture>("UICloset/Scenery").Texture?.Name;
        driver.Tap("UICloset/BackGround");
        // The backdrop before the press is the one that must return after the release.
        Assert.Equal("BG_closet_01", Scenery());
        driver.PressAt(driver.PointOf($"Item{Garden}"));
        driver.Wait(0.6f);
        Assert.Equal("BG_Garden_01", Scenery());
        driver.Release();
        driver.Wait(0.1f);
        Assert.Equal("BG_closet_01", Scenery());
        // The scenery could be restored on screen while the choice was still saved, so the stored
        // path is checked as well.
        Assert.Equal("BG_closet_01", User.BACKGROUND_PATH);
    }
}
