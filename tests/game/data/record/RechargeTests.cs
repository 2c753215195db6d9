/*
 * Runs the refill countdown of one item against the fixture's simulated clock and compares the
 * label's text with the timer's seconds. StartCountdown has to come first in a test: it loads the
 * tables, signs in, starts the charger and connects the label, so that Timer has something to
 * return. Game.Wait then moves time on, while Merge, StopTimer and ShiftClock change what the
 * countdown works from.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

public class RechargeTests : RecordFixture
{
    const int MagicPoint = (int)kITEM.MagicPoint;

    static ItemChargeManager Charger => ItemChargeManager.Instance;

    static ItemChargeTimer Timer => Charger.GetItemRemainTime(MagicPoint)!;

    [Fact]
    public void TheLabelCountsDownPastZeroAndSaysWhenTheItemIsFull()
    {
        var label = StartCountdown(secondsLeft: 125);
        Assert.Equal(("02:05", false), (label.Text, Timer.IsRefillDue));
        Game.Wait(5.5f);
        Assert.Equal("02:00", label.Text);

        Game.Wait(130);
        // 125 s less the 135.5 s waited leaves about -10.5, and the pattern accepts 00:-00 to
        // 00:-19.
        Assert.Matches("^00:-[01][0-9]$", label.Text);
        Assert.True(Timer.WaitTime < 0 && Timer.IsRefillDue);

        Merge("'ITEM':[{'ITEM_CODE':104,'QTY':20}]");
        Game.Wait(1.1f);
        Assert.Equal(("Full", false), (label.Text, Timer.IsRefillDue));
    }

    [Fact]
    public void AStoppedTimerCatchesUpWithTheServerClock()
    {
        StartCountdown(secondsLeft: 100);
        Charger.StopTimer(MagicPoint);
        Game.Wait(10);
        Assert.Equal(100, Timer.WaitTime);
        Charger.ResumeTimer(MagicPoint);
        Assert.Equal(90, Timer.WaitTime, tolerance: 0.2);

        Game.ShiftClock(TimeSpan.FromSeconds(60));
        Assert.Equal(31, Timer.WaitTime, tolerance: 0.2);
    }

    static Label StartCountdown(int secondsLeft)
    {
        LoadTables(("VALUE", "[{'INDEX':800010,'VALUE':300}]"));
        TextManager.Instance.LoadJson("""[{"INDEX":50079,"SCRIPT":{"ENGLISH":"Full"}}]""", isLocal: false, isClear: true);
        // A charge takes 300 s, so with 125 left the last one is dated 175 s before Now.
        SignIn($"'ITEM':[{{'ITEM_CODE':104,'QTY':19,'MAX_CHARGE_QTY':20,'LAST_CHARGE_DT':{Now - ((300 - secondsLeft) * 1000)}}}]");
        var label = new Node("Timer").Add<Label>();
        Charger.Initialization();
        Charger.AllResumeTimer();
        Charger.ConnectTimerToLabel(MagicPoint, label);
        return label;
    }
}
