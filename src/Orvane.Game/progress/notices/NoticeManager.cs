namespace Orvane.Game;

/// <summary>Tells the player that something new is waiting.</summary>
public sealed partial class NoticeManager : SingletonGameObject<NoticeManager>
{
    /// <summary>Writes the queued notices into a change.</summary>
    public void InsertNewNoticeJson(JsonObject resultJsonData) => Pending.Feature("notices");

    /// <summary>Queues a notice for the next change.</summary>
    public void PushNoticePacket(NoticeUserData.kTYPE type, string index) => Pending.Feature("notices");

    /// <summary>The NOTICE section that marks one notice as read; empty when the player has no such notice.</summary>
    public JsonObject GetReadNoticeJson(NoticeUserData.kTYPE type, string index)
    {
        Pending.Feature("notices");
        return [];
    }

    public void HidePushNotice() => Pending.Feature("notices");
}
