namespace Orvane.Game;

/// <summary>A product as the store tells of it.</summary>
public sealed record StoreProduct(string Id, decimal LocalizedPrice, string LocalizedPriceString, string IsoCurrencyCode)
{
    /// <summary>Empty until it is bought.</summary>
    public string TransactionID { get; init; } = "";
}
