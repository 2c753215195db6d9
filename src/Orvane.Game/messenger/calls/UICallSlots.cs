/*
 * Holds the three pooled entries of the call lists. UICallCategorySlot fills its grid with
 * UICallCharacterSlot entries in favor mode; touching one opens the character's UICallLogPopup,
 * whose rows are UICallStorySlot entries. Touching a row, or a character slot in story mode,
 * starts the call through StoryManager. All three are reused, so their update methods overwrite
 * what an earlier use left and DisposeObject drops the data before pushing the slot back.
 */
namespace Orvane.Game;

/// <summary>A call of the log, or a wizard of the call book with their favor.</summary>
public sealed class UICallCharacterSlot : SObject
{
    public enum kTYPE { Favor, Story }

    [Bind] readonly Label m_LabelOfName = null!, m_LabelOfStoryName = null!, m_LabelOfCharacterLevel = null!, m_LabelOfStorykey = null!;
    [Bind] readonly Node m_RootOfStoryName = null!, m_RootOfProgressBar = null!, m_RootOfNew = null!, m_RootOfPremium = null!, m_RootOfStoryKey = null!;
    [Bind] readonly ProgressBar m_SpriteOfProgressBar = null!;
    [Bind] readonly Sprite m_SpriteOfIcon = null!;
    [Bind] readonly Vector2 kPOSITION_CALL_BOOK_SLOT, kPOSITION_STORY_SLOT;

    /// <summary>
    /// Set by whichever update method ran last, and read by OnTouchSlot to choose between the call
    /// log and the story.
    /// </summary>
    kTYPE m_Type;
    CallUserData? m_Data;
    int m_CharacterCode;

    public CallUserData? CallData => m_Data;

    public void UpdateStoryUI(CallUserData entry)
    {
        (m_Type, m_Data) = (kTYPE.Story, entry);
        var row = TableManager.Instance.GetCallSeqData(entry.INDEX);
        // Code 0 stands for a call with no table row; name and icon are then looked up with 0.
        m_CharacterCode = row?.CHAR_CODE ?? 0;
        m_RootOfProgressBar.Active = false;
        m_LabelOfCharacterLevel.Node.Active = false;
        m_LabelOfName.Text = VNTools.GetName(m_CharacterCode);
        m_RootOfStoryName.Active = true;
        m_RootOfStoryName.Position = kPOSITION_STORY_SLOT;
        m_LabelOfStoryName.Text = TextManager.Instance.GetBundleText(entry.INDEX);
        m_RootOfNew.Active = entry.LAST_READ_DT == 0;
        m_SpriteOfIcon.SpriteName = Constants.GetCharacterSpriteName((kCHARACTER_CODE)m_CharacterCode);
        var isPay = row?.GetIsPayStory() ?? false;
        m_RootOfPremium.Active = isPay;
        // For an unpaid call with a QTY of 2, both the premium mark and the key with "2" show;
        // after payment the mark alone remains.
        m_RootOfStoryKey.Active = isPay && !entry.GetIsPayComplete();
        m_LabelOfStorykey.Text = $"{row?.PAY?.QTY ?? 0}";
    }

    /// <summary>
    /// Turns on the level and progress bar that story mode hides, and turns off the story name,
    /// premium mark and key that it may have left on.
    /// </summary>
    public void UpdateFavorUI(int characterCode)
    {
        (m_Type, m_CharacterCode, m_Data) = (kTYPE.Favor, characterCode, null);
        var data = DataManager.Instance;
        m_RootOfProgressBar.Active = true;
        m_LabelOfCharacterLevel.Node.Active = true;
        m_LabelOfName.Text = VNTools.GetName(characterCode);
        m_RootOfStoryName.Active = false;
        m_RootOfStoryName.Position = kPOSITION_CALL_BOOK_SLOT;
        m_LabelOfCharacterLevel.Text = TextManager.Bundle(UIIntimacyUpSlot.kTEXT_LEVEL, data.GetCharacterFavorLevel(characterCode));
        m_SpriteOfProgressBar.Value = data.GetCharacterFavorPercentage(characterCode, false);
        m_SpriteOfIcon.SpriteName = Constants.GetCharacterSpriteName((kCHARACTER_CODE)characterCode);
        // Here the new mark stands for the whole character: it asks whether any of their calls is
        // unread, not about a single entry.
        m_RootOfNew.Active = data.GetIsHasUnreadCall(characterCode);
        m_RootOfPremium.Active = m_RootOfStoryKey.Active = false;
    }

    public void OnTouchSlot()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_Type == kTYPE.Favor)
            UICallLogPopup.Open(m_CharacterCode);
        else if (m_Data is { } entry)
            StoryManager.Instance.StartStory(entry.INDEX, kSTORY_TYPE.Call, isFree: false, isCheat: false);
    }

    public override void DisposeObject()
    {
        // A story slot without data ignores touches apart from the sound, so a returned slot
        // cannot start its old call.
        m_Data = null;
        PoolManager.Instance.Push(this);
    }
}

/// <summary>The wizards filed under one letter of the call book.</summary>
public sealed class UICallCategorySlot : SObject
{
    [Bind] readonly Label m_LabelOfCategoryName = null!;
    [Bind] readonly Grid m_GridOfCharacterSlot = null!;

    readonly List<UICallCharacterSlot> m_ListOfCallSlot = [];

    /// <summary>
    /// Expects an empty slot: entries are appended, and an empty list leaves the heading over an
    /// empty grid.
    /// </summary>
    public void UpdateUI(List<int> characterData, string categoryName)
    {
        m_LabelOfCategoryName.Text = categoryName;
        foreach (var code in characterData)
        {
            var slot = PoolManager.Instance.Take<UICallCharacterSlot>(Constants.kPREFAB_UI_CALL_CHARACTER_SLOT, m_GridOfCharacterSlot.Node);
            slot.UpdateFavorUI(code);
            slot.Show();
            m_ListOfCallSlot.Add(slot);
        }

        // Runs after the loop, so the layout takes in all the new entries at once.
        m_GridOfCharacterSlot.Reposition();
    }

    public override void DisposeObject()
    {
        // The character slots go back to the pool before the category that parents them.
        GameManager.DisposeObjectList(m_ListOfCallSlot);
        PoolManager.Instance.Push(this);
    }
}

/// <summary>A call of a wizard's list.</summary>
public sealed class UICallStorySlot : SObject
{
    [Bind] readonly Label m_LabelOfStoryName = null!, m_LabelOfStoryKey = null!;
    [Bind] readonly Node m_RootOfLock = null!, m_RootOfNewLabel = null!, m_RootOfPremium = null!, m_RootOfStoryKey = null!;
    [Bind] readonly Color kCOLOR_READ_NAME, kCOLOR_UNREAD_NAME;

    CallUserData? m_CallSeqData;
    bool m_IsRead, m_IsOpen;

    public bool IsRead => m_IsRead;

    /// <summary>
    /// Null clears the stored call and returns early, leaving labels and flags as they were;
    /// OnTouch then stops after the click sound.
    /// </summary>
    public void UpdateUI(CallUserData? callData)
    {
        m_CallSeqData = callData;
        if (callData is null)
            return;

        var row = TableManager.Instance.GetCallSeqData(callData.INDEX);
        m_LabelOfStoryName.Text = TextManager.Instance.GetBundleText(callData.INDEX);
        m_IsRead = callData.LAST_READ_DT != 0;
        // A call with no table row or no IF condition counts as open.
        m_IsOpen = row?.IF?.GetIsCanEnterStory(kSTORY_TYPE.Call) ?? true;
        m_RootOfLock.Active = !m_IsOpen;
        // The new label needs a call that is both open and unread. A locked unread call shows the
        // lock, no new label and the color of read names.
        m_RootOfNewLabel.Active = m_IsOpen && !IsRead;
        m_LabelOfStoryName.Color = m_IsOpen && !IsRead ? kCOLOR_UNREAD_NAME : kCOLOR_READ_NAME;
        var isPay = row?.GetIsPayStory() ?? false;
        m_RootOfPremium.Active = isPay;
        m_RootOfStoryKey.Active = isPay && !DataManager.Instance.GetIsCompletePayStory(callData.INDEX, kSTORY_TYPE.Call);
        m_LabelOfStoryKey.Text = $"{row?.PAY?.QTY ?? 0}";
    }

    public void OnTouch()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_CallSeqData is not { } call)
            return;

        if (m_IsOpen)
        {
            StoryManager.Instance.StartStory(call.INDEX, kSTORY_TYPE.Call, isFree: false, isCheat: false);
            return;
        }

        // A locked call does not start; the message is given the index of the call to be read
        // first, or 0 when there is no condition to take it from.
        CallSeqData.SayReadFirst(TableManager.Instance.GetCallSeqData(call.INDEX)?.IF?.PREV_INDEX ?? 0);
    }

    /// <summary>
    /// m_IsOpen keeps its value, which does no harm because OnTouch checks the cleared data first
    /// and UpdateUI sets the flag again.
    /// </summary>
    public override void DisposeObject()
    {
        (m_IsRead, m_CallSeqData) = (false, null);
        PoolManager.Instance.Push(this);
    }
}
