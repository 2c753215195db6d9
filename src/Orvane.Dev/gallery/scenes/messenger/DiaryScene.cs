/*
 * Opens the diary, goes into one card's stories, and then shows the story purchase popup once for
 * a diary story and once for a call. The popup is opened from code, with callbacks that do
 * nothing.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class DiaryScene : IGalleryScene
{
    /// <summary>
    /// Cards 200001 and 200003 each have one diary story entry; card 200031 has none.
    /// </summary>
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Card(200001, level: 10).Card(200003).Card(200031)
        .Favor(kCHARACTER_CODE.Arcturus, 3).Favor(kCHARACTER_CODE.Vega, 1).Item(kITEM.StoryKey, 1)
        .With("""{ "DIARY_STORY": { "7101": { "INDEX": 7101, "CARD_INDEX": 200001 }, "7301": { "INDEX": 7301, "CARD_INDEX": 200003 } } }"""));

    public void Play(Driver driver, Gallery gallery)
    {
        UIDiary.Open();
        driver.Until(nameof(UIDiary));
        gallery.Shot(nameof(UIDiary), "cards");
        driver.Tap($"UIDiaryCardSlot/{TextManager.Instance.GetBundleText(200001)}");
        driver.Until("UIDiaryStoryInfo");
        gallery.Shot(nameof(UIDiaryStoryInfo));
        driver.Tap("Awakened");
        gallery.Shot(nameof(UIDiaryStoryInfo), "awakened");

        UIBuyStoryPopup.Open(7101, kSTORY_TYPE.Diary, () => { });
        driver.Until(nameof(UIBuyStoryPopup));
        gallery.Shot(nameof(UIBuyStoryPopup));
        // Popped first, or the next wait would be met by this popup instead of the new one.
        GameManager.Instance.Pop<UIBuyStoryPopup>();

        UIBuyStoryPopup.Open(5402, kSTORY_TYPE.Call, () => { });
        driver.Until(nameof(UIBuyStoryPopup));
        gallery.Shot(nameof(UIBuyStoryPopup), "Call");
    }
}
