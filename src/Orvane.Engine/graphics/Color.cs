/*
 * Holds a colour as four floats, which the constructor limits to 0 to 1, so that sums and products
 * made through it stay in range. Hex text goes through TryParse to FromBytes, which divides by
 * 255; ToSkia goes the other way and rounds back to bytes for drawing.
 */
using System.Globalization;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Channels from 0 to 1; values outside are clamped.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public float R { get; init; } = Math.Clamp(R, 0, 1);
    public float G { get; init; } = Math.Clamp(G, 0, 1);
    public float B { get; init; } = Math.Clamp(B, 0, 1);
    public float A { get; init; } = Math.Clamp(A, 0, 1);

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"RRGGBB" or "RRGGBBAA", with or without "#".</summary>
    public static Color FromHex(string hex) => TryParse(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour");

    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        hex = hex.TrimStart('#');
        color = default;
        // This style takes no sign, blanks or "0x", so eight characters that parse are eight
        // digits.
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        // Six digits are moved up to make room for an opaque alpha: 102030 becomes 102030FF.
        bits = hex.Length == 6 ? (bits << 8) | 0xFF : bits;
        color = FromBytes((int)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>
    /// The product with alpha is not clamped again, so alpha must keep it within 0 to 1.
    /// </summary>
    public SKColor ToSkia(float alpha = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * alpha));

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to the nearest: 0.5 gives 127.5,
    /// then 128.
    /// </summary>
    static byte Byte(float channel) => (byte)((channel * 255) + 0.5f);
}
