namespace Orvane.Engine;

/// <summary>The one orthographic view. Moving or sizing it moves everything on screen.</summary>
public sealed class Camera(World world)
{
    /// <summary>Design pixels in one world unit: half the screen's height.</summary>
    public const float PixelsPerUnit = 360;

    /// <summary>In design pixels.</summary>
    public Vector2 Position
    {
        get;
        set
        {
            field = value;
            world.Invalidate();
        }
    }

    /// <summary>1 shows the whole design height; 0.5 shows half of it, twice as large.</summary>
    public float Size
    {
        get;
        set
        {
            field = Math.Max(value, 0.001f);
            world.Invalidate();
        }
    } = 1;

    public Vector2 ScreenToWorld(Vector2 screen) => (screen * Size) + Position;

    public Vector2 WorldToScreen(Vector2 point) => (point - Position) / Size;

    public void Reset() => (Position, Size) = (Vector2.Zero, 1);
}
