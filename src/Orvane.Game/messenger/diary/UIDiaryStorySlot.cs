/*
 * Draws one diary episode and reacts to a touch on it. UpdateUI keeps the row, and OnTouchSlot
 * later uses it to pick the story to start, so a touch before the first update only makes the
 * click sound. The lock is set apart from the row, through IsLock, and decides where a touch
 * leads. DisposeObject clears both before the slot returns to the pool.
 */
namespace Orvane.Game;

/// <summary>An episode of a card's diary: its price until paid, a lock until it may be read.</summary>
public sealed class UIDiaryStorySlot : SObject
{
    [Bind] readonly Label m_LabelOfStoryName = null!, m_LabelOfStoryKeyQty = null!;
    [Bind] readonly Node m_RootOfStoryKey = null!, m_RootOfArrow = null!, m_RootOfFollow = null!;
    [Bind] readonly Node m_RootOfLockBG = null!, m_RootOfLockIcon = null!, m_RootOfNormalIcon = null!;
    /// <summary>The price in black while the story keys are held, in red while they are not.</summary>
    static readonly Color kCOLOR_NEED_ITEM_QTY = new(0, 0, 0, 1), kCOLOR_NOT_NEED_ITEM_QTY = new(1, 0, 0, 1);

    DairySeqData? m_StoryData;
    bool m_IsLock;

    public bool IsLock
    {
        get => m_IsLock;
        set
        {
            m_IsLock = value;
            m_RootOfLockBG.Active = m_RootOfLockIcon.Active = value;
            m_RootOfNormalIcon.Active = !value;
        }
    }

    public void UpdateUI(DairySeqData row)
    {
        m_StoryData = row;
        var data = DataManager.Instance;
        m_LabelOfStoryName.Text = row.GetTitleText();
        var isPaid = data.GetIsCompletePayStory(row.INDEX, kSTORY_TYPE.Diary);
        // A row without pay data counts as price 0, and the label then reads "0".
        var price = row.GetItemPayData()?.QTY ?? 0;
        m_RootOfStoryKey.Active = !isPaid;
        m_RootOfArrow.Active = isPaid;
        m_LabelOfStoryKeyQty.Text = $"{price}";
        m_LabelOfStoryKeyQty.Color = data.HasItemQty((int)kITEM.StoryKey, price) ? kCOLOR_NEED_ITEM_QTY : kCOLOR_NOT_NEED_ITEM_QTY;
        // Lit only for an episode that has a user record, has been read and is not yet cleared;
        // without a record the pattern fails and the mark stays off.
        m_RootOfFollow.Active = data.GetDiaryStoryUserData(row.INDEX) is { IsUnread: false } entry && !entry.GetIsClear();
    }

    public void OnTouchSlot()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_StoryData is not { } row)
            return;

        // Only the lock diverts the touch to the card popup. An unpaid but unlocked episode goes
        // on to StartStory, with isFree false.
        if (IsLock)
        {
            UICardOpenPopup.Open(row.CARD_INDEX, row.INDEX, UICardOpenPopup.kTYPE.Diary);
            return;
        }

        StoryManager.Instance.StartStory(row.INDEX, kSTORY_TYPE.Diary, isFree: false, isCheat: false);
    }

    public override void DisposeObject()
    {
        (m_StoryData, IsLock) = (null, false);
        PoolManager.Instance.Push(this);
    }
}
