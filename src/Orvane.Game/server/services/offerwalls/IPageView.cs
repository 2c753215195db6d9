namespace Orvane.Game;

public enum PageEvent { Started, Loaded, Error, HttpError, Message, Hooked, Cookies }

/// <summary>A web page inside the game's window. Disposing it takes it off the screen.</summary>
public interface IPageView : IDisposable
{
    /// <summary>With the page's address, or the text of the error or message. Never inside the call that caused it.</summary>
    event Action<PageEvent, string>? Reported;

    bool Visible { set; }

    /// <summary>An address that is not absolute lies on the game server.</summary>
    void Load(string url);
}
