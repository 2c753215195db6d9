/*
 * Opens the cheat panel for a developer player and photographs it and the popups behind its
 * buttons. Each tap is followed by a half-second wait before the picture.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class CheatScene : IGalleryScene
{
    /// <summary>
    /// The developer flag is added to the usual signed-in options.
    /// </summary>
    public DriverOptions Options => DriverOptions.SignedIn() with { IsDeveloper = true };

    public void Play(Driver driver, Gallery gallery)
    {
        Template.Decode("Ground", """<panel depth="-1" inset="0"><backdrop texture="Textures/BG/BG_Lobby_01" veil="0.1" /></panel>"""u8.ToArray()).Instantiate();
        UICheat.Open();
        driver.Wait(0.5f);
        gallery.Shot("UICheat");

        driver.Tap("UICheat/Call");
        driver.Wait(0.5f);
        gallery.Shot("UICheatStoryPopup");
        // Tapped with the story popup still open, so the same popup is pictured again under its
        // own label.
        driver.Tap("UICheat/Talk");
        driver.Wait(0.5f);
        gallery.Shot("UICheatStoryPopup", "Talk");
        driver.Tap("UICheatStoryPopup/Close");

        driver.Tap("UICheat/Cards");
        driver.Wait(0.5f);
        gallery.Shot("UICheatItemPopup");
        driver.Tap("UICheatItemPopup/Close");

        driver.Tap("UICheat/Battle");
        driver.Wait(0.5f);
        gallery.Shot("UICheatBattlePopup");
    }
}
