namespace Orvane.Game;

/// <summary>
/// The hub from which every feature opens: the lobby character speaking its lines, the player's panel, the feature icons and the
/// start chain that runs on entry and on every return.
/// </summary>
public sealed partial class UILobby : SLayer, ILobbyScreen
{
    const string kBACKGROUND_PATH = "Textures/BG/{0}";
    const int kTEXT_SOS_RESUME = 50065;
    const int kTUTORIAL_STORY = 1099;
    const string kFIRST_FLOW = "FLOW1";
    const string kSOS_BONE = "SOS_sim";
    static readonly Vector3 kSOS_BUTTON_POSITION = new(0.45f, 0.45f, 0.45f);

    [Bind] Grid m_GridOfButton = null!;
    [Bind] Node m_TransOfCharacter = null!;
    [Bind] Node m_TransOfScript = null!;
    [Bind] UILobbyUserInfo m_LobbyUserInfo = null!;
    [Bind] UICustomBanner? m_CutomBanner;
    [Bind] Node? m_ObjectOfWizardNew;
    [Bind] Node? m_ObjectOfScoutNew;
    [Bind] Node? m_ObjectOfBuildingAni;
    [Bind] Picture m_TextureOfBackGround = null!;
    [Bind] UILobbyAdMob? m_LobbyAdMobButton;
    [Bind] Grid? m_GridOfFlashPopup;
    [Bind] UISosStartButton? m_SosStartButton;

    readonly List<UILobbyIconButton> m_ListOfButton = [];
    readonly List<UIFlashSaleIconSlot> m_ListOfFlashSale = [];
    UISpineCharacterSlot? m_LobbyCharacterSlot;
    UIScript? m_Script;

    DepthInitialization? m_Depth => Node.Get<DepthInitialization>();
    int m_CharacterScriptIndex;

    public enum kNOTIFY { UpdateScript, ActiveSosButton, CompleteSos, UpdateUserInfo, UpdateCharacter, UpdateIcon, UpdateFlashPopupIcon }

    static UserData User => DataManager.Instance.UserData;

    static long Now => NetworkManager.Instance.GetCurrentUTCTime();

    public UISpineCharacterSlot? LobbyCharacter => m_LobbyCharacterSlot;

    public override void Initialization()
    {
        CreatePools();
        base.Initialization();
        ItemChargeManager.Instance.Initialization();
        ResetSalePlayerPrefs();
        UpdateUI(true);
        LoginCheck();
        User.ENTER_LOBBY_DT = Now;
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
        GameManager.Instance.Show<UITopBar>();
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        m_CutomBanner?.Initialization();
        m_CutomBanner?.UpdateUI(BannerData.kTYPE.Lobby);
        m_LobbyAdMobButton?.Hide();
        if (!User.TUTORIAL.IS_CLEAR_TUTORIAL)
        {
            OnStartLobby();
            m_LobbyUserInfo.UpdateUI();
            return;
        }

        if (User.SOS_ACTIVE is { IS_ACTIVE: true, SOS_ACCESS: kSOS_ACCESS.Lobby })
        {
            PopupManager.Instance.ShowYesNoPopup(kTEXT_SOS_RESUME, SOSManager.Instance.ContinuePlaySos,
                () => NetworkManager.Instance.ReqRefuseResumeSos(OnStartLobby));
        }
        else if (!StoryManager.Instance.CheckContinueStory(OnStartLobby))
        {
            OnStartLobby();
        }

        m_LobbyUserInfo.UpdateUI();
        AcademyNewsManager.Instance.UpdateAcademyNewsPopup();
        AppEventManager.Instance.AppEventUserPlay();
    }

    public override void Show()
    {
        base.Show();
        if (!Node.IsActiveInHierarchy)
            return;

        // Shown while already active, the lobby is not listed again by itself; unlisted, the top bar would send it back here.
        if (!UIDepthManager.Instance.GetContainUI(typeof(UILobby)))
            m_Depth?.UpdateTopLayerDepth();
        UpdateUI(false);
        OnStartLobby();

        // The tutorial may have taken over and hidden every screen. The top bar stays hidden too: shown alone, it would send the
        // game back here, and round again.
        if (!Node.IsActiveInHierarchy)
            return;
        ShowTopBar();
        if (User.TUTORIAL.IS_CLEAR_TUTORIAL)
            AcademyNewsManager.Instance.UpdateAcademyNewsPopup();

        m_LobbyUserInfo.UpdateUI();
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        m_CutomBanner?.Show();
        SOSManager.Instance.IsCheckSosTimer = true;
    }

    public override void Hide()
    {
        base.Hide();
        SOSManager.Instance.IsCheckSosTimer = false;
        m_CutomBanner?.Hide();
        NoneActiveSosButton();
        ReleaseCharacter();
        GameManager.Instance.Pop<UILobbyNoticePopup>();
        CloseScript();
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.UpdateUserInfo:
                m_LobbyUserInfo.UpdateUI();
                break;
            case kNOTIFY.UpdateCharacter:
                UpdateUI(false);
                break;
            case kNOTIFY.UpdateIcon:
                UpdateLobbyIconButton();
                break;
            case kNOTIFY.ActiveSosButton:
                ActiveSosButton();
                break;
            case kNOTIFY.CompleteSos:
                NoneActiveSosButton();
                break;
            case kNOTIFY.UpdateFlashPopupIcon:
                UpdateFlashSalePopup();
                break;
        }
    }

    /// <summary>A sale's icon whose time is up takes itself off: the shown icon of the same sale goes back to its pool.</summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIFlashSaleIconSlot { Data: { } sale })
            return;
        if (m_ListOfFlashSale.Find(icon => icon.Data?.INDEX == sale.INDEX) is not { } shown)
            return;
        m_ListOfFlashSale.Remove(shown);
        shown.DisposeObject();
        m_GridOfFlashPopup?.Reposition();
    }

    public override void OnEscapeEvent()
    {
        if (User.TUTORIAL.IS_CLEAR_TUTORIAL && !GameManager.Instance.HasKey<UIExitGamePopup>())
            GameManager.Instance.Push<UIExitGamePopup>(Constants.kPREFAB_UI_COMMON_EXIT_GAME_POPUP);
    }

    /// <summary>The pieces that the feature screens share are made once, here.</summary>
    static void CreatePools()
    {
        var pools = PoolManager.Instance;
        pools.Create<UICurrencySlot>(Constants.kPREFAB_UI_COMMON_CURRENCY_SLOT);
        pools.Create<UIBaseSpriteSlot>(Constants.kPREFAB_UI_COMMON_BASE_ICON_SLOT);
        pools.Create<UIIconSlot>(Constants.kPREFAB_UI_COMMON_ICON_SLOT);
        pools.Create<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
        pools.Create<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT);
        pools.Create<UILabelExpUp>(Constants.kPREFAB_UI_COMMON_EXP_UP);
        // The pieces that the feature screens share are made now, so that no screen waits for them on first opening.
        pools.Create<UIMailItemSlot>(Constants.kPREFAB_UI_COMMON_MAIL_ITEM_SLOT, 3);
        pools.Create<UIMailSlot>(Constants.kPREFAB_UI_COMMON_MAIL_SLOT, 3);
        pools.Create<UIMissionSlot>(Constants.kPERFAB_UI_MISSION_SLOT, 4);
        pools.Create<UIBattlePivot>(Constants.kPREFAB_UI_BATTLE_PIVOT);
        pools.Create<UIBattlePivotDamage>(Constants.kPREFAB_UI_BATTLE_PIVOTDAMAGE);
        pools.Create<UIClosetCostumeItemSlot>(Constants.kPERFAB_UI_CLOSET_ITEM_SLOT);
        pools.Create<UIClosetVoiceItemSlot>(Constants.kPERFAB_UI_CLOSET_VOICE_SLOT);
        pools.Create<UIClosetBackgroundItemSlot>(Constants.kPERFAB_UI_CLOSET_BACKGROUND_SLOT);
        pools.Create<UIScoutCardListSlot>(Constants.kPERFAB_UI_SCOUT_CARD_LIST_SLOT);
    }

    public void UpdateUI(bool isFirstEnter)
    {
        UpdateLobbyIconButton();
        UpdateCharacterSlot();
        UpdateUIScript(isFirstEnter);
        UpdateBackGround();
    }

    /// <summary>Each step goes on only when the one before has called back; a call, a chat, an SOS or the tutorial ends it.</summary>
    public void OnStartLobby()
    {
        MissionManager.Instance.CheckMissionData(ContinueStartLobby);
        MissionManager.Instance.CheckCorrectGroupCode(null);
    }

    void ContinueStartLobby()
    {
        if (!Exists || GetIsStartTutorial())
            return;

        if (UtilManager.Instance.IsDifferentDay(Now, User.ENTER_LOBBY_DT))
        {
            NetworkManager.Instance.m_IsNewLobbyDay = true;
            NetworkManager.Instance.ReqCheckServerData(OnPlayStartLobby);
        }
        else
        {
            OnPlayStartLobby();
        }

        User.ENTER_LOBBY_DT = Now;
    }

    public void OnPlayStartLobby()
    {
        NoneActiveSosButton();
        // A call that rings holds the rest of the start back.
        CallManager.Instance.PlayIncomingCall(failCallback: () => AttendanceManager.Instance.ShowTodayAttendanceFromLobby(() => NetworkManager.Instance.ReqStartLobby(() =>
        {
            if (!Exists)
                return;

            var attendance = AttendanceManager.Instance;
            if (attendance.ShowTalkIndex != 0)
            {
                TalkManager.Instance.ForceToPlayTalk(attendance.ShowTalkIndex, false, false);
                attendance.ShowTalkIndex = 0;
                return;
            }

            m_LobbyAdMobButton?.Show();
            m_LobbyAdMobButton?.StartTimer();
            NoticeManager.Instance.IsActiveNotice = true;
            SOSManager.Instance.UpdateSOSButton();
            UpdateFlashSalePopup();
        })));
    }

    /// <summary>The icons of today's sales beside the lobby, and the popup of those not presented yet.</summary>
    public void UpdateFlashSalePopup()
    {
        GameManager.DisposeObjectList(m_ListOfFlashSale);
        if (!Exists || m_GridOfFlashPopup is not { } grid)
            return;

        var data = DataManager.Instance;
        var sales = data.GetTodayActiveFlashSaleDataList();
        if (sales.Count == 0)
        {
            grid.Reposition();
            return;
        }

        PoolManager.Instance.Create<UIFlashSaleIconSlot>(Constants.kPREFAB_UI_COMMON_FLASH_ICON_SLOT);
        foreach (var sale in sales)
        {
            if (data.GetFlashShopUserData(sale.INDEX) is not { EDDT: not 0 } record || sale.TYPE == FlashSaleData.kTYPE.FirstConnect)
                continue;
            if (PoolManager.Instance.Pop<UIFlashSaleIconSlot>(grid.Node) is not { } icon)
                continue;
            icon.Show();
            icon.UpdateUI(record);
            m_ListOfFlashSale.Add(icon);
        }
        grid.Reposition();

        sales.RemoveAll(sale => data.ConfigData.CHECK_FLASH_SALE.Contains(sale.INDEX));
        if (sales.Count > 0)
            UIFlashSalePopup.Open(sales, AcademyNewsManager.Instance.UpdateAcademyNewsPopup);
    }

    /// <summary>True when the tutorial takes over: a new account starts with story 1099, with every screen hidden.</summary>
    public bool GetIsStartTutorial()
    {
        var tutorial = User.TUTORIAL;
        if (tutorial.IS_CLEAR_TUTORIAL || User.IS_TUTORIAL_CHEAT_ACTIVE)
            return false;

        var isFirstCleared = tutorial.TUTORIAL_CLEAR_GROUPS.Contains(kFIRST_FLOW);
        if (isFirstCleared || TutorialManager.IsShown || TutorialManager.Instance.Type != TutorialData.kTYPE.None)
        {
            if (TutorialManager.IsShown)
                return true;
            // Before its first flow is cleared the start goes on to the calls, where the tutorial's own call rings.
            if (!isFirstCleared)
                return false;

            // The stored flow may have been cleared just before the game was left: the next one not cleared plays.
            TutorialManager.Instance.Resume(tutorial.CURRENT_TYPE);
            return true;
        }

        SoundManager.Instance.StopVoice();
        NoticeManager.Instance.HidePushNotice();
        UIDepthManager.Instance.HideAllUI(true);
        TutorialManager.Instance.Type = TutorialData.kTYPE.Flow1;
        StoryManager.Instance.StartStory(kTUTORIAL_STORY, kSTORY_TYPE.MainStory, isFree: true);
        return true;
    }

    /// <summary>On the day's first connection, and on a new day since the last lobby entry, the daily reset goes out unawaited.</summary>
    public void LoginCheck()
    {
        if (!User.IS_DAILY_FIRST_CONNECT || !UtilManager.Instance.IsDifferentDay(User.TODAY_FIRST_DT, User.ENTER_LOBBY_DT))
            return;

        NetworkManager.Instance.m_IsNewLobbyDay = true;
        NetworkManager.Instance.ReqTodayReset(null);
    }

    public static void ResetSalePlayerPrefs()
    {
        if (User.IS_DAILY_FIRST_CONNECT)
            PreferenceManager.Instance.SaveInt(Constants.kPLAYERPREFS_SALE_KEY_LOBBY, 0);
    }

    public void UpdateCharacterSlot()
    {
        var data = new VNCharacterData { CODE = User.LOBBY_CHARACTER, BODY = 0 };
        if (m_LobbyCharacterSlot is null)
        {
            PoolManager.Instance.Create<UISpineCharacterSlot>(Constants.kPREFAB_UI_VN_SPINE_CHARACTER_SLOT);
            m_LobbyCharacterSlot = PoolManager.Instance.Pop<UISpineCharacterSlot>(m_TransOfCharacter);
            if (m_LobbyCharacterSlot is null)
            {
                Log.Error($"No lobby character under {m_TransOfCharacter.Name}");
                m_LobbyCharacterSlot = PoolManager.Instance.Pop<UISpineCharacterSlot>(m_TransOfCharacter);
            }
        }

        if (m_LobbyCharacterSlot is not { } puppet)
            return;

        puppet.UpdateUIWithNoCollider(data, 1);
        puppet.Node.Layer = m_TransOfCharacter.Layer;
        puppet.IsCanClick = true;
        puppet.UpdateTouchCallback(null);
    }

    /// <summary>A tap while the line types finishes it; the next tap brings the next line.</summary>
    public void UpdateUIScript(bool isFirstEnter)
    {
        if (m_Script is { Exists: true } script && script.GetIsScriptDirection())
        {
            script.FinishDirection();
            return;
        }

        var line = isFirstEnter ? DataManager.Instance.GetFirstLobbyScript(ref m_CharacterScriptIndex) : NextLine();
        if (line is null)
            return;

        m_Script = UIManager.Instance.PopCustomScript(line.SCRIPT, line.SOUND, false, m_LobbyCharacterSlot);
        if (m_Script is null)
            return;

        m_Script.Node.WorldPosition = m_TransOfScript.WorldPosition;
        if (m_LobbyCharacterSlot is not { } puppet)
            return;

        puppet.UpdateUIWithNoCollider(line.CHARACTER, 0);
        if (User.CHARACTER.Find(row => row.CODE == User.LOBBY_CHARACTER) is { } character)
            puppet.UpdateCostume(character.USE_COSTUME);

        LobbyScriptData? NextLine()
        {
            m_CharacterScriptIndex++;
            return DataManager.Instance.GetLobbyScript(ref m_CharacterScriptIndex);
        }
    }

    public void UpdateBackGround()
    {
        var path = User.BACKGROUND_PATH;
        var name = path is "" or Constants.kDEFAULT_BACKGROUND ? Constants.kDEFAULT_LOBBY_BACKGROUND : path;
        m_TextureOfBackGround.Texture = ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.BG, string.Format(kBACKGROUND_PATH, name), Texture.Extension);
        m_ObjectOfBuildingAni?.Active = path == Constants.kDEFAULT_BACKGROUND;
    }

    public void OnTouchLobbyBG() => UpdateUIScript(false);

    /// <summary>Beside the character's SOS bone, on the active lobby only, and never while the tutorial is unfinished.</summary>
    public void ActiveSosButton()
    {
        if (!Node.IsActiveInHierarchy || m_SosStartButton is not { } button)
            return;

        if (!User.TUTORIAL.IS_CLEAR_TUTORIAL)
        {
            button.Hide();
            return;
        }

        button.Show();
        button.UpdateUI(kSOS_ACCESS.Lobby);
        if (m_LobbyCharacterSlot?.GetBoneWorldPosition(kSOS_BONE) is { } bone && bone != default)
            button.Node.WorldPosition = bone + SosButtonOffset;
    }

    /// <summary>The offset from the bone, in world units on each axis.</summary>
    public static Vector2 SosButtonOffset => new(kSOS_BUTTON_POSITION.X * Camera.PixelsPerUnit, kSOS_BUTTON_POSITION.Y * Camera.PixelsPerUnit);

    public void NoneActiveSosButton() => m_SosStartButton?.Hide();

    static void ShowTopBar()
    {
        GameManager.Instance.Show<UITopBar>();
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
    }

    void ReleaseCharacter()
    {
        m_LobbyCharacterSlot?.DisposeObject();
        m_LobbyCharacterSlot = null;
    }

    void CloseScript()
    {
        UIManager.Instance.HideCustomScript();
        m_Script = null;
    }

    public override void DisposeObject()
    {
        NoneActiveSosButton();
        if (SOSManager.HasInstance)
            SOSManager.Instance.IsCheckSosTimer = false;
        ReleaseCharacter();
        CloseScript();
        GameManager.DisposeObjectList(m_ListOfButton);
        GameManager.DisposeObjectList(m_ListOfFlashSale);
        GameManager.Instance.Pop<UILobbyNoticePopup>();
        base.DisposeObject();
    }
}
