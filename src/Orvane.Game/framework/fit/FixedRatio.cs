/*
 * Multiplies a node's scale by the screen's stretch ratio, at creation or after a delay, and then
 * removes itself from the node. The type chooses which parts of the ratio count.
 */
namespace Orvane.Game;

/// <summary>Scales its node once by how far the screen is stretched, and leaves.</summary>
public sealed class FixedRatio : SObject
{
    [Bind] float kSTART_DELAY;
    [Bind] kTYPE m_Type;

    public enum kTYPE { FitToRatio, FitToPortrait, FitToHorizontal, FitToTablet }

    public void UpdateFixedRatio()
    {
        var ratio = GameManager.Instance.Ratio;
        // With a ratio of (1.25, 1), FitToRatio gives (1.25, 1), FitToPortrait (1, 1),
        // FitToHorizontal (1.25, 1.25) and FitToTablet (1, 1).
        Node.Scale *= m_Type switch
        {
            kTYPE.FitToRatio => ratio,
            kTYPE.FitToPortrait => new Vector2(ratio.Y),
            kTYPE.FitToHorizontal => new Vector2(ratio.X),
            kTYPE.FitToTablet => ratio with { X = Math.Min(ratio.X, ratio.Y) },
            _ => Vector2.One,
        };
        // The scale is multiplied, not set, so a second run would stretch the node again.
        DisposeObject();
    }

    public override void DisposeObject() => Remove();

    protected override void OnCreate()
    {
        if (kSTART_DELAY == 0)
            UpdateFixedRatio();
        else
            After(kSTART_DELAY, UpdateFixedRatio);
    }
}
