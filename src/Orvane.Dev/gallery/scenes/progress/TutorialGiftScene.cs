/*
 * Opens the SOS screen from the lobby, taps it to idle, and pushes a one-step tutorial overlay
 * aimed at the gift in the item slot. The shot waits until the overlay's target is that same gift.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>A tutorial step that lifts a gift of the call for help, to be carried onto the character.</summary>
sealed class TutorialGiftScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.PastTutorial().Level(10).Item(230001, 2).With("{\"LOBBY_CHARACTER\":3}"));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenLobby();
        driver.Tap("SosCall/Sos");
        driver.Until(nameof(UISos));
        // Stops after six taps even if Idle is not reached, so the loop cannot run on.
        for (var tap = 0; tap < 6 && driver.Find<UISos>().SOSState != UISos.kSTATE.Idle; tap++)
        {
            driver.TapAt(new(-500, 0));
            driver.Wait(0.3f);
        }

        var gift = driver.Find("UISos/UISosItemSlot/Gift");
        var row = TableManager.Instance.GetTutorialData().Find(step => step.INDEX == 390310)!;
        // A new step leaves the table's row untouched and takes its target from the gift's present
        // position. A gift at Y 100 puts the wand at Y 30.
        var step = new TutorialData
        {
            TYPE = row.TYPE,
            INDEX = row.INDEX,
            CHARACTER = row.CHARACTER,
            TARGET = new TutorialTargetData { IS_EVENT = true, X = gift.WorldPosition.X, Y = gift.WorldPosition.Y },
            WAND = new TutorialWandData { DIRECTION = TutorialWandData.kTYPE.Up, X = gift.WorldPosition.X, Y = gift.WorldPosition.Y - 70, ANIM = TutorialWandData.kANIM_TYPE.Hold },
        };
        GameManager.Instance.Push<UITutorial>(overlay => overlay.UpdateUI([step]), Constants.kPREFAB_UI_TUTORIAL);
        driver.Until(() => driver.Find<UITutorial>().Target == gift, what: "the lifted gift");
        driver.Wait(2);
        gallery.Shot(nameof(UITutorial), "SosGift");
    }
}
