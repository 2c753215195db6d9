/*
 * Fills one scroll view with either the call log or the call book. Tab taps, Show and Notify all
 * lead to UpdateUI(kTAP_TYPE), which disposes of the old slots, switches the containers and calls
 * UpdateCallLog or UpdateCallBook. Those take slots from the pools and record them in two lists,
 * so that the next refill or DisposeObject can clear them. Initialization has to create the pools
 * and hook up the tabs before the first fill. GetText and IndexLetter sort the book's names into
 * groups.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The phone: the calls that came in, newest first, and the call book of the six wizards.</summary>
public sealed class UICall : SLayer
{
    /// <summary>
    /// Both ends are included, and each code is also the text code of that character's name.
    /// </summary>
    const int kFIRST_CHARACTER = 2, kLAST_CHARACTER = 7;
    const char kFIRST_SYLLABLE = '\uAC00', kLAST_SYLLABLE = '\uD7A3';
    /// <summary>
    /// 21 vowels times 28 endings, the syllables that share one initial consonant. '나' (U+B098)
    /// lies 1176 past U+AC00, and 1176 / 588 = 2 gives 'ㄴ'; the last syllable, 11171 past it, gives
    /// 18, the final entry of the table.
    /// </summary>
    const int kSYLLABLES_PER_CONSONANT = 588;
    const char kNO_NAME = '?';

    /// <summary>The nineteen initial consonants, as the compatibility letters that a reader sees.</summary>
    static readonly char[] kINITIAL_CONSONANTS =
        ['ㄱ', 'ㄲ', 'ㄴ', 'ㄷ', 'ㄸ', 'ㄹ', 'ㅁ', 'ㅂ', 'ㅃ', 'ㅅ', 'ㅆ', 'ㅇ', 'ㅈ', 'ㅉ', 'ㅊ', 'ㅋ', 'ㅌ', 'ㅍ', 'ㅎ'];

    public enum kTAP_TYPE { CallLog, CallBook }

    public enum kNOTIFY { UpdateUI, UpdateCallLog, UpdateCallBook }

    [Bind] readonly List<UICallTabSlot> m_ListOfTab = [];
    [Bind] readonly UIHelpButton m_HelpButton = null!;
    [Bind] readonly Label m_LabelOfSceneName = null!;
    [Bind] readonly ScrollView m_ScrollViewOfCallSlot = null!;
    [Bind] readonly Grid m_GridOfCallLogSlot = null!;
    [Bind] readonly Table m_TableOfCallBook = null!;

    /// <summary>
    /// The slots of the current fill; one left out of these lists would not be disposed of at the
    /// next refill.
    /// </summary>
    readonly List<UICallCharacterSlot> m_ListOfCharacterSlot = [];
    readonly List<UICallCategorySlot> m_ListOfCategorySlot = [];
    kTAP_TYPE m_CurrentTapType;
    TabBar<UICallTabSlot>? m_TabBar;

    /// <summary>
    /// Built from the bound tabs on first use, then kept.
    /// </summary>
    TabBar<UICallTabSlot> Bar => m_TabBar ??= TabBar.Of(m_ListOfTab);

    UICallTabSlot? m_CurrentSelectTapSlot => Bar.Current;

    public static void Open()
    {
        GameManager.Instance.Push<UICall>(Constants.kPREFAB_UI_CALL);
        GameManager.Instance.Show<UICall>();
    }

    public override void Initialization()
    {
        base.Initialization();
        GameManager.Instance.Pop<UIHelpPopup>();
        PoolManager.Instance.Create<UICallCharacterSlot>(Constants.kPREFAB_UI_CALL_CHARACTER_SLOT);
        PoolManager.Instance.Create<UICallCategorySlot>(Constants.kPREFAB_UI_CALL_CATEGORY_SLOT);
        foreach (var tab in m_ListOfTab)
        {
            tab.UpdateUI(OnChangeTab);
            // Puts each tab in its normal look, so that only the one selected below stands out.
            tab.IsActive = false;
        }

        UpdateUI(kTAP_TYPE.CallLog);

        NoticeManager.Instance.AlreadyPopupNotice(NoticeUserData.kTYPE.NewCall);
        NoticeManager.Instance.PushNewNotice();
    }

    public override void Show()
    {
        base.Show();
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.StoryKeyCrystal);
        // Refills on every show, on the tab last chosen, so records changed while the phone was
        // hidden appear.
        UpdateUI(m_CurrentTapType);
        // While a story plays, its music is left alone.
        if (!StoryManager.Instance.IsPlayingStory)
            SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        m_HelpButton.UpdateUI(UIHelpPopup.kTYPE.Call);

        // Comes last, once the list and the help button are in place for the tutorial.
        TutorialManager.Instance.Continue();
    }

    /// <summary>The phone shows no scene name over its tabs.</summary>
    public void UpdateUI(kTAP_TYPE tabType)
    {
        m_LabelOfSceneName.Node.Active = false;
        m_HelpButton.Node.Active = true;
        m_CurrentTapType = tabType;
        Bar.Select(tab => tab.Type == tabType);
        // Clears both lists whichever tab is chosen, since the slots to remove may belong to the
        // tab being left.
        GameManager.DisposeObjectList(m_ListOfCharacterSlot);
        GameManager.DisposeObjectList(m_ListOfCategorySlot);
        m_GridOfCallLogSlot.Node.Active = tabType == kTAP_TYPE.CallLog;
        m_TableOfCallBook.Node.Active = tabType == kTAP_TYPE.CallBook;
        if (tabType == kTAP_TYPE.CallBook)
            UpdateCallBook();
        else
            UpdateCallLog();
    }

    /// <summary>For a notice of a new call: plays it, when the log lists it.</summary>
    public void UpdateUI(int callIndex) => m_ListOfCharacterSlot.Find(slot => slot.CallData?.INDEX == callIndex)?.OnTouchSlot();

    /// <summary>Sorts the record's own list, newest first; the scheduler reads it in this order too.</summary>
    public void UpdateCallLog()
    {
        var calls = DataManager.Instance.UserCallDataList;
        // Comparing other with one reverses the order. List.Sort is not stable, so calls with
        // equal CREATE_DT may change places.
        calls.Sort((one, other) => other.CREATE_DT.CompareTo(one.CREATE_DT));
        foreach (var call in calls)
        {
            var slot = PoolManager.Instance.Take<UICallCharacterSlot>(Constants.kPREFAB_UI_CALL_CHARACTER_SLOT, m_GridOfCallLogSlot.Node);
            slot.UpdateStoryUI(call);
            slot.Show();
            m_ListOfCharacterSlot.Add(slot);
        }

        m_GridOfCallLogSlot.Reposition();
        m_ScrollViewOfCallSlot.ResetPosition();
    }

    public void UpdateCallBook()
    {
        // Groups go by character code: "?" comes before Latin letters, and those before the Korean
        // consonants.
        foreach (var (letter, codes) in GetText().OrderBy(group => group.Key))
        {
            var slot = PoolManager.Instance.Take<UICallCategorySlot>(Constants.kPREFAB_UI_CALL_CATEGORY_SLOT, m_TableOfCallBook.Node);
            slot.UpdateUI(codes, $"{letter}");
            slot.Show();
            m_ListOfCategorySlot.Add(slot);
        }

        m_TableOfCallBook.Reposition();
        m_ScrollViewOfCallSlot.ResetPosition();
    }

    /// <summary>The wizards by the letter their names are filed under, each group in the order of their names.</summary>
    public static Dictionary<char, List<int>> GetText()
    {
        var isKorean = LocalizationSettings.Instance.IsCurrentLanguage(Constants.kKOREAN);
        // Korean names follow Korean collation; other languages use the invariant rules, whatever
        // the device's culture.
        var compare = isKorean ? CultureInfo.GetCultureInfo("ko-KR").CompareInfo : CultureInfo.InvariantCulture.CompareInfo;
        var groups = new Dictionary<char, List<int>>();
        for (var code = kFIRST_CHARACTER; code <= kLAST_CHARACTER; code++)
        {
            var name = TextManager.Instance.GetBundleText(code);
            // Case is kept, so names starting with 'a' and 'A' would form two groups.
            var letter = IndexLetter(name, isKorean);
            if (!groups.TryGetValue(letter, out var group))
                groups[letter] = group = [];
            group.Add(code);
            // Compares the names behind the codes, not the numbers; sorting after each addition
            // leaves the group ordered when the loop ends.
            group.Sort((a, b) => compare.Compare(TextManager.Instance.GetBundleText(a), TextManager.Instance.GetBundleText(b)));
        }

        return groups;
    }

    /// <summary>In Korean a syllable is filed under its first consonant; anything else under itself, and an empty name under "?".</summary>
    public static char IndexLetter(string name, bool isKorean) => name switch
    {
        [var first, ..] when isKorean && first is >= kFIRST_SYLLABLE and <= kLAST_SYLLABLE => kINITIAL_CONSONANTS[(first - kFIRST_SYLLABLE) / kSYLLABLES_PER_CONSONANT],
        [var first, ..] => first,
        _ => kNO_NAME,
    };

    public override void Notify(Enum value)
    {
        // UpdateUI refills the tab in view, the other two also switch to theirs, and any other
        // value is ignored.
        switch (value)
        {
            case kNOTIFY.UpdateUI:
                UpdateUI(m_CurrentTapType);
                break;
            case kNOTIFY.UpdateCallLog:
                OnChangeTab(kTAP_TYPE.CallLog);
                break;
            case kNOTIFY.UpdateCallBook:
                OnChangeTab(kTAP_TYPE.CallBook);
                break;
        }
    }

    public override void OnEscapeEvent()
    {
        // Until the tutorial is cleared, the escape key does nothing here, so the player cannot
        // back out of it.
        if (DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
            OnTouchClose();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UICall>();
    }

    public override void DisposeObject()
    {
        // Popups that may still be open over the phone close along with it.
        GameManager.Instance.Pop<UIHelpPopup>();
        GameManager.Instance.Pop<UICallLogPopup>();
        GameManager.Instance.Pop<UILackItemPopup>();
        GameManager.DisposeObjectList(m_ListOfCharacterSlot);
        GameManager.DisposeObjectList(m_ListOfCategorySlot);
        base.DisposeObject();
    }

    /// <summary>Switching tabs: <see cref="UpdateUI(kTAP_TYPE)"/> selects the new tab on the bar, which gives the one left its normal look.</summary>
    void OnChangeTab(kTAP_TYPE type) => UpdateUI(type);
}

/// <summary>One of the phone's two tabs.</summary>
public sealed class UICallTabSlot : UITabSlot<UICall.kTAP_TYPE>;
