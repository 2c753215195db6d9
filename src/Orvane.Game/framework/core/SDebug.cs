/*
 * Passes the game's debug output on to the engine's log and offers a build check and an assertion.
 */
namespace Orvane.Game;

public static class SDebug
{
    public static bool isDebugBuild => Device.IsDeveloper;

    /// <summary>
    /// The engine's log is written with its qualifier, since a plain Log in this class means this
    /// method.
    /// </summary>
    public static void Log(object message) => Engine.Log.Info($"{message}");

    public static void LogWarning(object message) => Engine.Log.Warning($"{message}");

    public static void LogError(object message) => Engine.Log.Error($"{message}");

    public static void LogFormat(string format, params object[] args) => Log(string.Format(format, args));

    /// <summary>The exception carries no message.</summary>
    public static void Assert(object message, bool condition)
    {
        if (!condition)
            throw new Exception();
    }
}
