/*
 * Finds a glyph for each character once, then breaks the characters into rows that index into that
 * list. Advances are stored for size 1, so Wrap can be repeated at other sizes, as Label does
 * while shrinking. Truncate needs the rows of a Wrap and removes characters for good, so it comes
 * last.
 */
using System.Text;

namespace Orvane.Engine;

/// <summary>A text turned into glyphs and broken into lines. Lines break between words, in Korean too, and inside a word only when it must.</summary>
sealed class TextLayout
{
    const float Tolerance = 0.5f;

    readonly FontFamily regular;

    public TextLayout(string text, bool hasTags, string families, bool bold)
    {
        regular = FontFamily.Get(families, bold);
        // Newlines and tabs borrow the space's glyph but keep their own rune, by which Wrap
        // recognises a newline.
        foreach (var (rune, style) in Markup.Parse(text, hasTags))
            Characters.Add(new Character(rune, style, (style.Bold ? FontFamily.Get(families, true) : regular).Find(rune.Value is '\n' or '\t' ? ' ' : rune.Value)));
    }

    public readonly record struct Character(Rune Rune, TextStyle Style, Glyph Glyph);

    /// <summary>The characters from Start up to End, without the space or newline that ended it.</summary>
    public readonly record struct Row(int Start, int End, float Width);

    public List<Character> Characters { get; } = [];
    public List<Row> Rows { get; } = [];
    public float FontSize { get; private set; }
    public float Tracking { get; private set; }
    public float Width { get; private set; }
    public bool SplitsWord { get; private set; }

    public float Advance(int index) => (Characters[index].Glyph.Advance * FontSize) + Tracking;

    public void Wrap(float fontSize, float tracking, float maxWidth)
    {
        (FontSize, Tracking, Width, SplitsWord) = (fontSize, tracking, 0, false);
        Rows.Clear();
        var (start, lastBreak, width) = (0, -1, 0f);
        for (var i = 0; i < Characters.Count; i++)
        {
            var character = Characters[i].Rune.Value;
            if (character == '\n')
            {
                AddRow(start, i);
                (start, lastBreak, width) = (i + 1, -1, 0);
                continue;
            }

            width += Advance(i);
            // A space may hang over the edge. Requiring i > start gives each wrapped row at least
            // one character, so the loop advances even at a tiny width.
            if (character != ' ' && width > maxWidth + Tolerance && i > start)
            {
                SplitsWord |= lastBreak < 0;
                // With advances of 10 and a width of 35, "ab cd" overflows at "c"; the break at
                // index 2 makes next 3, and the row is trimmed to "ab". The loop's own increment
                // then resumes at "c".
                var next = lastBreak < 0 ? i : lastBreak + 1;
                AddRow(start, next);
                (start, lastBreak, width, i) = (next, -1, 0, next - 1);
            }
            else if (character is ' ' or '\u2014' || (character == '-' && i > start && Rune.IsLetter(Characters[i - 1].Rune)))
            {
                // A hyphen counts only after a letter, so "-5" is not parted from its sign.
                lastBreak = i;
            }
        }

        // Runs for an empty text too, so there is at least one row after Wrap.
        AddRow(start, Characters.Count);
    }

    /// <summary>Keeps the first rows, and ends the last of them with an ellipsis that fits the width.</summary>
    public void Truncate(int rows, float maxWidth)
    {
        var dots = regular.Find('\u2026');
        var (start, end, width) = Rows[rows - 1];
        while (end > start && width + (dots.Advance * FontSize) > maxWidth)
            width -= Advance(--end);
        Characters.RemoveRange(end, Characters.Count - end);
        Characters.Add(new Character(new Rune('\u2026'), end > 0 ? Characters[end - 1].Style : default, dots));
        Rows.RemoveRange(rows - 1, Rows.Count - rows + 1);
        // The widest row may be among those removed.
        Width = Rows.Count > 0 ? Rows.Max(row => row.Width) : 0;
        AddRow(start, end + 1);
    }

    void AddRow(int start, int end)
    {
        // Spaces at the very end of the text are kept, so they count in the width and a caret can
        // move past them.
        while (end > start && end < Characters.Count && Characters[end - 1].Rune.Value == ' ')
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Advance(i);
        Rows.Add(new Row(start, end, width));
        Width = Math.Max(Width, width);
    }
}
