namespace Orvane.Game;

// The closet: things seen, a costume worn, the lobby's background and the character who stands there.
public sealed partial class NetworkManager
{
    public void ReqNewCheckCloset(List<int> listOfIndex, Action? callBack)
    {
        var items = new JsonObject();
        foreach (var code in listOfIndex)
            items.Put(code, GetCheckNewItemJson(code));
        ReqSetUserData(new JsonObject { ["ITEM"] = items }, callBack);
    }

    /// <summary>The record wears it at once, so that the closet and the lobby show it while the change is on its way.</summary>
    public void ReqChangeCostume(int index, int characterCode, Action? callBack)
    {
        var json = new JsonObject { ["CHARACTER"] = new JsonObject().Put(characterCode, new JsonObject { ["USE_COSTUME"] = Json.Key(index) }) };
        Data.GetUserCharacterData(characterCode)?.USE_COSTUME = Json.Key(index);
        ReqSetUserData(json, callBack);
    }

    public void ReqChangeBackGround(string path, Action? callBack) => ReqSetUserData(new JsonObject { ["BACKGROUND_PATH"] = path }, callBack);

    public void ReqChangeLobbyCharacter(int characterCode, Action? callback)
    {
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.ChangeLobbyChar, 1);
        ReqSetUserData(new JsonObject { ["LOBBY_CHARACTER"] = characterCode }, callback);
    }

    public void ReqAddClosetItem(int index, Action? callBack)
    {
        if (GetItemJson(index, 1) is not { } entry)
            return;
        ReqSetUserData(new JsonObject { ["ITEM"] = new JsonObject().Put(index, entry) }, callBack);
    }

    /// <summary>Adds closet things, owned once each, beside what the change's ITEM section holds; a player without a background gets the first.</summary>
    public void InsertAddClosetItem(List<int> indexList, JsonObject insertJson)
    {
        var entries = indexList.Select(code => (code, entry: GetItemJson(code, 1))).ToList();
        if (string.IsNullOrEmpty(Data.UserData.BACKGROUND_PATH))
            insertJson["BACKGROUND_PATH"] = Constants.kDEFAULT_BACKGROUND;
        var items = insertJson.Section("ITEM");
        foreach (var (code, entry) in entries.Where(item => item.entry is not null))
            items.Put(code, entry);
    }
}
