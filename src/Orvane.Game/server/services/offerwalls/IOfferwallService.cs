namespace Orvane.Game;

public enum OfferwallEvent { RequestFailed, ContentReady, ContentShown, ContentDismissed }

/// <summary>The outside offerwall service. Its events and answers come on the main thread, never inside the call that caused them.</summary>
public interface IOfferwallService
{
    event Action<OfferwallEvent>? Reported;

    bool IsConnected { get; }

    bool IsContentReady { get; }

    void Connect();

    void RequestContent(string placement);

    void ShowContent();

    /// <summary>What the player has earned there and not yet been paid; null when the service fails.</summary>
    void GetBalance(Action<int?> done);

    void Spend(int amount, Action<bool> done);
}
