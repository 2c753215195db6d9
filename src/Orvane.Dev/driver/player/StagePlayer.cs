using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>Stage progress for a stored player.</summary>
public static class StagePlayer
{
    /// <summary>A step played and cleared with some stars, on its own floor.</summary>
    public static StoredPlayer Cleared(this StoredPlayer player, int stepIndex, int stars = 3)
    {
        var floor = TableManager.Instance.GetStepData(stepIndex)?.FLOOR ?? 1;
        var entry = new JsonObject { ["INDEX"] = stepIndex, ["IS_CLEAR"] = true, ["STAR_GRADE"] = stars, ["HARD_COUNT"] = -1, ["FIRST_REWARD"] = 0 };
        var record = new JsonObject().Put(floor, new JsonObject { ["INDEX"] = floor }.Put(stepIndex, entry));
        return player.With(new JsonObject { ["FLOOR"] = record }.ToJsonString());
    }

    /// <summary>The step chosen on its floor's map, and that map the one shown.</summary>
    public static StoredPlayer Selected(this StoredPlayer player, int stepIndex)
    {
        var step = TableManager.Instance.GetStepData(stepIndex)!;
        var hard = step.GetIsHardMode();
        var floor = new JsonObject { ["INDEX"] = step.FLOOR, [hard ? "SELECT_HARD_STEP" : "SELECT_STEP"] = stepIndex };
        var change = new JsonObject { ["SELECT_HARD"] = hard, [hard ? "SELECT_HARD_FLOOR" : "SELECT_FLOOR"] = step.FLOOR, ["FLOOR"] = new JsonObject().Put(step.FLOOR, floor) };
        return player.With(change.ToJsonString());
    }

    public static StoredPlayer HardPlays(this StoredPlayer player, int stepIndex, int count)
    {
        var floor = TableManager.Instance.GetStepData(stepIndex)!.FLOOR;
        var entry = new JsonObject().Put(stepIndex, new JsonObject { ["HARD_COUNT"] = count });
        return player.With(new JsonObject { ["FLOOR"] = new JsonObject().Put(floor, entry) }.ToJsonString());
    }

    /// <summary>Every step of a floor at one difficulty cleared with three stars, the way up included.</summary>
    public static StoredPlayer ClearedFloor(this StoredPlayer player, int floor, bool hard = false)
    {
        foreach (var step in TableManager.Instance.GetFloorStepsData(floor).Where(step => step.GetIsHardMode() == hard && !step.GetIsFloorMove()))
            player.Cleared(step.INDEX, step.GetIsBattle() ? 3 : 0);
        return player;
    }
}
