namespace Orvane.Engine;

/// <summary>The machine the current world runs on.</summary>
public static class Device
{
    static IHost Host => World.Current.Host;

    public static Vector2 ScreenSize => Host.ScreenSize;
    public static string ProfileFolder => Host.ProfileFolder;
    public static string Language => Host.Language;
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

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone), DateTimeKind.Unspecified);

    /// <summary>A wall-clock time that the zone skips or repeats is read with the standard offset.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        var offset = Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(local.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    public static void Quit() => Host.Quit();
    public static void OpenUrl(Uri url) => Host.OpenUrl(url);
    public static void Vibrate() => Host.Vibrate();
}
