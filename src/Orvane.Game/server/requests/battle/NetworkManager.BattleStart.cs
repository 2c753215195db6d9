namespace Orvane.Game;

// The start of a battle: the running battle's record, the step's entry and the entry payment.
public sealed partial class NetworkManager
{
    /// <param name="characterCode">Not used.</param>
    public void ReqStartBattle(StageStepData? stepData, StagePayData? payData, List<int>? characterCode, bool isRePlay, Action? callback)
    {
        if (stepData is null)
            return;

        var json = new JsonObject();
        if (!isRePlay)
            json["STEP_ACTIVE"] = GetStartStepActiveJSON(stepData);
        json["FLOOR"] = GetClearStepJson(stepData, 0, false, 0, null, Data.UserData.SELECT_HARD && !isRePlay);
        InsertStagePayToJson(json, payData);
        ReqSetUserData(json, callback);
    }

    /// <summary>Selects a step on its floor's map, and the floor in that difficulty.</summary>
    /// <param name="difficulty">1 for normal, 2 for hard.</param>
    public void ReqSelectStep(int stepIndex, UIStage.kDIFFICULTY difficulty, Action? callback)
    {
        if (Tables.GetStepData(stepIndex) is not { } step)
            return;

        var isNormal = difficulty == UIStage.kDIFFICULTY.Normal;
        var floor = isNormal ? GetSelectStepJson(stepIndex, step.FLOOR) : GetSelectHardStepJson(stepIndex, step.FLOOR);
        ReqSetUserData(new JsonObject
        {
            ["FLOOR"] = new JsonObject().Put(step.FLOOR, floor),
            [isNormal ? "SELECT_FLOOR" : "SELECT_HARD_FLOOR"] = step.FLOOR,
        }, callback);
    }
}
