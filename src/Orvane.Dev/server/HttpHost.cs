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
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body, context.RequestAborted);

        // The raw target, because the decoded path has had its ".." resolved away instead of refused.
        var path = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0];
        var request = new Request(context.Request.Method, path, body.ToArray())
        {
            Token = context.Request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : null,
            DeveloperKey = context.Request.Headers[Request.DeveloperKeyHeader],
        };
        try
        {
            var response = await server.HandleAsync(request, context.RequestAborted);
            context.Response.StatusCode = response.Status;
            context.Response.ContentType = response.ContentType;
            context.Response.ContentLength = response.Body.Length;
            await context.Response.Body.WriteAsync(response.Body, context.RequestAborted);
        }
        catch (HttpRequestException)
        {
            context.Abort();
        }
    }
}
