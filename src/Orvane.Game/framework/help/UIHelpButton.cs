/*
 * Shows the name of the current screen and opens the help popup for the same type, which UpdateUI
 * stores for the later press.
 */
namespace Orvane.Game;

/// <summary>A screen's name, with the button that opens its help.</summary>
public sealed class UIHelpButton : SLayer
{
    [Bind] Label m_LabelOfSceneName = null!;

    UIHelpPopup.kTYPE m_Type;

    public void UpdateUI(UIHelpPopup.kTYPE type) => (m_Type, m_LabelOfSceneName.Text) = (type, UIHelpPopup.TitleOf(type));

    public void OnTouchHelp()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The popup is filled before it is shown.
        GameManager.Instance.Push<UIHelpPopup>(popup =>
        {
            popup.UpdateUI(m_Type);
            popup.Show();
        }, Constants.kPREFAB_UI_COMMON_HELP);
    }
}
