/*
 * Turns JSON tables into lists of records; the loaders differ in where the text comes from, and
 * ParseToJsonData reads it for each.
 */
namespace Orvane.Game;

public sealed partial class UtilManager
{
    /// <summary>The records of a JSON array; none for a missing or empty text.</summary>
    public List<T> ParseToJsonData<T>(string? json) => RecordJson.ReadList<T>(json);

    public List<T> ParseToBundleJson<T>(kBUNDLE bundle, string path) => ParseToJsonData<T>(ResourceManager.Instance.LoadBundleJson(bundle, path));

    public List<T> ParseToResourceJson<T>(string path) => ParseToJsonData<T>(ResourceManager.Instance.LoadResourceJson(path));

    /// <summary>
    /// An asset that loads as null passes null text on, which gives an empty list.
    /// </summary>
    public List<T> ParseToBundleData<T>(kBUNDLE bundle, string path, string extension) =>
        ParseToJsonData<T>(ResourceManager.Instance.LoadBundle<TextAsset>(bundle, path, extension)?.Text);

    /// <summary>
    /// Appends: records already in the list stay, and reading the same asset twice doubles them.
    /// </summary>
    public void ParseToData<T>(TextAsset asset, List<T> list) => list.AddRange(ParseToJsonData<T>(asset.Text));
}
