/*
 * Holds the rows of the mission tables. A MissionData names its group in MISSION_GROUP, its
 * condition in IF and its reward by index, while an OldMissionData keeps a whole chain of
 * conditions in one row.
 */
namespace Orvane.Game;

/// <summary>A row of MISSION.</summary>
public partial class MissionData : MissionCodes
{
    public int INDEX;
    public int MISSION_GROUP;
    public kGROUP_TYPE TYPE;
    public UIMission.kTAP TAP;
    public bool ACTIVATE;
    public bool BUTTON;
    public MissionIfData IF = new();

    /// <summary>A MISSION_REWARD index.</summary>
    public int REWARD;

    public string NAME = "";
    public int PREV_INDEX;
}

public partial class MissionIfData
{
    public kMISSON_IF_TYPE TYPE;
    public int CHAR_CODE;
    public int INDEX;
    public int QTY;

    /// <summary>
    /// All three must be equal, so a CHAR_CODE of 0 is no wildcard: it does not match progress
    /// reported for character 5.
    /// </summary>
    public bool GetIsCanPlusProgress(kMISSON_IF_TYPE type, int charCode, int index) => TYPE == type && CHAR_CODE == charCode && INDEX == index;
}

/// <summary>A row of MISSION_GROUP.</summary>
public partial class MissionGroupData
{
    public int INDEX;
    public int MISSION_CODE;
    public MissionData.kGROUP_TYPE TYPE;
}

/// <summary>A row of MISSION_INFO: the pictures of a page.</summary>
public partial class MissionInfoData
{
    public MissionData.kGROUP_TYPE TYPE;
    public string TITLE_NAME = "";
    public string BG_NAME = "";
}

/// <summary>A row of MISSION_REWARD.</summary>
public class MissionRewardData
{
    public int INDEX;
    public List<MissionRewardItemData> ITEM = [];
}

public class MissionRewardItemData
{
    public int ITEM_CODE;
    public int QTY;
}

/// <summary>A row of OLD_MISSION.</summary>
public partial class OldMissionData
{
    public int INDEX;
    public int TYPE;
    public int TAP;
    public int ACTIVATE;
    public int BUTTON;
    /// <summary>
    /// Order and count matter when MissionManager moves a chain: if the first starts at 100 with
    /// three steps, they land on 100 to 102 and the next chain starts at 103.
    /// </summary>
    public List<MissionIfData> IF = [];
    public List<MissionRewardIndexData> REWARD = [];
    public string NAME = "";
    public int QTY;
    public int MAIN_QTY = 1;
}

public class MissionRewardIndexData
{
    public int INDEX;
}
