namespace Orvane.Content;

/// <summary>The game's mission pages, under the names that the mission designs use.</summary>
enum MissionPage
{
    Daily = (int)MissionCodes.kGROUP_TYPE.OneDay,
    Wizards = (int)MissionCodes.kGROUP_TYPE.Sorcerers,
    Event1 = (int)MissionCodes.kGROUP_TYPE.Event1,
    Event2 = (int)MissionCodes.kGROUP_TYPE.Event2,
    Beginner = (int)MissionCodes.kGROUP_TYPE.Beginner,
    Event3 = (int)MissionCodes.kGROUP_TYPE.Event3,
    Exchange = (int)MissionCodes.kGROUP_TYPE.StoreLinkageEvent,
}
