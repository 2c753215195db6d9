/*
 * Follows a call for help from the lobby into the SOS screen, through its idle state, a carried
 * gift, the inventory tabs, the shop and a reward box. It then clears those screens and stages the
 * battle's version over an arena. The gift and inventory parts need the Idle state, while the
 * battle part needs the first UISos gone.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class SosScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.PastTutorial().Level(10)
        .Item(230001, 3).Item(230002, 12).Item(230003, 1).Item(230010, 1).Item(346, 2).Item(230004, 5).Item((int)kITEM.Crystal, 500)
        .With("{\"LOBBY_CHARACTER\":3}"));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenLobby();
        driver.Until("SosCall/Sos");
        gallery.Shot("UILobby.Sos");

        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        driver.Until("UISos");
        driver.Wait(2.5f);
        gallery.Allow("under Start/UIRoot/UISos/Inventory/Cover");
        gallery.Shot("UISos");

        // The tap moves the screen on towards Idle, and the wait that follows holds back the drag
        // until that state is reached.
        driver.TapAt(new(-500, 0));
        driver.Wait(0.2f);
        driver.Until(() => driver.Find<UISos>().SOSState == UISos.kSTATE.Idle);
        driver.Wait(0.5f);
        gallery.Shot("UISos.Idle");

        // A gift carried towards the wizard in the grabbing hand, then put back.
        var gift = driver.PointOf("UISos/UISosItemSlot/Gift");
        driver.PressAt(gift);
        driver.Wait(0.2f);
        driver.MoveTo(gift + new System.Numerics.Vector2(-40, -20));
        // Two moves, 40 and then 160 to the left, carry the gift along in steps while the press is
        // held.
        driver.MoveTo(gift + new System.Numerics.Vector2(-160, -90));
        gallery.Shot("UIGrabHand", settle: 0.1f);
        // Going back to the starting point before the release puts the gift down where it was
        // picked up, so it is not given.
        driver.MoveTo(gift);
        driver.Release();
        driver.UntilIdle();

        driver.Tap("UISosInven/Magic");
        driver.Wait(0.2f);
        gallery.Shot("UISosInven.Magic");
        driver.Tap("UISosInven/Food");

        driver.Tap("UISosInven/Shop");
        driver.Until("UISosShopPopup");
        driver.Wait(0.4f);
        gallery.Shot("UISosShopPopup");
        driver.Tap("UISosShopPopup/Close");
        driver.UntilGone("UISosShopPopup");

        // The box is pushed directly with 1,500 gold, without having to earn one from the visit.
        GameManager.Instance.Push<UISosItemPopup>(box => box.UpdateUI(new Item { ITEM_CODE = (int)kITEM.Gold, QTY = 1500 }), Constants.kPREFAB_UI_SOS_ITEM_POPUP);
        driver.Wait(0.4f);
        gallery.Shot("UISosItemPopup");
        driver.Tap("UISosItemPopup/Box");
        // The reward appears only after the box is tapped, and the longer wait lets the opening
        // play out before the shot.
        driver.Until("UISosRewardSlot/Reward");
        driver.Wait(1.7f);
        gallery.Shot("UISosItemPopup.Opened");
        GameManager.Instance.Pop<UISosItemPopup>();
        // Removed after the popup above it. If it stayed, the later wait for UISos would be met by
        // this old screen instead of the battle's.
        GameManager.Instance.Pop<UISos>();
        driver.Wait(3);

        // The arena is pushed before the notice, which is photographed on top of it.
        GameManager.Instance.Push<UIBattleBackGround>(ground => ground.UpdateUI(kATTRIBUTE.Fire), Constants.kPERFAB_UI_BATTLE_BACKGROUND);
        GameManager.Instance.Push<UIBattleSosStartNotice>(notice => notice.UpdateUI(2, kSOS_ACCESS.Battle), Constants.kPERFAB_UI_BATTLE_SOS_START_BUTTON);
        gallery.Shot("UIBattleSosStartNotice.OverArena");

        // A battle's SOS shows the arena in place of the lobby's scenery.
        SOSManager.Instance.PlaySOS(2, kSOS_ACCESS.Battle, false);
        driver.UntilIdle();
        driver.Until("UISos");
        driver.Wait(2.5f);
        gallery.Shot("UISos.Battle");
    }
}
