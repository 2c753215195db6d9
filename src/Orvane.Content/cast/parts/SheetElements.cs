/*
 * Reads the XML of the sheets and gives typed access to its attributes. Load must have made the
 * document, because it keeps the line numbers and pins the file name to the root, and Fault looks
 * up both to say where an element went wrong.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Orvane.Content;

static class SheetElements
{
    public static XElement Load(string file)
    {
        try
        {
            var root = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
            root.AddAnnotation(file);
            return root;
        }
        catch (XmlException fault)
        {
            throw new ContentException(file, fault.LineNumber, fault.Message);
        }
    }

    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static bool Has(this XElement element, string name) => element.Attribute(name) != null;

    /// <summary>
    /// Numbers are parted by exactly one space: a second space leaves an empty piece, which
    /// float.Parse rejects.
    /// </summary>
    public static float[]? Numbers(this XElement element, string name) => element.Text(name)?.Split(' ').Select(ParseNumber).ToArray();

    public static float Number(this XElement element, string name, float otherwise = 0) => element.Numbers(name)?[0] ?? otherwise;

    public static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public static ContentException Fault(this XElement at, string message) =>
        new(at.Document!.Root!.Annotation<string>()!, ((IXmlLineInfo)at).LineNumber, message);
}
