/*
 * Fills and drives one row of the obtain list, in one of two modes. UpdateUI paints a category row
 * and keeps the caller's tap action, while UpdateMoveUI stores a path, works out from its
 * MOVE_TYPE whether it is open and which GoTo method a tap runs, and hands both to
 * UpdateGoToSceneSlot. A tap reaches OnTouchSlot, which only invokes the stored callback; the GoTo
 * methods then consult CanGo before they change screens. Rows return to a pool in DisposeObject,
 * so a fill must come before a tap and must reset what the last use left.
 */
namespace Orvane.Game;

/// <summary>One row of the obtain paths: a kind of path, or one path with its open state and a go button.</summary>
public sealed class UIObtainPathSlot : SObject
{
    [Bind] Node m_RootOfNoActiveBG = null!, m_RootOfLockSprite = null!, m_RootOfIconSprite = null!, m_RootOfFastGo = null!, m_RootOfNextPage = null!;
    [Bind] Node m_SpriteOfNormal = null!, m_RootOfLabel = null!, m_RootOfClearCondition = null!, m_RootOfRequireLevel = null!;
    [Bind] Sprite m_SpriteOfIcon = null!;
    [Bind] Label m_LabelOfTitle = null!, m_LabelOfLevel = null!;
    /// <summary>
    /// X of the label root with the icon shown (-194) and without it (-236), so hiding the icon
    /// moves the title 42 units left into the freed space.
    /// </summary>
    [Bind] int kFIRST_STEP_POS_X = -194, kSECOND_STEP_POS_X = -236;
    /// <summary>
    /// Colour channels run from 0 to 1, hence the division of the byte values by 255.
    /// </summary>
    [Bind] Color kCOLOR_CLEAR_CONDITION = new(30 / 255f, 27 / 255f, 78 / 255f, 1), kCOLOR_NOT_CLEAR_CONDITION = new(1, 0, 0, 1);

    ObtainPathData? m_ObtainPathData;
    /// <summary>
    /// Written only by StepIsOpen, so it belongs to StageBattle paths. Null there means the table
    /// has no such step, and GoToStep then takes its plain map branch.
    /// </summary>
    StageStepData? m_StepData;
    /// <summary>
    /// Not necessarily a card: UpdateMoveUI looks it up in the item table and treats cards and
    /// other items differently.
    /// </summary>
    int m_UserCardIndex;
    /// <summary>
    /// Null leaves a row whose tap plays the click sound and nothing more.
    /// </summary>
    Action? m_OnClickCallback;
    bool m_IsOpen, m_IsShowIcon;

    public ObtainPathData? ObtainData => m_ObtainPathData;
    public string TitleName => m_LabelOfTitle.Text;

    /// <summary>
    /// Keeps the flag that CanGo reads in step with the lock, the grey background and the normal
    /// sprite. Switching those nodes directly would change the look but not what a tap does.
    /// </summary>
    public bool IsOpen
    {
        get => m_IsOpen;
        set
        {
            m_IsOpen = value;
            m_RootOfNoActiveBG.Active = !value;
            m_RootOfLockSprite.Active = !value;
            m_SpriteOfNormal.Active = value;
        }
    }

    public bool IsShowIcon
    {
        get => m_IsShowIcon;
        set
        {
            m_IsShowIcon = value;
            m_RootOfIconSprite.Active = value;
            m_RootOfLabel.X = value ? kFIRST_STEP_POS_X : kSECOND_STEP_POS_X;
        }
    }

    public bool IsShowNextPage { set => m_RootOfNextPage.Active = value; }

    public bool IsShowRequireLevel { get => m_RootOfRequireLevel.Active; set => m_RootOfRequireLevel.Active = value; }

    /// <summary>
    /// The label is the only store of the level: the getter parses its text and gives 0 when that
    /// is not a number. Setting 5 shows the badge with "5"; setting 0 hides the badge and writes
    /// "0".
    /// </summary>
    public int RequireLevel
    {
        get => int.TryParse(m_LabelOfLevel.Text, out var level) ? level : 0;
        set
        {
            m_RootOfRequireLevel.Active = value > 0;
            m_LabelOfLevel.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The clear mark's node holds the value. The setter hides the normal sprite in both cases and
    /// does not touch m_IsOpen, so it changes the row's look but not the answer of CanGo.
    /// </summary>
    public bool IsClearCondition
    {
        get => m_RootOfClearCondition.Active;
        set
        {
            m_LabelOfTitle.Color = value ? kCOLOR_CLEAR_CONDITION : kCOLOR_NOT_CLEAR_CONDITION;
            m_SpriteOfNormal.Active = false;
            m_RootOfLockSprite.Active = !value;
            m_RootOfClearCondition.Active = value;
        }
    }

    /// <summary>Whether the go button shows.</summary>
    public bool IsCanMoveScene { get => m_RootOfFastGo.Active; set => m_RootOfFastGo.Active = value; }

    /// <summary>A kind of path, which opens its paths when tapped; favour rows do nothing.</summary>
    public void UpdateUI(ObtainPathData.kOBTAIN_PATH_TYPE data, string titleName, Action? onClickCallback, int requireLevel)
    {
        m_LabelOfTitle.Text = titleName;
        m_RootOfFastGo.Active = false;
        m_SpriteOfNormal.Active = true;
        m_RootOfClearCondition.Active = false;
        m_RootOfLockSprite.Active = false;
        m_LabelOfTitle.Color = kCOLOR_CLEAR_CONDITION;
        // A favour row leads nowhere, so it drops any callback and hides the next-page arrow
        // before the lines that would set them.
        if (data == ObtainPathData.kOBTAIN_PATH_TYPE.Favor)
        {
            m_OnClickCallback = null;
            m_RootOfNextPage.Active = false;
            return;
        }

        m_OnClickCallback = onClickCallback;
        m_RootOfRequireLevel.Active = false;
        m_RootOfNextPage.Active = true;
    }

    /// <summary>One path: whether it is open now, and where its go button leads.</summary>
    public void UpdateMoveUI(ObtainPathData obtainPathData, int cardIndex)
    {
        (m_ObtainPathData, m_UserCardIndex) = (obtainPathData, cardIndex);
        var data = DataManager.Instance;
        // An index missing from the item table counts as a card, so the ownership test below
        // applies to it; only a known item of another type skips that test.
        var isCardCode = TableManager.Instance.GetItemData(cardIndex) is not { } item || item.TYPE == ItemData.kTYPE.Card;
        // Each arm yields the open state, computed now and not again at the tap, with the action
        // to run. MissionEventOne stands before the mission range so that its event check wins
        // even where the range covers it. StoreLinkageExchange with INDEX 0 is tied to no event
        // and is open; any other INDEX needs a running event. Move types without an arm fall to
        // the last one, open and leading to the Manaroom draw. The cast in the first arm names the
        // delegate type that the other arms convert to.
        var (isOpen, tap) = obtainPathData.MOVE_TYPE switch
        {
            ObtainPathData.kMOVE_TYPE.StageBattle => (StepIsOpen(obtainPathData.INDEX), (Action)GoToStep),
            ObtainPathData.kMOVE_TYPE.MagicAcademy => (true, GoToMagicAcademy),
            ObtainPathData.kMOVE_TYPE.Milkyway or ObtainPathData.kMOVE_TYPE.RankUp => (!isCardCode || data.GetIsHasCard(cardIndex), GoToMilkyway),
            ObtainPathData.kMOVE_TYPE.MissionEventOne => (IsEventOpen(obtainPathData.INDEX), () => GoToMission(obtainPathData.MOVE_TYPE)),
            >= ObtainPathData.kMOVE_TYPE.MissionDaily and <= ObtainPathData.kMOVE_TYPE.MissionEventTwo => (true, () => GoToMission(obtainPathData.MOVE_TYPE)),
            ObtainPathData.kMOVE_TYPE.ScoutA or ObtainPathData.kMOVE_TYPE.EventAcc => (IsEventOpen(obtainPathData.INDEX), () => GoToScout(UIScout.kTYPE.Event)),
            ObtainPathData.kMOVE_TYPE.ScoutB or ObtainPathData.kMOVE_TYPE.ConstellationAcc => (true, () => GoToScout(UIScout.kTYPE.Majorarcana)),
            ObtainPathData.kMOVE_TYPE.ScoutC or ObtainPathData.kMOVE_TYPE.DesireAcc => (true, () => GoToScout(UIScout.kTYPE.Minorarcana)),
            ObtainPathData.kMOVE_TYPE.ScoutReturn => (true, () => GoToScout(UIScout.kTYPE.ReturnEvent)),
            ObtainPathData.kMOVE_TYPE.ShopItem => (true, () => GoToShop(UIShop.kNOTIFY.Item)),
            ObtainPathData.kMOVE_TYPE.ShopExchange => (true, () => GoToShop(UIShop.kNOTIFY.Exchange)),
            ObtainPathData.kMOVE_TYPE.ShopPackage => (true, () => GoToShop(UIShop.kNOTIFY.SpecialPackage)),
            ObtainPathData.kMOVE_TYPE.StoreLinkageExchange => (obtainPathData.INDEX == 0 || IsEventOpen(obtainPathData.INDEX), () => GoToShop(UIShop.kNOTIFY.EventExchange)),
            ObtainPathData.kMOVE_TYPE.Visit => (true, GoToVisit),
            _ => (true, () => GoToScout(UIScout.kTYPE.Manaroom)),
        };
        UpdateGoToSceneSlot(obtainPathData, isOpen, tap);
    }

    /// <summary>
    /// Puts the row in path mode. The title depends on m_UserCardIndex, which UpdateMoveUI sets
    /// before it calls this; a direct caller gets the title for whatever index the row already
    /// holds.
    /// </summary>
    public void UpdateGoToSceneSlot(ObtainPathData data, bool isOpen, Action? onClickCallback)
    {
        // Hides the node without going through IsShowIcon, so a caller that wants the icon must
        // set that property after this call.
        m_RootOfIconSprite.Active = false;
        IsOpen = isOpen;
        m_RootOfRequireLevel.Active = false;
        m_OnClickCallback = onClickCallback;
        m_RootOfNextPage.Active = false;
        // Shown on closed rows too: the tap must still reach CanGo, which then explains with a
        // toast why nothing opens.
        m_RootOfFastGo.Active = true;
        m_RootOfClearCondition.Active = false;
        m_LabelOfTitle.Text = data.GetMoveTypeTitleName(m_UserCardIndex);
        SpriteManager.Instance.UpdateCommon(m_SpriteOfIcon, data.GetIconSpriteName());
    }

    public void OnTouchSlot()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_OnClickCallback?.Invoke();
    }

    /// <summary>The go button is tested before the open state here. A path without its step opens the stage map as it stands.</summary>
    public void GoToStep()
    {
        // With the button hidden this returns before CanGo, so even a closed step row stays
        // silent, unlike the other GoTo methods, where the closed toast comes first.
        if (!m_RootOfFastGo.Active || !CanGo(Constants.kTEXT_NOT_OPEN_YET))
            return;

        // StepIsOpen counts a missing step as open, so a tap on such a path does arrive here.
        // There is no step to select, hence no server request.
        if (m_StepData is not { } step)
        {
            GameManager.Instance.Pop<UILockerPopup>();
            GameManager.Instance.Pop<UIHowToGetPopup>();
            if (!GameManager.Instance.IsActive<UIStage>())
            {
                GameManager.Instance.Push<UIStage>(Constants.kPREFAB_UI_STAGE);
                GameManager.Instance.Show<UIStage>();
            }
            GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
            return;
        }

        var difficulty = step.GetIsHardMode() ? UIStage.kDIFFICULTY.Hard : UIStage.kDIFFICULTY.Normal;
        // The popups close and the stage opens only when the callback runs. It uses the local step
        // and not the field, so refilling this row while the request is out cannot change the
        // destination.
        NetworkManager.Instance.ReqSelectStep(step.INDEX, difficulty, () =>
        {
            GameManager.Instance.Pop<UILockerPopup>();
            GameManager.Instance.Pop<UIHowToGetPopup>();
            if (!GameManager.Instance.IsActive<UIStage>())
            {
                // Both values are set before the push so that they are in place when the stage
                // screen is built. A stage screen that is already active skips this block and is
                // only notified.
                DataManager.Instance.UserData.SELECT_HARD = step.GetIsHardMode();
                BattleManager.Instance.IsPathOpen = true;
                GameManager.Instance.Push<UIStage>(Constants.kPREFAB_UI_STAGE);
                GameManager.Instance.Show<UIStage>();
            }
            // Comes last and outside the condition, so that a new stage screen and one already
            // active both refresh for the selected step.
            GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
        });
    }

    public void GoToVisit()
    {
        if (!CanGo(Constants.kTEXT_NOT_OPEN_YET))
            return;

        GameManager.Instance.Push<UIVisit>(Constants.kPREFAB_UI_VISIT, null);
        // The screen is filled before it is shown.
        GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateUI);
        GameManager.Instance.Show<UIVisit>();
    }

    /// <summary>Opens the draw screen at a room; a draw screen already open is left as it is.</summary>
    public void GoToScout(UIScout.kTYPE type)
    {
        if (!CanGo(Constants.kTEXT_ROOM_CLOSED))
            return;

        GameManager.Instance.Push<UIScout>(scout =>
        {
            scout.Show();
            scout.UpdateUI(type);
        }, Constants.kPREFAB_UI_SCOUT);
    }

    public void GoToMilkyway()
    {
        if (!CanGo(Constants.kTEXT_NOT_OPEN_YET))
            return;

        // Uses the same card test as UpdateMoveUI. A known item that is not a card has an open
        // row, yet its tap does nothing here because it has no board.
        if (TableManager.Instance.GetItemData(m_UserCardIndex) is not { } item || item.TYPE == ItemData.kTYPE.Card)
            UIMilkyWay.Open(m_UserCardIndex);
    }

    public void GoToMagicAcademy()
    {
        if (CanGo(Constants.kTEXT_NOT_OPEN_YET))
            UISorcerers.Open();
    }

    /// <summary>Opens the shop at a page; a shop already open is left as it is.</summary>
    public void GoToShop(UIShop.kNOTIFY notify)
    {
        if (!CanGo(Constants.kTEXT_NOT_OPEN_YET))
            return;

        GameManager.Instance.Push<UIShop>(shop =>
        {
            shop.Show();
            shop.Notify(notify);
        }, Constants.kPREFAB_UI_SHOP);
    }

    public void GoToMission(ObtainPathData.kMOVE_TYPE moveType)
    {
        if (!CanGo(Constants.kTEXT_NOT_OPEN_YET))
            return;

        // Clears the way before the mission screen opens: the obtain popup goes, the collection is
        // told to return to its Sorcerers view, and the board and any open mission screen are
        // popped. Only then is UIMission opened with the group for this move type.
        GameManager.Instance.Pop<UIHowToGetPopup>();
        GameManager.Instance.Notify<UISorcerers>(UISorcerers.kNOTIFY.Sorcerers);
        GameManager.Instance.Pop<UIMilkyWay>();
        GameManager.Instance.Pop<UIMission>();
        // MissionDaily has no arm of its own and takes the default, OneDay, as does any type not
        // listed.
        UIMission.Open(moveType switch
        {
            ObtainPathData.kMOVE_TYPE.MissionWeek => MissionData.kGROUP_TYPE.OneWeek,
            ObtainPathData.kMOVE_TYPE.MissionSoccerer => MissionData.kGROUP_TYPE.Sorcerers,
            ObtainPathData.kMOVE_TYPE.MissionEventOne => MissionData.kGROUP_TYPE.Event1,
            ObtainPathData.kMOVE_TYPE.MissionEventTwo => MissionData.kGROUP_TYPE.Event2,
            _ => MissionData.kGROUP_TYPE.OneDay,
        });
    }

    /// <summary>
    /// Hides the level badge and drops the callback, so that the pooled row holds no reference to
    /// its last owner's action. The path, the step and the open flag keep their old values, so a
    /// reused row must be filled before they are read.
    /// </summary>
    public override void DisposeObject()
    {
        RequireLevel = 0;
        m_OnClickCallback = null;
        PoolManager.Instance.Push(this);
        m_RootOfFastGo.Active = true;
        IsClearCondition = true;
    }

    /// <summary>A closed path says so, with or without its go button; an open row without its go button does nothing.</summary>
    bool CanGo(int closedText)
    {
        // The toast text comes from the caller because a closed draw room is worded differently
        // from other closed paths.
        if (!m_IsOpen)
        {
            UIToast.Say(closedText);
            return false;
        }
        return m_RootOfFastGo.Active;
    }

    /// <summary>
    /// Also stores the step for GoToStep, so it must run while the row is being filled. A known
    /// step is open only if its own condition holds and the player may enter its floor in that
    /// step's mode; a missing step is open.
    /// </summary>
    bool StepIsOpen(int stepIndex)
    {
        m_StepData = TableManager.Instance.GetStepData(stepIndex);
        return m_StepData is not { } step || (step.IsOpenCondition() && DataManager.Instance.GetIsCanEnterFloor(step.FLOOR, step.GetIsHardMode()));
    }

    /// <summary>
    /// An index without an event row counts as closed. Otherwise the server's current UTC time is
    /// checked against the event's start and end.
    /// </summary>
    static bool IsEventOpen(int index) => TableManager.Instance.GetEventInfoData(index) is { } info
        && UtilManager.Instance.IsValidTime(info.STDT, NetworkManager.Instance.GetCurrentUTCTime(), info.EDDT);
}
