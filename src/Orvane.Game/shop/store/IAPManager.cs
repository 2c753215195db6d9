namespace Orvane.Game;

/// <summary>One transaction that the player has been granted.</summary>
public sealed class IAPData
{
    public string PID = "";
    public long DT;
    public string TRANSACTION_ID = "";
}

/// <summary>
/// The game's side of the store: registers the products, starts purchases, and hands each paid one to the server link together
/// with the action that confirms it once the goods are stored. It grants nothing itself. Its receipt book holds every transaction
/// already granted, so a purchase handed over again is confirmed without being granted twice.
/// </summary>
public sealed class IAPManager : ServiceManager<IAPManager>
{
    public delegate void OnPurchaseReadyHandler(bool isError, string reason);

    public delegate void OnPurchaseCompleteHandler(string pid, string transactionID, long dt, Action confirmPendingPurchase);

    public delegate void OnPurchaseFailureHandler(string reason);

    public delegate void OnPurchaseDeferredHandler();

    readonly Dictionary<string, List<IAPData>> m_PurcaseReceipt = [];

    /// <summary>The store once it has been set up; kept for as long as the manager lives.</summary>
    IStoreService? m_Controller;
    bool m_IsSubscribed;

    /// <summary>Its listeners belong to the world rather than to one manager: disposing the manager leaves them in place.</summary>
    public static event OnPurchaseReadyHandler? OnPurchaseReady
    {
        add => Ready.m_Handlers += value;
        remove => Ready.m_Handlers -= value;
    }

    static ReadyListeners Ready => World.Current.Service<ReadyListeners>();

    public static event OnPurchaseCompleteHandler? OnPurchaseComplete
    {
        add => Instance.Completed += value;
        remove
        {
            if (HasInstance)
                Instance.Completed -= value;
        }
    }

    public static event OnPurchaseFailureHandler? OnPurchaseFailure
    {
        add => Instance.Failed += value;
        remove
        {
            if (HasInstance)
                Instance.Failed -= value;
        }
    }

    /// <summary>The store's product and whether it is reported at once; raised by the confirm action.</summary>
    public static event Action<StoreProduct, bool>? OnRevenue
    {
        add => Instance.Revenue += value;
        remove
        {
            if (HasInstance)
                Instance.Revenue -= value;
        }
    }

    /// <summary>Store restore is not offered, so nothing raises it; a listener may still come and go.</summary>
    public static event Action<bool, string, string, long>? OnRestore
    {
        add => Instance.Restored += value;
        remove
        {
            if (HasInstance)
                Instance.Restored -= value;
        }
    }

    event Action<bool, string, string, long>? Restored;
    event OnPurchaseCompleteHandler? Completed;
    event OnPurchaseFailureHandler? Failed;
    event Action<StoreProduct, bool>? Revenue;

    public IStoreService Store => World.Require<IStoreService>();

    public bool IsInitialized => m_Controller != null;

    public void ExecuteConnectedCallback(bool connected) => ExecuteConnectedDBCallback(connected);

    /// <summary>Registers the products with the store and starts it. Does nothing before the server link listens.</summary>
    public void InitProductIds(List<ProductData> list)
    {
        if (Ready.m_Handlers is null || Completed is null)
            return;

        if (!m_IsSubscribed)
        {
            m_IsSubscribed = true;
            Store.Purchased += OnStorePurchased;
            Store.Failed += OnStoreFailed;
            Store.Deferred += DeferredPurchase;
        }

        ExecuteConnectedCallback(true);
        var products = list.Select(product => new StoreItem(product.AOS_ID, product.PRICE, product.NAME)).DistinctBy(item => item.Id).ToList();
        Store.Initialize(products, reason =>
        {
            if (reason is null)
                m_Controller = Store;
            ExecuteConnectedCallback(false);
            Ready.m_Handlers?.Invoke(reason is not null, reason ?? "");
        });
    }

    /// <summary>Starts a store purchase; false when the store is not set up or does not know the product.</summary>
    public bool Purchase(string productID)
    {
        if (m_Controller?.GetProduct(productID) is not { } product)
            return false;

        // A transaction of the product that the store has not finished yet is bought again without a payload, and nobody is kept waiting.
        if (product.TransactionID != "")
        {
            m_Controller.Purchase(productID, "");
            return true;
        }
        ExecuteConnectedCallback(true);
        m_Controller.Purchase(productID, UtilManager.Instance.GetNewGuid());
        return true;
    }

    /// <summary>A paid purchase from the store, new or handed over again.</summary>
    void OnStorePurchased(StorePurchase purchase)
    {
        ExecuteConnectedCallback(false);
        ConfirmPurchase(purchase);
    }

    /// <summary>
    /// Walks the purchase's receipt for a transaction of the bought product that is not booked yet, and hands it to the server link.
    /// When the receipt holds none, the product is bought again: nothing is granted for a transaction already booked.
    /// </summary>
    public void ConfirmPurchase(StorePurchase purchase)
    {
        var (transactionId, time, isNew) = ("", 0L, false);
        foreach (var entry in purchase.Receipt)
        {
            if (IsBooked(entry.ProductId, entry.TransactionId))
            {
                // Granted before: the store hears that it is done, so that it is not handed over again at every start.
                if (entry.TransactionId != "")
                    Store.Confirm(entry.TransactionId);
                continue;
            }
            if (entry.ProductId == purchase.ProductId)
                (transactionId, time) = (entry.TransactionId, entry.Time);
            isNew = true;
        }

        if (!isNew || transactionId == "")
        {
            ExecuteConnectedCallback(true);
            Store.Purchase(purchase.ProductId, UtilManager.Instance.GetNewGuid());
            return;
        }

        if (Completed is null)
            return;

        Completed.Invoke(purchase.ProductId, transactionId, time, () =>
        {
            if (Store.GetProduct(purchase.ProductId) is { } product)
                Revenue?.Invoke(product, false);
            AddReceipt(purchase.ProductId, transactionId, time);
            Store.Confirm(transactionId);
        });
    }

    /// <summary>
    /// Whatever product a transaction was booked under: the record books a row's purchases under the id the row has at loading, so a
    /// purchase made with a sale's id may be booked under the regular one, and would otherwise be granted twice.
    /// </summary>
    bool IsBooked(string productID, string transactionID) => HasReceipt(productID, transactionID) || (transactionID != "" && HasTransaction(transactionID));

    void OnStoreFailed(string productId, string reason)
    {
        ExecuteConnectedCallback(false);
        Failed?.Invoke(reason);
    }

    /// <summary>
    /// Nothing is paid yet, and nothing more comes of it in this run: the progress screen goes as well, since it would otherwise take
    /// every tap and the back key until the game is closed.
    /// </summary>
    public void DeferredPurchase(string productId)
    {
        ExecuteConnectedCallback(false);
        GameManager.Instance.Pop<UIIAPProgress>();
    }

    /// <summary>A purchase the store reports as deferred through its other channel: the deferred listener above already answered it.</summary>
    public void OnDeferred(string productId) { }

    /// <summary>Store restore is not offered.</summary>
    public void RestoreTransaction() { }

    public void AddReceipt(string productID, IAPData data)
    {
        if (!m_PurcaseReceipt.TryGetValue(productID, out var list))
            m_PurcaseReceipt[productID] = list = [];
        if (data.TRANSACTION_ID != "" && list.Exists(entry => entry.TRANSACTION_ID == data.TRANSACTION_ID))
            return;
        list.Add(data);
    }

    public void AddReceipt(string productID, string transactionID, long dt) => AddReceipt(productID, new IAPData { DT = dt, TRANSACTION_ID = transactionID });

    public void AddReceipt(string productID, List<IAPData> list) => list.ForEach(data => AddReceipt(productID, data));

    public bool HasReceipt(string productID, string transactionID) =>
        m_PurcaseReceipt.TryGetValue(productID, out var list) && list.Exists(entry => entry.TRANSACTION_ID == transactionID);

    /// <summary>Whatever product it was booked under: a row's sale and regular ids are one product to the player.</summary>
    public bool HasTransaction(string transactionID) => m_PurcaseReceipt.Values.Any(list => list.Exists(entry => entry.TRANSACTION_ID == transactionID));

    public IAPData? GetIAPData(string productID)
    {
        if (!m_PurcaseReceipt.TryGetValue(productID, out var list))
            return null;
        IAPData? best = null;
        foreach (var entry in list.Where(entry => entry.DT > (best?.DT ?? 0)))
            best = entry;
        return best;
    }

    public int GetPurchasedCount() => m_PurcaseReceipt.Values.Sum(list => list.Count);

    public int GetPurchasedCount(string productID) => m_PurcaseReceipt.GetValueOrDefault(productID)?.Count ?? 0;

    public int GetDailyPurchaseCount(string productID, long currentTime) =>
        m_PurcaseReceipt.GetValueOrDefault(productID)?.Count(entry => entry.DT > 0 && !UtilManager.Instance.IsDifferentDay(currentTime, entry.DT)) ?? 0;

    public bool IsValidProduct(string productID, int maxPurchase, int dailyMaxPurchase, long currentTime)
    {
        if (productID == "" || (maxPurchase == 0 && dailyMaxPurchase == 0) || !m_PurcaseReceipt.TryGetValue(productID, out var list))
            return true;
        return maxPurchase != 0 ? list.Count < maxPurchase : GetDailyPurchaseCount(productID, currentTime) < dailyMaxPurchase;
    }

    public List<string> GetPurchasedID() => [.. m_PurcaseReceipt.Keys];

    public void Clear() => m_PurcaseReceipt.Clear();

    public string GetProductPriceString(string productID) => m_Controller?.GetProduct(productID)?.LocalizedPriceString ?? "";

    public StoreProduct? GetProductData(string productID) => m_Controller?.GetProduct(productID);

    /// <summary>What the store tells of a product: its price text and currency.</summary>
    public StoreProduct? GetProductMetaData(string productID) => GetProductData(productID);

    public override void DisposeObject()
    {
        ClearConnectHandlers();
        (Completed, Failed, Revenue, Restored) = (null, null, null, null);
        if (m_IsSubscribed)
        {
            Store.Purchased -= OnStorePurchased;
            Store.Failed -= OnStoreFailed;
            Store.Deferred -= DeferredPurchase;
        }
        Clear();
        base.DisposeObject();
    }
}

sealed class ReadyListeners
{
    public IAPManager.OnPurchaseReadyHandler? m_Handlers;
}
