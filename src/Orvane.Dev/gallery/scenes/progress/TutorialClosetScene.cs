/*
 * Signs in a player past the tutorial, with the closet's group set to null, and photographs the
 * closet's long-press step before the press and during it. The waits keep the input in order: the
 * step must be showing and its line typed before the tap on Fixed, and the costume must be lifted
 * before it is pressed.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The closet's tutorial step, whose costume is taught by a long press.</summary>
sealed class TutorialClosetScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.PastTutorial()
        .With("""{ "TUTORIAL": { "TUTORIAL_CLEAR_GROUPS": { "CLOSET": null } } }"""));

    public void Play(Driver driver, Gallery gallery)
    {
        gallery.Allow("cannot be reached under Start/UIRoot/UITutorial/Target");
        driver.OpenLobby();
        driver.Tap("Closet");
        driver.Until(nameof(UICloset));
        driver.Until(() => driver.World.Root.GetInChildren<UITutorial>()?.Step?.INDEX == 390601, what: "the closet's first step");
        driver.UntilIdle();
        driver.Until(() => !driver.Find<UITutorial>().GetIsScriptDirection(), what: "the line to be typed");
        driver.Tap("UITutorial/Fixed");
        driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the lifted costume");
        // The day's notice banners pass first.
        driver.Wait(8);
        gallery.Shot(nameof(UITutorial), "ClosetHold");
        // The press stays down through the second shot; releasing first would end the hold being
        // photographed.
        driver.PressAt(driver.PointOf("UITutorial/Target"));
        driver.Wait(0.8f);
        gallery.Shot(nameof(UITutorial), "ClosetHeld", settle: 0);
        driver.Release();
    }
}
