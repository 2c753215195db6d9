/*
 * Runs two things side by side on each unit. SkillGaugeUp is a routine that fills the bar and then
 * offers the skill to the player, or calls OnTouchUseSkill for an enemy; that queues the skill and
 * registers SkillReset, which starts the gauge again. Meanwhile OnUpdate ticks the carried skills
 * through TickSkills while the battle is not stopped. Those skills act back on the unit through
 * its shared fields: attack, sleep, freeze and the gauge's fast and slow values. Since units are
 * pooled, ResetBattleState must clear these between battles.
 */
namespace Orvane.Game;

/// <summary>One unit of a battle side: its skill gauge, the use of its skill, the timed skills it carries, and its pictures.</summary>
public abstract class BattleBaseCharater : SObject
{
    public enum kCHARACTER
    {
        Player = 0,
        Enemy = 1,
    }

    protected const float m_TutorialGauge = 50;
    const string kHIT_ANI_NAME = "Damage";
    const string kIDLE_ANI_NAME = "Idle";

    [Bind] protected Sprite? m_SpriteOfAttribute;
    [Bind] protected Picture? m_TextureOfCharater;
    [Bind] protected ProgressBar m_ProgressBarOfSkill = null!;
    [Bind] protected Node? m_ObjectOfSkill;
    [Bind] protected Node? m_ObjectOfSweat;
    [Bind] protected Animator? m_Animation;
    [Bind] protected Node? m_ObjectOfSkillBurst;
    [Bind] protected string m_ClipOfDisabled = "Disabled";
    [Bind] protected Node? m_ObjectOfFreeze, m_ObjectOfPoison, m_ObjectOfHeal, m_ObjectOfSleep;
    [Bind] protected DepthInitialization? m_DepthInitialization;

    /// <summary>
    /// An object rather than a plain bool, so that the wait built in SkillGaugeUp sees each later
    /// change of its flag.
    /// </summary>
    protected readonly CustomCoroutineValue m_IsFreeze = new();
    protected float m_CoolTime;
    protected int m_SkillIndex, m_SkillLevel;
    protected float m_SkillGaugeFastValue, m_SkillGaugeSlowValue;
    protected int m_CharaterCode;
    /// <summary>
    /// Raised when the skill is used and lowered in SkillReset, so it spans the time the attack
    /// picture is shown.
    /// </summary>
    protected bool m_IsNotChangeAni;
    protected int m_Index;
    readonly List<BattleBaseSkill> m_ListOfSkill = [];
    protected float m_CharaterDamage = 10;
    protected float m_SkillDamage;
    protected bool m_IsSleep;
    protected float m_DeltaTime;
    protected kCHARACTER m_Charater;

    public Picture? TextureOfCharater => m_TextureOfCharater;
    public int Index { get => m_Index; set => m_Index = value; }
    /// <summary>A sleeping unit hits with nothing, and keeps its attack for when it wakes.</summary>
    public float Damage { get => m_IsSleep ? 0 : m_CharaterDamage; set => m_CharaterDamage = value; }

    /// <summary>Raises or lowers the attack itself, asleep or not.</summary>
    public void ChangeDamage(float delta) => m_CharaterDamage += delta;
    public float SkillDamage { get => m_SkillDamage; set => m_SkillDamage = value; }
    public int SkillLevel { get => m_SkillLevel; set => m_SkillLevel = value; }
    public int SkillIndex => m_SkillIndex;
    public int CharaterCode => m_CharaterCode;
    public List<BattleBaseSkill> ListOfSkill => m_ListOfSkill;
    public Node? ObjectOfSweat => m_ObjectOfSweat;
    public float SkillGaugeFastValue { get => m_SkillGaugeFastValue; set => m_SkillGaugeFastValue = value; }
    public float SkillGaugeSlowValue { get => m_SkillGaugeSlowValue; set => m_SkillGaugeSlowValue = value; }
    public Animator? CharacterAnimation => m_Animation;
    public bool IsNotChangeAni { get => m_IsNotChangeAni; set => m_IsNotChangeAni = value; }
    public Node? ObjectSkillBurst => m_ObjectOfSkillBurst;
    public Node? ObjectOfSkill => m_ObjectOfSkill;
    public bool IsSleep { get => m_IsSleep; set => m_IsSleep = value; }
    public Node? ObjectOfFreeze => m_ObjectOfFreeze;
    public Node? ObjectOfPoison => m_ObjectOfPoison;
    public Node? ObjectOfHeal => m_ObjectOfHeal;
    public Node? ObjectOfSleep => m_ObjectOfSleep;
    public CustomCoroutineValue IsFreezeValue => m_IsFreeze;
    public kCHARACTER Charater => m_Charater;
    public bool IsEnemy => m_Charater == kCHARACTER.Enemy;

    /// <summary>The skill gauge's progress. The gauge shows it at the next step of its filling, so a full gauge stays full.</summary>
    public float DeltaTime { get => m_DeltaTime; set => m_DeltaTime = value; }

    protected int IdlePicture => IsEnemy ? (int)UIBattleEnemy.kANI.Idle : (int)UIBattlePlayer.kANI.Idle;
    protected int AttackPicture => IsEnemy ? (int)UIBattleEnemy.kANI.Attack : (int)UIBattlePlayer.kANI.Attack;
    protected int HitPicture => IsEnemy ? (int)UIBattleEnemy.kANI.Hit : (int)UIBattlePlayer.kANI.Hit;

    static BattleManager Battle => BattleManager.Instance;

    /// <summary>Sets the picture for an animation state.</summary>
    public virtual void ChangeTexture(int index) { }

    /// <summary>The end-of-battle presentation.</summary>
    public virtual void EndDirecting(int aniType) { }

    public override void DisposeObject()
    {
        m_SkillGaugeFastValue = 0;
        m_ObjectOfSkillBurst?.Active = false;
        // Stopped before the return to the pool, so that a gauge routine does not run on in a
        // pooled unit.
        StopAllRoutines();
        ReturnToPool();
    }

    /// <summary>Pools are kept by the concrete class.</summary>
    protected abstract void ReturnToPool();

    /// <summary>Resets what a battle leaves on a pooled unit.</summary>
    protected void ResetBattleState()
    {
        // The skills are dropped without their DisposeObject, so the flags and marks they would
        // have lowered are reset by hand below.
        m_ListOfSkill.Clear();
        m_IsFreeze.m_IsActive = false;
        m_IsSleep = m_IsNotChangeAni = false;
        m_SkillGaugeFastValue = m_SkillGaugeSlowValue = 0;
        foreach (var mark in (Node?[])[m_ObjectOfFreeze, m_ObjectOfPoison, m_ObjectOfHeal, m_ObjectOfSleep, m_ObjectOfSweat, m_ObjectOfSkill, m_ObjectOfSkillBurst])
            mark?.Active = false;
        m_DeltaTime = m_ProgressBarOfSkill.Value = 0;
    }

    /// <summary>Fills the gauge over the cool-down while nothing holds the battle; a full gauge offers or fires the skill.</summary>
    public IEnumerator<Wait> SkillGaugeUp(float coolTime, Action? callBack)
    {
        var battle = Battle;
        m_DeltaTime = 0;
        var wait = new CustomCoroutine(Time.FixedStep, battle.IsBattleStopValue);
        // One wait serves the whole filling, holding the shared flag objects for stop, check,
        // freeze and end of game.
        wait.AddCondition(battle.IsCheckingValue);
        wait.AddCondition(m_IsFreeze);
        wait.AddCondition(battle.IsFreezeValue);
        wait.AddCondition(battle.IsEndGameValue);
        // The bar decides, not m_DeltaTime: a bar still at 1 would skip the filling and offer the
        // skill at once, which is why OnTouchUseSkill zeroes it first.
        while (m_ProgressBarOfSkill.Value < 1)
        {
            // Worked out again at each step, so a change of speed counts at once. A cool-down of
            // 10 lasts 8 seconds with a fast value of 20 and 12 with a slow value of 20; in the
            // tutorial a player's unit needs 5.
            var length = !IsEnemy && !DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL
                ? coolTime * (1 - (m_TutorialGauge / 100))
                : coolTime * (1 - ((m_SkillGaugeFastValue - m_SkillGaugeSlowValue) / 100));
            // A fast value of 100 or more over the slow one makes the length zero or less; the
            // gauge then fills in one step instead of dividing by zero or running backwards.
            m_DeltaTime += length > 0 ? Time.Delta / length : 1;
            // Copied from m_DeltaTime, so a skill that empties DeltaTime during the filling shows
            // here.
            m_ProgressBarOfSkill.Value = m_DeltaTime;
            yield return Wait.Steps(wait);
        }

        m_ObjectOfSkill?.Active = true;
        if (!IsEnemy)
        {
            TutorialManager.Instance.Continue();
            TutorialManager.Instance.IsBattleSkill = true;
        }

        m_ObjectOfSkillBurst?.Active = true;
        // SkillReset passes OnTouchUseSkill for an enemy and null for a player's unit, which waits
        // for the tap.
        callBack?.Invoke();
    }

    /// <summary>The player's tap on a full gauge, or an enemy's full gauge by itself.</summary>
    public void OnTouchUseSkill()
    {
        var battle = Battle;
        // Nothing has changed yet at this point, so a refused use leaves the gauge full and the
        // skill button as it was.
        if (battle.IsBattleStop || m_IsFreeze.m_IsActive || battle.IsEndGame)
            return;

        // The presence of the skill node, not IsEnemy, chooses which side's counter is used and
        // whether a voice plays.
        if (m_ObjectOfSkill is not null)
        {
            // The talk box gets the count from before this use; the counter goes up afterwards.
            PushSkillTalkBox(battle.PlayerSkillCount, Node.Name, m_SkillIndex, m_Index);
            battle.PlayerSkillCount++;
            // A skill missing from the table counts as an attack, which keeps the sound index
            // below valid to compute.
            var type = TableManager.Instance.GetSkill(m_SkillIndex, m_SkillLevel)?.SKILL.TYPE ?? SkillDetailData.kTYPE.Attack;
            battle.PlayVoiceSound((int)kBATTLE_SOUND.PivotMode + (int)type, m_CharaterCode);
            m_ObjectOfSkill.Active = false;
        }
        else
        {
            PushSkillTalkBox(battle.EnemySkillCount, Node.Name, m_SkillIndex, m_Index);
            battle.EnemySkillCount++;
        }

        m_ProgressBarOfSkill.Value = 0;
        battle.EnqueueSkill(this, m_SkillIndex);
        // The gauge stays at rest until SkillReset is called, since nothing else here restarts it.
        battle.AddSkillReset(SkillReset);
        ChangeTexture(AttackPicture);
        m_IsNotChangeAni = true;
    }

    public void PushSkillTalkBox(int count, string name, int index, int charcterIndex)
    {
        var battle = Battle;
        // Without a screen or a pooled box only the talk box is lost; the caller still goes on to
        // queue the skill.
        if (battle.Screen is not { } screen || PoolManager.Instance.Pop<UIBattleSkillTalkbox>(screen.TalkRoot) is not { } box)
            return;

        // Looked up at level 1, whatever the unit's own level is.
        var type = TableManager.Instance.GetSkill(index, 1)?.SKILL.TYPE ?? SkillDetailData.kTYPE.Attack;
        box.TalkBoxSetting(count, name, m_CharaterCode, (int)type, charcterIndex, IsEnemy);
        box.Show();
        battle.ListOfTalkBox.Add(box);
    }

    /// <summary>After the skills of a window are played: back to idle, and the gauge fills again.</summary>
    public void SkillReset()
    {
        // The callback may arrive after the unit has left the field; an inactive one must not
        // start a new gauge.
        if (!Node.IsActiveInHierarchy)
            return;

        m_ObjectOfSkillBurst?.Active = false;
        m_IsNotChangeAni = false;
        ChangeTexture(IdlePicture);
        StartRoutine(SkillGaugeUp(m_CoolTime, IsEnemy ? OnTouchUseSkill : null));
    }

    protected override void OnUpdate()
    {
        if (!Battle.IsBattleStop)
            TickSkills();
    }

    /// <summary>A skill whose time is spent goes; every other one ticks once.</summary>
    public void TickSkills()
    {
        if (m_ListOfSkill.Count == 0)
            return;

        // Walks a copy, because removing from the list being walked would throw.
        foreach (var skill in m_ListOfSkill.ToList())
        {
            // Checked before the tick, so a skill whose time runs out in Tick is disposed on the
            // next pass, and a spent one is not ticked again.
            if (skill.Time <= 0)
            {
                skill.DisposeObject();
                m_ListOfSkill.Remove(skill);
            }
            else
            {
                // A skill object carried by several units is ticked once by each of them per
                // frame.
                skill.Tick();
            }
        }
    }

    /// <summary>
    /// Gives a timed skill to this unit. Given again, a buff starts over with the new time and
    /// value, while an attack skill is passed on to AddAttackSkill and stacks.
    /// </summary>
    public void AddBuffSkill(BattleBaseSkill skill, float time, float value, BattleBaseCharater caster)
    {
        if (skill.IsAttackSkill)
        {
            AddAttackSkill(skill, time, value, caster);
            return;
        }

        (skill.Time, skill.Value, skill.Target, skill.Caster) = (time, value, this, caster);
        skill.IsCanWishSkill = true;
        // One entry per skill object, or this unit would tick it twice a frame.
        if (!m_ListOfSkill.Contains(skill))
            m_ListOfSkill.Add(skill);
    }

    /// <summary>An attack skill given again to a unit that carries it stacks its time and value.</summary>
    public void AddAttackSkill(BattleBaseSkill skill, float time, float value, BattleBaseCharater caster)
    {
        skill.IsCanWishSkill = true;
        (skill.Target, skill.Caster) = (this, caster);
        if (!m_ListOfSkill.Contains(skill))
        {
            (skill.Time, skill.Value) = (time, value);
            m_ListOfSkill.Add(skill);
        }
        else
        {
            // With 3 seconds left at value 10, another 5 seconds at 10 make 8 seconds at 20. The
            // target and caster are replaced either way.
            skill.Time += time;
            skill.Value += value;
        }
    }

    public void HitAnimation()
    {
        // A unit without an animator gets neither the voice nor the hit picture.
        if (m_Animation is null)
            return;

        if (!IsEnemy)
            Battle.PlayVoiceSound(Rng.Range(0, 2) == 0 ? (int)kBATTLE_SOUND.HitStart : (int)kBATTLE_SOUND.HitStart + 1, m_CharaterCode);
        m_Animation.Play(kHIT_ANI_NAME);
        ChangeTexture(HitPicture);
    }

    public void HitAniOff()
    {
        m_Animation?.Play(kIDLE_ANI_NAME);
        ChangeTexture(IdlePicture);
    }

    public void UpdateDisabled() => m_Animation?.Play(m_ClipOfDisabled);

    /// <summary>The drawing depth follows the place on the field, so that units lower on the field are drawn over those above them.</summary>
    public void UpdateDepth()
    {
        if (m_DepthInitialization is null)
            return;

        // Only the distance from zero counts, ten units to a depth step: a Y of -250 gives 25, and
        // so does -259, as the fraction is cut.
        m_DepthInitialization.RootOfDepth = (int)(MathF.Abs(Node.Y) / 10);
        m_DepthInitialization.ChangeDepthEditor();
    }


    public void PlayIdle() => m_Animation?.Play(kIDLE_ANI_NAME);
}
