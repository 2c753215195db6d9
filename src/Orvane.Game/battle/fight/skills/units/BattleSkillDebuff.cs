namespace Orvane.Game;

/// <summary>Lowers the target's attack while it lasts; on an enemy it may also rouse the team's War Dominance.</summary>
public sealed class BattleSkillDebuff : BattleBaseSkill
{
    float m_PlusStat;

    public BattleSkillDebuff() : base(kSKILL_TYPE.Debuff) => m_IsAttackSkill = true;

    public override void Enter()
    {
        base.Enter();
        if (m_Target is null)
            return;

        m_PlusStat = m_Target.Damage * m_Value / 100;
        m_Target.ChangeDamage(-m_PlusStat);
        if (m_Target.IsEnemy)
            RouseWarDominance();
    }

    static void RouseWarDominance()
    {
        var card = BattleManager.TeamWishes().Find(wish => TableManager.Instance.GetSkillIndex(wish.INDEX) == (int)kSKILL_TYPE.WarDominance);
        if (card is null || Skills.ListOfSkillData.OfType<BattleSkillWarDominance>().FirstOrDefault() is not { } war)
            return;

        war.Value = TableManager.Instance.GetSkillValue(kSKILL_TYPE.WarDominance, card.SKILL_LEVEL);
        war.TargetCount = TableManager.Instance.GetSkill((int)kSKILL_TYPE.WarDominance, card.SKILL_LEVEL)?.SKILL.TARGET_COUNT ?? 0;
        war.Wish();
    }

    public override void Tick() => m_Time -= FrameTime;

    /// <summary>Every unit that carries it disposes it, and only the first gives the attack back.</summary>
    public override void DisposeObject()
    {
        m_Target?.ChangeDamage(m_PlusStat);
        m_PlusStat = 0;
        Skills.ListOfWishSkill.OfType<BattleSkillWarDominance>().FirstOrDefault()?.DisposeObject();
        base.DisposeObject();
    }
}
