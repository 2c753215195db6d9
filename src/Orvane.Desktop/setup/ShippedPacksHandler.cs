using System.Net;

namespace Orvane.Desktop;

/// <summary>
/// Answers for the "file:" addresses of the packs that came with the game, and for no other file. In the background the answer reads the
/// file as it is taken, with its length known, so a pack is held in memory once, by the download. On virtual time it is whole at once:
/// reads on another thread would race a clock that runs ahead of them.
/// </summary>
sealed class ShippedPacksHandler(string address, bool inBackground) : DelegatingHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        if (request.RequestUri is not { IsFile: true } uri)
            return base.SendAsync(request, cancel);
        return inBackground ? Task.Run(() => Answer(uri), cancel) : Task.FromResult(Answer(uri));
    }

    HttpResponseMessage Answer(Uri uri)
    {
        var file = Path.GetFullPath(uri.LocalPath);
        if (!file.StartsWith(new Uri(address).LocalPath, StringComparison.Ordinal) || !File.Exists(file))
            return new HttpResponseMessage(HttpStatusCode.NotFound);
        HttpContent content = inBackground ? new StreamContent(File.OpenRead(file)) : new ByteArrayContent(File.ReadAllBytes(file));
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
    }
}
