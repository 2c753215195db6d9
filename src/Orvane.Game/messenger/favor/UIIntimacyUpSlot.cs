namespace Orvane.Game;

/// <summary>One character in the favor popup. Its clip says when the gauge starts and when all is shown.</summary>
public sealed class UIIntimacyUpSlot : SObject
{
    public const int kTEXT_LEVEL = 703011;

    [Bind] readonly Animator m_Animator = null!;
    [Bind] readonly Sprite m_SpriteOfNameBG = null!;
    [Bind] readonly Picture m_CharacterTexture = null!;
    [Bind] readonly UIGaugeBar m_UIGaugeBar = null!;
    [Bind] readonly Node m_RootOfLevelUp = null!, m_RootOfFavorUp = null!;
    [Bind] readonly Label m_CharacterNameLabel = null!, m_CharacterLikeLevelLabel = null!, m_LabelOfBeforeLevel = null!, m_LabelOfAfterLevel = null!;

    Action? m_OnStartUpGauge;
    int m_ShownLevel;

    public static int MaxLevel => TableManager.Instance.GetValueData(Constants.kVALUE_MAX_FAVOR_LEVEL);

    public bool IsCompleteDirection { get; private set; }

    public float AnimationSpeed
    {
        get => m_Animator.Speed;
        set => m_Animator.Speed = value;
    }

    public void UpdateUI(int characterIdx, int plusFavor, int prevLevel, int prevFavor, Action? disposeCallback)
    {
        var record = DataManager.Instance.GetUserCharacterData(characterIdx);
        ShowCharacter(characterIdx, hasGauge: true);
        UpdateLabel(prevLevel, record?.LEVEL ?? prevLevel);
        var need = TableManager.Instance.GetLevelData(prevLevel + 1)?.GetQty(ExperienceData.kTYPE.Favor) ?? 0;
        m_UIGaugeBar.ProgressValue = (float)prevFavor / Math.Max(1, need);
        if (record is not null)
        {
            m_OnStartUpGauge = () =>
                m_UIGaugeBar.UpdateUI(prevLevel, prevFavor, plusFavor, ExperienceData.kTYPE.Favor, disposeCallback, () => ShowLevel(m_ShownLevel + 1));
        }
    }

    public void UpdateLevelUpUI(int characterCode, int beforeLevel, int afterLevel)
    {
        ShowCharacter(characterCode, hasGauge: false);
        UpdateLabel(beforeLevel, afterLevel);
    }

    public void UpdateLabel(int beforeLevel, int afterLevel)
    {
        ShowLevel(beforeLevel);
        m_RootOfFavorUp.Active = afterLevel == m_ShownLevel;
        m_RootOfLevelUp.Active = afterLevel != m_ShownLevel;
        m_LabelOfBeforeLevel.Text = $"{m_ShownLevel}";
        m_LabelOfAfterLevel.Text = $"{afterLevel}";
    }

    public void UpdateAniamtion(int gridIndex) => m_Animator.SetTrigger(gridIndex is 1 or 2 ? $"InOut{gridIndex}" : "InOut0");

    public void OnStartGaugeUp() => m_OnStartUpGauge?.Invoke();

    public void OnEndGaugeUp() => IsCompleteDirection = true;

    public override void DisposeObject()
    {
        m_OnStartUpGauge = null;
        AnimationSpeed = 1;
        PoolManager.Instance.Push(this);
    }

    void ShowCharacter(int code, bool hasGauge)
    {
        (IsCompleteDirection, AnimationSpeed, m_OnStartUpGauge) = (false, 1, null);
        m_UIGaugeBar.Node.Active = hasGauge;
        m_CharacterTexture.Texture = ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.Character, $"Textures/Character/FaceChip/{code}", Texture.Extension);
        m_SpriteOfNameBG.PaintForCharacter(code);
        m_CharacterNameLabel.Text = VNTools.GetName(code);
    }

    void ShowLevel(int level)
    {
        m_ShownLevel = Math.Clamp(level, 0, MaxLevel);
        m_CharacterLikeLevelLabel.Text = TextManager.Bundle(kTEXT_LEVEL, m_ShownLevel);
    }
}
