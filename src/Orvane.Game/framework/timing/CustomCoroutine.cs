using System.Collections;

namespace Orvane.Game;

/// <summary>A timed wait that stands still while any of its hold flags is set. Wait on it with <see cref="Wait.Steps"/>, as often as you like.</summary>
public sealed class CustomCoroutine(float time, CustomCoroutineValue value) : Steps
{
    readonly List<CustomCoroutineValue> m_ListOfValue = [value];
    readonly float m_FinishTime = time;
    float m_ElapsedTime;
    bool m_IsWaiting;

    public Wait Current => Wait.Frame;

    object IEnumerator.Current => m_ElapsedTime;

    public void AddCondition(CustomCoroutineValue value) => m_ListOfValue.Add(value);

    public void DeleteCondition(CustomCoroutineValue value) => m_ListOfValue.Remove(value);

    /// <summary>The frame that yields the wait has already been spent by its routine: time counts from the next frame on.</summary>
    public bool MoveNext()
    {
        if (!m_IsWaiting)
        {
            m_IsWaiting = true;
            return true;
        }

        if (!m_ListOfValue.Exists(static value => value.m_IsActive))
            m_ElapsedTime += Time.Delta;
        if (m_ElapsedTime <= m_FinishTime)
            return true;

        Reset();
        return false;
    }

    public void Reset()
    {
        m_ElapsedTime = 0;
        m_IsWaiting = false;
    }

    public void Dispose() { }
}
