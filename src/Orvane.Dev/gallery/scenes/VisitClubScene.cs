/*
 * Opens the visit screen, taps a club and pictures its popup 1.1 seconds after it shows, 0.5
 * waited and 0.6 to settle.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class VisitClubScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.PastTutorial().Level(5));

    public void Play(Driver driver, Gallery gallery)
    {
        UIVisit.Open();
        driver.UntilIdle();
        driver.Tap("Club0");
        driver.Until(nameof(UIVisitAstralClubPopup));
        driver.Wait(0.5f);
        gallery.Shot("UIVisitAstralClubPopup");
    }
}
