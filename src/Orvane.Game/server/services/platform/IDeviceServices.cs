namespace Orvane.Game;

/// <summary>The small things that the device does for the game.</summary>
public interface IDeviceServices
{
    /// <summary>Empty when the device has none.</summary>
    string GetAdvertisingId();

    Task StartOnlineServices(string environment);

    bool IsInstalled(string package);

    bool HasPermission(string permission);

    /// <summary>Asks the player; the answer, when one is wanted, comes in a later frame.</summary>
    void RequestPermission(string permission, Action<kPERMISSION_ANSWER>? answered = null);

    /// <summary>Offers a text to other apps.</summary>
    void ShareText(string title, string subject, string body);

    /// <summary>Hands a picture file to an app, and answers "Success", "Cancel" or "Error" in a later frame.</summary>
    void SharePicture(string package, string path, Action<string> done);
}

/// <summary>What the player said to a permission request.</summary>
public enum kPERMISSION_ANSWER { Granted, Denied, DeniedAndDontAskAgain }
