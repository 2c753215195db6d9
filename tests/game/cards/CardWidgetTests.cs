/*
 * Checks the card and item slots and the popups they lead to, as a player would meet them. Each
 * test starts a Driver, and the slot tests take their widget from PoolManager, set its content and
 * then read the node tree or the callbacks. Pooled widgets are handed out again after
 * DisposeObject, so an update has to overwrite or clear whatever the previous owner left. Slots
 * that must be tapped on screen or must open a screen are placed under the UI root; the others get
 * no parent.
 */
using Orvane.Dev;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class CardWidgetTests
{
    const int Hearth = 200001, Toast = 200025;

    [Fact]
    public void AReusedCardTileKeepsNothingOfTheCardItShowedBefore()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, level: 30).Card(Toast)
            .With("""{"CARD":{"200001":{"STAR_GRADE":5}}}""")));
        var pools = PoolManager.Instance;
        var slot = pools.Take<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT, null);
        // An index 10,000 above the card's makes the slot show a piece of that card, as the check
        // of IsPiece below confirms.
        slot.Index = Hearth + 10_000;
        slot.GetQty = 12;
        slot.UpdateResult();
        Assert.True(slot.IsPiece && slot.ObjectOfCrack.Active);
        // This handler stands for one left by an earlier owner; the slot has to drop it before it
        // is used again.
        slot.ButtonOfTeamSetting.OnClick.Add(() => Assert.Fail("a handler of the last owner"));
        slot.DisposeObject();

        var again = pools.Take<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT, null);
        // The checks that follow mean something only if the pool handed back the very slot that
        // was dirtied above.
        Assert.Same(slot, again);
        again.Index = Toast;
        again.UpdateResult();

        var stars = again.Node.GetAllInChildren<Sprite>(includeInactive: true).Where(sprite => sprite.Node.Name == "On").ToList();
        Assert.Equal(0, stars.Count(star => star.Node.IsActiveInHierarchy));
        Assert.False(again.IsPiece || again.ObjectOfCrack.Active);
        Assert.Empty(again.ButtonOfTeamSetting.OnClick);
        // This reads the parent's own flag instead of the state in the hierarchy, so it counts
        // star places that are themselves switched off: three for this card.
        Assert.Equal(3, stars.Count(star => !star.Node.Parent!.Active));
    }

    [Fact]
    public void AnItemSlotSelectsEveryOtherTapAndCountsEachResult()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var slot = PoolManager.Instance.Take<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT, null);
        var selected = new List<int>();

        slot.UpdateUI((int)kITEM.Gold, 1000, selected.Add);
        Assert.Equal("1,000", slot.LabelOfQty!.Text);
        slot.OnTouchSlot();
        slot.OnTouchSlot();
        slot.OnTouchSlot();
        // Three taps give two calls: the first and third select and report the item code, while
        // the second takes the selection back without a call.
        Assert.Equal([(int)kITEM.Gold, (int)kITEM.Gold], selected);

        // A negative item code leaves the slot as it was, so quantity 1000 and the gold code both
        // stay.
        slot.UpdateUI(-1, 5);
        Assert.Equal((1000, (int)kITEM.Gold), (slot.Qty, slot.ItemCode));
        // A quantity of zero hides the whole slot, even for a valid item.
        slot.UpdateUI((int)kITEM.Gold, 0);
        Assert.False(slot.Node.Active);

        slot.DisposeObject();
        var result = PoolManager.Instance.Take<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT, null);
        result.Index = (int)kITEM.StoryKey;
        result.UpdateResult();
        result.UpdateResult();
        // Each UpdateResult call adds one to the count. The pool may hand out the slot just
        // disposed, so "2" also means the earlier quantity is gone.
        Assert.Equal("2", result.LabelOfQty!.Text);
    }

    [Fact]
    public void AnItemSlotShowsABackdropThroughTheClosetsOwnSlotAndStillTakesTheTap()
    {
        const int Backdrop = 430046;
        using var driver = new Driver(DriverOptions.SignedIn());
        var slot = PoolManager.Instance.Take<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT, GameManager.Instance.GetUIRoot());
        var selected = new List<int>();
        slot.UpdateUI(Backdrop, 1, selected.Add);
        driver.Step();

        var closet = slot.Node.GetInChildren<UIClosetBackgroundItemSlot>(includeInactive: true)!;
        Assert.True(closet.Node.IsActiveInHierarchy);
        Assert.Equal(Backdrop, closet.Index);
        Assert.False(slot.RootOfSlot!.Active || closet.ObjectOfLock.Active);

        // The tap goes through the screen position instead of calling OnTouchSlot, so it also
        // shows that the nested slot does not swallow the touch.
        driver.TapAt(slot.Node.WorldPosition);
        Assert.Equal([Backdrop], selected);

        // An ordinary item has to switch back to the slot's own root, or the backdrop would stay
        // visible in its place.
        slot.UpdateUI((int)kITEM.Gold, 1);
        Assert.False(closet.Node.Active);
        Assert.True(slot.RootOfSlot.Active);
    }

    [Fact]
    public void ABackdropInAnItemSlotIsTheClosetsOwnSlotAsAPictureThatTakesNoTouch()
    {
        const int Garden = 430048;
        using var driver = new Driver(DriverOptions.SignedIn());
        var slot = PoolManager.Instance.Take<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT, GameManager.Instance.GetUIRoot());
        slot.UpdateUI(Garden, 1);
        // Single also checks that showing a backdrop creates exactly one nested slot.
        var backdrop = slot.Node.GetAllInChildren<UIClosetBackgroundItemSlot>(includeInactive: true).Single();
        Assert.True(backdrop.Node.IsActiveInHierarchy);
        Assert.Equal(Garden, backdrop.Index);
        Assert.False(backdrop.ObjectOfLock.Active);
        Assert.Equal("BG_BG_Garden_01_Icon", backdrop.Node.GetInChildren<Picture>()?.Texture?.Name);
        Assert.DoesNotContain(backdrop.Node.GetAllInChildren<HitBox>(), box => box.Enabled);

        slot.UpdateUI((int)kITEM.Gold, 10);
        Assert.False(backdrop.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void ALongPressOpensACardsDetailsAndAShortOneOrADragDoesNot()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth)));
        var slot = PoolManager.Instance.Take<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT, GameManager.Instance.GetUIRoot());
        slot.Index = Hearth;
        slot.UpdateResult();

        slot.OnPress(true);
        driver.Wait(0.9f);
        slot.OnPress(false);
        slot.OnPress(true);
        driver.Wait(0.5f);
        // Without the drag this press would last 1.5 seconds and open the details; the drag has to
        // cancel it. The 0.9 seconds above and the 1.1 below put the limit between them.
        slot.OnDrag(new(4, 0));
        driver.Wait(1);
        Assert.False(GameManager.Instance.HasKey<UICardInfo>());

        // The dragged press was never released, so a new press has to start its own count.
        slot.OnPress(true);
        driver.Wait(1.1f);
        var shown = GameManager.Instance.GetObject<UICardInfo>();
        Assert.NotNull(shown);

        // A second long press leaves the open detail screen as it is.
        slot.OnPress(true);
        driver.Wait(1.1f);
        Assert.Same(shown, GameManager.Instance.GetObject<UICardInfo>());
    }

    [Fact]
    public void TheSecondStepOfAnUnlockListsThePathsOfOneKindByScreenAndLeavesOutThoseThatLeadNowhere()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth)));
        UICardOpenPopup.Open(Hearth, 0, UICardOpenPopup.kTYPE.Talk);
        driver.Until(nameof(UICardOpenPopup));
        static ObtainPathData Path(ObtainPathData.kOBTAIN_PATH_TYPE type, int move, int index) => new() { TYPE = type, MOVE_TYPE = (ObtainPathData.kMOVE_TYPE)move, INDEX = index };
        var draw = ObtainPathData.kOBTAIN_PATH_TYPE.Scout;
        List<ObtainPathData> paths = [Path(draw, 15, 1), Path(draw, 0, 2), Path(draw, 12, 3), Path(ObtainPathData.kOBTAIN_PATH_TYPE.Stage, 1, 4), Path(draw, 12, 5), Path(draw, 25, 6)];

        var popup = driver.Find<UICardOpenPopup>();
        popup.UpdateSecondStepUI(paths, draw);
        // Only Scout paths count, which drops index 4, and move types 0 and 25 lead nowhere, which
        // drops 2 and 6. Of the rest, type 12 comes before 15, and the two of type 12 keep their
        // given order: 3, 5, 1.
        Assert.Equal([3, 5, 1], popup.Rows.Select(row => row.ObtainData!.INDEX));
    }
}
