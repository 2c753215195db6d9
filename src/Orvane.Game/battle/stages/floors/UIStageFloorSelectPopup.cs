/*
 * Lists the floors from 1 to the table's maximum, one pooled UIStageSlot for each, and lets the
 * player switch difficulty. UpdateUI builds the whole list anew, both on opening and after
 * ChangeDifficulty calls back. The rows read the difficulty from the user data themselves, so the
 * value passed to UpdateUI must agree with SELECT_HARD or the headings won't match the rows.
 */
namespace Orvane.Game;

/// <summary>Every floor with its stars, its lock and its star reward; a touch moves the map there.</summary>
public sealed class UIStageFloorSelectPopup : SLayer
{
    const string kHARD_SPRITE_NAME = "Stage_tag_1", kNORMAL_SPRITE_NAME = "Stage_tag_2";
    const string kHARD_SPRITE_ICON_NAME = "Icon_hard", kNORMAL_SPRITE_ICON_NAME = "Icon_nomal";

    /// <summary>
    /// The rows on show, in floor order, kept so that they can be released.
    /// </summary>
    readonly List<UIStageSlot> m_ListOfStageSlot = [];

    [Bind] Node m_GridOfScroll = null!;
    [Bind] Label m_LabelOfTitle = null!, m_LabelOfDifficulty = null!;
    [Bind] Sprite? m_SpriteOfDifficulty, m_SpriteOfDifficultyIcon;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIStageSlot>(Constants.kPREFAB_UI_STAGE_STAGE_SLOT);
        UpdateUI(DataManager.Instance.UserData.SELECT_HARD ? UIStage.kDIFFICULTY.Hard : UIStage.kDIFFICULTY.Normal);
    }

    public void UpdateUI(UIStage.kDIFFICULTY difficulty)
    {
        // Released first, so that the old rows don't stay in the grid beside the new ones.
        GameManager.DisposeObjectList(m_ListOfStageSlot);
        var pool = PoolManager.Instance;
        pool.Create<UIStageSlot>(Constants.kPREFAB_UI_STAGE_STAGE_SLOT);
        var floors = TableManager.Instance.GetValueData(Constants.kVALUE_FLOOR_MAX);
        // Floors count from 1 and the maximum is included: a maximum of 3 gives rows 1, 2 and 3,
        // and 0 gives none.
        for (var floor = 1; floor <= floors; floor++)
        {
            // A pool emptied elsewhere is made again rather than leaving a floor out.
            if (pool.Pop<UIStageSlot>(m_GridOfScroll) is not { } slot)
            {
                pool.Clear<UIStageSlot>();
                pool.Create<UIStageSlot>(Constants.kPREFAB_UI_STAGE_STAGE_SLOT);
                // A second failure leaves this floor out and goes on with the next.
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
        // The lambda reads SELECT_HARD when it is called back, so it sees the flag as it stands
        // then, while the last argument is worked out now as the opposite of the present one.
        // Without an open UIStage nothing changes.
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
