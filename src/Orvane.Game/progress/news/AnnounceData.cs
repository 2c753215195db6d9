/*
 * Describes one promotion of the news popup: TYPE picks its tab, and CONNECT says where a touch
 * leads, which UIAcademyNewsPopup.OnTouch turns into a screen or a link.
 */
namespace Orvane.Game;

/// <summary>A row of ANNOUNCE_POPUP: a picture of the news screen and where it leads.</summary>
public partial class AnnounceData : TimedData
{
    public enum kTYPE
    {
        New = 1,
        Notice = 2,
        Pellaris = 3,
    }

    public enum kPOPUP_TYPE
    {
        Main = 1,
        Sub = 2,
    }

    public enum kCONNECT_TYPE
    {
        SeasonScout = 1,
        EventMoreScout = 2,
        Shop = 3,
        PopQuiz = 4,
        Stage = 5,
        Link = 6,
        Visit = 7,
        EventMission = 8,
        BirthdayMission = 9,
        ReturnScout = 10,
    }

    public kTYPE TYPE;
    public kPOPUP_TYPE POPUP_TYPE;
    public AnnounceConnectData CONNECT = new();
    public int ORDER;
    /// <summary>
    /// A default main row is held back while another main row is running, and stands alone when
    /// none is.
    /// </summary>
    public bool IS_DEFAULT;
    public string IMAGE = "";
}

public partial class AnnounceConnectData
{
    public AnnounceData.kCONNECT_TYPE TYPE;
    public string AOS_URL = "";
    public string IOS_URL = "";
}
