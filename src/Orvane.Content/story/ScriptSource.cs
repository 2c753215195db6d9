using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Content;

/// <summary>
/// content/story/**/NAME.json ships as Story/NAME.json in the story pack, which is where an episode row's STORY_NAME is looked up.
/// The files may carry comments and trailing commas; what ships is plain JSON. Folders only sort the files: names are unique across them.
/// </summary>
public sealed class ScriptSource : IContentSource
{
    public const string Pack = "story";

    static readonly JsonSerializerOptions Unescaped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public IEnumerable<ContentItem> Items(string root)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (file, _) in Scripts(root))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!seen.TryAdd(name, file))
                throw new ContentException(file, 0, $"the script {name} is also {seen[name]}");
            yield return new ContentItem(Pack, $"Story/{name}.json", [file], () => JsonSerializer.SerializeToUtf8Bytes(Read(file), Unescaped));
        }
    }

    /// <summary>Every script file below content/story.</summary>
    public static IEnumerable<(string File, string Relative)> Scripts(string root) => ContentFolder.Files(Path.Combine(root, "story"), "*.json");

    /// <summary>A script's steps; a file that is not an array of objects is a fault at its line.</summary>
    public static JsonArray Read(string file)
    {
        try
        {
            var node = JsonNode.Parse(File.ReadAllBytes(file), documentOptions: new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (node is JsonArray steps && steps.All(step => step is JsonObject))
                return steps;
            throw new ContentException(file, 0, "a script is an array of steps, each an object");
        }
        catch (JsonException fault)
        {
            throw new ContentException(file, (int)(fault.LineNumber ?? -1) + 1, fault.Message);
        }
    }
}
