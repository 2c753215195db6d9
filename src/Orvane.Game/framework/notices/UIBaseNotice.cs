namespace Orvane.Game;

public sealed class NoticeData
{
    public string APP_EVENT = "", AOS_URL = "", IOS_URL = "";
    public long STDT, EDDT;
    public int ORDER_BY_ASC;
    public string PLATFORM = "", IMAGE_PATH = "";
}

/// <summary>What is kept about a notice's downloaded picture.</summary>
public sealed class NoticeFileData
{
    public int WIDTH, HEIGHT;
    public string IMAGE_PATH = "";
}

/// <summary>A column of picture notices, each downloaded once and kept on the device.</summary>
public sealed class UIBaseNotice : SLayer
{
    const string kPLATFORM = "AOS", kFOLDER = "notices";

    readonly List<UIBaseNoticeSlot> m_ListSlot = [];

    [Bind] Template m_NoticeSlotPrefab = null!;
    [Bind] ScrollView m_Scrollview = null!;

    public enum kNOTIFY { UpdateHeight }

    public static bool IsValid(NoticeData data, long serverTime) =>
        data.PLATFORM is "" or kPLATFORM && UtilManager.Instance.IsValidTime(data.STDT, serverTime, data.EDDT);

    /// <summary>A notice whose picture cannot be kept is never in the cache, so it stays new.</summary>
    public static bool IsNewNotice(List<NoticeData> list, long serverTime) =>
        list.Exists(data => IsValid(data, serverTime) && (GetNoticeLocalPath(data.IMAGE_PATH) is not { } path || !File.Exists(path)));

    /// <summary>
    /// The address comes from the server: null unless it ends in a plain file name, and such a picture is shown but not kept. A folder of
    /// their own keeps them off other files.
    /// </summary>
    public static string? GetNoticeLocalPath(string imagePath)
    {
        var name = imagePath.LastOfSlashString();
        name = name[..Math.Max(0, name.LastIndexOf(Texture.Extension, StringComparison.Ordinal))];
        return name.IsPlainFileName() ? Path.Combine(Device.ProfileFolder, kFOLDER, name) : null;
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseNoticeSlot>(m_NoticeSlotPrefab);
    }

    public void UpdateUI(string json, long serverTime) => UpdateUI(RecordJson.ReadList<NoticeData>(Json.Parse(json)), serverTime);

    public void UpdateUI(List<NoticeData> list, long serverTime)
    {
        foreach (var data in list.Where(data => IsValid(data, serverTime)).OrderBy(data => data.ORDER_BY_ASC))
        {
            m_ListSlot.Add(PoolManager.Instance.Pop<UIBaseNoticeSlot>(m_Scrollview.Content)!);
            m_ListSlot[^1].UpdateUI(data);
        }

        if (m_ListSlot.Count > 0)
            m_Scrollview.ResetPosition();
        else
            OnEscapeEvent();
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateHeight)
            UpdateSlotHeight();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIBaseNotice>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListSlot);
    }

    /// <summary>Stacks the slots as far as the first that has no picture yet.</summary>
    void UpdateSlotHeight()
    {
        foreach (var (i, slot) in m_ListSlot.Index())
            slot.Node.Position = new(0, -m_ListSlot.Take(i).Select(above => above.GetTextureHeight()).TakeWhile(height => height > 0).Sum());
    }
}
