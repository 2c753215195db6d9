namespace Orvane.Dev;

// The purchase log that the tools carry beside the audits, with its records. Nothing fills or reads them yet.

/// <summary>The settings of the purchase log. Fetching it does nothing: the server keeps no such log to ask for.</summary>
public sealed class PurchaseLog
{
    public const string kSAVE_DIRECTORY = "Editor Default Resources/PurchaseData";

    static readonly PurchaseLog m_Instance = new();

    public bool m_IsInit;
    public bool m_IsServerDataLoad;

    /// <summary>The folder the purchase exports are read from; none until one is chosen.</summary>
    public DirectoryInfo? m_PurchaseDirectory;

    public string m_SaveDirectory = ".Assets/Editor Default Resources/PurchaseData";

    public static PurchaseLog Instance => m_Instance;

    public void OnTouchGetPurchaseLogDay(Action? callback)
    {
    }
}

/// <summary>A purchase log line; kept for the purchase-log export, which fetches nothing yet.</summary>
public sealed record PurchaseLogData(string UUID, int COUNT, string SHOP_INDEX, string PID);

public sealed record PurchaseLogDataList(List<PurchaseLogData> Items)
{
    public PurchaseLogDataList()
        : this([]) { }
}
