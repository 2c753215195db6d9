/*
 * Stacks the rows of the open chat, scrolls them, and keeps the list of rooms in step with the
 * player's records. A new row enters through Insert, which lays out the whole stack again, updates
 * the unread counts and then scrolls. LayoutScripts leaves the bottom of the stack in m_Height, as
 * zero or a negative y, and ScrollToNewest compares that with the view's height, so layout has to
 * run before scrolling. UpdateMainTalkSlot adds, refreshes or drops room slots, and the two
 * RemoveAll methods also reset the fields that described what they dispose of.
 */
namespace Orvane.Game;

// Bubbles are laid out top down, each as tall as what it shows; the view springs to the newest once they overflow it.
public sealed partial class UITalk
{
    UITalkScript TakeScript() => PoolManager.Instance.Take<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT, m_ScrollOfChat.Content);

    void Insert(UITalkScript script)
    {
        m_ListOfTalkScript.Add(script);
        script.IsOldStory = false;
        LayoutScripts();
        // Each speaker is added once, by NAME_CODE, so the list's count is the number of different
        // speakers so far. Rows without a line, such as marks, add nothing.
        if (script.ScriptData is { } line && !m_ListOfReadTalkCharacterCode.Exists(read => read.NAME_CODE == line.NAME_CODE))
            m_ListOfReadTalkCharacterCode.Add(line);

        // Runs after the speaker is added above, so that whoever wrote the new line is no longer
        // counted as unread.
        UpdateReadCount();
        ScrollToNewest();
    }

    void LayoutScripts()
    {
        float y = 0;
        UITalkScript? previous = null;
        foreach (var (index, script) in m_ListOfTalkScript.Index())
        {
            // A mark has CharacterCode -1, so it also gets this gap when it follows a line. A row
            // after a mark does not, because the mark has already added its own spacing below
            // itself.
            if (previous?.ScriptData is not null && previous.CharacterCode != script.CharacterCode)
                y -= kLOG_OTHER_CHARACTER_SLOT_SPACING;

            var height = script.Height;
            script.Node.Size = new Vector2(m_ScrollOfChat.Node.Size.X, height);
            if (script.ScriptData is { } line)
            {
                script.Node.Position = new Vector2(line.POSITION switch
                {
                    VNScriptData.kPOSITION.Left => kPOSITION_LEFT_LABLE_POS_X,
                    VNScriptData.kPOSITION.Right => kPOSITION_RIGHT_LABLE_POS_X,
                    _ => kPOSITION_MID_LABLE_POS_X,
                }, y);
                y -= height;
                // The last line leaves no gap under it, so the stack ends at its bottom edge: two
                // lines of one speaker, 40 and 60 tall, end at -(100 + kLOG_SLOT_SPACING). A mark
                // adds its gap even when it is last.
                if (index < m_ListOfTalkScript.Count - 1)
                    y -= kLOG_SLOT_SPACING;
            }
            else
            {
                script.Node.Position = new Vector2(kPOSITION_MID_LABLE_POS_X, y);
                y -= height + kLOG_OTHER_SLOT_SPACING;
            }

            previous = script;
        }

        m_Height = y;
        // The rectangle starts at the lowest point and reaches up to 0: with y at -300 it begins
        // at -300 and is 300 tall.
        m_ScrollOfChat.VirtualBounds = new Rect(new Vector2(0, y), new Vector2(m_ScrollOfChat.Node.Size.X, -y));
    }

    void ScrollToNewest()
    {
        // m_Height is negative, so its negation is the height of the content. A view 500 tall with
        // m_Height at -620 overflows and springs to the last row; at -400 everything fits and the
        // position is reset.
        if (m_ScrollOfChat.Node.Size.Y < -m_Height && LastInsertTalkScript is { } last)
            UIManager.Instance.PlayScrollViewBottomAnimation(m_ScrollOfChat, last.Node, new Vector2(0, last.ScorllViewOffset), kSCROLLVIEW_SPRING_SPEED);
        else
            m_ScrollOfChat.ResetPosition();
    }

    /// <summary>While the replies are up the chat keeps to the top of its space, scrolled to the end. The view hangs from its top edge.</summary>
    void ResizeChatView(bool isShrunk)
    {
        var node = m_ScrollOfChat.Node;
        var (height, drop) = isShrunk ? (kHEIGHT_SHRINK_SCROLLVIEW, kPOSITION_SHRINK_SCROLLVIEW) : (kHEIGHT_ORIGIN_SCROLLVIEW, kPOSITION_ORIGIN_SCROLLVIEW);
        // The top is remembered at the first resize only, so later calls measure the drop from the
        // same y and repeated shrinking does not add up.
        m_ChatViewTop ??= node.Y;
        node.Size = new Vector2(node.Size.X, height);
        node.Y = m_ChatViewTop.Value - drop;
        // Comes after the new size is set, because whether the rows overflow depends on the view's
        // height.
        ScrollToNewest();
    }

    /// <summary>In a group room a new line counts the members who have not spoken yet in this play.</summary>
    void UpdateReadCount()
    {
        if (Talk.PlayingTalk is not { } talk || LastInsertTalkScript?.ScriptData is null)
            return;

        // With a character count of 4, the first speaker's line gives 3 and a second speaker
        // brings it to 2. The figure goes to all rows that are not old, so earlier lines count
        // down too.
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
            BaseStoryUserData? shown;
            if (only != 0)
            {
                // While one chat is singled out, the other rooms are skipped here, and slots they
                // already have are neither refreshed nor removed.
                if (TableManager.Instance.GetTalkSeqData(only)?.GroupCode != groupCode)
                    continue;
                shown = records.Find(record => record.INDEX == only);
            }
            else
            {
                shown = data.GetUnClearOldTalkData(groupCode) ?? data.GetNewerUserTalkData(groupCode);
            }

            var slot = m_ListOfTalkSlot.Find(slot => slot.TalkData?.GROUP_CODE == groupCode);
            // Null also covers a singled-out chat that has no record in its room.
            if (shown is null || !data.GetIsCanEnterTalk(shown.INDEX))
            {
                if (slot is not null)
                {
                    m_ListOfTalkSlot.Remove(slot);
                    // The selection is dropped before the slot is disposed of, so it does not go
                    // on pointing at a slot that has left the list.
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
        // With a height of 0 ScrollToNewest finds no overflow and resets the position, and no
        // bounds of the removed rows remain.
        m_Height = 0;
        m_ScrollOfChat.VirtualBounds = null;
    }

    static void ClosePopups()
    {
        var game = GameManager.Instance;
        game.Pop<UITalkBoxPopup>();
        game.Pop<UITalkContinueSelect>();
        game.Pop<UITalkPhotoPopup>();
        game.Hide<UITalkOption>();

        game.Pop<UICardOpenPopup>();
        game.Pop<UILackItemPopup>();
        game.Pop<UIBuyStoryPopup>();
    }
}
