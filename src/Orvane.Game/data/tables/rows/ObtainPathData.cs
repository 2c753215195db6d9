namespace Orvane.Game;

/// <summary>One way to come by an item or an episode.</summary>
public partial class ObtainPathData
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

    public kOBTAIN_PATH_TYPE TYPE;
    public kMOVE_TYPE MOVE_TYPE;
    public int INDEX;
    public int QTY;

    public string GetIconSpriteName() => MOVE_TYPE switch
    {
        kMOVE_TYPE.StageBattle or kMOVE_TYPE.EventAppPopQuiz or kMOVE_TYPE.EventAppDevil => "App_circle_play",
        kMOVE_TYPE.MagicAcademy or kMOVE_TYPE.Milkyway => "App_circle_wizards",
        >= kMOVE_TYPE.MissionDaily and <= kMOVE_TYPE.MissionEventTwo => "App_circle_mission",
        >= kMOVE_TYPE.ScoutA and <= kMOVE_TYPE.ScoutD => "App_circle_scout",
        (>= kMOVE_TYPE.EventAcc and <= kMOVE_TYPE.DesireAcc) or kMOVE_TYPE.ScoutReturn => "App_circle_scout",
        kMOVE_TYPE.ShopItem or kMOVE_TYPE.ShopExchange or kMOVE_TYPE.ShopPackage or kMOVE_TYPE.StoreLinkageExchange => "App_circle_shop",
        kMOVE_TYPE.Visit => "App_circle_visit",
        kMOVE_TYPE.RankUp => "App_circle_rank",
        _ => "",
    };
}
