namespace Orvane.Game;

/// <summary>
/// Where every skill of a battle ends up: it finds or makes the effect object of the skill's type, gives it to units, arms and
/// triggers the Wish cards' effects, and sums each side's skill damage for the clash.
/// </summary>
public sealed class SkillManager : SingletonGameObject<SkillManager>
{
    const float kDEFAULT_DAMAGE_RATE = 3;
    const int kWISH_CARD_TYPE = 2;

    static readonly Dictionary<kSKILL_TYPE, Func<BattleBaseSkill>> EffectClasses = new()
    {
        [kSKILL_TYPE.Debuff] = () => new BattleSkillDebuff(),
        [kSKILL_TYPE.Freeze] = () => new BattleSkillFreeze(),
        [kSKILL_TYPE.Poison] = () => new BattleSkillPoison(),
        [kSKILL_TYPE.Sleep] = () => new BattleSkillSleep(),
        [kSKILL_TYPE.Shield] = () => new BattleSkillShield(),
        [kSKILL_TYPE.Heal] = () => new BattleSkillHeal(),
        [kSKILL_TYPE.DubbleAttack] = () => new BattleSkillDubbleAttack(),
        [kSKILL_TYPE.TimeReveral] = () => new BattleSkillTimeReveral(),
        [kSKILL_TYPE.PreemptiveStrike] = () => new BattleSkillPreemptiveStrike(),
        [kSKILL_TYPE.FinalAttack] = () => new BattleSkillFinalAttack(),
        [kSKILL_TYPE.Critical] = () => new BattleSkillCritical(),
        [kSKILL_TYPE.Inspire] = () => new BattleSkillInspire(),
        [kSKILL_TYPE.ReduceDamage] = () => new BattleSkillReduceDamage(),
        [kSKILL_TYPE.DefensivePosture] = () => new BattleSkillDefensivePosture(),
        [kSKILL_TYPE.SkillGaugeProtection] = () => new BattleSkillSkillGaugeProtection(),
        [kSKILL_TYPE.FastHeal] = () => new BattleSkillFastHeal(),
        [kSKILL_TYPE.Ankleholding] = () => new BattleSkillAnkleholding(),
        [kSKILL_TYPE.WarDominance] = () => new BattleSkillWarDominance(),
    };

    SkillData? m_data;
    readonly List<BattleBaseSkill> m_ListOfSkill = [];
    readonly List<BattleBaseSkill> m_ListOfWishSkill = [];
    float m_EnemyAttackSpeed, m_PlayerAttackSpeed;
    float m_PlayerSkillDamage, m_EnemySkillDamage;
    bool m_EnemyDubbleAttack, m_PlayerDubbleAttack;
    float m_PlayerReducedDamage;
    BattleBaseSkill? m_Skill;
    float m_EnemyReduceDamage;
    float m_EnemySkillDamageDown;
    float m_PlayerCriticalValue;
    bool m_IsPlay;
    Action? m_ToolBoxCallBack;
    readonly List<BattleBaseSkill> m_ListOfSkillData = [];
    List<UserCardData> m_ListOfWish = [];

    public bool PlayerDubbleAttack { get => m_PlayerDubbleAttack; set => m_PlayerDubbleAttack = value; }
    public bool EnemyDubbleAttack { get => m_EnemyDubbleAttack; set => m_EnemyDubbleAttack = value; }
    public float EnemyReduceDamage { get => m_EnemyReduceDamage; set => m_EnemyReduceDamage = value; }
    public float PlayerReduceDamage { get => m_PlayerReducedDamage; set => m_PlayerReducedDamage = value; }
    public float EnemyAttackSpeed { get => m_EnemyAttackSpeed; set => m_EnemyAttackSpeed = value; }
    public float PlayerAttackSpeed { get => m_PlayerAttackSpeed; set => m_PlayerAttackSpeed = value; }
    public float PlayerCriticalValue { get => m_PlayerCriticalValue; set => m_PlayerCriticalValue = value; }
    public List<BattleBaseSkill> ListOfSkill => m_ListOfSkill;
    public List<BattleBaseSkill> ListOfWishSkill => m_ListOfWishSkill;
    public List<BattleBaseSkill> ListOfSkillData => m_ListOfSkillData;
    public float PlayerSkillDamage => m_PlayerSkillDamage;
    public float EnemySkillDamage => m_EnemySkillDamage;

    static BattleManager Battle => BattleManager.Instance;

    static TableManager Tables => TableManager.Instance;

    public static List<BattleBaseCharater> SideOf(BattleBaseCharater unit) => unit.IsEnemy ? Battle.ListOfEnemy : Battle.ListOfPlayer;

    public static List<BattleBaseCharater> OtherSideOf(BattleBaseCharater unit) => unit.IsEnemy ? Battle.ListOfPlayer : Battle.ListOfEnemy;

    /// <summary>A unit fires its skill, at the end of its cut-in; <paramref name="target"/> is the unit that casts it.</summary>
    public void UseSkill(int skillIndex, BattleBaseCharater target)
    {
        var factor = Tables.GetCardData(target.Index)?.SKILL_STATE ?? 1;
        var level = target.SkillLevel;
        var side = SideOf(target);
        m_data = Tables.GetSkill(skillIndex, level);
        if (m_data is null)
            return;

        if (m_data.SKILL_INDEX == kSKILL_TYPE.Inspire)
            side = Battle.ListOfPlayer;
        if (m_data.TARGET == SkillData.kTARGET.Enemy)
            side = side == Battle.ListOfPlayer ? Battle.ListOfEnemy : Battle.ListOfPlayer;
        var count = m_data.SKILL.TARGET_COUNT;
        var value = factor * Tables.GetSkillValue(m_data.SKILL_INDEX, level);
        var rate = m_data.SKILL.DAMAGE > 0 ? factor * m_data.SKILL.DAMAGE : kDEFAULT_DAMAGE_RATE;
        if (m_data.SKILL_INDEX == kSKILL_TYPE.Dispel)
            UseDispel(level, side, count);
        if (EffectClasses.ContainsKey(m_data.SKILL_INDEX))
        {
            m_Skill = IdleEffect(m_data.SKILL_INDEX) ?? CreateEffect(m_data.SKILL_INDEX, isCast: true);
            m_Skill.SkillIndex = skillIndex;
            SetSkill(m_Skill, side, count, value, target);
            m_Skill.TargetCount = count;
            m_ToolBoxCallBack += m_Skill.Enter;
            if (Tables.GetSkill(skillIndex, level)?.CARD_TYPE == kWISH_CARD_TYPE)
                RunToolBoxCallBack();
        }

        UpdateWishSkill(target);
        if (target.IsEnemy)
            m_EnemySkillDamage += rate * target.SkillDamage;
        else
            m_PlayerSkillDamage += rate * target.SkillDamage;
    }

    BattleBaseSkill? IdleEffect(kSKILL_TYPE type) => m_ListOfSkillData.Find(skill => skill.SkillType == type && skill.Time <= 0);

    BattleBaseSkill CreateEffect(kSKILL_TYPE type, bool isCast)
    {
        var effect = Node.Add(EffectClasses[type]());
        m_ListOfSkillData.Add(effect);
        if (isCast)
            m_ListOfSkill.Add(effect);
        return effect;
    }

    /// <summary>Ends or weakens the effects on a side, by the dispel's level.</summary>
    public void UseDispel(int skillLevel, List<BattleBaseCharater> targetList, int count)
    {
        if (targetList.Count == 0)
            return;

        var side = targetList[0].IsEnemy;
        BattleBaseSkill? First(kSKILL_TYPE type) =>
            m_ListOfSkill.Find(skill => skill.SkillType == type && skill.Time > 0 && skill.Target?.IsEnemy == side);
        switch (skillLevel)
        {
            case <= 3:
                for (var i = 0; i < count; i++)
                    First(kSKILL_TYPE.Debuff)?.Time = 0;
                break;
            case 4:
                First(kSKILL_TYPE.Poison)?.Decrease = 2;
                break;
            case <= 7:
                for (var i = 0; i < count; i++)
                    First(kSKILL_TYPE.Freeze)?.DisposeObject();
                break;
            default:
                for (var i = 0; i < count; i++)
                    First(kSKILL_TYPE.Sleep)?.DisposeObject();
                break;
        }
    }

    /// <summary>Gives an effect to units of a side, each pick to a unit that does not carry the type yet while there is one.</summary>
    public void SetSkill(BattleBaseSkill skill, List<BattleBaseCharater> target, int count, float value, BattleBaseCharater caster)
    {
        if (target.Count == 0)
            return;

        var duration = m_data?.SKILL.DURATION ?? 0;
        if (skill.IsPartySkill)
        {
            target[0].AddBuffSkill(skill, duration, value, caster);
            return;
        }

        var positions = Enumerable.Range(0, target.Count).ToList();
        for (var pick = 0; pick < count; pick++)
        {
            while (positions.Count > 0)
            {
                var position = positions[Rng.Range(0, positions.Count)];
                if (target[position].ListOfSkill.Exists(held => held.SkillType == skill.SkillType))
                {
                    positions.Remove(position);
                    continue;
                }

                target[position].AddBuffSkill(skill, duration, value, caster);
                break;
            }

            if (positions.Count == 0)
            {
                foreach (var unit in target.Take(count - pick))
                    unit.AddBuffSkill(skill, duration, value, caster);
                return;
            }
        }
    }

    /// <summary>Triggers the Wish effect that answers a skill of the caster's side.</summary>
    public void UpdateWishSkill(BattleBaseCharater caster)
    {
        m_ListOfWish = BattleManager.TeamWishes();
        var answer = m_ListOfSkillData.Find(skill => skill.Time <= 0 && (caster.IsEnemy ? skill.IsEnemySkill : skill.IsPlayerSkill));
        if (answer is null || m_ListOfWish.Count == 0 || !m_ListOfWish.Exists(card => card.INDEX == answer.Index))
            return;

        // The row one level above the caster's tells where the effect sits; a caster at the top level has none above, and its own
        // level's row tells the same.
        var row = Tables.GetSkillData(answer.SkillIndex, caster.SkillLevel) ?? Tables.GetSkillData(answer.SkillIndex, caster.SkillLevel - 1);
        var host = row?.TARGET == SkillData.kTARGET.Enemy || answer.IsPlayer ? Battle.ListOfPlayer.FirstOrDefault() : Battle.ListOfEnemy.FirstOrDefault();
        if (host is null)
            return;

        answer.Target = host;
        InsertSkill(answer.SkillIndex, host, answer.Index, true);
    }

    /// <summary>Arms a Wish card's effect, or with <paramref name="isNoAdd"/> false only shows its bonus.</summary>
    public void InsertSkill(int skillIndex, BattleBaseCharater target, int cardIndex, bool isNoAdd)
    {
        var level = DataManager.Instance.GetUserCardSkillLevelData(cardIndex);
        m_data = Tables.GetSkill(skillIndex, level);
        if (m_data is null || !EffectClasses.ContainsKey(m_data.SKILL_INDEX))
            return;

        var count = m_data.SKILL.TARGET_COUNT;
        var value = Tables.GetSkillValue(m_data.SKILL_INDEX, level);
        var side = SideOf(target);
        if (m_data.TARGET == SkillData.kTARGET.Enemy)
            side = OtherSideOf(target);
        m_Skill = IdleEffect(m_data.SKILL_INDEX);
        if (m_Skill is null)
        {
            m_Skill = CreateEffect(m_data.SKILL_INDEX, isCast: false);
            (m_Skill.SkillIndex, m_Skill.Value, m_Skill.Index, m_Skill.Time) = (skillIndex, value, cardIndex, m_data.SKILL.DURATION);
        }

        var effect = m_Skill;

        if (!isNoAdd)
        {
            effect.Enter();
            return;
        }

        effect.Prob = m_data.SKILL.PROB;
        if (!effect.IsPublicSkill)
        {
            effect.TargetCount = count;
            SetSkill(effect, side, count, value, target);
            effect.Enter();
        }
        else
        {
            effect.Caster = Battle.ListOfPlayer.FirstOrDefault();
            (effect.Value, effect.Index, effect.Time) = (value, cardIndex, m_data.SKILL.DURATION);
            // It joins the list first, so that an effect which fires at once can leave it.
            if (!m_ListOfWishSkill.Contains(effect))
                m_ListOfWishSkill.Add(effect);
            effect.Enter();
        }

        if (!m_IsPlay)
        {
            m_IsPlay = true;
            Every(0, Time.FixedStep, UpdateSkill);
        }
    }

    /// <summary>The team-wide Wish effects tick here, at the fixed step.</summary>
    public void UpdateSkill()
    {
        if (!GameManager.Instance.HasKey<UIBattle>() || m_ListOfWishSkill.Count == 0)
        {
            m_IsPlay = false;
            CancelCalls(UpdateSkill);
        }

        if (Battle.IsBattleStop || Battle.IsEndGame)
            return;

        // The length is read afresh after each tick; an effect that leaves the list lets the next one wait for the next step.
        for (var i = 0; i < m_ListOfWishSkill.Count; i++)
            m_ListOfWishSkill[i].Tick();
    }

    /// <summary>The clash at the end of a skill exchange, then the effects cast in it begin.</summary>
    public void Attack()
    {
        if (Battle.Screen is { } screen)
        {
            screen.ObjectOfSkillAlpha.Active = true;
            screen.ObjectOfAlpha.Active = false;
        }

        m_EnemySkillDamage -= m_EnemySkillDamageDown * m_EnemySkillDamage;
        Battle.SkillAttack(ref m_PlayerSkillDamage, ref m_EnemySkillDamage);
        Battle.PlayerSkillCount = Battle.EnemySkillCount = 0;
        RunToolBoxCallBack();
    }

    void RunToolBoxCallBack()
    {
        var enters = m_ToolBoxCallBack;
        m_ToolBoxCallBack = null;
        enters?.Invoke();
    }

    /// <summary>Nothing of one battle's skills reaches the next.</summary>
    public void DeleteSkill()
    {
        m_PlayerReducedDamage = m_PlayerCriticalValue = m_EnemyAttackSpeed = m_PlayerAttackSpeed = m_EnemyReduceDamage = m_EnemySkillDamageDown = 0;
        m_EnemyDubbleAttack = m_PlayerDubbleAttack = false;
        m_PlayerSkillDamage = m_EnemySkillDamage = 0;
        m_ToolBoxCallBack = null;
        m_IsPlay = false;
        CancelCalls(UpdateSkill);
        foreach (var skill in m_ListOfSkillData)
            skill.Remove();
        m_ListOfSkillData.Clear();
        m_ListOfWishSkill.Clear();
        m_ListOfSkill.Clear();
    }

    public override void DisposeObject()
    {
        DeleteSkill();
        base.DisposeObject();
    }
}
