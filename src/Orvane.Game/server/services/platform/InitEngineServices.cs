namespace Orvane.Game;

/// <summary>Starts the online services. The game does not depend on them, so a failure is only logged.</summary>
public sealed class InitEngineServices : SingletonGameObject<InitEngineServices>
{
    const string m_Environment = "production";

    bool m_IsInitialized;

    public static event Action? OnInitCompleted;

    public static event Action? OnInitCanceled;

    public static event Action? OnInitFaulted;

    public void Initialization()
    {
        if (m_IsInitialized)
            return;

        World.Guard(() => World.When(World.Require<IDeviceServices>().StartOnlineServices(m_Environment), start =>
        {
            m_IsInitialized = start.IsCompletedSuccessfully;
            (m_IsInitialized ? OnInitCompleted : start.IsCanceled ? OnInitCanceled : OnInitFaulted)?.Invoke();
        }));
    }
}
