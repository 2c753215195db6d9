namespace Orvane.Game;

// Taps that are not for the story, and the hide mode.
public sealed partial class StoryManager
{
    readonly List<SLayer> m_ListOfHideSlayer = [];
    kAUTO m_PrevAuto;
    bool m_IsHideMode;

    /// <summary>The text and the choices step aside, to leave the picture free.</summary>
    public bool IsHideMode
    {
        get => m_IsHideMode;
        set
        {
            m_IsHideMode = value;
            if (value)
                OnHide();
            else
                OffHide();
        }
    }

    public override bool OnTouchIgnore()
    {
        // The tutorial's guide and the volume popup hold the episode still, in auto-play too.
        if (Game.IsActive<UIStoryVolumePopup>() || Game.IsActive<UITutorial>())
            return true;
        if (Auto != kAUTO.None)
            return false;
        if (IsHideMode || Game.IsActivePopup()
            || Game.Screens.Any(screen => screen is UIShop or UITransition or UINetworkProgress or UIConfigPopup or UIFade or UIStoryLog && screen.Node.Active))
            return true;

        // The option bar's buttons are for the bar alone.
        return UtilManager.Instance.GetTouchObject() is { Tag: nameof(kTAG.StoryOption) };
    }

    void OnHide()
    {
        m_ListOfHideSlayer.Clear();

        // Hiding the box completes its line, which may open the choices: so those come second.
        if (m_Script is UIStoryScript { Node.Active: true })
        {
            m_Script.Hide();
            m_ListOfHideSlayer.Add(m_Script);
        }

        if (m_Select is { Node.Active: true })
        {
            m_Select.Notify(UISelect.kNOTIFY.OnHideMode);
            m_ListOfHideSlayer.Add(m_Select);
        }

        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.OnHideMode);
        m_PrevAuto = Auto;
        Auto = kAUTO.None;
    }

    void OffHide()
    {
        Game.Show<UIStoryOption>();
        foreach (var layer in m_ListOfHideSlayer)
        {
            if (layer is UISelect select)
                select.Notify(UISelect.kNOTIFY.OffHideMode);
            layer.Show();
        }

        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.OffHideMode);
        Auto = m_PrevAuto;
    }
}
