/*
 * Opens other screens from the menu's buttons and shows marks worked out from DataManager.
 * Initialization hooks the end of the slide-in tween, which is what arms the close button through
 * m_OnCloseCallback. UpdateUI recomputes the marks from current data when it is called directly or
 * through Notify; Initialization does not call it. Most button handlers pop the menu around
 * opening their screen, while attendance and the cheat screen leave it in place.
 */
namespace Orvane.Game;

/// <summary>
/// The side menu of the top bar's menu button: the locker, the settings, the mail, the news and today's attendance, with their marks.
/// Its close button works once it has slid in; the back key at once.
/// </summary>
public sealed class UIMenu : SLayer
{
    const string kSAMSUNG_GALAXY_FOLD_NAME = "samsung SM-F916B";
    const int kTEXT_NEWS_ONLY_IN_LOBBY = 500037;
    const int kMAX_MAIL_COUNT = 99;

    [Bind] HitBox m_BoxCollider = null!;
    [Bind] PositionTween m_Tween = null!;
    [Bind] Node m_RootOfNewMailCount = null!;
    [Bind] Node m_RootOfNewPatchNotice = null!;
    [Bind] Node m_RootOfNewAttendanceNotice = null!;
    [Bind] Label m_LabelOfMailCount = null!;
    [Bind] Node? m_RootOfCheat;
    [Bind] Node m_Anchor = null!;

    /// <summary>
    /// Null until the tween finishes, so an earlier touch on close plays its sound and pops
    /// nothing.
    /// </summary>
    Action? m_OnCloseCallback;

    public enum kNOTIFY { UpdateUI }

    public override void Initialization()
    {
        base.Initialization();
        m_RootOfCheat?.Active = Device.IsDeveloper;
        m_Tween.OnFinished.Add(() =>
        {
            m_BoxCollider.Enabled = false;
            m_OnCloseCallback = () => GameManager.Instance.Pop<UIMenu>();
        });
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateUI)
            UpdateUI();
    }

    public void UpdateUI()
    {
        UpdateNotch();
        var data = DataManager.Instance;
        // The mark goes off only when all three flags are true; a single false one keeps it on.
        m_RootOfNewPatchNotice.Active = !(data.GetIsHasPatchNotice() && data.GetIsHasNewImage() && data.GetIsHasPellarisImage());
        m_RootOfNewAttendanceNotice.Active = data.GetIsNewAttendanceReward();
        // Counts the mails that GetIsClearUpMail does not report as cleared; at zero the count's
        // root is hidden, though its text is still written.
        var mails = data.UserData.MAIL.Count(mail => !data.GetIsClearUpMail(mail));
        m_RootOfNewMailCount.Active = mails > 0;
        m_LabelOfMailCount.Text = GetMailCountText(mails);
    }

    /// <summary>99 or more read "+99".</summary>
    public static string GetMailCountText(int count) => count >= kMAX_MAIL_COUNT ? "+99" : Json.Key(count);

    /// <summary>One folding phone needs the menu kept clear of its hinge.</summary>
    void UpdateNotch()
    {
        // The match is on the exact model string. The anchor takes the right-hand object's height
        // and sits half its own width to the left: with that object at x 1000 and a width of 400,
        // it lands at x 800.
        if (Device.Model == kSAMSUNG_GALAXY_FOLD_NAME)
            m_Anchor.WorldPosition = NotchManager.Instance.ObjectOfRight.WorldPosition - new Vector2(m_Anchor.Size.X / 2, 0);
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIMenu>();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        m_OnCloseCallback?.Invoke();
    }

    public void OnTouchOption()
    {
        GameManager.Instance.Push<UIConfigPopup>(popup => popup.Show(), Constants.kPREFAB_UI_CONFIG_CONFIG_POPUP);
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UIMenu>();
    }

    public void OnTouchLocker()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UIManager.Instance.TopButton?.UpdateUI();
        GameManager.Instance.Pop<UIMenu>();
        UILockerPopup.Open();
    }

    public void OnTouchMail()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UIMenu>();
        GameManager.Instance.Push<UIMailPopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
        UIManager.Instance.TopButton?.UpdateUI();
        UpdateUI();
    }

    public void OnTouchNotice()
    {
        // Outside the lobby only the toast appears: the return comes before the click sound and
        // the pop, so the menu stays open.
        if (!GameManager.Instance.IsActive<UILobby>())
        {
            UIToast.Say(kTEXT_NEWS_ONLY_IN_LOBBY);
            return;
        }

        UIAcademyNewsPopup.Open();
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UIMenu>();
    }

    public void OnTouchAttendance()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        AttendanceManager.Instance.ShowTodayAttendance(false, null);
    }

    /// <summary>Over the menu, which stays open beneath it.</summary>
    public void OnTouchCheat()
    {
        UICheat.Open();
        GameManager.Instance.Show<UICheat>();
    }
}
