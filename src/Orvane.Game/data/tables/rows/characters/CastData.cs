namespace Orvane.Game;

/// <summary>A row of CAST: one line of the credits.</summary>
public partial class CastData
{
    public int INDEX;
    public VNScriptData SCRIPT = new();

    public string GetText() => SCRIPT.GetText();
}
