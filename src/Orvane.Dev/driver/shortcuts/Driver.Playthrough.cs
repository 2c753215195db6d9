using Orvane.Game;

namespace Orvane.Dev;

// Steps of a whole game played by taps alone: the stage road, its battles and episodes, and what comes in between.
public sealed partial class Driver
{
    /// <summary>What a step of the road came to.</summary>
    public enum Outcome { Read, Won, Lost, Short }

    /// <summary>The team's power and the enemy's at the last battle's start popup.</summary>
    public (long Team, long Enemy) LastPower { get; private set; }

    /// <summary>From the lobby, the map of the floor the player last chose, by the lobby's play button.</summary>
    public void MapFromLobby()
    {
        Until("UILobby/Play");
        Tap("UILobby/Play");
        Until(nameof(UIStage));
        UntilIdle();
    }

    /// <summary>
    /// Taps a node of the map and plays what it starts to its end: an episode read through, or a battle fought with every skill tapped
    /// as it comes ready, its result confirmed and a level's popup closed. Short when the magic points do not pay for it.
    /// </summary>
    public Outcome PlayNode(string node)
    {
        var step = Find<UIStageStepSlot>($"UIStage/{node}").Data!;
        Tap($"UIStage/{node}/Node");
        if (!step.GetIsBattle())
        {
            Until(() => Story.IsPlayingStory && Story.IsPlay() && !Shows("UIStoryTitle"), what: $"the episode of {node}");
            PlayToTheEnd();
            Settle();
            return Outcome.Read;
        }
        Until("UIStageStartPopup/Play");
        LastPower = (DataManager.Instance.GetTotalAttributeValue(DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End), step), TableManager.Instance.GetMonsterDamage(step.MONSTER));
        if (DataManager.Instance.GetUserItemCount((int)kITEM.MagicPoint) < step.PAY.QTY)
        {
            Tap("UIStageStartPopup/Close");
            UntilGone(nameof(UIStageStartPopup));
            return Outcome.Short;
        }
        Tap("UIStageStartPopup/Play");
        Until("UIBattle");
        UntilSeen(() =>
        {
            // A skill may be spent by the time the finger lands.
            if (CanTap("UIBattlePlayer/Skill"))
            {
                try
                {
                    Tap("UIBattlePlayer/Skill");
                }
                catch (DriverException gone) when (gone.Message.Contains("does not show", StringComparison.Ordinal))
                {
                }
            }
            return Shows("UIStageRewardPopup/Confirm");
        }, 180, "the battle's result");
        var won = Shows("UIStageRewardPopup/Win");
        UntilIdle();
        Tap("UIStageRewardPopup/Confirm");
        // Every so often an ad comes first.
        Settle();
        UntilGone("UIStageRewardPopup");
        UntilGone("UIBattleIntro");
        return won ? Outcome.Won : Outcome.Lost;
    }

    /// <summary>
    /// Deals with whatever comes up between screens until nothing does: calls are answered and heard to their end, choices held at
    /// their first option, and the popups of a level, a lost battle, a day's first visit and favor closed or waited out.
    /// </summary>
    public void Settle()
    {
        for (var quiet = 0; quiet < 4;)
        {
            UntilIdle();
            Step();
            if (World.Root.GetInChildren<UITutorial>() is { Step: not null } tutorial && tutorial.Node.IsActiveInHierarchy)
            {
                // A feature's flow: its line read to the end, then its object, held since some teach a long press, or a tap beside.
                if (tutorial.GetIsScriptDirection())
                    Wait(0.2f);
                else if (tutorial.Target is not null)
                    Hold("UITutorial/Target");
                else
                    Tap("UITutorial/Fixed");
            }
            else if (CanTap("UIMiniShopPopup/Close"))
            {
                // Short of keys for a call: nothing is bought, the popup is closed and the call turned down.
                Tap("UIMiniShopPopup/Close");
                UntilGone("UIMiniShopPopup");
                if (CanTap("UICallIncomingAnswerPopup/Close"))
                    Tap("UICallIncomingAnswerPopup/Close");
                if (CanTap("UICallIncoming/Refuse"))
                    Tap("UICallIncoming/Refuse");
            }
            else if (CanTap("UICallIncomingAnswerPopup/Answer"))
                Tap("UICallIncomingAnswerPopup/Answer");
            else if (CanTap("UIFlashSalePopup/Next"))
                Tap("UIFlashSalePopup/Next");
            else if (CanTap("UIReviewPopup/Cancel"))
                Tap("UIReviewPopup/Cancel");
            else if (CanTap("UICallIncoming/Answer"))
                Tap("UICallIncoming/Answer");
            else if (CanTap("UISelectSlot#1"))
            {
                Hold("UISelectSlot#1", 1.3f);
                Wait(0.3f);
            }
            else if (CanTap("UITalkContinueSelect/Exit"))
                Hold("UITalkContinueSelect/Exit", 1.3f);
            else if (Shows(nameof(UITalk)) && TalkManager.Instance.IsPlayingStory)
            {
                if (TalkManager.Instance.TalkSpeed < TalkManager.kSPEED_TALK_THREE && CanTap("UITalkOption/Speed"))
                    Tap("UITalkOption/Speed");
                Wait(0.5f);
            }
            else if (CanTap("UITalk/Back"))
                Tap("UITalk/Back");
            else if (Shows(nameof(UICallScript)))
            {
                TapAt(StoryPoint);
                Wait(0.3f);
            }
            else if (Shows(nameof(UISos)))
            {
                // A call for help after a battle: heard out without a gift, and its box opened.
                if (CanTap("UISos/Ignore"))
                    Tap("UISos/Ignore");
                else if (CanTap("UISosItemPopup/Box"))
                    Tap("UISosItemPopup/Box");
                else if (CanTap("UISosRewardSlot/Reward"))
                    Tap("UISosRewardSlot/Reward");
                else
                    TapAt(new(-500, 0));
                Wait(0.6f);
            }
            else if (CanTap("UILevelupPopup/Confirm"))
                Tap("UILevelupPopup/Confirm");
            else if (CanTap("UIBattleTipPopup/Close"))
                Tap("UIBattleTipPopup/Close");
            else if (CanTap("UIAttendance/Next"))
                Tap("UIAttendance/Next");
            else if (CanTap("UIEventAttendance/Next"))
                Tap("UIEventAttendance/Next");
            else if (CanTap("UIAcademyNewsPopup/Close"))
                Tap("UIAcademyNewsPopup/Close");
            else if (CanTap("AdSheet/Finish"))
                Tap("AdSheet/Finish");
            else if (Shows("UILikePopup") || Shows("UITransition") || Shows("AdSheet"))
                Wait(0.5f);
            else
            {
                // An ad or a call may take a moment to come.
                quiet++;
                Wait(0.25f);
                continue;
            }
            quiet = 0;
        }
    }
}

public sealed partial class Driver
{
    /// <summary>From the lobby, or anywhere with a home button, back to the lobby.</summary>
    public void GoHome()
    {
        if (!Shows("UILobby/Play") || Shows(nameof(UIStage)))
            Tap("UITopBarButton/Home");
        Until("UILobby/Play");
        Settle();
    }

    /// <summary>
    /// Grows each card of the team as a player does, from the collection, the wizards first: on its board every node that the gold and
    /// materials pay for and that is open, rank-ups first, then as many levels as the gold pays, then the nodes those levels opened.
    /// While a node lacks only gold, the gold is kept for it. Gives how many nodes and levels it took.
    /// </summary>
    public (int Nodes, int Levels) GrowTeam()
    {
        var (nodes, levels) = (0, 0);
        // Wizards first: a level of theirs adds twice what a wish's does, at the same price.
        var team = DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End)
            .OrderByDescending(card => card.IsHowGetCard(CardRankData.kTYPE.Wizard)).Select(card => card.INDEX).ToList();
        wantedOnBoards.Clear();
        GoHome();
        Tap("UILobby/Wizard");
        Until("UISorcerers");
        Settle();
        var saving = false;
        foreach (var card in team)
        {
            var wish = !DataManager.Instance.GetUserCardData(card)!.IsHowGetCard(CardRankData.kTYPE.Wizard);
            if (wish && saving)
                break;
            if (wish && Find<UISorcerers>().TabNumber != UISorcerers.kTAP_TYPE.Tap2)
            {
                Tap($"UISorcerers/{(int)UISorcerers.kTAP_TYPE.Tap2}");
                UntilIdle();
            }
            Tap(ShowCard(card));
            Until(nameof(UICardInfo));
            Settle();
            // Nodes give more for their gold than levels do, so gold is kept for a node that lacks nothing else; a level may then open
            // a rank-up.
            nodes += ReleaseWhatPays(card);
            if (!WaitsForGold)
            {
                levels += LevelAsGoldPays(card);
                nodes += ReleaseWhatPays(card);
            }
            if (!WaitsForGold)
                levels += LevelAsGoldPays(card);
            saving |= WaitsForGold;
            Tap("UISorcerers/Back");
            UntilGone(nameof(UICardInfo));
        }
        Tap("UISorcerers/Back");
        UntilGone("UISorcerers");
        Settle();
        return (nodes, levels);
    }

    /// <summary>
    /// From the lobby, the team editor by way of the collection, as a player sets a team of their own: each kind's three places take
    /// the rarest cards of three different characters, the strongest first among equals. A card already placed keeps its place, and
    /// a newcomer takes the place of the one it outranks, that of its own character first. Gives how many cards joined.
    /// </summary>
    public int ChooseTheTeam()
    {
        var data = DataManager.Instance;
        var joined = 0;
        GoHome();
        Tap("UILobby/Wizard");
        Until("UISorcerers");
        Settle();
        Tap("UISorcerers/TeamSetting");
        Until(nameof(UIBattleEditTeamPopup));
        UntilIdle();
        // The recommended team is the game's own choice, remade before each battle.
        if (User.REPRESENT_TEAM == 0)
        {
            Tap("UIBattleEditTeamPopup/Next");
            UntilIdle();
        }
        var editor = Find<UIBattleEditTeamPopup>();
        foreach (var (kind, first) in new[] { (CardRankData.kTYPE.Wizard, 0), (CardRankData.kTYPE.Wish, 3) })
        {
            var characters = new HashSet<int>();
            var best = data.GetCardByCradType(kind).Where(card => card.GetIsCard())
                .OrderBy(card => TableManager.Instance.GetCardData(card.INDEX)!.RANK.RARITY).ThenByDescending(card => card.GetAttributeValue())
                .ThenBy(card => card.INDEX).Select(card => card.INDEX)
                .Where(card => TableManager.Instance.GetCardCharaterCode(card) is var who && (who <= 0 || characters.Add(who))).Take(3).ToList();
            var places = Enumerable.Range(first, 3).ToList();
            int Holding(int place) => editor.ListOfGetCardList[place] is { ObjectOfCard.Active: true } slot ? slot.Index : 0;
            foreach (var card in best.Where(card => !places.Select(Holding).Contains(card)))
            {
                var who = TableManager.Instance.GetCardCharaterCode(card);
                var free = places.Where(place => !best.Contains(Holding(place))).ToList();
                var place = free.FirstOrDefault(place => Holding(place) != 0 && who > 0 && TableManager.Instance.GetCardCharaterCode(Holding(place)) == who, free[0]);
                Tap($"UIBattleEditTeamPopup/Place{place}");
                UntilIdle();
                var tile = Find<UIBattleEditTeamListPopup>().TileOf(card) ?? throw Failure($"the team's card list does not show card {card}");
                Step();
                Tap($"UIBattleEditTeamListPopup/Cards/{tile.Node.Name}");
                UntilIdle();
                if (Holding(place) != card)
                    throw Failure($"card {card} did not join the team in place {place}");
                joined++;
            }
        }
        Tap("UIBattleEditTeamPopup/Close");
        UntilGone(nameof(UIBattleEditTeamPopup));
        Tap("UISorcerers/Back");
        UntilGone("UISorcerers");
        Settle();
        return joined;
    }

    /// <summary>Whether a node within reach on the last board lacked only gold.</summary>
    bool WaitsForGold { get; set; }

    /// <summary>What the nodes within reach on the team's boards wanted and the player lacked, as each board was last seen.</summary>
    public List<(int Item, int Qty)> Wanted => [.. wantedOnBoards.Values.SelectMany(wants => wants)];

    readonly Dictionary<int, List<(int Item, int Qty)>> wantedOnBoards = [];

    int ReleaseWhatPays(int card)
    {
        Tap("UICardInfo/MilkyWay");
        Until(nameof(UIMilkyWay));
        Settle();
        var row = TableManager.Instance.GetCardData(card)!;
        bool Pays(UIMilkyWayStepSlot step) => TableManager.Instance.GetMilkyWayPay(step.NodeIndex, row, step)
            ?.All(pay => DataManager.Instance.GetUserItemCount(pay.ITEM_CODE) >= pay.QTY) ?? false;
        bool Ready(UIMilkyWayStepSlot step) => DataManager.Instance.GetUserCardData(card)!.LEVEL >= (TableManager.Instance.GetMilkyWayData(step.NodeIndex)?.LV_CONDITION ?? 0);
        bool Reached(UIMilkyWayStepSlot step) => step.ParentNode is { IsStart: true } || step.ListOfParentIndex.All(parent =>
            DataManager.Instance.GetUserCardData(card)!.MILKY_WAY.ContainsKey(parent)
            || TableManager.Instance.GetMilkyWayData(parent)?.ICON_INDEX == Constants.kSTART_MILKYWAY_ICON);
        var released = 0;
        while (Find<UIMilkyWay>().Steps.Where(step => !step.IsComplete && !step.IsStart && Ready(step) && Reached(step) && Pays(step))
            .OrderByDescending(step => TableManager.Instance.GetMilkyWayData(step.NodeIndex)?.ICON_INDEX == (int)kICON.RankUp)
            .FirstOrDefault() is { } next)
        {
            var index = next.NodeIndex;
            for (var drag = 0; drag < 12 && !CanTap($"Nodes/{index}"); drag++)
                Drag("UIMilkyway/DragArea", new(-240, 0));
            Tap($"Nodes/{index}");
            Until("UIMilkywaySkillUpPopup/Release");
            Tap("UIMilkywaySkillUpPopup/Release");
            UntilGone("UIMilkywaySkillUpPopup");
            CloseBoardPopups();
            if (!Find<UIMilkyWay>().Steps.Any(step => step.NodeIndex == index && step.IsComplete))
                throw Failure($"node {index} of card {card} was not released");
            released++;
        }
        WaitsForGold = Find<UIMilkyWay>().Steps.Any(step => !step.IsComplete && !step.IsStart && Ready(step) && Reached(step)
            && (TableManager.Instance.GetMilkyWayPay(step.NodeIndex, row, step)
                ?.All(pay => pay.ITEM_CODE == (int)kITEM.Gold || DataManager.Instance.GetUserItemCount(pay.ITEM_CODE) >= pay.QTY) ?? false));
        wantedOnBoards[card] = [.. Find<UIMilkyWay>().Steps.Where(step => !step.IsComplete && !step.IsStart && Reached(step))
            .SelectMany(step => TableManager.Instance.GetMilkyWayPay(step.NodeIndex, row, step) ?? [])
            .Where(pay => DataManager.Instance.GetUserItemCount(pay.ITEM_CODE) < pay.QTY).Select(pay => (pay.ITEM_CODE, pay.QTY))];
        Tap("UIMilkyway/Back");
        Until(nameof(UICardInfo));
        return released;
    }

    void CloseBoardPopups()
    {
        for (var quiet = 0; quiet < 6;)
        {
            UntilIdle();
            if (Shows("UIItemGet") && !CanTap("UIItemGet/Ok") || Shows("UICardRankUpInfoPopup") && !CanTap("UICardRankUpInfoPopup/Ok"))
                Wait(0.25f);
            else if (CanTap("UICardRankUpInfoPopup/Ok"))
                Tap("UICardRankUpInfoPopup/Ok");
            else if (CanTap("UIItemGet/Ok"))
                Tap("UIItemGet/Ok");
            else if (CanTap("UIShootingstar/Close"))
                Tap("UIShootingstar/Close");
            else
            {
                quiet++;
                Wait(0.25f);
                continue;
            }
            quiet = 0;
        }
    }

    int LevelAsGoldPays(int card)
    {
        var before = DataManager.Instance.GetUserCardData(card)!.LEVEL;
        if (before >= DataManager.Instance.GetUserCardData(card)!.MAX_LEVEL
            || DataManager.Instance.GetUserItemCount((int)kITEM.Gold) < TableManager.Instance.GetLevelUpGold(before + 1))
            return 0;
        Tap("UICardInfo/LevelUp");
        Until("UICardLevelUpPopup");
        Tap("UICardLevelUpPopup/Max");
        Tap("UICardLevelUpPopup/Confirm");
        // Max may reach one level past what the gold pays, and offers a top-up for it: a thrifty player steps back.
        for (var tries = 0; tries < 40 && Shows("UIRestoreItemPopup"); tries++)
        {
            Tap("UIRestoreItemPopup/Cancel");
            UntilGone("UIRestoreItemPopup");
            Tap("UICardLevelUpPopup/Prev");
            Tap("UICardLevelUpPopup/Confirm");
        }
        UntilIdle();
        if (CanTap("UICardLevelUpPopup/Cancel"))
            Tap("UICardLevelUpPopup/Cancel");
        UntilGone("UICardLevelUpPopup");
        Settle();
        return DataManager.Instance.GetUserCardData(card)!.LEVEL - before;
    }
}

public sealed partial class Driver
{
    /// <summary>From the lobby, a ten-draw in the main room paid with crystals, watched through to its results. Gives the cards drawn.</summary>
    public List<int> DrawTen()
    {
        GoHome();
        Tap("UILobby/Scout");
        Until(nameof(UIScout));
        Settle();
        Tap("UIScout/Majorarcana");
        Tap("UIScout/Ten");
        Until(() => Shows("UIScoutPayPopup/Confirm") || Shows(nameof(UIScoutPlay)), what: "the draw's popup or its show");
        if (Shows("UIScoutPayPopup/Confirm"))
            Tap("UIScoutPayPopup/Confirm");
        Until(nameof(UIScoutPlay));
        JoinStars();
        TapThroughCutIns();
        Until("UIScoutResultPopup/Results");
        UntilIdle();
        var drawn = Find<UIScoutResultPopup>().Results.Select(result => result.Index).ToList();
        Tap("UIScoutResultPopup/Close");
        UntilGone(nameof(UIScoutResultPopup));
        Settle();
        Tap("UIScout/Back");
        UntilGone(nameof(UIScout));
        Settle();
        return drawn;
    }
}

public sealed partial class Driver
{
    /// <summary>
    /// From the lobby, the shop's item page, where each wanted material is bought with gold, a pack at a time, until there is enough
    /// or the gold runs short. Gives how many packs were bought.
    /// </summary>
    public int BuyMaterials(IEnumerable<(int Item, int Qty)> wanted)
    {
        var bought = 0;
        GoHome();
        Tap("Icons/Shop");
        Until(nameof(UIShop));
        Settle();
        Tap("Tabs/Item");
        UntilIdle();
        foreach (var (item, qty) in wanted.GroupBy(want => want.Item, (item, wants) => (item, wants.Max(want => want.Qty))))
        {
            if (World.Root.GetAllInChildren<UIShopSlot>().FirstOrDefault(slot => slot.ShopData is { PAY.ITEM_CODE: (int)kITEM.Gold } row
                && row.REWARD.Count == 1 && row.REWARD[0].ITEM_CODE == item) is not { ShopData: { } good } slot)
                continue;
            var name = slot.SlotName;
            // A purchase may move the list under the pointer: the ware is brought into reach again before each.
            while (DataManager.Instance.GetUserItemCount(item) < qty && DataManager.Instance.GetUserItemCount((int)kITEM.Gold) >= good.PAY.QTY
                && ScrollTo(name, "Item/Bars", new(0, 200), 20))
            {
                BuyOne(name);
                bought++;
            }
        }
        Tap("UIShop/Back");
        UntilGone(nameof(UIShop));
        Settle();
        return bought;
    }

    /// <summary>
    /// From the lobby, the cafe, whose gold counters sell what the shop does not, the third tier of materials among them: each counter
    /// whose ware is still wanted is bought from once, as long as the gold pays. Gives how many wares were bought.
    /// </summary>
    public int BuyAtTheCafe(IEnumerable<(int Item, int Qty)> wanted)
    {
        var needs = wanted.Where(want => want.Item != (int)kITEM.Gold)
            .GroupBy(want => want.Item, (item, wants) => (Item: item, Qty: wants.Max(want => want.Qty)))
            .Where(need => DataManager.Instance.GetUserItemCount(need.Item) < need.Qty).ToList();
        var bought = 0;
        if (needs.Count == 0)
            return bought;
        GoHome();
        Tap("SideButtons/Cafe");
        Until(nameof(UICafePopup));
        // A stock whose time has come is drawn anew once the cafe is open.
        Until(() => NetworkManager.Instance.GetRemainSec(User.NEXT_ADS_SHOP_DT) > 0, what: "the cafe's stock");
        UntilIdle();
        foreach (var counter in World.Root.GetAllInChildren<UICafeSlot>().ToList())
        {
            if (counter is not { IsSoldOut: false, CafeShopData.TYPE: CafeShopData.kTYPE.Gold, ShopData: { PAY.ITEM_CODE: (int)kITEM.Gold } ware }
                || ware.REWARD.Count != 1 || needs.FirstOrDefault(need => need.Item == ware.REWARD[0].ITEM_CODE) is not { Item: > 0 } need
                || DataManager.Instance.GetUserItemCount(need.Item) >= need.Qty || DataManager.Instance.GetUserItemCount((int)kITEM.Gold) < ware.PAY.QTY)
                continue;
            var name = $"{counter.Node.Name}/Buy";
            if (!ScrollTo(name, "UICafePopup/Counters", new(0, 180), 6))
                continue;
            BuyOne(name);
            bought++;
        }
        Back();
        UntilGone(nameof(UICafePopup));
        Settle();
        return bought;
    }

    /// <summary>Drags a list until a ware's button can be tapped; false when it never comes into reach.</summary>
    bool ScrollTo(string name, string list, Vector2 drag, int drags)
    {
        for (var times = 0; times < drags && !CanTap(name); times++)
        {
            Drag(list, drag, 0.3f);
            // A flung list coasts on and springs back at its ends: what can be tapped is what is there once it rests.
            Wait(1);
        }
        return CanTap(name);
    }

    /// <summary>One of a ware, by its button and the buy popup's.</summary>
    void BuyOne(string name)
    {
        Tap(name);
        Until("UIBuyItemPopup/Buy");
        Tap("UIBuyItemPopup/Buy");
        UntilIdle();
        Settle();
    }
}

public sealed partial class Driver
{
    /// <summary>From the lobby, what a day brings: the mail taken in all at once, then the day's missions. Gives the gold that came.</summary>
    public int CollectTheDay()
    {
        var gold = DataManager.Instance.GetUserItemCount((int)kITEM.Gold);
        GoHome();
        Tap("UITopBarButton/Menu");
        Until("UIMenu/Mail");
        Tap("UIMenu/Mail");
        Until(nameof(UIMailPopup));
        UntilIdle();
        if (CanTap("UIMailPopup/ReceiveAll"))
        {
            Tap("UIMailPopup/ReceiveAll");
            Settle();
        }
        // The cards the mail brought move on by their skip button; then the back key closes the mail.
        for (var tries = 0; tries < 6 && Shows(nameof(UIMailPopup)); tries++)
        {
            if (Shows(nameof(UIScoutPickup)))
                Tap("UIScoutPickup/Skip");
            else
                Back();
            Wait(0.5f);
        }
        UntilGone(nameof(UIMailPopup));
        if (Shows(nameof(UIMenu)))
            Back();
        Settle();

        Tap("UILobby/Mission");
        Until(nameof(UIMission));
        Settle();
        Tap("UIMission/OneDay");
        UntilIdle();
        if (CanTap("Daily/ReceiveAll"))
        {
            Tap("Daily/ReceiveAll");
            Settle();
        }
        Tap("UIMission/Header/Back");
        UntilGone(nameof(UIMission));
        Settle();
        return DataManager.Instance.GetUserItemCount((int)kITEM.Gold) - gold;
    }
}

public sealed partial class Driver
{
    /// <summary>
    /// On the map, clears a battle of three stars again and again from its farming popup, five runs at a time, as long as the magic
    /// points pay. Gives the gold it brought.
    /// </summary>
    public int Farm(string node, int times)
    {
        var gold = DataManager.Instance.GetUserItemCount((int)kITEM.Gold);
        var step = Find<UIStageStepSlot>($"UIStage/{node}").Data!;
        Tap($"UIStage/{node}/Node");
        Until("UIStageFarmingPopup/Many");
        for (var time = 0; time < times && DataManager.Instance.GetUserItemCount((int)kITEM.MagicPoint) >= 5 * step.PAY.QTY; time++)
        {
            Until("UIStageFarmingPopup/Many");
            Tap("UIStageFarmingPopup/Many");
            Until("UIStageFarmingResultPopup/Confirm");
            UntilIdle();
            Wait(1);
            Tap("UIStageFarmingResultPopup/Confirm");
            UntilGone("UIStageFarmingResultPopup");
            Settle();
        }
        Tap("UIStageFarmingPopup/Close");
        UntilGone("UIStageFarmingPopup");
        Settle();
        return DataManager.Instance.GetUserItemCount((int)kITEM.Gold) - gold;
    }
}
