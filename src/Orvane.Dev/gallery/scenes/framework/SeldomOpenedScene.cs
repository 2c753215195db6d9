using Orvane.Game;

namespace Orvane.Dev;

/// <summary>
/// Screens that no road of the season opens by itself: the exit dialog, the picture notices, the story's progress bar, the back button a
/// stage board can show, and the two screens with nothing to draw, caught while they are up.
/// </summary>
sealed class SeldomOpenedScene : IGalleryScene
{
    const string Notices = "Prefabs/UI/Common/UIBaseNotice", Quit = "Prefabs/UI/Common/UIQuitPopup";

    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        var screens = GameManager.Instance;
        Template.Decode("Ground", """<panel depth="-1" inset="0"><backdrop texture="Textures/BG/BG_Lobby_01" veil="0.1" /></panel>"""u8.ToArray()).Instantiate();

        // The season has no other games to point at, so the dialog holds only its question and its exit button.
        screens.Push<UIQuitPopup>(popup => popup.UpdateUI([], null), Quit);
        gallery.Shot(nameof(UIQuitPopup));
        driver.Back();
        driver.UntilGone(nameof(UIQuitPopup));

        // A notice whose picture was downloaded before, so that it comes from the device's copy.
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        var notice = new NoticeData { IMAGE_PATH = "notices/Banner_Event.png", STDT = now - 3600, EDDT = now + 3600 };
        KeepPicture(notice, $"Textures/Banner/Banner_Event_{Constants.GetCurrentAcrLanguage()}");
        // The banner's art draws its own rounded border out to its edges.
        gallery.Allow("UIBaseNoticeSlot shows its picture cut at its");
        screens.Push<UIBaseNotice>(popup => popup.UpdateUI([notice], now), Notices);
        gallery.Shot(nameof(UIBaseNotice));
        driver.Back();
        driver.UntilGone(nameof(UIBaseNotice));

        screens.Push<UIDebug>(bar => bar.UpdateUI(new VNStoryData { INDEX = 12 }, 30, null), Constants.kPREFAB_UI_STORY_DEBUG);
        gallery.Shot(nameof(UIDebug));
        screens.Pop<UIDebug>();

        var tapped = false;
        screens.Push<UIEscapeButton>(button => button.UpdateUI(() => tapped = true), Constants.kPREFAB_UI_COMMON_ESCAPE_BUTTON);
        gallery.Shot(nameof(UIEscapeButton));
        driver.Tap(nameof(UIEscapeButton));
        if (!tapped)
            throw driver.Failure("the back button ran nothing");
        screens.Pop<UIEscapeButton>();

        screens.Push<UINotice>(Constants.kPREFAB_UI_NOTICE);
        gallery.Shot(nameof(UINotice));
        screens.Pop<UINotice>();

        screens.Push<UITouchIgnore>(ignore => ignore.UpdateUI(2), Constants.kPREFAB_UI_COMMON_TOUCH_IGNORE);
        gallery.Shot(nameof(UITouchIgnore), settle: 0.2f);
        driver.UntilGone(nameof(UITouchIgnore));
    }

    /// <summary>Writes the notice's picture where the notice list keeps the ones it has downloaded.</summary>
    static void KeepPicture(NoticeData notice, string texture)
    {
        var picture = ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.Banner, texture, Texture.Extension)
            ?? throw new DriverException($"no picture {texture}");
        var info = UIBaseNotice.GetNoticeLocalPath(notice.IMAGE_PATH)!;
        Directory.CreateDirectory(Path.GetDirectoryName(info)!);
        File.WriteAllBytes(info + "_IMAGE", picture.EncodePng());
        File.WriteAllText(info, RecordJson.Write(new NoticeFileData { WIDTH = picture.PixelWidth, HEIGHT = picture.PixelHeight, IMAGE_PATH = info + "_IMAGE" }));
    }
}
