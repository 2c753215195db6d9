namespace Orvane.Game;

/// <summary>Posts a picture through the picture-sharing app.</summary>
public sealed class ShareInstagram : SingletonGameObject<ShareInstagram>
{
    const string kPACKAGE = "com.instagram.android";
    const string kPERMISSION = "android.permission.WRITE_EXTERNAL_STORAGE";

    Action<kPOST_RESULT>? m_PostCallback;
    string m_TmpImagePath = "";

    public enum kPOST_RESULT { Success, Cancel, Error, NotFoundApp, NoPermission }

    IDeviceServices Services => World.Require<IDeviceServices>();

    public bool IsInstalledApp() => Services.IsInstalled(kPACKAGE);

    /// <summary>Asks for the permission when it is missing.</summary>
    public bool IsPermission()
    {
        if (Services.HasPermission(kPERMISSION))
            return true;

        Services.RequestPermission(kPERMISSION);
        return false;
    }

    public void Post(Texture texture, Action<kPOST_RESULT> callback)
    {
        if (!IsInstalledApp())
            callback(kPOST_RESULT.NotFoundApp);
        else if (!IsPermission() || !TryHandOver(texture, callback))
            callback(kPOST_RESULT.NoPermission);
    }

    public void OnPostResult(string result)
    {
        if (m_TmpImagePath != "")
            File.Delete(m_TmpImagePath);
        m_TmpImagePath = "";
        if (result is nameof(kPOST_RESULT.Success) or nameof(kPOST_RESULT.Cancel) or nameof(kPOST_RESULT.Error))
            m_PostCallback?.Invoke(Enum.Parse<kPOST_RESULT>(result));
    }

    bool TryHandOver(Texture texture, Action<kPOST_RESULT> callback)
    {
        m_PostCallback = callback;
        m_TmpImagePath = Path.Combine(Device.ProfileFolder, "Test.png");
        try
        {
            AtomicFile.Write(m_TmpImagePath, texture.EncodePng(), durable: false);
            Services.SharePicture(kPACKAGE, m_TmpImagePath, OnPostResult);
            return true;
        }
        catch (Exception error)
        {
            Log.Info($"The picture could not be handed over: {error.Message}");
            return false;
        }
    }
}
