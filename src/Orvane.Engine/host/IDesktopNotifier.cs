namespace Orvane.Engine;

/// <summary>Puts a line on the desktop at once, outside the window.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string text);
}
