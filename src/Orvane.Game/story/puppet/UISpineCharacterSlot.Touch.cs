namespace Orvane.Game;

public sealed partial class UISpineCharacterSlot
{
    /// <summary>Named after the bones that carry hit regions.</summary>
    public enum kBONE_PART { head, hand_R, hand_L, body, chest }

    /// <summary>Active only while touches are allowed, or it would shield what lies under the puppet.</summary>
    [Bind] readonly Node m_TouchArea = null!;

    readonly List<UISpineBoundingBox> m_ListOfBoundingBox = [];
    Action? m_TouchCallback;

    /// <summary>Whether hit boxes are built when a skeleton loads.</summary>
    public bool m_IsHasCollider = true;

    bool m_IsCanClick;

    /// <summary>Set it after showing the character: it reaches only the boxes that exist.</summary>
    public bool IsCanClick
    {
        get => m_IsCanClick;
        set
        {
            m_IsCanClick = value;
            m_TouchArea.Active = value;
            m_ListOfBoundingBox.ForEach(box => box.IsCanTouch = value);
        }
    }

    /// <summary>Rebuilding the boxes drops their callbacks. A region gets a box only when its bone bears a body part's name exactly.</summary>
    public void AttachBoundingBox()
    {
        GameManager.DisposeObjectList(m_ListOfBoundingBox);
        if (!m_IsHasCollider)
            return;

        foreach (var region in m_SkeletonAnimation.Data?.Rig.Regions ?? [])
        {
            if (!Enum.GetNames<kBONE_PART>().Contains(region.Bone))
                continue;

            var part = Enum.Parse<kBONE_PART>(region.Bone);

            var box = PoolManager.Instance.Take<UISpineBoundingBox>(Constants.kPREFAB_UI_VN_SPINE_BOUDING_BOX, m_SkeletonAnimation.Node);
            box.UpdateUI(m_SkeletonAnimation, region, part);
            box.Show();
            m_ListOfBoundingBox.Add(box);
        }
    }

    public void UpdateTouchCallback(Action? callback) => m_TouchCallback = callback;

    public void UpdateTouchCallback(kBONE_PART part, Action? callback) => BoxOf(part)?.UpdateTouchCallback(callback);

    public void UpdatePattingCallback(kBONE_PART part, Action? callback) => BoxOf(part)?.UpdatePattingCallback(callback);

    public void HideBoneBoundingBox() => m_ListOfBoundingBox.ForEach(box => box.Hide());

    public void ShowBoneBoundingBox() => m_ListOfBoundingBox.ForEach(box => box.Show());

    public void OnTouchSlot()
    {
        if (!m_IsCanClick)
            return;

        // With the tutorial's overlay up, a touch pats the head instead.
        if (TutorialManager.IsShown)
        {
            SOSManager.Instance.ProcessSos(Constants.kITEM_HEAD_PATTING_INDEX, 1, null);
            return;
        }

        m_TouchCallback?.Invoke();
    }

    /// <summary>Zero when there is no such bone.</summary>
    public Vector2 GetBoneWorldPosition(string boneName) =>
        m_SkeletonAnimation.BonePosition(boneName) is { } local ? m_SkeletonAnimation.Node.ToWorld(local) : default;

    public Vector2 GetBoneLocalPosition(string boneName) => m_SkeletonAnimation.BonePosition(boneName) ?? default;

    public Bone? GetBoneWorldTransform(string boneName) => m_SkeletonAnimation.Data?.Rig.Bones.FirstOrDefault(bone => bone.Name == boneName);

    UISpineBoundingBox? BoxOf(kBONE_PART part) => m_ListOfBoundingBox.Find(box => box.Part == part);
}
