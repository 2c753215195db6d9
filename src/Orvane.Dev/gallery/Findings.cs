using System.Text.RegularExpressions;

namespace Orvane.Dev;

/// <summary>What is plainly wrong with a frame.</summary>
public static partial class Findings
{
    /// <summary>A line's box is taller than its letters, so neighbours may share this much.</summary>
    const float HarmlessOverlap = 4;

    /// <summary>Smaller numbers are far more likely to be amounts than codes.</summary>
    const int SmallestTellingCode = 10001;

    /// <summary>Below this a line is hard to read at the window's usual size.</summary>
    const float SmallestType = 15;

    public static IEnumerable<string> Of(Driver driver)
    {
        var screen = driver.Look();
        var labels = screen.Widgets.Where(widget => widget.Text is { Length: > 0 }).ToList();
        return
        [
            .. screen.Widgets.SelectMany(widget => FaultsOf(widget).Select(fault => $"{widget.Node.Path} {fault}")),
            .. from under in labels
               from over in labels
               where under.Depth < over.Depth && Overlap(screen, under, over)
               select $"{over.Node.Path} \"{over.Text}\" overlaps {under.Node.Path} \"{under.Text}\"",
            .. screen.Widgets.Where(widget => IsUnreachable(driver.World, screen, widget))
                .Select(button => $"{button.Node.Path} cannot be reached under {driver.World.Input.Pick(button.Box.Center)?.Node.Path}"),
        ];
    }

    static IEnumerable<string> FaultsOf(Visible widget)
    {
        switch (widget.Node.Get<Widget>())
        {
            case Label { IsCutOff: true }:
                yield return $"\"{widget.Text}\" is cut off";
                break;
            case Label label when label.Text != "" && RunsOffScreen(label, widget):
                yield return $"\"{widget.Text}\" runs off the screen";
                break;
            case Label { PrintedFontSize: < SmallestType } label when label.Text.Trim() != "":
                yield return $"\"{widget.Text}\" is set at {label.PrintedFontSize:0.#} px, below {SmallestType} px";
                break;
            case Sprite { IsMissing: true } sprite:
                yield return $"lacks its sprite {sprite.SpriteName}";
                break;
            case Picture { Enabled: true, Texture: null, Feed: null }:
                yield return "lacks its picture";
                break;
        }
        if (widget.Text is { } text && (Placeholder().IsMatch(text) || IsTextCode(text)))
            yield return $"shows the raw \"{text}\"";
    }

    static bool IsTextCode(string text) =>
        int.TryParse(text.TrimStart('#'), out var code) && code >= SmallestTellingCode && code % 100 != 0 && EmptyWorld.FindText(code) is not null;

    /// <summary>What a list or a clipping panel cuts is meant to be cut.</summary>
    static bool RunsOffScreen(Label label, Visible widget)
    {
        for (var node = widget.Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<Panel>() is { Clips: true })
                return false;
        }
        var view = Rect.Around(Vector2.Zero, label.World.Host.ScreenSize).Grown(new Vector2(HarmlessOverlap));
        return !view.Contains(Printed(label).Min) || !view.Contains(Printed(label).Max);
    }

    static Rect Printed(Label label)
    {
        var box = label.PrintedBox.Transformed(label.Node.WorldMatrix);
        return Rect.Between(label.World.Camera.WorldToScreen(box.Min), label.World.Camera.WorldToScreen(box.Max));
    }

    /// <summary>Two texts do not clash when a plate or a popup lies between them.</summary>
    static bool Overlap(Screen screen, Visible under, Visible over)
    {
        var shared = Printed(under.Node.Get<Label>()!).Intersect(Printed(over.Node.Get<Label>()!)).Intersect(under.Box).Intersect(over.Box);
        return shared is { Width: > HarmlessOverlap, Height: > HarmlessOverlap } && !screen.Widgets.Any(between =>
            between.Depth > under.Depth && between.Depth < over.Depth && between.Box.Contains(shared.Center)
            && between.Node.Get<Widget>() is Picture or Sprite { SpriteName: not "" } or Sprite { Fill.A: > 0 });
    }

    /// <summary>A button under a shield, which takes the pointer over most of the screen, is out of reach on purpose.</summary>
    static bool IsUnreachable(World world, Screen screen, Visible widget)
    {
        if (widget.Node.Get<Button>() is not { Enabled: true, Interactable: true } || screen.Reach(widget) is not null)
            return false;
        var isClipped = widget.Box.Width * widget.Box.Height < widget.Node.WorldBox.Width * widget.Node.WorldBox.Height / 2;
        var half = world.Host.ScreenSize.X * world.Host.ScreenSize.Y / 2;
        var above = world.Input.PickAll(widget.Box.Center).TakeWhile(box => box.Node != widget.Node);
        return !isClipped && !above.Any(box => box.Node.WorldBox.Width * box.Node.WorldBox.Height >= half);
    }

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();
}
