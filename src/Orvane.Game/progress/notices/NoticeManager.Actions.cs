/*
 * Takes a tap on a listed notice to the screen it points at. ReadNotice filters the tap through
 * IgnoreTouch, closes the list and marks the notice in memory, then sends the mark to the server.
 * The request's callback runs OnTouchNoticeSlotAction, which chooses a screen by kind and reads
 * the notice's index as the number of a call, chat, diary entry or floor. Floors go on to
 * OnTouchStageMap, which checks the player's level before it asks the server to move.
 */
using Kind = Orvane.Game.NoticeUserData.kTYPE;

namespace Orvane.Game;

// What a notice leads to when the player taps it in the lobby's list.
public sealed partial class NoticeManager
{
    /// <summary>Marks the notice read on the server, then goes where it points. A notice already read only closes the list.</summary>
    public void ReadNotice(Kind type, string index, bool isPopupInLobby)
    {
        if (IgnoreTouch() || Data.UserNoticeDataList is not { Count: > 0 })
            return;

        // Closes the list before the lookup, so a tap on a notice that the player no longer has
        // closes it too.
        GameManager.Instance.Pop<UILobbyNoticePopup>();
        if (Data.GetUserNotice(index, type) is not { IS_READ: false } notice)
            return;

        // GetReadNoticeJson looks the notice up again and sets its flags itself; it returns an
        // empty section only when it finds no such notice.
        var mark = GetReadNoticeJson(type, index);
        (notice.IS_READ, notice.IS_POPUP) = (true, true);
        if (mark.Count == 0)
        {
            OnTouchNoticeSlotAction(type, index, isPopupInLobby);
            return;
        }
        // The other unread notices of this kind also count as shown from here, and the device
        // saves that, so they do not pop up as banners later.
        AlreadyPopupNotice(type);
        NetworkManager.Instance.ReqReadNotice(new JsonObject { ["NOTICE"] = mark }, () => OnTouchNoticeSlotAction(type, notice.INDEX, isPopupInLobby));
    }

    /// <summary>
    /// Whether a tap on the notice list is ignored: never while one of the full-screen activities, the shops' popups or the draw is up;
    /// otherwise while the busy overlay, the settings, a fade or a transition is, or a message popup waits.
    /// </summary>
    public bool IgnoreTouch()
    {
        // This group is tested first and wins: with a battle and a fade both active the answer is
        // false.
        var game = GameManager.Instance;
        if (game.IsActive<UIBattle>() || StoryManager.Instance.IsPlayingStory || game.IsActive<UISos>() || game.IsActive<UIMilkyWay>()
            || game.IsActive<UISorcerers>() || game.IsActive<UICallIncoming>() || TalkManager.Instance.IsPlayingStory
            || game.IsActive<UIMiniShopPopup>() || game.IsActive<UIBuyCurrencyPopup>() || game.IsActive<UIScoutResultPopup>() || game.IsActive<UIScout>())
            return false;
        return game.IsActive<UINetworkProgress>() || game.IsActive<UIConfigPopup>() || game.IsActive<UIFade>() || game.IsActive<UITransition>()
            || game.IsActivePopup();
    }

    public void OnTouchNoticeSlotAction(Kind type, string index, bool isPopupInLobby)
    {
        // An index that is not a whole number fails the guarded cases below, and the tap then
        // opens nothing for those kinds.
        var isWhole = int.TryParse(index, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number);
        switch (type)
        {
            case Kind.DailyFreeScout:
                GameManager.Instance.Push<UIScout>(Constants.kPREFAB_UI_SCOUT);
                GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateScout);
                GameManager.Instance.Show<UIScout>();
                break;
            // With isPopupInLobby set, index "12" opens call 12. Without it the next NewCall case
            // opens the notice list instead, whatever the index.
            case Kind.NewCall when isPopupInLobby && isWhole:
                GameManager.Instance.Push<UICall>(Constants.kPREFAB_UI_CALL);
                GameManager.Instance.GetObject<UICall>()?.UpdateUI(number);
                GameManager.Instance.Show<UICall>();
                break;
            case Kind.NewCall when !isPopupInLobby:
                GameManager.Instance.Push<UILobbyNoticePopup>(Constants.kPREFAB_UI_LOBBY_NOTICE_POPUP);
                GameManager.Instance.Show<UILobbyNoticePopup>();
                break;
            case Kind.NewTalk when isWhole && TableManager.Instance.GetTalkSeqData(number) is { } talk:
                TalkManager.Instance.ForceToPlayTalkByGroupCode(talk.GroupCode, false, false);
                break;
            case Kind.CompelteMission:
                GameManager.Instance.Push<UIMission>(Constants.kPERFAB_UI_MISSION, null);
                GameManager.Instance.Show<UIMission>();
                break;
            case Kind.NewDairy when isWhole:
                GameManager.Instance.Push<UIDiary>(Constants.kPERFAB_UI_DIARY);
                GameManager.Instance.GetObject<UIDiary>()?.UpdateUI(number);
                GameManager.Instance.Show<UIDiary>();
                break;
            case Kind.NewMail:
                GameManager.Instance.Pop<UIMenu>();
                GameManager.Instance.Push<UIMailPopup>(Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
                GameManager.Instance.Show<UIMailPopup>();
                UIManager.Instance.TopButton?.UpdateUI();
                break;
            // The guard covers both kinds, not only the second.
            case Kind.NewStageNormal or Kind.NewStageHard when isWhole:
                OnTouchStageMap(number);
                break;
            case Kind.CompleteVisit:
                UIVisit.Open();
                break;
        }
    }

    /// <summary>Goes up to a newly opened floor, or says which level it waits for.</summary>
    public void OnTouchStageMap(int nextFloor)
    {
        // The way up is stored with the floor below, so floor 5 is looked up as the up step of
        // floor 4. With no such step nothing happens.
        if (TableManager.Instance.GetUpStepsInFloor(nextFloor - 1) is not { } step)
            return;

        // The limit itself is enough: with a limit of 10, level 9 gets the popup and level 10
        // moves on.
        if (Data.UserData.USER_LEVEL < step.LIMIT_MIN_LEVEL)
        {
            UIStageSocererRequestPopup.Open(nextFloor, step.LIMIT_MIN_LEVEL);
            return;
        }

        NetworkManager.Instance.ReqSelectFloor(step.MOVE_FLOOR, step.GetIsHardMode(), () =>
        {
            // Runs when the request calls back; a stage screen already active is refreshed in
            // place rather than opened again.
            if (GameManager.Instance.IsActive<UIStage>())
                GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
            else
                UIStage.Open();
        });
    }
}
