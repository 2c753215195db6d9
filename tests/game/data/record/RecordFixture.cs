using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>
/// A world with a user record and only the table rows that a test names. The device is nine hours ahead of UTC, and it is
/// Wednesday 10 March 2027, 03:00 there, while UTC still has the 9th. JSON may be written with single quotes.
/// </summary>
public abstract class RecordFixture : IDisposable
{
    protected const long Hour = TimeSpan.MillisecondsPerHour;
    protected const long Day = TimeSpan.MillisecondsPerDay;
    protected const long Offset = 9 * Hour;

    static readonly DateTimeOffset Start = new(2027, 3, 9, 18, 0, 0, TimeSpan.Zero);
    protected static readonly long Now = Start.ToUnixTimeMilliseconds();

    protected Driver Game { get; } = new(new DriverOptions
    {
        Now = Start,
        Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromMilliseconds(Offset), null, null),
        PacksCached = false,
        Start = () => { },
    });

    protected static DataManager Data => DataManager.Instance;
    protected static UserData User => Data.UserData;

    public void Dispose() => Game.Dispose();

    /// <param name="files">Tables by name, and scripts as "Story/name".</param>
    protected static void LoadTables(params (string Name, string Rows)[] files) => TableManager.Instance.Initialization(
        path => Array.Find(files, file => path == file.Name || path == $"Scripts/{file.Name}").Rows?.Replace('\'', '"'));

    /// <param name="members">The answer's members, without the outer braces.</param>
    /// <summary>As the login's answer does, this starts the clock's count again.</summary>
    protected static void SignIn(string members = "")
    {
        GameManager.Instance.ClearTick();
        Data.SetUserData(Answer($"'DT':{Now},{members}"), kLOGIN_TYPE.Guest);
    }

    protected static void Merge(string members) => Data.MergeUserData(Answer(members));

    /// <summary>The clock as a login at that time would set it.</summary>
    protected static void SetClock(long time)
    {
        Merge($"'DT':{time}");
        GameManager.Instance.ClearTick();
    }

    static string Answer(string members) => $"{{{members}}}".Replace('\'', '"');
}
