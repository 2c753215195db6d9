namespace Orvane.Game;

/// <summary>
/// One running effect of a skill. The dispatcher gives it to units or keeps it among the team-wide effects; it begins with
/// <see cref="Enter"/>, is ticked by every unit that carries it, and is idle again once its time is spent. The effects that units cast
/// with their skills are in units/; those of the team's Wish cards, which show at the start and then fire at a moment of the battle or in
/// answer to a skill, are in wish/.
/// </summary>
public abstract class BattleBaseSkill : SObject
{
    protected bool m_IsPartySkill, m_IsAttackSkill, m_IsCanWishSkill, m_IsPlayerSkill, m_IsEnemySkill, m_IsPublicSkill;
    protected int m_Index, m_SkillIndex, m_Prob;
    protected float m_Decrease = 1;
    protected bool m_IsPlayer;
    protected float m_Time, m_Value;
    protected kSKILL_TYPE m_SkillType;
    protected int m_TargetCount;
    protected BattleBaseCharater? m_Target, m_Caster;

    protected BattleBaseSkill(kSKILL_TYPE type) => m_SkillType = type;

    public bool IsAttackSkill => m_IsAttackSkill;
    public bool IsPartySkill => m_IsPartySkill;
    public int Index { get => m_Index; set => m_Index = value; }
    public int SkillIndex { get => m_SkillIndex; set => m_SkillIndex = value; }
    public bool IsPlayerSkill => m_IsPlayerSkill;
    public bool IsEnemySkill => m_IsEnemySkill;
    public bool IsPublicSkill => m_IsPublicSkill;
    public bool IsPlayer => m_IsPlayer;
    public int Prob { get => m_Prob; set => m_Prob = value; }
    public float Decrease { get => m_Decrease; set => m_Decrease = value; }
    public float Time { get => m_Time; set => m_Time = value; }
    public float Value { get => m_Value; set => m_Value = value; }
    public kSKILL_TYPE SkillType => m_SkillType;
    public int TargetCount { get => m_TargetCount; set => m_TargetCount = value; }
    public BattleBaseCharater? Target { get => m_Target; set => m_Target = value; }
    public BattleBaseCharater? Caster { get => m_Caster; set => m_Caster = value; }

    /// <summary>Setting it runs the effect's Wish.</summary>
    public bool IsCanWishSkill
    {
        get => m_IsCanWishSkill;
        set
        {
            m_IsCanWishSkill = value;
            if (value)
                Wish();
        }
    }

    protected static BattleManager Battle => BattleManager.Instance;

    protected static SkillManager Skills => SkillManager.Instance;

    protected static UIBattle? Screen => Battle.Screen;

    protected static float FrameTime => Orvane.Engine.Time.Delta;

    protected static BattleBaseCharater? FirstPlayer => Battle.ListOfPlayer.FirstOrDefault();

    public override void DisposeObject() => (m_Time, m_Value, m_Decrease) = (0, 0, 1);

    /// <summary>Shows the skill's tooltip beside its side's grid, one for each type at a time.</summary>
    public virtual void Enter()
    {
        var battle = Battle;
        if (battle.ListOfToolTipBox.Exists(tip => tip.SkillIndex == (int)m_SkillType) || NewToolTip() is not { } tip)
            return;

        tip.SetToolTip((int)m_SkillType, m_Index > 0 ? m_Index : m_Caster?.Index ?? 0, (int)(m_Caster?.Charater ?? BattleBaseCharater.kCHARACTER.Player));
        tip.Node.Parent?.Get<Grid>()?.Reposition();
    }

    /// <summary>Shows the Wish card's bonus, with no limit.</summary>
    public virtual void WishInfo()
    {
        if (NewToolTip() is not { } tip)
            return;

        tip.SetBonusToolTip((int)m_SkillType, m_Index);
        tip.Node.Parent?.Get<Grid>()?.Reposition();
    }

    UIBattleSkillTooltip? NewToolTip()
    {
        if (Screen is not { } screen)
            return null;

        var grid = m_Caster?.IsEnemy == true ? screen.EnemySkillGrid : screen.PlayerSkillGrid;
        if (PoolManager.Instance.Pop<UIBattleSkillTooltip>(grid.Node) is not { } tip)
            return null;

        tip.Show();
        Battle.ListOfToolTipBox.Add(tip);
        return tip;
    }

    public virtual void Tick() { }

    public virtual void Wish() { }

    /// <summary>Picks distinct units of the target's side, until the count is spent or none is left.</summary>
    public virtual void SetTarget(ref List<BattleBaseCharater> targetList)
    {
        var side = m_SkillType == kSKILL_TYPE.SkillGaugeProtection || m_Target?.IsEnemy != true ? Battle.ListOfPlayer : Battle.ListOfEnemy;
        var candidates = Enumerable.Range(0, side.Count).ToList();
        while (m_TargetCount > 0 && candidates.Count > 0)
        {
            var position = candidates[Rng.Range(0, candidates.Count)];
            if (targetList.Contains(side[position]))
            {
                candidates.Remove(position);
                continue;
            }

            targetList.Add(side[position]);
            m_TargetCount--;
        }
    }

    /// <summary>
    /// The freeze's and the heal's way of picking: none when three distinct units already hold an effect of the kind, else random
    /// units of the side that no effect of the kind holds yet.
    /// </summary>
    protected void PickUnheld(List<BattleBaseCharater> targetList, IEnumerable<List<BattleBaseCharater>> heldLists)
    {
        var side = m_Target?.IsEnemy == true ? Battle.ListOfEnemy : Battle.ListOfPlayer;
        var held = heldLists.SelectMany(list => list).Distinct().ToList();
        if (held.Count == 3)
            return;

        var candidates = side.ToList();
        while (m_TargetCount > 0 && candidates.Count > 0)
        {
            var unit = candidates[Rng.Range(0, candidates.Count)];
            candidates.Remove(unit);
            if (held.Contains(unit) || targetList.Contains(unit))
                continue;

            targetList.Add(unit);
            m_TargetCount--;
        }
    }

    /// <summary>Takes hit points from a side, with that side's bar.</summary>
    protected static void Hurt(bool isEnemySide, int amount)
    {
        var battle = Battle;
        var screen = Screen;
        if (isEnemySide)
        {
            var before = battle.EnemyHp;
            battle.EnemyHp = before - amount;
            screen?.Attack(before, before - amount, screen.progressBarOfEnemyHp, screen.labelOfEnemyHp, false);
        }
        else
        {
            var before = battle.PlayerHp;
            battle.PlayerHp = before - amount;
            screen?.Attack(before, before - amount, screen.progressBarOfPlayerHp, screen.labelOfPlayerHp, false);
        }
    }

    protected void LeavePublicList() => Skills.ListOfWishSkill.Remove(this);
}
