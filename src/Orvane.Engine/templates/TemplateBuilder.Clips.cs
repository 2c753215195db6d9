/*
 * Turns clip elements into clips on a node's Animator: each track attribute becomes a Track that
 * sets one member, each event a handler with its time. Clips written inside a template are queued
 * by Fill as links, so the nodes they name exist by the time AddClip runs. AddClips does the same
 * for a separate controller element on a node that is already built. Either way the node must have
 * an Animator beforehand, and names are looked up as far out as the builder's root.
 */
namespace Orvane.Engine;

sealed partial class TemplateBuilder
{
    static readonly string[] ClipAttributes = ["name", "length", "loop", "next", "trigger", "auto", "realTime"];

    /// <summary>Keys are "time: value", with an ease after the value where it differs from the track's, and ";" between them.</summary>
    static Track.Key[] Keys(Element track, string property, Type type)
    {
        // The copies of a template share its elements, so the first copy parses the keys and later
        // ones reuse the same array.
        if (track.Parsed.GetValueOrDefault(property) is Track.Key[] known)
            return known;

        var ease = Values.Or(track, "ease", Ease.InOut);
        // "0: 0; 0.5: 1 InOut" gives two keys, the second with its own ease. Colons and spaces
        // both part the words, so a value can hold neither.
        Track.Key[] keys = [.. track[property]!.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(key =>
            key.Split([':', ' '], StringSplitOptions.RemoveEmptyEntries) is [var time, var value, .. { Length: <= 1 } rest]
                ? new Track.Key(Read<float>(time), Values.Parse(track, property, value, type), rest is [var own] ? Read<Ease>(own) : ease)
                : throw track.Fault($"'{key}' is not 'time: value'")).OrderBy(key => key.Time)];
        track.Parsed[property] = keys;
        return keys;

        T Read<T>(string text) => (T)Values.Parse(track, property, text, typeof(T))!;
    }

    /// <summary>The clips of a controller, bound from the node outwards to the top of its scene.</summary>
    internal static void AddClips(Node node, Element controller)
    {
        // Outwards ends at root, so with the scene's top there, clips can reach nodes and handlers
        // beyond the controller's own node.
        var top = node;
        while (top.Parent is { } parent)
            top = parent;

        var builder = new TemplateBuilder { root = top };
        foreach (var child in controller.Children)
        {
            if (child.Name != "clip")
                throw child.Fault($"a controller holds clips, not <{child.Name}>");
            builder.AddClip(node, child);
        }
    }

    void AddClip(Node node, Element element)
    {
        if (element.Attributes.Keys.Except(ClipAttributes).FirstOrDefault() is { } unknown)
            throw element.Fault($"<clip> has no '{unknown}'");

        var clip = new Clip(element.Required("name")) { Loops = Values.Or(element, "loop", false), Next = element["next"] ?? "", Trigger = element["trigger"] ?? "" };
        foreach (var child in element.Children.OrderBy(child => Values.Or(child, "time", 0f)))
        {
            if (child.Name == "track")
                AddTracks(clip, child["node"] is { } name ? Named(node, child, name) : node, child);
            else if (child.Name == "event")
                clip.Events.Add((Values.Or(child, "time", 0f), Handler(node, child, child.Required("call"))));
            else
                throw child.Fault($"a clip holds tracks and events, not <{child.Name}>");
        }

        // Without a length, the clip runs to its latest track end or event: tracks ending at 0.3
        // and 0.5 with an event at 0.8 give 0.8, and an empty clip gives 0.
        clip.Length = Values.Or(element, "length", clip.Tracks.Select(t => t.End).Concat(clip.Events.Select(e => e.Time)).DefaultIfEmpty().Max());
        var animator = node.Get<Animator>()!;
        animator.Clips.Add(clip);
        animator.RealTime |= Values.Or(element, "realTime", false);
        if (Values.Or(element, "auto", false))
            animator.Auto = clip.Name;
    }

    static void AddTracks(Clip clip, Node target, Element track)
    {
        foreach (var property in track.Attributes.Keys.Where(name => name is not ("node" or "ease")))
        {
            var (owner, member) = Target(target, property) ?? throw track.Fault($"{target.Name} has no '{property}'");
            clip.Tracks.Add(new Track(value => member.Set(owner, value), Keys(track, property, member.Type)));
        }
    }
}
