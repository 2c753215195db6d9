using Orvane.Game;

namespace Orvane.Dev;

/// <summary>A room whose chat was read to its end shows it again as history, springing to its last line.</summary>
sealed class MessengerHistoryScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Talks(6201)
        .With($$"""{ "TALK": { "6201": { "FIRST_CLEAR_DT": {{player.Now}}, "LAST_READ_DT": {{player.Now}} } } }"""));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Wait(2);
        gallery.Shot(nameof(UITalk), "history");
    }
}
