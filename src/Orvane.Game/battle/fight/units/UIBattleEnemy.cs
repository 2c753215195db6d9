/*
 * Shows one enemy unit and prepares its numbers for the battle. Show looks up the monster row for
 * m_Index, sizes the figure, sets damage and skill, and starts the skill gauge; if its data is
 * missing it stops before that. ChangeTexture then swaps the picture as the battle states ask,
 * with the path built by PicturePath. The unit is pooled, so DisposeObject undoes what a boss or
 * the death clip changed.
 */
namespace Orvane.Game;

/// <summary>A unit of the enemy side: one monster of the step. Its skill fires by itself whenever its gauge is full.</summary>
public sealed class UIBattleEnemy : BattleBaseCharater
{
    /// <summary>
    /// Offsets added to the number in the monster's IMAGE_NAME, not picture numbers in themselves.
    /// </summary>
    public enum kANI
    {
        Idle = 0,
        Attack = 100,
        Hit = 200,
        Die = 300,
    }

    const string kMONSTER_PATH = "Textures/Character/Enemy/{0}";
    static readonly Vector2 kBOSS_SIZE = new(700, 700), kBOSS_SKILL_POSITION = new(0, -330);
    static readonly Vector2 kMONSTER_SIZE = new(400, 400), kMONSTER_SKILL_POSITION = new(0, -175);

    [Bind] Node? m_TransformOfSkillGauge;

    MonsterData? m_Monster;

    public MonsterData? Monster => m_Monster;

    public override void Show()
    {
        base.Show();
        ResetBattleState();
        m_Charater = kCHARACTER.Enemy;
        // Enemies share the code 0, so the Attack routine, which compares codes with the last
        // unit's, has the whole side strike the pose.
        m_CharaterCode = 0;
        var selected = DataManager.Instance.GetSelecteStepData();
        m_Monster = TableManager.Instance.GetMonsterData(m_Index);
        m_SkillIndex = m_Monster?.INDEX_SKILL ?? 0;
        if (selected is null || m_Monster is null || BattleManager.Instance.PlayingData is not { } step)
            return;

        var isBoss = m_Monster.TYPE == MonsterData.kTYPE.BOSS;
        m_TextureOfCharater?.Size = isBoss ? kBOSS_SIZE : kMONSTER_SIZE;
        m_TransformOfSkillGauge?.Position = isBoss ? kBOSS_SKILL_POSITION : kMONSTER_SKILL_POSITION;
        // A monster that the step's list doesn't mention gets skill level 1.
        m_SkillLevel = selected.MONSTER.Find(entry => entry.INDEX == m_Index)?.SKILL_LEVEL ?? 1;
        m_CoolTime = TableManager.Instance.GetCoolTime(m_SkillIndex);
        m_SpriteOfAttribute?.SpriteName = m_SkillIndex.ToString();
        m_CharaterDamage = m_SkillDamage = TableManager.Instance.GetMonsterDamage(m_Index, step);
        ChangeTexture((int)kANI.Idle);
        StartRoutine(SkillGaugeUp(m_CoolTime, OnTouchUseSkill));
    }

    public override void ChangeTexture(int index)
    {
        if (BattleManager.Instance.IsEndGame || m_IsNotChangeAni || m_Monster is null || m_TextureOfCharater is null)
            return;

        // Sleep is checked before the colour, so a sleeping unit asked for Hit shows Idle and
        // turns white, while an awake one keeps its colour through Hit.
        if (m_IsSleep)
            index = (int)kANI.Idle;
        if (index != (int)kANI.Hit)
            m_TextureOfCharater.Color = Color.White;
        m_TextureOfCharater.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.Character, PicturePath(m_Monster, index), ".png");
    }

    /// <summary>
    /// IMAGE_NAME "7" in the Die state gives 7 + 300 and so Textures/Character/Enemy/307; a name
    /// that is not a number counts as 0.
    /// </summary>
    public static string PicturePath(MonsterData monster, int state) =>
        string.Format(kMONSTER_PATH, (int.TryParse(monster.IMAGE_NAME, out var number) ? number : 0) + state);

    public override void EndDirecting(int aniType)
    {
        ChangeTexture(aniType);
        m_Animation?.Play("Death");
    }

    public override void DisposeObject()
    {
        m_ObjectOfSkillBurst?.Active = false;
        PlayIdle();
        // Back to the ordinary size and gauge place, since a unit that stopped early in Show would
        // otherwise keep a boss's.
        m_TextureOfCharater?.Size = kMONSTER_SIZE;
        m_TransformOfSkillGauge?.Position = kMONSTER_SKILL_POSITION;
        // The death clip fades the figure itself, and takes over from a flinch wherever that had pushed it, so the piece that comes
        // back from the pool for the next battle must be whole again, and in its place.
        if (m_TextureOfCharater is { } figure)
        {
            figure.Alpha = figure.Node.Alpha = 1;
            figure.Node.X = 0;
        }
        base.DisposeObject();
    }

    protected override void ReturnToPool() => PoolManager.Instance.Push(this);
}
