using Flow = Orvane.Game.TutorialData.kTYPE;
using static Orvane.Game.TutorialManager;

namespace Orvane.Game;

// The tutorial's progress, the player's name and the use of items.
public sealed partial class NetworkManager
{
    const int kTUTORIAL_MAIL_ORDER = 1;

    /// <summary>The keepsakes that the end of the tutorial sends, one of each, by mail.</summary>
    static readonly int[] kTUTORIAL_MAIL_ITEMS = [346, 361, 369, 379, 387, 400];

    public void ReqTutorialStart(Flow type, Action? callback) =>
        ReqSetUserData(new JsonObject { ["TUTORIAL"] = new JsonObject { ["CURRENT_TYPE"] = (int)type } }, callback);

    /// <summary>
    /// Marks a flow cleared and grants what the tutorial collected in it. The final flow, or any after it, clears the
    /// tutorial; the final flow also sends its mails.
    /// </summary>
    public void ReqTutorialFinished(Flow type, Action? callback)
    {
        var manager = TutorialManager.Instance;
        List<Item?> collected = [.. manager.ListOfGetItem];
        JsonObject json = [], items = [];
        var tutorial = json.Section("TUTORIAL");
        tutorial.Section("TUTORIAL_CLEAR_GROUPS")[FlowName(type)] = FlowName(type);

        // Each collected item has its own log; two of one code add up in its entry rather than the second replacing the first.
        foreach (var item in collected.OfType<Item>().Where(item => item.ITEM_CODE != 0))
        {
            var held = GetPendingItemCount(items, item.ITEM_CODE);
            AddItemJson(items, item.ITEM_CODE, item.QTY);
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.TutorialReward, item.ITEM_CODE, item.QTY, held);
        }
        // The section goes with every collected list, even one of empty entries only.
        if (collected.Count > 0)
            json["ITEM"] = items;

        if (type >= manager.FinisheType)
            tutorial["IS_CLEAR_TUTORIAL"] = true;
        if (type == manager.FinisheType)
            InsertItemMailJson(json, kTUTORIAL_MAIL_ITEMS.Select(code => KeyValuePair.Create(code, 1)), kMAIL_TYPE.Tutorial, 0, 0, kTUTORIAL_MAIL_ORDER);
        ReqSetUserData(json, callback);
    }

    /// <summary>The draw of the tutorial clears its flow with the draw's own change.</summary>
    public void GetJsonTutorialScout(JsonObject requestJson) => requestJson["TUTORIAL"] = new JsonObject
    {
        ["TUTORIAL_CLEAR_GROUPS"] = new JsonObject { [FlowName(Flow.Flow3)] = FlowName(Flow.Flow3) },
        ["CURRENT_TYPE"] = (int)Flow.Flow4,
    };

    public void ReqTutorialReviewOff(Action? callback) => ReqSetUserData(new JsonObject
    {
        ["TUTORIAL"] = new JsonObject { ["IS_CLEAR_TUTORIAL"] = true },
        ["IS_TUTORIAL_CHEAT_ACTIVE"] = true,
    }, callback);

    public void ReqInputName(string name, Action? callback) => ReqSetUserData(new JsonObject { ["NAME"] = name }, callback);

    /// <summary>Spends an item.</summary>
    public void ReqUseItem(int index, int qty, Action? callback)
    {
        JsonObject json = [];
        InsertLoggedItem(json, UserData.Log.kTYPE.PayCurrency, index, -qty);
        ReqSetUserData(json, callback);
    }

    /// <summary>Spends the items taken into a battle, which first count for the missions about them.</summary>
    public void ReqUseItem(Dictionary<int, int> dicOfItem, List<int> listOfCharacterCode, Action? callback)
    {
        MissionManager.Instance.InsertBattleItemData(dicOfItem, listOfCharacterCode);
        JsonObject json = [];
        foreach (var (code, qty) in dicOfItem)
            InsertLoggedItem(json, UserData.Log.kTYPE.PayCurrency, code, -qty);
        ReqSetUserData(json, callback);
    }
}
