namespace Orvane.Game;

/// <summary>
/// The card logic: grants, growth and teams. Grants only write CARD entries into a change that the caller builds and stores;
/// the few <c>Req...</c> operations store their own change.
/// </summary>
public sealed partial class CardManager : SingletonGameObject<CardManager>
{
    const int kTEAM_COUNT = 5;
    const int kNO_SLOT = 999;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;
    static NetworkManager Network => NetworkManager.Instance;

    /// <summary>Grants one copy. An owned card gains a skill level; <paramref name="unicorn"/> is added to, never reset.</summary>
    public void InsertAddCard(JsonObject insertJson, int index, ref int unicorn, JsonObject? rootJsonNode = null)
    {
        if (!Tables.GetIsCard(index))
            return;

        if (Data.GetUserCardData(index) is { } owned)
            InsertCardSkillLevel(insertJson, owned, 1, ref unicorn);
        else
            insertJson.Put(index, NewCardJson(index, 1, isMax: null));
    }

    /// <summary>Raises an owned card's skill level by <paramref name="exp"/> copies; what goes past its maximum is overflow.</summary>
    public void InsertCardSkillLevel(JsonObject jsonNode, UserCardData cardUserData, int exp, ref int unicorn)
    {
        var charCode = Tables.GetCardCharaterCode(cardUserData.INDEX);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardSkillLevelUp, exp);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardSkillLevelUpWithChar, exp, charCode);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardSkillLevelUpWithIndex, exp, 0, cardUserData.INDEX);

        if (cardUserData.SKILL_LEVEL < cardUserData.MAX_SKILL_LEVEL)
        {
            var raised = cardUserData.SKILL_LEVEL + exp;
            jsonNode.Put(cardUserData.INDEX, new JsonObject
            {
                ["SKILL_LEVEL"] = Math.Min(raised, cardUserData.MAX_SKILL_LEVEL),
                ["IS_SKILL_LEVEL_UP"] = true,
                ["INDEX"] = cardUserData.INDEX,
            });
            unicorn += Math.Max(0, raised - cardUserData.MAX_SKILL_LEVEL);
            return;
        }

        if (!cardUserData.IS_MAX)
            jsonNode.Put(cardUserData.INDEX, new JsonObject { ["IS_MAX"] = true, ["INDEX"] = cardUserData.INDEX });
        unicorn += exp;
    }

    /// <summary>Grants the cards of draw results, copies of one card together. The list is emptied.</summary>
    /// <param name="magicTicketCount">Set to this batch's overflow.</param>
    /// <param name="levelupCount">Raised by the copies that went to owned cards.</param>
    public void InsertCardToJson(JsonObject jsonObject, List<IScoutSlot> obj, ref int magicTicketCount, ref int levelupCount, JsonObject? requestJson = null)
    {
        var indexes = obj.ConvertAll(slot => slot.Index);
        obj.Clear();
        magicTicketCount = InsertBatch(jsonObject, indexes, ref levelupCount, isMax: false);
    }

    /// <summary>Grants a list of card indexes, copies of one card together. The list is emptied.</summary>
    public void InsertCardToJson(JsonObject jsonObject, List<int> obj, ref int magicTicketCount, ref int levelupCount)
    {
        var indexes = obj.ToList();
        obj.Clear();
        magicTicketCount = InsertBatch(jsonObject, indexes, ref levelupCount, isMax: null);
    }

    /// <summary>Grants pieces, summed by piece code; a piece the player never had is marked new.</summary>
    public JsonObject InsertCrackCardToJson(JsonObject jsonObject, List<IScoutSlot> plusCardCrackSlotList, Action? callBack = null)
    {
        var sums = new Dictionary<int, int>();
        foreach (var slot in plusCardCrackSlotList.Where(slot => slot.Qty != 0))
            sums[slot.Index] = sums.GetValueOrDefault(slot.Index) + slot.Qty;

        foreach (var (index, qty) in sums)
        {
            var entry = new JsonObject { ["QTY"] = qty + Data.GetUserCardCrackCount(index), ["INDEX"] = index };
            if (!Data.GetIsHasCard(index))
                entry["IS_NEW"] = true;
            jsonObject.Put(index, entry);
        }
        return jsonObject;
    }

    /// <summary>Adds pieces of one piece code to what the player holds.</summary>
    public JsonObject InsertCrackCardToJson(JsonObject jsonObject, int index, int crackQty, Action? callBack = null)
    {
        var owned = Data.GetUserCardData(index)?.QTY ?? 0;
        return jsonObject.Put(index, new JsonObject { ["QTY"] = crackQty + owned, ["INDEX"] = index });
    }

    /// <summary>Clears the new marks of the cards within the caller's change; adds no CARD section for none.</summary>
    public void InsertCardNew(List<UserCardData> cardDataList, JsonObject insertJson)
    {
        var cards = ClearNewJson(cardDataList);
        if (cards.Count > 0)
            insertJson.Put("CARD", cards);
    }

    /// <summary>Clears the new marks of the cards; into <paramref name="insertJson"/> when given, else stored at once.</summary>
    public void ReqCardNew(List<UserCardData> cardDataList, Action? callBack, JsonObject? insertJson)
    {
        var cards = ClearNewJson(cardDataList);
        if (insertJson is not null)
            insertJson.Put("CARD", cards);
        else
            Network.ReqSetUserData(new JsonObject { ["CARD"] = cards }, callBack);
    }

    public void ReqCardNew(UserCardData cardData, Action? callBack) => ReqCardNew([cardData], callBack, null);

    /// <summary>Clears the marks of the slots' cards that show both; sends nothing when none does.</summary>
    public void ReqClearNewCard(List<UICardSlot> list)
    {
        var collected = list.Select(slot => Data.GetUserCardData(slot.Index))
            .OfType<UserCardData>()
            .Where(card => card.IS_NEW && card.IS_SKILL_LEVEL_UP)
            .ToList();
        if (collected.Count > 0)
            ReqCardNew(collected, NotifyLobbyIcons, null);
    }

    /// <summary>A copy of every card; the overflow is not paid out.</summary>
    public void CheatAddCard()
    {
        var cards = new JsonObject();
        var unicorn = 0;
        foreach (var row in Tables.GetCardData())
            InsertAddCard(cards, row.INDEX, ref unicorn);
        Network.ReqSetUserData(new JsonObject { ["CARD"] = cards });
    }

    /// <summary>Sends the number 0 for the section, which empties it; the merge drops no entries, so the answer clears them here.</summary>
    public void CheatClearCard() => Network.ReqSetUserData(new JsonObject { ["CARD"] = 0 }, () =>
    {
        DataManager.Instance.UserData.CARD.Clear();
        NotifyLobbyIcons();
    });

    static void NotifyLobbyIcons() => GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateIcon);

    int InsertBatch(JsonObject jsonObject, List<int> indexes, ref int levelupCount, bool? isMax)
    {
        var overflow = 0;
        while (indexes.Count > 0)
        {
            var index = indexes[0];
            var copies = indexes.RemoveAll(other => other == index);
            if (Data.GetUserCardData(index) is { } owned)
            {
                levelupCount += copies;
                InsertCardSkillLevel(jsonObject, owned, copies, ref overflow);
            }
            else
            {
                jsonObject.Put(index, NewCardJson(index, copies, isMax));
            }
        }
        return overflow;
    }

    /// <summary>A card's first entry; its skill level is the number of copies, whatever the maximum.</summary>
    JsonObject NewCardJson(int index, int copies, bool? isMax)
    {
        var maxSkillLevel = Tables.GetValueData(Constants.kVALUE_CARD_MAX_LEVEL_INDEX);

        var attributes = new JsonObject();
        foreach (var row in Tables.GetAttributeDatas())
            attributes[Json.Key(row.INDEX)] = 0;
        if (!attributes.ContainsKey("DT"))
            attributes["DT"] = "dummy";

        var entry = new JsonObject
        {
            ["DT"] = Network.GetCurrentUTCTime(),
            ["MAX_LEVEL"] = Tables.GetCardMaxLevel(index),
            ["TEAM_SETTING"] = TeamsJson<bool>(_ => false),
            ["TEAM_SETTING_NUMBER"] = TeamsJson(_ => kNO_SLOT),
            ["ATTRIBUTE"] = attributes,
            ["LEVEL"] = 1,
            ["EXP"] = 0,
            ["SKILL_LEVEL"] = copies,
            ["MAX_SKILL_LEVEL"] = maxSkillLevel,
            ["IS_NEW"] = true,
        };
        if (isMax is { } max)
            entry["IS_MAX"] = max;
        entry["INDEX"] = index;
        entry["ACCULMATE_EXP"] = Tables.GetRequestExpData(2, ExperienceData.kTYPE.Card);
        entry["AWAKEN"] = 1;
        entry["IS_AWAKEN"] = false;
        return entry;
    }

    static JsonObject TeamsJson<T>(Func<int, T> value)
    {
        var teams = new JsonObject();
        for (var team = 0; team < kTEAM_COUNT; team++)
            teams[Json.Key(team)] = JsonValue.Create(value(team));
        return teams;
    }

    static JsonObject ClearNewJson(List<UserCardData> cards)
    {
        var entries = new JsonObject();
        foreach (var card in cards)
            entries.Put(card.INDEX, new JsonObject { ["IS_NEW"] = false, ["IS_SKILL_LEVEL_UP"] = false, ["INDEX"] = card.INDEX });
        return entries;
    }
}
