/*
 * Serves a GameServer over Kestrel. StartAsync builds and starts the web application, whose one
 * handler, AnswerAsync, reads the body within a limit, turns the HTTP request into a Request and
 * writes the server's Response back. Disposing stops the application and leaves the server to its
 * owner.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Orvane.Backend;

namespace Orvane.Dev;

/// <summary>A game server behind a real port. It does not own the server.</summary>
public sealed class HttpHost : IAsyncDisposable
{
    readonly WebApplication app;

    HttpHost(WebApplication app) => this.app = app;

    /// <summary>
    /// Read from the running application, so that it shows the port really bound when port 0 was
    /// asked for.
    /// </summary>
    public Uri Address => new(app.Urls.First());

    /// <param name="endPoint">Port 0 takes any free one.</param>
    public static async Task<HttpHost> StartAsync(GameServer server, IPEndPoint endPoint)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options =>
        {
            options.Listen(endPoint);
            options.Limits.MaxRequestBodySize = Request.MaxDeveloperBytes;
        });
        var app = builder.Build();
        app.Run(context => AnswerAsync(server, context));
        await app.StartAsync().ConfigureAwait(false);
        return new HttpHost(app);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    static async Task AnswerAsync(GameServer server, HttpContext context)
    {
        // The limit is known before the body is read, so that nobody can make the server hold more than it would accept.
        string? developerKey = context.Request.Headers[Request.DeveloperKeyHeader];
        var limit = server.BodyLimit(developerKey);
        // The feature becomes read-only once reading has begun. ReadAtMostAsync counts for itself,
        // so the limit holds in either case.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bodySize)
            bodySize.MaxRequestBodySize = limit;
        // A declared length over the limit is refused unread. A chunked body declares none, the
        // comparison with null is false, and the body is counted as it arrives.
        var body = context.Request.ContentLength > limit ? null : await ReadAtMostAsync(context.Request, limit, context.RequestAborted);
        if (body is null)
        {
            // Part of the body may still be unread, so the connection cannot be used for another
            // request.
            context.Response.Headers.Connection = "close";
            await WriteAsync(context, GameServer.TooLarge());
            return;
        }

        // The raw target, because the decoded path has had its ".." resolved away instead of refused.
        var path = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0];
        // The token is taken only from a header of exactly two parts, the first being "Bearer" in
        // that case; otherwise it is null.
        var request = new Request(context.Request.Method, path, body)
        {
            Token = context.Request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : null,
            DeveloperKey = developerKey,
            ContentType = context.Request.ContentType,
        };
        try
        {
            await WriteAsync(context, await server.HandleAsync(request, context.RequestAborted));
        }
        catch (HttpRequestException)
        {
            // The client sees a broken connection instead of an error status.
            context.Abort();
        }
    }

    static async Task WriteAsync(HttpContext context, Response response)
    {
        context.Response.StatusCode = response.Status;
        context.Response.ContentType = response.ContentType;
        context.Response.ContentLength = response.Body.Length;
        await context.Response.Body.WriteAsync(response.Body, context.RequestAborted);
    }

    /// <summary>The whole body, or null as soon as it proves longer than the limit.</summary>
    static async Task<byte[]?> ReadAtMostAsync(HttpRequest request, int limit, CancellationToken cancel)
    {
        // The declared length only sizes the buffer, capped by the limit, so a huge claim reserves
        // no more than that.
        using var body = new MemoryStream((int)Math.Min(request.ContentLength ?? 0, limit));
        var buffer = new byte[64 << 10];
        try
        {
            for (int read; (read = await request.Body.ReadAsync(buffer, cancel)) > 0;)
            {
                // Checked before writing: with a limit of 100,000, a first read of 65,536 bytes is
                // kept and a second of the same size gives null.
                if (body.Length + read > limit)
                    return null;
                body.Write(buffer, 0, read);
            }
        }
        catch (BadHttpRequestException refused) when (refused.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // Kestrel may notice the excess first, and its exception then leads to the same answer
            // as the count above.
            return null;
        }

        return body.ToArray();
    }
}
