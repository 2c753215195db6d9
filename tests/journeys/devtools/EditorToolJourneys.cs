/*
 * Uploads packs and platform data with the editor tools, then starts the game again and checks
 * what the player is shown. The three tests share one path: the platform data is fetched into a
 * PlatformVersionSetting, edited in memory and uploaded, and a Restart after that lets the game
 * meet the change. Two of them use the driver's own embedded server; the S3 test runs the pack
 * tool as a child process and serves the game over HTTP. Tasks are blocked on rather than awaited,
 * so a test never changes thread.
 */
using Orvane.Backend;
using Orvane.Desktop;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>The editor tools against the game's own server, seen from the next start of the game.</summary>
public sealed class EditorToolJourneys
{
    const string Confirm = "UIPopUpButton";

    /// <summary>The tools answer at once against the embedded server; the driver's world must stay on this thread.</summary>
    static bool Finish(Task<bool> work) => work.GetAwaiter().GetResult();

    /// <summary>A first start that has read the platform document and checked the packs.</summary>
    static Driver Started()
    {
        var driver = new Driver();
        // Neither half is enough alone: UIValidClient is also inactive before it has opened, so
        // its absence means something only once the platform document has been read.
        driver.Until(() => DataManager.Instance.ServerData is not null && !GameManager.Instance.IsActive<UIValidClient>());
        return driver;
    }

    [Fact]
    public void PacksUploadedAsANewVersionAreOfferedAtTheNextStart()
    {
        // Declared before the driver, so it is disposed after it: the packs stay on disk for as
        // long as the game runs.
        using var folder = new TempFolder();
        using var driver = Started();
        Directory.CreateDirectory(folder["Android"]);
        foreach (var name in new[] { "BundleData.json", "manifest", "story" })
            File.Copy(Path.Combine(ShippedContent.Folder, "packs", name), folder[$"Android/{name}"], overwrite: true);

        // The store is opened on the folder that the embedded server keeps for this profile, so
        // what is uploaded here is what that server can hand out after the restart.
        using (var store = new FolderStore(FolderStore.In(driver.Host.ProfileFolder)))
        {
            // The upload version has to equal the BUNDLE_VERSION set below. With 2 in both places
            // the game asks for /packs/AOS/2/story, the path awaited at the end.
            var packs = new PackStorage(store, PackStore.BucketName, TextWriter.Null) { m_UploadVersion = 2, m_OutPutPath = folder["Android"] };
            Assert.True(Finish(packs.S3UploadBundle()));
        }
        using (var uploader = new DataUploader(ServerClient.Embedded(driver.Server), driver.Server.DeveloperKey))
        {
            var setting = new PlatformVersionSetting();
            // Fetching comes before the edit: ForEach over an empty list would change nothing, and
            // the upload would then announce no version 2.
            Assert.True(Finish(setting.UpdatePlatformData(uploader, TextWriter.Null)));
            setting.m_ListOfAosVersionData.ForEach(version => version.BUNDLE_VERSION = 2);
            Assert.True(Finish(setting.UploadServerPlatform(uploader, "AOS", isInit: true, TextWriter.Null)));
        }
        // The story pack is the one the new version brings.
        PackCache.Current.Clear("story");

        driver.Restart();
        var asked = new List<string>();
        // Requests are recorded from here on, so a story download made before the restart cannot
        // satisfy the wait below.
        driver.Server.Faults.Arrived += request => asked.Add(request.Path);
        driver.Until("*New pages for the tower*");
        driver.Tap("UIPopup/Confirm");
        // The request shows that the pack was asked for, and the closed UIValidClient that the
        // check is over. BundleVersion is read only after both.
        driver.Until(() => asked.Contains("/packs/AOS/2/story") && !GameManager.Instance.IsActive<UIValidClient>());

        Assert.Equal(2, DataManager.Instance.BundleVersion);
    }

    /// <summary>
    /// The tool against a real S3-compatible service: a missing bucket is named, versions go up, are listed and removed, and the game
    /// downloads a new version's packs from that service by its address.
    /// </summary>
    [Fact]
    public void PacksInAnS3StoreAreListedRemovedAndDownloadedByTheGame()
    {
        using var s3 = new S3Server();
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["Android"]);
        foreach (var name in new[] { "BundleData.json", "manifest", "story" })
            File.Copy(Path.Combine(ShippedContent.Folder, "packs", name), folder[$"Android/{name}"], overwrite: true);

        // No bucket has been made yet, so even a plain listing has to end with exit code 1 and
        // name the bucket it looked for.
        var (missing, said) = Tool("list");
        Assert.Equal(1, missing);
        Assert.Contains(said, line => line.Contains("no bucket packs"));
        // An endpoint given here replaces the one that Tool would add. The word is no web address,
        // and exactly one line of the output may mention the option.
        Assert.Contains("http or https", Assert.Single(Tool("list", "--endpoint", "lanterns").Lines, line => line.Contains("--endpoint")));

        s3.CreateBucket(PackStore.BucketName);
        Assert.Equal(0, Tool("upload", "--version", "2", "--packs", folder["Android"]).Code);
        Assert.Equal(0, Tool("upload", "--version", "12", "--packs", folder["Android"]).Code);
        // Sorted as text, 12 would come before 2; the expected list has them in number order.
        Assert.Equal(["2", "12"], Tool("list").Lines);
        Assert.Equal(0, Tool("remove", "--versions", "12").Code);
        Assert.Equal(["2"], Tool("list").Lines);

        using var profile = new TempFolder();
        using var server = new GameServer(profile.Root, ShippedContent.Folder, TimeProvider.System);
        // The host and the embedded client below work on the same GameServer object, so platform
        // data uploaded in process is what the game then reads over HTTP.
        var host = Listen(server);
        try
        {
            using (var uploader = new DataUploader(ServerClient.Embedded(server), server.DeveloperKey))
            {
                var setting = new PlatformVersionSetting();
                Assert.True(Finish(setting.UpdatePlatformData(uploader, TextWriter.Null)));
                setting.m_ListOfAosVersionData.ForEach(version => version.BUNDLE_VERSION = 2);
                Assert.True(Finish(setting.UploadServerPlatform(uploader, "AOS", isInit: true, TextWriter.Null)));
            }

            var fromS3 = new DriverOptions
            {
                Server = host.Address,
                Start = () =>
                {
                    // The pack address is set before StartGame, so the game has it from its first
                    // step. The closing slash keeps the bucket name in place when a relative path
                    // is resolved against the address.
                    AssetBundleSetting.Instance.m_ServerURL = new Uri(s3.Address, PackStore.BucketName + "/").AbsoluteUri;
                    GameSetup.StartGame();
                },
            };
            using var driver = new Driver(fromS3);
            driver.Until(() => DataManager.Instance.ServerData is not null && !GameManager.Instance.IsActive<UIValidClient>());
            // Without this the story pack of the first start could still be in the cache, and the
            // check at the end would prove no download.
            PackCache.Current.Clear("story");
            var askedOfTheGameServer = new List<string>();
            server.Faults.Arrived += request => askedOfTheGameServer.Add(request.Path);

            driver.Restart();
            driver.Until("*New pages for the tower*");
            driver.Tap("UIPopup/Confirm");
            driver.Until(() => DataManager.Instance.BundleVersion == 2 && !GameManager.Instance.IsActive<UIValidClient>());

            // The cache is asked for the pack by name and content hash, so a story pack with other
            // bytes would not pass.
            var shipped = PackHash.Of(File.ReadAllBytes(Path.Combine(ShippedContent.Folder, "packs", "story")));
            Assert.True(PackCache.Current.Contains("story", shipped));
            // Together with the cached pack this shows where it came from: the game server saw no
            // pack request after the handler was added.
            Assert.DoesNotContain(askedOfTheGameServer, path => path.Contains("/packs/", StringComparison.Ordinal));
        }
        finally
        {
            // The driver belongs to the try block and is disposed at its end, so the game is gone
            // before its server stops, also when an assertion fails.
            Stop(host);
        }

        (int Code, IReadOnlyList<string> Lines) Tool(params string[] arguments)
        {
            // The test's own S3 address is added unless the caller brought an endpoint, so the
            // option is never passed twice.
            string[] given = arguments.Contains("--endpoint") ? arguments : [.. arguments, "--endpoint", s3.Address.AbsoluteUri];
            using var tool = new Desktop.ChildProcess(
                "dotnet",
                [Desktop.ChildProcess.Built("Orvane.Dev"), "tools", "packs", .. given, "--store", "s3"],
                ("AWS_ACCESS_KEY_ID", S3Server.Key), ("AWS_SECRET_ACCESS_KEY", S3Server.Key), ("AWS_EC2_METADATA_DISABLED", "true"), ("NO_COLOR", "1"));
            // Waiting for the exit code first means the process has ended before its lines are
            // read. Lines that begin with the Korean words for upload and delete are dropped,
            // which lets a listing be compared whole.
            var code = tool.ExitCode();
            return (code, [.. tool.Lines.Where(line => !line.StartsWith("업로드", StringComparison.Ordinal) && !line.StartsWith("삭제", StringComparison.Ordinal))]);
        }
    }

    // These block because a driver has to stay on its own thread.
    static HttpHost Listen(GameServer server) => HttpHost.StartAsync(server, new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0)).Result;

    static void Stop(HttpHost host) => host.DisposeAsync().AsTask().Wait();

    [Fact]
    public void AClosedWindowUploadedByTheToolShowsTheMaintenancePopupAtTheNextStart()
    {
        using var driver = Started();
        using (var uploader = new DataUploader(ServerClient.Embedded(driver.Server), driver.Server.DeveloperKey))
        {
            var setting = new PlatformVersionSetting();
            Assert.True(Finish(setting.UpdatePlatformData(uploader, TextWriter.Null)));
            // The window is built from the driver's clock, not the machine's. If that clock says
            // 12:00, the window runs from 11:00 to 14:00 and the restart falls inside it.
            var now = driver.Host.Clock.GetLocalNow().LocalDateTime;
            setting.m_AosServerCheckType = PlatformVersionSetting.kCHECK_SERVER.Close;
            setting.m_AosServerStartCheck = now.AddHours(-1).ToString(PlatformVersionSetting.WindowFormat, System.Globalization.CultureInfo.InvariantCulture);
            setting.m_AosServerEndCheck = now.AddHours(2).ToString(PlatformVersionSetting.WindowFormat, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(Finish(setting.UploadServerPlatform(uploader, TextWriter.Null)));
        }

        driver.Restart();
        driver.Until("*maintenance*");
        driver.Tap(Confirm);
        Assert.True(driver.Host.HasQuit);
    }
}
