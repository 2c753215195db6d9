namespace Orvane.Game;

/// <summary>Runs plain web jobs one at a time, in the order they were added. Calls to the game server have a queue of their own.</summary>
public sealed class PacketManager : ServiceManager<PacketManager>
{
    readonly Queue<BasedPacket> m_Queue = new();
    bool m_IsDownloading;

    /// <summary>Set only while the queue is being emptied after an error.</summary>
    bool m_IsError;

    /// <summary>Real seconds since start at which the running job began.</summary>
    float m_ExecuteTime;

    /// <summary>Nothing starts before the next frame.</summary>
    public void AddPacket(BasedPacket packet) => m_Queue.Enqueue(packet);

    public void ResDownload()
    {
        if (m_Queue.TryDequeue(out var finished))
            finished.DisposePacket();
        if (m_Queue.Count == 0)
            ExecuteConnectedCallback(false);
        m_IsDownloading = false;
    }

    /// <summary>Drops every queued job.</summary>
    public void ResDownloadError(Action callback)
    {
        m_IsError = true;
        m_Queue.Clear();
        ExecuteConnectedCallback(false);
        (m_IsDownloading, m_IsError) = (false, false);
        callback();
    }

    public void ExecuteConnectedCallback(bool connected) => ExecuteConnectedDBCallback(connected);

    public override void DisposeObject()
    {
        ExecuteConnectedCallback(false);
        ClearConnectHandlers();
        m_Queue.Clear();
        base.DisposeObject();
    }

    protected override void OnUpdate()
    {
        if (m_IsDownloading || m_IsError || !m_Queue.TryPeek(out var job))
            return;

        m_IsDownloading = true;
        m_ExecuteTime = (float)Time.Real;
        ExecuteConnectedCallback(true);
        StartRoutine(job.Execute(ResDownload));
    }
}
