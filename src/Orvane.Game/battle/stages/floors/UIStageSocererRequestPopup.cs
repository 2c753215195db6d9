/*
 * Tells the user which level a floor needs: Open pushes the popup with a callback that fills its
 * label from the floor and level, then shows it, and the confirm touch pops it.
 */
namespace Orvane.Game;

/// <summary>Names the level that a floor asks for.</summary>
public sealed class UIStageSocererRequestPopup : SLayer
{
    [Bind] Label m_LabelOfLevel = null!;

    public static void Open(int floor, int requireLv)
    {
        GameManager.Instance.Push<UIStageSocererRequestPopup>(popup => popup.UpdateUI(floor, requireLv), Constants.kPREFAB_UI_STAGE_SOCERER_REQ_POPUP);
        GameManager.Instance.Show<UIStageSocererRequestPopup>();
    }

    public void UpdateUI(int floor, int requireLv) => m_LabelOfLevel.Text = TextManager.Bundle(StageTexts.LevelNeeded, floor, requireLv);

    public void OnTouchConfirm() => GameManager.Instance.Pop<UIStageSocererRequestPopup>();
}
