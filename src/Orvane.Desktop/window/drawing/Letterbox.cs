using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>Where the game's fixed-size view sits in a window of any size: as large as fits, centred.</summary>
public readonly struct Letterbox(Vector2 view, SKSizeI window)
{
    public float Scale { get; } = Math.Min(window.Width / view.X, window.Height / view.Y);

    Vector2 Centre { get; } = new(window.Width / 2f, window.Height / 2f);

    public SKRect Area => SKRect.Create(MathF.Round(Centre.X - view.X * Scale / 2), MathF.Round(Centre.Y - view.Y * Scale / 2), view.X * Scale, view.Y * Scale);

    /// <summary>From the window's top-left corner, y down, to design pixels from the centre, y up.</summary>
    public Vector2 ToDesign(Vector2 point) => new Vector2(point.X - Centre.X, Centre.Y - point.Y) / Scale;

    public Vector2 ToWindow(Vector2 point) => Centre + new Vector2(point.X, -point.Y) * Scale;
}
