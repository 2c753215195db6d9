using System.Text.Json.Nodes;

namespace Orvane.Content;

/// <summary>One row, and the line it was written on or worked out from.</summary>
public sealed record TableRow(JsonObject Members, string File, int Line)
{
    /// <summary>The number at a dotted path; 0 when there is none.</summary>
    public int this[string path] => Numbers(path).FirstOrDefault();

    /// <summary>Everything at a dotted path, through every element of the lists on the way.</summary>
    public IEnumerable<JsonNode> Values(string path) => path.Split('.').Aggregate(
        Enumerable.Repeat<JsonNode>(Members, 1),
        (nodes, key) => nodes.SelectMany(node => Elements(node.Get(key))).OfType<JsonNode>());

    public IEnumerable<int> Numbers(string path) => Values(path).Select(Json.AsInt);

    public ContentException Fault(string message) => new(File, Line, message);

    static IEnumerable<JsonNode?> Elements(JsonNode? node) => node as JsonArray ?? Enumerable.Repeat(node, 1);
}
