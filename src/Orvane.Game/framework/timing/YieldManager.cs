namespace Orvane.Game;

/// <summary>Timed waits by length, one kept for each length asked for.</summary>
public sealed class YieldManager : SingletonObject<YieldManager>
{
    readonly Dictionary<float, Wait> m_YieldDic = [];

    public Wait GetYield(float time) => m_YieldDic.TryGetValue(time, out var wait) ? wait : m_YieldDic[time] = Wait.Seconds(time);

    public void Clear() => m_YieldDic.Clear();
}
