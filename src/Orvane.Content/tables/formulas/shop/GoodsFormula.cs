/*
 * Fills in missing fields of the shop rows in place, looking up each single item's type in ITEM,
 * so the ITEM rows must be there before Run.
 */
using System.Text.Json.Nodes;

namespace Orvane.Content;

/// <summary>Completes the rows of SHOP and SHOP_CAFE. One that sells a single item need say only "item" and "qty".</summary>
static class GoodsFormula
{
    public static void Run(Season season)
    {
        // The position runs on from SHOP into SHOP_CAFE, so the two tables share one numbering.
        foreach (var (position, product) in season["SHOP"].Concat(season["SHOP_CAFE"]).Index())
        {
            var row = product.Members;
            if (row.Detach("item") is { } item)
            {
                var type = season["ITEM"].FirstOrDefault(known => known["INDEX"] == item.AsInt())?["TYPE"];
                row["REWARD"] = new JsonArray(new JsonObject { ["ITEM_CODE"] = item.AsInt(), ["QTY"] = row.Detach("qty"), ["TYPE"] = type });
                // TryAdd keeps a value that the row already has, so a row can override these
                // defaults.
                row.TryAdd("NAME_INDEX", item.AsInt());
                row.TryAdd("IMAGE_NAME", item.AsText());
            }
            row.TryAdd("ORDER_ITEM", position);
            row.TryAdd("SORT_ORDER", position);
            row.TryAdd("IOS_ID", row.Get("AOS_ID").AsText());
            row.TryAdd("SALE_IOS_ID", row.Get("SALE_AOS_ID").AsText());
        }
    }
}
