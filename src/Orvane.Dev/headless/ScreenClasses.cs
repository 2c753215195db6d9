using Orvane.Content;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The classes of the game's screens and popups.</summary>
public static class ScreenClasses
{
    /// <summary>
    /// Every class that can be opened as a screen or popup: the game opens screens from templates, so a class counts once a template names
    /// it. A base class counts through the classes built on it, unless a template of its own names it.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = Find();

    /// <summary>The classes of the screens and popups that show, from the back.</summary>
    public static IEnumerable<string> Showing(World world) => world.Root.SelfAndDescendants()
        .Where(node => node.IsActiveInHierarchy)
        .SelectMany(node => node.Components.OfType<SLayer>())
        .Select(layer => layer.GetType().Name)
        .Distinct();

    static List<string> Find()
    {
        var templates = string.Join('\n', Directory.EnumerateFiles(Path.Combine(Repository.Content, "templates"), "*.xml", SearchOption.AllDirectories).Select(File.ReadAllText));
        bool IsNamed(Type type) => templates.Contains($"class=\"{type.Name}\"", StringComparison.Ordinal) || templates.Contains($"<{type.Name} ", StringComparison.Ordinal);
        var layers = typeof(SLayer).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(SLayer)));
        return [.. layers.Where(type => !type.IsAbstract && IsNamed(type)).Select(type => type.Name).Order()];
    }
}
