/*
 * Keeps the current choice in the check marks themselves: the active node's position in
 * m_ListOfCheck plus 2 is the character code. UpdateUI supplies the closet and the opening mark,
 * so it has to run before a tap can redraw anything. A tap moves the mark and refreshes the closet
 * at once, while the confirm button reads the mark back and sends a request. The home mark follows
 * the user record instead.
 */
namespace Orvane.Game;

/// <summary>The six characters: a tap shows one in the closet, and the button stands the one shown in the lobby.</summary>
public sealed class UIClosetCharacterChange : SLayer
{
    /// <summary>
    /// Code 2 sits at list index 0, so code 5 is found at index 3.
    /// </summary>
    const int kFIRST_CHARACTER = 2;

    [Bind] List<Node> m_ListOfCheck = [];
    [Bind] Animator? m_Animation;
    [Bind] List<Node> m_ListOfHome = [];

    UICloset? m_Closet;

    static UserData User => DataManager.Instance.UserData;

    public override void Initialization()
    {
        base.Initialization();
        m_Animation?.Play();
    }

    public void UpdateUI(int characterCode, UICloset closet)
    {
        m_Closet = closet;
        m_ListOfCheck.Find(check => check.Active)?.Active = false;
        // A code outside the list leaves no mark active, and ShownIndex then gives null.
        m_ListOfCheck.ElementAtOrDefault(characterCode - kFIRST_CHARACTER)?.Active = true;
        ShowHome();
    }

    /// <param name="characterObject">The touched character's button, which holds its check mark.</param>
    public void OnTouchChangeCharacter(Node characterObject)
    {
        m_ListOfCheck.Find(check => check.Active)?.Active = false;
        (m_ListOfCheck.Find(check => check.Parent == characterObject) ?? characterObject).Active = true;
        if (m_Closet is not { Exists: true } closet || ShownIndex() is not { } i)
            return;

        closet.UpdateCharacterSlot(i + kFIRST_CHARACTER);
        closet.IsNotScroll = false;
        closet.CharacterUpdateUI((int)UICloset.kTYPE.UIClosetCostumeItemSlot);
        closet.UpdateNotice();
        closet.UpdateUIScript((int)ClosetScriptData.kTYPE.ChangeCharacter);
    }

    /// <summary>Stands the character shown in the lobby; the one there already asks for nothing.</summary>
    public void OnTouchChange()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        if (ShownIndex() is not { } i || i + kFIRST_CHARACTER == User.LOBBY_CHARACTER)
            return;

        NetworkManager.Instance.ReqChangeLobbyCharacter(i + kFIRST_CHARACTER, () =>
        {
            // The reply may come after this layer has closed, so its own marks are guarded while
            // the closet is notified either way.
            if (Exists)
                ShowHome();
            GameManager.Instance.Notify<UICloset>(ClosetScriptData.kTYPE.ChangeCharacter);
        });
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIClosetCharacterChange>();

    int? ShownIndex() => m_ListOfCheck.FindIndex(check => check.Active) is >= 0 and var i ? i : null;

    void ShowHome()
    {
        m_ListOfHome.ForEach(home => home.Active = false);
        m_ListOfHome.ElementAtOrDefault(User.LOBBY_CHARACTER - kFIRST_CHARACTER)?.Active = true;
    }
}
