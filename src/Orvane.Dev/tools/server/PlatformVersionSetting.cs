/*
 * Moves the platform document between the server, a local JSON settings file and memory. Load and
 * Save handle the file; UpdatePlatformData fetches the server's JSON, and ParseToPlatform spreads
 * it over parallel Aos and Ios fields with a version list for each. For an upload, Document turns
 * one platform's fields back into JSON and UploadServerPlatform sends it. The upload counters and
 * the error flag are shared by the calls of one run, so they must be reset before its first
 * upload. Check windows are local-time text in memory and Unix milliseconds in the server's JSON.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Orvane.Dev;

/// <summary>One app version of the platform document.</summary>
public sealed class BaseVersionData
{
    /// <summary>
    /// Becomes the entry's key under VERSION in the upload, so of two entries with the same name
    /// the later one wins.
    /// </summary>
    public string VERSION_NAME = "";
    /// <summary>
    /// An index into kARRAY_STATE, not the server's word: 1 is uploaded as "Review".
    /// </summary>
    public int STATE;
    public int SERVER_VERSION;
    public int BUNDLE_VERSION;
    public int VERSION_CODE;
}

/// <summary>
/// The platform and version document as the editor holds it, kept as a JSON settings file: loaded from the server, edited, and
/// uploaded again for one platform or both.
/// </summary>
public sealed class PlatformVersionSetting
{
    public const string kASSET_PATH = "Editor Default Resources/ServerData/PlatformVersionSetting.json";
    /// <summary>
    /// Sent as it stands under the FORMAT key; the window texts here are read and written with
    /// WindowFormat.
    /// </summary>
    public const string Format = "yy-dd HH:MM";
    public const string WindowFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>
    /// The numbers go to the server while the settings file holds the names, so renumbering a
    /// member changes the upload and renaming one makes saved files that use it unreadable.
    /// </summary>
    public enum kCHECK_SERVER
    {
        Open = 1,
        Close = 2,
    }

    /// <summary>
    /// BaseVersionData.STATE is a position in this array, so reordering it changes the meaning of
    /// saved settings files. The first entry is also the fallback for a state that is not listed.
    /// </summary>
    public static readonly string[] kARRAY_STATE = ["Release", "Review", "Test"];

    /// <summary>
    /// The data sits in public fields, which the serializer skips without IncludeFields. The field
    /// names are therefore keys of the file, and renaming one loses its saved value on the next
    /// load.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NewLine = "\n",
        Converters = { new JsonStringEnumConverter() },
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public bool m_IsInit, m_IsServerDataLoad;
    public List<BaseVersionData> m_ListOfAosVersionData = [], m_ListOfIosVersionData = [];
    public int m_AosEssentialVersion, m_IosEssentialVersion, m_AosReviewVersion, m_IosReviewVersion;
    public string m_AosURL = "", m_IosURL = "";
    /// <summary>
    /// The placeholder has letters where WindowFormat wants digits, so TryReadWindow rejects it.
    /// Until real times are set, Document gives null while m_IsAddedCheckServerNode is on.
    /// </summary>
    public string m_AosServerStartCheck = "mm/dd/yyyy hh:mm:ss", m_AosServerEndCheck = "mm/dd/yyyy hh:mm:ss";
    public string m_IosServerStartCheck = "mm/dd/yyyy hh:mm:ss", m_IosServerEndCheck = "mm/dd/yyyy hh:mm:ss";
    public kCHECK_SERVER m_IosServerCheckType = kCHECK_SERVER.Open, m_AosServerCheckType = kCHECK_SERVER.Open;
    public bool m_IsAddedCheckServerNode = true;
    /// <summary>
    /// The error flag and the counters describe one upload run, so they stay out of the file.
    /// </summary>
    [JsonIgnore] public bool m_IsUploadError;
    [JsonIgnore] public int m_TotalUploadCount, m_CurrentUploadCount;

    /// <summary>
    /// A missing file, or one that holds just null, gives default settings; malformed JSON throws
    /// JsonException.
    /// </summary>
    public static PlatformVersionSetting Load(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<PlatformVersionSetting>(File.ReadAllText(path), Options) ?? new() : new();

    public void Save(string path)
    {
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, JsonSerializer.Serialize(this, Options) + "\n");
    }

    [JsonIgnore] public bool IsInit => m_IsInit;
    [JsonIgnore] public bool IsServerDataLoad => m_IsServerDataLoad;

    /// <summary>Whether every upload of the run has answered, and none failed.</summary>
    [JsonIgnore] public bool IsUploaded => m_CurrentUploadCount == m_TotalUploadCount && !m_IsUploadError;

    public void ResetBool() => m_IsInit = m_IsServerDataLoad = false;

    /// <summary>Loads the server's document once; <see cref="ResetBool"/> lets it load again.</summary>
    public async Task<bool> Initialization(BaseDataUploader uploader, TextWriter log)
    {
        if (m_IsInit)
            return true;
        // Set before the await, so a second call during the load does not start another one.
        m_IsInit = true;
        return await UpdatePlatformData(uploader, log);
    }

    /// <summary>Loads the server's document into the fields; false when the load failed, and then the fields are kept.</summary>
    public async Task<bool> UpdatePlatformData(BaseDataUploader uploader, TextWriter log)
    {
        m_IsServerDataLoad = false;
        if (await new PlatformDataUploader(uploader).ReqLoadServerPlatform() is not { } answer)
        {
            log.WriteLine("ReqLoadServerPlatform :: failed");
            return false;
        }

        var document = Json.Parse(answer) as JsonObject;
        // Accepts the document wrapped in a PLATFORM key or bare. An answer that is no JSON object
        // leaves node null.
        var node = document?["PLATFORM"] as JsonObject ?? document;
        ParseToPlatform(node, log);
        m_IsServerDataLoad = true;
        return node is not null;
    }

    public void ParseToPlatform(JsonObject? node, TextWriter log)
    {
        // ParseToPlatformData only appends, so without clearing, a second load would list the
        // versions twice. A platform missing from the document ends with an empty list but keeps
        // its other fields.
        m_ListOfAosVersionData.Clear();
        m_ListOfIosVersionData.Clear();
        if (node is null)
        {
            log.WriteLine("Error:: Platform Version Setting Load Failed");
            return;
        }

        ParseToPlatformData(node["AOS"] as JsonObject, isAos: true, log);
        ParseToPlatformData(node["IOS"] as JsonObject, isAos: false, log);
    }

    public void ParseToPlatformData(JsonObject? platformNode, bool isAos, TextWriter log)
    {
        if (platformNode is not { } node)
            return;

        var check = node.Get("CHECK_SERVER");
        var start = WindowText(check.Get("STDT"));
        var end = WindowText(check.Get("EDDT"));
        var type = (kCHECK_SERVER)check.Get("TYPE").AsInt();
        // The store address is loaded too, or the next upload would send the tool's own (empty) one.
        var url = node.Get("URL").AsText();
        if (isAos)
            (m_AosEssentialVersion, m_AosReviewVersion, m_AosServerCheckType, m_AosServerStartCheck, m_AosServerEndCheck, m_AosURL) =
                (node.Get("ESSENTIAL_VERSION").AsInt(), node.Get("REVIEW_VERSION").AsInt(), type, start, end, url);
        else
            (m_IosEssentialVersion, m_IosReviewVersion, m_IosServerCheckType, m_IosServerStartCheck, m_IosServerEndCheck, m_IosURL) =
                (node.Get("ESSENTIAL_VERSION").AsInt(), node.Get("REVIEW_VERSION").AsInt(), type, start, end, url);
        log.WriteLine($"Parse {(isAos ? "AOS" : "IOS")} Node : {node.ToJson()}");

        var list = isAos ? m_ListOfAosVersionData : m_ListOfIosVersionData;
        foreach (var (name, version) in node.Get("VERSION").Members())
        {
            // IndexOf gives -1 for an unlisted state and Max lifts it to 0, so "Test" is kept as 2
            // and an unknown word becomes 0, "Release".
            list.Add(new BaseVersionData
            {
                VERSION_NAME = name,
                VERSION_CODE = version.Get("VERSION_CODE").AsInt(),
                BUNDLE_VERSION = version.Get("BUNDLE_VERSION").AsInt(),
                SERVER_VERSION = version.Get("SERVER_VERSION").AsInt(),
                STATE = Math.Max(0, Array.IndexOf(kARRAY_STATE, version.Get("STATE").AsText())),
            });
        }
    }

    /// <summary>Uploads both platforms; false unless both went and answered without an error.</summary>
    public async Task<bool> UploadServerPlatform(BaseDataUploader uploader, TextWriter log)
    {
        (m_TotalUploadCount, m_CurrentUploadCount, m_IsUploadError) = (2, 0, false);
        // Passing isInit as false keeps the total of 2 set above; true would restart the count at
        // 0 of 1. IOS is still sent when AOS has failed.
        await UploadServerPlatform(uploader, "AOS", isInit: false, log);
        await UploadServerPlatform(uploader, "IOS", isInit: false, log);
        return IsUploaded;
    }

    /// <summary>The document of one platform as it is uploaded; null, with the reason logged, when it cannot be.</summary>
    public JsonObject? Document(string platform, TextWriter log)
    {
        // The match is exact, which is why UploadServerPlatform puts the name in upper case first.
        var isAos = platform == "AOS";
        if (!isAos && platform != "IOS")
            return null;

        var document = new JsonObject();
        // With the node switched off the window texts are not read, so an unreadable date does not
        // stop the upload.
        if (m_IsAddedCheckServerNode)
        {
            if (!TryReadWindow(isAos ? m_AosServerStartCheck : m_IosServerStartCheck, out var start))
            {
                log.WriteLine("서버체크 시작 날짜 입력이 잘못되었다.");
                return null;
            }
            if (!TryReadWindow(isAos ? m_AosServerEndCheck : m_IosServerEndCheck, out var end))
            {
                log.WriteLine("서버체크 끝 날짜 입력이 잘못되었다.");
                return null;
            }
            document["CHECK_SERVER"] = GetCheckServerJson(start, end, isAos ? m_AosServerCheckType : m_IosServerCheckType);
        }

        document["ESSENTIAL_VERSION"] = isAos ? m_AosEssentialVersion : m_IosEssentialVersion;
        document["REVIEW_VERSION"] = isAos ? m_AosReviewVersion : m_IosReviewVersion;
        document["URL"] = isAos ? m_AosURL : m_IosURL;
        var versions = new JsonObject();
        foreach (var version in isAos ? m_ListOfAosVersionData : m_ListOfIosVersionData)
        {
            // The clamp keeps an edited STATE inside the array: 7 is sent as "Test" and -1 as
            // "Release".
            versions[version.VERSION_NAME] = new JsonObject
            {
                ["BUNDLE_VERSION"] = version.BUNDLE_VERSION,
                ["SERVER_VERSION"] = version.SERVER_VERSION,
                ["STATE"] = kARRAY_STATE[Math.Clamp(version.STATE, 0, kARRAY_STATE.Length - 1)],
                ["VERSION_CODE"] = version.VERSION_CODE,
            };
        }
        document["VERSION"] = versions;
        return document;
    }

    /// <summary>The type goes as digits, which is what the game and the server read.</summary>
    public static JsonObject GetCheckServerJson(DateTime start, DateTime end, kCHECK_SERVER checkType) => new()
    {
        ["EDDT"] = Epoch(end),
        ["FORMAT"] = Format,
        ["STDT"] = Epoch(start),
        ["TYPE"] = ((int)checkType).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Uploads one platform; with isInit it is a run of its own. A platform that cannot go is never answered, so its run stays short
    /// of the total.
    /// </summary>
    public async Task<bool> UploadServerPlatform(BaseDataUploader uploader, string platform, bool isInit, TextWriter log)
    {
        // A call with isInit false counts towards totals that its caller has already set.
        if (isInit)
            (m_TotalUploadCount, m_CurrentUploadCount, m_IsUploadError) = (1, 0, false);
        platform = platform.ToUpperInvariant();
        if (Document(platform, log) is not { } document)
            return IsUploaded;

        log.WriteLine($"Upload Json : {document.ToJson()}");
        // The request answers true for an error, the opposite of this method's own result.
        if (await new PlatformDataUploader(uploader).ReqUploadServerPlatform(platform, document.ToJson()))
            m_IsUploadError = true;
        // A failed upload counts as answered too; the error flag is what makes IsUploaded false at
        // 1 of 1.
        m_CurrentUploadCount++;
        return IsUploaded;
    }

    /// <summary>
    /// Reads the time in this machine's zone, so the same settings text uploaded from another zone
    /// names another moment. At UTC+9, 01/01/1970 09:00:01 gives "1000".
    /// </summary>
    static string Epoch(DateTime local) =>
        new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Local)).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The inverse of Epoch, except that the format drops fractions of a second: 1500 comes back as
    /// 1000 on the next upload. A value that is no number gives the placeholder, which
    /// TryReadWindow rejects.
    /// </summary>
    static string WindowText(JsonNode? milliseconds) => milliseconds.TryLong(out var ms)
        ? DateTimeOffset.FromUnixTimeMilliseconds(ms).LocalDateTime.ToString(WindowFormat, CultureInfo.InvariantCulture)
        : "mm/dd/yyyy hh:mm:ss";

    /// <summary>
    /// Month first and two digits for each part but the year: "03/01/2025 09:00:00" is read,
    /// "3/1/2025 9:00:00" is not.
    /// </summary>
    public static bool TryReadWindow(string text, out DateTime local) =>
        DateTime.TryParseExact(text, WindowFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out local);
}
