namespace Orvane.Game;

/// <summary>The bar over a playing chat: its speed, and skipping to the end. The story's log and hiding act on the story and are not here.</summary>
public sealed class UITalkOption : UIStoryOption
{
    [Bind] readonly Node m_RootOfSpeedOne = null!, m_RootOfSpeedTwo = null!, m_RootOfSpeedThree = null!;

    static TalkManager Talk => TalkManager.Instance;

    int m_DepthOverChat = -1;

    public override void Show()
    {
        UITalk.PlaceOverChat(this, ref m_DepthOverChat);
        base.Show();
    }

    public override void Initialization()
    {
        Hide();
        Talk.Auto = kAUTO.Fast;
        ChangeAuto();
        m_RootOfButton?.Active = false;
        m_TransOfMenuButton?.Active = true;
        OffHideMode();
    }

    public override void DisposeObject() { }

    public override void ChangeAuto()
    {
        if (Talk.Auto == kAUTO.None)
            return;

        m_RootOfSpeedOne.Active = Talk.Auto == kAUTO.Fast;
        m_RootOfSpeedTwo.Active = Talk.Auto == kAUTO.Fast2x;
        m_RootOfSpeedThree.Active = Talk.Auto == kAUTO.Fast3x;
    }

    public override void OnTouchChangeAuto()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        Talk.Auto = Talk.Auto switch { kAUTO.Fast => kAUTO.Fast2x, kAUTO.Fast2x => kAUTO.Fast3x, _ => kAUTO.Fast };
    }

    public override void OnTouchSkip() => Talk.Skip();
}
