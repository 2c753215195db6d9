namespace Orvane.Game;

/// <summary>A product as the game registers it with the store.</summary>
public sealed record StoreItem(string Id, decimal Price, string Name);

/// <summary>One transaction of a store receipt.</summary>
public sealed record StoreReceiptEntry(string ProductId, string TransactionId, long Time);

/// <summary>A paid purchase that waits for the game to confirm it.</summary>
public sealed record StorePurchase(string ProductId, string TransactionId, long Time)
{
    /// <summary>The transactions its receipt holds; the purchase's own one unless the store says more.</summary>
    public IReadOnlyList<StoreReceiptEntry> Receipt { get; init; } = [new(ProductId, TransactionId, Time)];
}

/// <summary>
/// The platform's store. A paid purchase stays pending until <see cref="Confirm"/>, and every pending one is handed over again
/// after the next <see cref="Initialize"/>. Its events come on the main thread, never inside the call that caused them.
/// </summary>
public interface IStoreService
{
    /// <summary>A purchase was paid, or one paid earlier is handed over again.</summary>
    event Action<StorePurchase>? Purchased;

    /// <summary>A purchase was cancelled or failed: the product id and the reason.</summary>
    event Action<string, string>? Failed;

    /// <summary>A purchase was accepted, but is paid later: the product id.</summary>
    event Action<string>? Deferred;

    /// <summary>Registers the products. The callback gets null on success, else the reason of the failure.</summary>
    void Initialize(IReadOnlyList<StoreItem> products, Action<string?> done);

    /// <summary>Null before initialisation and for an unknown id.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>Starts a purchase; false before initialisation and for an unknown id.</summary>
    bool Purchase(string productId, string payload);

    /// <summary>Ends a pending purchase: the goods are with the player.</summary>
    void Confirm(string transactionId);
}
