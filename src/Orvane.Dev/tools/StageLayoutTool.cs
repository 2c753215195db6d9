using System.CommandLine;
using System.Text.Json.Nodes;
using Orvane.Content;
using Orvane.Desktop;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>./dev tools stage-layout: places the steps of one floor by hand, in a window.</summary>
sealed class StageLayoutTool : IEditorTool
{
    public Command Create()
    {
        var floor = new Option<int>("--floor") { Description = "The floor to lay out.", DefaultValueFactory = _ => 1 };
        var command = new Command("stage-layout", "Moves the step nodes of a floor and saves their places as its layout.") { floor };
        var options = LaunchOptions.AddTo(command);
        command.SetAction(given => WindowHost.Run(options(given), () => UIStagePosition.Open(given.GetValue(floor))));
        return command;
    }
}

/// <summary>The layout files: the places of a floor's steps, which the tables read at start, and the kinds the tool saw there.</summary>
public static class StageLayout
{
    /// <summary>Where the layouts go: the content's tables, or elsewhere for a trial.</summary>
    public static string Tables { get; set; } = Path.Combine(Repository.Content, "tables");

    public static string Kinds { get; set; } = Path.Combine(Repository.Artifacts, "tools");

    public static string PositionFile(int floor) => Path.Combine(Tables, "StagePosition", $"STAGE{floor}.json");

    /// <summary>Apart from the layout, never over it: the layout holds places, and this the kinds and parents.</summary>
    public static string TypeFile(int floor) => Path.Combine(Kinds, $"STAGE{floor}_TYPES.json");

    public static List<StagePositionData> Parse(string text) =>
        [.. (JsonNode.Parse(text) as JsonArray ?? []).OfType<JsonObject>().Select(row => new StagePositionData
        {
            CODE = row["CODE"].AsInt(),
            X = row["X"].AsFloat(),
            Y = row["Y"].AsFloat(),
        })];

    public static string Write(IEnumerable<StagePositionData> rows) =>
        new JsonArray([.. rows.Select(row => (JsonNode)new JsonObject { ["X"] = row.X, ["Y"] = row.Y, ["CODE"] = row.CODE })]).ToJson(indented: true);

    /// <summary>One more than the last code, or 0 for an empty layout.</summary>
    public static int NextCode(List<StagePositionData> rows) => rows.Count == 0 ? 0 : rows[^1].CODE + 1;

    public static void Save(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text));
    }
}

/// <summary>The tool's screen: a floor's nodes with their lines, which the author drags into place.</summary>
public sealed class UIStagePosition : SLayer
{
    const string kSCREEN = """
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
          <label name="Status" bottom="16" style="small" bind="m_LabelOfStatus" />
        </panel>
        """;

    readonly List<(UIStageStepSlot Child, UIStageStepSlot Parent, Line Line)> m_Lines = [];

    [Bind] Node m_RootOfStageStepSlot = null!;
    [Bind] Picture m_TextureOfBackGround = null!;
    [Bind] Label m_LabelOfStatus = null!;

    List<StagePositionData> m_ListOfSlotPosition = [];
    int m_Floor = 1;
    bool m_IsHard;

    public static void Open(int floor)
    {
        EmptyWorld.Start();
        Show(floor);
    }

    /// <summary>In a world with the packs mounted.</summary>
    public static void Show(int floor)
    {
        TableManager.Instance.Initialization();
        var root = Template.Decode(nameof(UIStagePosition), System.Text.Encoding.UTF8.GetBytes(kSCREEN)).Instantiate();
        root?.Get<UIStagePosition>()?.Begin(floor);
    }

    public IReadOnlyList<StagePositionData> ListOfSlotPosition => m_ListOfSlotPosition;

    public void Begin(int floor)
    {
        m_Floor = floor;
        var name = TableManager.Instance.GetFloorBGData(floor)?.BG_NAME ?? "";
        m_TextureOfBackGround.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.BG, $"Textures/BG/{name}", Texture.Extension);
        LoadStagePositionJSON();
    }

    /// <summary>The hand-made layout when there is one, else the one the tables were built with.</summary>
    public void LoadStagePositionJSON()
    {
        var path = StageLayout.PositionFile(m_Floor);
        m_ListOfSlotPosition = File.Exists(path) ? StageLayout.Parse(File.ReadAllText(path))
            : TableManager.Instance.ReadTable<StagePositionData>($"StagePosition/STAGE{m_Floor}");
        ClearNodes();
        foreach (var row in m_ListOfSlotPosition)
            AddNode(row);
        ConnectLines();
        ShowDifficulty();
        Say($"Floor {m_Floor}: {m_ListOfSlotPosition.Count} steps from {(File.Exists(path) ? path : "the built tables")}");
    }

    public void SaveStagePositionJSON()
    {
        var rows = Slots().Select(slot =>
        {
            slot.Node.Name = Json.Key(slot.NodeIndex);
            return new StagePositionData { X = slot.Node.Position.X, Y = slot.Node.Position.Y, CODE = slot.NodeIndex };
        }).ToList();
        StageLayout.Save(StageLayout.PositionFile(m_Floor), StageLayout.Write(rows));
        m_ListOfSlotPosition = rows;
        Say($"Saved {rows.Count} places to {StageLayout.PositionFile(m_Floor)}");
    }

    /// <summary>The kinds, parents and floors of the nodes, to a file of their own.</summary>
    public void SaveStageJSON()
    {
        var rows = new JsonArray();
        foreach (var slot in Slots())
        {
            var step = TableManager.Instance.GetStepData(slot.NodeIndex);
            rows.Add(new JsonObject { ["TYPE"] = (int)(step?.TYPE ?? 0), ["GROUP_CODE"] = step?.ROOT_INDEX ?? 0, ["FLOOR"] = step?.FLOOR ?? m_Floor });
        }

        StageLayout.Save(StageLayout.TypeFile(m_Floor), rows.ToJson(indented: true));
        Say($"Saved {rows.Count} kinds to {StageLayout.TypeFile(m_Floor)}");
    }

    public void SortingList()
    {
        var slots = Slots().ToDictionary(slot => slot.NodeIndex);
        m_ListOfSlotPosition = [.. m_ListOfSlotPosition.OrderBy(row => row.CODE)];
        foreach (var row in m_ListOfSlotPosition)
        {
            if (slots.TryGetValue(row.CODE, out var slot))
                slot.Node.SetParent(null);
        }

        foreach (var row in m_ListOfSlotPosition)
        {
            if (slots.TryGetValue(row.CODE, out var slot))
                slot.Node.SetParent(m_RootOfStageStepSlot);
        }

        Say("Sorted by code");
    }

    public void DeleteAllSteps()
    {
        m_ListOfSlotPosition.Clear();
        ClearNodes();
        Say("Deleted every node");
    }

    public void CreateNewStep()
    {
        var row = new StagePositionData { CODE = StageLayout.NextCode(m_ListOfSlotPosition) };
        m_ListOfSlotPosition.Add(row);
        AddNode(row);
        Say($"Added step {row.CODE}");
    }

    /// <summary>The two maps of a floor share its layout; one shows at a time, and saving keeps both.</summary>
    public void OnTouchDifficulty()
    {
        m_IsHard = !m_IsHard;
        ShowDifficulty();
        Say(m_IsHard ? "The hard map" : "The normal map");
    }

    void ShowDifficulty()
    {
        foreach (var slot in Slots())
            slot.Node.Active = (TableManager.Instance.GetStepData(slot.NodeIndex)?.GetIsHardMode() ?? false) == m_IsHard;
        foreach (var (child, _, line) in m_Lines)
            line.Node.Active = child.Node.Active;
    }

    /// <summary>A drag on a node moves it, and its lines follow.</summary>
    public void Move(UIStageStepSlot slot, Vector2 delta)
    {
        slot.Node.Position += delta;
        foreach (var (child, parent, line) in m_Lines)
            line.Points = [child.Node.Position, parent.Node.Position];
    }

    IEnumerable<UIStageStepSlot> Slots() => m_RootOfStageStepSlot.Children.Select(node => node.Get<UIStageStepSlot>()).OfType<UIStageStepSlot>();

    void AddNode(StagePositionData row)
    {
        if (Assets.Load<Template>(Constants.kPREFAB_UI_STAGE_STEP_SLOT)?.Instantiate(m_RootOfStageStepSlot)?.Get<UIStageStepSlot>() is not { } slot)
            return;
        slot.Node.Position = new Vector2(row.X, row.Y);
        slot.Node.Name = Json.Key(row.CODE);
        slot.NodeIndex = row.CODE;
        slot.UpdateStepTitle(Json.Key(row.CODE));
        if (TableManager.Instance.GetStepData(row.CODE) is { } step)
            slot.UpdateSprite_Editor(step);
        slot.Node.Find("Node")?.Add<LayoutDrag>().Owner = (this, slot);
    }

    void ConnectLines()
    {
        var slots = Slots().ToDictionary(slot => slot.NodeIndex);
        foreach (var step in TableManager.Instance.GetFloorStepsData(m_Floor))
        {
            if (!slots.TryGetValue(step.INDEX, out var child) || !slots.TryGetValue(step.ROOT_INDEX, out var parent))
                continue;
            var line = new Node("Line", m_RootOfStageStepSlot) { Order = -1 }.Add<Line>();
            (line.Thickness, line.Color) = (3, Theme.Colour("gold"));
            line.Points = [child.Node.Position, parent.Node.Position];
            m_Lines.Add((child, parent, line));
        }
    }

    void ClearNodes()
    {
        m_Lines.Clear();
        foreach (var node in m_RootOfStageStepSlot.Children.ToList())
            node.Destroy();
    }

    void Say(string text)
    {
        m_LabelOfStatus.Text = text;
        Console.WriteLine(text);
    }

    sealed class LayoutDrag : Component, IPointerHandler
    {
        public (UIStagePosition Tool, UIStageStepSlot Slot) Owner { get; set; }

        public void OnDrag(Vector2 delta) => Owner.Tool.Move(Owner.Slot, delta);
    }
}
