/*
 * Fills a grid with pooled slots, one per row of the table behind the chosen story kind, and
 * narrows that grid by text. UpdateUI has to run before a search, since it records the kind that
 * the search loads again. Each search rebuilds the whole list and then drops the slots that do not
 * match, so one search never narrows the result of another.
 */
namespace Orvane.Game;

/// <summary>The developer menu's list of the calls, chats, diaries or visit episodes, searchable by any part of a slot's text.</summary>
public sealed class UICheatStoryPopup : SLayer
{
    [Bind] TextInput m_Input = null!;
    [Bind] Grid m_GridOfRoot = null!;
    [Bind] ScrollView m_ScrollOfSlot = null!;
    [Bind] Label m_LabelOfTitle = null!;
    [Bind] Template m_SlotPrefab = null!;

    readonly List<UICheatStorySlot> m_ListOfCheatSlot = [];
    kSTORY_TYPE m_StoryType;

    public IReadOnlyList<UICheatStorySlot> Slots => m_ListOfCheatSlot;

    public override void Initialization()
    {
        base.Initialization();
        m_Input.OnSubmit.Add(OnSubmitFindItem);
        // The pool belongs to the shared PoolManager, so it may already exist when this popup is
        // opened again.
        if (!PoolManager.Instance.HasKey<UICheatStorySlot>())
            PoolManager.Instance.Create<UICheatStorySlot>(m_SlotPrefab, 1);
    }

    public void UpdateUI(kSTORY_TYPE storyType)
    {
        m_StoryType = storyType;
        m_LabelOfTitle.Text = storyType.ToString();
        ReturnSlots();
        var tables = TableManager.Instance;
        switch (storyType)
        {
            case kSTORY_TYPE.Diary:
                tables.GetDiaryDataList().ForEach(row => Add()?.UpdateUI(row));
                break;
            // Both kinds list the same Call rows. Only the flag differs, and it makes the slot
            // play its row as an incoming call.
            case kSTORY_TYPE.Call or kSTORY_TYPE.CallIncoming_Cheat:
                tables.GetStorySeqDataList(kSTORY_TYPE.Call)?.OfType<CallSeqData>().ToList()
                    .ForEach(row => Add()?.UpdateUI(row, storyType == kSTORY_TYPE.CallIncoming_Cheat));
                break;
            case kSTORY_TYPE.Talk:
                tables.GetStorySeqDataList(kSTORY_TYPE.Talk)?.OfType<TalkSeqData>().ToList().ForEach(row => Add()?.UpdateUI(row));
                break;
            case kSTORY_TYPE.Visit:
                tables.GetListOfVisitSeqData().ForEach(row => Add()?.UpdateUI(row));
                break;
        }
        Reposition();
    }

    /// <summary>Keeps the slots whose text holds the search, exactly as typed.</summary>
    public void OnSubmitFindItem()
    {
        UpdateUI(m_StoryType);
        var search = m_Input.Value;
        // ToList copies the mismatches first, because the loop removes from the list that the
        // query reads. Case counts: "abc" does not find "ABC".
        foreach (var slot in m_ListOfCheatSlot.Where(slot => !slot.SlotText.Contains(search, StringComparison.Ordinal)).ToList())
        {
            m_ListOfCheatSlot.Remove(slot);
            slot.DisposeObject();
        }
        Reposition();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UICheatStoryPopup>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        ReturnSlots();
    }

    /// <summary>
    /// Gives null when the pool has no slot to hand out, and callers then skip that row through
    /// "?.".
    /// </summary>
    UICheatStorySlot? Add()
    {
        var slot = PoolManager.Instance.Pop<UICheatStorySlot>(m_GridOfRoot.Node);
        if (slot is not null)
        {
            slot.Show();
            m_ListOfCheatSlot.Add(slot);
        }
        return slot;
    }

    void ReturnSlots() => GameManager.DisposeObjectList(m_ListOfCheatSlot);

    void Reposition()
    {
        m_GridOfRoot.Reposition();
        m_ScrollOfSlot.ResetPosition();
    }
}
