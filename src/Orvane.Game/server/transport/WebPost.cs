using System.Net.Http.Headers;
using System.Text;

namespace Orvane.Game;

/// <summary>A POST of JSON text through the world's HTTP client. An address that is not absolute lies on the game server.</summary>
public sealed class WebPost(string url, string body)
{
    public int TimeoutSeconds { get; init; } = 20;

    public string? Token { get; init; }

    public string? DeveloperKey { get; init; }

    /// <summary>Calls back once, in a later frame, however the call ends.</summary>
    public void Send(Action<WebAnswer> done)
    {
        var world = World.Current;
        world.When(SendAsync(world.Require<HttpClient>(), world.Host.Clock), done, error => done(new WebAnswer(0, "", error.Message)));
    }

    async Task<WebAnswer> SendAsync(HttpClient http, TimeProvider clock)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new StringContent(body, Encoding.UTF8) };
        // The bare media type: the offerwall's API takes "application/json" as it stands, without a charset.
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (!string.IsNullOrEmpty(Token))
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        if (!string.IsNullOrEmpty(DeveloperKey))
            request.Headers.Add("X-Developer-Key", DeveloperKey);

        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds), clock);
        using var response = await http.SendAsync(request, timeout.Token).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return new WebAnswer(status, "", $"HTTP {status}");
        return Json.Parse(text) is JsonObject ? new WebAnswer(status, text, "") : new WebAnswer(status, "", "The answer is not a JSON object.");
    }
}

/// <param name="Status">The HTTP status; 0 when no answer came.</param>
/// <param name="Text">A JSON object, or empty when the call failed.</param>
/// <param name="Error">Empty when the call succeeded.</param>
public sealed record WebAnswer(int Status, string Text, string Error)
{
    public bool IsError => Error != "";
}
