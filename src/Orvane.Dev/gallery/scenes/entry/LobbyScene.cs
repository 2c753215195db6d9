/*
 * Opens the lobby and its popups by taps, then pushes screens that the lobby does not open here
 * straight onto the screen stack. The lobby must stay up for the first half and is hidden before
 * the titles. A screen pushed from code is closed by its button, by the back button or by a Pop of
 * its type before the next one is pushed.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The lobby of a player past the tutorial, and the popups it opens.</summary>
sealed class LobbyScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenLobby();
        driver.Wait(2);
        gallery.Shot(nameof(UILobby));
        // The README's picture: ./dev gallery DIR --only Lobby --language en, then copy DIR/readme/lobby.png to docs/.
        driver.SmallShot(Path.Combine(gallery.Folder, "readme", "lobby.png"), 0.45f);
        driver.Tap("UILobbyUserInfo");
        gallery.Shot(nameof(UILobbyUserInfoPopup));
        // The icon and name popups open from the user info popup, which therefore stays open until
        // both are done.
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
        // With no popup left open, the back button asks whether to leave the game; the second
        // press closes that question.
        driver.Back();
        gallery.Shot(nameof(UIExitGamePopup));
        driver.Back();

        var screens = GameManager.Instance;
        screens.Push<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW_POPUP);
        gallery.Shot(nameof(UIReviewPopup));
        driver.Back();
        screens.Push<UIPrivacyPopUp>(Constants.kPREFAB_UI_COMMON_PRIVACY_POPUP);
        gallery.Shot(nameof(UIPrivacyPopUp));
        screens.Pop<UIPrivacyPopUp>();
        screens.Push<UIPermissionPopup>(Constants.kPREFAB_UI_COMMON_PERMISSION_POPUP);
        gallery.Shot(nameof(UIPermissionPopup));
        driver.Tap("UIPermissionPopup/Confirm");
        screens.Push<UIRestartPopup>(Constants.kPREFAB_UI_COMMON_RESTART_POPUP);
        gallery.Shot(nameof(UIRestartPopup));
        screens.Pop<UIRestartPopup>();
        // The titles come before the lobby and its top bar.
        screens.Hide<UILobby>();
        screens.Hide<UITopBar>();
        screens.Push<UIVideoTitle>(Constants.kPERFAB_UI_TITLE_VIDEO_TITLE);
        driver.Wait(2);
        gallery.Shot(nameof(UIVideoTitle));
        screens.Pop<UIVideoTitle>();
        // The same class drives a second prefab, so the first must be popped before this push. The
        // picture's name gets the ending .drawn to keep the two apart.
        screens.Push<UIVideoTitle>("Prefabs/UI/Title/UIAnimTitle");
        driver.Wait(2);
        gallery.Shot($"{nameof(UIVideoTitle)}.drawn");
        screens.Pop<UIVideoTitle>();
        screens.Push<UICharacterTitle>(Constants.kPERFAB_UI_TITLE_CHARACTER_TITLE);
        driver.Wait(1);
        gallery.Shot(nameof(UICharacterTitle));
        screens.Pop<UICharacterTitle>();
        // The last screen is left up, as nothing follows it.
        screens.Push<UILoading>(Constants.kPREFAB_UI_LOADING);
        gallery.Shot(nameof(UILoading));
    }
}
