/*
 * Runs the news popup, whose three tabs share one window. Open pushes and shows it, Show turns to
 * the New tab, and UpdateUI hides the pages, lets the chosen one fill itself and refreshes the tab
 * dots. A page draws its slots from PoolManager once, guarded by its own flag, until DisposeObject
 * clears the flags and gives up the slots. What was listed is stored in ConfigData as seen. A
 * touched note arrives through ReceiveObject, and SplitText colours its text.
 */
namespace Orvane.Game;

/// <summary>The news: promotions that lead to what they show, the patch notes, and the publisher's promotions.</summary>
public sealed class UIAcademyNewsPopup : SLayer
{
    public enum kTAB_TYPE { New = 1, Notice = 2, Pellaris = 3 }

    public enum kNOTIFY { UpdateNewUI, UpdateNoticeUI, UpdateNoticeViewUI, UpdatePellarisUI }
    const int kTEXT_OVER = 50093;
    const string kDEFAULT_TEXT_COLOR = "[1E1B4E]";
    const string kCLOSE_COLOUR = "[-]";

    /// <summary>
    /// Matching is by exact case: [U] is no tag here and goes out character by character.
    /// </summary>
    static readonly string[] OpenTags = ["[b]", "[i]", "[u]", "[s]"];
    static readonly string[] CloseTags = ["[-]", "[/b]", "[/i]", "[/u]", "[/s]"];

    [Bind] List<UIAcademyNewsPopupTabSlot> m_ListOfTab = [];
    [Bind] Node m_ObjectOfNew = null!, m_ObjectOfNotice = null!, m_ObjectOfPellaris = null!;
    [Bind] Node m_ObjectViewSlotNotice = null!, m_ObjectOfViewNotice = null!, m_ObjectOfEmpty = null!;
    [Bind] Grid m_GridOfNotice = null!;
    [Bind] Label m_LabelOfTitle = null!, m_LabelOfContent = null!;
    [Bind] ScrollView m_ScrollOfNoticeContent = null!;
    [Bind] Grid m_GridOfMainPromote = null!, m_GridOfSlide = null!, m_GridOfSubPromote = null!;
    [Bind] Grid m_GridOfMainPellaris = null!, m_GridOfPellarisSlide = null!, m_GridOfSubPellaris = null!;
    [Bind] Template m_NoticeSlotPrefab = null!, m_SubPromoteSlotPrefab = null!;

    /// <summary>
    /// Banners, dots and sub promotions of both promotion tabs, kept together so that DisposeObject
    /// can give them up in one go.
    /// </summary>
    readonly List<SObject> m_ListOfPieces = [];
    readonly List<UIAcademyNewsNoticeSlot> m_ListOfNoticeSlot = [];
    /// <summary>
    /// The output of SplitText in order. It stays filled until the next call clears it.
    /// </summary>
    readonly Queue<string> m_TextQueue = [];
    kTAB_TYPE m_CurrentTabType = kTAB_TYPE.New;
    TabBar<UIAcademyNewsPopupTabSlot>? m_TabBar;
    PatchNoticeData? m_ReceiveData;
    /// <summary>
    /// The three tab flags say that a page has been filled since the last DisposeObject.
    /// m_IsNoticeView says that a single note is open, and steers OnEscapeEvent.
    /// </summary>
    bool m_IsNoticeView, m_IsNewTab, m_IsNoticeTab, m_IsPellarisTab;
    /// <summary>
    /// Nesting depth during SplitText: 1 stands for the base colour, an opening tag adds one and a
    /// closing tag takes one away. A colour tag further on in the text does not count, because it
    /// takes the place of the base.
    /// </summary>
    int m_EnqueueBBCodeSymbol;
    /// <summary>
    /// True while the default colour is the open one, false inside a colour written in the text.
    /// </summary>
    bool m_IsEnqueueColorTint;
    /// <summary>
    /// The most notes the list takes. It is 0 until Initialization reads it from the table, and
    /// Take would then give nothing.
    /// </summary>
    int kGET_NOTICE;

    static ConfigData Config => DataManager.Instance.ConfigData;

    /// <summary>
    /// A field initialiser could not read m_ListOfTab, so the bar is built on first use and kept.
    /// </summary>
    TabBar<UIAcademyNewsPopupTabSlot> Bar => m_TabBar ??= TabBar.Of(m_ListOfTab);

    UIAcademyNewsPopupTabSlot? m_CurrentSelectTabSlot => Bar.Current;

    public static void Open()
    {
        GameManager.Instance.Push<UIAcademyNewsPopup>(Constants.kPREFAB_UI_ACADEMY_NEWS_POPUP);
        GameManager.Instance.Show<UIAcademyNewsPopup>();
    }

    public override void Initialization()
    {
        base.Initialization();
        kGET_NOTICE = TableManager.Instance.GetValueData(Constants.kVALUE_PATCH_NOTES_IN_VIEW);
        // The pools belong to PoolManager, not to this popup, so a key that already exists is left
        // as it is.
        Create<UIMainPromoteSlot>(Constants.kPREFAB_UI_MAIN_PROMOTE_SLOT);
        Create<UIMainPromoteSlideSlot>(Constants.kPREFAB_UI_MAIN_PROMOTE_SLIDE_SLOT);
        if (!PoolManager.Instance.HasKey<UISubPromoteSlot>())
            PoolManager.Instance.Create<UISubPromoteSlot>(m_SubPromoteSlotPrefab);
        if (!PoolManager.Instance.HasKey<UIAcademyNewsNoticeSlot>())
            PoolManager.Instance.Create<UIAcademyNewsNoticeSlot>(m_NoticeSlotPrefab);
        foreach (var tab in m_ListOfTab)
        {
            tab.UpdateUI(OnTouchTab);
            tab.IsActive = false;
        }

        static void Create<T>(string path) where T : SObject
        {
            if (!PoolManager.Instance.HasKey<T>())
                PoolManager.Instance.Create<T>(path);
        }
    }

    public override void Show()
    {
        base.Show();
        UpdateUI(kTAB_TYPE.New);
    }

    /// <summary>
    /// Shows a tab's page. Only a touch on a tab gives the tab left its normal look: shown again, or told to turn to a tab, the popup
    /// leaves the tab shown before looking selected too.
    /// </summary>
    public void UpdateUI(kTAB_TYPE type)
    {
        m_CurrentTabType = type;
        // A type with no tab in the list still shows its page; only the mark is left out.
        if (m_ListOfTab.Find(tab => tab.TabType == type) is { } selected)
            Bar.Mark(selected);
        // All pages go dark first and the page method lights its own, so two are never left
        // visible together.
        m_ObjectOfNew.Active = m_ObjectOfNotice.Active = m_ObjectOfPellaris.Active = false;
        switch (type)
        {
            case kTAB_TYPE.New:
                UpdateNewSlotUI();
                break;
            case kTAB_TYPE.Notice:
                UpdateNoticeSlotUI();
                break;
            case kTAB_TYPE.Pellaris:
                UpdatePellarisUI();
                break;
        }
        // Comes last, after the page has had its chance to rewrite the seen list.
        DestroyDotAlarm();
    }

    public override void Notify(Enum value)
    {
        switch (value)
        {
            case kNOTIFY.UpdateNewUI:
                UpdateUI(kTAB_TYPE.New);
                break;
            case kNOTIFY.UpdateNoticeUI:
                UpdateUI(kTAB_TYPE.Notice);
                break;
            case kNOTIFY.UpdateNoticeViewUI:
                UpdateNoticeViewUI();
                break;
            case kNOTIFY.UpdatePellarisUI:
                UpdateUI(kTAB_TYPE.Pellaris);
                break;
        }
    }

    /// <summary>
    /// Goes by the object and ignores the value: a notice slot that holds a note opens it, and
    /// anything else is dropped. The note is stored first, because UpdateNoticeViewUI reads it from
    /// the field.
    /// </summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIAcademyNewsNoticeSlot { Data: { } data })
            return;
        m_ReceiveData = data;
        Notify(kNOTIFY.UpdateNoticeViewUI);
    }

    public void UpdateNewSlotUI()
    {
        m_ObjectOfNew.Active = true;
        // On a filled page, making it visible is enough; another pass would add the same banners
        // again.
        if (m_IsNewTab)
            return;
        m_IsNewTab = true;
        // Main goes before sub: ShowMainPromote clears the seen list the two share, so the reverse
        // order would lose the sub rows' indices.
        ShowMainPromote(AnnounceData.kTYPE.New);
        ShowSubPromote(AnnounceData.kTYPE.New);
        UIManager.Instance.TopButton?.UpdateUI();
    }

    /// <summary>
    /// Follows the same steps as UpdateNewSlotUI with its own grids and seen list, but leaves the
    /// top button alone.
    /// </summary>
    public void UpdatePellarisUI()
    {
        m_ObjectOfPellaris.Active = true;
        if (m_IsPellarisTab)
            return;
        m_IsPellarisTab = true;
        ShowMainPromote(AnnounceData.kTYPE.Pellaris);
        ShowSubPromote(AnnounceData.kTYPE.Pellaris);
    }

    /// <summary>The newest patch notes in the player's language, listed once an opening; those listed count as seen.</summary>
    public void UpdateNoticeSlotUI()
    {
        m_IsNoticeView = false;
        (m_ObjectOfViewNotice.Active, m_ObjectOfEmpty.Active) = (false, false);
        (m_ObjectViewSlotNotice.Active, m_ObjectOfNotice.Active) = (true, true);
        var language = LocalizationSettings.Instance.GetCurrentLanguage();
        var notices = DataManager.Instance.UserData.PATCH_NOTICE.FindAll(note => note.LANGUAGE == language && note.IS_OPEN);
        if (notices.Count == 0)
        {
            // m_IsNoticeTab stays false on this path, so a later visit looks for notes to list
            // again.
            m_ObjectOfEmpty.Active = true;
            return;
        }
        // Compares with the listing stored last, since the new one is only made below. With 5, 4
        // and 3 listed, opened marks for 4 and 2 shrink to 4.
        Config.CHECK_PATCH_NOTICE_SLOT.RemoveAll(index => !Config.CHECK_PATCH_NOTICE.Contains(index));
        if (m_IsNoticeTab)
            return;

        m_IsNoticeTab = true;
        Config.CHECK_PATCH_NOTICE.Clear();
        // With kGET_NOTICE at 3, notes 7, 9, 4 and 8 are listed as 9, 8, 7.
        foreach (var note in notices.OrderByDescending(note => note.INDEX).Take(kGET_NOTICE))
        {
            // Without a slot the listing ends early, and a note that got none is not recorded as
            // seen.
            if (PoolManager.Instance.Pop<UIAcademyNewsNoticeSlot>(m_GridOfNotice.Node) is not { } slot)
                break;
            slot.UpdateUI(note);
            slot.Show();
            m_ListOfNoticeSlot.Add(slot);
            Config.CHECK_PATCH_NOTICE.Add(note.INDEX);
        }
        DataManager.Instance.SaveConfigData();
        UIManager.Instance.TopButton?.UpdateUI();
        m_GridOfNotice.Reposition();
    }

    public void UpdateNoticeViewUI()
    {
        // Until a slot has delivered a note there is nothing to show, and the list stays in view.
        if (m_ReceiveData is null)
            return;
        m_IsNoticeView = true;
        m_LabelOfContent.Text = "";
        m_LabelOfTitle.Text = m_ReceiveData.TITLE;
        SplitText(m_ReceiveData.CONTENT);
        m_LabelOfContent.Text = string.Concat(m_TextQueue);
        (m_ObjectViewSlotNotice.Active, m_ObjectOfViewNotice.Active) = (false, true);
        m_ScrollOfNoticeContent.ResetPosition();
    }

    /// <summary>
    /// A dot comes on when the data manager's check answers false. A tab that is neither New nor
    /// Notice takes the Pellaris check.
    /// </summary>
    public void DestroyDotAlarm()
    {
        var data = DataManager.Instance;
        foreach (var tab in m_ListOfTab)
        {
            tab.IsShowNotice = tab.TabType switch
            {
                kTAB_TYPE.New => !data.GetIsHasNewImage(),
                kTAB_TYPE.Notice => !data.GetIsHasPatchNotice(),
                _ => !data.GetIsHasPellarisImage(),
            };
        }
    }

    /// <summary>The running promotions, or the default one alone; those shown become the tab's seen list.</summary>
    public void ShowMainPromote(AnnounceData.kTYPE type)
    {
        var rows = TableManager.Instance.GetAnnounceMainPromote(type);
        // With no rows at all, the grids, the seen list and the stored config stay as they were.
        if (rows.Count == 0)
            return;
        var (grid, dots, seen) = type == AnnounceData.kTYPE.New
            ? (m_GridOfMainPromote, m_GridOfSlide, Config.CHECK_ACADEMY_NEW)
            : (m_GridOfMainPellaris, m_GridOfPellarisSlide, Config.CHECK_ACADEMY_PELLARIS);
        // Starts the list afresh, so indices of promotions that have ended drop out.
        // ShowSubPromote adds its own afterwards.
        seen.Clear();
        var shown = rows.FindAll(row => row.GetIsValidTime() && !row.IS_DEFAULT);
        foreach (var row in shown)
        {
            AddBanner(grid, dots, row);
            seen.Add(row.INDEX);
        }
        // The default row is shown whatever its time and is not marked as seen, though OnTouch
        // still checks its time. Two running rows give two banners; none gives the default alone.
        if (shown.Count == 0 && rows.Find(row => row.IS_DEFAULT) is { } fallback)
            AddBanner(grid, dots, fallback);

        grid.Reposition();
        dots.Reposition();
        // The slide is set up only after the banners are in and laid out. A grid without the
        // component skips this.
        grid.Node.Get<UICustomSlide>()?.InitSlide();
        DataManager.Instance.SaveConfigData();
    }

    /// <summary>
    /// Adds to the seen list without clearing it, so it relies on ShowMainPromote having run first.
    /// IS_DEFAULT plays no part here.
    /// </summary>
    public void ShowSubPromote(AnnounceData.kTYPE type)
    {
        var (grid, seen) = type == AnnounceData.kTYPE.New
            ? (m_GridOfSubPromote, Config.CHECK_ACADEMY_NEW)
            : (m_GridOfSubPellaris, Config.CHECK_ACADEMY_PELLARIS);
        foreach (var row in TableManager.Instance.GetAnnounceSubPromote(type).Where(row => row.GetIsValidTime()))
        {
            if (PoolManager.Instance.Pop<UISubPromoteSlot>(grid.Node) is not { } slot)
                break;
            // Each pass has its own row variable, so a slot's touch leads to its own promotion.
            slot.UpdateUI(row, () => OnTouch(row));
            slot.Show();
            m_ListOfPieces.Add(slot);
            seen.Add(row.INDEX);
        }
        grid.Reposition();
        DataManager.Instance.SaveConfigData();
    }

    /// <summary>Goes where the banner leads, and closes the news; a banner whose time is over only says so.</summary>
    public void OnTouch(AnnounceData data)
    {
        // Checked again at the touch, because a promotion can end while the popup stays open.
        if (!data.GetIsValidTime())
        {
            UIToast.Say(kTEXT_OVER);
            return;
        }
        switch (data.CONNECT.TYPE)
        {
            case AnnounceData.kCONNECT_TYPE.SeasonScout:
                UIScout.Open(UIScout.kTYPE.Event);
                break;
            case AnnounceData.kCONNECT_TYPE.EventMoreScout:
                UIScout.Open(UIScout.kTYPE.Event2);
                break;
            case AnnounceData.kCONNECT_TYPE.ReturnScout:
                UIScout.Open(UIScout.kTYPE.ReturnEvent);
                break;
            case AnnounceData.kCONNECT_TYPE.Shop:
                UIShop.Open();
                break;
            case AnnounceData.kCONNECT_TYPE.Stage:
                UIStage.Open();
                GameManager.Instance.Show<UIStage>();
                break;
            case AnnounceData.kCONNECT_TYPE.Visit:
                UIVisit.Open();
                break;
            case AnnounceData.kCONNECT_TYPE.EventMission or AnnounceData.kCONNECT_TYPE.BirthdayMission:
                GameManager.Instance.Push<UIMission>(Constants.kPERFAB_UI_MISSION, null);
                GameManager.Instance.Show<UIMission>();
                break;
            case AnnounceData.kCONNECT_TYPE.Link:
                OpenLink(data.CONNECT.AOS_URL);
                break;
        }
        // The news is popped by its type, after the target screen has been pushed.
        GameManager.Instance.Pop<UIAcademyNewsPopup>();
    }

    /// <summary>The address comes with the tables: only a web page is handed to the system, never a file or a program.</summary>
    public static bool OpenLink(string? address)
    {
        // TryCreate turns away null, empty and relative addresses. Uri gives the scheme in lower
        // case, so one written in capitals passes too.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
        {
            // AOS_URL is empty by default, so an empty address is refused without a log line.
            if (!string.IsNullOrEmpty(address))
                Log.Warning($"A banner's link was not opened: {address}");
            return false;
        }
        Device.OpenUrl(url);
        return true;
    }

    /// <summary>
    /// Puts the writer's text in the default colour wherever it is not in a colour of its own: the pieces are queued in order, and the
    /// default colour is closed before each colour tag and opened again after the tags close.
    /// </summary>
    public void SplitText(string text)
    {
        // Worked through, A[FF0000]B[-]C becomes [1E1B4E]A[-][FF0000]B[-][1E1B4E]C. An empty text
        // leaves the queue empty.
        m_TextQueue.Clear();
        (m_EnqueueBBCodeSymbol, m_IsEnqueueColorTint) = (0, false);
        var position = 0;
        while (position < text.Length)
        {
            // Eight characters fit a colour tag of six digits. This is tried before the default
            // colour is opened, so a text that starts with its own colour gets no default in
            // front, while the depth still starts at 1.
            if (TryToken(text, position, 8))
            {
                if (position == 0)
                    m_EnqueueBBCodeSymbol++;
                position += 8;
                continue;
            }
            if (position == 0)
            {
                m_IsEnqueueColorTint = true;
                m_EnqueueBBCodeSymbol++;
                m_TextQueue.Enqueue(kDEFAULT_TEXT_COLOR);
            }
            // Three characters fit [b] or [-], and four fit [/b]. What matches nothing goes out
            // one character at a time, so position advances on each pass and the loop ends.
            if (TryToken(text, position, 3))
                position += 3;
            else if (TryToken(text, position, 4))
                position += 4;
            else
                m_TextQueue.Enqueue(text[position++].ToString());
        }
    }

    public string SplitTextResult => string.Concat(m_TextQueue);

    public void OnTouchTab(kTAB_TYPE type)
    {
        // Leave takes no tab, so it must run while the bar still holds the old one, before
        // UpdateUI marks the next.
        Bar.Leave();
        UpdateUI(type);
    }

    public override void OnEscapeEvent()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        // From an open note, escape steps back to the list, where UpdateNoticeSlotUI clears the
        // flag, so the next escape closes the popup.
        if (m_IsNoticeView)
            UpdateUI(kTAB_TYPE.Notice);
        else
            GameManager.Instance.Pop<UIAcademyNewsPopup>();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIAcademyNewsPopup>();
    }

    /// <summary>
    /// Goes straight to the list and leaves the tab mark and the dots untouched.
    /// </summary>
    public void OnTouchNoticeBack()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        UpdateNoticeSlotUI();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        // Flags and slots go together: a flag left true would show an empty page next time, and
        // slots left in place would be joined by a second set.
        m_IsNewTab = m_IsPellarisTab = m_IsNoticeTab = false;
        GameManager.DisposeObjectList(m_ListOfNoticeSlot);
        GameManager.DisposeObjectList(m_ListOfPieces);
    }

    /// <summary>
    /// Adds one dot for each banner. The two come from separate pools, and when one gives nothing
    /// only that piece is left out.
    /// </summary>
    void AddBanner(Grid grid, Grid dots, AnnounceData row)
    {
        if (PoolManager.Instance.Pop<UIMainPromoteSlot>(grid.Node) is { } banner)
        {
            banner.UpdateUI(row.IMAGE, () => OnTouch(row));
            banner.Node.Size = grid.Cell;
            banner.Show();
            m_ListOfPieces.Add(banner);
        }
        if (PoolManager.Instance.Pop<UIMainPromoteSlideSlot>(dots.Node) is { } dot)
        {
            dot.Show();
            m_ListOfPieces.Add(dot);
        }
    }

    /// <summary>Queues the token of this length at this place when it is a tag, and says whether it was.</summary>
    bool TryToken(string text, int position, int length)
    {
        // Near the end of the text a longer token no longer fits, and Substring would throw.
        if (position + length > text.Length)
            return false;
        var token = text.Substring(position, length);
        // The tag lists come before IsColour, because [b] would pass as a colour: b is a hex
        // digit.
        if (OpenTags.Contains(token))
        {
            m_EnqueueBBCodeSymbol++;
            m_TextQueue.Enqueue(token);
            return true;
        }
        if (CloseTags.Contains(token))
        {
            m_TextQueue.Enqueue(token);
            // Holds the depth ahead of this closing tag. At 1 with the default closed, the
            // writer's own colour has just ended, so the default opens again and the depth returns
            // to 1. In [FF0000][b]X[/b]Y[-]Z, the [/b] finds 2 and does nothing more, while [-]
            // finds 1.
            var before = m_EnqueueBBCodeSymbol--;
            if (before == 1 && !m_IsEnqueueColorTint)
            {
                m_EnqueueBBCodeSymbol = 1;
                m_IsEnqueueColorTint = true;
                m_TextQueue.Enqueue(kDEFAULT_TEXT_COLOR);
            }
            return true;
        }
        if (IsColour(token))
        {
            // The default is closed once; a colour that directly follows another finds it closed
            // already.
            if (m_IsEnqueueColorTint)
            {
                m_IsEnqueueColorTint = false;
                m_TextQueue.Enqueue(kCLOSE_COLOUR);
            }
            m_TextQueue.Enqueue(token);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The minimum length makes sure All sees at least one digit, since it is true for an empty
    /// run.
    /// </summary>
    static bool IsColour(string token) => token.Length >= 3 && token[0] == '[' && token[^1] == ']' && token[1..^1].All(Uri.IsHexDigit);
}
