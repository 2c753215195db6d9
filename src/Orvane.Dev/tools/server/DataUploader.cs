using Orvane.Backend;
using Orvane.Content;

namespace Orvane.Dev;

/// <summary>The uploader the commands open, with the table and platform calls at hand; they are the same calls as everywhere.</summary>
public sealed class DataUploader(HttpClient http, string developerKey, IDisposable? owned = null) : BaseDataUploader(http, developerKey, owned)
{
    /// <summary>The embedded server on a profile, or the server at an address with the key from <see cref="BaseDataUploader.KeyVariable"/>.</summary>
    /// <exception cref="ServerStartException">The profile's server cannot start, or no key was given for a remote one.</exception>
    public static DataUploader Open(Uri? server, string profile)
    {
        if (server is not null)
        {
            var key = Environment.GetEnvironmentVariable(KeyVariable);
            if (string.IsNullOrWhiteSpace(key))
                throw new ServerStartException($"Set {KeyVariable} to the server's developer key.");
            return new DataUploader(new HttpClient { BaseAddress = server }, key.Trim());
        }

        var embedded = new GameServer(profile, Repository.BuiltContent, TimeProvider.System);
        return new DataUploader(ServerClient.Embedded(embedded), embedded.DeveloperKey, embedded);
    }

    public Task<string?> ReqCheckServerTable(int serverVersion, TextWriter log) => new ServerTableUploader(this, log).ReqCheckServerTable(serverVersion);

    public Task<bool> ReqUploadServerTable(int serverVersion, IReadOnlyList<KeyValuePair<string, string>> tables, TextWriter log) =>
        new ServerTableUploader(this, log).ReqUploadServerTable(serverVersion, tables);

    public Task<string?> ReqLoadServerPlatform() => new PlatformDataUploader(this).ReqLoadServerPlatform();

    public Task<bool> ReqUploadServerPlatform(string platform, string data) => new PlatformDataUploader(this).ReqUploadServerPlatform(platform, data);
}
