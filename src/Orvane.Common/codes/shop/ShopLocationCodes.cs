namespace Orvane.Common;

/// <summary>
/// The places where a SHOP row is on offer, which the content builder writes.
/// ShopLocationData inherits it, so the game names it ShopLocationData.kLOCATION.
/// </summary>
public abstract class ShopLocationCodes
{
    public enum kLOCATION
    {
        ShopScene = 1,
        LobbyPopup = 2,
        StageMapPopup = 3,
        StageMapStartStage = 4,
        ScoutPopup = 5,
        SoccerersPopup = 6,
        DiaryPopup = 7,
        ShopPopup = 8,
        CallPopup = 9,
        TalkPopup = 10,
        MissionPopup = 11,
        VisitPopup = 12,
        SosShopPopup = 13,
        CurrencyPopup = 14,
    }
}
