/*
 * Resolves a comma-separated list of families to one typeface and finds the glyph and advance of
 * single characters. Get shares an instance per list and weight; Find measures a character on
 * first request and keeps the result for the instance's lifetime.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvane.Engine;

/// <param name="Advance">At a font size of 1.</param>
readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>The first installed font of a list of families, with the system's fonts behind it for the characters it lacks.</summary>
sealed class FontFamily
{
    const float MeasureSize = 256;
    static readonly ConcurrentDictionary<(string, bool), FontFamily> Known = new();

    readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    readonly SKFontStyle style;
    readonly SKTypeface face;

    FontFamily(string families, bool bold)
    {
        style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        face = families.Split(',', StringSplitOptions.TrimEntries)
            .Select(name => SKFontManager.Default.MatchFamily(name, style))
            .FirstOrDefault(found => found is not null) ?? SKTypeface.Default;
    }

    public static FontFamily Get(string families, bool bold) => Known.GetOrAdd((families, bold), key => new FontFamily(key.Item1, key.Item2));

    public static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias, BaselineSnap = true };

    public Glyph Find(int character) => glyphs.GetOrAdd(character, static (c, family) => family.Measure(c), this);

    Glyph Measure(int character)
    {
        using var font = Sized(face, MeasureSize);
        // Glyph 0 means that the face lacks the character. If the system has no substitute either,
        // the face stays and so does glyph 0.
        if (font.GetGlyph(character) == 0)
            font.Typeface = SKFontManager.Default.MatchCharacter(face.FamilyName, style, ["ko"], character) ?? face;
        // Asked again because glyph ids belong to a typeface, which may just have changed.
        var id = font.GetGlyph(character);
        // A width of 128 at size 256 is stored as 0.5, which TextLayout multiplies by its font
        // size.
        return new Glyph(font.Typeface, id, font.GetGlyphWidths([id])[0] / MeasureSize);
    }
}
