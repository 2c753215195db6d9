/*
 * Reviews an episode script as data, without playing it, and lists its faults by step. Faults
 * first indexes the steps by INDEX, then checks numbering and choices, and meanwhile notes which
 * steps serve as option labels. Look then examines each step alone, while Unreached walks the
 * script from step 1 down every option and BranchesWithoutChoice compares neighbouring steps.
 * Number, Text and Node read the JSON leniently, so a missing field counts as 0 or an empty string
 * and does not throw.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>What is wrong with one episode script: its numbering, its choices, what it names, its lines, and the steps that no play reaches.</summary>
public static partial class ScriptReview
{
    /// <summary>What the script may name.</summary>
    /// <param name="Has">Whether a shipped asset has this path.</param>
    /// <param name="HasText">Whether a text code has a text (for speakers).</param>
    public sealed record World(Func<string, bool> Has, Func<int, bool> HasText);

    /// <summary>One choice row: its group, its own number and the step that labels it.</summary>
    public sealed record Option(int Group, int Index, int Button);

    /// <summary>
    /// The NAME_CODE that, like 0 for nobody, is not looked up among the texts.
    /// </summary>
    const int kUSER = 1;
    const int LastEmotion = 25;

    /// <summary>
    /// Six hex digits in brackets, as in [FF8800], pass as well, through HexColour.
    /// </summary>
    static readonly HashSet<string> Tags = ["b", "i", "u", "s", "c", "/b", "/i", "/u", "/s", "/c", "-"];

    /// <returns>Each fault with the INDEX of its step, 0 for the script as a whole.</returns>
    public static List<(int Step, string Message)> Faults(JsonArray script, IReadOnlyList<Option> options, World world)
    {
        List<(int, string)> faults = [];
        // Sorted by INDEX, so the loops below go in number order whatever the order in the file.
        var steps = new SortedDictionary<int, JsonObject>();
        foreach (var step in script.OfType<JsonObject>())
        {
            // A step without an INDEX is filed under 0, which the walk from step 1 does not visit.
            var index = Number(step, "INDEX");
            // The first step with a number stays; a later twin is reported here and not looked at
            // further.
            if (!steps.TryAdd(index, step))
                faults.Add((index, $"INDEX {index} is used twice"));
        }
        // Leaving here also keeps Max below from throwing on an empty set of keys.
        if (steps.Count == 0)
            return [(0, "the script has no steps")];
        // Steps 1, 2 and 4 give one fault, for 3.
        for (var index = 1; index <= steps.Keys.Max(); index++)
        {
            if (!steps.ContainsKey(index))
                faults.Add((index, $"there is no step {index}: play would end there"));
        }

        // Steps that label an option, by INDEX; Unreached needs this complete, so it runs after
        // this loop.
        var labels = new Dictionary<int, Option>();
        foreach (var (index, step) in steps)
        {
            var group = Number(step, "SELECT", "GROUP_CODE");
            if (group == 0)
                continue;

            var rows = options.Where(option => option.Group == group).ToList();
            if (rows.Count == 0)
                faults.Add((index, $"choice {group} has no options in SELECT"));
            if (Number(step, "SCRIPT", "SELECT_TYPE") != 0)
                faults.Add((index, "a choice is offered inside another's branch"));
            foreach (var row in rows)
            {
                // The label must exist and come after the choice; only then is its branch worth
                // testing.
                if (!steps.TryGetValue(row.Button, out var label) || row.Button <= index)
                    faults.Add((index, $"option {row.Index} is labelled by step {row.Button}, which does not follow the choice"));
                else if (Number(label, "SCRIPT", "SELECT_TYPE") == 0)
                    faults.Add((row.Button, $"the label of option {row.Index} belongs to no branch: give it a SELECT_TYPE"));
                // Noted even when the label is faulty, so that the same step is not also reported
                // as unreached.
                labels[row.Button] = row;
            }
            // If the labels of options 11 and 12 both have SELECT_TYPE 2, they share branch 2 and
            // one fault names both. Branch 0 is left out, since a missing label or one without a
            // branch has its own fault above.
            foreach (var twin in rows.GroupBy(row => steps.TryGetValue(row.Button, out var label) ? Number(label, "SCRIPT", "SELECT_TYPE") : 0).Where(same => same.Key != 0 && same.Count() > 1))
                faults.Add((index, $"options {string.Join(", ", twin.Select(row => row.Index))} share the branch {twin.Key}"));
        }

        foreach (var (index, step) in steps)
            faults.AddRange(Look(step, world).Select(message => (index, message)));
        foreach (var index in Unreached(steps, options, labels))
            faults.Add((index, $"nothing reaches step {index}"));
        // Unreached cannot find these, because its walk goes from a branchless step straight into
        // the next one and so counts it as reached.
        foreach (var index in BranchesWithoutChoice(steps))
            faults.Add((index, $"step {index} plays a branch that no choice opened"));
        return faults;
    }

    /// <summary>The steps that play the runner's way never shows, down any option. Labels show as buttons.</summary>
    static IEnumerable<int> Unreached(SortedDictionary<int, JsonObject> steps, IReadOnlyList<Option> options, Dictionary<int, Option> labels)
    {
        var reached = new HashSet<int>();
        // Steps still to visit. A stack serves because only the set of reached steps matters, not
        // the order.
        var next = new Stack<int>([1]);
        while (next.TryPop(out var index))
        {
            // Stops at a gap, at a step already visited, which also ends any loop, and at an
            // ESCAPE step. The ESCAPE test comes last, so that step itself still counts as
            // reached.
            if (!steps.TryGetValue(index, out var step) || !reached.Add(index) || Number(step, "ESCAPE") != 0)
                continue;

            var group = Number(step, "SELECT", "GROUP_CODE");
            // A choice without options gives no rows and is walked as an ordinary step; Faults has
            // already reported it.
            var rows = group == 0 ? [] : options.Where(option => option.Group == group).ToList();
            if (rows.Count > 0)
            {
                // Each option is followed from the step after its label, so the label itself is
                // not marked as reached.
                foreach (var row in rows)
                    next.Push(AfterLabel(steps, row.Button));
                continue;
            }

            var branch = Number(step, "SCRIPT", "SELECT_TYPE");
            // A branchless step leads to the next number; one in a branch passes over the steps of
            // other branches.
            next.Push(branch == 0 ? index + 1 : InBranch(steps, index + 1, branch));
        }
        return steps.Keys.Where(index => !reached.Contains(index) && !labels.ContainsKey(index));
    }

    /// <summary>A step after one without a branch that starts one: it plays, though nobody chose it.</summary>
    static IEnumerable<int> BranchesWithoutChoice(SortedDictionary<int, JsonObject> steps) =>
        from pair in steps
        let index = pair.Key
        where Number(pair.Value, "SCRIPT", "SELECT_TYPE") == 0 && Number(pair.Value, "SELECT", "GROUP_CODE") == 0 && Number(pair.Value, "ESCAPE") == 0
        where steps.TryGetValue(index + 1, out var after) && Number(after, "SCRIPT", "SELECT_TYPE") != 0
        select index + 1;

    static int AfterLabel(SortedDictionary<int, JsonObject> steps, int label)
    {
        // A label that does not exist counts as branch 0, so the walk goes on at the next
        // branchless step.
        var branch = steps.TryGetValue(label, out var step) ? Number(step, "SCRIPT", "SELECT_TYPE") : 0;
        return InBranch(steps, label + 1, branch);
    }

    /// <summary>The step itself while it is of the branch or of none; otherwise the meeting step after the other branches.</summary>
    static int InBranch(SortedDictionary<int, JsonObject> steps, int index, int branch)
    {
        // With steps 5 of type 1, 6 and 7 of type 2 and 8 of type 0, branch 1 goes from 6 to 8,
        // while branch 2 stays at 6. A missing number ends the loop too and is returned, and the
        // walk then drops it.
        while (steps.TryGetValue(index, out var step) && Number(step, "SCRIPT", "SELECT_TYPE") is var type && type != 0 && type != branch)
            index++;
        return index;
    }

    /// <summary>
    /// Yields the faults of one step taken alone; Faults adds the step's INDEX to each.
    /// </summary>
    static IEnumerable<string> Look(JsonObject step, World world)
    {
        if (step["ILLUST"] is JsonArray)
            yield return "ILLUST is one picture, not a list";

        foreach (var (field, path) in new[] { ("BG", "Textures/BG/{0}.png"), ("SCREEN_EFFECT", "Textures/ScreenEffect/{0}.png") })
        {
            if (Text(step, field, "IMAGE_NAME") is { Length: > 0 } name && !world.Has(string.Format(path, name)))
                yield return $"there is no picture {string.Format(path, name)}";
        }
        // A list was reported above and is no JsonObject, so its pictures are not looked up.
        if (step["ILLUST"] is JsonObject picture && Text(picture, "IMAGE_NAME") is { Length: > 0 } illust)
        {
            // TYPE decides the extension, so a video must ship as a video and a still as a
            // picture.
            var path = $"Textures/Illust/{illust}" + (Number(picture, "TYPE") == (int)VNIllustData.kTYPE.Video ? VideoClip.Extension : Texture.Extension);
            if (!world.Has(path))
                yield return $"there is no picture {path}";
        }
        foreach (var (field, path) in new[] { ("BGM", "Sounds/BGM/{0}.ogg"), ("SFX", "Sounds/SFX/{0}.wav"), ("VOICE", "Sounds/Voice/{0}.ogg") })
        {
            // The stop word stands in place of a file name, so no asset is looked for.
            if (Text(step, "SOUND", field) is { Length: > 0 } name && name != VNTools.kSTOP_SOUND && !world.Has(string.Format(path, name)))
                yield return $"there is no sound {string.Format(path, name)}";
        }

        var speaker = Number(step, "SCRIPT", "NAME_CODE");
        if (speaker is not (0 or kUSER) && !world.HasText(speaker))
            yield return $"the speaker {speaker} has no name";
        var (english, korean) = (Text(step, "SCRIPT", "ENGLISH"), Text(step, "SCRIPT", "KOREAN"));
        // Both languages empty, or both written, is in order; only one without the other is a
        // fault.
        if ((english == "") != (korean == ""))
            yield return $"the line is written in {(english == "" ? "Korean" : "English")} only";
        if (Hangul().IsMatch(english))
            yield return "the English line has Korean in it";
        foreach (var (language, line) in new[] { ("English", english), ("Korean", korean) })
        {
            // The allowed {0} is taken out first, so whatever brace remains is a fault: "{0} and
            // {1}" leaves "{1}".
            if (Braces().IsMatch(line.Replace("{0}", "")))
                yield return $"the {language} line has a brace that is not {{0}}";
            // Group 1 is the text between the brackets. Tags are compared with their case, so [B]
            // is unknown, and so is an empty [].
            foreach (var tag in Markup().Matches(line).Select(match => match.Groups[1].Value).Where(tag => !Tags.Contains(tag) && !HexColour().IsMatch(tag)))
                yield return $"the {language} line has an unknown tag [{tag}]";
        }

        // A step without a CHARACTER list has no actors to check.
        foreach (var actor in (step["CHARACTER"] as JsonArray ?? []).OfType<JsonObject>())
        {
            var code = Number(actor, "CODE");
            if (!world.Has($"Spine/SpineCharacter/Cha_{code}/UISpineCharacterSlot{code}{Template.Extension}"))
                yield return $"character {code} has no puppet";
            // An absent FACE or POSE reads as 0 and is tested as that value.
            if (!Enum.IsDefined((VNCharacterData.kFACE)Number(actor, "FACE")) || !Enum.IsDefined((VNCharacterData.kPOSE)Number(actor, "POSE")))
                yield return $"character {code} has a face or pose that no puppet plays";
            if (Number(actor, "EMOTION") is < 0 or > LastEmotion)
                yield return $"character {code} has no emotion {Number(actor, "EMOTION")}";
            if (code != speaker && Number(actor, "MOUTH") == (int)VNCharacterData.kMOUTH.Mouth1)
                yield return $"character {code} talks, but {(speaker == 0 ? "nobody" : $"{speaker}")} speaks: give it MOUTH 1";
        }
    }

    /// <summary>
    /// The story's text box shows its name plate for a centred line (TYPE 0, the default) and a box-less one (TYPE 2), so a line of
    /// those kinds without a speaker shows an empty plate; a line nobody speaks is TYPE 1, which has none.
    /// </summary>
    public static IEnumerable<(int Step, string Message)> EmptyNamePlates(JsonArray script) =>
        from step in script.OfType<JsonObject>()
        where Text(step, "SCRIPT", "ENGLISH") != "" || Text(step, "SCRIPT", "KOREAN") != ""
        where Number(step, "SCRIPT", "TYPE") is 0 or 2 && Number(step, "SCRIPT", "NAME_CODE") == 0
        select (Number(step, "INDEX"), "nobody speaks the line, but its kind shows the name plate: give it a speaker, or TYPE 1");

    /// <summary>
    /// Read as a double and cut to a whole number, so 3.0 gives 3. A number written as a string
    /// gives 0, the same as a missing one.
    /// </summary>
    static int Number(JsonObject step, params string[] path) => Node(step, path) is JsonValue value && value.TryGetValue<double>(out var number) ? (int)number : 0;

    static string Text(JsonObject step, params string[] path) => Node(step, path) is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    /// <summary>
    /// Goes down one key at a time; once a key is missing or a value is no object, the rest of the
    /// path stays null.
    /// </summary>
    static JsonNode? Node(JsonObject step, string[] path) => path.Aggregate<string, JsonNode?>(step, (node, key) => (node as JsonObject)?[key]);

    /// <summary>
    /// Matches whole Hangul syllables only, not single letters of the alphabet.
    /// </summary>
    [GeneratedRegex("[\uac00-\ud7a3]")]
    private static partial Regex Hangul();

    [GeneratedRegex(@"[{}]")]
    private static partial Regex Braces();

    /// <summary>
    /// The inner text may hold no bracket, so "[a[b]" matches only "[b]".
    /// </summary>
    [GeneratedRegex(@"\[([^\[\]]*)\]")]
    private static partial Regex Markup();

    [GeneratedRegex("^[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColour();
}
