/*
 * Fills one pooled row of the floor list and answers touches on it. UpdateUI stores the floor
 * number, and the reward mark and both touch handlers then work from that number and the
 * difficulty selected at that moment. A touch on the row passes three checks in order (floor
 * already shown, floor closed, user level too low) before a request to select the floor goes out.
 * The request callbacks tell the map to redraw through UIStage's UpdateStage notification.
 */
namespace Orvane.Game;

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

    int m_FloorIndex;

    /// <summary>The state picture's size as the template gives it, which the shape of another floor changes.</summary>
    Vector2? m_StateSize;

    public int FloorIndex => m_FloorIndex;

    static UserData User => DataManager.Instance.UserData;

    public void UpdateUI(int floorIndex)
    {
        var (selected, notSelected) = (Color.FromHex(kSELECT_STAGE_COLOR), Color.FromHex(kNOSELECT_STAGE_COLOR));
        // Stored before UpdateStarReward runs, because that method reads FloorIndex; set later, a
        // reused row would judge the reward of the floor it showed before.
        m_FloorIndex = floorIndex;
        Node.Name = $"Floor{floorIndex}";
        var hard = User.SELECT_HARD;
        var (stars, maximum) = (DataManager.Instance.GetFloorUserStarGrade(floorIndex), DataManager.Instance.GetBattleStepCount(floorIndex) * Constants.kSTAGE_MAX_CLEAR_POINT);
        UpdateStarReward();
        m_LabelOfScore.Text = Json.Key(stars);
        m_LabelOfMaxScore.Text = Json.Key(maximum);
        m_LabelOfFloorName.Text = TableManager.Instance.GetFloorName(floorIndex);

        var open = DataManager.Instance.GetIsCanEnterFloor(floorIndex, hard);
        var shown = floorIndex == (hard ? User.SELECT_HARD_FLOOR : User.SELECT_FLOOR);
        m_LockingSprite.Active = !open;
        var colour = open && shown ? selected : notSelected;
        m_LabelOfFloorName.Color = m_LabelOfStage.Color = m_StageStateSprtie.Color = colour;
        m_BGSprite.SpriteName = open && shown ? kSELECTED_BG_IMAGE_NAME : kNORMAL_BG_IMAGE_NAME;
        // Closed wins over shown: a selected floor that cannot be entered gets the lock, the
        // unselected colour and the normal background.
        m_StageStateSprtie.SpriteName = !open ? kLOCKED_IMAGE_NAME : shown ? kSELECTED_IMAGE_NAME : kNONE_IMAGE_NAME;
        // A row comes back from the pool as it was last filled: the check and the lock take the template's size again.
        m_StateSize ??= m_StageStateSprtie.Size;
        m_StageStateSprtie.Size = open && !shown ? new Vector2(kNOSELECT_STAGE_SHAPE_WITDH, kNOSELECT_STAGE_SHAPE_HEIGHT) : m_StateSize.Value;
    }

    /// <summary>The reward shows once the stars are all won, until it is taken.</summary>
    public void UpdateStarReward()
    {
        var hard = User.SELECT_HARD;
        var (stars, maximum) = (DataManager.Instance.GetFloorUserStarGrade(FloorIndex), DataManager.Instance.GetBattleStepCount(FloorIndex) * Constants.kSTAGE_MAX_CLEAR_POINT);
        // With a maximum of 30, 29 stars keep the reward hidden and 30 show it. A floor without
        // battle steps would pass as 0 of 0, so a floor that has no user data is ruled out first.
        m_ObjectOfStarReward.Active = DataManager.Instance.GetFloorUserData(FloorIndex) is not null && stars >= maximum
            && !StageRules.IsStarRewardTaken(FloorIndex, hard);
    }

    public void OnTouchSlot()
    {
        var hard = User.SELECT_HARD;
        var game = GameManager.Instance;
        // Touching the floor already shown only closes the list, with no request.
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

        // A level equal to the limit passes: with a limit of 20, level 19 opens the popup and
        // level 20 goes on. A floor without a first step in the table skips this check.
        if (TableManager.Instance.GetFirstStepsInFloor(FloorIndex) is { } first && User.USER_LEVEL < first.LIMIT_MIN_LEVEL)
        {
            SoundManager.Play(kSOUND.BUTTON_NONE);
            UIStageSocererRequestPopup.Open(FloorIndex, first.LIMIT_MIN_LEVEL);
            game.Pop<UIStageFloorSelectPopup>();
            return;
        }

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The list stays open until the callback runs. The map then redraws from the selection in
        // the user data, which this row does not write itself.
        NetworkManager.Instance.ReqSelectFloor(FloorIndex, hard, () =>
        {
            game.Pop<UIStageFloorSelectPopup>();
            game.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
        });
    }

    public void OnTouchGetStarScoreReward()
    {
        // Without a reward entry the touch ends silently, with neither sound nor request.
        if (StageRules.GetStarReward(FloorIndex, User.SELECT_HARD) is not { } reward)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        NetworkManager.Instance.ReqGetStarScoreReward(reward, FloorIndex, () =>
        {
            UpdateUI(FloorIndex);
            UIToast.Say(StageTexts.StarRewardSent);
            GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
        });
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
