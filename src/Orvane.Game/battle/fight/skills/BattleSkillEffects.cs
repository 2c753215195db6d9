namespace Orvane.Game;

// The effects that units cast with their skills.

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

/// <summary>Holds the gauges of up to three units, for longer the more it holds.</summary>
public sealed class BattleSkillFreeze : BattleBaseSkill
{
    readonly List<BattleBaseCharater> m_TargetList = [];
    bool m_IsProtection;

    public BattleSkillFreeze() : base(kSKILL_TYPE.Freeze) { }

    public List<BattleBaseCharater> TargetList => m_TargetList;

    public override void Enter()
    {
        base.Enter();
        var list = m_TargetList;
        SetTarget(ref list);
        if (m_TargetList.Count is 2 or 3)
            m_Time *= m_TargetList.Count;
        m_IsProtection = Skills.ListOfSkillData.OfType<BattleSkillSkillGaugeProtection>().FirstOrDefault() is { Time: > 0 }
            || m_Target?.ListOfSkill.Exists(skill => skill.SkillType == kSKILL_TYPE.SkillGaugeProtection) == true;
    }

    public override void SetTarget(ref List<BattleBaseCharater> targetList) =>
        PickUnheld(targetList, Skills.ListOfSkillData.OfType<BattleSkillFreeze>().Select(freeze => freeze.m_TargetList));

    public override void Tick()
    {
        if (!m_IsProtection)
        {
            foreach (var unit in m_TargetList)
            {
                unit.IsFreezeValue.m_IsActive = true;
                unit.ObjectOfFreeze?.Active = true;
            }
        }

        m_Time -= FrameTime;
    }

    public override void DisposeObject()
    {
        foreach (var unit in m_TargetList)
        {
            unit.ObjectOfFreeze?.Active = false;
            unit.IsFreezeValue.m_IsActive = false;
        }

        m_TargetList.Clear();
        m_IsProtection = false;
        base.DisposeObject();
    }
}

/// <summary>Takes a share of the caster's strength from the target's side each second.</summary>
public sealed class BattleSkillPoison : BattleBaseSkill
{
    float currentTime;
    float divisionTime;

    public BattleSkillPoison() : base(kSKILL_TYPE.Poison) => m_IsPartySkill = true;

    public override void Enter()
    {
        base.Enter();
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_POISON);
    }

    public override void Tick()
    {
        currentTime += FrameTime;
        divisionTime = m_Time == 0.5f ? 0.5f : 1f;
        m_Target?.ObjectOfPoison?.Active = true;
        if (currentTime < divisionTime || m_Target is null)
            return;

        currentTime = 0;
        m_Time -= 1;
        var damage = (int)(m_Value * 0.01f * BattleManager.SetDamage(m_Caster?.Damage ?? 0) / m_Decrease * divisionTime);
        Hurt(m_Target.IsEnemy, damage);
    }

    public override void DisposeObject()
    {
        m_Target?.ObjectOfPoison?.Active = false;
        base.DisposeObject();
    }
}

/// <summary>The target sleeps: it hits with nothing and keeps its idle picture.</summary>
public sealed class BattleSkillSleep : BattleBaseSkill
{
    public BattleSkillSleep() : base(kSKILL_TYPE.Sleep) { }

    public override void Enter()
    {
        base.Enter();
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_SLEEP);
    }

    public override void Tick()
    {
        if (m_Target is { } target)
        {
            target.IsSleep = true;
            target.ObjectOfSleep?.Active = true;
        }

        m_Time -= FrameTime;
    }

    public override void DisposeObject()
    {
        if (m_Target is { } target)
        {
            target.ObjectOfSleep?.Active = false;
            target.IsSleep = false;
        }

        base.DisposeObject();
    }
}

/// <summary>Cuts the plain hits that the target's side takes, by a percentage.</summary>
public sealed class BattleSkillShield : BattleBaseSkill
{
    float m_PlusStat;

    public BattleSkillShield() : base(kSKILL_TYPE.Shield) => m_IsPartySkill = true;

    public override void Enter()
    {
        m_PlusStat = m_Value;
        if (m_Target?.IsEnemy == false)
            Skills.PlayerReduceDamage = m_Value;
        else
            Skills.EnemyReduceDamage = m_Value;
    }

    public override void Tick() => m_Time -= FrameTime;

    public override void DisposeObject()
    {
        if (m_Target?.IsEnemy == false)
            Skills.PlayerReduceDamage = 0;
        else
            Skills.EnemyReduceDamage = 0;
        base.DisposeObject();
    }
}

/// <summary>Heals the target's side by a share of the picked units' strength, once a second or slower the more it picks.</summary>
public sealed class BattleSkillHeal : BattleBaseSkill
{
    readonly List<BattleBaseCharater> m_TargetList = [];
    Node? m_ObjectOfHeal;
    float m_CurrentTime;
    float m_MaxTime = 1;
    float m_TotalHealValue;

    public BattleSkillHeal() : base(kSKILL_TYPE.Heal) { }

    public override void Enter()
    {
        if (Screen is { } screen)
        {
            m_ObjectOfHeal = m_Target?.IsEnemy == true ? screen.ObjectOfEnemyHeal : screen.ObjectOfPlayerHeal;
            m_ObjectOfHeal.Active = true;
        }

        var list = m_TargetList;
        SetTarget(ref list);
        if (m_TargetList.Count is 2 or 3)
            m_MaxTime *= m_TargetList.Count;
        base.Enter();
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_HEAL);
    }

    public override void SetTarget(ref List<BattleBaseCharater> targetList) =>
        PickUnheld(targetList, Skills.ListOfSkillData.OfType<BattleSkillHeal>().Select(heal => heal.m_TargetList));

    public override void Tick()
    {
        m_CurrentTime += FrameTime;
        m_Target?.ObjectOfHeal?.Active = true;
        if (m_CurrentTime < m_MaxTime || m_Target is null)
            return;

        m_CurrentTime = 0;
        m_TotalHealValue = m_TargetList.Sum(unit => BattleManager.SetDamage(unit.Damage) * m_Value / 100);
        Hurt(m_Target.IsEnemy, -(int)m_TotalHealValue);
        m_Time -= 1;
    }

    public override void DisposeObject()
    {
        m_Target?.ObjectOfHeal?.Active = false;
        m_ObjectOfHeal?.Active = false;
        (m_MaxTime, m_TotalHealValue) = (1, 0);
        base.DisposeObject();
    }
}

/// <summary>Gives the caster's side a chance of a second hit.</summary>
public sealed class BattleSkillDubbleAttack : BattleBaseSkill
{
    public BattleSkillDubbleAttack() : base(kSKILL_TYPE.DubbleAttack) => m_IsPartySkill = true;

    public override void Tick()
    {
        m_Time -= FrameTime;
        SetFlag(true);
    }

    public override void DisposeObject()
    {
        SetFlag(false);
        base.DisposeObject();
    }

    void SetFlag(bool isOn)
    {
        if (m_Caster?.IsEnemy == false)
            Skills.PlayerDubbleAttack = isOn;
        else
            Skills.EnemyDubbleAttack = isOn;
    }
}

/// <summary>Empties the target's skill gauge.</summary>
public sealed class BattleSkillTimeReveral : BattleBaseSkill
{
    public BattleSkillTimeReveral() : base(kSKILL_TYPE.TimeReveral) { }

    public override void Enter()
    {
        base.Enter();
        m_Target?.DeltaTime = 0;
        DisposeObject();
    }
}
