using Orvane.Game;

namespace Orvane.Dev;

sealed class TutorialScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Cleared(1099, 0));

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

        // Where the second flow finds the team empty and sends the player off to draw.
        driver.Tap("UITutorial/Target");
        driver.Until(nameof(UIStage));
        driver.Tap("UIStage/Step1-1/Node");
        driver.Until(nameof(UIStageStartPopup));
        driver.UntilIdle();
        GameManager.Instance.Pop<UITutorial>();
        var tail = TableManager.Instance.GetTutorialData().FindAll(row => row.INDEX is 390105 or 390106);
        GameManager.Instance.Push<UITutorial>(screen => screen.UpdateUI(tail), Constants.kPREFAB_UI_TUTORIAL);
        driver.Wait(2);
        gallery.Shot(nameof(UITutorial), "EmptyTeam");
        driver.Tap("UITutorial/Fixed");
        driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the lifted close button");
        driver.Wait(2);
        gallery.Shot(nameof(UITutorial), "CloseStart");

        // A step that hands out gifts shows them above the overlay, and their popup's button moves the flow on.
        GameManager.Instance.Pop<UITutorial>();
        var gifts = TableManager.Instance.GetTutorialData().FindAll(row => row.INDEX is 390101 or 390102);
        gifts[0].REWARD = [new Item { ITEM_CODE = (int)kITEM.Crystal, QTY = 100 }, new Item { ITEM_CODE = (int)kITEM.Gold, QTY = 5000 }];
        GameManager.Instance.Push<UITutorial>(screen => screen.UpdateUI(gifts), Constants.kPREFAB_UI_TUTORIAL);
        driver.Wait(2);
        gallery.Shot(nameof(UITutorial), "Gifts");
        driver.Tap("UITutorialRewardPopup/Confirm");
        driver.UntilGone("UITutorialRewardPopup");
        gifts[0].REWARD = [];
    }
}
