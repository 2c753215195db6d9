/*
 * Builds the JSON changes that raise cards, combine pieces and switch art, and has ReqSetUserData
 * store them. ReqCardAddExp and ReqCombination each assemble and send a whole change, while
 * InsertCardAddExp and InsertCardAddAttribute only write into an object the caller passes in.
 * Numbers are written as new totals, not as differences, so a change rests on the user data read
 * when the method runs. Both ways to gain levels go by Need, but the paid one alters the loaded
 * card at once and the battle one works on copies.
 */
namespace Orvane.Game;

// Levels, battle experience, piece combination and the choice of a card's art.
public sealed partial class CardManager
{
    const string kDUMMY_KEY = "DT";

    /// <summary>
    /// Experience needed to get from the level before to this one, not a running total: a card at
    /// level 3 has to hold Need(4) to rise, and that amount is then taken off.
    /// </summary>
    static int Need(int level) => Tables.GetRequestExpData(level, ExperienceData.kTYPE.Card);

    /// <summary>Levels bought with gold. Nothing is sent, and nobody called, for a card not owned or at its cap.</summary>
    /// <remarks>The level's progress is stored as 0: what is left over is not kept.</remarks>
    public void ReqCardAddExp(int index, int exp, int pay, Action? callBack)
    {
        var owned = Data.GetUserItemCount((int)kITEM.Gold);
        if (Data.GetUserCardData(index) is not { } card || card.LEVEL >= card.MAX_LEVEL)
            return;

        // The log goes into the change as it is written; the card and the gold join it once the levels are known.
        var json = new JsonObject();
        var items = new JsonObject().Put((int)kITEM.Gold, Network.GetItemJson((int)kITEM.Gold, owned - pay));
        var entry = new JsonObject();
        var attrs = new JsonObject();
        foreach (var (attribute, value) in card.ATTRIBUTE)
            attrs[Json.Key(attribute)] = value;

        // Raises the loaded card itself before anything is sent. With EXP 40 at level 3, 250
        // added, Need(4) = 100 and Need(5) = 150, the 290 falls to 190 and then 40, so the entry
        // gets LEVEL 5 and Need(6).
        card.EXP += exp;
        var gained = 0;
        while (card.LEVEL < card.MAX_LEVEL && card.EXP >= Need(card.LEVEL + 1))
        {
            card.EXP -= Need(card.LEVEL + 1);
            card.LEVEL += 1;
            entry["LEVEL"] = card.LEVEL;
            entry["ACCULMATE_EXP"] = Need(card.LEVEL + 1);
            InsertCardAddAttribute(attrs, index);
            gained += 1;
        }

        // The missions count levels bought, so a call without payment, or with too little
        // experience for a level, leaves them untouched.
        if (pay > 0 && gained > 0)
        {
            MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardLevelUpWithIndex, gained, 0, index);
            MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardLevelUpWithChar, gained, Tables.GetCardCharaterCode(index));
            MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardLevelUp, gained);
        }

        UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.PayCurrency, (int)kITEM.Gold, -pay, owned, 1, 0);
        if (!attrs.ContainsKey(kDUMMY_KEY))
            attrs[kDUMMY_KEY] = "dummy";
        entry["EXP"] = 0;
        entry["ATTRIBUTE"] = attrs;
        entry["INDEX"] = index;
        json["CARD"] = new JsonObject().Put(index, entry);
        json["ITEM"] = items;
        Network.ReqSetUserData(json, callBack);
    }

    /// <summary>Battle experience for each card of a party; the remainder inside the level is kept.</summary>
    public void InsertCardAddExp(JsonObject jsonNode, List<UserCardData>? cardData, int plusExp, JsonObject? rootNode = null)
    {
        foreach (var card in cardData ?? [])
        {
            // A card at its cap gets no entry at all, so its stored EXP stays as it was.
            if (card.LEVEL >= card.MAX_LEVEL)
                continue;

            // acc starts from the stored value, so a battle without a new level writes it back
            // unchanged. Level 1 with EXP 80 and 150 more, at Need(2) = 100 and Need(3) = 200,
            // gives level 2, EXP 130 and ACCULMATE_EXP 200. What is left on reaching the cap stays
            // in EXP.
            var (level, exp, acc) = (card.LEVEL, card.EXP + plusExp, card.ACCULMATE_EXP);
            var values = new Dictionary<int, int>(card.ATTRIBUTE);
            var gains = new Dictionary<int, int>();
            var stats = Tables.GetCardLevelPlusStat(card.INDEX);
            while (level < card.MAX_LEVEL && exp >= Need(level + 1))
            {
                foreach (var key in values.Keys)
                {
                    if (stats.Find(stat => stat.INDEX == key) is { QTY: > 0 } stat)
                        gains[key] = gains.GetValueOrDefault(key) + stat.QTY;
                }
                exp -= Need(level + 1);
                level += 1;
                acc = Need(level + 1);
            }

            // gains only has keys taken from values, so this lookup cannot miss.
            foreach (var (key, gain) in gains)
                values[key] += gain;

            var entry = new JsonObject();
            if (level != card.LEVEL)
                entry["LEVEL"] = level;
            entry["EXP"] = exp;
            entry["ACCULMATE_EXP"] = acc;
            if (values.Count > 0)
            {
                var attrs = new JsonObject();
                foreach (var (key, value) in values)
                    attrs[Json.Key(key)] = value;
                entry["ATTRIBUTE"] = attrs;
            }
            entry["INDEX"] = card.INDEX;
            jsonNode.Put(card.INDEX, entry);
        }
    }

    /// <summary>One level's gains, on an ATTRIBUTE object keyed by attribute numbers.</summary>
    public void InsertCardAddAttribute(JsonObject jsonNode, int index)
    {
        var stats = Tables.GetCardLevelPlusStat(index);
        // Walks a snapshot, because the loop writes into the same object. One call adds one
        // level's gains, so a rise of three levels takes three calls.
        foreach (var (key, value) in jsonNode.ToList())
        {
            if (int.TryParse(key, out var attribute) && stats.Find(stat => stat.INDEX == attribute) is { } stat)
                jsonNode[key] = value.AsInt() + stat.QTY;
        }
    }

    /// <summary>Spends pieces and gold for one copy of their card. The caller has checked that both suffice.</summary>
    public void ReqCombination(int cardCrackIndex, int count, int gold, Action? callBack)
    {
        var pieces = Data.GetUserCardData(cardCrackIndex)?.QTY ?? 0;
        var cardIndex = Tables.GetCrackCardIndex(cardCrackIndex);
        var row = Tables.GetCardData(cardIndex);
        var isNew = !Data.GetIsHasCard(cardIndex);

        var json = new JsonObject();
        var cards = json.Section("CARD");
        cards.Put(cardCrackIndex, new JsonObject { ["QTY"] = pieces - count, ["INDEX"] = cardCrackIndex });
        var overflow = 0;
        // Writes a first entry for a card not owned, or a skill level for an owned one. overflow
        // becomes 1 only when the owned card was already at its maximum skill level.
        InsertAddCard(cards, cardIndex, ref overflow);

        var items = json.Section("ITEM");
        if (overflow > 0)
        {
            var unicorns = Data.GetUserItemCount((int)kITEM.Unicorn);
            items.Put((int)kITEM.Unicorn, Network.GetItemJson((int)kITEM.Unicorn, unicorns + overflow, true));
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.GetUnicorn, (int)kITEM.Unicorn, overflow, unicorns);
        }
        items.Put((int)kITEM.Gold, Network.GetItemJson((int)kITEM.Gold, Data.GetUserItemCount((int)kITEM.Gold) - gold, true));

        var charCode = row?.CHAR_CODE ?? 0;
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardCombination, 1);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardCombinationWithIndex, 1, 0, cardIndex);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardCombinationWithChar, 1, charCode);
        if (isNew)
        {
            NetworkManager.Instance.InsertNewStoryToJson(json, cardIndex);
            // The rarity test goes by the enum's numeric order, up to and including SSR; a missing
            // table row fails the pattern and counts nothing.
            if (row is { RANK.RARITY: <= kCARD_RARITY.SSR })
            {
                MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.GetNewSSR, 1);
                MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.GetNewSSRWithChar, 1, charCode);
            }
        }

        UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.CombinationCard, cardIndex, 1, 0, 1, 0);
        Network.ReqSetUserData(json, callBack);
    }

    /// <summary>Switches between a card's two pictures.</summary>
    public void ReqAwakenChange(int index, int arousal, Action? callBack) => Network.ReqSetUserData(
        new JsonObject { ["CARD"] = new JsonObject { [Json.Key(index)] = new JsonObject { ["AWAKEN"] = arousal == 1 ? 2 : 1, ["INDEX"] = index } } },
        callBack);
}
