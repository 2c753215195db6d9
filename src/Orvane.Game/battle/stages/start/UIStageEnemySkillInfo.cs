namespace Orvane.Game;

/// <summary>The skills of a step's enemies, each at the level it has there.</summary>
public sealed class UIStageEnemySkillInfo : SLayer
{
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
        PoolManager.Instance.Create<UIStageEnemySkillSlot>(Constants.kPREFAB_UI_STAGE_ENEMY_SKILL_SLOT);
    }

    public void UpdateUI(List<MonsterData> dataList)
    {
        GameManager.DisposeObjectList(m_ListOfEnemySkillSlots);
        if (DataManager.Instance.GetSelecteStepData() is not { } step)
            return;

        foreach (var monster in dataList)
        {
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
