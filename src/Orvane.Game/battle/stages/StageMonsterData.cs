namespace Orvane.Game;

public class StageMonsterData
{
    public int INDEX;

    /// <summary>Multiplies the monster's strength on this step.</summary>
    public float STATE;

    public int SKILL_LEVEL;
}
