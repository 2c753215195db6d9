namespace Orvane.Game;

// The effects of the team's Wish cards: shown at the start, then fired at a moment of the battle or in answer to a skill.

/// <summary>At the start, takes a share of the enemy's hit points.</summary>
public sealed class BattleSkillPreemptiveStrike : BattleBaseSkill
{
    public BattleSkillPreemptiveStrike() : base(kSKILL_TYPE.PreemptiveStrike) => (m_IsPartySkill, m_IsPublicSkill) = (true, true);

    public override void Enter()
    {
        if (m_Target is null)
            m_Caster = m_Target = FirstPlayer;
        base.Enter();
        Hurt(true, (int)(m_Value / 100 * Battle.EnemyHp));
        LeavePublicList();
    }
}

/// <summary>With five seconds left, takes a share of the enemy's starting hit points.</summary>
public sealed class BattleSkillFinalAttack : BattleBaseSkill
{
    const int kLAST_SECONDS = 5;

    public BattleSkillFinalAttack() : base(kSKILL_TYPE.FinalAttack) => (m_IsPartySkill, m_IsPublicSkill) = (true, true);

    public override void Enter()
    {
        if (m_Target is not null)
            return;

        m_Caster = m_Target = FirstPlayer;
        WishInfo();
    }

    public override void Tick()
    {
        if (Screen is not { } screen || screen.PlayeTime > kLAST_SECONDS)
            return;

        base.Enter();
        Hurt(true, (int)(m_Value / 100 * Battle.TempEnemyHp));
        LeavePublicList();
    }
}

/// <summary>Raises the player's chance of critical hits for a while.</summary>
public sealed class BattleSkillCritical : BattleBaseSkill
{
    public BattleSkillCritical() : base(kSKILL_TYPE.Critical) => (m_IsPartySkill, m_IsPublicSkill) = (true, true);

    public override void Enter()
    {
        m_Caster = FirstPlayer;
        m_Target ??= FirstPlayer;
        base.Enter();
        Skills.PlayerCriticalValue = Math.Max(Skills.PlayerCriticalValue, m_Value);
    }

    public override void Tick()
    {
        m_Time -= FrameTime;
        if (m_Time > 0)
            return;

        Skills.PlayerCriticalValue = 0;
        LeavePublicList();
    }
}

/// <summary>In answer to a player's skill, raises the attack of some of the team for a while.</summary>
public sealed class BattleSkillInspire : BattleBaseSkill
{
    float m_PlusStat;
    bool m_IsSecond;
    readonly List<BattleBaseCharater> m_TargetList = [];

    public BattleSkillInspire() : base(kSKILL_TYPE.Inspire) => m_IsPlayerSkill = true;

    public override void Enter()
    {
        m_Caster = m_Target = FirstPlayer;
        m_PlusStat = (m_Target?.Damage ?? 0) * m_Value / 100;
        WishInfo();
        if (!m_IsSecond)
        {
            DisposeObject();
            m_IsSecond = true;
            return;
        }

        var list = m_TargetList;
        SetTarget(ref list);
        m_TargetList.ForEach(unit => unit.ChangeDamage(m_PlusStat));
    }

    public override void Tick()
    {
        m_Time -= FrameTime;
        if (m_Time > 0)
            return;

        m_TargetList.ForEach(unit => unit.ChangeDamage(-m_PlusStat));
        m_IsCanWishSkill = false;
        DisposeObject();
    }
}

/// <summary>At the first clash, may absorb a share of the enemy's skill damage.</summary>
public sealed class BattleSkillReduceDamage : BattleBaseSkill
{
    public BattleSkillReduceDamage() : base(kSKILL_TYPE.ReduceDamage) => (m_IsEnemySkill, m_IsPublicSkill) = (true, true);

    public override void Enter() => ShowBonusOnce(this);

    public override void Wish()
    {
        m_Caster = FirstPlayer;
        base.Enter();
        LeavePublicList();
    }

    /// <summary>The bonus shows the first time; the caster is always the team's first unit.</summary>
    internal static void ShowBonusOnce(BattleBaseSkill skill)
    {
        if (skill.Target is null)
        {
            skill.Caster = skill.Target = FirstPlayer;
            skill.WishInfo();
        }

        skill.Caster = FirstPlayer;
    }
}

/// <summary>With five seconds left, cuts the plain hits that the team takes.</summary>
public sealed class BattleSkillDefensivePosture : BattleBaseSkill
{
    const int kLAST_SECONDS = 5;

    public BattleSkillDefensivePosture() : base(kSKILL_TYPE.DefensivePosture) => (m_IsPartySkill, m_IsPublicSkill) = (true, true);

    public override void Enter() => BattleSkillReduceDamage.ShowBonusOnce(this);

    public override void Tick()
    {
        if (Screen is not { } screen || screen.PlayeTime > kLAST_SECONDS)
            return;

        base.Enter();
        Skills.PlayerReduceDamage = Math.Max(Skills.PlayerReduceDamage, m_Value);
        LeavePublicList();
    }
}

/// <summary>In answer to a player's skill, keeps some of the team from being frozen for a while.</summary>
public sealed class BattleSkillSkillGaugeProtection : BattleBaseSkill
{
    bool m_IsSecond;
    readonly List<BattleBaseCharater> m_ListOfTarget = [];

    public BattleSkillSkillGaugeProtection() : base(kSKILL_TYPE.SkillGaugeProtection) => m_IsPlayerSkill = true;

    public override void Enter()
    {
        m_Caster = FirstPlayer;
        m_Target ??= FirstPlayer;
        WishInfo();
        if (!m_IsSecond)
        {
            DisposeObject();
            m_IsSecond = true;
            return;
        }

        var list = m_ListOfTarget;
        SetTarget(ref list);
    }

    public override void Tick()
    {
        m_Time -= FrameTime / Math.Max(1, m_ListOfTarget.Count is 2 or 3 ? m_ListOfTarget.Count : 1);
        foreach (var unit in m_ListOfTarget)
            unit.IsFreezeValue.m_IsActive = false;
        if (m_Time <= 0)
            DisposeObject();
    }
}

/// <summary>In answer to an enemy's skill, may heal the team each second.</summary>
public sealed class BattleSkillFastHeal : BattleBaseSkill
{
    float m_CurrentTime;

    public BattleSkillFastHeal() : base(kSKILL_TYPE.FastHeal) => m_IsEnemySkill = true;

    public override void Enter()
    {
        BattleSkillReduceDamage.ShowBonusOnce(this);
        if (m_Prob > 0 && UtilManager.Instance.CheckRandom(0, 100, m_Prob))
        {
            base.Enter();
            SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_HEAL);
        }
        else
        {
            DisposeObject();
        }
    }

    public override void Tick()
    {
        if (m_Time <= 0 || m_Value == 0 || m_Target is null)
        {
            DisposeObject();
            return;
        }

        m_CurrentTime += FrameTime;
        if (m_CurrentTime < 1)
            return;

        m_CurrentTime = 0;
        var strength = BattleManager.SetDamage(m_Target.Damage);
        if ((int)(strength * m_Value / m_Time / 100) > 0)
        {
            Hurt(false, -(int)(strength * m_Value / 100));
            m_Time -= 1;
        }
        else
        {
            DisposeObject();
        }
    }
}

/// <summary>In answer to an enemy's skill, may slow the enemy's gauges for a while.</summary>
public sealed class BattleSkillAnkleholding : BattleBaseSkill
{
    public BattleSkillAnkleholding() : base(kSKILL_TYPE.Ankleholding) => m_IsEnemySkill = true;

    public override void Enter()
    {
        if (m_Target is null)
        {
            m_Caster = FirstPlayer;
            m_Target = Battle.ListOfEnemy.FirstOrDefault();
            WishInfo();
        }

        m_Caster = FirstPlayer;
        if (m_Prob > 0 && UtilManager.Instance.CheckRandom(0, 100, m_Prob))
        {
            Battle.ListOfEnemy.ForEach(unit => unit.SkillGaugeSlowValue += m_Value);
            base.Enter();
        }
        else
        {
            DisposeObject();
        }
    }

    public override void Tick()
    {
        m_Time -= FrameTime / Math.Max(1, Battle.ListOfEnemy.Count);
        if (m_Time <= 0)
            Battle.ListOfEnemy.ForEach(unit => unit.SkillGaugeSlowValue -= m_Value);
    }
}

/// <summary>While a player's debuff holds an enemy, speeds up the gauges of some of the team.</summary>
public sealed class BattleSkillWarDominance : BattleBaseSkill
{
    readonly List<BattleBaseCharater> m_TargetList = [];

    public BattleSkillWarDominance() : base(kSKILL_TYPE.WarDominance) { }

    public override void Enter()
    {
        m_Caster = FirstPlayer;
        m_Target ??= FirstPlayer;
        WishInfo();
    }

    public override void Wish()
    {
        base.Enter();
        Skills.ListOfWishSkill.Add(this);
        SetTarget();
        m_TargetList.ForEach(unit => unit.SkillGaugeFastValue = m_Value);
    }

    /// <summary>Random distinct units of the team.</summary>
    public void SetTarget()
    {
        var candidates = Battle.ListOfPlayer.Except(m_TargetList).ToList();
        while (m_TargetCount > 0 && candidates.Count > 0)
        {
            var unit = candidates[Rng.Range(0, candidates.Count)];
            candidates.Remove(unit);
            m_TargetList.Add(unit);
            m_TargetCount--;
        }
    }

    public override void DisposeObject()
    {
        m_TargetList.ForEach(unit => unit.SkillGaugeFastValue = 0);
        LeavePublicList();
        m_TargetList.Clear();
        m_TargetCount = 0;
        base.DisposeObject();
    }
}
