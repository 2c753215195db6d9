/*
 * Buys, cancels and loses purchases in the shop to check what they cost, grant, store and show. A
 * typical test signs in a player with chosen holdings, opens the shop or calls ShopManager, goes
 * through the purchase and reads Data, often after a Restart that shows what was stored. Rows
 * priced in crystals settle in the game, while store products pass through the StoreSheet and
 * IAPManager, and driver.Server.Faults can lose or replace an answer on the way. Other tests cover
 * the storage, the top bar's counters, memberships and offerwalls. IAPManager's events are static,
 * so tests that add listeners take them off again.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class ShopJourneys
{
    /// <summary>
    /// Start of the name of the request that saves a purchase. Tests compare it as a prefix, and
    /// hand it to Faults to lose that request or its answer.
    /// </summary>
    const string Store = "set_user_data";
    const string RetryPopup = "*could not be reached*";
    const string Confirm = "UIPopUpButton";
    const string FirstCrystalPack = "Crystal/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot";
    const int PackCrystals = 100;
    /// <summary>
    /// Comes on top of the pack's 100 for the first purchase alone: one pack gives 200 crystals,
    /// two give 300.
    /// </summary>
    const int PackFirstBonus = 100;

    static DataManager Data => DataManager.Instance;

    static int Crystals => Data.GetUserItemCount(kITEM.Crystal);

    /// <summary>
    /// Stops with the store sheet open and nothing paid yet. The caller ends the purchase with the
    /// sheet's Buy, Cancel, Fail or Defer, and can set up a lost request or a listener before that.
    /// </summary>
    static void StartCrystalPack(Driver driver)
    {
        driver.OpenShop();
        driver.Tap("Tabs/Crystal");
        driver.UntilIdle();
        driver.Tap(FirstCrystalPack);
        driver.Until("StoreSheet");
        driver.Expect(nameof(UIIAPProgress));
    }

    [Fact]
    public void TheBoughtToastNamesTheWholeQuantityOfTheFirstRewardAsABareNumber()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 100)));
        var row = TableManager.Instance.GetShopData(120019)!;
        // Two purchases of 600 make 1200, a number long enough to show a thousands separator if
        // the toast used one.
        row.REWARD[0].QTY = 600;

        ShopManager.Instance.BuyItem(row, 2, null, null);
        driver.Until("UIToast");

        var name = TextManager.Instance.GetBundleText(row.REWARD[0].ITEM_CODE);
        // Line breaks are taken out of the expected text because the toast is compared as a single
        // line.
        Assert.Equal(TextManager.Format(TextManager.Instance.GetBundleText(500016), name, "1200").Replace("\n", ""), driver.TextOf("UIToast"));
    }

    [Fact]
    public void AnItemBoughtWithCrystalsIsPaidAndKeptAndAShortPlayerPaysNothing()
    {
        // One key costs 20, so 30 crystals pay for the first and leave 10, too few for the second.
        // The short player thus comes out of the same run.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 30).Item(kITEM.StoryKey, 0)));
        driver.OpenShop();
        driver.Expect("Packages/Slots/UIShopPackageSlot");
        driver.Tap("Tabs/Item");
        driver.UntilIdle();

        driver.Tap("Item/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot");
        driver.Until(nameof(UIBuyItemPopup));
        driver.Tap("UIBuyItemPopup/Buy");
        driver.UntilIdle();
        driver.ExpectNo(nameof(UIBuyItemPopup));
        Assert.Equal((10, 1), (Crystals, Data.GetUserItemCount(kITEM.StoryKey)));
        Assert.Equal(1, Data.GetUserBuyCount(120019));

        var requests = 0;
        // Attached after the first purchase, so it counts the second alone. Zero requests show
        // that the short purchase is turned down before it reaches the server.
        driver.Server.Faults.Arrived += request => requests += request.Name.StartsWith(Store, StringComparison.Ordinal) ? 1 : 0;
        driver.Tap("Item/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot");
        driver.Until(nameof(UIBuyItemPopup));
        driver.Expect("UIBuyItemPopup/Buy");
        driver.Tap("UIBuyItemPopup/Buy");
        driver.UntilIdle();
        driver.Expect("*Not enough Crystal*");
        Assert.Equal((0, 10, 1), (requests, Crystals, Data.GetUserItemCount(kITEM.StoryKey)));

        driver.Restart();
        Assert.Equal((10, 1, 1), (Crystals, Data.GetUserItemCount(kITEM.StoryKey), Data.GetUserBuyCount(120019)));
    }

    [Fact]
    public void ABoughtRowOfPiecesAndAnItemSendsItsItemsBeforeItsCards()
    {
        const int Piece = 210001;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 30).Item(kITEM.StoryKey, 0)));
        // The row lists the piece before the key, yet ITEM is expected before CARD below, so the
        // order sent cannot simply follow the row.
        TableManager.Instance.GetShopData(120019)!.REWARD =
            [new Item { ITEM_CODE = Piece, QTY = 3 }, new Item { ITEM_CODE = (int)kITEM.StoryKey, QTY = 1 }];
        driver.OpenShop();
        driver.Tap("Tabs/Item");
        driver.UntilIdle();
        JsonObject? sent = null;
        // Other requests leave sent at null, and the first matching one fills it; after that ??=
        // no longer looks at what arrives.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.StartsWith(Store, StringComparison.Ordinal) ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;

        driver.Tap("Item/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot");
        driver.Until(nameof(UIBuyItemPopup));
        driver.Tap("UIBuyItemPopup/Buy");
        driver.UntilIdle();

        string[] sections = ["LOG", "ITEM", "CARD", "PURCHASE_BASE"];
        // Sections outside the list are filtered out, so the packet may hold more, but the four
        // named ones must all be there in this order.
        Assert.Equal(sections, sent!.Select(section => section.Key).Where(sections.Contains));
        // Pieces are counted under the code of their card, 10,000 below their own: 210001 belongs
        // to card 200001.
        Assert.Equal((3, 1, 10), (Data.GetUserCardCrackCount(Piece - 10_000), Data.GetUserItemCount(kITEM.StoryKey), Crystals));
    }

    [Fact]
    public void ABoughtCrystalPackSendsItsPaidShareBeforeItsRewardTime()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 5)));
        StartCrystalPack(driver);
        JsonObject? sent = null;
        // Listens from the moment the store sheet is up, so a save made on the way there cannot be
        // taken for the one that carries the purchase.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.StartsWith(Store, StringComparison.Ordinal) ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;

        driver.Tap("StoreSheet/Buy");
        driver.UntilIdle();

        var entry = sent!["ITEM"]![((int)kITEM.Crystal).ToString()]!.AsObject();
        Assert.Equal(["ITEM_CODE", "QTY", "DT", "TYPE", "USE", "KIND", "IAP_QTY", "REWARD_DT"], entry.Select(member => member.Key));
        // The total is 5 + 100 + 100 = 205, but the paid share is the pack's 100 alone, without
        // the first-buy bonus.
        Assert.Equal((5 + PackCrystals + PackFirstBonus, PackCrystals), (entry["QTY"].AsInt(), entry["IAP_QTY"].AsInt()));
    }

    /// <summary>
    /// A lost answer means the server has stored the purchase without the game knowing; a lost
    /// request means the server has not seen it. Both look alike to the player, and sending again
    /// or starting anew must end with one grant in either case.
    /// </summary>
    [Theory]
    [InlineData("answer lost, sent again")]
    [InlineData("answer lost, killed")]
    [InlineData("request lost, killed")]
    public void ACrystalPackIsGrantedOnceWhereverTheAnswerIsLost(string fault)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 5)));
        StartCrystalPack(driver);
        if (fault.StartsWith("answer", StringComparison.Ordinal))
            driver.Server.Faults.DropAnswer(Store);
        else
            driver.Server.Faults.DropRequest(Store);

        driver.Tap("StoreSheet/Buy");
        driver.Until(RetryPopup);
        // The payment stays pending at the store until the grant is known to be stored, which is
        // what lets a killed game pick it up again.
        Assert.Single(driver.Store.Pending);
        if (fault.EndsWith("sent again", StringComparison.Ordinal))
        {
            // Confirm on the retry popup sends the same purchase again, to a server that has
            // already stored it.
            driver.Tap(Confirm);
            driver.UntilIdle();
            driver.ExpectNo(nameof(UIIAPProgress));
        }
        else
        {
            driver.Restart();
        }
        if (fault == "answer lost, killed")
        {
            // Stored before the game was killed: the payment handed over again is booked, so it is confirmed, nothing is granted
            // for it, and the pack is offered once more.
            driver.Until("StoreSheet");
            Assert.Empty(driver.Store.Pending);
            driver.Tap("StoreSheet/Cancel");
            driver.UntilIdle();
            // Cancelling the sheet brings up the notice that the payment didn't go through, and
            // this closes it.
            driver.Tap(Confirm);
        }

        // A second grant would give more than 205 crystals.
        Assert.Equal(5 + PackCrystals + PackFirstBonus, Crystals);
        Assert.Equal(PackCrystals, Data.GetUserIAPItemCount((int)kITEM.InAppCrystal));
        Assert.Empty(driver.Store.Pending);
        // One more start, now with no payment pending, must leave crystals and purchase count as
        // they are.
        driver.Restart();
        Assert.Equal(5 + PackCrystals + PackFirstBonus, Crystals);
        Assert.Equal(1, Data.GetUserBuyCount(120008));
    }

    [Fact]
    public void APaymentHandedOverUnderTheSaleIdOfARowBookedUnderItsRegularIdIsNotGrantedAgain()
    {
        // Bought on sale, stored, and the game closed before the store heard back; at loading the record books the row's
        // purchases under the id the row has now that the sale is over.
        using var driver = new Driver(DriverOptions.SignedIn());
        var granted = new List<string>();
        IAPManager.OnPurchaseComplete += Count;
        // Books GPA.1 under the regular id; the payment below brings the same transaction under
        // the sale id.
        IAPManager.Instance.AddReceipt("lantern.pack", "GPA.1", 5);

        IAPManager.Instance.ConfirmPurchase(new StorePurchase("lantern.pack.sale", "GPA.1", 5));
        Assert.Empty(granted);
        // The counter-check: a transaction not booked yet is granted under the same sale id, so
        // the silence before it came from the booking and not from an unknown product.
        IAPManager.Instance.ConfirmPurchase(new StorePurchase("lantern.pack.sale", "GPA.2", 6));
        Assert.Equal(["GPA.2"], granted);
        IAPManager.OnPurchaseComplete -= Count;

        void Count(string pid, string transactionID, long dt, Action confirm) => granted.Add(transactionID);
    }

    /// <summary>
    /// A receipt is walked for transactions not booked yet: the last one of the bought product is granted; one of another product,
    /// or none new at all, asks the store for the bought product once more and grants nothing.
    /// </summary>
    [Theory]
    [InlineData("pack:T1", "", "T1@1")]
    [InlineData("pack:T1,pack:T2", "", "T2@2")]
    [InlineData("pack:T1,other:T9", "", "T1@1")]
    [InlineData("pack:T1,pack:T2", "T2", "T1@1")]
    [InlineData("other:T9", "", "buy again")]
    [InlineData("pack:T1", "T1", "buy again")]
    public void AHandedOverReceiptGrantsTheLastNewTransactionOfTheBoughtProductOrBuysItAgain(string receipt, string booked, string expected)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var pack = TableManager.Instance.GetShopProduct()[0].AOS_ID;
        // With the game's own handlers gone, Count alone hears of a grant, and no purchase is
        // booked behind the test's back.
        NetworkManager.Instance.UnregisterPurchaseHandlers();
        var granted = new List<string>();
        IAPManager.OnPurchaseComplete += Count;
        if (booked != "")
            IAPManager.Instance.AddReceipt(pack, booked, 1);
        // An entry's place in the receipt becomes its time, counted from 1, which is the number
        // after the @. In "pack:T1,other:T9" T9 comes last but belongs to another product, so T1@1
        // is expected.
        var entries = receipt.Split(',').Select((entry, i) => entry.Split(':') is [var product, var transaction]
            ? new StoreReceiptEntry(product == "pack" ? pack : "lantern.other", transaction, i + 1)
            : throw new ArgumentException(entry)).ToList();

        // The purchase names the receipt's first transaction, whichever is expected. For
        // "pack:T1,pack:T2" it says T1, yet T2 must be granted, so the receipt decides.
        IAPManager.Instance.ConfirmPurchase(new StorePurchase(pack, entries[0].TransactionId, 1) { Receipt = entries });
        driver.UntilIdle();

        IAPManager.OnPurchaseComplete -= Count;
        Assert.Equal(expected == "buy again" ? [] : [expected], granted);
        // Checked in every case, so a grant that also opened the store sheet would fail as well.
        Assert.Equal(expected == "buy again", driver.Shows("StoreSheet"));

        void Count(string pid, string transactionID, long dt, Action confirm)
        {
            Assert.Equal(pack, pid);
            granted.Add($"{transactionID}@{dt}");
        }
    }

    [Theory]
    [InlineData(nameof(UIShopAstralJoinPopup), true)]
    [InlineData(nameof(UIShopAstralCanclePopup), false)]
    public void OnlyTheMembershipsJoinQuestionClosesWithTheBackKey(string popup, bool closes)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenShop();
        // The popup type is a type argument, fixed when the code is compiled, so the name has to
        // be turned into a branch.
        if (popup == nameof(UIShopAstralJoinPopup))
            GameManager.Instance.Push<UIShopAstralJoinPopup>(Constants.kPREFAB_UI_SHOP_JOIN_ASTRAL_POPUP);
        else
            GameManager.Instance.Push<UIShopAstralCanclePopup>(Constants.kPREFAB_UI_SHOP_CANCLE_ASTRAL_POPUP);
        driver.Until(popup);
        driver.Back();
        // Gives the popup time to close, so that finding it still open means the key was ignored.
        driver.Wait(0.5f);
        if (closes)
            driver.ExpectNo(popup);
        else
            driver.Expect(popup);
        // Whether or not the popup closes, the key must stop there and leave the shop below it
        // open.
        driver.Expect(nameof(UIShop));
    }

    [Theory]
    [InlineData(ShopData.kTYPE.Crystal, 500, 120010)]
    [InlineData(ShopData.kTYPE.Gold, 20_000, 121062)]
    public void TheCurrencyOfferNamesAStorePackButShowsOnlyTheQuantityOfAPackPaidInTheGame(ShopData.kTYPE type, int need, int offer)
    {
        // The player holds 120 crystals and no gold, so both needs, 500 crystals and 20,000 gold,
        // go beyond what is held and call for an offer.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 120).Item(kITEM.Gold, 0)));
        driver.OpenLobby();
        ShopManager.Instance.OpenBuyCurrencyPopup(need, type, null, null);
        driver.Until("UIBuyCurrencyPopup/Price");

        var row = TableManager.Instance.GetShopData(offer)!;
        Assert.Equal(offer, GameManager.Instance.GetObject<UIBuyCurrencyPopup>()!.Offer!.INDEX);
        if (row.GetIsIAP())
        {
            Assert.Equal(IAPManager.Instance.GetProductPriceString(row.GetPID()), driver.TextOf("UIBuyCurrencyPopup/Price"));
            Assert.Equal(TextManager.Instance.GetBundleText(offer), driver.TextOf("UIBuyCurrencyPopup/Qty"));
        }
        else
        {
            // For a pack not sold by the store the Price label reads 55,000 and there is no Qty
            // label. In the branch above, Price holds the store's price text and Qty the pack's
            // name.
            Assert.Equal("55,000", driver.TextOf("UIBuyCurrencyPopup/Price"));
            driver.ExpectNo("UIBuyCurrencyPopup/Qty");
        }
    }

    [Theory]
    [InlineData(1500, true)]
    [InlineData(1499, false)]
    public void TheBuyQuestionNamesItsPriceAsABareNumberInBlackWhenHeldAndRedWhenNot(int crystals, bool payable)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, crystals)));
        var row = TableManager.Instance.GetShopData(120019)!;
        // The price is raised to four digits before the shop opens, so that the question's bare
        // 1500 and the label's 1,500 can be told apart. The two cases sit on the border: 1500
        // crystals pay it exactly, 1499 are one short.
        row.PAY.QTY = 1500;
        driver.OpenShop();
        driver.Tap("Tabs/Item");
        driver.UntilIdle();
        driver.Tap("Item/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot");
        driver.Until("UIBuyItemPopup/PayQty");

        var texts = TextManager.Instance;
        // A NAME_INDEX of 0 means the row has no name text of its own, and its INDEX is used to
        // look one up.
        var name = texts.GetBundleText(row.NAME_INDEX != 0 ? row.NAME_INDEX : row.INDEX);
        Assert.Equal(TextManager.Format(texts.GetBundleText(51412), name, texts.GetBundleText(row.PAY.ITEM_CODE), "1500"), driver.TextOf("UIBuyItemPopup/Desc"));
        Assert.Equal("1,500", driver.TextOf("UIBuyItemPopup/PayQty"));
        Assert.Equal(payable ? Color.Black : new Color(1, 0, 0), driver.Find<Label>("UIBuyItemPopup/PayQty").Color);
    }

    /// <summary>
    /// Terms and Privacy lead to one page, chosen by language; the store licence has its own
    /// address.
    /// </summary>
    [Theory]
    [InlineData("ko", "Terms", "https://lanternfall.example/privacy")]
    [InlineData("ko", "Privacy", "https://lanternfall.example/privacy")]
    [InlineData("en", "Terms", "https://lanternfall.example/privacy-en")]
    [InlineData("en", "Privacy", "https://lanternfall.example/privacy-en")]
    [InlineData("en", "Eula", "https://lanternfall.example/store-licence")]
    public void TheJoinQuestionsLinksOpenThePrivacyPageInTheLanguageAndTheStoreLicence(string language, string link, string url)
    {
        using var driver = new Driver(DriverOptions.SignedIn() with { Language = language });
        driver.OpenShop();
        GameManager.Instance.Push<UIShopAstralJoinPopup>(Constants.kPREFAB_UI_SHOP_JOIN_ASTRAL_POPUP);
        // Cleared once the popup is up, because the last check wants the click to be the sole
        // sound and the way there may have made others.
        driver.Heard.Clear();
        driver.Tap($"UIShopAstralJoinPopup/{link}");
        Assert.Equal(url, Assert.Single(driver.Host.OpenedUrls).ToString());
        Assert.Equal([nameof(kSOUND.BUTTON_CLICK)], driver.Heard);
    }

    [Fact]
    public void APackageOpensItsListOfContentsAndIsBoughtFromIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 0)));
        driver.OpenShop();
        const string Package = "Packages/Slots/UIShopPackageSlot";
        // The row is read from the slot rather than fixed by number, so the test follows whichever
        // package the table puts first.
        var row = driver.Find<UIShopPackageSlot>(Package).ShopData!;
        var mails = driver.User.MAIL.Count;

        driver.Tap($"{Package}/Slot/Picture");
        driver.Until(nameof(UIShopBuyPackagePopup));
        var lines = driver.Find<Label>("UIShopBuyPackagePopup/Lines").PlainText.Split('\n');
        // An item listed twice in the reward still takes one line, so distinct codes are counted.
        Assert.Equal(row.REWARD.Select(reward => reward.ITEM_CODE).Distinct().Count(), lines.Length);
        Assert.All(lines, line => Assert.NotEqual("", line.Trim()));
        driver.Back();
        // The list of contents has to stay open after the back key; the wait leaves time for a
        // wrong close to show.
        driver.Wait(0.5f);
        driver.Expect(nameof(UIShopBuyPackagePopup));
        driver.Tap("UIShopBuyPackagePopup/Buy");
        driver.Until("StoreSheet");
        driver.Tap("StoreSheet/Buy");
        driver.UntilIdle();

        // A package's goods wait in the mail box, a letter for each item it lists.
        driver.ExpectNo(nameof(UIShopBuyPackagePopup));
        driver.Restart();
        Assert.Equal(1, Data.GetUserBuyCount(row.INDEX));
        // Counted after the restart, so the letters must have been stored: one for each line of
        // the list.
        Assert.Equal(mails + lines.Length, driver.User.MAIL.Count);
    }

    [Fact]
    public void ATouchedPackageIsTheOneBoughtWhenTheTouchRebuildsItsPage()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenShop();
        var slots = driver.World.Root.GetAllInChildren<UIShopPackageSlot>().Where(slot => slot.Node.IsActiveInHierarchy).ToList();
        // The slot before the club's is the one touched, and the first one sells out, so club has
        // to be at least 2. With packages A, B and the club in slots 0 to 2, A selling out moves
        // the club into slot 1, where B was touched.
        int club = slots.FindIndex(slot => slot.ShopData!.IS_VIP);
        var (touched, first) = (slots[club - 1], slots[0].ShopData!);
        // Kept before the tap, because the rebuild puts another row into the touched slot.
        var row = touched.ShopData!;
        Assert.False(row.GetIsSale());

        // The first package sells out behind the page's back: the rebuild moves every package up a slot, so the members-only one
        // comes into the touched slot.
        driver.User.PURCHASE_BASE.Add(new PurchaseUserData { SHOP_INDEX = first.INDEX, BUY_DT = [NetworkManager.Instance.GetCurrentUTCTime()] });
        driver.Tap($"Packages/Slots/{touched.Node.Name}/Slot/Name");
        // A locked slot shows that the members-only package has moved in, so the rebuild did
        // happen before the purchase went on.
        Assert.True(touched.IsLock);
        driver.Until("StoreSheet");
        driver.Tap("StoreSheet/Buy");
        driver.UntilIdle();
        Assert.Equal(1, Data.GetUserBuyCount(row.INDEX));
    }

    [Theory]
    [InlineData("Packages/Slots/UIShopPackageSlot", true)]
    [InlineData("Item/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot", false)]
    public void OnlyAPackageShowsWhoLikesTheFirstRewardOfARowThatIsNeitherAnItemNorAnExchange(string slotPath, bool shown)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenShop();
        // Searches the item table for a gift that some character likes and that has no closet
        // data. First throws if there is none, so the test cannot pass on an empty choice.
        var gift = Enum.GetValues<ItemData.kTYPE>().SelectMany(TableManager.Instance.GetTypeItemListData)
            .First(item => item.GetFavoriteCharacter() > 0 && TableManager.Instance.GetClosetData(item.INDEX) is null);
        // Works on a copy, so the shop's own row keeps its reward. Both cases get this same
        // package row, and the difference in the icon therefore comes from the kind of slot.
        var package = new ShopData(driver.Find<UIShopPackageSlot>("Packages/Slots/UIShopPackageSlot").ShopData!)
        {
            REWARD = [new Item { ITEM_CODE = gift.INDEX, QTY = 1 }],
        };
        if (!slotPath.StartsWith("Packages", StringComparison.Ordinal))
        {
            driver.Tap("Tabs/Item");
            driver.UntilIdle();
        }

        driver.Find<UIShopSlot>(slotPath).UpdateUI(package, false, null);
        Assert.Equal(shown, driver.Shows($"{slotPath}/Slot/Picture/CharacterIcon"));
    }

    [Fact]
    public void ASlotAsksBeforeBuyingUnlessItsRowIsOneThatSellsAtOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        // The pool has to hold the prefab before Take can hand out a slot.
        PoolManager.Instance.Create<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT);
        var slot = PoolManager.Instance.Take<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT, driver.World.Root);
        // The last two cases give each code the other's reward type, so a slot that looked the
        // code up in the item table would answer both wrongly.
        const int Costume = 125222, Backdrop = 430051;
        (ShopData.kTYPE Type, int Code, ItemData.kTYPE RewardType, bool IsCheat, bool Asks)[] cases =
        [
            (ShopData.kTYPE.Item, 103, ItemData.kTYPE.Item, false, true),
            (ShopData.kTYPE.Item, 103, ItemData.kTYPE.Item, true, false),
            (ShopData.kTYPE.SpecialPackage, 103, ItemData.kTYPE.Item, false, false),
            (ShopData.kTYPE.EventExchange, Backdrop, ItemData.kTYPE.BG, false, false),
            // The reward entry's own type decides, not the item table's.
            (ShopData.kTYPE.EventExchange, Costume, ItemData.kTYPE.BG, false, false),
            (ShopData.kTYPE.EventExchange, Backdrop, ItemData.kTYPE.Costume, false, true),
        ];
        foreach (var (type, code, rewardType, isCheat, asks) in cases)
        {
            var row = new ShopData
            {
                INDEX = 999_001,
                TYPE = type,
                IS_CHEAT = isCheat,
                PAY = new PayData { ITEM_CODE = (int)kITEM.Crystal, QTY = 5 },
                REWARD = [new Item { ITEM_CODE = code, QTY = 1, TYPE = (int)rewardType }],
            };
            // One slot serves all cases, so each UpdateUI must replace what the previous row left
            // behind.
            slot.UpdateUI(row, true, null);
            // The cases share one test, so the message names the one that failed.
            Assert.True(asks == slot.GetIsShowBuyPopup(), $"{type} {code} {rewardType} cheat {isCheat}");
        }

        // The last row of the loop does ask, so the false below comes from the switch alone.
        slot.IsShowBuyPopup = false;
        Assert.False(slot.GetIsShowBuyPopup());
        slot.DisposeObject();
        // Giving the slot back turns the question on again, or the next user of a pooled slot
        // would buy without being asked.
        Assert.True(slot.IsShowBuyPopup);
    }

    [Fact]
    public void ASaleThatBeginsWhileTheGameRunsShowsItsLargestPercentageOnThePackageTab()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        // Added after the lobby is up, so the tab has to look at the calendar when the shop opens.
        // The start lies 1 ms in the past, which makes the sale already running.
        TableManager.Instance.SaleCalenderDataList.Insert(0, new SaleCalendarData { INDEX = 999_001, STDT = now - 1, EDDT = now + TimeSpan.MillisecondsPerDay });
        int largest = TableManager.Instance.GetShopListData(ShopData.kTYPE.SpecialPackage).Max(row => row.SALE_PERCENT);
        // Guards the set-up: without a row on sale there would be no percentage to show.
        Assert.True(largest > 0);

        driver.Tap("Icons/Shop");
        driver.Until(nameof(UIShop));
        driver.UntilIdle();
        Assert.Equal($"-{largest}%", driver.TextOf("Tabs/SpecialPackage/Sale/Label"));
    }

    [Fact]
    public void AnEventExchangePictureGoesByTheFirstExchangeEventOfTheCalendar()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var events = TableManager.Instance.ListOfEvent;
        var exchange = events.Find(row => row.TYPE == EventCalendarData.kTYPE.EventStoreLinkageExchange)!;
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        // The first exchange event is moved into the past and a running one is added behind it. A
        // picture that looked for any running event would open the item's details.
        exchange.TIME = new EventTimeData { START = now - 2 * TimeSpan.MillisecondsPerDay, FINISH = now - TimeSpan.MillisecondsPerDay };
        events.Add(new EventCalendarData
        {
            TYPE = EventCalendarData.kTYPE.EventStoreLinkageExchange,
            TIME = new EventTimeData { START = now - TimeSpan.MillisecondsPerDay, FINISH = now + TimeSpan.MillisecondsPerDay },
        });
        driver.OpenShop();
        driver.Tap("Tabs/EventExchange");
        driver.UntilIdle();

        driver.Tap("EventExchange/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot/Picture");
        driver.Until("UIToast/Text");
        // The Korean text says that this is not a period in which missions can be done, so the tap
        // was answered by the event that is over.
        Assert.Equal("@임무 수행 가능 기간이 아닙니다.", driver.TextOf("UIToast/Text"));
        driver.ExpectNo(nameof(UIItemInfoPopup));
    }

    [Fact]
    public void TheSecondPackHasNoFirstBuyBonus()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 0)));
        for (var pack = 0; pack < 2; pack++)
        {
            StartCrystalPack(driver);
            driver.Tap("StoreSheet/Buy");
            driver.UntilIdle();
            driver.ExpectNo(nameof(UIIAPProgress));
            // The shop is closed in each round because StartCrystalPack opens it anew.
            GameManager.Instance.Pop<UIShop>();
        }
        // 2 × 100 + 100 = 300; a bonus paid twice would make 400.
        Assert.Equal(2 * PackCrystals + PackFirstBonus, Crystals);
    }

    [Fact]
    public void ADisposedStoreServiceForgetsItsListenersAndReceiptsButNotThoseWaitingForTheStoreToBeReady()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var ready = 0;
        IAPManager.OnPurchaseReady += Ready;
        IAPManager.Instance.AddReceipt("lantern.pack", "GPA.1", 5);
        // Drops the listeners of OnPurchaseComplete and the booked receipts, while Ready stays
        // attached to OnPurchaseReady, as the count of 1 further down shows.
        IAPManager.Instance.DisposeObject();

        Assert.False(IAPManager.Instance.HasReceipt("lantern.pack", "GPA.1"));
        // Nothing listens for completed purchases any more, so setting the store up again waits for a listener.
        IAPManager.Instance.InitProductIds(TableManager.Instance.GetShopProduct());
        // Leaves the set-up time to report, so that 0 means it did not happen rather than not yet.
        driver.Wait(0.2f);
        Assert.Equal(0, ready);
        IAPManager.OnPurchaseComplete += Granted;
        IAPManager.Instance.InitProductIds(TableManager.Instance.GetShopProduct());
        driver.Wait(0.2f);
        Assert.Equal(1, ready);
        IAPManager.OnPurchaseReady -= Ready;
        IAPManager.OnPurchaseComplete -= Granted;

        void Ready(bool isError, string reason) => ready++;
        // Does nothing; the set-up needs a listener to be there, not an answer from it.
        static void Granted(string pid, string transactionID, long dt, Action confirm) { }
    }

    [Theory]
    [InlineData("StoreSheet/Cancel")]
    [InlineData("StoreSheet/Fail")]
    public void ACancelledOrDeclinedPaymentSaysSoAndGrantsNothing(string button)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 5)));
        StartCrystalPack(driver);
        driver.Tap(button);
        driver.UntilIdle();
        // Cancel and Fail lead to the same notice. The progress cover has to be gone as well, or
        // the player could not go on.
        driver.Expect("*didn't go through*");
        driver.ExpectNo(nameof(UIIAPProgress));
        driver.Tap(Confirm);
        Assert.Equal(5, Crystals);
        Assert.Empty(driver.Store.Pending);
    }

    [Fact]
    public void APaymentMadeLaterIsGrantedAtTheNextStart()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 5)));
        StartCrystalPack(driver);
        // The sheet closes with the payment still open, so the game must free the screen and grant
        // nothing for now.
        driver.Tap("StoreSheet/Defer");
        driver.UntilIdle();
        driver.ExpectNo(nameof(UIIAPProgress));
        driver.ExpectNo(nameof(UINetworkProgress));
        Assert.Equal(5, Crystals);

        // The store hands over the completed payment when the game starts again, and an empty
        // Pending shows it was confirmed after the grant.
        driver.Restart();
        Assert.Equal(5 + PackCrystals + PackFirstBonus, Crystals);
        Assert.Empty(driver.Store.Pending);
    }

    [Fact]
    public void APurchaseThatTheServerRefusesEndsSilentlyWithoutPaymentAndFreesTheScreen()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 5)));
        driver.OpenShop();
        driver.Tap("Tabs/Crystal");
        driver.UntilIdle();
        // Set after the crystal tab has loaded, so the refusal meets the check made when the pack
        // is tapped, which comes before the store sheet.
        driver.Server.Faults.AnswerText("""{"ACK": 1000}""", "check_user_data");
        driver.Tap(FirstCrystalPack);
        driver.UntilIdle();
        driver.ExpectNo("StoreSheet");
        driver.ExpectNo(nameof(UIIAPProgress));
        driver.ExpectNo("*didn't go through*");
        // An unseen cover left over the shop would swallow taps, so the pack itself must be
        // tappable again.
        Assert.True(driver.CanTap(FirstCrystalPack));
        Assert.Equal(5, Crystals);
    }

    [Fact]
    public void TheStorageShowsHoldingsInStacksAndFillsItsRows()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.StoryKey, 2500).Item(kITEM.MagicTicket, 3).Item(110, 3)));
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Until(nameof(UIMenu));
        driver.Tap("UIMenu/Locker");
        driver.Until(nameof(UILockerPopup));
        var slots = GameManager.Instance.GetObject<UILockerPopup>()!.Slots;
        var shown = slots.Where(slot => slot.Qty > 0).Select(slot => (slot.ItemCode, slot.Qty)).ToList();
        // A stack holds at most 1000, so 2500 keys take three frames: 1000, 1000 and 500.
        Assert.Equal([(102, 1000), (102, 1000), (102, 500)], shown.Take(3));
        // Empty frames fill the last row, and there are at least 18 frames however little is held.
        Assert.Equal(0, slots.Count % UILockerPopup.kROW_ITEM_SLOT_COUNT);
        Assert.True(slots.Count >= 18);

        driver.Tap("UILockerPopup/Slots/000/Slot");
        driver.Until(nameof(UIHowToGetPopup));
        driver.Back();
        driver.Tap("UILockerPopup/Close");
        driver.ExpectNo(nameof(UILockerPopup));
    }

    [Fact]
    public void AnEmptyFrameOfTheStorageOpensNothingWhateverItShowedBefore()
    {
        // 20,000 keys in stacks of 1000 take 20 frames, more than the 18 looked at later, so each
        // of those has shown an item before it is empty.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.StoryKey, 20000)));
        driver.OpenLobby();
        UILockerPopup.Open();
        driver.Until(nameof(UILockerPopup));
        driver.Tap("UILockerPopup/Close");
        driver.ExpectNo(nameof(UILockerPopup));

        DataManager.Instance.UserData.ITEM.Find(item => item.ITEM_CODE == (int)kITEM.StoryKey)!.QTY = 5;
        UILockerPopup.Open();
        driver.Until(nameof(UILockerPopup));
        // Counts one frame per item, which holds as long as no item needs a second stack; that is
        // why the keys are cut to 5.
        var held = DataManager.Instance.UserData.ITEM.Count(item => item.IsShowToLocker() && item.QTY > 0);
        for (var index = held; index < 18; index++)
        {
            driver.Tap($"UILockerPopup/Slots/{index:D3}/Slot");
            driver.ExpectNo(nameof(UIHowToGetPopup));
        }
    }

    [Fact]
    public void ClosingTheStorageGivesTheTopBarBackAsItWas()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        var topBar = GameManager.Instance.GetObject<UITopBar>()!;
        // An empty list differs from what the storage puts on the bar, so the last check can tell
        // a bar given back from one left as the storage set it.
        topBar.Initialization(new List<int>(), true);
        UILockerPopup.Open();
        driver.Until(nameof(UILockerPopup));
        Assert.True(topBar.Node.Active);

        driver.Tap("UILockerPopup/Close");
        driver.ExpectNo(nameof(UILockerPopup));
        Assert.Equal((false, 0), (topBar.Node.Active, topBar.GetCurrentItemList().Count));
    }

    [Fact]
    public void AMembershipShowsItsDaysAndAPassPaysItsDailyCrystalsOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 0)));
        driver.OpenShop();
        driver.Tap("Tabs/VIPMemberShip");
        driver.UntilIdle();
        driver.Expect("Club/*Join*");
        driver.Tap("Club/Join");
        driver.Until("StoreSheet");
        driver.Heard.Clear();
        driver.Tap("StoreSheet/Buy");
        driver.Until("UIToast");
        Assert.Equal(TextManager.Instance.GetBundleText(500028), driver.TextOf("UIToast"));
        driver.UntilIdle();
        Assert.True(Data.UserData.IS_VIP);
        // The membership's toast plays its own sound as it shows.
        Assert.Contains(nameof(kSOUND.BUTTON_CANCEL), driver.Heard);
        // The attendance that opens after joining would cover the shop, so it is closed before the
        // tabs are tapped again.
        GameManager.Instance.Pop<UIAttendance>();
        driver.UntilIdle();
        driver.Tap("Tabs/VIPMemberShip");
        driver.UntilIdle();
        driver.Expect("Club/*27 days left*");

        driver.Tap("Tabs/MiniAstral");
        driver.UntilIdle();
        driver.Tap("Passes/Premium/Slot");
        driver.Until("StoreSheet");
        driver.Tap("StoreSheet/Buy");
        driver.UntilIdle();
        // What the store sells outside the top-up popup comes by mail: the club's crystals, the pass and its first-buy bonus.
        var mailed = Data.UserData.MAIL.Where(mail => mail.TYPE == kMAIL_TYPE.InApp).SelectMany(mail => mail.REWARD).Select(item => (item.ITEM_CODE, item.QTY));
        // The pairs sort by item code and then by quantity, so the order in which the letters came
        // does not matter.
        Assert.Equal([(100, 300), (292, 300), (292, 400)], mailed.Order());
        var afterPass = Crystals;
        // Goods in the mail are not held yet, which makes 0 the base for the daily crystals below.
        Assert.Equal(0, afterPass);

        // The slot that sold the pass now pays its 80 crystals for the day; the second tap further
        // down must add nothing.
        driver.Tap("Passes/Premium/Slot");
        driver.UntilIdle();
        Assert.Equal(afterPass + 80, Crystals);
        driver.Tap("Passes/Premium/Slot");
        driver.UntilIdle();
        Assert.Equal(afterPass + 80, Crystals);
        driver.Expect("Passes/Premium/*Taken today*");

        driver.Restart();
        // The daily reward has to be stored as taken, or a restart would let the player collect it
        // twice in a day.
        Assert.True(CustomSubscriptionManager.Instance.GetIsState(CustomSubscriptionManager.kTYPE.IsClear, (int)ShopData.kTYPE.DailyMiniAstralRewardPremium));
        Assert.Equal(afterPass + 80, Crystals);
    }

    [Theory]
    [InlineData(false, "+300")]
    [InlineData(true, null)]
    public void APassOnSaleShowsItsFirstBuyBonusUntilItHasBeenBoughtOnce(bool boughtBefore, string? premiumBonus)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        // A single purchase, however long ago, uses up the first-buy bonus. The Basic pass has no
        // such entry and keeps its +100 in both cases.
        if (boughtBefore)
            driver.User.PURCHASE_BASE.Add(new PurchaseUserData { SHOP_INDEX = TableManager.Instance.GetShopData(ShopData.kTYPE.MiniAstralPremium)!.INDEX, BUY_DT = [1] });
        driver.OpenShop();
        driver.Tap("Tabs/MiniAstral");
        driver.UntilIdle();
        Assert.Equal("+100", driver.TextOf("Passes/Basic/Bonus/BonusQty"));
        if (premiumBonus is null)
            driver.ExpectNo("Passes/Premium/Bonus");
        else
            Assert.Equal(premiumBonus, driver.TextOf("Passes/Premium/Bonus/BonusQty"));
    }

    [Fact]
    public void AMemberSeesTheClubBannerAndNoSalePillAndCancellingSaysSoWithItsSound()
    {
        // A subscription whose start and end are both 0 still makes the player a member, as the
        // next check shows.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""{ "SUBSCRIPTION": { "2": { "INDEX": 2, "STDT": 0, "EDDT": 0 } } }""")));
        Assert.True(Data.UserData.IS_VIP);
        driver.OpenShop();
        driver.Tap("Tabs/VIPMemberShip");
        driver.UntilIdle();
        Assert.NotNull(driver.Find<Picture>("Club/Banner").Texture);
        driver.ExpectNo("Club/Card/Sale");

        GameManager.Instance.Push<UIShopAstralCanclePopup>(Constants.kPREFAB_UI_SHOP_CANCLE_ASTRAL_POPUP);
        driver.Until("UIShopAstralCanclePopup/Confirm");
        driver.Heard.Clear();
        driver.Tap("UIShopAstralCanclePopup/Confirm");
        driver.Until("UIToast");
        Assert.Equal(TextManager.Instance.GetBundleText(500029), driver.TextOf("UIToast"));
        driver.ExpectNo(nameof(UIShopAstralCanclePopup));
        // The button's own click comes first and the toast's sound second. Other sounds are
        // filtered out, so only these two and their order count.
        Assert.Equal([nameof(kSOUND.BUTTON_CONFIRM), nameof(kSOUND.BUTTON_CANCEL)], driver.Heard.Where(name => name.StartsWith("BUTTON", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void AStoryPriceReadsPayableWhileAKeyIsHeld(int keys, bool payable)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.StoryKey, keys)));
        driver.OpenLobby();
        UIBuyStoryPopup.Open(7102, kSTORY_TYPE.Diary, () => { });
        driver.Until("UIBuyStoryPopup/KeyQty");
        var price = driver.Find<Label>("UIBuyStoryPopup/KeyQty");
        Assert.Equal("2", price.Text);
        // With one key the price of 2 still reads as payable: the colour asks whether a key is
        // held, not whether there are enough.
        Assert.Equal(payable, price.Color == Theme.Colour("ink"));
    }

    [Theory]
    [InlineData((int)kITEM.StoryKey, false, ShopData.kTYPE.Item)]
    [InlineData((int)kITEM.Gold, true, ShopData.kTYPE.SpecialPackage)]
    public void TheLackNoticeLeadsToTheStoryKeysOrTheSpecialPackages(int item, bool shopOpen, ShopData.kTYPE page)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()));
        driver.OpenLobby();
        if (shopOpen)
            UIShop.Open(UIShop.kNOTIFY.Crystal);
        UILackItemPopup.Open(item, 5, null);
        driver.Tap("UILackItemPopup/GoToShop");
        driver.UntilGone("UILackItemPopup");
        driver.Until("UIShop");
        Assert.Equal(page, driver.Find<UIShop>().CurrentType);
    }

    [Fact]
    public void TheCurrencyCountersTakeNoTapsUnderTheCafeOrTheMail()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()));
        driver.OpenLobby();
        var crystals = driver.World.Root.GetAllInChildren<UICurrencySlot>().First(slot => slot.ItemType == kITEM.Crystal);
        // Shows that the counter takes taps at the start, so the change below is down to the
        // popup.
        Assert.False(crystals.GetIsIgnoreTouch());
        foreach (var open in (Action[])[
            () => GameManager.Instance.Push<UICafePopup>(popup => popup.Show(), Constants.kPREFAB_UI_CAFE_POPUP),
            () => GameManager.Instance.Push<UIMailPopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_MAIL_POPUP)])
        {
            open();
            driver.UntilIdle();
            Assert.True(crystals.GetIsIgnoreTouch());
            // Called directly, because the popup may cover the counter and a tap might not reach
            // it; the counter itself must refuse.
            crystals.OnTouch();
            driver.UntilIdle();
            driver.ExpectNo(nameof(UIShop));
            // One of the two is open in each round, so Pop is relied on to leave things alone for
            // the other.
            GameManager.Instance.Pop<UICafePopup>();
            GameManager.Instance.Pop<UIMailPopup>();
            driver.UntilIdle();
            Assert.False(crystals.GetIsIgnoreTouch());
        }
    }

    [Fact]
    public void ACrystalCounterTappedUnderTheStoryKeyShopDoesNothingAndOpensTheShopOnceItCloses()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()));
        driver.OpenLobby();
        driver.PassAttendance();
        ShopManager.Instance.OpenMiniShopPopup(null);
        driver.Until("UIMiniShopPopup/Close");
        driver.Tap("UITopBar/Crystal");
        driver.UntilIdle();
        driver.ExpectNo(nameof(UIShop));

        driver.Tap("UIMiniShopPopup/Close");
        driver.UntilGone(nameof(UIMiniShopPopup));
        // The same tap that did nothing before now opens the shop, so it was the open popup that
        // held it back.
        driver.Tap("UITopBar/Crystal");
        driver.Until(nameof(UIShop));
    }

    [Fact]
    public void TheGoldCounterOpensTheTopUpWithItsOwnCurrenciesOnTheBarUntilItCloses()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()));
        driver.OpenLobby();
        var bar = GameManager.Instance.GetObject<UITopBar>()!;
        // Remembered before the tap, because the top-up form puts other currencies on the bar and
        // has to restore these when it closes.
        var lobby = bar.GetCurrentItemList();
        driver.Tap("UITopBar/Gold");
        driver.Until(nameof(UIRestoreItemPopup));
        driver.UntilIdle();
        // The counter puts the bar away, and the gold form brings it back with what it sells and what it costs.
        Assert.True(bar.Node.Active);
        Assert.Equal([(int)kITEM.Gold, (int)kITEM.Crystal], bar.GetCurrentItemList());
        driver.Tap("UIRestoreItemPopup/Cancel");
        driver.UntilGone(nameof(UIRestoreItemPopup));
        Assert.True(bar.Node.Active);
        Assert.Equal(lobby, bar.GetCurrentItemList());
    }

    [Theory]
    [InlineData(kITEM.Gold, 50056, true)]
    [InlineData(kITEM.MagicPoint, 50055, false)]
    public void EachTopUpCounterOpensItsOwnFormWithWhatIsHeld(kITEM counter, int title, bool steps)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Item(kITEM.Gold, 1234)));
        driver.OpenLobby();
        driver.Tap($"UITopBar/{counter}");
        driver.Until(nameof(UIRestoreItemPopup));
        driver.UntilIdle();
        Assert.Equal(TextManager.Instance.GetBundleText(title), driver.TextOf("UIRestoreItemPopup/Title"));
        // Both counters are checked against the formatted holding, so gold of 1234 also covers a
        // number with a thousands separator.
        Assert.Equal(Data.GetUserItemCount(counter).ParseToCashFormat(), driver.TextOf("UIRestoreItemPopup/UserQty"));
        Assert.Equal(steps, driver.Shows("UIRestoreItemPopup/PlusButton"));
    }

    [Fact]
    public void TwoAtOnceArePaidAndLoggedWhole()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 50).Item(kITEM.StoryKey, 0)));
        driver.OpenLobby();
        ShopManager.Instance.BuyItem(TableManager.Instance.GetShopData(120019), 2, null, null);
        driver.UntilIdle();
        Assert.Equal((10, 2, 2), (Crystals, Data.GetUserItemCount(kITEM.StoryKey), Data.GetUserBuyCount(120019)));
        // Single also fails on two entries, so a purchase of two must be logged as one payment of
        // 40, from 50 down to 10, and not as twice 20.
        var paid = Assert.Single(driver.User.LOG, log => log.TYPE.StartsWith(nameof(UserData.Log.kTYPE.PayCurrency), StringComparison.Ordinal));
        Assert.Equal((-40, 50, 10), (paid.QTY, paid.BEFORE_QTY, paid.AFTER_QTY));
    }

    [Fact]
    public void TheMiniShopSellsKeysAtOnceAndOffersCrystalsWhenShort()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 25).Item(kITEM.StoryKey, 0)));
        driver.OpenLobby();
        var bought = 0;
        ShopManager.Instance.OpenMiniShopPopup(() => bought++);
        driver.Until(nameof(UIMiniShopPopup));
        driver.Tap("UIMiniShopPopup/Slots/0/Slot");
        driver.UntilIdle();
        // 25 crystals pay the price of 20 and leave 5. No question popup comes up on the way, and
        // the callback runs once.
        Assert.Equal((1, 5, 1), (bought, Crystals, Data.GetUserItemCount(kITEM.StoryKey)));

        driver.Tap("UIMiniShopPopup/Slots/1/Slot");
        driver.Until(nameof(UIBuyCurrencyPopup));
        // The 5 crystals left do not pay for the second slot, so an offer of crystals opens and
        // the callback must not run again.
        Assert.Equal(1, bought);
        Assert.Equal(120009, GameManager.Instance.GetObject<UIBuyCurrencyPopup>()!.Offer!.INDEX);
    }

    [Fact]
    public void TheFreeChargeBooksWhatTheOfferwallPays()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 5)));
        driver.OpenLobby();
        driver.Tap("Icons/FreeCharge");
        driver.Until(nameof(UIFreeChargePopup));
        // Only its close button closes it.
        driver.Back();
        driver.Expect(nameof(UIFreeChargePopup));
        driver.Tap("UIFreeChargePopup/TAPJOY");
        driver.Tap("OfferwallSheet/Answer");
        driver.Until("OfferwallSheet/Done");
        driver.Tap("OfferwallSheet/Done");
        driver.Until("*Reward received*");
        driver.UntilIdle();
        Assert.Equal(5 + Orvane.StandIns.OfferwallService.Reward, Crystals);

        // The reward came from outside the shop, so the restart shows that it was stored too and
        // is not paid a second time.
        driver.Restart();
        Assert.Equal(5 + Orvane.StandIns.OfferwallService.Reward, Crystals);
    }

    /// <summary>
    /// Tapjoy's amount is added as it stands, so -3 takes 5 down to 2. Ambrel's counts when it is
    /// positive, and -3 leaves the 5 alone.
    /// </summary>
    [Theory]
    [InlineData(kOFFERWALL_TYPE.TAPJOY, 0, 5)]
    [InlineData(kOFFERWALL_TYPE.TAPJOY, -3, 2)]
    [InlineData(kOFFERWALL_TYPE.TAPJOY, 4, 9)]
    [InlineData(kOFFERWALL_TYPE.AMBREL, 0, 5)]
    [InlineData(kOFFERWALL_TYPE.AMBREL, -3, 5)]
    [InlineData(kOFFERWALL_TYPE.AMBREL, 4, 9)]
    public void EachOfferwallBooksTheAmountsItsRuleAllows(kOFFERWALL_TYPE offerwall, int amount, int crystals)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 5)));
        driver.OpenLobby();
        (offerwall == kOFFERWALL_TYPE.TAPJOY ? (Action<int>)UiFreeChargeSlot.OnTapjoyReward : UiFreeChargeSlot.OnAmbrelReward)(amount);
        driver.UntilIdle();
        // In the cases that book nothing there is no toast to wait for, so a short pause gives a
        // wrong one time to appear.
        driver.Wait(0.2f);

        Assert.Equal(crystals, Crystals);
        // The toast follows the balance: it shows when the amount changed the 5 crystals, even
        // downwards, and stays away otherwise.
        Assert.Equal(crystals != 5, driver.Shows("*Reward received*"));
    }

    [Fact]
    public void AnOfferwallGainRingsAgainWhenItsToastGoes()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        // Counts afresh at each call, and the test compares with the count before the gain,
        // because the lobby may have played the sound already.
        int Rings() => driver.Heard.Count(clip => clip.EndsWith(nameof(kSOUND.GET_TOAST), StringComparison.Ordinal));
        var before = Rings();

        UiFreeChargeSlot.OnTapjoyReward(4);
        driver.Until("*Reward received*");
        Assert.Equal(before + 1, Rings());
        driver.UntilGone("*Reward received*");
        Assert.Equal(before + 2, Rings());
    }
}
