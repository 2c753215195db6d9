namespace Orvane.Game;

// Releasing nodes of a card's board: one change pays for them, records them and grants what each of them gives.
public sealed partial class NetworkManager
{
    /// <summary>Releases one node. Nothing is sent when an icon, chat or call that it grants has no row.</summary>
    /// <param name="reward">Each kind of gift the node gives, with its quantity.</param>
    /// <param name="isNotOpenToast">Set when the reward popup will show what it grants.</param>
    public void ReqMilkyWayReward(
        UIMilkyWayStepSlot stepSlot, Dictionary<int, int> reward, int cardIndex, List<MilkyWayPay> payData, ref bool isNotOpenToast, Action? callBack)
    {
        if (Tables.GetMilkyWayData(stepSlot.NodeIndex) is not { } node)
            return;

        var json = BuildMilkyWayRelease([node], reward, cardIndex, payData, out var shown, out var isShown, stepSlot);
        isNotOpenToast |= isShown;
        if (json is not null)
            SendMilkyWayRelease(json, cardIndex, shown, callBack);
    }

    /// <summary>
    /// Releases several nodes at once. Attributes come from every node and level caps from the summed quantity; any other kind of
    /// gift is granted once, as the first node that holds it gives it: one item, one story key, one star grade. A path never reaches
    /// past a rank-up node that is still closed, and gifts end their branches, so a path holds no two nodes of one such kind on the
    /// boards as they stand.
    /// </summary>
    /// <param name="reward">Each kind of gift over the nodes, with its summed quantity.</param>
    /// <param name="isOpenToast">Cleared when the reward popup will show what they grant.</param>
    public void ReqMilkyWayRewards(
        List<MilkyWayData> dataList, Dictionary<int, int> reward, int cardIndex, List<MilkyWayPay> payData, ref bool isOpenToast, Action? callBack)
    {
        var json = BuildMilkyWayRelease(dataList, reward, cardIndex, payData, out var shown, out var isShown);
        isOpenToast &= !isShown;
        if (json is not null)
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
    /// The change for a release, kind by kind in the order of <paramref name="reward"/>. Items gained and paid of one code are netted
    /// into one entry. Null when a granted icon, chat or call has no row.
    /// </summary>
    /// <param name="shown">The node of each item, icon, chat or voice granted, in that order: the reward popup shows them.</param>
    /// <param name="isShown">Set as soon as an item, icon, chat or voice is granted, even when a later gift stops the release.</param>
    /// <param name="stepSlot">
    /// The board's slot of a single node. Its missions count the icon that the slot shows, which for an attribute node is the
    /// attribute's, and its attribute is the one that the slot raises.
    /// </param>
    JsonObject? BuildMilkyWayRelease(
        List<MilkyWayData> nodes, Dictionary<int, int> reward, int cardIndex, List<MilkyWayPay> payData, out List<MilkyWayData> shown, out bool isShown,
        UIMilkyWayStepSlot? stepSlot = null)
    {
        (shown, isShown) = ([], false);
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
            var icon = stepSlot is null ? node.ICON_INDEX : int.TryParse(stepSlot.m_IconIndex, out var shownIcon) ? shownIcon : 0;
            missions.InsertMissionCollect(kMISSON_IF_TYPE.GetMilkywayWithBoth, 1, charCode, icon);
            missions.InsertMissionCollect(kMISSON_IF_TYPE.GetMilkywayWithIndex, 1, 0, icon);
            missions.InsertMissionCollect(kMISSON_IF_TYPE.GetMilkywayWithChar, 1, charCode);
        }

        var items = new List<(int Code, int? Gain)>();
        foreach (var (type, qty) in reward)
        {
            var kind = (kMILKY_WAY_REWARD_TYPE)type;
            // Of several nodes, the first that gives this kind names what is given.
            var node = nodes.Find(node => node.isRewardType(type)) ?? nodes[0];
            var sub = Tables.GetMilkyWaySubRewardData(cardIndex, node.INDEX);
            switch (kind)
            {
                case kMILKY_WAY_REWARD_TYPE.Item when sub is not null:
                    items.Add((sub.INDEX, sub.QTY));
                    UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.MilkywayReward, sub.INDEX, sub.QTY, Data.GetUserItemCount(sub.INDEX));
                    isShown = true;
                    shown.Add(node);
                    break;
                case kMILKY_WAY_REWARD_TYPE.Icon when sub is not null:
                    if (Tables.GetIconData(sub.INDEX) is null)
                        return null;
                    json.Section("USER_ICON").Put(sub.INDEX, GetNewIconJSON(sub.INDEX));
                    isShown = true;
                    shown.Add(node);
                    break;
                case kMILKY_WAY_REWARD_TYPE.Talk when sub is not null:
                    if (Tables.GetTalkSeqData(sub.INDEX) is not { } talk)
                        return null;
                    NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.NewTalk, Json.Key(sub.INDEX));
                    isShown = true;
                    shown.Add(node);
                    json.Section("TALK").Put(sub.INDEX, GetNewTalkJSON(sub.INDEX, talk.GroupCode));
                    break;
                case kMILKY_WAY_REWARD_TYPE.Voice when sub is not null:
                    items.Add((sub.INDEX, null));
                    isShown = true;
                    shown.Add(node);
                    break;
                case kMILKY_WAY_REWARD_TYPE.Call when sub is not null:
                    if (Tables.GetCallSeqData(sub.INDEX) is null)
                        return null;
                    json.Section("CALL").Put(sub.INDEX, GetNewCallJSON(sub.INDEX));
                    NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.NewCall, Json.Key(sub.INDEX));
                    break;
                case kMILKY_WAY_REWARD_TYPE.BackGround or kMILKY_WAY_REWARD_TYPE.Custom when sub is not null:
                    items.Add((sub.INDEX, null));
                    break;
                case kMILKY_WAY_REWARD_TYPE.Attribute when stepSlot is not null:
                    WriteAttributes(new Dictionary<int, int> { [stepSlot.m_Attribute] = qty });
                    break;
                case kMILKY_WAY_REWARD_TYPE.Level:
                    entry["MAX_LEVEL"] = (card?.MAX_LEVEL ?? 0) + qty;
                    break;
                case kMILKY_WAY_REWARD_TYPE.StoryKey:
                    items.Add(((int)kITEM.StoryKey, 1));
                    UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.MilkywayKeyReward, (int)kITEM.StoryKey, 1, Data.GetUserItemCount((int)kITEM.StoryKey));
                    break;
                case kMILKY_WAY_REWARD_TYPE.Rank:
                    var grade = (card?.STAR_GRADE ?? 0) + 1;
                    entry["STAR_GRADE"] = grade;
                    // A star grade opens the first of the diary episodes that it unlocks.
                    if (GetNewDiaryStoryJson(cardIndex, grade)?.FirstOrDefault() is { Value: JsonObject diary })
                        json.Section("DIARY_STORY")[Json.Key(diary["INDEX"].AsInt())] = diary.DeepClone();
                    break;
            }
        }

        if (stepSlot is null)
        {
            // Several nodes raise each attribute slot by the first quantity of every node of that slot, whatever the kinds handed over.
            var raising = nodes.Where(node => node.ATTRIBUTE_TYPE > 0).ToList();
            var raises = new Dictionary<int, int>();
            for (var slot = 1; slot <= raising.Select(node => node.ATTRIBUTE_TYPE).DefaultIfEmpty(0).Max(); slot++)
            {
                var raise = raising.Where(node => node.ATTRIBUTE_TYPE == slot).Sum(node => node.REWARD.FirstOrDefault()?.QTY ?? 0);
                if (raise > 0)
                    raises[Tables.GetCardAttribute(cardIndex, slot)] = raise;
            }
            WriteAttributes(raises);
        }

        InsertNettedItems(json, items, payData);
        if (nodes.Exists(node => Tables.GetMilkyWayIcon(node.INDEX) == ((int)kICON.ShootingStar).ToString()))
        {
            entry["AWAKEN"] = 2;
            entry["IS_AWAKEN"] = true;
        }

        json.Section("CARD").Put(cardIndex, entry);
        // The card goes first, then what it grants, section by section.
        foreach (var name in kGRANTED_SECTIONS)
        {
            if (json[name] is JsonObject section)
            {
                json.Remove(name);
                json[name] = section;
            }
        }

        return json;

        // A single node's raise goes in where its kind comes in the gifts; the raises of several nodes go in after all the gifts.
        void WriteAttributes(Dictionary<int, int> raises)
        {
            if (raises.Count == 0)
                return;
            var attributes = entry.Section("ATTRIBUTE");
            foreach (var (attribute, raise) in raises)
                attributes[Json.Key(attribute)] = (card?.ATTRIBUTE.GetValueOrDefault(attribute) ?? 0) + raise;
            attributes["DT"] = "dummy";
        }
    }

    static readonly string[] kGRANTED_SECTIONS = ["ITEM", "TALK", "CALL", "DIARY_STORY", "USER_ICON"];

    /// <summary>
    /// The items in the order granted, then the payments. A voice, background or custom item is held once. Gains of one code add up. A
    /// payment of a code that is also gained is lowered by the gain: what is left of it is paid and logged, and a gain larger than the
    /// payment stands as held plus the difference. The payments are lowered on copies, since a caller may hand over the cost rows of
    /// the table itself.
    /// </summary>
    void InsertNettedItems(JsonObject json, List<(int Code, int? Gain)> granted, List<MilkyWayPay> payData)
    {
        payData = [.. payData.Where(pay => pay.QTY > 0).Select(pay => new MilkyWayPay { TYPE = pay.TYPE, ITEM_CODE = pay.ITEM_CODE, QTY = pay.QTY })];
        var items = json.Section("ITEM");
        var gains = new Dictionary<int, int>();
        foreach (var (code, gain) in granted)
        {
            if (gain is not { } qty)
            {
                items.Put(GetStoredItemCode(code), GetItemJson(code, 1));
                continue;
            }

            var held = Data.GetUserItemCount(code);
            gains[code] = gains.GetValueOrDefault(code) + qty;
            if (payData.Find(pay => pay.ITEM_CODE == code) is { } pay)
            {
                pay.QTY -= qty;
                items.Put(GetStoredItemCode(code), GetItemJson(code, held + Math.Abs(pay.QTY)));
            }
            else
            {
                items.Put(GetStoredItemCode(code), GetItemJson(code, held + gains[code]));
            }
        }
        InsertMilkyWayPayToJson(items, json, payData);
        if (items.Count == 0)
            json.Remove("ITEM");
    }
}
