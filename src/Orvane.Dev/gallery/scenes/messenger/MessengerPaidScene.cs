using Orvane.Game;

namespace Orvane.Dev;

/// <summary>A paid chat: the question before it, and the offer of the next one after it.</summary>
sealed class MessengerPaidScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Talks(6201, 6202).Item(kITEM.StoryKey, 3).Favor(kCHARACTER_CODE.Arcturus, 5)
        .With($$"""{ "TALK": { "6201": { "FIRST_CLEAR_DT": {{player.Now}}, "LAST_READ_DT": {{player.Now}} } } }"""));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Until("UIBuyStoryPopup/Confirm");
        gallery.Shot(nameof(UIBuyStoryPopup), "Talk");
        driver.Tap("UIBuyStoryPopup/Confirm");
        driver.Tap("UITalkOption/Speed");
        driver.Tap("UITalkOption/Speed");
        driver.Until("UISelectSlot", 60);
        // Long enough for the hint on how to choose to show.
        gallery.Shot(nameof(UITalkSelect), "replies", settle: 3.5f);
        driver.Hold("UISelectSlot", 1.3f);
        driver.Until(nameof(UITalkContinueSelect), 60);
        gallery.Shot(nameof(UITalkContinueSelect));
    }
}
