namespace Orvane.Common;

/// <summary>
/// Where an item's way to come by it lies, and the screen it leads to, as the content builder writes them.
/// ObtainPathData inherits them, so the game names them ObtainPathData.kOBTAIN_PATH_TYPE and ObtainPathData.kMOVE_TYPE.
/// </summary>
public abstract class ObtainPathCodes
{
    public enum kOBTAIN_PATH_TYPE
    {
        None = 0,
        Stage = 1,
        Scout = 2,
        Mission = 3,
        Event = 4,
        Milkyway = 5,
        Shop = 6,
        Visit = 7,
        SOS = 8,
        Card = 9,
        CardPiece = 10,
        Favor = 11,
    }

    public enum kMOVE_TYPE
    {
        StageBattle = 1,
        MagicAcademy = 2,
        Milkyway = 3,
        MissionDaily = 4,
        MissionWeek = 5,
        MissionSoccerer = 6,
        MissionEventOne = 7,
        MissionEventTwo = 8,
        EventAppPopQuiz = 9,
        EventAppDevil = 10,
        ScoutA = 11,
        ScoutB = 12,
        ScoutC = 13,
        ScoutD = 14,
        ShopItem = 15,
        ShopExchange = 16,
        Visit = 17,
        RankUp = 18,
        EventAcc = 19,
        ConstellationAcc = 20,
        DesireAcc = 21,
        ShopPackage = 22,
        ScoutReturn = 23,
        StoreLinkageExchange = 24,
    }
}
