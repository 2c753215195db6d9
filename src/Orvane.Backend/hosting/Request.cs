namespace Orvane.Backend;

/// <summary>One request as a transport hands it over. A class and not a record, so that printing one never shows its secrets.</summary>
/// <param name="path">Still percent-encoded, without the query.</param>
public sealed class Request(string method, string path, byte[] body)
{
    public const string DeveloperKeyHeader = "X-Developer-Key";
    public const int MaxBytes = 2 << 20;
    public const int MaxDeveloperBytes = 32 << 20;

    public string Method => method;
    public string Path => path;
    public byte[] Body => body;

    /// <summary>The bearer token of the Authorization header.</summary>
    public string? Token { get; init; }

    public string? DeveloperKey { get; init; }

    /// <summary>The Content-Type header as it came, or null without a body.</summary>
    public string? ContentType { get; init; }

    /// <summary>The last part of the path: the function, the sign-in operation or the file.</summary>
    public string Name => path[(path.LastIndexOf('/') + 1)..];

    public JsonObject Arguments() => body.Length == 0 ? [] : ServerJson.ParseObject(body);

    internal string[] Segments()
    {
        string[] segments = [.. path.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString)];
        return segments.All(IsPlainName) ? segments : throw Refusal.BadRequest("A path is made of letters, digits, '_', '-' and single dots.");
    }

    static bool IsPlainName(string name) => !name.Contains("..") && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
