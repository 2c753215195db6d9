namespace Orvane.Backend;

/// <summary>
/// One user's record during one transaction. Each top-level member is a row, and so is each entry of a section ("CARD/200001").
/// Rows are read when they are first asked for, so a change costs what it touches and not what the player owns.
/// </summary>
sealed class UserRecord(Database database, string userId)
{
    public const char Separator = '/';

    readonly JsonObject members = [];
    readonly Dictionary<string, string> stored = [];
    readonly HashSet<string> readMembers = [];

    public JsonNode? this[string name]
    {
        get => With(name)[name];
        set => With(name)[name] = value;
    }

    /// <summary>The record as far as it has been read, with this member among it.</summary>
    public JsonObject With(string name)
    {
        if (!readMembers.Add(name))
            return members;

        Read("member = $2", name);
        if (Sections.KeyFields.ContainsKey(name))
            Read("member >= $2 AND member < $3", $"{name}{Separator}", $"{name}{(char)(Separator + 1)}");
        return members;
    }

    /// <summary>A section, made when there is none.</summary>
    public JsonObject Section(string name) => With(name).Child(name);

    /// <summary>A section of entries as far as it has been read, with this entry among it if it exists.</summary>
    public JsonObject SectionWith(string name, string key)
    {
        Read("member = $2", RowOf(name, key));
        return members.Child(name);
    }

    /// <summary>A copy of the whole record.</summary>
    public JsonObject ToJson()
    {
        Read("TRUE");
        return new(members.Where(member => IsStored(member.Value)).Select(member => KeyValuePair.Create(member.Key, member.Value?.DeepClone())));
    }

    public void ReplaceWith(JsonObject json)
    {
        Read("TRUE");
        members.Clear();
        foreach (var (name, value) in json)
            members[name] = value?.DeepClone();
    }

    public void Save()
    {
        var rows = members.SelectMany(RowsOf).Where(row => IsStored(row.Value)).ToDictionary(row => row.Key, row => row.Value!.ToJson());
        foreach (var row in stored.Keys.Except(rows.Keys))
            database.Execute("DELETE FROM records WHERE user = $1 AND member = $2", userId, row);
        foreach (var (row, json) in rows.Where(row => row.Value != stored.GetValueOrDefault(row.Key)))
            database.Execute("INSERT INTO records VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = $3", userId, row, json);
    }

    static bool IsStored(JsonNode? value) => value is not (null or JsonObject { Count: 0 });

    static string RowOf(string section, string key) => $"{section}{Separator}{key}";

    static IEnumerable<KeyValuePair<string, JsonNode?>> RowsOf(KeyValuePair<string, JsonNode?> member) =>
        member.Value is JsonObject entries && Sections.KeyFields.ContainsKey(member.Key)
            ? entries.Select(entry => KeyValuePair.Create(RowOf(member.Key, entry.Key), entry.Value))
            : [member];

    /// <summary>A row that was read before is passed over: it may have been changed or removed since.</summary>
    void Read(string condition, params string[] values)
    {
        var query = $"SELECT member, json FROM records WHERE user = $1 AND {condition} ORDER BY length(member), member";
        foreach (var (row, json) in database.Rows(found => (found.GetString(0), found.GetString(1)), query, [userId, .. values]))
        {
            if (!stored.TryAdd(row, json))
                continue;

            if (row.Split(Separator, 2) is [var section, var key])
                members.Child(section).PutInOrder(key, JsonNode.Parse(json)!);
            else
                members[row] = JsonNode.Parse(json);
        }
    }
}
