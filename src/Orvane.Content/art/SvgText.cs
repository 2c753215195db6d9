/*
 * Splits text at spaces and converts numbers with the invariant culture, so a machine's locale
 * cannot change the result.
 */
using System.Globalization;

namespace Orvane.Content;

static class SvgText
{
    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps at most three decimals: 1.23456 becomes 1.235 and 2.0 becomes 2.
    /// </summary>
    public static string Format(double number) => number.ToString("0.###", CultureInfo.InvariantCulture);
}
