namespace Orvane.Game;

public sealed partial class DataManager
{
    public void ParseToItemData(JsonNode? node, List<Item> items)
    {
        if (node is null)
            return;
        // An item this answer adds shows its count at once; a later entry of the same answer finds it kept.
        Item? added = null;
        Upsert(ByMember(node, "ITEM_CODE"), items, item => item.ITEM_CODE, key => added = new() { ITEM_CODE = key }, (item, entry) =>
        {
            int shown = item.CLONE_QTY;
            RecordJson.Overwrite(item, entry);

            // After a larger gain the shown count stays one short, which leaves a step to count up.
            bool isCountingUp = item != added && item.QTY - shown >= 2;
            item.CLONE_QTY = isCountingUp ? item.QTY - 1 : item.QTY;
            added = null;
        });

        UIManager.Instance.TopButton?.UpdateUI();
        UITopBar.Tell(UITopBar.kNOTIFY.UpdateAssets);
    }

    public void ParseToLobbyAdData(JsonNode? node) => RecordJson.Overwrite(UserData.LOBBY_AD_DATA, node);

    public void ParseToScoutNode(JsonNode? node) => Upsert(ByKey(node), UserData.SCOUT, draw => draw.INDEX, key => new() { INDEX = key });

    public void ParseToScoutLogData(JsonNode? node)
    {
        if (node is not null)
            UserData.SCOUT_LOG = RecordJson.Read<ScoutLogData>(node);
    }

    public void ParseToPurchaseData(JsonNode? node) =>
        Upsert(ByKey(node), UserData.PURCHASE_BASE, history => history.SHOP_INDEX, key => new() { SHOP_INDEX = key });

    /// <summary>Store receipts, filed by shop row and purchase time, go to the store service and not into the record.</summary>
    public void ParseToPurchaseIAPData(JsonNode? node)
    {
        foreach (var (shopIndex, receipts) in ByKey(node))
        {
            if (Tables.GetShopData(shopIndex)?.GetPID() is not { Length: > 0 } productId)
                continue;
            foreach (var (key, transactionId) in receipts.Members())
            {
                if (Json.TryWhole(key, out long time))
                    IAPManager.Instance.AddReceipt(productId, transactionId.AsText(), time);
            }
        }
    }

    public void ParseToFlashData(JsonNode? node) => Upsert(ByMember(node), UserData.FLASH_SALE, sale => sale.INDEX, key => new() { INDEX = key });

    public void ParseToSubscriptionData(JsonNode? node) =>
        Upsert(ByMember(node), UserData.SUBSCRIPTION, term => term.INDEX, key => new() { INDEX = key });

    public void ParseToAdsShopData(JsonNode? node) => Upsert(ByKey(node), UserData.ADS_SHOP, offer => offer.INDEX, key => new() { INDEX = key });

    public void ParseToLogData(JsonNode? node)
    {
        if (node is null)
            return;
        UserData.LOG.Clear();
        UserData.LOG.AddRange(node.Objects().Select(RecordJson.Read<UserData.Log>));
    }
}
