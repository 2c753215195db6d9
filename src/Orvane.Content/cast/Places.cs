/*
 * Looks up a background by its setting's name, renders it through the art library when first asked
 * for and keeps the image, along with the list of files it depends on.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>The story's backgrounds, each rendered once for all the pictures that are set there.</summary>
sealed class Places(string root)
{
    readonly ArtLibrary library = new(root);
    readonly ConcurrentDictionary<string, Lazy<SKImage>> rendered = new();
    readonly Dictionary<string, IReadOnlyList<string>> inputs = [];

    /// <summary>
    /// Threads that race for a setting may each create a Lazy, but all get the one that was stored,
    /// so only that one renders. It also keeps a failure and throws it again on later requests.
    /// </summary>
    public SKImage this[string setting] => rendered.GetOrAdd(setting, _ => new(() => SKImage.FromBitmap(library.Render(FileOf(setting))))).Value;

    public IReadOnlyList<string> Inputs(string setting) =>
        inputs.TryGetValue(setting, out var known) ? known : inputs[setting] = library.Inputs(FileOf(setting));

    static string FileOf(string setting) => $"bg/Textures/BG/BG_{setting}_01.svg";
}
