using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The start screens, with a fresh profile: logo, sign-in, name and birthday, prologue.</summary>
sealed class EntryScene : IGalleryScene
{
    public DriverOptions Options => new() { PacksCached = false };

    public void Play(Driver driver, Gallery gallery)
    {
        driver.Wait(1.5f);
        gallery.Shot(nameof(UILogo));
        // The first start copies the packs that came with the game before the title.
        driver.Until(() => GameManager.Instance.IsActive<UIValidClient>());
        gallery.Shot(nameof(UIValidClient), settle: 0);
        driver.Until("UILoginPopup");
        gallery.Shot(nameof(UILoginPopup));
        driver.Tap("Guest");
        driver.Tap("UIPopup/Confirm");
        driver.Until("UIInputNamePopup");
        gallery.Shot(nameof(UIInputNamePopup));
        driver.Tap("Month");
        gallery.Shot(nameof(UIPrivacyDropboxPopup));
        driver.Tap("UIPrivacyDropboxSlot#3");
        driver.Tap("Confirm");
        driver.Tap("UIPopup/Confirm");
        driver.Until("UIVideoPlayer");
        driver.Wait(4);
        driver.Tap("Touch");
        gallery.Shot(nameof(UIVideoPlayer));
        driver.Tap("Skip");
        gallery.Shot(nameof(UIVideoPlayer), "skip");
    }
}
