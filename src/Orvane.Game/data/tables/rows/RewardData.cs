namespace Orvane.Game;

/// <summary>A row of REWARD: what one result of a step pays.</summary>
public partial class RewardData
{
    public int INDEX;
    public List<RandomRewardData> REWARD = [];

    /// <summary>The stars earned plus one: 1 is a loss, 4 is three stars.</summary>
    public int RESULT_TYPE;

    /// <summary>The step.</summary>
    public int GROUP_CODE;

    public List<FirstRewardData> FIRST_REWARD = [];
}

public partial class RandomRewardData
{
    public int ITEM_CODE;
    public int PROB;

    /// <summary>The REWARD_ITEM row that gives the item and its quantity.</summary>
    public int INDEX;
}

public class FirstRewardData
{
    /// <summary>An item code.</summary>
    public int INDEX;

    public int QTY;
}

/// <summary>A row of REWARD_ITEM: quantities and their chances, in percent.</summary>
public partial class RewardQtyProbData
{
    public int INDEX;
    public List<QtyProbData> ITEM = [];
}

public class QtyProbData
{
    public int QTY;
    public int PROB;
    public int ITEM_CODE;
}
