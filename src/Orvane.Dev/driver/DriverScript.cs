/*
 * Turns a text script into calls on a driver. The public Play reads line by line, splits a line
 * into words and passes them to the private Play, which picks the action by the words' number and
 * content and runs it at once. The first failure ends the script, and actions before it have
 * already taken effect. What tree and record print goes to the given writer.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Dev;

/// <summary>Plays a text script on a driver: one action a line, words with spaces in double quotes, # for comments.</summary>
public sealed partial class DriverScript(Driver driver, TextWriter output)
{
    /// <summary>
    /// Also shown when a line matches no action, so keep it in step with the switch in Play.
    /// </summary>
    public const string Help = """
        tap TARGET              a node name, the end of its path (Popup/Ok), its label's text, or X,Y; add #2 for the second match
        hold TARGET [SECONDS]   press, wait, release
        drag TARGET DX DY       in design pixels, y up
        wheel TARGET NOTCHES    positive scrolls towards the top
        type TEXT               into the text field that has the focus
        key NAME                Enter, Backspace, Left, ...
        back                    the back key
        wait SECONDS
        until [not] TARGET      waits for it to show, or to go
        expect [not] TARGET     fails unless it shows now, or does not
        shot FILE               writes a PNG
        tree                    prints the visible widgets
        record                  prints the stored user record
        clock +1d               moves the date by d, h, m or s
        restart [+12h]          quits and starts again on the same profile, after that long
        """;

    /// <summary>Gives the number of actions played.</summary>
    /// <exception cref="DriverException">An action failed; the message names its line.</exception>
    public int Play(TextReader script, string name)
    {
        var actions = 0;
        // Counts blank and comment lines too, so that the number in a failure is the line's place
        // in the script.
        for (var number = 1; script.ReadLine() is { } line; number++)
        {
            // A # starts a comment only at the head of a line; further on it belongs to a word, as
            // in Popup/Ok#2.
            if (line.TrimStart() is "" or ['#', ..])
                continue;
            try
            {
                // Quotes go only after the split, so tap "Sign in"#2 gives two words: tap, and
                // Sign in#2.
                Play([.. Word().Matches(line).Select(word => word.Value.Replace("\"", ""))]);
                actions++;
            }
            catch (Exception fault) when (fault is DriverException or FormatException)
            {
                throw new DriverException($"{name}:{number}: {line.Trim()}: {fault.Message}");
            }
        }
        return actions;
    }

    void Play(string[] words)
    {
        // The arms only build the action. Apart from type, they need an exact number of words, so
        // a missing or extra word, like an unknown key name, ends in the last arm. The words of
        // type are joined by single spaces; quote the text to keep wider gaps.
        Action action = words switch
        {
            ["tap", var target] => () => driver.Tap(target),
            ["hold", var target] => () => driver.Hold(target),
            ["hold", var target, var seconds] => () => driver.Hold(target, Number(seconds)),
            ["drag", var target, var x, var y] => () => driver.Drag(target, new Vector2(Number(x), Number(y))),
            ["wheel", var target, var notches] => () => driver.Wheel(target, Number(notches)),
            ["type", .. var text] => () => driver.Type(string.Join(' ', text)),
            ["key", var key] when Enum.TryParse<Key>(key, ignoreCase: true, out var known) => () => driver.Press(known),
            ["back"] => () => driver.Back(),
            ["wait", var seconds] => () => driver.Wait(Number(seconds)),
            ["until", "not", var target] => () => driver.UntilGone(target),
            ["until", var target] => () => driver.Until(target),
            ["expect", "not", var target] => () => driver.ExpectNo(target),
            ["expect", var target] => () => driver.Expect(target),
            ["shot", var file] => () => driver.Shot(file),
            ["tree"] => () => output.Write(driver.Tree()),
            ["record"] => () => output.WriteLine(driver.Record()),
            ["clock", var span] => () => driver.ShiftClock(Span(span)),
            ["restart"] => () => driver.Restart(),
            ["restart", var span] => () => driver.Restart(Span(span)),
            _ => throw new FormatException($"not an action; these are:\n{Help}"),
        };
        action();
    }

    /// <summary>
    /// The invariant culture makes 0.5 read the same on any machine.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The last character is the unit, in lower case, and the rest goes to Number, which accepts a
    /// sign: +1.5h is 90 minutes.
    /// </summary>
    static TimeSpan Span(string text) => text switch
    {
        [.. var days, 'd'] => TimeSpan.FromDays(Number(days)),
        [.. var hours, 'h'] => TimeSpan.FromHours(Number(hours)),
        [.. var minutes, 'm'] => TimeSpan.FromMinutes(Number(minutes)),
        [.. var seconds, 's'] => TimeSpan.FromSeconds(Number(seconds)),
        _ => throw new FormatException("a span of time ends in d, h, m or s"),
    };

    /// <summary>
    /// A word is an unbroken run of quoted pieces and other characters, so a quoted piece may stand
    /// in its middle.
    /// </summary>
    [GeneratedRegex("""(?:"[^"]*"|[^\s"])+""")]
    private static partial Regex Word();
}
