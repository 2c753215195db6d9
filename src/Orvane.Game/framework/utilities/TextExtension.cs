/*
 * Stateless checks and conversions for text: path pieces, allowed characters and numbers with
 * thousands separators.
 */
using System.Globalization;
using System.Text;

namespace Orvane.Game;

public static class TextExtension
{
    /// <summary>
    /// Empty text stays empty, so a missing folder does not turn into the root "/".
    /// </summary>
    public static string AppendLastSlash(this string text) => text == "" || text.EndsWith('/') ? text : text + "/";

    public static bool IsEnglishAndNumber(this string text) => text != "" && text.All(char.IsAsciiLetterOrDigit);

    /// <summary>Only letters, digits and combining marks, of any script.</summary>
    public static bool IsUnicodeCategory(this string text) =>
        text.All(c => char.IsLetterOrDigit(c) || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark);

    public static string ParseToCashFormat(this int number) => number.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>
    /// "1234567" gives "1,234,567"; text that is no int, such as "abc" or the too large
    /// "3000000000", comes back unchanged.
    /// </summary>
    public static string ParseToCashFormat(this string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number.ParseToCashFormat() : text;

    public static void Clear(StringBuilder builder) => builder.Clear();

    /// <summary>
    /// Without a backslash LastIndexOf gives -1, so the slice starts at 0 and returns the whole
    /// text; a trailing backslash gives "".
    /// </summary>
    public static string LastOfBackSlashString(this string text) => text[(text.LastIndexOf('\\') + 1)..];

    public static string LastOfSlashString(this string text) => text[(text.LastIndexOf('/') + 1)..];

    /// <summary>A name that can be put in a path without leading anywhere else.</summary>
    public static bool IsPlainFileName(this string? name) => name is [not '.', ..] && name.All(c => char.IsLetterOrDigit(c) || c is '.' or '_' or '-' or ' ');
}
