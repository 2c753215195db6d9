/*
 * Stands card and item widgets taken from the prefab pool on a plain ground, with no real screen
 * around them, and photographs them in groups. The starting player's cards, pieces and marks are
 * the data behind the card slots. Play uses two grounds in turn, destroying the first before it
 * makes the second. After that it opens small popups one at a time, and each is closed before the
 * next so that no picture holds an earlier popup.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The card and item widgets in their usual states, and the small item popups.</summary>
sealed class CardWidgetsScene : IGalleryScene
{
    // Pieces that screens include in their own templates; the scene takes them on their own.
    const string BigCardTemplate = "Prefabs/UI/Common/UICardBigSlot", StarsTemplate = "Prefabs/UI/Common/UIStarRoot";

    /// <summary>
    /// A card's pieces use the card's index plus 10,000 as their item code, so the pieces of
    /// Fireflies are 210002. Fireflies itself is never given to the player as a card.
    /// </summary>
    const int Hearth = 200001, Fireflies = 200002, Rounds = 200010, Weeding = 200019, Toast = 200025, Leaned = 200031, Garden = 430048;

    public DriverOptions Options => DriverOptions.SignedIn(player => player.Level(12).Item(kITEM.Gold, 24_500)
        .Card(Hearth, level: 40).Card(Rounds, level: 28).Card(Weeding, level: 16).Card(Toast, level: 4).Card(Leaned, level: 22)
        .Pieces(Fireflies + 10_000, 42)
        .With(Marks));

    /// <summary>
    /// The keys repeat the card constants by hand, so an index changed above must be changed here
    /// too. Toast and Leaned have no entry and get no marks from here.
    /// </summary>
    const string Marks = """{"CARD":{"200001":{"STAR_GRADE":5,"IS_NEW":true},"200010":{"STAR_GRADE":3,"IS_SKILL_LEVEL_UP":true,"SKILL_LEVEL":3},"200019":{"STAR_GRADE":2}}}""";

    public void Play(Driver driver, Gallery gallery)
    {
        var ground = Template.Decode("Ground", """
            <panel depth="-1" inset="0">
              <backdrop texture="Textures/BG/BG_Lobby_01" veil="0.55" />
              <grid name="Tiles" top="60" cell="168,236" columns="6" />
              <grid name="Items" bottom="90" cell="132,132" columns="6" />
            </panel>
            """u8.ToArray()).Instantiate();
        var tiles = ground.Find("Tiles")!;
        var items = ground.Find("Items")!;
        var pools = PoolManager.Instance;

        foreach (var index in new[] { Hearth, Rounds, Weeding, Toast, Leaned })
        {
            var slot = pools.Take<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT, tiles);
            slot.Index = index;
            slot.UpdateResult();
        }

        var piece = pools.Take<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT, tiles);
        piece.Index = Fireflies + 10_000;
        piece.UpdateResult();

        // One kind of slot takes plain item codes, a piece code and a card index alike, so the row
        // mixes them.
        foreach (var (code, qty) in new[] { ((int)kITEM.Gold, 12_000), ((int)kITEM.StoryKey, 3), (Fireflies + 10_000, 5), (Toast, 1), ((int)kITEM.Unicorn, 2), (Garden, 1) })
            pools.Take<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT, items).UpdateUI(code, qty);
        var stars = pools.Take<UIStarRoot>(StarsTemplate, items);
        stars.Show();
        stars.UpdateScoreStar(2);
        var exp = pools.Take<UILabelExpUp>(Constants.kPREFAB_UI_COMMON_EXP_UP, items);
        exp.Show();
        exp.UpdateUI(1200);
        gallery.Shot("UICardSlot");
        ground.Destroy();

        var stage = Template.Decode("Ground", """<panel depth="-1" inset="0"><backdrop texture="Textures/BG/BG_Lobby_01" veil="0.55" /><node name="Row" size="1000,420" /></panel>"""u8.ToArray()).Instantiate();
        // The three big cards stand at -330, 0 and 330, evenly spaced about zero.
        var x = -330;
        foreach (var (index, form) in new[] { (Hearth, 0), (Hearth, 2), (Rounds, 0) })
        {
            var big = pools.Take<UICardBigSlot>(BigCardTemplate, stage.Find("Row"));
            big.Show();
            big.Node.X = x;
            x += 330;
            // Form 0 goes through the overload without a form. Hearth is listed twice to show the
            // same card in both ways.
            if (form == 0)
                big.UpdateUI(TableManager.Instance.GetCardData(index)!);
            else
                big.UpdateUI(TableManager.Instance.GetCardData(index)!, form);
        }
        gallery.Shot("UICardBigSlot");
        stage.Destroy();

        GameManager.Instance.Push<UIItemGet>(popup =>
        {
            popup.Show();
            popup.UpdateRankUp();
        }, Constants.kPERFAB_UI_MILKY_WAY_GET_ITEM);
        gallery.Shot("UIItemGet");
        driver.Tap("UIItemGet/Ok");

        UIItemInfoPopup.Open(Fireflies + 10_000);
        gallery.Shot("UIItemInfoPopup", "Piece");
        driver.Tap("UIItemInfoPopup/Close");
        UIItemInfoPopup.Open((int)kITEM.Gold);
        gallery.Shot("UIItemInfoPopup", "Gold");
        driver.Back();

        // The amount is above the 24,500 gold the player starts with.
        UILackItemPopup.Open((int)kITEM.Gold, 50_000, null);
        gallery.Shot("UILackItemPopup");
        driver.Tap("UILackItemPopup/Cancel");

        UIManager.Instance.OpenLevelUpPopup(11, 0, 400, null);
        gallery.Shot("UILevelupPopup");
        driver.Tap("UILevelupPopup/Confirm");
    }
}
