/*
 * Marks a room's tab as chosen or noticed and hands a touch to the UIScout screen with the tab's
 * m_Type. If no UIScout is found, the touch only plays the click sound.
 */
namespace Orvane.Game;

/// <summary>A room's tab.</summary>
public sealed class UIScoutTabSlot : SObject
{
    [Bind] UIScout.kTYPE m_Type;
    [Bind] Node m_RootOfEnable = null!;
    [Bind] Node? m_RootOfNotice;

    public UIScout.kTYPE Type => m_Type;

    public void UpdateButton(bool isEnable) => m_RootOfEnable.Active = isEnable;

    public void UpdateNotice(bool isEnable) => m_RootOfNotice?.Active = isEnable;

    public void UpdateBanner() { }

    public void OnTouch()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.GetObject<UIScout>()?.UpdateButton(m_Type);
    }

    public override void DisposeObject() { }
}
