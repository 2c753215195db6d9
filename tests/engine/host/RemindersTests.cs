/*
 * Checks how scheduled reminders fall due, by moving the Driver's clock and recording what reaches
 * a notifier provided to its world.
 */
using Orvane.Dev;

namespace Orvane.Tests.Engine;

public sealed class RemindersTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.Empty);

    public void Dispose() => driver.Dispose();

    sealed class Desktop : IDesktopNotifier
    {
        public List<string> Shown { get; } = [];

        public void Show(string title, string text) => Shown.Add($"{title}: {text}");
    }

    [Fact]
    public void TheDesktopShowsWhatFallsDueInOrderAndAnIdKeepsOnlyItsLatest()
    {
        var desktop = new Desktop();
        driver.World.Provide<IDesktopNotifier>(desktop);
        var reminders = driver.World.Service<Reminders>();

        reminders.Schedule(1, "late", "b", 20);
        reminders.Schedule(2, "early", "a", 10);
        reminders.Schedule(3, "gone", "c", 5);
        // Id 3 moves from 5 to 15 seconds with a new title. After 30 seconds, 15 comes before 20,
        // hence "kept" before "late".
        reminders.Schedule(3, "kept", "c", 15);
        reminders.Schedule(4, "never", "d", 0);
        Assert.True(reminders.Cancel(2));
        // A delay of 0 leaves nothing scheduled, so there is nothing to cancel.
        Assert.False(reminders.Cancel(4));

        driver.ShiftClock(TimeSpan.FromSeconds(30));
        Assert.Equal(2, reminders.ShowDue());
        Assert.Equal(["kept: c", "late: b"], desktop.Shown);
        Assert.Empty(reminders.Ids);
    }
}
