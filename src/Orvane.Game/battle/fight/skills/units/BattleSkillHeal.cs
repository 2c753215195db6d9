/*
 * Enter picks the healers and sets the length of a pulse from their number. Tick gathers frame
 * time until a pulse is due, then heals the target's side through Hurt and takes one from the
 * remaining time.
 */
namespace Orvane.Game;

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
        // Two healers make a pulse last 2 seconds, three make it 3. DisposeObject puts it back to
        // 1, or the factors would pile up on reuse.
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
        // A negative amount makes Hurt give hit points back.
        Hurt(m_Target.IsEnemy, -(int)m_TotalHealValue);
        // Counts pulses, not seconds: a time of 3 with two healers gives three pulses over about
        // six seconds.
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
