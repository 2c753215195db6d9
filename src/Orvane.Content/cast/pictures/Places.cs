using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>The story's backgrounds, each rendered once for all the pictures that are set there.</summary>
sealed class Places(string root)
{
    readonly ArtLibrary library = new(root);
    readonly ConcurrentDictionary<string, Lazy<SKImage>> rendered = new();
    readonly Dictionary<string, IReadOnlyList<string>> inputs = [];

    public SKImage this[string setting] => rendered.GetOrAdd(setting, _ => new(() => Soften(setting))).Value;

    public IReadOnlyList<string> Inputs(string setting) =>
        inputs.TryGetValue(setting, out var known) ? known : inputs[setting] = library.Inputs(FileOf(setting));

    /// <summary>Slightly out of focus, so that the figures stand out from it.</summary>
    SKImage Soften(string setting)
    {
        using var sharp = library.Render(FileOf(setting), scale: 0.75f);
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(0.9f, 0.9f, SKShaderTileMode.Clamp) };
        using var image = SKImage.FromBitmap(sharp);
        using var soft = Stage.Paint(sharp.Width, sharp.Height, canvas => canvas.DrawImage(image, 0, 0, Stage.Fine, blur));
        return SKImage.FromBitmap(soft);
    }

    static string FileOf(string setting) => $"bg/Textures/BG/BG_{setting}_01.svg";
}
