/*
 * Pictures the list of rooms for a player with six talks, then opens one and gives its chat 9
 * seconds to run before the second picture.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class MessengerScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Talks(6201, 6301, 6401, 6601, 6801, 6851).Item(kITEM.StoryKey, 3));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenMessenger();
        gallery.Shot(nameof(UITalk), "rooms");

        driver.Tap("UITalkSlot#1");
        driver.Wait(9);
        gallery.Shot(nameof(UITalk), "chat");
    }
}
