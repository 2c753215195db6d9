/*
 * Opens the menu or returns to the lobby on a tap, unless the tutorial, the visit-end screen, a
 * playing story or IsCanClick forbids it. On being enabled it registers itself as the UIManager's
 * TopButton and refreshes the red mark. Disabling it, disposing of it or turning clicks off closes
 * the mail, locker and menu layers through CloseMenus.
 */
namespace Orvane.Game;

/// <summary>The home and menu buttons that a screen carries in its own template, with the menu's red mark.</summary>
public sealed class UITopBarButton : SLayer
{
    [Bind] Node? m_RootOfNotice;

    bool m_IsCanClick = true;

    public bool IsCanClick
    {
        get => m_IsCanClick;
        set
        {
            m_IsCanClick = value;
            if (!value)
                CloseMenus();
        }
    }

    static bool IsLocked
    {
        get
        {
            return !DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL || GameManager.Instance.IsActive<UIVisitEnd>();
        }
    }

    public void UpdateUI()
    {
        var data = DataManager.Instance;
        // One condition is enough to light the mark; the three GetIsHas checks light it when they
        // return false.
        m_RootOfNotice?.Active = data.GetNewerUnObtainMail() is not null
            || !data.GetIsHasNewImage() || !data.GetIsHasPatchNotice() || !data.GetIsHasPellarisImage() || data.GetIsNewAttendanceReward();
    }

    public void OnTouchMenu()
    {
        if (IsLocked || !IsCanClick || TalkManager.Instance.IsPlayingStory)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UIMenu>(menu =>
        {
            menu.UpdateUI();
            menu.Show();
        }, Constants.kPREFAB_UI_COMMON_MENU);
    }

    public void OnTouchBackLobby()
    {
        // A playing story blocks the way back only while OnlyShowPlayingTalkSlotIndex is not 0.
        if (IsLocked || (TalkManager.Instance.IsPlayingStory && TalkManager.Instance.OnlyShowPlayingTalkSlotIndex != 0))
            return;

        // These two layers close before IsCanClick is tested, so a tap closes them even while
        // clicks are off.
        GameManager.Instance.Pop<UICardInfo>();
        GameManager.Instance.Pop<UIMilkyWay>();
        if (!IsCanClick)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UIDepthManager.Instance.BackToLobby();
    }

    public override void DisposeObject()
    {
        CloseMenus();
        base.DisposeObject();
    }

    protected override void OnEnable()
    {
        UIManager.Instance.TopButton = this;
        UpdateUI();
    }

    protected override void OnDisable() => CloseMenus();

    static void CloseMenus()
    {
        GameManager.Instance.Pop<UIMailPopup>();
        GameManager.Instance.Pop<UILockerPopup>();
        GameManager.Instance.Pop<UIMenu>();
    }
}
