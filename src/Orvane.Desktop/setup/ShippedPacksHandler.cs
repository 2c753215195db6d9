using System.Net;

namespace Orvane.Desktop;

/// <summary>
/// Answers for the "file:" addresses of the packs that came with the game, and for no other file. The answer reads the file as it is
/// taken, with its length known, so a pack is held in memory once, by the download.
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
        return file.StartsWith(new Uri(address).LocalPath, StringComparison.Ordinal) && File.Exists(file)
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(File.OpenRead(file)) }
            : new HttpResponseMessage(HttpStatusCode.NotFound);
    }
}
