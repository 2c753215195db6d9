/*
 * Tests that a Download accepts an answer only if its length agrees with the declared one. A stub
 * handler in place of the network answers each request, and the driver runs until the download is
 * done, leaving either bytes or an error.
 */
using System.Net;
using Orvane.Dev;

namespace Orvane.Tests.Engine;

public sealed class DownloadTests : Stage
{
    /// <summary>Answers with a body of some length under a declared length that may differ.</summary>
    sealed class Answering(int bodyBytes, long? declared) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Byte i holds i modulo 256, so the last of 200,000 bytes is 63 and a wrong end would
            // show.
            var content = new StreamContent(new MemoryStream(Enumerable.Range(0, bodyBytes).Select(i => (byte)i).ToArray()));
            // Setting null matters: left unset, the header would be worked out from the stream's
            // own length.
            content.Headers.ContentLength = declared;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        }
    }

    [Theory]
    [InlineData(200_000, 200_000L, null)]
    [InlineData(200_000, null, null)]
    [InlineData(150_000, 200_000L, "ended after 150000 of its 200000 bytes")]
    [InlineData(200_001, 200_000L, "ran past its 200000 bytes")]
    public void AnAnswerIsTakenWholeOnlyWhenItHoldsWhatItDeclares(int bodyBytes, long? declared, string? error)
    {
        // The client must be in place before the Download is created.
        Driver.World.Provide(new HttpClient(new Answering(bodyBytes, declared)) { BaseAddress = new Uri("http://answers.test/") });
        var download = new Download("http://answers.test/pack");
        Driver.Until(() => download.IsDone);

        if (error is null)
        {
            Assert.Null(download.Error);
            Assert.Equal(bodyBytes, download.Bytes!.Length);
            Assert.Equal((byte)(bodyBytes - 1), download.Bytes[^1]);
        }
        else
        {
            Assert.Null(download.Bytes);
            Assert.Contains(error, download.Error);
        }
    }
}
