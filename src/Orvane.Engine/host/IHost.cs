using Microsoft.Extensions.Logging;

namespace Orvane.Engine;

/// <summary>Everything a world takes from outside itself. The window and the headless driver each provide one.</summary>
public interface IHost
{
    /// <summary>The device's clock, timers and time zone.</summary>
    TimeProvider Clock { get; }

    Random Random { get; }
    ILogger Log { get; }

    /// <summary>The logical screen in design pixels, fixed for the life of the world.</summary>
    Vector2 ScreenSize { get; }

    AssetSource BuiltIn { get; }
    string ProfileFolder { get; }

    /// <summary>The system's two-letter language code, in lower case.</summary>
    string Language { get; }

    /// <summary>The system's two-letter country code, in upper case.</summary>
    string Country { get; }

    string DeviceModel { get; }

    /// <summary>Some network is up. It says nothing of whether a given server answers.</summary>
    bool IsNetworkReachable { get; }
    bool IsDeveloper { get; }
    string Clipboard { get; set; }

    void Quit();
    void OpenUrl(Uri url);
    void Vibrate();

    /// <summary>Starts text entry for a field at this box (design pixels), or ends it with null.</summary>
    void SetTextEntry(Rect? field);

    /// <summary>Called at the start of each frame for work that has not finished. A host on virtual time waits for it here.</summary>
    void Settle(Task work);
}
