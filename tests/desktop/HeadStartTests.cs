/*
 * Tests work that is begun early on another thread and then taken by the thread that needs it,
 * first with plain strings in HeadStart, then with a whole game through GameSetup.StartEarly. Take
 * hands over what was made ahead; if that failed, Fault keeps the error and the work is done again
 * on the caller's thread. The attempts are told apart by comparing recorded thread ids with taker.
 * A Probe provided to a world shows by IsDisposed whether that world was let go.
 */
using Orvane.Backend;
using Orvane.Desktop;
using Orvane.Dev;

namespace Orvane.Tests.Desktop;

public sealed class HeadStartTests : IDisposable
{
    static readonly Uri ServerElsewhere = new("http://localhost:9/");

    readonly TempFolder profile = new();
    readonly int taker = Environment.CurrentManagedThreadId;

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(false, false, "early")]
    [InlineData(true, false, "again")]
    [InlineData(true, true, null)]
    public void WorkThatFailedAheadIsDoneAgainOnTheTakersThread(bool earlyFails, bool againFails, string? taken)
    {
        // One entry per attempt, in order: after an early failure the list reads early on another
        // thread, then again on the taker's.
        var threads = new List<(string, int)>();
        var work = new HeadStart<string>("test", () => Made("early", earlyFails), () => Made("again", againFails));

        if (taken is null)
            Assert.Equal("again failed", Assert.Throws<IOException>(work.Take).Message);
        else
            Assert.Equal(taken, work.Take());
        Assert.Equal(earlyFails ? "early failed" : null, work.Fault?.Message);
        Assert.NotEqual(taker, threads[0].Item2);
        Assert.Equal(earlyFails ? [("again", taker)] : Array.Empty<(string, int)>(), threads.Skip(1));

        string Made(string which, bool fails)
        {
            threads.Add((which, Environment.CurrentManagedThreadId));
            return fails ? throw new IOException($"{which} failed") : which;
        }
    }

    [Fact]
    public void WorkGivenUpGivesWhatWasMadeAheadAndNeverDoesItAgain()
    {
        // The second function would throw InvalidOperationException, so Abandon must give the
        // early result, or null after an early failure, without calling it.
        Assert.Equal("made", new HeadStart<string>("test", () => "made", () => throw new InvalidOperationException()).Abandon());
        Assert.Null(new HeadStart<string>("test", () => throw new IOException(), () => throw new InvalidOperationException()).Abandon());
    }

    [Fact]
    public void TheGameMadeAheadIsTheTakersWorld()
    {
        var (starts, given) = (new List<int>(), new List<Probe>());
        var early = StartEarly(null, given, () => starts.Add(Environment.CurrentManagedThreadId));

        using var game = early.Take();
        game.World.MakeCurrent();
        game.World.Step();
        Assert.Null(early.Fault);
        Assert.NotEqual(taker, Assert.Single(starts));
        Assert.Same(Assert.Single(given), game.World.Find<Probe>());
        Assert.Same(game.World, World.Current);
    }

    [Fact]
    public void AStartThatFailsAheadIsMadeAgainOnTheTakersThreadAndTheWorldMadeAheadIsLetGo()
    {
        var (starts, given) = (new List<int>(), new List<Probe>());
        var early = StartEarly(null, given, () =>
        {
            starts.Add(Environment.CurrentManagedThreadId);
            if (Environment.CurrentManagedThreadId != taker)
                throw new InvalidOperationException("only on the window's thread");
        });

        using var game = early.Take();
        Assert.IsType<InvalidOperationException>(early.Fault);
        // Index 0 is the failed attempt on the other thread and index 1 the taker's; likewise the
        // first probe is disposed and the second stays in use.
        Assert.Equal(taker, starts[1]);
        Assert.Equal([true, false], given.Select(probe => probe.IsDisposed));
        Assert.Same(given[1], game.World.Find<Probe>());
    }

    [Fact]
    public void AServerThatCannotStartStopsTheGameBeforeItHasAWorldAsWithoutTheHeadStart()
    {
        var (starts, given) = (new List<int>(), new List<Probe>());
        var server = Task.FromException<GameServer>(new ServerStartException("the profile is read-only"));
        var early = StartEarly(server, given, () => starts.Add(Environment.CurrentManagedThreadId));

        Assert.Equal("the profile is read-only", Assert.Throws<ServerStartException>(early.Take).Message);
        Assert.IsType<ServerStartException>(early.Fault);
        // A single start and a single probe mean that Take threw without running either callback
        // on the taker's thread.
        Assert.NotEqual(taker, Assert.Single(starts));
        Assert.True(Assert.Single(given).IsDisposed);
    }

    [Fact]
    public void WhatIsReadForTheWorldElsewhereIsWaitedForAheadHoweverItEnds()
    {
        var reading = new TaskCompletionSource();
        var given = new List<Probe>();
        var early = StartEarly(null, given, () => { }, reading.Task);

        // The pause gives the early thread time to go on too soon; the list must stay empty until
        // the reading task ends, even if it ends in an error.
        Thread.Sleep(200);
        lock (given)
            Assert.Empty(given);
        reading.SetException(new IOException("unreadable"));
        using var game = early.Take();
        Assert.Null(early.Fault);
        Assert.Same(Assert.Single(given), game.World.Find<Probe>());
    }

    /// <summary>
    /// Without a server task the game gets the address elsewhere; with one, the address is null and
    /// the task decides whether the game can start.
    /// </summary>
    HeadStart<GameSetup> StartEarly(Task<GameServer>? server, List<Probe> given, Action start, Task? ready = null) =>
        GameSetup.StartEarly(new HeadlessHost(DriverOptions.Empty, profile.Root), server is null ? ServerElsewhere : null, realTime: false, server,
            ready ?? Task.CompletedTask, world =>
            {
                var probe = new Probe();
                // The early thread may be in this callback while a test looks at the list.
                lock (given)
                    given.Add(probe);
                world.Provide(probe);
            }, start);

    sealed class Probe : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
