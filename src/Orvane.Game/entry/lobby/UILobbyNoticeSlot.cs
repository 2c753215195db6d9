/*
 * Shows one notice of the popup's list and remembers it, so that a tap can pass its type and index
 * to NoticeManager. It lives in a pool: UpdateUI must run after each pop, since DisposeObject
 * clears the notice.
 */
namespace Orvane.Game;

public sealed class UILobbyNoticeSlot : SObject
{
    [Bind] Label m_LabelOfNoticeName = null!;
    [Bind] Label m_LabelOfNoticeText = null!;
    [Bind] Label m_LabelOfNoticeTime = null!;
    [Bind] Label m_LabelOfWeek = null!;
    [Bind] Sprite m_SpriteOfAppIcon = null!;

    NoticeUserData? m_NoticeUserData;

    public void UpdateUI(NoticeUserData noticeUserData)
    {
        m_NoticeUserData = noticeUserData;
        m_LabelOfNoticeName.Text = noticeUserData.GetTitleText() ?? "";
        m_LabelOfNoticeText.Text = noticeUserData.GetText() ?? "";
        m_SpriteOfAppIcon.SpriteName = noticeUserData.GetSpriteName() ?? "";
        (m_LabelOfNoticeTime.Text, m_LabelOfWeek.Text) = GetTimeTexts(noticeUserData.DT);
    }

    /// <summary>The local time as 21:05 and the weekday's English name.</summary>
    public static (string Time, string Week) GetTimeTexts(long dt)
    {
        var local = dt.ParseToLocalTime();
        // The invariant culture keeps the 24-hour form and the colon in any system language, and
        // an enum's name isn't translated either: five past nine in the morning gives 09:05.
        return (local.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture), local.DayOfWeek.ToString());
    }

    public void OnTouchSlot()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Without a notice, as after DisposeObject, a tap only plays the sound.
        if (m_NoticeUserData is { } notice)
            NoticeManager.Instance.ReadNotice(notice.TYPE, notice.INDEX, true);
    }

    public override void DisposeObject()
    {
        m_NoticeUserData = null;
        PoolManager.Instance.Push(this);
    }
}
