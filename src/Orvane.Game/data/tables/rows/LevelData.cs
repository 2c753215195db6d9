namespace Orvane.Game;

/// <summary>A row of LEVEL: what it takes to reach level LV from the one below.</summary>
public class LevelData
{
    public int INDEX;
    public int LV;
    public List<ExperienceData> IF = [];
    public int MAX_MP;

    public int? GetQty(ExperienceData.kTYPE type) => IF.Find(need => need.TYPE == type)?.QTY;
}
