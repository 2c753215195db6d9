using SkiaSharp;

namespace Orvane.Engine;

public static class MatrixExtensions
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// <paramref name="first"/> after <paramref name="then"/>, for two matrices without perspective, worked out here rather than by a call
    /// into the drawing library, with that library's own rounding so that nothing drawn moves by a pixel.
    /// </summary>
    public static SKMatrix Then(this in SKMatrix then, in SKMatrix first)
    {
        if (then.SkewX == 0 && then.SkewY == 0 && first.SkewX == 0 && first.SkewY == 0)
        {
            return new SKMatrix(
                then.ScaleX * first.ScaleX, 0, (then.ScaleX * first.TransX) + then.TransX,
                0, then.ScaleY * first.ScaleY, (then.ScaleY * first.TransY) + then.TransY,
                0, 0, 1);
        }

        return new SKMatrix(
            MulAddMul(then.ScaleX, first.ScaleX, then.SkewX, first.SkewY),
            MulAddMul(then.ScaleX, first.SkewX, then.SkewX, first.ScaleY),
            MulAddMul(then.ScaleX, first.TransX, then.SkewX, first.TransY) + then.TransX,
            MulAddMul(then.SkewY, first.ScaleX, then.ScaleY, first.SkewY),
            MulAddMul(then.SkewY, first.SkewX, then.ScaleY, first.ScaleY),
            MulAddMul(then.SkewY, first.TransX, then.ScaleY, first.TransY) + then.TransY,
            0, 0, 1);

        static float MulAddMul(float a, float b, float c, float d) => (float)(((double)a * b) + ((double)c * d));
    }
}
