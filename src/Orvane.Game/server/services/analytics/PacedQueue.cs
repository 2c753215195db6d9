namespace Orvane.Game;

/// <summary>Lets one report leave in each interval, so that the burst from a single action does not go out in one frame.</summary>
sealed class PacedQueue(float interval)
{
    readonly Queue<Action> m_Reports = [];
    float m_Tick;

    /// <param name="isImmediate">Sends it now, ahead of those that wait.</param>
    public void Send(Action report, bool isImmediate)
    {
        if (isImmediate)
            report();
        else
            m_Reports.Enqueue(report);
    }

    /// <summary>Call it once a frame.</summary>
    public void Step()
    {
        if (m_Reports.Count == 0)
            return;

        m_Tick += Time.Delta;
        if (m_Tick < interval)
            return;

        m_Tick -= interval;
        m_Reports.Dequeue()();
    }

    public void Clear() => m_Reports.Clear();
}
