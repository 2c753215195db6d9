using System.IO.Enumeration;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvane.Dev;

/// <summary>Something that shows, and the part of the screen where it does.</summary>
/// <param name="Box">In design pixels from the centre, y up; cut to its clip and to the screen.</param>
/// <param name="Depth">Its place in the drawing, from the back.</param>
/// <param name="Whole">Its box before any clip or the screen's edge cuts it.</param>
/// <param name="Alpha">How opaque it draws, with the fading of the nodes above it.</param>
/// <param name="Clip">The panel that cuts it, if any.</param>
public sealed record Visible(Node Node, Rect Box, int Depth, Rect Whole = default, float Alpha = 1, Panel? Clip = null)
{
    public string? Text => Screen.TextOf(Node);
}

/// <summary>What a player could see in one frame, and where a click would land.</summary>
public sealed partial class Screen
{
    /// <summary>Where a finger tries, as shares of a box, when its middle is covered.</summary>
    static readonly float[] Tries = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    readonly World world;
    readonly Dictionary<Node, Visible> byNode = [];
    readonly List<Visible> widgets = [];

    public Screen(World world)
    {
        this.world = world;
        var view = Rect.Around(Vector2.Zero, world.Host.ScreenSize);
        foreach (var (depth, shown) in world.Input.Shown.Index())
        {
            // Figures and lines draw around a point and have no box of their own.
            var whole = shown.Node.Box.Grown(shown.Node.Size == Vector2.Zero ? Vector2.One : Vector2.Zero).Transformed(shown.Matrix);
            whole = Rect.Between(world.Camera.WorldToScreen(whole.Min), world.Camera.WorldToScreen(whole.Max));
            var clip = Rect.Between(world.Camera.WorldToScreen(shown.Clip.Min), world.Camera.WorldToScreen(shown.Clip.Max));
            var box = whole.Intersect(clip).Intersect(view);
            var widget = shown.Node.Get<Widget>();
            if (!box.IsEmpty && (shown.Node.Get<HitBox>() is { Enabled: true } || widget is { Alpha: > 0 } and not Label { Text: "" }))
                widgets.Add(byNode[shown.Node] = new Visible(shown.Node, box, depth, whole, shown.Alpha * (widget?.Alpha ?? 1), shown.ClipPanel));
        }
        foreach (var widget in widgets)
            IncludeInGroups(widget);
    }

    /// <summary>Everything that draws or takes the pointer, back to front.</summary>
    public IReadOnlyList<Visible> Widgets => widgets;

    /// <summary>A label's text without its markup, on one line.</summary>
    public static string? TextOf(Node node) => node.Get<Label>() is { Enabled: true } label ? label.PlainText.ReplaceLineEndings(" ").Trim() : null;

    /// <summary>
    /// What a target names, in tree order. A target is a node's name, the class of one of its components, or its label's text, in which
    /// * stands for anything. "A/B" is a B somewhere below an A, and "B#2" the second B that shows.
    /// </summary>
    public IReadOnlyList<Visible> FindAll(string target)
    {
        var steps = target.Split('/');
        var shown = world.Root.SelfAndDescendants().Where(byNode.ContainsKey).ToList();
        List<Node> found = [];
        for (var last = 0; last < steps.Length && found.Count == 0; last++)
        {
            // A text may itself hold a slash, as "3/10" does.
            string[] path = [.. steps[..last], string.Join('/', steps[last..])];
            found = path.Aggregate(new List<Node> { world.Root }, (within, step) => Below(within, step, shown));
        }
        return [.. found.Select(node => byNode[node])];
    }

    /// <summary>A point where a press is meant for the target, or null when all of it is covered.</summary>
    /// <param name="anywhereInside">Whether a press that lands on something within the target will do, as for a drag on a list.</param>
    public Vector2? Reach(Visible target, bool anywhereInside = false)
    {
        foreach (var point in Tries.SelectMany(_ => Tries, (x, y) => target.Box.At(new Vector2(x, y))))
        {
            var hit = world.Input.Pick(point)?.Node;
            if (hit is null || (anywhereInside && hit.IsWithin(target.Node)) || IsMeantFor(target, hit))
                return point;
        }
        return null;
    }

    /// <summary>One line for each widget, indented under the groups that hold it: name, classes, text, centre and size.</summary>
    public override string ToString()
    {
        var lines = new StringBuilder();
        foreach (var node in world.Root.SelfAndDescendants().Skip(1).Where(byNode.ContainsKey))
        {
            var box = byNode[node].Box;
            var classes = node.Components.Where(component => component is not Anchor).Select(Describe);
            lines.Append(' ', 2 * node.Path.Count('/')).Append($"{node.Name} [{string.Join(' ', classes)}]");
            if (TextOf(node) is { } text)
                lines.Append($" \"{text}\"");
            lines.AppendLine($" at {(int)box.Center.X},{(int)box.Center.Y} {box.Width:0}x{box.Height:0}");
        }
        return lines.ToString();
    }

    static string Describe(Component component) => component.GetType().Name + component switch
    {
        { Enabled: false } or HitBox { Interactable: false } => ":disabled",
        TextInput { HasKeyboard: true } => ":typing",
        Toggle toggle => toggle.IsOn ? ":on" : ":off",
        ProgressBar bar => $":{bar.Value:0.##}",
        Sprite { SpriteName: not "" } sprite => $":{sprite.SpriteName}",
        Picture { Texture: { } texture } => $":{texture.Name}",
        _ => "",
    };

    static List<Node> Below(List<Node> within, string step, List<Node> shown)
    {
        var numbered = Numbered().Match(step);
        var name = numbered.Success ? numbered.Groups[1].Value : step;
        var matches = shown.Where(node => IsNamed(node, name) && within.Any(above => node != above && node.IsWithin(above)));
        return [.. numbered.Success ? matches.Skip(int.Parse(numbered.Groups[2].Value) - 1).Take(1) : matches];
    }

    static bool IsNamed(Node node, string name) =>
        node.Name == name
        || node.Components.Any(component => component.GetType().Name == name)
        || (TextOf(node) is { } text && (text == name || (name.Contains('*') && FileSystemName.MatchesSimpleExpression(name, text, ignoreCase: false))));

    /// <summary>What takes the pointer must take this press itself; a label or a group leaves it to whatever lies under or beside it.</summary>
    bool IsMeantFor(Visible target, Node hit)
    {
        if (target.Node.Get<HitBox>() is { Enabled: true })
            return hit == target.Node;
        var isBehind = byNode.TryGetValue(hit, out var under) && under.Depth < target.Depth;
        return hit.IsWithin(target.Node) || isBehind || (hit.Parent == target.Node.Parent && hit.Children.Count == 0 && hit.Get<Widget>() is null);
    }

    void IncludeInGroups(Visible widget)
    {
        for (var group = widget.Node.Parent; group is not null; group = group.Parent)
        {
            if (!byNode.TryGetValue(group, out var known))
                byNode[group] = widget with { Node = group };
            else if (group.Get<Widget>() is null && group.Get<HitBox>() is null)
                byNode[group] = known with { Box = known.Box.Union(widget.Box) };
        }
    }

    [GeneratedRegex(@"^(.+)#([1-9]\d{0,3})$")]
    private static partial Regex Numbered();
}
