using Orvane.Game;

namespace Orvane.Dev;

/// <summary>A start whose sign-in and its copy were both found damaged: the title tells the player before anyone is signed in.</summary>
sealed class LostSignInScene : IGalleryScene
{
    public DriverOptions Options => new() { PacksCached = false };

    public void Play(Driver driver, Gallery gallery)
    {
        driver.Allow("is damaged and was set aside");
        driver.Allow("are damaged; nobody is signed in");
        driver.Until("UILoginPopup");
        driver.Tap("Guest");
        driver.Tap("UIPopup/Confirm");
        driver.Until("UIInputNamePopup");
        foreach (var file in Directory.GetFiles(Path.Combine(driver.Host.ProfileFolder, "identity"), "*.json*"))
            File.WriteAllText(file, "");
        driver.Restart();
        driver.Until("UIPopup");
        gallery.Shot(nameof(UIPopUp), "lost-sign-in");
        driver.Tap("UIPopup/Confirm");
        gallery.Shot(nameof(UILoginPopup), "after-lost-sign-in");
    }
}
