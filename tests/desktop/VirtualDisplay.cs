/*
 * Gives a test a private X server whose screen is kept in a file. The constructor starts Xvfb and
 * waits for the display number it prints, Do sends input through a separate xdotool run, and Pixel
 * reads the screen straight from the file. Name must be passed as DISPLAY to a program that is to
 * appear there.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Orvane.Tests.Desktop;

/// <summary>For tests that need Xvfb and xdotool.</summary>
sealed class X11FactAttribute : FactAttribute
{
    public X11FactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}

sealed class X11TheoryAttribute : TheoryAttribute
{
    public X11TheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}

/// <summary>An X server of its own, with a mouse, a keyboard and pixels to read.</summary>
sealed class VirtualDisplay : IDisposable
{
    const int Width = 1280;
    const int Height = 1000;

    readonly TempFolder folder = new();
    readonly ChildProcess server;

    public VirtualDisplay(bool withGl)
    {
        // Xvfb picks a free number and writes it to descriptor 1, standard output, where other
        // lines may stand around it.
        server = new ChildProcess("Xvfb", [
            "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Root, "-nolisten", "tcp", "-noreset", "-nocursor",
            withGl ? "+extension" : "-extension", "GLX"]);
        server.Until(() => server.Lines.Any(IsNumber), "the display");
        Name = $":{server.Lines.First(IsNumber)}";

        static bool IsNumber(string line) => int.TryParse(line, out _);
    }

    public string Name { get; }

    public string Do(string command)
    {
        // Arguments are cut at each space, so none may contain one.
        using var xdotool = new ChildProcess("xdotool", command.Split(' '), ("DISPLAY", Name), ("LC_ALL", "C.UTF-8"));
        xdotool.ExitCode();
        return xdotool.Lines.FirstOrDefault("");
    }

    /// <summary>Reads the server's frame buffer, which is a window dump: a header, a colour map, then rows of BGRX.</summary>
    public SKColor Pixel(int x, int y)
    {
        const int ColourCountAt = 76;
        const int ColourBytes = 12;
        using var dump = File.OpenHandle(folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        // For (20, 20) the pixel lies (20 * 1280 + 20) * 4 = 102480 bytes after the header and
        // colour map.
        var at = BinaryPrimitives.ReadInt32BigEndian(Word(0)) + BinaryPrimitives.ReadInt32BigEndian(Word(ColourCountAt)) * ColourBytes;
        // The fourth byte is padding, so alpha is set to compare equal with opaque colours.
        return new SKColor(BinaryPrimitives.ReadUInt32LittleEndian(Word(at + (y * Width + x) * sizeof(uint)))).WithAlpha(255);

        byte[] Word(int offset)
        {
            var word = new byte[sizeof(uint)];
            RandomAccess.Read(dump, word, offset);
            return word;
        }
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }
}
