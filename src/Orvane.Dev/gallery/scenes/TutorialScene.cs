using Orvane.Game;

namespace Orvane.Dev;

sealed class TutorialScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        // The lifted button lies under the overlay's own target button, which takes its touches and passes them on.
        gallery.Allow("cannot be reached under Start/UIRoot/UITutorial/Target");
        driver.OpenLobby();
        var steps = TableManager.Instance.GetTutorialData().FindAll(row => row.INDEX is 390102 or 390103);
        GameManager.Instance.Push<UITutorial>(screen => screen.UpdateUI(steps), Constants.kPREFAB_UI_TUTORIAL);
        driver.Wait(2);
        gallery.Shot(nameof(UITutorial), "line");
        driver.Tap("UITutorial/Fixed");
        driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the lifted button");
        driver.Wait(2);
        gallery.Shot(nameof(UITutorial), "target");
    }
}
