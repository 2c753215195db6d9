/*
 * Turns a tap into a rewarded advert and the wait that follows it. OnTouchView checks the
 * cool-down flag and the daily count; a rewarded view then sends a request with StartTimer as its
 * callback. Timer keeps m_IsTime set until the countdown to NEXT_DT runs out, and taps are ignored
 * meanwhile.
 */
namespace Orvane.Game;

/// <summary>The lobby's button that pays gold for a watched advert, a few times a day, with a cool-down after each view.</summary>
public sealed class UILobbyAdMob : SLayer
{
    const int kTEXT_DAILY_LIMIT = 50092;

    [Bind] Label m_LabelOfTime = null!;
    [Bind] Node m_ObjectOfLabel = null!;
    [Bind] Node m_ObjectOfTime = null!;

    Routine? m_Timer;
    bool m_IsTime;

    public void StartTimer()
    {
        m_ObjectOfLabel.Active = false;
        m_ObjectOfTime.Active = true;
        // Stopping the old routine first keeps two countdowns from writing to the same label.
        m_Timer?.Stop();
        m_Timer = StartRoutine(Timer(DataManager.Instance.UserData.LOBBY_AD_DATA.NEXT_DT));
    }

    public Steps Timer(long cleartick)
    {
        m_IsTime = true;
        yield return Wait.Steps(Countdown.Run(() => Countdown.SecondsTo(cleartick),
            left => m_LabelOfTime.Text = Countdown.Format(left, Countdown.kFORM.MinuteSecond)));

        m_IsTime = false;
        m_ObjectOfLabel.Active = true;
        m_ObjectOfTime.Active = false;
    }

    public void OnTouchView()
    {
        if (m_IsTime)
            return;

        if (DataManager.Instance.UserData.LOBBY_AD_DATA.COUNT >= NetworkManager.LobbyAdViewsPerDay)
        {
            UIToast.Say(kTEXT_DAILY_LIMIT);
            return;
        }

        AppLovinManager.Instance.ShowRewardedVideo(state =>
        {
            if (state == AppLovinManager.kSTATE.Rewarded)
                NetworkManager.Instance.ReqLobbyAdMobView(StartTimer);
        });
    }

    public override void Hide()
    {
        m_Timer?.Stop();
        // A stopped routine never reaches the lines after its yield, so the flag is cleared here;
        // left set, it would go on blocking taps.
        m_IsTime = false;
        base.Hide();
    }

    public override void DisposeObject() => m_Timer?.Stop();
}
