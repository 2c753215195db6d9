namespace Orvane.Game;

/// <summary>Erases the player's record on the server, and every preference of the device, and quits.</summary>
public sealed class UIResetPopup : SLayer
{
    public void OnTouchReset()
    {
        var data = DataManager.Instance;
        data.ConfigData.LOGIN_TYPE = kLOGIN_TYPE.None;
        data.SaveConfigData();
        UILogoutPopup.LeaveServices();
        NetworkManager.Instance.ReqResetUser(FirebaseManager.Instance.SignOut);
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIResetPopup>();
}
