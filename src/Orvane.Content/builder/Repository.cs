/*
 * Finds the checkout by climbing from the program's own folder to the nearest one that holds the
 * landmark file, and derives the content and output paths from it. The search runs once, when the
 * type is initialised.
 */
namespace Orvane.Content;

/// <summary>The checkout that the running tool was built in.</summary>
public static class Repository
{
    const string Landmark = "Lanternfall.slnx";

    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static string Artifacts => Path.Combine(Root, "artifacts");

    public static string BuiltContent => Path.Combine(Artifacts, "content");

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, Landmark)))
            folder = folder.Parent;
        // The folder is null once the climb has passed the drive's root. As this runs in the
        // type's initialiser, callers see the exception wrapped in a TypeInitializationException.
        return folder?.FullName ?? throw new DirectoryNotFoundException($"No {Landmark} above {AppContext.BaseDirectory}");
    }
}
