/*
 * Ties a node that can be touched and patted to one hit region of a skeleton. UpdateUI binds the
 * region and the part, FollowBone moves the node to the region's centre on each late update, and
 * callbacks go to the PattingObject. DisposeObject drops the binding and returns the box to the
 * pool.
 */
namespace Orvane.Game;

/// <summary>A body part that can be tapped and patted. It sits under the skeleton's node and follows its bone.</summary>
public sealed class UISpineBoundingBox : SObject
{
    [Bind] readonly PattingObject m_PattingObject = null!;

    SkeletonView? m_Skeleton;
    HitRegion? m_Region;

    UISpineCharacterSlot.kBONE_PART m_Part;

    public UISpineCharacterSlot.kBONE_PART Part => m_Part;

    public bool IsCanTouch { get => m_PattingObject.IsCanTouch; set => m_PattingObject.IsCanTouch = value; }

    public void UpdateUI(SkeletonView skeleton, HitRegion region, UISpineCharacterSlot.kBONE_PART part)
    {
        (m_Skeleton, m_Region, m_Part, Node.Name) = (skeleton, region, part, region.Bone);
        // The point comes in relative to this node, while the region is tested in the skeleton
        // node's space, so the position is added: with the node at (10, 50), (2, 3) becomes (12,
        // 53).
        Node.GetOrAdd<HitBox>().Outline = local => skeleton.Hits(region, local + Node.Position);
        FollowBone();
        m_PattingObject.UpdateObject();
    }

    public void UpdateTouchCallback(Action? callback) => m_PattingObject.UpdateTouchCallback(callback);

    public void UpdatePattingCallback(Action? callback) => m_PattingObject.UpdatePattingCallback(callback);

    public override void DisposeObject()
    {
        m_PattingObject.DisposeObject();
        (m_Skeleton, m_Region) = (null, null);
        PoolManager.Instance.Push(this);
    }

    protected override void OnLateUpdate() => FollowBone();

    void FollowBone()
    {
        if (m_Skeleton is not null && m_Region is not null)
            Node.Position = m_Skeleton.CenterOf(m_Region);
    }
}
