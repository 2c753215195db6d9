namespace Orvane.Game;

/// <summary>A row of MILKY_WAY: one node of a board.</summary>
public partial class MilkyWayData
{
    public int INDEX;

    /// <summary>The node's parents; none for the start node.</summary>
    public List<MilkyWayRootPosition> ROOT = [];

    public int GROUP_CODE;
    public int LV_CONDITION;

    /// <summary>The rank, among the card's attributes, of the one that the node raises; 0 for other nodes.</summary>
    public int ATTRIBUTE_TYPE;

    public int ICON_INDEX;
    public List<MilkyWayReward> REWARD = [];

    public bool isRewardType(int type) => REWARD.Exists(reward => reward.TYPE == type);
}

public class MilkyWayRootPosition
{
    public int INDEX;
}

public class MilkyWayReward
{
    public int TYPE;
    public int QTY;
}

/// <summary>A row of MILKY_WAY_PAY: what the node SLOT_INDEX costs in the cost group GROUP_CODE.</summary>
public class MilkyWayPayData
{
    public int INDEX;
    public int SLOT_INDEX;
    public int GROUP_CODE;
    public List<MilkyWayPay> PAY = [];
}

public class MilkyWayPay
{
    public int TYPE;
    public int ITEM_CODE;
    public int QTY;
}

/// <summary>A row of MILKY_WAY_REWARD: what the nodes of the card INDEX hold.</summary>
public class MilkyWaySubReward
{
    public int INDEX;
    public List<MilkyWaySubRewardData> REWARD = [];
}
