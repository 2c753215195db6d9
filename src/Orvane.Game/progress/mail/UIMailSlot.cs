/*
 * Draws one mail as a pooled row and runs its claim and delete buttons. UpdateUI stores the mail,
 * and UpdateMail redraws the labels, reward piece, buttons, mark and period from it. Both buttons
 * go through MailManager, and the result makes UIMailPopup rebuild its list, so a row does not
 * update itself after a claim. DisposeObject clears m_Mail, and most methods return early without
 * one.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>A row of the mail box: who sent what, how long it keeps, and its button. As a result it stands for its reward piece.</summary>
public sealed class UIMailSlot : SObject, IScoutSlot
{
    const int kTEXT_NO_END = 50666, kTEXT_DAYS_HOURS = 50665, kTEXT_HOURS = 50642, kTEXT_DELETED = 500007;

    [Bind] Node m_TransOfItemSlot = null!;
    [Bind] Node m_RootOfReceiveButton = null!;
    [Bind] Node m_RootOfDeleteButton = null!;
    [Bind] Node m_RootOfNew = null!;
    [Bind] Node m_RootOfPeriod = null!;
    [Bind] Label m_LabelOfPeriod = null!;
    [Bind] Label m_LabelTitle = null!;
    [Bind] Label m_LabelMessage = null!;

    Mail? m_Mail;
    /// <summary>
    /// Popped when a mail with a reward is first drawn, kept over redraws and returned in
    /// DisposeObject; null for a mail without rewards.
    /// </summary>
    UIMailItemSlot? m_MailItemSlot;
    int m_Qty;

    public Mail? Mail => m_Mail;

    /// <summary>The reward piece's item code.</summary>
    public int Index
    {
        // Without a piece, reads give 0 and writes are dropped.
        get => m_MailItemSlot?.Index ?? 0;
        set => m_MailItemSlot?.Index = value;
    }

    /// <summary>The reward piece's count before the claim.</summary>
    public int Before
    {
        // MailManager.ObtainMail stores a card's skill level here, not a count, when the first
        // reward is a card.
        get => m_MailItemSlot?.Before ?? 0;
        set => m_MailItemSlot?.Before = value;
    }

    public int Qty
    {
        // Held by the row alone: setting it does not change the piece or its label.
        get => m_Qty;
        set => m_Qty = value;
    }

    public void UpdateResult() => Show();

    /// <summary>
    /// False without a mail, which lets MailManager.ObtainMail use Mail as non-null on the rows it
    /// keeps.
    /// </summary>
    public bool IsObtain => Mail?.IsObtain ?? false;

    /// <summary>What a claim changes elsewhere: the lobby's mail mark, and the draw buttons when tickets came.</summary>
    public static void TellOthers(bool hasTicket)
    {
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateIcon);
        if (hasTicket)
            GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateButton);
    }

    public void UpdateUI(Mail mail)
    {
        m_Mail = mail;
        Node.Name = Json.Key(mail.MAIL_ID);
        UpdateMail();
        Show();
    }

    public void UpdateMail()
    {
        if (Mail is not { } mail)
            return;
        UpdateLabel();
        var hasReward = mail.REWARD.Count > 0;
        // A piece already held is reused, so a redraw does not take a second one from the pool. If
        // the pool gives none, the rest of the row is still drawn.
        if (hasReward && (m_MailItemSlot ??= PoolManager.Instance.Pop<UIMailItemSlot>(m_TransOfItemSlot)) is { } piece)
        {
            piece.UpdateUI(mail.REWARD[0].ITEM_CODE, mail.REWARD[0].QTY);
            piece.Node.Position = default;
            piece.Show();
        }
        UpdateButton(hasReward);
        UpdateNew();
        UpdatePeriod();
    }

    public void UpdateLabel()
    {
        if (Mail is not { } mail)
            return;
        // An entry with an empty title is passed over whole, its message too, and the texts come
        // from the first reward.
        if (DataManager.Instance.GetMailLocalization(mail) is { TITLE.Length: > 0 } own)
        {
            (m_LabelTitle.Text, m_LabelMessage.Text) = (own.TITLE, own.MESSAGE);
            return;
        }
        if (mail.REWARD is not [var first, ..])
            return;
        var item = TableManager.Instance.GetItemData(first.ITEM_CODE);
        // Written without separators: 1000 gives "x 1000", while the piece shows "1,000". An
        // unknown item leaves the title blank.
        m_LabelTitle.Text = item is null ? "" : $"{item.GetItemName()} x {first.QTY.ToString(CultureInfo.InvariantCulture)}";
        m_LabelMessage.Text = mail.GetContentString();
    }

    public void UpdateButton(bool hasReward) => (m_RootOfReceiveButton.Active, m_RootOfDeleteButton.Active) = (hasReward, !hasReward);

    /// <summary>The mark shows on mails that the server has marked opened.</summary>
    public void UpdateNew() => m_RootOfNew.Active = Mail?.OPEN_DT != 0;

    /// <summary>Days and hours left; within the last hour it says one hour, and a mail without an end says so.</summary>
    public void UpdatePeriod()
    {
        if (Mail is not { } mail)
            return;
        m_RootOfPeriod.Active = true;
        // Clamped so that a passed end counts as zero. An EDDT of 0 also gives zero here, so the
        // check below must come before left is used.
        var left = TimeSpan.FromMilliseconds(Math.Max(0, mail.EDDT - NetworkManager.Instance.GetCurrentLocalTime()));
        if (mail.EDDT == 0)
        {
            m_LabelOfPeriod.Text = Text(kTEXT_NO_END);
            return;
        }
        // Minutes are dropped: 90,000,000 ms is 25 hours and shows 1 day and 1 hour, while 30
        // minutes has neither days nor hours and takes the one-hour text.
        m_LabelOfPeriod.Text = left.Days != 0 || left.Hours != 0
            ? string.Format(Text(kTEXT_DAYS_HOURS), left.Days, left.Hours)
            : string.Format(Text(kTEXT_HOURS), 1);
    }

    public void OnTouchObtainMail()
    {
        if (Mail is not { } mail)
            return;
        // Kept in a local because the rebuild in the callback disposes this row and clears its
        // mail before TellOthers runs.
        var hasTicket = mail.REWARD is [{ ITEM_CODE: (int)kITEM.MagicTicket }, ..];
        MailManager.Instance.ObtainMail([this], () =>
        {
            GameManager.Instance.Notify<UIMailPopup>(UIMailPopup.kNOTIFY.UpdateMail);
            // A failure rebuilds the list as well, because ReqObtainMail removes the mails even
            // when they granted nothing.
            TellOthers(hasTicket);
        }, () => GameManager.Instance.Notify<UIMailPopup>(UIMailPopup.kNOTIFY.UpdateMail), isAllObatin: false);
    }

    public void OnTouchDelete()
    {
        if (Mail is not { } mail)
            return;
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        MailManager.Instance.ReqDeleteMail([mail], UpdateDeleteResult);
    }

    public override void DisposeObject()
    {
        m_Mail = null;
        // The piece goes back and is forgotten before the row is pushed; otherwise a reused row
        // would share a piece with whichever row pops it next.
        m_MailItemSlot?.DisposeObject();
        m_MailItemSlot = null;
        PoolManager.Instance.Push(this);
    }

    static void UpdateDeleteResult()
    {
        UIToast.Say(kTEXT_DELETED);
        GameManager.Instance.Notify<UIMailPopup>(UIMailPopup.kNOTIFY.UpdateMail);
    }

    static string Text(int code) => TextManager.Instance.GetBundleText(code);
}
