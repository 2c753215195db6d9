namespace Orvane.Engine;

/// <summary>A GET, or a POST when there is something to send, through the world's HTTP client. Poll it from a routine: it ends in a later frame, with bytes or an error.</summary>
public sealed class Download
{
    const int BlockBytes = 1 << 16;

    /// <summary>How long the other side may stay silent.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    volatile float progress;

    public Download(string url, Action<Download>? ended = null, HttpContent? post = null)
    {
        var world = World.Current;
        world.When(Fetch(world.Require<HttpClient>(), world.Host.Clock, url, post), bytes => End(bytes, null), fault => End(null, $"{url}: {fault.Message}"));

        void End(byte[]? bytes, string? error)
        {
            (Bytes, Error, IsDone) = (bytes, error, true);
            ended?.Invoke(this);
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress => Bytes is null ? progress : 1;

    public bool IsDone { get; private set; }

    public byte[]? Bytes { get; private set; }

    public string? Error { get; private set; }

    async Task<byte[]> Fetch(HttpClient http, TimeProvider clock, string url, HttpContent? post)
    {
        using var silence = new CancellationTokenSource(Patience, clock);
        using var request = new HttpRequestMessage(post is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = post };
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        var expected = response.Content.Headers.ContentLength;
        using var body = await response.Content.ReadAsStreamAsync(silence.Token).ConfigureAwait(false);
        // An answer of known length goes straight into one array of that size: packs run to tens of megabytes, and a growing copy
        // would leave several times that behind for the collector, which keeps it resident.
        if (expected > 0 && expected <= Array.MaxLength)
            return await ReadKnown(body, (int)expected.Value, silence).ConfigureAwait(false);
        // Without a length there is nothing to count the progress against.
        using var received = new MemoryStream();
        var block = new byte[BlockBytes];
        while (await body.ReadAsync(block, silence.Token).ConfigureAwait(false) is > 0 and var read)
        {
            received.Write(block, 0, read);
            silence.CancelAfter(Patience);
        }
        return received.ToArray();
    }

    async Task<byte[]> ReadKnown(Stream body, int length, CancellationTokenSource silence)
    {
        var bytes = GC.AllocateUninitializedArray<byte>(length);
        var filled = 0;
        while (filled < length && await body.ReadAsync(bytes.AsMemory(filled, Math.Min(BlockBytes, length - filled)), silence.Token).ConfigureAwait(false) is > 0 and var read)
        {
            filled += read;
            progress = (float)filled / length;
            silence.CancelAfter(Patience);
        }
        if (filled < length)
            throw new IOException($"the answer ended after {filled} of its {length} bytes");
        if (await body.ReadAsync(new byte[1], silence.Token).ConfigureAwait(false) > 0)
            throw new IOException($"the answer ran past its {length} bytes");
        return bytes;
    }
}
