using System.Runtime;
using Orvane.Content;

namespace Orvane.Dev;

/// <summary>
/// A bench run writes down which methods it compiled; the next run of the same benchmarks compiles them on other cores from its start, so
/// that a screen opened for the first time finds most of its code compiled already, much as the game's precompiled build does. Each choice
/// of benchmarks keeps a list of its own, as one compiles other code than another. The first run after a build compiles as it goes for the
/// assemblies that changed. The processes that benchmarks start keep none: the start-up figures compare the first start with a bare window.
/// </summary>
public static class CompiledAhead
{
    static string Folder => Path.Combine(Repository.Artifacts, "compiled");

    public static string ListOf(string only) => $"bench{(only == "" ? "" : "-" + string.Concat(only.Where(char.IsAsciiLetterOrDigit)))}.profile";

    /// <summary>For the whole process; the list is written when it ends.</summary>
    public static void Start(string list)
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(Folder);
        ProfileOptimization.StartProfile(list);
    }

    /// <summary>Whether a run now replays all of the list: it was written after the workshop's own assemblies were built.</summary>
    public static bool IsCurrent(string list) => IsAfterTheBuild(Path.Combine(Folder, list));

    public static bool IsAfterTheBuild(string path)
    {
        var file = new FileInfo(path);
        return file.Exists && Directory.EnumerateFiles(AppContext.BaseDirectory, "Orvane.*.dll")
            .All(assembly => File.GetLastWriteTimeUtc(assembly) < file.LastWriteTimeUtc);
    }
}
