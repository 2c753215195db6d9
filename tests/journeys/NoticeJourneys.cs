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
        driver.Until("*new way opened on floor 1*");
        driver.Until(nameof(UINoticeCenter));
        driver.UntilGone(nameof(UINoticeCenter));
        driver.UntilIdle();
        driver.PassFlashSales();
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
}
