/*
 * Gives both sides their idle, attack and die states, which pass the turn back and forth. An idle
 * state adds up frame time while BattleTurn allows it; once the turn is due, it sets
 * IsPlayerAttack for the other side and moves its own side to Attack. The attack state starts the
 * shared Attack routine on the other side's bar and label, and that routine leads back to Idle,
 * whose Enter zeroes the count. A die state shows the Die pictures and reports the result.
 */
namespace Orvane.Game;

/// <summary>The player side waits out its turn; its turn time counts only while nothing holds the battle.</summary>
public sealed class BattlePlayerFSMIdle : BattleBaseState
{
    float m_PlayerAttackCount;
    readonly float m_PlayerAttackSpeed = 2;

    public override void Enter()
    {
        ChangeTexture((int)UIBattlePlayer.kANI.Idle, Battle.ListOfPlayer);
        m_PlayerAttackCount = 0;
    }

    protected override void OnUpdate()
    {
        var battle = Battle;
        if (BattleTurn.Counts(battle.IsPlayerAttack, battle.IsBattleStop, Screen?.IsAttack ?? false, battle.IsChecking, battle.IsEndGame))
            m_PlayerAttackCount += Time.Delta;
        // The count is not cleared here; Enter does that when the side comes back to Idle.
        if (BattleTurn.IsDue(m_PlayerAttackCount, m_PlayerAttackSpeed, SkillManager.Instance.PlayerAttackSpeed))
        {
            battle.IsPlayerAttack = false;
            ChangeState(PlayerStates, kPLAYER_STATE.Attack);
        }
    }
}

/// <summary>The player side's hit, led by its last unit's character.</summary>
public sealed class BattlePlayerFSMAttack : BattleBaseState
{
    const string kSOUND_START_NAME = "BATTLE_ATTACK_{0}_START";
    const string kSOUND_END_NAME = "BATTLE_ATTACK_{0}_END";

    public override void Enter()
    {
        if (Screen is not { } screen)
            return;

        var code = Battle.ListOfPlayer.LastOrDefault()?.CharaterCode ?? 0;
        // An empty side or a code of 0 falls back to Arcturus, which gives the sound name
        // BATTLE_ATTACK_ARCTURUS_START.
        if (code == 0)
            code = (int)kCHARACTER_CODE.Arcturus;
        var name = ((kCHARACTER_CODE)code).ToString().ToUpperInvariant();
        // The end sound is handed over as a callback for the screen's attack effect, while the
        // start sound plays at once.
        StartRoutine(Attack(PlayerStates, kPLAYER_STATE.Idle, screen.progressBarOfEnemyHp, screen.labelOfEnemyHp, Battle.ListOfPlayer, true,
            () => SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, string.Format(kSOUND_END_NAME, name)), PlayerDamagePosition));
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, string.Format(kSOUND_START_NAME, name));
        Battle.PlayVoiceSound(Rng.Range(0, 2) == 0 ? (int)kBATTLE_SOUND.AttackStart : (int)kBATTLE_SOUND.AttackStart + 1);
    }
}

/// <summary>
/// The pictures change before the result is reported, because units ignore ChangeTexture once
/// IsEndGame is true.
/// </summary>
public sealed class BattlePlayerFSMDie : BattleBaseState
{
    public override void Enter()
    {
        ChangeTexture((int)UIBattlePlayer.kANI.Die, Battle.ListOfPlayer);
        Battle.BattleResult(BattleOutcome.OfDeath(BattleBaseCharater.kCHARACTER.Player));
    }
}

/// <summary>The enemy side waits out its turn, a second at the start of every battle.</summary>
public sealed class BattleEnemyFSMIdle : BattleBaseState
{
    float m_EnemyAttackCount;

    public override void Enter()
    {
        ChangeTexture((int)UIBattleEnemy.kANI.Idle, Battle.ListOfEnemy);
        m_EnemyAttackCount = 0;
    }

    protected override void OnUpdate()
    {
        var battle = Battle;
        if (BattleTurn.Counts(battle.IsEnemyAttack, battle.IsBattleStop, Screen?.IsAttack ?? false, battle.IsChecking, battle.IsEndGame))
            m_EnemyAttackCount += Time.Delta;
        // The base turn time comes from the battle here, while the player side's is fixed at 2.
        if (BattleTurn.IsDue(m_EnemyAttackCount, battle.EnemyAttackSpeed, SkillManager.Instance.EnemyAttackSpeed))
        {
            battle.IsPlayerAttack = true;
            ChangeState(EnemyStates, kENEMY_STATE.Attack);
        }
    }
}

public sealed class BattleEnemyFSMAttack : BattleBaseState
{
    const string kATTACK_SOUND_STRING = "BATTLE_ATTACK_ENEMY_{0}";

    public override void Enter()
    {
        if (Screen is not { } screen)
            return;

        StartRoutine(Attack(EnemyStates, kENEMY_STATE.Idle, screen.progressBarOfPlayerHp, screen.labelOfPlayerHp, Battle.ListOfEnemy, true, null,
            EnemyDamagePosition));
        // The sound is that of a random unit, not of the last one: a monster with SOUND 3 plays
        // BATTLE_ATTACK_ENEMY_3. The count check keeps Pick off an empty list, and a unit without
        // a monster row stays silent.
        if (Battle.ListOfEnemy.Count > 0 && Rng.Pick(Battle.ListOfEnemy) is UIBattleEnemy { Monster: { } monster })
            SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, string.Format(kATTACK_SOUND_STRING, monster.SOUND));
    }
}

/// <summary>
/// Keeps the same order as the player's die state: pictures first, then the result.
/// </summary>
public sealed class BattleEnemyFSMDie : BattleBaseState
{
    public override void Enter()
    {
        ChangeTexture((int)UIBattleEnemy.kANI.Die, Battle.ListOfEnemy);
        Battle.BattleResult(BattleOutcome.OfDeath(BattleBaseCharater.kCHARACTER.Enemy));
    }
}
