namespace Orvane.Game;

public sealed partial class GameManager
{
    double m_Tick;
    double m_PlayTime;
    (DateTime Device, double Tick)? m_PauseTime;

    public delegate void OnApplicationFocusEventHandler(bool hasFocus);

    public static event OnApplicationFocusEventHandler? OnApplicationFocusEvent
    {
        add => Instance.FocusChanged += value;
        remove => Instance.FocusChanged -= value;
    }

    event OnApplicationFocusEventHandler? FocusChanged;

    /// <summary>Seconds since the server last told its time.</summary>
    public double GetTick() => m_Tick;

    /// <summary>The server has just told its time. Time away from here on is counted from now.</summary>
    public void ClearTick()
    {
        m_Tick = 0;
        if (m_PauseTime is not null)
            m_PauseTime = (Device.UtcNow, 0);
    }

    public double GetPlayTime() => m_PlayTime;

    public void ClearPlayTime() => m_PlayTime = 0;

    protected override void OnUpdate()
    {
        m_Tick += Time.Delta;
        m_PlayTime += Time.Delta;
        if (World.Input.BackPressed)
            RouteBackKey();
    }

    protected override void OnFocus(bool hasFocus)
    {
        // Frames may run on while the game is away, and count only game time, which a pause holds still: the clock is brought up to
        // the whole time spent away.
        if (hasFocus && m_PauseTime is var (device, tick))
            m_Tick += Math.Max(0, (Device.UtcNow - device).TotalSeconds - (m_Tick - tick));
        m_PauseTime = hasFocus ? null : (Device.UtcNow, m_Tick);
        FocusChanged?.Invoke(hasFocus);
    }
}
