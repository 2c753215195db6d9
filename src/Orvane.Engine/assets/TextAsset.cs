/*
 * Holds decoded text, which AssetSource does not cache.
 */
using System.Text;

namespace Orvane.Engine;

public sealed record TextAsset(string Text) : IAsset<TextAsset>
{
    public static string Extension => ".json";

    /// <summary>
    /// GetString would keep a leading byte order mark.
    /// </summary>
    public static TextAsset Decode(string path, byte[] bytes) => new(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
}
