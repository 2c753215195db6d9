namespace Orvane.Game;

// The entries of a stage step, for story steps and battles alike.
public sealed partial class NetworkManager
{
    const int kHARD_PLAYS_A_DAY = 3;
    const string kORDER_AFTER_BOSS = "A";

    public JsonObject GetStepJSON(int stepIndex) =>
        new() { ["INDEX"] = stepIndex, ["DT"] = GetCurrentUTCTime(), ["TYPE"] = (int)Tables.GetStageType(stepIndex) };

    /// <summary>The step's entry with what a result improves. A first clear is marked in the user record at once.</summary>
    /// <param name="itemListData">Takes the first-clear rewards that are due.</param>
    public JsonObject GetStepResultJson(int stepIndex, int score, bool isClear, int starGrade, List<Item>? itemListData)
    {
        var (entry, stored) = (GetStepJSON(stepIndex), Data.GetStepUserData(stepIndex) ?? new StageUserData());
        var firstRewards = Tables.GetRewardData(stepIndex, starGrade + 1)?.FIRST_REWARD ?? [];
        if (itemListData is not null && firstRewards.Count > stored.FIRST_REWARD)
        {
            entry["FIRST_REWARD"] = firstRewards.Count;
            foreach (var reward in firstRewards.Skip(stored.FIRST_REWARD))
            {
                if (itemListData.Find(item => item.ITEM_CODE == reward.INDEX) is { } same)
                    same.QTY += reward.QTY;
                else
                    itemListData.Add(new Item { ITEM_CODE = reward.INDEX, QTY = reward.QTY });
            }
        }

        if (score > stored.SCORE)
            entry["SCORE"] = score;
        if (!stored.IS_CLEAR && isClear)
            entry.Put("FIRST_CLEAR_DT", GetCurrentUTCTime()).Put("IS_CLEAR", stored.IS_CLEAR = true).Put("STAR_GRADE", starGrade);
        else if (!stored.IS_CLEAR)
            entry["IS_CLEAR"] = stored.IS_CLEAR = false;
        if (starGrade > stored.STAR_GRADE)
            entry["STAR_GRADE"] = starGrade;
        return entry;
    }

    /// <summary>A FLOOR section with the step's result, and with the selection moved on when the step is cleared.</summary>
    /// <param name="isHard">Takes one of the day's hard plays.</param>
    public JsonObject GetClearStepJson(StageStepData stepData, int score, bool isClear, int starGrade, List<Item>? itemListData, bool isHard)
    {
        var entry = GetStepResultJson(stepData.INDEX, score, isClear, starGrade, itemListData);
        if (isHard)
            entry["HARD_COUNT"] = (Data.GetStepUserData(stepData.INDEX) is { HARD_COUNT: >= 0 and var left } ? left : kHARD_PLAYS_A_DAY) - 1;
        // A boss sends the map back to the floor's first step. Otherwise a next step that leads down keeps the selection here, but
        // still decides the difficulty it is kept for.
        var first = isClear && stepData.GetIsBoss() ? Tables.GetStepData(stepData.FLOOR, kORDER_AFTER_BOSS, stepData.GetIsHardMode()) : null;
        var next = isClear && first is null ? StepAfter(stepData) : null;
        var selected = first ?? (next is not null && !next.GetIsDown() ? next : stepData);
        var floor = new JsonObject().Put(stepData.INDEX, entry);
        floor["INDEX"] = stepData.FLOOR;
        floor[(next ?? stepData).GetIsHardMode() ? "SELECT_HARD_STEP" : "SELECT_STEP"] = selected.INDEX;
        return new JsonObject().Put(stepData.FLOOR, floor);
    }

    public JsonObject GetStartStepActiveJSON(StageStepData stepData)
    {
        var amplification = BattleManager.Instance.Amplification;
        return new JsonObject
        {
            ["INDEX"] = stepData.INDEX,
            ["START_DT"] = GetCurrentUTCTime(),
            ["IS_ACTIVE"] = true,
            ["IS_HARD"] = Data.UserData.SELECT_HARD,
            ["REPRESENT_TEAM"] = Data.UserData.REPRESENT_TEAM,
            // Each value is the character's code plus its factor, which stays below 1.
            ["AMPLIFICATION"] = amplification.Count == 0 ? null : new JsonObject(amplification.Select(entry =>
                KeyValuePair.Create(entry.Key.ToString(), (JsonNode?)JsonValue.Create(entry.Key + (double)(decimal)entry.Value)))),
        };
    }

    public JsonObject GetEndStepActiveJSON(StageStepData stepData) => new() { ["INDEX"] = stepData.INDEX, ["IS_ACTIVE"] = false };

    /// <summary>The step's first child, or else the step of its floor and difficulty with the next letter.</summary>
    static StageStepData? StepAfter(StageStepData step) =>
        step.GetChildData(0) ?? (step.ORDER is [var letter] ? Tables.GetStepData(step.FLOOR, $"{(char)(letter + 1)}", step.GetIsHardMode()) : null);
}
