namespace Orvane.Dev;

/// <summary>A clock that moves only when told. Its timers fire inside <see cref="Advance"/>, in order, on the caller's thread.</summary>
public sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    readonly List<Timer> timers = [];
    readonly Lock gate = new();
    long elapsed;
    long origin = start.UtcTicks;
    long serverOrigin = start.UtcTicks;

    /// <summary>
    /// The game server's clock: it moves with this one, and forward with the date, but a date put back is the device's alone, as a
    /// server's clock never runs back.
    /// </summary>
    public TimeProvider Server => field ??= new ServerClock(this);

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Some work is asleep on this clock. A cancellation's timer only watches other work, and does not count.</summary>
    public bool HasSleepers
    {
        get
        {
            lock (gate)
                return timers.Exists(timer => timer.State is not CancellationTokenSource);
        }
    }

    /// <summary>The last <see cref="Advance"/> fired a timer, so work that slept on it is on its way again.</summary>
    public bool HasJustFired { get; private set; }

    public override DateTimeOffset GetUtcNow() => new(Volatile.Read(ref origin) + GetTimestamp(), TimeSpan.Zero);

    public override long GetTimestamp() => Volatile.Read(ref elapsed);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan span)
    {
        var end = elapsed + span.Ticks;
        for (HasJustFired = false; TakeDue(end) is { } timer; HasJustFired = true)
            timer.Fire();
        Volatile.Write(ref elapsed, end);
    }

    /// <summary>Changes the date, in either direction, as a player changing the system clock would: no time passes for timers.</summary>
    public void Shift(TimeSpan span)
    {
        Interlocked.Add(ref origin, span.Ticks);
        if (span > TimeSpan.Zero)
            Interlocked.Add(ref serverOrigin, span.Ticks);
    }

    Timer? TakeDue(long end)
    {
        lock (gate)
        {
            Timer? first = null;
            foreach (var timer in timers)
            {
                if (timer.Due <= end && (first == null || timer.Due < first.Due))
                    first = timer;
            }
            if (first != null)
            {
                Volatile.Write(ref elapsed, first.Due);
                first.Change(first.Period > TimeSpan.Zero ? first.Period : Timeout.InfiniteTimeSpan, first.Period);
            }
            return first;
        }
    }

    sealed class ServerClock(VirtualClock clock) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;

        public override long TimestampFrequency => clock.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => new(Volatile.Read(ref clock.serverOrigin) + clock.GetTimestamp(), TimeSpan.Zero);

        public override long GetTimestamp() => clock.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            clock.CreateTimer(callback, state, dueTime, period);
    }

    sealed class Timer(VirtualClock clock, TimerCallback callback, object? state) : ITimer
    {
        public long Due { get; private set; }

        public TimeSpan Period { get; private set; }

        public object? State => state;

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                Due = clock.elapsed + dueTime.Ticks;
                Period = period;
                if (dueTime != Timeout.InfiniteTimeSpan)
                    clock.timers.Add(this);
            }
            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
