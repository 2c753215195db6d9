/*
 * Builds the mail box from the user's mail data and passes claims and deletions to MailManager,
 * whose callbacks rebuild the list. Initialization prepares the slot pools and has dead mails
 * cleared before the first UpdateMail. The rows in m_ListOfMailSlot are what claim-all and
 * delete-all work on, so mails beyond the display limit are not touched by them. DisposeObject
 * returns the rows and gives the top bar its earlier items back.
 */
namespace Orvane.Game;

/// <summary>The mail box: the live mails, oldest first, each with its first reward; claim one or all, and delete what is read and empty.</summary>
public sealed class UIMailPopup : SLayer
{
    /// <summary>
    /// Rows send UpdateMail after their own claim or deletion; ObtainMailAll does the same as a
    /// touch on the claim-all button.
    /// </summary>
    public enum kNOTIFY { UpdateMail, ObtainMailAll }

    const string kNAME_ACTIVE_RECEIVE_SPRITE = "Btn_default_M_1";
    const string kNAME_NOACTIVE_RECEIVE_SPRITE = "Btn_default_M_3";
    const int kVALUE_COUNT_MAX_MAIL = 800051;
    const int kTEXT_INFO = 50647, kTEXT_INFO_MORE = 50648;
    const int kTEXT_NOTHING_TO_DELETE = 500009, kTEXT_DELETED = 500008;

    [Bind] Node m_RootOfPopup = null!;
    [Bind] ScrollView m_ScrollView = null!;
    [Bind] Grid m_Grid = null!;
    [Bind] Node m_RootOfEmpty = null!;
    [Bind] Label m_LabelOfMail = null!;
    [Bind] Label m_LabelOfMailCount = null!;
    [Bind] Label m_LabelOfMailInfo = null!;
    [Bind] Sprite m_SpriteOfAllRecieve = null!;
    [Bind] Template m_MailSlotPrefab = null!;
    [Bind] Template m_MailItemSlotPrefab = null!;

    readonly List<UIMailSlot> m_ListOfMailSlot = [];
    /// <summary>
    /// The top bar's items as they were when the popup opened, kept so that DisposeObject can
    /// restore them; empty when there was no bar.
    /// </summary>
    List<int> m_ListOfCurrentItem = [];

    public IReadOnlyList<UIMailSlot> Slots => m_ListOfMailSlot;

    public override void Initialization()
    {
        base.Initialization();
        // A pool outlives the popup, so a later opening finds the key and does not create it
        // again.
        if (!PoolManager.Instance.HasKey<UIMailSlot>())
            PoolManager.Instance.Create<UIMailSlot>(m_MailSlotPrefab, 3);
        if (!PoolManager.Instance.HasKey<UIMailItemSlot>())
            PoolManager.Instance.Create<UIMailItemSlot>(m_MailItemSlotPrefab, 3);
        m_ListOfCurrentItem = GameManager.Instance.GetObject<UITopBar>()?.GetCurrentItemList() ?? [];
        // Hidden before the request, because ReqClearUpMail runs its callback at once when there
        // are no dead mails; the other order would leave the popup hidden.
        m_RootOfPopup.Active = false;
        MailManager.Instance.ReqClearUpMail(() =>
        {
            m_RootOfPopup.Active = true;
            UpdateMail();
        });
        NoticeManager.Instance.AlreadyPopupNotice(NoticeUserData.kTYPE.NewMail);
        m_LabelOfMailInfo.Text = $"{Text(kTEXT_INFO)}\n{Text(kTEXT_INFO_MORE)}";
    }

    public override void Show()
    {
        base.Show();
        UITopBar.Tell(UITopBar.kNOTIFY.Crystal);
    }

    public override void Notify(Enum value)
    {
        switch (value)
        {
            case kNOTIFY.UpdateMail:
                UpdateMail();
                break;
            case kNOTIFY.ObtainMailAll:
                OnTouchObtainMailAll();
                break;
        }
    }

    /// <summary>Lists the oldest live mails up to the limit, keeping the list where it was scrolled to.</summary>
    public void UpdateMail()
    {
        ReturnSlots();
        var max = TableManager.Instance.GetValueData(kVALUE_COUNT_MAX_MAIL);
        // Sorting comes before Take, so the newest mails are the ones left out: with a limit of 2
        // and three live mails, the two oldest are listed and the label reads 2/2. MAIL_ID settles
        // equal start times.
        var live = DataManager.Instance.UserData.MAIL
            .Where(mail => !DataManager.Instance.GetIsClearUpMail(mail))
            .OrderBy(mail => mail.STDT)
            .ThenBy(mail => mail.MAIL_ID)
            .Take(max)
            .ToList();
        m_LabelOfMailCount.Text = $"{live.Count}/{max}";
        // Walks backwards, so rows are popped and stored from the newest listed mail to the
        // oldest: three mails give live[2], live[1], live[0].
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (PoolManager.Instance.Pop<UIMailSlot>(m_Grid.Node) is not { } slot)
                break;
            slot.UpdateUI(live[i]);
            m_ListOfMailSlot.Add(slot);
        }

        if (m_ListOfMailSlot.Count == 0)
            ShowEmpty();
        else
        {
            m_RootOfEmpty.Active = false;
            m_SpriteOfAllRecieve.SpriteName = kNAME_ACTIVE_RECEIVE_SPRITE;
        }

        // A list that fits has nowhere to scroll to, so it starts at the top.
        var offset = m_ScrollView.Offset;
        m_Grid.Reposition();
        // The offset is read before this call because the reset moves the view; it is put back
        // only if the new list can still scroll.
        m_ScrollView.ResetPosition();
        if (m_ScrollView.CanScroll)
            m_ScrollView.Offset = offset;
    }

    public void OnTouchObtainMailAll()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Read before the claim, since UpdateMail in the callback disposes the rows and clears
        // their mails. Only the first reward of each mail is looked at.
        var hasTicket = m_ListOfMailSlot.Exists(slot => slot.Mail?.REWARD is [{ ITEM_CODE: (int)kITEM.MagicTicket }, ..]);
        MailManager.Instance.ObtainMail(m_ListOfMailSlot, () =>
        {
            UpdateMail();
            UIMailSlot.TellOthers(hasTicket);
        }, ShowEmpty, isAllObatin: true);
    }

    public void OnTouchDeleteMailAll()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        // Takes opened mails with nothing left to claim; a mail whose reward is still waiting has
        // IsObtain true and stays.
        Mail[] read = [.. m_ListOfMailSlot.Where(slot => slot.Mail is { OPEN_DT: not 0, IsObtain: false }).Select(slot => slot.Mail!)];
        if (read.Length == 0)
        {
            // The first text appears when some row still holds a reward, the second in every other
            // case, an empty list included.
            UIToast.Say(m_ListOfMailSlot.Exists(slot => slot.Mail?.IsObtain == true) ? kTEXT_NOTHING_TO_DELETE : Constants.kTEXT_NO_MAIL);
            return;
        }
        MailManager.Instance.ReqDeleteMail(read, () =>
        {
            UpdateMail();
            UIToast.Say(kTEXT_DELETED);
        });
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIMailPopup>();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIMailPopup>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        ReturnSlots();
        // The bar may already be gone when the popup closes, and then there is nothing to restore.
        if (GameManager.Instance.GetObject<UITopBar>() is { } bar)
            bar.Initialization(m_ListOfCurrentItem, true);
        m_ListOfCurrentItem = [];
    }

    /// <summary>The box says it is empty, and its claim-all button goes dim; also when a claim of all found nothing left to take.</summary>
    void ShowEmpty()
    {
        m_RootOfEmpty.Active = true;
        m_LabelOfMail.Text = Text(Constants.kTEXT_NO_MAIL);
        m_SpriteOfAllRecieve.SpriteName = kNAME_NOACTIVE_RECEIVE_SPRITE;
    }

    void ReturnSlots()
    {
        GameManager.DisposeObjectList(m_ListOfMailSlot);
        // Emptied so that no later claim or deletion reaches rows that were already given up.
        m_ListOfMailSlot.Clear();
    }

    static string Text(int code) => TextManager.Instance.GetBundleText(code);
}
