using Orvane.Game;

namespace Orvane.Dev;

sealed class VisitClubScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.PastTutorial().Level(5));

    public void Play(Driver driver, Gallery gallery)
    {
        // The map is wider than the screen: the places beyond its edges run off it until the map is dragged.
        gallery.Allow("UIVisit/Map/Places/");
        UIVisit.Open();
        driver.UntilIdle();
        driver.Tap("Club0");
        driver.Until(nameof(UIVisitAstralClubPopup));
        driver.Wait(0.5f);
        gallery.Shot("UIVisitAstralClubPopup");
    }
}
