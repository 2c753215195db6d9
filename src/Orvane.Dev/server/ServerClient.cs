/*
 * Posts to the server over HTTP and returns each answer as a JSON object. SignInAsync comes first
 * for calls made as a user: it stores the user id that CallAsync puts in the body and the token
 * that PostAsync sends. StoreAsync goes through CallAsync, and every request ends in PostAsync.
 */
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Orvane.Backend;

namespace Orvane.Dev;

/// <summary>One player speaking the server's protocol without a game, for measuring and testing the server.</summary>
public sealed class ServerClient(HttpClient http)
{
    const int ClientVersion = 54;

    public HttpClient Http { get; set; } = http;
    public string UserId { get; set; } = "";
    public string? Token { get; set; }
    public string? DeveloperKey { get; set; }

    /// <summary>
    /// The base address is needed because PostAsync sends relative paths, which HttpClient rejects
    /// without one.
    /// </summary>
    public static HttpClient Embedded(GameServer server) => new(new EmbeddedHandler(server)) { BaseAddress = GameServer.EmbeddedAddress };

    public async Task<ServerClient> SignInAsync(string operation = "guest", JsonObject? arguments = null)
    {
        var user = await PostAsync($"auth/{operation}", arguments?.ToJson() ?? "");
        UserId = user["UUID"].AsText();
        Token = user["TOKEN"].AsText();
        return this;
    }

    public Task<JsonObject> StoreAsync(string packet) => CallAsync("set_user_dataV5_redis", ("PACKET", packet));

    public Task<JsonObject> CallAsync(string function, params (string Name, JsonNode Value)[] arguments)
    {
        var body = new JsonObject { ["UUID"] = UserId, ["CLIENT_VERSION"] = ClientVersion, ["PROJECT_VERSION"] = "v1_0_0" };
        // Set through the indexer, so an argument named like a field above replaces it.
        foreach (var (name, value) in arguments)
            body[name] = value;
        return PostAsync($"functions/{function}", body.ToJson());
    }

    /// <summary>The answer, whatever its status.</summary>
    public async Task<JsonObject> PostAsync(string path, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body) };
        // Null until sign-in, so the sign-in request itself carries no Authorization header.
        if (Token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        if (DeveloperKey is not null)
            request.Headers.Add(Request.DeveloperKeyHeader, DeveloperKey);
        using var response = await Http.SendAsync(request);
        // The status is not checked, but a body that is not a JSON object throws here.
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
    }
}
