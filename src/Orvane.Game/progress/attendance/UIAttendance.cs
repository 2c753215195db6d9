namespace Orvane.Game;

/// <summary>
/// The boards of one check-in, shown one after another: this popup takes the normal and VIP boards, <see cref="UIEventAttendance"/>
/// the events and birthdays. The caller's dispose action runs once, after the last board of all.
/// </summary>
public class UIAttendance : SLayer
{
    const string kBUNDLE_BG_PATH = "Textures/{0}/{1}";
    const int kTEXT_TAKEN = 50082, kTEXT_CLOSE = 50083;
    const int kHALF = 14;
    const int kSLOTS = 7;

    [Bind] protected Grid? m_GridOfSlot;
    [Bind] Node? m_TransOfCharacterSlot;
    [Bind] Node? m_TransOfScript;
    [Bind] Label? m_LabelOfEventTime;
    [Bind] Label? m_LabelOfDebug;
    [Bind] Picture? m_TextureOfBG;
    [Bind] protected Picture? m_TextureOfTitle;
    [Bind] Sprite? m_SpriteOfTitle;
    [Bind] Label m_LabelOfButton = null!;

    protected AttendanceData? m_Data;
    protected readonly List<UIAttendanceSlot> m_ListOfItemSlot = [];
    List<AttendanceData> m_List = [];
    bool m_IsCanGetReward;
    Action? m_OnTouchCloseCallback;
    Action? m_OnFinished;
    UISpineCharacterSlot? m_CharacterSlot;
    UIScript? m_Script;

    /// <summary>Opens a popup of this kind on the first board of the list.</summary>
    public static void Open<T>(string path, List<AttendanceData> list, bool isCanGetReward, Action? onFinished) where T : UIAttendance =>
        GameManager.Instance.Push<T>(popup =>
        {
            popup.m_OnFinished = onFinished;
            popup.UpdateUI(list, isCanGetReward);
            popup.Show();
        }, path);

    public override void Initialization()
    {
        base.Initialization();
        NoticeManager.Instance.HidePushNotice();
        PoolManager.Instance.Create<UIAttendanceSlot>(Constants.kPREFAB_UI_ATTENDANCE_SLOT, kSLOTS);
        m_LabelOfDebug?.Node.Active = false;
    }

    public virtual void UpdateUI(List<AttendanceData> dataList, bool isCanGetReward)
    {
        ReturnSlots();
        (m_List, m_IsCanGetReward) = ([.. dataList], isCanGetReward);
        if (m_List.Count == 0)
        {
            Finish();
            return;
        }
        var first = m_List[0];
        UpdateUI(first, DataManager.Instance.GetTodayAttendanceDay(first.INDEX), isCanGetReward);
        m_OnTouchCloseCallback = ShowNext;
    }

    /// <summary>The next board stays in this popup when it is of its kind; otherwise the other popup takes the rest of the list.</summary>
    public virtual void UpdateNextAttendanceUI(AttendanceData nextData, List<AttendanceData> dataList, bool isCanGetReward)
    {
        if (!nextData.GetIsEvent())
        {
            UpdateUI(nextData, DataManager.Instance.GetTodayAttendanceDay(nextData.INDEX), isCanGetReward);
            return;
        }
        HandOver<UIEventAttendance>(Constants.kPREFAB_UI_EVENT_ATTENDANCE, dataList, isCanGetReward);
    }

    public virtual void UpdateUI(AttendanceData? attendanceData, int day, bool isCanGetReward)
    {
        ReturnSlots();
        m_Data = attendanceData;
        if (attendanceData is null)
            return;
        UpdateCharacter(attendanceData);
        UpdatePictures(attendanceData);
        if (m_LabelOfEventTime is not null)
        {
            var (start, end) = (attendanceData.STDT.ParseToLocalTime(), attendanceData.EDDT.ParseToLocalTime());
            m_LabelOfEventTime.Text = $"{start.Year}.{start.Month}.{start.Day} ~ {end.Year}.{end.Month}.{end.Day}";
        }
        m_LabelOfDebug?.Node.Active = false;
        m_LabelOfButton.Text = TextManager.Instance.GetBundleText(isCanGetReward ? kTEXT_TAKEN : kTEXT_CLOSE);
        UpdateSlot(day, isCanGetReward);
    }

    /// <summary>A fortnight at a time: the first until day 14, the second from day 15.</summary>
    public virtual void UpdateSlot(int day, bool isCanGetReward)
    {
        if (m_Data is null || m_GridOfSlot is null)
            return;
        var half = m_Data.REWARD.Where(item => day <= kHALF ? item.DAY <= kHALF : item.DAY > kHALF);
        foreach (var item in half)
            AddSlot(m_GridOfSlot.Node, item, day, isCanGetReward, isSevenDays: false);
        if (isCanGetReward)
            SoundManager.Play(kSOUND.REWARDS);
        m_GridOfSlot.Reposition();
    }

    public void OnTouchNext()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_OnTouchCloseCallback?.Invoke();
    }

    public override void OnEscapeEvent() => OnTouchNext();

    public override void DisposeObject()
    {
        ReturnSlots();
        m_OnTouchCloseCallback = null;
        if (m_CharacterSlot is { Exists: true })
        {
            UIManager.Instance.ChangeLayersRecursively(m_CharacterSlot.Node, "UI");
            m_CharacterSlot.DisposeObject();
        }
        m_CharacterSlot = null;
        DropScript();
        base.DisposeObject();
    }

    protected void AddSlot(Node parent, Item item, int day, bool isCanGetReward, bool isSevenDays)
    {
        if (PoolManager.Instance.Pop<UIAttendanceSlot>(parent) is not { } slot)
            return;
        slot.UpdateUI(item.ITEM_CODE, item.QTY);
        slot.IsShowSevenDays = isSevenDays;
        slot.IsShowStempEffect = isCanGetReward && item.DAY == day;
        slot.IsShowTodayReward = item.DAY == day;
        slot.IsShowStempMark = item.DAY <= day;
        slot.Show();
        m_ListOfItemSlot.Add(slot);
    }

    /// <summary>Passes the rest of the list, and what is to run at the end, to the popup of the other kind.</summary>
    protected void HandOver<T>(string path, List<AttendanceData> dataList, bool isCanGetReward) where T : UIAttendance
    {
        var onFinished = m_OnFinished;
        m_OnFinished = null;
        DropScript();
        GameManager.Instance.Pop(this);
        Open<T>(path, dataList, isCanGetReward, onFinished);
    }

    void ShowNext()
    {
        if (m_Data is { } shown)
            m_List.RemoveAll(board => board.INDEX == shown.INDEX);
        if (m_List.Count > 0)
            UpdateNextAttendanceUI(m_List[0], m_List, m_IsCanGetReward);
        else
            Finish();
    }

    /// <summary>After the last board: the popup goes, the lobby opens or speaks again, then what the check-in's caller asked for runs.</summary>
    void Finish()
    {
        var onFinished = m_OnFinished;
        m_OnFinished = null;

        // The line goes now: the popup itself goes at the end of the frame, when the lobby may already be speaking.
        DropScript();
        GameManager.Instance.Pop(this);
        // An open lobby speaks again, since the boards took its balloon.
        if (!GameManager.Instance.HasKey<UILobby>())
            GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        else
            GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateCharacter);
        onFinished?.Invoke();
    }

    void UpdateCharacter(AttendanceData board)
    {
        if (board.SCRIPT_INDEX == 0 || TableManager.Instance.ListOfAttendanceScriptData.Find(row => row.INDEX == board.SCRIPT_INDEX) is not { } row)
            return;
        if (m_TransOfCharacterSlot is not null && row.CHARACTER.CODE != 0)
        {
            m_CharacterSlot ??= PoolManager.Instance.Take<UISpineCharacterSlot>(Constants.kPREFAB_UI_VN_SPINE_CHARACTER_SLOT, m_TransOfCharacterSlot);
            m_CharacterSlot.Node.Position = default;
            UIManager.Instance.ChangeLayersRecursively(m_CharacterSlot.Node, m_TransOfCharacterSlot.Layer.ToString());
            m_CharacterSlot.UpdateUIWithNoCollider(row.CHARACTER, (m_Panel?.Depth ?? Depth) + 1);
            m_CharacterSlot.IsCanClick = true;
            m_CharacterSlot.UpdateTouchCallback(null);
        }
        row.SCRIPT.NAME_CODE = row.CHARACTER.CODE;
        m_Script = UIManager.Instance.PopCustomScript(row.SCRIPT, null, false, m_CharacterSlot);
        if (m_Script is not null && m_TransOfScript is not null)
            m_Script.Node.Position = m_TransOfScript.WorldPosition;
    }

    /// <summary>The board's line box goes with it; a box that another screen has taken since is left alone.</summary>
    void DropScript()
    {
        if (m_Script is { Exists: true } && m_Script.Node.Active)
            UIManager.Instance.HideCustomScript();
        m_Script = null;
    }

    void UpdatePictures(AttendanceData board)
    {
        if (string.IsNullOrEmpty(board.TITLE_NAME))
        {
            m_TextureOfTitle?.Texture = null;
            m_SpriteOfTitle?.SpriteName = "";
        }
        else
        {
            // A popup with a title picture loads it; one without names its title sprite.
            var title = string.Format(board.TITLE_NAME, Constants.GetCurrentAcrLanguage());
            if (m_TextureOfTitle is not null)
            {
                m_TextureOfTitle.Texture = Load(kBUNDLE.Textures, title);
                m_TextureOfTitle.FitToTexture();
            }
            else
            {
                m_SpriteOfTitle?.SpriteName = title;
            }
        }
        m_TextureOfBG?.Texture = string.IsNullOrEmpty(board.BG_NAME) ? null : Load(kBUNDLE.BG, board.BG_NAME);
    }

    void ReturnSlots()
    {
        foreach (var slot in m_ListOfItemSlot)
        {
            slot.IsShowStempMark = slot.IsShowStempEffect = slot.IsShowTodayReward = false;
            PoolManager.Instance.Push(slot);
        }
        m_ListOfItemSlot.Clear();
    }

    static Texture? Load(kBUNDLE bundle, string name) =>
        ResourceManager.Instance.LoadBundle<Texture>(bundle, string.Format(kBUNDLE_BG_PATH, bundle, name), Texture.Extension);
}
