/*
 * Ties a content item to its cache key and file, and derives its output name and the origin that
 * faults quote.
 */
namespace Orvane.Content;

sealed record CachedAsset(ContentItem Item, string Key, string CacheFile)
{
    public string Name => $"{Item.Pack}/{Item.Path}";

    public string Origin => Item.Inputs.FirstOrDefault() ?? "code";
}
