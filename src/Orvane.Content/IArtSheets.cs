using SkiaSharp;

namespace Orvane.Content;

/// <summary>Contact sheets of a family of pictures, for `./dev gallery`. Every implementation in this assembly is found by itself.</summary>
public interface IArtSheets
{
    /// <param name="root">The content/ folder.</param>
    IEnumerable<(string Name, Func<SKBitmap> Draw)> All(string root);
}
