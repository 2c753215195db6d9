using Orvane.Game;

namespace Orvane.Dev;

sealed class FrameworkScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        var screens = GameManager.Instance;
        Template.Decode("Ground", """<panel depth="-1" inset="0"><backdrop texture="Textures/BG/BG_Lobby_01" veil="0.1" /></panel>"""u8.ToArray()).Instantiate();

        screens.Push<UIEventClosePopup>(Constants.kPREFAB_UI_COMMON_EVENT_CLOSE_POPUP);
        gallery.Shot("UIEventClosePopup");
        driver.Tap("UIEventClosePopup/Close");

        PopupManager.Instance.ShowLocalYesNoPopup(900006, false, null);
        gallery.Shot("UIPopUp");
        driver.Back();

        // A later toast draws over the one before, in its place.
        gallery.Allow("UIToast/Row/Toast/Plate covers Start/UIRoot/UIToast/Row/Toast/Text");
        gallery.Allow("overlaps Start/UIRoot/UIToast/Row/Toast/Text");
        UIToast.Say(50348);
        UIToast.Say(700001);
        gallery.Shot("UIToast");
        driver.UntilGone("UIToast");

        screens.Show<UINetworkProgress>();
        gallery.Shot("UINetworkProgress");
        screens.Hide<UINetworkProgress>();

        // The fade caught halfway to black, over the lobby's scenery.
        screens.Push<UIFade>(fade => fade.UpdateUI(false, 4), Constants.kPREFAB_UI_COMMON_FADE);
        driver.Wait(1.5f);
        gallery.Shot("UIFade", settle: 0);
        driver.UntilGone("UIFade");

        // The shade that goes under a story's text box.
        screens.Push<UIStoryShadow>(Constants.kPREFAB_UI_STORY_SHADOW);
        screens.Show<UIStoryShadow>();
        gallery.Shot("UIStoryShadow");
        screens.Pop<UIStoryShadow>();

        // What a tutorial step hands out.
        TutorialManager.Instance.ListOfCurrentItem = [new Item { ITEM_CODE = (int)kITEM.Crystal, QTY = 100 }, new Item { ITEM_CODE = (int)kITEM.Gold, QTY = 5000 }, new Item { ITEM_CODE = (int)kITEM.StoryKey, QTY = 3 }];
        screens.Push<UITutorialRewardPopup>(Constants.kPREFAB_UI_TUTORIAL_REWARD_POPUP);
        screens.Show<UITutorialRewardPopup>();
        gallery.Shot("UITutorialRewardPopup");
        driver.Tap("UITutorialRewardPopup/Confirm");
        driver.UntilGone("UITutorialRewardPopup");
        TutorialManager.Instance.ListOfCurrentItem = [];

        foreach (var kind in Enum.GetValues<UITransition.kTYPE>())
        {
            screens.Push<UITransition>(transition => transition.UpdateUI((int)kind, null), Constants.kPREFAB_UI_COMMON_TRANSITION);
            // The strokes are caught while they sweep in over the scenery, not once they cover it.
            gallery.Shot($"UITransition.{kind}", settle: kind == UITransition.kTYPE.Brush ? 0.4f : 0.6f);
            driver.UntilGone("UITransition");
        }
    }
}
