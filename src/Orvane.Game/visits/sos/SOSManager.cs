namespace Orvane.Game;

/// <summary>
/// A character's call for help: from the lobby in the day's three periods, or after a won battle by the step's roll. Three answers
/// (gifts, touches or silence) gather favor; the last one leads to an ending picked by that favor, with its reward.
/// </summary>
public sealed class SOSManager : SingletonGameObject<SOSManager>
{
    const int m_TutorialSOSScript = 185819;
    const int kTUTORIAL_CHARACTER = 3;
    const int kBATTLE_DEFAULT_CHARACTER = 2;
    const float kTIMER_START = 5;
    const string kTEXT_NOT_SOS_TIME = "SOS 시간이 맞지 않다.";

    static readonly int[] Periods = [Constants.kINDEX_SOS_FIRST_TIME, Constants.kINDEX_SOS_SECOND_TIME, Constants.kINDEX_SOS_THIRD_TIME];

    kSOS_ACCESS m_StartSosAccess;
    SOSScriptData? m_SosScriptData;
    bool m_IsStartSOSTimer;
    float m_Tick;
    float m_SOSWaitTime;

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    static UserData User => Data.UserData;

    static bool IsTutorialCleared => User.TUTORIAL.IS_CLEAR_TUTORIAL;

    public kSOS_ACCESS StartSOSAccess => m_StartSosAccess;

    /// <summary>The line on screen; none while the player is to answer.</summary>
    public SOSScriptData? SosData { get => m_SosScriptData; set => m_SosScriptData = value; }

    /// <summary>The lobby keeps it on while it shows.</summary>
    public bool IsCheckSosTimer { get => m_IsStartSOSTimer; set => m_IsStartSOSTimer = value; }

    public int CharacterCode => User.SOS_ACTIVE.CHAR_CODE;

    public int RemianSosCount => User.SOS_ACTIVE.REMAIN_COUNT;

    public UISos.kSTATE SOSState => GameManager.Instance.GetObject<UISos>()?.SOSState ?? UISos.kSTATE.None;

    /// <summary>The lobby's button shows in a period not yet played today.</summary>
    public void UpdateSOSButton()
    {
        var period = Data.GetSosLobbyTime();
        var open = Array.IndexOf(Periods, period) is var at and >= 0 && !IsPlayed(at);
        GameManager.Instance.Notify<UILobby>(open ? UILobby.kNOTIFY.ActiveSosButton : UILobby.kNOTIFY.CompleteSos);
    }

    static bool IsPlayed(int period) => period switch
    {
        0 => User.SOS_ACTIVE.IS_PLAY_FIRST,
        1 => User.SOS_ACTIVE.IS_PLAY_SECOND,
        _ => User.SOS_ACTIVE.IS_PLAY_THIRD,
    };

    static bool IsPlayedPeriod(int period) => Array.IndexOf(Periods, period) is var at and >= 0 && IsPlayed(at);

    protected override void OnUpdate()
    {
        if (!m_IsStartSOSTimer)
            return;

        m_Tick += Time.Delta;
        if (m_Tick < kTIMER_START)
            return;

        if (--m_SOSWaitTime <= 0)
            UpdateSOSButton();
        m_Tick -= 1;
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            UpdateSOSButton();
    }

    /// <summary>Starts an SOS of this character. A lobby SOS needs a period not yet played, unless it comes from the developer menu.</summary>
    public void PlaySOS(int characterCode, kSOS_ACCESS access, bool isCheatMode)
    {
        m_StartSosAccess = access;
        if (Tables.GetSosStartRandomScript(characterCode, access) is not { } line)
            return;

        var game = GameManager.Instance;
        game.Pop<UIBattle>();
        game.Pop<UIBattleSkillCutScene>();
        var period = Data.GetSosLobbyTime();
        if (access == kSOS_ACCESS.Lobby && !isCheatMode && (period == 0 || IsPlayedPeriod(period)))
        {
            PoolManager.Instance.Pop<UIToast>()?.Show(kTEXT_NOT_SOS_TIME, () => SoundManager.Play(kSOUND.BUTTON_CANCEL));
            return;
        }

        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.StartSos, 1);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.StartSosWithChar, 1, line.CHARACTER.CODE);
        NetworkManager.Instance.ReqStartSOS(line.INDEX, access, period, () =>
        {
            TutorialManager.Instance.Continue();
            GameManager.Instance.Pop<UIBattleSosStartNotice>();
            AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.SOS_PLAY);
            ContinuePlaySos();
        });
    }

    /// <summary>After a won battle: true when an SOS takes over, shown over the battle's arena.</summary>
    public bool CheckPlayBattleSos(int attribute)
    {
        if (BattleManager.Instance.PlayingData is not { } step)
            return false;

        var game = GameManager.Instance;
        game.Pop<UIBattle>();
        game.Pop<UIStageRewardPopup>();
        game.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
        var character = kBATTLE_DEFAULT_CHARACTER;
        if (!step.GetIsCanEnterSos(ref character) && !TutorialManager.IsShown)
            return false;

        if (!IsTutorialCleared)
            character = kTUTORIAL_CHARACTER;
        // Without a line to open with, nothing could take the notice down again.
        if (Tables.GetSosStartRandomScript(character, kSOS_ACCESS.Battle) is null)
            return false;

        game.Push<UIBattleSosStartNotice>(notice =>
        {
            game.Push<UIBattleBackGround>(background =>
            {
                background.UpdateUI((kATTRIBUTE)attribute);
                background.Show();
            }, Constants.kPERFAB_UI_BATTLE_BACKGROUND);
            notice.UpdateUI(character, kSOS_ACCESS.Battle);
        }, Constants.kPERFAB_UI_BATTLE_SOS_START_BUTTON);
        PlaySOS(character, kSOS_ACCESS.Battle, false);
        return true;
    }

    /// <summary>Opens the scene on the SOS under way, at the line it stands on.</summary>
    public void ContinuePlaySos()
    {
        GameManager.Instance.Hide<UILobby>();
        UIManager.Instance.HideCustomScript();
        m_SosScriptData = Data.GetSOSActiveScriptData();
        m_StartSosAccess = Data.GetSOSActiveAccessData();
        var line = m_SosScriptData;
        GameManager.Instance.Push<UISos>(scene =>
        {
            scene.Show();
            switch (line?.TYPE)
            {
                case SOSScriptData.kTYPE.BeforePresent:
                    scene.Notify(UISos.kNOTIFY.UpdateStartSos);
                    break;
                case SOSScriptData.kTYPE.AfterPresent or SOSScriptData.kTYPE.Ignore or SOSScriptData.kTYPE.Touch:
                    scene.Notify(UISos.kNOTIFY.UpdateRespond);
                    break;
            }

            scene.Notify(UISos.kNOTIFY.NoActiveUI);
        }, Constants.kPREFAB_UI_SOS_UISOS);
    }

    /// <summary>One answer, with a gift's code or an act's. Something the character has no reaction to is ignored.</summary>
    public void ProcessSos(int itemCode, int itemQty, Action? callback)
    {
        var active = User.SOS_ACTIVE;
        var reaction = Tables.GetSOSReactionDataListByCharacter(active.CHAR_CODE).Find(row => row.IF.INDEX == itemCode);
        var order = Constants.kSOS_MAX_SOS_CHANCE + 1 - active.REMAIN_COUNT;
        if (reaction?.REACTION.Find(entry => entry.ORDER == order) is not { } entry || Tables.GetRandomSosScriptData(entry.GROUP_CODE) is not { } line)
            return;

        NetworkManager.Instance.ReqRespondSos(line.INDEX, entry.SCORE_QTY, itemCode, itemQty, m_StartSosAccess, active.CHAR_CODE, () =>
        {
            AppEventManager.Instance.AppEventSosAction(itemCode);
            m_SosScriptData = Data.GetSOSActiveScriptData();
            GameManager.Instance.Notify<UISos>(UISos.kNOTIFY.UpdateRespond);
            callback?.Invoke();
        });
    }

    /// <summary>The ending: its line, the favor it gives and perhaps an item. False when the character has none for this favor.</summary>
    public bool ProcessFinalSos()
    {
        var active = User.SOS_ACTIVE;
        var character = active.CHAR_CODE;
        if (GetFinalSosData(character, active.FAVOR) is not { } finalLine)
            return false;

        var (prevFavor, prevLevel) = (Data.GetCharacterFavor(character), Data.GetCharacterFavorLevel(character));
        var rewardLine = GetRewardSosData(character, active.FAVOR, out var reward, out var rewardFavor);
        var access = m_StartSosAccess;
        NetworkManager.Instance.ReqFinishSos(finalLine.INDEX, character, reward, ref rewardFavor, access, () =>
        {
            m_SosScriptData = finalLine;
            GameManager.Instance.GetObject<UISos>()?.UpdateFinal(reward, rewardFavor, prevFavor, prevLevel, rewardLine);
        });
        return true;
    }

    /// <summary>
    /// Ends an SOS that has no ending for its favor, with nothing won: the period is spent all the same, and the scene can close.
    /// </summary>
    public void ProcessEmptyFinalSos(Action? callback)
    {
        var rewardFavor = 0;
        NetworkManager.Instance.ReqFinishSos(User.SOS_ACTIVE.INDEX, User.SOS_ACTIVE.CHAR_CODE, null, ref rewardFavor, m_StartSosAccess, () =>
        {
            m_SosScriptData = null;
            callback?.Invoke();
        });
    }

    /// <summary>
    /// The ending row for the favor gathered: the last one, by highest favor, whose floor it reaches. An event SOS has its own
    /// ending, taken only up to its floor. During the tutorial the tutorial's ending stands in for all.
    /// </summary>
    public SOSReactionData? GetFinalSosReaction(int characterCode, int accumFavor)
    {
        var rows = Tables.GetSOSFinalReactionData(characterCode);
        if (rows.Count == 0)
            return null;

        var eventItem = User.SOS_ACTIVE.EVENT_ITEM_CODE;
        if (eventItem != 0)
            return rows.Find(row => row.EVENT_ITEM_CODE == eventItem) is { } own && accumFavor <= own.SCORE.MIN_QTY ? own : null;

        if (!IsTutorialCleared)
            return rows.Find(row => row.SCORE.SCORE_SCRIPT == m_TutorialSOSScript);
        return rows.OrderBy(row => row.SCORE.MAX_QTY).LastOrDefault(row => row.SCORE.MIN_QTY <= accumFavor);
    }

    public SOSScriptData? GetFinalSosData(int characterCode, int accumFavor) =>
        GetFinalSosReaction(characterCode, accumFavor) is { } row ? Tables.GetRandomSosScriptData(row.SCORE.SCORE_SCRIPT) : null;

    /// <summary>The reward line with its item, or none; the favor is given either way, except during the tutorial.</summary>
    public SOSScriptData? GetRewardSosData(int characterCode, int accumFavor, out Item? rewardItem, out int resultFavor)
    {
        (rewardItem, resultFavor) = (null, 0);
        if (GetFinalSosReaction(characterCode, accumFavor) is not { } row)
            return null;

        resultFavor = IsTutorialCleared ? row.SCORE.REWARD_FAVOR_QTY : 0;
        if (Tables.GetRewardProbQtyData(row.SCORE.REWARD_GROUP_CODE) is not { } rewards || !IsTutorialCleared)
            return null;

        var line = Tables.GetRandomSosScriptData(row.SCORE.REWARD_SCRIPT);
        if (line is not null)
            rewardItem = rewards.GetResultItem();
        return line;
    }
}
