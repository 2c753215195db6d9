/*
 * Offers the XML templates as content items and parses a template only when its bytes are
 * requested, so malformed XML surfaces then, as a ContentException with file and line.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvane.Content;

/// <summary>Templates ship as they are written: built in, except those under packs/PACK/.</summary>
public sealed class TemplateSource : IContentSource
{
    const string Theme = "theme.xml";

    public IEnumerable<ContentItem> Items(string root)
    {
        foreach (var (file, relative) in ContentFolder.Files(Path.Combine(root, "templates"), "*.xml"))
        {
            // The limit of 3 keeps deeper folders in rest: packs/a/ui/x.xml gives pack a and
            // ui/x.prefab.
            var (pack, path) = relative.Split('/', 3) is ["packs", var name, var rest] ? (name, rest) : (ContentItem.BuiltIn, relative);
            yield return new ContentItem(pack, relative == Theme ? Theme : Path.ChangeExtension(path, ".prefab"), [file], () => ReadWellFormed(file));
        }
    }

    static byte[] ReadWellFormed(string file)
    {
        var bytes = File.ReadAllBytes(file);
        try
        {
            // Parsed for its exception alone; the bytes go out untouched.
            XDocument.Load(new MemoryStream(bytes));
            return bytes;
        }
        catch (XmlException fault)
        {
            throw new ContentException(file, fault.LineNumber, fault.Message);
        }
    }
}
