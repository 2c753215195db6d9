/*
 * Checks the closet's rules through direct calls: tab indexes, the cutting of voice names, favor
 * shares, profile text codes and obtain paths. Two tests need a Driver as well: the text check
 * loads the bundle texts once for each language, and the sorting check goes through the lobby into
 * the closet before it reads the slots.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class ClosetRuleTests
{
    [Theory]
    [InlineData(1, 8), InlineData(2, 10), InlineData(3, 9), InlineData(4, 0), InlineData(8, 0), InlineData(9, 2), InlineData(10, 1), InlineData(0, 0), InlineData(11, 0)]
    public void ATabGivesItsItemKindAndAnItemKindItsRedDot(int value, int index) => Assert.Equal(index, UICloset.GetIndex(value));

    /// <summary>
    /// The limit is 28 characters for English and 18 otherwise, and reaching it already counts as
    /// too long. A name of exactly 28 keeps all its characters and still gains the dots, while one
    /// of 27 stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Beside Me", true, "Beside Me")]
    [InlineData("A name of exactly twenty-eig", true, "A name of exactly twenty-eig...")]
    [InlineData("A name of twenty-seven char", true, "A name of twenty-seven char")]
    [InlineData("열여덟 글자를 꽉 채운 목소리 이름입니다", false, "열여덟 글자를 꽉 채운 목소리 이...")]
    [InlineData("짧은 이름", false, "짧은 이름")]
    public void AVoiceNameAtTheLimitOrLongerTrailsOff(string name, bool isEnglish, string shown) =>
        Assert.Equal(shown, UIClosetVoiceItemSlot.SplitText(name, isEnglish));

    [Fact]
    public void FavorReadsAsTheTopAtTheLastLevelAndAsAShareBelowIt()
    {
        // The share is the plain quotient: 3 of 1 gives 3, with no cap at 1, and the given text
        // replaces both numbers.
        Assert.Equal(("MAX", "MAX", 3f), UIClosetFavorSlot.FavorOf(3, 1, "MAX"));
        Assert.Equal(("25", "100", 0.25f), UIClosetFavorSlot.FavorOf(25, 100, "MAX"));
    }

    [Fact]
    public void EachCharacterHasSevenProfileTextsAndThemAll()
    {
        // Seven codes for each character, from character 2 on: 4017 + (7 - 2) * 7 = 4052. The last
        // code is then 4058, where the loop below ends.
        Assert.Equal((4017, 4052), (UIClosetPopup.FirstTextOf(2), UIClosetPopup.FirstTextOf(7)));
        using var driver = new Driver(DriverOptions.Empty);
        foreach (var language in new[] { "English", "Korean" })
        {
            LocalizationSettings.Instance.SetLanguage(language);
            TextManager.Instance.LoadBundleTextFile(kBUNDLE.Scripts, TextManager.kBUNDLE_TABLE, ".json", isClear: true);
            for (var code = 4017; code <= 4058; code++)
                Assert.NotEqual("", TextManager.Instance.GetBundleText(code));
        }
    }

    [Fact]
    public void ObtainPathsNameTheirPlaceAndIcon()
    {
        static (int, string) Of(int move) => (new ClosetObtainPathData { MOVE_TYPE = move }.GetMoveNameID(), new ClosetObtainPathData { MOVE_TYPE = move }.GetSpriteName());
        Assert.Equal((0, "App_circle_play"), Of(1));
        Assert.Equal((50607, "App_circle_wizards"), Of(3));
        Assert.Equal((306038, "App_Todo"), Of(7));
        Assert.Equal((0, ""), Of(9));
        Assert.Equal((50803, "App_circle_scout"), Of(13));
        Assert.Equal((50611, "App_circle_shop"), Of(15));
        Assert.Equal((0, ""), Of(16));
    }

    [Fact]
    public void OwnedItemsComeFirstAndTiesKeepTheirOrder()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Item(125218, 1)));
        driver.OpenLobby();
        UICloset.Open();
        driver.UntilIdle();
        var closet = driver.Find<UICloset>();
        Assert.Equal([125118, 125218], closet.Slots.Select(slot => slot.Index));
        // Locking the first slot by hand makes it count as not owned, so the sort must move 125218
        // ahead of it.
        closet.Slots[0].ObjectOfLock.Active = true;
        Assert.Equal([125218, 125118], UICloset.SortSlots(closet.Slots, (int)UICloset.kTYPE.UIClosetCostumeItemSlot).Select(slot => slot.Index));
    }
}
