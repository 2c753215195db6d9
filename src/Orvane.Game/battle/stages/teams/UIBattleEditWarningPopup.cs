/*
 * Confirmation popup whose Open hands the caller's action to the pushed popup: the change button
 * runs that action and then closes, while the close button only closes, so dismissing the popup
 * leaves the action unrun.
 */
namespace Orvane.Game;

/// <summary>Asks before a card takes the place of another of the same character.</summary>
public sealed class UIBattleEditWarningPopup : SLayer
{
    Action? m_Callback;

    public Action? Callback { get => m_Callback; set => m_Callback = value; }

    public static void Open(Action onConfirm)
    {
        GameManager.Instance.Push<UIBattleEditWarningPopup>(popup => popup.Callback = onConfirm, Constants.kPERAFB_UI_BATTLE_TEAM_WARNING_POPUP);
        GameManager.Instance.Show<UIBattleEditWarningPopup>();
    }

    public void OnTouchChange()
    {
        Callback?.Invoke();
        GameManager.Instance.Pop<UIBattleEditWarningPopup>();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIBattleEditWarningPopup>();
}
