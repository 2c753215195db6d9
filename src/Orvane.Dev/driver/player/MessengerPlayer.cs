using Orvane.Game;

namespace Orvane.Dev;

public static class MessengerPlayer
{
    /// <summary>Chats that have come in and wait to be read, each created a minute after the one before.</summary>
    public static StoredPlayer Talks(this StoredPlayer player, params int[] indexes)
    {
        foreach (var (order, index) in indexes.Index())
        {
            var room = TableManager.Instance.GetTalkSeqData(index)?.GroupCode ?? 0;
            player.Record.Section("TALK").Section(index).Put("INDEX", index).Put("GROUP_CODE", room)
                .Put("CREATE_DT", player.Now - ((indexes.Length - order) * 60_000L)).Put("DT", player.Now);
        }

        return player;
    }

    /// <summary>Calls that have come in and never rung.</summary>
    public static StoredPlayer Calls(this StoredPlayer player, params int[] indexes)
    {
        foreach (var index in indexes)
        {
            player.Record.Section("CALL").Section(index).Put("INDEX", index).Put("CREATE_DT", player.Now).Put("DT", player.Now)
                .Put("LAST_READ_DT", 0).Put("FIRST_CLEAR_DT", 0).Put("REFUSE_DT", 0).Put("FIRST_INCOMING_CALL_DT", 0);
        }

        return player;
    }
}
