/*
 * Lists the files under the files folder as content, each read only when its item is built.
 */
namespace Orvane.Content;

/// <summary>content/files/PACK/** ships as it is.</summary>
public sealed class PlainFileSource : IContentSource
{
    public IEnumerable<ContentItem> Items(string root)
    {
        foreach (var (file, relative) in ContentFolder.Files(Path.Combine(root, "files")))
        {
            // Splits at the first slash only: a/b/c.png is b/c.png in pack a, and a file outside
            // any folder is refused.
            if (relative.Split('/', 2) is not [var pack, var path])
                throw new ContentException(file, 0, $"belongs in a folder named after its pack, or in {ContentItem.BuiltIn}/");
            yield return new ContentItem(pack, path, [file], () => File.ReadAllBytes(file));
        }
    }
}
