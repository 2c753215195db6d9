using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The workshop's board layout tool: nodes are made, dragged and numbered by hand, and saved as the layout file that the boards of one
/// rarity and kind read. A loaded layout shows a guide line from each node to each of its parents.
/// </summary>
public sealed class UIMilkyWayPosition : SLayer
{
    readonly List<MilkyWayPositionData> m_ListOfSlotPosition = [];
    readonly string m_StageSlotPrefab = "Prefabs/UI/Sorcerers/UIMilkyWayPositionSlot";

    [Bind] Node m_RootOfStageStepSlot = null!;
    [Bind] Node m_RootOfGuideLines = null!;
    [Bind] Label? m_LabelOfTableName;

    /// <summary>The node rows of the loaded layout, whose parents get guide lines.</summary>
    List<MilkyWayData> m_ListOfStageMap = [];

    /// <summary>Where layout files are written: a folder path with one argument, the file name.</summary>
    public string kSTAGE_POSITION_DIRECTORY { get; set; } = "content/tables/{0}";

    /// <summary>The layout's file name without ".json", such as "MilkyWay/MILKYWAY_SSR_WIZARD".</summary>
    public string kTABLE_NAME
    {
        get;
        set
        {
            field = value;
            m_LabelOfTableName?.Text = value;
        }
    } = "";

    /// <summary>Reads a source file of the content; the host that runs the tool gives it.</summary>
    public Func<string, string?> ReadFile { get; set; } = _ => null;

    /// <summary>Writes a source file of the content, replacing it.</summary>
    public Action<string, string> WriteFile { get; set; } = (_, _) => { };

    public IReadOnlyList<MilkyWayPositionData> Positions => m_ListOfSlotPosition;

    public IEnumerable<UIMilkyWayPositionSlot> Slots => m_RootOfStageStepSlot.Children.Select(child => child.Get<UIMilkyWayPositionSlot>()).OfType<UIMilkyWayPositionSlot>();

    public int GuideLineCount => m_RootOfGuideLines.Children.Count;

    string FilePath => string.Format(CultureInfo.InvariantCulture, kSTAGE_POSITION_DIRECTORY, kTABLE_NAME + ".json");

    /// <summary>A node at the centre, numbered one above the last.</summary>
    public void CreateNewStep()
    {
        var code = m_ListOfSlotPosition.Count > 0 ? m_ListOfSlotPosition[^1].CODE + 1 : 0;
        Place(code, Vector2.Zero);
        m_ListOfSlotPosition.Add(new MilkyWayPositionData { CODE = code });
    }

    public void DeleteAllSteps()
    {
        m_ListOfSlotPosition.Clear();
        foreach (var child in m_RootOfStageStepSlot.Children.ToList())
            child.DestroyNow();
        foreach (var child in m_RootOfGuideLines.Children.ToList())
            child.DestroyNow();
    }

    /// <summary>Numbers the nodes by the entries, then puts both in the order of their codes.</summary>
    public void SortingList()
    {
        var slots = Slots.ToList();
        for (var i = 0; i < slots.Count && i < m_ListOfSlotPosition.Count; i++)
            slots[i].SetCode(m_ListOfSlotPosition[i].CODE);
        m_ListOfSlotPosition.Sort((a, b) => a.CODE.CompareTo(b.CODE));
        foreach (var slot in slots)
            slot.Node.SetParent(null);
        var placed = new HashSet<UIMilkyWayPositionSlot>();
        foreach (var entry in m_ListOfSlotPosition)
        {
            if (slots.Find(slot => slot.NodeIndex == entry.CODE && !placed.Contains(slot)) is { } slot)
            {
                slot.Node.SetParent(m_RootOfStageStepSlot);
                placed.Add(slot);
            }
        }
    }

    /// <summary>Writes the nodes, in their order, with where they stand now.</summary>
    public void SaveStagePositionJSON()
    {
        var array = new JsonArray();
        foreach (var slot in Slots)
        {
            array.Add(new JsonObject { ["X"] = slot.Node.X, ["Y"] = slot.Node.Y, ["CODE"] = slot.NodeIndex });
            slot.Node.Name = Json.Key(slot.NodeIndex);
        }
        WriteFile(FilePath, array.ToJson(indented: true));
    }

    /// <summary>Reads a layout back; nothing happens without a name or a file.</summary>
    public void LoadStagePositionJSON()
    {
        if (kTABLE_NAME == "" || ReadFile(FilePath) is not { } text)
            return;

        Load(Json.Parse(text).Objects().Select(entry => new MilkyWayPositionData
        {
            CODE = entry["CODE"].AsInt(),
            X = entry["X"].AsFloat(),
            Y = entry["Y"].AsFloat(),
        }));
    }

    /// <summary>Shows a layout, with a guide line from each node to each parent that it names.</summary>
    public void Load(IEnumerable<MilkyWayPositionData> positions)
    {
        DeleteAllSteps();
        foreach (var entry in positions)
        {
            Place(entry.CODE, new Vector2(entry.X, entry.Y));
            m_ListOfSlotPosition.Add(entry);
        }

        var slots = Slots.ToDictionary(slot => slot.NodeIndex);
        m_ListOfStageMap = [.. slots.Keys.Select(TableManager.Instance.GetMilkyWayData).OfType<MilkyWayData>()];
        foreach (var row in m_ListOfStageMap)
        {
            foreach (var parent in row.ROOT)
            {
                if (slots.TryGetValue(parent.INDEX, out var from))
                    AddGuide(slots[row.INDEX].Node.Position, from.Node.Position);
            }
        }
    }

    public void OnTouchNew() => CreateNewStep();

    public void OnTouchClear() => DeleteAllSteps();

    public void OnTouchSort() => SortingList();

    public void OnTouchSave() => SaveStagePositionJSON();

    public void OnTouchLoad() => LoadStagePositionJSON();

    void Place(int code, Vector2 position)
    {
        var node = ResourceManager.Instance.LoadResource<Template>(m_StageSlotPrefab)!.Instantiate(m_RootOfStageStepSlot);
        node.Position = position;
        node.Get<UIMilkyWayPositionSlot>()!.SetCode(code);
    }

    void AddGuide(Vector2 from, Vector2 to)
    {
        var line = new Node("Guide").Add<Line>();
        line.Node.SetParent(m_RootOfGuideLines);
        line.Points = [from, to];
        line.Thickness = 2;
        line.Dash = 6;
        line.Color = Theme.Colour("gold") with { A = 0.6f };
    }
}

/// <summary>A node of the layout tool: it follows drags and shows its code.</summary>
public sealed class UIMilkyWayPositionSlot : SObject, IPointerHandler
{
    [Bind] Label m_LabelOfCode = null!;

    int m_NodeIndex;

    public int NodeIndex => m_NodeIndex;

    public void SetCode(int code)
    {
        m_NodeIndex = code;
        Node.Name = Json.Key(code);
        m_LabelOfCode.Text = Json.Key(code);
    }

    public void OnDrag(Vector2 delta) => Node.Position += delta;

    public override void DisposeObject() => Node.Destroy();
}

/// <summary>Drags on the tool's background move the whole board, so that every node can be reached.</summary>
public sealed class UIMilkyWayPositionPan : SObject, IPointerHandler
{
    [Bind] Node m_Target = null!;

    public void OnDrag(Vector2 delta) => m_Target.Position += delta;

    public override void DisposeObject() { }
}
