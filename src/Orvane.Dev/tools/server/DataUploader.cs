using System.Text.Json.Nodes;
using Orvane.Backend;
using Orvane.Content;

namespace Orvane.Dev;

/// <summary>
/// Calls the server's developer functions straight away: no request queue, no busy overlay, no user id and none of the fields that
/// the game adds to its requests. The key travels in its header and is never printed.
/// </summary>
public class BaseDataUploader(HttpClient http, string developerKey, IDisposable? owned = null) : IDisposable
{
    public const string KeyVariable = "ORVANE_DEVELOPER_KEY";

    /// <summary>Sends one call; the answer's text (empty when no answer came), and whether it failed (no answer, a refused status or an error code).</summary>
    public async Task<(string Answer, bool IsError)> Request(string function, JsonObject? node)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, $"functions/{function}") { Content = new StringContent(node?.ToJson() ?? "") };
            request.Headers.Add(Backend.Request.DeveloperKeyHeader, developerKey);
            using var response = await http.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            return (text, !response.IsSuccessStatusCode || Json.Parse(text).Has("ERROR"));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return ("", true);
        }
    }

    public static JsonObject AddChildNode(JsonObject node, string key, JsonNode? value) => node.Put(key, value);

    public void Dispose()
    {
        http.Dispose();
        owned?.Dispose();
        GC.SuppressFinalize(this);
    }
}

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

/// <summary>A text under its code, as the server tables write one; nothing fills or reads it yet.</summary>
public sealed class StringData
{
    public int INDEX;
    public string STRING = "";
}
