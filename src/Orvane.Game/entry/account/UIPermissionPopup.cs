namespace Orvane.Game;

/// <summary>Records that the player has read the app's permission notice.</summary>
public sealed class UIPermissionPopup : SLayer
{
    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        DataManager.Instance.ConfigData.IS_CHECK_PERMISSION = true;
        DataManager.Instance.SaveConfigData();
        GameManager.Instance.Pop<UIPermissionPopup>();
    }
}
