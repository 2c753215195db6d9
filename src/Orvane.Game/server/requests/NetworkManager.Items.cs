namespace Orvane.Game;

// Item entries of a change. An entry carries the item's new total, so two grants of one code must go through AddItemJson.
public sealed partial class NetworkManager
{
    const int kCRYSTAL = (int)kITEM.Crystal;
    const int kPAID_CRYSTAL = (int)kITEM.InAppCrystal;

    /// <summary>Paid crystals are the IAP_QTY of the crystal entry; every other item has an entry of its own.</summary>
    public static int GetStoredItemCode(int itemCode) => itemCode == kPAID_CRYSTAL ? kCRYSTAL : itemCode;

    /// <summary>An entry with the new total <paramref name="qty"/>; null for a code that is not in the item table.</summary>
    public JsonObject? GetItemJson(int itemCode, int qty, bool isReward = false, int plusIapQty = 0)
    {
        if (Tables.GetItemData(itemCode) is not { } row)
            return null;

        var entry = new JsonObject
        {
            ["ITEM_CODE"] = GetStoredItemCode(itemCode),
            ["QTY"] = qty,
            ["DT"] = GetCurrentUTCTime(),
            ["TYPE"] = (int)row.TYPE,
            ["USE"] = (int)row.USE,
            ["KIND"] = (int)row.KIND,
        };
        if (GetStoredItemCode(itemCode) == kCRYSTAL)
            WritePaidShare(entry, Data.GetUserIAPItemCount(kPAID_CRYSTAL), qty - Data.GetUserItemCount(kCRYSTAL), plusIapQty);
        if (isReward)
            entry["REWARD_DT"] = GetCurrentUTCTime();
        return entry;
    }

    /// <summary>What the player will hold once a change with this ITEM section is stored. For paid crystals, all crystals.</summary>
    public int GetPendingItemCount(JsonObject? itemNode, int itemCode)
    {
        var code = GetStoredItemCode(itemCode);
        return itemNode.Get(code).Get("QTY")?.AsInt() ?? Data.GetUserItemCount(code);
    }

    /// <summary>
    /// Grants an amount, or takes it when it is negative, on top of what the ITEM section already holds for that item.
    /// Gives the entry, or null for a code that is not in the item table.
    /// </summary>
    public JsonObject? AddItemJson(JsonObject itemNode, int itemCode, int amount, bool isReward = false)
    {
        if (GetItemJson(itemCode, GetPendingItemCount(itemNode, itemCode) + amount, isReward) is not { } fresh)
            return null;

        // The fresh entry's paid share was worked out from the record, which knows nothing of this change.
        fresh.Remove("IAP_QTY");
        var entry = itemNode.Section(GetStoredItemCode(itemCode));
        if (GetStoredItemCode(itemCode) == kCRYSTAL)
        {
            WritePaidShare(entry, entry["IAP_QTY"]?.AsInt() ?? Data.GetUserIAPItemCount(kPAID_CRYSTAL), amount, itemCode == kPAID_CRYSTAL ? amount : 0);
            if (entry["IAP_QTY"] is { } paid)
                fresh.Insert(fresh.IndexOf("KIND") + 1, "IAP_QTY", paid.DeepClone());
        }

        // Written in the order of a fresh entry, the paid share before the reward time; what earlier grants wrote and this one does not follows.
        var earlier = entry.Where(member => !fresh.ContainsKey(member.Key)).Select(member => (member.Key, Value: member.Value?.DeepClone())).ToList();
        entry.Clear();
        foreach (var (name, value) in fresh.ToList())
        {
            fresh.Remove(name);
            entry[name] = value;
        }
        foreach (var (name, value) in earlier)
            entry[name] = value;
        return entry;
    }

    /// <summary>An entry that clears the item's new mark.</summary>
    public JsonObject GetCheckNewItemJson(int itemCode) => new() { ["ITEM_CODE"] = itemCode, ["DT"] = GetCurrentUTCTime(), ["IS_NEW"] = false };

    /// <summary>
    /// Grants items, cards and pieces at once, with the missions, unlocks and unicorns that they bring. The item and card sections
    /// join the change once all is granted, items first; sections that the change has already are added to where they stand.
    /// </summary>
    public void InsertItemDictionaryJson(JsonObject requestJson, IEnumerable<KeyValuePair<int, int>> dicOfItem)
    {
        var (items, cards) = (requestJson["ITEM"] as JsonObject ?? [], requestJson["CARD"] as JsonObject ?? []);
        foreach (var (code, qty) in dicOfItem)
        {
            if (Tables.GetItemData(code) is not { } row)
            {
                Log.Warning($"Item {code} is not in the item table and was not granted.");
                continue;
            }

            if (row.TYPE == ItemData.kTYPE.CardCrack)
            {
                CardManager.Instance.InsertCrackCardToJson(cards, code, qty, null);
                continue;
            }

            if (row.USE == ItemData.kUSE.SosItem)
                MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.BuySosItemShop, qty);
            else if (row.TYPE == ItemData.kTYPE.Card)
                InsertCardItem(requestJson, items, cards, code);
            AddItemJson(items, code, qty, isReward: true);
        }

        if (items.Count > 0 && items.Parent is null)
            requestJson["ITEM"] = items;
        if (cards.Count > 0 && cards.Parent is null)
            requestJson["CARD"] = cards;
    }

    /// <summary>Grants the drops of several farming runs. Experience and card pieces are only summed: they are the caller's to grant.</summary>
    public Dictionary<string, int> InsertFarmingItemToJson(JsonObject itemNodeJson, IEnumerable<IEnumerable<Item>> itemDataSet) =>
        InsertRewards(itemNodeJson, itemDataSet.SelectMany(run => run), [ItemData.kTYPE.UserExp, ItemData.kTYPE.CardExp, ItemData.kTYPE.CardCrack]);

    /// <summary>Grants the drops of one battle. Experience is only summed: it is the caller's to grant.</summary>
    /// <param name="isBattleReward">Tells a battle's drops from others; both are granted alike.</param>
    public Dictionary<string, int> InsertFarmingItemToJson(JsonObject itemNodeJson, IEnumerable<Item> itemDataSet, bool isBattleReward) =>
        InsertRewards(itemNodeJson, itemDataSet, [ItemData.kTYPE.UserExp, ItemData.kTYPE.CardExp]);

    /// <summary>Takes several payments and gives their sums by code. The caller writes the logs.</summary>
    public Dictionary<string, int> InsertStagePayToJson(JsonObject itemNodeJson, IEnumerable<StagePayData> payDataList)
    {
        var sums = SumByCode(payDataList.Select(pay => (pay.ITEM_CODE, pay.QTY)));
        foreach (var (code, qty) in sums)
            AddItemJson(itemNodeJson, code, -qty);
        return KeyedByText(sums);
    }

    /// <summary>Takes and logs the price of entering a stage, which is free during the tutorial.</summary>
    public void InsertStagePayToJson(JsonObject jsonObj, StagePayData? payData)
    {
        if (payData is not { QTY: > 0 } || !Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
            return;

        InsertLoggedItem(jsonObj, UserData.Log.kTYPE.StartStagePay, payData.ITEM_CODE, -payData.QTY);
    }

    /// <summary>The usual pair: <see cref="AddItemJson"/> on the change's ITEM section, and the log of it.</summary>
    /// <param name="isReward">A grant is marked as a reward unless this is false.</param>
    public void InsertLoggedItem(JsonObject requestJson, UserData.Log.kTYPE reason, int itemCode, int amount, bool isReward = true) =>
        InsertLoggedItem(requestJson, requestJson.Section("ITEM"), reason, itemCode, amount, isReward);

    /// <summary>The same, into an item section that may not have joined the change yet.</summary>
    void InsertLoggedItem(JsonObject requestJson, JsonObject itemNode, UserData.Log.kTYPE reason, int itemCode, int amount, bool isReward = true)
    {
        var before = GetPendingItemCount(itemNode, itemCode);
        if (AddItemJson(itemNode, itemCode, amount, isReward: isReward && amount > 0) is not null)
            UserLogManager.Instance.InsertUserLog(requestJson, reason, itemCode, amount, before);
    }

    /// <summary>Paid crystals are spent first, so the paid share never exceeds the total.</summary>
    static void WritePaidShare(JsonObject entry, int paid, int change, int bought)
    {
        if (change < 0)
            entry["IAP_QTY"] = Math.Max(0, paid + change);
        else if (bought > 0)
            entry["IAP_QTY"] = paid + bought;
    }

    static List<(int Code, int Qty)> SumByCode(IEnumerable<(int Code, int Qty)> amounts) =>
        [.. amounts.GroupBy(amount => amount.Code, (code, same) => (code, same.Sum(amount => amount.Qty)))];

    static Dictionary<string, int> KeyedByText(List<(int Code, int Qty)> sums) => sums.ToDictionary(sum => Json.Key(sum.Code), sum => sum.Qty);

    Dictionary<string, int> InsertRewards(JsonObject itemNode, IEnumerable<Item> rewards, ItemData.kTYPE[] excluded)
    {
        var sums = SumByCode(rewards.Select(reward => (reward.ITEM_CODE, reward.QTY)));
        foreach (var (code, qty) in sums.Where(sum => !excluded.Contains(Tables.GetItemTypeData(sum.Code))))
            AddItemJson(itemNode, code, qty, isReward: true);
        return KeyedByText(sums);
    }

    void InsertCardItem(JsonObject requestJson, JsonObject items, JsonObject cards, int cardIndex)
    {
        var unicorns = 0;
        // The grant fills this in: a new card's whole entry, or an owned one's skill level.
        cards.Put(cardIndex, new JsonObject { ["INDEX"] = cardIndex });
        CardManager.Instance.InsertAddCard(cards, cardIndex, ref unicorns, requestJson);
        if (unicorns > 0)
            InsertLoggedItem(requestJson, items, UserData.Log.kTYPE.GetUnicorn, (int)kITEM.Unicorn, unicorns);

        if (Data.GetUserCardData(cardIndex) is not null || Tables.GetCardData(cardIndex) is not { RANK.RARITY: <= kCARD_RARITY.SSR } card)
            return;

        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.GetNewSSR, 1);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.GetNewSSRWithChar, 1, (int)card.CHAR_CODE);
        InsertNewStoryToJson(requestJson, cardIndex);
    }
}
