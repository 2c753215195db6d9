using System.Text.Json;

namespace Orvane.Dev;

/// <summary>
/// The editor's settings of the server tables, kept as a JSON settings file: the server version they go under, the folder of the
/// table files and the folder of the purchase tables.
/// </summary>
public sealed class ServerTableAsset
{
    public const string kASSET_PATH = "Editor Default Resources/ServerData/ServerTableAsset.json";

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = true, NewLine = "\n" };

    public int m_ServerVersion = 1;
    public string m_Directory = "";
    public string m_PurchaseDirectory = "";

    /// <summary>The settings of the file, or new ones when there is none yet.</summary>
    public static ServerTableAsset Load(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<ServerTableAsset>(File.ReadAllText(path), Options) ?? new() : new();

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, JsonSerializer.Serialize(this, Options) + "\n");
    }

    /// <summary>The table files of <see cref="m_Directory"/>, each under its file name.</summary>
    public List<KeyValuePair<string, string>> GetTables() => ServerTableUploader.ReadFolder(m_Directory);

    /// <summary>The purchase tables of <see cref="m_PurchaseDirectory"/>, each under its file name.</summary>
    public List<KeyValuePair<string, string>> GetPurchaseTables() => ServerTableUploader.ReadFolder(m_PurchaseDirectory);
}
