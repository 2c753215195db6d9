/*
 * Holds two small pieces of the news popup, a tab and a patch note row. Both pass a touch on: the
 * tab calls back with its type, while the row marks its note as opened, saves, and sends itself to
 * UIAcademyNewsPopup. DisposeObject returns the row to PoolManager but does nothing for the tab.
 */
namespace Orvane.Game;

/// <summary>A tab of the news, with a red dot while something in it is unseen.</summary>
public sealed class UIAcademyNewsPopupTabSlot : UITabSlot
{
    [Bind] UIAcademyNewsPopup.kTAB_TYPE m_TabType;
    [Bind] Node? m_ObjectOfDotIcon;

    /// <summary>
    /// Handed over in the popup's Initialization; until then a touch only makes the sound.
    /// </summary>
    Action<UIAcademyNewsPopup.kTAB_TYPE>? m_Callback;

    public UIAcademyNewsPopup.kTAB_TYPE TabType => m_TabType;

    public bool IsShowNotice { set => m_ObjectOfDotIcon?.Active = value; }

    public void UpdateUI(Action<UIAcademyNewsPopup.kTAB_TYPE> callback)
    {
        m_Callback = callback;
        Show();
    }

    public void OnTouchTab()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_Callback?.Invoke(m_TabType);
    }

    public override void DisposeObject() { }
}

/// <summary>A patch note in the list, with a dot until it is opened.</summary>
public sealed class UIAcademyNewsNoticeSlot : SObject
{
    [Bind] Label m_LabelOfTitle = null!, m_LabelOfDate = null!;
    [Bind] Node m_ObjectOfDot = null!;

    PatchNoticeData? m_Data;

    public PatchNoticeData? Data => m_Data;

    public void UpdateUI(PatchNoticeData? data)
    {
        // Null leaves the row as it was, still holding its earlier note.
        if (data is null)
            return;
        m_Data = data;
        m_ObjectOfDot.Active = !DataManager.Instance.ConfigData.CHECK_PATCH_NOTICE_SLOT.Contains(data.INDEX);
        var limit = LocalizationSettings.Instance.IsCurrentLanguage(Constants.kKOREAN)
            ? Constants.kNOTICE_MAX_LENGTH
            : Constants.kNOTICE_MAX_LENGTH_ENG;
        m_LabelOfTitle.Text = data.TITLE.Length > limit ? data.TITLE[..limit] + "..." : data.TITLE;
        m_LabelOfDate.Text = data.DATE;
    }

    public void OnTouchClick()
    {
        if (m_Data is null)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var config = DataManager.Instance.ConfigData;
        // With 5 and 4 in the last listing, an opened mark for 2 is dropped here.
        config.CHECK_PATCH_NOTICE_SLOT.RemoveAll(index => !config.CHECK_PATCH_NOTICE.Contains(index));
        config.CHECK_PATCH_NOTICE_SLOT.Add(m_Data.INDEX);
        m_ObjectOfDot.Active = false;
        DataManager.Instance.SaveConfigData();
        GameManager.Instance.SendObject<UIAcademyNewsPopup>(UIAcademyNewsPopup.kNOTIFY.UpdateNoticeViewUI, this);
    }

    public override void DisposeObject()
    {
        // Cleared before the row is pooled, so a touch on it finds no old note.
        m_Data = null;
        PoolManager.Instance.Push(this);
    }
}
