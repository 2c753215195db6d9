namespace Orvane.Game;

public sealed partial class UtilManager
{
    public Vector2 ScreenMaxSize { get; set; } = new(720, 1560);

    public T? FindObject<T>(kTAG tag) where T : class => FindObject<T>(tag.ToString());

    /// <summary>The tagged node itself when asked for a node, else its component of that class.</summary>
    public T? FindObject<T>(string tag) where T : class => World.Current.FindByTag(tag) is { } node ? node as T ?? node.Get<T>() : null;

    public Vector2 FixedToMaxSize(float maxWidth, float maxHeight, float currentWidth, float currentHeight) =>
        new Vector2(currentWidth, currentHeight) * Math.Min(1, Math.Min(maxWidth / currentWidth, maxHeight / currentHeight));

    /// <summary>The frontmost node under the pointer; with a tag, only if it carries that.</summary>
    public Node? GetTouchObject(kTAG? tag = null) =>
        Input.Current.Pick(Input.Current.Position)?.Node is { } node && (tag is null || node.Tag == tag.ToString()) ? node : null;

    /// <summary>The frontmost component of this class under the pointer, covered or not.</summary>
    public T? GetTouchObject<T>() where T : class => Input.Current.PickAll(Input.Current.Position).Select(box => box.Node.Get<T>()).FirstOrDefault(c => c is not null);

    /// <summary>The pointer is in design pixels already; this keeps it on the screen.</summary>
    public Vector2 InputPosToUIPos(Vector2 pos) => Vector2.Clamp(pos, -Device.ScreenSize / 2, Device.ScreenSize / 2);

    public Vector2 ScreenToWorldPoint(Vector2 screenPos) => World.Current.Camera.ScreenToWorld(screenPos);

    public Vector2 ClampPositionWithScreenSize(Vector2 worldPos) => Vector2.Clamp(worldPos, -ScreenMaxSize / 2, ScreenMaxSize / 2);

    public void CalculateScrollArea(ScrollView scrollView) => scrollView.Node.Height *= GameManager.Instance.Ratio.Y;

    /// <summary>The sum of the positions from the node upwards, whatever is scaled or turned on the way.</summary>
    public Vector2 GetObjectPosition(Node obj) => obj.Parent is { } parent ? obj.Position + GetObjectPosition(parent) : Vector2.Zero;

    public float GetFirstObjectPositionX(float cellWidth, int count) => (count - 1) * -0.5f * cellWidth;

    public float GetFirstObjectPositionY(float cellHeight, int count) => (count - 1) * 0.5f * cellHeight;

    /// <summary>Counted from 1.</summary>
    public Clip? GetAnimationState(Animator animation, int findIndex) => animation.Clips.ElementAtOrDefault(findIndex - 1);

    public Clip? GetAnimationState(Animator animation, string name) => animation.Find(name);
}
