using System.Text.Json.Nodes;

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
