/*
 * Builds the server command, whose subcommands work on two settings files: one for the tables and
 * one for the platform document. Each action defined here goes through Run, which opens an
 * uploader, waits for the work and turns its outcome into an exit code, 0 for success and 1 for
 * failure. Table commands first pass through Asset, which merges the given options into the stored
 * settings and saves them. Platform commands load a PlatformVersionSetting, so the usual path is
 * platform-load, an edit of the file, then platform-upload.
 */
using System.CommandLine;
using Orvane.Backend;
using Orvane.Content;
using Orvane.Desktop;

namespace Orvane.Dev;

/// <summary>./dev tools server: checks and uploads the server tables, and loads, edits and uploads the platform document.</summary>
public sealed class ServerDataTool : IEditorTool
{
    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; without it the result
    /// would be empty and the profile path relative.
    /// </summary>
    internal static readonly string DefaultProfile =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Lanternfall");

    /// <summary>
    /// These four options are fields because Run, Asset and the actions read them after parsing,
    /// while options of single subcommands stay local to Create.
    /// </summary>
    readonly Option<Uri?> server = LaunchOptions.ServerOption();
    readonly Option<string> profile = new("--profile")
    {
        HelpName = "DIR",
        Description = "The game's profile, whose embedded server is used when no --server is given.",
        DefaultValueFactory = _ => DefaultProfile,
    };
    readonly Option<string> settings = new("--settings")
    {
        HelpName = "FILE",
        Description = "The platform settings file.",
        DefaultValueFactory = _ => Path.Combine(EditorRoot, PlatformVersionSetting.kASSET_PATH),
    };
    readonly Option<string> tableSettings = new("--table-settings")
    {
        HelpName = "FILE",
        Description = "The server-table settings file, which keeps the server version and the folders given last.",
        DefaultValueFactory = _ => Path.Combine(EditorRoot, ServerTableAsset.kASSET_PATH),
    };

    /// <summary>Where the editor tools keep their settings and write their files.</summary>
    public static string EditorRoot => Path.Combine(Repository.Artifacts, "editor");

    public Command Create()
    {
        var version = new Option<int?>("--server-version") { Description = "The server version of the tables; the one given last when left out." };
        var folder = new Option<string?>("--dir") { HelpName = "DIR", Description = "The folder of the table files (NAME.json); the one given last when left out." };
        var platform = new Option<string?>("--platform") { Description = "AOS or IOS; both when left out." };

        var check = new Command("check", "Asks the server which tables it holds for a server version.") { version };
        // A version given here is saved by Asset as well, so a check also sets the version that
        // later uploads use by default.
        check.SetAction(given => Run(given, async (uploader, log) =>
            await uploader.ReqCheckServerTable(Asset(given, version, null, false).m_ServerVersion, log) is { } answer ? Ok(answer) : 1));

        var tables = new Command("upload-tables", "Uploads the server tables of a folder under a server version.") { version, folder };
        // The var pattern always matches and just names the settings, so the folder can be tested
        // before GetTables reads it.
        tables.SetAction(given => Run(given, async (uploader, log) => Asset(given, version, folder, false) is var asset && asset.m_Directory != ""
            ? await uploader.ReqUploadServerTable(asset.m_ServerVersion, asset.GetTables(), log) ? Ok("uploaded") : 1
            : NoFolder()));

        var purchase = new Command("upload-purchase", "Uploads the purchase tables of a folder.") { folder };
        // Purchase tables carry no server version, hence the null; true makes Asset keep the
        // folder as the purchase folder, apart from the other tables' one.
        purchase.SetAction(given => Run(given, async (uploader, log) => Asset(given, null, folder, true) is var asset && asset.m_PurchaseDirectory != ""
            ? await new ServerTableUploader(uploader, log).ReqUploadPurchaseServerTable(asset.GetPurchaseTables()) ? Ok("uploaded") : 1
            : NoFolder()));

        var load = new Command("platform-load", "Loads the server's platform document into the settings file, to edit.");
        load.SetAction(given => Run(given, async (uploader, log) =>
        {
            var path = given.GetRequiredValue(settings);
            // Starts from the existing file so that settings the server does not hold, such as
            // m_IsAddedCheckServerNode, survive the save below.
            var setting = PlatformVersionSetting.Load(path);
            // Returning before Save leaves the file as it was when the load fails.
            if (!await setting.UpdatePlatformData(uploader, log))
                return 1;
            setting.Save(path);
            return Ok($"saved {path}");
        }));

        var upload = new Command("platform-upload", "Uploads the settings file's platform document.") { platform };
        upload.SetAction(given => Run(given, async (uploader, log) =>
        {
            var setting = PlatformVersionSetting.Load(given.GetRequiredValue(settings));
            // One named platform is a run of its own with a total of 1; without a name the other
            // overload sets the total to 2.
            var done = given.GetValue(platform) is { } one
                ? await setting.UploadServerPlatform(uploader, one, isInit: true, log)
                : await setting.UploadServerPlatform(uploader, log);
            return done ? Ok($"{setting.m_CurrentUploadCount}/{setting.m_TotalUploadCount} uploaded") : 1;
        }));

        // The edit command gets the same settings option, so --settings has one meaning for
        // loading, editing and uploading.
        var command = new Command("server", "The server's tables and platform document.") { check, tables, purchase, load, upload, PlatformEditCommand.Create(settings) };
        foreach (var option in new Option[] { server, profile, settings, tableSettings })
        {
            // Recursive lets the option be given after a subcommand as well, as in "server check
            // --profile DIR".
            option.Recursive = true;
            command.Add(option);
        }
        return command;
    }

    /// <summary>The table settings, with what the command gave written into them and kept for the next run.</summary>
    ServerTableAsset Asset(ParseResult given, Option<int?>? version, Option<string?>? folder, bool isPurchase)
    {
        var path = given.GetRequiredValue(tableSettings);
        var asset = ServerTableAsset.Load(path);
        // A null option means that the command does not offer it, which counts the same as the
        // user leaving it out.
        var (newVersion, newFolder) = (version is null ? null : given.GetValue(version), folder is null ? null : given.GetValue(folder));
        // Nothing new was given, so the file is neither rewritten nor created.
        if (newVersion is null && newFolder is null)
            return asset;
        asset.m_ServerVersion = newVersion ?? asset.m_ServerVersion;
        // Stored as a full path, since the next run may start in another working directory.
        if (newFolder is not null && isPurchase)
            asset.m_PurchaseDirectory = Path.GetFullPath(newFolder);
        else if (newFolder is not null)
            asset.m_Directory = Path.GetFullPath(newFolder);
        // Saved before the upload is tried, so the values are kept even if the tables cannot be
        // read or the server refuses them.
        asset.Save(path);
        return asset;
    }

    static int NoFolder()
    {
        Console.Error.WriteLine("Give --dir: the folder of the table files.");
        return 1;
    }

    static int Ok(string figure)
    {
        Console.WriteLine(figure);
        return 0;
    }

    /// <summary>
    /// Blocks until the asynchronous work is done, and disposes the uploader before the exit code
    /// is returned.
    /// </summary>
    int Run(ParseResult given, Func<DataUploader, TextWriter, Task<int>> work)
    {
        try
        {
            // Opened inside the try, so a server that does not start ends in a message and exit
            // code 1. So does a missing table folder, as its exception is an IOException;
            // exception types not listed below pass through.
            using var uploader = DataUploader.Open(given.GetValue(server), given.GetRequiredValue(profile));
            var code = work(uploader, Console.Out).GetAwaiter().GetResult();
            if (code != 0)
                Console.Error.WriteLine("failed");
            return code;
        }
        catch (Exception error) when (error is ServerStartException or IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
