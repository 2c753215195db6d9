namespace Orvane.Game;

/// <summary>The bar that names the floor shown and its stars, and opens the list of floors.</summary>
public sealed class UIStageInfo : SLayer
{
    public enum kNOTIFY { UpdateUI }

    [Bind] Label m_LabelOfAllScore = null!, m_LabelOfCurrentFloor = null!;

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateUI)
            UpdateUI();
    }

    public void UpdateUI()
    {
        var user = DataManager.Instance.UserData;
        var floor = user.SELECT_HARD ? user.SELECT_HARD_FLOOR : user.SELECT_FLOOR;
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

    public override void Hide() => Node.Active = false;
}
