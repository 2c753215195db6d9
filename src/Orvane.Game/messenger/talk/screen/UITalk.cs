/*
 * Runs the messenger screen: a sorted list of room slots and a scrolled chat built of rows, each a
 * live bubble or a line of history. Notify switches the screen between idle, playing, replying and
 * completed, while the Insert methods append rows, lay them out and scroll to the newest.
 * m_ListOfRow keeps the order of the chat and m_ListOfTalkScript its live bubbles, so a bubble
 * must enter and leave both together, followed by LayoutScripts. Initialization has to run first,
 * since it creates the history recycler that layout and clearing use. Hide and DisposeObject both
 * end the talk and release slots and bubbles.
 */
namespace Orvane.Game;

/// <summary>The messenger: the rooms on the left, the chat of the chosen one on the right.</summary>
public sealed partial class UITalk : SLayer
{
    /// <summary>
    /// The three values are equal, so LayoutScripts gives each row the same x whatever its
    /// POSITION.
    /// </summary>
    const float kPOSITION_LEFT_LABLE_POS_X = -390, kPOSITION_RIGHT_LABLE_POS_X = -390, kPOSITION_MID_LABLE_POS_X = -390;
    /// <summary>
    /// LayoutScripts goes down from y = 0. Two lines of heights 40 and 60 by one speaker start at 0
    /// and -50 and end at -110. With different speakers the 30 is added to the 10, so the second
    /// starts at -80 and the end is -140. A mark is followed by 12 even when it is the last row.
    /// </summary>
    const float kLOG_SLOT_SPACING = 10, kLOG_OTHER_SLOT_SPACING = 12, kLOG_OTHER_CHARACTER_SLOT_SPACING = 30;
    const float kSCROLLVIEW_SPRING_SPEED = 10, kROOM_SPRING_SPEED = 8, kROOM_SCROLL_OFFSET = 0.195f;
    const string kNAME_SPY_ICON = "600032";
    const int kTEXT_SPY_INFO = 50683;

    public enum kNOTIFY
    {
        DisposeAllTalkScript, UpdateTalkScriptSpeed, UpdateReadCount, UpdateAllScriptToOld, UpdateDebug, StartTalkUI, IdleTalkUI, CompleteTalkUI,
        SelectingUI, ExitSelectingUI, OnlyShowPlyaingTalk, ScrollViewUpdateToTalk, UpdateLayout,
    }

    [Bind] readonly Node m_RootOfInput = null!, m_RootOfCabinetButton = null!, m_RootOfIconButton = null!, m_RootOfEmpty = null!, m_RootOfHelp = null!;
    [Bind] readonly UITalkIconPopup m_IconPopup = null!;
    [Bind] readonly Grid m_GridOfTalkSlot = null!;
    [Bind] readonly ScrollView m_ScrollOfTalkSlot = null!, m_ScrollOfChat = null!;
    [Bind] readonly Sprite m_SpriteOfMainIcon = null!;
    [Bind] readonly Picture m_TextureOfMainIcon = null!;
    [Bind] readonly Label m_LabelOfSpyInfo = null!, m_LabelOfTop = null!;
    [Bind] readonly UIHelpButton m_HelpButton = null!;

    /// <summary>The chat view's height and drop, as normal and while the replies take the bottom of it.</summary>
    [Bind] readonly float kHEIGHT_ORIGIN_SCROLLVIEW, kPOSITION_ORIGIN_SCROLLVIEW, kHEIGHT_SHRINK_SCROLLVIEW, kPOSITION_SHRINK_SCROLLVIEW;

    readonly List<UITalkSlot> m_ListOfTalkSlot = [];
    /// <summary>
    /// Live bubbles only. After 200 lines of history and two new lines there are 202 rows but two
    /// entries here.
    /// </summary>
    readonly List<UITalkScript> m_ListOfTalkScript = [];
    /// <summary>
    /// One line for each speaker heard so far, added by Insert. Only the count matters to
    /// UpdateReadCount: in a group of five with two speakers heard, new bubbles show 3 unread.
    /// </summary>
    readonly List<VNScriptData> m_ListOfReadTalkCharacterCode = [];
    UITalkSlot? m_SelectedTalkSlot;
    /// <summary>
    /// The y of the chat's lower end, zero or negative. At -700 a view 600 high scrolls to the
    /// newest row; a view 700 high or more goes back to its start position.
    /// </summary>
    float m_Height;
    /// <summary>
    /// The view's top, taken once by the first ResizeChatView. Each drop is subtracted from this
    /// value, so repeated shrinking and restoring does not add up.
    /// </summary>
    float? m_ChatViewTop;

    /// <summary>
    /// Puts a layer that draws over the chat above the messenger. The messenger is lifted over whatever showed before it, a little
    /// higher each time it opens, while the layers over its chat have depths of their own: kept as offsets from the messenger's,
    /// the bar, the replies and the popups over the chat stay above it however often it has been opened.
    /// </summary>
    public static void PlaceOverChat(SLayer layer, ref int ownDepth)
    {
        // A layer without a panel has no depth to set and is left as it is.
        if (layer.Node.Get<Panel>() is not { } panel)
            return;

        // The layer's own depth is read only once, before it is changed. With an own depth of 30
        // and the messenger at 100 the panel goes to 130; when the messenger later stands at 110
        // it goes to 140, not 240.
        if (ownDepth < 0)
            ownDepth = panel.Depth;
        panel.Depth = ownDepth + (GameManager.Instance.GetObject<UITalk>()?.Depth ?? 0);
        layer.UpdateDepth();
    }

    public UITalkSlot? SelectedTalkSlot
    {
        get => m_SelectedTalkSlot;
        set
        {
            // The old slot is cleared before the new one is marked, so assigning the slot that is
            // already selected leaves it selected.
            m_SelectedTalkSlot?.IsSelect = false;
            m_SelectedTalkSlot = value;
            m_SelectedTalkSlot?.IsSelect = true;
        }
    }

    /// <summary>The newest row's bubble; null when there is no row, or when the newest is a line of history.</summary>
    public UITalkScript? LastInsertTalkScript => m_ListOfRow.Count > 0 ? m_ListOfRow[^1].Script : null;

    public bool IsShowTopTalkButtons
    {
        // The help root is the opposite of the other three, so it shows just when the chat's
        // buttons are hidden.
        set
        {
            m_RootOfCabinetButton.Active = value;
            m_RootOfIconButton.Active = value;
            m_RootOfInput.Active = value;
            m_RootOfHelp.Active = !value;
        }
    }

    static TalkManager Talk => TalkManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        UpdateTopInfo(false);
        PoolManager.Instance.Create<UITalkSlot>(Constants.kPREFAB_UI_TALK_SLOT);
        PoolManager.Instance.Create<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT);
        PoolManager.Instance.Create<UITalkIconSlot>(Constants.kPREFAB_UI_TALK_ICON_SLOT);
        // LayoutScripts and RemoveAllScripts use m_History without a null check, so it must exist
        // before the first Show.
        CreateHistory();
        m_ScrollOfTalkSlot.Enabled = true;
        m_GridOfTalkSlot.Sort = OnSortTalkSlot;
    }

    /// <summary>
    /// Starts from an empty chat with no room selected. The old slots go before UpdateMainTalkSlot,
    /// which would otherwise reuse those it finds for the same room.
    /// </summary>
    public override void Show()
    {
        base.Show();
        m_HelpButton.UpdateUI(UIHelpPopup.kTYPE.Talk);
        IsShowTopTalkButtons = false;
        m_IconPopup.Hide();
        RemoveAllSlots();
        UpdateMainTalkSlot();
        RemoveAllScripts();
        SelectedTalkSlot = null;
        m_RootOfEmpty.Active = true;

        NoticeManager.Instance.AlreadyPopupNotice(NoticeUserData.kTYPE.NewTalk);
        NoticeManager.Instance.PushNewNotice();
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.StoryKeyCrystal);
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
    }

    public override void Hide()
    {
        base.Hide();
        // Goes through the setter while the slot is still held, so its selection mark is turned
        // off; RemoveAllSlots only clears the field.
        SelectedTalkSlot = null;
        m_ListOfReadTalkCharacterCode.Clear();
        Talk.EndTalk();
        UpdateTopInfo(false);
        ClosePopups();
        RemoveAllSlots();
        RemoveAllScripts();
        m_IconPopup.Hide();
        // While this index is not zero UpdateMainTalkSlot lists that chat's room alone, so it is
        // reset for the next opening to list the others again.
        Talk.OnlyShowPlayingTalkSlotIndex = 0;
    }

    public override void DisposeObject()
    {
        SelectedTalkSlot = null;
        m_ListOfReadTalkCharacterCode.Clear();
        Talk.EndTalk();
        Talk.OnlyShowPlayingTalkSlotIndex = 0;
        GameManager.Instance.Pop<UIHelpPopup>();
        GameManager.Instance.Pop<UITalkPhotoPopup>();
        ClosePopups();
        RemoveAllSlots();
        RemoveAllScripts();
        m_IconPopup.Hide();
        // The room list is locked while replies are up, and the layer may be disposed in that
        // state.
        m_ScrollOfTalkSlot.Enabled = true;
        base.DisposeObject();
    }

    /// <summary>The back key, once the tutorial is over.</summary>
    public override void OnEscapeEvent()
    {
        if (DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
            OnTouchClose();
    }

    public override void Notify(Enum value)
    {
        // Values of other enum types are ignored.
        if (value is not kNOTIFY notify)
            return;

        switch (notify)
        {
            case kNOTIFY.DisposeAllTalkScript:
                Talk.EndTalk();
                m_ListOfReadTalkCharacterCode.Clear();
                RemoveAllScripts();
                m_GridOfTalkSlot.Reposition();
                m_ScrollOfChat.ResetPosition();
                break;
            case kNOTIFY.UpdateTalkScriptSpeed:
                m_ListOfTalkScript.ForEach(script => script.UpdateTalkSpeed());
                break;
            case kNOTIFY.UpdateReadCount:
                UpdateReadCount();
                break;
            case kNOTIFY.UpdateAllScriptToOld:
                // The speakers are forgotten and the bubbles marked old, which makes
                // UpdateReadCount keep them at 0 when later lines arrive. Bubbles without a line
                // are passed over.
                m_ListOfReadTalkCharacterCode.Clear();
                foreach (var script in m_ListOfTalkScript.Where(script => script.ScriptData is not null))
                {
                    script.ReadCount = 0;
                    script.IsOldStory = true;
                }

                break;
            case kNOTIFY.UpdateDebug:
                break;
            case kNOTIFY.StartTalkUI:
                IsShowTopTalkButtons = true;
                m_RootOfEmpty.Active = false;
                UpdateTopInfo(true);
                ResizeChatView(isShrunk: false);
                UpdateMainTalkSlot();
                // The unread count starts afresh with each play, so speakers from an earlier one
                // are not counted as having read.
                m_ListOfReadTalkCharacterCode.Clear();
                NoticeManager.Instance.HidePushNotice();
                break;
            case kNOTIFY.IdleTalkUI:
                IsShowTopTalkButtons = false;
                GameManager.Instance.Hide<UITalkOption>();
                UpdateTopInfo(false);
                m_RootOfEmpty.Active = true;
                ResizeChatView(isShrunk: false);
                UpdateMainTalkSlot();
                // Only the marks on the slots are turned off here; m_SelectedTalkSlot itself is
                // not assigned.
                m_ListOfTalkSlot.ForEach(slot => slot.IsSelect = false);
                RemoveAllScripts();
                break;
            case kNOTIFY.CompleteTalkUI:
                IsShowTopTalkButtons = true;
                UpdateMainTalkSlot();
                m_ListOfReadTalkCharacterCode.Clear();

                TutorialManager.Instance.Continue();
                break;
            case kNOTIFY.SelectingUI:
                // The room list cannot be scrolled while the player picks a reply. ExitSelectingUI
                // must follow to free it and give the chat its full height again.
                m_ScrollOfTalkSlot.Enabled = false;
                ResizeChatView(isShrunk: true);
                break;
            case kNOTIFY.ExitSelectingUI:
                m_ScrollOfTalkSlot.Enabled = true;
                ResizeChatView(isShrunk: false);
                break;
            case kNOTIFY.OnlyShowPlyaingTalk:
                if (Talk.PlayingTalk is { } playing)
                    OnlyShowPlyaingTalk(playing.INDEX);
                break;
            case kNOTIFY.ScrollViewUpdateToTalk:
                if (m_SelectedTalkSlot is { } selected)
                    UIManager.Instance.PlayScrollViewTopAnimation(m_ScrollOfTalkSlot, selected.Node, new Vector2(kROOM_SCROLL_OFFSET), kROOM_SPRING_SPEED);
                break;
            case kNOTIFY.UpdateLayout:
                // Live bubbles are asked for their height on each layout, so one that has changed
                // size moves the rows below it. History rows keep the height measured when they
                // were added.
                LayoutScripts();
                ScrollToNewest();
                break;
        }
    }

    /// <summary>A line without words finishes at once.</summary>
    public void InsertTalkScript(VNScriptData data, Action endCallback)
    {
        // No row is added, and the callback runs before this method returns, so it may insert the
        // next line from within this call.
        if (data.GetText() == "")
        {
            endCallback();
            return;
        }

        var script = TakeScript();
        // The bubble must be filled before Insert, which reads its height for the layout and its
        // line for the read count.
        script.UpdateUI(data, endCallback);
        Insert(script);
    }

    /// <summary>
    /// The typing bubble is a row like the others. DeleteLastScript reaches only the newest row, so
    /// it has to be removed before another row is inserted.
    /// </summary>
    public void InsertWritingDummyScript(VNScriptData data)
    {
        var script = TakeScript();
        script.UpdateWritingDummyUI(data);
        Insert(script);
    }

    public void InsertSpyScript()
    {
        var script = TakeScript();
        script.UpdateSpyUI();
        Insert(script);
    }

    public void InsertDescScript(string desc)
    {
        var script = TakeScript();
        script.UpdateDescUI(desc);
        Insert(script);
    }

    /// <summary>The room's cleared chats, along the replies the player chose, shown at once.</summary>
    public void InsertBeforeReadTalkScript(TalkSeqData talkData, bool isShowBeforeScript) =>
        InsertHistory(DataManager.Instance.GetBeforeReadTalkStory(talkData.GroupCode, isShowBeforeScript, talkData.INDEX));

    /// <summary>
    /// Steps already read: an ending becomes its mark, a step without words is left out, the rest show without typing, each with its
    /// speaker's name and icon. They get bubbles as they come into sight.
    /// </summary>
    public void InsertHistory(IEnumerable<VNStoryData> steps)
    {
        // Steps must come oldest first: AddHistory compares each line with the row before it, and
        // a line by the same speaker as the previous one hides the name and icon.
        foreach (var step in steps)
        {
            // The ending is tested before the text, so a successful ending that also has words
            // shows only the mark.
            if (step.ESCAPE == VNStoryData.kESCAPE.Success)
                AddHistory(null, TalkManager.kEND_MARK);
            else if (step.SCRIPT.GetText() != "")
                AddHistory(step.SCRIPT, "");
        }

        // Layout and scrolling run once after the loop, not for each line, since a history can be
        // long.
        LayoutScripts();
        ScrollToNewest();
        // Those who spoke in the history do not count as having read the lines that follow.
        m_ListOfReadTalkCharacterCode.Clear();
    }

    public void DeleteLastScript()
    {
        // Null also when the newest row is a line of history, so history is not deleted here.
        if (LastInsertTalkScript is not { } last)
            return;

        // The bubble leaves both lists before it is disposed, so the layout below does not meet
        // it. The view is not scrolled.
        m_ListOfTalkScript.Remove(last);
        m_ListOfRow.RemoveAt(m_ListOfRow.Count - 1);
        last.DisposeObject();
        LayoutScripts();
    }

    /// <summary>When a chat is stopped: the running bubble tells nobody, and the typing bubble goes.</summary>
    public void DropRunningScript()
    {
        // Every live bubble loses its callback, so none of them can carry the stopped chat on when
        // it finishes.
        m_ListOfTalkScript.ForEach(script => script.ClearEndCallback());
        if (LastInsertTalkScript is { IsWritingDummy: true })
            DeleteLastScript();
    }

    /// <summary>
    /// When no slot has this group code the present selection stays.
    /// </summary>
    public void SelectTalkSlot(int talkGroupCode) =>
        SelectedTalkSlot = m_ListOfTalkSlot.Find(slot => slot.TalkData?.GROUP_CODE == talkGroupCode) ?? m_SelectedTalkSlot;

    /// <summary>The selected room's name and price marks, for the chat that it now shows.</summary>
    public void UpdateSelectedTitle(int talkIndex) => m_SelectedTalkSlot?.UpdateTitleName(talkIndex);

    public void UpdateMainCharacterIcon(int characterCode, bool isSpy)
    {
        // The picture serves the spy and the player, the sprite the other characters. Each path
        // sets both nodes, so the icon of the previous chat does not stay visible.
        if (isSpy)
        {
            m_TextureOfMainIcon.Texture = SpriteManager.LoadTexture(kBUNDLE.UICharacter, kNAME_SPY_ICON);
            m_TextureOfMainIcon.Node.Active = true;
            m_SpriteOfMainIcon.Node.Active = false;
            m_LabelOfSpyInfo.Text = TextManager.Bundle(kTEXT_SPY_INFO);
            return;
        }

        m_LabelOfSpyInfo.Text = "";
        var isPlayer = characterCode is 0 or Constants.kUSER;
        m_TextureOfMainIcon.Node.Active = isPlayer;
        m_SpriteOfMainIcon.Node.Active = !isPlayer;
        if (isPlayer)
            m_TextureOfMainIcon.Texture = DataManager.Instance.GetUserIconTexture();
        else
            m_SpriteOfMainIcon.SpriteName = Constants.GetCharacterTalkSpriteName((kCHARACTER_CODE)characterCode);
    }

    /// <summary>The room's name over the chat, with its member count in a group room; the help button while nothing plays.</summary>
    public void UpdateTopInfo(bool isPlay)
    {
        m_HelpButton.Node.Active = !isPlay;
        // The title is empty unless isPlay is set and a chat is playing, so PlayingTalk must be
        // set before this is called for a new chat.
        m_LabelOfTop.Text = isPlay && Talk.PlayingTalk is { } talk
            ? talk.GetIsGroupTalkRoom()
                ? $"{TextManager.Instance.GetBundleText(talk.GroupCode)}({talk.GetCharacterCount()})"
                : TextManager.Instance.GetBundleText(talk.GroupCode)
            : "";
    }

    /// <summary>A room's name in the room list, with its member count when it is a group.</summary>
    public static string RoomName(TalkSeqData talk) => talk.GetIsGroupTalkRoom()
        ? $"{TextManager.Instance.GetBundleText(talk.GroupCode)} ({talk.GetCharacterCount()})"
        : TextManager.Instance.GetBundleText(talk.GroupCode);

    public void OnlyShowPlyaingTalk(int talkIndex)
    {
        var groupCode = TableManager.Instance.GetTalkSeqData(talkIndex)?.GroupCode;
        if (m_ListOfTalkSlot.Find(slot => slot.TalkData?.GROUP_CODE == groupCode) is not { } kept)
            return;

        // RemoveAllSlots clears the selection and disposes what is in the list. The kept slot is
        // therefore taken out first, and the selection is remembered to be put back.
        var selected = m_SelectedTalkSlot;
        m_ListOfTalkSlot.Remove(kept);
        RemoveAllSlots();
        m_ListOfTalkSlot.Add(kept);
        // The field is set directly because the kept slot was not disposed and still has its
        // selection mark.
        if (selected == kept)
            m_SelectedTalkSlot = kept;
        m_GridOfTalkSlot.Reposition();
        m_ScrollOfChat.ResetPosition();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        // Closing is refused while a chat shown alone is playing or while the replies are up; the
        // sound has played by then.
        if ((Talk.OnlyShowPlayingTalkSlotIndex != 0 && Talk.IsPlayingStory) || GameManager.Instance.IsActive<UITalkSelect>())
            return;

        GameManager.Instance.Pop<UITalk>();
    }

    public void OnTouchTalkCabinet()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Nothing opens without a playing chat, during a chat shown alone, or when OnTouchIgnore
        // says so. OnTouchIgnore is asked last, only if the other checks let the touch through.
        if (Talk.PlayingTalk is not { } talk || (Talk.OnlyShowPlayingTalkSlotIndex != 0 && Talk.IsPlayingStory) || Talk.OnTouchIgnore())
            return;

        UITalkBoxPopup.Open(talk.GroupCode);
    }

    public void OnTouchIcon()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_IconPopup.Show();
        m_IconPopup.UpdateUI();
    }

    public void OnTouchHelpButton() { }

    /// <summary>Newest first: a greater creation time, then on a tie the smaller chat number, both compared as text.</summary>
    public static int OnSortTalkSlot(Node a, Node b)
    {
        // A slot's node name is read as the chat number, a slash and the creation time. If either
        // name lacks the slash, the whole names are compared instead.
        var (left, right) = (a.Name.Split('/'), b.Name.Split('/'));
        if (left.Length < 2 || right.Length < 2)
            return string.CompareOrdinal(a.Name, b.Name);

        // The sides are swapped to put the greater time first. As text, "12/2000" comes before
        // "7/2000": the times tie and "1" sorts before "7". Numbers of different lengths thus do
        // not follow their numeric order.
        var byTime = string.CompareOrdinal(right[1], left[1]);
        return byTime != 0 ? byTime : string.CompareOrdinal(left[0], right[0]);
    }
}
