/*
 * Passes each question about the machine on to the host of the current world, so a world must be
 * current when a member that needs the host is used. Time comes from the host's clock and zone,
 * never from the system directly, so a host on virtual time also governs the dates seen here. The
 * language names are looked up in a fixed table or in the platform's culture data.
 */
using System.Globalization;

namespace Orvane.Engine;

/// <summary>The machine the current world runs on.</summary>
public static class Device
{
    static IHost Host => World.Current.Host;

    public static Vector2 ScreenSize => Host.ScreenSize;
    public static string ProfileFolder => Host.ProfileFolder;
    public static string Language => Host.Language;

    /// <summary>The system's language by its English name, for the languages that the platform names; "Unknown" for any other.</summary>
    public static string SystemLanguage => SystemLanguages.GetValueOrDefault(Host.Language, "Unknown");

    /// <summary>The English name of the system's language and region, such as "Hindi (India)".</summary>
    public static string CultureEnglishName
    {
        get
        {
            try
            {
                return CultureInfo.GetCultureInfo(Host.Language).EnglishName;
            }
            catch (CultureNotFoundException)
            {
                // A code that the platform rejects as a culture name gives an empty string, not an
                // exception.
                return "";
            }
        }
    }
    public static string Country => Host.Country;
    public static string Model => Host.DeviceModel;
    public static bool IsDeveloper => Host.IsDeveloper;
    public static bool IsNetworkReachable => Host.IsNetworkReachable;
    public static TimeZoneInfo Zone => Host.Clock.LocalTimeZone;
    public static DateTime UtcNow => Host.Clock.GetUtcNow().UtcDateTime;
    public static DateTime Now => ToLocal(UtcNow);

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    /// <summary>
    /// The kind is overwritten without shifting the time, because ConvertTimeFromUtc throws on a
    /// value marked Local. The result is Unspecified whatever the zone, since it belongs to the
    /// host's zone, which need not be the system's.
    /// </summary>
    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone), DateTimeKind.Unspecified);

    /// <summary>A wall-clock time that the zone skips or repeats is read with the standard offset.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        // Marked Unspecified, the time is read as the zone's own wall clock; a Local or Utc kind
        // would first be converted into the zone.
        var offset = Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        // 12:00 at an offset of +2 hours gives 10:00 UTC. The clamp keeps times near either end of
        // the calendar in range: 00:30 on the first day of year 1 at +1 hour would give negative
        // ticks, and becomes 0.
        return new DateTime(Math.Clamp(local.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    /// <summary>
    /// Keys match exactly, so they must have the form the host reports: two letters in lower case.
    /// Norwegian has three codes for one name.
    /// </summary>
    static readonly Dictionary<string, string> SystemLanguages = new()
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["zh"] = "Chinese",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["no"] = "Norwegian",
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };

    public static void Quit() => Host.Quit();
    public static void OpenUrl(Uri url) => Host.OpenUrl(url);
    public static void Vibrate() => Host.Vibrate();
}
