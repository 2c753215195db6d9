namespace Orvane.Game;

/// <summary>A row of MONSTER.</summary>
public partial class MonsterData
{
    public enum kTYPE
    {
        NORMAL = 1,
        BOSS = 2,
    }

    public int INDEX;
    public kTYPE TYPE;
    public int INDEX_SKILL;
    public int MAIN_ATTRIBUTE;
    public List<MonsterStateData> ATTRIBUTE = [];
    public string IMAGE_NAME = "";
    public int SOUND;
}

public class MonsterStateData
{
    public kATTRIBUTE INDEX;
    public int QTY;
}

/// <summary>A row of BATTLE_TIPS: advice after a lost battle, and the feature it leads to.</summary>
public class BattleTipData
{
    public int INDEX;
    public int TYPE;
    public int CONNECT;
}
