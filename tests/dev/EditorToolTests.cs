/*
 * Runs the editor's tools against a GameServer reached through an embedded client, with its data
 * and the pack store in a temporary folder. Platform settings are changed, uploaded and read back,
 * either by a second settings object or by Stored, which asks the server itself. Tables and packs
 * are uploaded and then checked by listing them, while the audits read export files that the test
 * writes. The tools write their messages to log, which one test's tools share.
 */
using System.Text.Json.Nodes;
using Orvane.Backend;
using Orvane.Desktop;
using Orvane.Dev;

namespace Orvane.Tests.Dev;

public sealed class EditorToolTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly GameServer server;
    readonly DataUploader uploader;
    readonly StringWriter log = new();

    public EditorToolTests()
    {
        server = new GameServer(folder.Root, ShippedContent.Folder, TimeProvider.System);
        uploader = new DataUploader(ServerClient.Embedded(server), server.DeveloperKey);
    }

    public void Dispose()
    {
        // The uploader goes first because its client calls the server, and the folder last because
        // the server keeps its data there.
        uploader.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Asks the server for what it holds now, apart from the settings object under test, so that a
    /// change which never left the tool cannot pass for an upload.
    /// </summary>
    async Task<JsonNode?> Stored(string platform) => Json.Parse(await uploader.ReqLoadServerPlatform()).Get("PLATFORM").Get(platform);

    [Fact]
    public async Task ThePlatformDocumentComesBackAsItWasEditedWithItsStoreAddressAndWindow()
    {
        var setting = new PlatformVersionSetting { m_AosURL = "typed in the tool" };
        Assert.True(await setting.UpdatePlatformData(uploader, log));
        // Loading replaces what was typed by hand with the document's own address, and that
        // address must survive the upload below.
        Assert.NotEqual("typed in the tool", setting.m_AosURL);
        var address = setting.m_AosURL;

        setting.m_ListOfAosVersionData[0].BUNDLE_VERSION = 2;
        setting.m_ListOfAosVersionData.Add(new BaseVersionData { VERSION_NAME = "v9_0_0", STATE = 2, VERSION_CODE = 90 });
        (setting.m_AosServerCheckType, setting.m_AosServerStartCheck, setting.m_AosServerEndCheck) =
            (PlatformVersionSetting.kCHECK_SERVER.Close, "07/15/2031 10:00:00", "07/15/2031 12:30:00");
        Assert.True(await setting.UploadServerPlatform(uploader, "aos", isInit: true, log));

        var stored = (await Stored("AOS"))!;
        Assert.Equal("2", stored["CHECK_SERVER"]!["TYPE"].AsText());
        // The window is typed as date text but stored as a number, while state 2 is stored by its
        // name, Test.
        Assert.True(stored["CHECK_SERVER"]!["STDT"].TryLong(out _));
        Assert.Equal("Test", stored["VERSION"]!["v9_0_0"]!["STATE"].AsText());

        var again = new PlatformVersionSetting();
        Assert.True(await again.UpdatePlatformData(uploader, log));
        Assert.Equal((address, "07/15/2031 10:00:00", "07/15/2031 12:30:00", 2), (again.m_AosURL, again.m_AosServerStartCheck, again.m_AosServerEndCheck,
            again.m_ListOfAosVersionData[0].BUNDLE_VERSION));
        Assert.Equal(PlatformVersionSetting.kCHECK_SERVER.Close, again.m_AosServerCheckType);

        // The check type comes back as the document holds it, also when it is neither Open nor Close.
        setting.m_AosServerCheckType = 0;
        Assert.True(await setting.UploadServerPlatform(uploader, "AOS", isInit: true, log));
        Assert.True(await again.UpdatePlatformData(uploader, log));
        Assert.Equal((PlatformVersionSetting.kCHECK_SERVER)0, again.m_AosServerCheckType);
    }

    /// <summary>The first use loads the document; later ones keep what the editor changed, until the flags are reset.</summary>
    [Fact]
    public async Task TheSettingsLoadTheDocumentOnceUntilTheyAreReset()
    {
        var setting = new PlatformVersionSetting();
        Assert.True(await setting.Initialization(uploader, log));
        var loaded = setting.m_AosEssentialVersion;
        // Any value other than the loaded one would do; it shows whether the next call loads the
        // document over it.
        setting.m_AosEssentialVersion = loaded + 7;

        Assert.True(await setting.Initialization(uploader, log));
        Assert.Equal(loaded + 7, setting.m_AosEssentialVersion);

        setting.ResetBool();
        Assert.True(await setting.Initialization(uploader, log));
        Assert.Equal((loaded, true, true), (setting.m_AosEssentialVersion, setting.IsInit, setting.IsServerDataLoad));
    }

    [Fact]
    public async Task AnUnreadableWindowStopsItsPlatformOnlyAndTheRunFails()
    {
        var setting = new PlatformVersionSetting();
        await setting.UpdatePlatformData(uploader, log);
        var before = (await Stored("AOS")).ToJson();
        setting.m_AosReviewVersion = 77;
        setting.m_IosReviewVersion = 77;
        // Only the AOS window is made unreadable. Both platforms get review version 77, so IOS
        // must show the new value while AOS must still equal the copy taken before.
        setting.m_AosServerStartCheck = "mm/dd/yyyy hh:mm:ss";

        // The stopped platform is never answered: the run stays one short of its total, and so it fails without a failed call.
        Assert.False(await setting.UploadServerPlatform(uploader, log));
        Assert.Equal((1, 2, false), (setting.m_CurrentUploadCount, setting.m_TotalUploadCount, setting.m_IsUploadError));
        Assert.Equal(before, (await Stored("AOS")).ToJson());
        Assert.Equal(77, (await Stored("IOS"))!["REVIEW_VERSION"].AsInt());
        Assert.Contains("서버체크 시작 날짜 입력이 잘못되었다.", log.ToString());

        // A new run starts clean, and without the window the document has no check at all.
        setting.m_IsAddedCheckServerNode = false;
        // The start date is still unreadable here, but that does not matter once the window is
        // left out.
        Assert.True(await setting.UploadServerPlatform(uploader, log));
        Assert.False((await Stored("AOS")).Has("CHECK_SERVER"));
        // A platform name that is not known counts as one upload without an answer: 0 of 1.
        Assert.False(await setting.UploadServerPlatform(uploader, "PC", isInit: true, log));
        Assert.Equal((0, 1), (setting.m_CurrentUploadCount, setting.m_TotalUploadCount));
    }

    [Fact]
    public async Task UploadedTablesAreListedByTheCheckAndARefusedUploadFails()
    {
        var tables = new ServerTableUploader(uploader, log);
        // A table is named after its file without the extension, as the listing below shows.
        folder.Write("tables/VALUE.json", """[{"INDEX":800010,"VALUE":120}]""");
        folder.Write("tables/LEVEL.json", """[{"LV":1,"MAX_MP":25}]""");

        Assert.True(await tables.ReqUploadServerTable(3, ServerTableUploader.ReadFolder(folder["tables"])));
        Assert.Equal(["LEVEL", "VALUE"], Json.Parse(await tables.ReqCheckServerTable(3))!["TABLE"]!.AsArray().Select(name => name.AsText()).Order());
        Assert.False(await tables.ReqUploadPurchaseServerTable([KeyValuePair.Create("SHOP", "not json")]));

        // The table settings keep their folders between runs, and a new file starts at server version 1.
        new ServerTableAsset { m_Directory = folder["tables"] }.Save(folder["ServerTableAsset.json"]);
        var asset = ServerTableAsset.Load(folder["ServerTableAsset.json"]);
        // The tables went up as version 3 before, so finding them under 1 shows that the asset's
        // version was used.
        Assert.True(await uploader.ReqUploadServerTable(asset.m_ServerVersion, asset.GetTables(), log));
        Assert.Equal(["LEVEL", "VALUE"], Json.Parse(await uploader.ReqCheckServerTable(1, log))!["TABLE"]!.AsArray().Select(name => name.AsText()).Order());

        using var outsider = new DataUploader(ServerClient.Embedded(server), "not the key");
        Assert.Null(await new ServerTableUploader(outsider, log).ReqCheckServerTable(3));
        Assert.True(await outsider.ReqUploadServerPlatform("AOS", "{}"));

        // A call that never got an answer has no answer text at all.
        using var unreachable = new DataUploader(new HttpClient { BaseAddress = new Uri("http://127.0.0.1:1/") }, "any");
        // A writer of its own, since log already holds the lines of earlier calls and the whole
        // text is compared.
        var silent = new StringWriter();
        Assert.Null(await unreachable.ReqCheckServerTable(3, silent));
        Assert.Equal("Result = , isError = True", silent.ToString().Trim());
    }

    [Fact]
    public async Task PacksGoUnderTheirBareNamesAndRemovingOneVersionLeavesItsNeighbours()
    {
        using var store = new FolderStore(FolderStore.In(folder.Root));
        // 1 and 10 share a leading digit, so a listing or removal by AOS/1 without the closing
        // slash would take in version 10 as well.
        foreach (var version in new[] { 1, 10 })
        {
            var packs = new PackStorage(store, PackStore.BucketName, log) { m_UploadVersion = version, m_OutPutPath = folder[$"built{version}"] };
            folder.Write($"built{version}/BundleData.json", "{}");
            folder.Write($"built{version}/sub/story", "pack");
            folder.Write($"built{version}/story.meta", "editor only");
            Assert.True(await packs.S3UploadBundle());
            // Three files were written but two count: the .meta file is left out, and sub/story is
            // stored as AOS/1/story, without its folder.
            Assert.Equal((2, 2), (packs.TargetProgressCount, packs.CurrentProgressCount));
        }
        // Neither another platform's version nor a folder whose name is no number may turn up
        // among the versions 1 and 10.
        await store.PutAsync(PackStore.BucketName, "IOS/3/story", new MemoryStream());
        await store.PutAsync(PackStore.BucketName, "AOS/beta/story", new MemoryStream());

        var storage = new PackStorage(store, PackStore.BucketName, log);
        Assert.True(await storage.Initialization());
        Assert.Equal([1, 10], storage.m_ListS3VersionData.Select(entry => entry.VERSION));
        Assert.Equal(["AOS/1/BundleData.json", "AOS/1/story"], await store.ListKeysAsync(PackStore.BucketName, "AOS/1/"));
        using (var http = ServerClient.Embedded(server))
            Assert.Equal("pack", await http.GetStringAsync("packs/AOS/10/story"));

        // Once only, until the flags are reset; then the bucket names are appended again.
        storage.m_UploadVersion = 7;
        Assert.True(await storage.Initialization());
        Assert.Single(storage.m_ListBucketName);
        storage.ResetBool();
        // The reset also puts the upload version, set to 7 above, back to 0.
        Assert.Equal((false, false, 0), (storage.IsInit, storage.IsS3DataLoad, storage.m_UploadVersion));
        Assert.True(await storage.Initialization());
        Assert.Equal([PackStore.BucketName, PackStore.BucketName], storage.m_ListBucketName);

        // The first entry is version 1, so only 10 is left in the list loaded afterwards.
        storage.m_ListS3VersionData[0].CHECKED = true;
        Assert.True(await storage.S3RemoveBundle());
        Assert.True(await storage.LoadBucketObject());
        Assert.Equal([10], storage.m_ListS3VersionData.Select(entry => entry.VERSION));

        Assert.False(await new PackStorage(store, "elsewhere", log).Initialization());
        // A listing that fails is not counted as answered, so the run shows as unfinished.
        var unlisted = new PackStorage(store, "elsewhere", log) { m_ListS3VersionData = [new BaseS3VersionData { VERSION = 10, CHECKED = true }] };
        Assert.False(await unlisted.S3RemoveBundle());
        Assert.Equal((1, 0), (unlisted.TargetProgressCount, unlisted.CurrentProgressCount));
        await Assert.ThrowsAsync<ObjectStoreException>(() => store.PutAsync(PackStore.BucketName, "AOS/../../escape", new MemoryStream()));
    }

    [Fact]
    public async Task TheVersionsAreReadFromTheWholeBucketAndARemovalListsOnlyItsVersion()
    {
        using var store = new ListingStore(new FolderStore(FolderStore.In(folder.Root)));
        await store.PutAsync(PackStore.BucketName, "IOS/3/story", new MemoryStream());
        await store.PutAsync(PackStore.BucketName, "AOS/1/story", new MemoryStream());

        var storage = new PackStorage(store, PackStore.BucketName, log);
        Assert.True(await storage.Initialization());
        storage.m_ListS3VersionData.Single().CHECKED = true;
        Assert.True(await storage.S3RemoveBundle());

        // The empty prefix is the full listing made by Initialization; the removal asks with the
        // closing slash, which keys of a version 10 would not match.
        Assert.Equal(["", "AOS/1/"], store.Prefixes);
        Assert.Equal(["IOS/3/story"], await store.ListKeysAsync(PackStore.BucketName));
    }

    /// <summary>
    /// Passes each call on to the store it wraps and notes the prefix of each listing, in order, so
    /// a test can tell how much was asked for. Disposing it disposes the wrapped store.
    /// </summary>
    sealed class ListingStore(IObjectStore store) : IObjectStore
    {
        public List<string> Prefixes { get; } = [];

        public Task<IReadOnlyList<string>> ListBucketsAsync() => store.ListBucketsAsync();

        public Task<IReadOnlyList<string>> ListKeysAsync(string bucket, string prefix = "")
        {
            Prefixes.Add(prefix);
            return store.ListKeysAsync(bucket, prefix);
        }

        public Task PutAsync(string bucket, string key, Stream content) => store.PutAsync(bucket, key, content);

        public Task DeleteAsync(string bucket, IReadOnlyList<string> keys) => store.DeleteAsync(bucket, keys);

        public void Dispose() => store.Dispose();
    }

    /// <summary>
    /// Both separators count on any system, so the Windows path gives AOS/4/story on Linux too,
    /// where the platform's own path functions would see one long name.
    /// </summary>
    [Theory]
    [InlineData(@"C:\build\Android\sub\story", "AOS/4/story")]
    [InlineData("/build/Android/BundleData.json", "AOS/4/BundleData.json")]
    [InlineData("manifest", "AOS/4/manifest")]
    public void AKeyHoldsTheFilesOwnNameWhateverItsSeparators(string path, string key) => Assert.Equal(key, PackStorage.Key(4, path));

    [Fact]
    public void TheAuditsListTheWindowsEdgesAndOnlyRepeatedMail()
    {
        // Both ends of the span belong to it: a's entry at PurchaseFrom and b's at PurchaseFrom +
        // PurchaseSpan are listed, while those one step outside are not. NAME is a key that is no
        // time and is passed over. The later purchase, b's, comes first.
        folder.Write($"exports/{ExportAudit.PurchaseExport}.json", $$$"""
            {"a": {"{{{ExportAudit.PurchaseFrom}}}": {}, "{{{ExportAudit.PurchaseFrom - 1}}}": {}, "NAME": "x"},
             "b": {"{{{ExportAudit.PurchaseFrom + ExportAudit.PurchaseSpan}}}": {}, "{{{ExportAudit.PurchaseFrom + ExportAudit.PurchaseSpan + 1}}}": {} } }
            """);
        for (var day = ExportAudit.FirstDay; day <= ExportAudit.LastDay; day++)
        {
            // The days share one mail id, but only day 20 has it twice within one export; the
            // audit must report that day alone and not count across days.
            var mail = day == 20 ? """{"1": {"MAIL_ID": 1657900800000}, "2": {"MAIL_ID": 1657900800000}}""" : """{"1": {"MAIL_ID": 1657900800000}}""";
            folder.Write($"exports/brakemoor-default-rtdb-2022-07-{day}-export.json", $"{{\"a\": {{\"MAIL\": {mail}}}, \"b\": {{}}}}");
        }
        var audit = new ExportAudit(folder["exports"], log);

        var purchases = audit.CheckDuplicate()!;
        Assert.Equal(2, purchases.Count);
        Assert.StartsWith("UUID : b\t\t 구매 시간(한국) : ", purchases[0]);
        Assert.StartsWith("UUID : a", purchases[1]);
        Assert.Equal(["UUID : a , 7월 20일 ,받은 횟수 : 2"], audit.CheckUserMailDuplicate());

        File.Delete(folder["exports/brakemoor-default-rtdb-2022-07-26-export.json"]);
        // One missing day makes the whole audit give null, not a shorter list.
        Assert.Null(audit.CheckUserMailDuplicate());
    }
}
