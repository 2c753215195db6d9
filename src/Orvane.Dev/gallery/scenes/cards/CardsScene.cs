/*
 * Walks the card collection as a player would, by taps, then opens from code the popups that this
 * walk does not reach. The player's cards, levels and pieces are chosen so that the expected
 * popups come up. The steps depend on each other: every popup is closed before the next tap,
 * because that tap needs the screen underneath.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The collection, a card's details and the growth popups.</summary>
sealed class CardsScene : IGalleryScene
{
    const int Hearth = 200001, Fireflies = 200002, Tide = 200003, Rounds = 200010, Rain = 200011, Weeding = 200019, Toast = 200025, Leaned = 200031, Poem = 200035;

    public DriverOptions Options => DriverOptions.SignedIn(player =>
    {
        player.Level(12).Item(kITEM.Gold, 24_500).Item(kITEM.Crystal, 1_280);
        foreach (var (index, level) in new[] { (Hearth, 40), (Tide, 36), (Rounds, 32), (Rain, 28), (Weeding, 24), (Toast, 12), (Leaned, 20), (Poem, 8) })
            player.Card(index, level: level);
        // Fireflies comes as pieces without the card, which gives the not-owned and combine
        // pictures below their subject.
        player.Pieces(Fireflies + 10_000, 42).Pieces(Weeding + 10_000, 31);
        player.With(Grades);
    });

    /// <summary>
    /// Each MAX_LEVEL is above the level given in Options, for example 60 against 40 for Hearth and
    /// 20 against 12 for Toast. Raise a level there only with its limit here.
    /// </summary>
    const string Grades = """{"CARD":{"200001":{"STAR_GRADE":5,"MAX_LEVEL":60,"IS_NEW":true},"200003":{"STAR_GRADE":4,"MAX_LEVEL":50},"200010":{"STAR_GRADE":3,"MAX_LEVEL":40},"200011":{"STAR_GRADE":2,"MAX_LEVEL":40},"200019":{"STAR_GRADE":2,"MAX_LEVEL":30},"200025":{"STAR_GRADE":1,"MAX_LEVEL":20}}}""";

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenCards();
        gallery.Shot("UISorcerers");
        driver.Tap("UISorcerers/3");
        gallery.Shot("UISorcerers", "Pieces");
        driver.Tap("UISorcerers/2");
        gallery.Shot("UISorcerers", "Wish");
        // Back to the first tab, since the card grid tapped next is there.
        driver.Tap("UISorcerers/1");

        driver.Tap("CardGrid/UICardSlot");
        driver.Until("UICardInfo");
        gallery.Shot("UICardInfo");

        driver.Tap("UICardInfo/LevelUp");
        driver.Until("UICardLevelUpPopup");
        gallery.Shot("UICardLevelUpPopup");
        driver.Tap("UICardLevelUpPopup/Max");
        driver.Tap("UICardLevelUpPopup/Next");
        // Confirm is expected to lead to UIRestoreItemPopup. If changed levels or stock let it end
        // otherwise, the wait below is in vain.
        driver.Tap("UICardLevelUpPopup/Confirm");
        driver.Until("UIRestoreItemPopup");
        gallery.Shot("UIRestoreItemPopup");
        driver.Tap("UIRestoreItemPopup/Cancel");
        driver.Tap("UICardLevelUpPopup/Cancel");

        driver.Tap("UICardInfo/CloseUp");
        driver.Until("UICloseUpCard");
        gallery.Shot("UICloseUpCard");
        driver.Tap("UICloseUpCard/Close");

        driver.Tap("UISorcerers/Back");
        driver.Tap("UISorcerers/3");
        driver.Tap("PieceGrid/UICardSlot");
        driver.Until("UIHowToGetPopup");
        gallery.Shot("UIHowToGetPopup");
        driver.Tap("UIHowToGetPopup/UIObtainPathSlot");
        gallery.Shot("UIHowToGetPopup", "Paths");
        // One step back leaves the paths, the second leaves the popup.
        driver.Back();
        driver.Back();

        // Takes the diary row with the most obtain paths, so the Paths picture is as full as the
        // data allows. MaxBy gives null for an empty list, so Hearth must have at least one row.
        var diary = TableManager.Instance.GetDiaryStoryDataListByCardIndex(Hearth).MaxBy(row => row.OBTAIN_PATH.Count)!;
        UICardOpenPopup.Open(Hearth, diary.INDEX, UICardOpenPopup.kTYPE.Diary);
        driver.Until("UICardOpenPopup");
        gallery.Shot("UICardOpenPopup");
        driver.Tap("UICardOpenPopup/UIObtainPathSlot");
        gallery.Shot("UICardOpenPopup", "Paths");
        driver.Back();
        driver.Back();
        driver.UntilGone("UICardOpenPopup");

        // The slot is never put on a screen; it only carries the card's index to the popup.
        CardScreens.OpenCardInfoPopup(new UICardSlot { Index = Fireflies }, isOwned: false);
        driver.Until("UICardInfoPopup");
        gallery.Shot("UICardInfo", "NotOwned");
        driver.Tap("UICardInfoPopup/Close");
        driver.UntilGone("UICardInfoPopup");

        UICombinePopup.Open(new UICardSlot { Index = Fireflies });
        driver.Until(nameof(UICombinePopup));
        gallery.Shot(nameof(UICombinePopup));
        driver.Back();
        driver.UntilGone(nameof(UICombinePopup));

        UIRankUpPopup.Open(Hearth);
        gallery.Shot("UIRankUpPopup");
        driver.Tap("UIRankUpPopup/Cancel");

        UIRestoreItemPopup.Open(UIRestoreItemPopup.kNOTIFY.UpdateMPRestore);
        gallery.Shot("UIRestoreItemPopup", "MagicPoints");
        driver.Tap("UIRestoreItemPopup/Cancel");
    }
}
