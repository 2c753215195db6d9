using Orvane.Game;

namespace Orvane.Dev;

// Short cuts into a battle, for journeys that reach it before the stage map does.
public sealed partial class Driver
{
    public BattleManager Battle => BattleManager.Instance;

    /// <summary>A step of a floor by its label.</summary>
    public StageStepData StepOf(int floor, string order, bool hard = false) =>
        TableManager.Instance.GetStepData(floor, order, hard) ?? throw new DriverException($"no step {order} on floor {floor}");

    /// <summary>Starts a battle as the stage's start popup does, and waits for its screen.</summary>
    public void StartBattle(StageStepData step, bool isPay = true)
    {
        Battle.PlayBattle(step, isPay, rePlay: false);
        Until("UIBattle");
    }

    /// <summary>Lets the battle run, tapping each skill that is ready, until it has ended and its result popup shows.</summary>
    public UIStageRewardPopup.kNOTIFY FightToTheEnd(bool useSkills = true, float seconds = 120)
    {
        Until(() =>
        {
            if (useSkills)
                Battle.ListOfPlayer.Find(unit => unit.ObjectOfSkill is { IsActiveInHierarchy: true })?.OnTouchUseSkill();
            return Battle.LastResult is not null && Battle.BaseState is null && Shows("UIStageRewardPopup");
        }, seconds, "the end of the battle");
        return Battle.LastResult!.Value;
    }
}
