using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>What the lobby's way to the map does.</summary>
    public void OpenStageMap()
    {
        UIStage.Open();
        Until("UIStage");
    }

    /// <summary>Opens the stage map, skips the step at that node by the start popup's skip, and waits for the result to settle.</summary>
    public void SkipStep(string node)
    {
        OpenStageMap();
        Tap($"{node}/Node");
        Until("UIStageStartPopup/StartAndSkip/Skip");
        Tap("UIStageStartPopup/StartAndSkip/Skip");
        Until("UIStageRewardPopup/Confirm");
        UntilIdle();
    }

    /// <summary>Renames the team shown in the open team editor, by its rename button, and confirms the question.</summary>
    public void RenameTeam(string name)
    {
        Tap("UIBattleEditTeamPopup/Rename");
        Fill("UIBattleEditTeamNamePopup/Name", name);
        Tap("UIBattleEditTeamNamePopup/Confirm");
        Tap("UIPopup/Confirm");
        UntilGone("UIBattleEditTeamNamePopup");
        UntilIdle();
    }
}
