/*
 * Plays through one chat room from its first lines to a sent reply, picturing the popups on the
 * way, and then opens a second room. Rooms are found by their displayed text, looked up in the
 * current language.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class MessengerScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Talks(6201, 6301, 6401, 6603, 6801, 6851)
        .Item(kITEM.StoryKey, 3).Favor(kCHARACTER_CODE.Pollux, 2));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenMessenger();
        gallery.Shot(nameof(UITalk), "rooms");

        driver.Tap($"UITalkSlot/{TextManager.Instance.GetBundleText(6906)}");
        driver.Until(nameof(UILikePopup));
        gallery.Shot(nameof(UILikePopup));
        driver.Until("UISelectSlot", 60);
        gallery.Shot(nameof(UITalk), "photo");
        driver.Tap("Snapshot");
        driver.Until(nameof(UITalkPhotoPopup));
        gallery.Shot(nameof(UITalkPhotoPopup));
        driver.Tap("UITalkPhotoPopup/Close");
        // Pictured before the hold below, because choosing a reply takes the choices away.
        gallery.Shot(nameof(UITalkSelect), "emoticons");
        driver.Hold("UISelectSlot", 1.3f);
        driver.UntilGone("UISelectSlot");

        driver.Tap("Episodes");
        driver.Until(nameof(UITalkBoxPopup));
        gallery.Shot(nameof(UITalkBoxPopup));
        driver.Back();

        driver.Tap("Members");
        gallery.Shot(nameof(UITalkIconPopup));
        driver.Tap("CloseMembers");

        driver.Tap($"UITalkSlot/{TextManager.Instance.GetBundleText(6908)}*");
        // Gives the chat time to fill with lines before the picture.
        driver.Wait(12);
        gallery.Shot(nameof(UITalk), "group");
    }
}
