namespace Orvane.Dev;

/// <summary>An object store of buckets and keys. Listing answers every key, however many pages the service splits them into.</summary>
public interface IObjectStore : IDisposable
{
    Task<IReadOnlyList<string>> ListBucketsAsync();

    Task<IReadOnlyList<string>> ListKeysAsync(string bucket, string prefix = "");

    /// <summary>Stores an object that anyone may read.</summary>
    Task PutAsync(string bucket, string key, Stream content);

    Task DeleteAsync(string bucket, IReadOnlyList<string> keys);
}

/// <summary>A store failed; the message names what, without any credential.</summary>
public sealed class ObjectStoreException(string message, Exception? cause = null) : Exception(message, cause);
