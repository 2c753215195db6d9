/*
 * Binds one pooled list row to a chat record and starts that room's next chat when tapped.
 * UpdateUI must run first, since the count and the tap both work from the record it stores and do
 * nothing without one. Name, preview and price can later be redrawn for another chat of the room,
 * while the stored record stays as it was. DisposeObject drops the record and returns the row to
 * the pool.
 */
namespace Orvane.Game;

/// <summary>A room in the messenger's list: its icon and name, a line of the chat it opens next, and how many chats wait.</summary>
public sealed class UITalkSlot : SObject
{
    const int kMAX_SHOWN_COUNT = 98;

    [Bind] readonly Node m_RootOfSelect = null!, m_RootOfNormal = null!, m_RootOfSpy = null!, m_RootOfPremium = null!, m_RootOfStoryKey = null!, m_RootOfWaiting = null!;
    [Bind] readonly Label m_LabelOfName = null!, m_LabelOfPreview = null!, m_LabelOfStoryKey = null!, m_LabelOfWaiting = null!;
    [Bind] readonly Sprite m_SpriteOfIcon = null!;
    [Bind] readonly Color kCOLOR_SELECT_LABEL, kCOLOR_NORMAL_LABEL;
    [Bind] readonly Vector2 kPOSITION_TITLE_NAME_SPY, kPOSITION_TITLE_NAME_NOSPY;

    TalkUserData? m_Data;
    int m_ReadCount;
    bool m_IsNew;
    bool m_IsSelect;

    public TalkUserData? TalkData => m_Data;

    public int ReadCount => m_ReadCount;

    public bool IsNew => m_IsNew;

    public bool IsSelect
    {
        get => m_IsSelect;
        set
        {
            m_IsSelect = value;
            m_RootOfSelect.Active = value;
            m_RootOfNormal.Active = !value;
            m_LabelOfName.Color = m_LabelOfPreview.Color = value ? kCOLOR_SELECT_LABEL : kCOLOR_NORMAL_LABEL;
        }
    }

    static DataManager Data => DataManager.Instance;

    public void UpdateUI(int talkIndex)
    {
        if (TableManager.Instance.GetTalkSeqData(talkIndex) is not { } talk)
            return;

        // Stays null when the lookup gives no TalkUserData; the name, icon and price are still
        // drawn, because they come from the table row.
        m_Data = Data.GetStoryUserData(talkIndex, kSTORY_TYPE.Talk) as TalkUserData;
        // A chat without group data takes the player's own icon, or an empty sprite name if there
        // is none.
        m_SpriteOfIcon.SpriteName = talk.GROUP_DATA is { } room ? $"{room.ICON_INDEX}" : Data.GetUserIconData()?.IMAGE ?? "";
        m_RootOfSpy.Active = talk.GetIsSpy();
        m_LabelOfName.Node.Position = talk.GetIsSpy() ? kPOSITION_TITLE_NAME_SPY : kPOSITION_TITLE_NAME_NOSPY;
        UpdateTitleName(talk);
        UpdateReceptionCount();
        UpdatePrice(talk);
        Node.Name = $"{m_Data?.INDEX ?? talkIndex}/{m_Data?.CREATE_DT ?? 0}";
    }

    public void UpdateTitleName(TalkSeqData talkSeqData)
    {
        m_LabelOfName.Text = UITalk.RoomName(talkSeqData);
        // Line breaks are stripped so that the preview stays one run of text.
        m_LabelOfPreview.Text = Data.GetTalkPreviewText(talkSeqData.INDEX).Replace("\r", "").Replace("\n", "");
    }

    /// <summary>0 means the slot's own chat.</summary>
    public void UpdateTitleName(int talkIndex)
    {
        // With no record either, the index stays 0 and goes to the table lookup, whose null result
        // leaves the labels unchanged.
        var index = talkIndex == 0 ? m_Data?.INDEX ?? 0 : talkIndex;
        if (TableManager.Instance.GetTalkSeqData(index) is not { } talk)
            return;

        UpdatePrice(talk);
        UpdateTitleName(talk);
    }

    /// <summary>The room's chats that are neither cleared nor locked behind an earlier one.</summary>
    public void UpdateReceptionCount()
    {
        if (m_Data is not { } record)
            return;

        m_ReadCount = Data.GetUnClearTalkUserDataList(record.GROUP_CODE).Count(talk => talk.GetIsCanEnterStory());
        m_RootOfWaiting.Active = m_ReadCount > 0;
        var isToday = !UtilManager.Instance.IsDifferentDay(NetworkManager.Instance.GetCurrentUTCTime(), record.CREATE_DT);
        m_IsNew = m_ReadCount > 0 && isToday;
        // The cap holds only for a record created on another day: 98 shows "98" and 99 shows
        // "99+", while a record from today with 120 waiting shows "120".
        m_LabelOfWaiting.Text = isToday || m_ReadCount <= kMAX_SHOWN_COUNT ? $"{m_ReadCount}" : $"{kMAX_SHOWN_COUNT + 1}+";
    }

    public void OnTouchClick()
    {
        var talk = TalkManager.Instance;

        if (m_Data is not { } record || talk.OnTouchIgnore() || GameManager.Instance.IsActive<UISelect>() || !Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
            return;

        // When the lookup finds no uncleared chat, the slot's own is opened again.
        var index = Data.GetUnClearOldTalkData(record.GROUP_CODE)?.INDEX ?? record.INDEX;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (talk.OnlyShowPlayingTalkSlotIndex != 0 && talk.IsPlayingStory)
            return;

        UpdateTitleName(index);
        talk.StartMainTalk(index);
    }

    public override void DisposeObject()
    {
        m_Data = null;
        // Deselecting through the property also resets the roots and label colours, so a reused
        // row does not come back highlighted.
        IsSelect = false;
        PoolManager.Instance.Push(this);
    }

    void UpdatePrice(TalkSeqData talk)
    {
        var isPay = talk.GetIsPayStory();
        m_RootOfPremium.Active = isPay;
        // The premium mark stays on a paid chat, but the key price goes once the chat is
        // completed.
        m_RootOfStoryKey.Active = isPay && !Data.GetIsCompletePayStory(talk.INDEX, kSTORY_TYPE.Talk);
        m_LabelOfStoryKey.Text = $"{talk.PAY?.QTY ?? 0}";
    }
}
