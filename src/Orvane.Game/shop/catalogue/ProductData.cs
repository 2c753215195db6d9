namespace Orvane.Game;

/// <summary>A product as the store service is told of it.</summary>
public class ProductData
{
    public string AOS_ID = "";
    public string IOS_ID = "";
    public bool NONCONSUMABLES;
    public bool IS_SUBSCRIPTION;

    /// <summary>The list price, for a store that has no price list of its own.</summary>
    public decimal PRICE;

    /// <summary>The name the store shows at checkout.</summary>
    public string NAME = "";
}
