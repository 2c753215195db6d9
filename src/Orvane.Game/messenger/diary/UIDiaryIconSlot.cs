/*
 * Draws one tab and reports touches on it through the callback that UIDiary gives to UpdateUI.
 * UIDiary's tab bar decides which tab is active, and UIDiary sets the notice mark on each rebuild.
 */
namespace Orvane.Game;

/// <summary>A tab of the diary: all cards, liked cards, or one wizard's.</summary>
public sealed class UIDiaryIconSlot : UITabSlot
{
    const string kNAME_SELECT_SPRITE = "Open_Profile", kNAME_NOSELECT_SPRITE = "Call_Facechip_circle";

    [Bind] readonly UIDiary.kTAP_TYPE m_TapType;
    [Bind] readonly Node m_RootOfNotice = null!;
    [Bind] readonly Sprite m_SpriteOfProfileBG = null!;

    Action<UIDiary.kTAP_TYPE>? m_OnTouchCallback;

    public UIDiary.kTAP_TYPE TapType => m_TapType;

    public bool IsActiveNotice
    {
        set => m_RootOfNotice.Active = value;
    }

    public override bool IsActive
    {
        get => base.IsActive;
        set
        {
            base.IsActive = value;
            m_SpriteOfProfileBG.SpriteName = value ? kNAME_SELECT_SPRITE : kNAME_NOSELECT_SPRITE;
        }
    }

    public void UpdateUI(Action<UIDiary.kTAP_TYPE> callback)
    {
        m_OnTouchCallback = callback;
        Show();
    }

    /// <summary>A wizard's tab counts that wizard's open episodes as seen.</summary>
    public void OnTouchTab()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Marking comes before the callback, because the callback rebuilds the diary and asks for
        // the notice marks again. All and Like stand for no wizard, so their numbers must not be
        // used as character codes.
        if (m_TapType is not (UIDiary.kTAP_TYPE.All or UIDiary.kTAP_TYPE.Like))
            UIDiary.CheckDiary(TableManager.Instance.GetDiaryStoryDataListByCharacterCode((int)m_TapType));
        m_OnTouchCallback?.Invoke(m_TapType);
    }

    public override void DisposeObject() => m_OnTouchCallback = null;
}
