/*
 * Simulates an offerwall whose balance survives restarts in a JSON file. A caller connects,
 * requests content and shows it; OfferwallSheet then calls CompleteOffer, which credits the
 * reward, and Spend takes from the balance. Answers and events are posted to a later step rather
 * than given inside the call. Each change of the balance goes through Book, which also saves it.
 */
using System.Text;

namespace Orvane.StandIns;

/// <summary>An outside offerwall with one offer a day. What was earned and not yet spent is kept in the profile.</summary>
public sealed class OfferwallService : IOfferwallService
{
    public const int Reward = 15;

    readonly string file = Path.Combine(Device.ProfileFolder, "offerwall.json");
    readonly Account account;

    public OfferwallService() => account = RecordJson.Read<Account>(File.Exists(file) ? Json.Parse(File.ReadAllText(file)) : null);

    public event Action<OfferwallEvent>? Reported;

    public bool IsConnected { get; private set; }

    public bool IsContentReady { get; private set; }

    /// <summary>While set, content cannot be fetched and nothing can be spent.</summary>
    public bool IsFailing { get; set; }

    /// <summary>
    /// Compares day numbers, so the offer returns when the device's date changes, not 24 hours
    /// after the last one.
    /// </summary>
    public bool HasOffer => account.LastOfferDay != Today;

    static int Today => DateOnly.FromDateTime(Device.Now).DayNumber;

    public void Connect() => IsConnected = true;

    public void RequestContent(string placement) => World.Current.Post(() =>
    {
        // Content is ready only after Connect; without it the request fails even when IsFailing is
        // not set.
        IsContentReady = IsConnected && !IsFailing;
        Reported?.Invoke(IsContentReady ? OfferwallEvent.ContentReady : OfferwallEvent.RequestFailed);
    });

    public void ShowContent()
    {
        // Showing uses the content up, so it must be requested again before it counts as ready.
        IsContentReady = false;
        OfferwallSheet.Show(this, () => Reported?.Invoke(OfferwallEvent.ContentDismissed));
        World.Current.Post(() => Reported?.Invoke(OfferwallEvent.ContentShown));
    }

    public void GetBalance(Action<int?> done) => World.Current.Post(() => done(account.Balance));

    public void Spend(int amount, Action<bool> done) => World.Current.Post(() =>
    {
        // Spending is all or nothing: with a balance of 15, a request for 20 gets false and leaves
        // 15, while one for 15 leaves 0.
        var canSpend = !IsFailing && amount <= account.Balance;
        if (canSpend)
            Book(-amount);
        done(canSpend);
    });

    internal void CompleteOffer()
    {
        // The day is set before Book, whose one write then saves it together with the reward.
        account.LastOfferDay = Today;
        Book(Reward);
    }

    void Book(int amount)
    {
        account.Balance += amount;
        AtomicFile.Write(file, Encoding.UTF8.GetBytes(RecordJson.Write(account)));
    }

    sealed class Account
    {
        public int Balance;
        public int LastOfferDay;
    }
}
