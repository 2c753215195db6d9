/*
 * Announces a new player level. Initialization writes the level from the user data, while UpdateUI
 * takes the old and new levels from its caller for the magic point limits and the gauge, so the
 * user data must already hold the new level when the popup is created.
 */
namespace Orvane.Game;

/// <summary>The player's new level, with the magic points it allows before and after.</summary>
public sealed class UILevelupPopup : SLayer
{
    [Bind] Label m_LabelOfLevel = null!, m_LabelOfPrevMaxMagicPoint = null!, m_LabelOfMaxMagicPoint = null!;
    [Bind] UIGaugeBar m_GaugeBar = null!;

    public override void Initialization()
    {
        base.Initialization();
        // Math.Clamp throws when its upper bound is below its lower one, so a table value of 0 is
        // raised to 1. With a cap of 60, a stored level of 75 shows as 60.
        var max = Math.Max(1, TableManager.Instance.GetValueData(Constants.kVALUE_MAX_USER_LEVEL));
        m_LabelOfLevel.Text = Math.Clamp(DataManager.Instance.UserData.USER_LEVEL, 1, max).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateUI(int prevLevel, int currentLevel, int prevExp, int plusExp)
    {
        m_LabelOfPrevMaxMagicPoint.Text = TableManager.Instance.GetMaxMagicPoint(prevLevel).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        m_LabelOfMaxMagicPoint.Text = TableManager.Instance.GetMaxMagicPoint(currentLevel).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        SoundManager.Play(kSOUND.STATUSBAR_UP);
        m_GaugeBar.UpdateUI(prevLevel, prevExp, plusExp, ExperienceData.kTYPE.User, null, null);
    }

    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        GameManager.Instance.Pop<UILevelupPopup>();
        // Lets the lobby redraw the player's details once the popup is gone.
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
    }

    public override void OnEscapeEvent() => OnTouchConfirm();
}
