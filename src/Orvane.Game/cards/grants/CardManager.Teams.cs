namespace Orvane.Game;

// Teams: five of them, each with three wizard slots (0 to 2) and three wish slots (3 to 5).
public sealed partial class CardManager
{
    const int kRECOMMENDED_TEAM = 0;
    const int kFIRST_WISH_SLOT = 3;

    /// <summary>Puts one card in a team's slot, or takes it out. Other cards are not moved. Nothing happens for a card not owned.</summary>
    public void ReqTeamSetting(int index, Action? callBack, bool isSetting, int teamNumber, int settingNumbuer)
    {
        if (!SetTeamLocally(index, isSetting, teamNumber, settingNumbuer))
            return;

        var entry = new JsonObject
        {
            ["TEAM_SETTING"] = new JsonObject { [Json.Key(teamNumber)] = isSetting },
            ["TEAM_SETTING_NUMBER"] = new JsonObject { [Json.Key(teamNumber)] = settingNumbuer },
            ["INDEX"] = index,
        };
        Network.ReqSetUserData(new JsonObject { ["CARD"] = new JsonObject { [Json.Key(index)] = entry } }, callBack);
    }

    /// <summary>Makes the listed cards team 0, in slot order. A null list does nothing, and nobody is called.</summary>
    public void ReqTeamSetting(List<int>? index, Action? callBack)
    {
        if (index is null)
            return;

        var entries = RecommendedTeamEntries(index);
        if (entries.Count > 0)
            Network.ReqSetUserData(new JsonObject { ["CARD"] = entries }, callBack);
        else
            callBack?.Invoke();
    }

    /// <summary>The same as <see cref="ReqTeamSetting(List{int}, Action)"/>, into the caller's change.</summary>
    public void InsertTeamSetting(JsonObject jsonobject, List<int>? index)
    {
        if (index is not null && RecommendedTeamEntries(index) is { Count: > 0 } entries)
            jsonobject.Put("CARD", entries);
    }

    /// <summary>Chooses the team for battles; choosing team 0 refills it with the strongest cards.</summary>
    public void ReqRepresentTeam(int teamNumber, Action? callBack)
    {
        var json = new JsonObject { ["REPRESENT_TEAM"] = teamNumber };
        if (teamNumber == kRECOMMENDED_TEAM)
            InsertTeamSetting(json, Data.GetRecommnadTeamList());
        Network.ReqSetUserData(json, callBack);
    }

    /// <summary>
    /// Cards already in their listed slot stay and write nothing; the others leave, and the listed ones take the first free slot of their
    /// kind. A leaving card's old position is not struck off the free slots: doing so would leave a gap and a card without a slot.
    /// </summary>
    JsonObject RecommendedTeamEntries(List<int> list)
    {
        var free = new Dictionary<bool, List<int>> { [true] = [0, 1, 2], [false] = [3, 4, 5] };
        var remaining = list.ToList();
        var entries = new JsonObject();
        var owned = Data.UserData.CARD;

        foreach (var card in owned.Where(card => card.GetIsCard() && card.TEAM_SETTING.ElementAtOrDefault(kRECOMMENDED_TEAM)).ToList())
        {
            var position = list.IndexOf(card.INDEX);
            if (position >= 0 && position == card.TEAM_SETTING_NUMBER.ElementAtOrDefault(kRECOMMENDED_TEAM))
            {
                free[card.IsHowGetCard(CardRankData.kTYPE.Wizard)].Remove(position);
                remaining.Remove(card.INDEX);
                continue;
            }

            var slot = position >= 0 ? position : kNO_SLOT;
            SetTeam(card, kRECOMMENDED_TEAM, false, slot);
            entries.Put(card.INDEX, TeamEntry(card.INDEX, false, slot));
        }

        foreach (var index in remaining)
        {
            if (owned.Find(card => card.INDEX == index) is not { } card)
                continue;

            var slots = free[card.IsHowGetCard(CardRankData.kTYPE.Wizard)];
            var slot = card.TEAM_SETTING_NUMBER.ElementAtOrDefault(kRECOMMENDED_TEAM);
            if (slots.Count > 0)
            {
                slot = slots[0];
                slots.RemoveAt(0);
            }
            SetTeam(card, kRECOMMENDED_TEAM, true, slot);
            // A card that left above and is placed again is written anew, after those that only left.
            entries.Remove(Json.Key(index));
            entries.Put(index, TeamEntry(index, true, slot));
        }
        return entries;
    }

    /// <summary>The slots a card of this kind may take.</summary>
    public static bool IsWizardSlot(int slotNumber) => slotNumber < kFIRST_WISH_SLOT;

    static JsonObject TeamEntry(int index, bool isSetting, int slot) => new()
    {
        ["TEAM_SETTING"] = new JsonObject { [Json.Key(kRECOMMENDED_TEAM)] = isSetting },
        ["TEAM_SETTING_NUMBER"] = new JsonObject { [Json.Key(kRECOMMENDED_TEAM)] = slot },
        ["INDEX"] = index,
    };

    /// <summary>
    /// The local half of <see cref="ReqTeamSetting(int, Action, bool, int, int)"/>, for a screen that shows a change at once and
    /// stores it after another. False for a card not owned.
    /// </summary>
    public bool SetTeamLocally(int index, bool isSetting, int teamNumber, int settingNumber)
    {
        if (Data.GetUserCardData(index) is not { } card)
            return false;
        SetTeam(card, teamNumber, isSetting, settingNumber);
        return true;
    }

    static void SetTeam(UserCardData card, int team, bool isSetting, int slot)
    {
        while (card.TEAM_SETTING.Count <= team)
            card.TEAM_SETTING.Add(false);
        while (card.TEAM_SETTING_NUMBER.Count <= team)
            card.TEAM_SETTING_NUMBER.Add(kNO_SLOT);
        card.TEAM_SETTING[team] = isSetting;
        card.TEAM_SETTING_NUMBER[team] = slot;
    }
}
