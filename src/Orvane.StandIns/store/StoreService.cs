/*
 * Sells from a catalogue held in memory and keeps a book of unconfirmed and deferred purchases in
 * store.json. Initialize fills the catalogue and then replays the book through Purchased, so
 * listeners must be attached before it runs. Purchase opens StoreSheet and turns its answer into
 * one of the three events, and Confirm takes a paid entry out of the book. Changes to the book are
 * saved at once.
 */
using System.Globalization;
using System.Text;

namespace Orvane.StandIns;

/// <summary>
/// A make-believe store: it shows a checkout sheet and no money moves. A paid purchase is kept in the profile until the game
/// confirms it, and is handed over again at every start until then. A deferred one is paid at the next start.
/// </summary>
public sealed class StoreService : IStoreService
{
    readonly string file = Path.Combine(Device.ProfileFolder, "store.json");
    readonly Dictionary<string, StoreItem> catalogue = [];
    readonly Book book;

    public StoreService() => book = RecordJson.Read<Book>(File.Exists(file) ? Json.Parse(File.ReadAllText(file)) : null);

    public event Action<StorePurchase>? Purchased;

    public event Action<string, string>? Failed;

    public event Action<string>? Deferred;

    public bool IsInitialized { get; private set; }

    /// <summary>While set, the set-up fails.</summary>
    public bool IsFailingSetUp { get; set; }

    /// <summary>The purchases paid and not yet confirmed.</summary>
    public IReadOnlyList<StorePurchase> Pending => [.. book.Pending.Select(entry => entry.ToPurchase())];

    public void Initialize(IReadOnlyList<StoreItem> products, Action<string?> done) => World.Current.Post(() =>
    {
        if (IsFailingSetUp)
        {
            done("PurchasingUnavailable");
            return;
        }

        catalogue.Clear();
        foreach (var product in products)
            catalogue[product.Id] = product;
        // A repeated Initialize renews the catalogue but replays nothing, so a purchase is not
        // handed over twice in one run by this path.
        var wasInitialized = IsInitialized;
        IsInitialized = true;
        // The caller hears of the successful set-up before the first old purchase arrives.
        done(null);
        if (wasInitialized)
            return;

        // Pay moves each deferred product into Pending without raising an event; the loop over
        // Pending below delivers it along with the older ones.
        foreach (var deferred in book.Deferred.ToList())
            Pay(deferred);
        book.Deferred.Clear();
        Save();
        // The copy lets a handler call Confirm, which removes from Pending, while the loop is
        // running.
        foreach (var entry in book.Pending.ToList())
            Purchased?.Invoke(entry.ToPurchase());
    });

    /// <summary>
    /// Pay appends, so the last matching entry is the newest unconfirmed purchase; with none,
    /// TransactionID is empty.
    /// </summary>
    public StoreProduct? GetProduct(string productId) => IsInitialized && catalogue.TryGetValue(productId, out var item)
        ? new StoreProduct(item.Id, item.Price, PriceText(item.Price), "USD")
        {
            TransactionID = book.Pending.LastOrDefault(entry => entry.ProductId == productId)?.TransactionId ?? "",
        }
        : null;

    /// <summary>
    /// True means only that the checkout was opened, and the outcome follows as an event. False
    /// comes with no event.
    /// </summary>
    public bool Purchase(string productId, string payload)
    {
        if (!IsInitialized || !catalogue.TryGetValue(productId, out var item))
            return false;

        StoreSheet.Ask(item, PriceText(item.Price), answer =>
        {
            switch (answer)
            {
                case StoreSheet.Answer.Buy:
                    // Pay saves before the event goes out, so a purchase whose handler fails is
                    // still in the book for the next start.
                    Purchased?.Invoke(Pay(productId).ToPurchase());
                    break;
                case StoreSheet.Answer.Defer:
                    book.Deferred.Add(productId);
                    Save();
                    Deferred?.Invoke(productId);
                    break;
                case StoreSheet.Answer.Fail:
                    Failed?.Invoke(productId, "PaymentDeclined");
                    break;
                default:
                    Failed?.Invoke(productId, "UserCancelled");
                    break;
            }
        });
        return true;
    }

    public void Confirm(string transactionId)
    {
        // An unknown or already confirmed id removes nothing, and the file is then not written.
        if (book.Pending.RemoveAll(entry => entry.TransactionId == transactionId) > 0)
            Save();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on a device of any language: 4.5 becomes
    /// $4.50.
    /// </summary>
    static string PriceText(decimal price) => "$" + price.ToString("0.00", CultureInfo.InvariantCulture);

    Entry Pay(string productId)
    {
#pragma warning disable RS0030 // The store numbers and stamps a purchase by itself, as a real one does, apart from the game's clock and draws.
        var entry = new Entry
        {
            ProductId = productId,
            TransactionId = $"GPA.{Guid.NewGuid():N}",
            Time = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
        };
#pragma warning restore RS0030
        book.Pending.Add(entry);
        Save();
        return entry;
    }

    void Save() => AtomicFile.Write(file, Encoding.UTF8.GetBytes(RecordJson.Write(book)));

    sealed class Book
    {
        public List<Entry> Pending = [];
        public List<string> Deferred = [];
    }

    sealed class Entry
    {
        public string ProductId = "";
        public string TransactionId = "";
        public long Time;

        public StorePurchase ToPurchase() => new(ProductId, TransactionId, Time);
    }
}
