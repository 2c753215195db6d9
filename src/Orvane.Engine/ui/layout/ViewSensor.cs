namespace Orvane.Engine;

/// <summary>Tells when its node's box comes into view or leaves it. It judges once a frame, so hiding and showing within one frame is no change.</summary>
public sealed class ViewSensor : Component
{
    public List<Action> OnVisible { get; } = [];
    public List<Action> OnInvisible { get; } = [];
    public bool IsVisible { get; private set; }

    protected override void OnLateUpdate() => Judge();

    protected override void OnDisable() => World.Post(Judge);

    void Judge()
    {
        var view = Rect.Around(World.Camera.Position, World.Host.ScreenSize * World.Camera.Size);
        var visible = IsLive && Node.WorldBox.Overlaps(view);
        if (!Exists || visible == IsVisible)
            return;

        IsVisible = visible;
        HitBox.Run(visible ? OnVisible : OnInvisible);
    }
}
