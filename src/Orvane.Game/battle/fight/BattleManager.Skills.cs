namespace Orvane.Game;

// The skill window, its queue of cut-ins and the clash of both sides' skill damage.
public sealed partial class BattleManager
{
    public void EnqueueSkill(BattleBaseCharater unit, int skillIndex) => m_SkillQueue.Enqueue(new() { [unit] = skillIndex });

    public void AddSkillReset(Action reset) => m_CallBackSkill += reset;

    public void AddTalkBoxDispose(Action dispose) => m_CallBackTalkBox += dispose;

    public int QueuedSkillCount => m_SkillQueue.Count;

    /// <summary>Forgets the skills of the window, and which side used the first.</summary>
    public void ClearSkillQueue()
    {
        m_SkillQueue.Clear();
        m_FirstQueue = [];
    }

    /// <summary>
    /// Counts the window down by the frame's time once per fixed step, then plays what was used in it. A fixed step is shorter than
    /// a frame at 60 a second, so a window of one second lasts six fifths of one.
    /// </summary>
    IEnumerator<Wait> SkillSizeChecking()
    {
        m_IsChecking.m_IsActive = true;
        while (m_Time > 0)
        {
            yield return Wait.FixedStep;
            m_Time -= Time.FrameDelta;
        }

        m_IsBattleStop.m_IsActive = true;
        m_IsChecking.m_IsActive = false;
        var talkBoxes = m_CallBackTalkBox;
        m_CallBackTalkBox = null;
        talkBoxes?.Invoke();
        if (m_IsUseSkill.m_IsActive)
            yield break;

        if (m_PlyerSkillCount > 2)
        {
            MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.BattleThreeCombo, 1);
            m_TotalSkillCount += m_PlyerSkillCount;
        }

        UseSkill();
    }

    /// <summary>Plays the next queued skill; the side that used the first skill of the window plays all of its own first.</summary>
    public void UseSkill()
    {
        m_IsUseSkill.m_IsActive = true;
        if (m_IsEndGame.m_IsActive)
            return;

        if (m_SkillQueue.Count == 0)
        {
            CloseResolution();
            return;
        }

        var (unit, skill) = TakeNextSkill();
        if (!GameManager.Instance.HasKey<UIBattleSkillCutScene>())
            GameManager.Instance.Push<UIBattleSkillCutScene>(Constants.kPREFAB_UI_BATTLE_SKILL);
        m_SkillCutScene = GameManager.Instance.GetObject<UIBattleSkillCutScene>();
        if (m_SkillCutScene is null)
            return;

        m_SkillCutScene.Show();
        m_SkillCutScene.Notify(unit.IsEnemy ? UIBattleSkillCutScene.kNOTIFY.Enemy : UIBattleSkillCutScene.kNOTIFY.Player);
        var count = unit.IsEnemy ? m_EnemySkillCount : m_PlyerSkillCount;
        m_SkillCutScene.StartRoutine(m_SkillCutScene.StartSkill(skill, unit, count - m_ComboCount + 1, unit.Index));
        m_SkillCutScene.PlayComboAni(m_ComboCount switch
        {
            1 => UIBattleSkillCutScene.kANI.CutInComboOne,
            2 => UIBattleSkillCutScene.kANI.CutInComboTwo,
            _ => UIBattleSkillCutScene.kANI.CutInComboThree,
        });
        m_ComboCount++;
        if (m_ComboCount > count)
            m_ComboCount = 1;
    }

    /// <summary>
    /// The next entry to play: the side that used the window's first skill plays all of its own first, each side in the order of use.
    /// </summary>
    public (BattleBaseCharater Unit, int Skill) TakeNextSkill()
    {
        while (true)
        {
            var entry = m_SkillQueue.Dequeue();
            var (unit, skill) = entry.First();
            if (m_FirstQueue.Count == 0)
                m_FirstQueue = entry;
            var firstSide = m_FirstQueue.Keys.First().IsEnemy;
            if (unit.IsEnemy == firstSide || !m_SkillQueue.Any(queued => queued.Keys.First().IsEnemy == firstSide))
                return (unit, skill);

            m_SkillQueue.Enqueue(entry);
        }
    }

    void CloseResolution()
    {
        GameManager.Instance.Pop<UIBattleSkillCutScene>();
        m_SkillCutScene = null;
        var resets = m_CallBackSkill;
        m_CallBackSkill = null;
        resets?.Invoke();
        m_FirstQueue = [];
        SkillManager.Instance.Attack();
        m_UiBattle?.ObjectOfHpAndTime.Active = true;
        m_PlyerSkillCount = m_EnemySkillCount = 0;
        m_ComboCount = 1;
        m_IsUseSkill.m_IsActive = false;
    }

    /// <summary>The clash: the stronger side's surplus of skill damage hits the other side, through the damage curve.</summary>
    public void SkillAttack(ref float playerDamage, ref float enemyDamage)
    {
        if (playerDamage - enemyDamage > 0)
        {
            var before = EnemyHp;
            EnemyHp = before - BattleDamage.Clash(playerDamage, enemyDamage, 0);
            m_UiBattle?.Attack(before, m_EnemyHp, m_UiBattle.progressBarOfEnemyHp, m_UiBattle.labelOfEnemyHp, true);
        }

        var reduce = skillReduceDamage();
        if (enemyDamage - playerDamage > 0)
        {
            var before = PlayerHp;
            PlayerHp = before - BattleDamage.Clash(enemyDamage, playerDamage, reduce);
            m_UiBattle?.Attack(before, m_PlayerHp, m_UiBattle.progressBarOfPlayerHp, m_UiBattle.labelOfPlayerHp, true);
        }

        playerDamage = enemyDamage = 0;
        m_IsBattleStop.m_IsActive = false;
        m_UiBattle?.ObjectOfSkillAlpha.Active = false;
    }

    /// <summary>The percentage of the enemy's skill damage that a Wish card absorbs at this clash. A failed roll uses it up.</summary>
    public int skillReduceDamage()
    {
        var skills = SkillManager.Instance.ListOfWishSkill;
        if (skills.Find(skill => skill.SkillType == kSKILL_TYPE.ReduceDamage) is not { } reduce)
            return 0;

        if (!UtilManager.Instance.CheckRandom(0, 100, reduce.Prob))
        {
            skills.Remove(reduce);
            return 0;
        }

        reduce.Wish();
        return (int)reduce.Value;
    }
}
