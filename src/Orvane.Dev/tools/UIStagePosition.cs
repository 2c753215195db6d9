using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The tool's screen: a floor's nodes with their lines, which the author drags into place.</summary>
public sealed class UIStagePosition : SLayer
{
    const string ScreenTemplate = """
        <panel depth="0" inset="0">
          <UIStagePosition />
          <sprite name="Backdrop" inset="0" order="-10" fill="ink" fillTo="twilight" blocks="true">
            <picture name="Scenery" size="1600,720" fit="cover" bind="m_TextureOfBackGround" />
          </sprite>
          <node name="Steps" bind="m_RootOfStageStepSlot" />
          <table name="Tools" top="16" columns="0" gap="8,0">
            <dark-button name="Load" width="140" text="Load" onClick="LoadStagePositionJSON" />
            <gold-button name="Save" width="140" text="Save" onClick="SaveStagePositionJSON" />
            <dark-button name="SaveTypes" width="150" text="Save kinds" onClick="SaveStageJSON" />
            <dark-button name="Sort" width="120" text="Sort" onClick="SortingList" />
            <dark-button name="New" width="120" text="New" onClick="CreateNewStep" />
            <dark-button name="Delete" width="140" text="Delete all" onClick="DeleteAllSteps" />
            <dark-button name="Difficulty" width="140" text="Normal / hard" onClick="OnTouchDifficulty" />
          </table>
        </panel>
        """;

    const string StageMapTable = "STAGE_MAP";

    readonly List<(UIStageStepSlot Child, UIStageStepSlot Parent, Line Line)> lines = [];

    [Bind] Node m_RootOfStageStepSlot = null!;
    [Bind] Picture m_TextureOfBackGround = null!;

    /// <summary>The step node that every node is made from.</summary>
    readonly string m_StageSlotPrefab = Constants.kPREFAB_UI_STAGE_STEP_SLOT;

    List<StagePositionData> m_ListOfSlotPosition = [];
    List<StageStepData> m_ListOfStageMap = [];
    string kTABLE_NAME = "";
    int floor;
    bool isHard;

    public static void Open(int floor)
    {
        EmptyWorld.Start();
        Show(floor);
    }

    /// <summary>In a world with the packs mounted.</summary>
    public static void Show(int floor)
    {
        TableManager.Instance.Initialization();
        var root = Template.Decode(nameof(UIStagePosition), System.Text.Encoding.UTF8.GetBytes(ScreenTemplate)).Instantiate();
        root?.Get<UIStagePosition>()?.Begin(floor);
    }

    public IReadOnlyList<StagePositionData> ListOfSlotPosition => m_ListOfSlotPosition;

    public IReadOnlyList<StageStepData> ListOfStageMap => m_ListOfStageMap;

    public string TableName { get => kTABLE_NAME; set => kTABLE_NAME = value; }

    public void Begin(int floor)
    {
        (this.floor, kTABLE_NAME) = (floor, StageLayout.TableName(floor));
        var name = TableManager.Instance.GetFloorBGData(floor)?.BG_NAME ?? "";
        m_TextureOfBackGround.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.BG, $"Textures/BG/{name}", Texture.Extension);
        LoadStagePositionJSON();
    }

    /// <summary>
    /// The hand-made layout when there is one. Without it the tables read the layout that the content build worked out, so that
    /// is the floor's layout file until a first save.
    /// </summary>
    public void LoadStagePositionJSON()
    {
        if (string.IsNullOrEmpty(kTABLE_NAME))
            return;
        var path = StageLayout.PositionFile(kTABLE_NAME);
        var layout = File.Exists(path) ? File.ReadAllText(path) : Table(kTABLE_NAME);
        if (layout is null)
        {
            DeveloperError($"There is no JSON file named {kTABLE_NAME}: enter the name again.");
            return;
        }

        DeleteAllNodes();
        var steps = Table(StageMapTable);
        if (steps is null)
            DeveloperError("The step table file STAGE_MAP.json is missing: provide it again.");
        m_ListOfStageMap = UtilManager.Instance.ParseToJsonData<StageStepData>(steps ?? "");
        m_ListOfSlotPosition = StageLayout.Parse(layout);
        foreach (var row in m_ListOfSlotPosition)
            AddNode(row, new Vector2(row.X, row.Y));
        ConnectLines();
        ShowDifficulty();
    }

    public void SaveStagePositionJSON()
    {
        var rows = Slots().Select(slot =>
        {
            slot.Node.Name = Json.Key(slot.NodeIndex);
            return new StagePositionData { X = slot.Node.Position.X, Y = slot.Node.Position.Y, CODE = slot.NodeIndex };
        }).ToList();
        StageLayout.Save(StageLayout.PositionFile(kTABLE_NAME), StageLayout.Write(rows));
    }

    /// <summary>The kinds, parents and floors of the nodes, to a file of their own.</summary>
    public void SaveStageJSON()
    {
        var rows = new JsonArray();
        foreach (var slot in Slots())
        {
            var step = m_ListOfStageMap.Find(row => row.INDEX == slot.NodeIndex);
            rows.Add(new JsonObject { ["TYPE"] = (int)(step?.TYPE ?? 0), ["GROUP_CODE"] = step?.ROOT_INDEX ?? 0, ["FLOOR"] = step?.FLOOR ?? 0 });
        }

        StageLayout.Save(StageLayout.TypeFile(floor), rows.ToJson(indented: true));
    }

    /// <summary>Each node takes the code of the row at its place, then the nodes follow the rows in the order of their codes.</summary>
    public void SortingList()
    {
        var slots = Slots().ToList();
        foreach (var (position, slot) in slots.Index().Where(entry => entry.Index < m_ListOfSlotPosition.Count))
        {
            slot.NodeIndex = m_ListOfSlotPosition[position].CODE;
            slot.Node.Name = Json.Key(slot.NodeIndex);
        }

        m_ListOfSlotPosition = [.. m_ListOfSlotPosition.OrderBy(row => row.CODE)];
        foreach (var slot in slots)
            slot.Node.SetParent(null);
        foreach (var row in m_ListOfSlotPosition)
        {
            if (slots.Find(slot => slot.NodeIndex == row.CODE) is { } slot)
                slot.Node.SetParent(m_RootOfStageStepSlot);
        }
    }

    public void DeleteAllSteps()
    {
        m_ListOfSlotPosition.Clear();
        DeleteAllNodes();
    }

    public void CreateNewStep()
    {
        var row = new StagePositionData { CODE = StageLayout.NextCode(m_ListOfSlotPosition) };
        AddNode(row, Vector2.Zero);
        m_ListOfSlotPosition.Add(row);
    }

    /// <summary>
    /// The normal and the hard map of a floor share its layout and their steps stand on the same places, so a node of one would
    /// cover the node of the other: one map shows at a time, and saving keeps both.
    /// </summary>
    public void OnTouchDifficulty()
    {
        isHard = !isHard;
        ShowDifficulty();
    }

    void ShowDifficulty()
    {
        foreach (var slot in Slots())
            slot.Node.Active = (m_ListOfStageMap.Find(row => row.INDEX == slot.NodeIndex)?.GetIsHardMode() ?? false) == isHard;
        foreach (var (child, _, line) in lines)
            line.Node.Active = child.Node.Active;
    }

    /// <summary>A drag on a node moves it, and its lines follow.</summary>
    public void Move(UIStageStepSlot slot, Vector2 delta)
    {
        slot.Node.Position += delta;
        foreach (var (child, parent, line) in lines)
            line.Points = [child.Node.Position, parent.Node.Position];
    }

    IEnumerable<UIStageStepSlot> Slots() => m_RootOfStageStepSlot.Children.Select(node => node.Get<UIStageStepSlot>()).OfType<UIStageStepSlot>();

    void AddNode(StagePositionData row, Vector2 position)
    {
        if (Assets.Load<Template>(m_StageSlotPrefab)?.Instantiate(m_RootOfStageStepSlot)?.Get<UIStageStepSlot>() is not { } slot)
            return;
        slot.Node.Position = position;
        slot.Node.Name = Json.Key(row.CODE);
        slot.NodeIndex = row.CODE;
        slot.UpdateStepTitle(Json.Key(row.CODE));
        slot.Node.Find("Node")?.Add<LayoutDrag>().Owner = (this, slot);
    }

    /// <summary>A step whose node and parent's node are both there gets its kind's icon and a line to the parent.</summary>
    void ConnectLines()
    {
        var slots = Slots().ToList();
        foreach (var step in m_ListOfStageMap)
        {
            if (slots.Find(slot => slot.NodeIndex == step.ROOT_INDEX) is not { } parent || slots.Find(slot => slot.NodeIndex == step.INDEX) is not { } child)
                continue;
            child.UpdateSprite_Editor(step);
            var line = new Node("Line", m_RootOfStageStepSlot) { Order = -1 }.Add<Line>();
            (line.Thickness, line.Color) = (3, Theme.Colour("gold"));
            line.Points = [child.Node.Position, parent.Node.Position];
            lines.Add((child, parent, line));
        }
    }

    void DeleteAllNodes()
    {
        lines.Clear();
        foreach (var node in m_RootOfStageStepSlot.Children.ToList())
            node.Destroy();
    }

    static string? Table(string name) => ResourceManager.Instance.TryLoadBundle<TextAsset>(kBUNDLE.Scripts, $"Scripts/{name}", ".json")?.Text;

    static void DeveloperError(string text) => Console.Error.WriteLine(text);

    sealed class LayoutDrag : Component, IPointerHandler
    {
        public (UIStagePosition Tool, UIStageStepSlot Slot) Owner { get; set; }

        public void OnDrag(Vector2 delta) => Owner.Tool.Move(Owner.Slot, delta);
    }
}
