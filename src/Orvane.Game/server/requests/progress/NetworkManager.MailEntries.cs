namespace Orvane.Game;

// Mail entries of a change. Unlike every other time, those of a mail are local wall-clock readings.
public sealed partial class NetworkManager
{
    /// <summary>What is bought anywhere but in the currency popup arrives by mail.</summary>
    public bool GetIsGainMailShop(ShopData shopData) => !shopData.IsCanBuyLocation(ShopLocationData.kLOCATION.CurrencyPopup);

    /// <summary>One mail for each item, their ids a millisecond apart from <paramref name="startOrder"/> on.</summary>
    public void InsertItemMailJson(
        JsonObject resultNode, IEnumerable<KeyValuePair<int, int>> dic, kMAIL_TYPE type, int day, int messageIndex, int startOrder = 0)
    {
        foreach (var (code, qty) in dic.Where(item => item.Key != 0 && item.Value != 0))
        {
            var mail = GetItemMailJson(code, qty, type, day, messageIndex, startOrder++);
            resultNode.Section("MAIL").Put(mail["MAIL_ID"].AsText(), mail);
        }
    }

    /// <param name="day">Days until it expires; 0 for never.</param>
    public JsonObject GetItemMailJson(int itemCode, int qty, kMAIL_TYPE type, int day, int messageIndex, int order) =>
        GetItemMailJson(itemCode, qty, type, eddt: day > 0 ? GetCurrentLocalTime() + day * TimeSpan.MillisecondsPerDay : 0, messageIndex, order);

    /// <param name="order">Added to the time to make the id, so it must differ between the mails of one change.</param>
    public JsonObject GetItemMailJson(int itemCode, int qty, kMAIL_TYPE type, long eddt, int messageIndex, int order)
    {
        var now = GetCurrentLocalTime();
        return new JsonObject
        {
            ["STDT"] = Json.Key(now),
            ["EDDT"] = Json.Key(eddt),
            ["MAIL_ID"] = Json.Key(now + order),
            ["TYPE"] = (int)type,
            ["ITEM_INDEX"] = messageIndex,
            ["REWARD"] = new JsonArray(new JsonObject { ["ITEM_CODE"] = itemCode, ["QTY"] = qty }),
        };
    }
}
