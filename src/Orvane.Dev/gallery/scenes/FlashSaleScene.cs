/*
 * Opens the lobby with the flash sales kept, pictures the first two sales, taps through the rest
 * and ends on the lobby behind them.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class FlashSaleScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 1280).Item(kITEM.Gold, 24500).Level(12));

    public void Play(Driver driver, Gallery gallery)
    {
        // The notice banner belongs to the notices.
        gallery.Allow("UINoticeCenter");
        // Set before the lobby opens, so that the sale popups are still there to be found below.
        driver.KeepsFlashSales = true;
        driver.OpenLobby();
        driver.Until(nameof(UIFlashSalePopup));
        driver.Wait(0.5f);
        gallery.Shot("UIFlashSalePopup");
        // Runs until the popup is gone, however many sales there are. With one sale, the first tap
        // ends it and no second picture is taken.
        for (var shown = 1; driver.Shows(nameof(UIFlashSalePopup)); shown++)
        {
            driver.Tap("UIFlashSalePopup/Next");
            driver.UntilIdle();
            driver.Wait(0.5f);
            if (shown == 1 && driver.Shows(nameof(UIFlashSalePopup)))
                gallery.Shot("UIFlashSalePopup.Second");
        }

        driver.UntilGone(nameof(UIFlashSalePopup));
        driver.CloseDailyPopups();
        driver.Wait(0.4f);
        gallery.Shot("UILobby.FlashSales");
    }
}
