using System.Text;

namespace Orvane.Engine;

/// <summary>
/// Label markup: [b] [i] [u] [s] [c] with their closers, and [RRGGBB] or [RRGGBBAA] pushing a colour that [-] pops.
/// Tags may stay open, and any other bracketed word is ordinary text.
/// </summary>
public static class Markup
{
    const int LongestTag = 8;

    public static string Strip(string text) => string.Concat(Parse(text).Select(c => c.Rune.ToString()));

    /// <summary>The length of the tag that starts at an index, brackets included; 0 when none does.</summary>
    public static int TagLength(string text, int index)
    {
        if (text[index] != '[')
            return 0;

        var rest = text.AsSpan(index + 1, Math.Min(LongestTag + 1, text.Length - index - 1));
        var close = rest.IndexOf(']');
        if (close < 0)
            return 0;

        var tag = rest[..close];
        var known = tag is "-" or "b" or "i" or "u" or "s" or "c" or "/b" or "/i" or "/u" or "/s" or "/c" || (tag is not ['#', ..] && Color.TryParse(tag, out _));
        return known ? close + 2 : 0;
    }

    public static IEnumerable<(Rune Rune, TextStyle Style)> Parse(string text, bool hasTags = true)
    {
        var style = default(TextStyle);
        Stack<Color?>? colours = null;
        for (var i = 0; i < text.Length;)
        {
            if (hasTags && TagLength(text, i) is > 0 and var length)
            {
                style = Apply(text.Substring(i + 1, length - 2), style, colours ??= new());
                i += length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            i += used;
            if (rune.Value != '\r')
                yield return (rune, style);
        }
    }

    static TextStyle Apply(string tag, TextStyle style, Stack<Color?> colours)
    {
        if (Color.TryParse(tag, out var colour))
        {
            colours.Push(style.Color);
            return style with { Color = colour };
        }

        var opens = tag[0] != '/';
        return tag[^1] switch
        {
            '-' => style with { Color = colours.TryPop(out var outer) ? outer : null },
            'b' => style with { Bold = opens },
            'i' => style with { Italic = opens },
            'u' => style with { Underline = opens },
            's' => style with { Strike = opens },
            _ => style,
        };
    }
}
