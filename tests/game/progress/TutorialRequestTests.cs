/*
 * Checks the requests that finish a tutorial flow, spend battle items and grant items by cheat.
 * Each test signs a player in through a Driver, calls NetworkManager, and runs the driver until it
 * is idle before reading counts, logs and mails. The collected tutorial items travel through
 * TutorialManager.ListOfCurrentItem, which has to be set before the finishing request is made.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;
using Flow = Orvane.Game.TutorialData.kTYPE;

namespace Orvane.Tests.Game;

public sealed class TutorialRequestTests
{
    const int Gold = (int)kITEM.Gold;

    static NetworkManager Network => NetworkManager.Instance;

    [Theory]
    [InlineData(Flow.Flow4, false, 0)]
    [InlineData(Flow.Flow5, true, 6)]
    [InlineData(Flow.Visit, true, 0)]
    public void AClearedFlowPaysItsRewardsSummedAndOnlyTheFinalOneMails(Flow flow, bool cleared, int mails)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 10).With("""{"TUTORIAL":{"IS_CLEAR_TUTORIAL":false}}""")));
        var before = driver.User.MAIL.Count;

        // What the flow's steps handed out is the tutorial's own to keep; the clear reads it there, empty entries passed over.
        TutorialManager.Instance.ListOfCurrentItem = [new() { ITEM_CODE = Gold, QTY = 100 }, new(), new() { ITEM_CODE = Gold, QTY = 50 }];
        // Setting the list again adds to what was collected and does not replace it: the earlier
        // gold is still paid, 10 + 100 + 50 = 160.
        TutorialManager.Instance.ListOfCurrentItem = [new() { ITEM_CODE = 240001, QTY = 3 }];
        Network.ReqTutorialFinished(flow, null);
        driver.UntilIdle();
        driver.Restart();

        Assert.Equal((160, 3), (DataManager.Instance.GetUserItemCount(Gold), DataManager.Instance.GetUserItemCount(240001)));
        // Every collected item is logged on its own, from what was held before it.
        Assert.Equal([(Gold, 100, 10), (Gold, 50, 110), (240001, 3, 0)],
            driver.User.LOG.Where(log => log.TYPE == nameof(UserData.Log.kTYPE.TutorialReward)).Select(log => (log.ITEM_CODE, log.QTY, log.BEFORE_QTY)));
        Assert.Equal(cleared, driver.User.TUTORIAL.IS_CLEAR_TUTORIAL);
        Assert.Contains(flow.ToString().ToUpperInvariant(), driver.Record()["TUTORIAL"]!["TUTORIAL_CLEAR_GROUPS"]!.AsObject().Select(group => group.Key));
        // Counts the different item codes in the tutorial mails that this clear added, not the
        // mails themselves; Flow5 has six, the other two flows none.
        var sent = driver.User.MAIL.Skip(before).Where(mail => mail.TYPE == kMAIL_TYPE.Tutorial).SelectMany(mail => mail.REWARD).Select(item => item.ITEM_CODE);
        Assert.Equal(mails, sent.Distinct().Count());
    }

    [Fact]
    public void AFlowThatCollectedOnlyEmptyEntriesStillSendsItsItemSection()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""{"TUTORIAL":{"IS_CLEAR_TUTORIAL":false}}""")));
        var sent = new List<JsonObject>();
        // Attached before the first request, so that both packets are caught in the order in which
        // they are sent.
        driver.Server.Faults.Arrived += request =>
        {
            if (request.Name.Contains("set_user_data") && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet)
                sent.Add(packet);
        };

        Network.ReqTutorialFinished(Flow.Flow1, null);
        // One empty entry is enough to make the ITEM section appear, whereas the Flow1 request,
        // with nothing collected, sends none.
        TutorialManager.Instance.ListOfCurrentItem = [new()];
        Network.ReqTutorialFinished(Flow.Flow2, null);
        driver.UntilIdle();

        Assert.Equal([false, true], sent.Select(packet => packet.ContainsKey("ITEM")));
        Assert.DoesNotContain(driver.User.LOG, log => log.TYPE == nameof(UserData.Log.kTYPE.TutorialReward));
    }

    const int BeginnerCharms = 312016;

    [Fact]
    public void BattleItemsAreSpentAndLoggedOneByOneAndTheCheatsLeavePaidCrystalsAlone()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(110, 5).Item(111, 2).Item(292, 0)));
        var logs = driver.User.LOG.Count;
        int CharmsUsed() => DataManager.Instance.GetUserMissionGroupData(BeginnerCharms)?.QTY ?? 0;
        var charms = CharmsUsed();

        // Three pieces of two item codes are spent for members 2 and 3: the log gets one entry per
        // code, and the mission rises by the two members, not by the three pieces.
        Network.ReqUseItem(new Dictionary<int, int> { [110] = 2, [111] = 1 }, [2, 3], null);
        driver.UntilIdle();
        Assert.Equal((3, 1), (DataManager.Instance.GetUserItemCount(110), DataManager.Instance.GetUserItemCount(111)));
        Assert.Equal(2, driver.User.LOG.Skip(logs).Count(log => log.TYPE.StartsWith("PayCurrency", StringComparison.Ordinal)));

        // The beginner's mission to use battle charms counts each member that took one into the battle.
        Assert.Equal(charms + 2, CharmsUsed());

        Network.ReqAllGetItem(null);
        driver.UntilIdle();
        // Item 110 rises by 1000 from the 3 that were left, while 292 stays at 0.
        Assert.Equal((1003, 0), (DataManager.Instance.GetUserItemCount(110), DataManager.Instance.GetUserItemCount(292)));

        // The tutorial was cleared for real: the switch is refused and nothing is sent.
        Network.ReqTutorialCheatActive();
        Assert.True(Network.IsIdle);
        // Waits a moment, so that a quit that came late would still be seen.
        driver.Wait(1);
        Assert.False(driver.Host.HasQuit);
    }
}
