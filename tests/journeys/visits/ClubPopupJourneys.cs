/*
 * Takes a signed-in player from a locked club slot on the visit map to a bought membership,
 * checking the slot's state and the user data on the way. One driver tries both ways out of the
 * popup in turn: first the shop button, then the join button with its store purchase.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>The club's popup of the visit map: a locked club bar offers the membership, which opens the bars once bought.</summary>
public sealed class ClubPopupJourneys
{
    [Fact]
    public void ALockedClubBarOffersTheMembershipThatOpensIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(5)));
        UIVisit.Open();
        driver.UntilIdle();
        Assert.Equal(BaseVisitNameSlot.kSLOT_STATE.Lock, driver.Find<UIVisitVIPNameSlot>("Club0").kNAME_SLOT);

        driver.Tap("Club0");
        driver.Until(nameof(UIVisitAstralClubPopup));
        // Only its own buttons close it.
        driver.Back();
        driver.Step(10);
        driver.Expect(nameof(UIVisitAstralClubPopup));
        driver.Tap("UIVisitAstralClubPopup/Shop");
        driver.Until(nameof(UIShop));
        Assert.Equal(ShopData.kTYPE.VIPMemberShip, driver.Find<UIShop>().CurrentType);
        driver.ExpectNo(nameof(UIVisitAstralClubPopup));
        // The shop is popped by hand, so that the second tap on the slot starts from the map
        // again.
        GameManager.Instance.Pop<UIShop>();
        driver.UntilGone(nameof(UIShop));

        driver.Tap("Club0");
        driver.Until(nameof(UIVisitAstralClubPopup));
        driver.Tap("UIVisitAstralClubPopup/Club/Join");
        driver.Until("StoreSheet");
        driver.Tap("StoreSheet/Buy");
        driver.UntilIdle();
        Assert.True(DataManager.Instance.UserData.IS_VIP);
        Assert.Equal(BaseVisitNameSlot.kSLOT_STATE.Off, driver.Find<UIVisitVIPNameSlot>("Club0").kNAME_SLOT);

        // The restart checks that the membership was stored and not just held in memory.
        driver.Restart();
        Assert.True(DataManager.Instance.UserData.IS_VIP);
    }
}
