/*
 * Describes a banner and tells whether its time window is open, which is looked up in the
 * calendars at each call and not kept in the row.
 */
namespace Orvane.Game;

/// <summary>A row of BANNER. The calendar row whose KEY_INDEX is its INDEX times it.</summary>
public partial class BannerData
{
    public enum kCONNECT
    {
        None = 0,
        Event_Scout = 1,
        Event_PlusScout = 2,
        Shop = 3,
        PopQuiz = 4,
        Stage = 5,
        ShopAstral = 6,
        BirthdayMission = 7,
        StoreLinkageMission = 8,
        EventMission = 9,
        Return_Scout = 10,
    }

    public enum kTYPE
    {
        Lobby = 1,
        Shop = 2,
        Mission = 3,
    }

    public int INDEX;
    public kCONNECT CONNECT;
    public kTYPE TYPE;
    public int ORDER;
    public string IMAGE = "";
    public bool IS_DEFAULT;

    public bool GetIsValidTime()
    {
        var tables = TableManager.Instance;
        // A routine event comes first: when one has this key, the event calendar is not asked,
        // even if the routine window is closed. The cast gives both sides of ?? a common type.
        var window = (TimedData?)tables.GetRotineEventDataByKeyIndex(INDEX) ?? tables.GetEventDataByKeyIndex(INDEX);
        // With no row in either calendar the banner has no time limit and counts as valid.
        return window?.GetIsValidTime() ?? true;
    }
}
