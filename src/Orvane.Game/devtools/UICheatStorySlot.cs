/*
 * Shows one story row as a label and an icon, and keeps the row's index and kind so that a touch
 * can start it. An UpdateUI overload has to run before the touch, since it sets the pair that
 * OnTouchSlot works from. Slots are reused, so each overload sets the text, the icon's visibility
 * and the premium mark again; one left out would still show the previous row's state.
 */
namespace Orvane.Game;

/// <summary>One episode of the developer menu's story picker; touching it plays the episode free.</summary>
public sealed class UICheatStorySlot : SObject
{
    [Bind] Label m_LabelOfTalkName = null!;
    [Bind] Sprite m_SpriteOfCharacterIcon = null!;
    [Bind] Node m_RootOfPremium = null!;

    int m_StorySeqIndex;
    kSTORY_TYPE m_StoryType;

    /// <summary>
    /// The popup searches this text, so whatever the label shows, the index included, can be found.
    /// </summary>
    public string SlotText => m_LabelOfTalkName.Text;

    public int StorySeqIndex => m_StorySeqIndex;

    public string IconName => m_SpriteOfCharacterIcon.SpriteName;

    public void UpdateUI(CallSeqData row, bool isIncoming) =>
        Fill(row, isIncoming ? kSTORY_TYPE.CallIncoming_Cheat : kSTORY_TYPE.Call, row.CHAR_CODE, isPaid: false);

    /// <summary>The icon is the room's first member, who is never the player once the rooms are loaded.</summary>
    public void UpdateUI(TalkSeqData row) => Fill(row, kSTORY_TYPE.Talk, row.TalkMasetCharacterCode, row.GetIsPayStory());

    /// <summary>The icon is the character of the diary's card.</summary>
    public void UpdateUI(DairySeqData row) =>
        Fill(row, kSTORY_TYPE.Diary, TableManager.Instance.GetCardData(row.CARD_INDEX)?.CHAR_CODE ?? 0, isPaid: false);

    public void UpdateUI(VisitSeqData row)
    {
        (m_StorySeqIndex, m_StoryType) = (row.INDEX, kSTORY_TYPE.Visit);
        m_LabelOfTalkName.Text = $"{row.INDEX} : (파일명 : {row.STORY_NAME})";
        m_SpriteOfCharacterIcon.Node.Active = false;
        m_RootOfPremium.Active = false;
    }

    /// <summary>
    /// The character code serves as the stored index, as the key of the shown name and as the
    /// choice of icon.
    /// </summary>
    public void UpdateUI(int characterCode)
    {
        (m_StorySeqIndex, m_StoryType) = (characterCode, kSTORY_TYPE.Prologue);
        m_LabelOfTalkName.Text = $"{characterCode} : {TextManager.Instance.GetBundleText(characterCode)}";
        ShowIcon(characterCode);
        m_RootOfPremium.Active = false;
    }

    public void OnTouchSlot()
    {
        switch (m_StoryType)
        {
            case kSTORY_TYPE.Diary or kSTORY_TYPE.Call or kSTORY_TYPE.Visit:
                StoryManager.Instance.StartStory(m_StorySeqIndex, m_StoryType, isFree: true, isCheat: true);
                break;
            // This guarded case has to stand before the plain Talk case, which would otherwise
            // take every talk. With the talk screen active the talk starts through StartCheatTalk;
            // without it, it is forced to play.
            case kSTORY_TYPE.Talk when GameManager.Instance.IsActive<UITalk>():
                TalkManager.Instance.StartCheatTalk(m_StorySeqIndex);
                break;
            case kSTORY_TYPE.Talk:
                TalkManager.Instance.ForceToPlayTalk(m_StorySeqIndex, isCheat: true, isOnlyShowTalkGroup: false);
                break;
            case kSTORY_TYPE.CallIncoming_Cheat:
                // The picker closes before the call begins. Closing it can return this slot to the
                // pool, but the index is still there for the next line because DisposeObject
                // clears no field.
                GameManager.Instance.Pop<UICheatStoryPopup>();
                CallManager.Instance.PlayIncomingCheatCall(m_StorySeqIndex, null);
                break;
        }
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    /// <summary>
    /// The row's INDEX is used three times: as the stored index, inside the label and as the key of
    /// the bundle text. Row 12 named "Intro" reads "Intro(12) : " followed by text 12.
    /// </summary>
    void Fill(BaseStorySeqData row, kSTORY_TYPE kind, int characterCode, bool isPaid)
    {
        (m_StorySeqIndex, m_StoryType) = (row.INDEX, kind);
        var name = row.STORY_NAME == "" ? "Empty Story Name" : row.STORY_NAME;
        m_LabelOfTalkName.Text = $"{name}({row.INDEX}) : {TextManager.Instance.GetBundleText(row.INDEX)}";
        ShowIcon(characterCode);
        m_RootOfPremium.Active = isPaid;
    }

    void ShowIcon(int characterCode)
    {
        // A reused slot may last have shown a visit, which hides the icon.
        m_SpriteOfCharacterIcon.Node.Active = true;
        m_SpriteOfCharacterIcon.SpriteName = Constants.GetCharacterSpriteName((kCHARACTER_CODE)characterCode);
    }
}
