using Microsoft.Extensions.Logging;

namespace Orvane.Engine;

/// <summary>The world's log. Under test an error, or a warning that nobody expected, fails the test.</summary>
public static class Log
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Information, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message, Exception? cause = null) => Write(LogLevel.Error, message, cause);

    static void Write(LogLevel level, string message, Exception? cause = null) =>
        World.CurrentOrNull?.Host.Log.Log(level, default, message, cause, static (text, _) => text);
}
