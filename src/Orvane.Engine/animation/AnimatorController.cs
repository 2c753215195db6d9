namespace Orvane.Engine;

/// <summary>
/// Clips kept in a file of their own: a &lt;controller&gt; that holds &lt;clip&gt; elements written as in a template. Their tracks and
/// events name nodes and handlers as seen from the animator's node.
/// </summary>
public sealed class AnimatorController(Element root) : IAsset<AnimatorController>
{
    public static string Extension => ".controller";

    public Element Root { get; } = root.Name == "controller" ? root : throw root.Fault($"a controller file holds <controller>, not <{root.Name}>");

    public static AnimatorController Decode(string path, byte[] bytes) => new(Element.Parse(path, bytes));
}
