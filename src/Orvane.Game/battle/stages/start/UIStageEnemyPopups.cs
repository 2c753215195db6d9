/*
 * Holds two small popups about a step's enemies, one for attribute bonuses and one for skills, and
 * the pooled row that the skill popup is built from. Both popups are entered through a static
 * Open, which pops the old instance, pushes a new one with a callback that fills it, and then
 * shows it. The skill popup takes its monsters from the caller but their levels from the step
 * selected in DataManager, so a step has to be selected before it opens. Its rows return to
 * PoolManager when they are disposed.
 */
namespace Orvane.Game;

/// <summary>A tooltip with the step's two attribute bonuses.</summary>
public sealed class UIStageEnemyAttributeInfo : SLayer
{
    [Bind] Node m_TrnasformOfToolTip = null!;
    [Bind] Label m_LabelOfTopAttribute = null!, m_LabelOfTopAttributeValue = null!, m_LabelOfBottomAttribute = null!, m_LabelOfBottomAttributeValue = null!;
    [Bind] Sprite m_SpriteOfTopAttribute = null!, m_SpriteOfBottomAttribute = null!;

    public static void Open(Vector2 position, StageStepData stepData)
    {
        GameManager.Instance.Pop<UIStageEnemyAttributeInfo>();
        GameManager.Instance.Push<UIStageEnemyAttributeInfo>(info => info.UpdateUI(position, stepData), Constants.kPEFAB_UI_STAGE_ATTRIBUTE_SLOT);
        GameManager.Instance.Show<UIStageEnemyAttributeInfo>();
    }

    public void UpdateUI(Vector2 position, StageStepData stepData)
    {
        m_TrnasformOfToolTip.Position = position;
        // ElementAtOrDefault gives null past the end of the list instead of throwing, so a step
        // with one attribute fills the top half and hides the bottom one.
        Fill(stepData.ATTRIBUTE.ElementAtOrDefault(0), StageTexts.TopAttribute, m_LabelOfTopAttribute, m_LabelOfTopAttributeValue, m_SpriteOfTopAttribute);
        Fill(stepData.ATTRIBUTE.ElementAtOrDefault(1), StageTexts.BottomAttribute, m_LabelOfBottomAttribute, m_LabelOfBottomAttributeValue, m_SpriteOfBottomAttribute);
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIStageEnemyAttributeInfo>();

    /// <summary>A step with fewer than two attributes leaves the missing half empty.</summary>
    static void Fill(StageAttributeData? attribute, int format, Label name, Label value, Sprite icon)
    {
        name.Node.Active = value.Node.Active = icon.Node.Active = attribute is not null;
        if (attribute is null)
            return;
        // The type's number is the id of its name text here and the sprite name of its icon below.
        name.Text = TextManager.Bundle(format, TextManager.Instance.GetBundleText((int)attribute.TYPE));
        value.Text = TextManager.Bundle(StageTexts.AttributeBonus, attribute.SCORE * 100);
        icon.SpriteName = Json.Key((int)attribute.TYPE);
    }
}

/// <summary>The skills of a step's enemies, each at the level it has there.</summary>
public sealed class UIStageEnemySkillInfo : SLayer
{
    /// <summary>
    /// The rows now taken from the pool; a row left out of this list would not be given back on
    /// refill or disposal.
    /// </summary>
    readonly List<UIStageEnemySkillSlot> m_ListOfEnemySkillSlots = [];

    [Bind] Node m_GridOfSkillSlot = null!;
    [Bind] Node m_RootOfPopup = null!;

    /// <summary>Opens it over the start popup, its body at <paramref name="position"/> (centred screen coordinates).</summary>
    public static void Open(List<MonsterData> monsters, Vector2 position)
    {
        GameManager.Instance.Pop<UIStageEnemySkillInfo>();
        GameManager.Instance.Push<UIStageEnemySkillInfo>(info =>
        {
            info.m_RootOfPopup.Position = position;
            info.UpdateUI(monsters);
        }, Constants.kPREFAB_UI_STAGE_ENEMY_SKILL_INFO);
        GameManager.Instance.Show<UIStageEnemySkillInfo>();
    }

    public override void Initialization()
    {
        base.Initialization();
        // UpdateUI pops its rows from this pool, so the pool has to exist before the popup is
        // filled.
        PoolManager.Instance.Create<UIStageEnemySkillSlot>(Constants.kPREFAB_UI_STAGE_ENEMY_SKILL_SLOT);
    }

    public void UpdateUI(List<MonsterData> dataList)
    {
        // The old rows go first, so a second call replaces the list instead of adding to it, and
        // with no step selected the popup ends up without rows.
        GameManager.DisposeObjectList(m_ListOfEnemySkillSlots);
        if (DataManager.Instance.GetSelecteStepData() is not { } step)
            return;

        foreach (var monster in dataList)
        {
            // The step's own entry for the monster sets the level: an entry with SKILL_LEVEL 3
            // gives 3, and a monster with no entry gets 1.
            var level = step.MONSTER.Find(entry => entry.INDEX == monster.INDEX)?.SKILL_LEVEL ?? 1;
            // The row is looked up at the first row plus the level, so a monster at the last level has none and is left out.
            if (TableManager.Instance.GetSkillData(monster.INDEX_SKILL, level) is not { } skill)
                continue;
            if (PoolManager.Instance.Pop<UIStageEnemySkillSlot>(m_GridOfSkillSlot) is not { } slot)
                continue;
            slot.UpdateUI(skill, level);
            slot.Show();
            m_ListOfEnemySkillSlots.Add(slot);
        }
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIStageEnemySkillInfo>();

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfEnemySkillSlots);
        base.DisposeObject();
    }
}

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
        // The effect text's id is the skill's number plus a fixed offset. The value is asked for
        // at level 1 whatever skillLevel is, so only the level label follows the level passed in.
        m_LabelOfSkillInfo.Text = TextManager.Bundle(
            code + StageTexts.SkillEffectOffset, skill.DURATION, skill.TARGET_COUNT, skill.PROB, tables.GetSkillValue(skillData.SKILL_INDEX, 1));
        m_SpriteOfSkillIcon.SpriteName = Json.Key(code);
    }

    /// <summary>
    /// The row goes back to the pool and may be handed out again, which is why UpdateUI sets every
    /// label and the icon anew.
    /// </summary>
    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
