namespace Orvane.Engine;

public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <summary>Tried when a path is given without one.</summary>
    static abstract string Extension { get; }

    /// <summary>Tried after <see cref="Extension"/>, for assets that come in two formats.</summary>
    static virtual string? OtherExtension => null;

    /// <summary>May throw on a damaged file; the source reports that with the path.</summary>
    static abstract TSelf Decode(string path, byte[] bytes);
}
