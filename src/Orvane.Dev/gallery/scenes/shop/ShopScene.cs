/*
 * Walks the shop's tabs, then its help, purchase and membership popups, and ends with the mini
 * shop, free charge and locker popups after the shop is popped. Some are reached by taps and
 * others are opened straight through the managers. Purchases are cancelled, so the balances given
 * at sign-in are not spent here. Popups are closed before the next one opens, except the locker,
 * which ends the scene.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class ShopScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player
        .Item(kITEM.Crystal, 1280).Item(kITEM.Gold, 24500).Item(kITEM.StoryKey, 12).Item(kITEM.MagicTicket, 2450).Item(110, 3));

    public void Play(Driver driver, Gallery gallery)
    {
        // The slots of a category lie below the fold until the page is scrolled.
        gallery.Allow("cannot be reached under");
        // The notice banner belongs to the notices; the shop only queues them.
        gallery.Allow("UINoticeCenter");
        driver.OpenShop();
        driver.Wait(0.4f);
        gallery.Shot("UIShop");
        // Each name serves both as the tab's path and as the shot's suffix: Item taps Tabs/Item
        // and saves UIShop.Item.
        foreach (var tab in (string[])["VIPMemberShip", "MiniAstral", "Crystal", "Item"])
        {
            driver.Tap($"Tabs/{tab}");
            driver.UntilIdle();
            driver.Wait(0.3f);
            gallery.Shot($"UIShop.{tab}");
        }

        driver.Tap("UIHelpButton/Help");
        driver.Until(nameof(UIHelpPopup));
        gallery.Shot(nameof(UIHelpPopup));
        driver.Back();
        driver.UntilGone(nameof(UIHelpPopup));

        // The longest page, whose lines wrap and which scrolls.
        GameManager.Instance.Push<UIHelpPopup>(popup => popup.UpdateUI(UIHelpPopup.kTYPE.Call), Constants.kPREFAB_UI_COMMON_HELP);
        ShotAndClose(driver, gallery, nameof(UIHelpPopup), "Calls");

        // Relies on Item being the last tab of the loop above, as the slot's path lies on that
        // page. Reordering the tabs would need a tap on Tabs/Item here.
        driver.Tap("Item/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot");
        driver.Until(nameof(UIBuyItemPopup));
        driver.Wait(0.4f);
        gallery.Shot("UIBuyItemPopup");
        driver.Tap("UIBuyItemPopup/Cancel");

        // Crystals are bought through the store's sheet instead of the item popup, so this path
        // waits for StoreSheet.
        driver.Tap("Tabs/Crystal");
        driver.UntilIdle();
        driver.Tap("Crystal/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot");
        driver.Until("StoreSheet");
        driver.Wait(0.4f);
        gallery.Shot("StoreSheet");
        // Cancelling the sheet raises a message of its own, which has to be confirmed before the
        // next tab can be tapped.
        driver.Tap("StoreSheet/Cancel");
        driver.UntilIdle();
        driver.Until(nameof(UIPopUp));
        gallery.Shot("UIShop.PurchaseFailed");
        driver.Tap("UIPopup/Confirm");

        driver.Tap("Tabs/SpecialPackage");
        driver.UntilIdle();
        driver.Tap("Packages/Slots/UIShopPackageSlot/Slot/Picture");
        driver.Until(nameof(UIShopBuyPackagePopup));
        driver.Wait(0.4f);
        gallery.Shot("UIShopBuyPackagePopup");
        driver.Tap("UIShopBuyPackagePopup/Exit");

        // Opened directly for 3000 crystals, more than the 1,280 the player holds.
        ShopManager.Instance.OpenBuyCurrencyPopup(3000, ShopData.kTYPE.Crystal, null, null);
        driver.Until(nameof(UIBuyCurrencyPopup));
        driver.Wait(0.4f);
        gallery.Shot("UIBuyCurrencyPopup");
        driver.Tap("UIBuyCurrencyPopup/Cancel");

        GameManager.Instance.Push<UIIAPProgress>(Constants.kPREFAB_UI_COMMON_IAP_PROGRESS);
        driver.Wait(0.4f);
        gallery.Shot("UIIAPProgress");
        // Nothing is tapped on the progress screen; it is taken down by its type.
        GameManager.Instance.Pop<UIIAPProgress>();

        // Joining and leaving the membership ask first.
        GameManager.Instance.Push<UIShopAstralJoinPopup>(Constants.kPREFAB_UI_SHOP_JOIN_ASTRAL_POPUP);
        ShotAndClose(driver, gallery, nameof(UIShopAstralJoinPopup));
        // The leaving question has no back key: it closes by its own Cancel.
        GameManager.Instance.Push<UIShopAstralCanclePopup>(Constants.kPREFAB_UI_SHOP_CANCLE_ASTRAL_POPUP);
        driver.Until(nameof(UIShopAstralCanclePopup));
        gallery.Shot(nameof(UIShopAstralCanclePopup));
        driver.Tap("UIShopAstralCanclePopup/Cancel");
        driver.UntilGone(nameof(UIShopAstralCanclePopup));

        // The shop goes first, so the popups below are photographed without it behind them.
        GameManager.Instance.Pop<UIShop>();
        ShopManager.Instance.OpenMiniShopPopup(null);
        driver.Until(nameof(UIMiniShopPopup));
        driver.Wait(0.4f);
        gallery.Shot("UIMiniShopPopup");
        driver.Tap("UIMiniShopPopup/Close");

        UIFreeChargePopup.Open();
        driver.Until(nameof(UIFreeChargePopup));
        driver.Wait(0.4f);
        gallery.Shot("UIFreeChargePopup");
        driver.Tap("UIFreeChargePopup/Close");

        UILockerPopup.Open();
        driver.Wait(0.4f);
        gallery.Shot("UILockerPopup");
    }

    /// <summary>
    /// Suits popups that the back key closes; those that need their own button are handled in Play.
    /// A null state leaves the shot under the popup's name alone, while "Calls" keeps the longer
    /// help page apart from the first help shot.
    /// </summary>
    static void ShotAndClose(Driver driver, Gallery gallery, string popup, string? state = null)
    {
        // Back must not be sent before the popup is up, or it would go to whatever lies beneath.
        driver.Until(popup);
        gallery.Shot(popup, state);
        driver.Back();
        driver.UntilGone(popup);
    }
}
