namespace Orvane.Game;

public sealed partial class GameManager
{
    double m_Tick;
    double m_PlayTime;
    (DateTime Device, double Frames)? m_PauseTime;

    public delegate void OnApplicationFocusEventHandler(bool hasFocus);

    public static event OnApplicationFocusEventHandler? OnApplicationFocusEvent
    {
        add => Instance.FocusChanged += value;
        remove => Instance.FocusChanged -= value;
    }

    event OnApplicationFocusEventHandler? FocusChanged;

    /// <summary>Seconds since the server last told its time.</summary>
    public double GetTick() => m_Tick;

    public void ClearTick() => m_Tick = 0;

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
        // Frames may run on while the game is away; only the time they missed is added.
        if (hasFocus && m_PauseTime is var (device, frames))
            m_Tick += Math.Max(0, (Device.UtcNow - device).TotalSeconds - (Time.Real - frames));
        m_PauseTime = hasFocus ? null : (Device.UtcNow, Time.Real);
        FocusChanged?.Invoke(hasFocus);
    }
}
