/*
 * Shows the common popups, toasts, progress sign and transitions by calling their managers
 * directly, over a plain backdrop and without opening a game screen. Each one is closed, hidden or
 * waited out before the next, so that no picture holds a leftover.
 */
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

        UIToast.Say(50348);
        UIToast.Say(700001);
        gallery.Shot("UIToast");
        driver.UntilGone("UIToast");

        screens.Show<UINetworkProgress>();
        gallery.Shot("UINetworkProgress");
        screens.Hide<UINetworkProgress>();

        // Goes by the enum, so a new kind of transition gets its picture without a change here.
        // The kind's name becomes part of the file name.
        foreach (var kind in Enum.GetValues<UITransition.kTYPE>())
        {
            screens.Push<UITransition>(transition => transition.UpdateUI((int)kind, null), Constants.kPREFAB_UI_COMMON_TRANSITION);
            gallery.Shot($"UITransition.{kind}");
            driver.UntilGone("UITransition");
        }
    }
}
