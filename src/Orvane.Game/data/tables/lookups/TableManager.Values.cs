namespace Orvane.Game;

public sealed partial class TableManager
{
    /// <summary>A tuning value cut toward zero; 0 for an unknown key.</summary>
    public int GetValueData(int index) => (int)GetFloatValueData(index);

    public float GetFloatValueData(int index) => m_Index.Values.GetValueOrDefault(index)?.VALUE ?? 0;

    public LevelData? GetLevelData(int level) => m_Index.Levels.GetValueOrDefault(level);

    public List<LevelData> GetLevelDataList(int minLevel, int maxLevel) => m_ListOfLevelData.FindAll(row => row.LV >= minLevel && row.LV <= maxLevel);

    public int GetMaxMagicPoint(int level) => GetLevelData(level)?.MAX_MP ?? 0;

    public int GetLevelUpGold(int level) => GetLevelData(level)?.GetQty(ExperienceData.kTYPE.Gold) ?? 0;

    /// <summary>What it takes to reach a level from the one below; 1 beyond the table.</summary>
    public int GetRequestExpData(int level, ExperienceData.kTYPE type) => GetLevelData(level)?.GetQty(type) ?? 1;

    public List<int> GetRequestExpDataList(int minLevel, int maxLevel, ExperienceData.kTYPE type) =>
        GetLevelDataList(minLevel, maxLevel).ConvertAll(row => row.GetQty(type) ?? 0);

    /// <summary>What it takes to reach a level from level 1.</summary>
    public int GetRequestAccumulatedExp(int maxLevel, ExperienceData.kTYPE type) => GetRequestExpDataList(2, maxLevel, type).Sum();
}
