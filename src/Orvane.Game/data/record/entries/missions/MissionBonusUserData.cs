/*
 * Keeps the player's bonus progress for one bonus type and leaves the type's mappings to
 * MissionBonusData.
 */
namespace Orvane.Game;

public sealed class MissionBonusUserData
{
    public int INDEX;
    public MissionBonusData.kTYPE TYPE;

    /// <summary>The mission count of the last bonus taken.</summary>
    public int QTY;
    public int COUNT;

    /// <summary>
    /// A temporary row with only TYPE set reuses the table row's mapping.
    /// </summary>
    public UIMission.kTAP GetMissionTap() => new MissionBonusData { TYPE = TYPE }.GetMissionTap();

    public MissionData.kGROUP_TYPE GetMissionType() => new MissionBonusData { TYPE = TYPE }.GetMissionType();
}
