namespace Orvane.Game;

/// <summary>Where a closet item can be had. Rows carry it; the closet itself sends players to the item's own obtain paths.</summary>
public class ClosetObtainPathData
{
    public int INDEX;
    public int MOVE_TYPE;
    public int TYPE;

    /// <summary>The text code of the place it leads to; 0 where there is none.</summary>
    public int GetMoveNameID() => (kMOVE_TYPE)MOVE_TYPE switch
    {
        kMOVE_TYPE.Sorcerers => 50606,
        kMOVE_TYPE.Milkyway => 50607,
        kMOVE_TYPE.OnedayMission => 306035,
        kMOVE_TYPE.WeekMission => 306036,
        kMOVE_TYPE.SorcerersMission => 306037,
        kMOVE_TYPE.EventMission => 306038,
        kMOVE_TYPE.EventScout => 50613,
        kMOVE_TYPE.MajorarcanaScout => 50608,
        kMOVE_TYPE.MinorarcanaScout => 50609,
        kMOVE_TYPE.ManaroomScout => 50803,
        kMOVE_TYPE.ItemShop => 50610,
        kMOVE_TYPE.TradeShop => 50611,
        _ => 0,
    };

    public string GetSpriteName() => (kMOVE_TYPE)MOVE_TYPE switch
    {
        kMOVE_TYPE.Stage => "App_circle_play",
        kMOVE_TYPE.Sorcerers or kMOVE_TYPE.Milkyway => "App_circle_wizards",
        >= kMOVE_TYPE.OnedayMission and <= kMOVE_TYPE.EventMission => "App_Todo",
        >= kMOVE_TYPE.EventScout and <= kMOVE_TYPE.ManaroomScout => "App_circle_scout",
        kMOVE_TYPE.ItemShop or kMOVE_TYPE.TradeShop => "App_circle_shop",
        _ => "",
    };
}
