namespace Orvane.Game;

public partial class MissionData
{
    /// <summary>The progress that the mission asks for.</summary>
    public int QTY => IF.QTY;

    /// <summary>The count that a group starts from: signing in is itself the first login.</summary>
    public int GetInitQty() => IF.GetInitQty();

    public bool GetIsEventMission() => TYPE is kGROUP_TYPE.Event1 or kGROUP_TYPE.Event2 or kGROUP_TYPE.Event3;

    /// <summary>Event missions count while their calendar runs, beginner missions until both halves are done.</summary>
    public bool GetIsValidMission() => TYPE switch
    {
        kGROUP_TYPE.Event1 or kGROUP_TYPE.Event2 or kGROUP_TYPE.Event3 =>
            TableManager.Instance.GetEventDataByKeyIndex((int)TYPE)?.GetIsValidTime() ?? false,
        kGROUP_TYPE.Beginner => !(IsAllClear(UIMission.kTAP.Beginner2) && IsAllClear(UIMission.kTAP.Beginner1)),
        _ => true,
    };

    public bool GetIsCanPlusProgress(kMISSON_IF_TYPE type, int charCode, int index) => IF.GetIsCanPlusProgress(type, charCode, index);

    public bool GetIsCanPlusProgress(MissionIfData other) => IF.GetIsCanPlusProgress(other);

    /// <summary>The next mission of the group that the player has not cleared.</summary>
    public MissionData? GetNextMissionData() => TableManager.Instance.GetMissionDataListByGroupCode(MISSION_GROUP)
        .Where(row => row.INDEX > INDEX && !DataManager.Instance.GetIsClearMission(row.INDEX))
        .MinBy(row => row.INDEX);

    /// <summary>The group's line, with the goal in it. A level mission names the level to reach, one above the levels to gain.</summary>
    public string GetText()
    {
        if (TableManager.Instance.GetMissionGroupData(MISSION_GROUP)?.GetText() is not { Length: > 0 } text)
            return "";
        var goal = IF.TYPE is kMISSON_IF_TYPE.UserLevelUp or kMISSON_IF_TYPE.FavorLevelUp ? IF.QTY + 1 : IF.QTY;
        return text.Contains("{0", StringComparison.Ordinal) ? TextManager.Format(text, goal) : text;
    }

    bool IsAllClear(UIMission.kTAP tap) => DataManager.Instance.GetIsAllClearMission(TYPE, tap);
}

public partial class MissionIfData
{
    public int GetInitQty() => TYPE == kMISSON_IF_TYPE.LoginCount ? 1 : 0;

    public bool GetIsCanPlusProgress(MissionIfData other) => GetIsCanPlusProgress(other.TYPE, other.CHAR_CODE, other.INDEX);
}

public partial class MissionGroupData
{
    public string GetText() => TextManager.Instance.GetBundleText(MISSION_CODE);

    public bool GetIsEventMission() => TYPE is MissionData.kGROUP_TYPE.Event1 or MissionData.kGROUP_TYPE.Event2
        or MissionData.kGROUP_TYPE.Event3 or MissionData.kGROUP_TYPE.StoreLinkageEvent;
}

public partial class MissionInfoData
{
    /// <summary>A "{0}" in the title stands for the language.</summary>
    public Texture? GetTitleTexture() => Load(kBUNDLE.Textures, string.IsNullOrEmpty(TITLE_NAME) ? null : string.Format(TITLE_NAME, Constants.GetCurrentAcrLanguage()));

    public Texture? GetBGTexture() => Load(kBUNDLE.Banner, BG_NAME);

    static Texture? Load(kBUNDLE bundle, string? name) => string.IsNullOrEmpty(name)
        ? null
        : ResourceManager.Instance.LoadBundle<Texture>(bundle, $"Textures/{bundle}/{name}", Texture.Extension);
}
