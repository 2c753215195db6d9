namespace Orvane.Desktop;

/// <summary>The built content: "content" beside the program, or in a folder above it, as in a checkout's artifacts/.</summary>
public static class ShippedContent
{
    const string BuiltInName = "builtin";

    static readonly Lazy<string> Found = new(Find);

    /// <exception cref="DirectoryNotFoundException">The content has not been built.</exception>
    public static string Folder => Found.Value;

    public static string BuiltIn => Path.Combine(Folder, BuiltInName);

    public static string Packs => Path.Combine(Folder, "packs");

    static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, BuiltInName)))
                return content;
        }
        throw new DirectoryNotFoundException("The game's content is missing; ./dev content build makes it.");
    }
}
