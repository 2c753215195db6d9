using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The prologue on its way: the title card, a voice from afar, a scene with a puppet, the Gloam beside it, a choice, and the bar's menu, log and volume popup.</summary>
sealed class StoryScene : IGalleryScene
{
    const int Prologue = 1099;

    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        Driver.Story.StartStory(Prologue, kSTORY_TYPE.MainStory);
        driver.Until("UIStoryTitle");
        gallery.Shot(nameof(UIStoryTitle), settle: 0.6f);
        driver.Until(() => Driver.Story.GetCurrentIndex() >= 1, what: "the first line");
        gallery.Shot(nameof(UIStoryScript), "afar", settle: 3);

        TapTo(driver, 7);
        gallery.Shot(nameof(UIStoryScript), "warden");
        TapTo(driver, 13);
        gallery.Shot(nameof(UIStoryScript), "gloam");
        TapTo(driver, 15);
        gallery.Shot(nameof(UIStoryScript), "keeper");
        TapTo(driver, 20);
        driver.Until("UISelectSlot");
        gallery.Shot(nameof(UISelect));
        driver.Choose(2);
        TapTo(driver, 30);
        gallery.Shot(nameof(UIStoryScript), "illust");

        driver.Tap("Menu");
        gallery.Shot(nameof(UIStoryOption), "menu");
        driver.Tap("Log");
        gallery.Shot(nameof(UIStoryLog));
        driver.Back();
        driver.Tap("Menu");
        driver.Tap("Volume");
        gallery.Shot(nameof(UIStoryVolumePopup));
    }

    /// <summary>Taps until the step is shown and its line has typed out.</summary>
    static void TapTo(Driver driver, int index)
    {
        driver.TapTo(index);
        driver.Wait(3);
    }
}
