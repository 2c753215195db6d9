/*
 * Two walks through the first screens a player meets. EntryScene takes a fresh profile from the
 * logo through guest sign-in, name and birthday to the prologue video. LobbyScene starts signed in
 * and opens the lobby's popups one by one, closing each before it goes on to the next branch.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The start screens, with a fresh profile: logo, sign-in, name and birthday, prologue.</summary>
sealed class EntryScene : IGalleryScene
{
    /// <summary>
    /// Nobody is signed in here, which is why the login popup comes up for Play to wait on.
    /// </summary>
    public DriverOptions Options => new() { PacksCached = false };

    public void Play(Driver driver, Gallery gallery)
    {
        driver.Wait(1.5f);
        gallery.Shot(nameof(UILogo));
        driver.Until("UILoginPopup");
        gallery.Shot(nameof(UILoginPopup));
        driver.Tap("Guest");
        driver.Tap("UIPopup/Confirm");
        driver.Until("UIInputNamePopup");
        gallery.Shot(nameof(UIInputNamePopup));
        driver.Tap("Month");
        gallery.Shot(nameof(UIPrivacyDropboxPopup));
        driver.Tap("UIPrivacyDropboxSlot#3");
        driver.Tap("Confirm");
        driver.Tap("UIPopup/Confirm");
        driver.Until("UIVideoPlayer");
        driver.Wait(4);
        driver.Tap("Touch");
        // The touch comes just before this picture, so the video is shown as it looks after a
        // touch.
        gallery.Shot(nameof(UIVideoPlayer));
    }
}

/// <summary>The lobby of a player past the tutorial, and the popups it opens.</summary>
sealed class LobbyScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenLobby();
        driver.Wait(2);
        gallery.Shot(nameof(UILobby));
        driver.Tap("UILobbyUserInfo");
        gallery.Shot(nameof(UILobbyUserInfoPopup));
        // The icon and name popups open from the user info popup, which stays beneath them and so
        // is closed after both.
        driver.Tap("IconChange");
        gallery.Shot(nameof(UILobbyIconSelectPopup));
        driver.Tap("UILobbyIconSelectPopup/Close");
        driver.Tap("NameChange");
        gallery.Shot(nameof(UINameChangePopup));
        driver.Tap("UINameChangePopup/Cancel");
        driver.Tap("UILobbyUserInfoPopup/Close");
        driver.Tap("Notice");
        gallery.Shot(nameof(UILobbyNoticePopup));
        driver.Tap("UILobbyNoticePopup/Close");
        // The other popups are closed by now, so Back reaches the lobby itself and asks about
        // leaving the game.
        driver.Back();
        gallery.Shot(nameof(UIExitGamePopup));
    }
}
