/*
 * Answers each button with a request through NetworkManager, a call to a feature manager, or a
 * popup pushed on the screen stack. Requests finish later, so toasts and screen refreshes sit in
 * their callbacks, and old values needed there are copied before sending. The level buttons turn a
 * number of levels into an amount with Needs, then share EarnExp and EarnFavor with the
 * fixed-amount buttons. The story, item and battle pickers replace one another, because their
 * openers call ClosePickers first.
 */
namespace Orvane.Game;

/// <summary>
/// The developer menu: a board of buttons that change the signed-in player's record through the ordinary requests, or jump straight
/// into a feature. Opened from the side menu under ./run --developer only. It keeps no state of its own.
/// </summary>
public sealed class UICheat : SLayer
{
    const int kEXP_UP = 7500;
    const int kFAVOR_UP = 300;
    const int kPUSH_INDEX = 11;
    const int kPUSH_MINUTES = 2;
    const string kTEXT_RESTART_REFUSED = "여기서는 재시작 불가합니다.";

    static DataManager Data => DataManager.Instance;
    static NetworkManager Network => NetworkManager.Instance;
    static TableManager Tables => TableManager.Instance;

    public static void Open()
    {
        // Outside developer mode the call does nothing, so a caller needs no check of its own.
        if (Device.IsDeveloper)
            GameManager.Instance.Push<UICheat>(Constants.kPREFAB_UI_CHEAT_CHEAT);
    }

    public override void Initialization()
    {
        base.Initialization();
        // Set after the base initialization, so these values stand whatever the base assigns.
        IsEscapeEvent = false;
        IsTopCheckable = false;
    }

    public void OnUserReset() => Network.ReqResetUser(null);

    public void OnTouchRestart()
    {
        // The popup opens only with a user and server record, a stored config and a player name,
        // and not over the title screen. HasUserData is tested first because a later condition
        // reads UserData.NAME.
        if (!Data.HasUserData || Data.ServerData is null || !PreferenceManager.Instance.HasKey<ConfigData>() || string.IsNullOrEmpty(Data.UserData.NAME)
            || GameManager.Instance.IsActive<UITitle>())
        {
            UIToast.Say(kTEXT_RESTART_REFUSED);
            return;
        }
        GameManager.Instance.Push<UIRestartPopup>(Constants.kPREFAB_UI_COMMON_RESTART_POPUP);
    }

    public void OnTouchCancleVIP() => Network.ReqCancleVIP(() =>
    {
        GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.VIPMemberShip);
        Toast("VIP를 취소하였습니다.@@");
    });

    public void OnTouchVIP() => Network.ReqVIP(() =>
    {
        AttendanceManager.Instance.CheckEnterAttendance(null, null);
        PoolManager.Instance.Pop<UIToast>()?.Show(Constants.kTEXT_WELCOME_TO_CLUB, Cancel);
    });

    /// <summary>
    /// Does the same as EndVIP and ends the subscription; the button that resets favour is
    /// OnTouchResetFavorLevel.
    /// </summary>
    public void OnTourchRestFavor() => EndVIP();

    public void EndVIP() => Network.ReqEndSubscription();

    public void OnTouchGetGold() => Network.ReqGetOneMillionGold(() =>
    {
        // The top bar is redrawn once the answer is in, and skipped when there is none.
        UIManager.Instance.TopButton?.UpdateUI();
        Toast("골드 100만 획득.");
    });

    public void OnTouchAllItemGet() => Network.ReqAllGetItem(() =>
    {
        UIManager.Instance.TopButton?.UpdateUI();
        Toast("모든 아이템 1000개 획득.");
    });

    public void OnTouchItemReset() => Network.ReqItemReset();

    public void OnTouchCard() => CardManager.Instance.CheatAddCard();

    public void OnTouchClearCard() => CardManager.Instance.CheatClearCard();

    public void OnTouchDeleteCard() => Network.ReqDeleteCrad();

    public void OnTouchRestore() => Network.ReqrestoreCardUserData(null);

    public void OnTouchUp7500Exp() => EarnExp(kEXP_UP);

    public void OnTouchLevelUp() => LevelUpUserLevel(1);

    public void OnTouchLevelUp10() => LevelUpUserLevel(10);

    public void OnTouchPlusExp99Per() => LevelUpUserLevel();

    public void OnTouchResetUserLevel() => Network.ReqResetUserLevel(null);

    public void OnTouchFavorUp() => EarnFavor(kFAVOR_UP);

    public void OnTouchFavorLevelUp() => LevelUpFavorLevel(1);

    public void OnTouchFavorLevelUp10() => LevelUpFavorLevel(10);

    public void OnTouchResetFavorLevel() => Network.ReqResetCharacterFavor();

    public void OnTouchTimeCount() => Network.ReqTimeCount();

    public void OnTouchTutorialActive() => Network.ReqTutorialCheatActive();

    public void OnTouchResetMission()
    {
        // The daily group goes to the mission manager before the request sets the record's DT to
        // server time. The mission screen is told to redraw only in the callback, after the
        // answer.
        MissionManager.Instance.InsertResetMission(MissionData.kGROUP_TYPE.OneDay);
        Network.ReqSetUserData(new JsonObject { ["DT"] = Network.GetCurrentUTCTime() }, () =>
        {
            Toast("@일일 미션 초기화.");
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateCurrentTap);
        });
    }

    public void NextAttendance(bool levelUp)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        AttendanceManager.Instance.ShowTodayAttendance(true, null);
    }

    /// <summary>
    /// The due time is counted on the device's clock, not the server's. Both texts say two minutes
    /// as well, so they must change together with kPUSH_MINUTES.
    /// </summary>
    public void OnTouchPush() =>
        PushManager.Instance.RegistPushMessage("2분 뒤 메세지.", "2분 뒤 메세지 테스트.", kPUSH_INDEX, Device.Now.AddMinutes(kPUSH_MINUTES));

    public void OnTouchPlaySos()
    {
        SOSManager.Instance.PlaySOS(DataManager.Instance.UserData.LOBBY_CHARACTER, kSOS_ACCESS.Lobby, true);
    }

    public void OnTouchDiary() => OpenStory(kSTORY_TYPE.Diary);

    public void OnTouchCall() => OpenStory(kSTORY_TYPE.Call);

    public void OnTouchTalk() => OpenStory(kSTORY_TYPE.Talk);

    public void OnTouchVisitStory() => OpenStory(kSTORY_TYPE.Visit);

    public void OnTouchIcomingCall() => OpenStory(kSTORY_TYPE.CallIncoming_Cheat);

    /// <summary>The background kind, which lists the currencies, items and costumes.</summary>
    public void OnTouchItem() => OpenItems(ItemData.kTYPE.BG);

    public void OnTouchSelectCard() => OpenItems(ItemData.kTYPE.Card);

    public void OnTouchSelectCardCrack() => OpenItems(ItemData.kTYPE.CardCrack);

    public void OnTouchBattle()
    {
        ClosePickers();
        GameManager.Instance.Push<UICheatBattlePopup>(Constants.kPREFAB_UI_CHEAT_CHEAT_BATTLE_POUP);
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UICheat>();

    /// <summary>Up by whole levels: the experience of each one the table has (a need of 1 marks one it lacks), less what is held.</summary>
    public void LevelUpUserLevel(int levelUp)
    {
        var user = Data.UserData;
        var sum = Needs(user.USER_LEVEL, levelUp, ExperienceData.kTYPE.User);
        // With 30 experience held and needs of 100 and 150 for the next two levels, going up two
        // earns 250 - 30 = 220. A sum of 0 means that no level asked for has a usable need, and
        // nothing is sent.
        if (sum > 0)
            EarnExp(sum - user.EXP);
    }

    /// <summary>To one point short of the next level.</summary>
    public void LevelUpUserLevel()
    {
        var user = Data.UserData;
        var need = Tables.GetRequestExpData(user.USER_LEVEL + 1, ExperienceData.kTYPE.User);
        // Without a positive need there is no point to stop short of.
        if (need < 1)
            return;
        // With a need of 100 and 30 held, 100 - 1 - 30 = 69 is sent and the player ends at 99. No
        // level is gained, so this bypasses EarnExp and its level-up popup and refreshes the
        // lobby's user display itself.
        Network.ReqEarnUserExp(need - 1 - user.EXP, () =>
        {
            UIToast.Say("99퍼 유저 경험치 갱신.");
            GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
        });
    }

    public void LevelUpFavorLevel(int levelUp)
    {
        // Favour belongs to the character now in the lobby; without a record for it there is no
        // level to count from, so nothing is sent.
        if (Data.GetUserCharacterData(Data.UserData.LOBBY_CHARACTER) is not { } character)
            return;
        var sum = Needs(character.LEVEL, levelUp, ExperienceData.kTYPE.Favor);
        if (sum > 0)
            EarnFavor(sum - character.FAVOR);
    }

    /// <summary>
    /// Sums the needs of levels level + 1 to level + levelUp. Needs below 2 are dropped, so from
    /// level 98 in a table that ends at 100, asking for ten levels adds up just 99 and 100.
    /// Math.Max turns a negative count into an empty range, since Enumerable.Range throws on one.
    /// </summary>
    static int Needs(int level, int levelUp, ExperienceData.kTYPE kind) => Enumerable.Range(level + 1, Math.Max(0, levelUp))
        .Select(next => Tables.GetRequestExpData(next, kind)).Where(need => need >= 2).Sum();

    static void EarnExp(int amount)
    {
        var user = Data.UserData;
        // Copied before the request, because the record may hold the new level by the time the
        // callback runs. The old level shows whether one was gained, and the popup is given the
        // old level and experience.
        var (level, exp) = (user.USER_LEVEL, user.EXP);
        Network.ReqEarnUserExp(amount, () =>
        {
            UIManager.Instance.TopButton?.UpdateUI();
            if (Data.UserData.USER_LEVEL > level)
                UIManager.Instance.OpenLevelUpPopup(level, exp, amount, null);
        });
    }

    static void EarnFavor(int amount)
    {
        // Read once, so the request and the popup concern the same character even if the lobby's
        // character changes before the answer.
        var code = Data.UserData.LOBBY_CHARACTER;
        if (Data.GetUserCharacterData(code) is not { } character)
            return;
        // The values before the gain, which the popup receives along with the amount.
        var (level, favor) = (character.LEVEL, character.FAVOR);
        Network.ReqEarnCharacterFavor(code, amount, () => UILikePopup.Open()?.UpdateUI(code, amount, level, favor, 1.0f));
    }

    static void OpenStory(kSTORY_TYPE kind)
    {
        ClosePickers();
        // One popup class serves the different story kinds, so the kind is handed over in the
        // callback given to Push.
        GameManager.Instance.Push<UICheatStoryPopup>(popup => popup.UpdateUI(kind), Constants.kPREFAB_UI_CHEAT_CHEAT_STORY_POUP);
    }

    static void OpenItems(ItemData.kTYPE kind)
    {
        ClosePickers();
        GameManager.Instance.Push<UICheatItemPopup>(popup => popup.UpdateUI(kind), Constants.kPREFAB_UI_CHEAT_CHEAT_ITEM_POUP);
    }

    /// <summary>
    /// A new picker kind needs a line here, or it stays open beneath the next one. Pop is called
    /// for each type without asking whether it is open.
    /// </summary>
    static void ClosePickers()
    {
        GameManager.Instance.Pop<UICheatStoryPopup>();
        GameManager.Instance.Pop<UICheatItemPopup>();
        GameManager.Instance.Pop<UICheatBattlePopup>();
    }

    /// <summary>A toast that sounds the cancel effect; only some of the panel's answers have one.</summary>
    static void Toast(string text) => PoolManager.Instance.Pop<UIToast>()?.Show(text, Cancel);

    static void Cancel() => SoundManager.Play(kSOUND.BUTTON_CANCEL);
}
