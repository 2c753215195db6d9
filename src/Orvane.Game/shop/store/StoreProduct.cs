namespace Orvane.Game;

/// <summary>A product as the store tells of it.</summary>
public sealed record StoreProduct(string Id, decimal LocalizedPrice, string LocalizedPriceString, string IsoCurrencyCode)
{
    /// <summary>Empty until it is bought.</summary>
    public string TransactionID { get; init; } = "";

    /// <summary>The store's own reading of a subscription bought as this product, from its receipt; null when the store gives none.</summary>
    public StoreSubscriptionInfo? SubscriptionInfo { get; init; }
}

/// <summary>What the store reads from a subscription's receipt.</summary>
public sealed record StoreSubscriptionInfo(DateTime ExpireDate);
