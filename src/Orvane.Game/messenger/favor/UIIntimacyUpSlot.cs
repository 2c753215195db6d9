/*
 * Shows one character's gain, either as favor filling a gauge or as a plain change of level.
 * UpdateUI and UpdateLevelUpUI prepare the two forms, and both begin with ShowCharacter, which
 * wipes what the last use left. They store actions that OnStartGaugeUp and OnEndGaugeUp run later,
 * so the gauge moves and IsCompleteDirection turns true only when those are called. UILikePopup
 * polls that flag to know when it may close.
 */
namespace Orvane.Game;

/// <summary>One character in the favor popup. Its clip says when the gauge starts and when all is shown.</summary>
public sealed class UIIntimacyUpSlot : SObject
{
    public const int kTEXT_LEVEL = 703011;
    const string kTORSO_IMAGE_PATH = "FaceChip/{0}";

    [Bind] readonly Animator m_Animator = null!;
    [Bind] readonly Sprite m_SpriteOfNameBG = null!;
    [Bind] readonly Picture m_CharacterTexture = null!;
    [Bind] readonly UIGaugeBar m_UIGaugeBar = null!;
    [Bind] readonly Node m_RootOfLevelUp = null!, m_RootOfFavorUp = null!;
    [Bind] readonly Label m_CharacterNameLabel = null!, m_CharacterLikeLevelLabel = null!, m_LabelOfBeforeLevel = null!, m_LabelOfAfterLevel = null!;

    Action? m_OnStartUpGauge, m_OnEndDirection;
    bool m_IsCompleteDirection;
    /// <summary>
    /// The level on the label, kept within 0 and MaxLevel; the gauge's callback counts up from it.
    /// </summary>
    int m_ShownLevel;

    public static int MaxLevel => TableManager.Instance.GetValueData(Constants.kVALUE_MAX_FAVOR_LEVEL);

    public bool IsCompleteDirection => m_IsCompleteDirection;

    public float AnimationSpeed
    {
        get => m_Animator.Speed;
        set => m_Animator.Speed = value;
    }

    /// <remarks>Without a record of the character only the face and the name show; the popup still closes when the clip ends.</remarks>
    public void UpdateUI(int characterIdx, int plusFavor, int prevLevel, int prevFavor, Action? disposeCallback)
    {
        ShowCharacter(characterIdx, hasGauge: true);
        // Set after ShowCharacter, which clears both actions, and before the record check, so that
        // the early return below still leaves a slot that can complete.
        m_OnEndDirection = () => m_IsCompleteDirection = true;
        if (DataManager.Instance.GetUserCharacterData(characterIdx) is not { } record)
        {
            m_UIGaugeBar.ProgressValue = 0;
            m_CharacterLikeLevelLabel.Node.Active = m_RootOfFavorUp.Active = m_RootOfLevelUp.Active = false;
            return;
        }

        UpdateLabel(prevLevel, record.LEVEL);
        // The favor needed to go from prevLevel to the next level. With prevFavor 30 and a need of
        // 120 the gauge starts at 0.25; the cast avoids integer division, and Math.Max keeps a
        // missing row from dividing by zero.
        var need = TableManager.Instance.GetLevelData(prevLevel + 1)?.GetQty(ExperienceData.kTYPE.Favor) ?? 0;
        m_UIGaugeBar.ProgressValue = (float)prevFavor / Math.Max(1, need);
        // Only stored here; the gauge stays at its starting value until OnStartGaugeUp. Each run
        // of the last callback raises the shown level by one, and ShowLevel stops it at MaxLevel.
        m_OnStartUpGauge = () =>
            m_UIGaugeBar.UpdateUI(prevLevel, prevFavor, plusFavor, ExperienceData.kTYPE.Favor, disposeCallback, () => ShowLevel(m_ShownLevel + 1));
    }

    /// <remarks>Its clip's end closes the popup as well.</remarks>
    public void UpdateLevelUpUI(int characterCode, int beforeLevel, int afterLevel)
    {
        ShowCharacter(characterCode, hasGauge: false);
        UpdateLabel(beforeLevel, afterLevel);
        m_OnEndDirection = () => m_IsCompleteDirection = true;
    }

    public void UpdateLabel(int beforeLevel, int afterLevel)
    {
        ShowLevel(beforeLevel);
        // Compares with the clamped level that ShowLevel has just stored, so ShowLevel must run
        // first. Levels 3 and 3 show the favor mark, 3 and 4 the level-up mark.
        m_RootOfFavorUp.Active = afterLevel == m_ShownLevel;
        m_RootOfLevelUp.Active = afterLevel != m_ShownLevel;
        m_LabelOfBeforeLevel.Text = $"{m_ShownLevel}";
        m_LabelOfAfterLevel.Text = $"{afterLevel}";
    }

    /// <summary>
    /// Positions 1 and 2 have triggers of their own; 0 and any from 3 on share InOut0.
    /// </summary>
    public void UpdateAniamtion(int gridIndex) => m_Animator.SetTrigger(gridIndex is 1 or 2 ? $"InOut{gridIndex}" : "InOut0");

    /// <summary>
    /// Does nothing in a level-up slot, where no gauge action is set.
    /// </summary>
    public void OnStartGaugeUp() => m_OnStartUpGauge?.Invoke();

    public void OnEndGaugeUp() => m_OnEndDirection?.Invoke();

    public override void DisposeObject()
    {
        (m_OnStartUpGauge, m_OnEndDirection) = (null, null);
        AnimationSpeed = 1;
        PoolManager.Instance.Push(this);
    }

    /// <summary>
    /// Must come first in each update: it resets the completion flag, the speed and both actions,
    /// so anything set earlier would be lost.
    /// </summary>
    void ShowCharacter(int code, bool hasGauge)
    {
        (m_IsCompleteDirection, AnimationSpeed, m_OnStartUpGauge, m_OnEndDirection) = (false, 1, null, null);
        m_UIGaugeBar.Node.Active = hasGauge;
        var face = string.Format(Constants.kBUNDLE_IMAGE_PATH, kBUNDLE.Character, string.Format(kTORSO_IMAGE_PATH, code));
        m_CharacterTexture.Texture = ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.Character, face, Texture.Extension);
        m_SpriteOfNameBG.PaintForCharacter(code);
        m_CharacterNameLabel.Text = VNTools.GetName(code);
    }

    /// <summary>
    /// Turns the label on again, since a pooled slot may come from a use without a record, which
    /// hid it.
    /// </summary>
    void ShowLevel(int level)
    {
        m_CharacterLikeLevelLabel.Node.Active = true;
        m_ShownLevel = Math.Clamp(level, 0, MaxLevel);
        m_CharacterLikeLevelLabel.Text = TextManager.Bundle(kTEXT_LEVEL, m_ShownLevel);
    }
}
