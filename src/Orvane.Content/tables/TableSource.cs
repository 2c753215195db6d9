using System.Text;

namespace Orvane.Content;

/// <summary>Ships the tables and layouts of content/tables.</summary>
public sealed class TableSource : IContentSource
{
    public IEnumerable<ContentItem> Items(string root)
    {
        string[] inputs = [.. ContentFolder.Files(Season.Folder(root), "*.json").Select(file => file.File)];
        if (inputs.Length == 0)
            return [];

        // The formulas read each other's rows, so the tables are made together, once.
        var season = new Lazy<Season>(() => new Season(root));
        return Season.Names(root).Select(name =>
            new ContentItem("scripts", $"Scripts/{name}.json", inputs, () => Encoding.UTF8.GetBytes(season.Value.Text(name))));
    }
}
