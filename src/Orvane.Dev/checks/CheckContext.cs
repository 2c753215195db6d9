using Orvane.Content;

namespace Orvane.Dev;

/// <summary>What a check works with: an empty world with every pack mounted, the texts, and somewhere to put faults.</summary>
public sealed class CheckContext
{
    readonly List<string> faults = [];

    CheckContext(Driver driver) => Driver = driver;

    public Driver Driver { get; }

    /// <summary>The table that ships in the scripts pack.</summary>
    public IReadOnlyDictionary<int, TextEntry> Texts => EmptyWorld.Texts;

    /// <summary>The built-in table.</summary>
    public IReadOnlyDictionary<int, TextEntry> LocalTexts => EmptyWorld.LocalTexts;

    public static IReadOnlyList<string> Run(IContentCheck check)
    {
        using var driver = new Driver(DriverOptions.Empty);
        var context = new CheckContext(driver);
        context.Guard(check.GetType().Name, () => check.Run(context));
        return [.. context.faults.Distinct()];
    }

    /// <param name="line">0 when the fault has none.</param>
    public void Fault(string file, int line, string message)
    {
        var name = Path.IsPathRooted(file) ? ContentFolder.Relative(Repository.Root, file) : file;
        faults.Add(line > 0 ? $"{name}:{line}: {message}" : $"{name}: {message}");
    }

    /// <summary>Whatever the work throws, or logs as a warning or error, is a fault of this file.</summary>
    public void Guard(string file, Action work)
    {
        try
        {
            work();
        }
        catch (Exception fault)
        {
            Fault(file, 0, fault.Message);
        }
        foreach (var logged in Driver.Host.Log.TakeFaults())
            Fault(file, 0, logged.Split('\n')[0]);
    }
}
