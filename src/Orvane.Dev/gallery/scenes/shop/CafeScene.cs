/*
 * Photographs the café popup three ways: freshly opened, after a purchase and a watched ad, and
 * with the paid reset's question over it. The purchase has to settle before the ad is started, so
 * both results appear in the second shot.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class CafeScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 1280).Item(kITEM.Gold, 24500));

    public void Play(Driver driver, Gallery gallery)
    {
        gallery.Allow("UINoticeCenter");
        // Toasts show in one place over whatever is open; the purchase's toast passes over the popup's title for its moment.
        gallery.Allow("UIToast/Row/Toast/Plate covers Start/UIRoot/UICafePopup/Popup/Title");
        driver.OpenLobby();
        driver.Tap("SideButtons/Cafe");
        driver.Until(nameof(UICafePopup));
        driver.UntilIdle();
        driver.Wait(0.5f);
        gallery.Shot("UICafePopup");

        driver.Tap("Counter129003/Buy");
        driver.Until(nameof(UIBuyItemPopup));
        driver.Tap("UIBuyItemPopup/Buy");
        driver.UntilIdle();
        driver.Tap("Counter129001/Watch");
        driver.WatchAd();
        driver.UntilIdle();
        driver.Wait(0.5f);
        gallery.Shot("UICafePopup.Bought");

        // The reset's question is cancelled after its shot, so the scene ends without confirming
        // the payment.
        driver.Tap("UICafePopup/Reset");
        driver.Until(nameof(UIResetPayPopup));
        driver.Wait(0.4f);
        gallery.Shot("UIResetPayPopup.Cafe");
        driver.Tap("UIResetPayPopup/Cancel");
    }
}
