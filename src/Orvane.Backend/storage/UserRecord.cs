namespace Orvane.Backend;

/// <summary>
/// One user's record during one transaction. Each top-level member is a row, read when it is first asked for,
/// so a change costs what it touches and not what the player owns.
/// </summary>
sealed class UserRecord(Database database, string userId)
{
    readonly JsonObject _members = [];
    readonly Dictionary<string, string?> _stored = [];

    public JsonNode? this[string name]
    {
        get => With(name)[name];
        set => With(name)[name] = value;
    }

    /// <summary>The record as far as it has been read, with this member among it.</summary>
    public JsonObject With(string name)
    {
        if (!_stored.ContainsKey(name))
            Adopt(name, database.Text("SELECT json FROM records WHERE user = $1 AND member = $2", userId, name));
        return _members;
    }

    /// <summary>A section, made when there is none.</summary>
    public JsonObject Section(string name) => With(name).Child(name);

    /// <summary>A copy of the whole record.</summary>
    public JsonObject ToJson() => new(Whole().Where(m => m.Value is not null).Select(m => KeyValuePair.Create(m.Key, m.Value?.DeepClone())));

    public void ReplaceWith(JsonObject json)
    {
        Whole().Clear();
        foreach (var (name, value) in json)
            this[name] = value?.DeepClone();
    }

    public void Save()
    {
        foreach (var (name, before) in _stored)
        {
            var after = _members[name] is JsonObject { Count: 0 } ? null : _members[name]?.Write();
            if (after == before)
                continue;

            if (after is null)
                database.Execute("DELETE FROM records WHERE user = $1 AND member = $2", userId, name);
            else
                database.Execute("INSERT INTO records VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = $3", userId, name, after);
        }
    }

    JsonObject Whole()
    {
        var rows = database.Rows(row => (row.GetString(0), row.GetString(1)), "SELECT member, json FROM records WHERE user = $1", userId);
        foreach (var (name, json) in rows)
        {
            if (!_stored.ContainsKey(name))
                Adopt(name, json);
        }

        return _members;
    }

    void Adopt(string name, string? json)
    {
        _stored[name] = json;
        if (json is not null)
            _members[name] = JsonNode.Parse(json);
    }
}
