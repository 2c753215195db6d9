namespace Orvane.Content;

public static class ContentFolder
{
    /// <summary>The files below a folder in a fixed order, each with its '/'-separated path within it. A missing folder has none.</summary>
    public static IEnumerable<(string File, string Relative)> Files(string folder, string pattern = "*") =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
                .Where(file => !Path.GetFileName(file).StartsWith('.'))
                .Select(file => (File: file, Relative: Relative(folder, file)))
                .OrderBy(file => file.Relative, StringComparer.Ordinal)
            : [];

    public static string Relative(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');
}
