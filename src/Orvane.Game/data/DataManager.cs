namespace Orvane.Game;

/// <summary>
/// Owns the device settings, the server's version document and the user record. Its other files merge server answers into the
/// record (merge/) and join it with the tables (queries/). Queries give the first match in stored order, and the records themselves.
/// </summary>
public sealed partial class DataManager : SingletonGameObject<DataManager>
{
    const string kPLATFORM_BLOCK = "AOS";

    ConfigData m_ConfigData = new();

    public ConfigData ConfigData => m_ConfigData;

    /// <summary>An empty record stands in until the first sign-in; see <see cref="HasUserData"/>.</summary>
    UserData m_UserData = new();

    public UserData UserData
    {
        get => m_UserData;
        private set => m_UserData = value;
    }

    public bool HasUserData { get; private set; }

    ServerData? m_ServerData;

    /// <summary>Null until the first server-data answer.</summary>
    public ServerData? ServerData => m_ServerData;

    public int PrologueLastIndex { get; set; }

    /// <summary>Chances for an interstitial since the last one; never saved.</summary>
    public int InterstitialCount { get; set; }

    public string PrologueName { get; set; } = "";

    public int BundleVersion => ServerData?.PLATFORM.VERSION.BUNDLE_VERSION ?? 0;

    public int ServerVersion => ServerData?.PLATFORM.VERSION.SERVER_VERSION ?? 0;

    /// <summary>This client version is with the store's reviewers.</summary>
    public bool IsInReview => ServerData?.PLATFORM.VERSION.STATE == nameof(VersionData.kSERVER_STATE.Review);

    /// <summary>Major, minor and patch.</summary>
    public static string AppVersion { get; } = typeof(DataManager).Assembly.GetName().Version!.ToString(3);

    /// <summary>How the server names this version: "v1_0_3".</summary>
    public static string VersionKey => "v" + AppVersion.Replace('.', '_');

    static TableManager Tables => TableManager.Instance;

    static long Now => NetworkManager.Instance.GetCurrentUTCTime();

    public void LoadDefaultResources() => LoadConfigData();

    public void LoadConfigData() => m_ConfigData = PreferenceManager.Instance.Load<ConfigData>();

    public void SaveConfigData() => PreferenceManager.Instance.Save(m_ConfigData);

    /// <summary>Reads the version document. One without this platform's block leaves the client counted as too old.</summary>
    public void SetServerData(string json)
    {
        if (Json.Parse(json).Get(kPLATFORM_BLOCK) is not JsonObject block)
        {
            m_ServerData = null;
            return;
        }
        var versions = block.Detach("VERSION");
        m_ServerData = new() { PLATFORM = RecordJson.Read<PlatformData>(block) };
        var own = RecordJson.Read<VersionData>(versions.Get(VersionKey));
        if (own.VERSION_CODE == Constants.kVERSION)
            m_ServerData.PLATFORM.VERSION = own;
    }

    public bool IsOldVersion() => ServerData is null || Constants.kVERSION < ServerData.PLATFORM.ESSENTIAL_VERSION;

    /// <summary>Replaces the user record with that of a sign-in answer, and remembers the login kind for the next start.</summary>
    public void SetUserData(string json, kLOGIN_TYPE loginType)
    {
        IAPManager.Instance.Clear();
        AppLovinManager.Instance.SetAdsIgnore(false);
        UserData = new();
        HasUserData = true;
        Merge(json, LoginSections);

        // Reloaded first, because the client check writes the stored settings directly.
        LoadConfigData();
        ConfigData.LOGIN_TYPE = loginType;
        SaveConfigData();
    }

    /// <summary>
    /// The record that an answer holding all of this would give, by the same merge. The held record, the notices' queue and the clock stay
    /// as they are: it is for checks that compare what the game holds with what the server stores.
    /// </summary>
    public UserData ReadUserData(JsonObject whole)
    {
        var held = UserData;
        // The server's clock goes on from the held record's: the merge drops the mails that it finds out of their window.
        UserData = new() { DT = held.DT };
        try
        {
            var answer = (JsonObject)whole.DeepClone();
            answer.Remove("DT");
            var notices = answer.Detach("NOTICE");
            Merge(answer.ToJson(), Sections.Where(section => section.Key != "NOTICE"));
            foreach (var entry in notices.Members().SelectMany(type => type.Value.Objects()))
                MergeNotice(entry);
            return UserData;
        }
        finally
        {
            UserData = held;
        }
    }

    /// <summary>Merges any later answer: the record's own fields first, then section by section.</summary>
    public void MergeUserData(string json) => Merge(json, Sections);

    static bool IsToday(long time) => !UtilManager.Instance.IsDifferentDay(Now, time);
}
