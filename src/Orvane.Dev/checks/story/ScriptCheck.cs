using System.Text.Json;
using System.Text.Json.Nodes;
using Orvane.Content;

namespace Orvane.Dev;

/// <summary>
/// Every script of content/story plays, and names only what ships; every episode row has its script and a stage step, and every SELECT row
/// of a main-story episode labels a step of it.
/// </summary>
sealed class ScriptCheck : IContentCheck
{
    /// <summary>A stage step's TYPE, as a number or by name.</summary>
    static readonly string[] StoryStepTypes = ["1", "10", "Story", "HardStory"];

    /// <summary>The scripts that play in the story's text box; chats and calls have boxes of their own.</summary>
    static readonly string[] StoryBoxFolders = ["main/", "visit/", "diary/"];

    public void Run(CheckContext context)
    {
        var season = new Season(Repository.Content);
        var sources = Assets.Mounted.Prepend(Assets.BuiltIn).ToList();
        var world = new ScriptReview.World(path => sources.Exists(source => source.Contains(path)), code => context.Texts.ContainsKey(code));
        var options = season["SELECT"].Select(row => new ScriptReview.Option(row["GROUP_CODE"], row["SELECT_INDEX"], row["BUTTON_INDEX"])).ToList();
        var scripts = new Dictionary<string, string>();

        foreach (var (file, relative) in ScriptSource.Scripts(Repository.Content))
        {
            scripts[Path.GetFileNameWithoutExtension(file)] = file;
            context.Guard(file, () =>
            {
                var steps = ScriptSource.Read(file);
                var lines = LinesOfSteps(file);
                foreach (var (index, message) in ScriptReview.Faults(steps, options, world))
                    context.Fault(file, lines.GetValueOrDefault(index), message);
                if (StoryBoxFolders.Any(folder => relative.StartsWith(folder, StringComparison.Ordinal)))
                {
                    foreach (var (index, message) in ScriptReview.EmptyNamePlates(steps))
                        context.Fault(file, lines.GetValueOrDefault(index), message);
                }
            });
        }

        var stages = season["STAGE_MAP"].Where(step => step.Values("TYPE").Select(Json.AsText).Any(StoryStepTypes.Contains))
            .Select(step => step["INDEX"]).ToHashSet();
        foreach (var row in season["STORY_SEQ"])
        {
            var name = row.Values("STORY_NAME").Select(Json.AsText).FirstOrDefault() ?? "";
            if (!scripts.ContainsKey(name))
                context.Fault(row.File, row.Line, $"episode {row["INDEX"]} has no script content/story/**/{name}.json");
            if (!stages.Contains(row["INDEX"]))
                context.Fault(row.File, row.Line, $"episode {row["INDEX"]} has no story step of its INDEX in STAGE_MAP, so the map cannot open it");
        }

        var episodes = season["STORY_SEQ"].Select(row => row["INDEX"]).ToHashSet();
        foreach (var row in season["SELECT"].Where(row => episodes.Contains(row["GROUP_CODE"] / 100)))
        {
            if (row["SELECT_INDEX"] / 10 != row["GROUP_CODE"])
                context.Fault(row.File, row.Line, $"option {row["SELECT_INDEX"]} is not numbered after its group {row["GROUP_CODE"]}");
        }
    }

    /// <summary>The line where each step of a script begins, by its INDEX.</summary>
    static Dictionary<int, int> LinesOfSteps(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var lines = new Dictionary<int, int>();
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.StartObject || reader.CurrentDepth != 1)
                continue;

            var start = (int)reader.TokenStartIndex;
            var step = JsonNode.Parse(ref reader);
            if (step?["INDEX"] is JsonValue index && index.TryGetValue<int>(out var number))
                lines.TryAdd(number, 1 + bytes.AsSpan(0, start).Count((byte)'\n'));
        }
        return lines;
    }
}
