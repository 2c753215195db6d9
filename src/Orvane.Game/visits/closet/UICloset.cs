namespace Orvane.Game;

/// <summary>
/// The closet: a wizard in the middle, wearing what is picked; tabs for the six wizards and for costumes, backgrounds and voices.
/// Holding a costume tries it on until the hold ends; a tap on an owned one wears it.
/// </summary>
public sealed class UICloset : SLayer
{
    public enum kTAB { Costume = ClosetData.kCOSTUME, Voice = ClosetData.kVOICE, BackGround = ClosetData.kBACKGROUND }

    const int kTEXT_NOT_OWNED = 709025, kTEXT_NEEDS_CARD = 709033, kTEXT_IN_LOBBY = 709024, kTEXT_SET_LOBBY = 709023;
    const string kBACKGROUND_PATH = "Textures/BG/{0}";

    [Bind] Node m_RootOfCharacter = null!;
    [Bind] Grid m_GridOfItem = null!;
    [Bind] ScrollView m_ScrollViewOfItem = null!;
    [Bind] Picture m_TextureOfBackGround = null!;
    [Bind] Label m_LabelOfCharacter = null!;
    [Bind] Label m_LabelOfLobby = null!;
    [Bind] Button m_ButtonOfLobby = null!;
    [Bind] List<UIClosetTab> m_ListOfCharacterTab = [];
    [Bind] List<UIClosetTab> m_ListOfKindTab = [];

    readonly List<UIClosetItemSlot> m_ListOfSlot = [];
    UISpineCharacterSlot? m_Puppet;
    int m_CharacterCode;
    kTAB m_Tab = kTAB.Costume;

    static DataManager Data => DataManager.Instance;
    static UserData User => Data.UserData;

    public int CharacterCode => m_CharacterCode;
    public kTAB Tab => m_Tab;
    public UISpineCharacterSlot? Puppet => m_Puppet;

    public static void Open()
    {
        GameManager.Instance.Push<UICloset>(Constants.kPERFAB_UI_CLOSET, null);
        GameManager.Instance.Show<UICloset>();
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIClosetItemSlot>(Constants.kPERFAB_UI_CLOSET_ITEM_SLOT);
        PoolManager.Instance.Create<UISpineCharacterSlot>(Constants.kPREFAB_UI_VN_SPINE_CHARACTER_SLOT);
        m_CharacterCode = User.LOBBY_CHARACTER;
    }

    public override void Show()
    {
        base.Show();
        GameManager.Instance.Show<UITopBar>();
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
        UpdateUI();
        Speak(ClosetScriptData.kTYPE.Default);
        TutorialManager.Instance.Play(TutorialData.kTYPE.Closet);
    }

    public void UpdateUI()
    {
        foreach (var tab in m_ListOfCharacterTab)
            tab.IsOn = tab.Value == m_CharacterCode;
        foreach (var tab in m_ListOfKindTab)
            tab.IsOn = tab.Value == (int)m_Tab;
        m_LabelOfCharacter.Text = TextManager.Instance.GetBundleText(m_CharacterCode);
        var inLobby = User.LOBBY_CHARACTER == m_CharacterCode;
        m_LabelOfLobby.Text = TextManager.Instance.GetBundleText(inLobby ? kTEXT_IN_LOBBY : kTEXT_SET_LOBBY);
        m_ButtonOfLobby.Interactable = !inLobby;
        UpdatePuppet();
        UpdateBackGround(User.BACKGROUND_PATH);
        UpdateSlots();
    }

    void UpdatePuppet()
    {
        if (m_Puppet is null || m_Puppet.CharacterCode != m_CharacterCode)
        {
            m_Puppet?.DisposeObject();
            m_Puppet = PoolManager.Instance.Pop<UISpineCharacterSlot>(m_RootOfCharacter);
            m_Puppet?.UpdateUIWithNoCollider(new VNCharacterData { CODE = m_CharacterCode, BODY = 0 }, 1);
            m_Puppet?.Show();
        }
        WearCurrent();
    }

    /// <summary>What the wizard wears by the record; a preview ends here.</summary>
    public void WearCurrent() => m_Puppet?.UpdateCostume(Data.GetUserCharacterData(m_CharacterCode)?.USE_COSTUME ?? "0");

    public void Preview(int costume) => m_Puppet?.UpdateCostume(Json.Key(costume));

    void UpdateBackGround(string path)
    {
        var name = path is "" ? Constants.kDEFAULT_BACKGROUND : path;
        m_TextureOfBackGround.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.BG, string.Format(kBACKGROUND_PATH, name), Texture.Extension);
    }

    void UpdateSlots()
    {
        GameManager.DisposeObjectList(m_ListOfSlot);
        var rows = TableManager.Instance.GetClosetDatas(m_CharacterCode, (int)m_Tab).OrderBy(row => row.STRING_INDEX).ThenBy(row => row.INDEX);
        foreach (var row in rows)
        {
            if (PoolManager.Instance.Pop<UIClosetItemSlot>(m_GridOfItem.Node) is not { } slot)
                break;
            slot.Node.Name = $"Item{row.INDEX}";
            slot.UpdateUI(row, this);
            slot.Show();
            m_ListOfSlot.Add(slot);
        }
        m_GridOfItem.Reposition();
        m_ScrollViewOfItem.ResetPosition();
    }

    /// <summary>Whether the thing is worn, hung in the lobby or, for a voice, simply owned.</summary>
    public bool IsInUse(ClosetData row) => row.TYPE switch
    {
        ClosetData.kCOSTUME => (Data.GetUserCharacterData(row.CHAR_CODE)?.USE_COSTUME ?? "0") is var worn
            && (worn == Json.Key(row.INDEX) || (worn is "" or "0" && row.INDEX == Constants.GetCharacterDefaultCostumeIndex((kCHARACTER_CODE)row.CHAR_CODE))),
        ClosetData.kBACKGROUND => row.FILE_NAME == (User.BACKGROUND_PATH is "" ? Constants.kDEFAULT_BACKGROUND : User.BACKGROUND_PATH),
        _ => false,
    };

    /// <summary>The default costume and background belong to everyone, whether or not the daily grant has come yet.</summary>
    public static bool IsOwned(ClosetData row) => Data.HasItemQty(row.INDEX, 1)
        || (row.TYPE == ClosetData.kCOSTUME && row.INDEX == Constants.GetCharacterDefaultCostumeIndex((kCHARACTER_CODE)row.CHAR_CODE))
        || (row.TYPE == ClosetData.kBACKGROUND && row.INDEX == Constants.kDEFAULT_BACKGROUND_INDEX);

    public void OnTouchItem(UIClosetItemSlot slot)
    {
        if (slot.Data is not { } row)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (!IsOwned(row))
        {
            ShowHowToGet(row);
            return;
        }
        switch (row.TYPE)
        {
            case ClosetData.kCOSTUME when !IsInUse(row):
                NetworkManager.Instance.ReqChangeCostume(row.INDEX, row.CHAR_CODE, () =>
                {
                    GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateCharacter);
                    Speak(ClosetScriptData.kTYPE.ChangeCostume);
                });
                WearCurrent();
                RefreshSlots();
                break;
            case ClosetData.kBACKGROUND when !IsInUse(row):
                NetworkManager.Instance.ReqChangeBackGround(row.FILE_NAME, () =>
                {
                    UpdateBackGround(User.BACKGROUND_PATH);
                    RefreshSlots();
                    GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateCharacter);
                    Speak(ClosetScriptData.kTYPE.ChangeBackGround);
                });
                break;
            case ClosetData.kVOICE:
                SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, row.FILE_NAME);
                break;
        }
    }

    /// <summary>A thing not owned says where it comes from: a voice its card, the rest the item's own ways.</summary>
    static void ShowHowToGet(ClosetData row)
    {
        if (row.TYPE == ClosetData.kVOICE && TableManager.Instance.GetCardData(row.IF.INDEX) is { } card)
        {
            UIToast.Say(string.Format(TextManager.Instance.GetBundleText(kTEXT_NEEDS_CARD), TextManager.Instance.GetBundleText(card.INDEX)));
            return;
        }
        if (TableManager.Instance.GetItemData(row.INDEX) is { OBTAIN_PATH.Count: > 0 } item)
        {
            UIHowToGetPopup.Open(item.INDEX);
            return;
        }
        UIToast.Say(kTEXT_NOT_OWNED);
    }

    void RefreshSlots() => m_ListOfSlot.ForEach(slot => slot.Refresh());

    public void OnTouchCharacterTab(UIClosetTab tab)
    {
        if (tab.Value == m_CharacterCode)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        MarkSeen();
        m_CharacterCode = tab.Value;
        UpdateUI();
        Speak(ClosetScriptData.kTYPE.Default);
    }

    public void OnTouchKindTab(UIClosetTab tab)
    {
        if (tab.Value == (int)m_Tab)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        MarkSeen();
        m_Tab = (kTAB)tab.Value;
        UpdateUI();
    }

    public void OnTouchLobbyCharacter()
    {
        if (User.LOBBY_CHARACTER == m_CharacterCode)
            return;
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        NetworkManager.Instance.ReqChangeLobbyCharacter(m_CharacterCode, () =>
        {
            GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateCharacter);
            UpdateUI();
            Speak(ClosetScriptData.kTYPE.ChangeCharacter);
        });
    }

    /// <summary>The new marks of the tab being left are cleared.</summary>
    void MarkSeen()
    {
        var seen = m_ListOfSlot.Select(slot => slot.Data).OfType<ClosetData>()
            .Where(row => Data.GetItemData(row.INDEX) is { IS_NEW: true }).Select(row => row.INDEX).ToList();
        if (seen.Count > 0)
            NetworkManager.Instance.ReqNewCheckCloset(seen, () => GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateIcon));
    }

    void Speak(ClosetScriptData.kTYPE type)
    {
        if (TableManager.Instance.GetClosetScriptData((int)type, m_CharacterCode) is not { } line || m_Puppet is null)
            return;
        UIManager.Instance.HideCustomScript();
        line.SCRIPT.NAME_CODE = m_CharacterCode;
        if (UIManager.Instance.PopCustomScript(line.SCRIPT, line.SOUND, false, m_Puppet) is { } script)
            script.Node.WorldPosition = m_RootOfCharacter.WorldPosition + new Vector2(0, 260);
        m_Puppet.UpdateUIWithNoCollider(line.CHARACTER, 1);
        WearCurrent();
    }

    public override void OnEscapeEvent() => OnTouchClose();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        MarkSeen();
        GameManager.Instance.Pop<UICloset>();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        UIManager.Instance.HideCustomScript();
        GameManager.DisposeObjectList(m_ListOfSlot);
        m_Puppet?.DisposeObject();
        m_Puppet = null;
    }
}

/// <summary>A tab of the closet: a wizard or a kind of thing.</summary>
public sealed class UIClosetTab : SObject
{
    [Bind] int m_Value;
    [Bind] Node m_ObjectOfOn = null!;
    [Bind] Node m_ObjectOfOff = null!;

    public int Value => m_Value;

    public bool IsOn
    {
        get => m_ObjectOfOn.Active;
        set => (m_ObjectOfOn.Active, m_ObjectOfOff.Active) = (value, !value);
    }

    public override void DisposeObject() { }
}
