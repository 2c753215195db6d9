/*
 * Checks how TableManager loads and links its tables and how the rows then answer questions about
 * rewards, prices, sales, windows and unlock conditions. Most tests load a few rows, sign in when
 * the answer needs a user or a clock, and ask again after SetClock or Merge has changed one thing.
 * The rows aim at borders: duplicate indexes, missing fields, the last millisecond of a window, a
 * day that differs between UTC and the device. Tests with chance roll thousands of times and
 * accept a band around the expected share.
 */
using System.Globalization;
using Orvane.Game;
using kVISIT_ACTIVE_TYPE = Orvane.Game.UIVisitSlot.kVISIT_ACTIVE_TYPE;

namespace Orvane.Tests.Game;

public class TableStoreTests : RecordFixture
{
    static TableManager Tables => TableManager.Instance;

    [Fact]
    public void Loading_links_the_rows_and_a_second_load_doubles_nothing()
    {
        (string, string)[] files =
        [
            ("VALUE", "[{'INDEX':800074,'VALUE':1.9}]"),
            ("STAGE_MAP", "[{'INDEX':1},{'INDEX':1},{'INDEX':2,'ROOT_INDEX':1,'POS':{'x':5,'y':6}},{'INDEX':3,'ROOT_INDEX':1}]"),
            ("StagePosition/STAGE1", "[{'CODE':1,'X':10,'Y':20},{'CODE':99}]"),
            ("StagePosition/STAGE2", "[{'CODE':2,'X':30}]"),
            ("TALK_GROUP", "[{'INDEX':7,'GROUP_CODE':70,'CHARACTER':[{'CHAR_CODE':1},{'CHAR_CODE':5},{'CHAR_CODE':3}]}]"),
            ("TALK_SEQ", "[{'INDEX':1,'CHAR_GROUP':7},{'INDEX':2,'CHAR_GROUP':8,'GROUP_DATA':{'GROUP_CODE':5}}]"),
            ("CALL_SEQ", "[{'INDEX':1,'CHAR_CODE':4,'IF':{'TYPE':3}},{'INDEX':2,'CHAR_CODE':4,'IF':{'TYPE':5,'INDEX':9}},{'INDEX':3}]"),
            ("CARD_INFO", "[{'INDEX':1234,'CHAR_CODE':6}]"),
            ("DIARY_SEQ", "[{'INDEX':1,'CARD_INDEX':1234,'IF_LIST':[{'TYPE':11},{'TYPE':3}]}]"),
            ("SHOP", "[{'INDEX':1,'TYPE':4}]"),
            ("SHOP_CAFE", "[{'INDEX':2,'TYPE':3}]"),
            ("CARD_ATTRIUBUTE", "[{'INDEX':9}]"),
        ];
        LoadTables(files);
        // Loading again has to start from empty lists. Otherwise the children, the joined shop
        // rows and the condition added to each diary episode would appear twice below.
        LoadTables(files);

        // A position file fills only the first row of a code, so the duplicate step 1 stays at (0,
        // 0). Step 2 keeps its own (5, 6) and does not take the 30 from its file. Code 99 has no
        // step and is passed over.
        Assert.Equal([(10, 20), (0, 0), (5, 6), (0, 0)], Tables.ListOfStepData.Select(step => ((int)step.POS.X, (int)step.POS.Y)));
        // Steps 2 and 3 are hung under their root, again only on the first of the two rows with
        // index 1.
        Assert.Equal([[2, 3], [], [], []], Tables.ListOfStepData.Select(step => step.CHILD_INDEX));
        // The members come back in the reverse of their filed order 1, 5, 3.
        Assert.Equal([3, 5, 1], Tables.GetTalkSeqData(1)!.Characters!.Select(member => member.CHAR_CODE));
        // The group code is looked up through CHAR_GROUP. Group 8 has no row, so the second chat
        // gets 0 even though its own GROUP_DATA says 5.
        Assert.Equal([70, 0], Tables.GetTalkSeqList().Select(talk => talk.GroupCode));
        // A condition of TYPE 3 without an index takes over the call's CHAR_CODE, 4. One of TYPE 5
        // keeps its own 9, and a call without a condition stays without one.
        Assert.Equal([4, 9, null], Tables.GetCallSeqList().Select(call => call.IF?.INDEX));
        // Loading fills in what the file leaves out: TYPE 11 gets the episode's card, 1234, and
        // TYPE 3 that card's character, 6. A third condition of TYPE 7 for the same card is added
        // at the end.
        Assert.Equal([(11, 1234), (3, 6), (7, 1234)], Tables.GetDiaryData(1)!.IF_LIST.Select(need => ((int)need.TYPE, need.INDEX)));
        // Both shop tables end up in one list, the ordinary shop first, and GetShopData searches
        // that joined list.
        Assert.Equal([ShopData.kTYPE.Item, ShopData.kTYPE.AdsShop], Tables.ShopDataList.Select(row => row.TYPE));
        Assert.Same(Tables.ShopDataList[1], Tables.GetShopData(2));
        // A row without ATTRIBUTE gets an empty list, so readers need no null check.
        Assert.Empty(Tables.m_ListOfCardAttribute.Single().ATTRIBUTE);

        // A store of a tool's own finds the diary's character among the game's cards.
        var own = new TableManager();
        // This store has no CARD_INFO of its own, because every other path answers null, and
        // missing tables do not stop the load.
        own.Initialization(path => path == "Scripts/DIARY_SEQ" ? "[{\"INDEX\":1,\"CARD_INDEX\":1234,\"IF_LIST\":[{\"TYPE\":3}]}]" : null);
        Assert.Equal([(3, 6), (7, 1234)], own.GetDiaryData(1)!.IF_LIST.Select(need => ((int)need.TYPE, need.INDEX)));
    }

    [Fact]
    public void A_diary_episode_is_priced_and_charged_only_in_story_keys()
    {
        LoadTables(("DIARY_SEQ", "[{'INDEX':1,'PAY':[{'ITEM_CODE':101,'QTY':5}]},{'INDEX':2,'PAY':[{'ITEM_CODE':101,'QTY':5},{'ITEM_CODE':102,'QTY':2}]}]"));

        // Both episodes count as paid, but the price is read only from an entry of item 102. The
        // first row asks for item 101 alone and therefore has no price.
        Assert.Equal([(true, null), (true, 2)], Tables.GetDiaryDataList().Select(row => (row.GetIsPayStory(), row.GetItemPayData()?.QTY)));
    }

    [Fact]
    public void The_first_row_wins_also_between_a_card_and_a_piece()
    {
        LoadTables(
            ("VALUE", "[{'INDEX':1,'VALUE':-2.9},{'INDEX':1,'VALUE':7}]"),
            ("CARD_INFO", "[{'INDEX':10,'PIECE_INDEX':20},{'INDEX':20,'PIECE_INDEX':30,'SKILL_INDEX':1002}]"));

        // A value is cut toward zero, so -2.9 gives -2, not -3. The second row of index 1 is
        // ignored, and an unknown index gives 0.
        Assert.Equal((-2, 0), (Tables.GetValueData(1), Tables.GetValueData(2)));
        // The search compares each row's card index and piece index in file order. Card 10 comes
        // first with piece 20, so it wins over the card whose own index is 20.
        Assert.Equal(10, Tables.GetCardData(20)!.INDEX);
        // These three go by one field only. The skill of 20 is that of card 20 itself, 30 is no
        // card and has no piece, and as a piece 30 belongs to card 20.
        Assert.Equal((1002, 0, 20), (Tables.GetSkillIndex(20), Tables.GetCardCrackIndex(30), Tables.GetCrackCardIndex(30)));
    }

    [Fact]
    public void An_episode_has_whole_steps_with_at_most_one_picture()
    {
        // The three steps cover a picture that is missing, one that is given and one that is null.
        LoadTables(
            ("STORY_SEQ", "[{'INDEX':1,'STORY_NAME':'A'},{'INDEX':2,'STORY_NAME':'Gone'}]"),
            ("Story/A", "[{'INDEX':1},{'INDEX':2,'ILLUST':{'IMAGE_NAME':'Moon'}},{'INDEX':3,'ILLUST':null}]"));

        var steps = Tables.GetEpisodeDataList(1, kSTORY_TYPE.MainStory)!;
        // ILLUST is a single object in the file and a list in the row, so code can loop over it.
        // Missing and null both become an empty list.
        Assert.Equal([[], ["Moon"], []], steps.Select(step => step.ILLUST.ConvertAll(picture => picture.IMAGE_NAME)));
        Assert.Equal("", steps[0].SOUND.BGM);
        // Episode 2 names a script that has no file, and the answer is null instead of an empty
        // list.
        Assert.Null(Tables.GetEpisodeDataList(2, kSTORY_TYPE.MainStory));
    }

    [Theory]
    [InlineData(99, 1, 1, 99, 0)]
    [InlineData(60, 40, 0, 60, 40)]
    [InlineData(30, 20, 50, 30, 20)]
    public void A_roll_follows_its_chances_and_an_entry_reached_with_one_percent_left_never_wins(
        int first, int second, int nothingShare, int firstShare, int secondShare)
    {
        // With 20,000 rolls a share of 1 percent expects 200 hits, and 150 to 250 are accepted,
        // which chance alone practically never leaves.
        const int Rolls = 20_000;
        // In the first case the entry of 99 leaves one percent for the second. That entry is
        // reached but never wins, so the one percent goes to nothing. In the third case 50 percent
        // is left over after both entries.
        var row = new RewardQtyProbData { ITEM = [new() { QTY = 1, PROB = first }, new() { QTY = 2, PROB = second }] };

        var rolled = Enumerable.Range(0, Rolls).Select(_ => row.GetResultItem(101)?.QTY ?? 0).ToList();

        // Index pairs each share with its position, which is also the quantity rolled: 0 for
        // nothing, 1 and 2 for the entries. A share of 0 leaves no room at all, so a single hit
        // fails.
        foreach (var (qty, percent) in new[] { nothingShare, firstShare, secondShare }.Index())
            Assert.InRange(rolled.Count(got => got == qty) * 100.0 / Rolls, percent * 0.75, percent * 1.25);
    }

    [Fact]
    public void A_rolled_list_goes_by_the_kind_of_each_entry_while_the_shown_list_goes_by_what_it_pays()
    {
        // Code 900 is an entry of another kind that pays item 101, so entry and payment differ.
        // Code 205 is filed twice with different types, the first of them 5.
        LoadTables(
            ("ITEM", "[{'INDEX':101,'TYPE':4},{'INDEX':900,'TYPE':6},{'INDEX':205,'TYPE':5},{'INDEX':205,'TYPE':4}]"),
            ("REWARD", """
                [{'GROUP_CODE':1,'RESULT_TYPE':4,'REWARD':[{'ITEM_CODE':900,'INDEX':1,'PROB':100},{'ITEM_CODE':205,'INDEX':2,'PROB':100}]}]
                """),
            ("REWARD_ITEM", "[{'INDEX':1,'ITEM':[{'ITEM_CODE':101,'QTY':7,'PROB':100}]},{'INDEX':2,'ITEM':[{'ITEM_CODE':205,'QTY':3,'PROB':100}]}]"));
        var row = Tables.GetRewardData(1, RewardData.kBEST_RESULT)!;

        // The popup's list looks at what is paid and so shows the 7 of item 101. The other list
        // looks at the entry's own code, and 900 drops out together with its payment.
        Assert.Equal([(101, 7), (205, 3)], row.GetRewardItemListPopup().Select(item => (item.ITEM_CODE, item.QTY)));
        Assert.Equal([(205, 3)], row.GetRewardItemList().Select(item => (item.ITEM_CODE, item.QTY)));

        // Rows of one kind are searched by code, so a code's later row of that kind answers too.
        Assert.Equal([205], Tables.GetTypeRewardItemList(1, ItemData.kTYPE.Currency).Select(item => item.INDEX));
    }

    [Fact]
    public void A_draw_room_hands_out_its_own_prices_and_shares_its_backgrounds()
    {
        LoadTables(("SCOUT_INFO", "[{'INDEX':305021,'SCOUT_TYPE':2,'PAY':[{'ITEM_CODE':100,'QTY':300,'COUNT':10}],'BG':[{'NAME':'Sky'}]}]"));

        var room = Tables.GetScoutInfoData(UIScout.kTYPE.Majorarcana)!;
        // Change the answer's price and length to see whether the stored room is touched.
        room.PAY[0].QTY = 1;
        room.PAY.Add(new ScoutPay());

        var again = Tables.GetScoutInfoData(UIScout.kTYPE.Majorarcana)!;
        Assert.Equal([(100, 300, ScoutPay.kSCOUT_COUNT.Ten)], again.PAY.Select(pay => (pay.ITEM_CODE, pay.QTY, pay.COUNT)));
        // PAY is copied for each call and free to change, but BG is the stored list itself, so
        // changing it would alter later answers too.
        Assert.Same(room.BG, again.BG);
    }

    [Fact]
    public void Bonus_events_change_drops_and_board_prices_only_within_their_window()
    {
        // Both ends belong to the window, so the loop below asks at its last millisecond and at
        // the one after it.
        string window = $"'TIME':{{'START':{Now},'FINISH':{Now + Hour}}}";
        // The price group of a node goes by rarity, card type and attribute. Node 1 uses the
        // card's main attribute, 1050, and so group 1. Node 2 has ATTRIBUTE_TYPE 2, which leads to
        // the card's attribute of rank 2, 1052, and so to group 2.
        LoadTables(
            ("ROUTINE_CALENDAR", $"[{{'TYPE':2,{window}}},{{'TYPE':4,{window}}},{{'TYPE':5,{window}}}]"),
            ("REWARD", "[{'GROUP_CODE':1,'RESULT_TYPE':4,'REWARD':[{'INDEX':1,'PROB':100},{'INDEX':2,'PROB':100},{'INDEX':1,'PROB':0}]}]"),
            ("REWARD_ITEM", """
                [{'INDEX':1,'ITEM':[{'ITEM_CODE':101,'QTY':150,'PROB':100}]},{'INDEX':2,'ITEM':[{'ITEM_CODE':107,'QTY':20,'PROB':100}]}]
                """),
            ("CARD_INFO", "[{'INDEX':9,'MAIN_ATTRIBUTE':1050,'RANK':{'TYPE':1,'RARITY':3}}]"),
            ("CARD_ATTRIUBUTE", "[{'INDEX':9,'ATTRIBUTE':[{'INDEX':1052,'RANK':2}]}]"),
            ("CARD_ATTRIBUTE_GROUP", """
                [{'INDEX':1,'GROUP':{'RARITY':3,'TYPE':1,'ATTRIBUTE':1050}},{'INDEX':2,'GROUP':{'RARITY':3,'TYPE':1,'ATTRIBUTE':1052}}]
                """),
            ("MILKY_WAY", "[{'INDEX':1},{'INDEX':2,'ATTRIBUTE_TYPE':2}]"),
            ("MILKY_WAY_PAY", """
                [{'GROUP_CODE':1,'SLOT_INDEX':1,'PAY':[{'ITEM_CODE':101,'QTY':301},{'ITEM_CODE':205,'QTY':5}]},
                 {'GROUP_CODE':2,'SLOT_INDEX':2,'PAY':[{'ITEM_CODE':101,'QTY':201}]}]
                """));
        SignIn();

        foreach (var (time, drops, price) in new (long, int[], int[])[] { (Now + Hour, [300, 120], [250, 5]), (Now + Hour + 1, [150, 20], [502, 5]) })
        {
            SetClock(time);
            // The third entry has a chance of 0 and never adds a drop. During the events 150
            // becomes 300 and 20 becomes 120.
            Assert.Equal(drops, Tables.GetRewardData(1, 4)!.GetRandomResult().Select(item => item.QTY));
            // Prices of the same item are added up over the nodes: 301 + 201 = 502. In the window
            // each node is halved and cut first, 150 + 100 = 250, where halving the sum would give
            // 251. Item 205 keeps its price of 5.
            Assert.Equal(price, Tables.GetMilkyWayPays(Tables.GetMilkyWayDatas(0), 9)!.Select(pay => pay.QTY));
        }

        // A node without a price is not free: nobody can release it, alone or on a path.
        Assert.Null(Tables.GetMilkyWayPay(3, Tables.GetCardData(9)!, UIMilkyWayStepSlot.Carrier(9, 3)));
        Assert.Null(Tables.GetMilkyWayPays([.. Tables.GetMilkyWayDatas(0), new MilkyWayData { INDEX = 3 }], 9));
    }

    [Fact]
    public void A_place_opens_on_the_visits_it_asks_for_and_the_map_look_ups_keep_their_defaults()
    {
        LoadTables(
            ("VISIT", "[{'INDEX':3},{'INDEX':4,'IF':[{'INDEX':3,'QTY':2}]}]"),
            ("ATTENDANCE", "[{'INDEX':1,'TYPE':0,'REWARD':[{'DAY':1,'ITEM_CODE':101,'QTY':5}]}]"),
            ("STAGE_MAP", """
                [{'INDEX':10,'FLOOR':1,'TYPE':4,'ORDER':'1','LIMIT_MIN_LEVEL':4},{'INDEX':11,'FLOOR':1,'TYPE':2,'ORDER':'1'},
                 {'INDEX':12,'FLOOR':1,'TYPE':6,'ORDER':'1'}]
                """),
            ("FLOOR", "[{'FLOOR':1,'STAGE_NAME':7}]"));
        SignIn("'VISIT':{'3':{'INDEX':3,'QTY':1}}");

        // Place 4 asks for two visits to place 3. With one visit it is closed, with two it can be
        // opened, and it counts as open once the user has a VISIT entry for place 4 itself.
        List<kVISIT_ACTIVE_TYPE> states = [Tables.GetIsOpenVisit(4)];
        Merge("'VISIT':{'3':{'INDEX':3,'QTY':2}}");
        states.Add(Tables.GetIsOpenVisit(4));
        Merge("'VISIT':{'4':{'INDEX':4}}");
        states.Add(Tables.GetIsOpenVisit(4));
        Assert.Equal([kVISIT_ACTIVE_TYPE.ActiveClose, kVISIT_ACTIVE_TYPE.ClickOpen, kVISIT_ACTIVE_TYPE.ActiveOpen], states);
        // Place 3 asks for nothing.
        Assert.Equal(kVISIT_ACTIVE_TYPE.ActiveOpen, Tables.GetIsOpenVisit(3));

        // A day before the first is no answer at all, while a day the board does not pay is an empty one.
        Assert.Null(Tables.GetDailyAttendanceReward(-1, 1));
        Assert.Empty(Tables.GetDailyAttendanceReward(5, 1)!);
        // The pairs are day and board: a paid day, a day the board does not pay, and a board that
        // does not exist.
        Assert.Equal([true, false, false], new[] { (1, 1), (5, 1), (1, 2) }.Select(ask => Tables.GetIsHasDayAttendanceData(ask.Item1, ask.Item2)));

        // The first step of a floor is never its way up; an order is matched as written.
        Assert.Equal((11, 12), (Tables.GetFirstStepData(1, false)!.INDEX, Tables.GetFirstStepData(1, true)!.INDEX));
        // Three steps share floor 1 and order "1", and the first one filed answers, here the way
        // up. The order is compared as text, so "01" is not "1".
        Assert.Equal((10, null), (Tables.GetStepData(1, "1", false)!.INDEX, Tables.GetStepData(1, "01", false)));
        // An unknown step counts as a battle.
        Assert.Equal((StageStepData.kTYPE.Up, StageStepData.kTYPE.Battle), (Tables.GetStageType(10), Tables.GetStageType(99)));
        // A floor's level comes from its steps' LIMIT_MIN_LEVEL, here the 4 of step 10, and a
        // floor without steps gives -1.
        Assert.Equal((4, -1), (Tables.GetStageLevel(1), Tables.GetStageLevel(2)));
        Assert.Equal("", Tables.GetFloorName(2));
    }

    [Fact]
    public void The_way_to_the_start_goes_on_from_the_last_parent()
    {
        LoadTables(("MILKY_WAY", """
            [{'INDEX':1,'ROOT':[{'INDEX':2},{'INDEX':3}]},{'INDEX':2,'ROOT':[{'INDEX':9}]},{'INDEX':3,'ROOT':[{'INDEX':4},{'INDEX':5}]},
             {'INDEX':4,'ROOT':[{'INDEX':9}]},{'INDEX':5,'ROOT':[{'INDEX':9}]},{'INDEX':9,'ICON_INDEX':4060}]
            """));

        // Each parent of node 1 starts a way of its own: first 2 and 9, then 3. Node 3 adds both
        // its parents, 4 and 5, but the walk goes on only from 5, the last one, so 4 is not
        // followed to 9. A node that both ways reach is listed twice.
        Assert.Equal([1, 2, 9, 3, 4, 5, 9], Tables.GetMultyMilkyWayNode(0, 1).Select(node => node.INDEX));
        // Six rows are loaded and five are counted. Node 9 is the one that carries ICON_INDEX
        // 4060.
        Assert.Equal(5, Tables.GetMilkyWayCount(0));
    }

    [Fact]
    public void A_release_along_the_way_to_the_start_takes_a_node_that_two_ways_reach_once()
    {
        LoadTables(
            ("CARD_INFO", "[{'INDEX':9,'GROUP_CODE':0}]"),
            ("MILKY_WAY", """
                [{'INDEX':1,'ROOT':[{'INDEX':2},{'INDEX':3}]},{'INDEX':2,'ROOT':[{'INDEX':4}]},{'INDEX':3,'ROOT':[{'INDEX':4}]},
                 {'INDEX':4,'ROOT':[{'INDEX':8}]},{'INDEX':8,'ICON_INDEX':4060}]
                """));
        SignIn();

        Assert.Equal([1, 2, 4, 8, 3, 4, 8], Tables.GetMultyMilkyWayNode(0, 1).Select(node => node.INDEX));
        // The raw walk repeats 4 and 8. The release keeps the first place of 4, so that its price
        // is not added twice, and leaves out 8, the node with ICON_INDEX 4060.
        Assert.Equal([1, 2, 4, 3], UIMilkyWayStepSlot.Carrier(9, 1).CheckMilkyway(1)!.Select(node => node.INDEX));
    }

    [Fact]
    public void A_sale_stops_at_its_package_whose_product_then_goes_by_the_sale_id_only()
    {
        // The second sale row names product 2 as its package. Product 3 has the highest percentage
        // but is filed after the package, and product 4 has no Android id.
        LoadTables(
            ("SALE_CALENDAR", $"[{{'INDEX':1}},{{'INDEX':2,'SHOP_INDEX':2,'STDT':{Now},'EDDT':{Now + Day}}}]"),
            ("SHOP", """
                [{'INDEX':1,'TYPE':1,'SALE_PERCENT':30,'AOS_ID':'one','SALE_AOS_ID':'one-sale'},
                 {'INDEX':2,'TYPE':1,'SALE_PERCENT':10,'AOS_ID':'two','SALE_AOS_ID':'two-sale','IOS_ID':'two-ios'},{'INDEX':3,'TYPE':1,'SALE_PERCENT':50},
                 {'INDEX':4,'TYPE':4,'IOS_ID':'four-ios'}]
                """));
        SignIn();

        Assert.True(Tables.GetIsInAppProductSale());
        // Only products up to the package count, so the highest is the 30 of product 1 and not the
        // 50 of product 3.
        Assert.Equal(30, Tables.GetInAppProductSaleData()!.MAX_SALE_PERCENTAGE);
        // During the sale only the package switches to its sale id. Product 1 keeps "one" although
        // it has a sale id too, and a row without an Android id gives an empty text.
        Assert.Equal(["one", "two-sale", "", ""], Tables.ShopDataList.Select(row => row.GetPID()));

        // Two days on, the clock is past the sale's end at Now + Day.
        SetClock(Now + 2 * Day);
        Assert.False(Tables.GetIsInAppProductSale());
        Assert.Equal("two", Tables.GetShopData(2)!.GetPID());
        // A row without an Android id is no product, whatever its other id; a sale without an id of its own keeps the row's.
        Assert.Equal([("one", ""), ("two-sale", "two-ios")], Tables.GetShopProduct().Select(product => (product.AOS_ID, product.IOS_ID)));
        // The package is found under "two-sale" only, even now that the sale is over and GetPID
        // gives "two" again.
        Assert.Equal((1, 2, null), (Tables.GetShopPidData("one")?.INDEX, Tables.GetShopPidData("two-sale")?.INDEX, Tables.GetShopPidData("two")));
        // The look-up goes by the text alone: the store never hands over an empty id, which only a row paid in the game has.
        Assert.Equal(3, Tables.GetShopPidData("")?.INDEX);
    }

    [Fact]
    public void Buy_limits_and_calendars_count_local_days()
    {
        // Now is 03:00 on 10 March on the device. The first event ended at 23:00 the day before
        // and the second ends at 23:00 today. Counted in UTC it would be the other way round: the
        // first would end today and the second tomorrow.
        LoadTables(
            ("SHOP", "[{'INDEX':1,'DAY_MAX_PURCHASE':1,'MAX_PURCHASE':2}]"),
            ("EVENT_CALENDAR", $"[{{'INDEX':1,'TIME':{{'FINISH':{Now - 4 * Hour}}}}},{{'INDEX':2,'TIME':{{'FINISH':{Now + 20 * Hour}}}}}]"));
        SignIn();
        var product = Tables.GetShopData(1)!;
        // Bought at 23:00 on the previous device day, so it uses up one of the two purchases in
        // total but none of today's.
        User.PURCHASE_BASE.Add(new PurchaseUserData { SHOP_INDEX = 1, BUY_DT = [Now - 4 * Hour] });

        Assert.Equal([2], Tables.GetTodayEndEventData().Select(row => row.INDEX));
        Assert.Equal((true, 0), (product.GetIsValidBuyCountProduct(), product.GetBuyCount()));

        User.PURCHASE_BASE[0].BUY_DT.Add(Now);
        SetClock(Now + Day);
        // On the next day the daily count is 0 again, but two purchases in all have reached
        // MAX_PURCHASE, so the product can no longer be bought.
        Assert.Equal((false, 0), (product.GetIsValidBuyCountProduct(), product.GetBuyCount()));
    }

    [Fact]
    public void A_shop_window_with_only_one_end_never_opens()
    {
        LoadTables(
            ("SHOP", "[{'INDEX':1},{'INDEX':2},{'INDEX':3},{'INDEX':4},{'INDEX':5}]"),
            ("EVENT_CALENDAR", $$$"""
                [{'INDEX':1,'KEY_INDEX':2},{'INDEX':2,'KEY_INDEX':3,'TIME':{'FINISH':{{{Now + Day}}}}},
                 {'INDEX':3,'KEY_INDEX':4,'TIME':{'START':{{{Now - Day}}}}},{'INDEX':4,'KEY_INDEX':5,'TIME':{'START':{{{Now - Day}}},'FINISH':{{{Now + Day}}}}}]
                """));
        SignIn();

        // The calendar row is found by KEY_INDEX. A product without a row, or whose row has no
        // times, is open. Products 3 and 4 have one end each and stay closed, although Now would
        // satisfy that end. Product 5 has both ends around Now.
        Assert.Equal([true, true, false, false, true], Tables.ShopDataList.Select(row => row.GetIsValidTime()));
    }

    [Theory]
    [InlineData("{'TYPE':1,'DAY':10,'HOUR':3}", true)]
    [InlineData("{'TYPE':1,'DAY':9}", false)]
    [InlineData("{'TYPE':4,'QTY':5}", true)]
    [InlineData("{'TYPE':4,'QTY':6}", false)]
    [InlineData("{'TYPE':11,'INDEX':9,'QTY':2}", true)]
    [InlineData("{'TYPE':8,'INDEX':8}", false)]
    [InlineData("{'TYPE':10}", false)]
    [InlineData("{}", false)]
    [InlineData("null", true)]
    public void A_chat_is_open_when_its_condition_holds(string condition, bool open)
    {
        // The device reads 10 March, 03:00, so DAY 10 with HOUR 3 holds and DAY 9 does not. A
        // condition of null means the chat asks for nothing, while an empty object is a condition
        // that nothing fulfils.
        LoadTables(("TALK_SEQ", $"[{{'INDEX':1,'IF':{condition}}}]"));
        SignIn("'USER_LEVEL':5");
        // Grade 2 on card 9 just meets the TYPE 11 condition, and card 8 is missing for the TYPE 8
        // one.
        User.CARD.Add(new UserCardData { INDEX = 9, STAR_GRADE = 2 });
        List<StorySeqIfData> failed = [];

        Assert.Equal(open, Tables.GetTalkSeqData(1)!.GetIsOpenCondition(failed));
        // The caller's list collects the condition that failed, so that the reason can be shown,
        // and stays empty when the chat is open.
        Assert.Equal(open ? 0 : 1, failed.Count);
    }

    [Theory]
    [InlineData(StageStepData.kTYPE.HardDown, 30, null, true)]
    [InlineData(StageStepData.kTYPE.Up, 30, true, true)]
    [InlineData(StageStepData.kTYPE.Up, 30, false, false)]
    [InlineData(StageStepData.kTYPE.Battle, 30, true, false)]
    [InlineData(StageStepData.kTYPE.Battle, 0, true, true)]
    [InlineData(StageStepData.kTYPE.HardStory, 0, false, false)]
    [InlineData(StageStepData.kTYPE.Battle, 0, null, false)]
    public void A_step_opens_past_its_level_and_its_cleared_steps_where_ways_between_floors_never_count(
        StageStepData.kTYPE type, int level, bool? cleared, bool open)
    {
        // Step 2 is a way up nobody ever plays; step 3 is the battle that has to be won first.
        LoadTables(("STAGE_MAP", $"[{{'INDEX':1,'FLOOR':1,'TYPE':{(int)type},'LIMIT_MIN_LEVEL':{level},'IF_STEP':[{{'INDEX':2}},{{'INDEX':3}}]}},"
            + "{'INDEX':2,'FLOOR':1,'TYPE':4},{'INDEX':3,'FLOOR':1,'TYPE':2}]"));
        // Level 1 is below the limit of 30, which stops the battle but not the ways between
        // floors.
        SignIn("'USER_LEVEL':1");
        // With null the record has no entry for step 3 at all, which blocks a battle just like an
        // entry that is not won.
        if (cleared is { } won)
            User.FLOOR.Add(new FloorData { INDEX = 1, STEP = [new StageUserData { INDEX = 3, IS_CLEAR = won }] });

        Assert.Equal(open, Tables.GetStepData(1)!.IsOpenCondition());
    }

    [Theory]
    [InlineData(false, 100, "1", "2", "")]
    [InlineData(true, 100, "3", "2", "")]
    [InlineData(true, 100, "2", "2", "")]
    [InlineData(true, 100, "1", "", "")]
    [InlineData(true, 100, "1 4", "2", "2:1")]
    [InlineData(true, 100, "1 2", "2 3", "2:0.5 3:0.5")]
    [InlineData(true, 100, "1 4 2", "2 3", "2:0.667 3:0.333")]
    [InlineData(true, 0, "1", "2", "2:0.0099")]
    public void A_won_step_calls_for_help_by_its_roll_from_a_wizard_of_the_team_whose_character_it_lists(
        bool access, int rate, string team, string group, string shares)
    {
        // Cards 1 and 4 are wizards of character 2, card 2 a wizard of character 3, card 3 a wish of character 2. A share is the part
        // of the tries that draws the character; the rate is the chance in percent of the roll before the team is looked at.
        LoadTables(
            ("VALUE", $"[{{'INDEX':{Constants.kVALUE_STAGE_SOS_PROB},'VALUE':{rate}}}]"),
            ("ITEM", "[{'INDEX':1,'TYPE':6},{'INDEX':2,'TYPE':6},{'INDEX':3,'TYPE':6},{'INDEX':4,'TYPE':6}]"),
            ("CARD_INFO", """
                [{'INDEX':1,'CHAR_CODE':2,'RANK':{'TYPE':1}},{'INDEX':2,'CHAR_CODE':3,'RANK':{'TYPE':1}},
                 {'INDEX':3,'CHAR_CODE':2,'RANK':{'TYPE':2}},{'INDEX':4,'CHAR_CODE':2,'RANK':{'TYPE':1}}]
                """));
        // TEAM_SETTING is true at position 0 and REPRESENT_TEAM is 0, so each card listed is in
        // the team that gets asked.
        var cards = team.Split(' ').Select(index => $"{{'INDEX':{index},'LEVEL':1,'TEAM_SETTING':[true],'ATTRIBUTE':{{}}}}");
        SignIn($"'REPRESENT_TEAM':0,'CARD':[{string.Join(',', cards)}]");
        var step = new StageStepData
        {
            SOS_ACCESS = access,
            SOS_GROUP = [.. group.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(code => new CharacterCodeData { CHAR_CODE = int.Parse(code, CultureInfo.InvariantCulture) })],
        };

        // With a rate of 0 the roll still wins about once in 101 tries. 2020 tries then expect 20
        // calls, enough to measure that share.
        const int tries = 2020;
        var drawn = new Dictionary<int, int>();
        for (var i = 0; i < tries; i++)
        {
            // Set back before each try, so that the check below proves a failed roll leaves the
            // caller's value alone.
            var character = -1;
            if (step.GetIsCanEnterSos(ref character))
                drawn[character] = drawn.GetValueOrDefault(character) + 1;
            else
                Assert.Equal(-1, character);
        }

        var expected = shares.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':'))
            .ToDictionary(pair => int.Parse(pair[0], CultureInfo.InvariantCulture), pair => double.Parse(pair[1], CultureInfo.InvariantCulture));
        // The drawn characters have to be exactly the expected ones, so a call from a character
        // outside the list fails even if it happens once.
        Assert.Equal(expected.Keys.Order(), drawn.Keys.Order());
        // The draw is made among cards, not characters: team "1 4 2" has two cards of character 2
        // and one of character 3, hence 0.667 and 0.333. The band is 0.05 either way, or half the
        // share when that is less, so 0.0099 accepts about 10 to 30 hits.
        foreach (var (code, share) in expected)
            Assert.InRange((double)drawn[code] / tries, share - Math.Min(0.05, share / 2), share + Math.Min(0.05, share / 2));
    }
}
