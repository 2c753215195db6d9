using System.Text.Json.Nodes;

namespace Orvane.Dev;

/// <summary>Checks and uploads the server's data tables and its purchase tables.</summary>
public sealed class ServerTableUploader(BaseDataUploader uploader, TextWriter log)
{
    /// <summary>The answer, or null when the check failed or said nothing.</summary>
    public async Task<string?> ReqCheckServerTable(int serverVersion)
    {
        var (answer, isError) = await uploader.Request("checkServerData", new JsonObject { ["SERVER_VERSION"] = serverVersion });
        log.WriteLine($"Result = {answer}, isError = {(isError ? "True" : "False")}");
        return isError || answer == "" ? null : answer;
    }

    /// <returns>Whether the server took them.</returns>
    public Task<bool> ReqUploadServerTable(int serverVersion, IReadOnlyList<KeyValuePair<string, string>> tables) =>
        Upload("uploadServerData", new JsonObject { ["SERVER_VERSION"] = serverVersion }, tables);

    public Task<bool> ReqUploadPurchaseServerTable(IReadOnlyList<KeyValuePair<string, string>> tables) =>
        Upload("uploadPurchaseServerData", [], tables);

    /// <summary>The tables of a folder: each JSON file, named by its file name, in name order.</summary>
    public static List<KeyValuePair<string, string>> ReadFolder(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal)
            .Select(path => KeyValuePair.Create(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path))),
    ];

    async Task<bool> Upload(string function, JsonObject node, IReadOnlyList<KeyValuePair<string, string>> tables)
    {
        var table = new JsonObject();
        foreach (var (name, text) in tables)
            table[name] = text;
        node["TABLE"] = table;
        var (answer, isError) = await uploader.Request(function, node);
        if (isError)
            log.WriteLine($"Upload failed: {answer}");
        return !isError;
    }
}
