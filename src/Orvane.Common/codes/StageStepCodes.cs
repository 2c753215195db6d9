namespace Orvane.Common;

/// <summary>
/// The kinds of a STAGE_MAP row, which the content builder writes.
/// StageStepData inherits it, so the game names it StageStepData.kTYPE.
/// </summary>
public abstract class StageStepCodes
{
    public enum kTYPE
    {
        Start = 0,
        Story = 1,
        Battle = 2,
        BattleBoss = 3,
        Up = 4,
        Down = 5,
        HardBattle = 6,
        HardBattleBoss = 7,
        HardUp = 8,
        HardDown = 9,
        HardStory = 10,
    }
}
