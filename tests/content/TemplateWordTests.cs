using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Orvane.Content;

namespace Orvane.Tests.Content;

public sealed partial class TemplateWordTests
{
    /// <summary>What reads the same in both languages: the rarities, and each language's own name on its button.</summary>
    static readonly HashSet<string> Names = ["UR+", "UR", "SSR", "SR", "English", "한국어"];

    /// <summary>The workshop's sample of every widget, which no player sees.</summary>
    const string Sampler = "Sampler.xml";

    [Fact]
    public void A_template_takes_its_words_from_the_texts_and_writes_only_names_itself()
    {
        var folder = Path.Combine(Repository.Content, "templates");
        var written =
            from file in Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories)
            where Path.GetFileName(file) != Sampler
            from element in XDocument.Load(file, LoadOptions.SetLineInfo).Descendants()
            from attribute in element.Attributes()
            where attribute.Name.LocalName is "text" or "title" or "caption"
            let value = attribute.Value
            where !value.StartsWith('#') && !value.StartsWith('$') && Word().IsMatch(value) && !Names.Contains(value)
            select $"{Path.GetRelativePath(folder, file).Replace('\\', '/')}:{((IXmlLineInfo)element).LineNumber} \"{value}\"";

        Assert.Empty(written);
    }

    [GeneratedRegex(@"\p{L}{2}")]
    private static partial Regex Word();
}
