/*
 * Exercises the milky way board of a single card: releasing one node or a whole path, being
 * refused, counting for missions, ranking up, awakening and switching form. Rich signs in a player
 * who owns the card and the means to pay, OpenBoard walks the screens to the board, and the tests
 * tap nodes by index and compare the result with the tables and the stored player. To reach a deep
 * node, Ancestors collects the nodes it depends on and Released turns them into player JSON. That
 * edit is made before the board is opened, so that the board is built from it.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class BoardJourneys
{
    const int Hearth = 200001;
    const int Gold = (int)kITEM.Gold;

    static TableManager Tables => TableManager.Instance;

    /// <summary>
    /// The four story keys matter to the rank-up test, which expects a fifth. Passing 0 for items
    /// leaves the player without release materials, and 0 for gold without the means to pay.
    /// </summary>
    static Driver Rich(int level, int gold = 500_000, int items = 200) => new(DriverOptions.SignedIn(player =>
    {
        player.Level(20).Item(Gold, gold).Item(kITEM.StoryKey, 4).Card(Hearth, level: level);
        // The items test sits in the loop condition, so a quantity of 0 seeds no entries at all
        // instead of thirty empty ones.
        for (var code = 240001; code <= 240030 && items > 0; code++)
            player.Item(code, items);
    }));

    /// <summary>
    /// Expects a driver that can open the card list, and relies on the slot found there being
    /// Hearth, as Rich adds no other card. The screen is awaited as UIMilkyWay, while its parts are
    /// addressed under UIMilkyway.
    /// </summary>
    static UIMilkyWay OpenBoard(Driver driver)
    {
        driver.OpenCards();
        driver.Tap("CardGrid/UICardSlot");
        driver.Until("UICardInfo");
        driver.Tap("UICardInfo/MilkyWay");
        driver.Until("UIMilkyWay");
        return driver.Find<UIMilkyWay>();
    }

    /// <summary>
    /// Adds up the gold entries and ignores materials, so a cost without gold gives 0. A null cost
    /// throws.
    /// </summary>
    static int GoldOf(List<MilkyWayPay>? cost) => cost!.Where(pay => pay.ITEM_CODE == Gold).Sum(pay => pay.QTY);

    /// <summary>
    /// The first half releases one open node, the second a closed node together with the path to
    /// it. Gold is checked after both, and everything is checked again after a restart.
    /// </summary>
    [Fact]
    public void ANodeAndThenAWholePathAreReleasedPaidForAndShown()
    {
        using var driver = Rich(level: 10);
        var board = OpenBoard(driver);
        var row = Tables.GetCardData(Hearth)!;
        var field = driver.Find("UIMilkyway/Field");
        var before = field.X;
        driver.Drag("UIMilkyway/DragArea", new(-240, 0));
        Assert.True(field.X < before);

        static bool IsChat(UIMilkyWayStepSlot step) => Tables.GetMilkyWayData(step.NodeIndex)!.ICON_INDEX == (int)kICON.Talk;
        // Open attribute nodes with a Talk child are passed over, so that this release does not
        // open a Talk node that the second half needs closed.
        var first = board.Steps.First(step => step.IsOpen && step.m_Attribute > 0 && !step.ChildList.Exists(IsChat));
        // Worked out before the release, while the step is still unreleased.
        var cost = GoldOf(Tables.GetMilkyWayPay(first.NodeIndex, row, first));
        var firstIndex = first.NodeIndex;
        driver.Tap($"Nodes/{firstIndex}");
        driver.Until("UIMilkywaySkillUpPopup");
        // A cost item tells where it is found, and the popup comes back as it was.
        driver.Tap("UIMilkywaySkillUpPopup/UIMilyWayItemSlot");
        driver.Until("UIHowToGetPopup/UIObtainPathSlot");
        driver.Tap("UIHowToGetPopup/Close");
        driver.UntilGone("UIHowToGetPopup");
        driver.Tap("UIMilkywaySkillUpPopup/Release");
        driver.UntilGone("UIMilkywaySkillUpPopup");
        driver.UntilIdle();
        Assert.Equal(500_000 - cost, DataManager.Instance.GetUserItemCount(Gold));
        Assert.True(board.Steps.First(step => step.NodeIndex == firstIndex).IsComplete);
        // Lines leaving the start node set the baseline, one for each step whose parent is the
        // start. Going above it means that a line further out has cleared too. A step without a
        // parent does not count.
        Assert.True(board.Lines.Count(line => line.IsClear) > board.Steps.Count(step => step.ParentNode?.IsStart == true));

        // Looks for a closed step whose path holds at least two nodes, one of them a Talk node.
        // The pattern also drops steps for which CheckMilkyway returns null.
        var (chat, path) = board.Steps.Where(step => !step.IsOpen && !step.IsComplete && !step.IsStart)
            .Select(step => (step, path: step.CheckMilkyway(step.NodeIndex)))
            .First(pair => pair.path is { Count: > 1 } && pair.path.Exists(node => node.ICON_INDEX == (int)kICON.Talk));
        // Priced before the release and set against the gold left by the first one, so the final
        // sum covers the path alone.
        var summed = GoldOf(Tables.GetMilkyWayPays(path!, Hearth));
        var goldBefore = DataManager.Instance.GetUserItemCount(Gold);
        // Closing the popup and handing the path over make no sound of their own.
        driver.Tap($"Nodes/{chat.NodeIndex}");
        driver.Until("UIMilkywaySkillUpPopup");
        // Cleared once the popup is up, so that only the sounds of closing it and of the handover
        // are judged.
        driver.Heard.Clear();
        driver.Tap("UIMilkywaySkillUpPopup/Cancel");
        driver.UntilGone("UIMilkywaySkillUpPopup");
        driver.Tap($"Nodes/{chat.NodeIndex}");
        driver.Until("UIMilkywaySkillUpPopup");
        driver.Tap("UIMilkywaySkillUpPopup/Release");
        // For a closed node the release button does not pay yet: it leads to a second popup that
        // covers the whole path and has its own release button.
        driver.Until("UIMilkywaySkillUpAllPopup");
        Assert.Empty(driver.Heard.Intersect([nameof(kSOUND.POPUP_QUIT), nameof(kSOUND.BUTTON_CONFIRM)]));
        driver.Tap("UIMilkywaySkillUpAllPopup/Release");
        driver.Until("UIItemGet");
        driver.Expect("UIItemGet/Talk");
        driver.Tap("UIItemGet/Ok");
        driver.UntilGone("UIItemGet");
        // However far it is dragged back, the board stops at the left limit its template gives.
        driver.Drag("UIMilkyway/DragArea", new(2000, 0));
        Assert.Equal(200, field.X);

        driver.Restart();
        var card = DataManager.Instance.GetUserCardData(Hearth)!;
        // The node released alone is added to the path, so both halves are checked against what
        // was stored.
        Assert.All(path!.Append(Tables.GetMilkyWayData(firstIndex)!), node => Assert.True(card.MILKY_WAY.ContainsKey(node.INDEX)));
        Assert.Equal(goldBefore - summed, DataManager.Instance.GetUserItemCount(Gold));
        var talk = Tables.GetMilkyWaySubRewardData(Hearth, chat.NodeIndex)!.INDEX;
        Assert.True(DataManager.Instance.GetUserHasStory(talk, kSTORY_TYPE.Talk));
    }

    /// <summary>
    /// Rows give gold, quantity of each material, card level, whether the rank-up node is the
    /// target, and the text code of the expected toast. The first row lacks gold, the second
    /// materials, the third tries a rank-up at level 9, and the fourth lacks nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 10, false, 50359)]
    [InlineData(500_000, 0, 10, false, 50379)]
    [InlineData(500_000, 200, 9, true, 500040)]
    [InlineData(500_000, 200, 10, false, 50328)]
    public void AReleaseSaysWhatStopsItOrThatItIsDone(int gold, int items, int level, bool rankUp, int toast)
    {
        using var driver = Rich(level, gold, items);
        var nodes = Tables.GetMilkyWayDatas(Tables.GetCardData(Hearth)!.GROUP_CODE);
        var target = nodes.Where(node => node.ICON_INDEX == (int)kICON.RankUp).MinBy(node => node.INDEX)!;
        // Ancestors includes the target, which must stay unreleased. With everything before it
        // released, the path cannot be what stops the rank-up.
        if (rankUp)
            driver.EditPlayer(player => player.With(Released(Ancestors(nodes, target).Where(node => node.INDEX != target.INDEX))));
        var board = OpenBoard(driver);
        var node = rankUp ? target.INDEX : board.Steps.First(step => step.IsOpen && step.m_Attribute > 0).NodeIndex;

        driver.Tap($"Nodes/{node}");
        driver.Until("UIMilkywaySkillUpPopup");
        driver.Tap("UIMilkywaySkillUpPopup/Release");
        driver.Until("UIToast/Text");
        Assert.Equal(TextManager.Instance.GetBundleText(toast), driver.TextOf("UIToast/Text"));
        driver.UntilIdle();
        // Only one code means success, and the three checks turn on it together: the popup closes,
        // the node is recorded and gold is spent. In the row without gold the last one compares 0
        // < 0 and so expects no spending.
        var released = toast == 50328;
        Assert.Equal(!released, driver.Shows("UIMilkywaySkillUpPopup"));
        Assert.Equal(released, DataManager.Instance.GetUserCardData(Hearth)!.MILKY_WAY.ContainsKey(node));
        Assert.Equal(released, DataManager.Instance.GetUserItemCount(Gold) < gold);
    }

    /// <summary>
    /// The missions are set to ask for the attribute number, because the node's own icon in the
    /// table is 0 and could not match.
    /// </summary>
    [Fact]
    public void ANodeReleasedAloneCountsForTheMissionsOfTheIconItShows()
    {
        using var driver = Rich(level: 10);
        var board = OpenBoard(driver);
        var node = board.Steps.First(step => step.IsOpen && step.m_Attribute > 0);
        // An attribute node has no icon of its own in the table: it shows its attribute's.
        Assert.Equal(0, Tables.GetMilkyWayData(node.NodeIndex)!.ICON_INDEX);
        var charCode = Tables.GetCardData(Hearth)!.CHAR_CODE;
        var groups = Tables.GetMissionDatas(MissionData.kGROUP_TYPE.OneDay).Select(row => row.MISSION_GROUP).Distinct().Take(2).ToList();
        (kMISSON_IF_TYPE Type, int Char)[] kinds = [(kMISSON_IF_TYPE.GetMilkywayWithBoth, charCode), (kMISSON_IF_TYPE.GetMilkywayWithIndex, 0)];
        // Pairs the first group with the condition that names the character and the second with
        // the one that leaves it at 0. The rows go in before the release so that it can count for
        // them, and their goal of 9 lies well above the single step made. Zip stops at the shorter
        // list.
        foreach (var (group, kind) in groups.Zip(kinds))
            Tables.GetMissionData().Add(new MissionData
            {
                INDEX = group,
                MISSION_GROUP = group,
                TYPE = MissionData.kGROUP_TYPE.OneDay,
                IF = new() { TYPE = kind.Type, CHAR_CODE = kind.Char, INDEX = node.m_Attribute, QTY = 9 },
            });
        // A group without a record yet counts as 0, so the comparison works for fresh and for
        // started missions.
        var before = groups.ConvertAll(group => DataManager.Instance.GetUserMissionGroupData(group)?.QTY ?? 0);

        driver.Tap($"Nodes/{node.NodeIndex}");
        driver.Until("UIMilkywaySkillUpPopup");
        driver.Tap("UIMilkywaySkillUpPopup/Release");
        driver.UntilGone("UIMilkywaySkillUpPopup");
        driver.UntilIdle();

        Assert.Equal(before.ConvertAll(qty => qty + 1), groups.ConvertAll(group => DataManager.Instance.GetUserMissionGroupData(group)?.QTY ?? 0));
    }

    /// <summary>
    /// The last part lowers the held quantity by hand to see the cost colours change from white to
    /// red.
    /// </summary>
    [Fact]
    public void BackFromALevelUpTheBoardReturnsToItsFirstOpenNodeAndACostItemShowsWhatIsHeld()
    {
        using var driver = Rich(level: 10);
        var board = OpenBoard(driver);
        var field = driver.Find("UIMilkyway/Field");
        // The field is shifted by the opposite of the node's position: a node at X 300 puts the
        // field at -300.
        var start = -board.Steps.First(step => step.IsOpen).Node.X;
        Assert.Equal(start, field.X);
        driver.Drag("UIMilkyway/DragArea", new(-240, 0));
        Assert.NotEqual(start, field.X);
        driver.Tap("UIMilkyway/LevelUp");
        driver.Until("UICardLevelUpPopup");
        driver.Tap("UICardLevelUpPopup/Cancel");
        driver.UntilGone("UICardLevelUpPopup");
        // The position is worked out anew from the current steps instead of reusing the earlier
        // value.
        Assert.Equal(-board.Steps.First(step => step.IsOpen).Node.X, field.X);

        var node = board.Steps.First(step => step.IsOpen);
        driver.Tap($"Nodes/{node.NodeIndex}");
        driver.Until("UIMilkywaySkillUpPopup/UIMilyWayItemSlot");
        var slot = driver.Find<UIMilyWayItemSlot>();
        // Formatted as the label shows it, with grouped digits and no decimals: 1200 reads
        // "1,200".
        var held = DataManager.Instance.GetUserItemCount(slot.Pay.ITEM_CODE).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(held, driver.TextOf("UIMilyWayItemSlot/Item/Qty"));
        Assert.Equal(held, driver.TextOf("UIMilyWayItemSlot/Have"));

        // The held count, the slash and the needed count are white while enough is held, red while short.
        Color[] Counts() => [.. new[] { "Have", "Slash", "Need" }.Select(name => driver.Find($"UIMilyWayItemSlot/{name}").Get<Label>()!.Color)];
        Assert.All(Counts(), colour => Assert.Equal(new Color(1, 1, 1, 1), colour));
        // One less than the price is the closest shortage, so a price of 5 leaves 4. The change
        // goes straight into the data, and the slot has to be told to redraw.
        DataManager.Instance.UserData.ITEM.Find(item => item.ITEM_CODE == slot.Pay.ITEM_CODE)!.QTY = slot.Pay.QTY - 1;
        slot.UpdateUI();
        Assert.All(Counts(), colour => Assert.Equal(new Color(1, 0, 0, 1), colour));
    }

    /// <summary>
    /// Two nodes deep in the board are tried in turn, each with its ancestors released beforehand
    /// and itself left for the tap.
    /// </summary>
    [Fact]
    public void ARankUpAddsAStarTenLevelsAndAKeyAndTheAwakeningChangesTheArt()
    {
        using var driver = Rich(level: 40);
        var row = Tables.GetCardData(Hearth)!;
        var nodes = Tables.GetMilkyWayDatas(row.GROUP_CODE);
        var rankUp = nodes.Where(node => node.ICON_INDEX == (int)kICON.RankUp).MinBy(node => node.INDEX)!;
        var awaken = nodes.First(node => node.ICON_INDEX == (int)kICON.ShootingStar);
        var beforeRank = Ancestors(nodes, rankUp).Where(node => node.INDEX != rankUp.INDEX);
        driver.EditPlayer(player => player.With(Released(beforeRank)));
        var board = OpenBoard(driver);
        var card = DataManager.Instance.GetUserCardData(Hearth)!;
        // Copied out before the release, since the values are needed afterwards as the base for
        // one more star and ten more levels.
        var (grade, cap) = (card.STAR_GRADE, card.MAX_LEVEL);

        driver.Tap($"Nodes/{rankUp.INDEX}");
        driver.Until("UIMilkywaySkillUpPopup");
        driver.Tap("UIMilkywaySkillUpPopup/Release");
        driver.Until("UICardRankUpInfoPopup");
        Assert.Equal(("4", "5"), (driver.TextOf("UICardRankUpInfoPopup/BeforeStoryKey"), driver.TextOf("UICardRankUpInfoPopup/AfterStoryKey")));
        // The result's close button and the detail screen's buttons make no sound of their own.
        driver.Heard.Clear();
        driver.Tap("UICardRankUpInfoPopup/Ok");
        Assert.DoesNotContain(nameof(kSOUND.POPUP_QUIT), driver.Heard);
        driver.Until("UIItemGet");
        driver.Tap("UIItemGet/Ok");
        card = DataManager.Instance.GetUserCardData(Hearth)!;
        Assert.Equal((grade + 1, cap + 10, 5), (card.STAR_GRADE, card.MAX_LEVEL, DataManager.Instance.GetUserItemCount(kITEM.StoryKey)));

        // Only the board's own back button leaves it: the back key does nothing here.
        driver.Back();
        // Gives the back key time to take effect, so that a board about to close would be noticed.
        driver.Step(10);
        driver.Expect("UIMilkyway/Field");
        driver.Tap("UIMilkyway/Back");
        driver.Until("UICardInfo");
        // Done from the details screen, so the board opened next already holds the released path
        // to the awakening node.
        driver.EditPlayer(player => player.With(Released(Ancestors(nodes, awaken).Where(node => node.INDEX != awaken.INDEX))));
        driver.Tap("UICardInfo/MilkyWay");
        driver.Until("UIMilkyWay");
        // The node may lie outside the view, so the board is dragged along until it can be tapped.
        // Twelve tries bound the search, so an unreachable node ends in a failing test and not in
        // an endless loop.
        for (var tries = 0; tries < 12 && !driver.CanTap($"Nodes/{awaken.INDEX}"); tries++)
            driver.Drag("UIMilkyway/DragArea", new(-300, 0));
        driver.Tap($"Nodes/{awaken.INDEX}");
        driver.Until("UIMilkywaySkillUpPopup");
        driver.Tap("UIMilkywaySkillUpPopup/Release");
        driver.Until("UIShootingstar");
        // Lets the presentation run on before it is closed; the sounds heard up to then are
        // cleared and not judged.
        driver.Step(120);
        driver.Heard.Clear();
        driver.Tap("UIShootingstar/Close");
        driver.UntilGone("UIShootingstar");
        Assert.DoesNotContain(nameof(kSOUND.POPUP_QUIT), driver.Heard);
        // AWAKEN is 1 for the first form and 2 for the awakened one.
        Assert.Equal(2, DataManager.Instance.GetUserCardData(Hearth)!.AWAKEN);
        // What the awakening node gives is shown once the presentation has gone.
        driver.Until("UIItemGet/UIItemSlot");
        driver.Tap("UIItemGet/Ok");
        driver.UntilGone("UIItemGet");

        driver.Tap("UIMilkyway/Back");
        driver.Until("UICardInfo");
        // Cleared once for the whole visit to the close-up, so the check at its end covers opening
        // it and both changes of form.
        driver.Heard.Clear();
        driver.Tap("UICardInfo/CloseUp");
        driver.Until("UICloseUpCard");
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
        // The card is awakened by now, so the button switches the form from 2 to 1, and the second
        // tap brings it back to 2.
        driver.Tap("UICloseUpCard/Change");
        driver.UntilIdle();
        Assert.Equal(1, DataManager.Instance.GetUserCardData(Hearth)!.AWAKEN);
        driver.Tap("UICloseUpCard/Change");
        driver.UntilIdle();
        Assert.Empty(driver.Heard.Intersect([nameof(kSOUND.BUTTON_CLICK), nameof(kSOUND.POPUP_QUIT)]));
        driver.Restart();
        Assert.Equal(2, DataManager.Instance.GetUserCardData(Hearth)!.AWAKEN);
    }

    /// <summary>
    /// The same change button that switches an awakened card leads to the board here, because there
    /// is no second form to show yet.
    /// </summary>
    [Fact]
    public void TheCloseUpOfACardNotYetAwakenedOpensItsBoardAndTheBoardsCloseReturnsToTheDetails()
    {
        using var driver = Rich(level: 10);
        driver.OpenCards();
        driver.Tap("CardGrid/UICardSlot");
        driver.Until("UICardInfo");
        driver.Tap("UICardInfo/CloseUp");
        driver.Until("UICloseUpCard");
        driver.Tap("UICloseUpCard/Change");
        driver.Until("UIMilkyWay");
        // The close-up must be gone, not merely covered, and the form must still be 1.
        Assert.False(GameManager.Instance.HasKey<UICloseUpCard>());
        Assert.Equal(1, DataManager.Instance.GetUserCardData(Hearth)!.AWAKEN);

        driver.Tap("UIMilkyway/Back");
        driver.Until("UICardInfo");
        // The card list is still active beneath the details, so leaving the board has not broken
        // the way back.
        Assert.True(GameManager.Instance.IsActive<UISorcerers>());
    }

    /// <summary>
    /// The detail screen's other-form and close-up buttons wait for the tutorial's end; after it, the other-form button opens the board
    /// of a card not yet awakened and switches an awakened card's stored form.
    /// </summary>
    [Theory]
    [InlineData("CloseUp", false, false, "UIToast/Text", 1)]
    [InlineData("AwakenChange", false, true, "UIToast/Text", 1)]
    [InlineData("AwakenChange", true, false, "UIMilkyWay", 1)]
    [InlineData("AwakenChange", true, true, "UICardInfo", 2)]
    public void TheDetailsFormAndCloseUpButtonsWaitForTheTutorialAndThenSwitchTheFormOrOpenTheBoard(string button, bool isCleared, bool isAwakened,
        string opens, int form)
    {
        using var driver = Rich(level: 40);
        var nodes = Tables.GetMilkyWayDatas(Tables.GetCardData(Hearth)!.GROUP_CODE);
        var awaken = nodes.First(node => node.ICON_INDEX == (int)kICON.ShootingStar);
        // Unlike in the other tests the awakening node itself is kept in the list, which makes the
        // card count as awakened.
        if (isAwakened)
            driver.EditPlayer(player => player.With(Released(Ancestors(nodes, awaken))));
        driver.OpenCards();
        driver.Tap("CardGrid/UICardSlot");
        driver.Until("UICardInfo");
        // Set in memory once the details are open, so the buttons have to look at the flag when
        // they are tapped.
        DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL = isCleared;

        driver.Tap($"UICardInfo/{button}");
        driver.Until(opens);
        // In the last row the awaited UICardInfo is already on screen, so it is this wait that
        // lets the change of form finish.
        driver.UntilIdle();
        if (!isCleared)
            Assert.Equal(TextManager.Instance.GetBundleText(780001), driver.TextOf("UIToast/Text"));
        // The details stay in front in every row but the one that opens the board.
        Assert.Equal(!isCleared || opens == "UICardInfo", GameManager.Instance.IsActive<UICardInfo>());
        Assert.False(GameManager.Instance.HasKey<UICloseUpCard>());
        driver.Restart();
        // The second row has an awakened card and still expects 1: releasing the nodes through the
        // player data does not switch the form, and the tutorial blocks the button that would.
        Assert.Equal(form, DataManager.Instance.GetUserCardData(Hearth)!.AWAKEN);
    }

    /// <summary>
    /// Walks from the target back along ROOT and returns the target with all it depends on, without
    /// start nodes. If C has roots A and B, and both hang on the start node, the result is C, A and
    /// B.
    /// </summary>
    static List<MilkyWayData> Ancestors(List<MilkyWayData> nodes, MilkyWayData target)
    {
        var found = new Dictionary<int, MilkyWayData>();
        var queue = new Queue<MilkyWayData>([target]);
        while (queue.TryDequeue(out var node))
        {
            // Two paths can meet in one root; skipping a node already found keeps it single and
            // stops the walk from going round in circles.
            if (!found.TryAdd(node.INDEX, node))
                continue;
            // First throws when a root is not in the list, so callers must pass all nodes of the
            // card's group.
            foreach (var root in node.ROOT)
                queue.Enqueue(nodes.First(other => other.INDEX == root.INDEX));
        }
        return [.. found.Values.Where(node => node.ICON_INDEX != Constants.kSTART_MILKYWAY_ICON)];
    }

    /// <summary>
    /// Writes the nodes as released for Hearth: indexes 5 and 7 give
    /// {"CARD":{"200001":{"MILKY_WAY":{"5":true,"7":true}}}}. An empty sequence gives an empty
    /// MILKY_WAY object, which is still valid JSON.
    /// </summary>
    static string Released(IEnumerable<MilkyWayData> nodes) =>
        "{\"CARD\":{\"" + Hearth + "\":{\"MILKY_WAY\":{" + string.Join(",", nodes.Select(node => $"\"{node.INDEX}\":true")) + "}}}}";
}
