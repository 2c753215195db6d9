namespace Orvane.Engine;

/// <summary>What a drag or the wheel moves when it happens on or below its node.</summary>
public interface IScrollable
{
    bool Accepts(Vector2 direction);
    void BeginDrag();
    void Drag(Vector2 delta);
    void EndDrag();
    void Wheel(float notches);
}
