namespace Orvane.Dev;

/// <summary>A text under its code, as the server tables write one; nothing fills or reads it yet.</summary>
public sealed class StringData
{
    public int INDEX;
    public string STRING = "";
}
