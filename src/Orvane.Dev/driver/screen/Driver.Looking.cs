using SkiaSharp;

namespace Orvane.Dev;

// Targets are written as Screen.FindAll describes.
public sealed partial class Driver
{
    /// <summary>What shows in this frame.</summary>
    public Screen Look() => new(World);

    public string Tree() => Look().ToString();

    public bool Shows(string target) => Look().FindAll(target).Count > 0;

    public Node Find(string target) => Look().FindAll(target) is [var first, ..] ? first.Node : throw Failure($"\"{target}\" does not show");

    /// <summary>The component on the target, or on the first thing that shows it when no target is given.</summary>
    public T Find<T>(string? target = null) where T : class =>
        Find(target ?? typeof(T).Name).GetInChildren<T>() ?? throw Failure($"\"{target}\" holds no {typeof(T).Name}");

    /// <summary>The text of the target's label, or of the first one inside it, without markup.</summary>
    public string TextOf(string target)
    {
        var node = Find(target);
        return Look().Widgets.FirstOrDefault(widget => widget.Text is not null && widget.Node.IsWithin(node))?.Text
            ?? throw Failure($"\"{target}\" holds no label");
    }

    public void Expect(string target)
    {
        ThrowLoggedFaults();
        Find(target);
    }

    public void ExpectNo(string target)
    {
        ThrowLoggedFaults();
        if (Shows(target))
            throw Failure($"\"{target}\" shows");
    }

    public void Until(string target, float seconds = Patience) => UntilSeen(() => Shows(target), seconds, $"\"{target}\"");

    public void UntilGone(string target, float seconds = Patience) => UntilSeen(() => !Shows(target), seconds, $"\"{target}\" to go");

    /// <summary>Draws this frame. The caller disposes the surface.</summary>
    public SKSurface Draw()
    {
        var surface = SKSurface.Create(new SKImageInfo((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y));
        World.Draw(surface.Canvas);
        ThrowLoggedFaults();
        return surface;
    }

    public void Shot(string file)
    {
        using var surface = Draw();
        Png.Write(surface, file);
    }

    /// <summary>A picture at a share of the screen's size, small enough to commit.</summary>
    public void SmallShot(string file, float scale)
    {
        using var surface = Draw();
        Png.WriteSmall(surface, file, scale);
    }

    void UntilSeen(Func<bool> seen, float seconds, string what)
    {
        if (!TryUntil(seen, seconds, FramesBetweenLooks))
            throw Failure($"waited {seconds} s in vain for {what}");
    }
}
