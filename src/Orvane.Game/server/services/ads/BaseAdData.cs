/*
 * Plain data whose strings start empty and whose item code and quantity start at zero, so a new
 * instance holds no nulls.
 */
namespace Orvane.Game;

/// <summary>One cross-promotion banner of the exit popup.</summary>
public class BaseAdData
{
    public string AOS_URL = "";
    public string IOS_URL = "";
    public string IMAGE_NAME = "";
    public string BANNER_NAME = "";
    public string BUNDLE_NAME = "";
    public string AOS_SCHEME = "";
    public string IOS_SCHEME = "";
    public int ITEM_CODE;
    public int ITEM_QTY;
}
