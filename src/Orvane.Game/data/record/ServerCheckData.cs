/*
 * Plain data without logic; PlatformData creates one with empty fields as CHECK_SERVER.
 */
namespace Orvane.Game;

/// <summary>The maintenance window.</summary>
public class ServerCheckData : ServerCheckCodes
{
    public string FORMAT = "";
    public long STDT;
    public long EDDT;
    public kTYPE TYPE;
}
