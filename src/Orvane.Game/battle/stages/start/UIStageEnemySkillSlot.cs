/*
 * Presents one skill row as name, level, effect text and icon, all found from the skill's number.
 * The owner pops it from PoolManager, calls UpdateUI and then Show, and disposing it pushes it
 * back for reuse.
 */
namespace Orvane.Game;

/// <summary>One enemy skill: its name, level and what it does, told with its first level's figures.</summary>
public sealed class UIStageEnemySkillSlot : SObject
{
    [Bind] Label m_LabelOfSkillName = null!, m_LabelOfSkillLevel = null!, m_LabelOfSkillInfo = null!;
    [Bind] Sprite m_SpriteOfSkillIcon = null!;

    SkillData? m_SkillData;

    /// <summary>The skill row shown.</summary>
    public SkillData? SkillData => m_SkillData;

    public void UpdateUI(SkillData skillData, int skillLevel)
    {
        m_SkillData = skillData;
        var code = (int)skillData.SKILL_INDEX;
        m_LabelOfSkillName.Text = TextManager.Instance.GetBundleText(code);
        m_LabelOfSkillLevel.Text = TextManager.Bundle(StageTexts.Level, skillLevel);
        var tables = TableManager.Instance;
        var skill = skillData.SKILL;
        // Duration, target count and probability come from the given row, while the value is
        // looked up separately for level 1.
        m_LabelOfSkillInfo.Text = TextManager.Bundle(
            code + StageTexts.SkillEffectOffset, skill.DURATION, skill.TARGET_COUNT, skill.PROB, tables.GetSkillValue(skillData.SKILL_INDEX, 1));
        m_SpriteOfSkillIcon.SpriteName = Json.Key(code);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
