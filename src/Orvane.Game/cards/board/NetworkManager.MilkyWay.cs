namespace Orvane.Game;

// Releasing nodes of a card's board: one change pays for them, records them and grants what each of them gives.
public sealed partial class NetworkManager
{
    /// <summary>Releases one node. Nothing is sent when an icon, chat or call that it grants has no row.</summary>
    /// <param name="isNotOpenToast">Set when the reward popup will show what it grants.</param>
    public void ReqMilkyWayReward(
        UIMilkyWayStepSlot stepSlot, Dictionary<int, int> reward, int cardIndex, List<MilkyWayPay> payData, ref bool isNotOpenToast, Action? callBack)
    {
        if (Tables.GetMilkyWayData(stepSlot.NodeIndex) is not { } node)
            return;

        if (BuildMilkyWayRelease([node], cardIndex, payData, isPath: false, out var shown) is not { } json)
            return;

        isNotOpenToast |= shown.Count > 0;
        SendMilkyWayRelease(json, cardIndex, shown, callBack);
    }

    /// <summary>
    /// Releases several nodes at once. Attributes and level caps add up over the nodes; any other kind of gift is granted once, as the
    /// first node that holds it gives it: one item, one story key, one star grade. A path never reaches past a rank-up node that is
    /// still closed, and gifts end their branches, so a path holds no two nodes of one such kind on the boards as they stand.
    /// </summary>
    /// <param name="isOpenToast">Cleared when the reward popup will show what they grant.</param>
    public void ReqMilkyWayRewards(
        List<MilkyWayData> dataList, Dictionary<int, int> reward, int cardIndex, List<MilkyWayPay> payData, ref bool isOpenToast, Action? callBack)
    {
        if (BuildMilkyWayRelease(dataList, cardIndex, payData, isPath: true, out var shown) is not { } json)
            return;

        isOpenToast &= shown.Count == 0;
        SendMilkyWayRelease(json, cardIndex, shown, callBack);
    }

    /// <summary>Takes the payments, each logged.</summary>
    public void InsertMilkyWayPayToJson(JsonObject jsonObj, JsonObject rootObj, List<MilkyWayPay> payData)
    {
        foreach (var pay in payData.Where(pay => pay.QTY > 0))
        {
            var held = Data.GetUserItemCount(pay.ITEM_CODE);
            jsonObj.Put(GetStoredItemCode(pay.ITEM_CODE), GetItemJson(pay.ITEM_CODE, held - pay.QTY));
            UserLogManager.Instance.InsertUserLog(rootObj, UserData.Log.kTYPE.MilkywayPay, pay.ITEM_CODE, -pay.QTY, held, 1, 0);
        }
    }

    /// <summary>Hands a released node to the board, which shows what it gave.</summary>
    public void MilkywayGetItem(MilkyWayData milkyWayData, int cardIndex) =>
        GameManager.Instance.SendObject<UIMilkyWay>(UIMilkyWay.kNOTIFY.GetItem, UIMilkyWayStepSlot.Carrier(cardIndex, milkyWayData.INDEX));

    void SendMilkyWayRelease(JsonObject json, int cardIndex, List<MilkyWayData> shown, Action? callBack)
    {
        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, () =>
        {
            callBack?.Invoke();
            shown.ForEach(node => MilkywayGetItem(node, cardIndex));
        });
    }

    /// <summary>
    /// The change for a release. Items gained and paid of one code are netted into one entry. Null when a granted icon, chat or call
    /// has no row.
    /// </summary>
    /// <param name="isPath">Each kind of gift but attributes and level caps comes once, from the first node that holds it.</param>
    /// <param name="shown">A node for each item, icon, chat or voice that it gives, in the order granted: the reward popup shows them.</param>
    JsonObject? BuildMilkyWayRelease(List<MilkyWayData> nodes, int cardIndex, List<MilkyWayPay> payData, bool isPath, out List<MilkyWayData> shown)
    {
        shown = [];
        var card = Data.GetUserCardData(cardIndex);
        var row = Tables.GetCardData(cardIndex);
        var charCode = row?.CHAR_CODE ?? 0;
        var json = new JsonObject();
        var entry = new JsonObject();
        foreach (var node in nodes)
            entry.Section("MILKY_WAY")[Json.Key(node.INDEX)] = true;
        entry["INDEX"] = cardIndex;

        var missions = MissionManager.Instance;
        missions.InsertMissionCollect(kMISSON_IF_TYPE.GetMilkyway, nodes.Count);
        foreach (var node in nodes)
        {
            missions.InsertMissionCollect(kMISSON_IF_TYPE.GetMilkywayWithBoth, 1, charCode, node.ICON_INDEX);
            missions.InsertMissionCollect(kMISSON_IF_TYPE.GetMilkywayWithIndex, 1, 0, node.ICON_INDEX);
            missions.InsertMissionCollect(kMISSON_IF_TYPE.GetMilkywayWithChar, 1, charCode);
        }

        var gains = new Dictionary<int, int>();
        var setToOne = new List<int>();
        var raises = new Dictionary<int, int>();
        var (levels, keys, ranks) = (0, 0, 0);
        var granted = new HashSet<kMILKY_WAY_REWARD_TYPE>();
        foreach (var node in nodes)
        {
            var sub = Tables.GetMilkyWaySubRewardData(cardIndex, node.INDEX);
            foreach (var reward in node.REWARD)
            {
                var kind = (kMILKY_WAY_REWARD_TYPE)reward.TYPE;
                if (isPath && kind is not (kMILKY_WAY_REWARD_TYPE.Attribute or kMILKY_WAY_REWARD_TYPE.Level) && !granted.Add(kind))
                    continue;

                switch (kind)
                {
                    case kMILKY_WAY_REWARD_TYPE.Item when sub is not null:
                        gains[sub.INDEX] = gains.GetValueOrDefault(sub.INDEX) + sub.QTY;
                        UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.MilkywayReward, sub.INDEX, sub.QTY, Data.GetUserItemCount(sub.INDEX));
                        shown.Add(node);
                        break;
                    case kMILKY_WAY_REWARD_TYPE.Icon when sub is not null:
                        if (Tables.GetIconData(sub.INDEX) is null)
                            return null;
                        json.Section("USER_ICON").Put(sub.INDEX, GetNewIconJSON(sub.INDEX));
                        shown.Add(node);
                        break;
                    case kMILKY_WAY_REWARD_TYPE.Talk when sub is not null:
                        if (Tables.GetTalkSeqData(sub.INDEX) is not { } talk)
                            return null;
                        NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.NewTalk, Json.Key(sub.INDEX));
                        json.Section("TALK").Put(sub.INDEX, GetNewTalkJSON(sub.INDEX, talk.GroupCode));
                        shown.Add(node);
                        break;
                    case kMILKY_WAY_REWARD_TYPE.Voice when sub is not null:
                        setToOne.Add(sub.INDEX);
                        shown.Add(node);
                        break;
                    case kMILKY_WAY_REWARD_TYPE.Call when sub is not null:
                        if (Tables.GetCallSeqData(sub.INDEX) is null)
                            return null;
                        json.Section("CALL").Put(sub.INDEX, GetNewCallJSON(sub.INDEX));
                        NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.NewCall, Json.Key(sub.INDEX));
                        break;
                    case kMILKY_WAY_REWARD_TYPE.BackGround or kMILKY_WAY_REWARD_TYPE.Custom when sub is not null:
                        setToOne.Add(sub.INDEX);
                        break;
                    case kMILKY_WAY_REWARD_TYPE.Attribute when node.ATTRIBUTE_TYPE > 0:
                        var attribute = Tables.GetCardAttribute(cardIndex, node.ATTRIBUTE_TYPE);
                        raises[attribute] = raises.GetValueOrDefault(attribute) + reward.QTY;
                        break;
                    case kMILKY_WAY_REWARD_TYPE.Level:
                        levels += reward.QTY;
                        break;
                    case kMILKY_WAY_REWARD_TYPE.StoryKey:
                        keys += 1;
                        break;
                    case kMILKY_WAY_REWARD_TYPE.Rank:
                        ranks += 1;
                        break;
                }
            }
        }

        if (raises.Any(raise => raise.Value > 0))
        {
            var attributes = entry.Section("ATTRIBUTE");
            foreach (var (attribute, raise) in raises.Where(raise => raise.Value > 0))
                attributes[Json.Key(attribute)] = (card?.ATTRIBUTE.GetValueOrDefault(attribute) ?? 0) + raise;
            attributes["DT"] = "dummy";
        }
        if (levels > 0)
            entry["MAX_LEVEL"] = (card?.MAX_LEVEL ?? 0) + levels;
        if (ranks > 0)
        {
            var grade = card?.STAR_GRADE ?? 0;
            entry["STAR_GRADE"] = grade + ranks;
            for (var next = grade + 1; next <= grade + ranks; next++)
            {
                // A star grade opens the first of the diary episodes that it unlocks.
                if (GetNewDiaryStoryJson(cardIndex, next)?.FirstOrDefault() is { Value: JsonObject diary })
                    json.Section("DIARY_STORY")[Json.Key(diary["INDEX"].AsInt())] = diary.DeepClone();
            }
        }
        if (keys > 0)
        {
            gains[(int)kITEM.StoryKey] = gains.GetValueOrDefault((int)kITEM.StoryKey) + keys;
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.MilkywayKeyReward, (int)kITEM.StoryKey, 1, Data.GetUserItemCount((int)kITEM.StoryKey), keys);
        }

        InsertNettedItems(json, gains, setToOne, payData);
        if (nodes.Exists(node => node.ICON_INDEX == (int)kICON.ShootingStar))
        {
            entry["AWAKEN"] = 2;
            entry["IS_AWAKEN"] = true;
        }

        json.Section("CARD").Put(cardIndex, entry);
        return json;
    }

    /// <summary>
    /// The gains, then the payments. A payment of a code that is also gained is lowered by the gain: what is left of it is paid and
    /// logged, and a gain larger than the payment stands as held plus the difference. The payments are lowered on copies, since a
    /// caller may hand over the cost rows of the table itself.
    /// </summary>
    void InsertNettedItems(JsonObject json, Dictionary<int, int> gains, List<int> setToOne, List<MilkyWayPay> payData)
    {
        payData = payData.ConvertAll(pay => new MilkyWayPay { TYPE = pay.TYPE, ITEM_CODE = pay.ITEM_CODE, QTY = pay.QTY });
        var items = json.Section("ITEM");
        foreach (var code in setToOne)
            items.Put(GetStoredItemCode(code), GetItemJson(code, 1));
        foreach (var (code, gain) in gains)
        {
            var held = Data.GetUserItemCount(code);
            if (payData.Find(pay => pay.ITEM_CODE == code && pay.QTY > 0) is { } pay)
            {
                pay.QTY -= gain;
                items.Put(GetStoredItemCode(code), GetItemJson(code, held + Math.Abs(pay.QTY)));
            }
            else
            {
                items.Put(GetStoredItemCode(code), GetItemJson(code, held + gain));
            }
        }
        InsertMilkyWayPayToJson(items, json, payData);
        if (items.Count == 0)
            json.Remove("ITEM");
    }
}
