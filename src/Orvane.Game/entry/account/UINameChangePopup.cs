/*
 * Renames the player with the inherited field and name rule. After a valid entry and a yes, the
 * name is sent, and the request's callback refreshes the lobby and closes this popup and the
 * profile popup.
 */
namespace Orvane.Game;

/// <summary>A new name from the profile popup: the same rule, no birthday.</summary>
public sealed class UINameChangePopup : UIInputNamePopup
{
    public override bool IsValidate(string text) => IsValidName(text);

    public override void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (!IsValidate(m_InputOfName.Value))
            return;

        // Read after the check, because IsValidName may have just put the placeholder into an
        // empty field. The question and the request then carry the same name.
        var name = m_InputOfName.Value;
        PopupManager.Instance.ShowYesNoPopup(string.Format(Texts.GetBundleText(Constants.kTEXT_ASK_RENAME), name), () =>
            NetworkManager.Instance.ReqSetUserData(new JsonObject { ["NAME"] = name }, () =>
            {
                UIToast.Say(Constants.kTEXT_RENAMED);
                var game = GameManager.Instance;
                game.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
                game.Pop<UINameChangePopup>();
                game.Pop<UILobbyUserInfoPopup>();
            }));
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UINameChangePopup>();
        GameManager.Instance.Show<UILobbyUserInfoPopup>();
    }
}
