/*
 * Tours the closet from the lobby, photographing its main screen, a costume's tooltip, the voice
 * and background views, the character list, the favor and profile popups and the full screen.
 * Choosing another character midway carries over, so the shots after it show that character.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class ClosetScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.PastTutorial().Level(5)
        .Item(125218, 1).Item(125219, 1).Item(430048, 1).Item(430049, 1).Item(250022, 1));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenLobby();
        driver.Tap("Closet");
        driver.Until("UICloset");
        driver.UntilIdle();
        // The day's notice banners pass first.
        driver.Wait(8);
        gallery.Shot("UICloset");

        // The name tooltip belongs to a held press, so its shot falls between the press and the
        // release. The item pressed is one of those given at sign-in.
        driver.PressAt(driver.PointOf("Item125218"));
        driver.Wait(0.8f);
        gallery.Shot("UIClosetItemNameToolTip");
        driver.Release();
        driver.Wait(0.4f);

        driver.Tap("UICloset/Voice");
        driver.Wait(0.3f);
        gallery.Shot("UICloset.Voice");
        driver.Tap("UICloset/BackGround");
        driver.Wait(0.3f);
        gallery.Shot("UICloset.BackGround");

        driver.Tap("UICloset/CharacterList");
        driver.Wait(0.4f);
        gallery.Shot("UIClosetCharacterChange");
        driver.Tap("UIClosetCharacterChange/Char3");
        // The list stays open after the choice and has to be closed before the closet is
        // photographed.
        driver.Tap("UIClosetCharacterChange/Close");
        driver.Wait(0.3f);
        gallery.Shot("UICloset.Spica");

        driver.Tap("UICloset/Favor");
        driver.Wait(0.4f);
        gallery.Shot("UIClosetFavorPopup");
        driver.Tap("UIClosetFavorPopup/Close");

        driver.Tap("UICloset/Profile");
        driver.Wait(0.4f);
        gallery.Shot("UIClosetPopup");
        driver.Tap("UIClosetPopup/Close");

        // Comes last, as nothing afterwards leaves the full screen.
        driver.Tap("UICloset/FullScreen");
        driver.Wait(0.5f);
        gallery.Shot("UICloset.FullScreen");
    }
}
