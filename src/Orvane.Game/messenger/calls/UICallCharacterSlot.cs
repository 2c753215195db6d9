/*
 * Drives one pooled list entry that works in two modes. UpdateStoryUI binds it to a single call,
 * UpdateFavorUI to a character, and the mode kept in m_Type decides what OnTouchSlot opens. Since
 * a slot comes back from the pool with its old look, both update methods set the mode-dependent
 * nodes on as well as off.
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

    kTYPE m_Type;
    CallUserData? m_Data;
    int m_CharacterCode;

    public CallUserData? CallData => m_Data;

    public void UpdateStoryUI(CallUserData entry)
    {
        (m_Type, m_Data) = (kTYPE.Story, entry);
        var row = TableManager.Instance.GetCallSeqData(entry.INDEX);
        // Without a table row the code falls back to 0, the premium mark stays off and the price
        // reads "0".
        m_CharacterCode = row?.CHAR_CODE ?? 0;
        m_RootOfProgressBar.Active = false;
        m_LabelOfCharacterLevel.Node.Active = false;
        m_LabelOfName.Text = VNTools.GetName(m_CharacterCode);
        m_RootOfStoryName.Active = true;
        m_RootOfStoryName.Position = kPOSITION_STORY_SLOT;
        m_LabelOfStoryName.Text = TextManager.Instance.GetBundleText(entry.INDEX);
        // A LAST_READ_DT of 0 means the call has not been read yet.
        m_RootOfNew.Active = entry.LAST_READ_DT == 0;
        m_SpriteOfIcon.SpriteName = Constants.GetCharacterSpriteName((kCHARACTER_CODE)m_CharacterCode);
        var isPay = row?.GetIsPayStory() ?? false;
        m_RootOfPremium.Active = isPay;
        // The key price shows while a paid call is still unpaid; once paid, the premium mark stays
        // and the price goes.
        m_RootOfStoryKey.Active = isPay && !entry.GetIsPayComplete();
        m_LabelOfStorykey.Text = $"{row?.PAY?.QTY ?? 0}";
    }

    /// <summary>
    /// Clears m_Data so that CallData is null in this mode and no call from an earlier use can be
    /// started.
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
        m_RootOfNew.Active = data.GetIsHasUnreadCall(characterCode);
        m_RootOfPremium.Active = m_RootOfStoryKey.Active = false;
    }

    /// <summary>
    /// A favor slot opens the character's call log. A story slot starts its call, and with no data
    /// it does nothing beyond the click sound.
    /// </summary>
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
        m_Data = null;
        PoolManager.Instance.Push(this);
    }
}
