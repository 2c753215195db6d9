namespace Orvane.Content;

/// <summary>
/// Turns one family of files under content/ into assets. The builder finds every implementation in this assembly by itself.
/// Listing must be cheap: the real work belongs in <see cref="ContentItem.Build"/>, which runs only for stale items, on any thread.
/// </summary>
public interface IContentSource
{
    /// <param name="root">The content/ folder.</param>
    IEnumerable<ContentItem> Items(string root);
}
