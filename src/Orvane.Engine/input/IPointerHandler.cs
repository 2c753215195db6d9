namespace Orvane.Engine;

/// <summary>For components that answer the pointer. They hear it when their own node's <see cref="HitBox"/> is hit.</summary>
public interface IPointerHandler
{
    /// <summary>The release reaches whatever was pressed, even if that has been hidden or disabled since, and comes before the click.</summary>
    void OnPress(bool isDown) { }

    void OnClick() { }
    void OnHover(bool isOver) { }
    void OnDragStart() { }

    /// <param name="delta">In design pixels since the last call.</param>
    void OnDrag(Vector2 delta) { }

    void OnDragEnd() { }

    /// <summary>A drag that began on another node ended over this one.</summary>
    void OnDrop(Node dragged) { }
}
