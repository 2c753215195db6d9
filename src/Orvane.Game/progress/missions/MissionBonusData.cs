/*
 * Links a bonus row to its mission page and mission group.
 */
namespace Orvane.Game;

/// <summary>A row of MISSION_BONUS: a reward for COUNT cleared missions of a page.</summary>
public partial class MissionBonusData
{
    /// <summary>
    /// MissionManager uses these numbers as keys of the bonus records it writes, so renumbering
    /// would detach saved records.
    /// </summary>
    public enum kTYPE
    {
        None = -1,
        OneDay = 0,
        Beginner1 = 1,
        Beginner2 = 2,
        StoreLinkage = 3,
    }

    public int INDEX;
    public kTYPE TYPE;
    public int COUNT;
    public MissionRewardItemData REWARD = new();

    public UIMission.kTAP GetMissionTap() => TYPE switch
    {
        kTYPE.Beginner1 => UIMission.kTAP.Beginner1,
        kTYPE.Beginner2 => UIMission.kTAP.Beginner2,
        kTYPE.StoreLinkage => UIMission.kTAP.StoreLinkage,
        _ => UIMission.kTAP.None,
    };

    /// <summary>
    /// Both beginner halves give the same group; only GetMissionTap tells them apart, while OneDay
    /// has a group but no tab.
    /// </summary>
    public MissionData.kGROUP_TYPE GetMissionType() => TYPE switch
    {
        kTYPE.OneDay => MissionData.kGROUP_TYPE.OneDay,
        kTYPE.Beginner1 or kTYPE.Beginner2 => MissionData.kGROUP_TYPE.Beginner,
        kTYPE.StoreLinkage => MissionData.kGROUP_TYPE.StoreLinkageEvent,
        _ => MissionData.kGROUP_TYPE.None,
    };
}
