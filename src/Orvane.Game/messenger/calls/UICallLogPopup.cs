/*
 * Lists the calls of one character and counts how many were read. Open pushes the layer, fills it
 * through UpdateUI and then shows it. UpdateUI remembers the character code, so a kNOTIFY.UpdateUI
 * message can rebuild the same list later. The UICallStorySlot entries come from the pool;
 * m_ListOfStorySlot holds those in use until the next rebuild or the disposal hands them back.
 */
namespace Orvane.Game;

/// <summary>One wizard's calls: those heard, those waiting, and those that wait for another first.</summary>
public sealed class UICallLogPopup : SLayer
{
    const int kTEXT_TITLE = 51202, kTEXT_EMPTY = 51204;

    public enum kNOTIFY { UpdateUI }

    [Bind] readonly Label m_LabelOfSceneName = null!, m_LabelOfEmptyDesc = null!, m_LabelOfMaxCallCount = null!, m_LabelOfCallCount = null!;
    [Bind] readonly Node m_RootOfEmpty = null!;
    [Bind] readonly Grid m_GridOfStorySlot = null!;
    [Bind] readonly ScrollView m_ScrollViewOfSlot = null!;

    readonly List<UICallStorySlot> m_ListOfStorySlot = [];
    int m_CharacterCode;

    public static void Open(int characterCode)
    {
        GameManager.Instance.Push<UICallLogPopup>(popup => popup.UpdateUI(characterCode), Constants.kPREFAB_UI_CALL_LOG_POPUP);
        GameManager.Instance.Show<UICallLogPopup>();
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UICallStorySlot>(Constants.kPREFAB_UI_CALL_STORY_SLOT);
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.StoryKeyCrystal);
    }

    /// <summary>
    /// Sends the top bar its StoryKeyCrystal message again, so the bar is set for this popup each
    /// time it is shown and not just when it is created.
    /// </summary>
    public override void Show()
    {
        base.Show();
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.StoryKeyCrystal);
    }

    public void UpdateUI(int characterCode)
    {
        m_CharacterCode = characterCode;
        // The old slots go back first; otherwise a refresh would add the new entries below the
        // earlier ones.
        GameManager.DisposeObjectList(m_ListOfStorySlot);
        var name = VNTools.GetName(characterCode);
        m_LabelOfSceneName.Text = TextManager.Bundle(kTEXT_TITLE, name);
        var calls = DataManager.Instance.GetCallUserCharacterData(characterCode);
        // An empty list turns the empty notice on, skips the loop and leaves both counters at "0".
        m_RootOfEmpty.Active = calls.Count == 0;
        m_LabelOfEmptyDesc.Text = TextManager.Bundle(kTEXT_EMPTY, name);
        var read = 0;
        foreach (var call in calls)
        {
            var slot = PoolManager.Instance.Take<UICallStorySlot>(Constants.kPREFAB_UI_CALL_STORY_SLOT, m_GridOfStorySlot.Node);
            slot.UpdateUI(call);
            slot.Show();
            m_ListOfStorySlot.Add(slot);
            // IsRead is set by the slot's own UpdateUI, so it has to be read after that call. Five
            // calls of which two were read give a maximum of "5" and a count of "2".
            read += slot.IsRead ? 1 : 0;
        }

        m_LabelOfMaxCallCount.Text = $"{calls.Count}";
        m_LabelOfCallCount.Text = $"{read}";
        // The grid is laid out once all slots are in it, and the scroll position is reset after
        // that, so a refresh also returns the list to its start.
        m_GridOfStorySlot.Reposition();
        m_ScrollViewOfSlot.ResetPosition();
    }

    public override void Notify(Enum value)
    {
        if (value is kNOTIFY.UpdateUI)
            UpdateUI(m_CharacterCode);
    }

    public void OnTouchBack()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UICallLogPopup>();
    }

    public override void OnEscapeEvent() => OnTouchBack();

    /// <summary>
    /// Returns the pooled slots before the base class disposes of the layer that holds them.
    /// </summary>
    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfStorySlot);
        base.DisposeObject();
    }
}
