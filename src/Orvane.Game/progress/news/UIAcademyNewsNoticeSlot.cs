/*
 * Shows one patch note as a pooled list row and reports its touch. UIAcademyNewsPopup fills it
 * through UpdateUI; OnTouchClick records the note as opened, saves, and sends the slot itself to
 * the popup, which reads Data from it.
 */
namespace Orvane.Game;

/// <summary>A patch note in the list, with a dot until it is opened.</summary>
public sealed class UIAcademyNewsNoticeSlot : SObject
{
    [Bind] Label m_LabelOfTitle = null!, m_LabelOfDate = null!;
    [Bind] Node m_ObjectOfDot = null!;

    PatchNoticeData? m_Data;

    public PatchNoticeData? Data => m_Data;

    public void UpdateUI(PatchNoticeData? data)
    {
        if (data is null)
            return;
        m_Data = data;
        m_ObjectOfDot.Active = !DataManager.Instance.ConfigData.CHECK_PATCH_NOTICE_SLOT.Contains(data.INDEX);
        var limit = LocalizationSettings.Instance.IsCurrentLanguage(Constants.kKOREAN)
            ? Constants.kNOTICE_MAX_LENGTH
            : Constants.kNOTICE_MAX_LENGTH_ENG;
        // With a limit of 10, a title of 10 characters stays whole and one of 11 becomes its first
        // 10 plus three dots.
        m_LabelOfTitle.Text = data.TITLE.Length > limit ? data.TITLE[..limit] + "..." : data.TITLE;
        m_LabelOfDate.Text = data.DATE;
    }

    public void OnTouchClick()
    {
        if (m_Data is null)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var config = DataManager.Instance.ConfigData;
        // Forgets the opened marks of notes outside the last listing before this one is added.
        config.CHECK_PATCH_NOTICE_SLOT.RemoveAll(index => !config.CHECK_PATCH_NOTICE.Contains(index));
        config.CHECK_PATCH_NOTICE_SLOT.Add(m_Data.INDEX);
        m_ObjectOfDot.Active = false;
        DataManager.Instance.SaveConfigData();
        GameManager.Instance.SendObject<UIAcademyNewsPopup>(UIAcademyNewsPopup.kNOTIFY.UpdateNoticeViewUI, this);
    }

    public override void DisposeObject()
    {
        m_Data = null;
        PoolManager.Instance.Push(this);
    }
}
