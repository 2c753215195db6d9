/*
 * Answers the game's device and messaging calls on a desktop, mostly with fixed replies.
 * Permissions are granted, no package counts as installed, and shared text goes to the clipboard.
 * Replies to callbacks are posted, so a caller never gets one before its own call returns. Only
 * the advertising id is kept on disk; the topics live as long as the object.
 */
using System.Text;

namespace Orvane.StandIns;

/// <summary>A desktop has no other apps to share with, no permissions to ask for and no push messages to receive.</summary>
public sealed class DesktopDevice : IDeviceServices, IMessaging
{
    public event Action<string>? TokenReceived;

    /// <summary>Nothing is ever pushed to a desktop.</summary>
    event Action<string>? IMessaging.MessageReceived
    {
        add { }
        remove { }
    }

    public HashSet<string> Topics { get; } = [];

    /// <summary>A random id, kept in the profile.</summary>
    public string GetAdvertisingId()
    {
        var file = Path.Combine(Device.ProfileFolder, "identity", "advertising-id");
#pragma warning disable RS0030 // The device's own id, made once for the profile as a phone makes it: no draw of the game's.
        // Written only when missing, so later calls and later runs read the same id.
        if (!File.Exists(file))
            AtomicFile.Write(file, Encoding.UTF8.GetBytes(Guid.NewGuid().ToString()), durable: false);
#pragma warning restore RS0030
        // Contents that are not a GUID give an empty id, and the file is left as it is.
        return Guid.TryParse(File.ReadAllText(file), out var id) ? id.ToString() : "";
    }

    public Task StartOnlineServices(string environment) => Task.CompletedTask;

    public bool IsInstalled(string package) => false;

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission, Action<kPERMISSION_ANSWER>? answered = null)
    {
        Log.Info($"{permission} needs no asking on a desktop.");
        // Granted agrees with HasPermission, which is true for any permission.
        if (answered is not null)
            World.Current.Post(() => answered(kPERMISSION_ANSWER.Granted));
    }

    public void ShareText(string title, string subject, string body) => Device.Clipboard = $"{subject}\n{body}";

    /// <summary>
    /// No picture is shared: the caller is told "Error", whatever the package or path.
    /// </summary>
    public void SharePicture(string package, string path, Action<string> done) => World.Current.Post(() => done("Error"));

    public void Subscribe(string topic)
    {
        Topics.Add(topic);
        // Each subscription reports the fixed token again, even for a topic already in the set.
        World.Current.Post(() => TokenReceived?.Invoke("desktop"));
    }

    public void Unsubscribe(string topic) => Topics.Remove(topic);
}
