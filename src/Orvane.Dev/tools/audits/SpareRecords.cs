using Orvane.Game;

namespace Orvane.Dev;

// Records that the tools carry beside the audits, with the purchase-log records of ExportAudit.cs. Nothing fills or reads them yet.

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

public sealed class GoogleSheetData;

public sealed class GoogleSheetKeyData;

public sealed class SheetSettingData;

/// <summary>The settings asset of the sheet records; it has no fields.</summary>
public sealed class GoogleSheetSetting;

/// <summary>A scene singleton without operations.</summary>
public sealed class GoogleSheetManager : SingletonGameObject<GoogleSheetManager>;
