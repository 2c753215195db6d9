using System.Text.Json.Serialization;

namespace Orvane.Content;

/// <summary>A row of content/tables/design: the few facts from which a formula makes many rows.</summary>
abstract record Design
{
    [JsonIgnore]
    public TableRow Origin { get; set; } = null!;
}
