namespace Orvane.Game;

// Bubbles are laid out top down, each as tall as what it shows; the view springs to the newest once they overflow it. A room's history
// can be hundreds of lines long, so its lines are measured on one spare bubble and only those in sight are given bubbles of their own.
public sealed partial class UITalk
{
    /// <summary>A row of the chat: a bubble kept while the chat shows, or a line of history that has a bubble only while it is in sight.</summary>
    sealed class Row
    {
        public UITalkScript? Script;
        public VNScriptData? Line;
        public string Mark = "";
        public float Height, Offset;

        /// <summary>Its speaker said the line before too, so the name and the icon stay hidden.</summary>
        public bool IsContinued;

        public bool HasLine => Script is not null ? Script.ScriptData is not null : Line is not null;

        public int CharacterCode => Script?.CharacterCode ?? Line?.NAME_CODE ?? -1;
    }

    readonly List<Row> m_ListOfRow = [];
    readonly List<Row> m_ListOfHistoryRow = [];
    readonly List<Rect> m_ListOfHistoryBox = [];
    Recycler m_History = null!;
    UITalkScript? m_Ruler;

    /// <summary>The line of the newest row, whether it has a bubble or not; null when that row is a mark.</summary>
    public VNScriptData? LastLine => m_ListOfRow.Count == 0 ? null : m_ListOfRow[^1] is { Script: { } script } ? script.ScriptData : m_ListOfRow[^1].Line;

    void CreateHistory()
    {
        m_History = new Node("History", m_ScrollOfChat.Content).Add<Recycler>();
        m_History.Margin = kLOG_OTHER_CHARACTER_SLOT_SPACING;
        m_History.Make = MakeHistoryScript;
        m_History.Release = (_, node) => node.Get<UITalkScript>()?.DisposeObject();
    }

    UITalkScript TakeScript() => PoolManager.Instance.Take<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT, m_ScrollOfChat.Content);

    void Insert(UITalkScript script)
    {
        m_ListOfTalkScript.Add(script);
        m_ListOfRow.Add(new Row { Script = script });
        script.IsOldStory = false;
        LayoutScripts();
        if (script.ScriptData is { } line && !m_ListOfReadTalkCharacterCode.Exists(read => read.NAME_CODE == line.NAME_CODE))
            m_ListOfReadTalkCharacterCode.Add(line);

        UpdateReadCount();
        ScrollToNewest();
    }

    /// <summary>A line of history, measured as its bubble would show it.</summary>
    void AddHistory(VNScriptData? line, string mark)
    {
        var ruler = m_Ruler ??= PoolManager.Instance.Take<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT, Node);
        var isContinued = line is not null && LastLine is { } previous && previous.NAME_CODE == line.NAME_CODE;
        FillHistory(ruler, line, mark, isContinued);
        var row = new Row { Line = line, Mark = mark, Height = ruler.Height, Offset = ruler.ScorllViewOffset, IsContinued = isContinued };
        ruler.Node.Active = false;
        m_ListOfRow.Add(row);
        m_ListOfHistoryRow.Add(row);
    }

    static void FillHistory(UITalkScript script, VNScriptData? line, string mark, bool isContinued)
    {
        if (line is null)
            script.UpdateDescUI(mark);
        else
            script.UpdateNoDirectionUI(line, isContinued);
        script.ReadCount = 0;
        script.IsOldStory = true;
    }

    Node? MakeHistoryScript(int index)
    {
        var row = m_ListOfHistoryRow[index];
        var script = TakeScript();
        FillHistory(script, row.Line, row.Mark, row.IsContinued);
        script.Node.Size = m_ListOfHistoryBox[index].Size;
        return script.Node;
    }

    void LayoutScripts()
    {
        float y = 0;
        Row? previous = null;
        m_ListOfHistoryBox.Clear();
        foreach (var (index, row) in m_ListOfRow.Index())
        {
            if (previous is { HasLine: true } && previous.CharacterCode != row.CharacterCode)
                y -= kLOG_OTHER_CHARACTER_SLOT_SPACING;

            var height = row.Script?.Height ?? row.Height;
            var x = !row.HasLine ? kPOSITION_MID_LABLE_POS_X : (row.Script?.ScriptData ?? row.Line)!.POSITION switch
            {
                VNScriptData.kPOSITION.Left => kPOSITION_LEFT_LABLE_POS_X,
                VNScriptData.kPOSITION.Right => kPOSITION_RIGHT_LABLE_POS_X,
                _ => kPOSITION_MID_LABLE_POS_X,
            };
            var box = new Rect(new Vector2(x, y - height), new Vector2(m_ScrollOfChat.Node.Size.X, height));
            if (row.Script is { } script)
                (script.Node.Size, script.Node.Position) = (box.Size, new Vector2(x, y));
            else
                m_ListOfHistoryBox.Add(box);

            y -= height;
            if (!row.HasLine)
                y -= kLOG_OTHER_SLOT_SPACING;
            else if (index < m_ListOfRow.Count - 1)
                y -= kLOG_SLOT_SPACING;
            previous = row;
        }

        m_Height = y;
        m_ScrollOfChat.VirtualBounds = new Rect(new Vector2(0, y), new Vector2(m_ScrollOfChat.Node.Size.X, -y));
        m_History.SetBoxes(m_ListOfHistoryBox, keepNodes: true);
    }

    void ScrollToNewest()
    {
        if (m_ScrollOfChat.Node.Size.Y >= -m_Height || m_ListOfRow.Count == 0)
        {
            m_ScrollOfChat.ResetPosition();
            return;
        }

        var last = m_ListOfRow[^1];
        if (last.Script is { } script)
            UIManager.Instance.PlayScrollViewBottomAnimation(m_ScrollOfChat, script.Node, new Vector2(0, script.ScorllViewOffset), kSCROLLVIEW_SPRING_SPEED);
        else
            UIManager.Instance.PlayScrollViewBottomAnimation(m_ScrollOfChat, m_History.Node, m_ListOfHistoryBox[^1], new Vector2(0, last.Offset), kSCROLLVIEW_SPRING_SPEED);
    }

    /// <summary>While the replies are up the chat keeps to the top of its space, scrolled to the end. The view hangs from its top edge.</summary>
    void ResizeChatView(bool isShrunk)
    {
        var node = m_ScrollOfChat.Node;
        var (height, drop) = isShrunk ? (kHEIGHT_SHRINK_SCROLLVIEW, kPOSITION_SHRINK_SCROLLVIEW) : (kHEIGHT_ORIGIN_SCROLLVIEW, kPOSITION_ORIGIN_SCROLLVIEW);
        m_ChatViewTop ??= node.Y;
        node.Size = new Vector2(node.Size.X, height);
        node.Y = m_ChatViewTop.Value - drop;
        ScrollToNewest();
    }

    /// <summary>In a group room a new line counts the members who have not spoken yet in this play.</summary>
    void UpdateReadCount()
    {
        if (Talk.PlayingTalk is not { } talk || LastInsertTalkScript?.ScriptData is null)
            return;

        var unread = talk.GetIsGroupTalkRoom() ? talk.GetCharacterCount() - m_ListOfReadTalkCharacterCode.Count : 0;
        foreach (var script in m_ListOfTalkScript)
            script.ReadCount = script.IsOldStory ? 0 : unread;
    }

    /// <summary>One slot a room, showing the chat it opens next; a room whose chat cannot be entered yet is not listed.</summary>
    void UpdateMainTalkSlot()
    {
        m_ListOfReadTalkCharacterCode.Clear();
        var data = DataManager.Instance;
        foreach (var (groupCode, records) in data.GetTalkGroupDataDictionary())
        {
            var only = Talk.OnlyShowPlayingTalkSlotIndex;
            if (only != 0 && TableManager.Instance.GetTalkSeqData(only)?.GroupCode != groupCode)
                continue;

            // The forced chat shown alone is listed as it is; any other room shows the chat it opens next, and only once it can be entered.
            var shown = only != 0 ? records.Find(record => record.INDEX == only) : data.GetUnClearOldTalkData(groupCode) ?? data.GetNewerUserTalkData(groupCode);
            var slot = m_ListOfTalkSlot.Find(slot => slot.TalkData?.GROUP_CODE == groupCode);
            if (shown is null || (only == 0 && !shown.GetIsCanEnterStory()))
            {
                if (slot is not null)
                {
                    m_ListOfTalkSlot.Remove(slot);
                    if (SelectedTalkSlot == slot)
                        SelectedTalkSlot = null;
                    slot.DisposeObject();
                }

                continue;
            }

            if (slot is null)
            {
                slot = PoolManager.Instance.Take<UITalkSlot>(Constants.kPREFAB_UI_TALK_SLOT, m_GridOfTalkSlot.Node);
                slot.IsSelect = false;
                slot.Show();
                m_ListOfTalkSlot.Add(slot);
            }

            slot.UpdateUI(shown.INDEX);
        }

        m_GridOfTalkSlot.Reposition();
    }

    void RemoveAllSlots()
    {
        GameManager.DisposeObjectList(m_ListOfTalkSlot);
        m_SelectedTalkSlot = null;
    }

    void RemoveAllScripts()
    {
        GameManager.DisposeObjectList(m_ListOfTalkScript);
        m_ListOfRow.Clear();
        m_ListOfHistoryRow.Clear();
        m_ListOfHistoryBox.Clear();
        m_History.SetBoxes([]);
        m_Height = 0;
        m_ScrollOfChat.VirtualBounds = null;
    }

    static void ClosePopups()
    {
        var game = GameManager.Instance;
        game.Pop<UITalkBoxPopup>();
        game.Pop<UITalkContinueSelect>();
        game.Pop<UITalkOption>();

        game.Pop<UICardOpenPopup>();
        game.Pop<UILackItemPopup>();
        game.Pop<UIBuyStoryPopup>();
    }
}
