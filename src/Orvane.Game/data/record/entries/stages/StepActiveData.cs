namespace Orvane.Game;

/// <summary>The battle that was started and not yet finished.</summary>
public class StepActiveData
{
    public int INDEX;
    public long START_DT;
    public bool IS_ACTIVE;
    public int REPRESENT_TEAM;
    public bool IS_HARD;

    /// <summary>Per character: the damage bonus from battle items.</summary>
    public Dictionary<int, float> AMPLIFICATION = [];
}
