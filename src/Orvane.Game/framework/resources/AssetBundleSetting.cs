namespace Orvane.Game;

/// <summary>Where packs and table texts come from.</summary>
public sealed partial class AssetBundleSetting : SettingsAsset<AssetBundleSetting>
{
    public kBUNDLE_TYPE m_BundleType;
    public kSHEET_TYPE m_SheetType;

    /// <summary>What every asset name inside a pack begins with. The packs we build name their assets without one.</summary>
    public string m_BundleResourcePath = "Assets/Editor Default Resources/BundleResources/";

    /// <summary>The content server's base address; a relative one is the game server's.</summary>
    public string m_ServerURL = "packs/";

    /// <summary>
    /// Which folders or files form a pack when the packs are built. The game reads none of it, and our content build gives every item
    /// its pack itself, so it is empty.
    /// </summary>
    public List<BundleSettingData> m_ListOfSettingData = [];

    public enum kBUNDLE_TYPE { None, Server, Local }

    public enum kSHEET_TYPE { None, Always, Possible }

    public kBUNDLE_TYPE GetBundleType() => m_BundleType;

    public kSHEET_TYPE GetSheetType() => m_SheetType;

    public List<BundleSettingData> GetSettingDatas() => m_ListOfSettingData;
}

/// <summary>One folder or file that goes into a pack: named after the folder, or after the file.</summary>
public sealed class BundleSettingData
{
    public bool IS_ENABLE;
    public string TARGET = "";
    public kNAME_TYPE NAME_TYPE;

    public enum kNAME_TYPE { DirectoryName, FileName }
}
