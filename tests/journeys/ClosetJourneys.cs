/*
 * Plays the closet as a user does: holding or tapping items, switching character and tab, and
 * sending the choice to the lobby. Each journey seeds the owned items, enters through the lobby
 * and compares two things, the skin on the puppet and the costume in the user data, because trying
 * on changes only the first.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class ClosetJourneys
{
    const int ParadeWhites = 125218, BlossomDress = 125219, Garden = 430048, OwnedVoice = 250022;

    static UserData User => DataManager.Instance.UserData;

    /// <summary>
    /// Gives null while the closet has no puppet.
    /// </summary>
    static string? Worn(UICloset closet) => closet.Puppet?.Skeleton.Skin;

    [Fact]
    public void AHeldCostumeIsOnlyTriedOnWhileATapWearsItAndTheLobbyShowsCostumeBackdropAndWizardAfterARestart()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()
            .Item(ParadeWhites, 1).Item(BlossomDress, 1).Item(Garden, 1)));
        driver.OpenLobby();
        driver.Tap("Closet");
        driver.Until("UICloset");
        var closet = driver.Find<UICloset>();
        Assert.Equal(2, closet.CharacterCode);
        var before = Worn(closet);

        // The press is held for 0.6 seconds, long enough to count as a hold. The skin changes
        // while it lasts, returns after the release, and USE_COSTUME stays at "0" throughout.
        driver.PressAt(driver.PointOf($"Item{ParadeWhites}"));
        driver.Wait(0.6f);
        Assert.Equal(Json.Key(ParadeWhites), Worn(closet));
        driver.Release();
        driver.Wait(0.1f);
        Assert.Equal(before, Worn(closet));
        Assert.Equal("0", DataManager.Instance.GetUserCharacterData(2)!.USE_COSTUME);

        driver.Wait(0.3f);
        driver.Tap($"Item{ParadeWhites}");
        driver.UntilIdle();
        Assert.Equal(Json.Key(ParadeWhites), DataManager.Instance.GetUserCharacterData(2)!.USE_COSTUME);
        Assert.Equal(Json.Key(ParadeWhites), Worn(closet));
        driver.Expect($"Item{ParadeWhites}/Slot/InUse");

        // Character 3 is dressed and then left selected, so the Lobby button stores 3 as the lobby
        // character along with the chosen backdrop.
        driver.Tap("Char3");
        driver.Tap($"Item{BlossomDress}");
        driver.UntilIdle();
        driver.Tap("UICloset/BackGround");
        driver.Tap($"Item{Garden}");
        driver.UntilIdle();
        driver.Tap("UICloset/Lobby");
        driver.UntilIdle();
        Assert.Equal(("BG_Garden_01", 3), (User.BACKGROUND_PATH, User.LOBBY_CHARACTER));

        driver.Restart();
        driver.OpenLobby();
        var puppet = driver.Find<UILobby>().LobbyCharacter!;
        Assert.Equal(3, puppet.CharacterCode);
        Assert.Equal(Json.Key(BlossomDress), puppet.Skeleton.Skin);
        Assert.Equal("BG_Garden_01", driver.Find<Picture>("UILobby/Background").Texture?.Name);
    }

    [Fact]
    public void ThingsNotOwnedSayWhereTheyComeFromAndAnOwnedVoicePlays()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Item(OwnedVoice, 1)));
        driver.OpenLobby();
        driver.Tap("Closet");
        driver.Until("UICloset");
        driver.Tap($"Item{ParadeWhites}");
        driver.Until("UIHowToGetPopup");
        // A character without a record counts as wearing "0" too, so the check passes whether or
        // not one exists.
        Assert.Equal("0", DataManager.Instance.GetUserCharacterData(2)?.USE_COSTUME ?? "0");
        driver.Tap("UIHowToGetPopup/Close");
        driver.UntilGone("UIHowToGetPopup");

        driver.Tap("UICloset/Voice");
        // The first voice of character 2 is one this player does not own. Its toast must contain
        // the text named by the row's IF.INDEX, and no voice may play.
        var voice = TableManager.Instance.GetClosetDatas(2, ClosetData.kVOICE)[0];
        driver.Tap($"Item{voice.INDEX}");
        driver.Until("UIToast");
        Assert.Contains(TextManager.Instance.GetBundleText(voice.IF.INDEX), driver.TextOf("UIToast"));
        Assert.False(SoundManager.Instance.IsPlayVoice());

        driver.Tap($"Item{OwnedVoice}");
        driver.Step(2);
        Assert.True(SoundManager.Instance.IsPlayVoice());
    }
}
