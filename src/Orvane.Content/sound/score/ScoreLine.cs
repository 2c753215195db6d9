/*
 * Splits a line of notation into head words, numeric settings and body words, and keeps its file
 * and number so that faults can point at it.
 */
using System.Globalization;

namespace Orvane.Content;

/// <summary>One line of a score file: "head words key=value: body".</summary>
sealed record ScoreLine(string File, int Number, string[] Head, Dictionary<string, double> Settings, string[] Body)
{
    public double this[string key, double fallback] => Settings.GetValueOrDefault(key, fallback);

    public static ScoreLine Parse(string file, int number, string text)
    {
        // Only the first colon divides, so the body may hold more. "sound bell gain=0.5: a b"
        // gives the head [sound, bell], the setting gain = 0.5 and the body [a, b].
        var halves = text.Split(':', 2).Select(half => half.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var settings = new Dictionary<string, double>();
        foreach (var pair in halves[0].Where(word => word.Contains('=')).Select(word => word.Split('=')))
        {
            // A key given twice keeps its last value.
            settings[pair[0]] = double.TryParse(pair[1], CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new ContentException(file, number, $"{pair[0]} must be a number");
        }
        return new ScoreLine(file, number, [.. halves[0].Where(word => !word.Contains('='))], settings, halves.ElementAtOrDefault(1) ?? []);
    }

    public ContentException Fault(string message) => new(File, Number, message);
}
