namespace Orvane.Game;

/// <summary>A tab inside a page: a wizard, or a half of the beginner missions.</summary>
public sealed class UIMissionTapButton : UITabSlot<UIMission.kTAP>
{
    [Bind] Node? m_RootOfNotice;

    public UIMission.kTAP TapType => Type;

    public void UpdateNotice()
    {
        if (m_RootOfNotice is null)
            return;
        m_RootOfNotice.Active = GameManager.Instance.GetObject<UIMission>() is { } screen
            && DataManager.Instance.GetMissionValidCount(screen.SelectedPageType, TapType) > 0;
    }

    /// <summary>The red dot follows the page's new state once the page has taken the tab.</summary>
    public override void OnTouchTab()
    {
        base.OnTouchTab();
        UpdateNotice();
    }

    /// <summary>The button belongs to its page and keeps its callback for as long as the page lives.</summary>
    public override void DisposeObject() { }
}
