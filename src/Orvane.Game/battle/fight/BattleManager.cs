namespace Orvane.Game;

/// <summary>
/// The one controller of a timed card battle: the step being fought, both hit-point pools, the damage curve, the skill window and
/// its queue, and the hold flags on which every wait of the battle stands still.
/// </summary>
public sealed partial class BattleManager : SingletonGameObject<BattleManager>
{
    const int kDEFAULT_PLAYER_HP = 1000;
    const int kVALUE_HP_PER_DAMAGE = 800044;
    const int kNORMAL_PIVOT_PROB = 40;
    const int kBOSS_PIVOT_PROB = 60;
    const float kPLAYER_IN_DELAY = 0.1f;
    const string kBATTLE_MUSIC = "BATTLE_{0}";

    readonly CustomCoroutineValue m_IsBattleStop = new();
    StageStepData? m_Data;
    float m_Time;
    int m_PlayerHp = kDEFAULT_PLAYER_HP, m_TempPlayerHp;
    int m_EnemyHp, m_TempEnemyHp;
    UIBattleSkillCutScene? m_SkillCutScene;
    float m_EnemyAttackSpeed = 0.5f;
    Dictionary<BattleBaseCharater, int> m_FirstQueue = [];
    readonly List<BattleBaseCharater> m_ListOfPlayer = [];
    readonly List<BattleBaseCharater> m_ListOfEnemy = [];
    Dictionary<int, float> m_Amplification = [];
    UIBattle? m_UiBattle;
    BattleBaseState? m_BaseState;
    int m_ComboCount = 1;
    readonly CustomCoroutineValue m_IsEndGame = new(), m_IsFreeze = new(), m_IsUseSkill = new();
    bool m_IsEnemyAttack, m_IsPlayerAttack;
    bool m_IsPathOpen;
    readonly CustomCoroutineValue m_IsChecking = new();
    Action? m_CallBackSkill;
    Action? m_CallBackTalkBox;
    readonly Queue<Dictionary<BattleBaseCharater, int>> m_SkillQueue = new();
    readonly List<UIBattleSkillTalkbox> m_ListOfTalkBox = [];
    readonly List<UIBattleSkillTooltip> m_ListOfToolTipBox = [];
    readonly List<int> m_ListOfLoseTipIndex = [];
    int m_PlyerSkillCount, m_EnemySkillCount;
    bool m_IsRePlay;
    int m_TotalSkillCount;
    int m_Prob;

    public BattleBaseState? BaseState => m_BaseState;
    public List<BattleBaseCharater> ListOfPlayer => m_ListOfPlayer;
    public List<BattleBaseCharater> ListOfEnemy => m_ListOfEnemy;
    public StageStepData? PlayingData => m_Data;
    public Dictionary<int, float> Amplification { get => m_Amplification; set => m_Amplification = value; }
    public List<UIBattleSkillTalkbox> ListOfTalkBox => m_ListOfTalkBox;
    public List<UIBattleSkillTooltip> ListOfToolTipBox => m_ListOfToolTipBox;
    public List<int> LoseTipIndexList => m_ListOfLoseTipIndex;
    public int TempEnemyHp => m_TempEnemyHp;
    public int TempPlayerHp => m_TempPlayerHp;
    public bool IsRePlay => m_IsRePlay;

    public bool IsPathOpen { get => m_IsPathOpen; set => m_IsPathOpen = value; }
    public UIBattle? Screen => m_UiBattle;

    /// <summary>The outcome of the last battle that ended, and the card its result shows; for the result popup.</summary>
    public UIStageRewardPopup.kNOTIFY? LastResult { get; private set; }

    public CustomCoroutineValue IsBattleStopValue => m_IsBattleStop;
    public CustomCoroutineValue IsFreezeValue => m_IsFreeze;
    public CustomCoroutineValue IsCheckingValue => m_IsChecking;
    public CustomCoroutineValue IsUseSkillValue => m_IsUseSkill;
    public CustomCoroutineValue IsEndGameValue => m_IsEndGame;

    public bool IsBattleStop { get => m_IsBattleStop.m_IsActive; set => m_IsBattleStop.m_IsActive = value; }
    public bool IsEndGame => m_IsEndGame.m_IsActive;
    public bool IsFreeze => m_IsFreeze.m_IsActive;
    public bool IsUseSkill => m_IsUseSkill.m_IsActive;
    public bool IsChecking => m_IsChecking.m_IsActive;

    public int EnemySkillCount { get => m_EnemySkillCount; set => m_EnemySkillCount = value; }
    public int PlayerSkillCount { get => m_PlyerSkillCount; set => m_PlyerSkillCount = value; }
    public float EnemyAttackSpeed { get => m_EnemyAttackSpeed; set => m_EnemyAttackSpeed = value; }

    public bool IsEnemyAttack
    {
        get => m_IsEnemyAttack;
        set => (m_IsEnemyAttack, m_IsPlayerAttack) = (value, !value);
    }

    public bool IsPlayerAttack
    {
        get => m_IsPlayerAttack;
        set => (m_IsPlayerAttack, m_IsEnemyAttack) = (value, !value);
    }

    /// <summary>Reaching 0 or less ends the battle for the player.</summary>
    public int PlayerHp
    {
        get => ReadHp(ref m_PlayerHp, UIStageRewardPopup.kNOTIFY.ShowLoseUI);
        set => WriteHp(ref m_PlayerHp, value, UIStageRewardPopup.kNOTIFY.ShowLoseUI);
    }

    /// <summary>Reaching 0 or less ends the battle for the enemy.</summary>
    public int EnemyHp
    {
        get => ReadHp(ref m_EnemyHp, UIStageRewardPopup.kNOTIFY.ShowWinUI);
        set => WriteHp(ref m_EnemyHp, value, UIStageRewardPopup.kNOTIFY.ShowWinUI);
    }

    /// <summary>Hit points never stay below 0: a side found there dies.</summary>
    int ReadHp(ref int hp, UIStageRewardPopup.kNOTIFY death)
    {
        if (hp < 0)
            WriteHp(ref hp, 0, death);
        return hp;
    }

    void WriteHp(ref int hp, int value, UIStageRewardPopup.kNOTIFY death)
    {
        (hp, var dies) = BattleOutcome.Settle(value);
        if (dies)
            m_BaseState?.Die(death);
    }

    /// <summary>Seconds left in the skill window; setting it opens the window when none is counting.</summary>
    public float GameTime
    {
        get => m_Time;
        set
        {
            m_Time = value;
            if (!m_IsChecking.m_IsActive)
                StartRoutine(SkillSizeChecking());
        }
    }

    static TableManager Tables => TableManager.Instance;

    static DataManager Data => DataManager.Instance;

    static bool IsTutorialCleared => Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL;

    /// <summary>The Wizard cards of the team in use, in the order of the user's cards.</summary>
    public static List<UserCardData> TeamWizards() => Data.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.Wizard);

    public static List<UserCardData> TeamWishes() => Data.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.Wish);

    /// <summary>Starts a battle on a step. The battle begins only once the server has stored the start.</summary>
    public void PlayBattle(StageStepData? data, bool isPay, bool rePlay)
    {
        if (data is null)
            return;

        m_Data = data;
        m_EnemyAttackSpeed = 1.0f;
        m_IsEndGame.m_IsActive = m_IsChecking.m_IsActive = m_IsFreeze.m_IsActive = m_IsUseSkill.m_IsActive = false;
        IsPlayerAttack = true;
        m_IsRePlay = rePlay;
        LastResult = null;
        var pay = isPay ? data.PAY : null;
        NetworkManager.Instance.ReqStartBattle(data, pay, null, rePlay, () => OnStarted(data));
    }

    void OnStarted(StageStepData data)
    {
        GameManager.Instance.Pop<UIStageTeamPopup>();
        GameManager.Instance.Pop<UIStageStartPopup>();
        GameManager.Instance.Pop<UICheatBattlePopup>();
        var pools = PoolManager.Instance;
        pools.Create<UIBattleDamage>(Constants.kPREFAB_UI_BATTLE_DAMAGE);
        pools.Create<UIBattleSkillTalkbox>(Constants.kPREFAB_UI_BATTLE_SKILL_TALK_BOX);
        pools.Create<UIBattleSkillTooltip>(Constants.kPERFAB_UI_BATTLE_SKILL_TOOL_TIP);
        GameManager.Instance.Push<UIBattle>(Constants.kPREFAB_UI_BATTLE);
        m_UiBattle = GameManager.Instance.GetObject<UIBattle>();
        m_TotalSkillCount = 0;
        UIDepthManager.Instance.HideAllUI(true);
        m_ListOfLoseTipIndex.Clear();
        m_ListOfLoseTipIndex.AddRange(Enumerable.Range(1, Math.Max(0, Tables.GetLoseTipMaxType())));
        NoticeManager.Instance.HidePushNotice();
        FieldSetting();
        PreloadSounds();
        pools.Create<BattleBaseState>(Constants.kPREFAB_UI_BATTLE_BASE_STATE);
        m_BaseState = pools.Pop<BattleBaseState>(m_UiBattle?.Node);
        m_BaseState?.Show();
        m_Prob = data.TYPE is StageStepData.kTYPE.Battle or StageStepData.kTYPE.HardBattle ? kNORMAL_PIVOT_PROB : kBOSS_PIVOT_PROB;
        if (IsTutorialCleared && Rng.Range(1, 101) <= m_Prob)
            GameManager.Instance.Push<UIBattlePivotMode>(Constants.kPERFAB_UI_BATTLE_PIVOT_MODE);
        StartRoutine(WishSkillSetting());
        PlayBattleMusic(data.ATTRIBUTE.FirstOrDefault()?.TYPE ?? kATTRIBUTE.Wind);
    }

    /// <summary>
    /// Reads the voices and effects that the first hits and skills play while the battle is still being set up, so that the frame which
    /// first plays each one does not also read and decode it.
    /// </summary>
    void PreloadSounds()
    {
        var sounds = SoundManager.Instance;
        foreach (var code in TeamWizards().Select(card => Tables.GetCardCharaterCode(card.INDEX)).Where(code => code > 0).Distinct())
        {
            for (var index = (int)kBATTLE_SOUND.PlayBattle; index <= (int)kBATTLE_SOUND.BattleLose; index++)
                sounds.PreloadVoice(kBUNDLE.Sounds, string.Format(kVOICE_NAME, code, index));
        }

        if (ListOfPlayer.LastOrDefault()?.CharaterCode is > 0 and var last)
        {
            var name = ((kCHARACTER_CODE)last).ToString().ToUpperInvariant();
            sounds.PreloadEffect(kBUNDLE.Sounds, $"BATTLE_ATTACK_{name}_START");
            sounds.PreloadEffect(kBUNDLE.Sounds, $"BATTLE_ATTACK_{name}_END");
        }

        foreach (var monster in ListOfEnemy.OfType<UIBattleEnemy>().Select(enemy => enemy.Monster).OfType<MonsterData>().DistinctBy(monster => monster.SOUND))
            sounds.PreloadEffect(kBUNDLE.Sounds, $"BATTLE_ATTACK_ENEMY_{monster.SOUND}");
        foreach (var effect in (kSOUND[])[kSOUND.BATTLE_ATTACKED, kSOUND.BATTLE_SKILL, kSOUND.BATTLE_SKILLBAR])
            sounds.PreloadEffect(kBUNDLE.Sounds, effect.ToString());
    }

    public static void PlayBattleMusic(kATTRIBUTE attribute) =>
        SoundManager.Instance.PlayBGM(kBUNDLE.Sounds, string.Format(kBATTLE_MUSIC, attribute.ToString().ToUpperInvariant()));

    /// <summary>Places both sides, drops the lose tips that do not apply and fills both hit-point pools.</summary>
    public void FieldSetting()
    {
        var pools = PoolManager.Instance;
        pools.Create<UIBattlePlayer>(Constants.kPREFAB_UI_BATTLE_PLAYER, 3);
        pools.Create<UIBattleEnemy>(Constants.kPREFAB_UI_BATTLE_ENEMY, 3);
        var screen = m_UiBattle;
        if (screen is null || m_Data is null)
            return;

        foreach (var card in TeamWizards())
        {
            if (pools.Pop<UIBattlePlayer>(screen.UnitRoot) is not { } unit)
                continue;

            m_ListOfPlayer.Add(unit);
            unit.Index = card.INDEX;
            unit.Show();
            var place = card.TEAM_SETTING_NUMBER.ElementAtOrDefault(Data.UserData.REPRESENT_TEAM);
            unit.Node.Position = screen.PlayerPosition.ElementAtOrDefault(Math.Clamp(place, 0, Math.Max(0, screen.PlayerPosition.Count - 1)));
            unit.UpdateDepth();
        }

        var positions = m_Data.GetIsBoss() ? screen.ListOfBossPosition : screen.EnemyPosition;
        for (var i = 0; i < m_Data.MONSTER.Count; i++)
        {
            if (pools.Pop<UIBattleEnemy>(screen.UnitRoot) is not { } unit)
                continue;

            m_ListOfEnemy.Add(unit);
            unit.Index = m_Data.MONSTER[i].INDEX;
            unit.Show();
            unit.Node.Position = positions.ElementAtOrDefault(i);
            unit.UpdateDepth();
        }

        for (var i = 0; i < m_ListOfPlayer.Count; i++)
        {
            if (m_ListOfPlayer[i] is UIBattlePlayer player)
                player.StartRoutine(player.StartPlayerInAni((i + 1) * kPLAYER_IN_DELAY));
        }

        StatCheck();
        LoseTipCheck();
        HpSetting();
        screen.HpLabelSetting();
    }

    /// <summary>Drops the tip about strength when the team hits well above the enemy.</summary>
    public void StatCheck()
    {
        if (m_ListOfPlayer.Sum(unit => unit.Damage) > 1.2f * m_ListOfEnemy.Sum(unit => unit.Damage))
            m_ListOfLoseTipIndex.Remove((int)kBATTLE_TIPS.STAT);
    }

    /// <summary>Drops the tips about attributes and battle items when the team already follows them.</summary>
    public void LoseTipCheck()
    {
        var attribute = m_Data?.ATTRIBUTE.FirstOrDefault()?.TYPE;
        if (m_ListOfPlayer.TrueForAll(unit => Tables.GetCardData(unit.Index)?.MAIN_ATTRIBUTE == (int?)attribute))
            m_ListOfLoseTipIndex.Remove((int)kBATTLE_TIPS.ATTRIBUTE);
        if (m_Amplification.Count > 0)
            m_ListOfLoseTipIndex.Remove((int)kBATTLE_TIPS.BATTLEITEM);
    }

    public void HpSetting()
    {
        float value = Tables.GetValueData(kVALUE_HP_PER_DAMAGE);
        var wishes = TeamWishes().Select(card => (float)card.ATTRIBUTE.Values.Sum());
        m_PlayerHp = m_TempPlayerHp = BattleDamage.HitPoints(value, m_ListOfPlayer.Select(unit => unit.Damage), wishes);
        m_EnemyHp = m_TempEnemyHp = BattleDamage.HitPoints(value, m_ListOfEnemy.Select(unit => unit.Damage), []);
    }

    /// <summary>
    /// The damage curve that every strength of the battle passes through: 50 at the bottom, a step for each 500 above 4,500, and a
    /// little for each started 50 away from the nearest thousand. It is not monotonic.
    /// </summary>
    public static float SetDamage(float stat)
    {
        double value = stat;
        var c = (long)(Math.Round(value * 0.001, MidpointRounding.ToEven) * 1000);
        double d = 50;
        if (c >= 4500)
        {
            for (long off = 4500; off <= value && off <= c; off += 500)
                d += ((long)(Math.Round(off * 0.001, MidpointRounding.ToEven) * 1000) - 4000) % 5000 == 0 ? 10 : 5;
        }

        var e = (c - 4000) % 5000 == 0 ? 1.0 : 0.5;
        var n = (long)Math.Abs(value - c);
        if (n >= 1)
            d += e * Math.Ceiling(n / 50.0);
        return (float)Math.Floor(d);
    }

    /// <summary>Arms the team's Wish cards, one every tenth of a second after the opening second.</summary>
    IEnumerator<Wait> WishSkillSetting()
    {
        yield return Wait.Seconds(1);
        foreach (var card in TeamWishes())
        {
            if (m_IsEndGame.m_IsActive)
                yield break;

            var skill = Tables.GetSkillIndex(card.INDEX);
            if (Tables.GetSkillData(skill, card.SKILL_LEVEL - 1) is { } row && m_ListOfPlayer.FirstOrDefault() is { } first)
                SkillManager.Instance.InsertSkill(skill, first, card.INDEX, IsNoAddSkill(row.SKILL_INDEX));
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>The Wish skills that work for the whole team rather than answer a skill.</summary>
    public static bool IsNoAddSkill(kSKILL_TYPE skillType) => skillType is kSKILL_TYPE.PreemptiveStrike or kSKILL_TYPE.FinalAttack
        or kSKILL_TYPE.Critical or kSKILL_TYPE.ReduceDamage or kSKILL_TYPE.DefensivePosture;

    public override void DisposeObject()
    {
        ClearBattleState();
        base.DisposeObject();
    }
}
