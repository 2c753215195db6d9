/*
 * Holds the settings of one flash sale, which UIFlashSalePopup reads to choose its layout and
 * button.
 */
namespace Orvane.Game;

/// <summary>A row of FLASH_SALE.</summary>
public partial class FlashSaleData
{
    public enum kTYPE
    {
        EndTutorial = 1,
        ClearStep = 2,
        GetLevel = 3,
        DailyFail = 4,
        FirstConnect = 5,
    }

    public int INDEX;
    public kTYPE TYPE;
    /// <summary>
    /// True lists the products of KEY_INDEX; false shows the goods and price of the first one.
    /// </summary>
    public bool IS_SHOW_PACKAGE;
    public bool IS_BUY;

    /// <summary>The products it may offer.</summary>
    public List<IndexData> KEY_INDEX = [];

    public int STEP_INDEX;
    public int LEVEL;
    public TimeData TIME = new();
    public string BG_NAME = "";
    public string TITLE_NAME = "";
    public int SUBTITLE_NAME;
    public string ICON_NAME = "";
}
