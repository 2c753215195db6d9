namespace Orvane.Game;

/// <summary>Lets one entry leave in each interval, so that the burst from a single action does not go out in one frame.</summary>
sealed class PacedQueue<TEntry>(float interval, Action<TEntry> send)
{
    readonly Queue<TEntry> m_Entries = [];
    float m_Tick;

    /// <param name="isImmediate">Sends it now, ahead of those that wait.</param>
    public void Send(TEntry entry, bool isImmediate)
    {
        if (isImmediate)
            send(entry);
        else
            m_Entries.Enqueue(entry);
    }

    /// <summary>Call it once a frame. The time left over counts towards the next entry.</summary>
    public void Step()
    {
        if (m_Entries.Count == 0)
            return;

        m_Tick += Time.Delta;
        if (m_Tick < interval)
            return;

        m_Tick -= interval;
        send(m_Entries.Dequeue());
    }

    public void Clear() => m_Entries.Clear();
}
