/*
 * Runs the upload tools against the server embedded in the driver and checks what the game does at
 * its next start. Each test lets a first start finish, reads the platform data into a setting,
 * edits and uploads it, and then restarts the driver. The restart is the point where the change is
 * looked for: new packs are offered for download, or a closed window brings the maintenance popup.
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
        // Both conditions are needed: the platform data may have arrived while the pack check is
        // still on screen.
        driver.Until(() => DataManager.Instance.ServerData is not null && !GameManager.Instance.IsActive<UIValidClient>());
        return driver;
    }

    [Fact]
    public void PacksUploadedAsANewVersionAreOfferedAtTheNextStart()
    {
        using var folder = new TempFolder();
        using var driver = Started();
        Directory.CreateDirectory(folder["Android"]);
        foreach (var name in new[] { "BundleData.json", "manifest", "story" })
            File.Copy(Path.Combine(ShippedContent.Folder, "packs", name), folder[$"Android/{name}"], overwrite: true);

        // The store is opened on the driver's own profile folder, so the packs land where this
        // server works, and it is disposed before the restart.
        using (var store = new FolderStore(FolderStore.In(driver.Host.ProfileFolder)))
        {
            var packs = new PackStorage(store, PackStore.BucketName, TextWriter.Null) { m_UploadVersion = 2 };
            Assert.True(Finish(packs.S3UploadBundle(folder["Android"])));
        }
        using (var uploader = new DataUploader(ServerClient.Embedded(driver.Server), driver.Server.DeveloperKey))
        {
            var setting = new PlatformVersionSetting();
            // Reads the current platform data first, so that the version list edited below is the
            // server's own.
            Assert.True(Finish(setting.UpdatePlatformData(uploader, TextWriter.Null)));
            setting.m_ListOfAosVersionData.ForEach(version => version.BUNDLE_VERSION = 2);
            Assert.True(Finish(setting.UploadServerPlatform(uploader, "AOS", TextWriter.Null)));
        }
        // The story pack is the one the new version brings.
        PackCache.Current.Clear("story");

        driver.Restart();
        var asked = new List<string>();
        // Listening begins after the restart, so requests of the first start are not in the list.
        // The path awaited below carries version 2, which shows that the story pack came from the
        // new upload.
        driver.Server.Faults.Arrived += request => asked.Add(request.Path);
        driver.Until("*New pages for the tower*");
        driver.Tap("UIPopup/Confirm");
        driver.Until(() => asked.Contains("/packs/AOS/2/story") && !GameManager.Instance.IsActive<UIValidClient>());

        Assert.Equal(2, DataManager.Instance.BundleVersion);
    }

    [Fact]
    public void AClosedWindowUploadedByTheToolShowsTheMaintenancePopupAtTheNextStart()
    {
        using var driver = Started();
        using (var uploader = new DataUploader(ServerClient.Embedded(driver.Server), driver.Server.DeveloperKey))
        {
            var setting = new PlatformVersionSetting();
            Assert.True(Finish(setting.UpdatePlatformData(uploader, TextWriter.Null)));
            // The window is built around the driver's clock in local time, from one hour before to
            // two hours after, so the next start falls inside it. The invariant culture keeps the
            // text the same on every machine.
            var now = driver.Host.Clock.GetLocalNow().LocalDateTime;
            setting.m_AosServerCheckType = PlatformVersionSetting.kCHECK_SERVER.Close;
            setting.m_AosServerStartCheck = now.AddHours(-1).ToString(PlatformVersionSetting.kWINDOW_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
            setting.m_AosServerEndCheck = now.AddHours(2).ToString(PlatformVersionSetting.kWINDOW_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(Finish(setting.UploadServerPlatform(uploader, TextWriter.Null)));
        }

        driver.Restart();
        driver.Until("*maintenance*");
        driver.Tap(Confirm);
        // Confirming the maintenance popup ends the game instead of letting the start go on.
        Assert.True(driver.Host.HasQuit);
    }
}
