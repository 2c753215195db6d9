namespace Orvane.Engine;

/// <summary>A progress bar that the pointer sets. Its node needs a hit box.</summary>
public class Slider : ProgressBar, IPointerHandler
{
    void IPointerHandler.OnPress(bool isDown)
    {
        if (isDown)
            Follow();
    }

    void IPointerHandler.OnDrag(Vector2 delta) => Follow();

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.GetOrAdd<HitBox>().Scrolls = false;
    }

    void Follow()
    {
        var (from, to) = Track;
        Value = Vector2.Dot(Node.ToLocal(World.Input.WorldPosition) - from, to - from) / (to - from).LengthSquared();
    }
}
