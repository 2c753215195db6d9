/*
 * Defines the game's command-line options and turns a parsed command line into a LaunchOptions
 * record. AddTo registers the options on a command and returns a function that reads them back
 * after parsing. ParseServer and ParseSize report bad values as parse errors, and ScreenFor
 * derives the game's screen from the window's size.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using SkiaSharp;

namespace Orvane.Desktop;

/// <param name="Server">Null for the embedded one.</param>
public sealed record LaunchOptions(string Profile, Uri? Server, SKSizeI WindowSize, bool IsDeveloper)
{
    /// <summary>
    /// Both the default window size and the narrowest screen. ScreenFor divides in whole numbers: a
    /// 2560x1080 window gives 720 * 2560 / 1080 = 1706 wide, while 1000x1000 would give 720 and is
    /// held at 1280.
    /// </summary>
    public static readonly SKSizeI DesignSize = new(1280, 720);

    const int SmallestSide = 180;
    const int LargestSide = 8192;

    /// <summary>Always the design's height; wider than the design when the window is.</summary>
    public Vector2 ScreenSize => ScreenFor(WindowSize);

    /// <summary>The screen a window of this size shows: the design's height, and wider than the design when the window is.</summary>
    public static Vector2 ScreenFor(SKSizeI window) => new(Math.Max(DesignSize.Width, DesignSize.Height * window.Width / window.Height), DesignSize.Height);

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; otherwise it would
    /// come back empty and the profile would land under the working directory.
    /// </summary>
    static string DefaultProfile =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Lanternfall");

    public static Option<Uri?> ServerOption() =>
        new("--server") { HelpName = "URL", Description = "Talks to this server instead of the embedded one.", CustomParser = ParseServer };

    /// <summary>Gives a command the game's options, and the means to read them back.</summary>
    public static Func<ParseResult, LaunchOptions> AddTo(Command command)
    {
        var profile = new Option<string>("--profile") { HelpName = "DIR", Description = "Where progress, settings and logs are kept." };
        var server = ServerOption();
        var size = new Option<SKSizeI?>("--size") { HelpName = "WxH", Description = "The window's size (1280x720).", CustomParser = ParseSize };
        var developer = new Option<bool>("--developer") { Description = "Turns on the developer menu and the full log." };
        foreach (var option in new Option[] { profile, server, size, developer })
            command.Add(option);
        // Values are looked up by the option objects captured here, so the function must be given
        // a result parsed from this same command.
        return given => new LaunchOptions(
            Path.GetFullPath(given.GetValue(profile) ?? DefaultProfile), given.GetValue(server), given.GetValue(size) ?? DesignSize, given.GetValue(developer));
    }

    static Uri? ParseServer(ArgumentResult given)
    {
        if (Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
            return url;
        // Null alone would read as the embedded server, so the error is what marks a bad address.
        given.AddError("--server takes an address that starts with http:// or https://");
        return null;
    }

    static SKSizeI? ParseSize(ArgumentResult given)
    {
        // Matches only two parts that are both in range: "1280x720" passes, "1280", "100x720" and
        // "1x2x3" do not.
        if (given.Tokens[0].Value.Split('x').Select(Side).ToArray() is [{ } width, { } height])
            return new SKSizeI(width, height);
        given.AddError($"--size takes WIDTHxHEIGHT, each from {SmallestSide} to {LargestSide}");
        return null;

        static int? Side(string text) => int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
    }
}
