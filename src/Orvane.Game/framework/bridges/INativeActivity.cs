namespace Orvane.Game;

/// <summary>The native side of the app, called by method name. It answers through <see cref="AndroidManager"/>'s two receivers.</summary>
public interface INativeActivity
{
    /// <summary>Throws for a method that it lacks.</summary>
    void Call(string methodName, object[] args);
}
