/*
 * Follows notices from their banner to the place they lead to, and checks that a ringing call
 * holds banners back. The first test wins a boss by skipping it, which opens a floor; the second
 * hands notices straight to the manager.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class NoticeJourneys
{
    [Fact]
    public void AFloorOpenedSlidesInABannerAndItsLobbyNoticeLeadsThere()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => StageJourneys.BeforeTheFirstBoss(player)));
        driver.OpenLobby();
        driver.Tap("UILobby/Play");
        driver.Until(nameof(UIStage));
        driver.Tap("Step1-9/Node");
        driver.Tap("UIStageStartPopup/StartAndSkip/Skip");
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.Until(nameof(UINoticeCenter));
        driver.UntilGone(nameof(UINoticeCenter));
        driver.UntilIdle();
        driver.PassFlashSales();
        // The banner only announces the new floor. The selected floor stays 1 until the lobby's
        // notice is tapped, which moves it to 2 and marks the notice read.
        Assert.Equal(1, driver.User.SELECT_FLOOR);

        driver.Tap("UIStage/Home");
        driver.Until(nameof(UILobby));
        driver.PassAttendance();
        var title = TextManager.Instance.GetBundleText(TableManager.Instance.GetLobbyPopupData(NoticeUserData.kTYPE.NewStageNormal)!.TITLE);
        driver.Tap("UILobby/Notice");
        driver.Tap($"UILobbyNoticePopup/*{title}*");
        driver.Until(nameof(UIStage));
        driver.UntilIdle();
        Assert.Equal(2, driver.User.SELECT_FLOOR);
        Assert.DoesNotContain(driver.User.NOTICE, notice => notice.TYPE == NoticeUserData.kTYPE.NewStageNormal && !notice.IS_READ);

        driver.Restart();
        Assert.Equal(2, driver.User.SELECT_FLOOR);
        Assert.DoesNotContain(driver.User.NOTICE, notice => notice.TYPE == NoticeUserData.kTYPE.NewStageNormal && !notice.IS_READ);
    }

    [Fact]
    public void NoBannerComesWhileACallRings()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5201)));
        driver.OpenLobby();
        // Adds the notice to the player's list and returns the same object, so the manager is
        // given one that the player holds.
        NoticeUserData Unread(string index)
        {
            var notice = new NoticeUserData { TYPE = NoticeUserData.kTYPE.NewCall, INDEX = index };
            driver.User.NOTICE.Add(notice);
            return notice;
        }

        // Shows that such a notice is accepted while no call rings, so the later refusal comes
        // from the call.
        Assert.True(NoticeManager.Instance.PushNewNotice(Unread("7001")));
        // The call has to be reserved before it can be played.
        Assert.True(CallManager.Instance.ReserveForceCall(5201));
        CallManager.Instance.PlayReservedForceCall(null);
        driver.Until(nameof(UICallIncoming));
        Assert.False(NoticeManager.Instance.PushNewNotice(Unread("7002")));
    }
}
