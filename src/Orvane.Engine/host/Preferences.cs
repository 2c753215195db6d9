/*
 * Keeps all values in memory, read once from a JSON file in the profile folder, and answers every
 * get from there. A change marks them dirty and posts a check to the world, which posts itself
 * again until a save is due and then writes the whole dictionary. Disposing writes whatever is
 * still unsaved. Values are only ever strings or boxed integers.
 */
using System.Text.Json;

namespace Orvane.Engine;

/// <summary>Strings and integers that outlive the run. A change is on disk within half a second, and when the world ends, without being asked.</summary>
public sealed class Preferences : IDisposable
{
    public const string FileName = "preferences.json";

    /// <summary>A dragged slider changes its value every frame; the disk need not hear of each.</summary>
    const double SecondsBetweenSaves = 0.5;

    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    readonly World world = World.Current;
    readonly string file = Path.Combine(Device.ProfileFolder, FileName);
    readonly Dictionary<string, object> values;
    double nextSave;
    bool dirty;

    public Preferences() => values = Read(file);

    public static Preferences Current => World.Current.Service<Preferences>();

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    /// <summary>
    /// A key that holds a string gives the fallback, as a missing one does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void Delete(string key)
    {
        if (values.Remove(key))
            Changed();
    }

    public void DeleteAll()
    {
        values.Clear();
        Changed();
    }

    public void Dispose() => Save();

    void Set(string key, object value)
    {
        // Setting an equal value again causes no write. The type counts too: the string "5"
        // replaces the integer 5.
        if (value.Equals(values.GetValueOrDefault(key)))
            return;
        values[key] = value;
        Changed();
    }

    void Changed()
    {
        // Only the first change since the last save posts a check; later ones are carried by the
        // same save.
        if (!dirty)
            world.Post(SaveWhenDue);
        dirty = true;
    }

    void SaveWhenDue()
    {
        if (world.Real < nextSave)
            world.Post(SaveWhenDue);
        else
            Save();
    }

    void Save()
    {
        if (!dirty)
            return;
        dirty = false;
        // After a save at 10.0 a change at 10.2 waits until 10.5, while one at 12.0 is written at
        // the next check.
        nextSave = world.Real + SecondsBetweenSaves;
        AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(values, Readable));
    }

    static Dictionary<string, object> Read(string file)
    {
        if (!File.Exists(file))
            return [];
        try
        {
            // A file holding just the JSON null is treated like malformed JSON, and set aside
            // below.
            var stored = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(file)) ?? throw new JsonException("It is empty.");
            return stored.ToDictionary(entry => entry.Key, entry => ValueOf(entry.Value));
        }
        catch (JsonException fault)
        {
            var aside = file + ".damaged";
            File.Move(file, aside, overwrite: true);
            Log.Warning($"{file} is damaged and was set aside as {Path.GetFileName(aside)}: {fault.Message}");
            return [];
        }
    }

    /// <summary>
    /// A value that is neither a string nor a whole number in int range throws JsonException, so
    /// the whole file counts as damaged.
    /// </summary>
    static object ValueOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.Deserialize<int>();
}
