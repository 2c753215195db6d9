/*
 * Drives the game through its notice banners: when one slides in, when a push is refused and how
 * queued ones take turns. The first journey goes through the screens by taps, from clearing a
 * stage to following the lobby's notice to the new floor. The others add unread notices to the
 * user's data, hand them to NoticeManager and check its answer, and in two of them the notice's
 * own flags.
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
        // Waiting for the banner first matters: UntilGone alone would also pass if none had ever
        // come.
        driver.Until(nameof(UINoticeCenter));
        driver.UntilGone(nameof(UINoticeCenter));
        driver.UntilIdle();
        driver.PassFlashSales();
        // The selection is still on floor 1 here, so the 2 found later comes from following the
        // notice.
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

        // The restart checks that the chosen floor and the notice's read state outlast the
        // session.
        driver.Restart();
        Assert.Equal(2, driver.User.SELECT_FLOOR);
        Assert.DoesNotContain(driver.User.NOTICE, notice => notice.TYPE == NoticeUserData.kTYPE.NewStageNormal && !notice.IS_READ);
    }

    [Fact]
    public void NoBannerComesWhileACallRings()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5201)));
        driver.OpenLobby();

        Assert.True(NoticeManager.Instance.PushNewNotice(UnreadCall(driver, "7001")));
        Assert.True(CallManager.Instance.ReserveForceCall(5201));
        CallManager.Instance.PlayReservedForceCall(null);
        driver.Until(nameof(UICallIncoming));
        // The same kind of notice was accepted before the ringing began, and a new index keeps
        // this from being a repeat of that push.
        Assert.False(NoticeManager.Instance.PushNewNotice(UnreadCall(driver, "7002")));
    }

    [Fact]
    public void NoNewBannerComesWhileADrawsRevealPlays()
    {
        // With no tickets held, the ten-draw goes through the pay popup, which the 2,000 crystals
        // must cover.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 2_000).Item(kITEM.MagicTicket, 0)));
        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/Ten");
        driver.Until("UIScoutPayPopup");
        driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until(nameof(UIScoutPlay));
        // Clears away a banner already up, so that the push meets the reveal alone.
        GameManager.Instance.Pop<UINoticeCenter>();

        var notice = UnreadCall(driver, "7001");
        Assert.False(NoticeManager.Instance.PushNewNotice(notice));
        Assert.False(notice.IS_POPUP);
    }

    [Fact]
    public void AQueuedNoticeReadBeforeItsTurnIsSkippedAndTheOneAfterItWaitsTheSpacing()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();

        Assert.True(NoticeManager.Instance.PushNewNotice(UnreadCall(driver, "7001")));
        var read = UnreadCall(driver, "7002");
        Assert.True(NoticeManager.Instance.PushNewNotice(read));
        GameManager.Instance.Pop<UINoticeCenter>();
        NoticeManager.Instance.GetReadNoticeJson(NoticeUserData.kTYPE.NewCall, "7002");
        // Reading marks the queued notice as popped up too, before any waiting has given it a
        // turn.
        Assert.True(read is { IS_READ: true, IS_POPUP: true });
        driver.Wait(2.2f);

        // The read one is skipped, but its turn opened the banner: the next notice queues behind it and comes one spacing later.
        var next = UnreadCall(driver, "7003");
        Assert.True(NoticeManager.Instance.PushNewNotice(next));
        // True from the push means accepted, not shown: IS_POPUP turns true only when the notice's
        // turn comes, within the next 2.2 seconds.
        Assert.False(next.IS_POPUP);
        driver.Wait(2.2f);
        Assert.True(next.IS_POPUP);
    }

    static NoticeUserData UnreadCall(Driver driver, string index)
    {
        var notice = new NoticeUserData { TYPE = NoticeUserData.kTYPE.NewCall, INDEX = index };
        driver.User.NOTICE.Add(notice);
        return notice;
    }
}
