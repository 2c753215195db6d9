/*
 * Stores texts, numbers and whole records in the device's preferences. The overloads for
 * enumerations and records turn their key into a string and pass it on to the string versions.
 * Records are written as JSON by Save and read back by Load, with an optional coding that is not
 * stored beside the value, so both sides must name the same one.
 */
using Coding = Orvane.Game.EncryptManager.kTYPE;

namespace Orvane.Game;

/// <summary>What the game keeps on the device. An enumeration key stands for its name, and a record is filed under its class name.</summary>
public sealed partial class PreferenceManager : SingletonObject<PreferenceManager>
{
    const string kEMPTY_RECORD = "{}";

    public void SaveString(string key, string value) => Preferences.Current.SetString(key, value);

    public void SaveString(Enum key, string value) => SaveString(key.ToString(), value);

    public string LoadString(string key, string defaultValue = "") => Preferences.Current.GetString(key, defaultValue);

    public string LoadString(Enum key, string defaultValue = "") => LoadString(key.ToString(), defaultValue);

    public void SaveInt(string key, int value) => Preferences.Current.SetInt(key, value);

    public void SaveInt(Enum key, int value) => SaveInt(key.ToString(), value);

    public int LoadInt(string key, int defaultValue = 0) => Preferences.Current.GetInt(key, defaultValue);

    public int LoadInt(Enum key, int defaultValue = 0) => LoadInt(key.ToString(), defaultValue);

    public bool HasKey(string key) => Preferences.Current.HasKey(key);

    public bool HasKey(Enum key) => HasKey(key.ToString());

    public bool HasKey<T>() => HasKey(typeof(T).Name);

    /// <summary>
    /// Only Base64 changes the text; with MD5 it is stored as it is.
    /// </summary>
    public void Save(string key, string json, Coding coding = Coding.None) =>
        SaveString(key, coding == Coding.Base64 ? EncryptManager.Instance.EncryptBase64(json) : json);

    public void Save(Enum key, string json, Coding coding = Coding.None) => Save(key.ToString(), json, coding);

    /// <summary>
    /// The key comes from T as the call names it, not from the object's own class, and has no
    /// namespace. Renaming a record class therefore loses sight of what was stored, and two classes
    /// of one name share an entry.
    /// </summary>
    public void Save<T>(T record, Coding coding = Coding.None) where T : class => Save(typeof(T).Name, RecordJson.Write(record), coding);

    /// <summary>"{}" when nothing is stored.</summary>
    public string Load(string key, Coding coding = Coding.None) => LoadString(key) switch
    {
        "" => kEMPTY_RECORD,
        var stored => coding == Coding.Base64 ? EncryptManager.Instance.DecryptBase64(stored) : stored,
    };

    public string Load(Enum key, Coding coding = Coding.None) => Load(key.ToString(), coding);

    /// <summary>A missing or damaged record gives the defaults; a damaged one is reported.</summary>
    public T Load<T>(Coding coding = Coding.None) where T : class, new()
    {
        var name = typeof(T).Name;
        string? text;
        try
        {
            text = Load(name, coding);
        }
        catch (FormatException)
        {
            // Text that is not valid Base64 ends up with the defaults below instead of an
            // exception.
            text = null;
        }

        // A missing record arrives as "{}", which is a valid object, so it is read here without a
        // warning.
        if (Json.Parse(text) is JsonObject stored)
            return RecordJson.Read<T>(stored);
        Log.Warning($"The stored {name} cannot be read, so its defaults are used");
        return new T();
    }
}
