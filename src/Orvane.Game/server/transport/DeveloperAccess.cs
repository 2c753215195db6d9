namespace Orvane.Game;

/// <summary>The server's developer key, when the host has one to give.</summary>
public sealed class DeveloperAccess(string key)
{
    public string Key => key;
}
