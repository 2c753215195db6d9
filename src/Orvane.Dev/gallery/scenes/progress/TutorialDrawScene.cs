using Orvane.Game;

namespace Orvane.Dev;

/// <summary>Each step of the tutorial's draw, walked by taps from the lobby a new player comes back to with an empty team.</summary>
sealed class TutorialDrawScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Item(kITEM.MagicTicket, 10).With("""
        { "TUTORIAL": { "IS_CLEAR_TUTORIAL": false, "CURRENT_TYPE": 2, "TUTORIAL_CLEAR_GROUPS": { "FLOW3": null, "FLOW4": null, "FLOW5": null } } }
        """));

    public void Play(Driver driver, Gallery gallery)
    {
        // The lifted button lies under the overlay's own target button, which takes its touches and passes them on.
        gallery.Allow("cannot be reached under Start/UIRoot/UITutorial/Target");
        gallery.Allow("Shadow");
        driver.OpenLobby();
        Shot(driver, gallery, 390201, "DrawLobby");
        driver.Tap("UITutorial/Target");
        driver.Until(nameof(UIScout));
        Shot(driver, gallery, 390202, "DrawTen");
        driver.Tap("UITutorial/Target");
        driver.JoinStars();
        driver.TapThroughCutIns();
        driver.Until("UIScoutResultPopup/Results");
        driver.UntilIdle();
        driver.Tap("UIScoutResultPopup/Close");
        Shot(driver, gallery, 390203, "DrawBack");
        driver.Tap("UITutorial/Target");
        driver.UntilGone(nameof(UIScout));
        Shot(driver, gallery, 390204, "DrawDone");
    }

    static void Shot(Driver driver, Gallery gallery, int step, string state)
    {
        driver.Until(() => driver.World.Root.GetInChildren<UITutorial>()?.Step?.INDEX == step, what: $"tutorial step {step}");
        var hasTarget = TableManager.Instance.GetTutorialData().Find(row => row.INDEX == step) is { TARGET: not { X: 0, Y: 0 } };
        if (hasTarget)
            driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the lifted button");
        driver.UntilIdle();
        driver.Wait(2);
        gallery.Shot(nameof(UITutorial), state);
    }
}
