using System.Net;
using System.Net.Http.Headers;

namespace Orvane.Backend;

/// <summary>
/// Lets an <see cref="HttpClient"/> reach a server in this process, with no open port. It does not own the server. A server still starting
/// is waited for by the first request that needs it.
/// </summary>
public sealed class EmbeddedHandler(Task<GameServer> starting) : HttpMessageHandler
{
    public EmbeddedHandler(GameServer server)
        : this(Task.FromResult(server))
    {
    }

    /// <summary>
    /// Answers on the thread pool, so that a slow disk never holds up a frame. When off, the answer is complete as the call returns,
    /// which keeps a headless run repeatable.
    /// </summary>
    public bool InBackground { get; init; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancel)
    {
        if (message.RequestUri?.Host != GameServer.EmbeddedAddress.Host)
            throw new HttpRequestException($"Only the embedded server can be reached, not {message.RequestUri?.Host}.");

        var body = message.Content is null ? [] : await message.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
        var request = new Request(message.Method.Method, message.RequestUri.AbsolutePath, body)
        {
            Token = message.Headers.Authorization?.Parameter,
            DeveloperKey = message.Headers.TryGetValues(Request.DeveloperKeyHeader, out var keys) ? keys.First() : null,
            ContentType = message.Content?.Headers.ContentType?.ToString(),
        };
        var server = await starting.ConfigureAwait(false);
        var answering = InBackground ? Task.Run(() => server.HandleAsync(request, cancel), cancel) : server.HandleAsync(request, cancel);
        var response = await answering.ConfigureAwait(false);

        var content = new ByteArrayContent(response.Body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(response.ContentType);
        content.Headers.ContentLength = response.Body.Length;
        return new HttpResponseMessage((HttpStatusCode)response.Status) { Content = content, RequestMessage = message };
    }
}
