using SkiaSharp;

namespace Orvane.Engine;

public static class MatrixExtensions
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
