using LineType = Orvane.Game.LobbyScriptData.kTYPE;

namespace Orvane.Game;

// What the lobby character says, and the player's profile icon.
public sealed partial class DataManager
{
    /// <summary>The line at a running index, which wraps around. A character without lines leaves the index alone.</summary>
    public LobbyScriptData? GetLobbyScript(ref int index)
    {
        if (Tables.GetChracterLobbyScript(UserData.LOBBY_CHARACTER) is not { Count: > 0 })
            return null;

        var unlocked = UnlockedLobbyLines();
        var lines = unlocked[LineType.Normal].ToList();
        if (UserData.IS_VIP)
            lines.AddRange(unlocked[LineType.VIP]);
        if (GetUnreadTalkCount() > 0)
            lines.AddRange(unlocked[LineType.TALK].Take(1));
        if (TimeOfDay(unlocked) is { } period && PickOne(unlocked[period]) is { } timely)
            lines.Add(timely);
        if (index >= lines.Count)
            index = 0;
        if (lines.ElementAtOrDefault(index) is not { } line)
            return null;

        // A line without a script stands for the first line of the list, as that is.
        return line.SCRIPT is null ? lines[0] : SpokenByLobbyCharacter(line);
    }

    public LobbyScriptData? GetRandomLobbyScript(LineType type) => SpokenByLobbyCharacter(PickOne(UnlockedLobbyLines()[type]));

    /// <summary>The greeting on entering the lobby.</summary>
    public LobbyScriptData? GetFirstLobbyScript(ref int index) =>
        GetRandomLobbyScript(UserData.IS_DAILY_FIRST_CONNECT ? LineType.Daily_Bow : LineType.Reconnect_Bow) ?? GetLobbyScript(ref index);

    public bool GetIsHasUserIcon(int index) => index != 0 && UserData.USER_ICON.Contains(index);

    /// <summary>A player who has chosen no icon gets the default one, in memory only.</summary>
    public IconData? GetUserIconData()
    {
        if (UserData.ICON_NAME == 0)
            UserData.ICON_NAME = Constants.kUSER_DEFAULT_ICON;
        return Tables.GetIconData(UserData.ICON_NAME);
    }

    /// <summary>The icon's picture, from the pack of character pictures.</summary>
    public Texture? GetUserIconTexture() => GetUserIconData() is { } icon
        ? ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.UICharacter, string.Format(Constants.kBUNDLE_IMAGE_PATH, kBUNDLE.UICharacter, icon.IMAGE), ".png")
        : null;

    ILookup<LineType, LobbyScriptData> UnlockedLobbyLines()
    {
        int favorLevel = GetCharacterFavorLevel(UserData.LOBBY_CHARACTER);
        return Tables.GetChracterLobbyScript(UserData.LOBBY_CHARACTER).Where(line => line.INTIMACY_LV <= favorLevel).ToLookup(line => line.TYPE);
    }

    /// <summary>
    /// Each period starts at the time of its first line, and a period without a line is never the one. Night also holds before the
    /// first morning's time a day on; a time that names no such period (a dated morning long past) gives none.
    /// </summary>
    static LineType? TimeOfDay(ILookup<LineType, LobbyScriptData> lines)
    {
        var now = NetworkManager.Instance.LocalNow;
        if (IsBetween(LineType.Morning, LineType.Afternoon))
            return LineType.Morning;
        if (IsBetween(LineType.Afternoon, LineType.Evening))
            return LineType.Afternoon;
        if (IsBetween(LineType.Evening, LineType.Night))
            return LineType.Evening;
        return (lines[LineType.Night].Any() && now >= StartOf(LineType.Night)) || now < StartOf(LineType.Morning).AddDays(1) ? LineType.Night : null;

        bool IsBetween(LineType period, LineType next) => lines[period].Any() && StartOf(period) <= now && now < StartOf(next);

        // A period without a line starts now.
        DateTime StartOf(LineType period) => lines[period].FirstOrDefault()?.TIME?.GetDateTime() ?? now;
    }

    static LobbyScriptData? PickOne(IEnumerable<LobbyScriptData> lines) => lines.ToList() is { Count: > 0 } all ? Rng.Pick(all) : null;

    LobbyScriptData? SpokenByLobbyCharacter(LobbyScriptData? line)
    {
        line?.SCRIPT?.NAME_CODE = UserData.LOBBY_CHARACTER;
        return line;
    }
}
