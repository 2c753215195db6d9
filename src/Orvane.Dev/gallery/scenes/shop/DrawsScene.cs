/*
 * Tours the draw screen's rooms and side popups, then confirms a ten draw and plays its reveal
 * through to the results. A gold cut-in is staged by hand at the end. Popups are closed on the way
 * so that the next tap reaches the screen below.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The draw screen and its rooms, the pay popup, the reveal show and its cut-in, the results, the rates and the rewards.</summary>
sealed class DrawsScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Level(12).Item(kITEM.Crystal, 3_000).Item(kITEM.Gold, 24_500)
        .Item(kITEM.MagicTicket, 0).Card(200001, level: 20).With("""{"SCOUT":{"305021":{"INDEX":305021,"SCOUT_COUNT":24,"SCOUT_EVENT_REWARD_COUNT":10,"SCOUT_BONUS_REWARD_COUNT":0,"SCOUT_CHANGE_COUNT":3}}}"""));

    public void Play(Driver driver, Gallery gallery)
    {
        // The cut-in's names are drawn twice, the second a shade offset below the first.
        gallery.Allow("Shadow");
        driver.OpenDraws();
        gallery.Shot("UIScout", "Event");
        driver.Tap("UIScout/Majorarcana");
        gallery.Shot("UIScout");
        driver.Tap("UIScout/Manaroom");
        gallery.Shot("UIScout", "Manaroom");
        driver.Tap("UIScout/Rates");
        driver.Until("UIScoutCardListPopup");
        gallery.Shot("UIScoutCardListPopup", "Manaroom");
        driver.Tap("UIScoutCardListPopup/Close");
        driver.UntilGone("UIScoutCardListPopup");

        // The room chosen decides which rates are shown, so going back to Majorarcana comes before
        // opening the popup again.
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/Rates");
        driver.Until("UIScoutCardListPopup");
        gallery.Shot("UIScoutCardListPopup");
        driver.Tap("UIScoutCardListPopup/NormalTab");
        gallery.Shot("UIScoutCardListPopup", "Normal");
        driver.Tap("UIScoutCardListPopup/Close");

        driver.Tap("UIScout/OpenReward");
        driver.Until("UIScoutStampPopup");
        gallery.Shot("UIScoutStampPopup");
        driver.Tap("UIScoutStampPopup/ChangeButton");
        driver.Until("UIResetPayPopup");
        gallery.Shot("UIResetPayPopup");
        // The pay popup lies over the stamp popup and is closed first.
        driver.Tap("UIResetPayPopup/Close");
        driver.Tap("UIScoutStampPopup/Close");

        driver.Tap("UIScout/Ten");
        driver.Until("UIScoutPayPopup");
        gallery.Shot("UIScoutPayPopup");
        driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until("UIScoutPlay/Star1");
        gallery.Shot("UIScoutPlay");
        // The stars are joined by one drag, held from this press until the release below.
        var start = driver.PointOf("UIScoutPlay/Star1");
        driver.PressAt(start);
        driver.Step(4);
        // Stops six tenths of the way, so the line is photographed unfinished: from (0, 0) towards
        // (100, 50) the pointer rests at (60, 30).
        driver.MoveTo(start + (driver.PointOf("UIScoutPlay/Star2") - start) * 0.6f);
        driver.Step(6);
        gallery.Shot("UIScoutPlay", "Line");
        // The pointer must reach the second star before the release for the drag to end on it.
        driver.MoveTo(driver.PointOf("UIScoutPlay/Star2"));
        driver.Step(3);
        driver.Release();
        // Timed from the release, with no settling added, to catch the show while it is still
        // moving.
        driver.Wait(2.6f);
        gallery.Shot("UIScoutPlay", "Director", settle: 0);
        driver.Until("UIScoutPickup", 20);
        driver.Wait(1.2f);
        gallery.Shot("UIScoutPickup");
        // The remaining cut-ins are tapped away first, since the results are awaited after them.
        driver.TapThroughCutIns();
        driver.Until("UIScoutResultPopup/Results");
        gallery.Shot("UIScoutResultPopup");

        // An item's cut-in, with the gold held before and after.
        GameManager.Instance.Push<UIScoutPickup>(pickup => pickup.Hide(), Constants.kPERFAB_UI_SCOUT_PICK_UP);
        // The push hid the cut-in at once, so it can be given its result before it is shown. Show
        // and the ShowResult notice come after Receive, which supplies what they present.
        var cutIn = GameManager.Instance.GetObject<UIScoutPickup>()!;
        cutIn.Receive(new ScoutResult { Index = (int)kITEM.Gold, Qty = 1 });
        cutIn.Show();
        cutIn.Notify(UIScoutPickup.kNOFITY.ShowResult);
        driver.Until("UIScoutPickup/Skip");
        driver.Wait(1.2f);
        gallery.Shot("UIScoutPickup", "Item");
        driver.Tap("UIScoutPickup/Skip");
        driver.UntilGone("UIScoutPickup");
    }
}
