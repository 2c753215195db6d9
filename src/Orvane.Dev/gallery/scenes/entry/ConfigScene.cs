/*
 * Goes from the lobby through the side menu to the settings, pictures each tab, then opens the
 * popups their buttons lead to. The settings stay open throughout, so each popup has to be gone
 * before the next button is tapped.
 */
using Orvane.Game;

namespace Orvane.Dev;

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

        // The loop above ended on Tab4, and Cast is tapped from there.
        Open("Cast", nameof(UIConfigCastPopup), "UIConfigCastPopup/Close");
        driver.Tap("Tab3");
        Open("LinkAccount", nameof(UIConfigLoginPopup));
        Open("CrystalReward", nameof(UIConfigCrystalPopup));
        Open("RestoreAccount", nameof(UIRestoreAccount));
        Open("LogOut", nameof(UILogoutPopup), "UILogoutPopup/Cancel");
        Open("Reset", nameof(UIResetPopup), "UIResetPopup/Close");

        // Without a close path the popup is left by the back button.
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
