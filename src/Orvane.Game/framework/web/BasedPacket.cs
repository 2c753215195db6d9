namespace Orvane.Game;

/// <summary>A job of the <see cref="PacketManager"/>.</summary>
public abstract class BasedPacket
{
    OnProgressHandler? m_OnProgress;
    string m_Path = "";

    public delegate void OnProgressHandler(float per);

    /// <summary>Does the job, and calls back when it ends normally.</summary>
    public abstract Steps Execute(Action callback);

    public virtual void DisposePacket() => m_OnProgress = null;

    public void SetProgressCallback(OnProgressHandler? callback) => m_OnProgress = callback;

    public void SetPath(string path) => m_Path = path;

    public string GetPath() => m_Path;

    public void InvokeProgress(float progress) => m_OnProgress?.Invoke(progress);
}
