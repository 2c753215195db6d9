/*
 * Shows which floor is selected and lets the player move to another. UIStageInfo opens
 * UIStageFloorSelectPopup, which fills its list with pooled UIStageSlot rows. A touched row tests
 * whether the floor is open and the player's level is enough, then asks the server to select it;
 * the map is notified on the reply. If the level is too low, UIStageSocererRequestPopup names the
 * one needed. All of them take the current floor and difficulty from the shared user data, where
 * normal and hard each keep their own selected floor.
 */
namespace Orvane.Game;

/// <summary>The bar that names the floor shown and its stars, and opens the list of floors.</summary>
public sealed class UIStageInfo : SLayer
{
    public enum kNOTIFY { UpdateUI }

    [Bind] Label m_LabelOfAllScore = null!, m_LabelOfCurrentFloor = null!;

    public override void Notify(Enum value)
    {
        // The value arrives as a plain Enum, so it is parsed to this class's own type, and other
        // notifications are passed over.
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateUI)
            UpdateUI();
    }

    public void UpdateUI()
    {
        var user = DataManager.Instance.UserData;
        var floor = user.SELECT_HARD ? user.SELECT_HARD_FLOOR : user.SELECT_FLOOR;
        // The maximum is the floor's number of steps times the most points a step can give.
        var (stars, maximum) = (DataManager.Instance.GetFloorUserStarGrade(floor), DataManager.Instance.GetBattleStepCount(floor) * Constants.kSTAGE_MAX_CLEAR_POINT);
        m_LabelOfAllScore.Text = TextManager.Bundle(StageTexts.FloorStars, stars, maximum);
        m_LabelOfCurrentFloor.Text = TableManager.Instance.GetFloorName(floor);
    }

    public void OnTouchFloorChange()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UIStageFloorSelectPopup>(Constants.kPREFAB_UI_STAGE_FLOOR_SELECT);
        GameManager.Instance.Show<UIStageFloorSelectPopup>();
    }

    /// <summary>It lives inside the map; the registry never holds it.</summary>
    public override void Show() => Node.Active = true;

    /// <summary>
    /// Toggles the node alone, as Show does, with no call to the base class.
    /// </summary>
    public override void Hide() => Node.Active = false;
}

/// <summary>Every floor with its stars, its lock and its star reward; a touch moves the map there.</summary>
public sealed class UIStageFloorSelectPopup : SLayer
{
    const string kHARD_SPRITE_NAME = "Stage_tag_1", kNORMAL_SPRITE_NAME = "Stage_tag_2";
    const string kHARD_SPRITE_ICON_NAME = "Icon_hard", kNORMAL_SPRITE_ICON_NAME = "Icon_nomal";

    readonly List<UIStageSlot> m_ListOfStageSlot = [];

    [Bind] Node m_GridOfScroll = null!;
    [Bind] Label m_LabelOfTitle = null!, m_LabelOfDifficulty = null!;
    [Bind] Sprite? m_SpriteOfDifficulty, m_SpriteOfDifficultyIcon;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIStageSlot>(Constants.kPREFAB_UI_STAGE_STAGE_SLOT);
        // Opens on the difficulty the player last chose.
        UpdateUI(DataManager.Instance.UserData.SELECT_HARD ? UIStage.kDIFFICULTY.Hard : UIStage.kDIFFICULTY.Normal);
    }

    /// <summary>
    /// Rebuilds all rows. The argument sets just the title and the difficulty button, because
    /// UIStageSlot reads SELECT_HARD for itself.
    /// </summary>
    public void UpdateUI(UIStage.kDIFFICULTY difficulty)
    {
        GameManager.DisposeObjectList(m_ListOfStageSlot);
        var pool = PoolManager.Instance;
        pool.Create<UIStageSlot>(Constants.kPREFAB_UI_STAGE_STAGE_SLOT);
        var floors = TableManager.Instance.GetValueData(Constants.kVALUE_FLOOR_MAX);
        for (var floor = 1; floor <= floors; floor++)
        {
            // A pool emptied elsewhere is made again rather than leaving a floor out.
            if (pool.Pop<UIStageSlot>(m_GridOfScroll) is not { } slot)
            {
                // The pool is cleared before it is created again, and then one more pop is tried
                // for the same floor.
                pool.Clear<UIStageSlot>();
                pool.Create<UIStageSlot>(Constants.kPREFAB_UI_STAGE_STAGE_SLOT);
                if (pool.Pop<UIStageSlot>(m_GridOfScroll) is not { } again)
                    continue;
                slot = again;
            }

            slot.UpdateUI(floor);
            slot.Show();
            m_ListOfStageSlot.Add(slot);
        }

        var hard = difficulty == UIStage.kDIFFICULTY.Hard;
        // The button leads to the other difficulty, so it wears that one's tag and icon.
        m_SpriteOfDifficulty?.SpriteName = hard ? kNORMAL_SPRITE_NAME : kHARD_SPRITE_NAME;
        m_SpriteOfDifficultyIcon?.SpriteName = hard ? kNORMAL_SPRITE_ICON_NAME : kHARD_SPRITE_ICON_NAME;
        m_LabelOfDifficulty.Text = TextManager.Instance.GetBundleText(hard ? StageTexts.HardList : StageTexts.NormalList);
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(hard ? StageTexts.HardFloors : StageTexts.NormalFloors);
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIStageFloorSelectPopup>();
    }

    public void OnTouchDifficulty()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var user = DataManager.Instance.UserData;
        // The list is redrawn from the callback and not straight away, since the rows need the new
        // difficulty to be in the user data.
        GameManager.Instance.GetObject<UIStage>()?.ChangeDifficulty(
            () => UpdateUI(user.SELECT_HARD ? UIStage.kDIFFICULTY.Hard : UIStage.kDIFFICULTY.Normal),
            user.SELECT_HARD ? UIStage.kDIFFICULTY.Normal : UIStage.kDIFFICULTY.Hard);
    }

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfStageSlot);
        base.DisposeObject();
    }
}

/// <summary>A floor in the list of floors.</summary>
public sealed class UIStageSlot : SObject
{
    [Bind] Sprite m_StageStateSprtie = null!, m_BGSprite = null!;
    [Bind] Node m_LockingSprite = null!, m_ObjectOfStarReward = null!;
    [Bind] Label m_LabelOfStage = null!, m_LabelOfFloorName = null!, m_LabelOfScore = null!, m_LabelOfMaxScore = null!;
    [Bind] string kSELECTED_BG_IMAGE_NAME = "Button_bar_puple", kNORMAL_BG_IMAGE_NAME = "Button_bar_white";
    [Bind] string kSELECTED_IMAGE_NAME = "Icon_check_2", kLOCKED_IMAGE_NAME = "Icon_lock", kNONE_IMAGE_NAME = "Deco_shape2";
    [Bind] int kNOSELECT_STAGE_SHAPE_WITDH = 12, kNOSELECT_STAGE_SHAPE_HEIGHT = 16;
    [Bind] string kSELECT_STAGE_COLOR = "", kNOSELECT_STAGE_COLOR = "";

    /// <summary>Left from the first layout of the list; nothing reads it.</summary>
    const int kDEFAULT_FLOOR = 1;

    /// <summary>
    /// Set at each fill; the touch handlers and the star reward go by it, so a reused row acts for
    /// its new floor.
    /// </summary>
    int m_FloorIndex;

    /// <summary>The state picture's size as the template gives it, which the shape of another floor changes.</summary>
    Vector2? m_StateSize;

    public int FloorIndex => m_FloorIndex;

    static UserData User => DataManager.Instance.UserData;

    public void UpdateUI(int floorIndex)
    {
        var (selected, notSelected) = (Color.FromHex(kSELECT_STAGE_COLOR), Color.FromHex(kNOSELECT_STAGE_COLOR));
        m_FloorIndex = floorIndex;
        Node.Name = $"Floor{floorIndex}";
        var hard = User.SELECT_HARD;
        var (stars, maximum) = (DataManager.Instance.GetFloorUserStarGrade(floorIndex), DataManager.Instance.GetBattleStepCount(floorIndex) * Constants.kSTAGE_MAX_CLEAR_POINT);
        // Reads FloorIndex, so it must come after the field is set above.
        UpdateStarReward();
        m_LabelOfScore.Text = Json.Key(stars);
        m_LabelOfMaxScore.Text = Json.Key(maximum);
        m_LabelOfFloorName.Text = TableManager.Instance.GetFloorName(floorIndex);

        var open = DataManager.Instance.GetIsCanEnterFloor(floorIndex, hard);
        // Normal and hard each remember a floor, so the one compared depends on the difficulty.
        var shown = floorIndex == (hard ? User.SELECT_HARD_FLOOR : User.SELECT_FLOOR);
        m_LockingSprite.Active = !open;
        // The selected look needs both tests: a closed floor gets the plain colour and the lock,
        // even if it is the one selected.
        var colour = open && shown ? selected : notSelected;
        m_LabelOfFloorName.Color = m_LabelOfStage.Color = m_StageStateSprtie.Color = colour;
        m_BGSprite.SpriteName = open && shown ? kSELECTED_BG_IMAGE_NAME : kNORMAL_BG_IMAGE_NAME;
        m_StageStateSprtie.SpriteName = !open ? kLOCKED_IMAGE_NAME : shown ? kSELECTED_IMAGE_NAME : kNONE_IMAGE_NAME;
        // A row comes back from the pool as it was last filled: the check and the lock take the template's size again.
        m_StateSize ??= m_StageStateSprtie.Size;
        // Only an open floor that isn't selected takes the small shape, 12 by 16 by default. The
        // template's size had to be stored before this line, which overwrites it.
        m_StageStateSprtie.Size = open && !shown ? new Vector2(kNOSELECT_STAGE_SHAPE_WITDH, kNOSELECT_STAGE_SHAPE_HEIGHT) : m_StateSize.Value;
    }

    /// <summary>The reward shows once the stars are all won, until it is taken.</summary>
    public void UpdateStarReward()
    {
        var hard = User.SELECT_HARD;
        var (stars, maximum) = (DataManager.Instance.GetFloorUserStarGrade(FloorIndex), DataManager.Instance.GetBattleStepCount(FloorIndex) * Constants.kSTAGE_MAX_CLEAR_POINT);
        // The record is tested as well as the stars: a floor with no steps has a maximum of 0,
        // which 0 stars would already reach.
        m_ObjectOfStarReward.Active = DataManager.Instance.GetFloorUserData(FloorIndex) is not null && stars >= maximum
            && !StageRules.IsStarRewardTaken(FloorIndex, hard);
    }

    /// <summary>
    /// The order of the tests matters. The current floor just closes the list, a closed floor
    /// leaves the list open, and a level too low swaps the list for the level popup. What passes
    /// them all is sent as a request.
    /// </summary>
    public void OnTouchSlot()
    {
        var hard = User.SELECT_HARD;
        var game = GameManager.Instance;
        if (FloorIndex == (hard ? User.SELECT_HARD_FLOOR : User.SELECT_FLOOR))
        {
            SoundManager.Play(kSOUND.BUTTON_NONE);
            game.Pop<UIStageFloorSelectPopup>();
            return;
        }

        if (!DataManager.Instance.GetIsCanEnterFloor(FloorIndex, hard))
        {
            SoundManager.Play(kSOUND.BUTTON_NONE);
            return;
        }

        // The first step's minimum level stands for the floor: with a minimum of 20, level 19 is
        // turned away and level 20 goes on. A floor without a first step has no level test.
        if (TableManager.Instance.GetFirstStepsInFloor(FloorIndex) is { } first && User.USER_LEVEL < first.LIMIT_MIN_LEVEL)
        {
            SoundManager.Play(kSOUND.BUTTON_NONE);
            UIStageSocererRequestPopup.Open(FloorIndex, first.LIMIT_MIN_LEVEL);
            game.Pop<UIStageFloorSelectPopup>();
            return;
        }

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The list closes and the map refreshes only on the reply, so the map doesn't redraw
        // before the selection is made.
        NetworkManager.Instance.ReqSelectFloor(FloorIndex, hard, () =>
        {
            game.Pop<UIStageFloorSelectPopup>();
            game.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
        });
    }

    public void OnTouchGetStarScoreReward()
    {
        // With no reward to give, the touch does nothing and makes no sound.
        if (StageRules.GetStarReward(FloorIndex, User.SELECT_HARD) is not { } reward)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        NetworkManager.Instance.ReqGetStarScoreReward(reward, FloorIndex, () =>
        {
            // Redrawn after the reply, so that the reward button follows the new state of the
            // reward.
            UpdateUI(FloorIndex);
            UIToast.Say(StageTexts.StarRewardSent);
            GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
        });
    }

    /// <summary>
    /// The row keeps its last contents in the pool; UpdateUI overwrites them at the next use.
    /// </summary>
    public override void DisposeObject() => PoolManager.Instance.Push(this);
}

/// <summary>Names the level that a floor asks for.</summary>
public sealed class UIStageSocererRequestPopup : SLayer
{
    [Bind] Label m_LabelOfLevel = null!;

    public static void Open(int floor, int requireLv)
    {
        // The texts are set through the callback given to Push, before Show is called.
        GameManager.Instance.Push<UIStageSocererRequestPopup>(popup => popup.UpdateUI(floor, requireLv), Constants.kPREFAB_UI_STAGE_SOCERER_REQ_POPUP);
        GameManager.Instance.Show<UIStageSocererRequestPopup>();
    }

    public void UpdateUI(int floor, int requireLv) => m_LabelOfLevel.Text = TextManager.Bundle(StageTexts.LevelNeeded, floor, requireLv);

    public void OnTouchConfirm() => GameManager.Instance.Pop<UIStageSocererRequestPopup>();
}
