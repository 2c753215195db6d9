namespace Orvane.Game;

/// <summary>
/// The closet: one character as a puppet before the chosen backdrop, with tabs of its costumes, its voices and the backdrops that
/// everyone shares. The character talks when the closet opens, when it is tapped and after each change. From here the player also
/// picks who stands in the lobby, sees everyone's favor, reads a profile, and hides the interface to see the character alone.
/// </summary>
public sealed class UICloset : SLayer
{
    /// <summary>The tabs, named after the class of their item slot.</summary>
    public enum kTYPE { UIClosetCostumeItemSlot = 1, UIClosetVoiceItemSlot = 2, UIClosetBackgroundItemSlot = 3 }

    public enum kNOTIFY { UpdateCharacter = 0 }

    public const string kFULL_SCREEN_CILP_NAME = "FullScreen", kBACK_SCREEN_CILP_NAME = "BackScreen";
    const int kFIRST_SLOT_NAME = 10001;
    const float kCELL_GAP = 8;

    /// <summary>The new line after the interface comes back waits for about half of the clip.</summary>
    const float kBACK_SCREEN_SCRIPT_SHARE = 1.9f;

    [Bind] Node m_TransOfCharacter = null!;
    [Bind] Sprite m_SpriteOfChangeIcon = null!;
    [Bind] Sprite m_SpriteOfCharaterIcon = null!;
    [Bind] Label m_LabelOfCharaterName = null!;
    [Bind] ScrollView m_ScrollView = null!;
    [Bind] ScrollView m_ScrollViewOfMiniSlot = null!;
    [Bind] Picture m_TextureOfBackGround = null!;
    [Bind] Node m_ObjectOfEffect = null!;
    [Bind] Node m_TransOfScript = null!;
    [Bind] Grid m_GridOfItem = null!;
    [Bind] Grid m_GridOfVoice = null!;
    [Bind] List<Button> m_ListOfButtonList = [];
    [Bind] ScrollView m_PanelOfScrollView = null!;
    [Bind] UIHelpButton? m_UIHelpButton;
    [Bind] Animator m_Animation = null!;
    [Bind] List<Node> m_ListOfRedDot = [];

    UISpineCharacterSlot? m_LobbyCharacterSlot;
    readonly List<UIClosetBaseItem> m_ListOfItemSlot = [];
    UIScript? m_BaseScript;
    int m_LayerCharacter;
    int m_CurrentType;
    int m_CharacterCode = 1;
    bool m_IsNotScroll;
    TimedCall? m_BackScreenScript;
    TabBar<Button>? m_TabBar;

    static DataManager Data => DataManager.Instance;

    /// <summary>Every tab stays touchable; the ones not shown only look dim.</summary>
    TabBar<Button> Bar => m_TabBar ??= new(m_ListOfButtonList, (tab, isOn) => TabBar.ShowOnOff(tab.Node, isOn));
    static UserData User => Data.UserData;

    public int CurrentType => m_CurrentType;

    public bool IsNotScroll { get => m_IsNotScroll; set => m_IsNotScroll = value; }

    public int CharacterCode => m_CharacterCode;

    public UISpineCharacterSlot? Puppet => m_LobbyCharacterSlot;

    public IReadOnlyList<UIClosetBaseItem> Slots => m_ListOfItemSlot;

    public static void Open() => GameManager.Instance.Push<UICloset>(closet => closet.Show(), Constants.kPERFAB_UI_CLOSET);

    /// <summary>The tab's item kind, and the kind's red dot: costume 1 and 8 to 0, voice 2 and 10 to 1, backdrop 3 and 9 to 2.</summary>
    public static int GetIndex(int type) => type switch
    {
        1 => (int)ItemData.kTYPE.Costume,
        2 => (int)ItemData.kTYPE.Voice,
        3 => (int)ItemData.kTYPE.BG,
        9 => 2,
        10 => 1,
        _ => 0,
    };

    public override void Initialization()
    {
        base.Initialization();
        // The item slots come from the pools that the lobby makes at its start.
        UpdateCharacterSlot(User.LOBBY_CHARACTER);
        UpdateUI((int)kTYPE.UIClosetCostumeItemSlot);
        UpdateUIScript((int)ClosetScriptData.kTYPE.Default);
        // A drag of the costume and backdrop list is no long press.
        m_ScrollViewOfMiniSlot.OnDragStart.Add(ReleaseSlots);
        IsEscapeEvent = true;
    }

    public override void Show()
    {
        base.Show();
        NoticeManager.Instance.PushNewNotice();
        m_UIHelpButton?.UpdateUI(UIHelpPopup.kTYPE.Closet);
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        if (m_BaseScript is { Exists: true } script)
        {
            script.Node.WorldPosition = m_TransOfScript.WorldPosition;
            script.Show();
        }

        UpdateUIScript((int)ClosetScriptData.kTYPE.Default);
        ClearClip();
        UpdateUI(m_CurrentType);
        UpdateNotice();
        GameManager.Instance.Show<UITopBar>();
        UITopBar.Tell(UITopBar.kNOTIFY.EmptyItem);
        TutorialManager.Instance.Play(TutorialData.kTYPE.Closet);
    }

    public override void Hide()
    {
        base.Hide();
        if (m_BaseScript is { Exists: true } script)
            script.Hide();
        m_LobbyCharacterSlot?.StopSpineAnimation(UISpineCharacterSlot.kPARTS_TYPE.Mouth);
        UIManager.Instance.HideCustomScript();
        ClearClip();
        GameManager.Instance.Pop<UIClosetCharacterChange>();
    }

    public override void DisposeObject()
    {
        m_BackScreenScript?.Cancel();
        UIManager.Instance.HideCustomScript();
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        m_LobbyCharacterSlot?.DisposeObject();
        m_LobbyCharacterSlot = null;
        base.DisposeObject();
    }

    public void UpdateCharacterSlot(int characterCode)
    {
        m_CharacterCode = characterCode;
        var data = new VNCharacterData { CODE = characterCode, BODY = 0 };
        if (m_LobbyCharacterSlot is null)
        {
            PoolManager.Instance.Create<UISpineCharacterSlot>(Constants.kPREFAB_UI_VN_SPINE_CHARACTER_SLOT, 1);
            m_LobbyCharacterSlot = PoolManager.Instance.Pop<UISpineCharacterSlot>(m_TransOfCharacter);
        }

        if (m_LobbyCharacterSlot is not { } puppet)
            return;

        puppet.UpdateUIWithNoCollider(data, 1);
        m_LayerCharacter = (int)m_TransOfCharacter.Layer;
        UIManager.Instance.ChangeLayersRecursively(puppet.Node, m_TransOfCharacter.Layer.ToString());
        WearUserCostume();
        puppet.IsCanClick = true;
        puppet.UpdateTouchCallback(OnTouchScript);
    }

    /// <summary>Refreshes the tab that shows, or builds another.</summary>
    public void UpdateUI(int type)
    {
        UpdateCharacterLook();
        ClearNewMarks(m_CurrentType);
        if (type == m_CurrentType)
        {
            m_ListOfItemSlot.ForEach(slot => slot.Show());
            return;
        }

        m_CurrentType = type;
        BuildList(type);
    }

    /// <summary>The rebuild after another character is picked: always anew, and the marks cleared are those of the tab it shows.</summary>
    public void CharacterUpdateUI(int type)
    {
        m_CurrentType = type;
        BuildList(type);
        UpdateCharacterLook();
        ClearNewMarks(type);
    }

    /// <summary>A red dot on each tab that holds something new of this character, or a new backdrop.</summary>
    public void UpdateNotice()
    {
        m_ListOfRedDot.ForEach(dot => dot.Active = false);
        foreach (var item in NewItems(kind => kind is ItemData.kTYPE.Costume or ItemData.kTYPE.Voice or ItemData.kTYPE.BG))
        {
            if (m_ListOfRedDot.ElementAtOrDefault(GetIndex(item.TYPE)) is { } dot)
                dot.Active = true;
        }
    }

    /// <summary>A line of that kind, picked at random; with none, the last one stays.</summary>
    public void UpdateUIScript(int type)
    {
        if (TableManager.Instance.GetClosetScriptData(type, m_CharacterCode) is not { } line)
            return;

        line.SCRIPT.NAME_CODE = line.CHARACTER.CODE;
        m_BaseScript = UIManager.Instance.PopCustomScript(line.SCRIPT, line.SOUND, false, m_LobbyCharacterSlot);
        m_BaseScript?.Node.WorldPosition = m_TransOfScript.WorldPosition;
        if (m_LobbyCharacterSlot is not { } puppet)
            return;

        puppet.UpdateUIWithNoCollider(line.CHARACTER, 0);
        WearUserCostume();
    }

    public override void Notify(Enum value)
    {
        if (m_CurrentType == (int)kTYPE.UIClosetBackgroundItemSlot)
            m_IsNotScroll = true;
        UpdateCharacterSlot(m_CharacterCode);
        UpdateUI(m_CurrentType);
        UpdateNotice();
        var type = EnumExtension.Parse<ClosetScriptData.kTYPE>(value);
        if (type == ClosetScriptData.kTYPE.Default)
            ShowUserBackground();
        UpdateUIScript((int)type);
    }

    /// <summary>A held item is tried on: the costume on the puppet, the backdrop behind it. Nothing is stored.</summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        switch (obj)
        {
            case UIClosetCostumeItemSlot costume:
                m_LobbyCharacterSlot?.UpdateCostume(Json.Key(costume.Index));
                break;
            case UIClosetBackgroundItemSlot background:
                SpriteManager.Instance.UpdateClosetBackGroud(m_TextureOfBackGround, background.Index);
                break;
        }
    }

    public void OnTouchUpdateUI(Button button)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_ListOfRedDot.ElementAtOrDefault(m_CurrentType - 1) is { } dot)
            dot.Active = false;
        Bar.Select(button);
        m_IsNotScroll = false;
        UpdateUI(m_ListOfButtonList.IndexOf(button) + 1);
        m_PanelOfScrollView.ResetPosition();
    }

    /// <summary>A tap on the character, or the interface coming back: a new line, unless the interface is hidden.</summary>
    public void OnTouchScript()
    {
        if (m_TransOfScript.IsActiveInHierarchy)
            UpdateUIScript((int)ClosetScriptData.kTYPE.Default);
    }

    public void OnTouchFullScreen()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (GameManager.Instance.HasKey<UIClosetItemNameToolTip>())
            return;

        if (m_BaseScript is { Exists: true } script)
            script.Hide();
        m_Animation.Play(kFULL_SCREEN_CILP_NAME);
    }

    public void OnTouchBackScreen()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_Animation.Play(kBACK_SCREEN_CILP_NAME);
        m_BackScreenScript?.Cancel();
        m_BackScreenScript = After(m_Animation.Length(kBACK_SCREEN_CILP_NAME) / kBACK_SCREEN_SCRIPT_SHARE, OnTouchScript);
    }

    public void OnCharaterList()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (GameManager.Instance.HasKey<UIClosetCharacterChange>())
        {
            GameManager.Instance.Pop<UIClosetCharacterChange>();
            return;
        }

        GameManager.Instance.Push<UIClosetCharacterChange>(popup =>
        {
            popup.UpdateUI(m_CharacterCode, this);
            PlaceUnder(popup);
        }, Constants.kPERFAB_UI_CLOSET_CHARACTER_CHANGE);
    }

    public void OnTouchFavor()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UIClosetFavorPopup>(PlaceUnder, Constants.kPERFAB_UI_CLOSET_FAVOR_POPUP);
        GameManager.Instance.Pop<UIMenu>();
    }

    public void OnTouchProfile()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UIClosetPopup>(popup =>
        {
            popup.UpdateUI(m_CharacterCode);
            PlaceUnder(popup);
        }, Constants.kPERFAB_UI_CLOSET_POPUP);
    }

    public void OnClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIClosetCharacterChange>();
        GameManager.Instance.Pop<UIClosetFavorPopup>();
        GameManager.Instance.Pop<UICloset>();
    }

    /// <summary>While the closet's own tutorial is still to be played, the back key waits for it.</summary>
    public override void OnEscapeEvent()
    {
        var tutorial = User.TUTORIAL;
        if (tutorial.TUTORIAL_CLEAR_GROUPS.Contains(TutorialManager.FlowName(TutorialData.kTYPE.Closet)) || !tutorial.IS_CLEAR_TUTORIAL
            || User.IS_TUTORIAL_CHEAT_ACTIVE)
            OnClose();
    }

    void BuildList(int type)
    {
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        Bar.Select(m_ListOfButtonList.ElementAtOrDefault(type - 1));

        var slotType = Type.GetType($"{typeof(UICloset).Namespace}.{(kTYPE)type}");
        var grid = type == (int)kTYPE.UIClosetVoiceItemSlot ? m_GridOfVoice : m_GridOfItem;
        m_GridOfItem.Node.Active = grid == m_GridOfItem;
        m_GridOfVoice.Node.Active = grid == m_GridOfVoice;
        m_ScrollViewOfMiniSlot.Node.Active = grid == m_GridOfItem;
        m_ScrollView.Node.Active = grid == m_GridOfVoice;
        var slots = new List<UIClosetBaseItem>();
        foreach (var row in TableManager.Instance.GetClosetDatas(m_CharacterCode, type))
        {
            if (slotType is null || PoolManager.Instance.Pop(slotType, grid.Node) is not UIClosetBaseItem slot)
                break;

            slot.Index = row.INDEX;
            slot.CharacterCode = m_CharacterCode;
            slot.InformationTransform = slot.Node;
            slot.Show();
            slot.UpdateUI();
            slots.Add(slot);
        }

        if (slots.Count > 0 && grid == m_GridOfItem)
            FitCells(grid, m_ScrollViewOfMiniSlot, slots[0].Node.Size);
        m_ListOfItemSlot.AddRange(SortSlots(slots, type));
        for (var i = 0; i < m_ListOfItemSlot.Count; i++)
            m_ListOfItemSlot[i].Node.Name = Json.Key(kFIRST_SLOT_NAME + i);
        grid.Reposition();
        if (m_IsNotScroll)
            return;

        m_ScrollView.ResetPosition();
        m_ScrollViewOfMiniSlot.ResetPosition();
    }

    /// <summary>Costumes by their sort key, voices and backdrops by name; then what is owned before what is not. Ties keep their order.</summary>
    public static IEnumerable<T> SortSlots<T>(IEnumerable<T> slots, int type) where T : UIClosetBaseItem
    {
        var ordered = type == (int)kTYPE.UIClosetCostumeItemSlot
            ? slots.OrderBy(slot => TableManager.Instance.GetClosetData(slot.Index)?.STRING_INDEX ?? 0)
            : slots.OrderBy(slot => TextManager.Instance.GetBundleText(slot.Index), StringComparer.Ordinal);
        return ordered.ToList().OrderBy(slot => slot.ObjectOfLock.Active);
    }

    /// <summary>Costumes and backdrops share a grid, but not a size: the cells follow the slot, as many to a row as the list holds.</summary>
    static void FitCells(Grid grid, ScrollView view, Vector2 slot)
    {
        var cell = slot + new Vector2(kCELL_GAP);
        grid.Cell = cell;
        grid.Columns = Math.Max(1, (int)(view.Node.Width / cell.X));
    }

    void UpdateCharacterLook()
    {
        ShowUserBackground();
        m_SpriteOfChangeIcon.SpriteName = m_SpriteOfCharaterIcon.SpriteName = $"{m_CharacterCode}_0";
        m_LabelOfCharaterName.Text = TextManager.Instance.GetBundleText(m_CharacterCode);
    }

    void ShowUserBackground()
    {
        SpriteManager.Instance.UpdateUserClosetBackGround(m_TextureOfBackGround);
        m_ObjectOfEffect.Active = User.BACKGROUND_PATH == Constants.kDEFAULT_BACKGROUND;
    }

    /// <summary>The new items of a tab are reported seen: backdrops whoever shows, the rest only of the character on show.</summary>
    void ClearNewMarks(int type)
    {
        var kind = (ItemData.kTYPE)GetIndex(type);
        var seen = NewItems(itemKind => itemKind == kind).Select(item => item.ITEM_CODE).ToList();
        if (seen.Count > 0)
            NetworkManager.Instance.ReqNewCheckCloset(seen, null);
    }

    IEnumerable<Item> NewItems(Func<ItemData.kTYPE, bool> ofKind) => User.ITEM.Where(item => item.IS_NEW && ofKind((ItemData.kTYPE)item.TYPE)
        && ((ItemData.kTYPE)item.TYPE == ItemData.kTYPE.BG || TableManager.Instance.GetClosetData(item.ITEM_CODE)?.CHAR_CODE == m_CharacterCode));

    void WearUserCostume()
    {
        if (Data.GetUserCharacterData(m_CharacterCode) is { } character)
            m_LobbyCharacterSlot?.UpdateCostume(character.USE_COSTUME);
    }

    /// <summary>No clip state: the interface shows.</summary>
    void ClearClip()
    {
        m_BackScreenScript?.Cancel();
        m_Animation.Stop();
        m_Animation.Find(kBACK_SCREEN_CILP_NAME)?.Sample(m_Animation.Length(kBACK_SCREEN_CILP_NAME));
    }

    /// <summary>The closet's own popups live inside it: they show, hide and go with it.</summary>
    void PlaceUnder(SLayer popup)
    {
        popup.Node.SetParent(Node);
        popup.Show();
    }

    void ReleaseSlots() => m_ListOfItemSlot.ToList().ForEach(slot => slot.OnPress(false));
}
