/*
 * Releases board nodes of one card through NetworkManager, either as a whole path or as a single
 * node, and checks what is granted, paid, logged and sent. Each test signs in a Driver of its own,
 * takes or builds node rows, sends the request and waits with UntilIdle before it reads
 * DataManager. Some tests change table rows in place to fix what a node gives, so that has to
 * happen before the request. The last test sends nothing and checks how a touched node is expanded
 * into a path.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class BoardReleaseTests
{
    const int Hearth = 200001;
    const int Gold = (int)kITEM.Gold, Key = (int)kITEM.StoryKey;

    static TableManager Tables => TableManager.Instance;

    /// <summary>
    /// Builds a node by hand with its rewards in the order given. It sets neither ROOT nor
    /// ATTRIBUTE_TYPE, so a test that needs them must fill them in.
    /// </summary>
    static MilkyWayData Node(int index, int icon, params (kMILKY_WAY_REWARD_TYPE Type, int Qty)[] rewards) => new()
    {
        INDEX = index,
        ICON_INDEX = icon,
        REWARD = [.. rewards.Select(reward => new MilkyWayReward { TYPE = (int)reward.Type, QTY = reward.Qty })],
    };

    [Fact]
    public void APathGrantsEachGiftOnceFromItsFirstNodeAddsUpLevelCapsAndPaysOnce()
    {
        const int FirstDiary = 7101, StarDiary = 7102;
        const int Crystal = (int)kITEM.Crystal;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 5_000).Item(kITEM.StoryKey, 2).Card(Hearth, level: 30)
            .Favor((kCHARACTER_CODE)Tables.GetCardData(Hearth)!.CHAR_CODE, 2)));
        var card = DataManager.Instance.GetUserCardData(Hearth)!;
        // Read before the request, because the expected values are these plus what the path
        // grants.
        var (grade, cap, crystals) = (card.STAR_GRADE, card.MAX_LEVEL, DataManager.Instance.GetUserItemCount(Crystal));
        var items = Tables.GetMilkyWayDatas(Tables.GetCardData(Hearth)!.GROUP_CODE).Where(node => node.ICON_INDEX == (int)kICON.Item).Take(2).ToList();
        var gift = Tables.GetMilkyWaySubRewardData(Hearth, items[0].INDEX)!;
        // The test rests on these table values: the first item node gives crystals, and the second
        // gives something too, so its gift would show if it were wrongly added.
        Assert.True(gift.INDEX == Crystal && Tables.GetMilkyWaySubRewardData(Hearth, items[1].INDEX)!.QTY > 0);
        // The two hand-made nodes carry the same gifts and enclose the two item nodes, so each
        // kind of gift occurs twice on the path.
        List<MilkyWayData> path =
        [
            Node(990001, (int)kICON.RankUp, (kMILKY_WAY_REWARD_TYPE.Level, 10), (kMILKY_WAY_REWARD_TYPE.StoryKey, 1), (kMILKY_WAY_REWARD_TYPE.Rank, 1)),
            .. items,
            Node(990002, (int)kICON.RankUp, (kMILKY_WAY_REWARD_TYPE.Level, 10), (kMILKY_WAY_REWARD_TYPE.StoryKey, 1), (kMILKY_WAY_REWARD_TYPE.Rank, 1)),
        ];
        var isOpenToast = true;
        var called = false;

        var rewards = Tables.GetMilkyWayRewards(path).ToDictionary(reward => reward.TYPE, reward => reward.QTY);
        NetworkManager.Instance.ReqMilkyWayRewards(path, rewards, Hearth, [new MilkyWayPay { TYPE = 1, ITEM_CODE = Gold, QTY = 1_200 }], ref isOpenToast, () => called = true);
        driver.UntilIdle();
        // After the restart the values come from what was stored, not from what the client still
        // held in memory.
        driver.Restart();

        card = DataManager.Instance.GetUserCardData(Hearth)!;
        Assert.True(called && !isOpenToast);
        // The two Level gifts add up, 10 + 10 = 20, while the two Rank gifts raise the grade by
        // just one.
        Assert.Equal((grade + 1, cap + 20), (card.STAR_GRADE, card.MAX_LEVEL));
        // Gold is 5,000 − 1,200 = 3,800. Keys are 2 + 1 = 3, although two nodes offer one, and the
        // crystals grow by the first item node's gift alone.
        Assert.Equal((3_800, 3, crystals + gift.QTY),
            (DataManager.Instance.GetUserItemCount(Gold), DataManager.Instance.GetUserItemCount(Key), DataManager.Instance.GetUserItemCount(Crystal)));
        // Every node on the path is marked as released, even those whose gifts were not counted a
        // second time.
        Assert.All(path, node => Assert.True(card.MILKY_WAY.ContainsKey(node.INDEX)));
        // The grade reached opens the first diary episode that the card opens then, and only that one.
        Assert.Equal(Hearth, DataManager.Instance.GetDiaryStoryUserData(FirstDiary)?.CARD_INDEX);
        Assert.Null(DataManager.Instance.GetDiaryStoryUserData(StarDiary));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APathRaisesEachAttributeSlotByTheFirstGiftOfEveryNodeOfThatSlot(bool isAttributeHandedOver)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth)));
        var attribute = Tables.GetCardAttribute(Hearth, 1);
        // A card without an entry for this attribute counts as 0.
        var before = DataManager.Instance.GetUserCardData(Hearth)!.ATTRIBUTE.GetValueOrDefault(attribute);
        List<MilkyWayData> path = [.. new[] { 5, 5, 10 }.Select((raise, i) => Node(990011 + i, 0, (kMILKY_WAY_REWARD_TYPE.Attribute, raise)))];
        // Node leaves the slot unset. Slot 1 is the one that GetCardAttribute turned into the
        // attribute code above.
        path.ForEach(node => node.ATTRIBUTE_TYPE = 1);
        // The result must be the same with an empty dictionary, so the attribute gifts have to be
        // read from the path itself.
        var rewards = isAttributeHandedOver ? Tables.GetMilkyWayRewards(path).ToDictionary(reward => reward.TYPE, reward => reward.QTY) : [];
        var isOpenToast = true;

        NetworkManager.Instance.ReqMilkyWayRewards(path, rewards, Hearth, [], ref isOpenToast, null);
        driver.UntilIdle();

        Assert.True(isOpenToast);
        // 5 + 5 + 10 = 20; unlike keys and ranks, attribute gifts from several nodes of one slot
        // add up.
        Assert.Equal(before + 20, DataManager.Instance.GetUserCardData(Hearth)!.ATTRIBUTE[attribute]);
    }

    [Theory]
    [InlineData(1_000, 300, 4_300, -700)]
    [InlineData(1_000, 1_500, 5_500, 0)]
    public void AnItemGainedAndPaidInOneReleaseIsNetted(int pay, int gain, int total, int logged)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 5_000).Card(Hearth)));
        var node = Tables.GetMilkyWayDatas(Tables.GetCardData(Hearth)!.GROUP_CODE).First(node => node.ICON_INDEX == (int)kICON.Item);
        // The table row is changed in place so that the node gives the very item it costs.
        var sub = Tables.GetMilkyWaySubRewardData(Hearth, node.INDEX)!;
        (sub.INDEX, sub.QTY) = (Gold, gain);
        var slot = UIMilkyWayStepSlot.Carrier(Hearth, node.INDEX);
        var isNotOpenToast = false;

        List<MilkyWayPay> cost = [new MilkyWayPay { TYPE = 1, ITEM_CODE = Gold, QTY = pay }];
        NetworkManager.Instance.ReqMilkyWayReward(slot, Gifts(node), Hearth, cost, ref isNotOpenToast, null);
        driver.UntilIdle();

        // The cost handed over may be the table's own row, so it is left as it was.
        Assert.Equal(pay, cost[0].QTY);

        Assert.True(isNotOpenToast);
        // Both movements reach the balance: 5,000 − 1,000 + 300 = 4,300, or 5,000 − 1,000 + 1,500
        // = 5,500.
        Assert.Equal(total, DataManager.Instance.GetUserItemCount(Gold));
        var paid = driver.User.LOG.Where(log => log.TYPE == nameof(UserData.Log.kTYPE.MilkywayPay)).Sum(log => log.QTY);
        // The pay log holds just the net loss, 300 − 1,000 = −700. When the gain covers the cost,
        // nothing is logged as paid and the sum is 0.
        Assert.Equal(logged, paid);
        // What a node gives is a plain item entry, not one marked as a reward.
        Assert.Equal(0, DataManager.Instance.GetItemData(Gold)!.REWARD_DT);
    }

    /// <summary>
    /// Adds up the quantities of each reward type. The types come out in the order they first
    /// appear on the node, which the order test below relies on.
    /// </summary>
    static Dictionary<int, int> Gifts(MilkyWayData node) =>
        node.REWARD.GroupBy(reward => reward.TYPE).ToDictionary(group => group.Key, group => group.Sum(reward => reward.QTY));

    [Fact]
    public void ANodeGrantsItsGiftsKindByKindInTheOrderHandedOverWithTheQuantitiesHandedOver()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 5_000).Item(kITEM.StoryKey, 2).Card(Hearth, level: 30)));
        var node = Tables.GetMilkyWayDatas(Tables.GetCardData(Hearth)!.GROUP_CODE).First(node => node.ICON_INDEX == (int)kICON.Item);
        var sub = Tables.GetMilkyWaySubRewardData(Hearth, node.INDEX)!;
        (sub.INDEX, sub.QTY) = (Gold, 300);
        // Four kinds in a deliberate order: Attribute stands before Level, so the order of the
        // card's members can show whether the gifts were followed.
        node.REWARD = [new() { TYPE = (int)kMILKY_WAY_REWARD_TYPE.StoryKey, QTY = 1 }, new() { TYPE = (int)kMILKY_WAY_REWARD_TYPE.Attribute, QTY = 4 },
            new() { TYPE = (int)kMILKY_WAY_REWARD_TYPE.Item, QTY = 1 }, new() { TYPE = (int)kMILKY_WAY_REWARD_TYPE.Level, QTY = 5 }];
        var cap = DataManager.Instance.GetUserCardData(Hearth)!.MAX_LEVEL;
        var isNotOpenToast = false;
        List<string> sections = [], members = [];
        // Reads the packet as it reaches the server, since the member order can no longer be seen
        // in the stored data. Packets without a CARD section are passed over.
        driver.Server.Faults.Arrived += request =>
        {
            if (request.Name.Contains("set_user_data", StringComparison.Ordinal) && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet
                && packet["CARD"] is JsonObject cards)
            {
                // Keeps three sections and drops the rest, so further sections in the packet do
                // not break the comparison.
                sections = [.. packet.Select(member => member.Key).Where(key => key is "CARD" or "ITEM" or "LOG")];
                members = [.. cards[Json.Key(Hearth)]!.AsObject().Select(member => member.Key)];
            }
        };

        var slot = UIMilkyWayStepSlot.Carrier(Hearth, node.INDEX);
        // For a single node the attribute code is handed over on the slot, where the path test
        // sets ATTRIBUTE_TYPE on the nodes.
        slot.m_Attribute = Tables.GetCardAttribute(Hearth, 1);
        NetworkManager.Instance.ReqMilkyWayReward(slot, Gifts(node), Hearth, [new MilkyWayPay { TYPE = 1, ITEM_CODE = Gold, QTY = 1_000 }], ref isNotOpenToast, null);
        driver.UntilIdle();

        // The logs come as the gifts are worked out; the card is written before the items it grants, and its members in the gifts' order.
        Assert.Equal(["LOG", "CARD", "ITEM"], sections);
        Assert.Equal(["MILKY_WAY", "INDEX", "ATTRIBUTE", "MAX_LEVEL"], members);

        string[] order = [nameof(UserData.Log.kTYPE.MilkywayKeyReward), nameof(UserData.Log.kTYPE.MilkywayReward), nameof(UserData.Log.kTYPE.MilkywayPay)];
        Assert.Equal(order, driver.User.LOG.Select(log => log.TYPE).Where(order.Contains));
        // The cap rises by the 5 handed over, the keys go from 2 to 3, and the gold is 5,000 + 300
        // − 1,000 = 4,300.
        Assert.Equal((cap + 5, 3, 4_300),
            (DataManager.Instance.GetUserCardData(Hearth)!.MAX_LEVEL, DataManager.Instance.GetUserItemCount(Key), DataManager.Instance.GetUserItemCount(Gold)));
    }

    [Fact]
    public void APathTouchSelectsEveryUnreleasedAncestorOnceTouchedNodeFirst()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth)));
        var row = Tables.GetCardData(Hearth)!;
        var nodes = Tables.GetMilkyWayDatas(row.GROUP_CODE);
        // Picks a node with several parents that all have parents of their own, so the walk goes
        // up at least two levels and may meet an ancestor by more than one way.
        var twoParents = nodes.First(node => node.ROOT.Count > 1 && nodes.Where(other => node.ROOT.Exists(root => root.INDEX == other.INDEX)).All(parent => parent.ROOT.Count > 0));
        var slot = UIMilkyWayStepSlot.Carrier(Hearth, twoParents.INDEX);

        var path = slot.CheckMilkyway(twoParents.INDEX)!;

        Assert.Equal(twoParents.INDEX, path[0].INDEX);
        // Equal counts mean that no ancestor is listed twice.
        Assert.Equal(path.Count, path.Select(node => node.INDEX).Distinct().Count());
        // A direct parent may be missing from the path when it is the board's start node, which is
        // never part of one.
        Assert.All(twoParents.ROOT, root => Assert.Contains(path, node => node.INDEX == root.INDEX || Tables.GetMilkyWayData(root.INDEX)!.ICON_INDEX == Constants.kSTART_MILKYWAY_ICON));
        Assert.DoesNotContain(path, node => node.ICON_INDEX == Constants.kSTART_MILKYWAY_ICON);
    }
}
