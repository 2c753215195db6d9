using Orvane.Desktop;

namespace Orvane.Dev;

/// <summary>The machine that a headless game finds itself on. The same options always give the same run.</summary>
public sealed record DriverOptions
{
    /// <summary>An empty world with every pack and text at hand, for looking at one template, widget or asset.</summary>
    public static DriverOptions Empty { get; } = new() { Start = EmptyWorld.Start };

    /// <summary>Null for a new one that is deleted afterwards.</summary>
    public string? Profile { get; init; }

    /// <summary>Names the new profile's folder, with the language added, in place of a random name: for pictures that show its path.</summary>
    public string? ProfileName { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>A Wednesday noon: far from the turn of a day, a week or a month.</summary>
    public DateTimeOffset Now { get; init; } = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>"en" or "ko".</summary>
    public string Language { get; init; } = "en";

    public string Country { get; init; } = "US";

    /// <summary>Null for the embedded one.</summary>
    public Uri? Server { get; init; }

    public Vector2 ScreenSize { get; init; } = new(LaunchOptions.DesignSize.Width, LaunchOptions.DesignSize.Height);

    public bool IsDeveloper { get; init; }

    /// <summary>Whether the pack cache starts out filled. Turn it off to see the first start's copying and downloading.</summary>
    public bool PacksCached { get; init; } = true;

    /// <summary>Runs in each new world, also after a restart.</summary>
    public Action Start { get; init; } = GameSetup.StartGame;

    /// <summary>Runs after <see cref="Start"/>, and may step frames.</summary>
    public Action<Driver>? Prepare { get; init; }

    /// <summary>
    /// Skips the logo and the title: texts and tables are loaded, a guest named Rowan who has finished the tutorial is signed in,
    /// and no screen is open. A restart signs the same player in again.
    /// </summary>
    /// <param name="arrange">Edits the stored record, once, before the game first loads it.</param>
    public static DriverOptions SignedIn(Action<StoredPlayer>? arrange = null) =>
        new() { Start = BuiltPacks.MountAll, Prepare = driver => driver.SignIn(arrange) };
}
