namespace Orvane.Game;

/// <summary>Tells the player that something new is waiting.</summary>
public sealed partial class NoticeManager : SingletonGameObject<NoticeManager>
{
    /// <summary>Writes the queued notices into a change.</summary>
    public void InsertNewNoticeJson(JsonObject resultJsonData) => Pending.Feature("notices");
}
