/*
 * Builds all tables in memory and hands them out as JSON text. The constructor loads the written
 * rows, runs the formulas, which read tables through the indexer and append through Add and
 * AddLayout, and then checks each table's keys. Formulas take their input from the design folder
 * through Design, which binds each row to a typed record that remembers its origin. Once the
 * constructor returns, every name in Names has a table whose rows have distinct keys.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Content;

/// <summary>Every table: the rows written in content/tables, then those that the formulas work out from content/tables/design.</summary>
public sealed class Season
{
    const string DesignFolder = "design";

    /// <summary>All that the game reads but the layouts, and STRING_SERVER, which is made from content/text.</summary>
    public static readonly IReadOnlyList<string> Tables =
    [
        "ANNOUNCE_POPUP", "ATTENDANCE", "ATTENDANCE_SCRIPT", "ATTRIBUTE", "BANNER", "BATTLE_TIPS", "CAFE", "CALL_SEQ", "CARD_ATTRIBUTE_GROUP",
        "CARD_ATTRIUBUTE", "CARD_INFO", "CARD_LEVEL", "CARD_SKILL", "CAST", "CHARACTER", "CLOSET_SCRIPT", "CLOSET_SEQ", "DIARY_SCRIPT",
        "DIARY_SEQ", "EVENT_CALENDAR", "EVENT_INFO", "FLASH_SALE", "FLOOR", "ICON_INFO", "ITEM", "LEVEL", "LOBBY_POPUP", "LOBBY_SCRIPT",
        "MILKY_WAY", "MILKY_WAY_PAY", "MILKY_WAY_REWARD", "MISSION", "MISSION_BONUS", "MISSION_GROUP", "MISSION_INFO", "MISSION_REWARD",
        "MONSTER", "OLD_MISSION", "PUSH_SCRIPT", "REVIEW", "REWARD", "REWARD_ITEM", "ROUTINE_CALENDAR", "SALE_CALENDAR", "Scout", "SCOUT_INFO",
        "SCOUT_REWARD", "SCOUT_TEN", "SELECT", "SHOP", "SHOP_CAFE", "SOS_REACTION", "SOS_SCHEDULE", "SOS_SCRIPT", "STAGE_MAP", "STORY_SEQ",
        "TALK_GROUP", "TALK_SEQ", "TUTORIAL", "TUTORIAL_SCRIPT", "VALUE", "VISIT", "VISIT_REWARD", "VISIT_SEQ",
    ];

    /// <summary>
    /// KeyOf falls back to INDEX, so a table belongs here only when its rows are told apart by
    /// another member.
    /// </summary>
    static readonly Dictionary<string, string> KeysOtherThanIndex = new()
    {
        ["DIARY_SCRIPT"] = "CARD_INDEX",
        ["MISSION_INFO"] = "TYPE",
        ["REVIEW"] = "STAGE",
        ["SELECT"] = "SELECT_INDEX",
    };

    /// <summary>
    /// Strict on purpose: a misspelt or missing member of a design row becomes a JsonException,
    /// which Bind reports at that row's line, rather than a silent default.
    /// </summary>
    static readonly JsonSerializerOptions DesignOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly string folder;
    /// <summary>
    /// A table exists here once RowsOf has been asked for it, even if it has no rows; the indexer
    /// and AddLayout both rely on that difference.
    /// </summary>
    readonly Dictionary<string, List<TableRow>> tables = [];

    /// <param name="root">The content/ folder.</param>
    public Season(string root)
    {
        folder = Folder(root);
        var names = Names(root);
        // Design files hold the input of formulas, not table rows, so they are left out here.
        var files = ContentFolder.Files(folder, "*.json").Where(file => !file.Relative.StartsWith($"{DesignFolder}/", StringComparison.Ordinal));
        foreach (var (file, relative) in files)
        {
            // The name must be followed by ".json" or a slash, so SHOP does not claim
            // SHOP_CAFE.json. All files in a table's folder are joined into that one table.
            var name = names.Find(name => relative == $"{name}.json" || relative.StartsWith($"{name}/", StringComparison.Ordinal));
            RowsOf(name ?? throw new ContentException(file, 0, "is not named after a table, nor in a table's folder")).AddRange(RowFile.Read(file));
        }

        // Order matters wherever a formula reads what another adds. ObtainPathFormula, for one,
        // reads the REWARD rows that StageFormula makes through DropFormula, so it must come after
        // it.
        LevelFormula.Run(this);
        CalendarFormula.Run(this);
        SkillFormula.Run(this);
        CardFormula.Run(this);
        BoardFormula.Run(this);
        DrawFormula.Run(this);
        StageFormula.Run(this);
        MissionFormula.Run(this);
        SosFormula.Run(this);
        GoodsFormula.Run(this);
        ObtainPathFormula.Run(this);

        // Checked last so that written and worked-out rows are compared together. The lookup
        // inside also faults a table that nobody filled.
        foreach (var name in names)
            RefuseDuplicates(name);
    }

    public IReadOnlyList<TableRow> this[string table] =>
        tables.GetValueOrDefault(table) ?? throw new ContentException(Path.Combine(folder, $"{table}.json"), 0, "the table is missing");

    public static string Folder(string root) => Path.Combine(root, "tables");

    /// <summary>The tables and layouts, by their paths below "Scripts/".</summary>
    public static List<string> Names(string root) =>
    [
        .. Tables,
        .. BoardFormula.Layouts(Design<CardDesign>(Folder(root), "cards")),
        .. StageFormula.Layouts(Design<StepDesign>(Folder(root), "steps")),
    ];

    /// <summary>
    /// A name outside Tables is taken for a layout, whose rows are keyed by CODE.
    /// </summary>
    public static string KeyOf(string table) => Tables.Contains(table) ? KeysOtherThanIndex.GetValueOrDefault(table, "INDEX") : "CODE";

    /// <summary>A table as the game reads it.</summary>
    public string Text(string table)
    {
        // TableSource's items share one Season and its mutable rows, so only one caller at a time
        // may write them out.
        lock (tables)
            return $"[\n{string.Join(",\n", this[table].Select(row => row.Members.ToJson()))}\n]";
    }

    internal List<T> Design<T>(string name) where T : Design => Design<T>(folder, name);

    /// <summary>
    /// Scans the table from the top, and faults rather than returning null, so callers need no
    /// check.
    /// </summary>
    internal TableRow Row(string table, int key) => this[table].FirstOrDefault(row => row[KeyOf(table)] == key)
        ?? throw new ContentException(Path.Combine(folder, $"{table}.json"), 0, $"has no row {key}");

    internal int Value(int key) => Row("VALUE", key)["VALUE"];

    /// <summary>Adds a worked-out row, whose faults will be laid at the door of <paramref name="origin"/>.</summary>
    internal void Add(string table, TableRow origin, object row) =>
        RowsOf(table).Add(origin with { Members = JsonSerializer.SerializeToNode(row)!.AsObject() });

    /// <summary>A layout that was arranged by hand, and saved under its own name, holds over the worked-out one.</summary>
    internal void AddLayout(string name, TableRow origin, IEnumerable<(int Code, int X, int Y)> places)
    {
        // This must be asked before the first Add, which creates the table. An empty hand-made
        // file counts as arranged too.
        if (tables.ContainsKey(name))
            return;
        foreach (var (code, x, y) in places)
            Add(name, origin, new { CODE = code, X = x, Y = y });
    }

    /// <summary>
    /// Static, because Names needs the designs to work out the layout names before any Season
    /// exists.
    /// </summary>
    static List<T> Design<T>(string folder, string name) where T : Design =>
        RowFile.Read(Path.Combine(folder, DesignFolder, $"{name}.json")).ConvertAll(Bind<T>);

    static T Bind<T>(TableRow row) where T : Design
    {
        try
        {
            var design = row.Members.Deserialize<T>(DesignOptions)!;
            // Origin is ignored by the serializer, so it has to be set here for later faults to
            // name a line.
            design.Origin = row;
            return design;
        }
        catch (JsonException fault)
        {
            throw row.Fault(fault.Message);
        }
    }

    List<TableRow> RowsOf(string table) => tables.TryGetValue(table, out var rows) ? rows : tables[table] = [];

    void RefuseDuplicates(string table)
    {
        var key = KeyOf(table);
        var seen = new Dictionary<int, TableRow>();
        foreach (var row in this[table])
        {
            // The int indexer gives 0 for a missing member, so without this test a row lacking its
            // key would pass as key 0.
            if (!row.Members.Has(key))
                throw row.Fault($"a row of {table} needs {key}");
            if (!seen.TryAdd(row[key], row))
                throw row.Fault($"{table} {key} {row[key]} is also at {seen[row[key]].File}:{seen[row[key]].Line}");
        }
    }
}
