namespace Orvane.Game;

/// <summary>What this build of the game is.</summary>
public static class Application
{
    /// <summary>The desktop stands in for a current phone, on which notifications need the player's leave.</summary>
    public const int AndroidApiLevel = 33;

    public static string Version => typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
}
