namespace Orvane.Game;

/// <summary>A tab of the news, with a red dot while something in it is unseen.</summary>
public sealed class UIAcademyNewsPopupTabSlot : UITabSlot
{
    [Bind] UIAcademyNewsPopup.kTAB_TYPE m_TabType;
    [Bind] Node? m_ObjectOfDotIcon;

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
