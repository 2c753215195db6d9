namespace Orvane.Game;

public sealed partial class UtilManager
{
    const string kMAIL_RULE = "<br>\n-------------------------------------";

    /// <summary>Where the Android side keeps its level: the class, the field and the field's type.</summary>
    public const string kANDROID_API_LEVEL_CLASS = "android/os/Build$VERSION", kANDROID_API_LEVEL_CLASS_FIELD_NAME = "SDK_INT",
        kANDROID_API_LEVEL_CLASS_FIELD_SIG = "I";

    public enum kALIGN_TYPE { Center, LT }

    Action? m_OpenURLCallback;

    public string Clipboard
    {
        get => Device.Clipboard;
        set => Device.Clipboard = value;
    }

    /// <summary>Addresses may come from the server, so only web and mail links are opened. The callback runs when the player comes back.</summary>
    public void OpenURL(string path, Action? resumeCallback = null)
    {
        GameManager.OnApplicationFocusEvent -= OnReturnFromURL;
        m_OpenURLCallback = resumeCallback;
        if (!Uri.TryCreate(path, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open '{path}'");

            // Nobody leaves, so nobody would come back.
            World.Current.Post(() => OnReturnFromURL(true));
            return;
        }

        if (resumeCallback is not null)
            GameManager.OnApplicationFocusEvent += OnReturnFromURL;
        Device.OpenUrl(url);
    }

    public void SendToMail(string emailAddress, string subject, string body, string uuid, string loginType, object bundleVer)
    {
        var text = $"{kMAIL_RULE}<br>\nID : {uuid}<br>\nDEVICE MODEL : {Device.Model}<br>\nVERSION : {Application.Version}"
            + $"<br>\nBUNDLE VERSION : {bundleVer}<br>\nPLATFORM : {Application.Platform}<br>\nLOGIN : {loginType}{kMAIL_RULE}<br>\n{body}";
        OpenURL($"mailto:{emailAddress}?subject={EscapeURL(subject)}&body={EscapeURL(text)}");
    }

    public string EscapeURL(string url) => Uri.EscapeDataString(url);

    public void KillApp() => Device.Quit();

    public void Vibrator() => Device.Vibrate();

    public void ScreenShot() =>
        AtomicFile.Write(Path.Combine(Device.ProfileFolder, $"{(long)Device.UtcNow.TimeOfDay.TotalMilliseconds}.png"), World.Current.CapturePng());

    /// <summary>A random GUID's bytes in Base64, without its slashes.</summary>
    public string GetNewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Rng.Source.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return Convert.ToBase64String(bytes).Replace("/", "");
    }

    public int GetAndoridAPILevel() => Application.AndroidApiLevel;

    /// <summary>From this level on, notifications need the player's leave.</summary>
    public bool IsMustRequestPushPermission() => GetAndoridAPILevel() > 32;

    void OnReturnFromURL(bool hasFocus)
    {
        if (!hasFocus)
            return;

        GameManager.OnApplicationFocusEvent -= OnReturnFromURL;
        var callback = m_OpenURLCallback;
        m_OpenURLCallback = null;
        callback?.Invoke();
    }
}
