namespace Orvane.Game;

/// <summary>Push messages from the server.</summary>
public interface IMessaging
{
    /// <summary>This device's address for push messages.</summary>
    event Action<string>? TokenReceived;

    /// <summary>With the message's text.</summary>
    event Action<string>? MessageReceived;

    void Subscribe(string topic);

    void Unsubscribe(string topic);
}
