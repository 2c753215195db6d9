namespace Orvane.Game;

/// <summary>A row of Scout: something that can be drawn, and its weight in each room.</summary>
public partial class ScoutData
{
    public int INDEX;

    /// <summary>A card, a card's piece or an item.</summary>
    public int CODE;

    public bool IS_START_CARD;
    public List<ScoutResultData> SCOUT = [];

    public int GetProb(UIScout.kTYPE room) => SCOUT.Find(entry => entry.TYPE == room)?.PROB ?? 0;
}

public class ScoutResultData
{
    public UIScout.kTYPE TYPE;
    public int PROB;
}

public class BGNameData
{
    public string NAME = "";
}

/// <summary>A row of SCOUT_TEN: the buckets of a room's guaranteed card.</summary>
public partial class ScoutTenData
{
    public int INDEX;
    public UIScout.kTYPE TYPE;
    public List<ScoutTenProbData> SCOUT = [];
}

public class ScoutTenProbData
{
    public int RARITY;

    /// <summary>3 and 4 stand for the event cards of kinds 1 and 2.</summary>
    public CardRankData.kTYPE TYPE;

    public int PROB;
}

public class ScoutProbData
{
    public int INDEX;
    public float PROB;
}
