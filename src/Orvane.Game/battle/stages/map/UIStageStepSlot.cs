/*
 * Draws one step of the stage map from its table row and decides what a touch on it leads to.
 * UpdateUI fills a pooled slot, with UpdateUI_Cheat as a second pass over it, and both choose the
 * pictures through IconOf and UpdateSprite. OnTouchSlot is the gate: it checks the data, then the
 * open state, then the step state, and hands over to a story, a battle or a floor change. Battles
 * and floor changes go on in the callbacks of network requests. DisposeObject empties the slot and
 * returns it to the pool, so UpdateUI must run before the next use.
 */
namespace Orvane.Game;

/// <summary>One step on the stage map: its icon, label and stars, and what a touch on it starts.</summary>
public sealed class UIStageStepSlot : UINode<UIStageStepSlot>, IPointerHandler
{
    const string kANIMATION_SELECT = "StageStepSlotSelect";
    const string kANIMATION_IDLE = "StageStepSlotIdle";
    /// <summary>The template carries it; no step plays it.</summary>
    const string kANIMATION_NEXT = "StageStepSlotNext";
    const int kDEFAULT_FLOOR = 1;
    /// <summary>
    /// A closed step with this ORDER answers a touch with the branch toast; other closed steps give
    /// just the dull button sound.
    /// </summary>
    const string kORDER_AFTER_BOSS = "A";

    [Bind] Node m_RootOfSelectEffect = null!;
    [Bind] Sprite m_StageSprite = null!;
    [Bind] Sprite m_SpriteOfImageName = null!;
    [Bind] Label m_StageNameLabel = null!;
    [Bind] UIStarRoot m_UIStar = null!;
    [Bind] Animator? m_AnimationOfSlot;
    [Bind] string kSTORY_IMAGE_NAME = "Stage_icon_book", kNOACTIVE_STORY_IMAGE_NAME = "Stage_icon_book";
    [Bind] string kBATLLE_IMAGE_NAME = "Stage_icon_haert", kNOACTIVE_BATLLE_IMAGE_NAME = "Stage_icon_book";
    [Bind] string kUP_IMAGE_NAME = "Stage_icon_book", kNOACTIVE_UP_IMAGE_NAME = "Stage_icon_book";
    [Bind] string kDOWN_IMAGE_NAME = "Stage_icon_down", kNOACTIVE_DOWN_IMAGE_NAME = "Stage_icon_book";
    [Bind] string kBOSS_IMAGE_NAME = "Stage_icon_book", kNOACTIVE_BOSS_IMAGE_NAME = "Stage_icon_book";
    [Bind] string kDOWN_TEXT_IMAGE_NAME = "Image_Text_Back", kNEXT_TEXT_IMAGE_NAME = "Image_Text_Next", kBOSS_TEXT_IMAGE_NAME = "Image_Text_boss";

    StageStepData.kSTATE m_StepState;
    /// <summary>
    /// Null until UpdateUI and again after DisposeObject. Meanwhile touches are ignored, StepType
    /// reads Start and FloorIndex reads 0.
    /// </summary>
    StageStepData? m_Data;
    UIScrollableComponent? m_ScrollComponent;
    /// <summary>
    /// Lifts the level limit in PlayBattleMode; the limit on going up a floor in MoveFloor stays.
    /// UpdateUI clears it, so a reused slot does not inherit it.
    /// </summary>
    bool m_IsCheat;

    public StageStepData? Data => m_Data;
    public StageStepData.kTYPE StepType => m_Data?.TYPE ?? StageStepData.kTYPE.Start;
    public int FloorIndex => m_Data?.FLOOR ?? 0;
    public Animator? SlotAnimation => m_AnimationOfSlot;
    public UIScrollableComponent? ScrollComponent { get => m_ScrollComponent; set => m_ScrollComponent = value; }
    public bool IsOpen => m_IsOpen;

    /// <summary>
    /// The effect node's active flag is the selection itself. No separate field exists, so
    /// switching that node elsewhere also changes what this returns.
    /// </summary>
    public bool IsSelect
    {
        get => m_RootOfSelectEffect.Active;
        set => m_RootOfSelectEffect.Active = value;
    }

    /// <summary>Its clip plays on and on: the selected node's.</summary>
    public bool IsLooping => m_AnimationOfSlot is { IsPlaying: true, Current.Loops: true };

    static UserData User => DataManager.Instance.UserData;

    /// <summary>
    /// Resets what an earlier step left on the slot, then takes over the new row. m_IsOpen and
    /// m_Data must be set before UpdateSprite, which reads both to pick the icon and the stars.
    /// </summary>
    public void UpdateUI(StageStepData stepData)
    {
        ChildList.Clear();
        IsSelect = false;
        m_IsCheat = false;
        Node.Position = stepData.POS;
        Node.Scale = Vector2.One;
        Node.Rotation = 0;
        m_ParentIndex = stepData.ROOT_INDEX;
        m_IsOpen = stepData.IsOpenCondition();
        m_Data = stepData;
        NodeIndex = stepData.INDEX;
        m_StepState = StageStepData.kSTATE.Active;
        Node.Name = $"Step{stepData.FLOOR}-{stepData.ORDER}";
        UpdateStepTitle(LabelOf(stepData));
        UpdateSprite();
    }

    /// <summary>For the developers' battle picker: every step open, whatever the level.</summary>
    public void UpdateUI_Cheat(StageStepData stepData)
    {
        // Has to come first, because it clears the cheat flag and works out the real open state.
        // The values set after it would otherwise be lost, and the sprite is drawn again below
        // since the first pass may have used the closed icon.
        UpdateUI(stepData);
        (m_IsOpen, m_IsCheat) = (true, true);
        UpdateStepTitle(Json.Key(stepData.INDEX));
        UpdateSprite();
    }

    public void UpdateStepTitle(string? str) => m_StageNameLabel.Text = str ?? "";

    /// <summary>The look of an open node of the step's kind, at the pictures' own sizes, for the layout tool.</summary>
    public void UpdateSprite_Editor(StageStepData stepData)
    {
        (m_StageSprite.SpriteName, var text) = IconOf(stepData.TYPE, open: true);
        ShowTextImage(text);
        // Fitting follows the naming of both sprites, as the sizes come from the pictures they
        // show by then.
        FitSprites();
    }

    public void PlayAnimation() => m_AnimationOfSlot?.Play(kANIMATION_SELECT);

    public void PauseAnimation() => m_AnimationOfSlot?.Play(kANIMATION_IDLE);

    public void CheckActiveConditions() => m_StepState = StageStepData.kSTATE.Active;

    /// <summary>
    /// A drag that begins on a node is passed on to the scroll component, so nodes do not block
    /// scrolling. Without a component or a callback it is dropped.
    /// </summary>
    public void OnDrag(Vector2 delta) => m_ScrollComponent?.m_OnDragCallback?.Invoke(delta);

    /// <summary>
    /// Refusals come first and return early. A kind without a case below, such as Start, gets the
    /// click sound and nothing else.
    /// </summary>
    public void OnTouchSlot()
    {
        if (m_Data is not { } step)
            return;

        if (!m_IsOpen)
        {
            if (step.ORDER == kORDER_AFTER_BOSS)
                UIToast.Say(StageTexts.BranchLocked);
            else
                SoundManager.Play(kSOUND.BUTTON_NONE);
            return;
        }

        if (m_StepState is StageStepData.kSTATE.Lock or StageStepData.kSTATE.NoActive)
        {
            SoundManager.Play(kSOUND.BUTTON_NONE);
            return;
        }

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        switch (step.TYPE)
        {
            case StageStepData.kTYPE.Story or StageStepData.kTYPE.HardStory:
                PlayStoryMode();
                break;
            case StageStepData.kTYPE.Battle or StageStepData.kTYPE.BattleBoss:
                PlayBattleMode(UIStage.kDIFFICULTY.Normal);
                break;
            case StageStepData.kTYPE.HardBattle or StageStepData.kTYPE.HardBattleBoss:
                PlayBattleMode(UIStage.kDIFFICULTY.Hard);
                break;
            case StageStepData.kTYPE.Up or StageStepData.kTYPE.Down or StageStepData.kTYPE.HardUp or StageStepData.kTYPE.HardDown:
                MoveFloor();
                break;
        }
    }

    /// <summary>
    /// All state is cleared before the push, because from then on the pool may hand this slot to
    /// another step.
    /// </summary>
    public override void DisposeObject()
    {
        (m_IsCheat, m_ScrollComponent, m_Data) = (false, null, null);
        ConnectToParent(null);
        IsSelect = false;
        PauseAnimation();
        ChildList.Clear();
        PoolManager.Instance.Push(this);
    }

    /// <summary>The step's main-story episode, free of charge.</summary>
    void PlayStoryMode() => StoryManager.Instance.StartStory(m_Data!.INDEX, kSTORY_TYPE.MainStory, isFree: true);

    /// <summary>The step is fought through the team check and the start popup, or farmed once it has all its stars.</summary>
    void PlayBattleMode(UIStage.kDIFFICULTY difficulty)
    {
        // Not null here, since OnTouchSlot has checked it. The local also keeps the step usable in
        // the network callback if the slot has been disposed by then and m_Data is null.
        var step = m_Data!;
        // The limit itself is enough: with a limit of 10, level 9 is turned away and level 10 goes
        // on.
        if (!m_IsCheat && User.USER_LEVEL < step.LIMIT_MIN_LEVEL)
        {
            UIToast.Say(StageTexts.LevelTooLow);
            return;
        }

        NetworkManager.Instance.ReqSelectStep(step.INDEX, difficulty, () =>
        {
            var game = GameManager.Instance;
            // The map is told of the selection and its info hidden just when it is active; the
            // popup below opens either way.
            if (game.IsActive<UIStage>())
            {
                game.Notify<UIStage>(UIStage.kNOTIFY.SelectStage);
                game.Show<UIEscapeButton>();
                game.GetObject<UIStage>()?.HideInfo();
            }

            // Farming needs three stars and no tutorial on show. Two stars, or three stars during
            // a tutorial, lead to the start popup. ShowStageInfo goes along with the farming popup
            // to undo the HideInfo above.
            if (DataManager.Instance.GetStepStar(step.INDEX) != kSTAR_GRADE.ThreeStar || StageRules.IsTutorialShown)
                UIStageStartPopup.Open();
            else
                game.Push<UIStageFarmingPopup>(Constants.kPREFAB_UI_STAGE_FARMING_POPUP, ShowStageInfo);
        });
    }

    /// <summary>
    /// Checks run from the general to the personal: the target floor exists, the level suffices for
    /// going up, and the floor may be entered. The first failure decides which message the player
    /// sees.
    /// </summary>
    void MoveFloor()
    {
        if (m_Data is not { } step)
            return;
        var floor = step.MOVE_FLOOR;
        var data = DataManager.Instance;
        // Either test refuses the floor. With a maximum of 10, floor 11 is refused even if it has
        // steps, and floor 10 is refused while it has none.
        if (TableManager.Instance.GetFloorStepsData(floor).Count == 0 || floor > TableManager.Instance.GetValueData(Constants.kVALUE_FLOOR_MAX))
        {
            UIToast.Say(StageTexts.FloorNotBuilt);
            return;
        }

        // The level counts for going up alone; a step that leads down skips this test. A level
        // equal to the limit passes.
        if (step.GetIsUp() && step.LIMIT_MIN_LEVEL > User.USER_LEVEL)
        {
            UIStageSocererRequestPopup.Open(floor, step.LIMIT_MIN_LEVEL);
            return;
        }

        // The same hard-mode flag goes to the check and to the request, so both speak of the same
        // floor list. The map is redrawn in the callback, not at the touch.
        if (data.GetIsCanEnterFloor(floor, step.GetIsHardMode()))
            NetworkManager.Instance.ReqSelectFloor(floor, step.GetIsHardMode(), () => GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage));
        else
            UIToast.Say(StageTexts.FloorClosed);
    }

    /// <summary>The floor's name and star bar come back when the step's popups close.</summary>
    public static void ShowStageInfo() => GameManager.Instance.GetObject<UIStage>()?.ShowInfo();

    /// <summary>
    /// Floor 3 with order 5 gives "3 - 5". Boss, up and down steps get an empty label, as IconOf
    /// gives them a text picture instead. The IsDefined arm must stay below the named ones, or it
    /// would swallow them; a value outside the enum shows its number.
    /// </summary>
    static string LabelOf(StageStepData step) => step.TYPE switch
    {
        StageStepData.kTYPE.Story or StageStepData.kTYPE.Battle or StageStepData.kTYPE.HardBattle or StageStepData.kTYPE.HardStory => $"{step.FLOOR} - {step.ORDER}",
        StageStepData.kTYPE.Start => nameof(StageStepData.kTYPE.Start),
        _ when Enum.IsDefined(step.TYPE) => "",
        _ => Json.Key((int)step.TYPE),
    };

    (string Icon, string? Text) IconOf(StageStepData.kTYPE type, bool open) => type switch
    {
        StageStepData.kTYPE.Battle or StageStepData.kTYPE.HardBattle => (open ? kBATLLE_IMAGE_NAME : kNOACTIVE_BATLLE_IMAGE_NAME, null),
        StageStepData.kTYPE.BattleBoss or StageStepData.kTYPE.HardBattleBoss => (open ? kBOSS_IMAGE_NAME : kNOACTIVE_BOSS_IMAGE_NAME, kBOSS_TEXT_IMAGE_NAME),
        StageStepData.kTYPE.Up or StageStepData.kTYPE.HardUp => (open ? kUP_IMAGE_NAME : kNOACTIVE_UP_IMAGE_NAME, kNEXT_TEXT_IMAGE_NAME),
        StageStepData.kTYPE.Down or StageStepData.kTYPE.HardDown => (open ? kDOWN_IMAGE_NAME : kNOACTIVE_DOWN_IMAGE_NAME, kDOWN_TEXT_IMAGE_NAME),
        _ => (open ? kSTORY_IMAGE_NAME : kNOACTIVE_STORY_IMAGE_NAME, null),
    };

    /// <summary>
    /// Needs m_Data and m_IsOpen set. Battle steps show the player's stored stars, while the other
    /// kinds hide the star row, which a reused slot could still be showing.
    /// </summary>
    void UpdateSprite()
    {
        var step = m_Data!;
        (m_StageSprite.SpriteName, var text) = IconOf(step.TYPE, m_IsOpen);
        ShowTextImage(text);
        if (!m_IsOpen)
            FitSprites();
        if (step.GetIsBattle())
            m_UIStar.UpdateScoreStar((int)DataManager.Instance.GetStepStar(step.INDEX));
        else
            m_UIStar.NoActiveStarRoot();
    }

    /// <summary>Both pictures take their own sizes; an open node keeps the template's.</summary>
    void FitSprites()
    {
        m_StageSprite.FitToSprite();
        m_SpriteOfImageName.FitToSprite();
    }

    /// <summary>
    /// Null means that the kind has no text picture: the node is hidden and the name emptied, so
    /// nothing remains from an earlier step.
    /// </summary>
    void ShowTextImage(string? name)
    {
        m_SpriteOfImageName.Node.Active = name is not null;
        m_SpriteOfImageName.SpriteName = name ?? "";
    }
}
