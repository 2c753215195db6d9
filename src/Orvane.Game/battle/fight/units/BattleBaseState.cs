/*
 * Runs the turn machine of a battle and the hit that both sides share. Show puts each side in
 * Idle; later moves go through ChangeState, which leaves one component of a side's map enabled and
 * calls its Enter. An attack state's Enter starts the Attack routine, which sums the side's
 * damage, poses the units, shows the number, lowers the target's hit points through ChangeHp and
 * moves the side to the state it was given. The two maps are built on first use, so derived states
 * must reach them through PlayerStates and EnemyStates, not through the fields.
 */
namespace Orvane.Game;

/// <summary>
/// One state of a side's machine. The pooled state object carries all six; a side's current state is its one enabled component, and
/// only that one ticks.
/// </summary>
public class BattleBaseState : SObject
{
    /// <summary>
    /// Named for the side that strikes, not the one that is hit: the player's attack passes the
    /// position at x = -300 while it lowers the enemy's bar.
    /// </summary>
    static readonly Vector2 kPLAYER_DAMAGE_POSITION = new(-300, 150), kENEMY_DAMAGE_POSITION = new(300, 150);

    protected Dictionary<kPLAYER_STATE, BattleBaseState> m_DictionaryOfPlayer = [];
    protected Dictionary<kENEMY_STATE, BattleBaseState> m_DictionaryOfEnemy = [];

    protected static BattleManager Battle => BattleManager.Instance;

    protected static UIBattle? Screen => Battle.Screen;

    protected Dictionary<kPLAYER_STATE, BattleBaseState> PlayerStates => Linked().m_DictionaryOfPlayer;

    protected Dictionary<kENEMY_STATE, BattleBaseState> EnemyStates => Linked().m_DictionaryOfEnemy;

    /// <summary>The maps are filled from the object's own components the first time they are needed.</summary>
    BattleBaseState Linked()
    {
        // The player map is filled after the enemy map, so one entry in it means the enemy map is
        // complete. Each component keeps its own pair of maps over the same six components, and
        // First throws if the object lacks one of them.
        if (m_DictionaryOfPlayer.Count > 0)
            return this;

        var states = Node.Components.OfType<BattleBaseState>().ToList();
        m_DictionaryOfEnemy[kENEMY_STATE.Idle] = states.OfType<BattleEnemyFSMIdle>().First();
        m_DictionaryOfEnemy[kENEMY_STATE.Attack] = states.OfType<BattleEnemyFSMAttack>().First();
        m_DictionaryOfEnemy[kENEMY_STATE.Die] = states.OfType<BattleEnemyFSMDie>().First();
        m_DictionaryOfPlayer[kPLAYER_STATE.Attack] = states.OfType<BattlePlayerFSMAttack>().First();
        m_DictionaryOfPlayer[kPLAYER_STATE.Idle] = states.OfType<BattlePlayerFSMIdle>().First();
        m_DictionaryOfPlayer[kPLAYER_STATE.Die] = states.OfType<BattlePlayerFSMDie>().First();
        return this;
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    /// <summary>Both sides start in Idle.</summary>
    public override void Show()
    {
        base.Show();
        // A pooled object can come back in the state its last battle ended in; entering Idle also
        // zeroes each side's turn count.
        ChangeState(PlayerStates, kPLAYER_STATE.Idle);
        ChangeState(EnemyStates, kENEMY_STATE.Idle);
    }

    public virtual void Enter() { }

    public static void ChangeState<T>(Dictionary<T, BattleBaseState> hasState, T newState) where T : notnull
    {
        // All states of the side are switched off before the new one goes on, so two can't tick
        // together. Enter runs even when the side is already in newState, which restarts that
        // state.
        foreach (var state in hasState.Values)
            state.Enabled = false;
        var next = hasState[newState];
        next.Enabled = true;
        next.Enter();
    }

    /// <summary>
    /// Takes a plain int because the sides number their pictures differently: Idle is 0 for an
    /// enemy and 1 for a player.
    /// </summary>
    public static void ChangeTexture<T>(int state, List<T> list) where T : BattleBaseCharater
    {
        foreach (var unit in list)
            unit.ChangeTexture(state);
    }

    public void Die(UIStageRewardPopup.kNOTIFY notify)
    {
        if (BattleOutcome.SideOf(notify) == BattleBaseCharater.kCHARACTER.Player)
            ChangeState(PlayerStates, kPLAYER_STATE.Die);
        else
            ChangeState(EnemyStates, kENEMY_STATE.Die);
    }

    /// <summary>One combined hit of a whole side: a critical roll, the damage number, the hit points, and maybe a second hit.</summary>
    public IEnumerator<Wait> Attack<T, U>(Dictionary<T, BattleBaseState> hasState, T newState, ProgressBar bar, Label label,
        List<U> charaters, bool isDubbleAttack, Action? callBack, Vector2 position) where T : notnull where U : BattleBaseCharater
    {
        // The stop flag is read only before a hit begins. After that the routine follows its own
        // waits, 0.2 + 0.2 + 0.3 + 0.1 + 0.2, about a second, with the hit points falling after
        // 0.8.
        while (Battle.IsBattleStop)
            yield return Wait.Frame;
        // The first and last units are read next, so an empty side must leave here.
        if (charaters.Count == 0 || Screen is not { } screen)
            yield break;

        // The first unit tells which side strikes; the last one decides which character leads the
        // effect and the pose.
        var first = charaters[0];
        var last = charaters[^1];
        var isEnemy = first.IsEnemy;
        var targets = isEnemy ? Battle.ListOfPlayer : Battle.ListOfEnemy;
        var critical = SetCritical(first.Charater);
        float attack = charaters.Sum(unit => unit.Damage);
        if (!isEnemy && Battle.PlayingData is { } step)
            attack += BattleManager.TeamWishes().Sum(card => card.GetAttributeValue(step));
        // The reduction is that of the side being hit, hence the crossed choice.
        var damage = BattleDamage.Hit(attack, isEnemy ? SkillManager.Instance.PlayerReduceDamage : SkillManager.Instance.EnemyReduceDamage);

        screen.AttackEffect(first.Charater, last.CharaterCode, callBack);
        screen.ObjectOfAlpha.Active = true;
        targets.ForEach(unit => unit.HitAnimation());
        if (targets == Battle.ListOfPlayer)
            SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_ATTACKED);
        yield return Wait.Seconds(0.2f);

        foreach (var unit in charaters)
        {
            if (unit.CharaterCode == last.CharaterCode)
            {
                // The picture must change before the flag is set, because ChangeTexture ignores
                // the Attack picture while IsNotChangeAni is true.
                unit.ChangeTexture(isEnemy ? (int)UIBattleEnemy.kANI.Attack : (int)UIBattlePlayer.kANI.Attack);
                unit.IsNotChangeAni = true;
            }
            else
            {
                unit.UpdateDisabled();
            }
        }

        yield return Wait.Seconds(0.2f);

        var shown = BattleDamage.Shown(damage, critical);
        ShowDamageUi(shown, position, critical, first.Charater.ToString());
        yield return Wait.Seconds(0.3f);

        foreach (var unit in charaters)
        {
            // The flag is cleared first, or ChangeTexture would refuse the Idle picture.
            unit.IsNotChangeAni = false;
            unit.ChangeTexture(isEnemy ? (int)UIBattleEnemy.kANI.Idle : (int)UIBattlePlayer.kANI.Idle);
            unit.PlayIdle();
            unit.TextureOfCharater?.Color = Color.White;
        }

        yield return Wait.Seconds(0.1f);

        ChangeHp(bar, label, shown);
        yield return Wait.Seconds(0.2f);

        var skills = SkillManager.Instance;
        var sideDouble = isEnemy ? skills.EnemyDubbleAttack : skills.PlayerDubbleAttack;
        // A second hit needs the side's flag, the skill's entry and a lucky roll. It is started
        // with isDubbleAttack false, so it can't lead to a third.
        if (isDubbleAttack && sideDouble && skills.ListOfSkill.Find(skill => skill.SkillType == kSKILL_TYPE.DubbleAttack) is { } dubble
            && Rng.Range(0f, 101f) <= dubble.Value)
        {
            yield return Wait.Steps(Attack(hasState, newState, bar, label, charaters, false, null, position));
            // The nested hit can leave at its empty-side check without changing state, so the side
            // is moved on here as well.
            ChangeState(hasState, newState);
        }
        else
        {
            ChangeState(hasState, newState);
        }
    }

    /// <summary>The bonus of a hit in percent: 80, 60 or 40 on a critical, else 1.</summary>
    public static float SetCritical(BattleBaseCharater.kCHARACTER character)
    {
        // Only the player side brings a skill bonus to the roll; the enemy rolls with 0.
        var bonus = character == BattleBaseCharater.kCHARACTER.Player ? SkillManager.Instance.PlayerCriticalValue : 0;
        var random = UtilManager.Instance;
        return BattleDamage.Critical(bonus, rate => random.CheckRandom(1f, 100f, rate));
    }

    public static void ShowDamageUi(int damage, Vector2 position, float critical, string character)
    {
        // Without a screen or a pooled number the hit still counts; only its number is not shown.
        if (Screen is not { } screen || PoolManager.Instance.Pop<UIBattleDamage>(screen.EffectRoot) is not { } number)
            return;

        number.Node.Position = position;
        number.Show();
        number.SetScore(damage, critical, character);
    }

    /// <summary>A hit on the side whose label this is: its hit points fall through the controller, and its bar follows.</summary>
    public static void ChangeHp(ProgressBar bar, Label label, int damage)
    {
        var battle = Battle;
        // The label's node name picks the side, so any name but kENEMY_LABEL_NAME lowers the
        // player's hit points. With 500 points and a hit of 120, the setter gets 380 and the
        // screen gets 500 and 380 to move the bar between.
        if (label.Node.Name == UIBattle.kENEMY_LABEL_NAME)
        {
            var before = battle.EnemyHp;
            battle.EnemyHp = before - damage;
            Screen?.Attack(before, before - damage, bar, label, false);
        }
        else
        {
            var before = battle.PlayerHp;
            battle.PlayerHp = before - damage;
            Screen?.Attack(before, before - damage, bar, label, false);
        }
    }

    protected static Vector2 PlayerDamagePosition => kPLAYER_DAMAGE_POSITION;

    protected static Vector2 EnemyDamagePosition => kENEMY_DAMAGE_POSITION;
}
