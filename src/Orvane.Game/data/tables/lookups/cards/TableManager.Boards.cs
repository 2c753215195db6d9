namespace Orvane.Game;

public sealed partial class TableManager
{
    public List<MilkyWayData> GetMilkyWayDatas(int groupCode) => [.. m_Index.NodesByBoard[groupCode]];

    public MilkyWayData? GetMilkyWayData(int index) => m_Index.Nodes.GetValueOrDefault(index);

    public string GetMilkyWayIcon(int index) => (GetMilkyWayData(index)?.ICON_INDEX ?? 0).ToString();

    public int GetMilkyWayIndex(int groupCode, int iconIndex) =>
        m_Index.NodesByBoard[groupCode].FirstOrDefault(node => node.ICON_INDEX == iconIndex)?.INDEX ?? 0;

    public int GetMilkyWayAttributeType(int index) => GetMilkyWayData(index)?.ATTRIBUTE_TYPE ?? 0;

    public int GetMilkyWayLevel(int index) => GetMilkyWayData(index)?.LV_CONDITION ?? 0;

    public List<MilkyWayReward> GetMilkyWayReward(int index) => GetMilkyWayData(index)?.REWARD ?? [];

    public List<int> GetMilkyWayParentNode(int index) => GetMilkyWayData(index)?.ROOT.ConvertAll(parent => parent.INDEX) ?? [];

    /// <summary>
    /// A node and the nodes between it and the start. Each of its parents begins a walk, which lists every parent it meets but
    /// goes on from the last one only. A node reached twice is listed twice.
    /// </summary>
    public List<MilkyWayData> GetMultyMilkyWayNode(int groupCode, int nodeIndex)
    {
        var board = GetMilkyWayDatas(groupCode);
        if (board.Find(node => node.INDEX == nodeIndex) is not { } target)
            return [];

        List<MilkyWayData> path = [target];
        foreach (var parent in ParentsOf(target))
        {
            for (List<MilkyWayData> reached = [parent]; reached.Count > 0; reached = ParentsOf(reached[^1]))
                path.AddRange(reached);
        }
        return path;

        List<MilkyWayData> ParentsOf(MilkyWayData child) =>
            [.. child.ROOT.Select(root => board.Find(node => node.INDEX == root.INDEX)).OfType<MilkyWayData>()];
    }

    /// <summary>The nodes of a board that can be released: all but its start.</summary>
    public int GetMilkyWayCount(int groupCode)
    {
        var board = GetMilkyWayDatas(groupCode);
        return board.Count - (board.Exists(node => node.ICON_INDEX == Constants.kSTART_MILKYWAY_ICON) ? 1 : 0);
    }

    /// <summary>The cost group of a class of cards and an attribute.</summary>
    public int GetMilkyWayPayINDEX(int rarity, CardRankData.kTYPE type, int attribute) =>
        m_ListOfAttributeGroupData.Find(row => row.GROUP.RARITY == rarity && row.GROUP.TYPE == type && row.GROUP.ATTRIBUTE == attribute)?.INDEX ?? 0;

    /// <summary>What a node costs now: its gold is halved while the board event runs. Null for a node without a price, which nobody can release.</summary>
    /// <param name="stepslot">The node's slot, whose attribute is the one the node raises; 0 for other nodes.</param>
    public List<MilkyWayPay>? GetMilkyWayPay(int index, CardData cardData, UIMilkyWayStepSlot stepslot) => NodeCost(index, cardData, stepslot.m_Attribute);

    List<MilkyWayPay>? NodeCost(int index, CardData cardData, int attribute)
    {
        int group = GetMilkyWayPayINDEX((int)cardData.RANK.RARITY, cardData.RANK.TYPE, attribute != 0 ? attribute : cardData.MAIN_ATTRIBUTE);
        if (m_Index.NodeCosts.GetValueOrDefault((group, index))?.PAY is not { } cost)
            return null;
        if (!GetIsValidRoutineEvent(RoutineEventData.kTYPE.MilkywayUp))
            return cost;
        return cost.ConvertAll(pay =>
            new MilkyWayPay { TYPE = pay.TYPE, ITEM_CODE = pay.ITEM_CODE, QTY = pay.ITEM_CODE == (int)kITEM.Gold ? pay.QTY / 2 : pay.QTY });
    }

    /// <summary>The cost of several nodes, one entry an item; null when the card or one of the nodes has no price.</summary>
    public List<MilkyWayPay>? GetMilkyWayPays(List<MilkyWayData> milkyWayDataList, int cardIndex)
    {
        if (GetCardData(cardIndex) is not { } card)
            return null;
        var costs = milkyWayDataList.ConvertAll(node =>
            NodeCost(node.INDEX, card, node.ATTRIBUTE_TYPE != 0 ? GetCardAttribute(cardIndex, node.ATTRIBUTE_TYPE) : 0));
        if (costs.Contains(null))
            return null;
        return
        [
            .. costs.SelectMany(cost => cost!)
                .GroupBy(pay => pay.ITEM_CODE)
                .Select(same => new MilkyWayPay { TYPE = same.First().TYPE, ITEM_CODE = same.Key, QTY = same.Sum(pay => pay.QTY) }),
        ];
    }

    /// <summary>The rewards of several nodes, one entry a kind.</summary>
    public List<MilkyWayReward> GetMilkyWayRewards(List<MilkyWayData> milkyWayDataList) =>
    [
        .. milkyWayDataList
            .SelectMany(node => node.REWARD)
            .GroupBy(reward => reward.TYPE)
            .Select(same => new MilkyWayReward { TYPE = same.Key, QTY = same.Sum(reward => reward.QTY) }),
    ];

    public MilkyWaySubRewardData? GetMilkyWaySubRewardData(int cardIndex, int slotIndex) =>
        m_ListOfMilkyWaySubReward.Find(row => row.INDEX == cardIndex)?.REWARD.Find(reward => reward.SLOT_INDEX == slotIndex);

    /// <summary>Where the nodes of a board stand, from its layout under the Scripts pack; the file's name is read upper-cased.</summary>
    /// <param name="path">Such as "Scripts/MilkyWay/MILKYWAY_SSR_Wizard".</param>
    public List<MilkyWayPositionData> GetMilkyWayLayout(string path)
    {
        const string kSCRIPTS = "Scripts/";
        var name = path.StartsWith(kSCRIPTS, StringComparison.Ordinal) ? path[kSCRIPTS.Length..] : path;
        var file = name.LastIndexOf('/') + 1;
        return ReadTable<MilkyWayPositionData>(name[..file] + name[file..].ToUpperInvariant());
    }
}
