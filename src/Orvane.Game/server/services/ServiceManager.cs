namespace Orvane.Game;

/// <summary>The wrapper of an outside service that the player may have to wait for.</summary>
public abstract class ServiceManager<T> : SingletonGameObject<T> where T : ServiceManager<T>, new()
{
    public delegate void OnConnectHandler(bool connect);

    /// <summary>True when a wait begins and false when it ends. The busy overlay listens.</summary>
    public static event OnConnectHandler? OnConnect
    {
        add => Instance.ConnectChanged += value;
        remove
        {
            if (HasInstance)
                Instance.ConnectChanged -= value;
        }
    }

    event OnConnectHandler? ConnectChanged;

    public void ExecuteConnectedDBCallback(bool connected) => ConnectChanged?.Invoke(connected);

    protected void ClearConnectHandlers() => ConnectChanged = null;
}
