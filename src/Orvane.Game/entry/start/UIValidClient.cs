namespace Orvane.Game;

/// <summary>
/// Reads the platform document, refuses an app older than the one required, and brings the packs up to date: the packs that came with
/// the game on a first start, then those of the content server after asking. When it closes, the title goes on.
/// </summary>
public sealed class UIValidClient : SLayer
{
    const int kTEXT_DOWNLOAD = 900004, kTEXT_PACK_ERROR = 900005;
    const string kCOUNT_FORMAT = "{0}/{1}";

    [Bind] Node m_RootOfProgress = null!;
    [Bind] Sprite m_TextureOfProceed = null!;
    [Bind] Label m_LabelOfCount = null!;

    int m_CurProgressIndex, m_MaxProgressIndex;
    bool m_IsDownloadProgress;
    VersionData m_VersionData = new();
    ConfigData m_ConfigData = new();

    static AssetBundleSetting.kBUNDLE_TYPE PackMode => AssetBundleSetting.Instance.GetBundleType();

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        m_RootOfProgress.Active = false;
        CheckValidClient();
    }

    /// <summary>The check cannot be left with the back key.</summary>
    public override void OnEscapeEvent() { }

    public void CheckValidClient() => NetworkManager.Instance.ReqGetServerData(result =>
    {
        if (result != Constants.kERROR_NONE)
            return;

        // The mode None goes on to the check as well, to the packs that came with the game: texts and tables are read from packs in
        // every mode, and a title that went on at once would find none.
        var data = DataManager.Instance;
        if (data.IsOldVersion())
        {
            PopupManager.Instance.ShowLocalPopup(Constants.kLOCAL_TEXT_UPDATE, isDontEscapeEvent: true,
                () => UtilManager.Instance.OpenURL(data.ServerData?.PLATFORM.URL ?? "", CheckValidClient));
            return;
        }

        m_VersionData = data.ServerData!.PLATFORM.VERSION;
        CheckBundle(m_VersionData.BUNDLE_VERSION);
    }, CheckValidClient);

    public void CheckBundle(int bundleVersion)
    {
        m_ConfigData = PreferenceManager.Instance.Load<ConfigData>();
        if (m_ConfigData.IS_FIRST_CONNECTION || PackMode != AssetBundleSetting.kBUNDLE_TYPE.Server)
            CheckLocalBundle(bundleVersion);
        else
            CheckServerBundle(bundleVersion);
    }

    public void CheckLocalBundle(int bundleVersion)
    {
        var packs = BundleManager.Instance;
        packs.Initialization(bundleVersion, isServer: false, "");
        packs.ReqBundleData(BundleManager.kCATALOGUE, onlyNonCacheBundle: false, result => OnResult(result, isServer: false));
    }

    public void CheckServerBundle(int bundleVersion)
    {
        var packs = BundleManager.Instance;
        packs.ResetLoadPacket();
        packs.ResetDownloadPacket();
        packs.Initialization(bundleVersion, isServer: true, AssetBundleSetting.Instance.m_ServerURL);
        packs.ReqBundleData(BundleManager.kCATALOGUE, onlyNonCacheBundle: false, result => OnResult(result, isServer: true));
    }

    /// <summary>The packs that came with the game are installed without asking; a download from the server is asked first.</summary>
    void OnResult(BundleManager.kRESULT_TYPE result, bool isServer)
    {
        switch (result)
        {
            case BundleManager.kRESULT_TYPE.None:
                LoadBundle();
                break;
            case BundleManager.kRESULT_TYPE.NeedToAll or BundleManager.kRESULT_TYPE.NeedToPart:
                if (isServer)
                    ShowPopup();
                else
                    DownloadBundle();
                break;
            case BundleManager.kRESULT_TYPE.ProceedToTheNext:
                CheckNextStep();
                break;
            case BundleManager.kRESULT_TYPE.AlreadyAllExist:
                GameManager.Instance.Pop<UIValidClient>();
                break;
            case BundleManager.kRESULT_TYPE.Error:
                ShowErrorPopup();
                break;
            default:
                if (!isServer)
                    DownloadBundle();
                break;
        }
    }

    public void ShowPopup() => PopupManager.Instance.ShowLocalYesNoPopup(
        string.Format(TextManager.Instance.GetLocalText(kTEXT_DOWNLOAD), BundleManager.Instance.GetDownloadSizeToString()),
        isDontEscapeEvent: false, DownloadBundle, UtilManager.Instance.KillApp);

    public static void ShowErrorPopup() => PopupManager.Instance.ShowLocalPopup(kTEXT_PACK_ERROR, isDontEscapeEvent: true, UtilManager.Instance.KillApp);

    public void DownloadBundle()
    {
        StartPhase(BundleManager.Instance.GetDownloadPacketCount(), isDownload: true);
        BundleManager.Instance.ReqBundleDownload(UpdateProgressBar);
    }

    public void LoadBundle()
    {
        StartPhase(BundleManager.Instance.GetLoadPacketCount(), isDownload: false);
        if (m_ConfigData.IS_FIRST_CONNECTION)
        {
            var stored = PreferenceManager.Instance.Load<ConfigData>();
            stored.IS_FIRST_CONNECTION = false;
            PreferenceManager.Instance.Save(stored);
            if (PackMode == AssetBundleSetting.kBUNDLE_TYPE.Server)
            {
                CheckBundle(DataManager.Instance.BundleVersion);
                return;
            }
        }

        BundleManager.Instance.ReqBundleLoad(UpdateProgressBar);
    }

    public void CheckNextStep()
    {
        if (++m_CurProgressIndex <= m_MaxProgressIndex)
        {
            UpdateProgressCount();
            return;
        }

        if (m_IsDownloadProgress)
        {
            LoadBundle();
            return;
        }

        var stored = PreferenceManager.Instance.Load<ConfigData>();
        PreferenceManager.Instance.Save(stored);
        FirebaseManager.Instance.SetPushable(stored.PUSH);
        GameManager.Instance.Pop<UIValidClient>();
    }

    public void UpdateProgressBar(float per) => m_TextureOfProceed.FillAmount = Math.Clamp(per, 0, 1);

    public void UpdateProgressCount() => m_LabelOfCount.Text = string.Format(kCOUNT_FORMAT, m_CurProgressIndex, m_MaxProgressIndex);

    void StartPhase(int count, bool isDownload)
    {
        (m_CurProgressIndex, m_MaxProgressIndex, m_IsDownloadProgress) = (1, count, isDownload);
        m_RootOfProgress.Active = count > 0;
        UpdateProgressBar(0);
        UpdateProgressCount();
    }

    /// <summary>Tells the title instead of running a dispose action.</summary>
    public override void DisposeObject()
    {
        var game = GameManager.Instance;
        game.Pop<UILoading>();
        game.Show<UITitle>();
        game.Notify<UITitle>(UITitle.kNOTIFY.BundleCheckComplete);
        FirebaseManager.Instance.SetPushable(PreferenceManager.Instance.Load<ConfigData>().PUSH);
    }
}
