namespace Orvane.Game;

/// <summary>A main character as a puppet. It draws in its parent's panel, ordered there by the depth it is shown with.</summary>
public sealed partial class UISpineCharacterSlot : UIBaseCharacterSlot
{
    const float kSPINE_ZOOM_SCALE = 1.5f;
    const string kSPINE_DATA_PATH = "Spine/SpineCharacter/Cha_{0}/SpineData_Cha_{0}";

    [Bind] readonly SkeletonView m_SkeletonAnimation = null!;
    [Bind] readonly Animator? m_Animation = null;
    [Bind] readonly List<VNCharacterPosition>? m_ListOfSpinePosition = null;
    [Bind] readonly Node? m_RootOfCharacterSlot = null;
    [Bind] readonly Node? m_Root = null;

    /// <summary>A template that names a character shows it without being told.</summary>
    [Bind] readonly int m_StartCode = 0;

    Routine? m_EffectCoroutine;

    /// <summary>-1 while no record is shown.</summary>
    public int CharacterCode => m_Data?.CODE ?? Constants.kEMPTY_CODE;

    public SkeletonView Skeleton => m_SkeletonAnimation;

    /// <summary>The same character shown again keeps its skeleton, its hit boxes and the tracks that do not change.</summary>
    public override void UpdateUI(VNCharacterData data, int depth)
    {
        var isNew = m_Data?.CODE != data.CODE;
        m_Data = data;
        if (isNew)
            LoadSkeleton(data.CODE);

        m_RootOfCharacterSlot?.Position = PositionOf(m_ListOfSpinePosition, data.CODE) ?? m_RootOfCharacterSlot.Position;
        UpdatePosition();
        Show();
        UpdateEffect();
        Node.Order = depth;
        m_Root?.Position = default;
        UpdateSpineAnimation(kPARTS_TYPE.Body, isLoop: true);
        UpdateSpineAnimation(kPARTS_TYPE.Mouth, isLoop: true);
        UpdateSpineAnimation(kPARTS_TYPE.Face, isLoop: true);
        UpdateSpineAnimation(kPARTS_TYPE.Pose, isLoop: false);
        m_SkeletonAnimation.Advance(0);
        UpdateCostume();

        // The sign and the heart take their places from the puppet at rest. A clip shows its first frame as it starts, and one that
        // brings the puppet in from the side would otherwise leave them a screen away from the head.
        UpdateEmotion(data.EMOTION);
        StartClip(data.ANIMATION);
    }

    public void UpdateUIWithNoCollider(VNCharacterData data, int depth)
    {
        m_IsHasCollider = false;
        UpdateUI(data, depth);
    }

    public override void UpdateCostume()
    {
        if (m_Data is not null && !UpdateCostume($"{m_Data.COSTUME}"))
            UpdateCostume($"{m_Data.CODE}");
    }

    /// <summary>True when that skin is now worn; "0" and "" mean the character's default costume.</summary>
    public bool UpdateCostume(string costumeIndex) => m_SkeletonAnimation.Wear(
        costumeIndex is "" or "0" ? $"{Constants.GetCharacterDefaultCostumeIndex((kCHARACTER_CODE)CharacterCode)}" : costumeIndex);

    public void InitializeDirection()
    {
        SetAlpha(1);
        SetZoom(1);
    }

    public override void FinishDirection()
    {
        base.FinishDirection();
        StartClip("");
    }

    public override void Hide()
    {
        base.Hide();
        m_SoundData = null;
        StopVoiceDirection();
        ReturnEmotion();
    }

    public override void DisposeObject()
    {
        m_UIHeartEffect?.DisposeObject();
        (m_UIHeartEffect, m_TouchCallback, m_SoundData, m_Data, m_IsHasCollider) = (null, null, null, null, true);
        StopDirection();
        StartClip("");
        m_SkeletonAnimation.ClearTracks();
        Node.Order = 0;
        InitializeDirection();
        GameManager.DisposeObjectList(m_ListOfBoundingBox);
        Hide();
        PoolManager.Instance.Push(this);
    }

    public SkeletonData? GetSkeletonDataResource(string path) => VNTools.Load<SkeletonData>(GetBundleName(kIMAGE_TYPE.Body, CharacterCode), path);

    protected override void OnStart()
    {
        if (m_StartCode == 0 || m_Data is not null)
            return;

        var position = Node.Position;
        UpdateUIWithNoCollider(new VNCharacterData { CODE = m_StartCode, MOUTH = (int)VNCharacterData.kMOUTH.NoTalking }, depth: 0);
        Node.Position = position;
    }

    /// <summary>
    /// A fade or zoom runs beside the step and never holds it up; only a clip does. A later step without one, or with one the puppet
    /// does not know, lets it finish.
    /// </summary>
    protected override void UpdateEffect()
    {
        if (m_Data is not { EFFECT: not VNCharacterData.kEFFECT.None } data || !IsDefinefEffect(data))
            return;

        m_EffectCoroutine?.Stop();
        m_EffectCoroutine = data.EFFECT switch
        {
            VNCharacterData.kEFFECT.FadeOut => UpdateFadeOut(),
            VNCharacterData.kEFFECT.FadeIn => UpdateFadeIn(),
            VNCharacterData.kEFFECT.ZoomIn => UpdateZoomIn(),
            _ => UpdateZoomOut(),
        };
    }

    Routine UpdateFadeIn() => StartEffect(VNCharacterData.kEFFECT.FadeIn);

    Routine UpdateFadeOut() => StartEffect(VNCharacterData.kEFFECT.FadeOut);

    Routine UpdateZoomIn() => StartEffect(VNCharacterData.kEFFECT.ZoomIn);

    Routine UpdateZoomOut() => StartEffect(VNCharacterData.kEFFECT.ZoomOut);

    protected override void SetAlpha(float alpha) => m_SkeletonAnimation.Alpha = alpha;

    protected override float ZoomScale => kSPINE_ZOOM_SCALE;

    protected override void SetZoom(float scale) => Node.Scale = new Vector2(scale);

    protected override void StopDirection()
    {
        base.StopDirection();
        m_EffectCoroutine?.Stop();
    }

    void LoadSkeleton(int code)
    {
        m_SkeletonAnimation.Data = GetSkeletonDataResource(string.Format(kSPINE_DATA_PATH, code));
        AttachBoundingBox();
    }

    /// <summary>No name just stops the clip and undoes what it moved.</summary>
    void StartClip(string name)
    {
        m_Coroutine?.Stop();
        m_Animation?.Stop();
        m_Root?.Position = default;
        m_IsProgress = m_Animation is not null && name != "";
        m_Coroutine = m_IsProgress ? StartRoutine(UpdateAnimation(m_Animation!, name)) : null;
    }

    Steps UpdateAnimation(Animator animator, string name)
    {
        animator.Play(name);
        yield return Wait.Seconds(animator.Length(name) is > 0 and var length ? length : kDURATION);
        (m_IsProgress, m_Coroutine) = (false, null);
    }
}
