/*
 * Keeps the window open with an error message when the server could not start. Run calls ShowFault
 * after Play has thrown, and its loop takes the place of the play loop, using the same surface,
 * exposed and quitting fields. DrawFault paints the page, sized from the window's pixels, and
 * takes its lines from Wrap, so a resize lays the text out anew.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Orvane.Desktop;

public sealed unsafe partial class WindowHost
{
    static readonly SKColor FaultBackground = SKColor.Parse("1b2238");
    static readonly SKColor FaultInk = SKColor.Parse("f7f0e1");
    static readonly SKColor FaultTitleInk = SKColor.Parse("e8b04a");

    /// <summary>Says in the open window why the game cannot start, until the player closes it.</summary>
    void ShowFault(WindowSurface window, string message)
    {
        surface = window;
        exposed = true;
        // Play's registrations ended when it threw, so the signals are taken again here.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        while (!quitting)
        {
            if (exposed)
            {
                exposed = false;
                surface.Show((canvas, _) =>
                {
                    DrawFault(canvas, surface.PixelSize, message);
                    return true;
                });
            }

            // Looks for events about 30 times a second, while drawing happens only after an
            // exposure, a resize or a restore.
            SDL_DelayNS(SDL_NS_PER_SECOND / 30);
            SDL_Event happened;
            while (SDL_PollEvent(&happened))
            {
                if (happened.Type is SDL_EVENT_QUIT || (happened.Type is SDL_EVENT_KEY_DOWN && (uint)happened.key.key == SDLK_ESCAPE))
                    Quit();
                else if (happened.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_RESTORED)
                    exposed = true;
            }
        }
    }

    static void DrawFault(SKCanvas canvas, SKSizeI size, string message)
    {
        canvas.Clear(FaultBackground);
        // Text grows with the window but stays at least 10 pixels: a height of 1080 gives 36, and
        // 240 would give 8 and so becomes 10.
        var unit = Math.Max(10, size.Height / 30f);
        var margin = size.Width / 10f;
        using var face = SKFontManager.Default.MatchFamily("sans-serif") ?? SKTypeface.Default;
        using var titleFont = new SKFont(face, unit * 1.6f);
        using var font = new SKFont(face, unit);
        using var titleInk = new SKPaint { Color = FaultTitleInk, IsAntialias = true };
        using var ink = new SKPaint { Color = FaultInk, IsAntialias = true };

        var y = size.Height / 3f;
        canvas.DrawText($"{Title} cannot start", margin, y, SKTextAlign.Left, titleFont, titleInk);
        y += unit * 2.4f;
        foreach (var line in Wrap($"{message}\n\nClose this window to quit.", font, size.Width - 2 * margin))
        {
            canvas.DrawText(line, margin, y, SKTextAlign.Left, font, ink);
            y += unit * 1.4f;
        }
    }

    /// <summary>Breaks at spaces where it can, and inside a word (such as a long path) where it must.</summary>
    static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        // An empty paragraph still yields an empty line, which is how the double line break before
        // the closing hint leaves a gap.
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var joined = line == "" ? word : $"{line} {word}";
                if (font.MeasureText(joined) <= width)
                {
                    line = joined;
                    continue;
                }

                // Without this test a too long word at the start of a paragraph would put a blank
                // line above itself.
                if (line != "")
                    yield return line;
                line = word;
                while (line.Length > 1 && font.MeasureText(line) > width)
                {
                    // Finds the longest beginning that fits. One character is accepted at any
                    // width, so Last finds a match and the loop always gets shorter. With room for
                    // 4 equal characters, a word of 10 gives 4 and 4, and the last 2 stay in line
                    // for the next word to join.
                    var fits = Enumerable.Range(1, line.Length - 1).Last(count => count == 1 || font.MeasureText(line[..count]) <= width);
                    yield return line[..fits];
                    line = line[fits..];
                }
            }

            yield return line;
        }
    }
}
