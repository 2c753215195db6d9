/*
 * Builds the packs command, whose list, upload and remove subcommands all go through the local
 * function Run. Run opens a folder or S3 store from the shared options and initializes a
 * PackStorage over it, which loads the bucket names and the version list, and only then hands it
 * to the subcommand's delegate. List and remove depend on that order, because they work on the
 * loaded versions. The delegate's bool becomes exit code 0 or 1. Upload and remove also pass
 * through WithProgress, which draws a bar from the storage's counters.
 */
using System.CommandLine;
using Orvane.Content;
using Spectre.Console;

namespace Orvane.Dev;

/// <summary>./dev tools packs: the pack versions in the object store, their upload and their removal.</summary>
public sealed class PackStorageTool : IEditorTool
{
    public Command Create()
    {
        var store = new Option<string>("--store") { Description = "folder: the game server's own store; s3: an S3-compatible service.", DefaultValueFactory = _ => "folder" };
        // Run compares the value with "folder" alone and opens S3 for anything else, so a further
        // name accepted here needs its own branch there.
        store.AcceptOnlyFromAmong("folder", "s3");
        var profile = new Option<string>("--profile")
        {
            HelpName = "DIR",
            Description = "The game profile whose server serves the folder store.",
            DefaultValueFactory = _ => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Lanternfall"),
        };
        var endpoint = new Option<string?>("--endpoint") { HelpName = "URL", Description = "The S3 service's address; the default one when left out." };
        var bucket = new Option<string>("--bucket") { Description = "The bucket of the packs.", DefaultValueFactory = _ => Backend.PackStore.BucketName };

        var list = new Command("list", "Lists the pack versions in the bucket.");
        list.SetAction(given => Run(given, async storage =>
        {
            // The versions come out in numeric order, 2 before 10, because loading sorts them as
            // integers.
            Console.WriteLine(string.Join("\n", storage.m_ListS3VersionData.Select(entry => entry.VERSION)));
            return await Task.FromResult(true);
        }));

        var version = new Option<int>("--version") { Description = "The pack version to upload under.", Required = true };
        var packs = new Option<string>("--packs")
        {
            HelpName = "DIR",
            Description = "The built Android packs.",
            DefaultValueFactory = _ => Path.Combine(Repository.BuiltContent, "packs"),
        };
        var upload = new Command("upload", "Uploads every built pack under a version.") { version, packs };
        upload.SetAction(given => Run(given, storage =>
        {
            (storage.m_UploadVersion, storage.m_OutPutPath) = (given.GetValue(version), given.GetRequiredValue(packs));
            return WithProgress(storage, "Uploading", storage.S3UploadBundle);
        }, needsBucket: false));

        var versions = new Option<int[]>("--versions") { Description = "The versions to remove.", Required = true, AllowMultipleArgumentsPerToken = true };
        var remove = new Command("remove", "Deletes every object of the given versions.") { versions };
        remove.SetAction(given => Run(given, storage =>
        {
            var ticked = given.GetRequiredValue(versions);
            // Each entry is assigned, ticked or not, since S3RemoveBundle later takes exactly the
            // entries left CHECKED.
            foreach (var entry in storage.m_ListS3VersionData)
                entry.CHECKED = ticked.Contains(entry.VERSION);
            // One unknown version refuses the whole removal: with 3 in the bucket and 9 not,
            // "--versions 3 9" names 9 and deletes nothing.
            var missing = ticked.Where(number => storage.m_ListS3VersionData.All(entry => entry.VERSION != number)).ToList();
            if (missing.Count > 0)
            {
                Console.Error.WriteLine($"Not in the bucket: {string.Join(", ", missing)}");
                return Task.FromResult(false);
            }
            return WithProgress(storage, "Removing", storage.S3RemoveBundle);
        }));

        var command = new Command("packs", "The pack versions in the object store that the game downloads from.") { list, upload, remove };
        foreach (var option in new Option[] { store, profile, endpoint, bucket })
        {
            // Recursive lets these options also follow a subcommand, as in "packs upload --store
            // s3"; Run reads them for all three.
            option.Recursive = true;
            command.Add(option);
        }
        return command;

        int Run(ParseResult given, Func<PackStorage, Task<bool>> work, bool needsBucket = true)
        {
            var isFolder = given.GetRequiredValue(store) == "folder";
            var bucketName = given.GetRequiredValue(bucket);
            Uri? address = null;
            // A given address is checked even for the folder store, which does not use it. When
            // left out, address stays null and S3Store keeps the SDK's default service.
            if (given.GetValue(endpoint) is { } text && !S3Store.TryParseEndpoint(text, out address))
            {
                Console.Error.WriteLine($"--endpoint takes an http or https address, such as http://localhost:4568, not {text}");
                return 1;
            }

            using IObjectStore client = isFolder ? new FolderStore(FolderStore.In(given.GetRequiredValue(profile))) : S3Store.Open(address);
            var storage = new PackStorage(client, bucketName, Console.Out);
            // A folder store makes its bucket on the first upload.
            var ready = storage.Initialization().GetAwaiter().GetResult() || (!needsBucket && isFolder && storage.IsS3DataLoad);
            // The work starts only when ready is true; waiting for it here lets the synchronous
            // action return an exit code and keeps the client open until the work ends.
            var done = ready && work(storage).GetAwaiter().GetResult();
            // The failed listing is tested first because it also leaves the bucket names empty,
            // which would otherwise read as a missing bucket.
            if (!done)
                Console.Error.WriteLine(storage switch
                {
                    { IsS3DataLoad: false } => "failed: the store's buckets could not be listed",
                    _ when !storage.HasBucketName() && !isFolder => $"failed: the store has no bucket {bucketName}; create it there first",
                    _ => "failed",
                });
            return done ? 0 : 1;
        }
    }

    static async Task<bool> WithProgress(PackStorage storage, string what, Func<Task<bool>> work)
    {
        // Without a terminal no callback is set, and the log lines of the storage are the only
        // progress shown.
        if (Console.IsOutputRedirected)
            return await work();

        var done = false;
        await AnsiConsole.Progress().StartAsync(async context =>
        {
            var task = context.AddTask(what);
            storage.Progressed = () =>
            {
                // Removal raises the target version by version, so the maximum is read again at
                // each step; an upload fixes it beforehand from its file count.
                task.MaxValue = Math.Max(1, storage.TargetProgressCount);
                task.Value = storage.CurrentProgressCount;
            };
            done = await work();
            // Fills the bar even when no step reported, as with an empty packs folder, or when
            // some failed; success is told only by the returned value.
            task.Value = task.MaxValue;
        });
        return done;
    }
}
