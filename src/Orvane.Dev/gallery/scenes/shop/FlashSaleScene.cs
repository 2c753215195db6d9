/*
 * Photographs the flash sale popups one after another as the lobby raises them, then the lobby
 * itself once the daily popups are closed.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class FlashSaleScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 1280).Item(kITEM.Gold, 24500).Level(20));

    public void Play(Driver driver, Gallery gallery)
    {
        // The notice banner belongs to the notices.
        gallery.Allow("UINoticeCenter");
        // Set before the lobby opens, because the sales are awaited right after it.
        driver.KeepsFlashSales = true;
        driver.OpenLobby();
        driver.Until(nameof(UIFlashSalePopup));
        for (var shown = 0; driver.Shows(nameof(UIFlashSalePopup)); shown++)
        {
            driver.Wait(0.5f);
            var sale = driver.Find<UIFlashSalePopup>().Data!;
            // The first sale takes the plain name even if it is a package; a later ordinary sale
            // with INDEX 7 becomes UIFlashSalePopup.7.
            gallery.Shot(shown == 0 ? "UIFlashSalePopup" : sale.IS_SHOW_PACKAGE ? "UIFlashSalePopup.Package" : $"UIFlashSalePopup.{sale.INDEX}");
            driver.Tap("UIFlashSalePopup/Next");
            // Next needs time to act before the loop asks whether a popup still shows.
            driver.UntilIdle();
        }

        driver.CloseDailyPopups();
        driver.Wait(0.4f);
        gallery.Shot("UILobby.FlashSales");
    }
}
