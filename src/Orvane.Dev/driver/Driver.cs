using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Orvane.Backend;
using Orvane.Desktop;

namespace Orvane.Dev;

public sealed class DriverException(string message) : Exception(message);

/// <summary>
/// Plays the game headless, as a player would, on virtual time. Anything logged as a warning or an error fails the action during
/// which it happened. A driver belongs to the thread that made it; any number can run side by side.
/// </summary>
public sealed partial class Driver : IDisposable
{
    /// <summary>How long, in game seconds, an action waits for what it needs.</summary>
    public const float Patience = 30;

    const int FramesPerSecond = 60;

    /// <summary>Looking costs far more than a frame does.</summary>
    const int FramesBetweenLooks = 3;

    readonly OwnProfile? ownProfile;
    GameSetup game;
    long frames;
    Action? stepWorld;

    public Driver(DriverOptions? options = null)
    {
        Options = options ?? new DriverOptions();
        ownProfile = Options.Profile is null ? OwnProfile.Make(Options.ProfileName is { } name ? $"{name}.{Options.Language}" : null) : null;
        Host = new HeadlessHost(Options, ownProfile?.Folder ?? Path.GetFullPath(Options.Profile!));
        game = NewGame();
        if (Options.PacksCached && ownProfile is not null)
            BuiltPacks.Fill(PackCache.Current);
        Start();
    }

    public DriverOptions Options { get; }

    public HeadlessHost Host { get; }

    public World World => game.World;

    /// <summary>For editing the stored record and asking for faults. A restart replaces it.</summary>
    public GameServer Server => game.Server ?? throw new DriverException("the server is not the embedded one");

    /// <summary>Runs each frame's step, given to it; a window that shows the frames and times them takes its place here.</summary>
    public Action<Action>? EachFrame { get; set; }

    /// <summary>The names of the clips that have started playing, oldest first.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Says that warnings or errors containing this text are part of the journey.</summary>
    public void Allow(string text) => Host.Log.Allow(text);

    /// <summary>
    /// The requests that reached the embedded server, oldest first: the function, operation or file, and the body as sent. Kept across
    /// restarts; lock it to read it while the server answers in the background.
    /// </summary>
    public List<(string Name, string Body)> Sent { get; } = [];

    /// <summary>The player's record as the server has stored it.</summary>
    public JsonObject Record() => Server.ReadRecord(Server.LatestUserId ?? throw new DriverException("nobody has signed in"));

    /// <summary>Runs frames; none once the game has quit.</summary>
    public void Step(int count = 1)
    {
        // A test runner's context would move continuations onto its own threads, and out of this frame.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            World.MakeCurrent();
            for (; count > 0 && !Host.HasQuit && !Host.Log.HasFaults; count--)
            {
                Host.Clock.Advance(TimeOf(frames + 1) - TimeOf(frames++));
                World.SetFocus(Host.HasFocus);
                if (EachFrame is { } frame)
                    frame(stepWorld ??= () => World.Step());
                else
                    World.Step();
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
        ThrowLoggedFaults();
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds * FramesPerSecond));

    /// <param name="what">Completes "waited in vain for ...".</param>
    public void Until(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, seconds))
            throw Failure($"waited {seconds} s in vain for {what}");
    }

    /// <summary>Moves the date as if the player had put the game away for that long, minimised.</summary>
    public void ShiftClock(TimeSpan span)
    {
        Host.IsMinimised = true;
        Step();
        Host.Clock.Shift(span);
        Host.IsMinimised = false;
        Step();
    }

    /// <summary>Quits and starts again on the same profile.</summary>
    /// <param name="away">How long the game stays closed.</param>
    public void Restart(TimeSpan away = default)
    {
        game.Dispose();
        Host.Clock.Shift(away);
        Host.Reboot();
        game = NewGame();
        Start();
    }

    /// <summary>The embedded server keeps the time of the server's own clock, and gives new users ids that the seed decides.</summary>
    GameSetup NewGame() =>
        new(Host, Options.Server, realTime: false,
            Options.Server is null ? GameSetup.StartServer(Host.ProfileFolder, Host.Clock.Server, Host.Log, UserIdAfter) : null);

    /// <summary>Looks like any user's id, and is the same in every run of the same seed.</summary>
    string UserIdAfter(long users) =>
        new(new Random(unchecked(Options.Seed * 1_000_003 + (int)users)).GetItems<char>("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 28));

    /// <summary>An exception that shows what was on screen, for a feature's own short cuts to throw.</summary>
    public DriverException Failure(string message) => new($"{message}{(Host.HasQuit ? " (the game has quit)" : "")}\nOn screen:\n{Tree()}");

    public void Dispose()
    {
        game.Dispose();
        ownProfile?.Dispose();
        ThrowLoggedFaults();
    }

    static TimeSpan TimeOf(long frame) => TimeSpan.FromTicks(frame * TimeSpan.TicksPerSecond / FramesPerSecond);

    /// <summary>What the start logs is thrown by the first action, which leaves room to <see cref="Allow"/> it.</summary>
    void Start()
    {
        World.Service<Mixer>().Started += clip => Heard.Add(clip.Name);
        if (game.Server is { } server)
            server.Faults.Arrived += request =>
            {
                lock (Sent)
                    Sent.Add((request.Name, System.Text.Encoding.UTF8.GetString(request.Body)));
            };
        World.Guard(Options.Start);
        Options.Prepare?.Invoke(this);
    }

    internal bool TryUntil(Func<bool> condition, float seconds, int framesBetweenTries = 1)
    {
        World.MakeCurrent();
        ThrowLoggedFaults();
        for (var left = seconds * FramesPerSecond; !condition(); left -= framesBetweenTries)
        {
            if (left <= 0 || Host.HasQuit)
                return false;
            Step(framesBetweenTries);
        }
        return true;
    }

    void ThrowLoggedFaults()
    {
        if (Host.Log.HasFaults)
            throw new DriverException($"the game logged:\n{string.Join('\n', Host.Log.TakeFaults())}");
    }
}
