using Microsoft.Extensions.Logging;
using Orvane.Desktop;

namespace Orvane.Dev;

/// <summary>A host with no window and no real time. It outlives its worlds, as a machine outlives the runs of a game.</summary>
public sealed class HeadlessHost(DriverOptions options, string profileFolder) : IHost
{
    static readonly TimeSpan TimeAtLink = TimeSpan.FromSeconds(1);
    static readonly TimeSpan PatienceWithRunningWork = TimeSpan.FromSeconds(60);
    static readonly TimeSpan PatienceWithPromises = TimeSpan.FromMilliseconds(250);

    readonly HashSet<Task> parked = [];
    long? leftAt;

    public VirtualClock Clock { get; } = new(options.Now, options.Zone);
    public HeadlessLog Log { get; } = new();
    public Random Random { get; } = new(options.Seed);
    public Vector2 ScreenSize => options.ScreenSize;
    public AssetSource BuiltIn { get; private set; } = new FolderSource(ShippedContent.BuiltIn);
    public string ProfileFolder => profileFolder;
    public string Language => options.Language;
    public string Country => options.Country;
    public string DeviceModel => "Headless";
    public bool IsDeveloper => options.IsDeveloper;

    /// <summary>A test may take the network away.</summary>
    public bool IsNetworkReachable { get; set; } = true;
    public string Clipboard { get; set; } = "";

    public bool HasQuit { get; private set; }
    public List<Uri> OpenedUrls { get; } = [];
    public int Vibrations { get; private set; }
    public bool IsEnteringText { get; private set; }
    public bool IsMinimised { get; set; }

    /// <summary>The imagined player comes back from a link after a second.</summary>
    public bool HasFocus => !IsMinimised && (leftAt is not { } left || Clock.GetElapsedTime(left) > TimeAtLink);

    TimeProvider IHost.Clock => Clock;
    ILogger IHost.Log => Log;

    public void Quit() => HasQuit = true;

    public void Vibrate() => Vibrations++;

    public void SetTextEntry(Rect? field) => IsEnteringText = field is not null;

    public void OpenUrl(Uri url)
    {
        if (!Links.MayOpen(url))
            return;
        OpenedUrls.Add(url);
        leftAt = Clock.GetTimestamp();
    }

    /// <summary>
    /// Holds the frame for work on other threads, so that how long it really takes never shows. Work asleep on the virtual clock is
    /// let be, and so is a promise that stays open: it waits for something in a later frame, such as a tap.
    /// </summary>
    public void Settle(Task work)
    {
        var isRunning = work.Status is TaskStatus.WaitingToRun or TaskStatus.Running;
        if (parked.Contains(work) || (!isRunning && Clock.HasSleepers))
            return;
        if (Task.WaitAny([work], isRunning || Clock.HasJustFired || options.Server is not null ? PatienceWithRunningWork : PatienceWithPromises) < 0)
            parked.Add(work);
    }

    /// <summary>Forgets what belonged to the last run.</summary>
    internal void Reboot()
    {
        BuiltIn = new FolderSource(ShippedContent.BuiltIn);
        HasQuit = IsEnteringText = IsMinimised = false;
        leftAt = null;
        parked.Clear();
    }
}
