namespace Orvane.Game;

// The end of a battle, giving up, aborting, pausing, and the battle's voices.
public sealed partial class BattleManager
{
    const float kWIN_DELAY = 1.1f;
    const float kRESULT_DELAY = 3f;
    const int kTEXT_PAUSE_IN_TUTORIAL = Constants.kTEXT_AFTER_TUTORIAL;
    const string kVOICE_NAME = "Battle_{0:00}_{1:000}";

    /// <summary>When the clock runs out, equal hit points win.</summary>
    public void EndTimerResultCheck() =>
        BattleResult(BattleOutcome.AtTimeUp(m_PlayerHp, m_EnemyHp));

    public void BattleResult(UIStageRewardPopup.kNOTIFY notify)
    {
        if (!m_IsEndGame.m_IsActive)
            StartRoutine(EndGame(notify, null));
    }

    public IEnumerator<Wait> EndGame(UIStageRewardPopup.kNOTIFY notify, Action? callBack)
    {
        var isWin = BattleOutcome.IsWin(notify);
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, isWin ? kSOUND.BATTLE_WIN : kSOUND.BATTLE_LOSE);
        m_IsBattleStop.m_IsActive = true;
        StopSkills();
        GameManager.Instance.Pop<UIBattlePivotMode>();
        foreach (var unit in m_ListOfPlayer)
            unit.EndDirecting(isWin ? (int)UIBattlePlayer.kANI.Win : (int)UIBattlePlayer.kANI.Die);
        foreach (var unit in m_ListOfEnemy)
            unit.EndDirecting(isWin ? (int)UIBattleEnemy.kANI.Die : (int)UIBattleEnemy.kANI.Idle);
        m_IsEndGame.m_IsActive = true;
        LastResult = notify;
        yield return Wait.Seconds(isWin ? kWIN_DELAY : 0);

        m_ListOfEnemy.ForEach(unit => unit.Hide());
        m_UiBattle?.EndDirecting(notify);
        foreach (var unit in m_ListOfPlayer)
        {
            unit.ObjectSkillBurst?.Active = false;
            unit.ObjectOfSkill?.Active = false;
            unit.TextureOfCharater?.Color = Color.White;
        }

        m_UiBattle?.ObjectOfWin.Active = isWin;
        m_UiBattle?.ObjectOfLose.Active = !isWin;
        PlayVoiceSound((int)(isWin ? kBATTLE_SOUND.BattleWin : kBATTLE_SOUND.BattleLose));
        if (m_TotalSkillCount > 1)
            m_ListOfLoseTipIndex.Remove((int)kBATTLE_TIPS.SKILLCOUNT);
        yield return Wait.Seconds(kRESULT_DELAY);

        m_UiBattle?.ObjectOfAlpha.Active = false;
        var cardIndex = m_ListOfPlayer.Count > 0 ? Rng.Pick(m_ListOfPlayer).Index : 0;
        m_BaseState?.DisposeObject();
        m_BaseState = null;
        UIStageRewardPopup.Open(notify, cardIndex);
    }

    /// <summary>Gives up from the pause popup: the battle is gone, and the screens it hid come back.</summary>
    public void EndGame()
    {
        ForceToEndGame();
        UIDepthManager.Instance.ShowCachingUI();
        GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
    }

    /// <summary>Ends the battle at once, on quit, restart or logout.</summary>
    public void ForceToEndGame()
    {
        m_IsBattleStop.m_IsActive = m_IsEndGame.m_IsActive = true;
        StopSkills();
        // The boxes go back to their pool here, so the window that was counting must not send them a second time.
        m_CallBackTalkBox = null;
        foreach (var box in m_ListOfTalkBox.ToList())
            box.DisposeObject();
        foreach (var tip in m_ListOfToolTipBox.ToList())
            tip.DisposeObject();
        GameManager.Instance.Pop<UIBattlePivotMode>();
        m_BaseState?.DisposeObject();
        m_BaseState = null;
        GameManager.Instance.Pop<UIBattle>();
        m_UiBattle = null;
    }

    /// <summary>
    /// What both the end and an abort leave behind of the skills: nothing. The talk boxes of a window still counting close with it.
    /// </summary>
    void StopSkills()
    {
        m_IsUseSkill.m_IsActive = false;
        m_ComboCount = 1;
        m_CallBackSkill = null;
        m_PlyerSkillCount = m_EnemySkillCount = 0;
        SkillManager.Instance.DeleteSkill();
        GameManager.Instance.Pop<UIBattleSkillCutScene>();
        m_SkillCutScene = null;
        ClearSkillQueue();
    }

    void ClearBattleState()
    {
        m_CallBackSkill = m_CallBackTalkBox = null;
        ClearSkillQueue();
    }

    /// <summary>On focus loss: the pause popup, or a word before the tutorial is done.</summary>
    public void PauseBattle()
    {
        if (!GameManager.Instance.IsActive<UIBattle>() || m_IsEndGame.m_IsActive)
            return;

        if (!IsTutorialCleared)
        {
            UIToast.Say(kTEXT_PAUSE_IN_TUTORIAL);
            return;
        }

        if (!GameManager.Instance.HasKey<UIBattlePausePopup>())
            GameManager.Instance.Push<UIBattlePausePopup>(Constants.kPREFAB_UI_BATTLE_PAUSE);
    }

    public void ResumeBattle()
    {
        if (!GameManager.Instance.IsActive<UIBattle>())
            return;

        GameManager.Instance.Pop<UIBattlePausePopup>();
        Time.Scale = 1;
    }

    /// <summary>A line spoken by one of the team's wizards, chosen at random.</summary>
    public void PlayVoiceSound(int index)
    {
        var wizards = TeamWizards();
        if (wizards.Count > 0)
            PlayVoiceSound(index, Tables.GetCardCharaterCode(Rng.Pick(wizards).INDEX));
    }

    public void PlayVoiceSound(int index, int charCode) =>
        SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, string.Format(kVOICE_NAME, charCode, index), isCanOverlap: true);

    /// <summary>Fills a grid with the result slots of some cards.</summary>
    public void UpdateUI(Grid gridOfWizardCardSlot, List<UserCardData> data, ref List<UICardSlot> listOfCardSlot, Action? callBack)
    {
        PoolManager.Instance.Create<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT);
        foreach (var card in data)
        {
            if (PoolManager.Instance.Pop<UICardSlot>(gridOfWizardCardSlot.Node) is not { } slot)
                continue;

            slot.Show();
            ShowCardResult(slot, card.INDEX);
            slot.Animator?.Enabled = true;
            listOfCardSlot.Add(slot);
        }

        callBack?.Invoke();
        gridOfWizardCardSlot.Reposition();
    }

    /// <summary>A card slot shows a card as a result: its index, its attributes, and the result view.</summary>
    public static void ShowCardResult(UICardSlot slot, int cardIndex)
    {
        slot.Index = cardIndex;
        slot.attribute = Data.GetCardAttributeData(cardIndex);
        slot.UpdateResult();
    }
}
