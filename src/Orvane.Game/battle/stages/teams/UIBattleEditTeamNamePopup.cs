/*
 * Lets the player rename the current team: the text is validated, confirmed in a yes/no popup and
 * sent as a change of the user data. The screens showing the name are refreshed only in the
 * callback of that request.
 */
namespace Orvane.Game;

/// <summary>Names a team, by the rule of every name.</summary>
public sealed class UIBattleEditTeamNamePopup : UIInputNamePopup
{
    const string kDEFAULT_NAME = "TEAM NAME";

    static UserData User => DataManager.Instance.UserData;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = true;
        m_InputOfName.Placeholder = "";
        // With no names kept the default text is offered; with names kept but none for this team,
        // the field starts empty.
        m_InputOfName.Value = User.TEAM_NAME.Count > 0 ? User.TEAM_NAME.ElementAtOrDefault(User.REPRESENT_TEAM) ?? "" : kDEFAULT_NAME;
    }

    public override bool IsValidate(string text) => IsValidName(text);

    public override void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        var name = m_InputOfName.Value;
        if (!IsValidate(name))
            return;
        PopupManager.Instance.ShowYesNoPopup(TextManager.Bundle(Constants.kTEXT_ASK_RENAME, name), () => Store(name));
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIBattleEditTeamNamePopup>();
    }

    public override void OnEscapeEvent() => OnTouchCancle();

    /// <summary>A first name fills all five keys: the others keep "TEAM" and their number.</summary>
    public static JsonObject GetTeamNameJson(List<string> names, int team, string name)
    {
        // For no kept names, team 2 and "Fire", the result is TEAM0, TEAM1, Fire, TEAM3, TEAM4.
        // The new name is written last so that it replaces the filler; otherwise only its own key
        // is sent.
        var json = new JsonObject();
        if (names.Count == 0)
        {
            for (var key = 0; key < UIStageTeamPopup.kTEAMS; key++)
                json[Json.Key(key)] = $"TEAM{key}";
        }

        json[Json.Key(team)] = name;
        return json;
    }

    void Store(string name)
    {
        var change = new JsonObject { ["TEAM_NAME"] = GetTeamNameJson(User.TEAM_NAME, User.REPRESENT_TEAM, name) };
        NetworkManager.Instance.ReqSetUserData(change, () =>
        {
            UIToast.Say(Constants.kTEXT_RENAMED);
            GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
            GameManager.Instance.GetObject<UIBattleEditTeamPopup>()?.TeamNameSetting();
            GameManager.Instance.Pop<UIBattleEditTeamNamePopup>();
        });
    }
}
