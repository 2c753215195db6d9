namespace Orvane.Game;

/// <summary>The small things that the device does for the game.</summary>
public interface IDeviceServices
{
    /// <summary>Empty when the device has none.</summary>
    string GetAdvertisingId();

    Task StartOnlineServices(string environment);

    bool IsInstalled(string package);

    bool HasPermission(string permission);

    void RequestPermission(string permission);

    /// <summary>Offers a text to other apps.</summary>
    void ShareText(string title, string subject, string body);

    /// <summary>Hands a picture file to an app, and answers "Success", "Cancel" or "Error" in a later frame.</summary>
    void SharePicture(string package, string path, Action<string> done);
}
