/*
 * Draws the steps of one floor as a map and follows the floor, difficulty and step selected in the
 * user data. Show, the notifications and the request callbacks lead to UpdateUI, which replaces
 * the step slots with pooled ones, marks the selected step, joins steps to their parents with
 * lines, refreshes the stars and scrolls. A boss clear is only queued by Notify; Show or the next
 * UpdateUI consumes it and starts the slide to the step that follows the boss.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The stage map: one floor at one difficulty, its steps joined along their tree, the selected one marked.</summary>
public sealed class UIStage : SLayer
{
    const string kORDER_FIRST = "1";
    const string kORDER_AFTER_BOSS = "A";
    const int kRIGHT_LIMIT_MARGIN = 500;

    public enum kNOTIFY { UpdateStage, SelectStage, ClearBoss, UpdateHard }

    public enum kDIFFICULTY { Normal = 1, Hard = 2 }

    readonly List<UIStageStepSlot> m_ListOfStepSlot = [];
    readonly List<UILineConnect> m_ListOfLineConnect = [];

    [Bind] Node m_RootOfStage = null!;
    [Bind] UIScrollableComponent m_ScrollableRoot = null!;
    [Bind] UIStageInfo m_StageInfo = null!;
    [Bind] Node m_ObjectOfEasy = null!, m_ObjectOfHard = null!;
    [Bind] UIHelpButton? m_HelpButton;
    [Bind] Picture m_TextureOfBackGround = null!;
    [Bind] Label m_LabelOfStarScore = null!, m_LabelOfStarRewardInfo = null!;
    [Bind] ProgressBar m_ProgressbarOfStarScore = null!;
    [Bind] UIStageStarReward m_UIStageStarReward = null!;
    [Bind] string kBACKGROUND_PATH = "Textures/BG/{0}";

    /// <summary>Kept beside the background's path for the template; the map opens on the floor last shown instead.</summary>
    const int kDEFAULT_FLOOR = 1;

    /// <summary>
    /// Taken from the pool and held for one slot at a time; null while the map is hidden or nothing
    /// is marked.
    /// </summary>
    UISlotMarker? m_StageMarker;
    UIStageStepSlot? m_SelectedStepSlot;
    /// <summary>
    /// The first waits for Show, the second for the parameterless UpdateUI. While either is set,
    /// UpdateScrollPosition aims at the boss instead of the selected step.
    /// </summary>
    Action? m_CallBack, m_CallBackOfUpdate;
    Routine? m_BossMove;
    int m_CurrentFloorIdx;

    public int CurrentFloorIdx => m_CurrentFloorIdx;

    static UserData User => DataManager.Instance.UserData;

    static kDIFFICULTY ShownDifficulty => User.SELECT_HARD ? kDIFFICULTY.Hard : kDIFFICULTY.Normal;

    /// <summary>Opens the map on the floor and difficulty last shown.</summary>
    public static void Open()
    {
        GameManager.Instance.Push<UIStage>(Constants.kPREFAB_UI_STAGE);
        GameManager.Instance.Notify<UIStage>(kNOTIFY.UpdateStage);
    }

    /// <summary>
    /// The pools are created here so that UpdateUI can pop from them. UIStageSlot, the row of the
    /// floor list, gets its pool here too, though the map itself never pops one.
    /// </summary>
    public override void Initialization()
    {
        base.Initialization();
        var pools = PoolManager.Instance;
        pools.Create<UIStageStepSlot>(Constants.kPREFAB_UI_STAGE_STEP_SLOT);
        pools.Create<UIStageSlot>(Constants.kPREFAB_UI_STAGE_STAGE_SLOT);
        pools.Create<UILineConnect>(Constants.kPREFAB_UI_COMMON_LINE_CONNECT);
        pools.Create<UISlotMarker>(Constants.kPREFAB_UI_COMMON_SLOT_MARKER);
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
        NoticeManager.Instance.AlreadyPopupNotice(NoticeUserData.kTYPE.NewStageNormal);
        ShowDecoration();
        PlayMapMusic(restart: false);
        m_HelpButton?.UpdateUI(UIHelpPopup.kTYPE.Stage);
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.UpdateStage:
                UpdateUI();
                break;
            case kNOTIFY.SelectStage:
                UpdateSelectSlot();
                break;
            case kNOTIFY.ClearBoss:
                (m_CallBack, m_CallBackOfUpdate) = (null, null);
                // An active map runs the move at its next UpdateUI, so an update has to follow
                // this notification; an inactive one runs it at the end of Show. Clearing both
                // fields first keeps a single move queued.
                if (GameManager.Instance.IsActive<UIStage>())
                    m_CallBackOfUpdate = ClearBossStage;
                else
                    m_CallBack = ClearBossStage;
                break;
            case kNOTIFY.UpdateHard:
                OnTouchDifficulty();
                break;
        }
    }

    public override void Show()
    {
        base.Show();
        // Runs while m_CallBack is still set, so the map is drawn and scrolled to the boss before
        // the callback below starts the slide.
        UpdateUI();
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
        NoticeManager.Instance.PushNewNotice();
        m_HelpButton?.UpdateUI(UIHelpPopup.kTYPE.Stage);
        PlayMapMusic(restart: false);
        var callback = m_CallBack;
        // Cleared before the call, so the callback runs once and not again at the next Show.
        m_CallBack = null;
        callback?.Invoke();
        TutorialManager.Instance.Continue();
    }

    public override void Hide()
    {
        base.Hide();
        // The marker goes back to the pool; Show gets another through UpdateUI and
        // UpdateSelectSlot.
        m_StageMarker?.DisposeObject();
        m_StageMarker = null;
    }

    public override void DisposeObject()
    {
        // Stopped before the slots are disposed, because MoveToStep keeps hold of one of them
        // between its waits.
        m_BossMove?.Stop();
        GameManager.DisposeObjectList(m_ListOfStepSlot);
        GameManager.DisposeObjectList(m_ListOfLineConnect);
        m_StageMarker?.DisposeObject();
        (m_StageMarker, m_SelectedStepSlot) = (null, null);
        var game = GameManager.Instance;
        game.Pop<UIHelpPopup>();
        game.Pop<UIStageFloorSelectPopup>();
        game.Pop<UIStageSocererRequestPopup>();
        game.Pop<UILevelupPopup>();
        base.DisposeObject();
    }

    public override void OnEscapeEvent()
    {
        // The escape event is ignored until the tutorial is cleared.
        if (User.TUTORIAL.IS_CLEAR_TUTORIAL)
            GameManager.Instance.Pop<UIStage>();
    }

    public void OnTouchEscape()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIStage>();
    }

    public void OnTouchDifficulty()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        ChangeDifficulty(null, User.SELECT_HARD ? kDIFFICULTY.Normal : kDIFFICULTY.Hard);
    }

    public void OnTouchGetStarScoreReward()
    {
        // Only Clear with a reward entry sends a request; the other states just play the cancel
        // sound.
        if (m_UIStageStarReward.CurrentState != UIStageStarReward.kSTATE.Clear
            || StageRules.GetStarReward(m_CurrentFloorIdx, User.SELECT_HARD) is not { } reward)
        {
            SoundManager.Play(kSOUND.BUTTON_CANCEL);
            return;
        }

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        NetworkManager.Instance.ReqGetStarScoreReward(reward, m_CurrentFloorIdx, () =>
        {
            UpdateUI();
            UIToast.Say(StageTexts.StarRewardSent);
        });
    }

    /// <summary>The floor's name and stars make way for a battle step's popups, and come back after them.</summary>
    public void ShowInfo() => m_StageInfo.Show();

    public void HideInfo() => m_StageInfo.Hide();

    /// <summary>Acts as a touch on the step's node, when the floor shown has one.</summary>
    public void SelectStep(StageStepData stepData) => m_ListOfStepSlot.Find(slot => slot.Data?.INDEX == stepData.INDEX)?.OnTouchSlot();

    public void UpdateUI()
    {
        // Only this overload runs the queued boss callback, and only after the slots exist.
        // ChangeDifficulty calls the other overload, which leaves the callback queued.
        UpdateUI(SelectedFloor, ShownDifficulty);
        var callback = m_CallBackOfUpdate;
        m_CallBackOfUpdate = null;
        callback?.Invoke();
    }

    /// <param name="stepIndex">The floor to show.</param>
    public void UpdateUI(int stepIndex, kDIFFICULTY difficulty)
    {
        m_CurrentFloorIdx = stepIndex;
        m_ScrollableRoot.ResetDragablePosition();
        GameManager.DisposeObjectList(m_ListOfStepSlot);

        // A floor without background data borrows that of floor 1; if that is missing too, the
        // path is built with an empty name.
        var floor = TableManager.Instance.GetFloorBGData(stepIndex) ?? TableManager.Instance.GetFloorBGData(1);
        var name = floor is null ? "" : difficulty == kDIFFICULTY.Hard ? floor.HARD_BG_NAME : floor.BG_NAME;
        m_TextureOfBackGround.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(
            kBUNDLE.BG, string.Format(CultureInfo.InvariantCulture, kBACKGROUND_PATH, name), Texture.Extension);

        foreach (var step in TableManager.Instance.GetFloorStepsData(stepIndex).Where(step => step.GetIsHardMode() == (difficulty == kDIFFICULTY.Hard)))
        {
            // When the pool gives no slot, the step is left off the map and the rest are still
            // drawn.
            if (PoolManager.Instance.Pop<UIStageStepSlot>(m_RootOfStage) is not { } slot)
                continue;
            slot.UpdateUI(step);
            slot.ScrollComponent = m_ScrollableRoot;
            slot.Show();
            m_ListOfStepSlot.Add(slot);
        }

        // Needs the filled slot list, as do the lines and the scroll position below.
        UpdateSelectSlot();
        ConnectParentSlot();
        m_StageInfo.UpdateUI();
        UpdateStarScore();
        // While the tutorial is shown, the map stays at the position reset at the top of this
        // method.
        if (!StageRules.IsTutorialShown)
            UpdateScrollPosition();
    }

    public void UpdateSelectSlot()
    {
        // Max below would throw on an empty list. The marker and the scroll limit stay as they
        // were.
        if (m_ListOfStepSlot.Count == 0)
            return;

        // A selected step that is not on this map gives no target, so nothing is marked. The
        // fallback to the step with order "1", and then to the first slot, applies only when no
        // step is selected at all.
        var target = SelectedStep() is { } selected
            ? m_ListOfStepSlot.Find(slot => slot.Data?.INDEX == selected.INDEX)
            : m_ListOfStepSlot.Find(slot => slot.Data?.ORDER == kORDER_FIRST) ?? m_ListOfStepSlot[0];
        m_StageMarker?.DisposeObject();
        m_StageMarker = null;
        if (target is not null)
        {
            MarkSlot(target);
            // Paused before the target starts; in the other order, the slot found looping could be
            // the target itself.
            m_ListOfStepSlot.Find(slot => slot.IsLooping)?.PauseAnimation();
            target.PlayAnimation();
        }
        // The limit follows the slot furthest to the right: at X 1400 it is 500 - 1400 = -900.
        m_ScrollableRoot.RightLimitX = (int)(kRIGHT_LIMIT_MARGIN - m_ListOfStepSlot.Max(slot => slot.Node.Position.X));
    }

    /// <summary>Switches to <paramref name="diff"/>, on the floor last shown there.</summary>
    public void ChangeDifficulty(Action? callback, kDIFFICULTY diff)
    {
        var data = DataManager.Instance;
        var floor = diff == kDIFFICULTY.Normal ? User.SELECT_FLOOR : User.SELECT_HARD_FLOOR;
        // A hard floor of 0 counts as none chosen yet. The floor of the user's last step is taken
        // then, or floor 1 when the table has no such step.
        if (diff == kDIFFICULTY.Hard && floor == 0)
        {
            if (TableManager.Instance.GetStepData(data.GetLastFloorIndex()) is { } furthest)
            {
                floor = furthest.FLOOR;
            }
            else
            {
                floor = 1;
                // Leaving here sends no request, so the difficulty stays as it is and the callback
                // is not run.
                if (!data.GetIsCanEnterFloor(1, isHard: true))
                {
                    UIToast.Say(StageTexts.FloorClosed);
                    return;
                }
            }
        }

        NetworkManager.Instance.ReqSelectFloor(floor, !User.SELECT_HARD, () =>
        {
            // Flipped only once the request calls back, and before the lines below, because the
            // decoration, the music and ShownDifficulty all read this flag.
            User.SELECT_HARD = !User.SELECT_HARD;
            ShowDecoration();
            PlayMapMusic(restart: true);
            UpdateUI(floor, ShownDifficulty);
            callback?.Invoke();
        });
    }

    static int SelectedFloor => User.SELECT_HARD ? User.SELECT_HARD_FLOOR : User.SELECT_FLOOR;

    static StageStepData? SelectedStep() => DataManager.Instance.GetSelecteStepData();

    void MarkSlot(UIStageStepSlot target)
    {
        // UpdateSelectSlot has cleared the marker and gets a new one here, while MoveToStep may
        // come with one still on another slot; hence the new parent and the reset position and
        // rotation.
        m_StageMarker ??= PoolManager.Instance.Pop<UISlotMarker>(target.Node);
        if (m_StageMarker is not null)
        {
            m_StageMarker.Node.SetParent(target.Node);
            m_StageMarker.Node.Position = default;
            m_StageMarker.Node.Rotation = 0;
            m_StageMarker.Show();
        }

        // The old slot is cleared before the new one is set, so marking the same slot twice still
        // leaves it selected.
        m_SelectedStepSlot?.IsSelect = false;
        target.IsSelect = true;
        m_SelectedStepSlot = target;
    }

    /// <summary>
    /// Builds the tree from each slot's ParentIndex. A slot whose parent is not on this map gets no
    /// line, and one for which the pool has no line is still attached to its parent.
    /// </summary>
    void ConnectParentSlot()
    {
        GameManager.DisposeObjectList(m_ListOfLineConnect);
        foreach (var slot in m_ListOfStepSlot)
        {
            if (m_ListOfStepSlot.Find(other => other.Data?.INDEX == slot.ParentIndex) is not { } parent)
                continue;

            parent.AddChildNode(slot);
            slot.ConnectToParent(parent);
            if (PoolManager.Instance.Pop<UILineConnect>(m_RootOfStage) is not { } line)
                continue;

            // The line starts at the parent and is turned towards the child.
            line.Node.Position = parent.Node.Position;
            line.SetDirection(parent.Node, slot.Node);
            line.UpdateUI(StageRules.IsLineCleared(slot.Data!, parent.Data!));
            line.Show();
            m_ListOfLineConnect.Add(line);
        }
    }

    /// <summary>The stars count on the floor last chosen at the difficulty shown, which is the floor shown once its choice is stored.</summary>
    void UpdateStarScore()
    {
        var hard = User.SELECT_HARD;
        var (stars, maximum) = (DataManager.Instance.GetFloorUserStarGrade(SelectedFloor), DataManager.Instance.GetBattleStepCount(SelectedFloor) * Constants.kSTAGE_MAX_CLEAR_POINT);
        var taken = StageRules.IsStarRewardTaken(m_CurrentFloorIdx, hard);
        // A floor without battle steps gives 0 instead of a division by zero; the cast keeps the
        // fraction that integer division would drop.
        var share = maximum == 0 ? 0 : (float)stars / maximum;
        m_LabelOfStarScore.Text = $"{stars}/{maximum}";
        m_ProgressbarOfStarScore.Value = share;
        // Cut down, not rounded: 17 of 30 stars shows 56.
        m_LabelOfStarRewardInfo.Text = TextManager.Bundle(StageTexts.StarShare, (int)(share * 100));
        // Taken is tested first, since a taken reward normally still has all its stars. The test
        // for a maximum above 0 keeps a floor without battle steps at NotClear, where 0 of 0 would
        // otherwise count as Clear.
        m_UIStageStarReward.UpdateUI(
            taken ? UIStageStarReward.kSTATE.Complete : stars >= maximum && maximum > 0 ? UIStageStarReward.kSTATE.Clear : UIStageStarReward.kSTATE.NotClear,
            m_CurrentFloorIdx);
    }

    void UpdateScrollPosition()
    {
        // With a boss clear pending, the view starts at the boss, from where the slide to the
        // branch sets off. When no step is found, the map goes to its default position.
        var step = m_CallBack is not null || m_CallBackOfUpdate is not null
            ? m_ListOfStepSlot.Find(slot => slot.Data?.GetIsBoss() == true)?.Data
            : SelectedStep();
        if (step is null)
            m_ScrollableRoot.ResetDragablePosition();
        else
            m_ScrollableRoot.ResetDragablePosition(StageRules.ScrollTo(step.POS.X), 0);
    }

    void ClearBossStage()
    {
        // Looks up the step with order "A" on the floor drawn. When there is none, or it is
        // already cleared, the map stays where it is.
        var branch = TableManager.Instance.GetStepData(m_CurrentFloorIdx, kORDER_AFTER_BOSS, User.SELECT_HARD);
        (m_CallBack, m_CallBackOfUpdate) = (null, null);
        if (branch is not null && !DataManager.Instance.IsClearStep(branch.INDEX))
        {
            // Two slides at once would both move the map, so a running one is stopped first.
            m_BossMove?.Stop();
            m_BossMove = StartRoutine(MoveToStep(branch));
        }
    }

    /// <summary>
    /// Slides the map rightwards, faster and faster, until it stands no further right of its origin than the branch step is: the map
    /// only ever comes back from the boss, and a branch that already shows needs no slide. It stops at the map's edge, so that a branch
    /// left of the origin cannot keep it sliding for ever.
    /// </summary>
    Steps MoveToStep(StageStepData step)
    {
        if (m_ListOfStepSlot.Find(slot => slot.Data?.INDEX == step.INDEX) is not { } target)
            yield break;

        var speed = 0f;
        var map = m_ScrollableRoot.Node;
        // Tested before the first wait, so a map already far enough along does not move at all.
        while (StageRules.IsShort(map.Position.X, target.Node.Position.X, m_ScrollableRoot.LeftLimitX))
        {
            yield return Wait.FixedStep;
            // The speed grows by the frame's time: inside a fixed step the engine's delta would be the step.
            speed += Time.FrameDelta;
            // The speed is added to the position at each step: with frames of 0.02 s the map moves
            // 0.02, 0.04, then 0.06, which makes 0.12 after three steps.
            m_ScrollableRoot.ResetDragablePosition(map.Position.X + speed, 0);
        }

        // Moves only the marker. The selection in the user data is not changed, so the next
        // UpdateSelectSlot marks the selected step again.
        MarkSlot(target);
        target.PlayAnimation();
        UIToast.Say(TextManager.Bundle(StageTexts.BranchOpened, m_CurrentFloorIdx, step.ORDER));
    }

    void ShowDecoration() => (m_ObjectOfEasy.Active, m_ObjectOfHard.Active) = (!User.SELECT_HARD, User.SELECT_HARD);

    /// <summary>
    /// Only a change of difficulty asks for a restart; opening and showing the map go through
    /// CheckPlayBGM.
    /// </summary>
    void PlayMapMusic(bool restart)
    {
        var music = User.SELECT_HARD ? kSOUND.MAP_HARD : kSOUND.MAP_NORMAL;
        if (restart)
            SoundManager.Instance.PlayBGM(kBUNDLE.Sounds, music);
        else
            SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, music);
    }
}
