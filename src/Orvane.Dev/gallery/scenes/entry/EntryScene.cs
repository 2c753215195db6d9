using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The start screens, with a fresh profile: logo, sign-in, name and birthday, prologue.</summary>
sealed class EntryScene : IGalleryScene
{
    public DriverOptions Options => new() { PacksCached = false };

    public void Play(Driver driver, Gallery gallery)
    {
        driver.Wait(1.5f);
        gallery.Shot(nameof(UILogo));
        // The first start copies the packs that came with the game before the title.
        driver.Until(() => GameManager.Instance.IsActive<UIValidClient>());
        gallery.Shot(nameof(UIValidClient), settle: 0);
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
        gallery.Shot(nameof(UIVideoPlayer));
        driver.Tap("Skip");
        gallery.Shot(nameof(UIVideoPlayer), "skip");
    }
}

/// <summary>A start whose sign-in and its copy were both found damaged: the title tells the player before anyone is signed in.</summary>
sealed class LostSignInScene : IGalleryScene
{
    public DriverOptions Options => new() { PacksCached = false };

    public void Play(Driver driver, Gallery gallery)
    {
        driver.Allow("is damaged and was set aside");
        driver.Allow("are damaged; nobody is signed in");
        driver.Until("UILoginPopup");
        driver.Tap("Guest");
        driver.Tap("UIPopup/Confirm");
        driver.Until("UIInputNamePopup");
        foreach (var file in Directory.GetFiles(Path.Combine(driver.Host.ProfileFolder, "identity"), "*.json*"))
            File.WriteAllText(file, "");
        driver.Restart();
        driver.Until("UIPopup");
        gallery.Shot(nameof(UIPopUp), "lost-sign-in");
        driver.Tap("UIPopup/Confirm");
        gallery.Shot(nameof(UILoginPopup), "after-lost-sign-in");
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
        // The README's picture: ./dev gallery DIR --only Lobby --language en, then copy DIR/readme/lobby.png to docs/.
        driver.SmallShot(Path.Combine(gallery.Folder, "readme", "lobby.png"), 0.45f);
        driver.Tap("UILobbyUserInfo");
        gallery.Shot(nameof(UILobbyUserInfoPopup));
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
        screens.Push<UIVideoTitle>("Prefabs/UI/Title/UIAnimTitle");
        driver.Wait(2);
        gallery.Shot($"{nameof(UIVideoTitle)}.drawn");
        screens.Pop<UIVideoTitle>();
        screens.Push<UICharacterTitle>(Constants.kPERFAB_UI_TITLE_CHARACTER_TITLE);
        driver.Wait(1);
        gallery.Shot(nameof(UICharacterTitle));
        screens.Pop<UICharacterTitle>();
        screens.Push<UILoading>(Constants.kPREFAB_UI_LOADING);
        gallery.Shot(nameof(UILoading));
    }
}

/// <summary>The side menu, the settings on each tab, and the popups the settings open.</summary>
sealed class ConfigScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenLobby();
        driver.Tap("Menu");
        driver.Wait(0.5f);
        gallery.Shot(nameof(UIMenu));
        driver.Tap("UIMenu/Option");
        foreach (var (tab, name) in new[] { ("Tab1", "sound"), ("Tab2", "game"), ("Tab3", "account"), ("Tab4", "about") })
        {
            driver.Tap(tab);
            gallery.Shot(nameof(UIConfigPopup), name);
        }

        Open("Cast", nameof(UIConfigCastPopup), "UIConfigCastPopup/Close");
        driver.Tap("Tab3");
        Open("LinkAccount", nameof(UIConfigLoginPopup));
        Open("CrystalReward", nameof(UIConfigCrystalPopup));
        Open("RestoreAccount", nameof(UIRestoreAccount));
        Open("LogOut", nameof(UILogoutPopup), "UILogoutPopup/Cancel");
        Open("Reset", nameof(UIResetPopup), "UIResetPopup/Close");

        void Open(string button, string screen, string? close = null)
        {
            driver.Tap(button);
            gallery.Shot(screen);
            if (close is null)
                driver.Back();
            else
                driver.Tap(close);
            driver.UntilGone(screen);
        }
    }
}
