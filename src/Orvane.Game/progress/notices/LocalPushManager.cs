namespace Orvane.Game;

/// <summary>
/// Hands reminders to the desktop: an id keeps one reminder, which a later one of the same id replaces. They show while the game
/// runs, behind other windows or not.
/// </summary>
public sealed class LocalPushManager : SingletonGameObject<LocalPushManager>
{
    string? m_PackageName;

    static Reminders Reminders => World.Current.Service<Reminders>();

    public bool IsReady => m_PackageName is not null;

    public void Initialization(string packageName) => m_PackageName = packageName;

    /// <summary>Nothing before <see cref="Initialization"/>.</summary>
    public void LocalPushSetting(string localPushName, string localPushText, int localPushId, int localPushSecond)
    {
        if (IsReady)
            Reminders.Schedule(localPushId, localPushName, localPushText, localPushSecond);
    }

    public void LocalPushCancel(int localPushId)
    {
        if (IsReady)
            Reminders.Cancel(localPushId);
    }

    protected override void OnUpdate() => Reminders.ShowDue();

    public override void DisposeObject() { }
}
