/*
 * Builds a list of pooled slots from the unread notices that are due. Each UpdateUI returns the
 * old slots, fills new ones from GetListedNotices and shows the empty sign if none was made. Slots
 * handle their own taps, so the list changes only when UpdateUI is called again, directly or
 * through Notify.
 */
namespace Orvane.Game;

/// <summary>The in-game notices not read yet, oldest first; a tap reads one and opens its feature.</summary>
public sealed class UILobbyNoticePopup : SLayer
{
    [Bind] Grid m_GridOfNoticeSlot = null!;
    [Bind] Node m_RootOfEmpty = null!;
    [Bind] ScrollView m_ScrollViewOfSlot = null!;

    readonly List<UILobbyNoticeSlot> m_ListOfNoticeSlot = [];

    public enum kNOTIFY { UpdateUI }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UILobbyNoticeSlot>(Constants.kPREFAB_UI_LOBBY_NOTICE_SLOT);
    }

    /// <summary>
    /// The value isn't looked at: whatever is sent rebuilds the list.
    /// </summary>
    public override void Notify(Enum value) => UpdateUI();

    public void UpdateUI()
    {
        GameManager.DisposeObjectList(m_ListOfNoticeSlot);
        foreach (var notice in GetListedNotices(DataManager.Instance.GetUnReadNoticeUserDataList()))
        {
            if (PoolManager.Instance.Pop<UILobbyNoticeSlot>(m_GridOfNoticeSlot.Node) is not { } slot)
                break;

            slot.UpdateUI(notice);
            slot.Show();
            m_ListOfNoticeSlot.Add(slot);
        }

        // Counts the slots made, not the unread notices, so the sign also shows when the only
        // notices are still waiting for their reserved time.
        m_RootOfEmpty.Active = m_ListOfNoticeSlot.Count == 0;
        m_GridOfNoticeSlot.Reposition();
        m_ScrollViewOfSlot.ResetPosition();
    }

    /// <summary>Oldest first; a notice reserved for later waits while a whole second of its wait is left.</summary>
    public static List<NoticeUserData> GetListedNotices(List<NoticeUserData> unread) =>
        [.. unread.OrderBy(notice => notice.DT).Where(notice => notice.RESERVE_DT == 0 || NetworkManager.Instance.GetRemainSec(notice.RESERVE_DT) <= 0)];

    public override void OnEscapeEvent() => OnTouchClose();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UILobbyNoticePopup>();
    }

    public override void DisposeObject()
    {
        // The slots are handed back while the popup still holds them in its list, before the base
        // class disposes of the layer.
        GameManager.DisposeObjectList(m_ListOfNoticeSlot);
        base.DisposeObject();
    }
}
