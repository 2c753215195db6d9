/*
 * Runs the visible side of a battle as a set of routines that meet in BattleManager's shared flags
 * and hit points. Initialization sets the clock and the bars, then starts the opening and
 * PlayTimer, which counts down, may change the background once, and at 0 calls
 * EndTimerResultCheck. A hit comes in through Attack, whose routine lowers a bar; the bar's change
 * handler marks weakened units or, on an empty bar, tells the battle state which side died.
 * Several routines raise IsBattleStop and not all of them lower it again, so check who clears it
 * before adding another.
 */
using System.Globalization;
using System.Text;

namespace Orvane.Game;

/// <summary>
/// The battle screen: the clock with its count-down and time-up, both hit-point bars, the attribute background and its change, the
/// attack effects, the win, lose and fever presentations, and the enemies' lines.
/// </summary>
public sealed class UIBattle : SLayer
{
    /// <summary>Until the tutorial is cleared, the player's bar never shows fewer hit points than this tuning value.</summary>
    const int kVALUE_TUTORIAL_MIN_HP = 800062;

    public enum kANI_CLIP
    {
        Win = 0,
        Lose = 1,
    }

    public const string kENEMY_LABEL_NAME = "LabelEnemy";
    const int kFIRST_MENT_VALUE = 307099;
    const int kATTRIBUTE_DEFAULT = (int)kATTRIBUTE.Wind;
    const int kBOSS_PLAY_TIME = 40, kPLAY_TIME = 30;
    /// <summary>
    /// PlayTimer compares these before it takes the second off, so the change starts as the clock
    /// goes from 21 to 20 or from 11 to 10, in both cases on the twentieth clock second.
    /// </summary>
    const int kBOSS_CHANGE_TIME = 21, kCHANGE_TIME = 11;
    const float kLOW_HP = 0.3f;
    const int kTEXT_PAUSE_IN_TUTORIAL = Constants.kTEXT_AFTER_TUTORIAL;
    static readonly Vector2 kENEMY_HIT_CAMERA_POSITION = new(-15, 10), kPLAYER_HIT_CAMERA_POSITION = new(15, 10);

    [Bind] readonly List<Node> m_ListOfBackGround = [];
    [Bind] ProgressBar m_ProgressBarOfEnemyHp = null!;
    [Bind] Label m_LabelOfEnemyHp = null!;
    [Bind] ProgressBar m_ProgressBarOfPlayerHp = null!;
    [Bind] Label m_LabelOfPlayerHp = null!;
    [Bind] Node m_ObjectOfHpAndTime = null!;
    [Bind] Grid m_GridOfPlayerSkill = null!, m_GridOfEnemySkill = null!;
    [Bind] Label m_LabelOfTimer = null!;
    [Bind] Node m_ObjectOfChange = null!;
    [Bind] string m_ClipOfPivot = "Fever";
    [Bind] Node m_ObjectOfTimeUp = null!, m_ObjectOfWin = null!, m_ObjectOfLose = null!;
    [Bind] Node m_ObjectOfAlpha = null!;
    [Bind] Node m_ObjectOfPlayerDamage = null!, m_ObjectOfEnemyDamage = null!;
    [Bind] Node m_ObjectOfPlayerHeal = null!, m_ObjectOfEnemyHeal = null!;
    [Bind] Node m_ObjectOfCountDown = null!;
    [Bind] Animator m_AnimationOfEnemy = null!, m_AnimationOfPlayer = null!;
    [Bind] Node m_ObjectOfSkillAlpha = null!;
    [Bind] PositionTween m_TweenPosition = null!;
    [Bind] readonly List<Node> kPLAYER_POSITION = [];
    [Bind] Node m_ObjectOfFever = null!;
    [Bind] readonly List<Node> m_ListOfPlayerEffect = [];
    [Bind] readonly List<Node> m_ListOfEnemyEffect = [];
    [Bind] readonly List<Node> kENEMY_POSITION = [], m_ListOfBossPosition = [];
    [Bind] Node m_ObjectOfFeverTime = null!, m_ObjectOfSpotLight = null!;
    [Bind] Node m_ObjectOfSkillEnemyRoot = null!, m_ObjectOfSkillPlayerRoot = null!;
    [Bind] Animator m_AnimationOfBattleScore = null!;
    [Bind] Animator m_AnimationOfResult = null!;
    [Bind] float m_AttackTime = 4;
    [Bind] Node m_UnitRoot = null!, m_EffectRoot = null!, m_TalkRoot = null!;

    readonly StringBuilder m_PlayTimeString = new();
    int m_PlayTime = kPLAY_TIME;
    Action? m_CallBackPivot;
    StageStepData? m_Data;
    /// <summary>
    /// True from the start of a bar's fall until it has landed; the two seconds that a skill mark
    /// may stay on after that are not counted.
    /// </summary>
    bool m_IsAttack;
    kATTRIBUTE m_CurrentAttributeBG = kATTRIBUTE.Wind;
    readonly List<Queue<string>> m_ListOfEnemyMent = [], m_ListOfBossMent = [];

    public ProgressBar progressBarOfEnemyHp { get => m_ProgressBarOfEnemyHp; set => m_ProgressBarOfEnemyHp = value; }
    public ProgressBar progressBarOfPlayerHp { get => m_ProgressBarOfPlayerHp; set => m_ProgressBarOfPlayerHp = value; }

    public Label labelOfPlayerHp
    {
        get => m_LabelOfPlayerHp;
        set
        {
            m_LabelOfPlayerHp = value;
            if (Battle.PlayerHp < 0)
                value.Text = "0";
        }
    }

    public Label labelOfEnemyHp
    {
        get => m_LabelOfEnemyHp;
        set
        {
            m_LabelOfEnemyHp = value;
            if (Battle.EnemyHp < 0)
                value.Text = "0";
        }
    }

    public int PlayeTime => m_PlayTime;
    public Grid PlayerSkillGrid => m_GridOfPlayerSkill;
    public Grid EnemySkillGrid => m_GridOfEnemySkill;
    public Node ObjectOfWin => m_ObjectOfWin;
    public Node ObjectOfLose => m_ObjectOfLose;
    public kATTRIBUTE CurrentAttributeBG => m_CurrentAttributeBG;
    public Node ObjectOfPlayerHeal => m_ObjectOfPlayerHeal;
    public Node ObjectOfEnemyHeal => m_ObjectOfEnemyHeal;
    public List<Vector2> PlayerPosition => kPLAYER_POSITION.ConvertAll(node => node.Position);
    public List<Vector2> EnemyPosition => kENEMY_POSITION.ConvertAll(node => node.Position);
    public List<Vector2> ListOfBossPosition => m_ListOfBossPosition.ConvertAll(node => node.Position);
    public Node ObjectOfAlpha => m_ObjectOfAlpha;
    public Node ObjectOfSkillAlpha => m_ObjectOfSkillAlpha;
    public Node ObjectOfFever => m_ObjectOfFever;
    public Node ObjectOfFeverTime => m_ObjectOfFeverTime;
    public Node ObjectOfHpAndTime => m_ObjectOfHpAndTime;
    public bool IsAttack => m_IsAttack;
    public Node UnitRoot => m_UnitRoot;
    public Node EffectRoot => m_EffectRoot;
    public Node TalkRoot => m_TalkRoot;

    /// <summary>Run once a clock second, after the clock went down.</summary>
    public Action? CallBackPivot { get => m_CallBackPivot; set => m_CallBackPivot = value; }

    static BattleManager Battle => BattleManager.Instance;

    static bool IsTutorialCleared => DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL;

    public override void Initialization()
    {
        base.Initialization();
        // The step fought, not the map's selection: a battle resumed after a change of floor is still its own.
        m_Data = Battle.PlayingData;
        m_PlayTime = m_Data?.TYPE == StageStepData.kTYPE.BattleBoss ? kBOSS_PLAY_TIME : kPLAY_TIME;
        ShowPlayTime();
        // The bars take their starting values before the handlers are attached, because an empty
        // team bar reaching ChangePlayerProgressBar can end the battle as a loss.
        m_ProgressBarOfPlayerHp.SetSilently(0);
        m_ProgressBarOfEnemyHp.SetSilently(1);
        m_ProgressBarOfEnemyHp.OnChange.Add(ChangeEnemyProgressBar);
        m_ProgressBarOfPlayerHp.OnChange.Add(ChangePlayerProgressBar);
        StartRoutine(PlayeBattle());
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_START);
        UpdateUI(m_Data?.ATTRIBUTE.FirstOrDefault()?.TYPE ?? kATTRIBUTE.Wind);
        StartRoutine(PlayTimer());
        EnemyMentSetting(m_ListOfEnemyMent);
    }

    /// <summary>The opening: the clock counts up and the team's bar fills, then the battle runs, then the gauges.</summary>
    public IEnumerator<Wait> PlayeBattle()
    {
        // The stop lasts half a second and the freeze two seconds, since the second wait adds 1.5
        // to the first. With the tutorial open, only the freeze is lifted here.
        Battle.IsFreezeValue.m_IsActive = true;
        Battle.IsBattleStop = true;
        StartRoutine(StartTimerAni());
        StartRoutine(StartPlayerHpBarAni());
        yield return Wait.Seconds(0.5f);
        // The tutorial's overlay releases the battle itself once it has shown the way.
        if (!BattleScreens.IsOpen("UITutorial"))
            Battle.IsBattleStop = false;
        yield return Wait.Seconds(1.5f);
        Battle.IsFreezeValue.m_IsActive = false;
    }

    public IEnumerator<Wait> StartTimerAni()
    {
        // The label counts up in twos within about half a second: 30 gives 15 steps, showing 2, 4
        // and so on up to 30. The lower bound of 1 keeps the division valid for a clock under 2.
        var steps = Math.Max(1, m_PlayTime / 2);
        for (var i = 1; i <= steps; i++)
        {
            m_LabelOfTimer.Text = (i * 2).ToString();
            yield return Wait.Seconds(0.5f / steps);
        }
    }

    public IEnumerator<Wait> StartPlayerHpBarAni()
    {
        // About a hundred steps of 0.01 fill the bar; sums of floats drift, so the value is set to
        // exactly 1 after the loop.
        for (var elapsed = 0f; elapsed < 0.7f; elapsed += 0.007f)
        {
            m_ProgressBarOfPlayerHp.Value += 0.01f;
            // Written after the bar, whose change handler writes the same label. At half full,
            // 1200 hit points read 600.
            m_LabelOfPlayerHp.Text = Whole((int)(m_ProgressBarOfPlayerHp.Value * Battle.PlayerHp));
            yield return Wait.Seconds(0.007f);
        }

        m_ProgressBarOfPlayerHp.Value = 1;
        HpLabelSetting();
        m_AnimationOfBattleScore.Play();
    }

    /// <summary>The clock stands still while the battle is held, a skill window counts, or the battle is over.</summary>
    public IEnumerator<Wait> PlayTimer()
    {
        var second = new CustomCoroutine(1, Battle.IsBattleStopValue);
        second.AddCondition(Battle.IsCheckingValue);
        second.AddCondition(Battle.IsEndGameValue);
        while (true)
        {
            yield return Wait.Steps(second);
            var isBoss = m_Data?.TYPE == StageStepData.kTYPE.BattleBoss;
            if (m_PlayTime == (isBoss ? kBOSS_CHANGE_TIME : kCHANGE_TIME) && m_Data?.ATTRIBUTE.ElementAtOrDefault(1) is { } next)
                StartRoutine(UpdateBackGround(next.TYPE));
            m_PlayTime--;
            ShowPlayTime();
            // From 3 down, the number gives way to the child whose index equals the seconds left:
            // at 2, child 2 is on and the others are off. The order of the children therefore
            // matters, and child 0 belongs to the last tick.
            if (m_PlayTime <= 3)
            {
                m_LabelOfTimer.Node.Active = false;
                for (var i = 0; i < m_ObjectOfCountDown.Children.Count; i++)
                    m_ObjectOfCountDown.Children[i].Active = i == m_PlayTime;
            }

            m_CallBackPivot?.Invoke();
            if (m_PlayTime > 0)
                continue;

            m_ObjectOfTimeUp.Active = m_ObjectOfAlpha.Active = true;
            Battle.IsBattleStop = true;
            yield return Wait.Seconds(1);
            m_ObjectOfTimeUp.Active = m_ObjectOfAlpha.Active = false;
            Battle.EndTimerResultCheck();
            yield break;
        }
    }

    void ShowPlayTime()
    {
        m_PlayTimeString.Clear().Append(m_PlayTime);
        m_LabelOfTimer.Text = m_PlayTimeString.ToString();
    }

    public void UpdateUI(kATTRIBUTE attribute)
    {
        m_CurrentAttributeBG = attribute;
        // The old background goes off before the new one comes on, because it is found as the
        // first active node, and with two active the wrong one could be picked. Nodes are matched
        // by the attribute's name; an attribute without such a node turns none on.
        m_ListOfBackGround.Find(background => background.Active)?.Active = false;
        m_ListOfBackGround.Find(background => background.Name == attribute.ToString())?.Active = true;
    }

    /// <summary>
    /// Holds the battle for one second around the change, then releases it. A boss step keeps its
    /// music, while a missing step counts as no boss.
    /// </summary>
    public IEnumerator<Wait> UpdateBackGround(kATTRIBUTE attribute)
    {
        Battle.IsBattleStop = true;
        m_ObjectOfChange.Active = true;
        if (m_Data?.GetIsBoss() != true)
            BattleManager.PlayBattleMusic(attribute);
        UpdateUI(attribute);
        m_ObjectOfAlpha.Active = true;
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_CHANGE);
        yield return Wait.Seconds(1);
        m_ObjectOfAlpha.Active = false;
        Battle.IsBattleStop = false;
        m_ObjectOfChange.Active = false;
    }

    /// <summary>A side's bar falls from the old hit points to the new ones; a rise shows at once.</summary>
    public void Attack(int min, int max, ProgressBar bar, Label label, bool IsSkillAttack)
    {
        if (bar == m_ProgressBarOfEnemyHp)
        {
            m_AnimationOfEnemy.Play();
        }
        else
        {
            // Only the team's values pass through the tutorial floor. With a floor of 100, a fall
            // from 150 to 80 becomes 100 to 100: the label reads 100 and the loop in StartGaugeUp
            // has nothing to do.
            m_AnimationOfPlayer.Play();
            (min, max) = BattleBar.Shown(min, max, IsTutorialCleared, TableManager.Instance.GetValueData(kVALUE_TUTORIAL_MIN_HP));
        }

        StartRoutine(StartGaugeUp(min, max, bar, label, IsSkillAttack));
    }

    public IEnumerator<Wait> StartGaugeUp(int min, int max, ProgressBar bar, Label label, bool IsSkillAttack)
    {
        var isEnemy = bar == m_ProgressBarOfEnemyHp;
        m_IsAttack = true;
        label.Text = Whole(Math.Max(max, 0));
        var skillMark = isEnemy ? m_ObjectOfSkillEnemyRoot : m_ObjectOfSkillPlayerRoot;
        if (IsSkillAttack)
            skillMark.Active = true;
        var damageEffect = isEnemy ? m_ObjectOfEnemyDamage : m_ObjectOfPlayerDamage;
        damageEffect.Active = true;
        // The hit points of a full bar, kept to at least 1 so that the division below never meets
        // zero.
        float full = Math.Max(1, isEnemy ? Battle.TempEnemyHp : Battle.TempPlayerHp);
        var bottom = Math.Max(max, 0);
        float value = min;
        while (max < value)
        {
            // With 200 falling to 100 and a share of 0.25, Step gives 150, and 400 as the full bar
            // puts it at 0.375. The clamp keeps a long frame from giving a share above 1. Setting
            // the bar can run its change handler, and so report a death, in the middle of this
            // loop.
            value = BattleBar.Step(value, max, Math.Clamp(Time.Delta * m_AttackTime, 0, 1));
            bar.Value = value / full;
            // Needed when a hit takes more than is left: at a target of -50 Step stops at 0, and
            // the loop's own test, -50 < 0, would hold for ever.
            if (value <= bottom)
                break;
            yield return Wait.Frame;
        }

        foreach (var unit in isEnemy ? Battle.ListOfEnemy : Battle.ListOfPlayer)
            unit.HitAniOff();
        m_ObjectOfAlpha.Active = false;
        damageEffect.Active = false;
        m_IsAttack = false;
        yield return Wait.Seconds(2);
        skillMark.Active = false;
    }

    public void HpLabelSetting()
    {
        m_LabelOfPlayerHp.Text = Whole(Math.Max(Battle.PlayerHp, 0));
        m_LabelOfEnemyHp.Text = Whole(Math.Max(Battle.EnemyHp, 0));
    }

    /// <summary>Hit points read as a bare whole number, without digit groups.</summary>
    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Bound to the enemy bar: low marks, and an empty bar ends the enemy.</summary>
    public void ChangeEnemyProgressBar()
    {
        var value = m_ProgressBarOfEnemyHp.Value;
        SweatMarks(Battle.ListOfEnemy, value);
        if (value > 0)
            return;

        m_LabelOfEnemyHp.Text = "0";
        // The value tells which side died rather than the kind of win: BattleOutcome.SideOf reads
        // anything but ShowLoseUI as the enemy, while OfDeath makes ShowSkipUI of an enemy's
        // death.
        Battle.BaseState?.Die(UIStageRewardPopup.kNOTIFY.ShowWinUI);
    }

    /// <summary>Bound to the team's bar: low marks, and an empty bar ends the team.</summary>
    public void ChangePlayerProgressBar()
    {
        // During the opening the bar climbs from 0, so while the battle is both stopped and frozen
        // a low value must not count as a death.
        if (Battle.IsBattleStop && Battle.IsFreeze)
        {
            m_LabelOfPlayerHp.Text = "0";
            return;
        }

        HpLabelSetting();
        var value = m_ProgressBarOfPlayerHp.Value;
        SweatMarks(Battle.ListOfPlayer, value);
        if (value > 0)
            return;

        m_LabelOfPlayerHp.Text = "0";
        Battle.BaseState?.Die(UIStageRewardPopup.kNOTIFY.ShowLoseUI);
    }

    /// <summary>
    /// Marks are switched for a whole side together, which is why the first unit's mark is enough
    /// to tell whether there is anything to switch off. A share of exactly 0.3 still counts as low.
    /// </summary>
    static void SweatMarks(List<BattleBaseCharater> units, float value)
    {
        if (value <= kLOW_HP)
            units.ForEach(unit => unit.ObjectOfSweat?.Active = true);
        else if (units.FirstOrDefault()?.ObjectOfSweat?.Active == true)
            units.ForEach(unit => unit.ObjectOfSweat?.Active = false);
    }

    /// <summary>The effect of a side's hit: the leading wizard's, or the attribute of a random monster, or the boss's.</summary>
    public void AttackEffect(BattleBaseCharater.kCHARACTER character, int characterCode, Action? callBack)
    {
        Node? effect;
        if (character == BattleBaseCharater.kCHARACTER.Enemy)
        {
            if (Battle.ListOfEnemy.Count == 0 || Rng.Pick(Battle.ListOfEnemy) is not UIBattleEnemy { Monster: { } monster })
                return;

            // A boss uses the last effect in the list. Others are indexed from Wind, so a Wind
            // monster gets index 0; an index outside the list gives null and ends in the return
            // below.
            effect = monster.TYPE == MonsterData.kTYPE.BOSS
                ? m_ListOfEnemyEffect.LastOrDefault()
                : m_ListOfEnemyEffect.ElementAtOrDefault(monster.MAIN_ATTRIBUTE - kATTRIBUTE_DEFAULT);
        }
        else
        {
            if (characterCode < (int)kCHARACTER_CODE.Arcturus)
                return;

            effect = m_ListOfPlayerEffect.ElementAtOrDefault(characterCode - (int)kCHARACTER_CODE.Arcturus);
        }

        // Only OffPlayerEffect runs callBack, and it does so as the effect begins. This return and
        // the earlier ones leave it uncalled, so a caller cannot count on it to move the battle
        // on.
        if (effect is null)
            return;

        effect.Active = true;
        StartRoutine(OffPlayerEffect(effect, callBack));
    }

    public IEnumerator<Wait> OffPlayerEffect(Node effect, Action? callBack)
    {
        callBack?.Invoke();
        yield return Wait.Seconds(0.8f);
        effect.Active = false;
    }

    /// <summary>The camera's jolt toward the side that was hit; the bars' hit clips call it.</summary>
    public void HitMoving(BattleBaseCharater.kCHARACTER character)
    {
        m_TweenPosition.To = character == BattleBaseCharater.kCHARACTER.Enemy ? kENEMY_HIT_CAMERA_POSITION : kPLAYER_HIT_CAMERA_POSITION;
        m_TweenPosition.Enabled = true;
        m_TweenPosition.Restart();
    }

    /// <summary>
    /// ShowSkipUI plays the Win clip too, since only ShowLoseUI is a loss.
    /// </summary>
    public void EndDirecting(UIStageRewardPopup.kNOTIFY notify)
    {
        m_AnimationOfResult.Play(notify == UIStageRewardPopup.kNOTIFY.ShowLoseUI ? nameof(kANI_CLIP.Lose) : nameof(kANI_CLIP.Win));
        // A bar goes with its plate.
        foreach (var node in (Node[])[m_ProgressBarOfEnemyHp.Node, m_ProgressBarOfPlayerHp.Node, m_LabelOfEnemyHp.Node, m_LabelOfPlayerHp.Node])
            (node.Parent ?? node).Active = false;
    }

    /// <summary>The fever's opening: the battle halts while its clip plays.</summary>
    public IEnumerator<Wait> StartPivotTIme(Action? callBack)
    {
        // Neither this routine nor EndPivotTime lifts the stop, so the battle goes on only after
        // other code, such as callBack, clears it.
        Battle.IsBattleStop = true;
        Battle.PlayVoiceSound((int)kBATTLE_SOUND.PivotMode);
        m_ObjectOfFeverTime.Active = m_ObjectOfSpotLight.Active = true;
        m_AnimationOfResult.Play(m_ClipOfPivot);
        yield return Wait.Seconds(m_AnimationOfResult.Length(m_ClipOfPivot));
        callBack?.Invoke();
    }

    public void EndPivotTime() => m_ObjectOfFever.Active = m_ObjectOfSpotLight.Active = m_ObjectOfFeverTime.Active = false;

    /// <summary>The lines of the enemies' talk boxes: three of each kind, for common enemies and for bosses.</summary>
    public void EnemyMentSetting(List<Queue<string>> list)
    {
        // Each set takes nine texts in a row: a boss's second kind and third line, indexes 1 and
        // 2, is 307099 + 10 + 3 + 2 = 307114. The sets are cleared first, so a second call does
        // not add to them.
        foreach (var (set, offset) in ((List<Queue<string>>, int)[])[(m_ListOfEnemyMent, 1), (m_ListOfBossMent, 10)])
        {
            set.Clear();
            for (var type = 0; type < 3; type++)
                set.Add(new Queue<string>(Enumerable.Range(0, 3).Select(n => TextManager.Instance.GetBundleText(kFIRST_MENT_VALUE + offset + (type * 3) + n))));
        }
    }

    /// <summary>The next line of a kind; each kind goes round its three lines.</summary>
    public string GetMent(int type, bool isBoss)
    {
        // Kinds count from 1, so kind 3 is the third queue; a kind outside 1 to 3, or a call
        // before EnemyMentSetting, gives an empty text.
        var set = isBoss ? m_ListOfBossMent : m_ListOfEnemyMent;
        if (set.ElementAtOrDefault(type - 1) is not { Count: > 0 } queue)
            return "";

        var line = queue.Dequeue();
        queue.Enqueue(line);
        return line;
    }

    /// <summary>
    /// Until the tutorial is cleared a toast takes the place of the pause, for the back key as
    /// well.
    /// </summary>
    public void OnTouchPauseGame()
    {
        if (!IsTutorialCleared)
        {
            UIToast.Say(kTEXT_PAUSE_IN_TUTORIAL);
            return;
        }

        GameManager.Instance.Push<UIBattlePausePopup>(Constants.kPREFAB_UI_BATTLE_PAUSE);
    }

    public override void OnEscapeEvent() => OnTouchPauseGame();

    /// <summary>The units go back to their pools with the screen that held them.</summary>
    public override void DisposeObject()
    {
        // The loop runs over a copy, so a unit that leaves its list while being disposed of cannot
        // upset it. The lists are BattleManager's and outlive the screen, hence the Clear calls.
        foreach (var unit in Battle.ListOfPlayer.Concat(Battle.ListOfEnemy).ToList())
            unit.DisposeObject();
        Battle.ListOfPlayer.Clear();
        Battle.ListOfEnemy.Clear();
        base.DisposeObject();
    }
}
