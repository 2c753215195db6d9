/*
 * Turns the tree of nodes into a flat list and keeps it until the world's version changes. Visit
 * walks down from the root, handing each child the matrix, alpha, clip and sort key gathered so
 * far, and Add appends to two lists whose entries must stay paired. Rebuild then sorts both by
 * key, unless the walk already met them in order.
 */
using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>A node that draws or can be hit, with all that its ancestors do to it.</summary>
/// <param name="Clip">In world space.</param>
/// <param name="ClipPanel">The nearest panel that clips it.</param>
public readonly record struct ShownNode(Node Node, Matrix3x2 Matrix, float Alpha, Rect Clip, Panel? ClipPanel);

/// <summary>Flattens the scene back to front: by layer, by panel depth, by node order, and last by place in the tree.</summary>
sealed class DrawOrder(World world)
{
    const float Invisible = 0.002f;
    static readonly Rect Everywhere = Rect.Around(Vector2.Zero, new Vector2(1e6f));

    readonly List<ShownNode> nodes = [];
    readonly List<Key> keys = [];
    long version = -1;
    int panels;
    bool sorted;

    public ReadOnlySpan<ShownNode> Nodes
    {
        // The span looks into the list itself, which the next rebuild overwrites, so it must not
        // be held while the world changes.
        get
        {
            if (version != world.Version)
                Rebuild();
            return CollectionsMarshal.AsSpan(nodes);
        }
    }

    void Rebuild()
    {
        (version, panels, sorted) = (world.Version, 0, true);
        nodes.Clear();
        keys.Clear();
        // The root only supplies starting values: Visit begins with its children.
        Visit(new ShownNode(world.Root, Matrix3x2.Identity, 1, Everywhere, null), default, RenderLayer.UI);
        if (!sorted)
            CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(nodes));
    }

    void Visit(in ShownNode parent, Key parentKey, RenderLayer parentLayer)
    {
        var children = parent.Node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var node = children[i];
            var alpha = parent.Alpha * node.Alpha * node.Look.Alpha;
            // Skips the whole subtree, as alpha only multiplies on the way down: 0.04 under 0.04
            // is 0.0016, below the limit.
            if (!node.Active || alpha < Invisible)
                continue;

            var local = node.Look.Scale == 1 ? node.LocalMatrix : Matrix3x2.CreateScale(node.Look.Scale, node.Box.Center) * node.LocalMatrix;
            var shown = new ShownNode(node, local * parent.Matrix, alpha, parent.Clip, parent.ClipPanel);
            if (node.KeepsChildrenInBox && !node.Box.Transformed(shown.Matrix).Overlaps(parent.Clip))
                continue;
            var layer = node.Layer == RenderLayer.Inherit ? parentLayer : node.Layer;
            // Orders add up within a panel: 2 under 3 sorts as 5.
            var key = parentKey with { Order = parentKey.Order + node.Order };
            // Such a panel starts a fresh key, so its ancestors' depth and order no longer count.
            // Its running number keeps panels of equal depth from interleaving. UI maps to layer
            // 0, matching the default key of nodes outside such panels.
            if (node.Panel is { Enabled: true, HasOwnDepth: true } own)
                key = new Key(layer - RenderLayer.UI, own.SortingOrder, own.Depth, ++panels, 0, 0);
            // Added before the panel's clip is applied below, which therefore limits the
            // descendants and not the node itself.
            if (node.Widget is { Enabled: true } || node.HitBox is { Enabled: true })
                Add(shown, key with { Index = nodes.Count });
            if (node.Panel is { Enabled: true, Clips: true } clipping)
                shown = shown with { Clip = shown.Clip.Intersect(clipping.ClipBox.Transformed(shown.Matrix)), ClipPanel = clipping };
            Visit(shown, key, layer);
        }
    }

    void Add(in ShownNode shown, Key key)
    {
        sorted &= keys.Count == 0 || keys[^1].CompareTo(key) < 0;
        nodes.Add(shown);
        keys.Add(key);
    }

    readonly record struct Key(int Layer, int SortingOrder, int Depth, int Panel, int Order, int Index) : IComparable<Key>
    {
        public int CompareTo(Key other)
        {
            var order = Layer != other.Layer ? Layer.CompareTo(other.Layer)
                : SortingOrder != other.SortingOrder ? SortingOrder.CompareTo(other.SortingOrder)
                : Depth != other.Depth ? Depth.CompareTo(other.Depth)
                : Panel != other.Panel ? Panel.CompareTo(other.Panel)
                : Order.CompareTo(other.Order);
            // The index is unique, so no two keys tie and the unstable sort still keeps tree
            // order.
            return order != 0 ? order : Index.CompareTo(other.Index);
        }
    }
}
