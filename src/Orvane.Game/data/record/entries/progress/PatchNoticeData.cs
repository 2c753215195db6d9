/*
 * Plain data for one patch notice, collected in UserData.PATCH_NOTICE.
 */
namespace Orvane.Game;

public class PatchNoticeData
{
    public string LANGUAGE = "";
    public int INDEX;
    public string TITLE = "";
    public string CONTENT = "";
    public string DATE = "";
    public bool IS_OPEN;
}
